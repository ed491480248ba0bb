/*
 * Handles a spyglass and, apart from it, the night scene that is seen through it. A tap leads to
 * the sight when the spyglass is usable and to a refusal when it is not, and
 * SetPostTransitionState then brings it back to the idle it came from. StormView sets the boat,
 * fisherman, storm, waves and lantern together, so its users need not know the parts.
 */
namespace Tessaline.Game;

/// <summary>The spyglass. It is of use only while its window is open.</summary>
public sealed class LongueVue : Behavior<LongueVue.State>, IUseAction
{
    public enum State { SteadyIdle = 0, UnusableIdle = 1, UnusableTransition = 2, UnusableToSteadyTransition = 3, Sight01Transition = 4 }

    public override SaveMode SaveMode => SaveMode.Temp;

    protected override Blend StateBlend => CurState == State.UnusableIdle ? Blend.Lengths(0.2f) : Blend.Usual;

    /// <summary>
    /// The transitions map to themselves, so a tap during one has no effect on where it leads.
    /// </summary>
    public void ActionOnUse() => CurState = CurState switch
    {
        State.SteadyIdle => State.Sight01Transition,
        State.UnusableIdle => State.UnusableTransition,
        var state => state,
    };

    public void PlayOpeningSound() => PlaySound("Opening");

    public void PlayClosingSound() => PlaySound("Closing");

    /// <summary>
    /// No tap leads to UnusableToSteadyTransition: it has to be set from outside when the spyglass
    /// becomes usable, and it ends in the idle from which a tap gives the sight.
    /// </summary>
    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.UnusableTransition => State.UnusableIdle,
        State.UnusableToSteadyTransition or State.Sight01Transition => State.SteadyIdle,
        var state => state,
    };

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState == State.UnusableToSteadyTransition) PlayOpeningSound();
        else if (CurState == State.UnusableIdle) PlayClosingSound();
    }
}

/// <summary>The boat and the sea about it, which are there only for the spyglass.</summary>
public sealed class FishermanInStormEnvironmentSight : Behavior<FishermanInStormEnvironmentSight.State>
{
    public enum State { HiddenIdle = 0, VisibleLoop = 1 }

    protected override Blend StateBlend => Blend.AtOnce;
}

/// <summary>All that the spyglass shows by night. The sight and the observation point share it.</summary>
public sealed record StormView(
    FishermanInStormEnvironmentSight FishermanInStormEnvironmentSight, Fisherman Fisherman, Storm Storm, TempestWaves[] TempestWaves,
    LanternLight LanternLight, ButterflyLantern ButterflyLantern)
{
    public void Show(Fisherman.State fisherman)
    {
        FishermanInStormEnvironmentSight.CurState = FishermanInStormEnvironmentSight.State.VisibleLoop;
        Fisherman.CurState = fisherman;
        Storm.CurState = Storm.State.IncomingLoop;
        // The "Game." is needed because TempestWaves alone means the array property here. The
        // other names work bare, since each of those properties is named exactly as its type.
        foreach (var waves in TempestWaves) waves.CurState = Game.TempestWaves.State.AgitatedLoop;
        LanternLight.CurState = LanternLight.State.AlightInCalmWavesLoop;
        ButterflyLantern.CurState = ButterflyLantern.State.HangingLoop;
    }

    /// <summary>
    /// Has to cover each part that Show sets, or that part would stay on view afterwards. It reads
    /// no state, so it may be called without a Show before it.
    /// </summary>
    public void Hide()
    {
        FishermanInStormEnvironmentSight.CurState = FishermanInStormEnvironmentSight.State.HiddenIdle;
        Fisherman.CurState = Fisherman.State.HiddenIdle;
        Storm.CurState = Storm.State.HiddenIdle;
        foreach (var waves in TempestWaves) waves.CurState = Game.TempestWaves.State.HiddenIdle;
        LanternLight.CurState = LanternLight.State.HiddenIdle;
        ButterflyLantern.CurState = ButterflyLantern.State.HiddenIdle;
    }
}
