/*
 * Plays the lamp room by day in two legs, the morning of chapter two and a later visit in chapter
 * six, and both leave through GoDown. The morning goes from the boat to the spyglass, then to the
 * phoenix and the horn, each of which yields a scroll. The shutters are shared by these stages:
 * the spyglass needs its own open, the phoenix needs the room dark, and HeadNightLeg.Swing moves
 * them either way. The two scroll stages look at their scroll before doing anything, so they can
 * be called when it is already out or taken.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Playtest;

/// <summary>The morning after: the boat far below, the island through the spyglass, the two scrolls that the night may have missed.</summary>
public sealed class HeadDayLeg() : Leg("head-day", order: 90, SceneNames.LighthouseHeadDay)
{
    public override void Seed()
    {
        StartIn(SceneNames.LighthouseHeadDay, cameFrom: SceneNames.ChapterMenu);
        DataIO.SaveCurrentChapter(Chapter.Two);
    }

    public override void Play(Player player)
    {
        var story = player.Find<LighthouseHeadDayScenario>();
        if (!story.StartCutscene.WasPlayed && player.StoryStep == Step.LightHouseHeadDayStartWithCutscene) SeeTheBoat(player);
        player.WaitUntilFree();
        // Long enough to be pictured all round before the spyglass takes the view.
        player.Idle(2);
        player.Picture("the lamp room by day");
        // Once the story step has moved on, the morning's tasks are skipped, and what remains is
        // to open the shutters and go down.
        if (player.StoryStep == Step.LightHouseHeadDayStartWithCutscene)
        {
            LookAtTheIsland(player, story);
            WakeThePhoenix(player, story);
            BlowTheHorn(player, story);
        }

        // Picks out the shutters found in a closed state, such as those left by a run that stopped
        // in the phoenix's dark. The ones already open are not handed to Swing.
        HeadNightLeg.Swing(player, story.WoodShutters.Where(shutter => shutter.IsIn(WoodShutter.State.ClosedAgitatedLoopTimed01,
            WoodShutter.State.ClosedAgitatedLoopTimed02, WoodShutter.State.ClosedAgitatedFromToTransition01,
            WoodShutter.State.ClosedAgitatedFromToTransition02)), open: true);
        GoDown(player);
    }

    /// <summary>Opens the hatch if it has been shut, and takes the stairs down.</summary>
    public static void GoDown(Player player)
    {
        var hatch = player.Find<Door>("Hatch");
        if (!hatch.IsIn(Door.State.OpenedLoop)) player.TapUntil(hatch, () => hatch.IsIn(Door.State.OpenedLoop));
        player.LookAt("Hatch");
        player.Picture("the hatch");
        player.TakeExit("DownTheStairs");
        player.ExpectScene(SceneNames.LighthouseStairs);
    }

    private static void SeeTheBoat(Player player)
    {
        // The pauses add up: the pictures fall about 2, 5 and 8 seconds after the start, following
        // the film from the room down to the boat.
        foreach (var (seconds, caption) in ((float, string)[])[(2, "morning in the lamp room"), (3, "down to the sea"), (3, "the boat")])
        {
            player.Idle(seconds);
            player.Picture(caption);
        }

        player.ReadStory();
        player.Idle(3);
        player.Picture("back in the room");
    }

    private static void LookAtTheIsland(Player player, LighthouseHeadDayScenario story)
    {
        HeadNightLeg.Swing(player, story.WoodShuttersForLongueVue, open: true);
        player.Tap(story.LongueVue, when: LongueVue.State.SteadyIdle);
        // The first tap on the spyglass starts a film, recognised here by its name. The glass
        // itself is looked through after that film has ended and the player is free again.
        player.WaitUntil(() => CutsceneController.Instance.CurCutScene?.Name == "SpyglassSight");
        player.Idle(4);
        player.Picture("the sea bank through the spyglass");
        player.WaitUntilFree();

        player.LookThrough("ThroughTheSpyglass");
        // The observer can be active while the view is still covered, so both are awaited before
        // the picture.
        player.WaitUntil(() => story.ObserverLongueVue.IsObserverActive && player.IsUncovered);
        player.Picture("the island by day");
        var crane = story.ImmortalCranes[0];
        if (crane.IsIn(ImmortalCrane.State.StandingLoop))
        {
            // The taps end on the saved achievement, not on a state of the crane, so the condition
            // already holds if it was earned before.
            player.TapUntil(crane, () => DataIO.TryGetSpecifiedAchievementData(AchievementKeys.Achievement03));
            player.Idle(2);
            player.Picture("a crane calls");
        }

        // The boat is tapped, but the answer is read from the fisherman, who may be tidying the
        // boat or asleep; either state will do.
        player.TapUntil(story.FishermanBoat, () => story.Fisherman.IsIn(Fisherman.State.InSeaBankTidyingBoatTransition,
            Fisherman.State.InSeaBankSleepingUseTransition));
        player.Idle(1.5f);
        player.Picture("the boat rocks");
        player.Press<CloseObserverButton>();
        player.WaitUntilFree();
    }

    public static void WakeThePhoenix(Player player, LighthouseHeadDayScenario story)
    {
        // Three cases: a hidden scroll means the whole puzzle is still to be played, a scroll that
        // is out is just collected, and a collected one leaves nothing to do.
        if (!story.PhoenixScroll.IsIn(Scroll.State.HiddenIdle))
        {
            if (!story.PhoenixScroll.IsIn(Scroll.State.CollectedIdle)) player.CollectScroll(story.PhoenixScroll);
            return;
        }

        // The shutters must be closed before the stars are looked for, and are opened again once
        // the scroll is taken.
        HeadNightLeg.Swing(player, story.WoodShutters, open: false);
        // Aims half a unit below the mirror's position: a mirror at height 3 is looked at as if it
        // were at 2.5.
        player.LookAt(story.MirrorPhoenix.Entity.Position - Vector3.UnitY * 0.5f);
        player.Idle(3);
        player.Picture("stars in the daytime dark");
        foreach (var star in story.PhoenixCircleConstellations)
        {
            player.TapUntil(star, () => !star.IsIn(CircleConstellation.State.SteadyLoop));
        }

        player.CollectScroll(story.PhoenixScroll);
        player.WaitUntilFree();
        HeadNightLeg.Swing(player, story.WoodShutters, open: true);
        player.Picture("light again");
    }

    public static void BlowTheHorn(Player player, LighthouseHeadDayScenario story)
    {
        if (story.OxScroll.IsIn(Scroll.State.CollectedIdle)) return;
        // The scroll's leaving its hidden state ends the taps, so a scroll that is already out
        // needs no new call of the horn.
        player.TapUntil(story.OilBox, () => !story.OxScroll.IsIn(Scroll.State.HiddenIdle));
        player.Picture("the horn calls");
        player.CollectScroll(story.OxScroll);
        player.WaitUntilFree();
    }
}

/// <summary>A later day, when the butterfly has come to rest in the lamp room and tells where she has been.</summary>
public sealed class HeadDayButterflyLeg() : Leg("head-day-butterfly", order: null, SceneNames.LighthouseHeadDay)
{
    public override void Seed()
    {
        StartIn(SceneNames.LighthouseHeadDay, cameFrom: SceneNames.LighthouseStairs);
        DataIO.SaveCurrentChapter(Chapter.Six);
        DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.ButterflyInLighthouse, true);
        // Achievement041 is set beforehand and Achievement042 is left for the butterfly's story to
        // earn; Play then expects both 042 and Achievement04 to be saved.
        DataIO.SaveAchievementData(AchievementKeys.Achievement041, true);
    }

    public override void Play(Player player)
    {
        var story = player.Find<LighthouseHeadDayScenario>();
        player.WaitUntilFree();
        // The visit has to open with the morning's tasks behind it, so a wrong seed shows here,
        // before the butterfly is looked for.
        player.Expect(player.StoryStep == Step.LightHouseHeadDayExit);
        var butterfly = story.ButterflyInLighthouse;
        player.Expect(butterfly.IsIn(WinterButterflyInLighthouse.State.LightHouseHeadDaySteadyLoop));
        player.LookAt(butterfly.Entity.Position);
        player.Picture("she rests by the mirror");
        player.Tap(butterfly);
        player.ReadStory();
        player.WaitUntilFree();
        player.Expect(DataIO.TryGetSpecifiedAchievementData(AchievementKeys.Achievement042));
        player.Expect(DataIO.TryGetSpecifiedAchievementData(AchievementKeys.Achievement04));
        player.Picture("her story is told");
        HeadDayLeg.GoDown(player);
    }
}
