/*
 * Two buttons of the painting screen: one records the shown painting as collected in memory and in
 * the save, then has the achievements and the area count updated; the other puts the scroll, the
 * count and the painting box away.
 */
namespace Tessaline.Game;

/// <summary>The red seal beside an open scroll, which takes its painting into the collection.</summary>
public sealed class CollectPaintingButton : UIButton
{
    private const float SecondPressGuard = 10;

    public MapPainting? MapPaintingToSave { get; set; }

    public override void ActionOnUse()
    {
        // With no painting set, the press saves nothing and the button is not put to rest.
        if (MapPaintingToSave is not { } painting) return;
        painting.MarkCollectedInWorld();
        DataIO.SaveMapPaintingData(painting.IndexWhichMapPainting, MapPainting.CollectState.WorldCollected);
        // The animal achievement is tested only if this painting is flagged as an animal. Both
        // tests read solved puzzles, so collecting alone does not satisfy them.
        PaintingsAchievementHandler.GrantIfComplete(painting.IsAnimalPainting);
        GameMenuGUIController.Instance.MapPaintingAreaCountFeedbackUpdate();
        ButtonController.Instance.DisableInteractionButtonTimed(SecondPressGuard, this);
    }

    public override void SoundOnUse() => PersistentObjectsHandler.Play(sounds => sounds.PaintingCollectionSounds);
}

/// <summary>Closes the painting screen.</summary>
public sealed class PaintingExitButton : UIButton
{
    public override void ActionOnUse()
    {
        var hub = GameMenuGUIController.Instance;
        // Without a current scroll only this step is skipped; the rest of the screen still closes.
        hub.CurrentScroll?.CurState = Scroll.State.OpenedToFadeOutPaintingTransition;
        MapPaintingAreaCount.Instance.DisableAreaCount();
        hub.PaintingBox.Disable(withFadeOut: true);
        hub.PaintingScrollOpened = false;
        DisableUnused();
    }

    public override void BackButtonActionOnPress() => ActionOnUse();

    public override void SoundOnUse() => PersistentObjectsHandler.Play(sounds => sounds.PaintingCollectionSounds);
}
