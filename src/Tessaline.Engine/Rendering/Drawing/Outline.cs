using System.Runtime.InteropServices;

namespace Tessaline.Engine;

/// <summary>
/// Inks the rims and creases of one model with a brush that presses and lifts. The pressure is a noise in the model's own space,
/// so a swelling stays where it is when the model or the eye moves.
/// </summary>
/// <param name="pressures">Room for the pressure at each vertex, which both of the lines that meet there ask for.</param>
internal readonly ref struct Outline(
    Marks marks, in View view, Mesh mesh, Relief relief, in Matrix4x4 matrix, float scale, Color tint, Span<float> pressures)
{
    /// <summary>As a share of its distance from the eye. Longer edges are halved, so that the line can swell along them.</summary>
    private const float LongestSegment = 0.045f;

    private const float CreaseWeight = 0.55f;

    private const int Between = -1;

    private static readonly Color Soot = new(0.06f, 0.065f, 0.085f);

    private readonly ReadOnlySpan<Vertex> vertices = CollectionsMarshal.AsSpan(mesh.Vertices);
    private readonly Span<float> pressures = pressures;
    private readonly ref readonly View view = ref view;
    private readonly ref readonly Matrix4x4 matrix = ref matrix;

    public void Ink(int from, int to, bool isRim)
    {
        ref readonly var a = ref vertices[from];
        ref readonly var b = ref vertices[to];
        if (a.Contour + b.Contour <= 0 || a.Color.A + b.Color.A < 0.3f) return;
        var pixels = Vector3.Distance(a.Position, b.Position) * scale / view.PixelAt(Vector3.Transform(a.Position, matrix));
        if (pixels < (isRim ? 0.8f : 3)) return; // Too short to be missed, and far things have thousands of them.
        Draw(PointAt(from, isRim), PointAt(to, isRim), halvings: 7);
    }

    private Point PointAt(int index, bool isRim)
    {
        ref readonly var vertex = ref vertices[index];
        var presence = Maths.SmoothStep(0.15f, 0.9f, vertex.Color.A) * tint.A * tint.A * MathF.Min(1, vertex.Contour * 3);
        var ink = Soot.Mix(vertex.Color * tint, 0.12f + 0.35f * vertex.Glow).WithAlpha(presence);
        var position = view.Swayed(Vector3.Transform(vertex.Position, matrix), vertex.Sway);
        return new(vertex.Position, position, ink, vertex.Contour * (isRim ? 1 : CreaseWeight), relief.Girths[index] * scale, index);
    }

    private void Draw(in Point a, in Point b, int halvings)
    {
        var (middle, length) = ((a.Position + b.Position) / 2, Vector3.Distance(a.Position, b.Position));
        var distance = Vector3.Distance(middle, view.Eye);
        if (!view.Sees(middle, length / 2 + distance * 0.01f)) return;
        if (halvings > 0 && length > distance * LongestSegment)
        {
            var half = new Point(
                (a.Local + b.Local) / 2, middle, a.Ink.Mix(b.Ink, 0.5f), (a.Weight + b.Weight) / 2, (a.Girth + b.Girth) / 2, Between);
            Draw(a, half, halvings - 1);
            Draw(half, b, halvings - 1);
            return;
        }

        var sight = (middle - view.Eye) / distance;
        var across = Vector3.Cross(b.Position - a.Position, sight).Normalized;
        var along = Vector3.Cross(sight, across);
        var (start, end) = (Press(a, across, -along), Press(b, across, along));
        marks.AddQuad(start.Left, start.Right, end.Right, end.Left);
    }

    private (MarkCorner Left, MarkCorner Right) Press(in Point point, Vector3 across, Vector3 outward)
    {
        var distance = Vector3.Distance(point.Position, view.Eye);
        var pixel = distance / view.FocalLength;
        var pressure = PressureAt(point, distance);
        var nearness = 0.62f + 0.6f * 9 / (9 + distance);
        var pixels = point.Weight * nearness * view.LineScale * (0.2f + 2.4f * pressure * pressure);
        pixels = MathF.Min(pixels, 0.35f + 0.45f * point.Girth / pixel);

        // Lifted toward the eye, so that the surface it lies on does not cut it.
        var lift = 1 - MathF.Min(0.02f, (3 + 2.5f * pixels) / view.FocalLength);
        var center = view.Eye + (point.Position + outward * (0.3f * pixels * pixel) - view.Eye) * lift;
        // Where the brush all but leaves the paper the line breaks off, and it comes down again a little further on.
        var ink = point.Ink.WithAlpha(point.Ink.A * Maths.SmoothStep(0.04f, 0.14f, pressure)
            * (0.45f + 0.55f * Maths.SmoothStep(0.1f, 0.45f, pressure)));
        var run = (point.Local.X + point.Local.Y * 1.3f + point.Local.Z * 0.7f) * 0.4f;
        return Strokes.Edges(new(center, new(run, 0), ink, Load: 0.62f + pressure * 0.55f, Pixels: pixels), across * pixel);
    }

    private float PressureAt(in Point point, float distance)
    {
        if (point.Index == Between) return Pressure(point.Local, distance / scale);
        ref var known = ref pressures[point.Index];
        if (float.IsNaN(known)) known = Pressure(point.Local, distance / scale);
        return known;
    }

    /// <summary>Two octaves are blended by distance, so that the brush keeps its rhythm on screen, near or far.</summary>
    private static float Pressure(Vector3 point, float distance)
    {
        var level = MathF.Log2(MathF.Max(distance, 0.01f));
        var octave = MathF.Floor(level);
        point = point * float.Exp2(4.3f - octave) + new Vector3(0.37f);
        return Maths.InverseLerp(0.2f, 0.8f, float.Lerp(Noise.At(point), Noise.At((point + new Vector3(0.37f)) / 2), level - octave));
    }

    /// <param name="Index">The vertex, or <see cref="Between"/> for a point that halves a line.</param>
    private readonly record struct Point(Vector3 Local, Vector3 Position, Color Ink, float Weight, float Girth, int Index);
}
