namespace Tessaline.Tests;

public sealed class KingsCastingTests
{
    private readonly TestWorld game = new();

    // The brown crab was a low round dome in the brown of straw with its legs tucked under it: waiting by the fisherman, beside his
    // straw cape, it read as a sack. What makes a crab of it from any side is its legs reaching out well past its back on both
    // sides and up at the knee, its eyes standing up off its back, and the red-brown of its shell against the straw.
    [Fact]
    public void The_brown_crab_shows_its_legs_past_its_back_its_eyes_above_it_and_a_shell_redder_than_straw()
    {
        Mesh shell = null!;
        game.Enter(() =>
        {
            var figure = new Entity("Crab");
            KingsCasting.Crab(figure);
            shell = figure.Part(KingsCasting.Shell).Get<Model>()!.Mesh;
        });

        // Its back is about 0.88 across; the points of its legs stand on the ground well out beyond it, on both sides.
        var points = shell.Vertices.Select(vertex => vertex.Position).ToArray();
        var feet = points.Where(point => point.Y < 0.01f).ToArray();
        Assert.True(feet.Length > 0 && feet.Min(p => p.X) < -0.6f && feet.Max(p => p.X) > 0.6f,
            $"the legs stand on the ground from {feet.DefaultIfEmpty().Min(p => p.X):0.00} to {feet.DefaultIfEmpty().Max(p => p.X):0.00}");
        Assert.True(points.Where(point => Math.Abs(point.X) > 0.5f).Max(point => point.Y) > 0.32f, "the legs are not bent up at the knee");
        var back = points.Where(point => Math.Abs(point.X) < 0.2f && Math.Abs(point.Z) < 0.2f).ToArray();
        var eyes = shell.Vertices.Where(vertex => vertex.Color == Palette.Ink).Select(vertex => vertex.Position).ToArray();
        Assert.True(eyes.Length > 0 && eyes.Max(p => p.Y) > back.Max(p => p.Y) + 0.03f, "the eyes do not stand above the back");

        var topColor = shell.Vertices.Where(vertex => vertex.Position.Y > 0.3f && vertex.Color != Palette.Ink).Select(vertex => vertex.Color);
        var redness = topColor.Average(color => color.R / Math.Max(color.G, 0.01f));
        Assert.True(redness > Palette.Straw.R / Palette.Straw.G * 1.3f, $"the back is {redness:0.00} red to green, straw is {Palette.Straw.R / Palette.Straw.G:0.00}");
    }
}
