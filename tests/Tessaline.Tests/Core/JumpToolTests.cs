/*
 * Tests the developer's jump tool in a small scene, without playing the game itself. Lay builds
 * the tool, its tracker and the two buttons and keeps tracker and buttons in fields, so it has to
 * run inside Play before a test reads them. A tracker that arrives armed must be spent and may set
 * the story back, while a button press arms the tracker, first in a timed state and then in an
 * idle one. The last test covers a separate tracker, which tells its listeners the state it was
 * kept in.
 */
using Tessaline.Playtest;

namespace Tessaline.Tests;

public sealed class JumpToolTests : IDisposable
{
    private readonly SmallScene small = new();
    private SequenceTeleportationToolTracker tracker = null!;
    private ButonSequenceTeleportationTool forward = null!, backward = null!;

    public void Dispose() => small.Dispose();

    /// <summary>
    /// The story stands at FishermanHouseStart beforehand. Prologue and LostAtSeaPart01 set it back
    /// to their own start, SeaBank spends the arming and leaves the step alone, and Beach does
    /// neither.
    /// </summary>
    public static TheoryData<string, SequenceTracker.State, bool> Arrivals => new()
    {
        { SceneNames.Prologue, SequenceTracker.State.PrologueStart, true },
        { SceneNames.LostAtSeaPart01, SequenceTracker.State.LostAtSeaStart, true },
        { SceneNames.SeaBank, SequenceTracker.State.FishermanHouseStart, true },
        { SceneNames.Beach, SequenceTracker.State.FishermanHouseStart, false },
    };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void An_armed_tool_is_spent_where_it_arrives_and_puts_the_first_scenes_back_to_their_start(
        string scene, SequenceTracker.State step, bool isSpent)
    {
        // The tracker is laid already armed, as it would be after a jump, so the start of the
        // scene counts as the arrival.
        small.Play(() => Lay(scene, SequenceTeleportationToolTracker.State.ActivatedForwardIdle), scene);

        Assert.Equal(step, small.Story.CurState);
        Assert.Equal(isSpent, tracker.CurState == SequenceTeleportationToolTracker.State.SteadyIdle);
        // The spending must reach the saved state too, not only the tracker in the scene.
        if (isSpent) Assert.Equal(0, BehaviorStateTracker.Instance.TryGetSavedState(tracker));
    }

    [Fact]
    public void Arriving_with_the_tool_unarmed_changes_nothing()
    {
        small.Play(() => Lay(SceneNames.Prologue, SequenceTeleportationToolTracker.State.SteadyIdle), SceneNames.Prologue);

        Assert.Equal(SequenceTracker.State.FishermanHouseStart, small.Story.CurState);
    }

    [Fact]
    public void A_tap_on_one_button_arms_its_way_and_lets_go_of_the_other_and_the_arming_settles()
    {
        small.Play(() => Lay(SceneNames.Kiosk, SequenceTeleportationToolTracker.State.SteadyIdle), SceneNames.Kiosk);
        backward.ActionOnUse();
        small.Test.Run(0.5f);
        Assert.Equal(SequenceTeleportationToolTracker.State.ActivatedBackwardIdle, tracker.CurState);

        forward.ActionOnUse();
        // Two steps are enough to enter the timed state but not to leave it; the half second
        // further on lets it settle into ActivatedForwardIdle.
        small.Test.Step(2);
        Assert.Equal(SequenceTeleportationToolTracker.State.ActivatedForwardLoopTimed, tracker.CurState);
        // The buttons exclude each other: arming the forward way puts the backward button back to
        // SteadyIdle.
        Assert.Equal(ButonSequenceTeleportationTool.State.SteadyIdle, backward.CurState);
        small.Test.Run(0.5f);

        Assert.Equal(SequenceTeleportationToolTracker.State.ActivatedForwardIdle, tracker.CurState);
        Assert.Contains("TPTool ActivatedForwardIdle", small.Test.Notes);
        // Another press on an armed button must not switch it off.
        forward.ActionOnUse();
        Assert.Equal(ButonSequenceTeleportationTool.State.ActivatedIdle, forward.CurState);
    }

    [Fact]
    public void The_puzzle_tracker_tells_its_kept_state_as_its_scene_starts()
    {
        var told = new List<SequenceTeleportationToolPuzzleTracker.State>();
        small.Play(() =>
        {
            var puzzle = new Entity("Puzzle").Add(new SequenceTeleportationToolPuzzleTracker
            {
                CurState = SequenceTeleportationToolPuzzleTracker.State.AfterTeaCeremony,
            });
            // The listener is added while the scene is still being laid, or the notice given at
            // the scene's start would be missed.
            puzzle.StateChange += changed => told.Add(((SequenceTeleportationToolPuzzleTracker)changed).CurState);
        });
        var tracked = World.Current.Find<SequenceTeleportationToolPuzzleTracker>()!;
        tracked.CurState = SequenceTeleportationToolPuzzleTracker.State.BeforeTurtleAwakening;
        small.Test.Step();

        // Two notices in order: the first tells the kept state although nothing has changed it,
        // and the second comes from the real change.
        Assert.Equal([SequenceTeleportationToolPuzzleTracker.State.AfterTeaCeremony, SequenceTeleportationToolPuzzleTracker.State.BeforeTurtleAwakening],
            told);
        // The save holds the state's number, and 0 is that of BeforeTurtleAwakening.
        Assert.Equal(0, BehaviorStateTracker.Instance.TryGetSavedState(tracked));
    }

    /// <summary>
    /// Call it inside Play, so that the entities belong to the scene being built. The scene passed
    /// here becomes the tool's target and should be the one being played, since the tool is spent
    /// where it arrives.
    /// </summary>
    private void Lay(string scene, SequenceTeleportationToolTracker.State armed)
    {
        var timed = new Clip(1) { Loops = true, Tag = ClipTag.Timed };
        var tool = new Entity("Tool");
        tool.Add(new SequenceTeleportationTool { TargetScene = scene, SequenceTracker = small.Story });
        tracker = new Entity(SequenceTeleportationTool.TrackerName).Add(new SequenceTeleportationToolTracker { CurState = armed });
        // The clips are filed under the names of the tracker's timed states, and nameof keeps the
        // two together if a state is renamed. One clip serves both ways.
        tracker.Entity.Add(new Animator()
            .Add(nameof(SequenceTeleportationToolTracker.State.ActivatedForwardLoopTimed), timed)
            .Add(nameof(SequenceTeleportationToolTracker.State.ActivatedBackwardLoopTimed), timed));
        forward = new Entity(SequenceTeleportationTool.ForwardName).Add<ButonSequenceTeleportationTool>();
        backward = new Entity(SequenceTeleportationTool.BackwardName).Add<ButonSequenceTeleportationTool>();
    }
}
