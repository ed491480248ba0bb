using Core = Tessaline.Game.CrystalCore.State;

namespace Tessaline.Game;

// The cave is one long space seen from three nodes. What cannot be seen from where the player stands is put out of sight, its state
// kept here and its save switched off, so that a hidden state never reaches the saves; walking toward it brings it back.
public sealed partial class TurtleCaveScenario
{
    private Core coreEarthState, coreFireState, coreMetalState, coreWoodState;
    private SmallCrystal.State crystalEarthState, crystalFireState, crystalMetalState, crystalWoodState;
    private SmallCrystal.State[] crystalStates = [];
    private TurtleGateFossile.State[] fossileStates = [];
    private JuicyClams.State[] juicyClamsState = [];
    private TurtleGate.State gateState;
    private Pickaxe.State pickState;
    private DirtPile.State dirtState;
    private Loutre.State otterState;
    private CrabTrap.State crabTrapState;
    private WinterButterfly.State butterflyState;
    private CoinPile.State coinPileState;
    private PlayerPath? lastPath;

    /// <summary>Between the start and the tunnel: passing it brings the gate side into sight and sends a waiting butterfly on.</summary>
    public Collider VisibilityAndButterflyContinueCollider { get; set; } = null!;

    public Collider VisibilityCoinPileCollider { get; set; } = null!;

    public Collider VisibilityWarriorChestCollider { get; set; } = null!;

    /// <summary>Hides the gate side, then the otter's shore.</summary>
    public void HideAllObjects()
    {
        KeepTheVisibleStates();
        HideCore(CrystalCoreEarth, ref coreEarthState);
        HideCore(CrystalCoreMetal, ref coreMetalState);
        HideCore(CrystalCoreFire, ref coreFireState);
        crystalEarthState = Hide(SmallCrystalEarth);
        crystalMetalState = Hide(SmallCrystalMetal);
        HideCrystalOnce(SmallCrystalFire, ref crystalFireState);
        for (var i = 0; i < SmallWhiteCrystals.Length; i++) crystalStates[i] = Hide(SmallWhiteCrystals[i]);
        gateState = TurtleGate.CurState;
        TurtleGate.CurState = TurtleGate.State.HiddenFromSightIdle;
        for (var i = 0; i < TurtleGateFossiles.Length; i++)
        {
            var fossile = TurtleGateFossiles[i];
            fossileStates[i] = fossile.CurState;
            (fossile.CurState, fossile.TrueSaveMode) = (TurtleGateFossile.State.HiddenFromSightIdle, SaveMode.None);
        }

        pickState = Pickaxe.CurState;
        Pickaxe.CurState = pickState == Pickaxe.State.InDirtPileIdle
            ? Pickaxe.State.InDirtHiddenFromSightIdle : Pickaxe.State.HiddenFromSightIdle;
        Pickaxe.TrueSaveMode = SaveMode.None;
        dirtState = DirtPile.CurState;
        (DirtPile.CurState, DirtPile.TrueSaveMode) = (DirtPile.State.HiddenFromSightIdle, SaveMode.None);
        if (WinterButterfly.CurState is WinterButterfly.State.TurtleCaveOnTurtleGateLoop
            or WinterButterfly.State.TurtleCaveFlyingToTurtleGateLoopTimed)
        {
            butterflyState = WinterButterfly.CurState;
            WinterButterfly.CurState = WinterButterfly.State.TurtleCaveHiddenFromSightIdle;
            WinterButterfly.TrueSaveMode = SaveMode.None;
        }

        HideLeftMostObjects();
    }

    /// <summary>
    /// Hides the otter's shore: the wood crystal and its core, the otter, the chest, the trap and the clams. A dive for the wood core
    /// still under way is finished first, for the core would otherwise be kept as held under the water and never come back.
    /// </summary>
    public void HideLeftMostObjects()
    {
        if (IsTheOtterDivingForTheWoodCore) LayTheWoodCoreOnTheShore();
        KeepTheVisibleStates();
        HideCrystalOnce(SmallCrystalWood, ref crystalWoodState);
        if (Otter.CurState is not (Loutre.State.HiddenFromSightIdle or Loutre.State.HiddenIdle)) otterState = Otter.CurState;
        (Otter.CurState, Otter.TrueSaveMode) = (Loutre.State.HiddenFromSightIdle, SaveMode.None);
        HideWarriorChest();
        if (HairyCrabTrap.CurState is not (CrabTrap.State.HiddenFromSightIdle or CrabTrap.State.HiddenIdle
            or CrabTrap.State.InWaterHiddenIdle))
        {
            crabTrapState = HairyCrabTrap.CurState;
        }

        HairyCrabTrap.CurState = HairyCrabTrap.IsOnGround() ? CrabTrap.State.HiddenFromSightIdle : CrabTrap.State.InWaterHiddenIdle;
        HairyCrabTrap.TrueSaveMode = SaveMode.None;
        for (var i = 0; i < JuicyClams.Length; i++)
        {
            if (JuicyClams[i].CurState != Game.JuicyClams.State.HiddenIdle) juicyClamsState[i] = JuicyClams[i].CurState;
            JuicyClams[i].CurState = Game.JuicyClams.State.HiddenIdle;
        }

        HideCore(CrystalCoreWood, ref coreWoodState);
    }

    /// <summary>
    /// Puts the warriors' chest out of sight. It remembers how it was, unless it is out of sight already: a chest hidden twice would
    /// otherwise remember only that it was hidden, and come back closed and full after it had been emptied.
    /// </summary>
    public void HideWarriorChest()
    {
        if (WarriorChest.CurState != WarriorChest.State.HiddenIdle) WarriorChest.OldState = (int)WarriorChest.CurState;
        (WarriorChest.CurState, WarriorChest.TrueSaveMode) = (WarriorChest.State.HiddenIdle, SaveMode.None);
    }

    /// <summary>Brings the chest back; its appearing ends in the state that it remembers.</summary>
    public void ShowWarriorChest() =>
        (WarriorChest.CurState, WarriorChest.TrueSaveMode) = (WarriorChest.State.AppearingTransition, SaveMode.Temp);

    /// <summary>From the tunnel the coin pile is only seen far off, with its coins or without.</summary>
    public void HideCoinPile()
    {
        HeldStates.SaveAllTempObject();
        if (CoinPile.CurState == CoinPile.State.HiddenIdle) return;
        coinPileState = CoinPile.CurState;
        CoinPile.CurState = coinPileState == CoinPile.State.EmptyIdle
            ? CoinPile.State.ViewFromLairWithoutCoinsLoop : CoinPile.State.ViewFromLairWithCoinsLoop;
        CoinPile.TrueSaveMode = SaveMode.None;
    }

    public void ShowCoinPile()
    {
        if (coinPileState == CoinPile.State.HiddenIdle) return;
        (CoinPile.CurState, CoinPile.TrueSaveMode) = (coinPileState, SaveMode.Temp);
    }

    /// <summary>Brings the gate side back in four stages, nearest first, as the player walks into the cave.</summary>
    private Routine ColliderVisibilityONCoroutine()
    {
        for (var i = 0; i < SmallWhiteCrystals.Length; i++)
        {
            if (SmallWhiteCrystals[i].CurState == SmallCrystal.State.HiddenFromSightIdle) SmallWhiteCrystals[i].CurState = crystalStates[i];
        }

        yield return Wait.Seconds(0.5f);
        ShowCore(CrystalCoreMetal, coreMetalState);
        SmallCrystalMetal.CurState = crystalMetalState;
        yield return Wait.Seconds(2);
        Pickaxe.CurState = pickState is Pickaxe.State.MovingLoopTimed or Pickaxe.State.ComingBackLoopTimed
            or Pickaxe.State.ComingFromDirtLoopTimed ? Pickaxe.State.ClickedLoopTimed : pickState;
        Pickaxe.TrueSaveMode = SaveMode.Temp;
        (DirtPile.CurState, DirtPile.TrueSaveMode) = (dirtState, SaveMode.Temp);
        yield return Wait.Seconds(0.5f);
        TurtleGate.CurState = gateState;
        for (var i = 0; i < TurtleGateFossiles.Length; i++)
        {
            if (TurtleGateFossiles[i].CurState == TurtleGateFossile.State.HiddenFromSightIdle) TurtleGateFossiles[i].CurState = fossileStates[i];
        }

        ShowCore(CrystalCoreEarth, coreEarthState);
        SmallCrystalEarth.CurState = crystalEarthState;
        if (coreFireState != Core.HiddenIdle) ShowCore(CrystalCoreFire, coreFireState);
        SmallCrystalFire.CurState = crystalFireState;
        if (WinterButterfly.CurState == WinterButterfly.State.TurtleCaveHiddenFromSightIdle)
        {
            WinterButterfly.CurState = butterflyState == WinterButterfly.State.TurtleCaveFlyingToTurtleGateLoopTimed
                ? WinterButterfly.State.TurtleCaveOnTurtleGateLoop : butterflyState;
            WinterButterfly.TrueSaveMode = SaveMode.Scene;
        }
    }

    /// <summary>Brings the otter's shore back once the player has set off from the tunnel toward the gate.</summary>
    private Routine CrosswayVisibilityONCoroutine()
    {
        yield return Wait.Seconds(1);
        (Otter.CurState, Otter.TrueSaveMode) = (otterState, SaveMode.Temp);
        (HairyCrabTrap.CurState, HairyCrabTrap.TrueSaveMode) = (crabTrapState, SaveMode.Temp);
        for (var i = 0; i < JuicyClams.Length; i++) JuicyClams[i].CurState = juicyClamsState[i];
        if (coreWoodState is not (Core.HiddenIdle or Core.HiddenFromSightIdle))
        {
            if (coreWoodState == Core.AppearingOnShoreTransition)
            {
                CrystalCoreWood.SetPositionToAnchor(OverWaterCoreOnShoreAnchor, setRotation: true);
                CrystalCoreWood.CurState = Core.SteadyLoop;
            }
            else
            {
                CrystalCoreWood.CurState = coreWoodState == Core.MovingToGateLoopTimed ? Core.OnGateLoop : coreWoodState;
            }
        }

        CrystalCoreWood.TrueSaveMode = SaveMode.Temp;
        SmallCrystalWood.CurState = crystalWoodState;
    }

    private void LoadVisibilityAccordingToCrossway()
    {
        if (Player.CurCrossway == StartCrossway)
        {
            HideAllObjects();
            HideWarriorChest();
        }
        else if (IsOnTunnel)
        {
            HideLeftMostObjects();
            HideWarriorChest();
        }
        else if (IsOnGate && Pickaxe.CurState == Pickaxe.State.SteadyLoop && DirtPile.CurState == DirtPile.State.ScatteredLoop)
        {
            Pickaxe.CurState = Pickaxe.State.ClickedLoopTimed;
        }
    }

    private void ActionOnColliderChange(Collider? collider)
    {
        if (collider is null) return;
        if (collider == VisibilityAndButterflyContinueCollider)
        {
            if (Pickaxe.CurState is Pickaxe.State.HiddenFromSightIdle or Pickaxe.State.InDirtHiddenFromSightIdle
                && lastCrossway != TunnelCrossway)
            {
                Start(ColliderVisibilityONCoroutine());
            }

            SendTheButterflyToTheGate();
        }
        else if (collider == VisibilityCoinPileCollider)
        {
            if (lastCrossway == TunnelCrossway) HideCoinPile();
            else ShowCoinPile();
        }
        else if (collider == VisibilityWarriorChestCollider && lastCrossway == TunnelCrossway)
        {
            ShowWarriorChest();
        }
    }

    private static void KeepTheVisibleStates()
    {
        DataIO.SaveSceneData();
        HeldStates.SaveAllTempObject();
    }

    private static void HideCore(CrystalCore core, ref Core record)
    {
        if (core.CurState is not (Core.HiddenFromSightIdle or Core.HiddenIdle)) record = core.CurState;
        (core.CurState, core.TrueSaveMode) = (Core.HiddenFromSightIdle, SaveMode.None);
    }

    private static void ShowCore(CrystalCore core, Core record)
    {
        core.CurState = record switch
        {
            Core.MovingToGateLoopTimed => Core.OnGateLoop,
            Core.FallingLoopTimed => Core.SteadyLoop,
            _ => record,
        };
        core.TrueSaveMode = SaveMode.Temp;
    }

    private static SmallCrystal.State Hide(SmallCrystal crystal)
    {
        var was = crystal.CurState;
        (crystal.CurState, crystal.TrueSaveMode) = (SmallCrystal.State.HiddenFromSightIdle, SaveMode.None);
        return was;
    }

    private static void HideCrystalOnce(SmallCrystal crystal, ref SmallCrystal.State record)
    {
        if (crystal.CurState is not (SmallCrystal.State.HiddenFromSightIdle or SmallCrystal.State.HiddenIdle)) record = crystal.CurState;
        (crystal.CurState, crystal.TrueSaveMode) = (SmallCrystal.State.HiddenFromSightIdle, SaveMode.None);
    }
}
