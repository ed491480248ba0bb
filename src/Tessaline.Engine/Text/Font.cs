using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Tessaline.Engine;

/// <summary>A weight of the game's typeface. The system's fonts stand in for letters that it lacks, or if it is missing.</summary>
public sealed class Font
{
    public const string Family = "LXGW WenKai";

    public static readonly Font Regular = new(SKFontStyle.Normal);
    public static readonly Font Bold = new(SKFontStyle.Bold);

    private const float MeasuringSize = 256;

    private readonly ConcurrentDictionary<Rune, Glyph> glyphs = new();
    private readonly Lazy<SKTypeface> face;
    private readonly SKFontStyle style;

    private Font(SKFontStyle style)
    {
        this.style = style;
        face = new(() => SKTypeface.FromFamilyName(Family, style) ?? SKTypeface.Default);
    }

    public bool IsInstalled => face.Value.FamilyName == Family;

    /// <summary>Whether the typeface itself has the letter.</summary>
    public bool Has(Rune letter) => GlyphOf(letter) is { Id: not 0 } glyph && glyph.Face == face.Value;

    /// <summary>A letter's shape as SVG path data, starting at the origin on its baseline. Null if no font has the letter.</summary>
    public string? ShapeOf(Rune letter, float size)
    {
        if (GlyphOf(letter) is not { Id: not 0 } glyph) return null;
        using var font = Sized(glyph.Face, size);
        using var path = font.GetGlyphPath(glyph.Id);
        return path?.ToSvgPathData();
    }

    internal static SKFont Sized(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    internal Glyph GlyphOf(Rune letter) => glyphs.GetOrAdd(letter, static (letter, font) => font.Find(letter), this);

    private Glyph Find(Rune letter)
    {
        var own = Measure(face.Value, letter);
        if (own.Id != 0) return own;
        return SKFontManager.Default.MatchCharacter(Family, style, [], letter.Value) is { } other ? Measure(other, letter) : own;
    }

    private static Glyph Measure(SKTypeface face, Rune letter)
    {
        using var font = Sized(face, MeasuringSize);
        var id = font.GetGlyph(letter.Value);
        return new(face, id, font.MeasureText([id]) / MeasuringSize);
    }
}

/// <param name="Advance">Its width at a font size of 1.</param>
internal readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);
