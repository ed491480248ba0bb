namespace Tessaline.Game;

// The graphics that take part in a button's fades. All but its own are optional.
public abstract partial class UIButton
{
    private const float HighlightLeastAlpha = 0.5f;
    private const float HighlightSpeed = 0.5f;

    private FadedGraphic? text, background, yinYang;
    private FadedGraphic[] visuals = [], bonusImages = [];
    private FadedGraphic[]? mainAlone;

    public Graphic Visual => Main.Graphic;

    /// <summary>Its alpha is what a fade-in reaches, and a flash returns to it.</summary>
    public Color InitialColor
    {
        get => Main.Initial;
        set => Main.Initial = value;
    }

    /// <summary>
    /// Faded in place of <see cref="Visual"/>, which comes first among them. Call <see cref="SetImageInfos"/> after a change.
    /// </summary>
    public Graphic[] Visuals { get; set; } = [];

    public HighlightUI HightlightUI { get; } = new();

    public Graphic? HighlightChildImage { get; set; }

    public Image? BackGroundImage { get; set; }

    /// <summary>What its fades move: its own graphic, unless it was given <see cref="Visuals"/>.</summary>
    private FadedGraphic[] MainImages => visuals.Length > 0 ? visuals : mainAlone ??= [Main];

    /// <summary>Colours it, as a lock is coloured by the place that it closes, without disturbing a fade.</summary>
    public void Tint(Color color)
    {
        Visual.Color = color.WithAlpha(Visual.Color.A);
        InitialColor = color.WithAlpha(1);
        FeedbackColor = color.WithAlpha(FeedbackColor.A);
    }

    public void SetImageInfos() => visuals = [.. Visuals.Select(graphic => graphic == Visual ? Main : new(graphic))];

    public void FadeInMainImages(float fadeDuration)
    {
        foreach (var graphic in Visuals) graphic.FadeIn(fadeDuration);
        IsMainImageDisabledByBonusImage = false;
    }

    public void OnlyFadeInMainImage(float fadeDuration)
    {
        Visual.FadeIn(fadeDuration);
        IsMainImageDisabledByBonusImage = false;
    }

    public void FadeOutMainImages(float fadeDuration)
    {
        foreach (var graphic in Visuals) graphic.FadeTo(0, fadeDuration);
    }

    public void OnlyFadeOutMainImage(float fadeDuration) => Visual.FadeTo(0, fadeDuration);

    private protected override void Fade(bool isAppearing, float progress)
    {
        if (isAppearing && !TakesPressWhileFadingIn) progress = HeldBackUntilReady(progress);
        if (!IsMainImageDisabledByBonusImage)
        {
            foreach (var image in MainImages) image.Fade(isAppearing, progress);
        }

        if (IsBonusImageEnabled)
        {
            foreach (var image in bonusImages) image.Fade(isAppearing, progress);
        }

        HightlightUI.HighlightCrossFadeAlpha(progress, isAppearing ? HighlightFadeState.FadeIn : HighlightFadeState.FadeOut);
        background?.Fade(isAppearing, progress);
        FadeSwitched(IsTextEnabled ? text : null);
        FadeSwitched(IsYinYangImageEnabled ? yinYang : null);

        void FadeSwitched(FadedGraphic? part)
        {
            if (isAppearing) part?.Graphic.Entity.Active = true;
            part?.Fade(isAppearing, progress);
        }
    }

    /// <summary>
    /// A button takes no press before it has wholly come, so one that comes slowly must not look ready before it is: it comes to half
    /// its ink over all but the last moment of its fade, and to the full in that moment. A brisk fade is over before a hand can reach
    /// it, and runs evenly.
    /// </summary>
    private float HeldBackUntilReady(float progress)
    {
        const float lastMoment = 0.3f, faint = 0.45f;
        var seconds = FadeInSeconds;
        if (seconds <= 2 * lastMoment) return progress;
        var firming = 1 - lastMoment / seconds;
        return progress < firming ? faint * progress / firming : faint + (1 - faint) * (progress - firming) / (1 - firming);
    }

    private void CaptureLooks()
    {
        HightlightUI.InitializeHighlight(HighlightChildImage);
        (text, background, yinYang) = (FadedGraphic.Of(TextInButton), FadedGraphic.Of(BackGroundImage), FadedGraphic.Of(YinYangImage));
        if (BonusImage is { Entity.Active: true }) IsBonusImageEnabled = true;
        if (visuals.Length == 0) SetImageInfos();
        if (bonusImages.Length == 0) SetBonusImageInfos();
    }

    private void SaveLooks()
    {
        foreach (var image in visuals.Concat(bonusImages)) image.Save();
        HightlightUI.UpdateSavedHighlightColor();
        text?.Save();
    }

    private void KeepLooks(State state)
    {
        if (state == State.Disabled) HightlightUI.JustDisable();
        if (state is State.Enabled or State.Uninteractable)
        {
            HightlightUI.FadePingPong(HighlightLeastAlpha, HighlightSpeed);
            HightlightUI.UpdateSavedHighlightColor();
        }

        if (IsButtonInvisible) return;
        if (state is State.Hidden or State.Disabled) BackGroundImage?.Alpha = 0;
        if (state != State.Enabled) return;
        if (Visual.Alpha == 0) Visual.Alpha = 1;
        if (BackGroundImage?.Alpha == 0) BackGroundImage.Alpha = 1;
    }
}
