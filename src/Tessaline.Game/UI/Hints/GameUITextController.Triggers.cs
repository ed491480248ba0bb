namespace Tessaline.Game;

// Each pass asks once whether a text is shown, before it acts on it: one event never both displays a text and removes it.
public sealed partial class GameUITextController
{
    public void TryDisplayOrDisableGameUITextRaycastHit(RayHit hit)
    {
        Pass(
            displays: text => tapTargets[text].Display.Contains(hit.Collider),
            removes: text => tapTargets[text].Disable.Contains(hit.Collider),
            delays: text => tapTargets[text].ResetDelay.Contains(hit.Collider));
    }

    /// <summary>
    /// Things stir by themselves, long after the words that watch them are over: a change ends only words that are on screen, and
    /// not those of another text that shares their box.
    /// </summary>
    public void TryDisplayOrDisableGameUITextBehaviorOnStateChange(Behavior changed)
    {
        Pass(
            displays: text => Names(text.SubscribeOnStateChangeBehaviorToTryDisplayText)
                && CheckBehaviorStateChangeToTryDisplayGameUIText(text),
            removes: text => Names(text.SubscribeOnStateChangeBehaviorToTryDisableText)
                && CheckBehaviorStateChangeToTryDisableGameUIText(text) && ShowsOwnWords(text),
            delays: text => Names(text.SubscribeOnStateChangeBehaviorToResetDelayText)
                && CheckBehaviorStateChangeToTryResetDelayGameUIText(text));

        bool Names(List<RequiredBehaviorState> states) => states.Exists(state => state.Behavior == changed);
    }

    public void TryDisplayGameUITextOnCutscenePlayed(Cutscene? cutscene) =>
        PassFor(cutscene, text => text.WasPlayedCutscenesToTryDisplay, _ => []);

    public void TryDisplayOrEnableGameUITextOnPlayerColliderChange(Collider? collider) =>
        PassFor(collider, text => text.RequiredPlayerCollidableCollidersToTryDisplay,
            text => text.RequiredPlayerCollidableCollidersToTryDisable);

    public void TryDisplayOrDisableGameUITextOnCrossWayEntered(Crossway? crossway)
    {
        if (crossway is null) TakeAwayWhatBelongsToTheNodeLeft();
        else PassFor(crossway, text => text.CrosswaysEnteredToTryDisplay, text => text.CrosswaysEnteredToTryDisable);
    }

    public void TryDisplayOrDisableGameUITextOnUnitCombination(Behavior? target, UnitType unitType, UnitCombinationType combinationType)
    {
        if (!isInGameScene) return;
        foreach (var text in gameUITexts.Where(text => text.RequiredBehaviorUnitCombinationsToDisplay.Exists(Matches)))
        {
            DisplayOrUpdate(text, text.IsShown);
        }

        foreach (var text in gameUITexts.Where(text => text.IsShown && text.RequiredBehaviorUnitCombinationsToDisable.Exists(Matches)))
        {
            TryForceDisableText(text);
        }

        bool Matches(RequiredBehaviorUnitCombination row) => row.Matches(target, unitType, combinationType);
    }

    /// <summary>A locked way says why.</summary>
    public void TryDisplayGameUITextClickedOnButton(GameUIText text) => DisplayOrUpdate(text, text.IsShown);

    internal void DisplayOrUpdate(GameUIText text, bool isShown)
    {
        if (isShown) TryUpdateText(text);
        else TryDisplayText(text);
    }

    private void Pass(Predicate<GameUIText> displays, Predicate<GameUIText> removes, Predicate<GameUIText> delays)
    {
        var hasUpdated = false;
        foreach (var text in gameUITexts)
        {
            var wasShown = text.IsShown;
            if (displays(text))
            {
                DisplayOrUpdate(text, wasShown);
                hasUpdated = true;
            }

            if (wasShown && removes(text)) TryForceDisableText(text);
            if (delays(text)) TryResetDelayDisplayText(text);
        }

        if (InputDisableGameUIText && !hasUpdated && gameUITexts.LastOrDefault(text => !text.IsWorldText) is { } last)
        {
            TryForceDisableText(last);
        }
    }

    private void PassFor<T>(T? cause, Func<GameUIText, List<T>> displayedBy, Func<GameUIText, List<T>> removedBy) where T : class
    {
        if (cause is null) return;
        foreach (var text in gameUITexts)
        {
            var wasShown = text.IsShown;
            foreach (var _ in displayedBy(text).Where(entry => entry == cause)) DisplayOrUpdate(text, wasShown);
            if (wasShown && removedBy(text).Contains(cause)) TryForceDisableText(text);
        }
    }

    /// <summary>
    /// The player has set off: a hint or label that shows only at certain nodes goes with the player, rather than telling how to
    /// make the walk that is being made. A hint goes only if its box still shows it.
    /// </summary>
    private void TakeAwayWhatBelongsToTheNodeLeft()
    {
        foreach (var text in gameUITexts)
        {
            var isBoundToNodes = text.CrosswaysToDisplay.Count > 0 && text.CrosswaysEnteredToTryDisable.Count > 0;
            var isItsOwn = text.IsWorldText ? text.IsShown : text.CurUIBox is { IsShown: true } box && Shows(box, text);
            if (isBoundToNodes && isItsOwn) TryForceDisableText(text);
        }
    }

    /// <summary>
    /// Whether the text is on screen in its own words, and not only in a box that shows another text. Of a box whose words are not
    /// known to be another text's, any words count.
    /// </summary>
    private bool ShowsOwnWords(GameUIText text) => text.CurUIBox switch
    {
        _ when text.IsWorldText => text.IsShown,
        { IsShown: true } box when box == Hub.HintBox => box.CurrentHintState == HintBoxState.HintPuzzle && IsOwn(hinted, text),
        { IsShown: true } box when box == Hub.InfoBox => IsOwn(caption?.Text, text),
        var box => box is { IsShown: true },
    };

    private static bool IsOwn(GameUIText? shown, GameUIText text) => shown is null || shown == text || IsSameWords(shown, text);

    private bool Shows(UIInfoBox box, GameUIText text) => box == Hub.HintBox
        ? box is { CurrentHintState: HintBoxState.HintPuzzle, CloseHintUIButton.GameUITextUsingHint: var shown } && shown == text
        : caption?.Text == text;

    /// <summary>The colliders on which a tap displays, removes and delays one text.</summary>
    private sealed class TapTargets(GameUIText text)
    {
        public HashSet<Collider> Display { get; } = CollidersOf(text.TryDisplayOnRaycastHit);

        public HashSet<Collider> Disable { get; } = CollidersOf(text.TryDisableOnRaycastHit);

        public HashSet<Collider> ResetDelay { get; } =
            CollidersOf(text.ResetDelayOnRaycastHit.Where(entry => entry.Interactive is not null));

        private static HashSet<Collider> CollidersOf(IEnumerable<InteractiveRaycastHitColliders> entries) =>
            [.. entries.SelectMany(entry => entry.Colliders)];
    }
}
