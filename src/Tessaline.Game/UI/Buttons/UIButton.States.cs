namespace Tessaline.Game;

// Coming, going and answering a press. A coefficient of 0 counts as 1.
public abstract partial class UIButton
{
    private Picture? ownFace;

    /// <summary>Fades in as slowly as it did last time. A button with an entrance of its own plays it here.</summary>
    public virtual void Enable() => Appear(startHidden: false);

    public virtual void EnableWithoutAnim(float fadeInDurationCoeff = 1) =>
        EnableWithFadeCoeffValue(fadeInDurationCoeff, startHidden: false);

    public void EnableWithFadeCoeffValue(float fadeInDurationCoeff, bool startHidden)
    {
        SetFadeInCoeff(OrOne(fadeInDurationCoeff));
        Appear(startHidden);
    }

    /// <summary>Shown at a point. A pooled button wears the face that the point asks for, or else its own.</summary>
    public void Enable(UIWorldAnchor worldAnchor, bool startHidden = false, float fadeInDurationCoeff = 1)
    {
        CurUIWorldAnchor = worldAnchor;
        if (Visual is Image image)
        {
            ownFace ??= image.Picture;
            image.Picture = worldAnchor.ButtonFace ?? ownFace;
        }

        if (!worldAnchor.IsInitialized) worldAnchor.ReInitialize();
        Entity.Active = true;
        EnableWithFadeCoeffValue(fadeInDurationCoeff, startHidden || IsAnchorOutOfView || MustForceHide);
    }

    public void Enable(Vector2 screenPosition)
    {
        Enable();
        RectTransform.AnchoredPosition = screenPosition;
    }

    public void EnableInstant()
    {
        Entity.Active = true;
        Visual.Color = Main.Saved.WithAlpha(InitialColor.A);
        if (IsTextEnabled) text?.Graphic.Alpha = text.Initial.A;
        if (IsBonusImageEnabled) BonusImage?.Alpha = 0;
        CurState = State.Enabled;
    }

    public void EnableInstant(Vector2 screenPosition)
    {
        EnableInstant();
        RectTransform.AnchoredPosition = screenPosition;
    }

    public void DisableUnused(float fadeOutDurationCoeff = 1) => BeginFadeOut(OrOne(fadeOutDurationCoeff));

    /// <summary>Fades out in exactly that time, which is its base duration from now on.</summary>
    public void DisableUnusedWithForceTime(float duration)
    {
        DisablingTransitionDuration = duration;
        BeginFadeOut(duration > 0 ? 1 / duration : 1);
    }

    public void DisableUnusedInstant(bool deactiveText)
    {
        CurState = State.Disabled;
        if (deactiveText) TextInButton?.Entity.Active = false;
    }

    public void FadeOutThenFadeIn(float delayToFadeIn, float fadeOutDurationCoeff = 1, float fadeInDurationCoeff = 1)
    {
        SetFadeInCoeff(OrOne(fadeInDurationCoeff));
        BeginFadeOut(OrOne(fadeOutDurationCoeff), then: delayToFadeIn > 0 ? State.Disabled : State.FadingIn);
        if (delayToFadeIn > 0) ButtonController.Instance.DelayForEnableButtonWithoutAnimVoid(delayToFadeIn, this);
    }

    public void SetFeedback() => (CurState, PostFeedbackState) = (State.FeedbackIn, State.Enabled);

    public void SetFeedbackAndDisable() =>
        (CurState, PostFeedbackState, PostFadingOutState) = (State.FeedbackIn, State.FadingOut, State.Disabled);

    public void SetFeedbackAndDisableInstant() => (CurState, PostFeedbackState) = (State.FeedbackIn, State.Disabled);

    public void EnableInteraction()
    {
        if (CurState == State.Uninteractable) CurState = State.Enabled;
        else if (IsFlashing && PostFeedbackState == State.Uninteractable) PostFeedbackState = State.Enabled;
    }

    /// <summary>A button in the middle of its flash is left unpressable once the flash is over.</summary>
    public void DisableInteraction()
    {
        if (IsEnabled) CurState = State.Uninteractable;
        else if (IsFlashing && PostFeedbackState == State.Enabled) PostFeedbackState = State.Uninteractable;
    }

    /// <summary>Its fade-ins end without making it pressable, until it next comes back from hiding.</summary>
    public void DisableInteractionAfterEnable() => PostFadingInState = State.Uninteractable;

    public void AllowInteractionAfterEnable() => PostFadingInState = State.Enabled;

    private bool IsFlashing => CurState is State.FeedbackIn or State.FeedbackOut;

    private static float OrOne(float coeff) => coeff == 0 ? 1 : coeff;

    private void Appear(bool startHidden)
    {
        BeginFadeIn(startHidden);
        if (IsTextEnabled) TextInButton?.Alpha = 0;
        if (IsBonusImageEnabled) BonusImage?.Alpha = 0;
    }
}
