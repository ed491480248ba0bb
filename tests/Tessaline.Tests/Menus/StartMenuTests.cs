using Tessaline.Content;

namespace Tessaline.Tests;

public sealed class StartMenuTests : CoverStage
{
    [Theory]
    [InlineData(0.5f)]
    [InlineData(5)]
    [InlineData(10.5f)]
    [InlineData(25)]
    public void TimedCreditsEndOnceWheneverTheBackKeyCutsThemShort(float after)
    {
        Launch();
        StartMenuGUIController.Instance.DisableStartMenu();
        var (credits, endings) = (CreditsGUIController.Instance.TeamCredits, 0);
        credits.LastLayoutWithButton = false;
        credits.EnableScreen(() => endings++, withButton: false, needDisplaylastLayout: true);

        Player.Idle(after);
        Player.PressBack();
        Player.PressBack();
        Player.Idle(60);

        Assert.Equal(1, endings);
        Assert.All(credits.Layouts, page => Assert.False(page.Entity.Active));
    }

    [Fact]
    public void TheCreditsPanelClosesInASceneWithoutARatingPrompt()
    {
        Launch();
        RatingPromptGUIController.Instance.Entity.Destroy();
        Player.Press<CreditsButton>();
        Assert.Null(RatingPromptGUIController.InstanceOrNull);

        Player.Press<CloseCreditsMenuButton>();
        Player.WaitUntil(() => Player.IsOffered<NewGameButton>(), seconds: 10);
    }

    [Fact]
    public void RemindersWriteNoUnknownAchievementIntoTheSave()
    {
        foreach (var key in new[] { AchievementKeys.Achievement041, AchievementKeys.Achievement042, AchievementKeys.Achievement08 })
        {
            DataIO.SaveAchievementData(key, checkIsDone: true);
        }

        Launch();
        Player.Idle(20);
        Game.World.Files.Flush();

        var saved = File.ReadAllText(Directory.GetFiles(Game.World.DataFolder, "Achievement.xml", SearchOption.AllDirectories).Single());
        Assert.Contains(AchievementKeys.Achievement08, saved);
        Assert.DoesNotMatch("Achievement0(9|1\\d)", saved);
    }

    [Fact]
    public void APanelsThemeWaitsForTheTitleThemeAndThenPlays()
    {
        Launch();
        var music = StartMenuScenario.Instance;
        Player.Press<CreditsButton>();
        Assert.True(music.Theme03AudioSource.IsPlaying && !music.Theme04cAudioSource.IsPlaying);

        Player.WaitUntil(() => !music.Theme03AudioSource.IsPlaying);
        Player.Idle(0.1f);
        Assert.True(music.Theme04cAudioSource.IsPlaying);
    }

    [Fact]
    public void TheGameOpensOnAPaintedLeafAndTheBootLaysItsCardsOnTheSameLeaf()
    {
        Game.Launch();
        Assert.Equal((SceneNames.Language, true), (Player.Scene, IsShown(CoverArt.Opening)));

        Player.WaitUntil(() => Player.Scene == SceneNames.StartMenu);
        Player.Idle(0.1f);
        Assert.True(IsShown(CoverArt.Opening));

        Player.ReachStartMenu();
        Assert.False(IsShown(CoverArt.Opening));
    }

    [Fact]
    public void TheLoadingSceneLeadsToTheStartMenu()
    {
        Game.Launch(SceneNames.Loading);
        Player.ReachStartMenu();
    }

    private bool IsShown(Picture picture) =>
        Game.World.FindAll<Image>().Any(image => image.Picture == picture && image.EffectiveOpacity > 0.99f);
}
