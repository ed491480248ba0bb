namespace Tessaline.Game;

/// <summary>Keeps the buttons of a scene's walks in step with the player's node, the camera and the objects that unlock them.</summary>
public sealed class PlayerMovementController : Component, ISingleton
{
    private PlayerMovement[] playerMovements = [];

    public void InitializePlayerMovementController()
    {
        playerMovements = World.FindAll<PlayerMovement>();
        if (playerMovements.Length == 0) return;
        PlayerController.Instance.CrosswayChange += Refresh;
        PlayerController.Instance.CameraChange += Refresh;
        foreach (var movement in playerMovements) movement.RequiredBehaviorStateToUnlock?.Behavior?.StateChange += Refresh;
        TryEnableOrChangeLockStatePlayerMovementButtonOnRequirementChange();
    }

    public void TryEnableOrChangeLockStatePlayerMovementButtonOnRequirementChange()
    {
        foreach (var movement in playerMovements) movement.Refresh();
    }

    private void Refresh(Component? changed) => TryEnableOrChangeLockStatePlayerMovementButtonOnRequirementChange();
}
