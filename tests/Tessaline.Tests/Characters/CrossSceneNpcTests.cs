/*
 * Checks that fishermen of one NPC type share a single recorded scene. Fisherman builds each
 * figure with the scenes it starts in, enters and leaves for. The test then reads and changes the
 * tracker's one entry for that type, so the order of its steps matters: two figures arrive, the
 * first leaves, and a third is added afterwards.
 */
namespace Tessaline.Tests;

public sealed class CrossSceneNpcTests : PlayStage
{
    private static FishermanKiosk Fisherman(Entity root, string name, string startsIn)
    {
        var fisherman = root.Prop<FishermanKiosk>(name, new(0, 0, 3)).Otherwise(Pose.Rest).StartingIn(FishermanKiosk.State.SittingNearFireLoop);
        (fisherman.StartsInScene, fisherman.EntersScene, fisherman.LeavesForScene) = (startsIn, "Test", "Shore");
        return fisherman;
    }

    [Fact]
    public void The_first_of_a_kind_keeps_its_own_scene_later_ones_follow_the_record_and_one_that_left_is_hidden_on_coming_back()
    {
        Entity place = null!;
        var (tracker, first, second) = Enter(root =>
        {
            place = root;
            return (root.AddChild("Tracker").Add(new CrossSceneNPCActiveSceneTracker()), Fisherman(root, "First", "Test"),
                Fisherman(root, "Second", "Elsewhere"));
        });

        Assert.Equal("Test", tracker.ActiveSceneByNpcType[CrossSceneNPCType.Fisherman]);
        Assert.Equal((FishermanKiosk.State.SittingNearFireLoop, "Test"), (first.CurState, first.CurActiveScene));
        // Built to start in "Elsewhere", the second reads "Test" because the first had already
        // settled the record.
        Assert.Equal((FishermanKiosk.State.SittingNearFireLoop, "Test"), (second.CurState, second.CurActiveScene));

        // A half-metre path keeps the walk out short enough to end within the two seconds run
        // below.
        first.SetNpcPathData(new NPCPath { Waypoints = [first.Entity.Position, first.Entity.Position + new Vector3(0, 0, 0.5f)] }, 0);
        first.LeaveSceneAndDisable();
        Assert.Equal("Shore", tracker.ActiveSceneByNpcType[CrossSceneNPCType.Fisherman]);
        Test.Step();
        Assert.Equal(FishermanKiosk.State.LeavingLoopTimed, first.CurState);
        Test.Run(2);
        Assert.Equal(FishermanKiosk.State.HiddenIdle, first.CurState);

        // It asks for "Test", but the record now says "Shore", so it must come up hidden.
        var late = Fisherman(place, "Late", "Test");
        Test.Step(2);
        Assert.Equal((FishermanKiosk.State.HiddenIdle, "Shore"), (late.CurState, late.CurActiveScene));
        late.EnableAndEnterScene();
        Assert.Equal("Test", tracker.ActiveSceneByNpcType[CrossSceneNPCType.Fisherman]);
    }
}
