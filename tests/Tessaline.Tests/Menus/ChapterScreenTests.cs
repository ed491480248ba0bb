/*
 * Launches the chapter menu on a saved second chapter and checks that the card's number and title
 * take the font listed for the build language.
 */
namespace Tessaline.Tests;

public sealed class ChapterScreenTests : CoverStage
{
    [Fact]
    public void TheChaptersNumberAndTitleAreWrittenInTheTypefaceOfThePlayersLanguage()
    {
        DataIO.SaveCurrentChapter(Chapter.Two);
        Game.Launch(SceneNames.ChapterMenu);
        var languages = LanguageHandler.Instance;
        languages.LanguageFontAssets.Add(new(languages.BuildLanguage) { FontBoxText = Font.Bold });

        Player.Idle(5);
        var card = ChapteringTitles.Instance;
        Assert.Equal((Font.Bold, Font.Bold), (card.NumberText.Text.Font, card.TitleText.Text.Font));
        // An empty title could pass the font check too.
        Assert.NotEqual("", card.TitleText.Text.Text);
    }
}
