using Tessaline.Playtest;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Tests;

public sealed class VoyageEelTests
{
    /// <summary>
    /// A player looks for the jade of an eel in a cloud and touches it there. The clouds in front and the turtle's breath beside the
    /// rider used to take nearly every such tap, each through a box round its whole card that reached far past what it drew: of the
    /// taps at a hidden eel, one in fifty found it, and freeing one took twenty touches. Nor could a stranger tell which cloud to
    /// touch: the eel showed through as a faint green thread, and its cloud breathed as faintly as the empty ones, so that once the
    /// first was freed a player tapped blindly for a minute. Now the cloud that hides an eel heaves well beyond the empty clouds'
    /// breath, and the eel is drawn whole across it.
    /// </summary>
    [Fact]
    public void A_hidden_eel_stands_out_from_the_empty_clouds_and_a_tap_where_it_is_drawn_finds_it()
    {
        using var game = new Playthrough(new(Seed: 3));
        var (taps, found) = (0, 0);
        var takers = new SortedSet<string>();
        var (faintest, stir, breath) = (1f, new Dictionary<FlyingEel, (float Min, float Max)>(), new Dictionary<EelCloud, (float Min, float Max)>());
        static void Widen<T>(Dictionary<T, (float Min, float Max)> ranges, T key, float value) where T : notnull =>
            ranges[key] = ranges.TryGetValue(key, out var range) ? (MathF.Min(range.Min, value), MathF.Max(range.Max, value)) : (value, value);
        static float Widest<T>(Dictionary<T, (float Min, float Max)> ranges) where T : notnull => ranges.Values.Max(range => range.Max - range.Min);
        game.Stepped += () =>
        {
            if (game.World.Find<VoyageScenario>() is not { } story || game.Player.StoryStep != Step.VoyageFlyingEels) return;
            if (RaycastHandler.InstanceOrNull is not { } rays || rays.RaycastCamera() is not { } camera) return;
            if (GameController.InstanceOrNull is not { CanInteract: true } || game.Player.IsAStoryOpen) return;
            var screen = game.World.ScreenSize;
            foreach (var cloud in game.World.FindAll<EelCloud>().Where(cloud => cloud.CurState == EelCloud.State.VisibleLoopTimed))
            {
                Widen(breath, cloud, cloud.Entity.Part("Puff").LocalScale.Y);
            }

            foreach (var eel in story.LeftFlyingEels.Concat(story.RightFlyingEels).Where(eel => eel.CurState == FlyingEel.State.FlyingInCloudLoopTimed))
            {
                Widen(stir, eel, eel.Entity.Part("Shroud").LocalScale.Y);
                faintest = MathF.Min(faintest, eel.Entity.Part("Eel").Opacity);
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
        Assert.True(faintest > 0.99f, $"A hidden eel was drawn at {faintest:0.00} of its strength.");
        Assert.True(Widest(stir) > 3 * Widest(breath), $"A cloud that hides an eel swells by {Widest(stir):0.000}, an empty one by {Widest(breath):0.000}.");
    }

    /// <summary>
    /// Once the eels line up beside the turtle nothing moved until each was touched, and nothing said so: a player who waited there
    /// is told to touch them, and then, once they are all ready, the jar.
    /// </summary>
    [Fact]
    public void Waiting_among_the_lined_up_eels_the_player_is_told_to_touch_them_and_then_the_jar()
    {
        Save? lined = null;
        using (var walk = new Playthrough(new(Seed: 3)))
        {
            walk.Saved += () => lined ??= walk.Player.StoryStep == Step.VoyageFlyingEelsTakeOff ? new Save(walk.World) : null;
            Trials.Walk(walk, [Leg.Named("voyage")], fromLaunch: false);
        }

        using var game = new Playthrough(new(Seed: 3), lined ?? throw new InvalidOperationException("The walk never saved at the eels' take-off."));
        game.Resume();
        var (player, story) = (game.Player, game.Player.Find<VoyageScenario>());
        var eels = story.LeftFlyingEels.Concat(story.RightFlyingEels).ToArray();
        player.WaitUntil(() => eels.All(eel => eel.IsIn(FlyingEel.State.FlyingWithTurtleWaitingForTakeOffLoop)), seconds: 60);
        player.WaitUntilFree();
        Assert.True(player.HappensWithin(15, () => Shows("VoyageEelsReady")));

        for (var deadline = player.World.Time + 60; !story.FlowerJar.IsIn(FlowerJar.State.VoyageReadyTakeOffLoop);)
        {
            Assert.True(player.World.Time < deadline, "The eels would not all be ready at once.");
            if (eels.FirstOrDefault(eel => eel.IsIn(FlyingEel.State.FlyingWithTurtleWaitingForTakeOffLoop)) is { } next && player.TryTap(next.Entity)) player.Idle(0.4f);
            else player.Idle(0.2f);
        }

        Assert.True(player.HappensWithin(10, () => Shows("VoyageApricotJar")));
        Assert.False(Shows("VoyageEelsReady"));
    }

    /// <summary>Whether the hint box or the description box shows these words now.</summary>
    private static bool Shows(string key)
    {
        var hub = GameMenuGUIController.Instance;
        var words = LanguageHandler.Translate(key, key);
        return new[] { hub.HintBox, hub.InfoBox }.Any(box => box.IsShown && box.ProText!.Text == words);
    }
}
