using System.Buffers;
using System.Runtime.CompilerServices;
using SkiaSharp;
using static Tessaline.Content.Fibres;

namespace Tessaline.Content;

/// <summary>A loaded brush. Each pixel near its line learns how far along and across the stroke it lies, and is inked from that.</summary>
internal readonly record struct Bristles(float Width, float Dry, float Wet, Easing Press)
{
    private const float Untouched = -1e6f;

    /// <summary>A long stroke is worked in bands of about this many pixels, since the pool keeps whatever it has once lent.</summary>
    private const int BandPixels = 1 << 15;

    /// <summary>
    /// The brush's own pools, with room for a band for each of a few painters at once. The shared pools keep one for every thread
    /// that has ever painted, and a stack of them for each core, which came to some twenty megabytes that no scene gave back.
    /// </summary>
    private static readonly ArrayPool<Place> Places = ArrayPool<Place>.Create(BandPixels, PaintersAtOnce);

    private static readonly ArrayPool<byte> Inks = ArrayPool<byte>.Create(BandPixels, PaintersAtOnce);

    private const int PaintersAtOnce = 16;

    public void Pull(Sheet sheet, Vector2[] line, Color color, float seed)
    {
        var width = Width * sheet.Scale;
        var rough = Min(width * 0.16f, sheet.Grain * (1.1f + 2.5f * Dry));
        var bleed = Wet * (width * 0.3f + 4 * sheet.Grain);
        var margin = 1 + rough + 1.3f * bleed;
        var (min, max) = (line.Aggregate(Vector2.Min), line.Aggregate(Vector2.Max));
        var area = sheet.Touch(new(min.X, min.Y, max.X, max.Y), width * 0.6f + margin);
        if (area.Width <= 0 || area.Height <= 0) return;

        var rows = Math.Clamp(BandPixels / area.Width, 1, area.Height);
        // Every band is lent at the one size, so that the pools hold bands of no other.
        var lent = Math.Max(rows * area.Width, BandPixels);
        var (places, ink) = (Places.Rent(lent), Inks.Rent(lent));
        for (var top = area.Top; top < area.Bottom; top += rows)
        {
            var band = new SKRectI(area.Left, top, area.Right, Math.Min(top + rows, area.Bottom));
            var count = band.Width * band.Height;
            places.AsSpan(0, count).Fill(new(Untouched, 0, 0));
            var length = Sweep(sheet, line, band, places, margin, seed);
            Ink(sheet, band, places, ink, (length, rough, bleed, seed));
            sheet.Lay(ink.AsSpan(0, count), band, color);
        }

        Places.Return(places);
        Inks.Return(ink);
    }

    /// <summary>Returns the line's length in pixels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float Sweep(Sheet sheet, Vector2[] line, SKRectI area, Place[] places, float margin, float seed)
    {
        var (matrix, width, corner) = (sheet.Canvas.TotalMatrix, Width * sheet.Scale, new Vector2(area.Left + 0.5f, area.Top + 0.5f));
        var (from, fromRadius, length, columns) = (Vector2.Zero, 0f, 0f, area.Width);
        for (var i = 0; i < line.Length; i++)
        {
            var to = (Vector2)matrix.MapPoint(line[i].X, line[i].Y) - corner;
            var span = i == 0 ? 0 : Vector2.Distance(from, to);
            var tremor = 0.88f + 0.24f * Speck((length + span) / (width * 1.5f + 14 * sheet.Grain), seed);
            var toRadius = width / 2 * Press(i / (line.Length - 1f)) * tremor;
            if (span > 0)
            {
                var (way, reach) = ((to - from) / span, new Vector2(Max(fromRadius, toRadius) + margin));
                var low = Vector2.Max(Vector2.Min(from, to) - reach, Vector2.Zero);
                var high = Vector2.Min(Vector2.Max(from, to) + reach, new(columns - 1, area.Height - 1));
                var (left, right, bottom, slope) = ((int)low.X, (int)high.X, (int)high.Y, (toRadius - fromRadius) / span);
                for (var y = (int)low.Y; y <= bottom; y++)
                {
                    for (var x = left; x <= right; x++)
                    {
                        var (dx, dy) = (x - from.X, y - from.Y);
                        var (along, across) = (dx * way.X + dy * way.Y, dy * way.X - dx * way.Y);
                        var within = float.ClampNative(along, 0, span);
                        var radius = fromRadius + slope * within;
                        var depth = radius - Sqrt(across * across + (along - within) * (along - within));
                        ref var place = ref places[y * columns + x];
                        if (depth > place.Depth && depth > -margin) place = new(depth, length + along, across / (radius + 0.5f));
                    }
                }
            }

            (from, fromRadius, length) = (to, toRadius, length + span);
        }

        return length;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Ink(Sheet sheet, SKRectI area, Place[] places, byte[] ink, (float Length, float Rough, float Bleed, float Seed) stroke)
    {
        var (width, grain, seed, columns) = (Width * sheet.Scale, sheet.Grain, stroke.Seed, area.Width);
        var (hairs, streak, faintness) = (1.2f + Pow(width / grain, 0.8f) * 0.42f, 22 * grain + width * 1.6f, Min(1, width));
        for (var i = 0; i < columns * area.Height; i++)
        {
            var (depth, along, across) = places[i];
            ink[i] = 0;
            if (depth == Untouched) continue;

            var paper = sheet.OnPaper(area.Left + i % columns, area.Top + i / columns);
            var (tooth, t) = (Tooth(paper * 0.75f), Maths.Clamp01(along / (stroke.Length + 1)));
            var hair = 0.5f * Speck(along / streak + seed, across * hairs + seed)
                + 0.3f * Speck(along / streak / 2, across * hairs / 3 - seed)
                + 0.2f * Speck(along / streak * 2, across * hairs * 2.3f + seed);
            var edge = depth + stroke.Rough * (0.6f * Tooth(paper * 0.22f) + 0.4f * tooth - 0.5f);
            var amount = Maths.Clamp01(edge + 0.5f) * faintness;
            if (Dry > 0)
            {
                var spent = Dry * (0.22f + 0.85f * t * Sqrt(t) + 0.22f * across * across) + 0.1f * Min(1, Dry * 5);
                amount *= Ramp((0.76f * hair + 0.24f * tooth - spent) * 9 + 0.6f) * (1 - Min(Dry, 0.4f) * (0.25f * t + 0.5f * (1 - hair)));
            }

            if (Wet > 0)
            {
                var cloud = Cloud(paper * 0.7f + new Vector2(seed));
                var creep = Ramp((depth / stroke.Bleed + 0.15f + 0.8f * Cloud(paper * 3) + 0.25f * tooth) * 0.8f);
                var core = amount * Ramp(edge / stroke.Bleed * 1.5f + 1.1f - Wet)
                    * (1 - Wet * (0.75f * cloud + 0.2f * t + 0.18f * across - 0.1f));
                amount = 1 - (1 - Maths.Clamp01(core)) * (1 - creep * (0.25f + 0.3f * Wet));
            }

            ink[i] = (byte)(255 * amount);
        }
    }

    /// <summary>Pixels inside the stroke's edge, pixels from its start, and the side it is on, from -1 to 1.</summary>
    private readonly record struct Place(float Depth, float Along, float Across);
}
