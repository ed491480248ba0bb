/*
 * Paints a shape as a wash, holding one byte for each device pixel. Dry has the sheet draw the
 * shape's coverage, Fray copies it into a second mask with a wandering edge, Settle turns that
 * mask in place into thickness of pigment, and the sheet lays it on the canvas. Both passes read
 * their cloud noise at paper coordinates moved by the seed, so the same seed repeats the same
 * pattern.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;
using static Tessaline.Content.Fibres;

namespace Tessaline.Content;

/// <summary>Wet colour lying in a shape, and how it dries: unevenly, into the paper's grain, and darker along its rim.</summary>
internal readonly record struct Puddle(float Strength, float Soft)
{
    /// <summary>The points between which it thins to nothing.</summary>
    public (Vector2 From, Vector2 To)? Grade { get; init; }

    /// <summary>Whether it covers evenly.</summary>
    public bool IsFlat { get; init; }

    /// <summary>A second pigment that separates out of a flat colour as it dries.</summary>
    public Color? Sediment { get; init; }

    public void Dry(Sheet sheet, SKPath shape, Color color, Vector2 seed)
    {
        var (box, spread) = (shape.TightBounds, Soft * sheet.Scale / 2);
        var girth = Min(box.Width, box.Height) * sheet.Scale;
        var stray = Min(girth * 0.06f, 2.6f * sheet.Grain) + spread * 1.2f;
        var area = sheet.Touch(box, 2 + stray + 2.5f * spread);
        // Empty when the sheet only measures or the box is outside the clip; Touch has noted the
        // mark by then.
        if (area.Width <= 0 || area.Height <= 0) return;

        // Mask hands out uncleared memory, so Fray has to write each byte, even of pixels it
        // skips.
        using var frayed = Sheet.Mask(area);
        var cover = Sheet.Bytes(frayed);
        using (var drawn = sheet.Cover(shape, area, spread)) Fray(sheet, area, Sheet.Bytes(drawn), cover, stray, seed);
        // Comes before Settle, which overwrites the cover with the sediment's thickness.
        if (IsFlat) sheet.Lay(cover, area, color);
        if (IsFlat && Sediment is null) return;
        // Its blur fades towards the edge, and Settle adds pigment where it is faint, which makes
        // the rim.
        using var inland = Soft > 0 ? null : sheet.Cover(shape, area, Min(girth * 0.1f, 2.4f * sheet.Grain));
        Settle(sheet, area, cover, inland is null ? [] : Sheet.Bytes(inland), seed);
        sheet.Lay(cover, area, Sediment ?? color);
    }

    /// <summary>Lets the edge wander along the fibres.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Fray(Sheet sheet, SKRectI area, ReadOnlySpan<byte> cover, Span<byte> frayed, float stray, Vector2 seed)
    {
        var (columns, rows, reach) = (area.Width, area.Height, (int)(stray / 2) + 1);
        // Softer edges wander in broader waves: a softness of 14 grains halves this to 0.8.
        var fineness = 1.6f / (1 + Soft * sheet.Scale / sheet.Grain / 14);
        for (var y = 0; y < rows; y++)
        {
            var (above, below) = (Math.Max(y - reach, 0) * columns, Math.Min(y + reach, rows - 1) * columns);
            for (var x = 0; x < columns; x++)
            {
                var here = frayed[y * columns + x] = cover[y * columns + x];
                var (before, after) = (Math.Max(x - reach, 0), Math.Min(x + reach, columns - 1));
                // Where the four corners at this reach match the pixel, it is taken to lie away
                // from the edge and keeps its plain copy, sparing the noise.
                if (cover[above + before] == here && cover[above + after] == here && cover[below + before] == here
                    && cover[below + after] == here) continue;
                var paper = sheet.OnPaper(area.Left + x, area.Top + y) * fineness + seed;
                var from = new Vector2(x, y) + stray * new Vector2(Cloud(paper) - 0.5f, Cloud(paper + new Vector2(97, 41)) - 0.5f);
                // Floor, not a bare cast, keeps the fractions from 0 to 1 left of the area too:
                // -0.25 gives column -1 and fraction 0.75.
                var (left, top) = ((int)Floor(from.X), (int)Floor(from.Y));
                frayed[y * columns + x] = (byte)(0.5f + float.Lerp(
                    float.Lerp(At(cover, columns, rows, left, top), At(cover, columns, rows, left + 1, top), from.X - left),
                    float.Lerp(At(cover, columns, rows, left, top + 1), At(cover, columns, rows, left + 1, top + 1), from.X - left),
                    from.Y - top));
            }
        }
    }

    private static float At(ReadOnlySpan<byte> cover, int columns, int rows, int x, int y) =>
        cover[Math.Clamp(y, 0, rows - 1) * columns + Math.Clamp(x, 0, columns - 1)];

    /// <param name="inland">Where the shape's inner part lies, or empty where the colour is soft all over.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Settle(Sheet sheet, SKRectI area, Span<byte> cover, ReadOnlySpan<byte> inland, Vector2 seed)
    {
        var (columns, matrix) = (area.Width, sheet.Canvas.TotalMatrix);
        var (from, to) = Grade is var (full, none) ? (matrix.MapPoint(full.X, full.Y), matrix.MapPoint(none.X, none.Y)) : default;
        // Scaled so that the dot product below runs from 0 at the full point to 1 at the empty
        // one. Coinciding points give zero, hence no thinning and no division by zero.
        var thinning = from == to ? default : (Vector2)(to - from) / (to - from).LengthSquared;
        // Makes an amount of 1 yield just Strength: at 0.5, amount 1 covers half and amount 2
        // three quarters. The cap keeps the logarithm finite.
        var density = -Log(1 - Min(Strength, 0.97f));
        for (var i = 0; i < cover.Length; i++)
        {
            if (cover[i] == 0) continue;
            var (x, y) = (area.Left + i % columns, area.Top + i / columns);
            var paper = sheet.OnPaper(x, y);
            var cloud = Cloud(paper * 0.3f + seed);
            var amount = 0.35f + 1.3f * cloud;
            if (!inland.IsEmpty)
            {
                // Where water ran back into the drying colour, it leaves a pale bloom with a dark shore.
                var shore = (cloud - 0.36f) * 26;
                // The first term is nothing where inland is 255. The shore lies at cloud 0.36, and
                // the arguments of Ramp reach 0 near 0.34 and 0.475.
                amount += (1 - inland[i] / 255f) * (0.3f + 2.6f * cloud)
                    + 0.17f * (shore < 0 ? Ramp(1 + shore * 2) - 0.6f : 0.4f * Ramp(1 - shore / 3));
            }

            amount *= 0.8f + 0.26f * Tooth(paper * 0.8f) + 0.14f * Tooth(paper * 0.33f);
            if (Grade is not null)
            {
                var way = Vector2.Dot(new Vector2(x - from.X, y - from.Y), thinning);
                // Cloud makes the fading front uneven: at 0.5 the colour ends 84% of the way, at
                // 0.85 a trace is left at the end.
                var left = Maths.Clamp01(1 - way * (0.98f + 0.6f * Max(0, 0.85f - cloud)));
                amount *= left * left;
            }

            cover[i] = (byte)(cover[i] * (1 - Exp(-density * Max(0, amount))));
        }
    }
}
