/*
 * Takes the box off the screen, at once or over a fade, and brings it back when the black bars or
 * the menu leave. A full fade sets the state to FadeOut, starts the paper, words and exit clip on
 * their way, and finishes in FadeOutEnd. Hiding at once goes straight to Vanish, which both routes
 * share and which sets the state to Inactive. Bars and menu each return the box through an event
 * handler that asks the hub for a delayed showing.
 */
namespace Tessaline.Game;

// Leaving the screen, and coming back once the bars or the menu have gone.
public sealed partial class UIInfoBox
{
    private const float AlphaOnlySeconds = 0.2f;

    private RoutineHandle? paperLeaves;
    /// <summary>
    /// Set together by MakeWayForBars and cleared together once the bars leave; while the first is
    /// true, the box is already waiting to return.
    /// </summary>
    private bool wasInfoBoxEnable;
    private bool wasMultipleInfoTextButtonEnable;

    /// <summary>The puzzle of its hint has been solved, or the hint dismissed, while the box was away.</summary>
    private bool IsHintOutdated => CurrentHintState == HintBoxState.HintPuzzle && CloseHintUIButton?.GameUITextUsingHint is { } hint
        && (hint.IsGameUITextDestroyed || !GameUITextController.DoStatesCallFor(hint));

    /// <summary>
    /// Both alternatives test the same hint, so a hint box with no hint attached does not stay.
    /// </summary>
    private bool StaysBehindBars =>
        IsStoryBox || (CurrentHintState == HintBoxState.HintPuzzle && CloseHintUIButton?.GameUITextUsingHint is { IsAboutScroll: true } or { ShowsOverBars: true });

    public void Disable(bool withFadeOut)
    {
        if (!IsShown) return;
        IsInfinite = false;
        if (withFadeOut) FadeOut();
        else HideAtOnce();
    }

    /// <summary>
    /// Which film it is makes no difference: the box goes without a fade.
    /// </summary>
    public void Disable(Cutscene cutscene) => Disable(withFadeOut: false);

    public Routine Disable(float delay, bool withFadeOut)
    {
        yield return Wait.Seconds(delay);
        // Asked after the wait, so a menu opened in the meantime keeps the box from being
        // disabled.
        if (!Hub.IsMainMenuEnabled) Disable(withFadeOut);
    }

    /// <summary>Fades out if its time to stay is used up.</summary>
    public void FadeOutWithWait()
    {
        if (forcingToStayTimer >= currentTimeForcingToStay) FadeOutWaitOverride();
    }

    public void FadeOutWaitOverride()
    {
        if (IsShown) FadeOut();
    }

    public void PaintingCameraZoom(int direction)
    {
        // Only direction -1 sends the box away, and then only if its time to stay is used up.
        if (direction == -1) FadeOutWithWait();
    }

    public void FadeOut()
    {
        DiscoverIfStillDue();
        CurState = State.FadeOut;
        FadeAway(FadeDuration);
        PlayExit();
        DisableMultipleInfoTextButton(withFadeOut: true);
        // The hub's current role is released only if it is still this box's, so a box of another
        // role that has taken over keeps its claim.
        if (BoxState == Hub.CurBoxState) Hub.CurBoxState = DownBoxState.StoryBox;
        if (CloseHintUIButton is { IsEnabled: true }) CloseHintUIButton.DisableUnused();
        if (BoxState == DownBoxState.MapPaintingAgentBox)
        {
            NewMapPaintingAgentManager.InstanceOrNull?.AgentBoxStateValue = AgentBoxState.IsDisabled;
        }
        if (BoxState == DownBoxState.BigBox) HandOverToCollection();
    }

    /// <summary>A quick fade, with no clip and no change to its buttons.</summary>
    public void DisableAlphaOnly()
    {
        CurState = State.FadeOut;
        FadeAway(AlphaOnlySeconds);
    }

    public void DisableMultipleInfoTextButton(bool withFadeOut)
    {
        if (MultipleInfoTextUIButton is not { IsEnabled: true } button) return;
        if (withFadeOut) button.DisableUnused();
        else button.DisableUnusedInstant(deactiveText: true);
    }

    public void EnableInfoBoxOnEventBlackBarsStateChange(bool isEnabling)
    {
        if (isEnabling) return;
        // Comparing with false lets the box return when there is no scene instance, as well as
        // when the scene allows it.
        if (wasInfoBoxEnable && !IsHintOutdated && Scene.InstanceOrNull?.HintReturnsAfterStory != false)
        {
            Hub.LaunchEnableWithDelay(this, true, currentTimeForcingToStay, wasMultipleInfoTextButtonEnable);
        }

        (wasInfoBoxEnable, wasMultipleInfoTextButtonEnable) = (false, false);
        // Each wait serves one departure of the bars: the handler leaves the event and the flags
        // are cleared even if the box was not brought back.
        ScreenEffectController.Instance.BlackBarStateChange -= EnableInfoBoxOnEventBlackBarsStateChange;
    }

    /// <summary>Shows the box when the menu closes, if its hint still applies and the player has not moved on.</summary>
    public void ReturnWhenMenuCloses()
    {
        GameUITextController.InstanceOrNull?.CrosswayOnHold = PlayerController.InstanceOrNull?.CurCrossway;
        // Removing before adding keeps a single subscription however often this is called, so one
        // closing menu does not launch the box twice.
        Hub.MenuChange -= EnableOnEventDisableMainMenu;
        Hub.MenuChange += EnableOnEventDisableMainMenu;
    }

    public void EnableOnEventDisableMainMenu(bool isEnabling)
    {
        if (isEnabling || Hub.GameUITextPutOnHoldByMenuEnabling is not { IsGameUITextDestroyed: false } held) return;
        var hints = GameUITextController.Instance;
        if (hints.AreAllRequirementsMetToDisplayGameUITextNew(held) && hints.CrosswayOnHold == PlayerController.InstanceOrNull?.CurCrossway)
        {
            // The held text's own time applies only if it belongs to this box; otherwise the box
            // keeps its current time.
            Hub.LaunchEnableWithDelay(this, true, held.CurUIBox == this ? held.TimeToStay : currentTimeForcingToStay, false);
        }
    }

    private void MakeWayForBars(ScreenEffectController screen)
    {
        // Read before Disable, which turns the button off and would make this false every time.
        var couldTurnPage = MultipleInfoTextUIButton is { IsEnabled: true };
        Disable(withFadeOut: true);
        // An Info box leaves for good, and a box already waiting must not subscribe again or
        // overwrite what it remembered.
        if (BoxState == DownBoxState.Info || wasInfoBoxEnable) return;
        (wasInfoBoxEnable, wasMultipleInfoTextButtonEnable) = (true, couldTurnPage);
        screen.BlackBarStateChange += EnableInfoBoxOnEventBlackBarsStateChange;
    }

    // The paper stays whole until the last moment of the fade, and its words with it.
    private void FadeAway(float seconds)
    {
        var paper = PaperTime(seconds);
        paperLeaves?.Stop();
        // The wait and the paper's fade add up to the whole: if a 0.2 second fade gave the paper
        // 0.05, it would start after 0.15 and end with the words.
        paperLeaves = After(seconds - paper, () => ImageBG.FadeTo(0, paper));
        FadeWordsAway(seconds);
        EndFadeAfter(seconds, FadeOutEnd);
    }

    private void PlayExit()
    {
        if (BoxState == DownBoxState.Hint && Hub.IsMainMenuEnabled) return;
        // The flag skips the exit clip once and is then reset, so the next exit plays it again.
        if (hintBoxHasPlayedInGameMenuAnim) hintBoxHasPlayedInGameMenuAnim = false;
        else if (BoxClips.ReturnOf(BoxState) is { } clip) AnimBox?.Play(clip);
    }

    private void FadeOutEnd()
    {
        alreadyPlayedAnim = false;
        Vanish();
        foreach (var (label, text) in heldWords) FontSizeManager.Write(label, text);
        heldWords.Clear();
        // The held call is taken out of the field before it runs, so if it puts another showing on
        // hold, that one is not wiped.
        var held = enablePutOnHold;
        enablePutOnHold = null;
        held?.Invoke();
    }

    private void HandOverToCollection()
    {
        // An open scroll comes first, whether or not there is a map; without either, the area
        // count is taken away.
        var map = PaintingMenuCameraController.InstanceOrNull;
        if (Hub.PaintingScrollOpened) Hub.ShowPaintingName();
        else if (map is null) TakeAreaCountAway();
        else if (map is { OnFocusArea: true, IsMovingBetweenPaintingAreaView: false }) map.EnableOrUpdatePaintingBoxAreaView();
    }

    private void TakeAreaCountAway()
    {
        if (MapPaintingAreaCount.InstanceOrNull is not { IsMapPaintingAreaCountEnable: true } counter) return;
        if (IsMapPaintingAreaCountDisablingDelayed) counter.DisableAreaCountDelayed(DisableAreaCountDelay);
        else counter.DisableAreaCount();
        // The delay is good for one use, so the next removal is immediate unless it is asked for
        // again.
        IsMapPaintingAreaCountDisablingDelayed = false;
    }

    private void HideAtOnce()
    {
        DiscoverIfStillDue();
        if (BoxState == DownBoxState.BigBox) TakeAreaCountAway();
        Vanish();
        DisableMultipleInfoTextButton(withFadeOut: false);
        CloseHintUIButton?.DisableUnused();
        DisableOrnementObject();
    }

    private void Vanish()
    {
        // Pending fades are stopped first, or they could still act on the box after it was shown
        // again.
        wordsLeave?.Stop();
        paperLeaves?.Stop();
        ImageBG.Entity.Active = false;
        SwitchTexts(on: false);
        if (BoxState == DownBoxState.Info) Entity.Rect.AnchoredPosition = anchoredStartPosBox;
        CurState = State.Inactive;
    }
}
