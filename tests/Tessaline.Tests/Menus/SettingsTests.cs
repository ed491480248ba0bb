/*
 * Plays a person in the settings and compares what the controls show with the world's display, its
 * audio and the saved settings. The start menu opens a first panel, and a button on it leads to a
 * second scene with full screen, vertical sync and volume. A game has to be launched before any
 * Instance is read, and each step waits for a button to be offered or a scene to change. Both
 * scenes are read through SettingsMenuGUIController.Instance, so it is fetched only after the
 * scene in question has come.
 */
using Tessaline.Playtest;

namespace Tessaline.Tests;

public sealed class SettingsTests : CoverStage
{
    [Theory]
    [InlineData(CameraAxisState.Normal)]
    [InlineData(CameraAxisState.Inverted)]
    public void TheToggleShowsTheSavedAxis(CameraAxisState axis)
    {
        Launch();
        // The axis is set before the panel opens, so the toggle has to take it up from the
        // handler.
        CameraAxisHandler.Instance.CameraAxis = axis;
        Player.Press<SettingsButton>();
        Player.WaitUntil(() => Player.IsOffered<CloseSettingsButton>());
        Player.Idle(2);

        var toggle = SettingsMenuGUIController.Instance.ToggleInvertAxis;
        Assert.Equal(axis == CameraAxisState.Inverted, toggle.IsOn);
        // The mark's opacity is checked beside the flag, since a toggle could be on and still draw
        // no tick.
        Assert.Equal(toggle.IsOn, toggle.Mark!.EffectiveOpacity > 0.5f);
    }

    /// <summary>A player who touched the word "Settings" under its icon was given nothing: the word is part of the button.</summary>
    [Fact]
    public void A_touch_on_the_word_under_a_start_menu_icon_presses_it()
    {
        Launch();
        var settings = Game.World.FindAll<SettingsButton>().Single();
        Player.WaitUntil(() => Player.IsOffered<SettingsButton>());
        // A click at the middle of the word's own rectangle, where a press by type would not show
        // which part of the button takes the touch.
        Player.Click(settings.TextInButton!.Entity.Rect.OnScreen.Center);
        Assert.True(Player.HappensWithin(10, () => Player.IsOffered<CloseSettingsButton>()), "the settings did not open");
    }

    [Fact]
    public void The_screen_and_the_sound_are_chosen_in_their_own_scene_kept_and_handed_to_the_next_launch()
    {
        Launch();
        OpenScreenAndSound();
        // The game starts in a window, so the single press on the toggle below must turn full
        // screen on.
        Assert.False(Game.World.Display.IsFullScreen);

        Player.Press<Toggle>("Fullscreen");
        Player.Press<Toggle>("VSync");
        // Each press takes off a tenth: from full, two of them give 0.8, shown as "80%" and saved
        // as the whole number 80.
        Player.Press<VolumeArrowButton>("VolumeLeft");
        Player.Press<VolumeArrowButton>("VolumeLeft");
        Player.Idle(1);

        var display = Game.World.Display;
        Assert.True(display.IsFullScreen);
        Assert.False(display.WaitsForVerticalSync);
        Assert.Equal(0.8f, Game.World.Audio.Volume, 3);
        Assert.Equal("80%", SettingsMenuGUIController.Instance.VolumeText!.Text);
        // Equivalent compares just the members named here, so the saved settings may hold others.
        Assert.Equivalent(new { IsFullScreen = true, IsVSyncOn = false, Volume = 80 }, SaveFiles.Settings.Read());

        Player.Press<LeaveSettingsMenuButton>();
        Player.WaitUntil(() => Game.World.Scenes.ActiveName == SceneNames.StartMenu && Player.IsOffered<SettingsButton>());

        // The second game starts from a Save made of this world and opens no settings, so the
        // choices must be applied by the launch itself.
        using var next = new Playthrough(new(), new Save(Game.World));
        next.Launch();
        next.Player.Idle(1);
        Assert.True(next.World.Display.IsFullScreen);
        Assert.False(next.World.Display.WaitsForVerticalSync);
        Assert.Equal(0.8f, next.World.Audio.Volume, 3);
    }

    /// <summary>French, German, Spanish and Russian set a space, which may not break, between a number and its per cent sign.</summary>
    [Theory]
    [InlineData(LanguageState.English, "100%")]
    [InlineData(LanguageState.French, "100\u00a0%")]
    [InlineData(LanguageState.Russian, "100\u00a0%")]
    [InlineData(LanguageState.Japanese, "100%")]
    public void The_volume_is_written_as_its_language_writes_a_share(LanguageState language, string shown)
    {
        // The language is given when the game is built, so this test has its own Playthrough and
        // walks to the scene itself: OpenScreenAndSound moves the fixture's player.
        using var game = new Playthrough(new(Language: language));
        game.Launch();
        game.Player.Press<SettingsButton>();
        game.Player.WaitUntil(() => game.Player.IsOffered<GoToSettingsMenuButton>());
        game.Player.Press<GoToSettingsMenuButton>();
        game.Player.WaitUntil(() => game.World.Scenes.ActiveName == SceneNames.SettingsMenu && game.Player.IsOffered<LeaveSettingsMenuButton>());
        game.Player.Idle(2);
        Assert.Equal(shown, SettingsMenuGUIController.Instance.VolumeText!.Text);
    }

    [Fact]
    public void The_volume_stops_at_silence_and_at_full_and_a_window_sent_to_full_screen_by_its_keys_shows_ticked()
    {
        Launch();
        // Set on the display and not through the toggle, which must therefore read the window's
        // real state when the scene opens.
        Game.World.Display.IsFullScreen = true;
        OpenScreenAndSound();
        Assert.True(SettingsMenuGUIController.Instance.ToggleFullScreen!.IsOn);

        // The volume is already full, so this press must leave it at 1.
        Player.Press<VolumeArrowButton>("VolumeRight");
        Assert.Equal(1, Game.World.Audio.Volume);
        // Ten presses reach silence from full; the other two would go below zero if nothing held
        // the volume there.
        for (var press = 0; press < 12; press++) Player.Press<VolumeArrowButton>("VolumeLeft");
        Assert.Equal(0, Game.World.Audio.Volume);
        // Full screen is saved as true although its toggle was never pressed here.
        Assert.Equivalent(new { IsFullScreen = true, Volume = 0 }, SaveFiles.Settings.Read());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Declining_to_erase_in_the_screen_and_sound_takes_the_bars_away_and_the_back_key_still_leads_home(bool answersWithBackKey)
    {
        Launch();
        OpenScreenAndSound();
        var question = GameMenuGUIController.Instance.QuestionBox;

        Player.Press<DeleteAllSaveButton>();
        // The question must be up before it is answered, because the back key also leaves this
        // scene.
        Player.WaitUntil(() => question.QuestionBoxIsEnabled);
        Player.Idle(1);
        if (answersWithBackKey) Player.PressBack();
        else Player.Press<AnswerToQuestionBoxButton>("SystemNo");
        Player.Idle(2);
        Assert.False(ScreenEffectController.Instance.IsBlackBarsEnabled);

        // The back key, like a click, reaches the way back once the panel has come.
        Player.WaitUntil(() => Player.IsOffered<LeaveSettingsMenuButton>());
        // The same key that may have answered the question must now lead out, which fails if the
        // closed question still holds it.
        Player.PressBack();
        Player.WaitUntil(() => Game.World.Scenes.ActiveName == SceneNames.StartMenu && Player.IsOffered<SettingsButton>());
    }

    [Fact]
    public void In_every_language_the_words_of_the_screen_and_sound_stop_short_of_the_box_or_arrow_beside_them()
    {
        Launch();
        OpenScreenAndSound();
        var settings = SettingsMenuGUIController.Instance;
        var panel = settings.ToggleInvertAxis.Entity.Parent!;
        // Pairs the dictionary key of each row's words with the control to their right; for the
        // volume that is the left arrow, the nearer of the two.
        var rows = new (string Words, Entity Control)[]
        {
            ("InvertCamera", settings.ToggleInvertAxis.Entity), ("Fullscreen", settings.ToggleFullScreen!.Entity),
            ("VSync", settings.ToggleVSync!.Entity), ("Volume", panel.Find("VolumeLeft")!),
        };

        foreach (var language in Enum.GetValues<LanguageState>())
        {
            // Without a reload the panel stays the same, so the controls held in the rows remain
            // valid through all languages; the texts must then be told to change.
            LanguageHandler.Instance.UpdateBuildLanguage(language, withReloadScene: false);
            foreach (var text in Game.World.FindAll<LocalizedText>()) text.ForceChangeLanguage();
            foreach (var (words, control) in rows)
            {
                var label = panel.AllInChildren<LocalizedText>().Single(text => text.KeyInTheDictionary == words).Entity.Get<Label>()!;
                // Measured from the right edge of the drawn text to the left edge of the control:
                // words ending at 300 beside a box at 310 leave 10 and pass, at 303 they leave 3
                // and fail. An overlap gives a negative gap.
                var gap = control.Rect.OnScreen.Min.X - label.TextOnScreen.Max.X;
                Assert.True(gap > 4 && !label.Overflows, $"{language} {words}: \"{label.Text}\" ends {gap:0} px from its control");
            }
        }
    }

    /// <summary>
    /// The paper took two seconds to come and the buttons on it little more than half of one, so that for a moment they stood
    /// clear on nothing. Now, step by step, no button is further on than the paper under it, and all of them end fully there.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_buttons_of_the_panel_come_no_sooner_than_its_paper(bool isScreenAndSound)
    {
        Launch();
        Player.Press<SettingsButton>();
        if (isScreenAndSound)
        {
            Player.WaitUntil(() => Player.IsOffered<GoToSettingsMenuButton>());
            Player.Press<GoToSettingsMenuButton>();
            Player.WaitUntil(() => Game.World.Scenes.ActiveName == SceneNames.SettingsMenu);
        }

        // Both cases meet here, and the controller is fetched only now, so that it belongs to the
        // scene under test.
        Player.WaitUntil(() => SettingsMenuGUIController.Instance.IsPromptOpen);
        var settings = SettingsMenuGUIController.Instance;
        var paper = settings.Graphics.Single(graphic => graphic.Entity.Name == "Settings");
        // Four seconds, compared one step at a time, so that a button ahead of the paper for a
        // single step is caught.
        for (var step = 0; step < 4 * World.StepsPerSecond; step++)
        {
            foreach (var button in settings.Buttons)
            {
                var (shown, under) = (button.Visual.EffectiveOpacity, paper.EffectiveOpacity);
                // The margin allows a button at 0.40 on a paper at 0.36, but not on one at 0.30.
                Assert.True(shown <= under + 0.05f, $"At step {step} {button.Name} shows at {shown:0.00} on a paper at {under:0.00}.");
            }

            Player.Idle(1f / World.StepsPerSecond);
        }

        // Without these two checks a panel that never appeared would pass, as zero is never ahead
        // of zero.
        Assert.Equal(1, paper.EffectiveOpacity, 2);
        Assert.All(settings.Buttons, button => Assert.Equal(1, button.Visual.EffectiveOpacity, 2));
    }

    /// <summary>
    /// Needs a launched game on the start menu. It waits for the scene's name and for its way back
    /// together, then two seconds more, so callers can press and measure at once.
    /// </summary>
    private void OpenScreenAndSound()
    {
        Player.Press<SettingsButton>();
        Player.WaitUntil(() => Player.IsOffered<GoToSettingsMenuButton>());
        Player.Press<GoToSettingsMenuButton>();
        Player.WaitUntil(() => Game.World.Scenes.ActiveName == SceneNames.SettingsMenu && Player.IsOffered<LeaveSettingsMenuButton>());
        Player.Idle(2);
    }
}
