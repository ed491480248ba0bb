using Core = Tessaline.Game.CrystalCore.State;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// The cores on the gate: each lights its fossil, and the gate opens once every fossil is lit.
public sealed partial class TurtleCaveScenario
{
    private int numberOfCoreMovedToGate;

    public TurtleGate TurtleGate { get; set; } = null!;

    /// <summary>Index 0 is lit from the start; then the wood, fire, earth and metal cores' fossils.</summary>
    public TurtleGateFossile[] TurtleGateFossiles { get; set; } = [];

    /// <summary>One for each fossil, in the same order.</summary>
    public RewardFeedbackEffect[] FossileRewards { get; set; } = [];

    public RewardFeedbackEffect GateOpenReward { get; set; } = null!;

    public CrystalCore CrystalCoreEarth { get; set; } = null!;

    public CrystalCore CrystalCoreFire { get; set; } = null!;

    public CrystalCore CrystalCoreMetal { get; set; } = null!;

    public CrystalCore CrystalCoreWood { get; set; } = null!;

    private CrystalCore[] Cores => [CrystalCoreEarth, CrystalCoreFire, CrystalCoreMetal, CrystalCoreWood];

    /// <summary>The fossil that a core lights, or -1 for a core that is none of the four.</summary>
    public int FossileIndexOf(CrystalCore core) =>
        core == CrystalCoreWood ? 1 : core == CrystalCoreFire ? 2 : core == CrystalCoreEarth ? 3 : core == CrystalCoreMetal ? 4 : -1;

    public void ActivateFossileOnGate(CrystalCore core)
    {
        var index = FossileIndexOf(core);
        if (index >= 0 && index < TurtleGateFossiles.Length
            && TurtleGateFossiles[index] is { CurState: TurtleGateFossile.State.DeactivatedLoop } fossile)
        {
            fossile.CurState = TurtleGateFossile.State.ActivatingTransition;
            if (index < FossileRewards.Length && FossileRewards[index] is { } sparkle) Reward(sparkle);
        }

        if (Array.Exists(TurtleGateFossiles, fossile => fossile.CurState is TurtleGateFossile.State.HiddenIdle
            or TurtleGateFossile.State.DeactivatedLoop or TurtleGateFossile.State.HiddenFromSightIdle))
        {
            return;
        }

        // A core shown again on an open gate lights nothing new, and must not play the opening a second time.
        if (TurtleGate.CurState != TurtleGate.State.DeactivatedLoop) return;
        Reward(GateOpenReward);
        TurtleGate.CurState = TurtleGate.State.ActivatingGateTransition;
        foreach (var lit in TurtleGateFossiles) lit.CurState = TurtleGateFossile.State.ActivatedAlightLoop;
        if (Step > Step.TurtleCaveArrivedAtGate) return;
        Step = Step.TurtleCaveGateOpenedEnd;
        LaunchStoryGate();
    }

    private void ActionOnCrystalCoreStateChange(CrystalCore core)
    {
        CheckIfPickaxeIsDone();
        if (core.CurState == Core.OnGateLoop) ActivateFossileOnGate(core);
        if (core.CurState != Core.MovingToGateLoopTimed) return;
        numberOfCoreMovedToGate++;
        ChangeAmbientsSoundsByCristalState();
        if (numberOfCoreMovedToGate != 4) return;
        Start(LookAtCrystalCoreMovingToGate(core, isLast: true));
        Start(StartPresenceSoundWithDelayCoroutine(DelayBeforeStartingTurtlePresenceAudioSource));
    }

    private Routine LookAtCrystalCoreMovingToGate(CrystalCore core, bool isLast)
    {
        CanInteract = false;
        BarsIn();
        Player.LockMovementAndRotateToTarget(core.Entity, 2);
        yield return Wait.Seconds(2);
        yield return Wait.While(() => core.CurState == Core.MovingToGateLoopTimed);
        if (isLast)
        {
            Player.RotateToTarget(TurtleGate.Entity, 2);
            yield return Wait.Seconds(6);
        }

        yield return Wait.Seconds(BarsOutSeconds);
    }

    private Routine StartPresenceSoundWithDelayCoroutine(float delay)
    {
        yield return Wait.Seconds(delay);
        Music.FadeIn(TurtleCavePresence, 1, 0.5f);
    }

    /// <summary>The pickaxe rests once no core is left in its crystal or under its blows.</summary>
    public void CheckIfPickaxeIsDone()
    {
        if (Array.Exists(Cores, core => core.CurState is Core.InCrystalLoop or Core.HiddenFromSightIdle or Core.UseInCrystalTransition
            or Core.PickaxingTransition))
        {
            return;
        }

        Pickaxe.IsPickaxeDone = true;
        Pickaxe.PickaxeRests();
    }
}
