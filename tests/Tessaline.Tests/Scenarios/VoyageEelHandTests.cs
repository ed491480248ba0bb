using Tessaline.Playtest;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Tests;

/// <summary>
/// A player among the clouds who sees a cloud heave with an eel in it and touches it a second later, where it was seen, as a hand
/// does: a newcomer freed one eel of five in six minutes so, for each cloud faded out in the middle of the view a second after it
/// had stopped taking a touch, and a cloud seen there a moment before was found gone.
/// </summary>
public sealed class VoyageEelHandTests
{
    private const float Hand = 1;

    [Theory]
    [InlineData(3, 1280, 720)]
    [InlineData(5, 1024, 768)]
    [InlineData(8, 2560, 1080)]
    public void A_hand_that_touches_a_cloud_a_second_after_it_sees_it_frees_every_eel_it_touches(int seed, int width, int height)
    {
        var hunting = VoyageChase.SavedAt(Step.VoyageFlyingEels, seed);
        using var game = new Playthrough(new(Seed: seed, Size: new(width, height)), hunting);
        game.Resume();
        var (player, story) = (game.Player, game.Player.Find<VoyageScenario>());
        FlyingEel[] eels = [.. story.LeftFlyingEels, .. story.RightFlyingEels];
        var (touches, misses, gone) = (0, new List<string>(), 0);
        player.WaitUntilFree();
        for (var deadline = player.World.Time + 300; story.SequenceTracker.CurState == Step.VoyageFlyingEels;)
        {
            Assert.True(player.World.Time < deadline, $"{eels.Count(eel => eel.WasRevealed)} eels freed in five minutes; {string.Join("; ", misses)}");
            if (player.IsAStoryOpen)
            {
                player.ReadStory();
                player.WaitUntilFree();
                continue;
            }

            FlyingEel? seen = null;
            var (pixel, eye) = (Vector2.Zero, Quaternion.Identity);
            if (!player.HappensWithin(10, () => (seen = Seen(eels, out pixel, out eye)) is not null)) continue;
            player.Idle(Hand);
            // A view that the story turned meanwhile is looked at again before a touch, as anyone would.
            if (RaycastHandler.Instance.RaycastCamera() is not { } camera || Quaternion.Dot(camera.Entity.Rotation, eye) is < 0.99999f and > -0.99999f) continue;
            if (!GameController.Instance.CanInteract) continue;
            touches++;
            var taker = RaycastHandler.Instance.RaycastAt(pixel, out _)?.Collider.Entity.InParents<Behavior>();
            player.Click(pixel);
            if (!player.HappensWithin(0.5f, () => Freed(seen!) || taker is FlyingEel other && Freed(other)))
            {
                if (seen!.IsIn(FlyingEel.State.HiddenMovingLoopTimed, FlyingEel.State.HiddenReadyIdle)) gone++;
                misses.Add($"{seen!.Entity.Name} seen at {pixel} was {seen.CurState} a second later, and the touch went to {taker?.Name ?? "nothing"}");
            }
        }

        Assert.True(gone == 0, $"{gone} of {touches} clouds seen a second before had gone out where they were still drawn: {string.Join("; ", misses)}");
        Assert.True(misses.Count <= touches / 10, $"{misses.Count} of {touches} touches missed: {string.Join("; ", misses)}");
    }

    private static bool Freed(FlyingEel eel) =>
        !eel.IsIn(FlyingEel.State.FlyingInCloudLoopTimed, FlyingEel.State.HiddenMovingLoopTimed, FlyingEel.State.HiddenReadyIdle);

    /// <summary>
    /// Of the eels hidden in their clouds whose middles are drawn in the frame, where a touch now would find them, the one nearest the
    /// middle of the view, which the eye goes to first.
    /// </summary>
    private static FlyingEel? Seen(FlyingEel[] eels, out Vector2 pixel, out Quaternion eye)
    {
        (pixel, eye) = (Vector2.Zero, Quaternion.Identity);
        if (!GameController.Instance.CanInteract || RaycastHandler.Instance.RaycastCamera() is not { } camera) return null;
        var screen = camera.World.ScreenSize;
        FlyingEel? nearest = null;
        foreach (var eel in eels.Where(eel => eel.IsIn(FlyingEel.State.FlyingInCloudLoopTimed)))
        {
            var drawn = camera.ToScreen(eel.Entity.Part("Eel").Position);
            var at = new Vector2(drawn.X, drawn.Y);
            if (drawn.Z <= 0 || at.X < 0 || at.Y < 0 || at.X > screen.X || at.Y > screen.Y) continue;
            if (RaycastHandler.Instance.RaycastAt(at, out _)?.Collider.Entity.InParents<Behavior>() != eel) continue;
            if (nearest is not null && Vector2.Distance(at, screen / 2) >= Vector2.Distance(pixel, screen / 2)) continue;
            (nearest, pixel, eye) = (eel, at, camera.Entity.Rotation);
        }

        return nearest;
    }
}
