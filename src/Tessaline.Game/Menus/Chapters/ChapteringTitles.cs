/*
 * Runs the chapter card on a timeline that starts in the first frame: the event timers are
 * stopped, the chapter is chosen, and its words, stars and painting are brought up. A routine then
 * waits out a possible rating prompt before it enables the exit and offers the seal. Both ways on
 * record the chapter through the same method, and the exit then loads the next scene. All of these
 * steps read the chapter chosen at the start, so none may run before it is set.
 */
namespace Tessaline.Game;

/// <summary>The title card between two chapters: number, title, painting and stars, and after a pause the way on.</summary>
public sealed partial class ChapteringTitles : Component, ISingleton
{
    private const float ChapterNumberEnablingDelay = 3, ChapterTitleEnablingDelay = 4.5f, ChapterCollectButtonEnablingDelay = 7.5f;
    private const float ReviewDelay = 6.5f, SecondPressGuard = 10;
    private const int ReviewPromptLimit = 2, LastChapter = 7;

    private ChapterInfo chapter = null!;

    /// <summary>A row of the chapter table to show in place of the saved chapter. Its exit saves nothing.</summary>
    public int? ChapterToOverride { get; set; }

    public List<MapPainting> Paintings { get; set; } = [];

    public SevenStars SevenStars { get; set; } = null!;

    public UIText NumberText { get; set; } = null!;

    public UIText TitleText { get; set; } = null!;

    public UIButton ExitButton { get; set; } = null!;

    /// <summary>0 for the prologue, 1 to 7 for the chapters, and 8 for the credits.</summary>
    private int Number => (chapter.IndexMapPainting - Chapter.Prologue) / (Chapter.One - Chapter.Prologue);

    protected override void OnFirstFrame()
    {
        PlayerController.InstanceOrNull?.LockMovementAndRotation();
        EventsTime.ChangeAllTimerState(false);
        EventsTime.ResetChapterTimer();
        // The first row stands in when the saved chapter has no row in the table.
        chapter = (ChapterToOverride is { } row
            ? ChapterHandler.Table[row] : ChapterHandler.Find(DataIO.TryGetChapterData().CurrentChapter))
            ?? ChapterHandler.Table[0];

        // Chinese and Japanese part the number from the title with a full-width colon.
        var (number, title) = chapter.GetChapterName().Split([':', '：']) is [var first, var second, ..]
            ? (first.Trim(), second.Trim())
            : (chapter.ChapterNumber, chapter.GetChapterName());
        After(ChapterNumberEnablingDelay, () => Write(NumberText, number));
        After(ChapterTitleEnablingDelay, () => Write(TitleText, title));

        // The credits, number 8, get no stars, painting or count: the star states end at chapter
        // 7.
        if (Number <= LastChapter)
        {
            // For chapter 3 this is state 9 + 3 = 12, which settles into loop 1 + 3 = 4.
            SevenStars.CurState = SevenStars.TransitionTo(Number);
            Paintings.Find(painting => painting.IndexWhichMapPainting == chapter.IndexMapPainting)?.CurState =
                MapPainting.State.VisibleLoop;
            // Reaching a chapter completes the one before it, so number 3 counts "Chapter02" and
            // the prologue counts nothing.
            if (Number > 0) CountCompletion(Number == 1 ? "Prologue" : $"Chapter0{Number - 1}");
        }

        Start(EnableCollectChapterButtonDelayed(askForRating: Number is 2 or 5));
    }

    /// <summary>The card's words come in white, in the typeface that the player's language reads in.</summary>
    private static void Write(UIText text, string words)
    {
        text.Enable(Color.White, words.Trim());
        text.Text.Font = LanguageHandler.Instance.GetFontAssetBox();
    }

    /// <summary>
    /// Reads the counter before raising it, so the unique event goes out only while the count is
    /// still 0. Without analytics it returns before saving, which leaves that first event still
    /// due.
    /// </summary>
    private static void CountCompletion(string completed)
    {
        if (TallymarkObjectScript.InstanceOrNull is not { } analytics) return;
        var counter = $"{completed}GameProgression";
        if (DataIO.TryGetSpecifiedProgressionRelatedPersistentData(counter) == 0)
        {
            analytics.SendBasicEventOnUniqueGameProgressionCompleted($"{completed}UniqueGameProgression");
        }

        DataIO.SaveProgressionRelatedPersistentData(counter);
    }

    private Routine EnableCollectChapterButtonDelayed(bool askForRating)
    {
        // The count is kept per chapter number; with a limit of 2, the prompt is prepared at
        // counts 0 and 1 and no longer at 2.
        var counter = $"RatingPrompt{chapter.ChapterNumber}";
        var review = askForRating && SceneLoading.Instance.IsPreviousSceneInGame && AndroidBasics.InstanceOrNull is not null
            && DataIO.TryGetSpecifiedProgressionRelatedPersistentData(counter) < ReviewPromptLimit
            ? AndroidReviewController.InstanceOrNull
            : null;
        review?.PrepareReviewPrompt();
        yield return Wait.Seconds(ReviewDelay);
        if (review is not null)
        {
            review.DisplayReviewPrompt();
            DataIO.SaveProgressionRelatedPersistentData(counter);
        }

        // Waits the remaining 7.5 - 6.5 = 1 second, so the exit comes at the same time with or
        // without a review, unless the rating prompt is still open.
        yield return Wait.Seconds(ChapterCollectButtonEnablingDelay - ReviewDelay);
        yield return Wait.While(() => RatingPromptGUIController.IsOpen);
        ExitButton.Enable();
        ExitButton.OnClick += Leave;
        OfferSeal();
    }

    private void Leave()
    {
        ButtonController.Instance.DisableInteractionButtonTimed(SecondPressGuard, ExitButton);
        SealButton?.DisableUnused();
        RecordChapter();
        ChapterHandler.Instance.LoadSceneFromChapterMenu(ChapterToOverride is not null, chapter.IndexMapPainting,
            isAfterInitializing: true);
    }

    /// <summary>
    /// Runs on the seal's press and again on the exit's, so each step first checks what is already
    /// saved. The chapter initialized is the saved one, while the paintings follow the one on the
    /// card.
    /// </summary>
    private void RecordChapter()
    {
        var saved = DataIO.TryGetChapterData();
        if (!saved.IsInitialized(saved.CurrentChapter)) DataIO.InitializeAndSaveChapter(saved.CurrentChapter);
        CollectChapterPaintings();
    }

    private void CollectChapterPaintings()
    {
        var collection = DataIO.TryGetMapPaintingData();
        // Takes every row after the prologue up to this chapter, so paintings missed earlier are
        // collected too; those with any other state keep it.
        int[] reached = [.. ChapterHandler.Table.Select(row => row.IndexMapPainting)
            .Where(index => index > Chapter.Prologue && index <= chapter.IndexMapPainting)
            .Where(index => collection.StateOf(index) is null or MapPainting.CollectState.NotCollected)];
        if (reached.Length == 0) return;
        DataIO.SaveMultiplePaintingData(reached, MapPainting.CollectState.MapCollected);
        PaintingsAchievementHandler.GrantIfComplete();
    }
}

public sealed class ChapterExitButton : UIButton
{
    /// <summary>
    /// Restarts the event timers that the card stopped in its first frame.
    /// </summary>
    public override void ActionOnUse() => EventsTime.ChangeAllTimerState(true);

    public override void SoundOnUse() => PersistentObjectsHandler.Play(sounds => sounds.PaintingCollectionSounds);
}
