/*
 * Drives an island through sleep, waking and metamorphosis. It wakes to VisibleLoop when its own
 * element is combined with it, or after enough taps while it is glimpsed in VisibleLoopTimed; if
 * the taps come too late, TimedStateUpdate moves it to MetamorphosedLoop. Taps in other states
 * chime or start a transition, which SetPostTransitionState then resolves. Entering a visible
 * state starts the aura, which is handed over through PrologueScenario. Scenes set the season and
 * flags first, since colliders, blends and sounds all read them.
 */
namespace Tessaline.Game;

/// <summary>The island of a season, seen from afar. In the prologue it sleeps until it is brought its own element.</summary>
public sealed partial class SacredMountain
    : Behavior<SacredMountain.State>, IUseAction, IUnitCombination, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public const string Aura = "VisibleAura";

    private const float MetamorphoseTimer = 1.5f, MetamorphoseFarAwayTimer = 15, DelayBetweenUses = 0.12f;

    /// <summary>
    /// Raised by taps in VisibleLoopTimed and kept when the state changes. WakingLengths reads it
    /// too, and gives 3 lengths once it has passed UseCounterRequired.
    /// </summary>
    private int useCounter;
    /// <summary>
    /// Starts at the lowest float so that the first tap is always more than DelayBetweenUses after
    /// it.
    /// </summary>
    private float lastUseTime = float.MinValue;

    public SacredMountain() =>
        TapFeedback(FXOneShotInputFeedbackType.CloudUse, SoundOneShotInputFeedbackType.CloudUse, State.VoyageYellowIslandLoop);

    public enum IslandType { Winter = 0, Autumn = 1, Summer = 2, Spring = 3 }

    /// <summary>
    /// The numbers carry meaning: CollidersOn tests the range 9 to 11, and both it and StateBlend
    /// test everything from 30 up. A state added inside either range, or above 30, takes on that
    /// behaviour.
    /// </summary>
    public enum State
    {
        HiddenIdle = 0, VisibleLoop = 1, MetamorphosedLoop = 2, MetamorphosedFarAwayLoop = 3, VisibleLoopTimed = 4,
        VisibleFarAwayLoopTimed = 5,
        PrologueVisibleFourMountainTouchedLoop = 6, VoyageSpringIslandCombinedLoop = 7, VoyageYellowIslandLoop = 8,
        MetamorphosedFarAwayAppearingTransition = 9, MetamorphosedAppearingTransition = 10, MetamorphosedDesappearingTransition = 11,
        SeaBankSpringIslandAppearingTransition = 20, SeaBankSpringIslandVisibleLoop = 21, PrologueYellowTessalineTransition = 22,
        PrologueYellowTessalineLoop = 23, MetamorphosedUseTransition = 24, PrologueAppearingTransition = 25,
        VoyageSpringIslandFadingOutAndInTransition = 30, VoyageSpringIslandFadingOutTransition = 31, VoyageSpringIslandFadedOutLoop = 32,
    }

    public IslandType CurIslandType { get; set; }

    public bool IsYellowIsland { get; set; }

    /// <summary>How many taps it takes to keep an island that is only glimpsed from falling asleep again.</summary>
    public int UseCounterRequired { get; set; }

    public UnitType Element => CurIslandType switch
    {
        IslandType.Winter => UnitType.WaterCold,
        IslandType.Autumn => UnitType.Metal,
        IslandType.Summer => UnitType.Fire,
        _ => UnitType.Wood,
    };

    /// <summary>
    /// The element of its season wakes it, and its aura sounds as it wakes. A scene where it is only seen (the sea bank, the voyage)
    /// sets it false.
    /// </summary>
    public bool IsWokenByItsElement { get; set; } = true;

    /// <summary>It wakes and fades slowly, as seen from far out at sea. The voyage sets it.</summary>
    public bool ChangesSlowly { get; set; }

    public override SaveMode SaveMode => SaveMode.Scene;

    /// <summary>
    /// A yellow island swaps the usual rule: it is closed to taps in VisibleLoop and open in
    /// MetamorphosedFarAwayLoop, the state in which ActionOnUse has a case for it alone. States
    /// such as VisibleLoopTimed get null, neither on nor off.
    /// </summary>
    protected override bool? CollidersOn => CurState switch
    {
        State.VisibleLoop => !IsYellowIsland,
        State.MetamorphosedFarAwayLoop => IsYellowIsland,
        State.MetamorphosedLoop or State.VoyageYellowIslandLoop => true,
        State.HiddenIdle or (>= State.MetamorphosedFarAwayAppearingTransition and <= State.MetamorphosedDesappearingTransition)
            or >= State.VoyageSpringIslandFadingOutAndInTransition => false,
        _ => null,
    };

    public void ActionOnUse()
    {
        switch (CurState)
        {
            // Taps within 0.12 seconds of the last chime match no case and do nothing, which keeps
            // the chimes from piling up.
            case State.VisibleLoop when World.Time - lastUseTime > DelayBetweenUses:
                Chime();
                break;
            case State.MetamorphosedLoop:
                CurState = State.MetamorphosedUseTransition;
                if (!IsYellowIsland) Chime();
                break;
            case State.MetamorphosedFarAwayLoop when IsYellowIsland:
                CurState = State.PrologueYellowTessalineTransition;
                break;
            // The state is matched before the count goes up, so only taps in VisibleLoopTimed are
            // counted. With UseCounterRequired at 3, taps one to three just add up and the fourth
            // wakes the island.
            case State.VisibleLoopTimed when ++useCounter > UseCounterRequired:
                CurState = State.VisibleLoop;
                break;
        }
    }

    public bool CanCombine(UnitType type) => type == Element && IsWokenByItsElement;

    /// <summary>
    /// Tests the element but not IsWokenByItsElement, which CanCombine alone checks; ask that
    /// first.
    /// </summary>
    public void ActionOnCombination(UnitType type)
    {
        if (type == Element) CurState = State.VisibleLoop;
    }

    /// <summary>
    /// MetamorphosedUseTransition returns to the MetamorphosedLoop it came from, so the island can
    /// be tapped again after each use.
    /// </summary>
    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.MetamorphosedFarAwayAppearingTransition => State.MetamorphosedFarAwayLoop,
        State.MetamorphosedAppearingTransition or State.MetamorphosedUseTransition or State.PrologueAppearingTransition =>
            State.MetamorphosedLoop,
        State.MetamorphosedDesappearingTransition => State.HiddenIdle,
        State.SeaBankSpringIslandAppearingTransition => State.SeaBankSpringIslandVisibleLoop,
        State.PrologueYellowTessalineTransition => State.PrologueYellowTessalineLoop,
        State.VoyageSpringIslandFadingOutAndInTransition => State.VisibleLoop,
        State.VoyageSpringIslandFadingOutTransition => State.VoyageSpringIslandFadedOutLoop,
        var state => state,
    };

    protected override void TimedStateUpdate()
    {
        // Two waits with one outcome: more than 1.5 seconds for a glimpsed island, more than 15
        // for a far one. Enough taps within the 1.5 seconds get it out of VisibleLoopTimed before
        // this applies.
        if ((CurState, StateTimer) is (State.VisibleLoopTimed, > MetamorphoseTimer) or (State.VisibleFarAwayLoopTimed,
            > MetamorphoseFarAwayTimer))
        {
            CurState = State.MetamorphosedLoop;
        }
    }

    protected override void SoundPlayingOnStateChange()
    {
        // Goes on only for a visible state on an island that its element can wake. If no scenario
        // is found the hand-over is skipped, but the aura still fades in.
        if (CurState is not (State.VisibleLoop or State.VisibleLoopTimed) || !IsWokenByItsElement) return;
        World.Find<PrologueScenario>()?.PassAuraTo(this, fadeSeconds: 4);
        SoundsState.FadeIn(Aura, 0.7f, 0.2f);
        SoundsState.Play("VisibleUse04");
    }

    /// <summary>
    /// Chimes in MetamorphosedLoop stamp the time as well, so they also hold back the next one in
    /// VisibleLoop.
    /// </summary>
    private void Chime()
    {
        SoundsState.PlayRandom("VisibleUse", 5);
        lastUseTime = World.Time;
    }
}
