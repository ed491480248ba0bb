namespace Tessaline.Game;

/// <summary>
/// Names the place on arrival, as soon as no cutscene, scroll or bars are in the way. A name that a film or the bars take off the
/// screen before its time is up comes back whole once they have gone: at the beach and the lighthouse the card came up in the moment
/// before the opening story called the bars in, and was gone, unread, when they left.
/// </summary>
public sealed class UITextAreaName : Component, ISingleton
{
    private const float ArrivalDelay = 0.2f;
    private const float TimeToStay = 7.5f;
    private const string AreaBackUp = "Area Name";
    private const string SubAreaBackUp = "Sub Area";

    private UIInfoBox? areaBox;
    private bool delayedByCutScene;

    /// <summary>The card that names the place now, and the moment at which its time is up.</summary>
    private (UIInfoBox Card, float Until)? naming;

    private static GameMenuGUIController Hub => GameMenuGUIController.Instance;

    private static AreaDatum? CurrentArea =>
        AreaPaintingData.Instance.SelectArea() is var area && area != AreaPaintingData.Instance.NoArea ? area : null;

    public void InitUITextAreaName()
    {
        if (CurrentArea is not { } area) return;
        areaBox = Hub.AreaBox;
        if (World.Find<SequenceTracker>() is { CurState: SequenceTracker.State.PrologueStart }) return;
        Start(EnableAreaBoxAtEndScenarioLogic(area, disablingAreaCountDelayed: false, isInfinite: false));
    }

    public Routine EnableAreaBoxAtEndScenarioLogic(AreaDatum area, bool disablingAreaCountDelayed, bool isInfinite)
    {
        yield return Wait.Seconds(ArrivalDelay);
        EnableAreaBox(area, disablingAreaCountDelayed, isInfinite);
    }

    public void EnableAreaBox(AreaDatum area, bool disablingAreaCountDelayed, bool isInfinite)
    {
        // A cutscene still counts as running while it is announced as played, so the second attempt has to pass.
        if (!delayedByCutScene && CutsceneController.InstanceOrNull is { IsCutsceneInProgress: true } cutscenes)
        {
            cutscenes.CutsceneWasPlayed += EnableAreaBoxAtCutsceneWasPlayed;
            delayedByCutScene = true;
            return;
        }

        if (World.FindAll<IScreenOwner>().Any(scroll => scroll.ScrollEnabledToAvoidUI))
        {
            Hub.CloseMapPaintingScrollEvent += EnableAreaBoxOnScrollClosing;
            return;
        }

        delayedByCutScene = false;
        if (ScreenEffectController.InstanceOrNull is { IsBlackBarsEnabled: true } screen)
        {
            screen.BlackBarStateChange += EnableAreaBoxAtBlackBarsDisabling;
            return;
        }

        var scene = Scene.InstanceOrNull;
        if (scene?.HasAreaCount != false)
        {
            if (scene?.ShowsAreaCountOnArrival != false && DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.FirstScrollCollected))
            {
                MapPaintingAreaCount.InstanceOrNull?.EnableAreaCount(forceToEnableAnyway: true, enableWithoutOrbital: false);
            }

            areaBox?.IsMapPaintingAreaCountDisablingDelayed = disablingAreaCountDelayed;
        }

        Show(area, isInfinite ? 0 : TimeToStay);
    }

    public void EnableAreaBoxAtCutsceneWasPlayed(Cutscene cutscene)
    {
        if (TryAgain(isInfinite: false)) CutsceneController.Instance.CutsceneWasPlayed -= EnableAreaBoxAtCutsceneWasPlayed;
    }

    public void EnableAreaBoxAtBlackBarsDisabling(bool isEnabling)
    {
        if (!isEnabling) TryAgain(isInfinite: Hub.IsMainMenuEnabled);
        ScreenEffectController.Instance.BlackBarStateChange -= EnableAreaBoxAtBlackBarsDisabling;
    }

    public void EnableAreaBoxOnScrollClosing()
    {
        if (TryAgain(isInfinite: false)) Hub.CloseMapPaintingScrollEvent -= EnableAreaBoxOnScrollClosing;
    }

    private bool TryAgain(bool isInfinite)
    {
        if (CurrentArea is not { } area) return false;
        EnableAreaBox(area, disablingAreaCountDelayed: false, isInfinite);
        return true;
    }

    private void Show(AreaDatum area, float timeToStay)
    {
        UIInfoBox? card;
        if (area.MultipleTextAreaTranslationKeysByScene?.GetValueOrDefault(World.Scenes.ActiveName) is { } subAreaKey)
        {
            card = areaBox;
            if (areaBox is { IsShown: false }) areaBox.KeepOff([]);
            areaBox?.Enable(withFadeIn: true, timeToStay);
            areaBox?.PrintTextBigBox([new(area.PrintedNameKeyTranslation, AreaBackUp), new(subAreaKey, SubAreaBackUp)]);
        }
        else
        {
            card = Hub.WorldMapAreaBox;
            Hub.WorldMapAreaBox.Enable(withFadeIn: true, timeToStay);
            Hub.WorldMapAreaBox.PrintText(area.PrintedNameKeyTranslation, AreaBackUp);
        }

        if (timeToStay > 0 && card is { IsShown: true }) WatchForFilmsAndBars(card, World.Time + timeToStay);
    }

    /// <summary>Until the card's time is up, a film or the bars that take the screen send it away to come back after them.</summary>
    private void WatchForFilmsAndBars(UIInfoBox card, float until)
    {
        StopWatching();
        naming = (card, until);
        CutsceneController.InstanceOrNull?.CutsceneStartsPlaying += NameAgainAfterFilm;
        ScreenEffectController.InstanceOrNull?.BlackBarStateChange += NameAgainAfterBars;
    }

    private void StopWatching()
    {
        naming = null;
        CutsceneController.InstanceOrNull?.CutsceneStartsPlaying -= NameAgainAfterFilm;
        ScreenEffectController.InstanceOrNull?.BlackBarStateChange -= NameAgainAfterBars;
    }

    private void NameAgainAfterFilm(Cutscene film) => NameAgain();

    private void NameAgainAfterBars(bool isEnabling)
    {
        if (isEnabling) NameAgain();
    }

    // The card leaves with the film or the bars; the next attempt waits for their end, as the first one did.
    private void NameAgain()
    {
        if (naming is not var (card, until)) return;
        StopWatching();
        if (World.Time >= until || Hub.IsMainMenuEnabled) return;
        card.Disable(withFadeOut: true);
        TryAgain(isInfinite: false);
    }

    protected override void OnDeactivate() => StopWatching();
}
