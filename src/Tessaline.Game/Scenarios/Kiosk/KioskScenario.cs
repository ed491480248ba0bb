/*
 * Rebuilds the kiosk for the current step, then lets state changes drive the tea ceremony. Restore
 * first settles Step from a tool jump, the chapter and the small-table rollback, then runs the
 * method for that step, which sets object states. RestoreCommonTail derives positions and
 * rotations from those states, and WatchTheCeremony attaches the handlers last. From there the
 * drinking cutscene advances Step to KioskTeaDrunk, and the dandelion story leads through the
 * fisherman's departure to KioskEndFishermanLeft.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

/// <summary>
/// The old kiosk, where the fisherman waits for a cup of tea. The player takes the tea set from its chest, heats snow water on the
/// stove stone, warms the service, brews, offers the first tea to the clay turtle and serves the good tea at the small table; the
/// ceremony brings the spring, and the fisherman leaves for the lake.
/// </summary>
public sealed partial class KioskScenario : SteppedScenario, ITeaCeremony
{
    /// <summary>
    /// These four keys are registered in Restore and read back in RestoreStart into the fields of
    /// matching name, so a new key needs a line in both places.
    /// </summary>
    private const string TeaServiceKey = "Kiosk.hasPlayedFishermanTeaServiceOptionalStory";
    private const string WaitingTeaKey = "Kiosk.hasPlayedFishermanWaitingTeaOptionalStory";
    private const string ColdServiceKey = "Kiosk.hasPlayedFishermanColdTeaService";
    private const string HeatingKey = "Kiosk.hasPlayedTeaServiceHeating";

    public Cutscene TeaCeremonyCutscene { get; set; } = null!;

    public Fisherman Fisherman { get; set; } = null!;

    public WinterButterfly Butterfly { get; set; } = null!;

    public TeaCeremonyChest TeaCeremonyChest { get; set; } = null!;

    public TeaPot TeaPot { get; set; } = null!;

    /// <summary>The fisherman's own iron pot on the little table, which the drinking film puts away.</summary>
    public TeaPotPouring FishermansTeapot { get; set; } = null!;

    public TeaCup TeaCup01 { get; set; } = null!;

    public TeaCup TeaCup02 { get; set; } = null!;

    public TeaBox TeaBox { get; set; } = null!;

    public TeaLeavesBowl TeaLeavesBowl { get; set; } = null!;

    public HotWaterBowl HotWaterBowl { get; set; } = null!;

    public TeaCeremonyPlateau TeaCeremonyPlateau { get; set; } = null!;

    public CeramicTurtle CeramicTurtle { get; set; } = null!;

    public Kettle Kettle { get; set; } = null!;

    public StoveStone StoveStone { get; set; } = null!;

    public SnowPlate SnowPlate { get; set; } = null!;

    public PineCone PineCone { get; set; } = null!;

    public Dandelion Dandelion { get; set; } = null!;

    public WinterGrass[] WinterGrassBlades { get; set; } = [];

    public KioskGround KioskGround { get; set; } = null!;

    public SeedPouch SeedPouch { get; set; } = null!;

    public BedFabric BedFabric { get; set; } = null!;

    public LanternLight LanternLight { get; set; } = null!;

    public IceBarrier IceBarrier { get; set; } = null!;

    public SeedlingApricot SeedlingApricrot { get; set; } = null!;

    public Scroll PineScroll { get; set; } = null!;

    public Scroll YellowTeaScroll { get; set; } = null!;

    public Scroll FourVertuesScroll { get; set; } = null!;

    public Crossway StartCrossway { get; set; } = null!;

    public Crossway TableCrossway { get; set; } = null!;

    /// <summary>
    /// Valid as a resting place only in KioskTeaSmallTable; RestoreCommonTail moves a player found
    /// here in another step to TableCrossway.
    /// </summary>
    public Crossway DrinkingCrossway { get; set; } = null!;

    /// <summary>
    /// ActionOnPlayerPathChange ignores walks along any other path.
    /// </summary>
    public PlayerPath StartToEndKioskPlayerPath { get; set; } = null!;

    public Entity LookAtFishermanStoryAnchor { get; set; } = null!;

    public Entity LookAtFishermanInDandelionStoryAnchor { get; set; } = null!;

    public Entity LookAtFishermanTeaServiceStoryAnchor { get; set; } = null!;

    public Entity LookAtFishermanWaitingTeaStoryAnchor { get; set; } = null!;

    public Entity LookAtTeaServiceHeatingStoryAnchor { get; set; } = null!;

    public Entity LookAtTeaCupsAnchor { get; set; } = null!;

    public Entity LookAtPineConeAnchor { get; set; } = null!;

    public Entity LookAtFXPineConeAnchor { get; set; } = null!;

    public Entity LookAtIslandAnchor { get; set; } = null!;

    /// <summary>The red gate at the garden's edge, by which the fisherman goes down to the lake and the player follows him.</summary>
    public Entity LookAtGardenGateAnchor { get; set; } = null!;

    public Entity SnowPlatePineConeAnchor { get; set; } = null!;

    public Entity ButterflyOnKioskAnchor { get; set; } = null!;

    /// <summary>
    /// Used while the player is at TableCrossway; FishermanBaseRotationAnchor serves for every
    /// other place. RestoreCommonTail and ActionOnPlayerPathChange must agree on this, or he would
    /// face differently after a restore than after a walk.
    /// </summary>
    public Entity FishermanFromEndKioskRotationAnchor { get; set; } = null!;

    public Entity FishermanBaseRotationAnchor { get; set; } = null!;

    public GameUIText FishermanTeaServiceGameUIText { get; set; } = null!;

    public GameUIText FishermanTeaReadyGameUIText { get; set; } = null!;

    public GameUIText FishermanColdTeaServiceGameUIText { get; set; } = null!;

    public RewardFeedbackEffect HotWaterTeaPotRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect KettleRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect TeaPotRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect TeaCup02RewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect PineScrollRewardFeedbackEffect { get; set; } = null!;

    public int NumberOfBarInCycle { get; set; } = 4;

    public AudioSource BmpSampleAudioSource { get; set; } = null!;

    public AudioSource Loop01AAudioSource { get; set; } = null!;

    public AudioSource Loop01BAudioSource { get; set; } = null!;

    public AudioSource Loop02AAudioSource { get; set; } = null!;

    public AudioSource Loop02BAudioSource { get; set; } = null!;

    /// <summary>After the ceremony the tea set stands cold instead of warm.</summary>
    public bool TeaServiceColdAfterCeremony { get; set; }

    /// <summary>
    /// Turned off when the kiosk is restored at KioskTeaDrunk or later, which keeps the chest check
    /// and the path handler from starting ceremony music.
    /// </summary>
    private bool musicInteractionActive = true;
    private bool canPlayMusicKettle;
    private bool canPlayMusicChest;
    private bool playMusicOnPathChange;
    /// <summary>
    /// This and the next three flags start false and are overwritten from HeldStates only when
    /// RestoreStart runs on a restore that is not fresh.
    /// </summary>
    private bool hasPlayedFishermanColdTeaService;
    private bool hasPlayedTeaServiceHeating;
    private bool hasPlayedFishermanTeaServiceOptionalStory;
    private bool hasPlayedFishermanWaitingTeaOptionalStory;

    protected override void Restore()
    {
        // The entries must exist before RestoreStart loads the held states and asks for their
        // values; each begins as false.
        foreach (var key in (string[])[TeaServiceKey, WaitingTeaKey, ColdServiceKey, HeatingKey]) HeldStates.AddEntry(key, false);
        Music.MusicSystemInitialization(BmpSampleAudioSource, NumberOfBarInCycle);
        PineCone.CanProduceSnow = PineScroll.CurState is Scroll.State.HiddenIdle or Scroll.State.CollectedIdle;
        // Read before FollowTheChapter and acted on after it, so CatchUpWithTheJump sees the step
        // that the chapter has finally allowed, not the one first asked for.
        var fromTool = TakeToolJump();
        FollowTheChapter();
        if (fromTool) CatchUpWithTheJump();
        if (!DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.WinterSunAppeared))
        {
            DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.WinterSunAppeared, true);
        }

        // A fresh restore never resumes at the small table: it falls back to KioskTeaReady with
        // the player at the table, so the tray has to be carried again. This must precede the
        // switch, and it means RestoreSmallTable runs only on a restore that is not fresh.
        if (Step == Step.KioskTeaSmallTable && IsFreshRestore)
        {
            PlacePlayer(TableCrossway);
            Step = Step.KioskTeaReady;
        }

        // A step outside these five gets no states of its own here, yet the common tail and the
        // handlers still follow.
        switch (Step)
        {
            case Step.KioskStartWithFisherman: RestoreStart(); break;
            case Step.KioskTeaReady: RestoreTeaReady(); break;
            case Step.KioskTeaSmallTable: RestoreSmallTable(); break;
            case Step.KioskTeaDrunk: RestoreTeaDrunk(); break;
            case Step.KioskEndFishermanLeft: RestoreFishermanLeft(); break;
        }

        RestoreCommonTail();
        FaceTheGardenGate();
        // Attached last, so the states assigned during the restore do not set off handlers meant
        // for play, such as the one that lifts the set when the chest opens.
        WatchTheCeremony();
    }

    // A later chapter lifts the step to the tea drunk; the flag of the ceremony is true exactly when the step is past it.
    private void FollowTheChapter()
    {
        // The comparisons rest on the order of the enum values, so a step inserted there can
        // change what counts as done. For example, KioskTeaReady in chapter Six becomes
        // KioskTeaDrunk and saves the flag as true, while in chapter Five it stays and saves
        // false.
        if (ChapterIndex >= Chapter.Six && Step < Step.KioskTeaDrunk) Step = Step.KioskTeaDrunk;
        var isDone = Step >= Step.KioskTeaDrunk;
        ReachChapter(isDone ? Chapter.Six : Chapter.Five);
        DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.KioskTeaCeremonyDone, isDone);
    }

    // A jump straight to a step puts the tea set where that step keeps it.
    private void CatchUpWithTheJump()
    {
        // RestoreStart fills the chest only on a fresh restore, so a jump to the start does it
        // here.
        if (Step == Step.KioskStartWithFisherman) PutTheSetInTheChest();
        // The restore methods of the three middle steps set all six pieces themselves. The last
        // step can leave them to the held states, which need not match a jump, so its pieces get a
        // state here.
        if (Step != Step.KioskEndFishermanLeft) return;
        SetAfterCeremonyWarmth();
        TeaLeavesBowl.CurState = TeaLeavesBowl.State.EmptyLoop;
        TeaBox.CurState = TeaBox.State.EmptyLoop;
    }

    /// <summary>
    /// Clears what a finished ceremony leaves behind. With WasPlayed false, the cutscene's later
    /// change to true can again move the step on from the small table.
    /// </summary>
    private void BeforeTheCeremony()
    {
        DataIO.TrySaveMultipleGlobalSequenceDataIfChange([GlobalSequenceKeys.ButterflyInLighthouse], [false]);
        TeaCeremonyCutscene.WasPlayed = false;
    }

    private void RestoreStart()
    {
        BeforeTheCeremony();
        BedFabric.CurState = BedFabric.State.WithFishermanIdle;
        Butterfly.CurState = WinterButterfly.State.KioskOnRoofLoop;
        Dandelion.CurState = Dandelion.State.HiddenIdle;
        IceBarrier.CurState = IceBarrier.State.FrozenIdle;
        KioskGround.CurState = KioskGround.State.ColdIdle;
        LanternLight.CurState = LanternLight.State.AlightFolowingButterflyLoop;
        SeedlingApricrot.CurState = SeedlingApricot.State.HiddenIdle;
        SeedPouch.CurState = SeedPouch.State.HiddenIdle;
        TeaCeremonyPlateau.CurState = TeaCeremonyPlateau.State.OnTableIdle;
        YellowTeaScroll.CurState = Scroll.State.HiddenIdle;
        Put(WinterGrassBlades, WinterGrass.State.HiddenIdle);
        // The states above are the same on every restore of this step. Those below change as the
        // player works through the preparation, so only a fresh restore resets them and any other
        // takes them from the held states.
        if (IsFreshRestore)
        {
            CeramicTurtle.CurState = CeramicTurtle.State.ColdIdle;
            Fisherman.CurState = Fisherman.State.KioskWaitingForChestLoopTimed;
            PutTheSetInTheChest();
            Kettle.CurState = Kettle.State.EmptySwingingLightLoop;
            TeaCeremonyChest.CurState = TeaCeremonyChest.State.UnlockedClosedLoop;
        }
        else
        {
            // Subscribed before loading, so a completion raised during the load is not missed.
            HeldStates.LoadingTempDone += ActionOnLoadingTempDone;
            HeldStates.LoadAllTempObject();
            hasPlayedFishermanTeaServiceOptionalStory = HeldStates.GetValue(TeaServiceKey);
            hasPlayedFishermanWaitingTeaOptionalStory = HeldStates.GetValue(WaitingTeaKey);
            hasPlayedFishermanColdTeaService = HeldStates.GetValue(ColdServiceKey);
            hasPlayedTeaServiceHeating = HeldStates.GetValue(HeatingKey);
        }

        // Must come before the music is chosen: if the whole set is on the table it moves the
        // chest out of UnlockedClosedLoop, which the second branch below tests.
        CheckIfAllObjectsAreOutOfTheChestAndChangeChestState();
        if (Player.CurCrossway == StartCrossway)
        {
            Music.MusicPlayWithCycledFade(Loop01BAudioSource, 1, 1);
        }
        else if (HotWaterBowl.CurState == HotWaterBowl.State.EmptyColdLoop
            || TeaCeremonyChest.CurState == TeaCeremonyChest.State.UnlockedClosedLoop)
        {
            Music.MusicPlayWithoutFade(Loop01AAudioSource, 1);
            Music.MusicPlayWithoutFade(Loop01BAudioSource, 1);
        }
        else
        {
            Music.MusicPlayWithoutFade(Loop02AAudioSource, 0);
            Music.MusicPlayWithoutFade(Loop02BAudioSource, 1);
        }
    }

    /// <summary>
    /// Sets the brewed state outright, without held states, because a fresh restore saved at the
    /// small table is also sent here.
    /// </summary>
    private void RestoreTeaReady()
    {
        BeforeTheCeremony();
        Fisherman.CurState = Fisherman.State.KioskWaitingForTeaLoop;
        Butterfly.CurState = WinterButterfly.State.KioskOnRoofLoop;
        LanternLight.CurState = LanternLight.State.AlightFolowingButterflyLoop;
        TeaCeremonyPlateau.CurState = TeaCeremonyPlateau.State.ReadyIdle;
        // The carry to the small table starts from this step, and its coroutine expects the pot
        // and cups to be locked to the tray already.
        LockTheSetToTheTray();
        // Not final: when every piece counts as being on the table, the check in RestoreCommonTail
        // moves the chest on to OpenedToEmptyClosedTransition.
        TeaCeremonyChest.CurState = TeaCeremonyChest.State.UnlockedClosedLoop;
        TeaCup01.CurState = TeaCup02.CurState = TeaCup.State.EmptyHotLoop;
        TeaPot.CurState = TeaPot.State.FilledWithGoodTeaLoop;
        HotWaterBowl.CurState = HotWaterBowl.State.FilledWithWetLeaves02Loop;
        TeaBox.CurState = TeaBox.State.EmptyLoop;
        TeaLeavesBowl.CurState = TeaLeavesBowl.State.EmptyLoop;
        KioskGround.CurState = KioskGround.State.ColdIdle;
        SeedPouch.CurState = SeedPouch.State.HiddenIdle;
        BedFabric.CurState = BedFabric.State.WithFishermanIdle;
        CeramicTurtle.CurState = CeramicTurtle.State.GreenIdle;
        Put(WinterGrassBlades, WinterGrass.State.HiddenIdle);
        Music.MusicPlayWithCycledFade(Loop02AAudioSource, 0, 1);
        Music.MusicPlayWithCycledFade(Loop02BAudioSource, 1, 1);
    }

    /// <summary>
    /// Rebuilds the end of the tray's trip without playing it: tray at its table anchor, pot in the
    /// same state that LookAtTeaCeremonyPlateau gives it on arrival.
    /// </summary>
    private void RestoreSmallTable()
    {
        BeforeTheCeremony();
        Fisherman.CurState = Fisherman.State.KioskWaitingForTeaLoop;
        Butterfly.CurState = WinterButterfly.State.KioskOnRoofLoop;
        LanternLight.CurState = LanternLight.State.AlightFolowingButterflyLoop;
        TeaCeremonyChest.CurState = TeaCeremonyChest.State.UnlockedClosedLoop;
        TeaCeremonyPlateau.CurState = TeaCeremonyPlateau.State.OnTeaTableIdle;
        TeaCeremonyPlateau.SetPositionToAnchor(TeaCeremonyPlateau.PositionOnTeaTableWorldAnchor, setRotation: true);
        TeaCup01.CurState = TeaCup02.CurState = TeaCup.State.EmptyHotLoop;
        TeaPot.CurState = TeaPot.State.FilledWithGoodTeaOnTeaTableLoop;
        // Placed by hand because CheckItemsInChestStatesAndSetPositions skips the pot in this
        // step. The cups need no such line, since SetTeaCupPosition puts them on the tray.
        TeaPot.SetPositionToAnchor(TeaPot.OnTeaPlateauWorldAnchor, setRotation: true);
        HotWaterBowl.CurState = HotWaterBowl.State.EmptyHotLoop;
        TeaBox.CurState = TeaBox.State.EmptyLoop;
        KioskGround.CurState = KioskGround.State.ColdIdle;
        TeaLeavesBowl.CurState = TeaLeavesBowl.State.EmptyLoop;
        SeedPouch.CurState = SeedPouch.State.HiddenIdle;
        BedFabric.CurState = BedFabric.State.WithFishermanIdle;
        CeramicTurtle.CurState = CeramicTurtle.State.GreenIdle;
        Put(WinterGrassBlades, WinterGrass.State.HiddenIdle);
        Music.MusicPlayWithCycledFade(Loop02AAudioSource, 1, 1);
        Music.MusicPlayWithCycledFade(Loop02BAudioSource, 1, 1);
    }

    private void RestoreTeaDrunk()
    {
        // Keys and values pair up by index: ButterflyInLighthouse gets false, KioskTeaCeremonyDone
        // gets true.
        DataIO.TrySaveMultipleGlobalSequenceDataIfChange(
            [GlobalSequenceKeys.ButterflyInLighthouse, GlobalSequenceKeys.KioskTeaCeremonyDone], [false, true]);
        Player.InitializeWithoutRotationOnCrossway(TableCrossway);
        TeaCeremonyCutscene.WasPlayed = true;
        // The story started below waits for the KioskDandelionLoop state, so he has to be set on
        // his way to it here.
        Fisherman.CurState = Fisherman.State.KioskWatchingDandelionTransition;
        FishermansTeapot.CurState = TeaPotPouring.State.HiddenIdle;
        Butterfly.CurState = WinterButterfly.State.KioskOnRoofLoop;
        LanternLight.CurState = LanternLight.State.AlightFolowingButterflyLoop;
        TeaCeremonyChest.CurState = TeaCeremonyChest.State.EmptyClosedLoop;
        TeaCeremonyPlateau.CurState = TeaCeremonyPlateau.State.OnTableIdle;
        TeaBox.CurState = TeaBox.State.EmptyLoop;
        Dandelion.CurState = Dandelion.State.BloomedLoop;
        KioskGround.CurState = KioskGround.State.WarmIdle;
        TeaLeavesBowl.CurState = TeaLeavesBowl.State.EmptyLoop;
        SeedPouch.CurState = SeedPouch.State.KioskOnGroundLoop;
        BedFabric.CurState = BedFabric.State.SpreadIdle;
        CeramicTurtle.CurState = CeramicTurtle.State.GreenIdle;
        foreach (var cup in (TeaCup[])[TeaCup01, TeaCup02]) cup.Entity.Position = cup.OnTeaPlateauWorldAnchor.Position;
        SetAfterCeremonyWarmth();
        Put(WinterGrassBlades, WinterGrass.State.WarmLoop);
        // Each restore at this step replays the story, which ends by moving Step to
        // KioskEndFishermanLeft. Its first wait, two seconds or one when Footage.IsOn, comes
        // before any change to the fisherman's state, so the handlers are attached by then.
        Start(KioskFishermanTeaDrunkStory());
        musicInteractionActive = false;
        Music.MusicPlayWithoutFade(Loop01BAudioSource, 1);
    }

    private void RestoreFishermanLeft()
    {
        // Butterfly and lantern must agree: with the butterfly in the lighthouse the lantern is
        // hidden, otherwise it is alight. SetButterflyPositionAndRotation later skips a butterfly
        // in the lighthouse.
        var butterflyAway = DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.ButterflyInLighthouse);
        Butterfly.CurState = butterflyAway ? WinterButterfly.State.InLighthouseHiddenIdle : WinterButterfly.State.KioskOnRoofLoop;
        LanternLight.CurState = butterflyAway ? LanternLight.State.HiddenIdle : LanternLight.State.AlightFolowingButterflyLoop;
        TeaCeremonyCutscene.WasPlayed = true;
        Fisherman.CurState = Fisherman.State.KioskHiddenWentInLakeIdle;
        FishermansTeapot.CurState = TeaPotPouring.State.HiddenIdle;
        TeaCeremonyPlateau.CurState = TeaCeremonyPlateau.State.OnTableIdle;
        TeaCeremonyChest.CurState = TeaCeremonyChest.State.EmptyClosedLoop;
        Dandelion.CurState = Dandelion.State.BloomedLoop;
        KioskGround.CurState = KioskGround.State.WarmIdle;
        SeedPouch.CurState = SeedPouch.State.KioskOnGroundLoop;
        BedFabric.CurState = BedFabric.State.SpreadIdle;
        Put(WinterGrassBlades, WinterGrass.State.WarmLoop);
        RestoreTheSetAfterTheCeremony();
        musicInteractionActive = false;
        Music.MusicPlayWithoutFade(Loop01BAudioSource, 1);
    }

    // Brought back to the table after the fisherman has gone, the player faces the gate he went by, as his leaving left the view.
    private void FaceTheGardenGate()
    {
        // Runs after RestoreCommonTail, which may just have moved the player from DrinkingCrossway
        // to the table, so the crossway tested here is the final one.
        if (Step != Step.KioskEndFishermanLeft || Player.CurCrossway != TableCrossway) return;
        Player.InstantaneousRotateToTarget(LookAtGardenGateAnchor);
        Player.StopRotateToTargetAndResumeMovement(stayOnCurrentRotation: true);
    }

    /// <summary>
    /// The yellow tea scroll tells how far the second brewing went. Collected means the set is back
    /// in the chest; floating or open means yellow tea was made but the set is still out. For any
    /// other scroll state, a fresh restore gets the plain state after the ceremony.
    /// </summary>
    private void RestoreTheSetAfterTheCeremony()
    {
        switch (YellowTeaScroll.CurState)
        {
            case Scroll.State.CollectedIdle:
                CeramicTurtle.CurState = CeramicTurtle.State.YellowIdle;
                PutTheSetInTheChest();
                return;
            case Scroll.State.HiddenToFloatingTransition or Scroll.State.FloatingLoop or Scroll.State.OpenedCollectedLoop:
                HotWaterBowl.HasHadYellowTea = TeaPot.HasHadYellowTea = TeaCup01.HasHadYellowTea = TeaCup02.HasHadYellowTea = true;
                CeramicTurtle.CurState = CeramicTurtle.State.YellowIdle;
                break;
            // Order matters: this catches whatever scroll state is left, but only on a fresh
            // restore, and so must stay below the scroll cases and above the default.
            case var _ when IsFreshRestore:
                CeramicTurtle.CurState = CeramicTurtle.State.GreenIdle;
                break;
            default:
                HeldStates.LoadingTempDone += ActionOnLoadingTempDone;
                HeldStates.LoadAllTempObject();
                // Returns so that the shared assignments below do not overwrite the pieces that
                // the held states look after.
                return;
        }

        HotWaterBowl.CurState = HotWaterBowl.State.EmptyHotLoop;
        Kettle.CurState = Kettle.State.EmptySwingingLightLoop;
        TeaBox.CurState = TeaBox.State.EmptyLoop;
        TeaCup01.CurState = TeaCup02.CurState = TeaCup.State.EmptyHotLoop;
        TeaLeavesBowl.CurState = TeaLeavesBowl.State.EmptyLoop;
        TeaPot.CurState = TeaPot.State.EmptyHotLoop;
    }

    /// <summary>
    /// One flag decides for bowl, pot and both cups together, so the service is never half warm:
    /// with TeaServiceColdAfterCeremony true all four become EmptyColdLoop, otherwise EmptyHotLoop.
    /// </summary>
    private void SetAfterCeremonyWarmth()
    {
        HotWaterBowl.CurState = TeaServiceColdAfterCeremony ? HotWaterBowl.State.EmptyColdLoop : HotWaterBowl.State.EmptyHotLoop;
        TeaPot.CurState = TeaServiceColdAfterCeremony ? TeaPot.State.EmptyColdLoop : TeaPot.State.EmptyHotLoop;
        TeaCup01.CurState = TeaCup02.CurState = TeaServiceColdAfterCeremony ? TeaCup.State.EmptyColdLoop : TeaCup.State.EmptyHotLoop;
    }

    /// <summary>
    /// Sets states only. The positions follow in RestoreCommonTail, and HiddenInChestIdle is also
    /// what the chest handler looks for when it decides which pieces to lift.
    /// </summary>
    private void PutTheSetInTheChest()
    {
        TeaPot.CurState = TeaPot.State.HiddenInChestIdle;
        TeaLeavesBowl.CurState = TeaLeavesBowl.State.HiddenInChestIdle;
        TeaBox.CurState = TeaBox.State.HiddenInChestIdle;
        HotWaterBowl.CurState = HotWaterBowl.State.HiddenInChestIdle;
        TeaCup01.CurState = TeaCup02.CurState = TeaCup.State.HiddenInChestIdle;
    }

    private void RestoreCommonTail()
    {
        // Has to come first, because the fisherman's rotation on the next line depends on the
        // crossway where the player ends up.
        if (Step != Step.KioskTeaSmallTable && Player.CurCrossway == DrinkingCrossway) PlacePlayer(TableCrossway);
        Fisherman.Entity.Rotation = (Player.CurCrossway == TableCrossway ? FishermanFromEndKioskRotationAnchor : FishermanBaseRotationAnchor).Rotation;
        RestorePineCone();
        CheckItemsInChestStatesAndSetPositions();
        SetTeaCupPosition();
        CheckIfAllObjectsAreOutOfTheChestAndChangeChestState();
        Fisherman.SetNPCPathAndPosition();
        // Left out after the tea, matching the exception for this step in
        // CheckItemsInChestStatesAndSetPositions.
        if (Step != Step.KioskTeaDrunk) TeaPot.CheckPosition();
        TeaBox.CheckPosition();
        HotWaterBowl.CheckPosition();
        TeaLeavesBowl.CheckPosition();
        SetSpringTreeState();
        SetButterflyPositionAndRotation();
        SetSunAndSpringIslandStates();
    }

    private void WatchTheCeremony()
    {
        Watch(SequenceTracker, ActionOnSequenceTrackerStateChange);
        Watch(TeaCeremonyCutscene, ActionOnTeaCeremonyCutscenePlayed);
        Watch(Fisherman, ActionOnFishermanStateChange);
        Watch(Kettle, ActionOnKettleStateChange);
        WatchTheTeaSet();
        Watch(SnowPlate, ActionOnSnowPlateStateChange);
        Watch(PineCone, ActionOnPineConeStateChange);
        Watch(SeedPouch, ActionOnSeedPouchStateChange);
        Watch(PineScroll, ActionOnPineScrollStateChange);
        Watch(Dandelion, ActionOnDandelionStateChange);
        Watch(TeaCeremonyPlateau, ActionOnTeaCeremonyPlateauStateChange);
        Watch(CeramicTurtle, ActionOnCeramicTurtleStateChange);
        Watch(YellowTeaScroll, ActionOnYellowTeaScrollStateChange);
        Watch(Butterfly, ActionOnWinterButterFlyStateChange);
        WatchWalkStart(ActionOnPlayerPathChange);
    }

    private void ActionOnSequenceTrackerStateChange()
    {
        // From KioskTeaDrunk on, the butterfly may have gone to the lighthouse, and a step change
        // must not bring it back to the roof.
        if (Step >= Step.KioskTeaDrunk) return;
        Butterfly.CurState = WinterButterfly.State.KioskOnRoofLoop;
        // Only a locked chest is unlocked. In any other state it may be open or already emptied,
        // and forcing the transition would undo that.
        if (TeaCeremonyChest.CurState is TeaCeremonyChest.State.LockedClosedLoop or TeaCeremonyChest.State.LockedUseTransition)
        {
            TeaCeremonyChest.CurState = TeaCeremonyChest.State.UnlockingTransition;
        }
    }

    private void ActionOnTeaCeremonyCutscenePlayed(bool wasPlayed)
    {
        // Only a showing at the small table counts, so a change of WasPlayed in another step
        // cannot move the story.
        if (!wasPlayed || Step != Step.KioskTeaSmallTable) return;
        Step = Step.KioskTeaDrunk;
        // Saved at once, rather than left to FollowTheChapter, which writes this flag only during
        // a restore.
        DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.KioskTeaCeremonyDone, true);
    }

    /// <summary>Starts the story told by the dandelion after the tea.</summary>
    public void StartKioskFishermanTeaDrunkStory() => Start(KioskFishermanTeaDrunkStory());

    /// <summary>Starts the story of the first tea, offered to the turtle.</summary>
    public void KioskFishermanFirstTeaStoryStart() => Start(KioskFishermanFirstTeaStory());

    private Routine KioskFishermanTeaDrunkStory()
    {
        // With footage on, the bars, the turns and the dialogue are skipped, but the departure
        // still runs, so Step reaches KioskEndFishermanLeft either way.
        if (Footage.IsOn)
        {
            FishermanStoryEnd();
            yield break;
        }

        BarsIn();
        CanInteract = false;
        Player.LockMovementAndRotation();
        Player.InstantaneousRotateToTarget(LookAtIslandAnchor);
        yield return Wait.Seconds(2);
        Player.LockMovementAndRotateToTarget(LookAtFishermanInDandelionStoryAnchor, 2);
        yield return Wait.Seconds(2);
        // RestoreTeaDrunk leaves him in a transition towards this state. The dialogue waits for it
        // to finish, however long that takes beyond the four seconds already spent.
        yield return Wait.Until(() => Fisherman.CurState == Fisherman.State.KioskDandelionLoop);
        Fisherman.PlayRandomCallSound();
        yield return Say("KioskFishermanTeaDrunkStory", DialogueType.Fisherman, about: [Fisherman.Entity, Dandelion.Entity]);
        FishermanStoryEnd();
    }

    /// <summary>
    /// Started as a routine of its own, so the story routine can end while the departure goes on.
    /// </summary>
    private void FishermanStoryEnd() => Start(FishermanLeaving());

    private Routine FishermanLeaving()
    {
        yield return Wait.Seconds(1);
        // Sets him in motion before the camera routine, which later waits for the hidden state at
        // the end of his way; without this line that wait would have nothing to end it.
        Fisherman.CurState = Fisherman.State.KioskGettingUpFromDandelionTransition;
        yield return Wait.For(LookAtFishermanLeaving());
    }

    private Routine LookAtFishermanLeaving()
    {
        // Already false after the story, but with footage on the story returns before setting it,
        // so it is needed here.
        CanInteract = false;
        yield return Wait.Seconds(7);
        Player.LockMovementAndRotateToTarget(LookAtFishermanStoryAnchor, 2);
        // Step may change only when he is out of sight, since a restore at KioskEndFishermanLeft
        // hides him at once.
        yield return Wait.Until(() => Fisherman.CurState == Fisherman.State.KioskHiddenWentInLakeIdle);
        yield return Wait.Seconds(1);
        Step = Step.KioskEndFishermanLeft;
        // His way went out by the gate at the garden's edge, behind the table: the view is left on it, and on the footprints there.
        Player.RotateToTarget(LookAtGardenGateAnchor, 2);
        // Matches the 2 given to the turn above, so the bars start to leave only after the view
        // has reached the gate.
        yield return Wait.Seconds(2);
        yield return Wait.For(WaitForBlackBarsToMoveOut(true, 0.5f));
    }
}
