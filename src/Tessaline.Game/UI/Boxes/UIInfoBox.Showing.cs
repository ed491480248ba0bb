namespace Tessaline.Game;

// Coming onto the screen, and pushing rival boxes off it.
public sealed partial class UIInfoBox
{
    private bool alreadyPlayedAnim;
    private bool textWaitsForClip;
    private bool discoveryDue;
    private bool hintBoxHasPlayedInGameMenuAnim;
    private Action? enablePutOnHold;
    private RoutineHandle? fadeEnd;
    private RoutineHandle? storyButtonDue;

    /// <summary>The boxes that there were as this one last began to fade in.</summary>
    private UIInfoBox[] neighbours = [];

    /// <summary>
    /// How long the paper itself takes to come or go, however long the box's fade. A paper at a fraction of its opacity is a grey
    /// pane through which the world shows, dark stalks and all, and reads as something drawn over the box: so it is never in that
    /// state for more than a glance.
    /// </summary>
    private const float PaperSeconds = 0.15f;

    private static float PaperTime(float fade) => MathF.Min(fade, PaperSeconds);

    /// <summary>A fade-out takes half as long as a fade-in.</summary>
    public float FadeDuration
    {
        get => CurState == State.FadeOut ? field / 2 : field;
        set;
    } = 0.6f;

    private UIInfoBox?[] Rivals => BoxState switch
    {
        DownBoxState.Info => [Hub.AreaBox, Hub.WorldMapAreaBox, Hub.BigBox],
        DownBoxState.Area => [Hub.PaintingBox, Hub.InfoBox, Hub.BigBox],
        DownBoxState.Painting => [Hub.InfoBox, Hub.AreaBox, Hub.BigBox, Hub.WorldMapAreaBox],
        DownBoxState.BigBox => [Hub.InfoBox, Hub.PaintingBox, Hub.WorldMapAreaBox],
        DownBoxState.MapPaintingAgentBox or DownBoxState.ScrollCounterIntelBox when WorldMapMenuGUIController.InstanceOrNull is { } map =>
            [map.MapPaintingAgentBox, map.ScrollCounterIntelBox],
        _ => [],
    };

    /// <summary>A box that is still fading out finishes that first. With no time to stay, it stays until it is disabled.</summary>
    public void Enable(
        bool withFadeIn, float timeForcedToStay, UIButton? firstStoryButtonToEnable = null, float delayToEnableStoryButton = 0,
        float storyButtonFadeInCoeffDuration = 1)
    {
        if (Footage.IsOn) return;
        Hub.MenuChange -= EnableOnEventDisableMainMenu;
        if (CurState == State.FadeOut)
        {
            enablePutOnHold = () => Enable(
                withFadeIn, timeForcedToStay, firstStoryButtonToEnable, delayToEnableStoryButton, storyButtonFadeInCoeffDuration);
            return;
        }

        ImageBG.Entity.Active = true;
        (currentTimeForcingToStay, forcingToStayTimer) = (timeForcedToStay, 0);
        if (!alreadyPlayedAnim && AnimBox is not null) PlayEntrance(AnimBox);
        if (BoxState == DownBoxState.ScrollCounterIntelBox) ProText?.Entity.Active = true;
        if (IsStoryBox && firstStoryButtonToEnable is { } button)
        {
            storyButtonDue?.Stop();
            storyButtonDue = After(delayToEnableStoryButton, () => button.EnableWithoutAnim(storyButtonFadeInCoeffDuration));
        }

        if (CloseHintUIButton is { IsEnabled: false } && CurrentHintState != HintBoxState.Achievment) CloseHintUIButton.EnableWithoutAnim();
        if (BoxState is not (DownBoxState.StoryBox or DownBoxState.Hint)) TakeScreen();
        if (withFadeIn) FadeIn();
        else ShowAtOnce();
    }

    /// <summary>Drops the coming of the story button that <see cref="Enable"/> started, for a story that brings it itself.</summary>
    public void ForgetStoryButton() => storyButtonDue?.Stop();

    /// <summary>Shows the box and the words that are being written into it as they will stand, at once.</summary>
    public void SettleText()
    {
        if (!IsShown) return;
        ImageBG.FadeAlpha = 1;
        foreach (var (label, (change, text)) in transitions)
        {
            if (!change.IsRunning) continue;
            change.Stop();
            FontSizeManager.Write(label, text);
        }

        transitions.Clear();
        SwitchTexts(on: true);
        foreach (var text in Texts) text.FadeAlpha = 1;
    }

    public void EnableBoxCustom(bool withFadeIn, float timeForcedToStay) => Enable(withFadeIn, timeForcedToStay);

    public void FadeIn()
    {
        if (IsShown) return;
        wordsLeave?.Stop();
        paperLeaves?.Stop();
        CurState = State.FadeIn;

        // Found once for the whole fade, whose steps must leave no garbage.
        neighbours = World.FindAll<UIInfoBox>();
        ImageBG.FadeIn(PaperTime(FadeDuration));
        if (textWaitsForClip) ClearTexts();
        else if (BoxState != DownBoxState.MapPaintingAgentBox) Start(FadeInTextDelayed(0));
        textWaitsForClip = false;
        EndFadeAfter(FadeDuration, FadeInEnd);
    }

    private void FadeInEnd()
    {
        if (CurState == State.FadeIn) CurState = State.Active;
    }

    private void EndFadeAfter(float seconds, Action end)
    {
        fadeEnd?.Stop();
        fadeEnd = After(seconds, end);
    }

    private void ShowAtOnce()
    {
        wordsLeave?.Stop();
        paperLeaves?.Stop();
        if (CurState == State.Inactive)
        {
            ImageBG.FadeAlpha = 1;
            SwitchTexts(on: BoxState != DownBoxState.MapPaintingAgentBox);
            foreach (var text in Texts) text.FadeAlpha = 1;
        }

        CurState = State.Active;
    }

    private void PlayEntrance(Animator animator)
    {
        alreadyPlayedAnim = true;
        textWaitsForClip = this == Hub.AreaBox && Hub.CheckForNeedToInitializingNewArea();
        if (textWaitsForClip)
        {
            discoveryDue = true;
            animator.Play(BoxClips.DiscoveringArea);
            return;
        }

        var clip = animator.DefaultState;
        if (this == Hub.WorldMapAreaBox && Hub.CheckForNeedToInitializingNewArea()) (clip, discoveryDue) = (BoxClips.DiscoveringWorldMapArea, true);
        else if (BoxState == DownBoxState.Hint && Hub.IsMainMenuEnabled) clip = BoxClips.HintInMainMenu;
        hintBoxHasPlayedInGameMenuAnim |= clip == BoxClips.HintInMainMenu;
        if (clip is not null) animator.Play(clip);
        SwitchTexts(on: BoxState != DownBoxState.MapPaintingAgentBox);
    }

    /// <summary>
    /// A box that comes where another is still leaving takes that place at once: two papers half seen over each other read as one
    /// dark grey pane, with the old words and the new crossing on it.
    /// </summary>
    private void TakePlaceOfLeavingBoxes()
    {
        var paper = ImageBG.Rect.OnScreen;
        foreach (var other in neighbours)
        {
            var isLeavingHere = other is { Exists: true, CurState: State.FadeOut, ImageBG.Entity.Active: true }
                && other.ImageBG.Rect.OnScreen.Overlaps(paper);
            if (other != this && isLeavingHere) other.LeaveAtOnce();
        }
    }

    // It stays in its fade-out, which ends as it would have, but nothing of it is seen any more.
    private void LeaveAtOnce()
    {
        paperLeaves?.Stop();
        wordsLeave?.Stop();
        ImageBG.FadeAlpha = 0;
        ClearTexts();
    }

    private void TakeScreen()
    {
        Hub.CurBoxState = BoxState;
        if (BoxState is DownBoxState.Info or DownBoxState.Area) Hub.AgentBox?.FadeOutWaitOverride();
        foreach (var rival in Rivals)
        {
            if (rival != this) rival?.FadeOutWaitOverride();
        }
    }
}
