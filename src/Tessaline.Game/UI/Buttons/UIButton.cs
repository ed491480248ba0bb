namespace Tessaline.Game;

/// <summary>
/// Every control of the game. It needs a graphic on its own entity, and takes a press only while it is wholly faded in.
/// One that follows an anchor does so by moving its parent, which leaves the button itself free for clips.
/// </summary>
public abstract partial class UIButton : FadingElement, IHasSounds
{
    /// <summary>The canvas units kept between a button that follows a point of the scene and the side of the screen.</summary>
    public const float ScreenMargin = 24;

    protected UIButton() => RemoveListenerAndResetButton();

    /// <summary>At first <see cref="ActionOnUse"/> and <see cref="SoundOnUse"/>, in that order.</summary>
    public event Action? OnClick;

    public SoundBank SoundsState { get; } = new();

    public bool IsBackButtonControlled { get; set; }

    public bool ImmuneToMustForceHide { get; set; }

    /// <summary>It follows an anchor, but stays while interaction is locked.</summary>
    public bool UsingWorldAnchorInFixedScreen { get; set; }

    /// <summary>Its graphic may be wholly clear while it is enabled.</summary>
    public bool IsButtonInvisible { get; set; }

    public bool SealIsUnlocked { get; set; }

    /// <summary>
    /// A press that lands while it fades in ends the fade and counts, so that a button on which the eye already rests is never
    /// pressed in vain. Others take no press before they are wholly there.
    /// </summary>
    public bool TakesPressWhileFadingIn { get; set; }

    public bool IsInWorldMap { get; private set; }

    public bool IsBeingUsed => false;

    public Button ButtonComponent => field ??= Entity.Get<Button>() ?? Entity.Add(new Button { IsInteractable = false });

    public override bool MustForceHide =>
        !ImmuneToMustForceHide && (IsInWorldMap ? PaintingMenuCameraController.InstanceOrNull is { IsFocusing: true } : IsStoryInTheWay);

    public bool PlayerControllerAuthorization => PlayerController.InstanceOrNull is not { WaitingForReEnableButtons: true };

    private protected override bool MayReappear => PlayerControllerAuthorization;

    private bool IsStoryInTheWay =>
        CutsceneController.InstanceOrNull is { IsCutsceneInProgress: true }
        || (CurUIWorldAnchor is not null && !UsingWorldAnchorInFixedScreen && IsPlayerKeptFromInteracting)
        || ObserverController.InstanceOrNull is { IsInObserver: true }
        || ScreenEffectController.InstanceOrNull is { IsBlackBarsEnabled: true };

    private static bool IsPlayerKeptFromInteracting =>
        PlayerController.InstanceOrNull is not null && GameController.InstanceOrNull is { CanInteract: false };

    public abstract void ActionOnUse();

    public virtual void SoundOnUse() { }

    public virtual void BackButtonActionOnPress() { }

    public void RemoveListenerAndResetButton() => OnClick = (Action)ActionOnUse + SoundOnUse;

    public void RemoveAllListenerWithoutSoundOnUse() => OnClick = SoundOnUse;

    public void PlaySound(string soundName) => SoundsState.PlayAsIs(soundName);

    public void PlaySoundDelayed(string soundName, float delay) => SoundsState.PlayDelayedAsIs(soundName, delay);

    public void StopSound(string soundName) => SoundsState.Stop(soundName);

    public void TrySetWorldAnchorPosition() => FollowAnchor();

    protected override void OnCreate()
    {
        base.OnCreate();
        CaptureLooks();
        IsInWorldMap = World.Find<Scene>()?.SceneType == SceneType.WorldMapMenu;
        ButtonComponent.Clicked += Press;
        MatchPointerToState();
    }

    private protected override void FollowAnchor()
    {
        if (CurUIWorldAnchor is not { } anchor || CurState == State.Hidden || (!IsInWorldMap && MustForceHide)) return;
        var follower = Entity.Parent ?? Entity;
        UIWorldAnchor.Place(follower, anchor.Entity);

        // A marker of the map stands on its place as the map slides under it. A way in the view whose point lies near a side of the
        // screen would be cut in half there, too little of it left to be known or touched: it stands wholly on the screen instead.
        if (!IsInWorldMap) KeepWhollyOnScreen(follower);
    }

    /// <summary>Moves the button in from the sides of the screen, by its size at rest: its own breathing must not push it about.</summary>
    private void KeepWhollyOnScreen(Entity follower)
    {
        var rect = Entity.Rect;
        var atRest = rect.Local.Transformed(follower.WorldMatrix);
        if (rect.Size.X <= 0 || atRest.Size.X <= 0) return;
        var margin = ScreenMargin * atRest.Size.X / rect.Size.X;
        var room = new Rect(Vector2.Zero, World.ScreenSize).Grown(-margin);
        if (room.Size.X < atRest.Size.X || room.Size.Y < atRest.Size.Y) return;

        var shift = Vector2.Max(Vector2.Zero, room.Min - atRest.Min) - Vector2.Max(Vector2.Zero, atRest.Max - room.Max);
        if (shift != Vector2.Zero) follower.Position += new Vector3(shift, 0);
    }

    private protected override void OnStateChange()
    {
        base.OnStateChange();
        SaveLooks();
        MatchPointerToState();
    }

    private protected override void RunState()
    {
        var state = CurState;
        if (state == State.Enabled && IsBackButtonControlled && World.Input.BackPressed) BackButtonActionOnPress();
        KeepLooks(state);

        // The back action may have sent it away, and then it must not be merely hidden.
        if (CurState != state) return;
        if (state == State.Enabled && CurUIWorldAnchor is { IsVisible: false, OrbitalUIParent: { } seals })
        {
            OrbitalUI.Instance.DisableUISignList(seals, 1);
        }

        base.RunState();
        if (state == State.FadingOut && PostFadingOutState == State.Disabled && IsAnchorOutOfView) CurState = State.Disabled;
    }

    // A button that is still drawn while it fades out takes no press, but keeps the touch from the world behind it.
    private void MatchPointerToState() =>
        (Visual.IsPointerTarget, ButtonComponent.IsInteractable) = (IsEnabled || CurState == State.FadingOut, IsPressable);

    private bool IsPressable => CurState == State.Enabled || (TakesPressWhileFadingIn && CurState == State.FadingIn);

    private void Press()
    {
        if (!IsPressable) return;
        FinishFadeIn();
        if (CurState == State.Enabled) OnClick?.Invoke();
    }
}
