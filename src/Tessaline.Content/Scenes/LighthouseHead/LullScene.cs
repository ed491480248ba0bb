/*
 * Assembles the closing cutscene of the chapter and the exit that follows it. Build lays out the
 * shore, the boat with its crew and a patch of stormy sea, and gathers in one script object the
 * actors whose states the film changes. Stage then sets camera, motions and script cues on a
 * single timeline, and AddSounds lays sound cues on the same one. The timing constants tie these
 * together: the storm is spent at Calm, and at Homecoming the view cuts from the open sea to the
 * shore.
 */
using static Tessaline.Content.Geometry;

namespace Tessaline.Content.LighthouseHead;

/// <summary>The end of the first chapter: a light in the storm, the sea lying down, and the boat gliding in to its own jetty.</summary>
public static class LullScene
{
    /// <summary>
    /// Motions find their parts by these names. The course and heading act on Voyage and the
    /// rocking on Sampan, so the boat can toss while it travels.
    /// </summary>
    private const string Voyage = "Voyage", Swell = "Sampan", Stillwater = "Stillwater";

    private static readonly Picture Calmness = Brush.Paint(320, 256, b => b
        .Wash(Svg.Blob(160, 128, 118, 92, 5, 0.22f), Palette.Stone.Mix(Palette.Indigo, 0.35f) * 0.72f, 0.95f, soft: 48)
        .Stroke("M54 150 Q160 166 268 148 M84 186 Q170 198 240 182", 2.2f, Palette.Snow.WithAlpha(0.35f), 0, press: Pressure.Swell));

    /// <summary>
    /// All but the last are seconds on the cutscene's clock; StormYaw is in degrees, and turns both
    /// the boat and the sea round it.
    /// </summary>
    private const float Calm = 17, Homecoming = 21, Seconds = 34, StormYaw = 19;

    /// <summary>Where the storm has left the boat.</summary>
    private static readonly Vector3 Adrift = new(14, 0, 44);

    public static void Build()
    {
        var scene = SystemAssets.BeginScene(SceneType.Game, IslandType.Winter, BackgroundColor.Type.WinterNightClimb60);
        scene.OpensInCutsceneSound = true;
        var root = new Entity("Lull");
        var stand = root.Node("Shore", Landscape.Eye);
        scene.AddPlayer(stand);

        // The script comes before the landscape because the callback given to AddTo stores the
        // lighthouse in it.
        var script = new LullCutsceneAnimationEvent { ChapterTracker = root.Tracker<ChapterTracker>("ChapterTracker") };
        var paper = Landscape.AddTo(root, night: true, (at, yaw) => script.Lighthouse = AddLighthouse(root, at, yaw)).Paper;
        var lull = root.Cutscene("TheLull", script, Seconds).On(stand);
        // The camera takes the landscape's own paper as its background, so that the film and the
        // shore share one sky.
        lull.Entity.InChildren<Camera>()!.Background = paper;

        var voyage = lull.Entity.AddChild(Voyage).Turned(90);
        var hull = voyage.AddHull();

        // Once the sea is still, what is under the water no longer shows through its thin wash: a calm washed over it in the
        // sea's own tone, soft at its edge so that it melts into the water around, with a ripple or two where the hull rests.
        voyage.AddCard(Stillwater, new(Calmness, 7) { Facing = Facing.Fixed, Glow = 1 }, Up * 0.012f).Turned(0, pitch: 90);
        var crew = root.AddCrew(hull, SceneNames.Lull);
        (script.Fisherman, script.ButterflyLantern, crew.Fisherman.IsOutOfEarshot) = (crew.Fisherman, crew.Lantern, true);
        crew.Lantern.CountsSwings = true;
        // The box's anchor is a part of the hull, so it moves with the boat.
        root.Add(new CutsceneLullScenario { FishingBox = crew.Box, FishingBoxWorldAnchor = hull.Part(Sampan.BoxPlace) });

        // Clouds, swells and squall are children of one entity at the boat's storm position, so
        // their places, like the camera's in Stage, are given relative to the boat.
        var sea = lull.Entity.AddChild("OpenSea", Adrift).Turned(StormYaw);
        (script.Storm, script.TempestWaves) = (sea.AddStormClouds(new(0, -9, 100), 260), sea.AddSwells());
        sea.AddChild("Squall").AddBlizzard(90, 0.3f);

        // Stage comes after the parts and script fields are in place: it refers to the squall,
        // boat and still water by name, and turns camera offsets into world points through the
        // sea's transform.
        Stage(lull, script, sea);
        AddSounds(root, lull);
        root.Exit<ChapteringSceneTeleportation>("ToChapterTwo").Following(lull)
            .With(exit => (exit.IsChapterMenuDirected, exit.ChapterIndex) = (true, Chapter.Two));
    }

    private static void Stage(Cutscene lull, LullCutsceneAnimationEvent script, Entity sea)
    {
        Vector3 Out(float x, float y, float z) => sea.ToWorld(new(x, y, z));
        // The gale's weight is 1 until 8 seconds, a half at 12.5 and 0 from Calm on.
        static float Gale(float t) => 1 - Maths.SmoothStep(8, Calm, t);
        // The boat keeps its storm position until Homecoming, then jumps to 9 out from its mooring
        // and eases in, arriving at Seconds. Min holds it there if the clock runs past the end.
        static Vector3 Course(float t) => t < Homecoming
            ? Adrift
            : Landscape.Mooring + new Vector3(9, 0, 1.2f) * (1 - Ease.Out(Min(1, (t - Homecoming) / (Seconds - Homecoming))));

        // Two shots share the time Homecoming, which makes a cut instead of a glide and hides the
        // boat's jump and its change of heading from 19 to 180 degrees. The film ends at
        // Landscape.Eye, where the player stands. Squall and tossing fade as the still water fades
        // in, complete a second before Calm. The lighthouse is cued at 4 and needs 2.5 seconds to
        // light, so it shines before the storm starts to lull at 7.5.
        lull.Filmed(
                new(0, Out(0, 1.9f, -13), Out(0.5f, 3.2f, 0), 46), new(8, Out(1, 1.7f, -11), Out(1.6f, 3.3f, 0), 48),
                new(14, Out(-0.8f, 1.1f, -6.5f), Out(2, 2.4f, 0), 54), new(Homecoming, Out(-1.2f, 1.5f, -12), Out(2, 3.7f, 0), 48),
                new(Homecoming, Landscape.Eye + new Vector3(5, -1.2f, 6), Landscape.Focus + new Vector3(5, -1.4f, 0),
                    Landscape.FieldOfView),
                new(Seconds, Landscape.Eye, Landscape.Focus, Landscape.FieldOfView))
            .Moving(Motion.Moving(Voyage, Course) + Motion.Turning(Voyage, t => new(0, t < Homecoming ? StormYaw : 180, 0))
                + Tempest.Tossing(Swell).Weighted(Gale) + Motion.Float(Swell, 0.03f, 1)
                + Pose.Move(Swell, -Up * 0.2f) + Motion.FadeOut("Squall", 8, 14) + Motion.FadeIn(Stillwater, 12, 16))
            .Cue(4, script.SetLighthouseExtinguishedToAlightTransitionState)
            .Cue(5, script.SetFishermanToArrivingOnBoatState)
            .Cue(7.5f, script.SetStormIncomingToLullTransitionState)
            .Cue(8, script.SetTempestWavesToLullCutsceneIdleState)
            .Cue(Calm, script.SetFishermanToSittingOnBoatState)
            .Cue(Homecoming, script.SetChapterTrackerToChapter02State);
    }

    private static Lighthouse AddLighthouse(Entity root, Vector3 at, float yaw)
    {
        const string beam = "Beam";
        var alight = Pose.Show(LighthouseExterior.LitWindows, LighthouseExterior.OpenShutters, beam)
            + Pose.Hide(LighthouseExterior.ClosedShutters);
        // The beam takes 13.5 seconds a turn, half as long again as the mirror in the lamp room.
        var sweeping = Motion.Spin(beam, Up * 360 / (1.5f * LampRoomProps.MirrorTurnSeconds)) + Pose.Turn(beam, pitch: -5, yaw: 20);
        // Hidden falls on the beam, the last link of the chain, so the extinguished lighthouse,
        // which uses the rest pose, shows none. On lighting, the sweep is held back until the
        // windows, shutters and beam change at 2.5 seconds.
        return root.Prop<Lighthouse>("FarLighthouse", at, body =>
                body.AddLighthouseCrag(yaw: yaw).Part("Lighthouse").AddChild("Lamp", LighthouseExterior.Beacon)
                    .AddBeam(beam, length: 170).Hidden())
            .Pose(Lighthouse.State.AlightLoop, alight + sweeping)
            .Keys(Lighthouse.State.ExtinguishedToAlightTransition, (0, sweeping.Delayed(2.5f)), (2.5f, alight + sweeping))
            .Otherwise(Pose.Rest).StartingIn(Lighthouse.State.ExtinguishedIdle);
    }

    private static void AddSounds(Entity root, Cutscene lull)
    {
        var tune = Themes.Home;
        // The gale is kept in a variable because it is faded later; the lapping plays beneath it
        // from the start and is left when it has gone.
        var gale = root.Ambience("Gale", Foley.Gale.Louder(3) + Foley.Breakers).Playing();
        root.Ambience("Lapping", Foley.Lapping).Playing();
        var light = root.Cue("TheLight", Instrument.Gong.Sounding("1") + Foley.Shimmer);
        var home = root.Cue("Homecoming", (tune.Phrase(Instrument.Flute, Themes.Journey)
            + tune.Phrase(Instrument.Zither, Themes.JourneyRipples, octave: -1) + tune.Phrase(Instrument.Drone, Themes.JourneyGround)
                .Softer(4)).Louder(1));
        // The gong sounds with the cue that lights the lighthouse, and the tune follows a second
        // later. The gale's fade lasts 17 - 7.5 = 9.5 seconds, so it falls silent just as the boat
        // stops tossing.
        lull.Cue(4, light.Play).Cue(5, home.Play).Cue(7.5f, () => SoundEffect.Instance.Fade(gale, 0, Calm - 7.5f));
    }
}
