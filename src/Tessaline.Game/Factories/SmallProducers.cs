/*
 * Holds two small producers that work alike: a tap moves a ready state into a transition, entering
 * it spawns the unit, and its end leads back to the same ready state. Nothing is used up, so each
 * can give again as soon as its transition is over. Neither leaves HiddenIdle by itself; that
 * change has to be set from elsewhere.
 */
namespace Tessaline.Game;

/// <summary>A shell in the sand. Once it has come up, each tap gives a little metal.</summary>
public sealed class SmallShell : UnitFactory<SmallShell.State>, IUseAction
{
    public enum State { HiddenIdle = 0, AppearingTransition = 1, ReadyLoop = 2, ProducingUnitTransition = 3 }

    public override SaveMode SaveMode => SaveMode.None;

    protected override Blend StateBlend => Blend.Lengths(0.1f);

    protected override bool? CollidersOn => CurState != State.HiddenIdle;

    public void ActionOnUse()
    {
        // Taps while the shell is hidden, rising or already giving are dropped, which limits it to
        // one unit per finished transition.
        if (CurState == State.ReadyLoop) CurState = State.ProducingUnitTransition;
    }

    protected override void UnitSpawnOnStateChange()
    {
        if (CurState == State.ProducingUnitTransition) SpawnUnit(UnitType.Metal);
    }

    protected override void SetPostTransitionState()
    {
        // Rising and giving both end in ReadyLoop, so a shell that has just come up can be tapped
        // without a further step.
        if (CurState is State.AppearingTransition or State.ProducingUnitTransition) CurState = State.ReadyLoop;
    }
}

/// <summary>A pouch of seed tied to a stick. Each swing shakes out some earth; the bare stick only shakes.</summary>
public sealed class SeedPouchOnStick : UnitFactory<SeedPouchOnStick.State>, IUseAction
{
    public enum State
    {
        HiddenIdle = 0, WithPouchLoop = 1, WithoutPouchLoop = 2, SwingWithPouchTransition = 3, ShakingWithoutPouchTransition = 4,
    }

    public override SaveMode SaveMode => SaveMode.None;

    public override UnitType[] UnitFactoryUnitType => [UnitType.Earth];

    protected override Blend StateBlend => Blend.Lengths(0.1f);

    protected override bool? CollidersOn => CurState != State.HiddenIdle;

    /// <summary>
    /// The pouch's presence is held in the state itself, and each variant has its own transition. A
    /// tap therefore never changes whether the pouch is there.
    /// </summary>
    public void ActionOnUse() => CurState = CurState switch
    {
        State.WithPouchLoop => State.SwingWithPouchTransition,
        State.WithoutPouchLoop => State.ShakingWithoutPouchTransition,
        var state => state,
    };

    protected override void UnitSpawnOnStateChange()
    {
        // Only the swing with the pouch spawns earth; the bare stick's shake passes through here
        // without effect.
        if (CurState == State.SwingWithPouchTransition) SpawnUnit(UnitType.Earth);
    }

    /// <summary>
    /// Each transition returns to the loop it came from, so the two variants must not share one, or
    /// the pouch would be lost or regained.
    /// </summary>
    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.SwingWithPouchTransition => State.WithPouchLoop,
        State.ShakingWithoutPouchTransition => State.WithoutPouchLoop,
        var state => state,
    };
}
