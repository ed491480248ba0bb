/*
 * Plays the night in the lighthouse and the quiet scene after it, from whatever story step the
 * game stands at. The first leg reads the step anew before each half, so lighting the beacon leads
 * straight on to the mirror, while a resumed game can enter at the later half. Its helpers leave
 * shutters, planks and flame as the next one needs them, so their order matters. The second leg
 * goes down the hatch and back, borrows Swing and Stack, and compares the room before and after.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Playtest;

public sealed class HeadNightLeg() : Leg("head-night", order: 70, SceneNames.LighthouseHeadNight, SceneNames.Lull)
{
    public override void Play(Player player)
    {
        if (player.Scene == SceneNames.LighthouseHeadNight)
        {
            var story = player.Find<LighthouseHeadNightScenario>();
            if (player.StoryStep == Step.LighthouseHeadNightStart) LightTheBeacon(player, story);
            if (player.StoryStep == Step.LighthouseHeadNightBeaconLit) TurnTheMirror(player, story);
            player.ExpectScene(SceneNames.Lull);
        }

        var lighthouse = player.Find<Lighthouse>();
        foreach (var (seconds, caption) in ((float, string)[])[(3, "adrift"), (4.5f, "the light"), (5, "the sea lies down"), (7, "calm"),
            (8, "home")])
        {
            // Serves as a pause that ends early if the scene changes. The result is dropped, so
            // the picture follows either way; run in full, the waits put the pictures at about 3,
            // 7.5, 12.5, 19.5 and 27.5 seconds.
            player.HappensWithin(seconds, () => player.Scene != SceneNames.Lull);
            player.Picture(caption);
        }

        player.Expect(lighthouse.IsIn(Lighthouse.State.AlightLoop));
        player.WaitUntil(() => player.Scene != SceneNames.Lull);
        player.Expect(DataIO.TryGetChapterData().CurrentChapter == Chapter.Two);
    }

    /// <summary>Taps whichever of the shutters do not yet stand as they should.</summary>
    public static void Swing(Player player, IEnumerable<WoodShutter> shutters, bool open)
    {
        foreach (var shutter in shutters.Reverse())
        {
            player.TapUntil(shutter, () => shutter.HasOpenState() == open);
            // The open state alone does not end a shutter's turn: its swing must be over too, so
            // none is still moving when the caller goes on.
            player.WaitUntil(() => !shutter.IsSwinging);
        }
    }

    public static void Stack(Player player, IEnumerable<WoodPlank> planks)
    {
        // A plank is done once it has left EnabledLoop, whatever state comes next, so the pause
        // afterwards gives the last one time to settle.
        foreach (var plank in planks) player.TapUntil(plank, () => !plank.IsIn(WoodPlank.State.EnabledLoop));
        player.Idle(4);
    }

    private static void LightTheBeacon(Player player, LighthouseHeadNightScenario story)
    {
        player.Idle(3);
        player.Picture("the tower in the gale");
        CollectShownScrolls(player, story);
        player.Picture("the lamp room");
        FindTheFisherman(player, story);
        WakeThePhoenix(player, story);
        PourTheOil(player, story);
        LoseAFlame(player, story);

        // Losing the flame has left a shutter open, and a new flame would go the same way unless
        // it is shut first.
        Swing(player, story.WoodShutters, open: false);
        DrillAFlame(player, story);
        // Picks the plank with the smallest Z: of 1.2, 0.8 and 1.0, the one at 0.8. MinBy gives
        // null for an empty list, so there must be planks.
        player.DragOnto(UnitType.Fire, story.WoodPlanks.MinBy(plank => plank.Entity.Position.Z)!);
        player.Expect(Step.LighthouseHeadNightBeaconLit);
    }

    /// <summary>
    /// Only a hidden scroll is passed over, so with neither of them out this comes down to waiting
    /// until the player is free.
    /// </summary>
    private static void CollectShownScrolls(Player player, LighthouseHeadNightScenario story)
    {
        foreach (var scroll in (Scroll[])[story.PhoenixScroll, story.OxScroll])
        {
            if (!scroll.IsIn(Scroll.State.HiddenIdle)) player.CollectScroll(scroll);
        }

        player.WaitUntilFree();
    }

    private static void FindTheFisherman(Player player, LighthouseHeadNightScenario story)
    {
        var fisherman = story.StormView.Fisherman;
        Swing(player, story.WoodShuttersForLongueVue, open: true);
        player.Tap(story.LongueVue, when: LongueVue.State.SteadyIdle);
        player.WaitFor(fisherman, Fisherman.State.SeatingOnBoatStormLoop);
        player.Idle(5);
        player.Picture("a glimpse of the boat");
        player.WaitUntilFree();

        player.LookThrough("ThroughTheSpyglass");
        // An active observer is not enough: the view must be uncovered as well before the
        // fisherman is tapped in it.
        player.WaitUntil(() => story.ObserverLongueVue.IsObserverActive && player.IsUncovered);
        player.TapUntil(fisherman, () => fisherman.IsIn(Fisherman.State.SeatingOnBoatStormUseHornTransition));
        player.WaitUntil(() => story.FogHornFishermanAudioSources.Any(horn => horn.IsPlaying));
        player.Picture("he blows his horn");
        player.Press<CloseObserverButton>();
        player.WaitFor(fisherman, Fisherman.State.HiddenIdle);
        player.WaitUntilFree();
    }

    private static void WakeThePhoenix(Player player, LighthouseHeadNightScenario story)
    {
        Swing(player, story.WoodShutters, open: false);
        player.Idle(2.5f);
        player.Picture("the view turns up to the stars");
        player.LookAt(story.MirrorPhoenix.Entity.Position - Vector3.UnitY * 0.5f);
        player.Idle(3);
        player.Picture("stars in the dark");
        // A scroll that is out already means the stars have done their work, perhaps before a
        // resume, so none of them is tapped.
        if (!story.PhoenixScroll.IsIn(Scroll.State.HiddenIdle)) return;
        foreach (var star in story.PhoenixCircleConstellations)
        {
            player.TapUntil(star, () => !star.IsIn(CircleConstellation.State.SteadyLoop));
        }
        player.CollectScroll(story.PhoenixScroll);
        player.WaitUntilFree();
    }

    private static void PourTheOil(Player player, LighthouseHeadNightScenario story)
    {
        Stack(player, story.WoodPlanks);
        // Either sign will do: a box without oil was emptied earlier, and one that is pouring has
        // just answered the tap.
        player.TapUntil(story.OilBox, () => !story.OilBox.HasOil || story.OilBox.IsIn(OilBox.State.PouringTransition));
        player.Idle(3);
        player.Picture("the oil");
        player.WaitUntilFree();
        player.TapUntil(story.OilBox, () => !story.OxScroll.IsIn(Scroll.State.HiddenIdle));
        CollectShownScrolls(player, story);
    }

    private static void LoseAFlame(Player player, LighthouseHeadNightScenario story)
    {
        DrillAFlame(player, story);
        player.Picture("a flame");
        // Index 7 is the eighth shutter. WakeThePhoenix has closed them all, so this one opening
        // is what lets the wind in, and the flame must be gone within three seconds.
        Swing(player, [story.WoodShutters[7]], open: true);
        player.WaitUntil(() => player.UnitInPlay(UnitType.Fire) is null, seconds: 3);
        player.Picture("the wind takes it");
    }

    private static void DrillAFlame(Player player, LighthouseHeadNightScenario story)
    {
        var drill = story.FireKit;
        bool Catches() => drill.IsIn(FireKit.State.FireStartsTransition);
        while (player.UnitInPlay(UnitType.Fire) is null)
        {
            // One turn short of the flame, the tinder shows how far the turns have come.
            player.TapUntil(drill, () => Catches()
                || (drill.TimesDrilled == drill.RequiredAmountOfDrills - 1 && drill.IsIn(FireKit.State.WaitingToDrillTimedLoop)), pause: 1);
            // With five turns required, the tapping above stops at four, in the waiting loop, for
            // a picture of the tinder. If the flame has caught instead, both the picture and the
            // last taps are skipped.
            if (!Catches())
            {
                player.LookAt(drill.Entity.Position + Vector3.UnitY * 0.5f);
                player.Picture("the tinder smoulders");
                player.TapUntil(drill, Catches, pause: 1);
            }

            // The transition starts before the flame is in play, so the unit gets up to eight
            // seconds to appear before the loop looks again.
            player.Expect(player.HappensWithin(8, () => player.UnitInPlay(UnitType.Fire) is not null), "a flame from the drill");
        }

        player.Idle(2);
    }

    // The cutscene turns the mirror. Whoever has quit just after it finds the shutters closed again, and turns it by hand.
    private static void TurnTheMirror(Player player, LighthouseHeadNightScenario story)
    {
        var (cutscene, mirror) = (player.Find<Cutscene>("TheBeaconCatches"), story.MirrorPhoenix);
        if (cutscene.WasPlayed)
        {
            CollectShownScrolls(player, story);
            Swing(player, story.WoodShuttersForPhoenixMirror, open: true);
            player.Picture("the mirror waits");
            player.TapUntil(mirror, () => mirror.IsIn(MirrorPhoenix.State.RotatingGlowingCompleteTransition));
        }
        else
        {
            if (!story.PhoenixScroll.IsIn(Scroll.State.HiddenIdle)) player.CollectScroll(story.PhoenixScroll);
            foreach (var caption in (string[])["it catches", "it roars", "the shutters fly open", "the mirror turns", "the beam",
                "far and wide"])
            {
                player.Idle(3);
                player.Picture(caption);
            }
        }

        player.Expect(Step.LighthouseHeadNightMirrorLit);
    }
}

/// <summary>Reading the task, going down the hatch in the middle of it, and coming up again.</summary>
public sealed class HeadNightDownLeg() : Leg("head-night-down", order: null, SceneNames.LighthouseHeadNight)
{
    public override void Play(Player player)
    {
        var story = player.Find<LighthouseHeadNightScenario>();
        player.WaitUntilFree();

        // The box's texts all count as shown while it shows any one of them, so the task is known by the pages it turns.
        static bool IsTaskShown() => GameMenuGUIController.Instance.InfoBox is { IsShown: true } box
            && box.MultipleInfoTextUIButton?.Key == "LighthouseHeadNightFishermanObserver";
        if (!player.HappensWithin(5, IsTaskShown)) player.Tap(story.Beacon);

        // A beacon that random play has filled with planks is hidden behind them, and has no task left to give.
        if (player.HappensWithin(3, IsTaskShown))
        {
            player.Press<MultipleInfoTextButton>();
            player.Idle(2);
            player.Press<MultipleInfoTextButton>();
            player.Idle(2);
            player.Picture("the last page of the task");
        }

        // The range leaves out its end, so these are the shutters at 4, 5 and 6; closing them
        // changes the count that Room takes.
        HeadNightLeg.Swing(player, story.WoodShutters[4..7], open: false);
        HeadNightLeg.Stack(player, story.WoodPlanks[..2]);
        player.TapUntil(story.DoorHatch, () => story.DoorHatch.IsIn(Door.State.OpenedLoop));
        player.LookAt("Hatch");
        player.Picture("the hatch");
        (int OpenWindows, int StackedPlanks) Room() =>
            (story.NumberOfWindowsOpened(), story.WoodPlanks.Count(plank =>
                plank.IsIn(WoodPlank.State.CombinedLoop, WoodPlank.State.CombinedWithOilLoop, WoodPlank.State.CombinedOnFireLoop)));
        // Room reads the story variable at each call and keeps no copy, so it describes the old
        // room here and the new one once the variable is set again after the stairs.
        var asLeft = Room();
        player.TakeExit("DownTheStairs");
        player.ExpectScene(SceneNames.LighthouseStairs);
        Named("stairs").Play(player);

        story = player.Find<LighthouseHeadNightScenario>();
        player.WaitUntilFree();
        player.Picture("the room as it was left");
        // Equal counts alone could mean that nothing was stacked, as with (3, 0) before and after,
        // so at least two planks are required too.
        player.Expect(Room() == asLeft && asLeft.StackedPlanks >= 2);
    }
}
