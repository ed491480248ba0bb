using Tessaline.Game;
using Tessaline.Playtest;

namespace Tessaline.Tests;

public sealed class LampRoomByDayTests : IDisposable
{
    private readonly Playthrough game = new(new());

    public LampRoomByDayTests()
    {
        game.Begin(Leg.Named("head-day"));
        Player.WaitUntilFree();
    }

    private Player Player => game.Player;

    private LighthouseHeadDayScenario Story => Player.Find<LighthouseHeadDayScenario>();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The muffling counts the shutters, one by one, not the windows: a leaf of a window whose leaves swing together brings its
    /// partner, and so counts twice.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, 17000)]
    [InlineData(new[] { 2 }, 15000)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 }, 2000)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 }, 700)]
    public void Each_closed_shutter_muffles_the_sea_a_little_more(int[] closing, float cutoff)
    {
        HeadNightLeg.Swing(Player, closing.Select(i => Story.WoodShutters[i]), open: false);
        Player.Idle(1.5f);
        // A sweep stops a step short of its end.
        Assert.Equal(cutoff, Story.WavesQuietFarAudioSource.LowPassCutoff, cutoff * 0.05f);
        Assert.Equal(cutoff, Story.WindQuietAudioSource.LowPassCutoff, cutoff * 0.05f);
    }

    /// <summary>Movement handed back while a scroll is out, as at the end of the morning's cutscene, leaves the menu's switch away.</summary>
    [Fact]
    public void A_scroll_that_has_the_screen_keeps_the_menus_switch_off_its_close_button()
    {
        Player.TapUntil(Story.OilBox, () => !Story.OxScroll.IsIn(Scroll.State.HiddenIdle));
        Player.WaitFor(Story.OxScroll, Scroll.State.FloatingLoop);
        GameMenuGUIController.Instance.EnableOrDisableSwitchMenuOnPlayerMoveChange(isMoveLocked: false);
        Player.CollectScroll(Story.OxScroll);
        Assert.Equal(Scroll.State.CollectedIdle, Story.OxScroll.CurState);
    }

    /// <summary>
    /// A player who looked long through the spyglass for the cranes was told that nothing more kept them in the room, over the very
    /// view they were studying. The nudge waits while the view is open, whether it was due before or comes due there, and comes once
    /// the player has stood idle in the room again.
    /// </summary>
    [Fact]
    public void The_nudge_out_of_the_lamp_room_waits_while_the_spyglass_view_is_open()
    {
        const string Nudge = "LighthouseHeadDayHintGoSeaBank";
        Assert.True(Player.HappensWithin(60, () => Boxes.Show(Nudge)), "The nudge comes to an idle player in the room.");

        Player.LookThrough("ThroughTheSpyglass");
        Player.WaitUntil(() => Story.ObserverLongueVue.IsObserverActive && Player.IsUncovered);
        Assert.False(Player.HappensWithin(90, () => Boxes.Show(Nudge)), "The nudge lies over the spyglass view.");

        Player.Press<CloseObserverButton>();
        Player.WaitUntil(() => !Story.ObserverLongueVue.IsObserverActive && Player.IsFree);
        Assert.True(Player.HappensWithin(60, () => Boxes.Show(Nudge)), "The nudge comes again once the view has closed.");
    }

    /// <summary>
    /// The hatch lies behind a player at the spyglass, and players who had done what the morning asked stood facing the sea with
    /// no sign of the way on for the forty seconds that the idle nudge waits. Putting the spyglass down turns the view to the hatch
    /// and names it at once; the turn is made once, and a later look through the glass leaves the view where it was.
    /// </summary>
    [Fact]
    public void Putting_the_spyglass_down_on_the_first_morning_turns_the_view_to_the_hatch_and_names_it()
    {
        const string Nudge = "LighthouseHeadDayHintGoSeaBank";
        var hatch = Sight.MiddleOf(Player.Find<Door>("Hatch").Entity)!.Value;
        bool SeesTheHatch() => PlayerCameraController.Instance.SelfCamera.Sees(hatch);
        Assert.False(SeesTheHatch(), "The hatch is in view from the start.");

        LookThroughTheSpyglass();
        PutTheSpyglassDown();
        Assert.True(Player.HappensWithin(5, () => Boxes.Show(Nudge)), "The words that name the hatch come as the view turns.");
        Player.WaitUntilFree();
        Assert.True(SeesTheHatch(), "The way down is in view once the turn is over.");

        LookThroughTheSpyglass();
        var heading = Player.Find<PlayerController>().Head.Gaze.Yaw;
        PutTheSpyglassDown();
        Player.Idle(3);
        Assert.Equal(heading, Player.Find<PlayerController>().Head.Gaze.Yaw, 1f);
    }

    /// <summary>
    /// The room's only way on is the hatch behind the player, a way out of the scene and not a walk: one who never turns the view and
    /// touches in vain up at the roof is told to drag, as at a node whose walks lie behind.
    /// </summary>
    [Fact]
    public void A_player_who_never_turns_the_view_from_the_hatch_is_told_to_drag()
    {
        Assert.True(game.World.FindAll<SceneTeleportation>().Any(exit => exit.AreAllUnlockRequirementsMet), "the hatch is open");
        PlayerController.Instance.Entity.Children[0].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.1f);
        Player.Idle(1);
        Assert.True(LakeTests.TellsToDragAfterTouchesInVain(Player, game.World.ScreenSize / 2), "no word of a drag, with the hatch out of view");
    }

    /// <summary>
    /// Touches that do something are not touches in vain: players busy at a close view, setting cups on a table or picking flowers,
    /// were told to look behind them. A player who swings a shutter in view, time after time, is left to it.
    /// </summary>
    [Fact]
    public void A_player_whose_touches_swing_a_shutter_is_not_told_to_drag()
    {
        var shutter = Story.WoodShutters.First(shutter => Sight.PixelOf(shutter.Entity, out _) is not null);
        var told = false;
        for (var touch = 0; touch < 7; touch++)
        {
            Player.Tap(shutter);
            told |= Player.HappensWithin(12, () => PlayerController.Instance.Entity.Get<LookAroundNudge>()!.IsTelling);
        }

        Assert.False(told, "told to drag while swinging a shutter");
    }

    /// <summary>
    /// The morning's hints hung at the top, over the phoenix on the mirror, which none of them names: the room shows it as what it
    /// is there to show, and each hint that comes while the player faces it stands where the mirror stays whole.
    /// </summary>
    [Theory]
    [InlineData("LighthouseHeadDayFishermanObserver", 5)]
    [InlineData("LighthouseHeadDayHintGoSeaBank", 60)]
    public void A_hint_leaves_the_phoenix_on_the_mirror_in_sight(string key, float seconds)
    {
        var (eye, hint) = (Camera.Showing!, GameMenuGUIController.Instance.HintBox);
        Assert.True(Player.HappensWithin(seconds, () => Boxes.Show(key)), $"{key} comes");
        Player.Idle(1);
        var phoenix = Boxes.OnScreen(eye, GameUIText.Extent(Story.MirrorPhoenix.Entity.Part("Face")).First())!.Value;
        Assert.True(eye.Sees(Story.MirrorPhoenix.Entity.Position), "the mirror is in view");
        Assert.False(hint.Entity.Rect.OnScreen.Overlaps(phoenix), $"{key} stands over the phoenix");
    }

    /// <summary>
    /// The nudge that nothing more kept the player in the room stayed at the top while the stars' caption was read at the foot: two
    /// voices at once, and the first of them untrue, since the stars still waited for a touch. It goes as the room darkens, keeps
    /// away while they wait however long the player stands there, and comes again to an idle player once the light is let in.
    /// </summary>
    [Fact]
    public void While_the_stars_wait_in_the_dark_their_caption_speaks_alone()
    {
        const string Nudge = "LighthouseHeadDayHintGoSeaBank", Caption = "LighthousePhoenixButterflies";
        LookThroughTheSpyglass();
        PutTheSpyglassDown();
        Assert.True(Player.HappensWithin(5, () => Boxes.Show(Nudge)), "The nudge comes as the spyglass is put down.");
        Player.WaitUntilFree();

        HeadNightLeg.Swing(Player, Story.WoodShutters, open: false);
        Assert.True(Player.HappensWithin(5, () => Boxes.Show(Caption)), "The stars' caption comes with the dark.");
        Assert.False(Boxes.Show(Nudge), "The nudge stands beside the stars' caption.");
        Assert.False(Player.HappensWithin(90, () => Boxes.Show(Nudge)), "The nudge comes while the stars wait.");

        HeadNightLeg.Swing(Player, Story.WoodShuttersForPhoenixMirror, open: true);
        Assert.True(Player.HappensWithin(60, () => Boxes.Show(Nudge)), "The nudge comes again in the light.");
    }

    private void LookThroughTheSpyglass()
    {
        Player.LookThrough("ThroughTheSpyglass");
        Player.WaitUntil(() => Story.ObserverLongueVue.IsObserverActive && Player.IsUncovered);
    }

    private void PutTheSpyglassDown()
    {
        Player.Press<CloseObserverButton>();
        Player.WaitUntil(() => !Story.ObserverLongueVue.IsObserverActive);
    }

    [Fact]
    public void Stars_woken_again_and_again_keep_finding_a_note()
    {
        HeadNightLeg.Swing(Player, Story.WoodShutters, open: false);
        Player.Idle(2);
        var stars = Story.PhoenixCircleConstellations;
        for (var round = 0; round < 2; round++)
        {
            foreach (var star in stars.Take(6))
            {
                star.CurState = CircleConstellation.State.SteadyLoop;
                Player.Idle(0.1f);
                star.CurState = CircleConstellation.State.ActivatedLoop;
                Player.Idle(0.1f);
            }
        }

        Assert.Contains(Story.CircleConstellationAudioSource, note => note.IsPlaying);
    }
}

public sealed class RestingButterflyTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Her_story_completes_the_achievement_only_with_the_kiosks(bool hasKiosk, bool expectsWhole)
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("head-day-butterfly"));
        if (!hasKiosk) DataIO.SaveAchievementData(AchievementKeys.Achievement041, false);
        var player = game.Player;
        player.WaitUntilFree();
        player.Tap(player.Find<WinterButterflyInLighthouse>());
        player.ReadStory();
        player.WaitUntilFree();
        Assert.True(DataIO.TryGetSpecifiedAchievementData(AchievementKeys.Achievement042));
        Assert.Equal(expectsWhole, DataIO.TryGetSpecifiedAchievementData(AchievementKeys.Achievement04));
        Assert.Equal(LanternLight.State.AlightInCalmWavesLoop, player.Find<LanternLight>("LightInTheLampRoom").CurState);
    }

    /// <summary>Her light in the room flares while the room is dark, and calms again as soon as a shutter lets the day in.</summary>
    [Fact]
    public void Her_light_bursts_while_every_shutter_is_shut_and_calms_when_one_opens()
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("head-day-butterfly"));
        var (player, light) = (game.Player, game.Player.Find<LanternLight>("LightInTheLampRoom"));
        var story = player.Find<LighthouseHeadDayScenario>();
        player.WaitUntilFree();

        HeadNightLeg.Swing(player, story.WoodShutters, open: false);
        player.WaitFor(light, LanternLight.State.BurstingLoop);
        HeadNightLeg.Swing(player, story.WoodShutters.Take(1), open: true);
        player.WaitFor(light, LanternLight.State.AlightInCalmWavesLoop);
    }
}

/// <summary>The morning's film, which ends where the player stands.</summary>
public sealed class MorningFilmTests
{
    /// <summary>
    /// Taps on what the film shows do not count: the horn, blown from its last shot, would call its scroll while the film still held
    /// the player, and the film's end let the scroll's hold on the view go, so that the next look through the spyglass left the
    /// player's eyes on the spyglass for good (random play, seed 42246 at 1024x768).
    /// </summary>
    [Fact]
    public void The_horn_seen_in_the_film_cannot_be_blown_through_it()
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("head-day"));
        var (player, story) = (game.Player, game.Player.Find<LighthouseHeadDayScenario>());
        player.ReadStory();
        var (horn, taps) = (Sight.MiddleOf(story.OilBox.Entity)!.Value, 0);
        while (CutsceneController.Instance.CurCutScene is not null)
        {
            if (Camera.Showing is { } eye && eye.Sees(horn) && eye != PlayerCameraController.Instance.SelfCamera)
            {
                player.Click(eye.ToScreen(horn).AsVector2());
                taps++;
            }

            player.Idle(0.1f);
        }

        Assert.True(taps > 0);
        Assert.Equal(Scroll.State.HiddenIdle, story.OxScroll.CurState);
        Assert.False(PlayerController.Instance.IsInLookAt);
    }
}

/// <summary>The island through the spyglass, as each later chapter leaves it, from a small save of that chapter and its flags.</summary>
public sealed class IslandByDayTests
{
    public static TheoryData<int, string[], Fisherman.State, WinterButterfly.State, Door.State> Days => new()
    {
        { Chapter.Two, [GlobalSequenceKeys.CaveEntranceReachedByButterfly], Fisherman.State.InSeaBankTidyBoatLoop,
            WinterButterfly.State.InSeaBankInCaveHiddenIdle, Door.State.LockedLoop },
        { Chapter.Four, [GlobalSequenceKeys.TurtleOutOfItsLair], Fisherman.State.InSeaBankSittingLoopTimed,
            WinterButterfly.State.InSeaBankOnKioskLoop, Door.State.LockedLoop },
        { Chapter.Five, [], Fisherman.State.InSeaBankHiddenInKiosk, WinterButterfly.State.InSeaBankOnKioskLoop, Door.State.OpenedLoop },
        { Chapter.Six, [], Fisherman.State.InSeaBankHiddenInKiosk, WinterButterfly.State.InSeaBankOnLakeDoorLoop, Door.State.OpenedLoop },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void The_spyglass_shows_the_island_as_the_story_has_left_it(int chapter, string[] flags, Fisherman.State fisherman,
        WinterButterfly.State butterfly, Door.State door)
    {
        using var game = new Playthrough(new());
        Leg.Named("head-day-butterfly").Seed();
        DataIO.SaveCurrentChapter(chapter);
        DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.ButterflyInLighthouse, false);
        foreach (var flag in flags) DataIO.SaveGlobalSequenceData(flag, true);
        game.Resume();
        var player = game.Player;
        var story = player.Find<LighthouseHeadDayScenario>();
        player.WaitUntilFree();
        player.LookThrough("ThroughTheSpyglass");
        player.WaitUntil(() => story.ObserverLongueVue.IsObserverActive && player.IsUncovered);

        // Who sits on the shingle waves now and then.
        var seen = story.Fisherman.CurState == Fisherman.State.InSeaBankWavingTransition ? Fisherman.State.InSeaBankSittingLoopTimed
            : story.Fisherman.CurState;
        Assert.Equal((fisherman, butterfly, door), (seen, story.Butterfly.CurState, story.LakeDoor.CurState));
        Assert.Equal(WinterButterflyInLighthouse.State.HiddenIdle, story.ButterflyInLighthouse.CurState);
        Assert.Equal(flags.Contains(GlobalSequenceKeys.CaveEntranceReachedByButterfly), story.CaveLight.IsIn(GenericAppearingObject.State.VisibleLoop));
        Assert.Equal(chapter >= Chapter.Four, story.LanternLightFollowButterfly.IsIn(LanternLight.State.AlightInCalmWavesLoop));
        if (fisherman == Fisherman.State.InSeaBankSittingLoopTimed)
        {
            var at = story.Fisherman.Entity.Position;
            Assert.True(Vector3.Distance(at, story.FishermanSittingAnchor.Position) < Vector3.Distance(at, story.BoatFishermanAnchor.Position));
        }
        else if (butterfly == WinterButterfly.State.InSeaBankOnKioskLoop)
        {
            Assert.Equal(story.ButterflyOnKioskAnchor.Position, story.Butterfly.Entity.Position);
        }
    }
}
