/*
 * Plays one of three splash transitions and then hides, following its anchor for as long as it
 * shows.
 */
namespace Tessaline.Game;

/// <summary>A splash, which may follow whatever makes it.</summary>
public sealed class WaterEffect : Behavior<WaterEffect.State>
{
    public enum State { HiddenIdle = 0, Visible01Transition = 1, Visible02Transition = 2, Visible03Transition = 3 }

    public Entity? EffectAnchor { get; set; }

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override void OnAfterFrame()
    {
        // A splash without an anchor keeps its own position and rotation.
        if (CurState == State.HiddenIdle || EffectAnchor is null) return;
        Entity.Position = EffectAnchor.Position;
        TrySetBillboardRotation();
    }

    protected override void SetPostTransitionState() => CurState = State.HiddenIdle;
}
