/*
 * Walks the chest through its states: a tap starts a lid transition, and the end of that
 * transition settles in the matching loop. Only the first opening passes through the full states,
 * since closing from either opened loop leads to the empty ones. Rising is started elsewhere, and
 * its end uses OldState to choose where the chest resumes.
 */
using static Tessaline.Game.WarriorChest.State;

namespace Tessaline.Game;

/// <summary>The old warriors' chest, which rises as the player comes near. Its first opening shows what it holds; it is empty ever after.</summary>
public sealed class WarriorChest : Behavior<WarriorChest.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public WarriorChest()
    {
        TrueSaveMode = SaveMode.Temp;
        TapFeedback(FXOneShotInputFeedbackType.DustWoodUse, SoundOneShotInputFeedbackType.OldChestUse, AppearingTransition,
            ClosedFullLoop, OpeningFullTransition, OpenedFullLoop, ClosingEmptyTransition, ClosedEmptyLoop, OpeningEmptyTransition,
            OpenedEmptyLoop);
    }

    public enum State
    {
        /// <summary>
        /// OldState holds these numbers as a plain int, so renumbering a state changes what a chest
        /// returns to.
        /// </summary>
        HiddenIdle = 0, AppearingTransition = 1, ClosedFullLoop = 2, OpeningFullTransition = 3, OpenedFullLoop = 4,
        ClosingEmptyTransition = 5, ClosedEmptyLoop = 6, OpeningEmptyTransition = 7, OpenedEmptyLoop = 8,
    }

    /// <summary>What it returns to when it rises again; naught for a chest that has never risen.</summary>
    public int OldState { get; set; }

    /// <summary>
    /// The arms are tried in order. A lid that has just finished moving cuts straight into its
    /// loop, while the same loop reached from elsewhere, such as ClosedEmptyLoop after
    /// AppearingTransition, blends over 0.1.
    /// </summary>
    protected override Blend StateBlend => (PrevState, CurState) switch
    {
        (OpeningFullTransition, OpenedFullLoop) or (OpeningEmptyTransition, OpenedEmptyLoop) or (ClosingEmptyTransition, ClosedEmptyLoop)
            => Blend.AtOnce,
        (_, OpenedFullLoop or OpenedEmptyLoop or ClosedEmptyLoop) => Blend.Lengths(0.1f),
        _ => Blend.Lengths(0.08f),
    };

    protected override bool? CollidersOn => CurState is not (HiddenIdle or AppearingTransition);

    /// <summary>
    /// A tap during a transition or while hidden leaves the state as it is.
    /// </summary>
    public void ActionOnUse() => CurState = CurState switch
    {
        ClosedFullLoop => OpeningFullTransition,
        OpenedFullLoop or OpenedEmptyLoop => ClosingEmptyTransition,
        ClosedEmptyLoop => OpeningEmptyTransition,
        _ => CurState,
    };

    /// <summary>
    /// An OldState of 0 gives a full chest, while 6 brings it back as ClosedEmptyLoop.
    /// </summary>
    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        AppearingTransition => OldState == 0 ? ClosedFullLoop : States<State>.Of(OldState),
        OpeningFullTransition => OpenedFullLoop,
        ClosingEmptyTransition => ClosedEmptyLoop,
        OpeningEmptyTransition => OpenedEmptyLoop,
        _ => CurState,
    };

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState is OpeningFullTransition or OpeningEmptyTransition) PlayRandomSound("Opening", 1);
        else if (CurState == ClosingEmptyTransition) PlayRandomSound("Closing", 1);
    }
}
