/*
 * Puts the turtle's lair into the state that the current story step calls for, then listens for
 * what changes in it. Restore picks one routine by Step; that routine initialises the music's bar
 * clock and puts turtle, kelps, kings, ice and crystals into matching states. Where HeldStates is
 * loaded as well, ActionOnLoadingTempSaveDone follows the load and rebuilds the counts, or the
 * crystal turtle's lock, from the states it finds. Subscribe runs after the routine, so its
 * handlers are not yet attached while the routine sets states. IsFirstLoad decides whether the
 * deal step replays the waking, and is cleared last because the routines read it too.
 */
using static Tessaline.Game.TourteauCrab.State;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

/// <summary>
/// The turtle's lair under the sea. Three dead kelps lie before the sleeping turtle; each brought back to life wakes its king
/// crustacean, who eats, climbs onto her shell and is tickled there. Tickled by all three at once she wakes, shakes them off and
/// strikes her deal: the crystal turtle's metal for the water scroll and a ride out to the sea bank.
/// </summary>
public sealed partial class TurtleCaveLairScenario : SteppedScenario
{
    /// <summary>
    /// Declared null! like the other single references here: the compiler is quieted, but nothing
    /// checks for null later, so each has to be wired before Restore runs.
    /// </summary>
    public CosmicTurtle CosmicTurtle { get; set; } = null!;

    /// <summary>Switches on <see cref="LairFilm"/>, the shot of the lair that is there for footage of the game.</summary>
    public bool IsForCommunication { get; set; }

    public Entity? LairFilm { get; set; }

    /// <summary>
    /// With no LairFilm wired, the null-conditional assignment does nothing, so a lair without that
    /// shot needs no check of its own.
    /// </summary>
    protected override void OnCreate() => LairFilm?.Active = IsForCommunication;

    /// <summary>The king of the left kelp.</summary>
    public TourteauCrab KingTourteauCrab { get; set; } = null!;

    /// <summary>The king of the middle kelp.</summary>
    public TourteauCrab KingOrmeau { get; set; } = null!;

    /// <summary>The king of the right kelp.</summary>
    public TourteauCrab KingLobster { get; set; } = null!;

    public Algua LeftKombuAlgua { get; set; } = null!;

    public Algua MiddleKombuAlgua { get; set; } = null!;

    public Algua RightKombuAlgua { get; set; } = null!;

    /// <summary>
    /// Empty by default, as the other arrays are, so a side without small kelps gives Subscribe
    /// nothing to watch.
    /// </summary>
    public SmallAlgua[] LeftSmallAlguas { get; set; } = [];

    public SmallAlgua[] MiddleSmallAlguas { get; set; } = [];

    public SmallAlgua[] RightSmallAlguas { get; set; } = [];

    public RiftEntrance LeftRiftEntrance { get; set; } = null!;

    public RiftEntrance RightRiftEntrance { get; set; } = null!;

    /// <summary>
    /// Put to ActiveLoop as a group by RestoreStart and by RestoreTheWokenLair. The left and right
    /// rifts also have references of their own, because Subscribe gives each a handler that knows
    /// its side.
    /// </summary>
    public RiftEntrance[] RiftEntrances { get; set; } = [];

    public MilkyStalactite MilkyStalactite { get; set; } = null!;

    public TurtleGate TurtleGate { get; set; } = null!;

    public TurtleGateFossile[] TurtleGateFossiles { get; set; } = [];

    public IceBlock[] IceBlocks { get; set; } = [];

    public SmallCrystal[] SmallCrystals { get; set; } = [];

    public GenericAppearingObject LongCrystal { get; set; } = null!;

    public CrystalTurtle CrystalTurtle { get; set; } = null!;

    public GoldenPearl GoldenPearl { get; set; } = null!;

    public Scroll WaterElementScroll { get; set; } = null!;

    /// <summary>
    /// The three stripe sets are hidden together by HideAllStripes and shown again step by step:
    /// the howling ones from the waking on, the crystal ones once the crystal door is open.
    /// </summary>
    public WindStripe[] WindStripesAwakening { get; set; } = [];

    public WindStripe[] WindStripesHowling { get; set; } = [];

    public WindStripe[] WindStripesCrystal { get; set; } = [];

    public SeaWaterFliesEffect LeftSeaWaterFliesEffect { get; set; } = null!;

    public SeaWaterFliesEffect MiddleSeaWaterFliesEffect { get; set; } = null!;

    public SeaWaterFliesEffect RightSeaWaterFliesEffect { get; set; } = null!;

    public RewardFeedbackEffect LeftAlguaRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect MiddleAlguaRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect RightAlguaRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect KingTourteauCrabRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect KingOrmeauRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect KingLobsterRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect KingTourteauTicklingRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect KingOrmeauTicklingRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect KingLobsterTicklingRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect IceBlockBrokenRewardFeedbackEffect { get; set; } = null!;

    /// <summary>
    /// CountTheTickling starts this one or the second, whichever is the first still at HiddenIdle,
    /// so a king who stops and is tickled again does not restart bubbles that are already running.
    /// </summary>
    public BubbleEffect CosmicTurtleBubbleEffect01 { get; set; } = null!;

    public BubbleEffect CosmicTurtleBubbleEffect02 { get; set; } = null!;

    /// <summary>
    /// Kept for the third king tickled at once, and set without looking at its present state.
    /// </summary>
    public BubbleEffect CosmicTurtleBubbleEffect03 { get; set; } = null!;

    /// <summary>
    /// The restoring routines choose a crossway by step: this one for a fresh start, the turtle
    /// rock while the kings are on her shell, and the end cutscene's node once the deal has been
    /// told.
    /// </summary>
    public Crossway TurtleCaveLairFarCrossway { get; set; } = null!;

    public Crossway TurtleCaveLairNearCrossway { get; set; } = null!;

    public Crossway TurtleCaveLairTurtleRockCrossway { get; set; } = null!;

    public Crossway TurtleCaveLairEndCutsceneCrossway { get; set; } = null!;

    public PlayerPath FarToNearPlayerPath { get; set; } = null!;

    public Cutscene EntranceCutscene { get; set; } = null!;

    public Cutscene TurtleWakingUpCutscene { get; set; } = null!;

    public Cutscene NpcsTicklingCutscene { get; set; } = null!;

    public Cutscene GoingOutOfCaveCutscene { get; set; } = null!;

    public Cutscene CrabOnTurtleCutscene { get; set; } = null!;

    public Cutscene OrmeauOnTurtleCutscene { get; set; } = null!;

    public Cutscene LobsterOnTurtleCutscene { get; set; } = null!;

    public CutsceneLauncher TurtleWakingUpCutsceneLauncher { get; set; } = null!;

    /// <summary>
    /// Set to PlayCutsceneTransition by LaunchNPCsTicklingCutscene after the player has been turned
    /// to her, which is also when the step moves on to the deal.
    /// </summary>
    public CutsceneLauncher NpcsTicklingCutsceneLauncher { get; set; } = null!;

    public CutsceneLauncher GoingOutOfCaveCutsceneLauncher { get; set; } = null!;

    public SceneTeleportation ToSeaBank { get; set; } = null!;

    /// <summary>The kelps of each side, which the turtle's waking sweeps aside.</summary>
    public Entity LeftAlguasInteractivesParent { get; set; } = null!;

    public Entity RightAlguasInteractivesParent { get; set; } = null!;

    public Entity LeftAlguasInteractivesRotationAnchor { get; set; } = null!;

    /// <summary>
    /// Used when the lair is restored with the kings on her shell and she still sleeps; from her
    /// waking on, SweepTheKelpsAside takes LeftAlguasInteractivesRotationAnchor instead.
    /// </summary>
    public Entity LeftAlguasInteractivesTurtleRockRotationAnchor { get; set; } = null!;

    public Entity RightAlguasInteractivesRotationAnchor { get; set; } = null!;

    public Entity Waterfall { get; set; } = null!;

    public Entity WaterfallAnchor { get; set; } = null!;

    /// <summary>
    /// The three places on her shell give a king position, rotation and scale together, so an
    /// anchor's LocalScale matters as much as where it stands.
    /// </summary>
    public Entity LobsterTurtleDestination { get; set; } = null!;

    public Entity OrmeauTurtleDestination { get; set; } = null!;

    public Entity TourteauTurtleDestination { get; set; } = null!;

    /// <summary>
    /// FallOff blends a king from where he is to this anchor's position, rotation and scale, and a
    /// restore after the fall copies the same three values, so both ways end alike.
    /// </summary>
    public Entity LobsterFallingDestination { get; set; } = null!;

    public Entity OrmeauFallingDestination { get; set; } = null!;

    public Entity TourteauFallingDestination { get; set; } = null!;

    public Entity TurtleRockLookAtAnchor { get; set; } = null!;

    public Entity TurtleWakingRotationAnchor { get; set; } = null!;

    public Entity LookAtTurtleStoryAnchor { get; set; } = null!;

    public Entity LookAtGoldenPearlStoryAnchor { get; set; } = null!;

    /// <summary>
    /// The crystal turtle in its ice by the tall crystal, as the end node sees them: what the deal asks the player to touch.
    /// </summary>
    public Entity LookAtIceAnchor { get; set; } = null!;

    /// <summary>Below the ice, so that her words, at the foot of the picture, keep off it while she names it.</summary>
    public Entity LookAtIceAboveHerWordsAnchor { get; set; } = null!;

    public Entity GoingOutOfCaveCutsceneRotationAnchor { get; set; } = null!;

    public Entity WaterScrollUpAnchor { get; set; } = null!;

    public Entity WaterScrollDownAnchor { get; set; } = null!;

    public float TimeBeforeMovingPlayerToTurtleIfCrab { get; set; } = 4.5f;

    public float TimeBeforeMovingPlayerToTurtleIfLobster { get; set; } = 9;

    public float TimeBeforeMovingPlayerToTurtleIfOrmeau { get; set; } = 7;

    /// <summary>
    /// FallOff divides the distance by this to get its duration: 2.5 units at 1.25 take 2 seconds.
    /// The fall is eased by ExponentStep, so at half that time a king has covered about 0.41 of the
    /// way. Keep it above 0, for at 0 the duration is infinite and the king never lands.
    /// </summary>
    public float NpcFallSpeed { get; set; } = 1.25f;

    /// <summary>How fast the player is carried to the turtle rock; 0 takes the player's own pace on the first carry.</summary>
    public float PlayerSpeedTranslation { get; set; }

    /// <summary>
    /// Handed to every MusicSystemInitialization here, so the sleeping lair's bar clock and the
    /// woken one's count cycles of the same length.
    /// </summary>
    public int NumberOfBarInACycle { get; set; } = 4;

    private IEnumerable<Algua> Kombus => [LeftKombuAlgua, MiddleKombuAlgua, RightKombuAlgua];

    private IEnumerable<TourteauCrab> Kings => [KingTourteauCrab, KingOrmeau, KingLobster];

    private IEnumerable<SmallAlgua> AllSmallAlguas => [.. LeftSmallAlguas, .. MiddleSmallAlguas, .. RightSmallAlguas];

    /// <summary>
    /// Does nothing unless HideWordsForFootage answers true; then the three big kelps are put in
    /// recording mode as well.
    /// </summary>
    protected override void OnFirstFrame()
    {
        if (!HideWordsForFootage()) return;
        foreach (var kombu in Kombus) kombu.IsRecordingModeON = true;
    }

    protected override void Restore()
    {
        // Has to come before the switch: the routines below build on the states and the player's
        // place that the jump leaves.
        if (TakeToolJump()) CatchUpWithTheJump();
        ReachChapter(Chapter.Four);
        // A step with no case here restores nothing of its own, yet the calls after the switch
        // still run, so the handlers are attached all the same.
        switch (Step)
        {
            case Step.TurtleCaveLairStart: RestoreStart(); break;
            case Step.TurtleCaveLairCrustaceans: RestoreKingsOnTheTurtle(); break;
            // The guarded case stands above the plain one for the same step. On the first load the
            // waking is played again; on a later return within the run IsFirstLoad is false and
            // RestoreDeal shows the lair with the waking over.
            case Step.TurtleCaveLairDeal when SceneLoading.Instance.IsFirstLoad: RestoreWaking(); break;
            case Step.TurtleCaveLairDeal: RestoreDeal(); break;
            case Step.TurtleCaveLairCrystalDoorOpened: RestoreCrystalDoorOpened(); break;
        }

        CosmicTurtle.SetNPCPathDataAndNPCPosition();
        foreach (var king in new[] { KingLobster, KingTourteauCrab, KingOrmeau }) king.UpdateSleepingEffect();
        if (Player.CurCrossway == TurtleCaveLairNearCrossway) PlayTheNearNodeAmbience();
        Subscribe();
        ChangeAmbientSoundsByNPCAwake();
        // Cleared last, since both the switch and RestoreTheWokenLair read it. Cleared any
        // earlier, a resume at the deal would skip the waking or leave the crystals, ice and pearl
        // unhidden during it.
        SceneLoading.Instance.IsFirstLoad = false;
    }

    // A jump straight to a step leaves the objects as the tool found them: a first arrival starts them over.
    private void CatchUpWithTheJump()
    {
        if (Step == Step.TurtleCaveLairStart)
        {
            // RestoreStart puts these same states only on a fresh restore, so a jump sets them
            // here whichever way that test falls.
            Put(Kombus, Algua.State.DeadLoop);
            Put(Kings, SleepingLoop);
            Put(AllSmallAlguas, SmallAlgua.State.HiddenIdle);
        }

        // These three tests do not exclude one another: each one that holds places the player
        // again, and the last to hold wins, so their order matters. Most restoring routines then
        // place the player themselves, but RestoreCrystalDoorOpened does not, so after a jump to
        // its step the place given here stands.
        if (Step >= Step.TurtleCaveLairStart) PlacePlayer(TurtleCaveLairFarCrossway);
        if (Step > (Step)242) PlacePlayer(TurtleCaveLairTurtleRockCrossway);
        if (Step > Step.TurtleCaveLairCrustaceans) PlacePlayer(TurtleCaveLairEndCutsceneCrossway);
    }

    private void RestoreStart()
    {
        Music.MusicSystemInitialization(CaveLairBarAudioSource, NumberOfBarInACycle);
        var fresh = IsFreshRestore;
        if (fresh) PlacePlayer(TurtleCaveLairFarCrossway);
        CosmicTurtle.CurState = CosmicTurtle.State.TurtleCaveLairFloatingLoop;
        TurtleGate.CurState = TurtleGate.State.ActivatedLoop;
        Put(TurtleGateFossiles, TurtleGateFossile.State.DeactivatedLoop);
        MilkyStalactite.CurState = MilkyStalactite.State.FYReadyLoop;
        CrystalTurtle.CurState = CrystalTurtle.State.HiddenIdle;
        HideTheCrystals();
        Put(IceBlocks, IceBlock.State.HiddenIdle);
        // The rifts glow from the first, so that their plankton can bud a dead kelp's small kelps: the way to bring it back without
        // the stalactite's water.
        Put(RiftEntrances, RiftEntrance.State.ActiveLoop);
        HideAllStripes();
        GoldenPearl.CurState = GoldenPearl.State.HiddenIdle;
        (TurtleWakingUpCutscene.WasPlayed, NpcsTicklingCutscene.WasPlayed, GoingOutOfCaveCutscene.WasPlayed) = (false, false, false);
        // Back to waiting together with its WasPlayed flag above, so that the way out can be
        // launched later in this visit.
        GoingOutOfCaveCutsceneLauncher.CurState = CutsceneLauncher.State.WaitingLoop;
        if (fresh)
        {
            // The entrance and the kings' climbs are forgotten only on a fresh start. On a return
            // they keep their flags, and CountWhatWasHeld marks the climb as played for a king
            // found on her shell.
            EntranceCutscene.WasPlayed = false;
            (CrabOnTurtleCutscene.WasPlayed, OrmeauOnTurtleCutscene.WasPlayed, LobsterOnTurtleCutscene.WasPlayed) = (false, false, false);
            Put(Kombus, Algua.State.DeadLoop);
            Put(AllSmallAlguas, SmallAlgua.State.HiddenIdle);
            Put(Kings, SleepingLoop);
        }
        else
        {
            // Subscribed before the load is asked for, so that the end of the load cannot be
            // missed even if it is announced during the call.
            HeldStates.LoadingTempDone += ActionOnLoadingTempSaveDone;
            HeldStates.LoadAllTempObject();
        }

        Music.Fade(Underwater01AudioSource, 0.3f, 2);
        Music.Fade(Underwater02AudioSource, 0.05f, 2);
        StartDrops(5, 20, 0.05f);
        // A player held at the near node will not arrive there again by walking, so its music is
        // started here.
        if (Player.CurCrossway == TurtleCaveLairNearCrossway) PlayTheNearMusic();
    }

    private void RestoreKingsOnTheTurtle()
    {
        Music.MusicSystemInitialization(CaveLairBarAudioSource, NumberOfBarInACycle);
        PlacePlayer(TurtleCaveLairTurtleRockCrossway);
        RestoreTheWokenLair(CosmicTurtle.State.TurtleCaveLairFloatingLoop);
        // The left kelps take the turtle rock's own rotation, while the right ones already stand
        // as they will after the waking. The waterfall is left where it is until
        // SweepTheKelpsAside moves it.
        LeftAlguasInteractivesParent.Rotation = LeftAlguasInteractivesTurtleRockRotationAnchor.Rotation;
        RightAlguasInteractivesParent.Rotation = RightAlguasInteractivesRotationAnchor.Rotation;
        PutTheKingsOnTheTurtle();
        (TurtleWakingUpCutscene.WasPlayed, NpcsTicklingCutscene.WasPlayed) = (false, false);
        Music.MusicPlayWithoutFade(CaveLairTransitionAAudioSource, 1, oneShotSound: true);
        // The gong and the bubble harmony are the bed under the tickling. CountTheTickling adds a
        // rhythm stem for the first king and another for the second, and EndTicklingPuzzleMusic
        // stops all four at the third.
        Music.MusicPlayAfterXBar(CaveLairRythmGongBAudioSource, 1, 1);
        Music.MusicPlayWithCycledFade(CaveLairBubbleHarmonyBAudioSource, 1, 1);
    }

    // Resumed at the deal, the turtle wakes once more: her cutscene plays again, and she shakes the kings off during it.
    private void RestoreWaking()
    {
        Music.MusicSystemInitialization(BarTurtleAwakeAudioSource, NumberOfBarInACycle);
        PlacePlayer(TurtleCaveLairTurtleRockCrossway);
        RestoreTheWokenLair(CosmicTurtle.State.TurtleCaveLairWakingUpTransition);
        Put(WindStripesHowling, WindStripe.State.VisibleLoop);
        SweepTheKelpsAside();
        // The kings must be on the shell before TurtleWakingUpEvent runs, because each fall starts
        // from wherever its king is. Lobster is let go 8.07 seconds in, Ormeau at 8.52 and the
        // crab at 9.11, and each begins to move half a second later.
        PutTheKingsOnTheTurtle();
        (TurtleWakingUpCutscene.WasPlayed, NpcsTicklingCutscene.WasPlayed) = (false, true);
        TurtleWakingUpCutsceneLauncher.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
        // Called by hand: her waking state was put above, before Subscribe attached the handler
        // that would otherwise answer it with this call.
        TurtleWakingUpEvent();
        // Follows the event because the event initialises the music system once more, and the
        // woken layers are to start on that clock.
        PlayTheWokenMusic();
    }

    private void RestoreDeal()
    {
        Music.MusicSystemInitialization(BarTurtleAwakeAudioSource, NumberOfBarInACycle);
        PlacePlayer(TurtleCaveLairEndCutsceneCrossway);
        FaceTheIce();
        // On this path IsFirstLoad is already false, so the call leaves crystals, ice, pearl and
        // crystal turtle alone, and the lines below have to set them.
        RestoreTheWokenLair(CosmicTurtle.State.TurtleCaveLairWaitingForIceBlocksLoop);
        Put(WindStripesHowling, WindStripe.State.VisibleLoop);
        ShowTheCrystals();
        SweepTheKelpsAside();
        PutTheKingsBelowTheTurtle();
        (TurtleWakingUpCutscene.WasPlayed, NpcsTicklingCutscene.WasPlayed) = (true, true);
        // With a save, the held objects bring back how far the ice was broken, and
        // ActionOnLoadingTempSaveDone then sets the crystal turtle's lock from it. Without one,
        // the puzzle starts whole: turtle locked, ice unbroken, pearl in sight.
        if (HeldStates.HasSave)
        {
            HeldStates.LoadingTempDone += ActionOnLoadingTempSaveDone;
            HeldStates.LoadAllTempObject();
        }
        else
        {
            CrystalTurtle.CurState = CrystalTurtle.State.LockedLoop;
            Put(IceBlocks, IceBlock.State.VisibleLoopTimed);
            GoldenPearl.CurState = GoldenPearl.State.VisibleLoop;
        }

        PlayTheWokenMusic();
    }

    private void RestoreCrystalDoorOpened()
    {
        Music.MusicSystemInitialization(BarTurtleAwakeAudioSource, NumberOfBarInACycle);
        RestoreTheWokenLair(CosmicTurtle.State.TurtleCaveLairWaitingToExitLoop);
        Put(WindStripesHowling, WindStripe.State.VisibleLoop);
        Put(WindStripesCrystal, WindStripe.State.VisibleLoop);
        ShowTheCrystals();
        // The ice puzzle is over at this step, so its end is put directly, before any load of held
        // objects and whether or not there is a save.
        CrystalTurtle.CurState = CrystalTurtle.State.ProducedHiddenIdle;
        Put(IceBlocks, IceBlock.State.BrokenIdle);
        SweepTheKelpsAside();
        PutTheKingsBelowTheTurtle();
        (TurtleWakingUpCutscene.WasPlayed, NpcsTicklingCutscene.WasPlayed) = (true, true);
        GoldenPearl.CurState = GoldenPearl.State.VisibleLoop;
        if (HeldStates.HasSave)
        {
            // At this step the handler has nothing to recount; it only takes itself off the event
            // once the load is done.
            HeldStates.LoadingTempDone += ActionOnLoadingTempSaveDone;
            HeldStates.LoadAllTempObject();
        }

        Start(SetTeleporterBehavior());
        Music.MusicPlayWithCycledFade(FluteLoopAudioSource, 1, 2);
        Music.MusicPlayWithCycledFade(RythmFlute01AudioSource, 1, 2);
        Music.MusicPlayWithCycledFade(RythmSand01AudioSource, 0.4f, 2);
        PlayTheDrumLayers();
    }

    // Past the kings' climb the lair stands as they left it: kelps fed, rifts alight, the gate and its fossils lit.
    private void RestoreTheWokenLair(CosmicTurtle.State turtle)
    {
        (leftSmallAlguasHaveAllBloomed, middleSmallAlguasHaveAllBloomed, rightSmallAlguasHaveAllBloomed) = (true, true, true);
        // The end states are put directly below, so the record of what has already happened is
        // filled in by hand. UnionWith adds to the sets, so an entry already there does no harm.
        // The tickling and ice effects are left out.
        RewardsShown.UnionWith([LeftAlguaRewardFeedbackEffect, MiddleAlguaRewardFeedbackEffect, RightAlguaRewardFeedbackEffect,
            KingTourteauCrabRewardFeedbackEffect, KingOrmeauRewardFeedbackEffect, KingLobsterRewardFeedbackEffect]);
        riftSparkles.UnionWith([LeftRiftEntrance, RightRiftEntrance]);
        CosmicTurtle.CurState = turtle;
        TurtleGate.CurState = TurtleGate.State.ActivatedLoop;
        Put(TurtleGateFossiles, TurtleGateFossile.State.ActivatedLoop);
        MilkyStalactite.CurState = MilkyStalactite.State.LakeIdle;
        // && binds before ||, so this holds at any step before the deal, or at the deal on the
        // first load. In both the crystals have not yet appeared. Otherwise the calling routine
        // decides what is seen.
        if (Step < Step.TurtleCaveLairDeal || SceneLoading.Instance.IsFirstLoad && Step == Step.TurtleCaveLairDeal)
        {
            CrystalTurtle.CurState = CrystalTurtle.State.HiddenIdle;
            HideTheCrystals();
            Put(IceBlocks, IceBlock.State.HiddenIdle);
            GoldenPearl.CurState = GoldenPearl.State.HiddenIdle;
        }

        Put(RiftEntrances, RiftEntrance.State.ActiveLoop);
        // Hides all three sets, so callers that want howling or crystal stripes must show them
        // after this method returns, not before.
        HideAllStripes();
        Put(Kombus, Algua.State.HasFedNPCIdle);
        Put(AllSmallAlguas, SmallAlgua.State.BloomedLoop);
        GoingOutOfCaveCutsceneLauncher.CurState = CutsceneLauncher.State.WaitingLoop;
        GoingOutOfCaveCutscene.WasPlayed = false;
    }

    private void HideAllStripes()
    {
        Put(WindStripesAwakening, WindStripe.State.HiddenIdle);
        Put(WindStripesHowling, WindStripe.State.HiddenIdle);
        Put(WindStripesCrystal, WindStripe.State.HiddenIdle);
    }

    private void HideTheCrystals()
    {
        LongCrystal.CurState = GenericAppearingObject.State.HiddenIdle;
        Put(SmallCrystals, SmallCrystal.State.HiddenIdle);
    }

    private void ShowTheCrystals()
    {
        LongCrystal.CurState = GenericAppearingObject.State.VisibleIdle;
        Put(SmallCrystals, SmallCrystal.State.SteadyLoop);
    }

    private void SweepTheKelpsAside()
    {
        LeftAlguasInteractivesParent.Rotation = LeftAlguasInteractivesRotationAnchor.Rotation;
        RightAlguasInteractivesParent.Rotation = RightAlguasInteractivesRotationAnchor.Rotation;
        Waterfall.Position = WaterfallAnchor.Position;
        Waterfall.Rotation = WaterfallAnchor.Rotation;
    }

    /// <summary>
    /// Sets the state first and the place after it, so the anchor has the last word on where the
    /// king stands.
    /// </summary>
    private void PutTheKingsOnTheTurtle()
    {
        foreach (var (king, place) in OnTheTurtle)
        {
            king.CurState = TurtleCaveOnTurtleStandingLoop;
            CopyPlace(king, place);
        }
    }

    private void PutTheKingsBelowTheTurtle()
    {
        (KingLobster.CurState, KingTourteauCrab.CurState) = (TurtleCaveLairWalkingFallenLoopTimed, TurtleCaveLairWalkingFallenLoopTimed);
        // The crab alone needs this extra turn, and FallOff starts it for him too.
        Start(KingTourteauCrab.LerpRotationKingCrab());
        KingOrmeau.CurState = TurtleCaveLairWalkingFallenLoopTimed;
        foreach (var king in new[] { KingLobster, KingOrmeau, KingTourteauCrab }) king.SetNpcPathAndPosition();
        // Comes after SetNpcPathAndPosition, so that the landing places override whatever position
        // the path gave.
        foreach (var (king, place) in Fallen) CopyPlace(king, place);
    }

    private (TourteauCrab King, Entity Place)[] OnTheTurtle =>
        [(KingTourteauCrab, TourteauTurtleDestination), (KingOrmeau, OrmeauTurtleDestination), (KingLobster, LobsterTurtleDestination)];

    private (TourteauCrab King, Entity Place)[] Fallen =>
        [(KingTourteauCrab, TourteauFallingDestination), (KingOrmeau, OrmeauFallingDestination), (KingLobster, LobsterFallingDestination)];

    private static void CopyPlace(TourteauCrab king, Entity place)
    {
        king.Entity.Position = place.Position;
        king.Entity.Rotation = place.Rotation;
        king.Entity.LocalScale = place.LocalScale;
    }

    /// <summary>
    /// Attach handlers after the restore, not before: they carry the puzzle forward, and would take
    /// the states being put back for fresh progress.
    /// </summary>
    private void Subscribe()
    {
        WatchCrossway(ActionOnCrosswayChange);
        WatchWalkStart(ActionOnPathChange);
        Watch(EntranceCutscene, ActionOnEntranceCutsceneWasPlayed);
        // The blocks share one handler that is not told which of them changed. The small kelps are
        // treated likewise, except that their handler is told the side.
        foreach (var block in IceBlocks) Watch(block, ActionOnIceBlocksStateChange);
        foreach (var small in LeftSmallAlguas) Watch(small, () => ActionOnSmallAlguasStateChange(Side.Left));
        foreach (var small in MiddleSmallAlguas) Watch(small, () => ActionOnSmallAlguasStateChange(Side.Middle));
        foreach (var small in RightSmallAlguas) Watch(small, () => ActionOnSmallAlguasStateChange(Side.Right));
        Watch(CosmicTurtle, ActionOnCosmicTurtleStateChange);
        // The loop variable is new on each pass, so every handler keeps its own side.
        foreach (var side in Sides) Watch(side.Kombu, () => ActionOnKombuAlguaStateChange(side));
        foreach (var side in Sides) Watch(side.King, () => ActionOnKingStateChange(side));
        Watch(LeftRiftEntrance, () => ActionOnRiftEntranceStateChange(Side.Left));
        Watch(RightRiftEntrance, () => ActionOnRiftEntranceStateChange(Side.Right));
        Watch(CrystalTurtle, ActionOnCrystalTurtleStateChange);
        Watch(MilkyStalactite, ActionOnMilkyStalactiteStateChange);
        Watch(GoldenPearl, ActionOnGoldenPearlStateChange);
        Watch(SequenceTracker, ActionOnSequenceTrackerStateChange);
        Watch(WaterElementScroll, ActionOnWaterElementScrollStateChange);
    }

    // What was held from an earlier visit in this run is counted again: kelps alive, kings fed or on the turtle.
    private void ActionOnLoadingTempSaveDone()
    {
        // Taken off before anything else, because CountWhatWasHeld adds to its counters: a second
        // call for the same handler would count the same kelps and kings twice.
        HeldStates.LoadingTempDone -= ActionOnLoadingTempSaveDone;
        if (Step == Step.TurtleCaveLairStart) CountWhatWasHeld();
        if (Step == Step.TurtleCaveLairDeal)
        {
            // The lock is worked out from the blocks rather than taken from the crystal turtle's
            // own held state. One block short of BrokenIdle keeps it locked; an empty IceBlocks
            // counts as all broken, since All is true of nothing.
            CrystalTurtle.CurState = IceBlocks.All(block => block.CurState == IceBlock.State.BrokenIdle)
                ? CrystalTurtle.State.UnlockingTransition : CrystalTurtle.State.LockedLoop;
        }
    }

    private void CountWhatWasHeld()
    {
        foreach (var side in Sides)
        {
            // Skips kelps that are dead, still floating dead, or already used as a meal. With the
            // left one fed, the middle one alive and the right one dead, numberAlguaRevived rises
            // by 1.
            if (side.Kombu.CurState is Algua.State.DeadLoop or Algua.State.FloatingDeadTransition or Algua.State.HasFedNPCIdle
                or Algua.State.HasFedNPCUseTransition)
            {
                continue;
            }

            numberAlguaRevived++;
            // Only a sleeping king is woken, so one held further along, eating or climbing, keeps
            // his state.
            if (side.King.CurState == SleepingLoop) side.King.CurState = WakingUpTransition;
        }

        // A wider test than the one above: fed kelps pass it too, for their small kelps stay in
        // bloom after the meal.
        foreach (var side in Sides.Where(side => side.Kombu.CurState != Algua.State.DeadLoop))
        {
            Put(side.SmallAlguas, SmallAlgua.State.BloomedLoop);
        }

        foreach (var side in Sides)
        {
            var king = side.King;
            if (king.CurState == TurtleCaveOnTurtleStandingLoop)
            {
                king.CurState = TurtleCaveOnTurtleStandingLoop;
                CopyPlace(king, side.TurtleDestination);
                // A king on the shell has had his meal, so his kelp is put as fed and his climb as
                // played, whatever was held for them.
                side.Kombu.CurState = Algua.State.HasFedNPCIdle;
                side.OnTurtleCutscene.WasPlayed = true;
                numberOfNPCsAwake++;
            }
            else if (HasEaten(king))
            {
                // With one king on the shell, one eating and one just woken by the first loop, the
                // count rises by 2: waking alone does not count.
                numberOfNPCsAwake++;
            }
        }

        if (numberOfNPCsAwake > 0) lookAtNPCPlayed = true;
        // Stops CountTheTickling from sending the next king into the first tickling again, which
        // it does at this step only while the flag is false.
        if (Kings.Any(king => king.CurState == TurtleCaveOnTurtleStandingLoop)) hasPlayedTickling = true;
    }

    // A king that has eaten and not yet reached the shell: eating, walking to the turtle, going into its hollow, or waiting for its
    // cutscene. Counting only the first of these lost the others, and the third meal then never carried the player to the rock.
    private static bool HasEaten(TourteauCrab king) => king.CurState is EatingTransition or WalkingToRiftLoopTimed
        or GoingIntoRiftTransition or TurtleCaveLairLaunchCutsceneLoop;
}
