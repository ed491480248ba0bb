using Tessaline.Desktop;

namespace Tessaline.Tests;

public sealed class SightingTests : IDisposable
{
    private readonly TestWorld test = new();
    private readonly View view;

    /// <summary>The eye stands at the origin and looks along z, with its near plane a tenth of a unit before it.</summary>
    public SightingTests()
    {
        test.World.ScreenSize = new(320, 180);
        view = new(new Entity("Eye").Add<Camera>());
    }

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData("wholly before the eye", -0.5f, -0.5f, 4, 0.5f, 0.5f, 6, true)]
    [InlineData("running from before the eye round behind it", -1, -0.3f, -1, 0.2f, 0.3f, 3, true)]
    [InlineData("round the eye", -1, -1, -1, 1, 1, 1, true)]
    [InlineData("wholly behind the eye", -1, -1, -3, 1, 1, -1, false)]
    [InlineData("between the eye and its near plane", -0.01f, -0.01f, 0.01f, 0.01f, 0.01f, 0.05f, false)]
    public void ABoxSpans_JustWhatOfItLiesBeyondTheNearPlane(
        string where, float minX, float minY, float minZ, float maxX, float maxY, float maxZ, bool isSeen)
    {
        var box = new Bounds(new(minX, minY, minZ), new(maxX, maxY, maxZ));
        Assert.True(Sighting.Spans(box, view.Projection, out var low, out var high) == isSeen, where);
        if (!isSeen) return;

        // Every point of it that can be drawn falls within the span, and the span reaches no farther than those points.
        var (least, most) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var point in PointsOf(box, view.Near))
        {
            if (point.Z < view.Near) continue;
            var clip = Vector4.Transform(new Vector4(point, 1), view.Projection);
            var place = new Vector2(clip.X, clip.Y) / clip.W;
            (least, most) = (Vector2.Min(least, place), Vector2.Max(most, place));
        }

        var slack = (most - least) * 0.02f + new Vector2(1e-3f);
        Assert.True(Vector2.Max(low, least - slack) == low && Vector2.Min(high, most + slack) == high, $"{where}: {low}..{high} for {least}..{most}");
        Assert.True(Vector2.Min(low, least) == low && Vector2.Max(high, most) == high, $"{where}: {low}..{high} leaves out {least}..{most}");
    }

    [Fact]
    public void ABoxBesideTheEyeThatReachesBehindIt_FallsOffTheScreen_AndNotOverAllOfIt()
    {
        // As a bunch of herbs swaying on the wall beside the eye, which used to have the whole screen washed again in every frame.
        var beside = new Bounds(new(-3, -0.5f, -1), new(-2, 0.5f, 1));
        Assert.True(Sighting.Spans(beside, view.Projection, out _, out var high));
        Assert.True(high.X < -1, $"it reaches {high.X} across the screen");
    }

    /// <summary>Points all through a box, its corners among them, and across it where the near plane cuts it, if it does.</summary>
    private static IEnumerable<Vector3> PointsOf(Bounds box, float near)
    {
        const int Steps = 24;
        for (var x = 0; x <= Steps; x++)
        {
            for (var y = 0; y <= Steps; y++)
            {
                for (var z = 0; z <= Steps; z++) yield return Vector3.Lerp(box.Min, box.Max, new Vector3(x, y, z) / Steps);
                if (box.Min.Z < near && near < box.Max.Z) yield return Vector3.Lerp(box.Min, box.Max, new Vector3(x, y, 0) / Steps) with { Z = near };
            }
        }
    }
}
