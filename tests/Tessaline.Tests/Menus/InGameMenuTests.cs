/*
 * Tests the menu opened during play: its two switches, the name of the place, the question asked
 * before leaving, and the fit of its texts in every language. Most tests open the menu with the
 * back key or a tap, let the fades settle and compare Switches with the expected pair. AskToLeave
 * carries an open menu on to the question, and the tests of declining, agreeing and interruption
 * start from there.
 */
namespace Tessaline.Tests;

public sealed class InGameMenuTests() : HubStage(SceneNames.LighthouseStairs)
{
    private static QuestionBox Question => Menu.QuestionBox;

    /// <summary>
    /// The exact reverse of what AskToLeave asserts: the lock, the ban on interaction and the bars
    /// must all be undone.
    /// </summary>
    private static bool IsPlayerFree => !Player.IsLocked && GameController.Instance.CanInteract && !Screen.IsBlackBarsEnabled;

    /// <summary>Which switches a player could press.</summary>
    private static (bool Opens, bool Closes) Switches =>
        (Menu.SwitchMainMenuButtonOff.ButtonComponent.TakesClicks, Menu.SwitchMainMenuButtonOn.ButtonComponent.TakesClicks);

    [Fact]
    public void The_back_key_opens_and_closes_the_menu_with_the_name_of_the_place()
    {
        var changes = new List<bool>();
        Menu.MenuChange += changes.Add;
        // The long wait shows that the area box stays for as long as the menu is open and does not
        // time out.
        PressBack(thenWait: 20);
        Assert.Equal((false, true), Switches);
        Assert.True(Menu.AreaBox.IsShown && Menu.GoToStartMenuButton.IsEnabled && Menu.MainMenuBackgroundImage.IsLive);

        PressBack();
        Assert.Equal((true, false), Switches);
        Assert.False(Menu.AreaBox.IsShown || Menu.GoToStartMenuButton.IsLive || Menu.MainMenuBackgroundImage.IsLive);
        Assert.True(Menu.SwitchMainMenuButtonOff.Entity.LocalRotation.IsSame(Quaternion.Identity));
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void The_name_of_the_place_leaves_with_a_menu_that_is_closed_straight_away()
    {
        // The box also announces the place on entry. That showing has to be over first, or it
        // could be mistaken for the one the menu brings.
        Test.RunUntil(() => Menu.AreaBox.CurState == UIInfoBox.State.Inactive);
        PressBack(thenWait: 0.45f);
        PressBack();
        Assert.False(Menu.IsMainMenuEnabled || Menu.AreaBox.IsShown);
    }

    [Fact]
    public void A_walk_closes_the_menu_and_the_arrival_brings_back_the_switch_and_all_of_the_backdrop()
    {
        Tap(Menu.SwitchMainMenuButtonOff);
        var node = Player.CurCrossway;
        // Without a crossway the player counts as walking, and setting the node again below is the
        // arrival.
        Player.CurCrossway = null;
        Test.Run(2);
        Assert.Equal((false, false), Switches);
        Assert.False(Menu.IsMainMenuEnabled);

        Player.CurCrossway = node;
        Test.Run(2);
        Tap(Menu.SwitchMainMenuButtonOff);
        // Full opacity is asked for exactly, so a fade left over from the forced closing may not
        // leave the backdrop partly clear.
        Assert.Equal(1, Menu.MainMenuBackgroundImage.EffectiveOpacity);
    }

    [Fact]
    public void A_cutscene_that_starts_over_the_open_menu_leaves_one_switch_behind()
    {
        PressBack();
        // The handlers are called directly, with null for their argument, so no cutscene has to be
        // played.
        Menu.DisableMainMenuButtonAndMainMenuOnCutsceneStartsPlaying(null!);
        Test.Run(1);
        Menu.EnableMainMenuButtonOnCutsceneWasPlayed(null!);
        Test.Run(2);
        Assert.Equal((true, false), Switches);
    }

    [Fact]
    public void A_blocked_way_out_is_missing_until_the_menu_next_opens()
    {
        Menu.BlockStartMenuButton(instant: true);
        PressBack();
        // Lifting the block does not bring the button into the menu that is already open. The two
        // presses further down close and reopen it, and only then is its text drawn in full.
        Menu.UnBlockStartMenuButton();
        Assert.False(Menu.GoToStartMenuButton.IsLive);
        PressBack();
        PressBack();
        Assert.Equal(1, Menu.GoToStartMenuButton.TextInButton!.EffectiveOpacity);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Declining_to_leave_frees_the_player_and_reopens_the_menu_each_time(bool withBackKey)
    {
        PressBack();
        // The second round starts from whatever the first refusal left behind, so a lock or a dead
        // switch that survived it would make AskToLeave fail.
        for (var time = 0; time < 2; time++)
        {
            AskToLeave();
            if (withBackKey) PressBack();
            else Tap(Question.NoButton);
            Assert.True(IsPlayerFree && Menu.IsMainMenuEnabled);
            Assert.False(Question.BoxImage.IsLive);
            Assert.Equal((false, true), Switches);
        }
    }

    [Fact]
    public void Agreeing_to_leave_loads_the_start_menu()
    {
        // An empty scene under this name is enough, as only the change of the active scene is
        // checked.
        Test.World.Library.AddScene(SceneNames.StartMenu, () => { });
        PressBack();
        AskToLeave();
        Tap(Question.YesButton, thenWait: 0.1f);
        Test.RunUntil(() => Test.World.Scenes.ActiveName == SceneNames.StartMenu, withinSeconds: 5);
    }

    [Fact]
    public void A_story_that_takes_the_screen_closes_the_question_and_keeps_the_bars()
    {
        PressBack();
        AskToLeave();
        // The question has already brought the bars in. This second request must close the
        // question and the menu and free the player, yet leave the bars where they are.
        Screen.MoveBlackBarsIn(1);
        Test.Run(2);
        Assert.False(Question.QuestionBoxIsEnabled || Menu.IsMainMenuEnabled || Player.IsLocked);
        Assert.True(Screen.IsBlackBarsEnabled);
    }

    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(960, 540)]
    [InlineData(3440, 1440)]
    public void Every_text_of_the_menu_and_every_question_fits_on_the_screen_in_every_language(int width, int height)
    {
        // The assignment sets the world's screen size and passes the same value to the rectangle,
        // so the two cannot differ.
        var screen = new Rect(Vector2.Zero, Test.World.ScreenSize = new(width, height));
        PressBack();
        AskToLeave();
        string[] questions = ["StartMenuNewGameQuestion", "DeleteSaveQuestion", "QuitApplicationQuestion", "QuitInGameQuestion"];
        var texts = Menu.Entity.AllInChildren<LocalizedText>(includeInactive: true);
        foreach (var language in Enum.GetValues<LanguageState>())
        {
            // Without a reload the menu and the question stay open and the labels gathered above
            // remain the ones on screen, but each must be told to change its language.
            LanguageHandler.Instance.UpdateBuildLanguage(language, withReloadScene: false);
            foreach (var text in texts)
            {
                text.ForceChangeLanguage();
                Check(text.Entity.Get<Label>()!);
            }

            foreach (var key in questions)
            {
                // The second argument is the very text that Check refuses, so a question that ends
                // up showing it fails.
                Question.SetUpQuestionBoxWithCustomText(key, "...");
                Check(Question.BoxText);
            }
        }

        // The label's text is the failure message, which tells which wording did not fit.
        void Check(Label label) => Assert.True(label.Text != "..." && !label.Overflows && screen.Contains(label.TextOnScreen), label.Text);
    }

    [Fact]
    public void The_words_of_the_scroll_keep_clear_of_its_edges_in_every_language()
    {
        PressBack();
        var scroll = Menu.MainMenuBackgroundImage.Rect.OnScreen;

        // The scroll's ruled edges stand 26 of its 220 units in from either side of its picture; the words keep 10 more.
        var room = scroll.Size.X * 36 / 220;
        UIButton[] entries = [Menu.GoToStartMenuButton, Menu.GoToWorldMapMenuButton];
        foreach (var language in Enum.GetValues<LanguageState>())
        {
            LanguageHandler.Instance.UpdateBuildLanguage(language, withReloadScene: false);
            foreach (var entry in entries)
            {
                entry.TextInButton!.Entity.Get<LocalizedText>()!.ForceChangeLanguage();
                var words = entry.TextInButton.TextOnScreen;
                // On a scroll 440 wide the room is 72, so the words must lie within the middle
                // 296.
                var isClear = words.Min.X >= scroll.Min.X + room && words.Max.X <= scroll.Max.X - room;
                Assert.True(isClear, $"{language}: {entry.TextInButton.Text}");
            }
        }
    }

    /// <summary>
    /// Needs an open menu, since it taps a button inside it. It leaves the question fully drawn,
    /// the player locked and both switches dead, and fails at once if any of this is missing.
    /// </summary>
    private void AskToLeave()
    {
        Tap(Menu.GoToStartMenuButton);
        Assert.True(Question.QuestionBoxIsEnabled && Player.IsLocked && !GameController.Instance.CanInteract && Screen.IsBlackBarsEnabled);
        Assert.Equal((false, false), Switches);
        Assert.Equal(1, Question.BoxText.EffectiveOpacity, 0.01f);
    }
}
