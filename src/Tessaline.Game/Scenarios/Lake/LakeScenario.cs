using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

/// <summary>
/// The lake, crossed twice: frozen and silent on the way to the kiosk, and after the tea, when the fisherman fishes the three kings
/// out from under the ice with flowers for bait, until the lake warms, the waterfall is freed and the way to the beach opens. Its
/// step follows the kiosk's tea ceremony whichever way the player comes, and it is the one place that may take the chapter back.
/// </summary>
public sealed partial class LakeScenario : SteppedScenario
{
    public Crossway BeachCrossway { get; set; } = null!;

    public Crossway KioskCrossway { get; set; } = null!;

    public Crossway SeaBankCrossway { get; set; } = null!;

    public Crossway WaterfallCrossway { get; set; } = null!;

    public PlayerPath BeachToKioskPlayerPath { get; set; } = null!;

    public PlayerPath BeachToLakePlayerPath { get; set; } = null!;

    public PlayerPath WaterfallToKioskPlayerPath { get; set; } = null!;

    public PlayerPath WaterfallToLakePlayerPath { get; set; } = null!;

    public Fisherman Fisherman { get; set; } = null!;

    public FishermanInBeach FishermanInBeach { get; set; } = null!;

    public WinterButterfly WinterButterfly { get; set; } = null!;

    public IceFishing IceFishing { get; set; } = null!;

    public IceBarrier IceBarrier { get; set; } = null!;

    public IceBarrier CaveIceBarrier01 { get; set; } = null!;

    public IceBarrier CaveIceBarrier02 { get; set; } = null!;

    public WeakLinkIceBarrier WeakLinkIceBarrier { get; set; } = null!;

    public WinterLake WinterLake { get; set; } = null!;

    public BeachPool WaterPool { get; set; } = null!;

    public Door BeachDoor { get; set; } = null!;

    public GenericAppearingObject BeachFromAfar { get; set; } = null!;

    public TigerClaw TigerClaw { get; set; } = null!;

    public Reflection[] Reflections { get; set; } = [];

    public LanternLight LanternLight { get; set; } = null!;

    /// <summary>The shot of the fisherman fishing through the ice among the beds in flower, which is filmed for footage of the game.</summary>
    public Cutscene LakeMeltingCutscene { get; set; } = null!;

    public Cutscene LakeWarmingCutscene { get; set; } = null!;

    public CutsceneLauncher LakeWarmingCutsceneLauncher { get; set; } = null!;

    public Collider ReflectionStoryColllider { get; set; } = null!;

    public Entity FishermanLookAtWorldAnchor { get; set; } = null!;

    public Entity IceHoleLookAtAnchor { get; set; } = null!;

    public Entity TigerClawLookAtAnchor { get; set; } = null!;

    public Entity TigerClawHittingIceLookAtAnchor { get; set; } = null!;

    /// <summary>Where the view rests when the fisherman says his claw is among the buds: their bed, and the claw's glint in it.</summary>
    public Entity ClawBedLookAtAnchor { get; set; } = null!;

    public Entity ReflectionLookAtAnchor { get; set; } = null!;

    public Entity NpcStoryLookAtAnchor { get; set; } = null!;

    public Entity FishingDecoyBodyAnchor { get; set; } = null!;

    public Entity ScrollPositionAnchor { get; set; } = null!;

    public Entity FishermanNextTreeAnchor { get; set; } = null!;

    public Entity LakeMeltingCutsceneDirectionAnchor { get; set; } = null!;

    /// <summary>The glint of the low sun on the ice.</summary>
    public FX? WinterSunReflection { get; set; }

    /// <summary>Whether the reflections story turns the player toward the lake's pictures at all.</summary>
    public bool StoryReflectionLookAt { get; set; } = true;

    /// <summary>Whether the reflections story speaks, or only shows.</summary>
    public bool DisplayStoryReflection { get; set; } = true;

    protected override void Restore()
    {
        if (TakeToolJump()) CatchUpWithTheJump();
        Music.MusicSystemInitialization(BarAudioSource, NumberOfBarInACycle);
        EnterFrom(SceneNames.SeaBank, SeaBankCrossway);
        EnterFrom(SceneNames.Kiosk, KioskCrossway);
        EnterFrom(SceneNames.Beach, WaterfallCrossway);
        FollowTheTeaCeremony();
        SetChapterBySequenceTrackerState();
        switch (Step)
        {
            case Step.LakeStartFishermanInKiosk: RestoreFrozen(); break;
            case Step.LakeTeaCeremonyDone: RestoreTeaDone(); break;
            case Step.LakeHoleInLake: RestoreHole(); break;
            case Step.LakeNPCFished: RestoreFished(); break;
            case Step.LakeBeachDoorUnlocked or Step.LakeFishermanInBeach: RestoreMelted(); break;
        }

        if (!IsOn(BeachCrossway, WaterfallCrossway) && TigerClaw.CurState is TigerClaw.State.HiddenInBushIdle
            or TigerClaw.State.LockedInSnowLoop or TigerClaw.State.LockedInSnowTransition)
        {
            TigerClaw.CurState = TigerClaw.State.HiddenIdle;
        }

        MoveFlowersToDisplayAnchor(false);
        StartIceCrustAmbient(5, 20, 0.2f);
        SetSunAndSpringIslandStatesLake();
        SetSpringTreeState();
        Fisherman.SetNPCPathAndPosition();
        WinterButterfly.SetNPCPathAndPosition();
        WinterLake.SetFXDependingOnState();
        WatchTheLake();
    }

    private static bool IsOn(params Crossway[] nodes) => Array.IndexOf(nodes, Player.CurCrossway) >= 0;

    private static bool TeaIsDrunk => DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.KioskTeaCeremonyDone);

    // A jump straight to a step writes the milestones that a player would have reached by then, and puts the player where it plays.
    private void CatchUpWithTheJump()
    {
        if (Step == Step.LakeStartFishermanInKiosk) PlacePlayer(SeaBankCrossway);
        if (Step >= Step.LakeTeaCeremonyDone) DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.KioskTeaCeremonyDone, true);
        if (Step >= Step.LakeBeachDoorUnlocked)
        {
            DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.LakeHasMelted, true);
            PlacePlayer(WaterfallCrossway);
        }

        if (Step < Step.LakeTeaCeremonyDone) DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.KioskTeaCeremonyDone, false);
        if (Step == Step.LakeTeaCeremonyDone)
        {
            IceFishing.CurState = IceFishing.State.IceWithoutHoleLoop;
            Fisherman.CurState = Fisherman.State.LakeMovingToFishingSpotLoopTimed;
            WinterButterfly.CurState = WinterButterfly.State.LakeFlyingToLighthouseLoopTimed;
        }

        if (Step is Step.LakeTeaCeremonyDone or Step.LakeHoleInLake) Put(Kings, TourteauCrab.State.LakeHiddenIdle);
    }

    // The kiosk's tea is the lake's one milestone: before it the lake is frozen, after it the fishing may begin, whatever was saved.
    private void FollowTheTeaCeremony()
    {
        var teaIsDrunk = TeaIsDrunk;
        if (Step >= Step.LakeTeaCeremonyDone && !teaIsDrunk) Step = Step.LakeStartFishermanInKiosk;
        else if (Step < Step.LakeTeaCeremonyDone && teaIsDrunk) Step = Step.LakeTeaCeremonyDone;
        if (SpringIsland is null) return;
        SpringIsland.CurState = teaIsDrunk ? SacredMountain.State.VisibleLoop : SacredMountain.State.HiddenIdle;
    }

    // The only scene that may lower the chapter: a player who has not yet had the tea is in the fifth, whatever the save says.
    private void SetChapterBySequenceTrackerState()
    {
        if (Step >= Step.LakeTeaCeremonyDone)
        {
            ReachChapter(Chapter.Six);
        }
        else if (ChapterIndex >= Chapter.Six)
        {
            DataIO.SaveCurrentChapter(Chapter.Five);
            ChapterIndex = Chapter.Five;
        }
    }

    private void SetSunAndSpringIslandStatesLake()
    {
        var isEarly = ChapterIndex < Chapter.Six;
        SpringIsland?.CurState = isEarly ? SacredMountain.State.HiddenIdle : SacredMountain.State.VisibleLoop;
        SpringIslandStaticToActivate?.Active = !isEarly;
        WinterSun?.CurState = isEarly ? WinterSun.State.FirstLightNoFXIdle : WinterSun.State.LowSunriseNoFXIdle;
        WinterSunReflection?.EnableEmissionOverTime();
    }

    private void WatchTheLake()
    {
        WatchCrossway(ActionOnCrosswayChange);
        WatchWalkStart(ActionOnPlayerPathChange);
        WatchTriggers(ActionOnPlayerColliderChange);
        Watch(BeachDoor, ActionOnLakeToBeachDoorStateChange);
        Watch(IceBarrier, ActionOnIceBarrierStateChange);
        Watch(Fisherman, ActionOnFishermanStateChange);
        Watch(FishingDecoy, ActionOnFishingDecoyStateChange);
        foreach (var king in Kings) Watch(king, ActionOnTourteauCrabStateChange);
        foreach (var bed in FlowerBedsPool01) Watch(bed, ActionOnFlowerBedStateChange);
        Watch(WeakLinkIceBarrier, ActionOnweakLinkIceBarrierStateChange);
        Watch(IceFishing, ActionOnIceFishingStateChange);
        Watch(TimeFishingScroll, ActionOnTimeFishingScrollStateChange);
        Watch(TigerClaw, ActionOnTigerClawStateChange);
        Watch(LakeWarmingCutscene, ActionOnLakeWarmingCutsceneWasPlayed);
    }

    // The fishing shot is only filmed for showing the game: the story does not answer what it stages, so that the film cannot move
    // the step. The place is built again after it (the shot's own end).
    private bool IsShowingTheFishingShot => CutsceneController.InstanceOrNull?.CurCutScene == LakeMeltingCutscene;
}
