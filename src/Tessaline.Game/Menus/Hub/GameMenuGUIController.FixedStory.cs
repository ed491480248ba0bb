namespace Tessaline.Game;

// Narration in the middle of the screen, with one button under it.
public sealed partial class GameMenuGUIController
{
    public static readonly Vector2 FixedStoryButtonPlace = new(0, 386);

    public UIText FixedStoryText { get; set; } = null!;

    /// <summary>It is placed by moving its parent.</summary>
    public UIButton FixedStoryButton { get; set; } = null!;

    public bool FixedStoryTextEnabled { get; private set; }

    public bool FixedStoryButtonEnabled { get; private set; }

    private RoutineHandle? fixedTextDue, fixedButtonDue;
    private Action? fixedTextComing;

    public void StartEnableFixedUITextDelayedWithoutIndex(float delay, string text, Color color, float textFadeDurationCoeff) =>
        EnableFixedUITextWithoutIndex(text, color, delay, textFadeDurationCoeff);

    /// <param name="delay">Counts only if there is a text to replace.</param>
    public void EnableFixedUITextWithoutIndex(string text, Color color, float delay, float textFadeDurationCoeff)
    {
        if (FixedStoryTextEnabled)
        {
            DisableFixedUIText(textFadeDurationCoeff);
            fixedTextComing = () => EnableFixedUITextWithoutIndex(text, color, delay, textFadeDurationCoeff);
            fixedTextDue = After(delay, fixedTextComing);
        }
        else
        {
            FixedStoryText.Enable(color, text, textFadeDurationCoeff);
            FixedStoryTextEnabled = true;
        }

        var (label, language) = (FixedStoryText.Text, LanguageHandler.Instance);
        label.Font = language.GetFontAssetWorldAnchor();
        if (label.SizesItself) language.ApplySizeLimits(label, DownBoxState.FixedStory);
    }

    public void DisableFixedUIText(float fadeDurationCoeff = 1)
    {
        FixedStoryText.Disable(fadeDurationCoeff);
        FixedStoryTextEnabled = false;
    }

    public void EnableFixedUIButton(float fadeDurationCoeff = 1) => EnableFixedUIButton(FixedStoryButtonPlace, fadeDurationCoeff);

    public void EnableFixedUIButton(Vector2 buttonAnchoredPos, float fadeDurationCoeff = 1)
    {
        FixedStoryButton.Entity.Parent!.Rect.AnchoredPosition = buttonAnchoredPos;
        FixedStoryButton.EnableWithoutAnim(fadeDurationCoeff);
        FixedStoryButtonEnabled = true;
    }

    public void StartEnableFixedUIButtonDelayed(float delay, float fadeDurationCoeff)
    {
        fixedButtonDue?.Stop();
        fixedButtonDue = After(delay, () => EnableFixedUIButton(fadeDurationCoeff));
    }

    /// <summary>
    /// A touch on the words of a fixed story. Before its page has settled, the page comes whole at once with its button; after
    /// that, the touch does what the button does.
    /// </summary>
    public void TouchFixedStory()
    {
        if (FixedStoryButton.CurState == FadingElement.State.Enabled)
        {
            FixedStoryButton.ButtonComponent.Click();
            return;
        }

        if (fixedTextDue is { IsRunning: true } && fixedTextComing is { } coming)
        {
            fixedTextDue.Stop();
            coming();
        }

        FixedStoryText.FinishFadeIn();
        if (fixedButtonDue is not { IsRunning: true }) return;
        fixedButtonDue.Stop();
        EnableFixedUIButton();
        FixedStoryButton.EnableInstant();
    }

    public void DisableFixedUIButton(float fadeDurationCoeff = 1)
    {
        FixedStoryButton.DisableUnused(fadeDurationCoeff);
        FixedStoryButtonEnabled = false;
    }
}
