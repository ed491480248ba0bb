/*
 * Plays the sky scene from a seeded day save placed there as if the player had come from the
 * fisherman's house. Play taps the stars of each asterism in turn, checks every page of its
 * translated text on the info box, then closes the sky and expects the house.
 */
using Tessaline.Content.Sky;

namespace Tessaline.Playtest;

/// <summary>Reads every constellation, and goes back down to the house.</summary>
public sealed class SkyLeg() : Leg("sky", order: null, SceneNames.Sky)
{
    public override void Seed()
    {
        HouseByDayLeg.SeedDay();
        StartIn(SceneNames.Sky, cameFrom: SceneNames.FishermanHouse);
    }

    public override void Play(Player player)
    {
        player.WaitUntilFree();
        player.Idle(12);
        player.Picture("the winter sky");
        var box = GameMenuGUIController.Instance.InfoBox;
        foreach (var key in Asterism.All.Select(asterism => asterism.Key))
        {
            var pages = LanguageHandler.Instance.CurLocalizationData.GetSplitedStringTranslated(key);
            player.LookAt(key + "Stars");
            player.Tap(key + "Stars");
            foreach (var page in pages)
            {
                // The tap on the stars already brings up the first page, so only later ones need
                // the button: three pages take two presses.
                if (page != pages[0]) player.Press<MultipleInfoTextButton>();
                player.WaitUntil(() => box.IsShown && box.ProText!.Text == page, seconds: 5, what: $"the page \"{page}\"");
                player.Idle(1.5f);
            }

            player.Picture(pages[0]);
        }

        player.Expect(DataIO.TryGetDiscoveringAreaData().IsInitialized(AreaPaintingData.Instance.WinterSkyArea.SaveIndexArea));
        player.Press<CloseSkyButton>();
        player.ExpectScene(SceneNames.FishermanHouse);
    }
}
