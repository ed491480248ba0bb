/*
 * Tests what lies over the game view: black bars, full-screen colours, the loading text, the save
 * indicator and fixed story texts. Most tests start a move or fade, run part of its time,
 * interrupt it or ask for another, and then run past the end of the first to see which one
 * prevails. The times are chosen just before and just after the moment when something should
 * change, so altering a duration means altering the waits with it.
 */
namespace Tessaline.Tests;

public sealed class OverlayTests : HubStage
{
    private readonly List<bool> announced = [];

    /// <summary>
    /// The base constructor has entered the scene by now, so Screen exists and can be subscribed
    /// to.
    /// </summary>
    public OverlayTests() => Screen.BlackBarStateChange += announced.Add;

    private static bool AreBarsIn =>
        Screen.TopBlackBar is { IsLive: true, AnchoredPosition.Y: 0 } && Screen.BotBlackBar.AnchoredPosition.Y == 0;

    private static bool IsSwitchShown => Menu.SwitchMainMenuButtonOff.IsEnabled;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_bars_take_the_switch_away_and_give_it_back_only_if_asked(bool needToEnableMenu)
    {
        Screen.MoveBlackBarsIn(1);
        // The repeated call must not announce the bars again: the list checked at the end holds a
        // single true.
        Screen.MoveBlackBarsIn(1);
        Test.Run(1);
        Assert.True(AreBarsIn);
        Assert.False(IsSwitchShown);

        // The delay of 2.5 and the move of 1 end at 3.5 seconds. The switch must still be away at
        // 3.4 and, if asked for, back at 3.6.
        Screen.MoveBlackBarsOut(1, delay: 2.5f, needToEnableMenu);
        Test.Run(3.4f);
        Assert.False(IsSwitchShown);
        Test.Run(0.2f);
        Assert.False(Screen.TopBlackBar.IsLive);
        Assert.Equal(needToEnableMenu, IsSwitchShown);
        // Without the request for the menu, the bars leave but no false is announced.
        Assert.Equal(needToEnableMenu ? [true, false] : [true], announced);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Bars_that_turn_back_are_not_cut_off_by_the_move_before(float seconds)
    {
        Screen.MoveBlackBarsIn(0);
        Screen.MoveBlackBarsOut(1);
        Test.Run(0.5f);
        Screen.MoveBlackBarsIn(seconds);
        // This runs past the end of the interrupted move out, whose finish must neither hide the
        // bars nor bring back the switch.
        Test.Run(2);
        Assert.True(AreBarsIn);
        Assert.False(Menu.SwitchMainMenuButtonOff.Entity.Active);
    }

    [Fact]
    public void A_second_move_out_cancels_nothing()
    {
        Screen.MoveBlackBarsIn(0);
        Screen.MoveBlackBarsOut(1);
        Test.Run(0.5f);
        // The first move out has asked for the switch and this one declines it. At 1.1 seconds the
        // first is over and its request must have been kept.
        Screen.MoveBlackBarsOut(1, 0, needToEnableMenu: false);
        Test.Run(0.6f);
        Assert.True(IsSwitchShown);
    }

    [Fact]
    public void Footage_has_no_bars()
    {
        Footage.IsOn = true;
        Screen.MoveBlackBarsIn(0, delay: 0.1f);
        // The delay of 0.1 is long past by the end of this, so bars that were only late would have
        // been announced.
        Test.Run(1);
        Assert.Empty(announced);
    }

    [Fact]
    public void A_fade_in_outlives_the_fade_out_that_it_interrupts_and_keeps_taps_from_what_it_hides()
    {
        Screen.FadeFullscreenOut(Color.White, 1, forceFillStart: true);
        Test.Run(0.5f);
        Assert.Equal(0.5f, Screen.FullscreenImage.EffectiveOpacity, 0.03f);

        // No colour is given, and LastFadeColor below shows that black is used. The two seconds
        // that follow also cover the end of the interrupted fade out, which must not clear the
        // screen.
        Screen.FadeFullscreenIn(null, 1);
        Test.Run(2);
        Assert.Equal(1, Screen.FullscreenImage.EffectiveOpacity);
        Assert.Equal(Color.Black, SceneLoading.Instance.LastFadeColor);
        // The tap lands where the switch is drawn, under the opaque colour, and must not reach it.
        Tap(Menu.SwitchMainMenuButtonOff);
        Assert.False(Menu.IsMainMenuEnabled);
    }

    [Fact]
    public void The_loading_colours_follow_the_brightest_channel_of_the_last_fade()
    {
        (Color Ground, LoadingColors Expected)[] cases =
        [
            (Color.Grey(0.24f), Screen.ColorsForDarkBG), (new(0, 0, 0.25f), Screen.ColorsForHalfDarkBG),
            (new(0.5f, 0, 0), Screen.ColorsForHalfBrightBG), (new(0, 0.75f, 0, 0), Screen.ColorsForBrightBG),
        ];
        // The cases sit at the edges of the bands: 0.24 is still dark, while 0.25, 0.5 and 0.75
        // each belong to the next one up. The last three have a single bright channel, so an
        // average would choose wrongly.
        foreach (var (ground, expected) in cases)
        {
            Screen.FadeFullscreenIn(ground, 1);
            Screen.ChooseLoadingTextColor();
            Assert.Equal(expected, new(Screen.LoadingText.Color, Screen.LoadingImage.Color, Screen.LoadingText.Halo));
        }
    }

    [Fact]
    public void No_step_of_a_scene_change_shows_the_new_scene_uncovered()
    {
        SceneTeleporter.Instance.FadeInAndTeleport("Test", Color.Black);
        var loads = Test.World.Scenes.LoadCount;
        // Stops at the first step that sees the new scene loaded, the earliest at which it could
        // show through. The cover and the loading text must be whole there already.
        Test.RunUntil(() => Test.World.Scenes.LoadCount > loads);
        Assert.Equal((1, Color.Black), (Screen.FullscreenImage.EffectiveOpacity, Screen.FullscreenImage.Color));
        Assert.Equal(1, Screen.LoadingText.EffectiveOpacity);
        Test.RunUntil(() => !Screen.IsFullScreenColorOn() && !Screen.LoadingPanel.Active);
    }

    [Fact]
    public void The_save_indicator_waits_for_the_bars_and_then_for_the_menu()
    {
        Screen.MoveBlackBarsIn(0);
        Menu.TryStartSaveFeedBack(7);
        Test.Run(3);
        Menu.EnableMainMenuGlobal();
        // The menu is opened before the bars leave, so one obstacle replaces the other and the
        // indicator has no gap to appear in.
        Screen.MoveBlackBarsOut(1);
        Test.Run(3);
        Assert.False(Menu.SaveFeedBack.Active);

        Menu.DisableMainMenu();
        // The 7 seconds count from the closing of the menu and not from the request: the indicator
        // is still there at 6.9 and gone at 7.1.
        Test.Run(6.9f);
        Assert.True(Menu.SaveFeedBack.Active);
        Test.Run(0.2f);
        Assert.False(Menu.SaveFeedBack.Active);
    }

    [Fact]
    public void A_fixed_text_comes_at_once_into_an_empty_place_and_after_its_delay_over_another()
    {
        Menu.EnableFixedUITextWithoutIndex("First", Color.White, delay: 1, 1);
        Menu.EnableFixedUITextWithoutIndex("Second", Color.White, delay: 1, 1);
        // Before the first delay of 1 is over, the first text is already there, as nothing stood
        // in its place. The second, asked for at the same time, is whole by 2.2 seconds.
        Test.Run(0.9f);
        Assert.Equal("First", Menu.FixedStoryText.Text.Text);
        Test.Run(1.3f);
        Assert.Equal(("Second", 1), (Menu.FixedStoryText.Text.Text, Menu.FixedStoryText.Text.EffectiveOpacity));
    }

    public static TheoryData<string, bool> PageColours => new() { { "000000", true }, { "1E2433", true }, { "FFFFFF", false } };

    /// <summary>Both colour layers are pages: dark ones are lifted towards night paper, and every fade still ends on 0 or 1.</summary>
    [Theory]
    [MemberData(nameof(PageColours))]
    public void A_colour_layer_is_a_page_that_fades_exactly_and_lifts_only_dark_colours(string hex, bool lifted)
    {
        var color = Color.Hex(Convert.ToUInt32(hex, 16));
        // Both layers go through the same checks, each with its own pair of fade calls.
        foreach (var (layer, fadeIn, fadeOut) in new (Image, Action, Action)[]
        {
            (Screen.FullscreenImage, () => Screen.FadeFullscreenIn(color, 1), () => Screen.FadeFullscreenOut(color, 1, forceFillStart: true)),
            (Screen.FullscreenBehindUIImage, () => Screen.FadeFullscreenInBehindGUI(color, 1), () => Screen.FadeFullscreenOutBehindGUI(color, 1)),
        })
        {
            var glaze = layer.Entity.Get<WashedPage>()!.Glaze;
            fadeIn();
            Test.Run(0.5f);
            var halfway = glaze.EffectiveOpacity;
            Test.Run(1);
            Assert.Equal(1, layer.EffectiveOpacity);
            Assert.Equal(lifted, glaze.EffectiveOpacity > 0.1f);
            // The glaze must grow along with the fade and not jump to its final strength. For
            // white, both opacities stay too low for this to hold, as expected.
            Assert.Equal(lifted, halfway > 0 && halfway < glaze.EffectiveOpacity);
            Assert.True(!lifted || (glaze.Color.R > color.R && glaze.Color.B > color.B));

            fadeOut();
            Test.Run(1.5f);
            Assert.Equal(0, layer.EffectiveOpacity);
            Assert.Equal(0, glaze.EffectiveOpacity);
        }
    }

    /// <summary>
    /// Uncovering a scene, the page's grey bands and far shore lay a ghost over the first second of the view: the world must come
    /// out of bare paper. Whole, the page shows its washes.
    /// </summary>
    [Fact]
    public void A_page_shows_its_washes_only_while_it_covers_the_screen_and_fades_through_bare_paper()
    {
        var washes = Screen.FullscreenImage.Entity.Get<WashedPage>()!.Washes!;
        Screen.FadeFullscreenIn(Color.White, 1);
        Test.Run(0.5f);
        // Halfway through the fade in the page is still bare, and the washes come only in what
        // remains.
        Assert.Equal(0, washes.EffectiveOpacity);
        Test.Run(1);
        Assert.Equal(1, washes.EffectiveOpacity, 3);

        Screen.FadeFullscreenOut(Color.White, 1);
        // At 0.45 of the fade out the paper is still at about 0.55, but the washes must have gone.
        Test.Run(0.45f);
        Assert.True(Screen.FullscreenImage.EffectiveOpacity > 0.4f, "The paper itself fades on its own time.");
        Assert.Equal(0, washes.EffectiveOpacity);
        Test.Run(1);
        Assert.Equal(0, Screen.FullscreenImage.EffectiveOpacity);
    }
}
