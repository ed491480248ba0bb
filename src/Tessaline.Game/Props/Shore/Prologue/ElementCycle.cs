/*
 * Shows an element for a while when its unit is given, then rests or turns on to the next. StateOf
 * is the one table from unit to state, and both the test and the action of a combination go
 * through it. TimedStateUpdate ends each showing, after 5 seconds normally or 2 during the story.
 * The story only keeps a shown element turning, so the first must be set from outside or given as
 * a unit.
 */
namespace Tessaline.Game;

/// <summary>
/// The wheel of the five elements. It shows each one that it is given, and while their story is told it turns through them all.
/// </summary>
public sealed class ElementCycle : Behavior<ElementCycle.State>, IUnitCombination
{
    private const float ElementDuration = 5, ElementWhileStoryDuration = 2;

    /// <summary>
    /// This order rules the story, not the enum's numbers, where metal comes before earth.
    /// </summary>
    private static readonly State[] StoryOrder =
        [State.WaterLoopTimed, State.WoodLoopTimed, State.FireLoopTimed, State.EarthLoopTimed, State.MetalLoopTimed];

    /// <summary>
    /// Starts on the last index, so the first step, (4 + 1) % 5, gives 0, which is water.
    /// </summary>
    private int elementCycleCounter = StoryOrder.Length - 1;

    public enum State
    {
        HiddenIdle = 0, ActivatedHiddenIdle = 1, SteadyLoop = 2, ActivatedLoop = 3,
        WaterLoopTimed = 4, WoodLoopTimed = 5, FireLoopTimed = 6, MetalLoopTimed = 7, EarthLoopTimed = 8, ActivatingTransition = 9,
    }

    public int UnitCounter { get; set; }

    public bool IsOnStory { get; set; }

    protected override Blend StateBlend => Blend.Lengths(1);

    protected override bool? CollidersOn => CurState is not (State.HiddenIdle or State.ActivatedHiddenIdle);

    public bool CanCombine(UnitType type) => StateOf(type) is not null;

    public void ActionOnCombination(UnitType type)
    {
        if (StateOf(type) is not { } shown) return;
        // The present state is not checked, so a unit shows its element even from a hidden state
        // and cuts short the one on show.
        CurState = shown;
        UnitCounter++;
    }

    public State ChooseNextStoryElementState()
    {
        // Passes over the element already on show. If water was given by hand before the first
        // step, index 0 is skipped and wood comes next. The entries all differ, so it takes two
        // steps at most.
        do elementCycleCounter = (elementCycleCounter + 1) % StoryOrder.Length;
        while (StoryOrder[elementCycleCounter] == CurState);
        return StoryOrder[elementCycleCounter];
    }

    protected override void SetPostTransitionState()
    {
        if (CurState == State.ActivatingTransition) CurState = State.ActivatedLoop;
    }

    protected override void TimedStateUpdate()
    {
        // IsOnStory is read at each update, so switching it on 3 seconds into an element ends that
        // element at the next one.
        if (!this.IsIn(StoryOrder) || StateTimer <= (IsOnStory ? ElementWhileStoryDuration : ElementDuration)) return;
        CurState = IsOnStory ? ChooseNextStoryElementState() : State.SteadyLoop;
    }

    private static State? StateOf(UnitType type) => type switch
    {
        UnitType.WaterCold => State.WaterLoopTimed,
        UnitType.Wood => State.WoodLoopTimed,
        UnitType.Fire => State.FireLoopTimed,
        UnitType.Earth => State.EarthLoopTimed,
        UnitType.Metal => State.MetalLoopTimed,
        _ => null,
    };
}
