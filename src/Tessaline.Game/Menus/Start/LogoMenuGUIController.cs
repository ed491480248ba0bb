namespace Tessaline.Game;

/// <summary>How long one card of the boot sequence waits, fades in, stays, fades out and lingers, in seconds.</summary>
public readonly record struct LogoTiming(float Before, float FadeIn, float Stay, float FadeOut, float After);

/// <summary>The boot sequence: advice about sound, the maker's mark, and then the cover.</summary>
public sealed class LogoMenuGUIController : Component, ISingleton
{
    public Image BackGroundImage { get; set; } = null!;

    public float BackGroundFadeOutDuration { get; set; } = 1;

    public Image QuorvaneLogo { get; set; } = null!;

    public LogoTiming QuorvaneLogoTiming { get; set; }

    public Image HeadphonesLogo { get; set; } = null!;

    public Label HeadphonesText { get; set; } = null!;

    public LogoTiming HeadphonesLogoTiming { get; set; }

    /// <summary>The advice is only for those who have no saved game.</summary>
    public bool LogoHeadPhonesControlledBySave { get; set; }

    public bool NeedToShowHeadphonesLogo { get; set; }

    public bool StartCamMovementWhileBackGroundFadeOut { get; set; }

    /// <summary>Sets the picture of the maker's card; the cover clears it on the way into a game.</summary>
    public Picture? QuorvaneLogoSprite { set => QuorvaneLogo.Picture = value; }

    /// <summary>Sets the picture of the card that advises headphones; the cover clears it on the way into a game.</summary>
    public Picture? HeadphonesLogoSprite { set => HeadphonesLogo.Picture = value; }

    /// <summary>Whether the paper of the boot sequence still lies over the scene, even in part.</summary>
    public bool IsCovering => BackGroundImage.Entity.Active;

    private static StartMenuScenario Scenario => StartMenuScenario.Instance;

    public void StartLogoMenuLogic()
    {
        Start(WaitForFadeIn());
        StartMenuCameraBehavior.Enter(StartMenuCameraBehavior.State.LogoIdle);
    }

    private static Routine ShowCard(LogoTiming timing, Action sound, params Graphic[] card)
    {
        yield return Wait.Seconds(timing.Before);
        sound();
        foreach (var graphic in card) graphic.Appear(timing.FadeIn);
        yield return Wait.Seconds(timing.FadeIn + timing.Stay);
        foreach (var graphic in card) graphic.Vanish(timing.FadeOut);
        yield return Wait.Seconds(timing.FadeOut);
        foreach (var graphic in card) graphic.Entity.Active = false;
        yield return Wait.Seconds(timing.After);
    }

    private Routine WaitForFadeIn()
    {
        BackGroundImage.Appear(0);
        if (LogoHeadPhonesControlledBySave) NeedToShowHeadphonesLogo = DataIO.TryGetSavedCurScene() is null;
        if (NeedToShowHeadphonesLogo)
        {
            yield return Wait.For(ShowCard(HeadphonesLogoTiming, Scenario.StartThemeButterflyAudioSource, HeadphonesLogo, HeadphonesText));
        }

        yield return Wait.For(ShowCard(QuorvaneLogoTiming, Scenario.StartTheme01AudioSource, QuorvaneLogo));
        BackGroundImage.Vanish(BackGroundFadeOutDuration);
        if (StartCamMovementWhileBackGroundFadeOut) Scenario.ChangeCamBehavior();
        yield return Wait.Seconds(BackGroundFadeOutDuration);
        BackGroundImage.Entity.Active = false;
        if (!StartCamMovementWhileBackGroundFadeOut) Scenario.ChangeCamBehavior();
    }
}
