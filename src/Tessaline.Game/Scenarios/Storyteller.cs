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
    /// Opens a story box at a height on the canvas: the narrator's, or a speaker's. Footage has none and goes straight to the end.
    /// </summary>
    protected static void Tell(string key, float y, Action end, DialogueType? speaker = null, Action? pageTurned = null)
    {
        if (Footage.IsOn) end();
        else if (speaker is { } character) SetListenerButtonStory.SetListenerDialogue(key, new(0, y, 0), character, end, pageTurned);
        else SetListenerButtonStory.SetListener(key, new(0, y, 0), end, pageTurned);
    }

    /// <summary>Large words without a box. The last page stays until the script hides it.</summary>
    protected static void TellAcrossTheScreen(string key, Color color, Action end)
    {
        if (Footage.IsOn) end();
        else SetListenerButtonStory.SetListenerFixedStoryButton(key, color, end);
    }
}
