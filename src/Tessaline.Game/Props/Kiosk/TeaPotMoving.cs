using static Tessaline.Game.TeaPotMoving.State;

namespace Tessaline.Game;

/// <summary>
/// The teapot that the fisherman carries from the kiosk to the lake. While he holds it, it rides at his hand, turned to the eye.
/// </summary>
public sealed class TeaPotMoving : Behavior<TeaPotMoving.State>
{
    public enum State
    {
        HiddenOnTeaTableIdle = 0, HiddenOnDrinkingSpotIdle = 1, MovingEmptyWithFishermanLoop = 2, MovingFilledWithTeaWithFishermanLoop = 3,
        HiddenIdle = 4, LakeFishermanPuttingdownLoopTimed = 5,
    }

    public Fisherman? Fisherman { get; set; }

    /// <summary>The fisherman's hand.</summary>
    public Entity? FishermanWorldAnchor { get; set; }

    /// <summary>Once he has left with it, it stays in his hand when the scene is entered again.</summary>
    public override SaveMode SaveMode => SaveMode.Scene;

    protected override bool? CollidersOn => CurState is not (HiddenOnTeaTableIdle or HiddenOnDrinkingSpotIdle or HiddenIdle);

    protected override Blend StateBlend => Blend.Lengths(CurState switch
    {
        MovingFilledWithTeaWithFishermanLoop => 0.5f,
        MovingEmptyWithFishermanLoop or LakeFishermanPuttingdownLoopTimed => 0.1f,
        _ => 0.2f,
    });

    public override void LoadingActionOnEventSubscribing() => Watch(Fisherman, _ =>
    {
        if (Fisherman!.CurState == Game.Fisherman.State.KioskLeavingToLakeLoopTimed) CurState = MovingFilledWithTeaWithFishermanLoop;
    });

    protected override void OnAfterFrame()
    {
        if (CurState is not (HiddenOnDrinkingSpotIdle or MovingEmptyWithFishermanLoop or MovingFilledWithTeaWithFishermanLoop)) return;
        KeepTo(FishermanWorldAnchor);
        TrySetBillboardRotation();
    }
}
