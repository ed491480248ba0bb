namespace Tessaline.Game;

public enum CameraAxisState { Normal = 0, Inverted = 1 }

/// <summary>The player's choice of which way a drag turns the view. It is saved as soon as it is made.</summary>
public sealed class CameraAxisHandler : Component, ISingleton
{
    private CameraAxisState cameraAxis;

    public CameraAxisState CameraAxis
    {
        get => cameraAxis;
        set
        {
            cameraAxis = value;
            SaveCameraAxis();
        }
    }

    public void SaveCameraAxis() => DataIO.SaveSettings();

    protected override void OnCreate() => cameraAxis = DataIO.TryGetSavedCurCameraAxis();
}
