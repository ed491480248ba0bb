namespace Tessaline.Game;

/// <summary>
/// An observation point, such as the eyepiece of a telescope: a button in the world that changes to a camera of its own, behind a
/// moment of black. Its anchor and camera are among its children.
/// </summary>
public sealed class Observer : Component
{
    private const float FadeSeconds = 0.5f, SwitchSeconds = 0.8f;

    private bool wasObserverActive;

    /// <summary>Raised with <see cref="IsObserverActive"/> in the first frame, and in the frame after each change.</summary>
    public event Action<bool>? StateChangeCameraObserver;

    /// <summary>Raised at the press: with true on entering, and with false on leaving.</summary>
    public event Action<bool>? OnButtonPressed;

    public Crossway? RequiredCrossway { get; set; }

    public RequiredBehaviorState? RequiredBehaviorState { get; set; }

    public UIWorldAnchor UIWorldAnchor { get; set; } = null!;

    public ButtonType GameButtonType { get; set; } = ButtonType.Observer;

    public Camera ObserverCamera { get; set; } = null!;

    /// <summary>The button that is offered. It is kept while the point is in use, and comes back afterwards.</summary>
    public UIButton? CurUIButton { get; set; }

    public bool IsObserverActive { get; private set; }

    public void ObserverEnabling()
    {
        OnButtonPressed?.Invoke(true);
        BehindBlack(() =>
        {
            EnableObservationPointCamera();
            GameController.Instance.CanInteract = true;
        });
    }

    public void ObserverDisabling()
    {
        OnButtonPressed?.Invoke(false);
        CloseObserverButton.Instance.DisableButton();
        BehindBlack(DisableObservationCamera);
    }

    public void EnableObservationPointCamera()
    {
        ObserverCamera.Enabled = true;
        ObserverCamera.Background = PlayerCameraController.Instance.SelfCamera.Background;
        ScreenEffectController.Instance.EnableObserverEffectsPanel();
        PlayerCameraController.Instance.Disable();
        CloseBoxes();
        PlayerController.Instance.CurCamera = ObserverCamera;
        ObserverController.Instance.IsInObserver = IsObserverActive = true;
        CloseObserverButton.Instance.EnableButton();
        Entity.InChildren<ObserverCameraController>()?.SetAtStartPosWhenUsed();
        PlayerController.Instance.LockMovementAndRotation();
    }

    public void DisableObservationCamera()
    {
        CurUIButton?.Enable(UIWorldAnchor);
        ObserverCamera.Enabled = false;
        ScreenEffectController.Instance.DisableObserverEffectsPanel();
        PlayerCameraController.Instance.Enable();
        PlayerController.Instance.CurCamera = PlayerCameraController.Instance.SelfCamera;
        ObserverController.Instance.IsInObserver = IsObserverActive = false;
        CloseObserverButton.Instance.DisableButton();
        PlayerController.Instance.ResumeMovementAndRotation(forceIdleState: false);
    }

    protected override void OnFirstFrame() => StateChangeCameraObserver?.Invoke(IsObserverActive);

    protected override void OnFrame()
    {
        if (IsObserverActive != wasObserverActive) StateChangeCameraObserver?.Invoke(IsObserverActive);
        wasObserverActive = IsObserverActive;
    }

    private static void CloseBoxes()
    {
        if (GameMenuGUIController.InstanceOrNull is not { } hub) return;
        if (hub.InfoBox.IsShown) hub.InfoBox.Disable(withFadeOut: true);
        if (hub.AreaBox.IsShown) hub.AreaBox.Disable(withFadeOut: true);
    }

    private void BehindBlack(Action change)
    {
        ScreenEffectController.Instance.FadeFullscreenIn(null, FadeSeconds);
        After(SwitchSeconds, () =>
        {
            change();
            ScreenEffectController.Instance.FadeFullscreenOut(null, FadeSeconds, false);
        });
    }
}
