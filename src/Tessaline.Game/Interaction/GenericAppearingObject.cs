/*
 * Supplies the blend, collider and follow-up rules that the base class reads as it applies a
 * state, which is saved with the scene.
 */
namespace Tessaline.Game;

/// <summary>Scenery that the story brings into view, or lets fade.</summary>
public sealed class GenericAppearingObject : Behavior<GenericAppearingObject.State>
{
    public enum State
    {
        HiddenIdle = 0, VisibleIdle = 1, AsInViewportIdle = 2, HalfVisibleLoop = 3, VisibleLoop = 4, AppearingOneByOneTransition = 5,
        AppearingOneByOneReverseTransition = 6, LakeAppearingTransition = 7, LakeVisibleLoop = 8,
    }

    public bool HasCustomCrossfade { get; set; }

    /// <summary>In lengths of the entered clip.</summary>
    public float CustomCrossfade { get; set; } = 0.1f;

    public override SaveMode SaveMode => SaveMode.Scene;

    /// <summary>
    /// The custom length is tested first: when it is set to 0.1, even VisibleIdle blends over 0.1
    /// of its clip, not 0.25.
    /// </summary>
    protected override Blend StateBlend => CurState switch
    {
        _ when HasCustomCrossfade => Blend.Lengths(CustomCrossfade),
        State.VisibleIdle or State.AppearingOneByOneTransition or State.AppearingOneByOneReverseTransition => Blend.Lengths(0.25f),
        _ => Blend.Usual,
    };

    protected override bool? CollidersOn => CurState != State.HiddenIdle;

    /// <summary>
    /// On loading this runs before the first clip plays, so a saved 5 starts as 1 and does not
    /// appear again. Other states return themselves, which causes no change.
    /// </summary>
    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.AppearingOneByOneTransition or State.AppearingOneByOneReverseTransition => State.VisibleIdle,
        State.LakeAppearingTransition => State.LakeVisibleLoop,
        var state => state,
    };
}
