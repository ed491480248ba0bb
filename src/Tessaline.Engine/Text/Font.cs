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

    /// <summary>The full-width marks that the typeface sets low in the left of their cells, as the mainland writes them.</summary>
    private const string CornerMarks = "，。、；：！？";

    /// <summary>Of those, the marks that Japanese sets in the middle of their cells: its commas and stops stay low in the left.</summary>
    private const string JapaneseCentredMarks = "；：！？";

    /// <summary>An ideograph that fills its cell evenly, whose middle is the middle of the cell.</summary>
    private const char FullCell = '口';

    private readonly ConcurrentDictionary<Rune, Glyph> glyphs = new();
    private readonly Lazy<SKTypeface> face;
    private readonly SKFontStyle style;
    private readonly Font? marksInTheCorner;
    private readonly string centredMarks = "";
    private readonly Lazy<Font> marksCentred, japaneseMarks;

    private Font(SKFontStyle style)
    {
        this.style = style;
        face = new(() => SKTypeface.FromFamilyName(Family, style) ?? SKTypeface.Default);
        marksCentred = new(() => new(this, CornerMarks));
        japaneseMarks = new(() => new(this, JapaneseCentredMarks));
    }

    private Font(Font marksInTheCorner, string centredMarks)
    {
        (style, face, this.marksInTheCorner, this.centredMarks) =
            (marksInTheCorner.style, marksInTheCorner.face, marksInTheCorner, centredMarks);
        (this.marksCentred, japaneseMarks) = (marksInTheCorner.marksCentred, marksInTheCorner.japaneseMarks);
    }

    /// <summary>
    /// The same typeface with ，。、；：！？ in the middle of their cells, as Taiwan and Hong Kong set them: the typeface has only the
    /// mainland's forms, low in the left. The marks keep their width, so that a text breaks into the same lines.
    /// </summary>
    public Font WithMarksCentred => marksCentred.Value;

    /// <summary>
    /// The same typeface as Japanese sets it: ！？：； in the middle of their cells, and its 、。 low in the left as the typeface has them.
    /// The marks keep their width, so that a text breaks into the same lines.
    /// </summary>
    public Font WithJapaneseMarks => japaneseMarks.Value;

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
        if (marksInTheCorner is { } plain)
        {
            var glyph = plain.GlyphOf(letter);
            return letter.IsBmp && centredMarks.Contains((char)letter.Value) && glyph.Id != 0 ? glyph with { Offset = Centring(glyph) } : glyph;
        }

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

    // How far the mark's ink must move for its middle to stand on the middle of its cell: across, halfway along its width; up, where
    // a full ideograph of the same face has its middle, or halfway between the face's ascent and descent if it has none.
    private static Vector2 Centring(Glyph mark)
    {
        using var font = Sized(mark.Face, MeasuringSize);
        font.MeasureText([mark.Id], out var ink);
        var cell = font.GetGlyph(FullCell);
        var middle = (font.Metrics.Ascent + font.Metrics.Descent) / 2;
        if (cell != 0)
        {
            font.MeasureText([cell], out var full);
            middle = full.MidY;
        }

        return new Vector2(mark.Advance * MeasuringSize / 2 - ink.MidX, middle - ink.MidY) / MeasuringSize;
    }
}

/// <param name="Advance">Its width at a font size of 1.</param>
/// <param name="Offset">Where it is drawn from its place on the line, at a font size of 1, with y growing downward.</param>
internal readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance, Vector2 Offset = default);
