/*
 * Checks that a fisherman walks a path his place gives him, and that for one it does not give he
 * stays where he is and notes the gap in WalksMissed.
 */
namespace Tessaline.Tests;

public sealed class FishermanPlaceTests : PlayStage
{
    private static readonly Vector3 Stand = new(3, 0, 3);

    [Fact]
    public void HeWalksWhatThePlaceGivesHimAndStandsStillForWhatItDoesNot()
    {
        var (fisherman, inlet) = Enter(root =>
        {
            var fisherman = root.AddFisherman("Test", Stand);
            var inlet = root.NpcPath("Inlet", new(5, 0, 5), new(5, 0, 8));
            fisherman.Walks(Fisherman.Walk.InletToLakeNPCPath, inlet);
            return (fisherman, inlet);
        });

        // This state wants the tea spot to exit path, which was not handed over, so one entry is
        // expected.
        fisherman.CurState = Fisherman.State.KioskHiddenWentInLakeIdle;
        Test.Step();
        Assert.Equal(Stand, fisherman.Entity.Position);
        Assert.Equal([Fisherman.Walk.TeaDrinkingSpotToExitNpcPath], fisherman.WalksMissed);

        fisherman.CurState = Fisherman.State.SeaBankMovingToLakeLoopTimed;
        Test.Step();
        Assert.True(fisherman.IsOnPath(inlet));
        Test.RunUntil(() => fisherman.CurState != Fisherman.State.SeaBankMovingToLakeLoopTimed, withinSeconds: 8);
        Assert.Equal(Fisherman.State.SeaBankOpeningLakeDoorTransition, fisherman.CurState);
        // The inlet path was given, so walking it adds nothing to the entry from before.
        Assert.Single(fisherman.WalksMissed);
    }
}
