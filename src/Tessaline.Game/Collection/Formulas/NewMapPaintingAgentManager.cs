namespace Tessaline.Game;

public enum AgentBoxState { IsDisabled = 0, IsOnAgents = 1, IsOnText = 2 }

/// <summary>What the area view can tell of one painting's formula: its words, their explanation and its figures.</summary>
public sealed record MapPaintingAgentsParent(
    int IndexMapPaintingAttributed, string TranslationKeyText, string TranslationKeyTextExplanation, Entity Figures);

/// <summary>The area view's box that explains a formula. It has two texts to swap between, and closes when it is left alone.</summary>
public sealed class NewMapPaintingAgentManager : Component, ISingleton
{
    private const string BackUpText = "PaintingAgentNotWellSet";
    private const float SwapSeconds = 0.75f, SwapGuardSeconds = 1.25f;

    private float overallBoxTimer;

    public List<MapPaintingAgentsParent> ListOfAllParent { get; set; } = [];

    public AgentBoxCombinationButton CombinationButton { get; set; } = null!;

    public MapPaintingAgentBoxContinueButton ContinueButton { get; set; } = null!;

    public float TimeToShowAgents { get; set; } = 5;

    public float TimeToShowAgentsText { get; set; } = 5;

    /// <summary>The box sets it back whenever it fades out.</summary>
    public AgentBoxState AgentBoxStateValue { get; set; }

    /// <summary>The button that opened the box, which rests during a swap.</summary>
    public UIButton? CurUIButton { get; set; }

    public MapPaintingAgentsParent? CurAgentsEnabled { get; private set; }

    public bool IsOpen => AgentBoxStateValue != AgentBoxState.IsDisabled;

    private static UIInfoBox Box => WorldMapMenuGUIController.Instance.MapPaintingAgentBox;

    public void EnableAgentButton() => CombinationButton.Enable();

    public void DisableAgentButton() => CombinationButton.DisableUnused();

    /// <summary>Opens the box on a painting, or gives it its full time again if it is open.</summary>
    public void EnableAndSetAgent(MapPainting painting, UIButton opener)
    {
        overallBoxTimer = 0;
        if (IsOpen || ListOfAllParent.Find(entry => entry.IndexMapPaintingAttributed == painting.IndexWhichMapPainting) is not { } entry)
        {
            return;
        }
        if (Box.CurState == UIInfoBox.State.FadeOut) return;

        CurAgentsEnabled?.Figures.Active = false;
        (CurAgentsEnabled, CurUIButton, entry.Figures.Active) = (entry, opener, true);
        Box.Enable(withFadeIn: true, timeForcedToStay: 0);
        ContinueButton.Enable();
        Print(AgentBoxState.IsOnAgents);
    }

    public void Swap()
    {
        overallBoxTimer = 0;
        Start(SwapAgentsToTextAndInvert());
    }

    protected override void OnFrame()
    {
        overallBoxTimer = IsOpen ? overallBoxTimer + World.DeltaTime : 0;
        if (overallBoxTimer >= TimeToShowAgents + TimeToShowAgentsText) Box.Disable(withFadeOut: true);
    }

    private Routine SwapAgentsToTextAndInvert()
    {
        if (CurUIButton is not null) ButtonController.Instance.DisableInteractionButtonTimed(SwapGuardSeconds, CurUIButton);
        if (!IsOpen) yield break;
        Box.FadeOutText(SwapSeconds);
        yield return Wait.Seconds(SwapSeconds);
        if (IsOpen) Print(AgentBoxStateValue == AgentBoxState.IsOnAgents ? AgentBoxState.IsOnText : AgentBoxState.IsOnAgents);
    }

    private void Print(AgentBoxState page)
    {
        AgentBoxStateValue = page;
        var entry = CurAgentsEnabled!;
        Box.PrintText(page == AgentBoxState.IsOnText ? entry.TranslationKeyText : entry.TranslationKeyTextExplanation, BackUpText);
        Start(Box.FadeInTextDelayed(0));
    }
}

/// <summary>The round of the five elements beside a collected painting's name.</summary>
public sealed class AgentBoxCombinationButton : MenuButton
{
    public const string TryingClip = "AgentBoxCombinationButton_Animation_TryingCombinationTransition";

    public override void ActionOnUse()
    {
        if (Entity.Get<Animator>() is { DefaultState: { } idle } animator)
        {
            animator.Play(TryingClip);
            animator.PlayQueued(idle);
            ButtonController.Instance.DisableInteractionButtonTimed(animator.Clips[TryingClip].Length, this);
        }

        if (PaintingMenuCameraController.Instance.CurTarget is { } target)
        {
            NewMapPaintingAgentManager.Instance.EnableAndSetAgent(target.PaintingTargeted, this);
        }
    }
}

public sealed class MapPaintingAgentBoxContinueButton : MenuButton
{
    public override void ActionOnUse()
    {
        if (NewMapPaintingAgentManager.Instance is not { IsOpen: true } formulas) return;
        formulas.Swap();
        FadeOutThenFadeIn(delayToFadeIn: 0);
    }
}
