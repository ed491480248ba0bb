/*
 * Hands out buttons by type, reusing a free one from the pool before making another, and runs
 * delays and image fades on their behalf. Callers get a button through the two enabling methods,
 * which reset its click listeners first, so extra listeners must be added after the call. Delays
 * and fades are routines; the void methods start them on this component, while those that return a
 * routine leave the starting to the caller.
 */
namespace Tessaline.Game;

/// <summary>The scene's pool of buttons, and the timers for any button, which cannot run its own while it is switched off.</summary>
public sealed class ButtonController : Component, ISingleton
{
    private const float SecondsBeforeDestruction = 2;

    private readonly WidgetPool<ButtonType, UIButton> pool = new(ButtonResources.ButtonResourcePathByButtonType);

    /// <summary>
    /// Handed to the pool whenever a button is made, so it must be set before the first request
    /// that finds none free.
    /// </summary>
    public Entity GameButtonsPanel { get; set; } = null!;

    public UIButton EnableGameButton(ButtonType type, UIWorldAnchor anchor, bool startHidden = false, float fadeInDurationCoeff = 1)
    {
        var button = Take(type);
        button.Enable(anchor, startHidden, fadeInDurationCoeff);
        // Needs the anchor that Enable has just stored; without one, it would return and leave the
        // button unplaced.
        button.TrySetWorldAnchorPosition();
        anchor.CurUIElement = button;
        return button;
    }

    public UIButton EnableButtonWithoutAnchor(ButtonType type)
    {
        var button = Take(type);
        button.EnableWithFadeCoeffValue(1, startHidden: true);
        return button;
    }

    /// <summary>
    /// Null when none is free, which is what makes Take build one. The button comes with its old
    /// listeners.
    /// </summary>
    public UIButton? GetGameButton(ButtonType type) => pool.FirstFree(type);

    public UIButton GetNewGameButton(ButtonType type) => pool.Make(type, GameButtonsPanel);

    public void DisableButton(UIButton? button, float fadeOutDurationCoeff = 1) => button.IfExists()?.DisableUnused(fadeOutDurationCoeff);

    public Routine WaitForDisableButton(float timeToDisplay, UIButton? buttonToDisable)
    {
        yield return Wait.Seconds(timeToDisplay);
        DisableButton(buttonToDisable);
    }

    public Routine DisableAndDestroyButton(UIButton button, float fadeOutDurationCoeff = 1)
    {
        DisableButton(button, fadeOutDurationCoeff);
        // The wait is the same whatever the coefficient, so a fade has to end within it to be seen
        // whole.
        yield return Wait.Seconds(SecondsBeforeDestruction);
        button.Entity.Destroy();
    }

    public Routine DelayForEnableButtonWithoutAnim(float timeToDelay, UIButton buttonToEnable, float fadeInDurationCoeff = 1)
    {
        yield return Wait.Seconds(timeToDelay);
        buttonToEnable.EnableWithoutAnim(fadeInDurationCoeff);
    }

    public void DelayForEnableButtonWithoutAnimVoid(float timeToDelay, UIButton buttonToEnable, float fadeInDurationCoeff = 1) =>
        Start(DelayForEnableButtonWithoutAnim(timeToDelay, buttonToEnable, fadeInDurationCoeff));

    public Routine WaitForEnablingInteraction(float timeToDisable, UIButton button)
    {
        button.DisableInteraction();
        yield return Wait.Seconds(timeToDisable);
        // Lifts only the uninteractable state, or the one due after a flash, so a button sent away
        // during the wait stays away.
        button.EnableInteraction();
    }

    public void DisableInteractionButtonTimed(float timeToDisable, UIButton button) =>
        Start(WaitForEnablingInteraction(timeToDisable, button));

    public void FadeInYinYangImageButton(UIButton button, float duration)
    {
        // Set before the routine starts, because the loop ends as soon as this flag is false.
        button.IsYinYangImageEnabled = true;
        Start(Approach(button.YinYangImage, 1, duration, () => button.IsYinYangImageEnabled));
    }

    public void FadeOutYinYangImageButton(UIButton button, float duration)
    {
        button.IsYinYangImageEnabled = false;
        Start(Approach(button.YinYangImage, 0, duration, () => true));
    }

    public void FadeInBonusImageButton(UIButton button, float duration)
    {
        button.IsBonusImageEnabled = true;
        Start(Approach(button.BonusImage, 1, duration, () => button.IsBonusImageEnabled));
    }

    public void FadeOutBonusImageButton(UIButton button, float duration)
    {
        // Clearing the flag ends a running fade-in, which would otherwise pull the alpha the other
        // way.
        button.IsBonusImageEnabled = false;
        Start(Approach(button.BonusImage, 0, duration, () => true));
    }

    // Each step covers a share of the rest that equals the seconds gone by, so it is all but done in a third of a second.
    private static Routine Approach(Image? image, float alpha, float duration, Func<bool> goesOn)
    {
        // The duration limits how long this runs and does not set its pace. From 0 towards 1 in
        // frames of 0.1 s, the alpha goes 0.1, 0.28, 0.496.
        for (var timer = 0f; image is not null && timer < duration && goesOn();)
        {
            timer += World.DeltaTime;
            image.Alpha = Maths.Lerp(image.Alpha, alpha, timer);
            yield return Wait.NextFrame;
        }
    }

    private UIButton Take(ButtonType type)
    {
        var button = GetGameButton(type) ?? GetNewGameButton(type);
        button.RemoveListenerAndResetButton();
        return button;
    }
}
