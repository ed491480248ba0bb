/*
 * Builds two byte arrays of four-channel noise, a cube and a flat sheet, from seeded random
 * values. Each channel has its own maker, which blurs white noise along the axes, adds layers
 * together by weight and, for one channel of the sheet, mixes in drawn arcs. Every step hands on
 * values with a mean of 0 and a deviation of 1, so a weight means the same at each stage. The
 * makers run in parallel and share no arrays, and the last step packs their results into bytes.
 */
using SkiaSharp;

namespace Tessaline.Desktop;

/// <summary>The noise that the shaders paint with, as RGBA bytes. Both maps tile.</summary>
internal static class Grain
{
    /// <summary>
    /// Both must be powers of two, since the blur wraps its indices with a mask of size - 1.
    /// </summary>
    public const int SolidSize = 64, PaperSize = 512;

    /// <summary>A block of noise, so that marks lie on any surface without a seam: broad, medium, fine, and medium again.</summary>
    public static byte[] Solid()
    {
        const int size = SolidSize;
        // The strides 1, size and size * size step along x, y and z of the cube.
        float[] Layer(int seed, int radius) => Smooth(seed, size * size * size, size, (1, radius), (size, radius), (size * size, radius));
        return Interleave(
            () => Sum(Layer(1, 5), Layer(2, 2), 0.35f),
            () => Sum(Layer(3, 2), Layer(4, 1), 0.4f),
            () => Layer(5, 1),
            () => Layer(6, 3));
    }

    /// <summary>A sheet: fibres, tooth, the hairs of a brush along x, and blots.</summary>
    public static byte[] Paper()
    {
        const int size = PaperSize;
        float[] Layer(int seed, int along, int across) => Smooth(seed, size * size, size, (1, along), (size, across));
        return Interleave(
            () => Sum(Sum(Sum(Layer(1, 0, 0), Layer(2, 1, 1), 0.8f), Layer(3, 14, 12), 0.3f), Fibres(), 0.55f),
            () => Sum(Layer(4, 1, 0), Layer(5, 1, 1), 0.8f),
            () => Sum(Layer(6, 22, 2), Layer(7, 3, 1), 0.45f),
            () => Sum(Layer(8, 12, 12), Layer(9, 3, 3), 0.45f));
    }

    private static float[] Fibres()
    {
        var chance = new Chance(11);
        using var sheet = new SKBitmap(PaperSize, PaperSize, SKColorType.Gray8, SKAlphaType.Opaque);
        using var canvas = new SKCanvas(sheet);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.8f };
        canvas.Clear(SKColors.Gray);
        for (var i = 0; i < 700; i++)
        {
            var (x, y, radius) = (chance.Range(0f, PaperSize), chance.Range(0f, PaperSize), chance.Range(8f, 50));
            paint.Color = (i % 3 == 0 ? SKColors.White : SKColors.Black).WithAlpha((byte)chance.Range(30, 120));
            canvas.DrawArc(new(x - radius, y - radius, x + radius, y + radius), chance.Range(0f, 360), chance.Range(15f, 50), false, paint);
        }

        return Standardised([.. sheet.Bytes.Select(level => (float)level)]);
    }

    /// <summary>White noise, blurred round the edges along each axis.</summary>
    private static float[] Smooth(int seed, int count, int size, params (int Stride, int Radius)[] axes)
    {
        var chance = new Chance(seed);
        var (values, line) = (new float[count], new float[size]);
        for (var i = 0; i < count; i++) values[i] = chance.Value;
        // Going over the axes twice turns the flat average into one that falls off with distance
        // and reaches twice the radius.
        foreach (var (stride, radius) in axes.Concat(axes))
        {
            for (var row = 0; row < count / size; row++)
            {
                // Finds the first value of each line along this axis: with size 64 and stride 64,
                // row 130 starts at 2 * 64 * 64 + 2 = 8194.
                var start = row / stride * stride * size + row % stride;
                // The line is copied out because the loop below overwrites the values while its
                // running sum still needs the old ones.
                for (var i = 0; i < size; i++) line[i] = values[start + i * stride];
                var sum = 0f;
                for (var i = -radius; i <= radius; i++) sum += line[i & (size - 1)];
                for (var i = 0; i < size; i++)
                {
                    values[start + i * stride] = sum / (2 * radius + 1);
                    // Slides the window one on without summing it anew; the mask wraps it, so -1
                    // reads index 63 of 64.
                    sum += line[(i + radius + 1) & (size - 1)] - line[(i - radius) & (size - 1)];
                }
            }
        }

        return Standardised(values);
    }

    /// <summary>
    /// Overwrites and returns the first array, so pass one that nothing else needs.
    /// </summary>
    private static float[] Sum(float[] values, float[] other, float weight)
    {
        for (var i = 0; i < values.Length; i++) values[i] += other[i] * weight;
        return Standardised(values);
    }

    /// <summary>
    /// Works in place, and needs values that are not all equal, as it divides by their deviation.
    /// </summary>
    private static float[] Standardised(float[] values)
    {
        var (mean, squares) = (values.Average(), 0.0);
        foreach (var value in values) squares += (value - mean) * (value - mean);
        var deviation = (float)Math.Sqrt(squares / values.Length);
        for (var i = 0; i < values.Length; i++) values[i] = (values[i] - mean) / deviation;
        return values;
    }

    /// <summary>Each channel comes out with a mean of 0.5 and a deviation of 0.15.</summary>
    private static byte[] Interleave(params Func<float[]>[] makers)
    {
        // AsOrdered keeps the makers' order, which decides the channel each one fills.
        var channels = makers.AsParallel().AsOrdered().Select(make => make()).ToArray();
        var bytes = new byte[channels[0].Length * 4];
        // The low two bits of i pick the channel and the rest the pixel; a value of 0 becomes 127,
        // and those beyond about 3.3 deviations are clamped.
        for (var i = 0; i < bytes.Length; i++) bytes[i] = (byte)(255 * Maths.Clamp01(0.5f + 0.15f * channels[i & 3][i >> 2]));
        return bytes;
    }
}
