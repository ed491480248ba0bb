/*
 * Settles the distant lighthouse after each transition: 3 becomes extinguished, 4 becomes alight.
 * It never starts one itself, so lighting it means setting ExtinguishedToAlightTransition from
 * elsewhere.
 */
namespace Tessaline.Game;

/// <summary>The lighthouse as it is seen from afar.</summary>
public sealed class Lighthouse : Behavior<Lighthouse.State>
{
    public enum State
    {
        HiddenIdle = 0, ExtinguishedIdle = 1, AlightLoop = 2, HiddenToExtinguishedTransition = 3, ExtinguishedToAlightTransition = 4,
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.HiddenToExtinguishedTransition => State.ExtinguishedIdle,
        State.ExtinguishedToAlightTransition => State.AlightLoop,
        var state => state,
    };
}
