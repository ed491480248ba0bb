namespace Tessaline.Engine;

/// <summary>Something drawn in its entity's rectangle on a canvas.</summary>
public abstract class Graphic : Component
{
    private float fadeFrom = 1, fadeTarget = 1, fadeSteps;
    private int fadeStart;

    public Color Color { get; set; } = Color.White;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>A second opacity, which multiplies the colour's. Setting it ends a fade that is under way.</summary>
    public float FadeAlpha
    {
        get => IsFading ? float.Lerp(fadeFrom, fadeTarget, (World.Frame - fadeStart) / fadeSteps) : fadeTarget;
        set => (fadeTarget, fadeSteps) = (Maths.Clamp01(value), 0);
    }

    public bool IsFading => fadeSteps > 0 && World.Frame - fadeStart < fadeSteps - 0.001f;

    /// <summary>Whether it catches the pointer, seen or not, and so keeps a tap from whatever lies behind it.</summary>
    public bool IsPointerTarget { get; set; }

    /// <summary>How many units beyond its rectangle it still catches the pointer.</summary>
    public float PointerMargin { get; set; }

    /// <summary>A graphic whose colour and fade multiply this one's, for an ornament that has to come and go with it.</summary>
    public Graphic? Leader { get; set; }

    /// <summary>Takes only the opacity of its <see cref="Leader"/>, for an ornament in colours of its own that a plain tint would blot out.</summary>
    public bool KeepsOwnColor { get; set; }

    public AnchoredRect Rect => Entity.Rect;

    /// <summary>How much of it a player sees, with every opacity above it taken into account.</summary>
    public float EffectiveOpacity => IsLive ? Alpha * Veil.A * Entity.WorldOpacity * Entity.WorldTint.A : 0;

    /// <summary>What its fade and its leader make of its colours.</summary>
    internal Color Veil => Color.White.WithAlpha(FadeAlpha) * Led;

    private Color Led => Leader switch
    {
        null => Color.White,
        _ when KeepsOwnColor => Color.White.WithAlpha(Leader.Alpha * Leader.Veil.A),
        _ => Leader.Color * Leader.Veil,
    };

    /// <summary>Moves <see cref="FadeAlpha"/> evenly from where it is to exactly the target, in place of any earlier fade.</summary>
    public void FadeTo(float target, float seconds) =>
        (fadeFrom, fadeTarget, fadeStart, fadeSteps) = (FadeAlpha, Maths.Clamp01(target), World.Frame, seconds * World.StepsPerSecond);

    /// <summary>Fades from clear to fully shown.</summary>
    public void FadeIn(float seconds)
    {
        FadeAlpha = 0;
        FadeTo(1, seconds);
    }

    internal bool Catches(Vector2 pixel)
    {
        if (!IsLive || !IsPointerTarget) return false;
        ref readonly var pose = ref Entity.WorldMatrix;
        return Matrix3x2.Invert(new(pose.M11, pose.M12, pose.M21, pose.M22, pose.M41, pose.M42), out var inverse)
            && Rect.Local.Grown(PointerMargin).Contains(Vector2.Transform(pixel, inverse));
    }

    /// <param name="tint">What its ancestors and its own fade make of its colours.</param>
    /// <param name="pixelsPerUnit">The scale of the canvas, which is how finely pictures need to be painted.</param>
    internal abstract void Draw(List<CanvasQuad> quads, Color tint, float pixelsPerUnit);
}
