using Tessaline.Playtest;

namespace Tessaline.Tests;

/// <summary>The flower jar rides on the turtle's shell from the beach to the clouds, where it floats a little over it.</summary>
public sealed class VoyageJarTests
{
    /// <summary>
    /// All through the voyage, wherever the jar is drawn, its foot stands on the plates of her shell while it rides there, and
    /// once it floats it hangs only a little over them. Its seat lay past the front of her shell and over a metre above it, so that
    /// the leaving film showed it on the sand beside her and every view from behind showed it hanging in the air before her.
    /// </summary>
    [Fact]
    public void The_jar_stands_on_her_shell_and_floats_only_a_little_over_it()
    {
        using var game = new Playthrough(new(Seed: 5));
        var (steps, standing, floating) = (0, new List<float>(), new List<float>());
        game.Stepped += () =>
        {
            if (++steps % 40 != 0 || game.World.Find<VoyageScenario>() is not { } voyage) return;
            var jar = voyage.FlowerJar;
            if (!jar.Entity.IsActiveInScene || jar.Entity.WorldOpacity < 0.05f) return;
            var afloat = jar.IsIn(FlowerJar.State.VoyageSoftFloatingLoop, FlowerJar.State.VoyageSoftFloatingUseTransition);
            if (!afloat && !jar.IsIn(FlowerJar.State.OnBoatWithoutBranchVisualClosedLoop)) return;
            var shell = voyage.TurtleBack.Entity.AllInChildren<Model>().Single(model => model.Entity.Name == "Shell");
            var foot = jar.Entity.Position;
            (afloat ? floating : standing).Add(foot.Y - ShellUnder(shell, foot));
        };

        Trials.Walk(game, [Leg.Named("voyage")], fromLaunch: false);

        Assert.True(standing.Count > 20 && floating.Count > 20, $"The jar was measured {standing.Count} times on her shell and {floating.Count} afloat.");
        Assert.All(standing, gap => Assert.InRange(gap, -0.1f, 0.1f));
        Assert.All(floating, gap => Assert.InRange(gap, 0.2f, 0.5f));
    }

    // The height of the shell's top straight under a point, where a line dropped from it meets the shell's faces.
    private static float ShellUnder(Model shell, Vector3 at)
    {
        var (mesh, top) = (shell.Mesh, float.NaN);
        for (var i = 0; i + 2 < mesh.Indices.Count; i += 3)
        {
            var (a, b, c) = (shell.Entity.ToWorld(mesh.Vertices[mesh.Indices[i]].Position), shell.Entity.ToWorld(mesh.Vertices[mesh.Indices[i + 1]].Position),
                shell.Entity.ToWorld(mesh.Vertices[mesh.Indices[i + 2]].Position));
            var area = (b.X - a.X) * (c.Z - a.Z) - (c.X - a.X) * (b.Z - a.Z);
            if (MathF.Abs(area) < 1e-9f) continue;
            var u = ((at.X - a.X) * (c.Z - a.Z) - (c.X - a.X) * (at.Z - a.Z)) / area;
            var v = ((b.X - a.X) * (at.Z - a.Z) - (at.X - a.X) * (b.Z - a.Z)) / area;
            if (u < 0 || v < 0 || u + v > 1) continue;
            var y = a.Y + u * (b.Y - a.Y) + v * (c.Y - a.Y);
            if (float.IsNaN(top) || y > top) top = y;
        }

        return top;
    }
}
