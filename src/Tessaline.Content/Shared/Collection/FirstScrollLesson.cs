using State = Tessaline.Game.Scroll.State;

namespace Tessaline.Content;

/// <summary>The first scroll explains the collection, and as it closes it hangs the world map in the menu.</summary>
internal static class FirstScrollLesson
{
    private const float LessonSeconds = 9.5f;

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
