namespace Tessaline.Game;

/// <summary>Names the place on arrival, as soon as no cutscene, scroll or bars are in the way.</summary>
public sealed class UITextAreaName : Component, ISingleton
{
    private const float ArrivalDelay = 0.2f;
    private const float TimeToStay = 7.5f;
    private const string AreaBackUp = "Area Name";
    private const string SubAreaBackUp = "Sub Area";

    private UIInfoBox? areaBox;
    private bool delayedByCutScene;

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
        if (area.MultipleTextAreaTranslationKeysByScene?.GetValueOrDefault(World.Scenes.ActiveName) is { } subAreaKey)
        {
            if (areaBox is { IsShown: false }) areaBox.KeepOff([]);
            areaBox?.Enable(withFadeIn: true, timeToStay);
            areaBox?.PrintTextBigBox([new(area.PrintedNameKeyTranslation, AreaBackUp), new(subAreaKey, SubAreaBackUp)]);
        }
        else
        {
            Hub.WorldMapAreaBox.Enable(withFadeIn: true, timeToStay);
            Hub.WorldMapAreaBox.PrintText(area.PrintedNameKeyTranslation, AreaBackUp);
        }
    }
}
