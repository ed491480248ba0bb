/*
 * Plays the achievement panel of the real start menu through the player's own presses and checks
 * what stirs, what opens and what takes taps. A test launches the game through the base class,
 * opens the panel with AchievementButton and then reads its state through Panel. Achievements are
 * saved before Launch when they must be there from the start, and after it when the panel has to
 * notice a change.
 */
using static Tessaline.Game.AchievementBehavior.State;

namespace Tessaline.Tests;

public sealed class AchievementTests : CoverStage
{
    private static AchievementGUIController Panel => AchievementGUIController.Instance;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyTheOpenPicturesDecorationStirsAndOnlyWhileItIsShown(bool useInteractives)
    {
        DataIO.SaveAchievementData(AchievementKeys.Achievement01, checkIsDone: true);
        Launch();
        Panel.UseInteractives = useInteractives;
        // Single makes the test fail if an entry has no decoration or several. The list keeps the
        // order of the entries, so its first item belongs to Achievement01.
        var decorations = Panel.AchievementEntries.Select(entry => entry.LinkedAchievementBehaviors.Single()).ToList();

        Player.Press<AchievementButton>();
        Player.Press(AchievementKeys.Achievement01);
        Player.Idle(3);
        // Eight entries are expected: with interactives on, the opened first one loops and seven
        // stay hidden; with them off, all eight do.
        Assert.Equal([useInteractives ? SteadyLoop : HiddenIdle, .. Enumerable.Repeat(HiddenIdle, 7)],
            decorations.Select(decoration => decoration.CurState));

        Player.Press<CloseAchievementScreenButton>();
        Player.Idle(3);
        Assert.All(decorations, decoration => Assert.Equal(HiddenIdle, decoration.CurState));
        Assert.True(Player.IsOffered<ShareGameButton>());
    }

    [Fact]
    public void AnAchievementEarnedWhileThePanelIsClosedShowsAtItsNextOpening()
    {
        Launch();
        Player.Press<AchievementButton>();
        Player.WaitUntil(() => Player.IsOffered<CloseAchievementButton>());
        Assert.False(Panel.AchievementEntries[2].IsObtained);
        Player.Press<CloseAchievementButton>();

        // The panel has already been opened once without this achievement, so the next opening
        // must read the saved data again.
        DataIO.SaveAchievementData(AchievementKeys.Achievement03, checkIsDone: true);
        Player.Press<AchievementButton>();
        Player.Press(AchievementKeys.Achievement03);
        Player.WaitUntil(() => Player.IsOffered<CloseAchievementScreenButton>());
        Assert.Same(Panel.AchievementEntries[2], Panel.CurAchievementEntry);
    }

    [Fact]
    public void BackFromAPictureTheListAndTheShareButtonTakeTapsOnlyAFadeAfterThePanelIsBack()
    {
        DataIO.SaveAchievementData(AchievementKeys.Achievement01, checkIsDone: true);
        Launch();
        Player.Press<AchievementButton>();
        Player.Press(AchievementKeys.Achievement01);
        Player.Press<CloseAchievementScreenButton>();
        Player.WaitUntil(() => Panel.AchivementEntriesCanvasGroup.Alpha >= 1);

        // Counting starts when the list is fully opaque again. At 0.75 of a fade the entries and
        // the share button are still deaf, though the group blocks taps and the close button
        // works; at 1.25 both are offered.
        Player.Idle(Panel.FadeTime * 0.75f);
        Assert.False(Player.IsOffered<AchievementEntry>(AchievementKeys.Achievement01));
        Assert.False(Player.IsOffered<ShareGameButton>());
        Assert.True(Panel.AchivementEntriesCanvasGroup.BlocksTaps);
        Assert.True(Player.IsOffered<CloseAchievementButton>());

        Player.Idle(Panel.FadeTime * 0.5f);
        Assert.True(Player.IsOffered<AchievementEntry>(AchievementKeys.Achievement01));
        Assert.True(Player.IsOffered<ShareGameButton>());
    }

    [Fact]
    public void APanelClosedWhileItsListIsStillSettlingStaysDeafToTaps()
    {
        DataIO.SaveAchievementData(AchievementKeys.Achievement01, checkIsDone: true);
        Launch();
        Player.Press<AchievementButton>();
        Player.Press(AchievementKeys.Achievement01);
        Player.Press<CloseAchievementScreenButton>();
        Player.WaitUntil(() => Panel.AchivementEntriesCanvasGroup.Alpha >= 1);
        Player.Press<CloseAchievementButton>();

        // Two fades reach well past the moment when the list would have begun to take taps, so a
        // late switch-on that outlived the closing would show here.
        Player.Idle(Panel.FadeTime * 2);
        Assert.All(Panel.AchievementEntries, entry => Assert.False(entry.TakesClicks));
        Assert.False(Panel.AchivementEntriesCanvasGroup.BlocksTaps);
    }
}
