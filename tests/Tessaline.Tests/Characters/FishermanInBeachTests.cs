/*
 * Plays the beach fisherman through his clam digging and his footsteps. The first test shortens
 * his timers and clips, then follows the states to see that digging interrupts his walk without
 * moving him, and that he turns at the end of the path. The second drives the sound event
 * component directly and reads from SoundsState which variant was played last.
 */
namespace Tessaline.Tests;

public sealed class FishermanInBeachTests : PlayStage
{
    [Fact]
    public void Far_off_on_the_beach_he_digs_and_walks_on_from_where_he_stopped_and_turns_at_the_end_of_the_sand()
    {
        var walker = Enter(root =>
        {
            var figure = root.Prop<FishermanInBeach>("FishermanOnTheBeach", new(0, 0, 6))
                .Plays(FishermanInBeach.State.LakeInBeachClamsFindingTransition, 0.5f, Pose.Rest)
                .Plays(FishermanInBeach.State.LakeInBeachClamsFoundOneTransition, 0.5f, Pose.Rest)
                .Otherwise(Pose.Rest);
            figure.LakeInBeachNPCPath = root.NpcPath("Sand", new(0, 0, 6), new(3, 0, 6));
            // The half-size node makes its effect visible: he is built without a scale of his own,
            // so a height of 0.5 after two steps shows that he took the node's scale.
            figure.LakeInBeachStartNode = root.AddChild("Start", new(0, 0, 6)).Scaled(0.5f);
            (figure.LookingForClamTimeMin, figure.LookingForClamTimeMax, figure.DiggingClamTimeMin, figure.DiggingClamTimeMax) = (1, 1, 1, 1);
            return figure;
        });
        walker.CurState = FishermanInBeach.State.LakeInBeachWalkingLoopTimed;
        Test.Step(2);
        Assert.Equal(0.5f, walker.Entity.LocalScale.Y, 3);

        Test.RunUntil(() => walker.CurState == FishermanInBeach.State.LakeInBeachClamsDiggingLoopTimed, withinSeconds: 5);
        // Taken as digging begins and compared when walking resumes, so a walk that restarted from
        // the beginning of the path would fail here.
        var stoppedAt = walker.Entity.Position;
        Test.RunUntil(() => walker.CurState == FishermanInBeach.State.LakeInBeachWalkingLoopTimed, withinSeconds: 5);
        Assert.True(walker.Entity.Position.IsAt(stoppedAt), $"He was put back from {stoppedAt} to {walker.Entity.Position}.");
        Test.Run(0.5f);
        Assert.True(walker.Entity.Position.X > stoppedAt.X, $"He did not walk on from {stoppedAt}.");

        // The sand is three metres long and he walks a metre a second: before long he is coming back along it.
        Test.RunUntil(() => walker.IsGoingBackwards, withinSeconds: 10);
        // Turning does not fix the state: IsGoingBackwards may become true while he walks or
        // during a dig, so the four states of the cycle are all accepted.
        Assert.True(walker.CurState is FishermanInBeach.State.LakeInBeachWalkingLoopTimed
            or FishermanInBeach.State.LakeInBeachClamsFindingTransition or FishermanInBeach.State.LakeInBeachClamsDiggingLoopTimed
            or FishermanInBeach.State.LakeInBeachClamsFoundOneTransition);
    }

    [Fact]
    public void A_step_on_another_ground_sounds_of_it_and_leaves_him_walking_on_his_own_ground()
    {
        var walker = Enter(root => root.Prop<FishermanInBeach>("FishermanOnTheBeach", new(0, 0, 6)).Otherwise(Pose.Rest)
            .Variants("SandWalk", 8, Foley.SandStep).Variants("StoneWalk", 8, Foley.StoneStep));
        // The ground is set before the step sounds, because the plain walking sound is chosen from
        // it.
        walker.GroundType = "Sand";
        var steps = walker.Entity.Add(new FishermanInBeachSoundAnimationEvent { Fisherman = walker });

        // The ground passed in counts for this one sound only; GroundType must still read "Sand"
        // afterwards.
        steps.PlaySpecificGroundTypeWalkSound("Stone");
        Assert.StartsWith("StoneWalk", walker.SoundsState.LastRandomSoundPlayed, StringComparison.Ordinal);
        Assert.Equal("Sand", walker.GroundType);

        // With no ground named, the sound follows GroundType again, which shows the stone step
        // left nothing behind.
        steps.PlayWalkingSound();
        Assert.StartsWith("SandWalk", walker.SoundsState.LastRandomSoundPlayed, StringComparison.Ordinal);
        Assert.True(walker.SoundsState.Source(walker.SoundsState.LastRandomSoundPlayed)!.IsPlaying);
    }
}
