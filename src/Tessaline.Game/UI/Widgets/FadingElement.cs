namespace Tessaline.Game;

/// <summary>
/// The machine that buttons, texts and contents share. An operation only sets the state; the next step acts on it.
/// A widget steps aside to <see cref="State.Hidden"/> while the game forbids it or its anchor is out of view, and comes back by
/// itself. <see cref="State.Disabled"/> switches it off until it is enabled again.
/// </summary>
public abstract class FadingElement : UIElement
{
    private float fadeInCoeff = 1;
    private float? disablingInfoTransitionDuration;
    private float stateTimer;
    private State prevState;

    public enum State
    {
        Hidden = 0, Enabled = 1, Disabled = 2, Uninteractable = 3, FeedbackIn = 4, FeedbackOut = 5, FadingIn = 6, FadingOut = 7,
    }

    /// <summary>A fade lasts the square of its duration, times the coefficient that it was asked for with.</summary>
    public float EnablingTransitionDuration { get; set; } = 1;

    /// <inheritdoc cref="EnablingTransitionDuration"/>
    public float DisablingTransitionDuration { get; set; } = 0.5f;

    public float FeedbackTransitionDuration { get; set; } = 0.2f;

    public Color FeedbackColor { get; set; } = Color.White;

    public State CurState { get; protected set; }

    public string CurStateName => CurState.ToString();

    public bool IsEnabled => CurState is State.FadingIn or State.Enabled;

    /// <summary>The point that it follows; none for a widget that is fixed on the screen.</summary>
    public UIWorldAnchor? CurUIWorldAnchor { get; protected set; }

    public AnchoredRect RectTransform => Entity.Rect;

    public abstract bool MustForceHide { get; }

    private protected State PostFeedbackState { get; set; } = State.FadingOut;

    private protected State PostFadingInState { get; set; } = State.Enabled;

    private protected State PostFadingOutState { get; set; } = State.Disabled;

    /// <summary>The graphic on its own entity.</summary>
    private protected FadedGraphic Main =>
        field ??= new(Entity.Get<Graphic>() ?? throw new InvalidOperationException($"{this} has no graphic."));

    private protected bool IsAnchorOutOfView => CurUIWorldAnchor is { IsVisible: false } && !KeepsInView;

    /// <summary>Whether it stays shown while its anchor is out of view, at the edge of the screen that is nearer to it.</summary>
    private protected virtual bool KeepsInView => false;

    private protected virtual bool MayReappear => true;

    protected override void OnCreate() => Main.Save();

    protected override void OnFrame()
    {
        FollowAnchor();
        if (CurState != prevState)
        {
            (prevState, stateTimer) = (CurState, 0);
            OnStateChange();
        }

        RunState();
    }

    // Cameras turn after the frame, and a widget that lagged a step behind them would swim.
    protected override void OnAfterFrame() => FollowAnchor();

    private protected virtual void FollowAnchor()
    {
        if (CurUIWorldAnchor is { } anchor) UIWorldAnchor.Place(Entity, anchor.Entity);
    }

    private protected virtual void OnStateChange() => Main.Save();

    private protected virtual void Fade(bool isAppearing, float progress) => Main.Fade(isAppearing, progress);

    private protected virtual void RunState()
    {
        switch (CurState)
        {
            case State.Hidden when !IsAnchorOutOfView && !MustForceHide && MayReappear:
                (CurState, PostFadingInState) = (State.FadingIn, State.Enabled);
                break;
            case State.Enabled or State.Uninteractable when MustForceHide || IsAnchorOutOfView:
                (CurState, PostFadingOutState) = (State.FadingOut, State.Hidden);
                break;
            case State.Disabled:
                Entity.Active = false;
                break;
            case State.FeedbackIn when Advance(FeedbackTransitionDuration, State.FeedbackOut) is { } progress:
                Main.Blend(FeedbackColor, progress);
                break;
            case State.FeedbackOut when Advance(FeedbackTransitionDuration, PostFeedbackState) is { } progress:
                Main.Blend(Main.Initial, progress);
                break;
            case State.FadingIn when Advance(FadeInSeconds, PostFadingInState) is { } progress:
                Fade(isAppearing: true, progress);
                break;
            case State.FadingOut when Advance(FadeOutSeconds, PostFadingOutState) is { } progress:
                Fade(isAppearing: false, progress);
                break;
        }
    }

    /// <summary>Ends a fade-in that is under way, as if its time had run out.</summary>
    public void FinishFadeIn()
    {
        if (CurState != State.FadingIn) return;
        Fade(isAppearing: true, 1);
        CurState = PostFadingInState;
    }

    private protected void SetFadeInCoeff(float coeff) => fadeInCoeff = coeff;

    /// <summary>Switches it on, wholly clear.</summary>
    private protected void BeginFadeIn(bool startHidden)
    {
        Entity.Active = true;
        Main.Graphic.Color = Main.Initial.WithAlpha(0);
        CurState = startHidden ? State.Hidden : State.FadingIn;
    }

    private protected void BeginFadeOut(float coeff, State then = State.Disabled) =>
        (disablingInfoTransitionDuration, CurState, PostFadingOutState) = (DisablingTransitionDuration * coeff, State.FadingOut, then);

    private protected float FadeInSeconds => EnablingTransitionDuration * EnablingTransitionDuration * fadeInCoeff;

    private float FadeOutSeconds => DisablingTransitionDuration * (disablingInfoTransitionDuration ?? DisablingTransitionDuration);

    /// <summary>How far a timed state has come after this step, or nothing once it has handed over to the next.</summary>
    private float? Advance(float seconds, State next)
    {
        if (stateTimer < seconds) return (stateTimer += World.DeltaTime) / seconds;
        CurState = next;
        return null;
    }
}
