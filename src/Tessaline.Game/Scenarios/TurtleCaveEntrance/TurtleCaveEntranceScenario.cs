using Fossile = Tessaline.Game.TurtleGateFossile.State;
using Lantern = Tessaline.Game.ButterflyLantern.State;
using Lighting = Tessaline.Game.TurtleCaveEntranceLighting.State;
using Rock = Tessaline.Game.TalvoRock.State;
using Sign = Tessaline.Game.LockedSignEffect.State;

namespace Tessaline.Game;

/// <summary>
/// The mouth of the turtle cave. The butterfly's lantern keeps the dark over it until its paper is ripped; then two ways open the
/// turtle's gate: its five fossils lit in their order, or the five painter's rocks woken with light. The script keeps nothing: each
/// visit starts afresh, and its things save themselves as they will.
/// </summary>
public sealed partial class TurtleCaveEntranceScenario : Scenario
{
    /// <summary>What the padlock says when the dark path is touched. It reads the same in every language.</summary>
    public const string DarkCaveLine = "La grotte est noire";

    public ButterflyLantern ButterflyLantern { get; set; } = null!;

    public TurtleCaveEntranceLighting TurtleCaveEntranceLighting { get; set; } = null!;

    public LockedSignEffect TurtleCaveEntrancePathLockSignEffect { get; set; } = null!;

    public UIWorldAnchor TurtleCaveEntrancePathLockedUIWorldAnchor { get; set; } = null!;

    /// <summary>The five stalactites; the first, fourth and fifth stand in the dark and show only once it lifts.</summary>
    public Stalactite[] Stalactites { get; set; } = [];

    public Stalacmite[] Stalacmites { get; set; } = [];

    public TalvoRock[] TalvoRocks { get; set; } = [];

    /// <summary>The gate's fossils, in the order in which they must be lit.</summary>
    public TurtleGateFossile[] TurtleGateFossiles { get; set; } = [];

    public TurtleGate TurtleGate { get; set; } = null!;

    public RewardFeedbackEffect[] FossileRewardFeedbackEffects { get; set; } = [];

    public RewardFeedbackEffect[] TalvoRewardFeedbackEffects { get; set; } = [];

    public RewardFeedbackEffect TurtleGateRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect TurtleGateOpeningRewardFeedbackEffect { get; set; } = null!;

    public WinterButterfly WinterButterfly { get; set; } = null!;

    public SnapTutorial TurtleCaveEntrancePathLockedSnapTutorial { get; private set; } = null!;

    /// <summary>Which fossils have been lit in the current attempt.</summary>
    public bool[] FossileAlight { get; private set; } = [];

    /// <summary>The stalactites and stalagmites that the dark hides: the first, the fourth and the fifth of each.</summary>
    private static readonly int[] InTheDark = [0, 3, 4];

    protected override void Restore()
    {
        FossileAlight = new bool[TurtleGateFossiles.Length];
        Watch(ButterflyLantern, ActionOnButterflyLanternStateChange);
        Watch(TurtleCaveEntranceLighting, ActionOnTurtleCaveEntranceLightingStateChange);
        foreach (var (fossil, index) in TurtleGateFossiles.Select((fossil, index) => (fossil, index)))
        {
            Watch(fossil, () => ActionOnTurtleGateFossileStateChange(index));
        }

        foreach (var (rock, index) in TalvoRocks.Select((rock, index) => (rock, index)))
        {
            Watch(rock, () => ActionOnTalvoRockStateChange(index));
        }

        Watch(TurtleGate, ActionOnTurtleGateStateChange);
        Watch(WinterButterfly, ActionOnWinterButterflyStateChange);

        TurtleCaveEntrancePathLockedSnapTutorial = new(Color.White, DarkCaveLine, TurtleCaveEntrancePathLockedUIWorldAnchor);
        TurtleCaveEntrancePathLockedSnapTutorial.Disable();
        Watch(TurtleCaveEntrancePathLockSignEffect, ActionOnTurtleCaveEntrancePathLockSignEffectStateChange);
        TurtleCaveEntrancePathLockSignEffect.CurState = Sign.HiddenIdle;
        if (ButterflyLantern.CurState == Lantern.HangingLoop)
        {
            TurtleCaveEntrancePathLockSignEffect.CurState = Sign.LockedVisibleLoop;
        }
        else if (ButterflyLantern.CurState == Lantern.HangingRippedLoop)
        {
            if (TurtleCaveEntranceLighting.CurState == Lighting.VisibleIdle)
            {
                TurtleCaveEntranceLighting.CurState = Lighting.VisibleToHiddenTransition;
            }

            TurtleCaveEntrancePathLockSignEffect.CurState = Sign.HiddenIdle;
        }
    }

    private void ActionOnButterflyLanternStateChange()
    {
        if (ButterflyLantern.CurState == Lantern.HangingLoop) TurtleCaveEntranceLighting.CurState = Lighting.VisibleIdle;
        else if (ButterflyLantern.CurState == Lantern.HangingRippedLoop) TurtleCaveEntranceLighting.CurState = Lighting.VisibleToHiddenTransition;
    }

    private void ActionOnTurtleCaveEntranceLightingStateChange()
    {
        if (TurtleCaveEntranceLighting.CurState == Lighting.VisibleIdle)
        {
            HideTheDarkOnes();
            TurtleCaveEntrancePathLockSignEffect.CurState = Sign.LockedVisibleLoop;
        }
        else if (TurtleCaveEntranceLighting.CurState == Lighting.HiddenIdle)
        {
            ShowTheDarkOnes();
            TurtleCaveEntrancePathLockSignEffect.CurState = Sign.HiddenIdle;
        }
    }

    private void HideTheDarkOnes()
    {
        foreach (var index in InTheDark.Where(index => index < Stalactites.Length)) Stalactites[index].CurState = Stalactite.State.HiddenIdle;
        foreach (var index in InTheDark.Where(index => index < Stalacmites.Length)) Stalacmites[index].CurState = Stalacmite.State.HiddenIdle;
    }

    // Only those that the dark hid come out at their first growth: a pair grown or joined on an earlier visit keeps its shape,
    // or a woken rock would stand beside a stub that has to grow all over again.
    private void ShowTheDarkOnes()
    {
        foreach (var index in InTheDark.Where(index => index < Stalactites.Length))
        {
            if (Stalactites[index].CurState == Stalactite.State.HiddenIdle) Stalactites[index].CurState = Stalactite.State.Evolution01FYReadyLoop;
        }

        foreach (var index in InTheDark.Where(index => index < Stalacmites.Length))
        {
            if (Stalacmites[index].CurState == Stalacmite.State.HiddenIdle) Stalacmites[index].CurState = Stalacmite.State.Evolution01ReadyLoop;
        }
    }

    private void ActionOnTurtleCaveEntrancePathLockSignEffectStateChange()
    {
        switch (TurtleCaveEntrancePathLockSignEffect.CurState)
        {
            case Sign.LockedVisibleUseTransition:
                TurtleCaveEntrancePathLockedSnapTutorial.Enable();
                break;
            case Sign.LockedVisibleLoop or Sign.HiddenIdle:
                TurtleCaveEntrancePathLockedSnapTutorial.Disable();
                break;
        }
    }

    private void ActionOnTurtleGateFossileStateChange(int index)
    {
        var fossil = TurtleGateFossiles[index];
        if (fossil.CurState == Fossile.ActivatedLoop)
        {
            if (index < FossileRewardFeedbackEffects.Length) Reward(FossileRewardFeedbackEffects[index]);
            return;
        }

        if (fossil.CurState != Fossile.ActivatedAlightLoop) return;
        FossileAlight[index] = true;
        var inTurn = FossileAlight.Take(index).All(alight => alight) && !FossileAlight.Skip(index + 1).Any(alight => alight);
        if (!inTurn)
        {
            for (var other = 0; other < TurtleGateFossiles.Length; other++)
            {
                if (other == index) continue;
                TurtleGateFossiles[other].CurState = Fossile.ActivatedLoop;
                FossileAlight[other] = false;
            }
        }

        CheckIfTheFirstOneFossileIsAlight();
        CheckIfAllFossilesAreAlight();
    }

    /// <summary>A fossil lit on its own that is not the first was lit out of turn: all five go back to unlit.</summary>
    public void CheckIfTheFirstOneFossileIsAlight()
    {
        var alight = TurtleGateFossiles.Where(fossil => fossil.CurState == Fossile.ActivatedAlightLoop).ToArray();
        if (alight.Length != 1 || alight[0] == TurtleGateFossiles[0]) return;
        Array.Clear(FossileAlight);
        foreach (var fossil in TurtleGateFossiles) fossil.CurState = Fossile.ActivatedLoop;
    }

    public void CheckIfAllFossilesAreAlight()
    {
        if (Array.TrueForAll(TurtleGateFossiles, fossil => fossil.CurState == Fossile.ActivatedAlightLoop))
        {
            TurtleGate.CurState = TurtleGate.State.ActivatedLoop;
        }
    }

    private void ActionOnTalvoRockStateChange(int index)
    {
        if (TalvoRocks[index].CurState != Rock.ActivatingLoop) return;
        if (index < TalvoRewardFeedbackEffects.Length) Reward(TalvoRewardFeedbackEffects[index]);
        CheckIfTalvoRocksAreActivatingAndSetActivatedState();
    }

    public void CheckIfTalvoRocksAreActivatingAndSetActivatedState()
    {
        if (Array.TrueForAll(TalvoRocks, rock => rock.CurState == Rock.ActivatingLoop)) TurtleGate.CurState = TurtleGate.State.ActivatedLoop;
    }

    private void ActionOnTurtleGateStateChange()
    {
        if (TurtleGate.CurState == TurtleGate.State.ActivatedLoop)
        {
            foreach (var rock in TalvoRocks) rock.CurState = Rock.ActivatedLoop;
            foreach (var fossil in TurtleGateFossiles) fossil.CurState = Fossile.ActivatedLoop;
            Reward(TurtleGateRewardFeedbackEffect);
        }
        else if (TurtleGate.CurState == TurtleGate.State.ActivatingGateTransition)
        {
            Reward(TurtleGateOpeningRewardFeedbackEffect);
        }
    }

    // The butterfly goes her own way here; nothing of the story waits on her.
    private void ActionOnWinterButterflyStateChange()
    {
    }
}
