using static Tessaline.Game.SmallAlgua.State;

namespace Tessaline.Game;

/// <summary>
/// A small alga of the lair. A bud blooms at a tap; a tap on a bloom makes its great kelp give, once that one lives again. In the
/// lake the alga drifts, in states of its own.
/// </summary>
public sealed class SmallAlgua : Behavior<SmallAlgua.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public SmallAlgua() => TapFeedback(FXOneShotInputFeedbackType.AlguaUse, SoundOneShotInputFeedbackType.AlguaUse, BudLoop,
        BloomedLoop, BloomedUseFromToTransition, LakeFloatingLoopTimed, LakeWaterfallHiddenIdle);

    public enum State
    {
        HiddenIdle = 0, BudLoop = 1, BloomedLoop = 2, BloomedUseFromToTransition = 3, LakeHiddenIdle = 4, LakeFloatingLoopTimed = 5,
        LakeWaterfallHiddenIdle = 6,
    }

    /// <summary>The great kelp that a tap on its bloom makes give, if any.</summary>
    public Algua? LinkedAlgua { get; set; }

    public override SaveMode SaveMode => SaveMode.None;

    protected override Blend StateBlend => Blend.Lengths(CurState switch
    {
        LakeWaterfallHiddenIdle => 0.4f,
        BloomedLoop => 0.12f,
        _ => 0.1f,
    });

    protected override bool? CollidersOn => CurState is not (HiddenIdle or LakeHiddenIdle or LakeWaterfallHiddenIdle);

    public void ActionOnUse()
    {
        if (CurState == BudLoop) CurState = BloomedLoop;
        else if (CurState == BloomedLoop)
        {
            if (LinkedAlgua is { CurState: Algua.State.RevivedLoop or Algua.State.DeadToRevivedTransition } algua)
                algua.CurState = Algua.State.ProducingAlguaTransition;
            CurState = BloomedUseFromToTransition;
        }
    }

    protected override void SetPostTransitionState()
    {
        if (CurState == BloomedUseFromToTransition) CurState = BloomedLoop;
    }
}
