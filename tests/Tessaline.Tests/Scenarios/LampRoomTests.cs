using System.Numerics;
using Tessaline.Game;
using Tessaline.Playtest;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Tests;

public sealed class LampRoomTests : IDisposable
{
    private readonly Playthrough game = new(new());

    public LampRoomTests()
    {
        game.Begin(Leg.Named("head-night"));
        Player.WaitUntilFree();
    }

    private Player Player => game.Player;

    private LighthouseHeadNightScenario Story => Player.Find<LighthouseHeadNightScenario>();

    public void Dispose() => game.Dispose();

    /// <summary>What a tap from the beacon's side meets on its way to a point, given from the horn or from a thing's middle.</summary>
    [Theory]
    [InlineData("the horn's hollow", -0.08f, 0.02f, typeof(WoodShutter))]
    [InlineData("the horn's belly", 0, -0.28f, typeof(OilBox))]
    [InlineData("the horn's mouth", 0.34f, -0.02f, typeof(OilBox))]
    [InlineData("the plank beyond the drill", float.NaN, 0, typeof(WoodPlank))]
    [InlineData("the drill's stump", float.NaN, 1, typeof(FireKit))]
    public void Each_thing_answers_where_it_is_drawn(string aim, float x, float y, Type answers)
    {
        var target = !float.IsNaN(x) ? Content.LighthouseHead.LampRoomProps.HornAt + new Vector3(x, y, 0)
            : y == 0 ? Story.WoodPlanks[4].Entity.Position : Story.FireKit.Entity.Position + Vector3.UnitY * 0.35f;
        var eye = Content.LighthouseHead.LampRoom.Stand + Vector3.UnitY * Content.PlayerRig.EyeHeight;
        var hit = Physics.Raycast(new(eye, Vector3.Normalize(target - eye)), 20, Layers.Use);
        Assert.True(hit?.Collider.Entity.InParents<Behavior>()?.GetType() == answers, $"A tap at {aim} hits {hit?.Collider.Entity}");
    }

    [Fact]
    public void A_shutter_that_bangs_after_the_mirror_has_turned_does_not_take_the_story_back()
    {
        foreach (var plank in Story.WoodPlanks) plank.CurState = WoodPlank.State.CombinedOnFireLoop;
        Player.Expect(Step.LighthouseHeadNightMirrorLit);
        Story.WoodShutters[4].RaiseStateChangeEvent();
        Assert.Equal(Step.LighthouseHeadNightMirrorLit, Player.StoryStep);
    }

    [Fact]
    public void Whoever_quits_just_after_the_cutscene_turns_the_mirror_by_hand()
    {
        foreach (var plank in Story.WoodPlanks) plank.CurState = WoodPlank.State.CombinedOnFireLoop;
        Player.WaitUntil(() => Player.Find<Cutscene>("TheBeaconCatches").WasPlayed);
        using var resumed = new Playthrough(new(), new Save(game.World));
        resumed.Resume();
        Assert.True(resumed.Player.IsToldWithin(30, "LighthouseMirrorPhoenix"));
        Assert.Equal(MirrorPhoenix.State.ClosedFrontGlowingSteadyLoop, resumed.Player.Find<MirrorPhoenix>().CurState);
        Leg.Named("head-night").Play(resumed.Player);
    }

    /// <summary>
    /// Wherever the room leaves a newcomer at a loss, whoever stands and waits is told the step that comes next, and the words stay
    /// to be read while the shutters go on banging in the gale.
    /// </summary>
    [Theory]
    [InlineData(0, "LighthouseHeadNightHintPlanks")]
    [InlineData(1, "LighthouseHeadNightHintOil")]
    [InlineData(2, "LighthouseHeadNightHintShutters")]
    [InlineData(3, "LighthouseHeadNightHintDrill")]
    public void A_player_who_waits_is_told_the_next_step(int stepsTaken, string key)
    {
        Action[] steps =
        [
            () => HeadNightLeg.Stack(Player, Story.WoodPlanks),
            () => Player.TapUntil(Story.OilBox, () => Story.OilBox.IsIn(OilBox.State.PouringTransition)),
            () => HeadNightLeg.Swing(Player, Story.WoodShutters, open: false),
        ];
        foreach (var step in steps.Take(stepsTaken)) step();
        Player.WaitUntilFree();

        Assert.True(Player.HappensWithin(40, () => HintSaid is not null), "a hint comes to one who waits");
        Assert.Equal(LanguageHandler.Translate(key, ""), HintSaid);
        Assert.False(Player.HappensWithin(20, () => HintSaid is null), "the hint stays while nothing is touched");
    }

    /// <summary>Each plank laid is a tap, which takes the hint away and starts the wait for it afresh.</summary>
    [Fact]
    public void A_player_who_keeps_trying_things_is_left_alone_until_the_taps_stop()
    {
        Player.WaitUntilFree();
        Assert.True(Player.HappensWithin(40, () => HintSaid is not null));
        foreach (var plank in Story.WoodPlanks[..4])
        {
            Player.Tap(plank);
            Assert.False(Player.HappensWithin(15, () => HintSaid is not null), $"a hint after {plank.Entity.Name} was laid");
        }

        Assert.True(Player.HappensWithin(30, () => HintSaid is not null));
    }

    /// <summary>
    /// A hand that touches the drill and then looks for a second: the first turn, which only takes up the bow, ends in a wisp,
    /// each turn that counts ends in a glow at the tinder, and the tinder that catches glows at once, not only as the flame rises
    /// five seconds on, so that nobody goes on touching a drill that has already done its work.
    /// </summary>
    [Fact]
    public void A_hand_that_looks_after_each_touch_sees_the_turns_count_and_the_tinder_catch()
    {
        HeadNightLeg.Swing(Player, Story.WoodShutters, open: false);
        Player.WaitUntilFree();
        var (drill, turns) = (Story.FireKit, new List<(bool Counts, float Glow)>());
        var ember = drill.Entity.Part("Ember");
        float Brightest(float seconds)
        {
            var brightest = 0f;
            Player.HappensWithin(seconds, () => (brightest = Math.Max(brightest, ember.WorldOpacity)) < 0);
            return brightest;
        }

        while (!drill.IsIn(FireKit.State.FireStartsTransition) && turns.Count < 8)
        {
            var counts = drill.IsIn(FireKit.State.WaitingToDrillTimedLoop);
            Player.Tap(drill);
            turns.Add((counts, Brightest(1)));
        }

        Assert.True(turns.Count <= 6, $"{turns.Count} touches a second apart");
        Assert.True(turns[0].Glow < 0.4f, $"the first turn glows at {turns[0].Glow:0.00}");
        Assert.All(turns.Where(turn => turn.Counts), turn => Assert.True(turn.Glow > 0.6f, $"a turn that counts glows at {turn.Glow:0.00}"));
        Assert.True(Brightest(0.5f) > 0.9f, "the tinder glows as it catches");
        Assert.True(Player.HappensWithin(6, () => Player.UnitInPlay(UnitType.Fire) is not null), "the flame rises");
    }

    /// <summary>
    /// Each turn that counted glowed a moment and left nothing behind, so a player could not see the turns add up. Now the tinder
    /// smoulders more after each of them, in its glow and its smoke; a drill left waiting too long cools again as its count is lost.
    /// </summary>
    [Fact]
    public void The_tinder_smoulders_more_with_each_turn_that_counts_and_cools_when_they_stop()
    {
        HeadNightLeg.Swing(Player, Story.WoodShutters, open: false);
        Player.WaitUntilFree();
        var drill = Story.FireKit;
        var smoulder = drill.Entity.Part("Smoulder");
        var glow = smoulder.Part("Glow");
        (float Glow, int Wisps) Seen() => (glow.WorldOpacity * glow.LocalScale.X,
            smoulder.AllInChildren<Emitter>().Count(emitter => emitter.Emission && emitter.Entity.Name == "Wisps"));

        var seen = new List<(float Glow, int Wisps)>();
        for (var turn = 0; turn < drill.RequiredAmountOfDrills; turn++)
        {
            Player.Tap(drill);
            Player.WaitFor(drill, FireKit.State.WaitingToDrillTimedLoop);
            Player.Idle(1);
            seen.Add(Seen());
        }

        Assert.Equal((0f, 0), seen[0]);
        for (var turn = 1; turn < seen.Count; turn++)
        {
            Assert.True(seen[turn].Glow > seen[turn - 1].Glow + 0.1f && seen[turn].Wisps > seen[turn - 1].Wisps,
                $"after turn {turn} the tinder shows {seen[turn]}, after the one before {seen[turn - 1]}");
        }

        Player.WaitFor(drill, FireKit.State.OnFloorWithOutWindLoop);
        Player.Idle(3);
        Assert.Equal((0f, 0), Seen());
    }

    private static string? HintSaid =>
        GameMenuGUIController.Instance.HintBox is { IsShown: true, ProText.Text: var said } ? said : null;

    [Fact]
    public void Only_the_first_leaf_of_a_window_to_open_lets_a_gust_in_and_only_linked_leaves_follow()
    {
        var shutters = Story.WoodShutters;
        HeadNightLeg.Swing(Player, shutters[8..], open: false);
        Player.Tap(shutters[8]);
        Player.WaitFor(shutters[8], WoodShutter.State.ClosedAgitatedToOpenedAgitatedTransition01);
        Assert.True(GustsThrough(shutters[8]));
        Player.WaitUntil(() => !shutters[8].IsSwinging);
        Assert.True(IsClosed(shutters[9]));
        Player.Idle(4);
        Player.Tap(shutters[9]);
        Player.WaitUntil(() => shutters[9].IsOpening);
        Assert.False(GustsThrough(shutters[9]));

        // The mirror's window stands shut when the room is first seen, and its two leaves open as one.
        Player.Tap(shutters[2]);
        Player.WaitFor(shutters[3], WoodShutter.State.ClosedAgitatedToOpenedAgitatedTransition01);
        Player.WaitUntil(() => !shutters[2].IsSwinging && !shutters[3].IsSwinging);
        Assert.Equal((false, false), (IsClosed(shutters[2]), IsClosed(shutters[3])));
    }

    /// <summary>
    /// The sea window's leaves, which the spyglass looks out through, swing each alone; the mirror is shaded by the next window's
    /// pair, which swing as one, and it opens when they do.
    /// </summary>
    [Fact]
    public void Each_sea_leaf_swings_alone_and_the_mirror_opens_with_a_pair_of_its_own()
    {
        var (sea, mirror) = (Story.WoodShuttersForLongueVue, Story.WoodShuttersForPhoenixMirror);
        HeadNightLeg.Swing(Player, sea, open: true);
        var windowsOpen = Story.NumberOfWindowsOpened();
        HeadNightLeg.Swing(Player, [sea[0]], open: false);
        Player.Idle(1);
        Assert.Equal((true, false), (IsClosed(sea[0]), IsClosed(sea[1])));
        Assert.Equal(windowsOpen, Story.NumberOfWindowsOpened());
        Assert.Equal(LongueVue.State.UnusableIdle, Story.LongueVue.CurState);
        Assert.Equal(MirrorPhoenix.State.ClosedFrontSteadyLoop, Story.MirrorPhoenix.CurState);

        HeadNightLeg.Swing(Player, [mirror[0]], open: true);
        Player.WaitUntil(() => !mirror[1].IsSwinging);
        Assert.False(IsClosed(mirror[1]), "the mirror's other leaf follows");
        Player.WaitFor(Story.MirrorPhoenix, MirrorPhoenix.State.OpenedSteadyFrontLoop);
        Assert.Equal(windowsOpen + 1, Story.NumberOfWindowsOpened());
    }

    [Fact]
    public void The_mix_follows_the_number_of_open_windows()
    {
        var (shutters, mixes) = (Story.WoodShutters, Story.SnapshotsByOpenWindows);
        // The sea window and the mirror's stand shut when the room is first seen.
        Assert.Equal(mixes[4], game.World.Audio.Target);
        HeadNightLeg.Swing(Player, shutters, open: false);
        Assert.Equal(mixes[0], game.World.Audio.Target);
        HeadNightLeg.Swing(Player, [shutters[4]], open: true);
        Assert.Equal(mixes[1], game.World.Audio.Target);
    }

    /// <summary>The whisper of the shut room is still waiting for its next phrase when the beacon catches; it must not come again.</summary>
    [Fact]
    public void Once_the_beacon_burns_the_whisper_of_the_shut_room_is_heard_no_more()
    {
        var whisper = Story.WhisperingFlutesAudioSource;
        HeadNightLeg.Swing(Player, Story.WoodShutters, open: false);
        Player.Idle(1);
        Assert.False(whisper.IsPlaying);
        foreach (var plank in Story.WoodPlanks) plank.CurState = WoodPlank.State.CombinedOnFireLoop;
        Player.Expect(Step.LighthouseHeadNightBeaconLit);
        Assert.False(Player.HappensWithin(60, () => whisper.IsPlaying));
    }

    [Fact]
    public void Flames_in_a_dry_bowl_die_back_and_one_on_oil_burns_for_good()
    {
        var beacon = Story.Beacon;
        for (var flame = 0; flame < 4; flame++)
        {
            beacon.ActionOnCombination(UnitType.Fire);
            Player.Idle(0.2f);
        }

        Player.Idle(2.4f);
        Assert.Equal(Beacon.State.StartingFireUnit3of3LoopTimed, beacon.CurState);
        Player.WaitUntil(() => beacon.IsIn(Beacon.State.StartingFireUnit2of3Loop), seconds: 5);

        beacon.CurState = Beacon.State.WithOilLoop;
        Player.Idle(0.2f);
        Assert.False(beacon.CanCombine(UnitType.Light));
        Assert.True(beacon.CanCombine(UnitType.Fire) && beacon.IsPrimary);
        beacon.ActionOnCombination(UnitType.Fire);
        Player.Idle(10);
        Assert.Equal(Beacon.State.BurningWithOilLoop, beacon.CurState);
        Assert.True(beacon.SoundsState.Source("BurningLoop")!.IsPlaying);
    }

    [Fact]
    public void The_spyglass_shows_the_boat_as_often_as_it_is_looked_through()
    {
        var (sight, fisherman) = (Player.Find<Cutscene>("SpyglassSight"), Story.StormView.Fisherman);
        HeadNightLeg.Swing(Player, Story.WoodShuttersForLongueVue, open: true);
        for (var look = 0; look < 2; look++)
        {
            Player.Tap(Story.LongueVue, when: LongueVue.State.SteadyIdle);
            Player.WaitFor(fisherman, Fisherman.State.SeatingOnBoatStormLoop);
            Player.WaitUntilFree();
            Assert.Equal((false, Fisherman.State.HiddenIdle), (sight.WasPlayed, fisherman.CurState));
        }
    }

    private static bool IsClosed(WoodShutter shutter) => LighthouseHeadNightScenario.IsShutterClosed(shutter);

    private static bool GustsThrough(WoodShutter shutter) =>
        Enumerable.Range(1, 3).Any(gust => shutter.SoundsState.Source(SoundBank.VariantName("WindGust", gust))?.IsPlaying == true);

    [Fact]
    public void The_oil_waits_for_the_last_plank()
    {
        HeadNightLeg.Stack(Player, Story.WoodPlanks[1..]);
        Player.Tap(Story.OilBox);
        Player.Idle(8);
        Assert.True(Story.OilBox.HasOil);
        Assert.DoesNotContain(Story.WoodPlanks, plank => plank.CurState == WoodPlank.State.CombinedWithOilLoop);
    }

    [Fact]
    public void The_room_is_found_as_it_was_left_and_every_plank_has_a_slot_of_its_own()
    {
        HeadNightLeg.Swing(Player, Story.WoodShutters[4..7], open: false);
        HeadNightLeg.Stack(Player, Story.WoodPlanks[..2]);
        Player.Tap(Story.WoodPlanks[2]);
        Player.WaitFor(Story.WoodPlanks[2], WoodPlank.State.MovingLoopTimed);
        Story.WoodPlanks[3].CurState = WoodPlank.State.ActivatingTransition;
        var exit = Player.Find<SceneTeleportation>("DownTheStairs");
        exit.SceneName = SceneNames.LighthouseHeadNight;
        SceneTeleportationController.Instance.Teleport(exit);
        Player.ExpectDeparture();
        Player.ExpectScene(SceneNames.LighthouseHeadNight);
        Player.WaitUntilFree();

        Assert.Equal(2, Story.NumberOfWindowsOpened());
        HeadNightLeg.Stack(Player, Story.WoodPlanks);
        Assert.True(Story.OilBox.CanPour);
        Assert.All(Story.WoodPlanks[0].PointBDestinationAnchors,
            slot => Assert.Single(Story.WoodPlanks, plank => Vector3.Distance(plank.Entity.Position, slot.Position) < 0.01f));
    }

    [Fact]
    public void Oil_poured_as_the_room_is_left_has_soaked_the_planks_when_it_is_found_again()
    {
        HeadNightLeg.Stack(Player, Story.WoodPlanks);
        Player.TapUntil(Story.OilBox, () => Story.OilBox.IsIn(OilBox.State.PouringTransition));
        var exit = Player.Find<SceneTeleportation>("DownTheStairs");
        exit.SceneName = SceneNames.LighthouseHeadNight;
        SceneTeleportationController.Instance.Teleport(exit);
        Player.ExpectDeparture();
        Player.ExpectScene(SceneNames.LighthouseHeadNight);
        Player.WaitUntilFree();

        Assert.Equal(OilBox.State.EmptyLoop, Story.OilBox.CurState);
        Assert.All(Story.WoodPlanks, plank => Assert.Equal(WoodPlank.State.CombinedWithOilLoop, plank.CurState));
        Leg.Named("head-night").Play(Player);
    }

    [Fact]
    public void Woken_stars_hide_from_the_light_and_are_still_awake_in_the_dark()
    {
        var stars = Story.PhoenixCircleConstellations;
        HeadNightLeg.Swing(Player, Story.WoodShutters, open: false);
        Player.Tap(stars[0], when: CircleConstellation.State.SteadyLoop);
        HeadNightLeg.Swing(Player, [Story.WoodShutters[9]], open: true);
        Assert.Equal((CircleConstellation.State.ActivatedHiddenIdle, CircleConstellation.State.HiddenIdle),
            (stars[0].CurState, stars[1].CurState));
        HeadNightLeg.Swing(Player, Story.WoodShutters, open: false);
        Assert.Equal((CircleConstellation.State.ActivatedLoop, CircleConstellation.State.SteadyLoop),
            (stars[0].CurState, stars[1].CurState));
    }

    /// <summary>
    /// The last shutter is shut with the back to the mirror: the view is turned up to the stars while their words are read, and a
    /// room darkened again later is left to the player.
    /// </summary>
    [Fact]
    public void The_first_dark_turns_the_view_to_the_stars_as_their_words_are_shown()
    {
        var stars = Story.PhoenixCircleConstellations;
        var words = LanguageHandler.Translate("LighthousePhoenixButterflies", "");
        var eye = Camera.Showing!;
        HeadNightLeg.Swing(Player, Story.WoodShutters, open: false);

        Assert.True(Player.HappensWithin(5, () => stars.All(star => eye.Sees(star.Entity.Position))
            && GameMenuGUIController.Instance.InfoBox is { IsShown: true, ProText.Text: var said } && said == words),
            "the eight stars in view with their words");
        Player.WaitUntilFree();

        HeadNightLeg.Swing(Player, [Story.WoodShutters[9]], open: true);
        HeadNightLeg.Swing(Player, [Story.WoodShutters[9]], open: false);
        Assert.False(Player.HappensWithin(3, () => PlayerController.Instance.IsInLookAt), "the view is held a second time");
    }
    /// <summary>
    /// A spark lost to the wind shows where the wind comes in: each leaf still open bangs, the view turns to the first of them
    /// while the words are read, and the player is free again; a shut leaf is left shut, and a shut room is not turned about.
    /// </summary>
    [Fact]
    public void A_spark_lost_to_the_wind_turns_the_view_to_a_shutter_still_open_and_bangs_every_open_one()
    {
        var shutters = Story.WoodShutters;
        var (first, last) = (shutters[4], shutters[9]);
        HeadNightLeg.Swing(Player, [.. shutters.Except([first, last])], open: false);
        HeadNightLeg.Swing(Player, [first, last], open: true);
        Player.WaitUntilFree();
        var eye = Camera.Showing!;
        var words = LanguageHandler.Translate("LighthouseHeadNightDrillInTheWind", "");
        var banged = new HashSet<WoodShutter>();

        Player.Tap(Story.FireKit);
        Assert.True(Player.HappensWithin(6, () =>
        {
            foreach (var leaf in new[] { first, last }) if (leaf.IsIn(WoodShutter.State.OpenedAgitatedFromToTransition01,
                WoodShutter.State.OpenedAgitatedFromToTransition02)) banged.Add(leaf);
            return PlayerController.Instance.IsInLookAt && eye.Sees(first.SnowWindShutterLoopFXAnchor!.Position)
                && GameMenuGUIController.Instance.InfoBox is { IsShown: true, ProText.Text: var said } && said == words;
        }), "the first open leaf in view with the spark's words");
        Player.WaitUntilFree();
        Assert.Equal(2, banged.Count);
        Assert.All(shutters.Except([first, last]), leaf => Assert.True(LighthouseHeadNightScenario.IsShutterClosed(leaf)));

        HeadNightLeg.Swing(Player, [first, last], open: false);
        Player.WaitUntilFree();
        Player.Tap(Story.FireKit);
        Assert.False(Player.HappensWithin(4, () => PlayerController.Instance.IsInLookAt), "a shut room turns the view");
    }
}
