/*
 * Builds what the player sees through the spyglass in the storm, and the timed camera films of the
 * night room. AddSpyglassViews sets a boat scene far out at sea, then hangs two things on the
 * spyglass's states: a view to look through and a nine-second film. AddCutscenes adds the opening
 * film and the one in which the beacon catches. Both read props already stored on the story, such
 * as the spyglass, beacon, mirror and shutters, so those must be assigned first.
 */
using static Tessaline.Content.Geometry;

namespace Tessaline.Content.LighthouseHead;

// What the spyglass shows, and the two cutscenes of the room.
public static partial class HeadNightScene
{
    /// <summary>
    /// Origin of the boat scene: 135 units from the lamp room's sea level, along the bearing of the
    /// sea windows.
    /// </summary>
    private static readonly Vector3 FarOut = LampRoom.SeaLevel + Bearing(LampRoom.SeaYaw) * 135;

    private static void AddSpyglassViews(Entity root, LighthouseHeadNightScenario story, Crossway stand)
    {
        var sea = root.AddChild("FarOut", FarOut).Turned(LampRoom.SeaYaw);
        var sight = sea.Prop<FishermanInStormEnvironmentSight>("BoatInTheStorm", default, body =>
        {
            body.AddChild("Heading").Turned(90).AddHull().Animate(Tempest.Tossing(""));
            body.AddDrivingSnow(new(-3, 4, -5), new(9, 4, 4), rate: 500);
        }).Pose(FishermanInStormEnvironmentSight.State.VisibleLoop, Pose.Rest).Otherwise(Pose.Hidden);
        var crew = sea.AddCrew(sight.Entity.Part("Sampan"), SceneNames.LighthouseHeadNight);
        // The story and the film's script share this one view object, so both act on the same
        // boat, clouds and swells.
        var view = story.StormView =
            new(sight, crew.Fisherman, sea.AddStormClouds(new(0, -2, 42), 70), sea.AddSwells(), crew.Light, crew.Lantern);
        // Camera points are written in the boat scene's own frame and turned into world space
        // here, so they follow if FarOut or the sea's yaw changes.
        Vector3 Out(float x, float y, float z) => sea.ToWorld(new(x, y, z));

        story.ObserverLongueVue = root.ObservationPoint("ThroughTheSpyglass", stand, LampRoomProps.SpyglassAt + Up * 2.1f,
                Out(0, 2.4f, -22), Out(0.2f, 1.9f, 0), fieldOfView: 14, pitchRange: 2, yawRange: 8)
            .OpenWhen(story.LongueVue.In(LongueVue.State.SteadyIdle));

        var script = new LighthouseHeadNightSightCutsceneAnimationEvent
        {
            View = view, FishingBox = crew.Box, FishingBoxOnBoatAnchor = crew.Boat.Part(Sampan.BoxPlace),
            LongueVueWorldAnchor = story.LongueVue.Entity.AddChild("Eyepiece", Up * 1.5f),
        };
        // The eye stays at the observation point's own position in all three shots; only the aim
        // and the last number change. The hiding cue falls at second 9, the film's full length, so
        // change the two together.
        root.Cutscene("SpyglassSight", script, seconds: 9).RefusingTaps().When(story.LongueVue.In(LongueVue.State.Sight01Transition))
            .Filmed(new(1, Out(0, 2.4f, -22), Out(-6, 2.6f, 0), 22), new(4, Out(0, 2.4f, -22), Out(-0.3f, 2, 0), 21),
                new(9, Out(0, 2.4f, -22), Out(1.3f, 1.4f, 0), 9))
            .Cue(0, script.LockPlayerAndLookAt)
            .Cue(0.9f, script.SetInteractivesToVisibleStates)
            .Cue(9, script.SetInteractivesToHiddenIdleStatesUnderTheBlack);
    }

    private static void AddCutscenes(Entity root, LighthouseHeadNightScenario story, Crossway stand)
    {
        // Two shots share second 5, which makes a cut from outside into the room instead of a
        // glide through the wall.
        root.Cutscene("Presentation", new LighthouseHeadNightPresentationCutsceneAnimationEvent(), seconds: 11).RefusingTaps()
            .On(stand).When(story.SequenceTracker.In(SequenceTracker.State.LighthouseHeadNightStart))
            .Filmed(
                new(0, Bearing(-66) * 34 + Up * 7, -Up, 45), new(5, Bearing(-42) * 17 + Up * 2, Up * 2.8f, 48),
                new(5, new(-2.1f, 1.1f, -1.9f), new(0.3f, 1.5f, 0.4f)), Shot.From(11, stand));

        var script = new BeaconCutsceneAnimationEvent
        {
            BeaconCrosswayAnchor = stand.Entity, Beacon = story.Beacon, MirrorPhoenix = story.MirrorPhoenix, WoodShutters =
                story.WoodShutters,
        };
        story.CutsceneLauncher = root.Tracker<CutsceneLauncher>("BeaconLauncher");
        // No state starts this film: it waits for the launcher, which the story holds.
        var catching = root.Cutscene("TheBeaconCatches", script, seconds: 20).StartedBy(story.CutsceneLauncher);
        var radiance = catching.Entity.AddChild("Radiance", Up * 1.9f).Hidden();
        foreach (var window in (int[])[0, 1, 5])
        {
            radiance.AddHalo("Window", new(Palette.Lamplight.WithAlpha(0.45f), 2.6f),
                Bearing(LampRoom.YawOf(window)) * (LampRoom.Wall + 0.5f));
        }

        // The window glow comes in between 12.4 and 12.5, just as the camera cuts outside, so move
        // these times together. The shutters are cued before that, at 6.5.
        catching.Moving(Motion.FadeIn("Radiance", 12.4f, 12.5f))
            .Filmed(
                new(1, new(0.9f, 1.25f, -1.7f), Up * 1.05f, 50), new(4.5f, new(0.3f, 1.1f, -2.3f), Up * 1.4f, 55),
                new(8.5f, new(-0.9f, 1.3f, -3), Up * 1.8f), new(12.5f, new(-0.6f, 1.7f, -2.6f), Up * 2.1f),
                new(12.5f, Bearing(34) * 12 + Up * 1.8f, Up * 2.6f, 50), new(15.5f, Bearing(50) * 19 + Up * 2, Up * 2, 50),
                new(21, Bearing(78) * 60 + Up * 9, -Up * 9, 50))
            .Cue(4, script.SetBeaconOnFireWithOilLoop)
            .Cue(6.5f, script.OpenWoodShuttersDelay)
            .Cue(10, script.StartRotatingMirror);
    }
}
