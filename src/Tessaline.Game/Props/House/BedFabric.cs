/*
 * Runs the hide on the bed, which is either spread or folded back, with short flinches for fire
 * and cold water. A tap goes through ActionOnUse and changes the side; a flinch goes through
 * ActionOnCombination and keeps it. SetPostTransitionState then settles every transition into
 * SpreadIdle or ShrinkedIdle. In the state names, Opened means the hide is spread and Closed means
 * it is folded.
 */
namespace Tessaline.Game;

/// <summary>The boar's hide on the bed. A tap folds it back; fire and water only make it flinch.</summary>
public sealed class BedFabric : Behavior<BedFabric.State>, IUseAction, IUnitCombination
{
    public enum State
    {
        SpreadIdle = 0, ShrinkedIdle = 1, SpreadToShrinkedTransition = 2, ShrinkedToSpreadTransition = 3, HiddenIdle = 4,
        OpenedWithFireTransition = 5, ClosedWithFireTransition = 6, OpenedWithWaterTransition = 7, ClosedWithWaterTransition = 8,
        WithFishermanIdle = 9,
    }

    /// <summary>The scroll under it. The hide is not spread again while that lies there.</summary>
    public Scroll? BoarScroll { get; set; }

    public override SaveMode SaveMode => SaveMode.Temp;

    /// <summary>
    /// The range covers the four flinches by number, 5 to 8, so they must stay next to each other
    /// in the enum.
    /// </summary>
    protected override Blend StateBlend =>
        CurState is >= State.OpenedWithFireTransition and <= State.ClosedWithWaterTransition ? Blend.Lengths(0.9f) : Blend.AtOnce;

    protected override bool? CollidersOn => CurState != State.HiddenIdle;

    /// <summary>
    /// Folding back is free, but spreading needs a BoarScroll that is hidden or collected. A null
    /// scroll fails the pattern as well, so the hide then stays folded. Taps during a transition
    /// change nothing.
    /// </summary>
    public void ActionOnUse() => CurState = CurState switch
    {
        State.SpreadIdle => State.SpreadToShrinkedTransition,
        State.ShrinkedIdle when BoarScroll is { CurState: Scroll.State.HiddenIdle or Scroll.State.CollectedIdle } =>
            State.ShrinkedToSpreadTransition,
        var state => state,
    };

    public bool CanCombine(UnitType type) => type is UnitType.Fire or UnitType.WaterCold;

    /// <summary>
    /// A move under way counts as the side it is heading for: fire during
    /// SpreadToShrinkedTransition gives ClosedWithFireTransition, which ends in ShrinkedIdle. The
    /// other element replaces a running flinch, while the same one leaves it as it is. A hidden
    /// hide and WithFishermanIdle do not react.
    /// </summary>
    public void ActionOnCombination(UnitType type) => CurState = (type, CurState) switch
    {
        (UnitType.Fire, State.SpreadIdle or State.ShrinkedToSpreadTransition or State.OpenedWithWaterTransition) =>
            State.OpenedWithFireTransition,
        (UnitType.Fire, State.ShrinkedIdle or State.SpreadToShrinkedTransition or State.ClosedWithWaterTransition) =>
            State.ClosedWithFireTransition,
        (UnitType.WaterCold, State.SpreadIdle or State.ShrinkedToSpreadTransition or State.OpenedWithFireTransition) =>
            State.OpenedWithWaterTransition,
        (UnitType.WaterCold, State.ShrinkedIdle or State.SpreadToShrinkedTransition or State.ClosedWithFireTransition) =>
            State.ClosedWithWaterTransition,
        var (_, state) => state,
    };

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.SpreadToShrinkedTransition or State.ClosedWithFireTransition or State.ClosedWithWaterTransition => State.ShrinkedIdle,
        State.ShrinkedToSpreadTransition or State.OpenedWithFireTransition or State.OpenedWithWaterTransition => State.SpreadIdle,
        var state => state,
    };

    protected override void SoundPlayingOnStateChange()
    {
        // The sounds are named for the bed, not the hide: folding the hide plays Opening. Flinches
        // play neither.
        if (CurState == State.SpreadToShrinkedTransition) PlaySound("Opening");
        if (CurState == State.ShrinkedToSpreadTransition) PlaySound("Closing");
    }
}
