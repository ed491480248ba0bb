using System.Runtime.CompilerServices;

namespace Tessaline.Content;

/// <summary>The unevenness of paper and bristles, from 0 to 1, read from tables because every pixel of every mark asks for it.</summary>
internal static class Fibres
{
    private const int Side = 256;

    private static readonly float[] Specks = Tabulate((x, y) => Noise.At(x, y, 7));

    private static readonly float[] Clouds = Tabulate((x, y) =>
    {
        float Layer(int cells) =>
            Noise.At(new Vector3(x + cells * 3, y + cells * 5, 0) * cells / Side + Vector3.UnitZ * cells, cells) - 0.5f;
        return 0.5f + 0.62f * Layer(7) + 0.42f * Layer(13) + 0.26f * Layer(29) + 0.16f * Layer(61) + 0.1f * Layer(128);
    });

    /// <summary>Changes once in a unit.</summary>
    public static float Speck(float x, float y) => Read(Specks, x, y);

    /// <summary>Like <see cref="Speck"/>, but askew, so that no rows show.</summary>
    public static float Tooth(Vector2 at) => Read(Specks, at.X * 0.83f + at.Y * 0.56f, at.Y * 0.83f - at.X * 0.56f);

    /// <summary>Blots some thirty units across, with ragged edges.</summary>
    public static float Cloud(Vector2 at) => Read(Clouds, at.X * 0.91f - at.Y * 0.41f, at.Y * 0.91f + at.X * 0.41f);

    /// <summary>From 0 at nought and below to 1 at one and above, smoothly.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Ramp(float t) => t <= 0 ? 0 : t >= 1 ? 1 : t * t * (3 - 2 * t);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Read(float[] table, float x, float y)
    {
        var (left, top) = (Floor(x), Floor(y));
        var (column, row) = (float.ConvertToIntegerNative<int>(left), float.ConvertToIntegerNative<int>(top));
        var (x0, x1, y0, y1) = (column & Side - 1, column + 1 & Side - 1, (row & Side - 1) * Side, (row + 1 & Side - 1) * Side);
        var upper = float.Lerp(table[y0 + x0], table[y0 + x1], x - left);
        var lower = float.Lerp(table[y1 + x0], table[y1 + x1], x - left);
        return float.Lerp(upper, lower, y - top);
    }

    private static float[] Tabulate(Func<int, int, float> value) =>
        [.. Enumerable.Range(0, Side * Side).Select(i => value(i % Side, i / Side))];
}
