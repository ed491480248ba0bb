/*
 * Chooses how long the island takes to blend into its current state. StateBlend weighs the state,
 * the one before it and the settings that scenes make on the island, and leaves waking to
 * WakingLengths. PlayNextAnimInstant overrides them all, but OnFrame clears it, so it has to be
 * set anew for each instant change.
 */
namespace Tessaline.Game;

// An island changes as slowly as weather.
public sealed partial class SacredMountain
{
    /// <summary>Replaces the usual cross-fades, in lengths of the new clip.</summary>
    public float? CustomCrossfade { get; set; }

    public bool HasCustomCrossfadeCommunicationCutscene { get; set; }

    /// <summary>A change in the coming step shows at once.</summary>
    public bool PlayNextAnimInstant { get; set; }

    /// <summary>
    /// The first arm that fits wins, so the narrow cases stand above the broad ones. HiddenIdle
    /// after VisibleLoop takes 5 seconds if ChangesSlowly, otherwise it drops to the last arm: 2.5
    /// lengths, unless CustomCrossfade is set.
    /// </summary>
    protected override Blend StateBlend => CurState switch
    {
        _ when PlayNextAnimInstant => Blend.AtOnce,
        State.HiddenIdle when PrevState == State.VisibleLoop && ChangesSlowly => Blend.Seconds(5),
        State.VisibleLoop => Blend.Lengths(WakingLengths),
        State.MetamorphosedLoop when PrevState == State.MetamorphosedUseTransition => Blend.AtOnce,
        State.MetamorphosedLoop => Blend.Lengths(CustomCrossfade ?? 2),
        State.MetamorphosedFarAwayLoop => Blend.Lengths(3),
        State.VisibleLoopTimed => Blend.Lengths(2),
        State.VisibleFarAwayLoopTimed => Blend.Lengths(12),
        State.MetamorphosedFarAwayAppearingTransition or State.MetamorphosedAppearingTransition => Blend.AtOnce,
        State.MetamorphosedDesappearingTransition or State.PrologueYellowTessalineTransition => Blend.Lengths(0.3f),
        State.MetamorphosedUseTransition or >= State.VoyageSpringIslandFadingOutAndInTransition => Blend.Lengths(0.5f),
        _ => Blend.Lengths(CustomCrossfade ?? 2.5f),
    };

    private float WakingLengths => useCounter > UseCounterRequired ? 3
        : ChangesSlowly ? 6
        : HasCustomCrossfadeCommunicationCutscene ? 4
        : CustomCrossfade ?? (IsYellowIsland ? 4 : 1);

    protected override void OnFrame()
    {
        // The base step runs first, while the flag still stands; clearing it earlier would lose
        // the instant change.
        base.OnFrame();
        PlayNextAnimInstant = false;
    }
}
