using static Tessaline.Content.Geometry;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content;

// The first sight of the gorge by day, and the gate that opens beyond the mended bridge.
public static partial class AbyssDayScene
{
    private const float PresentationSeconds = 16, StoryAt = 8.5f;

    private static void AddFilms(Entity root, DevilAbyssDayScenario story)
    {
        var crossroads = story.CrossroadsCrossway;
        var (aloft, overTheGate, below) = (new Vector3(-1.2f, 10.5f, -8.6f), new Vector3(0.8f, 6, -10), new Vector3(6, -1.2f, -15.5f));
        var script = new DevilAbyssDayPresentationCutsceneAnimationEvent();
        story.PresentationCutscene = root.Cutscene("Presentation", script, PresentationSeconds).On(crossroads)
            .Filmed(
                // It opens on the bells, behind the player's back, as the scene fades in.
                Shot.From(0, crossroads, AbyssPlace.Bells + Up * 1.6f),
                new(2.5f, AbyssPlace.Crossroads + new Vector3(0, 2.2f, 0.5f), AbyssPlace.Bells + Up * 1.6f),
                // Still low, the eye turns from the bells to the gorge by way of the cliffs on the right and the morning over them:
                // the fence and its reeds near at hand, the hare's tracks leading off past the old plum to the pines, and the cliffs
                // in the mist behind, rather than a field of blank snow seen from above. Then it climbs high and out over the gate
                // before it looks down, so that the gate's roof passes under it as a corner of the picture and not as a wall of tiles.
                new(4.2f, AbyssPlace.Crossroads + new Vector3(-0.6f, 2.6f, -0.3f), new(16, 2, -4.5f), 50),
                new(5.1f, AbyssPlace.Crossroads + new Vector3(-0.8f, 7.6f, -1.2f), new(14, 0, -9), 50),
                new(6, aloft, AbyssPlace.BridgeHead + Up * -1.5f, 50), new(StoryAt, overTheGate, below, 50),
                // Back over the gate, high enough to clear its roof, the eye keeps to the way on, then comes down to rest where the
                // player stands, facing the gate and the footprints between its posts.
                new(StoryAt + 0.5f, overTheGate, below + Up * 0.1f, 50), new(11.5f, new(0.6f, 9.6f, -6.5f), below + Up * 0.6f, 50),
                new(13.5f, new(0.3f, 2.4f, 0.6f), AbyssPlace.Gate + Up * 1.3f),
                Shot.From(PresentationSeconds, crossroads))
            .Cue(StoryAt, script.LaunchDevilAbyssDayPresentationStory);

        var mended = new BridgeRepairedCutsceneAnimationEvent
        {
            SeabankDoor = story.SeabankDoor!, ChapterTracker = root.Tracker<ChapterTracker>("ChapterTracker"),
            BridgeRewardFeedbackEffect = root.AddReward("MendedBridgeReward", AbyssPlace.BridgeHead + Chord * 0.55f - Up * 0.6f, size: 2.4f),
            SeaBankDoorRewardFeedbackEffect = root.AddReward("GateReward", story.SeabankDoor!.Entity.Position + Up * 1.2f, size: 2),
        };
        var bridgeEnd = story.BridgeEndCrossway;
        var beside = AbyssPlace.BridgeHead + Rotations.Euler(0, BridgeYaw).Turn(new(2.6f, 1.4f, 3));
        story.BridgeRepairedCutscene = root.Cutscene("TheBridgeHolds", mended, seconds: 8).On(bridgeEnd)
            .When(story.SequenceTracker.In(Step.DevilAbyssDayBridgeRepaired, Step.DevilAbyssDayBridgeRepairedExit))
            .Filmed(new(0, beside, AbyssPlace.FarBridgeHead + Up * 0.6f, 46), new(8, beside + Chord * 0.3f, AbyssPlace.FarBridgeHead + Up, 28))
            .Cue(3, mended.SetSeabankDoorToOpenedTransitionState)
            .Cue(3.6f, mended.SetSeaBankDoorRewardFeedbackEffectToVisibleState)
            .Cue(4.2f, mended.SetBridgeRewardFeedbackEffectToVisibleState)
            .Cue(5, mended.SetChapterTrackerToChapter03State);
    }
}
