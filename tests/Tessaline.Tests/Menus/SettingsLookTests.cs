using SkiaSharp;
using Tessaline.Desktop;
using Tessaline.Playtest;

namespace Tessaline.Tests;

/// <summary>How the settings panels' buttons read on the screen.</summary>
[Collection(nameof(PhotographerCollection))]
public sealed class SettingsLookTests : CoverStage
{
    /// <summary>
    /// The way back below the paper was laid before the veil of mist that the panel lies on, and the mist washed its arrow and its
    /// disc to a ghost of the round arrows on the paper. It is drawn over the mist now, in the same ink as they are.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_way_back_below_the_paper_is_inked_as_darkly_as_the_round_arrows_on_it(bool isScreenAndSound)
    {
        using var photographer = new Photographer();
        Launch();
        Player.Press<SettingsButton>();
        Player.WaitUntil(() => Player.IsOffered<GoToSettingsMenuButton>());
        if (isScreenAndSound)
        {
            Player.Press<GoToSettingsMenuButton>();
            Player.WaitUntil(() => Game.World.Scenes.ActiveName == SceneNames.SettingsMenu && Player.IsOffered<LeaveSettingsMenuButton>());
        }

        Player.Idle(3);
        var panel = SettingsMenuGUIController.Instance.ToggleInvertAxis.Entity.Parent!;
        var (back, arrow) = isScreenAndSound
            ? (Player.World.Find<LeaveSettingsMenuButton>()!.Entity, panel.Find("VolumeLeft")!)
            : (Player.World.Find<CloseSettingsButton>()!.Entity, panel.Find("LanguageLeft")!);

        using var picture = photographer.Capture(Game.World);
        var (wayBack, onPaper) = (Darkest(picture, back.Rect.OnScreen), Darkest(picture, arrow.Rect.OnScreen));
        Assert.True(wayBack < onPaper + 25, $"The way back's darkest ink is {wayBack:0}, the arrow on the paper's {onPaper:0}.");
    }

    private static float Darkest(SKBitmap picture, Rect area)
    {
        var darkest = 255f;
        for (var y = (int)area.Min.Y + 2; y < (int)area.Max.Y - 2; y++)
        {
            for (var x = (int)area.Min.X + 2; x < (int)area.Max.X - 2; x++)
            {
                var pixel = picture.GetPixel(x, picture.Height - 1 - y);
                darkest = MathF.Min(darkest, 0.3f * pixel.Red + 0.59f * pixel.Green + 0.11f * pixel.Blue);
            }
        }

        return darkest;
    }
}
