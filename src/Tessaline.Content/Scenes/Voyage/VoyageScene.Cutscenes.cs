using static Tessaline.Content.Geometry;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content.Voyage;

// The three films of the voyage: leaving the winter island, the take-off through the storm, and the last flight into spring.
public static partial class VoyageScene
{
    private const float LeavingEnd = 30, TakingOffEnd = 24, FlyingAwayEnd = 46;

    /// <summary>When, in the film of leaving the winter island, the turtle begins to swim away from the beach.</summary>
    private const float SetsOff = 1;

    private static void AddCutscenes(Entity root, VoyageScenario story)
    {
        AddLeaving(root, story);
        AddTakingOff(root, story);
        AddFlyingAway(root, story);
        // The films hold the player still, but some leave touch on: nothing they show may be touched through them, or a fish, a
        // cloud or the turtle's head would answer in the middle of the take-off or the flight, and the credits after it.
        story.LeavingWinterIslandCutscene.RefusingTaps();
        story.TakingOffCutscene.RefusingTaps();
        story.FlyingAwayCutscene.RefusingTaps();

        story.TakingOffCutsceneRotationAnchor = root.AddChild("FacingTheStorm").Turned(yaw: 0, pitch: -6);
        // Before the last flight the rider looks a little down over her head and the jar, so that both stand whole above the bars,
        // with the eels and the branch over them in the clouds.
        story.FlyingAwayCutsceneRotationAnchor = root.AddChild("FacingAhead").Turned(yaw: 0, pitch: 2);
        story.FlyingAwayCutscenePlayerAnchor = root.AddChild("FacingTheBranch").Turned(yaw: 0, pitch: -10);
        root.Exit("ToTheStartMenu", SceneNames.StartMenu).Following(story.FlyingAwayCutscene).With(exit => exit.SaveIsDisable = true);
    }

    private static void AddLeaving(Entity root, VoyageScenario story)
    {
        var script = new VoyageLeavingWinterIslandCutsceneAnimationEvent { VoyageScenario = story, SequenceTracker = story.SequenceTracker };
        var film = story.LeavingWinterIslandCutscene = root.Cutscene("LeavingTheWinterIsland", script, LeavingEnd)
            .When(story.SequenceTracker.In(Step.VoyageShallowWatersStart)).On(story.FlyingFishCrossway);
        var stage = film.Entity;
        var setOut = BeachPlace + new Vector3(0, 0.55f, 4);
        var path = stage.AddChild("TurtlePath", setOut);
        story.CutsceneLeavingWinterIslandTurtleAnchor = path;
        script.FlowerJarActorAnchor = path.AddChild("JarPlace", new(0.7f, 0.5f, 1.3f));
        script.FlyingFishActor = AddFlyingFish(stage, "ActingFlyingFish", side: 1, 2);
        script.WindStripe = AddStripe(stage, "DepartureWind", new(-3, 3, 12), 8);
        script.SpringIslandWaves = [.. Enumerable.Range(0, 3).Select(i => root.AddWave($"SpringWave{i}", SpringIslandPlace + new Vector3(-20 + i * 20, 0, -40), 10, i))];
        script.GoodbyeWinterIslandAudioSource = root.AddChild("Farewell").Cue("Goodbye", Tune.Phrase(Instrument.Hum, Themes.Turtle, -1).Softer(2));
        var away = OnTheSea - setOut;
        // She is already under way when the film opens, so that from the first page the shore falls behind her.
        Vector3 Her(float t) => setOut + away * Ease.Smooth(Maths.InverseLerp(SetsOff, 26, t));
        film.Moving(Motion.Moving("TurtlePath", t => Her(t) - setOut))
            // The eye starts behind her as she swims out to the open sea, comes round by her right side, and settles ahead of her
            // head, looking back over her shell at the beach she leaves and the winter island's peaks above it: the page that says
            // the beach grows small is read over the shore behind her, not over a shore ahead.
            .Filmed(
                new(0, BeachPlace + new Vector3(2, 2.4f, -1), BeachPlace + new Vector3(-1, 1, 30), 50),
                new(4, Her(4) + new Vector3(6.5f, 2.5f, 1), Her(4) + new Vector3(0, 1, -0.5f), 50),
                new(7.8f, Her(7.8f) + new Vector3(2.5f, 3.5f, 8), BeachPlace + new Vector3(-1, -5.5f, -4), 50),
                new(9, new(-8, 3, -14), new(0, 1, -28), 46),
                // The turn ahead swings round by the right and comes up level on the low sun, with the Spring Island's pink at its
                // side, so that the page that names them is not read over the bare sea a turn half made shows.
                new(10.4f, new(-6, 2.8f, -11), new(60, 22, 200), 46),
                new(12.5f, new(-4, 2.6f, -8), SpringIslandPlace + Up * 40, 46),
                new(20, new(0, 2.2f, -5), SpringIslandPlace + Up * 30, 50),
                new(26, OnTheSea + new Vector3(0, 1.6f, -2), OnTheSea + new Vector3(0, 1.2f, 10), 60),
                Shot.From(LeavingEnd, story.FlyingFishCrossway))
            .Cue(0.2f, script.SetFlowerJarToReadyForVoyageLoop)
            .Cue(0.2f, script.SetSpringPetalToInJarLoop)
            .Cue(0.3f, script.PlayCosmicTurtleRandomContentSound)
            .Cue(1, script.SetCosmicTurtleWaterFXToPlay)
            .Cue(2, script.PlayLoopAMusic)
            .Cue(3, script.PlayCosmicTurtleRandomSwimSound)
            .Cue(4, script.FadeWavesQuietFarAudioSource)
            .Cue(5, script.SetWinterIslandToVisible)
            .Cue(5, script.SetWinterOceanToVisible)
            .Cue(6, script.SetWinterIslandBackgroundToAppearingTransition)
            // The open sea's skies come in behind the eye while it still looks back at the winter shore, so that they are whole by
            // the time it turns: the Spring Island's pink is there ahead from the first moment of the page that names it, and the
            // sea that the turn sweeps over is never under bare paper.
            .Cue(6, script.SetSpringIslandSkyVisible)
            .Cue(6, script.SetFlyingFishLateralSkiesToVisibleLoop)
            .Cue(7, script.SetBeachWavesToHiddenIdle)
            .Cue(7.8f, script.HelloSpringIslandStoryStart)
            .Cue(8, script.SetDeepOceanToVisibleLoop)
            .Cue(8.5f, script.StopWaterFallFx)
            .Cue(9, script.DisableWinterIslandStaticParent)
            .Cue(9, script.SetBeachPoolsToHiddenIdle)
            .Cue(9, script.SetBeachPoolGroundsToHiddenIdle)
            .Cue(9, script.SetBeachPoolStreamsToHiddenIdle)
            .Cue(9, script.SetLighthouseToHiddenIdle)
            .Cue(9, script.SetDoorPortalBlackToHiddenIdle)
            .Cue(9.5f, script.PlayCosmicTurtleRandomGoodyeSound)
            .Cue(10, script.SetWindStripeToFadeInOut)
            .Cue(11, script.SetFlyingFishOceanToVisibleLoop)
            .Cue(12, script.SetFlyingFishWavesVisible)
            .Cue(13, script.SetFlyingFishActorToActing)
            .Cue(13, script.HoldForTheSpringIsland)
            .Cue(13.5f, script.StartMagicAudioSource)
            .Cue(17, script.DisableWinterIslandObjects)
            .Cue(18, script.SetSpringIslandWavesToHiddenIdle)
            .Cue(20, script.SetFlyingFishesToHiddenPreparingForNextSwimLoopTimed)
            .Cue(21, script.PlayCosmicTurtleRandomEncourageSound);
    }

    /// <summary>When, in the take-off, the storm begins to part: she has risen well out of the sea into its dark by then.</summary>
    private const float StormParts = 6.8f;

    private static void AddTakingOff(Entity root, VoyageScenario story)
    {
        var script = new VoyageTakingOffCutsceneAnimationEvent
        {
            VoyageScenario = story, SequenceTracker = story.SequenceTracker, FlyingEllCrossway = story.FlyingEelsCrossway,
        };
        story.TakingOffCutsceneLauncher = root.Tracker<CutsceneLauncher>("TakingOffLauncher");
        var film = story.TakingOffCutscene = root.Cutscene("TakingOff", script, TakingOffEnd).StartedBy(story.TakingOffCutsceneLauncher);
        var stage = film.Entity;
        story.CutsceneDependantTurtleAnchor = stage.AddChild("RisingTurtle", OnTheSea);
        story.CutsceneDependantTurtleRotationAnchor = stage.AddChild("RisingTurtleTurn", OnTheSea);
        var rise = InTheClouds - OnTheSea;
        film.Moving(Motion.Moving("RisingTurtle", t => rise * Ease.Smooth(Maths.InverseLerp(2, 20, t)))
                + Motion.Turning("RisingTurtleTurn", t => new(-18 * Ease.Pulse(Maths.InverseLerp(2, 20, t)), 0, 0)))
            .Filmed(
                new(0, OnTheSea + new Vector3(-6, 2, -6), OnTheSea + new Vector3(0, 1, 3), 55),
                new(4, OnTheSea + new Vector3(-9, 3, -4), OnTheSea + new Vector3(0, 6, 10), 55),
                // Out of the storm the eye rides behind the turtle's shoulder and looks ahead, up past its shell to the warm sky and
                // the low sun it climbs towards, and the banks of cloud above come down to meet it.
                new(9, OnTheSea + rise * 0.34f + new Vector3(-8, 1.5f, -11), OnTheSea + rise * 0.4f + new Vector3(10, 1.5f, 40), 55),
                new(14, OnTheSea + rise * 0.74f + new Vector3(-7, 2.5f, -11), OnTheSea + rise * 0.8f + new Vector3(8, 2.5f, 40), 55),
                new(19, InTheClouds + new Vector3(-6, -2, -10), InTheClouds + new Vector3(0, 2, 20), 60),
                // It comes round behind her and settles on her back from above, clear of her flank and her beating flippers.
                new(21.5f, InTheClouds + new Vector3(-4, 4, -13), InTheClouds + new Vector3(0, 3, 20), 58),
                Shot.From(TakingOffEnd, story.FlyingEelsCrossway))
            .Cue(0.5f, script.FlowerJarToSoftFloating)
            .Cue(1, script.StartTurtleTakeOff)
            .Cue(2, script.ChangeFlyingFishToTakingOffTransition)
            // The first page is read as she climbs out of the sea into the dark, and the storm only parts once she is up in it,
            // under the page that says so.
            .Cue(2.8f, script.FlyingTurtleStoryStart)
            .Cue(6, script.StopTurtleWaterFXs)
            // A hold slows the film to a stop over a second, so it comes that far ahead of the storm's parting.
            .Cue(StormParts - 0.8f, script.HoldInTheStorm)
            .Cue(StormParts, script.StormFadingAway)
            .Cue(StormParts + 0.3f, script.ThunderStormAudioSourceFadeOut)
            .Cue(StormParts + 0.3f, script.BlackSkiesToHiddenIdle)
            .Cue(StormParts + 0.8f, script.ChangeWavesToHiddenState)
            .Cue(StormParts + 1.2f, script.WinterSunAppearing)
            // The skies above the clouds come in as the storm's dark clears, so that the climb is never under bare paper.
            .Cue(StormParts + 1.5f, script.EelSkiesAppearing)
            .Cue(8, script.ChangeUnusedFlyingFishStateToHiddenIdleState)
            .Cue(12.5f, script.HoldForTheStory)
            .Cue(10, script.ChangeEnvironmentStates)
            .Cue(12, script.IslandsDesapearing)
            .Cue(13, script.PlayTransitionAndFadeOutMusicB02)
            .Cue(16, script.EelsAndCloudsAppearing)
            .Cue(17, script.StartAllCloudCoroutines)
            .Cue(18, script.PlayMusicC);
    }

    /// <summary>When, in the flight, the night has spread from its first drop over the whole frame, four seconds after it begins to.</summary>
    private const float NightSpread = 17;

    /// <summary>
    /// Puts out the skies that the night has spread over: the clouds', the heights' and the yellow light of both, and the spring
    /// island's pink far ahead, which has ridden in the sky since the open sea. The night and the star's light after it fill the
    /// whole frame until the cut to the spring island, and a sky drawn behind them would be painted over at every pixel, but its
    /// pictures held: the island's pink was even painted again behind the light, and kept through the credits.
    /// </summary>
    private static void SkiesUnderTheNight(VoyageScenario story)
    {
        foreach (var sky in new[] { story.EelSky01, story.EelSky02, story.YellowIslandSky, story.UpperSky01, story.CosmicSky01, story.SpringIslandSky })
        {
            sky.CurState = PrologueSky.State.HiddenIdle;
        }

        story.UpperYellowBackground.CurState = GenericAppearingObject.State.HiddenIdle;
    }

    /// <summary>When, in the last flight, the eye has risen off the turtle's back and her head and shell have sunk below the frame.</summary>
    private const float RiderLeft = 2;

    /// <summary>
    /// Puts out the turtle under the rider once the eye has left her back for her far figure: the eye swings out past her shoulder
    /// as it climbs, and her head, still there, would come back up into a corner of the frame under the one flying on ahead.
    /// </summary>
    private static void TurtleLeftBehind(VoyageScenario story)
    {
        story.TurtleBack.CurState = CosmicTurtleBack.State.HiddenIdle;
        story.TurtleHead.CurState = CosmicTurtleHead.State.HiddenIdle;
    }

    private static void AddFlyingAway(Entity root, VoyageScenario story)
    {
        var script = new VoyageFlyingAwayCutsceneAnimationEvent
        {
            VoyageScenario = story, ColorBackGroundStory = Palette.Paper,
            CutsceneBAudioSource = root.AddChild("FlightMusic").Cue("Cosmos", Tune.Phrase(Instrument.Choir, Themes.JourneyGround).Softer(3)),
            CutsceneCAudioSource = root.AddChild("SpringMusic").Cue("Spring", Tune.Phrase(Instrument.Zither, Themes.Journey).Softer(2)
                + Tune.Phrase(Instrument.Bell, Themes.JourneyGlints).Softer(5)),
        };
        story.FlyingAwayCutsceneLaucher = root.Tracker<CutsceneLauncher>("FlyingAwayLauncher");
        var pond = SpringIslandPlace + new Vector3(0, 0.5f, -14);
        story.FlyingAwayCutscene = root.Cutscene("FlyingAway", script, FlyingAwayEnd).StartedBy(story.FlyingAwayCutsceneLaucher)
            // The film begins where the rider looks, then the eye rises off her back as she goes and looks up after her far figure,
            // which inks in as her own head and shell sink below the frame, so that she is never seen twice at once.
            .Filmed(
                new(0, InTheClouds + new Vector3(0, 2.2f, -2), InTheClouds + new Vector3(0, 2.2f - 22 * MathF.Tan(2 * MathF.PI / 180), 20), 60),
                new(1, InTheClouds + new Vector3(0, 3.4f, -2), InTheClouds + new Vector3(0, 8.5f, 20), 60),
                new(6, InTheClouds + new Vector3(-6, 3.4f, 2), InTheClouds + new Vector3(0, 11.5f, 40), 60),
                new(12, Heights + new Vector3(0, -10, -40), Heights + new Vector3(0, 20, 140), 65),
                new(20, Heights + new Vector3(0, 0, 20), Heights + new Vector3(0, 30, 140), 65),
                // The eye climbs with the star and keeps it in the frame until the cut.
                new(26, Heights + new Vector3(0, 5, 60), Heights + new Vector3(0, 48, 140), 55),
                new(26, pond + new Vector3(0, 9, -22), pond + new Vector3(0, 2, 0), 55),
                new(34, pond + new Vector3(0, 4, -12), pond + new Vector3(0, 0.5f, 0), 50),
                new(FlyingAwayEnd, pond + new Vector3(0, 3.5f, -11), pond + new Vector3(0, 2, 6), 50))
            .Cue(0.5f, script.CosmicTurtleToGoingOutOfCloudTransition)
            .Cue(1, script.BranchVoyageFlyingBeforeTurtleTransition)
            .Cue(2, script.PlayCutsceneBAudioSource)
            .Cue(RiderLeft, () => TurtleLeftBehind(story))
            .Cue(4, script.SpringIslandSkyFadeOutAndInTransition)
            .Cue(6, script.UpperSkyToVisibleTransition)
            .Cue(8, script.UpperYellowBackgroundToVisibleTransition)
            .Cue(9, script.WinterSunGoingDownAndUp)
            .Cue(11, script.CosmicSkyToVisibleTransition)
            .Cue(13, script.BlackCosmosToVisibleTransition)
            .Cue(NightSpread, () => SkiesUnderTheNight(story))
            .Cue(16, script.WinterStarToVisibleTransition)
            .Cue(19, script.WhiteCosmosToVisibleTransition)
            .Cue(22, script.WinterSunFadeOut)
            // The star's light holds whole until the cut to the spring island: faded sooner, the dark sky behind showed through
            // it in a muddy brown.
            .Cue(26, script.BlackCosmosFadeOut)
            .Cue(26, script.ChangeBambooForestToVisible)
            .Cue(26.2f, script.PlayCutsceneCAudioSource)
            .Cue(27, script.SpringBranchInBamboosFallingTransition)
            // Once the branch has come to rest on the pond the film holds for the journey's last words, and the credits follow them.
            .Cue(33.5f, script.PetalFallenStoryStart)
            .Cue(36, script.PlayEndingCredits);
    }
}
