namespace Tessaline.Game;

/// <summary>The colours of the loading words and picture on one kind of ground, and the haze behind the words that lifts them off it.</summary>
public readonly record struct LoadingColors(Color Text, Color Image, Color Halo);

// The loading panel lies over the colour of the last fade, and takes colours that can be read on it.
public sealed partial class ScreenEffectController
{
    public Entity LoadingPanel { get; set; } = null!;

    public Label LoadingText { get; set; } = null!;

    public Image LoadingImage { get; set; } = null!;

    public LoadingColors ColorsForDarkBG { get; set; }

    public LoadingColors ColorsForHalfDarkBG { get; set; }

    public LoadingColors ColorsForHalfBrightBG { get; set; }

    public LoadingColors ColorsForBrightBG { get; set; }

    public float RangeToDark { get; set; } = 0.25f;

    public float RangeToHalf { get; set; } = 0.5f;

    public float RangeToBright { get; set; } = 0.75f;

    public float LoadingTextAlpha => LoadingText.FadeAlpha;

    public float LoadingImageAlpha => LoadingImage.FadeAlpha;

    public void ChooseLoadingTextColor()
    {
        var ground = SceneLoading.Instance.LastFadeColor;
        var brightness = MathF.Max(ground.R, MathF.Max(ground.G, ground.B));
        (LoadingText.Color, LoadingImage.Color, LoadingText.Halo) = brightness < RangeToDark ? ColorsForDarkBG
            : brightness < RangeToHalf ? ColorsForHalfDarkBG
            : brightness < RangeToBright ? ColorsForHalfBrightBG
            : ColorsForBrightBG;
    }

    /// <summary>Fades in over <paramref name="duration"/>, or after a delay over <paramref name="afterDelayFadeDuration"/>.</summary>
    public void FadeInLoadingScreen(float duration, float delay, float afterDelayFadeDuration)
    {
        ChooseLoadingTextColor();
        if (delay > 0)
        {
            After(delay, () => FadeInLoadingScreen(afterDelayFadeDuration, 0, 0));
            return;
        }

        KeepActive(LoadingPanel);
        FadeLoadingScreen(0, 1, duration);
    }

    public void FadeOutLoadingScreen(float duration)
    {
        ChooseLoadingTextColor();
        DeactivateAfter(LoadingPanel, duration);
        FadeLoadingScreen(1, 0, duration);
    }

    private void FadeLoadingScreen(float from, float to, float duration)
    {
        LoadingText.FadeAlpha = LoadingImage.FadeAlpha = from;
        LoadingText.FadeTo(to, duration);
        LoadingImage.FadeTo(to, duration);
    }
}
