/*
 * Adds to the fading machine the conditions that hide an image, and entry points that only set its
 * state for later frames to act on.
 */
namespace Tessaline.Game;

/// <summary>An image that fades and follows an anchor as a button does, but cannot be pressed.</summary>
public abstract class UIContent : FadingElement
{
    protected UIContent() => FeedbackTransitionDuration = 0.02f;

    /// <summary>
    /// A locked player hides only anchored content; a cutscene or the observer hides both kinds.
    /// </summary>
    public override bool MustForceHide =>
        CutsceneController.InstanceOrNull is { IsCutsceneInProgress: true }
        || (CurUIWorldAnchor is not null && PlayerController.InstanceOrNull is { IsLocked: true })
        || ObserverController.InstanceOrNull is { IsInObserver: true };

    public virtual void Enable(float fadeInDurationCoeff, bool startHidden)
    {
        // The coefficient is kept, so it also scales later fade-ins after a forced hide.
        SetFadeInCoeff(fadeInDurationCoeff);
        BeginFadeIn(startHidden);
    }

    public void ChangeColor() => ColorChangeAction();

    internal void Follow(UIWorldAnchor? anchor) => CurUIWorldAnchor = anchor;

    internal void Disable(float fadeOutDurationCoeff) => BeginFadeOut(fadeOutDurationCoeff);

    protected abstract void ColorChangeAction();
}
