namespace Tessaline.Game;

/// <summary>
/// Tells a player who has not yet turned the view in this scene that a drag does it, once he has stood at a node for a while,
/// touched what is in front of him and found no way on in sight: players who came back to a saved journey had forgotten the
/// prologue's lesson and stood twenty minutes before a close view whose ways all lay behind them.
/// </summary>
public sealed class LookAroundNudge : Component
{
    /// <summary>Seconds at the node before the words, and touches in that time: a player who stands and reads is left alone.</summary>
    private const float Patience = 40;

    private const int FruitlessTouches = 3;

    private Crossway? node;
    private float waited;
    private int touches;
    private bool hasLooked, told;

    public GameUIText Words { get; set; } = null!;

    protected override void OnAfterFrame()
    {
        if (hasLooked || PlayerController.InstanceOrNull is not { } player || InputHandler.InstanceOrNull is not { } input) return;
        if (input.IsLongPressInput && GameController.InstanceOrNull is not { IsDrawingCarriedUnit: true })
        {
            hasLooked = true;
            return;
        }

        if (player.CurCrossway != node) (node, waited, touches, told) = (player.CurCrossway, 0, 0, false);
        if (player.CurMoveState != PlayerController.MoveState.StoppedOnCrossway || GameController.InstanceOrNull is not { CanInteract: true })
        {
            return;
        }

        waited += World.DeltaTime;
        if (input.IsShortPressInput) touches++;
        if (told || waited < Patience || touches < FruitlessTouches || IsAWayInView) return;
        told = true;
        GameUITextController.InstanceOrNull?.TryDisplayText(Words);
    }

    private bool IsAWayInView => World.FindAll<PlayerMovementButton>()
        .Any(way => way.IsEnabled && way.CurUIWorldAnchor is not { IsVisible: false });
}
