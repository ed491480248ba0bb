namespace Tessaline.Game;

/// <summary>The game's own invitation to rate it, for a store that has none. The menus wait while it is open.</summary>
public sealed class RatingPromptGUIController : Component, ISingleton
{
    private const float BackgroundFadeDuration = 0.58f, FadeDuration = 0.85f, ButtonsFadeDelay = 0.5f;

    public static bool IsOpen => RatingPromptGUIController.InstanceOrNull is { IsPromptOpen: true };

    public Entity ReviewPromptPanel { get; set; } = null!;

    public List<Graphic> ReviewPromptBackgroundImages { get; set; } = [];

    /// <summary>Its pictures and texts.</summary>
    public List<Graphic> ReviewPromptGraphics { get; set; } = [];

    public List<UIButton> ReviewPromptButtons { get; set; } = [];

    public bool IsPromptOpen { get; private set; }

    public void OpenReviewPrompt()
    {
        if (IsPromptOpen) return;
        IsPromptOpen = ReviewPromptPanel.Active = true;
        ReviewPromptBackgroundImages.ForEach(image => image.Appear(BackgroundFadeDuration));
        ReviewPromptGraphics.ForEach(graphic => graphic.FadeAlpha = 0);
        After(BackgroundFadeDuration, () => ReviewPromptGraphics.ForEach(graphic => graphic.Appear(FadeDuration)));
        After(BackgroundFadeDuration + ButtonsFadeDelay, () => ReviewPromptButtons.EnableThoseOfUse(FadeDuration));
    }

    public void CloseReviewPrompt()
    {
        if (!IsPromptOpen) return;
        ReviewPromptGraphics.ForEach(graphic => graphic.Vanish(FadeDuration));
        ReviewPromptButtons.ForEach(button => button.DisableUnusedWithForceTime(FadeDuration));
        After(FadeDuration, () => IsPromptOpen = ReviewPromptPanel.Active = false);
    }
}

/// <summary>Opens the store's page, and closes the prompt once the player is back.</summary>
public sealed class RatingRateButton : MenuButton, IOptionalButton
{
    /// <summary>How long a browser may take to come to the front. Some never do.</summary>
    private const float BrowserSeconds = 2;

    public bool IsOfUse => Links.Parse(BuildOptions.Instance.RatingAddress) is not null;

    private bool IsFocus => World.Service<IPlatform>() is not { HasFocus: false };

    public override void ActionOnUse()
    {
        var isOpened = BuildOptions.Instance.IsGalaxyStore && AndroidReviewController.InstanceOrNull?.DisplayGalaxyStoreReview() == true;
        Start(CloseOnReturn(leavesBy: World.Time + (isOpened ? BrowserSeconds : 0)));
    }

    private Routine CloseOnReturn(double leavesBy)
    {
        yield return Wait.While(() => IsFocus && World.Time < leavesBy);
        yield return Wait.Until(() => IsFocus);
        RatingPromptGUIController.Instance.CloseReviewPrompt();
    }
}

public sealed class RatingCancelButton : MenuButton
{
    public override void ActionOnUse() => RatingPromptGUIController.Instance.CloseReviewPrompt();
}
