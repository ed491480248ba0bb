/*
 * Gives a Metal unit on a tap, then hides in FYProducedHiddenLoopTimed until one of two ways back
 * opens. TimedStateUpdate brings the clams up through AppearingFromgroundTransition once the wait
 * is over and the units they gave are gone. A Metal unit combined with them skips both conditions
 * through AppearingFromProducedHiddenTransition. Both ways end in SteadyLoop, the one state in
 * which a tap gives again.
 */
using static Tessaline.Game.JuicyClams.State;

namespace Tessaline.Game;

/// <summary>
/// Clams on the cave floor. A tap opens them and gives one Metal unit; they then lie hidden until it is gone and a while has passed,
/// or come up at once when a Metal unit is brought back to them.
/// </summary>
public sealed class JuicyClams : UnitFactory<JuicyClams.State>, IUseAction, IBehaviorUseFeedbackSound, IUnitCombination
{
    private readonly List<Unit> units = [];

    public JuicyClams() => TapFeedback<State>(null, SoundOneShotInputFeedbackType.CrustaceanUse, SteadyLoop, FYProducingTransition,
        FYProducedHiddenLoopTimed);

    public enum State
    {
        HiddenIdle = 0, SteadyLoop = 1, FYProducingTransition = 2, FYProducedHiddenLoopTimed = 3, AppearingFromgroundTransition = 4,
        AppearingFromProducedHiddenTransition = 5,
    }

    /// <summary>The least time, in seconds, that they stay hidden after giving.</summary>
    public float HideTimed { get; set; }

    public override SaveMode SaveMode => SaveMode.None;

    public override UnitType[] UnitFactoryUnitType => [UnitType.Metal];

    protected override Blend StateBlend => CurState == SteadyLoop ? Blend.AtOnce : Blend.Lengths(0.3f);

    /// <summary>
    /// Still on while they lie hidden after giving, as that is the state in which CanCombine
    /// accepts a Metal unit.
    /// </summary>
    protected override bool? CollidersOn => CurState != HiddenIdle;

    public void ActionOnUse()
    {
        if (CurState == SteadyLoop) CurState = FYProducingTransition;
    }

    public bool CanCombine(UnitType type) => type == UnitType.Metal && CurState == FYProducedHiddenLoopTimed;

    public void ActionOnCombination(UnitType type)
    {
        if (type == UnitType.Metal && CurState is FYProducingTransition or FYProducedHiddenLoopTimed)
            CurState = AppearingFromProducedHiddenTransition;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        UnitSpawn += units.Add;
    }

    protected override void OnDeactivate()
    {
        // Removal works because two delegates made from the same method on the same list compare
        // equal, so no field has to hold the handler.
        UnitSpawn -= units.Add;
        base.OnDeactivate();
    }

    protected override void UnitSpawnOnStateChange()
    {
        // The unit comes 0.55 seconds after the state is entered, so until then the list does not
        // hold it.
        if (CurState == FYProducingTransition)
            Start(SpawnUnitDelayed(UnitType.Metal, 0.55f, exclusive: true, playAppearingSound: false));
    }

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState is SteadyLoop or FYProducingTransition or AppearingFromgroundTransition) PlaySound("Opening");
    }

    protected override void TimedStateUpdate()
    {
        // Both conditions must hold: with HideTimed at 10, a unit gone after 4 seconds brings them
        // up at 10, and one gone after 25 at 25. TrueForAll is true for an empty list, so with no
        // unit recorded the time alone decides.
        if (CurState == FYProducedHiddenLoopTimed && StateTimer >= HideTimed && units.TrueForAll(IsGone))
            CurState = AppearingFromgroundTransition;
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        FYProducingTransition => FYProducedHiddenLoopTimed,
        AppearingFromgroundTransition or AppearingFromProducedHiddenTransition => SteadyLoop,
        var state => state,
    };

    private static bool IsGone(Unit unit) => !unit.Entity.IsActiveInScene || unit.CurState == Unit.State.DisablingTransition;
}
