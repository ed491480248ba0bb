/*
 * Builds a rating prompt and a sound warning on a menu's canvas, both switched off at first, and
 * hands their parts to controllers that stand on entities outside the hidden ones.
 */
namespace Tessaline.Content;

/// <summary>What more than one menu may have to say.</summary>
public static class Prompts
{
    private static readonly Picture Paper = Style.Panel(1000, 420, b => b.FarPeaks(170, 400, 100));

    /// <summary>The review service, and the game's own prompt for builds whose store has none.</summary>
    public static void AddRatingPrompt(this Entity canvas)
    {
        var panel = canvas.AddRect("RatingPrompt").Stretched();
        // With the panel off, the shade, paper, words and buttons under it stay hidden together.
        panel.Active = false;
        var shade = panel.AddFill("Shade", Palette.Ink.WithAlpha(0.5f)).Stretched();
        // The shade fills the canvas and takes the pointer, so that presses beside the prompt do
        // not reach the menu behind. It is added before the paper and buttons, so that they lie
        // over it.
        shade.IsPointerTarget = true;
        canvas.Add<AndroidReviewController>();
        canvas.AddChild("Rating").Add(new RatingPromptGUIController
        {
            ReviewPromptPanel = panel,
            ReviewPromptBackgroundImages = [shade],
            ReviewPromptGraphics = [panel.AddImage("Paper", Paper),
                panel.AddLocalizedText("RateEnjoyingTheGame", 860, 150).Pinned(Anchor.Center, y: 70)],
            ReviewPromptButtons =
            [
                panel.AddMenuButton<RatingCancelButton>("RateCancel").Pinned(Anchor.Center, -230, -95),
                panel.AddMenuButton<RatingRateButton>("RateTheGame").Pinned(Anchor.Center, 230, -95),
            ],
        });
    }

    public static void AddSoundWarning(this Entity canvas) => canvas.Add(new SoundWarningController
    {
        Label = canvas.AddLocalizedText("SystemSoundWarning", 1200, 100).Pinned(Anchor.Top, y: -70)
            .With(label => label.Halo = Palette.Stone).Unseen(),
    });
}
