/*
 * Plays the isle by night from the start of the walkthrough's "isle-night" leg and checks moments
 * along it: the great wave in footage, the first footprints, the locked gate and the way back over
 * the hill. One test lets the leg play itself; the others only begin it, read the story until the
 * player is free, and then take their own steps.
 */
using Tessaline.Game;
using Tessaline.Playtest;

namespace Tessaline.Tests;

public sealed class IsleNightStoryTests
{
    [Fact]
    public void In_footage_the_great_wave_ends_without_its_words()
    {
        using var game = new Playthrough(new());
        var (leg, player) = (Leg.Named("isle-night"), game.Player);
        game.Begin(leg);
        var story = player.Find<FishermanIsleScenario>();
        // Footage goes on only when the wave begins to crush, so the walkthrough gets that far as
        // usual. The second half of the condition keeps it on: at the next change of state the
        // first half is false, but IsOn is already true.
        story.BigWave.StateChange += _ => Footage.IsOn = story.BigWave.IsIn(BigWave.State.CrushingTransition) || Footage.IsOn;

        // The walkthrough waits for words that never come.
        Assert.Throws<WalkFailure>(() => leg.Play(player));
        // A walkthrough stuck at any point would fail too; having left the scene shows that the
        // story went on without the words.
        Assert.NotEqual(SceneNames.FishermanIsle, player.Scene);
    }

    [Fact]
    public void Once_the_lantern_has_been_seen_the_player_is_let_go_facing_the_footprints_to_the_gate()
    {
        using var game = new Playthrough(new());
        var (leg, player) = (Leg.Named("isle-night"), game.Player);
        game.Begin(leg);
        player.ReadStory();
        player.WaitUntilFree();

        // The words that come next say to touch the footprints, so they must be in sight without a turn.
        Assert.True(player.IsOffered<PlayerMovementButton>());
        player.SetOutFor("Gate");
    }

    [Fact]
    public void The_gate_shows_a_lock_while_its_knot_holds_and_none_once_the_knot_has_fallen()
    {
        using var game = new Playthrough(new());
        var (leg, player) = (Leg.Named("isle-night"), game.Player);
        game.Begin(leg);
        var story = player.Find<FishermanIsleScenario>();
        player.ReadStory();
        player.WaitUntilFree();
        player.WalkTo("Gate");
        player.LookAt(TheGate());
        Assert.True(player.HappensWithin(3, () => player.IsOffered<PlayerMovementButtonLocked>()));

        player.Tap(story.FenceLock);
        player.WaitFor(story.DoorFence, DoorFence.State.ClosedLoop);
        // Looking at the gate again and idling gives a lock every chance to show, so its absence
        // is not due to a turned view.
        player.LookAt(TheGate());
        player.Idle(2);
        Assert.False(player.IsOffered<PlayerMovementButtonLocked>());
        player.TapUntil(story.DoorFence, () => story.DoorFence.IsIn(DoorFence.State.OpenedLoop));

        Vector3 TheGate() => Sight.MiddleOf(story.DoorFence.Entity) ?? story.DoorFence.Entity.Position;
    }

    [Fact]
    public void Going_back_over_the_hill_parks_the_bridge_at_once_and_brings_the_yard_back_out_of_sight()
    {
        using var game = new Playthrough(new());
        var (leg, player) = (Leg.Named("isle-night"), game.Player);
        game.Begin(leg);
        var story = player.Find<FishermanIsleScenario>();
        player.ReadStory();
        player.WaitUntilFree();
        player.WalkTo("Gate");
        IsleNightLeg.CrossTheHill(player, story);
        player.WaitUntilFree();

        player.SetOutFor("Gate");
        player.Idle(0.5f);
        Assert.Equal(Bridge.State.HiddenFromSightIdle, story.Bridge.CurState);
        Assert.Equal(RiceCup.State.HiddenFromSightIdle, story.RiceCup.CurState);
        Assert.Equal(SaveMode.None, story.RiceCup.SaveMode);

        // The yard stays away while the hill still hides it, and is back with its gate open before the gate comes in view.
        player.Idle(11.5f);
        // By now 0.5 + 11.5 = 12 seconds have passed since setting out; the next check comes at
        // 13.5, so the yard has to return between the two.
        Assert.Equal(Fence.State.HiddenWithSoundLoop, story.Fence.CurState);
        player.Idle(1.5f);
        Assert.Equal(Fence.State.FenceInStormLoop, story.Fence.CurState);
        Assert.Equal(DoorFence.State.OpenedLoop, story.DoorFence.CurState);
        Assert.Equal(SaveMode.Temp, story.DoorFence.SaveMode);
        Assert.Null(player.Node);

        player.WaitUntil(() => player.Node == "Gate");
        Assert.Equal(SequenceTracker.State.FishermanIsleNightLighthouseRevealed, player.StoryStep);
    }
}
