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
            var name = LanguageHandler.Instance.CurLocalizationData.Find(key)!.Split(LanguageHandler.CharToSplitString)[0];
            player.LookAt(key + "Stars");
            player.Tap(key + "Stars");
            player.WaitUntil(() => box.IsShown && box.ProText!.Text == name, seconds: 5, what: $"the name of {key}");
            player.Idle(1.5f);
            player.Picture(name);
        }

        player.Expect(DataIO.TryGetDiscoveringAreaData().IsInitialized(AreaPaintingData.Instance.WinterSkyArea.SaveIndexArea));
        player.Press<CloseSkyButton>();
        player.ExpectScene(SceneNames.FishermanHouse);
    }
}
