/*
 * Holds the display state of a hanging painting, saved with its scene, and settles its chaptering
 * reveal into the visible loop.
 */
namespace Tessaline.Game;

/// <summary>A painting that hangs in a scene.</summary>
public sealed class WorldPainting : Behavior<WorldPainting.State>
{
    public enum State { HiddenIdle = 0, VisibleLoop = 1, CollectedHidden = 2, HiddenToVisibleChapteringTransition = 3 }

    public int WhichMapPainting { get; set; }

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override Blend StateBlend => Blend.Lengths(0.5f);

    protected override void SetPostTransitionState()
    {
        // The other three states are left as they are here.
        if (CurState == State.HiddenToVisibleChapteringTransition) CurState = State.VisibleLoop;
    }
}
