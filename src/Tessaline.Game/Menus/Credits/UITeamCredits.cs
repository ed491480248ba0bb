namespace Tessaline.Game;

/// <summary>
/// The credits, one page after another: turned by a button in the start menu, and by time at the end of the game.
/// The last page belongs to that ending alone, which shows it first.
/// </summary>
public sealed class UITeamCredits : Component
{
    public const float FadeSeconds = 1;
    private const float PauseSeconds = 0.5f;

    private RoutineHandle? show;
    private GraphicGroup? shown;
    private Action? delegateEnding;
    private bool isTurning;
    private float wordsHeldFor;

    public List<GraphicGroup> Layouts { get; set; } = [];

    public UIButton CreditsButton { get; set; } = null!;

    /// <summary>The last page of a timed show stays until the button is pressed.</summary>
    public bool LastLayoutWithButton { get; set; } = true;

    public float DiplayTime { get; set; } = 10;

    public void EnableScreenDelayed(Action? endDelegate, bool withButton, bool needDisplaylastLayout, float delay) =>
        After(delay, () => EnableScreen(endDelegate, withButton, needDisplaylastLayout));

    public void EnableScreen(Action? endDelegate, bool withButton, bool needDisplaylastLayout)
    {
        if (Layouts.Count == 0) return;
        delegateEnding = endDelegate ?? delegateEnding;
        CreditsButton.RemoveAllListenerWithoutSoundOnUse();
        CreditsButton.OnClick += () => isTurning = true;
        show = Start(Show(needDisplaylastLayout ? [Layouts[^1], .. Layouts[..^1]] : Layouts[..^1], withButton));
    }

    /// <summary>The last page stays for this long before it fades, once, so that the show's ending may keep its words up while it waits.</summary>
    public void HoldWords(float seconds) => wordsHeldFor = seconds;

    public void EndCredits()
    {
        if (show is not { IsRunning: true }) return;
        show.Stop();
        CreditsButton.DisableUnused();
        var last = shown;
        delegateEnding?.Invoke();
        if (last is not null) Start(Hide(last, wordsHeldFor));
        wordsHeldFor = 0;
    }

    protected override void OnFrame()
    {
        if (World.Input.BackPressed) EndCredits();
    }

    private static Routine Hide(GraphicGroup layout, float after = 0)
    {
        yield return Wait.Seconds(after);
        yield return Wait.For(layout.FadeTo(0, FadeSeconds));
        yield return Wait.Seconds(PauseSeconds);
        layout.Entity.Active = false;
    }

    private Routine Show(List<GraphicGroup> pages, bool withButton)
    {
        foreach (var page in pages)
        {
            var isLast = page == pages[^1];
            var waitsForButton = withButton || (isLast && LastLayoutWithButton);
            (shown, page.Entity.Active, page.Alpha, isTurning) = (page, true, 0, false);
            if (waitsForButton) CreditsButton.Enable();
            yield return Wait.For(page.FadeTo(1, FadeSeconds));
            yield return waitsForButton ? Wait.Until(() => isTurning) : Wait.Seconds(DiplayTime - FadeSeconds);
            if (isLast) break;
            if (waitsForButton) CreditsButton.DisableUnused();
            yield return Wait.For(Hide(page));
        }

        EndCredits();
    }
}

/// <summary>Turns a page of the credits. They add the action themselves.</summary>
public sealed class CreditsPageButton : MenuButton
{
    public override void ActionOnUse() { }
}
