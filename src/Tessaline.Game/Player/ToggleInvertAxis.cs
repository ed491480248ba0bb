namespace Tessaline.Game;

/// <summary>Beside the toggle of the settings that inverts both axes.</summary>
public sealed class ToggleInvertAxis : Component
{
    public void InvertAxis()
    {
        var axes = Entity.Get<Toggle>()!.IsOn ? CameraAxisState.Inverted : CameraAxisState.Normal;
        CameraAxisHandler.Instance.CameraAxis = axes;
        PlayerController.SetAxes(axes);
        PersistentObjectsHandler.Play(sounds => sounds.MainMenuButtonSounds);
    }
}

/// <summary>Inverts sideways drags until the next scene, without saving.</summary>
public sealed class InvertAxisXButton : UIButton
{
    public override void ActionOnUse() => PlayerController.InvertYawDirection();
}

/// <summary>Makes a drag upward look up until the next scene, without saving.</summary>
public sealed class InvertAxisYButton : UIButton
{
    public override void ActionOnUse() => PlayerController.InvertPitchDirection();
}
