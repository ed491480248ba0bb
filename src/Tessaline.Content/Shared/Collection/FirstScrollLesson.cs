using State = Tessaline.Game.Scroll.State;

namespace Tessaline.Content;

/// <summary>The first scroll explains the collection, and as it closes it hangs the world map in the menu.</summary>
internal static class FirstScrollLesson
{
    // Long enough for the map's entry to land in the menu and then stay a few seconds with its word under it, and with the words
    // that speak of it, which wait for the lantern to be free of what the painting said.
    private const float LessonSeconds = 16;

    // The journal is spoken of once it hangs in the menu: said while it was still on its way, the words named an entry that the
    // menu did not show yet.
    private const float MapEntryCueSeconds = 0.2f;

    private const float JournalWordsSeconds = MapEntryCueSeconds + GameMenuGUIController.MapEntryLandingSeconds + 0.2f;

    public static void AddTo(Entity root, Scroll scroll)
    {
        root.Hint("TutorialPaintingCollected", after: 0.5f).While(scroll.In(State.OpenedCollectedLoop)).Stays(4);
        root.Hint("TutorialPaintingsExplanation01", after: 11).While(scroll.In(State.OpenedCollectedLoop)).Stays(8);
        root.Hint("TutorialThisIsTheWorldMapButon", after: JournalWordsSeconds).While(scroll.In(State.OpenedToCollectedTransition));

        scroll.Plays(State.OpenedToCollectedTransition, LessonSeconds, scroll.MotionOf(State.OpenedToCollectedTransition))
            .Cue(State.OpenedToCollectedTransition, MapEntryCueSeconds, () => GameMenuGUIController.Instance.FirstPartTutorialWorldMapMenu())
            .Cue(State.OpenedToCollectedTransition, LessonSeconds - 0.5f, () => GameMenuGUIController.Instance.DisableMenuTutorial());
    }
}
