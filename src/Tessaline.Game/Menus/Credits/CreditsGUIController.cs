namespace Tessaline.Game;

/// <summary>The credits panel: the maker's mark, and the way to the team's credits and the links.</summary>
public sealed class CreditsGUIController : Component, ISingleton
{
    private const float FadeInBackGroundDuration = 1, FadeInDuration = 2, FadeOutDuration = 1, ReturnFromTeamDelay = 2.5f;

    public Image BackGroundImage { get; set; } = null!;

    /// <summary>The maker's mark, which is also one of <see cref="ImageArray"/>.</summary>
    public Image LogoQuorvaneImage { get; set; } = null!;

    /// <summary>Sets the picture of the maker's mark; the cover clears it on the way into a game.</summary>
    public Picture? LogoQuorvaneSprite { set => LogoQuorvaneImage.Picture = value; }

    public List<Graphic> ImageArray { get; set; } = [];

    public List<UIButton> ButtonsArray { get; set; } = [];

    public UITeamCredits TeamCredits { get; set; } = null!;

    public void EnableCreditsMenuDelayed(float delay)
    {
        StartMenuCameraBehavior.Enter(StartMenuCameraBehavior.State.CreditsInTransition);
        BackGroundImage.Appear(FadeInBackGroundDuration);
        After(delay, EnableCreditsMenu);
    }

    public void EnableCreditsMenu()
    {
        ButtonsArray.EnableThoseOfUse(FadeInDuration);
        ImageArray.ForEach(image => image.Appear(FadeInDuration));
    }

    /// <summary>The team's last page keeps its words while the panel waits to come back, and has faded as the panel does.</summary>
    public void EnableCreditsMenuFromCreditsPanel()
    {
        TeamCredits.HoldWords(ReturnFromTeamDelay - UITeamCredits.FadeSeconds);
        After(ReturnFromTeamDelay, EnableCreditsMenu);
    }

    public void StartDisableCreditsMenu(bool enableStartMenu)
    {
        ButtonsArray.ForEach(button => button.DisableUnused(FadeOutDuration));
        ImageArray.ForEach(image => image.Vanish(FadeOutDuration));
        if (!enableStartMenu) return;
        StartMenuCameraBehavior.Enter(StartMenuCameraBehavior.State.CreditsOutTransition);
        After(FadeOutDuration, () => BackGroundImage.Vanish(FadeOutDuration));
    }
}

/// <summary>A button that some builds have no use for, and then do not show.</summary>
public interface IOptionalButton
{
    bool IsOfUse { get; }
}

public sealed class CloseCreditsMenuButton : ClosingButton
{
    public override void ActionOnUse()
    {
        if (!RatingPromptGUIController.IsOpen) CreditsGUIController.Instance.StartDisableCreditsMenu(enableStartMenu: true);
    }
}

public sealed class CreditsTeamButton : MenuButton
{
    public override void ActionOnUse()
    {
        var panel = CreditsGUIController.Instance;
        panel.StartDisableCreditsMenu(enableStartMenu: false);
        panel.TeamCredits.EnableScreenDelayed(panel.EnableCreditsMenuFromCreditsPanel, withButton: true, needDisplaylastLayout: false,
            delay: 1);
    }
}
