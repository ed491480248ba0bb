/*
 * Builds rock from an edge line: Boulder makes two rough arches and hands each to Crag, which
 * roughens the edge with Weathered, colours the face, splits it with Cleft and adds an outline and
 * moss. Everything on one rock is taken from the same roughened points, so colour, cracks and line
 * agree.
 */
using SkiaSharp;

namespace Tessaline.Content;

public static partial class Scenic
{
    extension(Brush b)
    {
        /// <summary>A boulder and a smaller one that leans on it.</summary>
        public Brush Boulder(float x, float y, float width, float height, Color? color = null)
        {
            (float X, float Y) Corner(float turn, float middle, float across, float high) =>
                (middle - Cos(turn) * across / 2 * b.Any(0.8f, 1.05f), y - Sqrt(Abs(Sin(turn))) * high * b.Any(0.7f, 1.05f));
            // The seven corners go from the left foot over the top to the right foot in steps of
            // 30 degrees. Abs in Corner keeps the root real where rounding takes the sine of a
            // half turn just below zero. Wider stones get more clefts: 110 across gives 2 + 1 = 3.
            Brush Stone(float middle, float across, float high) => b.Crag(
                Polyline([.. Enumerable.Range(0, 7).Select(i => Corner(i * PI / 6, middle, across, high))]),
                (middle, y), (middle - across * 0.1f, y - high * 1.3f), color, 2 + (int)(across / 60), high * 0.7f);
            Stone(x, width, height);
            // The smaller stone is drawn second, so it lies in front of the larger.
            return Stone(x + width * 0.34f, width * 0.45f, height * 0.5f);
        }

        /// <summary>Rock within an edge, dark at one point and pale at another, and split by clefts of a given depth.</summary>
        public Brush Crag(string edge, (float, float) dark, (float, float) pale, Color? color = null, int clefts = 14, float depth = 130)
        {
            var rim = Weathered(b, edge, Min(7, depth * 0.07f));
            // The line stays open so that the foot gets no outline and settles into the ground,
            // while the face is closed for filling.
            var (line, face) = (Polyline(rim), Polyline(rim) + "Z");
            b.Fill(face, Palette.Paper).Wash(face, color ?? Palette.Stone, 0.34f).Fade(face, Palette.Ink, dark, pale, 0.62f);
            // Clefts start between 8 and 92 percent of the way along the rim, which keeps them off
            // the two feet. Inside holds them to the rock, as their strokes can be longer than the
            // face.
            b.Inside(face, _ => b.Repeat(clefts, t => Cleft(b, rim[(int)((0.08f + t * 0.84f) * (rim.Length - 1))], depth))
                .Scatter(face, clefts * 2 / 3, _ => Cleft(b, (0, 0), depth * 0.8f)));
            return b.Outline(line, Min(6.5f, 2.5f + depth * 0.04f), dry: 0.5f)
                .Repeat(clefts / 2 + 1, _ => b.Moss(rim[b.Chance.Range(1, rim.Length - 1)], Min(3.4f, 1.4f + depth * 0.02f), Ink(1)));
        }
    }

    /// <summary>A ledge that turns downward, with the side of the brush dragged away from it.</summary>
    private static void Cleft(Brush b, (float X, float Y) from, float depth)
    {
        var (ledge, drop) = (depth * b.Any(-0.3f, 0.3f), depth * b.Any(0.5f, 1));
        var crack = $"M{from.X} {from.Y} l{ledge} {drop * 0.2f} l{-depth * 0.07f} {drop * 0.35f} l{ledge * 0.4f} {drop * 0.1f} "
            + $"l{-depth * 0.06f} {drop * 0.4f}";
        // Four broad, dry copies of the crack step away to the right and down, shrinking from 1.1
        // to 0.7 and paling from 0.5 to 0.2. The sharp crack goes over them last.
        b.Repeat(4, t => b.At(depth * (0.04f + t * 0.24f), t * depth * 0.14f, _ => b
                .Stroke(crack, depth * b.Any(0.05f, 0.13f), Ink(0.5f - t * 0.3f), dry: 0.75f), scale: 1.1f - t * 0.4f))
            .Stroke(crack, 2 + depth * 0.018f, Ink(0.85f), dry: 0.45f);
    }

    private static (float X, float Y)[] Weathered(Brush b, string edge, float wear)
    {
        using var path = Svg.Parse(edge);
        using var measure = new SKPathMeasure(path);
        // Points lie about wear * 2.5 + 6 apart, but there are at least nine: a wear of 7 on an
        // edge 1000 long gives 42 steps and 43 points. The measure covers only the path's first
        // contour, so the edge must be one unbroken line.
        var steps = Math.Max(8, (int)(measure.Length / (wear * 2.5f + 6)));
        return [.. Enumerable.Range(0, steps + 1).Select(i => measure.GetPosition(measure.Length * i / steps))
            .Select(point => (point.X + b.Any(-wear, wear), point.Y + b.Any(-wear, wear) * 0.7f))];
    }

    private static string Polyline((float X, float Y)[] points) => "M" + string.Join(" L", points.Select(point => $"{point.X} {point.Y}"));
}
