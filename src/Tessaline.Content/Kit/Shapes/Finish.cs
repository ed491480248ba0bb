namespace Tessaline.Content;

/// <summary>
/// How a surface is painted. Vary a stock finish with <c>with</c>; the values mean what they do in a <see cref="Vertex"/>.
/// </summary>
public sealed record Finish(Color Color, float Snow = 0, float Grain = 1, float Contour = 1, float Glow = 0)
{
    // What always stands outdoors comes with snow on it; the rest is bare until it is made Snowy.
    public static readonly Finish Rock = new(Palette.Stone, Snow: 1, Grain: 5, Contour: 0.95f);
    public static readonly Finish Drift = new(Palette.Snow * 0.94f, Snow: 1, Grain: 9, Contour: 0.7f);
    public static readonly Finish Bark = new(Palette.Bark.Mix(Palette.Timber, 0.3f), Snow: 0.9f, Grain: 1.2f);
    public static readonly Finish Tile = new(Palette.Slate, Snow: 1, Grain: 3);
    public static readonly Finish Thatch = new(Palette.Straw.Mix(Palette.Stone, 0.35f), Snow: 1, Grain: 2);

    public static readonly Finish Stone = new(Palette.Stone, Grain: 2);
    public static readonly Finish Timber = new(Palette.Timber, Grain: 1.5f, Contour: 0.8f);
    public static readonly Finish DarkWood = new(Palette.Bark, Grain: 1.5f, Contour: 0.8f);
    public static readonly Finish Driftwood = new(Palette.Timber.Mix(Palette.Stone, 0.5f) * 1.1f, Grain: 1.5f, Contour: 0.8f);
    public static readonly Finish Bamboo = new(Palette.Straw.Mix(Palette.Pine, 0.45f), Contour: 0.6f);
    public static readonly Finish Straw = new(Palette.Straw, Grain: 0.5f, Contour: 0.7f);
    public static readonly Finish Plaster = new(Palette.Paper, Grain: 7);
    public static readonly Finish Paper = new(Palette.Paper, Grain: 4, Contour: 0.6f);
    public static readonly Finish Linen = new(Palette.Paper.Mix(Palette.Straw, 0.3f), Grain: 3, Contour: 0.8f);
    public static readonly Finish Clay = new(Palette.Timber.Mix(Palette.Vermilion, 0.18f));
    public static readonly Finish Celadon = new(Palette.Jade.Mix(Palette.Paper, 0.6f), Grain: 2);
    public static readonly Finish Iron = new(Palette.Slate * 0.7f);
    public static readonly Finish Bronze = new(Palette.Ochre.Mix(Palette.Pine, 0.4f));
    public static readonly Finish Lacquer = new(Palette.Seal, Grain: 2, Contour: 0.8f);
    public static readonly Finish Ice = new(Palette.Snow.Mix(Palette.Indigo, 0.22f), Grain: 4, Contour: 0.5f, Glow: 0.25f);
    public static readonly Finish Ink = new(Palette.Ink, Contour: 0);
    public static readonly Finish Lamplit = new(Palette.Lamplight, Contour: 0, Glow: 1);

    public Finish Snowy => this with { Snow = 1 };

    public Finish Bare => this with { Snow = 0 };

    /// <summary>A pigment will do wherever a finish is asked for.</summary>
    public static implicit operator Finish(Color color) => new(color);

    /// <summary>Darker below 1 and lighter above it.</summary>
    public Finish Shaded(float gain) => this with { Color = Color * gain };

    public Vertex At(Vector3 position, Vector3 normal = default) => new(position, normal, Color, Snow, Grain, Contour, Glow);
}
