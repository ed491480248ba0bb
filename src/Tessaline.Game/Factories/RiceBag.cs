/*
 * Runs a sack that has to be shaken before it opens and then gives earth at a tap. ActionOnUse
 * chooses between another swing and the opening, using a counter that SetPostTransitionState
 * raises as each closed swing ends. Once open, a tap enters FYProducingTransition, and
 * UnitSpawnOnStateChange decides separately whether that shake yields a unit.
 */
namespace Tessaline.Game;

/// <summary>A sack in the lighthouse's store. If it is loosely tied, a few shakes open it, and then it gives earth.</summary>
public sealed class RiceBag : UnitFactory<RiceBag.State>, IUseAction, IUnitCombination, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    /// <summary>
    /// Counts finished closed swings and is not reset in this class. Swings count even while
    /// CanTheBagBeOpened is false, so a well shaken bag opens at the first tap after it is set.
    /// </summary>
    private int useCounter;

    public RiceBag()
    {
        IsPrimary = false;
        // Opening has no tap sound because ActionOnUse plays its own.
        TapFeedback(FXOneShotInputFeedbackType.DustWoodUse, null, State.OpeningTransition);
        TapFeedback(
            FXOneShotInputFeedbackType.DustWoodUse, SoundOneShotInputFeedbackType.RiceUse,
            State.ClosedIdle, State.OpenedIdle, State.ClosedSwingingTransition, State.OpenedSwingingTransition,
            State.OpenedWithScrollIdle, State.UseWithScrollTransition, State.FYProducingTransition);
    }

    public enum State
    {
        HiddenIdle = 0, ClosedIdle = 1, OpenedIdle = 2, ClosedSwingingTransition = 3, OpeningTransition = 4, OpenedSwingingTransition = 5,
        OpenedWithScrollIdle = 7, UseWithScrollTransition = 8, FYProducingTransition = 10,
    }

    public bool CanTheBagBeOpened { get; set; }

    /// <summary>The swings that it takes before a tap opens it.</summary>
    public int NumberOfUseRequired { get; set; } = 2;

    public override SaveMode SaveMode => SaveMode.Scene;

    public override UnitType[] UnitFactoryUnitType => [UnitType.Earth];

    protected override bool? CollidersOn => CurState is not (State.HiddenIdle or State.OpenedWithScrollIdle);

    protected override Blend StateBlend =>
        CurState is State.ClosedIdle or State.OpenedIdle or State.ClosedSwingingTransition or State.FYProducingTransition
            ? Blend.AtOnce
            : Blend.Lengths(0.08f);

    public void ActionOnUse()
    {
        // With 2 required, the first two taps swing the bag and bring the counter to 2, and the
        // third opens it. With 0 the first tap opens it. Taps during a swing change nothing and
        // are not counted.
        var opens = CurState == State.ClosedIdle && CanTheBagBeOpened && useCounter >= NumberOfUseRequired;
        if (opens) PlayOpeningSound();
        CurState = CurState switch
        {
            State.ClosedIdle => opens ? State.OpeningTransition : State.ClosedSwingingTransition,
            State.OpenedIdle => State.FYProducingTransition,
            State.OpenedWithScrollIdle => State.UseWithScrollTransition,
            var state => state,
        };
    }

    public bool CanCombine(UnitType type) => false;

    /// <summary>It gives no rice while a scroll of the scene is waiting to be taken.</summary>
    public bool CanCombine() => World.FindAll<Scroll>().All(scroll => scroll.IsIn(Scroll.State.HiddenIdle, Scroll.State.CollectedIdle));

    public void ActionOnCombination(UnitType type)
    {
    }

    public void PlayOpeningSound() => PlaySound("Open");

    protected override void UnitSpawnOnStateChange()
    {
        // The shake plays either way; only the unit depends on these conditions, and a shake that
        // yields nothing still ends in OpenedIdle.
        if (CurState == State.FYProducingTransition && CanTheBagBeOpened && CanCombine()) SpawnUnit(UnitType.Earth);
    }

    protected override void SetPostTransitionState()
    {
        // Counted before the state is changed below, while it still shows which transition has
        // ended.
        if (CurState == State.ClosedSwingingTransition) useCounter++;
        CurState = CurState switch
        {
            State.ClosedSwingingTransition => State.ClosedIdle,
            State.OpeningTransition or State.OpenedSwingingTransition or State.FYProducingTransition => State.OpenedIdle,
            State.UseWithScrollTransition => State.OpenedWithScrollIdle,
            var state => state,
        };
    }
}
