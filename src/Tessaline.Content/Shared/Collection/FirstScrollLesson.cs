using State = Tessaline.Game.Scroll.State;

namespace Tessaline.Content;

/// <summary>The first scroll explains the collection, and as it closes it hangs the world map in the menu.</summary>
internal static class FirstScrollLesson
{
    // Long enough for the map's entry to land in the menu and then stay a few seconds with its word under it.
    private const float LessonSeconds = 12;

    public static void AddTo(Entity root, Scroll scroll, float closingSeconds)
    {
        root.Hint("TutorialPaintingCollected", after: 0.5f).While(scroll.In(State.OpenedCollectedLoop)).Stays(4);
        root.Hint("TutorialPaintingsExplanation01", after: 11).While(scroll.In(State.OpenedCollectedLoop)).Stays(8);
        root.Hint("TutorialThisIsTheWorldMapButon", after: closingSeconds).While(scroll.In(State.OpenedToCollectedTransition));

        scroll.Plays(State.OpenedToCollectedTransition, LessonSeconds, scroll.MotionOf(State.OpenedToCollectedTransition))
            .Cue(State.OpenedToCollectedTransition, 0.2f, () => GameMenuGUIController.Instance.FirstPartTutorialWorldMapMenu())
            .Cue(State.OpenedToCollectedTransition, LessonSeconds - 0.5f, () => GameMenuGUIController.Instance.DisableMenuTutorial());
    }
}
