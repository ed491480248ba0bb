namespace Tessaline.Engine;

public enum Facing
{
    /// <summary>Lies in its entity's x-y plane and reads the right way round when looked at along +z.</summary>
    Fixed,

    /// <summary>Stays upright and turns to the eye.</summary>
    Upright,

    /// <summary>Lies flat against the picture.</summary>
    Eye,
}

/// <summary>Shows a picture in the world. Both its sides are drawn.</summary>
public sealed class Card(Picture picture, float height) : Visual
{
    public Picture Picture { get; set; } = picture;

    public Vector2 Size { get; set; } = new(height * picture.Aspect, height);

    /// <summary>The point of the card that sits on its entity, from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public Facing Facing { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>At 1 it shines in its own colours, untouched by night and mist.</summary>
    public float Glow { get; set; }

    /// <summary>
    /// Whether it only ever comes into sight by a fade from clear, never all at once: then, while it is clear, its picture waits to
    /// be painted until it begins to show, when the eye cannot yet tell it is missing.
    /// </summary>
    public bool FadesIn { get; set; }

    /// <summary>
    /// Whether a touch may bring it before the eye, large, at any moment, as a scroll's painting: its picture is painted ahead before
    /// the rest of the scene's, so that it is never held up blank while the painters work through all else.
    /// </summary>
    public bool ComesAtATouch { get; set; }

    /// <summary>Among the cards under one <see cref="CardGroup"/>, higher orders are drawn over lower ones.</summary>
    public int Order { get; set; }

    /// <summary>
    /// The part of it, in shares of its width and height from its bottom left, through which nothing behind it shows. Whatever
    /// would be drawn before it and lies wholly behind that part is left out; only what the walls can never stand in front of,
    /// such as a thing held close to the eye, may say so.
    /// </summary>
    public Rect? Opaque { get; set; }

    public override IEnumerable<Picture> Pictures => [Picture];

    public override Bounds LocalBounds => Facing == Facing.Fixed
        ? new(new(-Pivot * Size, 0), new((Vector2.One - Pivot) * Size, 0))
        : Bounds.Around(default, new(2 * (Vector2.Max(Pivot, Vector2.One - Pivot) * Size).Length()));
}

/// <summary>Makes the cards below it one figure: they are sorted as one, and turn to the eye together, about this entity.</summary>
public sealed class CardGroup : Component
{
    public Facing Facing { get; set; } = Facing.Upright;
}
