namespace Tessaline.Game;

/// <summary>What the scripts of scenes and of cutscenes share: the player, the screen, the music and the story boxes.</summary>
public abstract class Storyteller : Component
{
    /// <summary>The bars take a second to slide, and control returns in the step after that.</summary>
    protected const float BarsOutSeconds = 1.01f;

    protected static PlayerController Player => PlayerController.Instance;

    protected static ScreenEffectController Screen => ScreenEffectController.Instance;

    protected static SoundEffect Music => SoundEffect.Instance;

    protected static GameMenuGUIController Menu => GameMenuGUIController.Instance;

    protected static bool CanInteract
    {
        get => GameController.Instance.CanInteract;
        set => GameController.Instance.CanInteract = value;
    }

    protected static void BarsIn() => Screen.MoveBlackBarsIn(1, 0);

    protected static void BarsInUnlessShown()
    {
        if (!Screen.IsBlackBarsEnabled) BarsIn();
    }

    /// <summary>Starts the bars on their way out, and gives the wait until they are gone.</summary>
    protected static Wait BarsOut()
    {
        Screen.MoveBlackBarsOut(1, 0, true);
        return Wait.Seconds(BarsOutSeconds);
    }

    /// <summary>
    /// Tells a story in a box, and gives the wait until its last page has been turned: <c>yield return Say("Key")</c>. The
    /// narrator speaks unless a <paramref name="speaker"/> is named, whose ornament the box then bears. The box stands where it
    /// hides the least of what the story is <paramref name="about"/> as the view shows it now, so a step says it once the turn
    /// toward it has ended. Footage shows no box and goes straight on, unless it is one that footage shows too.
    /// </summary>
    /// <param name="pageTurned">Runs after each turn of a page but the last, for a story whose pages move the view.</param>
    protected static Wait Say(
        string key, DialogueType? speaker = null, IReadOnlyList<Entity>? about = null, Action? pageTurned = null,
        bool inFootage = false)
    {
        if (Footage.IsOn && !inFootage) return Wait.Until(() => true);
        var told = false;
        var box = speaker is null ? Menu.StoryBox : Menu.StoryBoxDialogue;
        box.KeepOff((about ?? []).SelectMany(GameUIText.Extent));
        var place = new Vector3(box.Entity.Rect.AnchoredPosition, 0);
        if (speaker is { } character) SetListenerButtonStory.SetListenerDialogue(key, place, character, End, pageTurned);
        else SetListenerButtonStory.SetListener(key, place, End, pageTurned);
        return Wait.Until(() => told);

        void End() => told = true;
    }

    /// <summary>Large words without a box. The last page stays until the script hides it.</summary>
    protected static void TellAcrossTheScreen(string key, Color color, Action end)
    {
        if (Footage.IsOn) end();
        else SetListenerButtonStory.SetListenerFixedStoryButton(key, color, end);
    }
}
