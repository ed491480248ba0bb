namespace Tessaline.Game;

/// <summary>
/// The turtle swims out from the winter island's beach: the island falls behind, the open sea and its flying fish come up ahead,
/// and the spring island shows on the horizon. Its end starts the fish chase.
/// </summary>
public sealed class VoyageLeavingWinterIslandCutsceneAnimationEvent : CutsceneAnimationEvent
{
    public VoyageScenario VoyageScenario { get; set; } = null!;

    public SequenceTracker SequenceTracker { get; set; } = null!;

    public Entity FlowerJarActorAnchor { get; set; } = null!;

    public FlyingFish FlyingFishActor { get; set; } = null!;

    public WindStripe WindStripe { get; set; } = null!;

    public Wave[] SpringIslandWaves { get; set; } = [];

    public AudioSource GoodbyeWinterIslandAudioSource { get; set; } = null!;

    private bool isTelling;

    private VoyageScenario Voyage => VoyageScenario;

    public void PlayLoopAMusic() => Voyage.KeyEventPlayLoopAMusic();

    public void PlayCosmicTurtleRandomContentSound() => Voyage.CosmicTurtleSound.PlayRandomContentSound();

    public void PlayCosmicTurtleRandomSwimSound() => Voyage.CosmicTurtleSound.PlayRandomSwimSound();

    public void PlayCosmicTurtleRandomGoodyeSound() => Voyage.CosmicTurtleSound.PlayRandomGoodbyeSound(false);

    public void PlayCosmicTurtleRandomEncourageSound() => Voyage.CosmicTurtleSound.PlayRandomEncourageSound(false);

    public void FadeWavesQuietFarAudioSource()
    {
        Music.Fade(Voyage.WavesQuietFarAudioSource, 0.4f, 20, true);
        Music.Fade(Voyage.WavesQuietAudioSource, 0.1f, 8, true);
    }

    public void SetCosmicTurtleWaterFXToPlay()
    {
        foreach (var wake in Voyage.TurtleWaterFXs)
        {
            wake.Entity.Active = true;
            wake.EnableEmissionOverTime();
        }
    }

    public void SetLighthouseToHiddenIdle() => Voyage.Lighthouse.CurState = Lighthouse.State.HiddenIdle;

    public void SetFlyingFishWavesVisible()
    {
        foreach (var wave in Voyage.WavesFlyingFish) wave.CurState = Wave.State.HiddenStartLoopTimed;
    }

    public void SetBeachWavesToHiddenIdle() => Roll(Voyage.WavesBeach);

    public void SetSpringIslandWavesToHiddenIdle() => Roll(SpringIslandWaves);

    public void SetWinterIslandToVisible() => Voyage.WinterIsland.CurState = SacredMountain.State.VisibleLoop;

    public void SetWinterIslandBackgroundToAppearingTransition() =>
        Voyage.WinterIslandBackground.CurState = GenericAppearingObject.State.AppearingOneByOneTransition;

    public void DisableWinterIslandStaticParent() => Voyage.WinterIslandStaticParent.Active = false;

    public void SetBeachPoolsToHiddenIdle()
    {
        foreach (var pool in Voyage.BeachPools) pool.CurState = BeachPool.State.HiddenIdle;
    }

    public void SetBeachPoolGroundsToHiddenIdle()
    {
        foreach (var ground in Voyage.BeachPoolGrounds) ground.CurState = BeachPoolGround.State.HiddenIdle;
    }

    public void SetBeachPoolStreamsToHiddenIdle()
    {
        foreach (var stream in Voyage.BeachPoolStreams) stream.CurState = BeachPoolStream.State.HiddenIdle;
    }

    public void SetPetalVaseToHiddenIdle() => Voyage.PetalVase.CurState = PetalVase.State.HiddenIdle;

    public void SetApricotTreeToHiddenIdle() => Voyage.ApricotTree.CurState = SpringTree.State.HiddenIdle;

    public void SetDoorPortalBlackToHiddenIdle() => Voyage.DoorPortalBlack.CurState = Door.State.HiddenIdle;

    public void StopWaterFallFx()
    {
        Voyage.WaterFallFX.DisableEmissionOverTime();
        After(1, () => Voyage.WaterFallFX.Entity.Active = false);
    }

    public void SetWinterOceanToVisible() => Voyage.WinterOcean.CurState = GenericAppearingObject.State.VisibleIdle;

    public void SetWinterOceanToHiddenIdle() => Voyage.WinterOcean.CurState = GenericAppearingObject.State.HiddenIdle;

    public void SetWinterOceanToAppearingTransition() => Voyage.WinterOcean.CurState = GenericAppearingObject.State.AppearingOneByOneTransition;

    public void SetDeepOceanToVisibleLoop()
    {
        (Voyage.DeepOcean.HasCustomCrossfade, Voyage.DeepOcean.CustomCrossfade) = (true, 5);
        Voyage.DeepOcean.CurState = GenericAppearingObject.State.VisibleLoop;
    }

    public void SetWindStripeToFadeInOut() => WindStripe.CurState = WindStripe.State.FadeInOutAllSpriteTransition;

    public void SetSpringIslandSkyVisible() => Voyage.SpringIslandSky.CurState = PrologueSky.State.VisibleTransition;

    public void SetFlyingFishActorToActing() => FlyingFishActor.CurState = FlyingFish.State.ActingFlyingAwayTransition;

    public void StartMagicAudioSource() => Music.MusicPlayInstantWithoutFade(Voyage.MagicAudioSource, 0.5f, true);

    public void SetFlyingFishesToHiddenPreparingForNextSwimLoopTimed()
    {
        foreach (var fish in Voyage.LeftFlyingFishes.Concat(Voyage.RightFlyingFishes)) fish.CurState = FlyingFish.State.HiddenPreparingForNextSwimLoop;
        Voyage.FishPool.CurState = FishPool.State.ReadyIdle;
    }

    public void SetFlowerJarActorToHiddenIdle() => Voyage.FlowerJarActor.CurState = FlowerJar.State.HiddenIdle;

    public void SetFlowerJarToReadyForVoyageLoop() => Voyage.FlowerJar.CurState = FlowerJar.State.OnBoatWithoutBranchVisualClosedLoop;

    public void SetSpringPetalToInJarLoop() => Voyage.SpringBranch.CurState = SpringPetalVoyage.State.InJarSteadyLoop;

    public void SetFlyingFishLateralSkiesToVisibleLoop() =>
        Voyage.FlyingFishLateralSky01.CurState = Voyage.FlyingFishLateralSky02.CurState = PrologueSky.State.VisibleTransition;

    public void SetFlyingFishOceanToVisibleLoop()
    {
        (Voyage.FlyingFishOcean01.HasCustomCrossfade, Voyage.FlyingFishOcean01.CustomCrossfade) = (true, 5);
        Voyage.FlyingFishOcean01.CurState = GenericAppearingObject.State.VisibleIdle;
    }

    public void HelloSpringIslandStoryStart() => Start(HelloSpringIsland());

    public void HelloSpringIslandStoryEnd()
    {
        ResumeClip();
        GoodbyeWinterIslandAudioSource.Play();
    }

    public void DisableWinterIslandObjects()
    {
        Voyage.CosmicTurtleSound.PlayRandomGoodbyeSound(false);
        ResumeClip();
        Voyage.WinterIslandBackground.CurState = GenericAppearingObject.State.AppearingOneByOneTransition;
        Voyage.PetalVase.CurState = PetalVase.State.HiddenIdle;
        Voyage.ApricotTree.CurState = SpringTree.State.HiddenIdle;
    }

    protected override Routine Opening() => TakeOver(Bars.In, uncoverSeconds: 3);

    protected override void OnAfterFrame()
    {
        if (Voyage.FlowerJarActor.CurState != FlowerJar.State.HiddenIdle) Voyage.FlowerJarActor.Entity.Position = FlowerJarActorAnchor.Position;
    }

    protected override Routine Closing()
    {
        Voyage.DeepOcean.HasCustomCrossfade = Voyage.FlyingFishOcean01.HasCustomCrossfade = false;
        yield return BarsOut();
        CanInteract = true;
        HandBackCamera();
        Voyage.TurtleBack.CurState = CosmicTurtleBack.State.SwimmingCalmLoop;
        Player.ResumeMovementAndRotation(false);
        yield return Wait.For(MoveOnAndRecordPlayed(SequenceTracker, SequenceTracker.State.VoyageFlyingFish));
    }

    private static void Roll(Wave[] waves)
    {
        foreach (var wave in waves.Where(wave => wave.CurState != Wave.State.HiddenIdle))
        {
            wave.WillBeLocked = true;
            wave.CurState = Wave.State.SeaBankTransition;
        }
    }

    /// <summary>
    /// The film waits on the first page while it looks back at the winter island, and under the second turns ahead, quickly so
    /// that the page is read facing the Spring Island, until <see cref="HoldForTheSpringIsland"/> stops it there for as long as that
    /// page is read.
    /// </summary>
    private Routine HelloSpringIsland()
    {
        PauseClip();
        isTelling = true;
        yield return Say("VoyageHelloSpringIslandStory", about: [Voyage.WinterIsland.Entity], pageTurned: TurnAhead);
        isTelling = false;
        HelloSpringIslandStoryEnd();
    }

    private static void TurnAhead() => Controller.SetSpeed(TurningAheadSpeed, 0.6f);

    private const float TurningAheadSpeed = 2;

    /// <summary>Holds the film where it has turned to the Spring Island while the story is read, and brings it back to its pace.</summary>
    public void HoldForTheSpringIsland()
    {
        if (isTelling) PauseClip();
        else ResumeClip();
    }
}

/// <summary>
/// The turtle rises out of the sea with the fish about it, up through the storm, which parts: the sun comes back, the sea and the
/// islands fall away, and the turtle flies on among clouds. Its end starts the eel chase.
/// </summary>
public sealed class VoyageTakingOffCutsceneAnimationEvent : CutsceneAnimationEvent
{
    public VoyageScenario VoyageScenario { get; set; } = null!;

    public SequenceTracker SequenceTracker { get; set; } = null!;

    public Crossway FlyingEllCrossway { get; set; } = null!;

    private bool isTelling;

    private VoyageScenario Voyage => VoyageScenario;

    public void FlowerJarToSoftFloating() => Voyage.KeyEventChangeFlowerJarToSoftFloating();

    public void StormFadingAway() => Voyage.KeyEventStormFadingAway();

    public void BlackSkiesToHiddenIdle()
    {
        Voyage.KeyEventFlyingFishTakingOffChangeBlackSkiesToHiddenIdle();
        PlayerCameraController.Instance.SetBackgroundColor(BackgroundColor.Type.WinterDayFirstLight240, 6.5f);
        Start(ClearTheFilmedSky(BackgroundColor.ColorByType[BackgroundColor.Type.WinterDayFirstLight240], 6.5f));
    }

    public void ThunderStormAudioSourceFadeOut() => Voyage.KeyEventFadeOutThunderStormAudioSource();

    public void WinterSunAppearing() => Voyage.KeyEventWinterSunAppearing();

    public void StartTurtleTakeOff()
    {
        Voyage.TurtleBack.CurState = CosmicTurtleBack.State.TakingOffTransition;
        Voyage.TurtleHead.CurState = CosmicTurtleHead.State.TakingOffTransition;
        Voyage.KeyEventTurtleScreamingCoroutine();
        Music.MusicPlayWithCycledFade(Voyage.DrumsB02AudioSource, 0.8f, 4);
    }

    public void FlyingTurtleStoryStart() => Start(YouFly());

    public void FlyingTurtleStoryEnd() => ResumeClip();

    public void ChangeFlyingFishToTakingOffTransition() => Start(Voyage.KeyEventChangeFlyingFishStateToTakingOffTransitionCoroutine());

    public void ChangeUnusedFlyingFishStateToHiddenIdleState() => Voyage.KeyEventTakingOffCutsceneChangeUnusedFlyingFishStateToHiddenIdleState();

    public void StopTurtleWaterFXs() => Voyage.KeyEventTakingOffCutsceneStopTurtleWaterFXs();

    public void ChangeWavesToHiddenState() => Voyage.KeyEventTakingOffCutsceneChangeWavesToHiddenState();

    public void ChangeEnvironmentStates() => Voyage.KeyEventTakingOffCutsceneChangeEnvironmentStates();

    public void IslandsDesapearing() => Voyage.KeyEventTakingOffCutsceneIslandsDesapearing();

    public void EelSkiesAppearing() => Voyage.KeyEventTakingOffCutsceneEelSkiesAppearing();

    public void EelsAndCloudsAppearing() => Voyage.KeyEventTakingOffCutsceneEelsAndCloudsAppearing();

    public void StartAllCloudCoroutines() => Voyage.StartAllCloudCoroutines();

    public void PlayTransitionAndFadeOutMusicB02()
    {
        Music.MusicPlayWithCycledFade(Voyage.DrumsB02AudioSource, 0, 3);
        Music.MusicPlayWithCycledFade(Voyage.LoopB02AudioSource, 0, 3);
        Music.MusicPlayWithoutFade(Voyage.TransitionAudioSource, 1, true);
    }

    public void PlayMusicC() => Voyage.KeyEventFadeInMusicC();

    protected override Routine Opening() => TakeOver(Bars.InUnlessShown);

    protected override Routine Closing()
    {
        Player.InitializeOnCrossway(FlyingEllCrossway, forceSave: true);
        yield return BarsOut();
        ForcePlayerRotation();
        HandBackCamera();
        Player.ResumeMovementAndRotation(false);
        CanInteract = true;
        yield return Wait.For(MoveOnAndRecordPlayed(SequenceTracker, SequenceTracker.State.VoyageFlyingEels));
    }

    // The film's own camera took the storm's dark when it began, so it clears with the sky that it shows.
    private Routine ClearTheFilmedSky(Color clear, float seconds)
    {
        var dark = CutsceneCamera.Background;
        for (var elapsed = 0f; elapsed < seconds; elapsed += World.DeltaTime)
        {
            CutsceneCamera.Background = Color.Lerp(dark, clear, Maths.SmoothStep(elapsed / seconds));
            yield return Wait.NextFrame;
        }

        CutsceneCamera.Background = clear;
    }

    /// <summary>
    /// Each page is read over what it tells: the film runs on under the first as the turtle climbs out of the sea into the storm,
    /// until <see cref="HoldInTheStorm"/> stops it there, and under the second as the storm parts and the sea falls away, until
    /// <see cref="HoldForTheStory"/> stops it again; each hold lasts as long as its page is read. Held from the first page's
    /// start, the film showed her low in the sea for as long as the page said she rose, and the storm still closed under the
    /// page that said it parted.
    /// </summary>
    private Routine YouFly()
    {
        isTelling = true;
        onFirstPage = true;
        yield return Say("VoyageTurtleYouFlyStory", about: [Voyage.TurtleHead.Entity], pageTurned: () =>
        {
            onFirstPage = false;
            ResumeClip();
        });
        isTelling = false;
        FlyingTurtleStoryEnd();
    }

    private bool onFirstPage;

    /// <summary>Holds the film where the turtle has climbed into the storm, if the page that tells it is still being read.</summary>
    public void HoldInTheStorm()
    {
        if (isTelling && onFirstPage) PauseClip();
    }

    /// <summary>Holds the film where the storm has parted, if the story that it tells is still being read.</summary>
    public void HoldForTheStory()
    {
        if (isTelling) PauseClip();
    }
}

/// <summary>
/// The last flight: the eels carry the branch ahead, the turtle flies out through the clouds into the cosmos, the winter star
/// shines and whitens, the branch falls among the bamboos of the spring island, and the credits roll. Finishing them records the
/// game as done; the fade to black that follows erases the journey, but keeps the paintings, achievements and settings.
/// </summary>
public sealed class VoyageFlyingAwayCutsceneAnimationEvent : CutsceneAnimationEvent
{
    public VoyageScenario VoyageScenario { get; set; } = null!;

    public Color ColorBackGroundStory { get; set; } = Color.White;

    public AudioSource CutsceneBAudioSource { get; set; } = null!;

    public AudioSource CutsceneCAudioSource { get; set; } = null!;

    private VoyageScenario Voyage => VoyageScenario;

    public void SpringBranchInBamboosFallingTransition() => Voyage.KeyEventSpringBranchInBamboosFallingTransition();

    public void WhiteCosmosToVisibleTransition() => Voyage.KeyEventWhiteCosmosToVisibleTransition();

    public void BlackCosmosFadeOut() => Voyage.KeyEventVoyageCosmosFadeOut();

    public void SpringIslandSkyFadeOutAndInTransition() => Voyage.KeyEventSpringIslandSkyFadeOutAndInTransition();

    public void WinterSunGoingDownAndUp() => Voyage.KeyEventWinterGoesDownAndUpOut();

    public void WinterSunFadeOut() => Voyage.KeyEventWinterSunFadeOut();

    public void BranchVoyageFlyingBeforeTurtleTransition() => Voyage.KeyEventSpringBranchVoyageFlyingBeforeTurtleTransition();

    public void UpperSkyToVisibleTransition() => Voyage.KeyEventUpperSkyToVisibleTransition();

    public void CosmicSkyToVisibleTransition() => Voyage.KeyEventCosmicSkyToVisibleTransition();

    public void UpperYellowBackgroundToVisibleTransition() => Voyage.KeyEventUpperYellowBackgroundToVisibleTransition();

    public void CosmicTurtleToGoingOutOfCloudTransition() => Voyage.KeyEventCosmicTurtleToGoingOutOfCloudTransition();

    public void BlackCosmosToVisibleTransition() => Voyage.KeyEventBlackCosmosToVisibleTransition();

    public void WinterStarToVisibleTransition() => Voyage.KeyEventWinterStarToVisibleTransition();

    public void ChangeBambooForestToVisible() => Voyage.KeyEventChangeBambooForestToVisible();

    public void PlayCutsceneBAudioSource() => CutsceneBAudioSource.Play();

    public void PlayCutsceneCAudioSource() => CutsceneCAudioSource.Play();

    public void FadeOutScreen() => Start(FadeOut());

    public void PlayEndingCredits() => Start(EndingCredits());

    /// <summary>The game is recorded as finished once the credits have been seen, and before anything is erased.</summary>
    public void PlayEndingCreditsEnd()
    {
        ResumeClip();
        DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.GameCompleted, true);
        if (TallymarkObjectScript.InstanceOrNull is { } tallies)
        {
            if (DataIO.TryGetSpecifiedProgressionRelatedPersistentData(ChapterProgression) == 0)
            {
                tallies.SendBasicEventOnUniqueGameProgressionCompleted("Chapter07UniqueGameProgression");
                tallies.SendBasicEventOnGameCompletedBasicCourseSucceded();
            }

            DataIO.SaveProgressionRelatedPersistentData(ChapterProgression);
        }

        DataIO.SaveProgressionRelatedPersistentData(GameCompletedCounter);
        (SceneLoading.Instance.IsPreviousSceneInGame, SceneLoading.Instance.IsFromEndCredits) = (true, true);
        if (DataIO.TryGetSpecifiedAchievementData(AchievementKeys.Achievement02)) return;
        TallymarkObjectScript.InstanceOrNull?.SendEventOnAchievementCompleted(AchievementKeys.Achievement02);
        DataIO.SaveAchievementData(AchievementKeys.Achievement02, true);
    }

    /// <summary>The other ending, which tells the petal's story over the spring island and leaves the scene as it is.</summary>
    public void FadeInScreenStartStoryAndEndCutscene() => Start(PetalStoryEnding());

    public void PetalFallenStoryStart()
    {
        PauseClip();
        SetListenerButtonStory.SetListenerFixedStoryButton("VoyagePetalInPondStory", Color.White, PetalFallenStoryEnd);
    }

    public void PetalFallenStoryEnd()
    {
        ResumeClip();
        Menu.DisableFixedUIText(1);
        Menu.FixedStoryButton.RemoveAllListenerWithoutSoundOnUse();
        Menu.DisableFixedUIButton(1);
    }

    private const string ChapterProgression = "Chapter07GameProgression";
    private const string GameCompletedCounter = "GameCompleted";

    protected override Routine Opening() => TakeOver(Bars.InUnlessShown);

    // The credits ending: black, the sound fades away, the cutscene is recorded, and the journey is erased. The scene's exit to the
    // start menu follows the recorded cutscene.
    protected override Routine Closing()
    {
        Screen.FadeFullscreenIn(Color.Black, 8);
        yield return Wait.Seconds(8);
        SoundManager.InstanceOrNull?.TransitionToInGameFadeOut();
        Controller.DisableCurCutscene(needSave: true);
        Player.CurCamera = PlayerCameraController.Instance.SelfCamera;
        DataIO.DeleteAllDataExceptPaintings(deleteAllSequenceData: false);
    }

    private Routine FadeOut()
    {
        Screen.FadeFullscreenOut(ColorBackGroundStory, 6, false);
        yield return Wait.Seconds(1.5f);
    }

    private Routine EndingCredits()
    {
        Controller.SetSpeed(0, 1);
        yield return Wait.Seconds(2.01f);
        Menu.Credits.EnableScreen(PlayEndingCreditsEnd, withButton: false, needDisplaylastLayout: true);
    }

    private Routine PetalStoryEnding()
    {
        Screen.FadeFullscreenIn(ColorBackGroundStory, 6.5f);
        yield return Wait.Seconds(7);
        Screen.MoveBlackBarsOut(0.1f, 0, false);
        yield return Wait.Seconds(0.2f);
        Controller.NeedToEnableMenu = false;
        Controller.DisableCurCutscene(needSave: true);
        Controller.NeedToEnableMenu = true;
        Player.CurCamera = PlayerCameraController.Instance.SelfCamera;
        PlayerCameraController.Instance.Enable();
        Screen.FadeFullscreenInBehindGUI(ColorBackGroundStory, 1);
        yield return Wait.Seconds(1);
        Screen.FadeFullscreenOut(ColorBackGroundStory, 1, false);
        yield return Wait.Seconds(1.5f);
        PetalFallenStoryStart();
    }
}

/// <summary>
/// The arrival among the bamboos of the spring island: the player is set down in the forest, the island seen from afar gives way to
/// its cosmic sky, the turtle goes off, the sun rounds, and the old branch leaves as the branch of the forest floats in.
/// </summary>
public sealed class VoyageSpringIslandCutsceneAnimation : CutsceneAnimationEvent, ISpringIslandForest
{
    public PrologueSky CosmicSky01 { get; set; } = null!;

    public GenericAppearingObject CosmicClouds01 { get; set; } = null!;

    public SacredMountain SpringIsland { get; set; } = null!;

    public CosmicTurtle CosmicTurtle { get; set; } = null!;

    public WinterSun WinterSun { get; set; } = null!;

    public BambooForest BambooForest01 { get; set; } = null!;

    public BambooForest BambooForest02 { get; set; } = null!;

    public BambooForestHightBamboos BambooForestHighBamboos01 { get; set; } = null!;

    public BambooForestHightBamboos BambooForestHighBamboos02 { get; set; } = null!;

    public BambooForestEnvironment BambooForestEnvironment { get; set; } = null!;

    public LotusBud LotusBud { get; set; } = null!;

    public LotusLeaf[] LotusLeaves { get; set; } = [];

    public LotusPatch LotusPatch { get; set; } = null!;

    public LotusPond LotusPond { get; set; } = null!;

    public SmallLotusBud[] SmallLotusBuds { get; set; } = [];

    public SpringPetalVoyage OldSpringBranch { get; set; } = null!;

    public SpringPetalVoyage SpringBranchBambooForest { get; set; } = null!;

    public Crossway BambooCrossway { get; set; } = null!;

    public void SetPlayerPositionOnCrossway() => Player.InitializeOnCrossway(BambooCrossway, false, true);

    public void SetSpringIslandToHiddenIdleState() => SpringIsland.CurState = SacredMountain.State.HiddenIdle;

    public void SetSkyToVisible()
    {
        CosmicSky01.CurState = PrologueSky.State.VisibleLoop;
        CosmicClouds01.CurState = GenericAppearingObject.State.VisibleLoop;
    }

    public void SetCosmicTurtleToGoingAwayTransitionState() => CosmicTurtle.CurState = CosmicTurtle.State.VoyageGoingAwayTransition;

    public void SetWinterSunToRoundIdle() => WinterSun.CurState = WinterSun.State.RoundIdle;

    public void SetBambooForestToVisible() => this.ShowTheForest(ShownState.VisibleLoop);

    public void SetSpringBranchToInBamboosTransitionState() =>
        SpringBranchBambooForest.CurState = SpringPetalVoyage.State.FloatingInBamboosTransition;

    public void SetOldSpringBranchToLeavingForSpringIslandTransition() =>
        OldSpringBranch.CurState = SpringPetalVoyage.State.LeavingForSpringIslandTransition;
}
