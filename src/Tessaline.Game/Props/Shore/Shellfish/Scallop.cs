/*
 * Opens a closed scallop in two steps after one tap. ActionOnUse starts UseTransition02,
 * SetPostTransitionState follows it with UseTransition and then OpenLoop, and
 * SoundPlayingOnStateChange gives each step its own sound. OpenLoop leads nowhere from here, so
 * further taps don't close the shell.
 */
using static Tessaline.Game.Scallop.State;

namespace Tessaline.Game;

/// <summary>A scallop shut tight on the shore. A knock, and it opens.</summary>
public sealed class Scallop : Behavior<Scallop.State>, IUseAction, IBehaviorUseFeedbackSound
{
    public Scallop() => TapFeedback<State>(null, SoundOneShotInputFeedbackType.CrustaceanUse, ClosedLoop, OpenLoop, UseTransition, UseTransition02);

    /// <summary>
    /// The numbers don't follow the order of play: UseTransition02 comes before UseTransition.
    /// </summary>
    public enum State { HiddenIdle = 0, ClosedLoop = 1, OpenLoop = 2, UseTransition = 3, UseTransition02 = 4 }

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override Blend StateBlend => Blend.Lengths(0.05f);

    /// <summary>
    /// The colliders go off only while the shell opens, and come back on with OpenLoop.
    /// </summary>
    protected override bool? CollidersOn => CurState switch
    {
        ClosedLoop or OpenLoop or UseTransition02 => true,
        UseTransition => false,
        _ => null,
    };

    public void ActionOnUse()
    {
        if (CurState == ClosedLoop) CurState = UseTransition02;
    }

    // The knock first, and then the shell opens.
    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        UseTransition02 => UseTransition,
        UseTransition => OpenLoop,
        var state => state,
    };

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState == UseTransition02) PlayRandomSound("Hit", 3);
        else if (CurState == UseTransition) PlaySound("Opening01");
    }
}
