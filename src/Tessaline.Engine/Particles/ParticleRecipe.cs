namespace Tessaline.Engine;

public enum ParticleFacing
{
    /// <summary>Lies flat against the picture.</summary>
    Eye,

    /// <summary>Stays upright and turns to the eye.</summary>
    Upright,

    /// <summary>Lies level, like a ripple.</summary>
    Level,

    /// <summary>Points the top of its picture the way it is going, like rain or a spark.</summary>
    Travel,
}

public enum ParticleSpace
{
    /// <summary>Particles move with their emitter.</summary>
    Local,

    /// <summary>Particles stay behind when their emitter moves on.</summary>
    World,

    /// <summary>Weather: the area lies about the eye wherever that goes, and what leaves it on one side comes in on the other.</summary>
    AroundEye,
}

/// <summary>The bounds between which each particle draws a value of its own. Write one number, or a pair.</summary>
public readonly record struct Between(float Low, float High)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Low, float High) bounds) => new(bounds.Low, bounds.High);

    public float At(float t) => float.Lerp(Low, High, t);
}

/// <summary>What an <see cref="Emitter"/> gives off. Lengths grow with the emitter's scale; angles are degrees and times seconds.</summary>
public sealed record ParticleRecipe(Picture Picture)
{
    /// <summary>Particles a second.</summary>
    public float Rate { get; init; }

    /// <summary>Particles given off all at once, at the start.</summary>
    public int Burst { get; init; }

    /// <summary>The time from one burst to the next; 0 for a single one.</summary>
    public float BurstEvery { get; init; }

    /// <summary>The time from being played to the start.</summary>
    public float Delay { get; init; }

    /// <summary>For how long it emits. Without a rate or repeated bursts it ends at once; otherwise, by default, never.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    /// <summary>Starts as if it had been playing for a while.</summary>
    public bool Prewarm { get; init; }

    public Between Life { get; init; } = 1;

    /// <summary>Half the size of the box in which particles are born.</summary>
    public Vector3 Area { get; init; }

    /// <summary>How far from that point they are born, the way they are thrown.</summary>
    public Between Radius { get; init; }

    /// <summary>How fast they are thrown outward, any way that <see cref="Scatter"/> allows.</summary>
    public Between Speed { get; init; }

    /// <summary>Weighs the axes of the throw: (1, 0, 1) makes a level ring.</summary>
    public Vector3 Scatter { get; init; } = Vector3.One;

    /// <summary>Added to every throw.</summary>
    public Vector3 Velocity { get; init; }

    /// <summary>How quickly the air stops the throw: it is mostly spent after the inverse of this.</summary>
    public float Drag { get; init; }

    /// <summary>A steady drift along the world's axes, which drag does not slow.</summary>
    public Vector3 Wind { get; init; }

    /// <summary>The pull downward; negative for what rises.</summary>
    public float Gravity { get; init; }

    /// <summary>The turn a second about the emitter's upright axis.</summary>
    public Between Swirl { get; init; }

    /// <summary>How far each strays from side to side on its way.</summary>
    public float Wander { get; init; }

    /// <summary>The height of the picture.</summary>
    public Between Size { get; init; } = 0.1f;

    /// <summary>What the size has been multiplied by at the end of life.</summary>
    public float Growth { get; init; } = 1;

    public Between Roll { get; init; }

    public Between Spin { get; init; }

    /// <summary>How many times a second it turns over, like a falling petal.</summary>
    public float Flutter { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>The colour at the end of life, if it changes.</summary>
    public Color? EndColor { get; init; }

    /// <summary>The part of its life over which it appears.</summary>
    public float FadeIn { get; init; } = 0.1f;

    /// <summary>The part of its life over which it vanishes.</summary>
    public float FadeOut { get; init; } = 0.4f;

    /// <summary>How deeply it blinks, from 0 to 1.</summary>
    public float Twinkle { get; init; }

    /// <summary>At 1 it shines in its own colours, untouched by night and mist.</summary>
    public float Glow { get; init; }

    public ParticleSpace Space { get; init; }

    /// <summary>Nearer the eye than this it fades away, so that nothing drifts through the eye as a blot.</summary>
    public float Nearest { get; init; }

    /// <summary>The most of the sight that one may fill: its height over its distance from the eye. 0 for no bound.</summary>
    public float Widest { get; init; }

    /// <summary>Boxes in the world where none shows: a room, the space under a roof, a doorway seen into.</summary>
    public IReadOnlyList<Bounds> Sheltered { get; init; } = [];

    public ParticleFacing Facing { get; init; }

    /// <summary>The time from being played until nothing more is given off.</summary>
    internal float EmitsFor => Delay + (Rate > 0 || BurstEvery > 0 ? Duration : 0);

    /// <summary>A box that no particle leaves, in the emitter's space.</summary>
    internal Bounds Reach => Bounds.Around(default, new(2 * (Area.Length() + Radius.High + 2 * Wander + Size.High * MathF.Max(Growth, 1)
        * MathF.Max(Picture.Aspect, 1) + (Speed.High * Scatter.Length() + Velocity.Length()) * Thrown(Life.High)
        + (Wind.Length() + MathF.Abs(Gravity) * Life.High / 2) * Life.High)));

    /// <summary>How far a throw at speed 1 has come at an age.</summary>
    internal float Thrown(float age) => Drag > 0 ? (1 - MathF.Exp(-Drag * age)) / Drag : age;
}
