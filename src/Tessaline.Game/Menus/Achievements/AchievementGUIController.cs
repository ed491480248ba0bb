namespace Tessaline.Game;

/// <summary>The panel of achievements, and the screen that shows the picture of one that has been earned.</summary>
public sealed class AchievementGUIController : Component, ISingleton
{
    public List<AchievementEntry> AchievementEntries { get; set; } = [];

    public GraphicGroup AchivementEntriesCanvasGroup { get; set; } = null!;

    /// <summary>The panel's buttons, for closing and for sharing the game.</summary>
    public List<UIButton> PanelButtons { get; set; } = [];

    public GraphicGroup AchievementScreenCanvasGroup { get; set; } = null!;

    public List<UIButton> ScreenButtons { get; set; } = [];

    public Image ScreenImage { get; set; } = null!;

    public LocalizedText AchievementScreenLabel { get; set; } = null!;

    public float FadeTime { get; set; } = 0.8f;

    /// <summary>Whether the screens have decorations that move.</summary>
    public bool UseInteractives { get; set; }

    public AchievementEntry? CurAchievementEntry { get; private set; }

    public void EnableAchievementPanelDelayed(float delay)
    {
        AchievementEntries.ForEach(entry => entry.SetAchievementValue());
        StartMenuCameraBehavior.Enter(StartMenuCameraBehavior.State.CreditsInTransition);
        After(delay, () => Start(Open(AchivementEntriesCanvasGroup, PanelButtons)));
    }

    public void DisableAchievementPanel()
    {
        StartMenuCameraBehavior.Enter(StartMenuCameraBehavior.State.CreditsOutTransition);
        Start(Close(AchivementEntriesCanvasGroup, PanelButtons));
    }

    public void StartShowAchievementScreen(AchievementEntry entry)
    {
        CurAchievementEntry = entry;
        ScreenImage.Picture = entry.LinkedAchievementScreen;
        AchievementScreenLabel.KeyInTheDictionary = entry.LinkedAchievementUnlockedName;
        AchievementScreenLabel.ForceChangeLanguage();
        Decorate(AchievementBehavior.State.AppearingTransition);
        Start(Swap(Close(AchivementEntriesCanvasGroup, PanelButtons), Open(AchievementScreenCanvasGroup, ScreenButtons)));
    }

    public void StartDisableAchievementScreenPanel()
    {
        Decorate(AchievementBehavior.State.DiseappearingTransition);
        Start(Swap(Close(AchievementScreenCanvasGroup, ScreenButtons), Open(AchivementEntriesCanvasGroup, PanelButtons, FadeTime)));
    }

    // The panel is closed from the moment it is made: a notice that comes in the cover's first frame, as the achievement of the
    // end does on the way back from the credits, would otherwise take its list for what the player is looking at.
    protected override void OnCreate()
    {
        foreach (var group in new[] { AchivementEntriesCanvasGroup, AchievementScreenCanvasGroup })
        {
            group.Alpha = 0;
            group.TakeTaps(false);
        }
    }

    /// <summary>Lets go of the achievements' pictures, those of their screens and of their places in the panel alike.</summary>
    public void DestroyAchievementMemory()
    {
        foreach (var entry in AchievementEntries)
        {
            foreach (var image in entry.Entity.AllInChildren<Image>(includeInactive: true))
            {
                if (image.Picture == entry.LinkedAchievementScreen) image.Picture = null;
            }

            entry.LinkedAchievementScreen = null;
        }

        ScreenImage.Picture = null;
    }

    private static Routine Swap(Routine leaving, Routine coming)
    {
        yield return Wait.For(leaving);
        yield return Wait.For(coming);
    }

    private void Decorate(AchievementBehavior.State state)
    {
        if (UseInteractives) CurAchievementEntry?.LinkedAchievementBehaviors.ForEach(decoration => decoration.CurState = state);
    }

    /// <summary>
    /// Fades the group in and shows its buttons. What lies on the group answers taps only <paramref name="settling"/> seconds later,
    /// so that a finger still tapping at the page that left does not open another one; a group closed meanwhile stays shut.
    /// </summary>
    private Routine Open(GraphicGroup group, List<UIButton> buttons, float settling = 0)
    {
        yield return Wait.For(group.FadeTo(1, FadeTime));
        group.BlocksTaps = true;
        buttons.ForEach(button => button.EnableWithoutAnim(FadeTime));
        if (settling > 0) yield return Wait.Seconds(settling);
        if (group.BlocksTaps) group.IsInteractable = true;
    }

    private Routine Close(GraphicGroup group, List<UIButton> buttons)
    {
        buttons.ForEach(button => button.DisableUnused(FadeTime));
        group.TakeTaps(false);
        yield return Wait.For(group.FadeTo(0, FadeTime));
    }
}

public sealed class CloseAchievementButton : ClosingButton
{
    public override void ActionOnUse()
    {
        Hub.HintBox.Disable(withFadeOut: false);
        AchievementGUIController.Instance.DisableAchievementPanel();
    }
}

public sealed class CloseAchievementScreenButton : ClosingButton
{
    public override void ActionOnUse() => AchievementGUIController.Instance.StartDisableAchievementScreenPanel();
}
