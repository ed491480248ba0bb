namespace Tessaline.Game;

// The seal beside a new chapter's painting. Pressed, it flies to the ring of chapters; the exit collects the painting without it.
public sealed partial class ChapteringTitles
{
    private const float SealFlightSeconds = 3, SealShrinkSeconds = 2, NoticeSeconds = 5, ExitReturnDelay = 2;

    public UIButton? SealButton { get; set; }

    private static GameMenuGUIController Hub => GameMenuGUIController.Instance;

    private void OfferSeal()
    {
        var isNew = ChapterToOverride is null && !DataIO.TryGetChapterData().IsInitialized(chapter.IndexMapPainting);
        if (SealButton is not { } seal || !isNew || Number is 0 or > LastChapter) return;
        seal.Enable();
        seal.OnClick += () => ChapterCollectButtonEvent(seal);
    }

    private void ChapterCollectButtonEvent(UIButton seal)
    {
        seal.ButtonComponent.IsInteractable = false;
        ExitButton.DisableUnused();
        RecordChapter();

        // The last chapter's exit does not lead here twice, so a player who quits now must resume in the new one.
        DataIO.SaveGlobalData(forceSceneSave: chapter.InitialChapterScene);
        MapPaintingAreaCount.Instance.EnableAreaCount(forceToEnableAnyway: true, enableWithoutOrbital: false);

        var rect = seal.RectTransform;
        var ring = GameMenuGUIController.SwitchToRectTransform(Hub.PosToMoveScrollButtonFeedback, rect);
        Start(UIBehaviourHandler.Instance.StartUIBehaviour(
        [
            UIBehaviour.Move(rect, ring, SealFlightSeconds, nextAfter: 1),
            UIBehaviour.Resize(rect, rect.OwnSize * 0.75f, SealShrinkSeconds, nextAfter: SealShrinkSeconds, InvokeUISealUpdate),
            UIBehaviour.Resize(rect, Vector2.Zero, SealShrinkSeconds, nextAfter: SealShrinkSeconds, LoadNewSceneFromChapterMenu),
        ]));
    }

    private static void InvokeUISealUpdate()
    {
        MapPaintingAreaCount.Instance.UIChapterSealUpdate();
        PersistentObjectsHandler.Play(sounds => sounds.PaintingCollectionSounds);
    }

    private void LoadNewSceneFromChapterMenu()
    {
        SealButton?.DisableUnused();
        Hub.DisplayHintNewChapterDiscovered(NoticeSeconds, MapPaintingHandler.Find(chapter.IndexMapPainting)!);
        After(ExitReturnDelay, () => ExitButton.Enable());
    }
}

/// <summary>The chapter screen adds its action.</summary>
public sealed class ChapterSealButton : MenuButton
{
    public override void ActionOnUse() { }
}
