/*
 * Keeps a glow in step with a stone's state and, when it has an anchor, at that anchor's position.
 * Stone changes choose the glow's state, and the end of a transition moves it on to a resting
 * state.
 */
namespace Tessaline.Game;

/// <summary>A glow, which may follow a stone.</summary>
public sealed class LightEffect : Behavior<LightEffect.State>
{
    public enum State
    {
        HiddenIdle = 0, ActivatedStrongLoop = 1, ActivatedLightLoop = 2, ActivatedLinkedLoop = 3,
        GlowingFromToInvisibleTransition = 4, ActivatingTransition = 5, DeactivatingTransition = 6,
    }

    public Entity? FossileStoneAnchor { get; set; }

    public override SaveMode SaveMode => SaveMode.None;

    public void ActionOnFossileStoneStateChange(FossileStone stone)
    {
        if (stone.CurState == FossileStone.State.DevilAbyssNightActivatedLinkedLoop)
        {
            // The linked loop starts after a random 0.1 to 0.3 seconds. Until then the switch
            // below falls to its last arm and leaves the current state alone.
            After(World.Chance.Range(0.1f, 0.3f), () => CurState = State.ActivatedLinkedLoop);
        }

        CurState = stone.CurState switch
        {
            FossileStone.State.DevilAbyssNightMovingUnderSnowLoopTimed => State.GlowingFromToInvisibleTransition,
            FossileStone.State.DevilAbyssNightSteadyLoop => State.DeactivatingTransition,
            FossileStone.State.DevilAbyssNightWrongTransition or FossileStone.State.DevilAbyssNightRightTransition =>
                State.ActivatingTransition,
            _ => CurState,
        };
    }

    protected override void OnAfterFrame()
    {
        // Without an anchor the glow keeps the place and rotation it already has.
        if (CurState == State.HiddenIdle || FossileStoneAnchor is null) return;
        Entity.Position = FossileStoneAnchor.Position;
        TrySetBillboardRotation();
    }

    /// <summary>
    /// Fading and deactivating end hidden, while activating ends in the light loop; loops stay as
    /// they are.
    /// </summary>
    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.GlowingFromToInvisibleTransition or State.DeactivatingTransition => State.HiddenIdle,
        State.ActivatingTransition => State.ActivatedLightLoop,
        var state => state,
    };
}
