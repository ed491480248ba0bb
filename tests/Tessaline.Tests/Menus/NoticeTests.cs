/*
 * Tests which notices may appear, in what order, and when they are dropped. Hints compete for one
 * box by rank, achievements have a box of their own, and the two boxes must not be drawn together.
 * The area tests enter scenes again in the same world, so what the first entry recorded still
 * counts at the second.
 */
namespace Tessaline.Tests;

public sealed class NoticeTests : HubStage
{
    /// <summary>
    /// The order is the rule under test: a kind's index is its rank, and a lower index wins.
    /// </summary>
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
            // With Intel shown, at rank 2, the first three kinds may take the box and System may
            // not.
            Assert.Equal(MostImportantFirst[..(rank + 1)], MostImportantFirst.Where(Menu.CheckHintStateToOverride));
        }

        Menu.HintBox.CurrentHintState = HintBoxState.Achievment;
        // Once the box is fading out, even the highest rank no longer holds it, and System may
        // take it too.
        Menu.HintBox.Disable(withFadeOut: true);
        Assert.All(MostImportantFirst, kind => Assert.True(Menu.CheckHintStateToOverride(kind)));
    }

    [Fact]
    public void A_notice_is_dropped_while_the_menu_is_open()
    {
        Menu.EnableMainMenuGlobal();
        Menu.DisplayHintNewAchievementDiscovered(5, "Achievement01");
        Menu.DisableMainMenu();
        // Time passes after the menu has closed, to show that the notice was dropped and not
        // merely put off.
        Test.Run(2);
        Assert.False(Menu.AchievementBox.IsShown);

        Menu.DisplayHintNewAchievementDiscovered(5, "Achievement01");
        Assert.True(Menu.AchievementBox.IsShown);
    }

    [Theory]
    [InlineData("achievement first")]
    [InlineData("share first")]
    public void Two_notices_in_two_boxes_take_their_turns_and_each_is_read_whole(string order)
    {
        Action achievement = () => Menu.DisplayHintNewAchievementDiscovered(3, "Achievement01");
        Action share = () => Menu.Notify("ShareTextCopied", "copied");
        (order == "achievement first" ? achievement : share)();
        (order == "achievement first" ? share : achievement)();

        var (hint, prize) = (Menu.HintBox.ImageBG, Menu.AchievementBox.ImageBG);
        var (shownAlone, steps) = (new HashSet<Graphic>(), 0);
        // Ends early once each paper has been seen at full opacity, and gives up after 20 seconds.
        // Every step on the way checks that the two do not overlap.
        for (; steps < 20 * World.StepsPerSecond && shownAlone.Count < 2; steps++)
        {
            Test.Step();
            Assert.False(hint.EffectiveOpacity > 0 && prize.EffectiveOpacity > 0, "Both notices are drawn at once.");
            foreach (var paper in (Graphic[])[hint, prize]) if (paper.EffectiveOpacity == 1) shownAlone.Add(paper);
        }

        Assert.Equal(2, shownAlone.Count);
    }

    [Theory]
    [InlineData(SceneNames.DevilAbyss, true)]
    [InlineData(SceneNames.LighthouseStairs, false)]
    public void An_area_is_announced_once_and_only_at_its_entry(string firstScene, bool isAnnounced)
    {
        Assert.Equal(isAnnounced, AnnouncesLighthouse(firstScene));
        // Either first scene leaves the area marked, and entering DevilAbyss after that announces
        // nothing.
        Assert.True(Lighthouse.IsThisAreaInitialized);
        Assert.False(AnnouncesLighthouse(SceneNames.DevilAbyss));
    }

    /// <summary>The card names the place first, and the notice that it is new comes once the card has gone.</summary>
    private bool AnnouncesLighthouse(string scene)
    {
        Enter(scene);
        Test.RunUntil(() => Menu.AreaBox.CurState == UIInfoBox.State.Active);
        Test.RunUntil(() => Menu.AreaBox.CurState == UIInfoBox.State.Inactive, withinSeconds: 10);
        Test.Run(1);
        var name = LanguageHandler.Translate(Lighthouse.PrintedNameKeyTranslation, "?");
        return Menu.HintBox.IsShown && Menu.HintBox.ProText!.Text.Contains(name, StringComparison.Ordinal);
    }
}
