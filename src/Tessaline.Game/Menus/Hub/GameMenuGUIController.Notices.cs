namespace Tessaline.Game;

// Notices, hints and counts share one box, in which the more important one stays.
public sealed partial class GameMenuGUIController
{
    private const float AreaNoticeSeconds = 5, RefusalNoticeSeconds = 5;

    private bool chapterInitDone;
    private float refusalToldAt = float.NegativeInfinity;

    public bool BoxEnabled(UIInfoBox box) => box.IsShown;

    /// <summary>Whether a hint of this kind may take the hint box now.</summary>
    public bool CheckHintStateToOverride(HintBoxState kind) => !BoxEnabled(HintBox) || (kind, HintBox.CurrentHintState) switch
    {
        (HintBoxState.System, HintBoxState.Achievment or HintBoxState.HintPuzzle or HintBoxState.Intel) => false,
        (HintBoxState.Intel, HintBoxState.Achievment or HintBoxState.HintPuzzle) => false,
        (HintBoxState.HintPuzzle, HintBoxState.Achievment) => false,
        _ => true,
    };

    /// <summary>The card in the corner names the place first: the notice that it is new waits until the card has gone.</summary>
    public void DisplayHintNewAreaDiscovered(float timeToStay, AreaDatum area)
    {
        void Show() => Announce(HintBox, timeToStay, "NewAreaDiscovered", area.PrintedNameKeyTranslation, "Un nouveau lieu a été découvert");
        if (IsAreaNamed) Start(AfterTheAreaName(Show));
        else Show();
    }

    public void DisplayHintNewAchievementDiscovered(float timeToStay, string keyAchievement) =>
        Announce(AchievementBox, timeToStay, "NewAchievementDiscovered", keyAchievement, "Un nouveau succès a été obtenu");

    public void DisplayHintNewPaintingDiscovered(float timeToStay, MapPaintingInfo painting, bool paintingAlreadyIn) => Announce(
        HintBox, timeToStay, paintingAlreadyIn ? "PaintingAlreadyDiscovered" : "NewPaintingDiscovered",
        painting.KeyLanguageDictionary, painting.Name);

    public void DisplayHintNewChapterDiscovered(float timeToStay, MapPaintingInfo painting) =>
        DisplayHintNewPaintingDiscovered(timeToStay, painting, paintingAlreadyIn: false);

    public void DisplayHintWorldMapWIP(float timeToStay)
    {
        if (!CheckHintStateToOverride(HintBoxState.System)) return;
        var wasShown = Open(HintBox, HintBoxState.System, timeToStay);
        HintBox.PrintText("WorldMapInDevelopment", "Le carnet de voyage est en developpement", wasShown);
    }

    /// <summary>Answers something that the player did in a menu, in place of whatever the hint box shows.</summary>
    public void Notify(string key, string backUpText) => InTurn(HintBox, () =>
    {
        if (!HintBox.IsShown) HintBox.KeepOff([]);
        HintBox.CurrentHintState = HintBoxState.Achievment;
        HintBox.Enable(withFadeIn: true, timeForcedToStay: 5);
        HintBox.PrintText(key, backUpText, withTransition: true);
    });

    /// <summary>
    /// Tells the player, once each time the disk begins to refuse the saves, that the journey goes on unsaved and why: when the
    /// screen is uncovered, for a refusal at the start comes while the first scene is still behind its cover, or behind the paper of the
    /// boot sequence on the first launch.
    /// </summary>
    protected override void OnFrame()
    {
        if (ScreenEffectController.InstanceOrNull?.IsFullScreenColorOn() == true || LogoMenuGUIController.InstanceOrNull?.IsCovering == true) return;
        var refusal = World.Files.TakeNewRefusal();
        if (refusal == DiskRefusal.None) return;
        refusalToldAt = World.Time;
        if (refusal == DiskRefusal.Full) Notify("SaveRefusedDiskFull", "Your journey cannot be saved: the disk is full.");
        else Notify("SaveRefusedFolderLocked", "Your journey cannot be saved: its folder may not be written to.");
    }

    /// <summary>A scene that ends while it tells the refusal leaves it for the next one to tell whole.</summary>
    protected override void OnDeactivate()
    {
        if (World.Time - refusalToldAt < RefusalNoticeSeconds) World.Files.ReturnRefusal();
    }

    /// <summary>Whether this scene is the way into an area not yet discovered. Any other way in discovers it, silently and now.</summary>
    public bool CheckForNeedToInitializingNewArea()
    {
        var (area, scene) = (AreaPaintingData.Instance.SelectArea(), World.Scenes.ActiveName);
        var isEntry = area.AreaScenes.FirstOrDefault() == scene;
        if (!DataIO.TryGetDiscoveringAreaData().AreasInitialized.TryGetValue(area.SaveIndexArea, out var isDiscovered))
        {
            return isEntry && scene != SceneNames.Prologue;
        }

        if (!isEntry && !isDiscovered && scene != SceneNames.LostAtSeaPart01) DataIO.InitializeAndSaveArea(area.SaveIndexArea);
        return isEntry && !isDiscovered;
    }

    public void InitializeDiscoveringAreaFromBox() => After(0, DiscoverArea);

    /// <summary>Brings back a box that the menu or the bars had hidden.</summary>
    public void LaunchEnableWithDelay(UIInfoBox box, bool withFadeIn, float timeForcedToStay, bool withMultipleTextInfoButtonEnabling) =>
        After(1, () =>
        {
            box.Enable(withFadeIn, timeForcedToStay);
            if (withMultipleTextInfoButtonEnabling) box.MultipleInfoTextUIButton?.EnableWithoutAnim(1);
        });

    private void Announce(UIInfoBox box, float timeToStay, string key, string nameKey, string backUpText)
    {
        if (IsMainMenuEnabled) return;
        InTurn(box, () =>
        {
            if (IsMainMenuEnabled) return;
            var wasShown = Open(box, HintBoxState.Achievment, timeToStay);
            box.PrintTextWithPartCustomText(key, nameKey, backUpText, wasShown);
        });
    }

    /// <summary>
    /// A notice takes the place of another in the same box, but one that comes while the other box still shows a notice waits until
    /// that has gone: laid over each other, the two would cut each other's words.
    /// </summary>
    private void InTurn(UIInfoBox box, Action show)
    {
        if (!IsOtherNoticeShown(box)) show();
        else Start(AfterTheOtherNotice(box, show));
    }

    private Routine AfterTheOtherNotice(UIInfoBox box, Action show)
    {
        yield return Wait.Until(() => !IsOtherNoticeShown(box));
        show();
    }

    private bool IsAreaNamed => IsOnScreen(AreaBox) || IsOnScreen(WorldMapAreaBox);

    private static bool IsOnScreen(UIInfoBox card) => card.IsShown || card.ImageBG.EffectiveOpacity > 0;

    private Routine AfterTheAreaName(Action show)
    {
        yield return Wait.Until(() => !IsAreaNamed);
        show();
    }

    private bool IsOtherNoticeShown(UIInfoBox box) => (box == HintBox ? AchievementBox : HintBox) is var other
        && other.CurrentHintState == HintBoxState.Achievment && (other.IsShown || other.ImageBG.EffectiveOpacity > 0);

    /// <returns>Whether the box was shown already, so that its old text has to fade before the new one comes.</returns>
    private bool Open(UIInfoBox box, HintBoxState kind, float timeToStay)
    {
        (box.CurrentHintState, box.IsInfinite) = (kind, false);
        var wasShown = BoxEnabled(box);
        if (!wasShown) box.KeepOff([]);
        box.Enable(withFadeIn: true, timeToStay);
        return wasShown;
    }

    private void DiscoverArea()
    {
        if (Screen.IsBlackBarsEnabled || chapterInitDone) return;
        var area = AreaPaintingData.Instance.SelectArea();
        if (CheckForNeedToInitializingNewArea())
        {
            DataIO.InitializeAndSaveArea(area.SaveIndexArea);
            DisplayHintNewAreaDiscovered(AreaNoticeSeconds, area);
        }
        else
        {
            DataIO.SaveCurrentArea(area.SaveIndexArea);
        }

        chapterInitDone = true;
    }
}
