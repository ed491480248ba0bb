namespace Tessaline.Engine;

/// <summary>A corner of a washed surface.</summary>
/// <param name="Color">The pigment. Its alpha is how far the surface stands out of the mist: at 0 it has become paper.</param>
/// <param name="Snow">How readily snow settles where the surface faces up, from 0 to 1.</param>
/// <param name="Grain">The size of the brush marks on it, in units.</param>
/// <param name="Contour">The weight of its outline: 1 is usual and 0 is none.</param>
/// <param name="Glow">At 1 it shines in its own colour, untouched by shade and night.</param>
/// <param name="Sway">How many units the wind moves it.</param>
public readonly record struct Vertex(
    Vector3 Position, Vector3 Normal, Color Color, float Snow = 0, float Grain = 3, float Contour = 1, float Glow = 0, float Sway = 0);

public readonly record struct RibbonPoint(Vector3 Position, float Width, float Sway = 0);

/// <summary>A brush stroke through space that always turns its flat side to the eye: a reed, a rope, a ripple.</summary>
/// <param name="Dryness">How soon the brush runs dry along it, from 0 to 1.</param>
public sealed record Ribbon(RibbonPoint[] Points, Color Color, float Dryness = 0.4f, float Glow = 0);

/// <summary>A small painted card fixed in a mesh by its centre: a tuft of needles, a blossom, a far bank of mist.</summary>
/// <param name="Rotation">How it lies if it is <see cref="Facing.Fixed"/>; otherwise only the roll counts.</param>
public sealed record Sprig(Picture Picture, Vector3 Position, Vector2 Size, Color Color, Facing Facing, Quaternion Rotation,
    float Sway = 0);

/// <summary>A plainer mesh that shows in place of another wherever that one looks fewer than so many pixels across.</summary>
/// <param name="Pixels">The size on screen, across the whole thing, below which the eye cannot tell the two apart.</param>
public sealed record CoarseForm(Mesh Mesh, float Pixels);

/// <summary>
/// Things that move as one: surfaces, strokes and sprigs. Fill it, then show it with a <see cref="Model"/>;
/// it must not change once it has been drawn.
/// </summary>
public sealed class Mesh
{
    public List<Vertex> Vertices { get; } = [];

    /// <summary>Three to a triangle. For corners a, b, c the outside is where Cross(b - a, c - a) points.</summary>
    public List<int> Indices { get; } = [];

    public List<Ribbon> Ribbons { get; } = [];

    public List<Sprig> Sprigs { get; } = [];

    /// <summary>What is drawn instead where it is seen small. It may have a plainer form of its own, for smaller still.</summary>
    public CoarseForm? Coarse { get; set; }

    /// <summary>Itself and each plainer form in turn.</summary>
    public IEnumerable<Mesh> Forms
    {
        get
        {
            for (var form = this; form is not null; form = form.Coarse?.Mesh) yield return form;
        }
    }

    /// <summary>The form to draw where the whole of it spans so many pixels.</summary>
    public Mesh SeenAcross(float pixels)
    {
        var form = this;
        while (form.Coarse is { } coarse && pixels < coarse.Pixels) form = coarse.Mesh;
        return form;
    }

    public Bounds Measure()
    {
        var bounds = Bounds.Empty;
        foreach (var vertex in Vertices) bounds = bounds.Including(vertex.Position);
        foreach (var point in Ribbons.SelectMany(ribbon => ribbon.Points))
        {
            bounds = bounds.Including(Bounds.Around(point.Position, new(point.Width)));
        }
        foreach (var sprig in Sprigs) bounds = bounds.Including(Bounds.Around(sprig.Position, new(sprig.Size.Length())));
        return bounds;
    }
}
