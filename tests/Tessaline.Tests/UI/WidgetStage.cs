/*
 * Gives widget tests a scene to furnish, short ways to the game's interface controllers, and steps
 * that a player would take. A test calls Play first, then taps buttons or starts the interlude,
 * and reads what is drawn through IsSeen and Read. All of it works on the one Stage, which Dispose
 * ends with the test.
 */
namespace Tessaline.Tests;

/// <summary>A small game scene outside every area, under the real interface and with a few texts of its own.</summary>
public abstract class WidgetStage : IDisposable
{
    private static readonly LocalizationData Texts = new("Test", new Dictionary<string, string>
    {
        ["Short"] = "only", ["Long"] = "one;two;three", ["Nudge"] = "try the lamp", ["Found"] = "You found /name!;unused",
    });

    protected static GameMenuGUIController Menu => GameMenuGUIController.Instance;

    protected static ScreenEffectController Screen => ScreenEffectController.Instance;

    protected static GameUITextController Hints => GameUITextController.Instance;

    protected SmallScene Stage { get; } = new();

    protected TestWorld Test => Stage.Test;

    public void Dispose()
    {
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Judges by the effective opacity, so a graphic still fading in does not count as seen.
    /// </summary>
    protected static bool IsSeen(Graphic graphic) => graphic.EffectiveOpacity > 0.99f;

    /// <summary>What a player can read in the box, or null if nothing of it is drawn.</summary>
    protected static string? Read(UIInfoBox box) => (box.ImageBG.EffectiveOpacity, box.ProText!.EffectiveOpacity) switch
    {
        (0, 0) => null,
        (1, 1) => box.ProText.Text,
        var partly => $"only partly drawn: {partly}",
    };

    protected static UIWorldAnchor AnchorAhead(float x = 0) => new Entity("Anchor") { Position = new(x, 0, 6) }.Add<UIWorldAnchor>();

    /// <summary>
    /// The cutscene and its launcher are both made under the given root; StartInterlude needs that
    /// launcher in the world.
    /// </summary>
    protected static Cutscene Interlude(Entity root) =>
        root.Cutscene("Interlude", new PlainScript(), seconds: 2).StartedBy(root.Tracker<CutsceneLauncher>("Launcher"));

    protected void Play(Action<Entity>? furnish = null, string scene = "Test")
    {
        // Without a furnish action the furniture entity is not even made.
        Stage.Play(() => furnish?.Invoke(new("Furniture")), scene);
        // Only the default scene gets the texts above; a scene asked for by another name keeps the
        // texts it has.
        if (scene == "Test") LanguageHandler.Instance.CurLocalizationData = Texts;
    }

    protected void StartInterlude()
    {
        // Sets the launcher's state directly, so no trigger has to be reached, then steps until
        // the cutscene is really under way.
        Test.World.Find<CutsceneLauncher>()!.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
        Test.RunUntil(() => CutsceneController.Instance.IsCutsceneInProgress);
    }

    protected void Tap(UIButton button) => Stage.Tap(button.RectTransform.OnScreen.Center);

    protected void TapWhenReady(UIButton button)
    {
        // A button can be drawn before it takes clicks, or take them while still faint, so both
        // are awaited before the tap.
        Test.RunUntil(() => button.ButtonComponent.TakesClicks && IsSeen(button.Visual), withinSeconds: 5);
        Tap(button);
    }

    protected float SecondsUntil(Func<bool> condition)
    {
        // Measured on the world's clock, so the speed of the machine does not change the result.
        var start = Test.World.Time;
        Test.RunUntil(condition);
        return Test.World.Time - start;
    }

    private sealed class PlainScript : CutsceneAnimationEvent;
}
