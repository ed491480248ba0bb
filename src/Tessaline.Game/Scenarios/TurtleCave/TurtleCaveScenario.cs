using Core = Tessaline.Game.CrystalCore.State;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

/// <summary>
/// The turtle cave, under the sea bank. A pickaxe freed from the dirt breaks the four crystals of the elements, the otter brings back
/// the core that sank, and the cores carried to the turtle's gate light its fossils until it opens and the butterfly speaks of its
/// mentor. Beside the way, bats hold coins for a pile, warriors left a chest, and a trap waits for crabs.
/// </summary>
public sealed partial class TurtleCaveScenario : SteppedScenario
{
    // The node last arrived at; a departure leaves it, so that what the player passes on the way knows where they came from.
    private Crossway? lastCrossway;

    /// <summary>Where one comes in from the sea bank.</summary>
    public Crossway StartCrossway { get; set; } = null!;

    /// <summary>Switches on <see cref="CaveFilm"/>, the shot of the hall that is there for footage of the game.</summary>
    public bool IsForCommunication { get; set; }

    public Entity? CaveFilm { get; set; }

    protected override void OnCreate() => CaveFilm?.Active = IsForCommunication;

    public Crossway TunnelCrossway { get; set; } = null!;

    /// <summary>In front of the turtle's gate, where one comes back from the lair.</summary>
    public Crossway GateCrossway { get; set; } = null!;

    public PlayerPath EntranceToTunnelPath { get; set; } = null!;

    public PlayerPath TunnelToGatePath { get; set; } = null!;

    public SceneTeleportation ToLairTeleporter { get; set; } = null!;

    public SceneTeleportation ToSeaBankTeleporter { get; set; } = null!;

    public WinterButterfly WinterButterfly { get; set; } = null!;

    public LanternLight LanternLight { get; set; } = null!;

    public TurtleCaveEntranceLighting TurtleCaveEntranceLighting { get; set; } = null!;

    private bool IsOnGate => Player.CurCrossway == GateCrossway;

    private bool IsOnTunnel => Player.CurCrossway == TunnelCrossway;

    protected override void OnFirstFrame()
    {
        crystalStates = new SmallCrystal.State[SmallWhiteCrystals.Length];
        fossileStates = new TurtleGateFossile.State[TurtleGateFossiles.Length];
        juicyClamsState = new Game.JuicyClams.State[JuicyClams.Length];
    }

    protected override void Restore()
    {
        if (ChapterIndex >= Chapter.Four)
        {
            Step = Step.TurtleCaveLastStoryPlayed;
            PlacePlayer(GateCrossway);
        }

        EnterFrom(SceneNames.SeaBank, StartCrossway);
        EnterFrom(SceneNames.TurtleCaveLair, GateCrossway);
        if (TakeToolJump())
        {
            if (Step <= Step.TurtleCaveArrivedAtGate) SetThePuzzleAsNew();
            else PlacePlayer(GateCrossway);
        }

        ReachChapter(Chapter.Three);
        Music.MusicSystemInitialization(BmpSampleAudioSource, NumberOfBarInACycle);
        if (DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.CaveEntranceReachedByButterfly)
            && Step <= Step.TurtleCaveEntranceButterflyJustEntered)
        {
            Step = Step.TurtleCaveEntranceButterflyJustEntered;
        }

        RestoreTheWayIn();
        RestoreTheGate();
        RestoreTheEnd();
        SetPositionsFromState();
        woodCoreOnShore = CrystalCoreWood.CurState == Core.SteadyLoop;
        WakeOrKeepTheOtter();
        CheckIfPickaxeIsDone();
        LanternLight.CurState = WinterButterfly.CurState is WinterButterfly.State.TurtleCaveHiddenIdle
            or WinterButterfly.State.TurtleCaveHiddenFromSightIdle or WinterButterfly.State.HiddenIdle
            ? LanternLight.State.HiddenIdle : LanternLight.State.AlightFolowingButterflyLoop;
        GoingToLairCutscene.WasPlayed = false;
        GoingToLairCutsceneLauncher.CurState = CutsceneLauncher.State.CutscenePlayedLoop;
        numberCrystalFallen = Array.FindAll(Cores, core => core.CurState != Core.InCrystalLoop).Length;
        LoadAmbienceAndMusic();
        if (CosmicBatScroll.CurState == Scroll.State.CollectedIdle) CoinPile.CurState = CoinPile.State.ExplodedColliderOnIdle;
        if (IsOnGate) HideCoinPile();
        CoinPile.CheckHowManyCoinInCoinPile();
        WinterButterfly.SetNPCPathAndPosition();
        Subscribe();
        ChangeAmbientsSoundsByCristalState();
        LoadVisibilityAccordingToCrossway();
        CallTheCrabsToATrapLeftInTheWater();
        // Once the turtle has swum out of her lair there is nobody left behind the water door: it stays shut, or she would be found
        // asleep there again and leave a second time.
        if (ChapterIndex >= Chapter.Six || DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.TurtleOutOfItsLair))
        {
            ToLairTeleporter.Entity.Active = false;
        }
        lastCrossway = Player.CurCrossway;
    }

    protected override void OnFrame()
    {
        if (!IsLoadingChangesDone) return;
        OtterSleepingEffect.CurState = Otter.IsAsleep ? SleepingEffect.State.ActiveLoop : SleepingEffect.State.HiddenIdle;
        OtterSleepingEffect.SetPositionToAnchor(OtterSleepingEffectAnchor, setRotation: true);
        if (woodCoreOnShore) CrystalCoreWood.SetPositionToAnchor(OverWaterCoreOnShoreAnchor, setRotation: true);
    }

    // Steps 181 and 182: a visit that holds nothing from earlier in the run starts the puzzle over; one that does takes it back.
    private void RestoreTheWayIn()
    {
        switch (Step)
        {
            case Step.TurtleCaveEntranceButterflyJustEntered:
                ButterflyTurtleScreamCutscene.WasPlayed = false;
                TurtleGateFossiles[0].CurState = TurtleGateFossile.State.ActivatedLoop;
                if (IsFreshRestore)
                {
                    WinterButterfly.CurState = WinterButterfly.State.TurtleCaveFlyingToFirstCrosswayLoopTimed;
                    Music.MusicArrayPlayAfterWaitForRandomNumberOfBar(StringsAudioSources, 2, 4, volume: 1, always: true);
                    TurtleCaveEntranceLighting.CurState = TurtleCaveEntranceLighting.State.VisibleIdle;
                    Start(LookAtButterflyEntering());
                    PlacePlayer(StartCrossway);
                    StartThePuzzleOver();
                }
                else
                {
                    TakeBackHeldStates();
                }

                break;
            case Step.TurtleCaveArrivedAtGate when IsFreshRestore:
                ButterflyTurtleScreamCutscene.WasPlayed = false;
                ButterflyTurtleScreamCutsceneLauncher.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
                WinterButterfly.CurState = WinterButterfly.State.TurtleCaveOnTurtleGateLoop;
                TurtleCaveEntranceLighting.CurState = TurtleCaveEntranceLighting.State.HiddenIdle;
                PlacePlayer(GateCrossway);
                StartThePuzzleOver();
                break;
            case Step.TurtleCaveArrivedAtGate:
                ButterflyTurtleScreamCutscene.WasPlayed = true;
                TakeBackHeldStates();
                break;
        }
    }

    private void StartThePuzzleOver()
    {
        if (IsAScrollShown()) CanShowScrollAtStart = false;
        Pickaxe.CurState = Pickaxe.State.InDirtPileIdle;
        DirtPile.CurState = DirtPile.State.SteadyLoop;
        Otter.CurState = Loutre.State.SleepingLoop;
        Put(ElementCrystals, SmallCrystal.State.SteadyLoop);
        Put(Cores, Core.InCrystalLoop);
        Pickaxe.IsPickaxeDone = false;
        DressTheBatsByTheirScroll();
        Put(TurtleGateFossiles.Skip(1), TurtleGateFossile.State.DeactivatedLoop);
        TurtleGateFossiles[0].CurState = TurtleGateFossile.State.ActivatedLoop;
        HairyCrabTrap.CurState = CrabTrap.State.EmptyIdle;
    }

    // Left while the chest was opening, the cave comes back with the chest open and full and the pearl's scroll, which was still on
    // its way, hidden for good: a chest that has not given its scroll up is closed and full once more, so that opening it brings the
    // scroll out again. A chest out of sight keeps out of sight, and rises full.
    private void FillTheChestAgain()
    {
        if (DragonPearlScroll.CurState != Scroll.State.HiddenIdle) return;
        if (WarriorChest.CurState == WarriorChest.State.HiddenIdle) WarriorChest.OldState = 0;
        else WarriorChest.CurState = WarriorChest.State.ClosedFullLoop;
    }

    // A tool that jumped here left the objects as they were saved; they are put as a new puzzle has them.
    private void SetThePuzzleAsNew()
    {
        Put(SmallWhiteCrystals, SmallCrystal.State.SteadyLoop);
        Put(ElementCrystals, SmallCrystal.State.SteadyLoop);
        Put(Cores, Core.InCrystalLoop);
        TurtleGate.CurState = TurtleGate.State.DeactivatedLoop;
        Put(TurtleGateFossiles, TurtleGateFossile.State.DeactivatedLoop);
        TurtleGateFossiles[0].CurState = TurtleGateFossile.State.ActivatedLoop;
        Pickaxe.CurState = Pickaxe.State.InDirtPileIdle;
        DirtPile.CurState = DirtPile.State.SteadyLoop;
    }

    private void DressTheBatsByTheirScroll()
    {
        if (CosmicBatScroll.CurState == Scroll.State.CollectedIdle)
        {
            Put(Coins, Coin.State.HiddenIdle);
            Put(Bats, Bat.State.HangingLoop);
            return;
        }

        CosmicBatScroll.CurState = Scroll.State.HiddenIdle;
        Put(Coins, Coin.State.UnderBatWingIdle);
        Put(Bats, Bat.State.HangingWithCoinLoop);
    }

    private void TakeBackHeldStates()
    {
        HeldStates.LoadingTempDone += ActionOnLoadingTempSaveDone;
        HeldStates.LoadAllTempObject();
    }

    private void RestoreTheGate()
    {
        if (Step < Step.TurtleCaveGateOpenedEnd)
        {
            TurtleGate.CurState = TurtleGate.State.DeactivatedLoop;
        }
        else
        {
            TurtleGate.CurState = TurtleGate.State.ActivatedLoop;
            Put(TurtleGateFossiles, TurtleGateFossile.State.ActivatedAlightLoop);
        }

        if ((int)Step > 180)
        {
            TurtleCaveEntranceLighting.CurState = TurtleCaveEntranceLighting.State.VisibleToHiddenTransition;
            DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.CaveEntranceReachedByButterfly, true);
        }

        if (Step > Step.TurtleCaveEntranceButterflyJustEntered)
        {
            TurtleCaveEntranceLighting.CurState = TurtleCaveEntranceLighting.State.HiddenIdle;
            WinterButterfly.CurState = WinterButterfly.State.TurtleCaveOnTurtleGateLoop;
        }
    }

    // Steps 183 and 184: the puzzle is shown solved, whatever was held.
    private void RestoreTheEnd()
    {
        if (Step == Step.TurtleCaveGateOpenedEnd)
        {
            if (SceneLoading.Instance.IsFirstLoad) PlacePlayer(GateCrossway);
            DressTheOpenGate(Loutre.State.SteadyLoop);
            if (!SceneLoading.Instance.IsFromWorldMap) LaunchStoryGate();
        }
        else if (Step == Step.TurtleCaveLastStoryPlayed)
        {
            if (!IsFreshRestore)
            {
                ButterflyTurtleScreamCutscene.WasPlayed = true;
                TakeBackHeldStates();
            }
            else
            {
                DressTheBatsByTheirScroll();
            }

            if (SceneLoading.Instance.IsFirstLoad) PlacePlayer(GateCrossway);
            DressTheOpenGate(SeaOtterScroll.CurState == Scroll.State.CollectedIdle
                ? Loutre.State.HasLeftHiddenIdle : Loutre.State.SteadyLoop);
            Start(SetTeleporterBehavior(0.01f));
        }
    }

    private void DressTheOpenGate(Loutre.State otter)
    {
        Otter.CurState = otter;
        Music.FadeIn(TurtleCavePresence, 1, 0.5f);
        Put(ElementCrystals, SmallCrystal.State.BrokenIdle);
        Put(Cores, Core.OnGateLoop);
        Pickaxe.CurState = Pickaxe.State.SteadyLoop;
        DirtPile.CurState = DirtPile.State.ScatteredLoop;
        WarriorChest.CurState = WarriorChest.State.ClosedFullLoop;
    }

    /// <summary>Puts each core where its state says it lies; one on its way somewhere is put where it was going.</summary>
    private void SetPositionsFromState()
    {
        foreach (var core in new[] { CrystalCoreEarth, CrystalCoreFire, CrystalCoreMetal })
        {
            switch (core.CurState)
            {
                case Core.SteadyLoop or Core.FallingLoopTimed:
                    core.SetPositionToAnchor(core.GroundAnchor, setRotation: true);
                    core.CurState = Core.SteadyLoop;
                    break;
                case Core.MovingToGateLoopTimed or Core.OnGateLoop:
                    core.SetPositionToAnchor(core.GateAnchor, setRotation: true);
                    core.CurState = Core.OnGateLoop;
                    break;
                default:
                    continue;
            }

            MarkFallen(core);
        }

        var wood = CrystalCoreWood;
        switch (wood.CurState)
        {
            case Core.OverWaterHiddenInWaterIdle or Core.FallingLoopTimed or Core.OverWaterSinkingLoopTimed:
                if (wood.UnderWaterAnchor is { } underWater) wood.SetPositionToAnchor(underWater, setRotation: true);
                wood.CurState = Core.OverWaterHiddenInWaterIdle;
                woodCoreFallen = true;
                break;
            case Core.SteadyLoop:
                wood.SetPositionToAnchor(OverWaterCoreOnShoreAnchor, setRotation: true);
                woodCoreFallen = true;
                break;
            case Core.MovingToGateLoopTimed or Core.OnGateLoop:
                wood.SetPositionToAnchor(wood.GateAnchor, setRotation: true);
                wood.CurState = Core.OnGateLoop;
                woodCoreFallen = true;
                break;
        }

        if (Pickaxe.CurState is Pickaxe.State.InDirtPileIdle or Pickaxe.State.FromDirtToSteadyTransition)
        {
            Pickaxe.VisualTransform.LocalScale = new(Pickaxe.ScaleInDirt);
        }
        else
        {
            Pickaxe.SetPositionToAnchor(Pickaxe.SteadyTransform, setRotation: true);
        }
    }

    private void WakeOrKeepTheOtter()
    {
        var wood = CrystalCoreWood.CurState;
        if (wood == Core.InCrystalLoop) Otter.CurState = Loutre.State.SleepingLoop;
        else if (Otter.CurState != Loutre.State.HasLeftHiddenIdle || wood is Core.SteadyLoop or Core.MovingToGateLoopTimed
            or Core.OverWaterHiddenInWaterIdle)
        {
            Otter.CurState = Loutre.State.SteadyLoop;
        }
    }

    // The held states are back: what depends on more than one object is put right.
    private void ActionOnLoadingTempSaveDone()
    {
        FillTheChestAgain();
        if (Step is Step.TurtleCaveEntranceButterflyJustEntered or Step.TurtleCaveArrivedAtGate)
        {
            foreach (var (crystal, core) in ElementCrystals.Zip(ElementCores))
            {
                crystal.CurState = core.CurState == Core.InCrystalLoop ? SmallCrystal.State.SteadyLoop : SmallCrystal.State.BrokenIdle;
            }

            if (Array.Exists(Cores, core => core.CurState == Core.InCrystalLoop))
            {
                Pickaxe.IsPickaxeDone = false;
            }
            else
            {
                Pickaxe.IsPickaxeDone = true;
                Pickaxe.CurState = Pickaxe.State.SteadyLoop;
            }

            // The cave left during the otter's dive holds the core as she had it, under the water: it is laid on the shore.
            if (IsTheOtterDivingForTheWoodCore) LayTheWoodCoreOnTheShore();
            if (CrystalCoreWood.CurState != Core.InCrystalLoop) Otter.CurState = Loutre.State.SteadyLoop;
            if (Pickaxe.CurState != Pickaxe.State.InDirtPileIdle && DirtPile.CurState == DirtPile.State.SteadyLoop)
            {
                DirtPile.CurState = DirtPile.State.ScatteredLoop;
            }

            foreach (var core in new[] { CrystalCoreEarth, CrystalCoreFire, CrystalCoreMetal, CrystalCoreWood })
            {
                var onGate = core.CurState is Core.MovingToGateLoopTimed or Core.OnGateLoop;
                TurtleGateFossiles[FossileIndexOf(core)].CurState =
                    onGate ? TurtleGateFossile.State.ActivatedLoop : TurtleGateFossile.State.DeactivatedLoop;
                if (onGate) numberOfCoreMovedToGate++;
            }
        }

        HairyCrabTrap.InitializeNumberCrabFromState();
        foreach (var bat in Bats)
        {
            if (bat.CurState != Bat.State.HangingWithCoinLoop && bat.CurCoin.CurState == Coin.State.UnderBatWingIdle)
            {
                bat.CurState = Bat.State.HangingWithCoinLoop;
            }
        }

        // Every coin no longer under a wing nor falling lies in the heap.
        CoinPile.ShowCoinsLyingInIt(Coins.Count(coin => coin.CurState == Coin.State.HiddenIdle));
        CoinPile.CheckHowManyCoinInCoinPile();
        HeldStates.LoadingTempDone -= ActionOnLoadingTempSaveDone;
    }

    private void Subscribe()
    {
        Watch(CosmicBatScroll, ActionOnCosmicBatScrollStateChange);
        WatchTriggers(ActionOnColliderChange);
        WatchCrossway(ActionOnCrosswayChange);
        WatchWalkStart(ActionOnPathChange);
        Watch(WinterButterfly, ActionOnButterflyStateChange);
        Watch(SmallCrystalEarth, ActionOnEarthCrystalChange);
        Watch(SmallCrystalFire, ActionOnFireCrystalChange);
        Watch(SmallCrystalMetal, ActionOnMetalCrystalChange);
        Watch(SmallCrystalWood, ActionOnWoodCrystalChange);
        Watch(DirtPile, ActionOnDirtPileStateChange);
        Watch(Pickaxe, ActionOnPickaxeStateChange);
        foreach (var crystal in SmallWhiteCrystals.Concat(ElementCrystals)) Watch(crystal, ActionOnSmallCrystalStateChange);
        Watch(CrystalCoreWood, ActionOnWoodCoreStateChange);
        Watch(Otter, ActionOnOtterStateChange);
        foreach (var coin in Coins) Watch(coin, ActionOnCoinStateChange);
        foreach (var crab in Crabs) Watch(crab, ActionOnCrabStateChange);
        foreach (var core in Cores) Watch(core, ActionOnCrystalCoreStateChange);
        Watch(CoinPile, ActionOnCoinPileStateChange);
        Watch(HairyCrabTrap, ActionOnCrabTrapStateChange);
        Watch(SeaOtterScroll, ActionOnSeaOtterStateChange);
        Watch(WarriorChest, ActionOnWarriorChestStateChange);
    }

    private void ActionOnCrosswayChange(Crossway? crossway)
    {
        if (crossway is null)
        {
            LeaveTheNode();
            return;
        }

        if (crossway == TunnelCrossway) ArriveAtTheTunnel();
        else if (crossway == GateCrossway) ArriveAtTheGate();
        lastCrossway = crossway;
    }

    private void LeaveTheNode()
    {
        lastPath = Player.CurPlayerPath;
        if (lastCrossway == TunnelCrossway)
        {
            if (lastPath == TunnelToGatePath) Start(CrosswayVisibilityONCoroutine());
            else HideAllObjects();
        }

        if (lastCrossway == GateCrossway) LeaveTheGate();
    }
}
