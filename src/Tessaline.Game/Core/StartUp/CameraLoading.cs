/*
 * Points the player's CurCamera at this entity's camera and turns the player's camera controller
 * off until Disable reverses it; GameInitializer brackets a scene's loading with the two calls.
 */
namespace Tessaline.Game;

/// <summary>Stands in for the player's camera while a scene starts.</summary>
public sealed class CameraLoading : Component, ISingleton
{
    public Camera CamLoading => Entity.Get<Camera>()!;

    public void Enable()
    {
        PlayerController.Instance.CurCamera = CamLoading;
        PlayerCameraController.Instance.Disable();
        CamLoading.Enabled = true;
    }

    public void Disable()
    {
        PlayerController.Instance.CurCamera = PlayerCameraController.Instance.SelfCamera;
        PlayerCameraController.Instance.Enable();
        CamLoading.Enabled = false;
    }
}
