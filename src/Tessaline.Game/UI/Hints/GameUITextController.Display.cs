namespace Tessaline.Game;

// Showing one text, or putting it into a box that is already up.
public sealed partial class GameUITextController
{
    public void TryDisplayText(GameUIText text, bool comesFromDelayedCoroutine = false)
    {
        if (Footage.IsOn || !AreAllRequirementsMetToDisplayGameUITextNew(text) || !CanBeDisplayed(text)) return;
        if (!comesFromDelayedCoroutine && text.TimerDisplayDelayed < text.TimeToDelayDisplay)
        {
            if (text.ResetTimerEventsActivated) text.IsDelayedWithResetPossible = true;
            else Start(TryDisplayTextDelayed(text, text.TimeToDelayDisplay, text.CheckRequirementsAfterDelay));
            return;
        }

        if (text.WaitsForTheTop) return;
        text.TimerDisplayDelayed = 0;
        Display(text, isChecked: true);
    }

    /// <summary>
    /// Whether a description has taken the top of the screen, where hints hang, because what it names lies low, from a hint that is
    /// to wait for it. Standing low meanwhile, the hint would lie over the middle of the view, where what it asks to be touched
    /// mostly is, for as long as it lasts, while the description goes in a few seconds. Only a hint that comes by itself when due
    /// waits, and comes as soon as the description has faded away, since words laid over fading words read as one muddle; one that
    /// says what the description says takes its place at once.
    /// </summary>
    internal static bool IsTopTakenFrom(GameUIText text) =>
        text is { WhichUITextElementTypeUsed: UITextElementTypeUsed.UIHintBox, DisplayWhenDue: true, IsShown: false }
        && Hub.InfoBox is { IsMovedAside: true, CurState: not UIInfoBox.State.Inactive }
        && !(GameUITextController.Instance.Described is { } described && IsSameWords(described, text));

    public void DisplayTextWithoutRequirement(GameUIText text)
    {
        if (CanBeDisplayed(text)) Display(text, isChecked: false);
    }

    /// <summary>Nothing cancels the wait, but a text destroyed meanwhile stays away.</summary>
    public Routine TryDisplayTextDelayed(GameUIText text, float delay, bool isWithCheckRequirements)
    {
        yield return Wait.Seconds(delay);
        if (isWithCheckRequirements) TryDisplayText(text, comesFromDelayedCoroutine: true);
        else DisplayTextWithoutRequirement(text);
    }

    public void TryUpdateText(GameUIText text)
    {
        if (AreAllRequirementsMetToDisplayGameUITextNew(text)) Update(text, isChecked: true);
    }

    public void UpdateTextWithoutRequirement(GameUIText text) => Update(text, isChecked: false);

    public Routine TryUpdateTextDelayed(GameUIText text, float delay)
    {
        yield return Wait.Seconds(delay);
        TryUpdateText(text);
    }

    /// <summary>Whether a hint, or words over the scene, apply and are not up yet, and nothing else has the player's attention.</summary>
    internal bool IsDue(GameUIText text) =>
        text is { IsGameUITextDestroyed: false } && (text.IsWorldText ? !text.IsShown : text.CurUIBox is { IsShown: false })
        && !Hub.IsMainMenuEnabled
        && (text.IsAboutScroll || !Hub.PaintingScrollOpened) && AreAllRequirementsMetToDisplayGameUITextNew(text);

    private static bool CanBeDisplayed(GameUIText text) =>
        text is { IsGameUITextDestroyed: false } and not { IsWorldText: true, IsShown: true };

    private static void Display(GameUIText text, bool isChecked)
    {
        if (text.DisplayingBlockedTimer > 0) text.IsPutOnHold = true;
        if (text.IsWorldText)
        {
            text.DisplayWhenDue &= text.IsInfiniteUntilDisable;
            ShowInWorld(text);
        }
        else
        {
            var isBlocked = isChecked && text is { WhichUITextElementTypeUsed: UITextElementTypeUsed.UIInfoBox, IsBlocked: true };
            if (isBlocked) return;
            if (IsSaidAtTheTop(text)) Hub.HintBox.Disable(withFadeOut: true);
            if (text.WhichUITextElementTypeUsed == UITextElementTypeUsed.UIHintBox
                && GameUITextController.Instance.Described is { } described && IsSameWords(described, text))
            {
                GameUITextController.Instance.ForceDisableTextWithoutRequirement(described);
            }

            if (TakeBox(text, isChecked) is not { } box) return;
            Hub.GameUITextPutOnHoldByMenuEnabling = text;
            if (!box.IsShown) box.KeepOff(GameUITextController.Instance.Named(text));
            if (Hub.IsMainMenuEnabled) box.ReturnWhenMenuCloses();
            else box.Enable(withFadeIn: true, text.TimeToStay);

            if (isChecked && text.SpecialIslandBook && box == Hub.InfoBox) box.PrintMultipleTextWithoutIndex(IslandBookPages(text));
            else box.PrintText(text.KeyIndexInTheLocalizationDictionary, text.TextToDisplay);
            GameUITextController.Instance.NoteCaption(box, text);
        }

        if (text.DisablingBlockedTimer > 0) text.DisablingPutOnHoldCounting = true;
    }

    private static void Update(GameUIText text, bool isChecked)
    {
        if (text.IsGameUITextDestroyed) return;
        if (text.IsWorldText)
        {
            text.CurUITextWorldAnchor?.Disable();
            ShowInWorld(text);
        }
        else if (TakeBox(text, isChecked) is { } box)
        {
            if (IsSaidAtTheTop(text)) Hub.HintBox.Disable(withFadeOut: true);
            box.Enable(withFadeIn: false, text.TimeToStay);
            box.PrintText(text.KeyIndexInTheLocalizationDictionary, text.TextToDisplay, withTransition: true);
            GameUITextController.Instance.NoteCaption(box, text);
        }
    }

    /// <summary>
    /// Whether a description would repeat the hint that stands at the top of the screen, or speak beside it of the same thing. A
    /// scene may give one line both as a nudge and as what a tap on the thing says, and the player is to read it once: the later
    /// of the two takes the other's place. And what a touch on the thing that the hint is about says answers that touch: the
    /// hint steps back for it, rather than stand over it as a second voice about the same thing.
    /// </summary>
    private static bool IsSaidAtTheTop(GameUIText text) =>
        text.WhichUITextElementTypeUsed == UITextElementTypeUsed.UIInfoBox
        && Hub.HintBox is { IsShown: true, CurrentHintState: HintBoxState.HintPuzzle, CloseHintUIButton.GameUITextUsingHint: { } hint }
        && hint != text && (IsSameWords(hint, text) || GameUITextController.Instance.IsSaidOnATouchOn(hint.SpeaksOf, text));

    /// <summary>Whether a description is what a touch on one of these things says.</summary>
    private bool IsSaidOnATouchOn(List<Entity> things, GameUIText description) =>
        things.Count > 0 && tapTargets.TryGetValue(description, out var taps)
        && taps.Display.Any(collider => things.Exists(thing => collider.Entity.IsWithin(thing)));

    private static bool IsSameWords(GameUIText one, GameUIText other) =>
        one.KeyIndexInTheLocalizationDictionary is { Length: > 0 } key && key == other.KeyIndexInTheLocalizationDictionary;

    /// <summary>Readies the box in which the text is to show, unless a more important notice holds it.</summary>
    private static UIInfoBox? TakeBox(GameUIText text, bool bindsCloseButton)
    {
        var box = text.WhichUITextElementTypeUsed switch
        {
            UITextElementTypeUsed.UIInfoBox => Hub.InfoBox,
            UITextElementTypeUsed.UIHintBox when Hub.CheckHintStateToOverride(HintBoxState.HintPuzzle) => Hub.HintBox,
            _ => null,
        };
        box?.IsInfinite = text.IsInfiniteUntilDisable;
        if (box is not null) text.DisplayWhenDue &= text.IsInfiniteUntilDisable;
        if (box != Hub.HintBox) return box;
        box.CurrentHintState = HintBoxState.HintPuzzle;
        if (bindsCloseButton) box.CloseHintUIButton?.GameUITextUsingHint = text;
        return box;
    }

    private static void ShowInWorld(GameUIText text)
    {
        var anchor = text.WorldAnchorTarget ?? throw new InvalidOperationException($"{text} has no anchor.");
        text.CurUITextWorldAnchor = GameTextController.Instance.EnableGametext(
            text.StandsOnPaper ? GameTextType.OnPaper : GameTextType.NoBackground, anchor, text.ColorAnchorUIText, text.GetTextToDisplay(), text.IsInfiniteUntilDisable,
            text.TimeToStay, text.FadeInDurationCoeff);
        text.CurUITextWorldAnchor.CurGameUIText = text;
        text.CurUITextWorldAnchor.StandsAtTheEdgeWhileAway = text.StandsAtTheEdgeWhileAway;
        text.CurUITextWorldAnchor.KeepsClearOf = text.KeepsClearOf;
        var label = text.CurUITextWorldAnchor.Text;
        (label.MinFontSize, label.MaxFontSize) = (label.MinFontSize * text.WorldTextSizeCoeff, label.MaxFontSize * text.WorldTextSizeCoeff);
    }

    private static string[] IslandBookPages(GameUIText text)
    {
        var (table, paintings) = (LanguageHandler.Instance.CurLocalizationData, AreaPaintingData.Instance);
        var caption = table.Find("WorldMapCollectedPaintings") ?? "Collected Paintings";
        return
        [
            .. table.GetSplitedStringTranslated(text.KeyIndexInTheLocalizationDictionary),
            $"{paintings.TotalNumberOfPaintingCollected()} / {paintings.TotalNumberOfPainting()} {caption}",
        ];
    }
}
