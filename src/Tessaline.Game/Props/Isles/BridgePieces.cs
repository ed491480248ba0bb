/*
 * Holds three separate pieces of the bridge's repair. A beam signals now and then until it is
 * tapped, and hands every combination to the scene's Bridge, which it finds on its first frame. A
 * bridge part counts the pieces fitted into it, and a loose plank waits for its tap. The three do
 * not call one another.
 */
namespace Tessaline.Game;

/// <summary>A broken beam of the bridge, which a tap mends. What is dropped on it goes to the bridge.</summary>
public sealed class Beam : Behavior<Beam.State>, IUnitCombination, IUseAction, IBehaviorUseFeedbackSound
{
    /// <summary>
    /// Null until OnFirstFrame, so CanCombine and ActionOnCombination must not be called before
    /// then.
    /// </summary>
    private Bridge bridge = null!;
    private float signRandomDuration;

    public Beam() => TapFeedback(null, SoundOneShotInputFeedbackType.WoodHeavyUse, State.BrokenIdleTimed);

    public enum State
    {
        HiddenIdle = 0, BrokenIdleTimed = 1, RepairedLoop = 2, SignFromToRepairedTransition = 3, BrokenTryingToRepairTransition = 4,
        BrokenToRepairedTransition = 5,
    }

    /// <summary>
    /// Gives other classes a setter, and passes straight through to the base property so that there
    /// is only one value.
    /// </summary>
    public new bool IsPrimary { get => base.IsPrimary; set => base.IsPrimary = value; }

    public override SaveMode SaveMode => SaveMode.Temp;

    protected override bool? CollidersOn => CurState is not (State.HiddenIdle or State.RepairedLoop);

    protected override Blend StateBlend => CurState == State.SignFromToRepairedTransition ? Blend.Usual : Blend.AtOnce;

    /// <summary>
    /// A tap counts during the signal too, so the player need not wait for it to end.
    /// </summary>
    public void ActionOnUse()
    {
        if (CurState is State.BrokenIdleTimed or State.SignFromToRepairedTransition) CurState = State.BrokenToRepairedTransition;
    }

    public bool CanCombine(UnitType type) => bridge.CanCombine(type);

    public void ActionOnCombination(UnitType type) => bridge.ActionOnCombination(type);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Drawn once for each beam, so several beams seldom signal together. With 3.5, the signal
        // starts at the first update where StateTimer has passed 3.5 in BrokenIdleTimed.
        signRandomDuration = World.Chance.Range(2f, 7f);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Single throws unless there is exactly one Bridge, so a scene with beams must hold one
        // and no more.
        bridge = World.FindAll<Bridge>().Single();
        CombinationAnchor = bridge.CombinationAnchor;
    }

    protected override void TimedStateUpdate()
    {
        if (CurState == State.BrokenIdleTimed && StateTimer > signRandomDuration) CurState = State.SignFromToRepairedTransition;
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.SignFromToRepairedTransition or State.BrokenTryingToRepairTransition => State.BrokenIdleTimed,
        State.BrokenToRepairedTransition => State.RepairedLoop,
        var state => state,
    };
}

/// <summary>A gap in the bridge, which is whole once five pieces have been fitted into it.</summary>
public sealed class BridgePart : Behavior<BridgePart.State>, IInteractiveCombination
{
    private const int PiecesNeeded = 5;

    private int numberOfReparation;

    public enum State { DestroyedLoop = 0, RepairedLoop = 1, RepairedWithoutPlanksLoop = 2 }

    public override SaveMode SaveMode => SaveMode.Global;

    public void ActionOnCombinationEnded(Behavior plug)
    {
        // Counts calls without looking at the plug. The fifth call makes the part whole; a sixth
        // brings the count to 6 and sets nothing.
        if (++numberOfReparation == PiecesNeeded) CurState = State.RepairedLoop;
    }
}

/// <summary>A loose plank.</summary>
public sealed class WoodPiece : Behavior<WoodPiece.State>, IUseAction
{
    /// <summary>
    /// Without this the plank would start in DisableIdle, the enum's zero value, and ignore taps.
    /// </summary>
    public WoodPiece() => CurState = State.EnabledLoop;

    public enum State
    {
        DisableIdle = 0, EnabledLoop = 1, CombinedLoop = 2, MovingLoopTimed = 3, CombiningTimed = 4, DisablingTransition = 5,
        ActivatingTransition = 6,
    }

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override Blend StateBlend => CurState switch
    {
        State.DisableIdle => Blend.Lengths(1),
        State.CombinedLoop => Blend.Lengths(1.5f),
        _ => Blend.AtOnce,
    };

    public void ActionOnUse()
    {
        if (CurState == State.EnabledLoop) CurState = State.ActivatingTransition;
    }

    protected override void SetPostTransitionState()
    {
        if (CurState == State.DisablingTransition) CurState = State.DisableIdle;
    }
}
