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
            if (!player.HappensWithin(10, () => (seen = Seen(eels, FlyingEel.State.FlyingInCloudLoopTimed, out pixel, out eye)) is not null)) continue;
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

    /// <summary>
    /// The same hand at the five eels lined up beside the turtle raises all five and wakes the jar in a few minutes, and can count
    /// them as it goes: every eel up is lit gold and every eel that has sunk back is not. A risen eel only swam a little higher
    /// than the rest, and a player could tell neither how many were up nor why his tries failed; the jar then waited inside the
    /// bars that everywhere else mean "watch", its words standing over them.
    /// </summary>
    [Theory]
    [InlineData(3, 1280, 720)]
    [InlineData(5, 1024, 768)]
    [InlineData(8, 2560, 1080)]
    public void A_hand_that_touches_an_eel_a_second_after_it_sees_it_raises_the_five_and_sees_which_are_up(int seed, int width, int height)
    {
        using var game = new Playthrough(new(Seed: seed, Size: new(width, height)), VoyageChase.SavedAt(Step.VoyageFlyingEelsTakeOff, seed));
        game.Resume();
        var (player, story) = (game.Player, game.Player.Find<VoyageScenario>());
        FlyingEel[] eels = [.. story.LeftFlyingEels, .. story.RightFlyingEels];
        player.WaitUntil(() => eels.All(eel => eel.IsIn(FlyingEel.State.FlyingWithTurtleWaitingForTakeOffLoop)), seconds: 60);
        player.WaitUntilFree();
        var down = eels.ToDictionary(eel => eel, _ => 0f);
        var miscounted = new List<string>();
        game.Stepped += () =>
        {
            foreach (var eel in eels)
            {
                down[eel] = eel.IsIn(FlyingEel.State.FlyingWithTurtleWaitingForTakeOffLoop) ? down[eel] + World.DeltaTime : 0;
                var gold = eel.Entity.Part("Risen").WorldOpacity;
                var up = eel.IsIn(FlyingEel.State.FlyingWithTurtleTakingOffLoopTimed, FlyingEel.State.FlyingWithTurtleTookOffLoop);
                if ((up && gold < 0.9f) || (down[eel] > 1 && gold > 0.1f)) miscounted.Add($"{eel.Entity.Name} {eel.CurState} gold {gold:0.00}");
            }
        };

        var touches = 0;
        for (var deadline = player.World.Time + 240; !story.FlowerJar.IsIn(FlowerJar.State.VoyageReadyTakeOffLoop);)
        {
            Assert.True(player.World.Time < deadline, $"After {touches} touches in four minutes the eels are {string.Join(", ", eels.Select(eel => eel.CurState))}");
            if (Seen(eels, FlyingEel.State.FlyingWithTurtleWaitingForTakeOffLoop, out var pixel, out var eye) is null)
            {
                player.Idle(0.2f);
                continue;
            }

            player.Idle(Hand);
            if (RaycastHandler.Instance.RaycastCamera() is not { } camera || Quaternion.Dot(camera.Entity.Rotation, eye) is < 0.99999f and > -0.99999f) continue;
            if (!GameController.Instance.CanInteract) continue;
            touches++;
            player.Click(pixel);
            player.Idle(0.3f);
        }

        Assert.Empty(miscounted);
        Assert.True(player.HappensWithin(3, () => !ScreenEffectController.Instance.IsBlackBarsEnabled && GameController.Instance.CanInteract),
            "The jar waits to be touched inside the bars");
        Assert.True(player.HappensWithin(10, () => Shows("VoyageApricotJar")));
        Assert.False(ScreenEffectController.Instance.IsBlackBarsEnabled);
    }

    /// <summary>
    /// Among the clouds an eel freed flies to the turtle washed silver, so that it is not taken for one still hidden, and a touch
    /// on it says that it is already with her and what to touch instead: it did nothing and said nothing.
    /// </summary>
    [Fact]
    public void A_freed_eel_is_silver_among_the_green_ones_still_hidden_and_a_touch_on_it_says_so()
    {
        using var game = new Playthrough(new(Seed: 6), VoyageChase.SavedAt(Step.VoyageFlyingEels, 6));
        game.Resume();
        var (player, story) = (game.Player, game.Player.Find<VoyageScenario>());
        FlyingEel[] eels = [.. story.LeftFlyingEels, .. story.RightFlyingEels];
        player.WaitUntilFree();
        for (var deadline = player.World.Time + 300; story.RevealedEelCount < 2 || player.IsAStoryOpen || !player.IsFree;)
        {
            Assert.True(player.World.Time < deadline, $"{story.RevealedEelCount} eels freed in five minutes");
            if (player.IsAStoryOpen)
            {
                player.ReadStory();
                continue;
            }

            var hidden = eels.Where(eel => eel.IsIn(FlyingEel.State.FlyingInCloudLoopTimed)).FirstOrDefault(eel => player.CanSee(eel.Entity));
            if (hidden is null || !player.TryTap(hidden.Entity)) player.Idle(0.3f);
        }

        // The eel freed last has flown to its place by the turtle.
        player.Idle(4);
        var freed = eels.First(eel => eel.WasRevealed && eel.IsIn(FlyingEel.State.FlyingAroundLoop));
        foreach (var eel in eels.Where(eel => eel.IsIn(FlyingEel.State.FlyingInCloudLoopTimed)))
        {
            Assert.True(eel.Entity.Part("Companion").WorldOpacity < 0.05f, $"{eel.Entity.Name} in its cloud is drawn silver");
        }

        Assert.True(freed.Entity.Part("Companion").WorldOpacity > 0.95f, $"{freed.Entity.Name}, freed, is still drawn jade");
        player.Tap(freed);
        Assert.True(player.HappensWithin(1.5f, () => Shows("VoyageEelInTheChase")), $"A touch on {freed.Entity.Name}, freed, said nothing");
    }

    private static bool Shows(string key)
    {
        var hub = GameMenuGUIController.Instance;
        var words = LanguageHandler.Translate(key, key);
        return new[] { hub.HintBox, hub.InfoBox }.Any(box => box.IsShown && box.ProText!.Text == words);
    }

    private static bool Freed(FlyingEel eel) =>
        !eel.IsIn(FlyingEel.State.FlyingInCloudLoopTimed, FlyingEel.State.HiddenMovingLoopTimed, FlyingEel.State.HiddenReadyIdle);

    /// <summary>
    /// Of the eels in the given state whose middles are drawn in the frame, where a touch now would find them, the one nearest the
    /// middle of the view, which the eye goes to first.
    /// </summary>
    private static FlyingEel? Seen(FlyingEel[] eels, FlyingEel.State state, out Vector2 pixel, out Quaternion eye)
    {
        (pixel, eye) = (Vector2.Zero, Quaternion.Identity);
        if (!GameController.Instance.CanInteract || RaycastHandler.Instance.RaycastCamera() is not { } camera) return null;
        var screen = camera.World.ScreenSize;
        FlyingEel? nearest = null;
        foreach (var eel in eels.Where(eel => eel.IsIn(state)))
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
