/*
 * Sets up the scene's three cutscenes and the two exits that lead out to sea. Each cutscene pairs
 * a script with a length in seconds, a start condition or viewpoint, and timed shots giving the
 * eye, the point looked at and the field of view. AddCutscenes stores the meeting and the
 * departure on the story and returns the glide to its caller. The story's actors and viewpoints
 * must be in place beforehand, since they are read while the cutscenes are built.
 */
using static Tessaline.Content.Geometry;
using static Tessaline.Content.LostAtSea.ApricotShore;

namespace Tessaline.Content.LostAtSea;

public static partial class DepartureScene
{
    /// <returns>The cutscene that greets the player under the tree.</returns>
    private static Cutscene AddCutscenes(Entity root, LostAtSeaPart01Scenario story, FishingBox box)
    {
        story.UnitMobilityFactory.FliesTo(story.FlowerJar, 2.6f).UnitMainTarget = story.FlowerJar;
        story.FishingCutscene = AddMeeting(root, story, box);
        story.DepartureCutscene = AddDeparture(root, story);
        // The button works only while the sequence has reached the state in which the boat is
        // ready.
        story.TriggerBoatDeparture = root.Exit("CastOff", SceneNames.LostAtSea)
            .Button(story.BeachCrossway, new(-1.2f, 0.55f, -1.3f))
            .OpenWhen(story.SequenceTracker.In(SequenceTracker.State.LostAtSeaBoatReady));
        // Reads the departure cutscene from the story, so it must stay below the line that assigns
        // it.
        root.Exit("IntoTheStorm", SceneNames.LostAtSea).Following(story.DepartureCutscene);
        return AddGlideAlongTheBough(root, story);
    }

    /// <summary>From under the blossom, down the beach to the old man, who casts his line and speaks.</summary>
    private static Cutscene AddMeeting(Entity root, LostAtSeaPart01Scenario story, FishingBox box)
    {
        // Both the throw and the decoy's release are timed from this, so moving it keeps them
        // together: the decoy flies CastRelease seconds after 6.5.
        const float Cast = 6.5f;
        // These references are copied now; replacing one on the story later would not reach the
        // script. The mark after WinterSun only quiets the compiler and checks nothing, so the sun
        // must already be set.
        var script = new LostAtSeaPart01FishermanFishingCutsceneAnimationEvent
        {
            WinterButterfly = story.WinterButterfly, Fisherman = story.Fisherman, FishingBox = box, FishingDecoy = story.FishingDecoy,
            FlowerJar = story.FlowerJar, WinterSun = story.WinterSun!, ButterflyLookAtAnchor = story.ButterflyLookAtAnchor,
        };
        // Shared by two shots whose eyes are about 0.11 apart, so the camera all but rests on him
        // from 10.5 to 11.6, just after the petal story is cued at 10.2.
        var face = new Vector3(2.25f, 1.2f, 0.3f);
        return root.Cutscene("FishermanFishing", script, 15).On(story.BoatCrossway)
            .Filmed(
                new(0, new(-11.5f, 2.6f, -11), new(-3, 2.6f, 0), 52),
                new(3, new(-8.5f, 2.4f, -9.8f), new(-1.5f, 2, 0), 50),
                new(7.5f, new(-0.8f, 1.9f, -5.4f), new(1.6f, 1.5f, 0.3f), 48),
                new(10.5f, new(0.6f, 1.6f, -3.1f), face, 42),
                new(11.6f, new(0.65f, 1.6f, -3), face, 42),
                Shot.From(15, story.BoatCrossway))
            .Cue(4.5f, script.SetFishingBoxToOpeningAllHooksTransition)
            .Cue(Cast, script.SetFishermanToThrowingHookTransition)
            .Cue(Cast + FishermanCasting.CastRelease, script.SetFishingDecoyToThrownTransition)
            .Cue(10.2f, script.PlayBringPetalStory);
    }

    private static Cutscene AddGlideAlongTheBough(Entity root, LostAtSeaPart01Scenario story)
    {
        var script = new LostAtSeaTravellingToSpringPetalAnimationEvent { WinterButterfly = story.WinterButterfly, Scenario = story };
        // Serves as first and last shot, so the camera comes back to where the player stands. The
        // time given to its copy must match the cutscene's length, 7.
        var under = Shot.From(0, story.SpringPetalCloseCrossway);
        return root.Cutscene("TravellingToSpringPetal", script, 7).On(story.SpringPetalCloseCrossway)
            .Filmed(
                under,
                new(2.2f, Tree + new Vector3(1.5f, 1.9f, -2.8f), Tree + new Vector3(1.1f, 2, -0.6f), 55),
                new(4.8f, Tree + new Vector3(2.8f, 2, -2.7f), Tree + ApricotTree.Tip - Vector3.UnitX * 0.4f, 55),
                under with { Time = 7 });
    }

    /// <summary>The boat slides past at the water's level, and grows small against the sun.</summary>
    private static Cutscene AddDeparture(Entity root, LostAtSeaPart01Scenario story)
    {
        // The first shot looks from the beach viewpoint along the anchor's forward direction,
        // taken once here, so the anchor must be turned before this runs. The last looks along
        // bearing 56, the far island's own, and never returns to the player, because an exit
        // follows.
        var eye = Shot.From(0, story.BeachCrossway).Eye;
        return root.Cutscene("Departure", new LostAtSeaLookAtFishermanDepartureCutsceneAnimationEvent(), 14)
            .When(story.FishermanBoat.In(FishermanBoat.State.MovingCalmLoopTimed))
            .Filmed(
                new(0, eye, eye + story.BoatDeparturePlayerRotationAnchor.Forward),
                new(4.5f, new(0.5f, 1.3f, -4.4f), new(3.4f, 1.7f, 1.2f), 56),
                new(9, new(2.5f, 1.5f, -3.8f), new(9.5f, 2.2f, 4.8f), 48),
                new(14, new(2, 3, -4.5f), Bearing(56) * 26 + Up * 3.4f, 42));
    }
}
