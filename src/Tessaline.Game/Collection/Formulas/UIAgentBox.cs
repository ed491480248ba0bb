namespace Tessaline.Game;

/// <summary>Lays a painting's formula out in icons and in words: whole if the painting is collected, and otherwise as a riddle.</summary>
public sealed class UIAgentBox : FadingPanel
{
    public const float FadeDuration = 0.6f;

    private bool alreadyDisplay;
    private RoutineHandle? change, stay;

    public Image BoxImageBG { get; set; } = null!;

    /// <summary>Lines the icons up and centres them.</summary>
    public Entity LayoutGroupAgent { get; set; } = null!;

    public Label TextFeedback { get; set; } = null!;

    /// <summary>The painting that was shown last.</summary>
    public MapPainting? MapPainting { get; private set; }

    private static MapPaintingAgentPuzzleManager Puzzle => MapPaintingAgentPuzzleManager.Instance;

    /// <summary>With a time to stay it then closes by itself. A painting that is laid out already keeps the player's entries.</summary>
    public void Enable(MapPaintingInfo info, MapPainting painting, bool withFadeIn, float timeForcedToStay)
    {
        Switch(on: true);
        Puzzle.CurMapPaintingInfo = info;
        if (!alreadyDisplay || painting != MapPainting) LayOut(info);
        (MapPainting, alreadyDisplay) = (painting, true);

        stay?.Stop();
        stay = timeForcedToStay > 0 ? After(timeForcedToStay, FadeOutWaitOverride) : null;
        change?.Stop();
        if (withFadeIn && !IsShown) change = Start(FadeIn());
        else CurState = State.Active;
    }

    public void Disable(bool withFadeOut)
    {
        if (withFadeOut)
        {
            FadeOut();
            return;
        }

        change?.Stop();
        Switch(on: false);
        CurState = State.Inactive;
    }

    /// <summary>Closes, unless it still has time to stay.</summary>
    public void FadeOut()
    {
        if (stay is not { IsRunning: true }) FadeOutWaitOverride();
    }

    public void FadeOutWaitOverride()
    {
        if (!IsShown) return;
        change?.Stop();
        change = Start(Close());
    }

    public void UpdateFeedbackText(string sentence) => TextFeedback.Text = sentence;

    private static void LayOut(MapPaintingInfo info)
    {
        Puzzle.BackToPoolAgentList();
        Puzzle.IsComplete = DataIO.TryGetMapPaintingData().MapPaintingsPuzzleIsComplete.GetValueOrDefault(info.Index);
        Puzzle.CreateDisplayAgents(Puzzle.IsComplete ? info.AgentTypes : FiveElements.InitAgentTypeListPuzzle(info), Puzzle.IsComplete);
    }

    private Routine FadeIn()
    {
        CurState = State.FadeIn;
        BoxImageBG.FadeIn(FadeDuration);
        TextFeedback.FadeIn(FadeDuration);
        Puzzle.FadeInAgentList(FadeDuration);
        yield return Wait.Seconds(FadeDuration);
        CurState = State.Active;
    }

    private Routine Close()
    {
        yield return Wait.Until(() => Puzzle.CanAgentBoxBeDisable);
        CurState = State.FadeOut;
        BoxImageBG.FadeTo(0, FadeDuration);
        TextFeedback.FadeTo(0, FadeDuration);
        Puzzle.FadeOutAgentList(FadeDuration);
        yield return Wait.Seconds(FadeDuration);

        Puzzle.BackToPoolAgentList();
        alreadyDisplay = false;
        Switch(on: false);
        CurState = State.Inactive;
    }

    private void Switch(bool on) => BoxImageBG.Entity.Active = TextFeedback.Entity.Active = on;
}
