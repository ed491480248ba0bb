using Tessaline.Playtest;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Tests;

public sealed class VoyageEelTests
{
    /// <summary>
    /// A player looks for the jade of an eel in a cloud and touches it there. The clouds in front and the turtle's breath beside the
    /// rider used to take nearly every such tap, each through a box round its whole card that reached far past what it drew: of the
    /// taps at a hidden eel, one in fifty found it, and freeing one took twenty touches.
    /// </summary>
    [Fact]
    public void A_tap_where_a_hidden_eel_is_drawn_finds_an_eel()
    {
        using var game = new Playthrough(new(Seed: 3));
        var (taps, found) = (0, 0);
        var takers = new SortedSet<string>();
        game.Stepped += () =>
        {
            if (game.World.Find<VoyageScenario>() is not { } story || game.Player.StoryStep != Step.VoyageFlyingEels) return;
            if (RaycastHandler.InstanceOrNull is not { } rays || rays.RaycastCamera() is not { } camera) return;
            if (GameController.InstanceOrNull is not { CanInteract: true } || game.Player.IsAStoryOpen) return;
            var screen = game.World.ScreenSize;
            foreach (var eel in story.LeftFlyingEels.Concat(story.RightFlyingEels).Where(eel => eel.CurState == FlyingEel.State.FlyingInCloudLoopTimed))
            {
                var drawn = camera.ToScreen(eel.Entity.Part("Eel").Position);
                if (drawn.Z <= 0 || drawn.X < 0 || drawn.Y < 0 || drawn.X > screen.X || drawn.Y > screen.Y) continue;
                taps++;
                var taker = rays.RaycastAt(new(drawn.X, drawn.Y), out _)?.Collider.Entity.InParents<Behavior>();
                if (taker is FlyingEel) found++;
                else takers.Add(taker?.Name ?? "nothing");
            }
        };

        Trials.Walk(game, [Leg.Named("voyage")], fromLaunch: false);

        Assert.True(taps > 100, $"Hidden eels were in view for only {taps} steps.");
        Assert.True(found >= 0.75f * taps, $"Only {found} of {taps} taps at a hidden eel found one; the others went to {string.Join(", ", takers)}.");
    }
}
