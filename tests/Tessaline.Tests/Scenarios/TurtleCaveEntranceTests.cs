using Tessaline.Game;
using Tessaline.Playtest;
using Fossile = Tessaline.Game.TurtleGateFossile.State;
using Gate = Tessaline.Game.TurtleGate.State;
using Lantern = Tessaline.Game.ButterflyLantern.State;
using Lighting = Tessaline.Game.TurtleCaveEntranceLighting.State;
using Rock = Tessaline.Game.TalvoRock.State;
using Sign = Tessaline.Game.LockedSignEffect.State;

namespace Tessaline.Tests;

/// <summary>The cave's mouth as it is built: the dark, its padlock, and the two ways that open the gate.</summary>
public sealed class TurtleCaveEntranceTests : IDisposable
{
    private readonly Playthrough game = new(new());

    private Player Player => game.Player;

    public void Dispose() => game.Dispose();

    private TurtleCaveEntranceScenario Enter(Playthrough? other = null)
    {
        var (playing, player) = (other ?? game, (other ?? game).Player);
        playing.Begin(Leg.Named("cave-entrance"));
        player.AwaitSceneStart();
        player.WaitUntilFree();
        return player.Find<TurtleCaveEntranceScenario>();
    }

    private TurtleCaveEntranceScenario InTheLight(Playthrough? other = null)
    {
        var (story, player) = (Enter(other), (other ?? game).Player);
        player.Tap(story.ButterflyLantern);
        player.WaitFor(story.TurtleCaveEntranceLighting, Lighting.HiddenIdle);
        player.WaitUntilFree();
        return story;
    }

    /// <summary>
    /// Turned to either side where the hall's walk stops, a player sees a whole pair of dripstones, from the drop at the icicle's tip
    /// to the foot of its stub, in a narrow window, a common one and a wide one.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2520, 1080)]
    public void A_look_to_either_side_of_the_hall_finds_a_whole_pair_of_dripstones(int width, int height)
    {
        using var window = new Playthrough(new(1, LanguageState.English, new(width, height)));
        var story = InTheLight(window);
        window.Player.WalkTo("Hall");
        window.Player.WaitUntilFree();
        var eye = Camera.Showing!;
        var heading = eye.Entity.EulerAngles.Y;
        foreach (var turn in (float[])[90, 270])
        {
            eye.Entity.Rotation = Rotations.Yaw(heading + turn);
            Assert.True(story.Stalactites.Index().Any(pair => eye.Sees(pair.Item.Entity.Position)
                && eye.Sees(pair.Item.Entity.Find("Gleam")!.Position) && eye.Sees(story.Stalacmites[pair.Index].Entity.Position)),
                $"turned {turn} degrees, no pair is in view from its root to its stub's foot");
        }
    }

    [Fact]
    public void A_player_who_stands_in_the_lit_hall_is_told_of_the_dripstones_and_then_of_a_painted_rock_that_wants_light()
    {
        var story = InTheLight();
        Player.WalkTo("Hall");
        Player.WaitUntilFree();
        Assert.True(Player.HappensWithin(40, () => Shows("stone icicles")));

        // Three drops and the Earth join the first pair: its rock shows, and waits for light.
        var (rock, stalactite, stalacmite) = (story.TalvoRocks[1], story.Stalactites[1], story.Stalacmites[1]);
        while (rock.CurState == Rock.HiddenIdle)
        {
            Player.WaitUntilFree();
            var earth = stalactite.CurState == Stalactite.State.Evolution03FYReadyLoop;
            Player.Tap(stalactite);
            Player.Carry(earth ? UnitType.Earth : UnitType.WaterCold, stalacmite);
            Player.WaitUntil(() => stalactite.CurState is Stalactite.State.Evolution02FYReadyLoop or Stalactite.State.Evolution03FYReadyLoop
                or Stalactite.State.LinkedHiddenIdle || rock.CurState != Rock.HiddenIdle, seconds: 10);
        }

        Player.WaitFor(rock, Rock.DeactivatedLoop);
        Player.WaitUntilFree();
        Assert.True(Player.HappensWithin(30, () => Shows("A painter marked this rock")));

        // Woken, the rock has nothing more to ask; the four pairs still apart are where to go on.
        rock.CurState = Rock.ActivatingLoop;
        Player.WaitUntil(() => !Shows("A painter marked this rock"), seconds: 30);
        Assert.True(Player.HappensWithin(60, () => Shows("stone icicles")), "after the first pillar nothing speaks of the next pair");
    }

    /// <summary>
    /// From where the player comes in, both pairs in the daylight take a touch, and a drop taken from either can still be carried
    /// to its stub after a while: nothing hung at the threshold stands in front of them.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void From_the_mouth_a_drop_left_a_while_is_still_carried_to_its_stub(int pair)
    {
        var story = InTheLight();
        Player.LookAt(Sight.MiddleOf(story.Stalactites[pair].Entity)!.Value);
        Player.Idle(0.5f);
        Assert.Equal(1, Sight.Reach(story.Stalactites[pair].Entity).Share, 2);
        Player.Tap(story.Stalactites[pair]);
        Player.Idle(6);
        Player.DragOnto(UnitType.WaterCold, story.Stalacmites[pair]);
        Player.WaitFor(story.Stalacmites[pair], Stalacmite.State.Evolution02ReadyLoop);
    }

    /// <summary>Seen from the hall's stop, no painted rock stands before a gate fossil or before another rock.</summary>
    [Fact]
    public void From_the_hall_the_painted_rocks_hide_neither_the_fossils_nor_one_another()
    {
        var story = InTheLight();
        Player.WalkTo("Hall");
        Player.WaitUntilFree();
        foreach (var rock in story.TalvoRocks) rock.CurState = Rock.DeactivatedLoop;
        Player.WaitUntilFree();
        foreach (var thing in story.TalvoRocks.Select(rock => rock.Entity).Concat(story.TurtleGateFossiles.Select(fossil => fossil.Entity)))
        {
            Player.LookAt(Sight.MiddleOf(thing)!.Value);
            Player.Idle(0.2f);
            Sight.PixelOf(thing, out var trouble);
            Assert.DoesNotContain("TalvoRock", Sight.Reach(thing).Share < 0.99f ? trouble : "", StringComparison.Ordinal);
        }
    }

    // Five fossils that go out at a touch out of turn, and nothing to say which turn is theirs: the first touch says it now, the
    // order of the elements that the signs on them name, and the gate once open says it no more.
    [Fact]
    public void A_touched_fossil_tells_the_order_of_the_elements_until_the_gate_is_open()
    {
        var story = InTheLight();
        Player.WalkTo("Hall");
        Player.WaitUntilFree();
        const string Order = "water, wood, fire, earth, metal";
        Player.Tap(story.TurtleGateFossiles[2]);
        Assert.True(Player.HappensWithin(2, () => Shows(Order)), "a touched fossil says nothing of its order");

        story.TurtleGate.CurState = Gate.ActivatedLoop;
        Player.Idle(9);
        Player.Tap(story.TurtleGateFossiles[0]);
        Assert.False(Player.HappensWithin(2, () => Shows(Order)), "the open gate's fossils still speak of their order");
    }

    private bool Shows(string words) => game.World.FindAll<Label>().Any(label => label.Text.Contains(words, StringComparison.Ordinal)
        && label.Entity.InParents<UIInfoBox>() is { IsShown: true });

    [Fact]
    public void The_padlock_in_the_dark_speaks_when_touched_and_falls_silent_when_it_settles()
    {
        var story = Enter();
        var (sign, line) = (story.TurtleCaveEntrancePathLockSignEffect, story.TurtleCaveEntrancePathLockedSnapTutorial);
        Assert.Equal(Sign.LockedVisibleLoop, sign.CurState);
        Assert.Equal(Tutorial.State.Disabled, line.CurState);

        Player.Tap(sign);
        Player.WaitUntil(() => line.CurState == Tutorial.State.Enabled, seconds: 2);
        Assert.Equal(TurtleCaveEntranceScenario.DarkCaveLine, line.SnapText!.Text.Text);
        Player.WaitFor(sign, Sign.LockedVisibleLoop);
        Player.Idle(0.2f);
        Assert.Equal(Tutorial.State.Disabled, line.CurState);
    }

    [Fact]
    public void Ripping_the_lantern_lifts_the_dark_shows_the_hidden_dripstones_and_hides_the_padlock()
    {
        var story = Enter();
        Assert.All(new[] { 0, 3, 4 }, i => Assert.Equal(Stalactite.State.HiddenIdle, story.Stalactites[i].CurState));
        Player.Tap(story.ButterflyLantern);
        Player.WaitFor(story.ButterflyLantern, Lantern.HangingRippedLoop);
        Player.WaitFor(story.TurtleCaveEntranceLighting, Lighting.HiddenIdle);
        Player.Idle(0.2f);
        Assert.All(new[] { 0, 3, 4 }, i =>
        {
            Assert.Equal(Stalactite.State.Evolution01FYReadyLoop, story.Stalactites[i].CurState);
            Assert.Equal(Stalacmite.State.Evolution01ReadyLoop, story.Stalacmites[i].CurState);
        });
        Assert.Equal(Sign.HiddenIdle, story.TurtleCaveEntrancePathLockSignEffect.CurState);
    }

    /// <summary>
    /// Fossils touched in this order (1 to 5): which end alight, and whether the gate opens. An opening gate puts every fossil back
    /// to its glow, each with a sparkle.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, "00000", true)]
    [InlineData(new[] { 1, 2, 3 }, "11100", false)]
    [InlineData(new[] { 1, 3 }, "00000", false)]
    [InlineData(new[] { 2 }, "00000", false)]
    [InlineData(new[] { 1, 2, 4 }, "00000", false)]
    [InlineData(new[] { 3, 1, 2, 3, 4, 5 }, "00000", true)]
    public void The_fossils_open_the_gate_only_when_lit_in_their_order(int[] touched, string alight, bool opens)
    {
        var story = InTheLight();
        foreach (var number in touched)
        {
            story.TurtleGateFossiles[number - 1].ActionOnUse();
            Player.Idle(0.3f);
        }

        Player.Idle(0.5f);
        Assert.Equal(alight, string.Concat(story.TurtleGateFossiles.Select(fossil => fossil.CurState == Fossile.ActivatedAlightLoop ? '1' : '0')));
        Assert.Equal(opens ? Gate.ActivatedLoop : Gate.DeactivatedLoop, story.TurtleGate.CurState);
        if (opens) Assert.All(story.FossileRewardFeedbackEffects, sparkle => Assert.True(sparkle.IsIn(RewardFeedbackEffect.State.VisibleTransition)));
    }

    [Fact]
    public void Five_woken_rocks_open_the_gate_which_wakes_them_all_and_puts_out_a_lit_fossil_with_a_sparkle()
    {
        var story = InTheLight();
        story.TurtleGateFossiles[0].ActionOnUse();
        Player.Idle(0.3f);
        foreach (var rock in story.TalvoRocks.SkipLast(1)) rock.CurState = Rock.ActivatingLoop;
        Player.Idle(0.3f);
        Assert.Equal(Gate.DeactivatedLoop, story.TurtleGate.CurState);

        story.TalvoRocks[^1].CurState = Rock.ActivatingLoop;
        Player.Idle(0.2f);
        Assert.Equal(Gate.ActivatedLoop, story.TurtleGate.CurState);
        Assert.All(story.TalvoRocks, rock => Assert.Equal(Rock.ActivatedLoop, rock.CurState));
        Assert.All(story.TurtleGateFossiles, fossil => Assert.Equal(Fossile.ActivatedLoop, fossil.CurState));
        Assert.Equal(RewardFeedbackEffect.State.VisibleTransition, story.FossileRewardFeedbackEffects[0].CurState);
        Assert.Equal(RewardFeedbackEffect.State.HiddenIdle, story.FossileRewardFeedbackEffects[1].CurState);
    }

    /// <summary>A pair grown in the dark part of the hall on an earlier visit is not set back to its first growth by the light.</summary>
    [Fact]
    public void A_pair_joined_on_an_earlier_visit_stays_joined_when_the_dark_lifts_again()
    {
        var story = InTheLight();
        story.Stalactites[0].CurState = Stalactite.State.LinkingTransition;
        Player.WaitFor(story.TalvoRocks[0], Rock.DeactivatedLoop);
        Player.WaitFor(story.Stalactites[0], Stalactite.State.LinkedHiddenIdle);
        Player.WaitFor(story.Stalacmites[0], Stalacmite.State.LinkedHiddenIdle);
        Player.Idle(1);

        DataIO.SaveSceneData();
        game.Resume();
        story = Player.Find<TurtleCaveEntranceScenario>();
        Player.WaitFor(story.TurtleCaveEntranceLighting, Lighting.HiddenIdle);
        Player.Idle(0.5f);
        Assert.Equal(Stalactite.State.LinkedHiddenIdle, story.Stalactites[0].CurState);
        Assert.Equal(Stalacmite.State.LinkedHiddenIdle, story.Stalacmites[0].CurState);
        Assert.Equal(Stalactite.State.Evolution01FYReadyLoop, story.Stalactites[3].CurState);
    }

    /// <summary>No story leads here: the developer build's arrows do, from the cave before it and back from the lair after it.</summary>
    [Fact]
    public void The_developer_arrows_reach_the_mouth_from_the_cave_and_from_the_lair()
    {
        using var developer = new Playthrough(new(IsDeveloperBuild: true));
        developer.Begin(Leg.Named("cave-entrance"));
        developer.Player.AwaitSceneStart();
        foreach (var (arrow, from) in new[] { ("JumpBack", SceneNames.TurtleCave), ("JumpForward", SceneNames.TurtleCaveLair) })
        {
            developer.Player.WaitUntilFree();
            developer.Player.Press<DeveloperJumpButton>(arrow);
            developer.Player.WaitUntil(() => developer.World.Scenes.ActiveName == from && GameInitializer.InstanceOrNull is { IsDone: true });
            developer.Player.WaitUntilFree();
            developer.Player.Press<DeveloperJumpButton>(arrow == "JumpBack" ? "JumpForward" : "JumpBack");
            developer.Player.WaitUntil(() => developer.World.Scenes.ActiveName == SceneNames.TurtleCaveEntrance
                && GameInitializer.InstanceOrNull is { IsDone: true });
            developer.Player.Idle(0.5f);
            Assert.NotNull(developer.Player.Find<TurtleCaveEntranceScenario>());
        }
    }


    /// <summary>From either stop, every icicle takes a touch, and its drop can be grabbed for as long as it is left lying.</summary>
    [Theory]
    [InlineData("Mouth")]
    [InlineData("Hall")]
    public void Every_drop_can_be_grabbed_from_either_stop_for_as_long_as_it_lies(string node)
    {
        var story = InTheLight();
        if (node == "Hall") Player.WalkTo("Hall");
        Player.WaitUntilFree();
        foreach (var (stalactite, index) in story.Stalactites.Select((stalactite, index) => (stalactite, index)))
        {
            Player.LookAt(Sight.MiddleOf(stalactite.Entity)!.Value);
            Player.Idle(0.3f);
            Assert.True(Sight.PixelOf(stalactite.Entity, out var trouble) is not null, $"icicle {index + 1} from the {node}: {trouble}");
            Player.Tap(stalactite);
            Player.Idle(1);
            var drop = Player.UnitInPlay(UnitType.WaterCold)!;
            for (var waited = 1; waited <= 10; waited++)
            {
                Player.LookAt(drop.Entity.Position);
                Assert.True(Sight.PixelOf(drop.Entity, out trouble) is not null, $"drop {index + 1} from the {node} after {waited} s: {trouble}");
                Player.Idle(1);
            }

            drop.Disable();
            Player.Idle(1);
        }
    }
}
