/*
 * Checks the game where it meets the system around it: web links, volume messages, sharing, rating
 * prompts and content that a store delivers. Game.Desk plays the desktop: it records opened
 * addresses and the clipboard, and its focus is switched off and on to play someone who leaves and
 * returns. Stored progress and the Download double are put in place before the launch, because the
 * first scenes already depend on them.
 */
using Tessaline.Playtest;

namespace Tessaline.Tests;

public sealed class PlatformTests : CoverStage
{
    /// <summary>
    /// Looked up afresh at each read, so it can be polled in a wait; it is empty while the hint box
    /// has no label.
    /// </summary>
    private static string Notice => GameMenuGUIController.Instance.HintBox.Entity.AllInChildren<Label>().FirstOrDefault()?.Text ?? "";

    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("HTTP://example.org", true)]
    [InlineData("", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/env", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help https://example.org", false)]
    public void OnlyWebAddressesAreOpened(string address, bool isOpened)
    {
        // The whole text must be a web address: capitals in the scheme are accepted, but an
        // address after "--help" is not.
        Assert.Equal(isOpened, Links.Open(address));
        Assert.Equal(isOpened ? 1 : 0, Game.Desk.Opened.Count);
    }

    [Fact]
    public void AVolumeThatIsNoNumberIsIgnored()
    {
        Launch();
        var heard = new List<float>();
        IOSBasicsPluginBindings.Instance.VolumeChanged += heard.Add;
        // A float parser can accept "NaN", and can turn "1e99" into infinity, so parsing alone
        // would not keep them out; just 0.25 may reach the listener.
        foreach (var text in new[] { "loud", "", "NaN", "1e99", "0.25" })
        {
            IOSBasicsPluginBindings.Instance.ReceiveMessageOutputVolumeChanged(text);
        }

        Assert.Equal([0.25f], heard);
        Assert.True(SoundWarningController.Instance.Label.Entity.Active);
    }

    [Fact]
    public void AShareThatFailsSaysSoAndTheNextOneWorks()
    {
        Launch();
        Player.Press<AchievementButton>();
        Player.Press<ShareGameButton>();
        // A folder with the picture's file name stands where the picture must be written, which
        // makes the share fail.
        var (obstacle, before) =
            (Directory.CreateDirectory(Path.Combine(Game.World.DataFolder, AndroidBasics.PictureFile)), Game.Desk.Clipboard);
        Player.Press(AchievementKeys.Achievement08);

        // The answer waits for the notice of the achievement that the first share earned.
        Player.Press<ShareAchievementButton>();
        Player.WaitUntil(() => Notice == LanguageHandler.Translate("ShareFailed", ""), seconds: 8, what: "the failure");
        // A failed share must leave the clipboard as it was.
        Assert.Equal(before, Game.Desk.Clipboard);

        obstacle.Delete();
        Player.Press<ShareAchievementButton>();
        Player.WaitUntil(() => Notice == LanguageHandler.Translate("SharePictureSaved", ""), seconds: 8, what: "the picture saved");
        // File.Exists is false for a folder, so this proves that a picture now has the freed name.
        Assert.True(File.Exists(obstacle.FullName));
    }

    [Fact]
    public void AShareTakesNoOtherUntilThePlayerIsBack()
    {
        Launch();
        Player.Press<AchievementButton>();
        // With the focus gone, the first share stays in progress and the second one below must be
        // turned away without writing its picture.
        Game.Desk.HasFocus = false;
        Player.Press<ShareGameButton>();
        Player.Press(AchievementKeys.Achievement08);
        var picture = Path.Combine(Game.World.DataFolder, AndroidBasics.PictureFile);

        Player.Press<ShareAchievementButton>();
        Player.Idle(1);
        Assert.True(AndroidBasics.Instance.IsProcessing);
        Assert.False(File.Exists(picture));

        Game.Desk.HasFocus = true;
        // The returned focus needs a moment to end the first share; the same press then writes the
        // picture.
        Player.Idle(0.5f);
        Player.Press<ShareAchievementButton>();
        Assert.True(File.Exists(picture));
    }

    [Fact]
    public void WithoutStorageTheFirstSceneSaysSoAndGoesNoFurther()
    {
        var download = new Download { IsStorageMounted = false };
        Game.World.Provide<IExpansionFiles>(download);
        Game.Launch();
        // The missing storage breaks off the walk itself, so the failure is caught here and the
        // scene is examined afterwards.
        Assert.Contains(OBBDownloaderController.NoStorage, Assert.Throws<WalkFailure>(() => Player.Idle(1)).Message);

        var message = OBBDownloaderController.Instance.Message!;
        // Fetch must not have been called, as there is nowhere to put the content.
        Assert.Equal((SceneNames.Language, false), (Player.Scene, download.IsAsked));
        Assert.Equal((OBBDownloaderController.NoStorage, true), (message.Text, message.EffectiveOpacity > 0));
    }

    [Fact]
    public void TheSecondStoresPromptOpensItsPageAndStaysUntilThePlayerIsBack()
    {
        // The address stops at "appId=", and the game has to add the identifier itself.
        AskForRating("https://example.org/rate?appId=");
        Player.Press<RatingRateButton>();
        Assert.StartsWith("https://example.org/rate?appId=quorvanegames", Assert.Single(Game.Desk.Opened).AbsoluteUri);

        Game.Desk.HasFocus = false;
        Player.PressBack();
        // Neither the back key nor ten seconds may close the prompt while the player is away.
        Player.Idle(10);
        Assert.True(RatingPromptGUIController.IsOpen);

        Game.Desk.HasFocus = true;
        Player.Idle(1);
        Assert.False(RatingPromptGUIController.IsOpen);
        Assert.True(Player.IsOffered<CloseCreditsMenuButton>());
    }

    [Fact]
    public void APromptWithoutAnAddressHasNoRateButton()
    {
        AskForRating("");
        // Waits for the cancel button first, or the rate button could be missing merely because
        // the prompt had not come yet.
        Player.WaitUntil(() => Player.IsOffered<RatingCancelButton>());
        Assert.False(Player.IsOffered<RatingRateButton>());
    }

    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(true, 2, false)]
    [InlineData(false, 0, false)]
    public void TheSecondChapterAsksTwiceAtMostAndOnlyForTheSecondStore(bool isSecondStore, int askedBefore, bool asks)
    {
        DataIO.SaveCurrentChapter(Chapter.Two);
        // Each save under this key counts as one earlier asking: after one the prompt still comes,
        // after two it does not.
        for (var i = 0; i < askedBefore; i++) DataIO.SaveProgressionRelatedPersistentData("RatingPromptChapter 2");
        // Created ahead of the launch, so that the chapter scene already finds the previous scene
        // marked as in the game.
        Game.World.Instantiate(SceneLoading.Template);
        SceneLoading.Instance.IsPreviousSceneInGame = true;
        Game.Launch(SceneNames.ChapterMenu);
        BuildOptions.Instance.IsGalaxyStore = isSecondStore;

        Player.Idle(12);
        // Exactly one of the two holds: the prompt is open, or the chapter screen's exit button is
        // enabled.
        Assert.Equal((asks, !asks), (RatingPromptGUIController.IsOpen, ChapteringTitles.Instance.ExitButton.IsEnabled));

        if (asks) Player.Press<RatingCancelButton>();
        Player.PassChapterScreen();
    }

    [Fact]
    public void TheBootWaitsForContentThatAStoreIsStillFetching()
    {
        var download = new Download();
        Game.World.Provide<IExpansionFiles>(download);
        Game.Launch();
        Player.Idle(5);
        Assert.Equal((SceneNames.Language, true), (Player.Scene, download.IsAsked));

        download.IsPresent = true;
        // Once the content is present, the boot must move on within 0.4 seconds, without another
        // launch.
        Player.Idle(0.4f);
        Assert.Equal(SceneNames.StartMenu, Player.Scene);
    }

    private void AskForRating(string address)
    {
        Launch();
        (BuildOptions.Instance.IsGalaxyStore, BuildOptions.Instance.RatingAddress) = (true, address);
        // The store and its address are set before this walk, so they are in place when the prompt
        // opens.
        Player.Press<CreditsButton>();
        Player.Press<RateGameButton>();
    }

    /// <summary>
    /// Starts with storage mounted and no content. Fetch merely notes that it was asked, so the
    /// content arrives when a test sets IsPresent.
    /// </summary>
    private sealed class Download : IExpansionFiles
    {
        public bool IsStorageMounted { get; init; } = true;

        public bool IsPresent { get; set; }

        public bool IsAsked { get; private set; }

        public void Fetch() => IsAsked = true;
    }
}
