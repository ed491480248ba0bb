/*
 * Drives the storm cloud and the lightning that taps draw from it. ActionOnUse counts the taps
 * made in IncomingLoop and, on chosen counts, sets the state of the LightningStrike it was given,
 * which goes back to HiddenIdle through its own SetPostTransitionState. The cloud's
 * SetPostTransitionState leads four of its transitions to their resting states, while
 * FadingAwayTransition stays as it is.
 */
namespace Tessaline.Game;

/// <summary>The storm cloud. Teasing it brings lightning, at the first tap and then ever more grudgingly.</summary>
public sealed class Storm : Behavior<Storm.State>, IUseAction
{
    private int lightningStrikeCounter;

    public enum State
    {
        HiddenIdle = 0, LullIdle = 1, IncomingLoop = 2, HiddenToIncomingTransition = 3, IncomingToLullTransition = 4, BeachLoomingLoop = 5,
        BeachLoomingToHiddenTransition = 6, HiddenToBeachLoomingTransition = 7, FadingAwayTransition = 8,
    }

    public LightningStrike? LightningStrike { get; set; }

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override Blend StateBlend => CurState switch
    {
        State.FadingAwayTransition => Blend.Usual,
        State.BeachLoomingToHiddenTransition => Blend.Lengths(0.5f),
        _ => Blend.AtOnce,
    };

    public void ActionOnUse()
    {
        // Taps in other states, or with no strike to command, leave the counter where it is.
        if (CurState != State.IncomingLoop || LightningStrike is null) return;
        LightningStrike.CurState = ++lightningStrikeCounter switch
        {
            1 => LightningStrike.State.AppearingTransition01,
            7 => LightningStrike.State.AppearingTransition02,
            14 => LightningStrike.State.AppearingTransition03,
            _ => LightningStrike.CurState,
        };
        // Going back to 1 and not 0 keeps AppearingTransition01 for the very first tap: tap 15
        // then counts as 2, so AppearingTransition02 returns at tap 20 and AppearingTransition03
        // at tap 27.
        if (lightningStrikeCounter == 14) lightningStrikeCounter = 1;
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.HiddenToIncomingTransition => State.IncomingLoop,
        State.IncomingToLullTransition => State.LullIdle,
        State.BeachLoomingToHiddenTransition => State.HiddenIdle,
        State.HiddenToBeachLoomingTransition => State.BeachLoomingLoop,
        var state => state,
    };
}

public sealed class LightningStrike : Behavior<LightningStrike.State>
{
    public enum State { HiddenIdle = 0, AppearingTransition01 = 1, AppearingTransition02 = 2, AppearingTransition03 = 3 }

    protected override bool? CollidersOn => CurState != State.HiddenIdle;

    protected override void SetPostTransitionState() => CurState = State.HiddenIdle;
}
