/*
 * Shows a sparkle for one transition, turning it as a billboard meanwhile, and then hides it
 * again.
 */
namespace Tessaline.Game;

/// <summary>The sparkle that tells the player that a step of a puzzle is solved.</summary>
public sealed class RewardFeedbackEffect : Behavior<RewardFeedbackEffect.State>
{
    public enum State { HiddenIdle = 0, VisibleTransition = 1 }

    public Entity? PositionAnchor { get; set; }

    public override SaveMode SaveMode => SaveMode.None;

    protected override Blend StateBlend => Blend.AtOnce;

    /// <summary>
    /// Copies the position once per call, so the sparkle doesn't follow an anchor that moves later.
    /// Without an anchor it stays put.
    /// </summary>
    public void SetPositionToAnchorPosition()
    {
        if (PositionAnchor is not null) Entity.Position = PositionAnchor.Position;
    }

    protected override void OnAfterFrame()
    {
        if (CurState == State.VisibleTransition) TrySetBillboardRotation();
    }

    protected override void SetPostTransitionState() => CurState = State.HiddenIdle;
}
