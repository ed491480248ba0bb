using static Tessaline.Game.BaitPouch.State;

namespace Tessaline.Game;

/// <summary>The little pouch of bait that rides on the fisherman's hip. A tap jostles it.</summary>
public sealed class BaitPouch : Behavior<BaitPouch.State>, IUseAction
{
    public enum State { HiddenIdle = 0, OnFishermanLoop = 1, OnFishermanUseTransition = 2 }

    /// <summary>The point on the fisherman that it follows.</summary>
    public Entity? OnFishermanAnchor { get; set; }

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override bool? CollidersOn => CurState != HiddenIdle;

    public void ActionOnUse()
    {
        if (CurState == OnFishermanLoop) CurState = OnFishermanUseTransition;
    }

    protected override void SetPostTransitionState()
    {
        if (CurState == OnFishermanUseTransition) CurState = OnFishermanLoop;
    }

    // Hidden, it stays where it was last seen rather than trailing after him unseen.
    protected override void OnAfterFrame()
    {
        if (CurState != HiddenIdle) KeepTo(OnFishermanAnchor, turnsWithIt: true);
    }
}
