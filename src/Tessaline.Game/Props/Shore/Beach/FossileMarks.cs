using static Tessaline.Game.FossileMarks.State;

namespace Tessaline.Game;

/// <summary>The fossil marks in the sand by the pools, which light while a phrase is being played right and flash when it begins anew.</summary>
public sealed class FossileMarks : Behavior<FossileMarks.State>
{
    public enum State { HiddenIdle = 0, VisibleLoop = 1, LightLoop = 2, LightOutAndInTransition = 3 }

    public override SaveMode SaveMode => SaveMode.None;

    protected override Blend StateBlend => CurState == LightOutAndInTransition ? Blend.Lengths(0.1f) : Blend.Lengths(1);

    protected override void SetPostTransitionState()
    {
        if (CurState == LightOutAndInTransition) CurState = LightLoop;
    }
}
