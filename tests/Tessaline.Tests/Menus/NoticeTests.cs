namespace Tessaline.Tests;

public sealed class NoticeTests : HubStage
{
    private static readonly HintBoxState[] MostImportantFirst =
        [HintBoxState.Achievment, HintBoxState.HintPuzzle, HintBoxState.Intel, HintBoxState.System];

    private static AreaDatum Lighthouse => AreaPaintingData.Instance.LighthouseArea;

    [Fact]
    public void A_hint_takes_the_box_from_its_own_kind_or_a_lesser_one_and_from_any_that_is_leaving()
    {
        Menu.HintBox.Enable(withFadeIn: true, 0);
        foreach (var (rank, shown) in MostImportantFirst.Index())
        {
            Menu.HintBox.CurrentHintState = shown;
            Assert.Equal(MostImportantFirst[..(rank + 1)], MostImportantFirst.Where(Menu.CheckHintStateToOverride));
        }

        Menu.HintBox.CurrentHintState = HintBoxState.Achievment;
        Menu.HintBox.Disable(withFadeOut: true);
        Assert.All(MostImportantFirst, kind => Assert.True(Menu.CheckHintStateToOverride(kind)));
    }

    [Fact]
    public void A_notice_is_dropped_while_the_menu_is_open()
    {
        Menu.EnableMainMenuGlobal();
        Menu.DisplayHintNewAchievementDiscovered(5, "Achievement01");
        Menu.DisableMainMenu();
        Test.Run(2);
        Assert.False(Menu.AchievementBox.IsShown);

        Menu.DisplayHintNewAchievementDiscovered(5, "Achievement01");
        Assert.True(Menu.AchievementBox.IsShown);
    }

    [Theory]
    [InlineData(SceneNames.DevilAbyss, true)]
    [InlineData(SceneNames.LighthouseStairs, false)]
    public void An_area_is_announced_once_and_only_at_its_entry(string firstScene, bool isAnnounced)
    {
        Assert.Equal(isAnnounced, AnnouncesLighthouse(firstScene));
        Assert.True(Lighthouse.IsThisAreaInitialized);
        Assert.False(AnnouncesLighthouse(SceneNames.DevilAbyss));
    }

    private bool AnnouncesLighthouse(string scene)
    {
        Enter(scene);
        Test.RunUntil(() => Menu.AreaBox.CurState == UIInfoBox.State.Active);
        Test.Run(1);
        var name = LanguageHandler.Translate(Lighthouse.PrintedNameKeyTranslation, "?");
        return Menu.HintBox.IsShown && Menu.HintBox.ProText!.Text.Contains(name, StringComparison.Ordinal);
    }
}
