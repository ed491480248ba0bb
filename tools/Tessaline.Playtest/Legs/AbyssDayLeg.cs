/*
 * Plays the abyss by day from several starting saves. In each leg Seed writes the save and Play
 * then drives the player through the scene. The Play of AbyssDayLeg reads the state of the
 * scrolls, the cutscene and the story step, and does only what is still open before it crosses the
 * bridge, so it can also take up a game left midway. Two legs derive from it and reach other
 * branches by seeding another state or entrance, while the last is a separate, short walk back up.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Playtest;

/// <summary>Down the stairs on the morning after, the bridge mended with the wreck's iron and wood, the wreck's scroll, and over.</summary>
public class AbyssDayLeg(string name = "abyss-day", int? order = 110) : Leg(name, order, SceneNames.DevilAbyssDay)
{
    /// <summary>
    /// Optional parameters do not make a constructor parameterless for reflection or a new()
    /// constraint, whereas this one is. The order stays at its default, 110.
    /// </summary>
    public AbyssDayLeg() : this("abyss-day")
    {
    }

    /// <summary>The night's melody was played to its end, and its scroll taken.</summary>
    public override void Seed() => SeedMorning(fireflies: MusicalFireflies.State.Step02Loop, isBellScrollTaken: true);

    public override void Play(Player player)
    {
        var story = player.Find<DevilAbyssDayScenario>();

        // A painting left open is finished where it is.
        foreach (var scroll in (Scroll[])[story.FortressScroll, story.YellowPalaceScroll])
        {
            // Either scroll may be the one left open. One that is still HiddenIdle or already
            // CollectedIdle matches none of these states and is left to the checks below.
            if (scroll.IsIn(Scroll.State.OpenedLoop, Scroll.State.OpenedCollectedLoop, Scroll.State.MovingLoopTimed,
                Scroll.State.MovingEndingLoopTimed, Scroll.State.MovingEndingToOpenedTransition))
            {
                player.CollectScroll(scroll);
            }
        }

        // A start at the other end of the bridge skips the morning, even if the cutscene has not
        // been played.
        if (story.PresentationCutscene is { WasPlayed: false } && player.Node == "Crossroads") WatchTheMorning(player);
        if (!story.YellowPalaceScroll.IsIn(Scroll.State.CollectedIdle)) EarnTheBellScroll(player, story);
        // Steps are compared by their order in the enum, so any step from the repair onwards skips
        // the mending.
        if (player.StoryStep < Step.DevilAbyssDayBridgeRepaired) MendTheBridge(player, story);
        // Follows the mending because both need the stern: it gives the bridge's wood first, and
        // is in DestroyedLoop once its scroll is collected.
        if (!story.FortressScroll.IsIn(Scroll.State.CollectedIdle)) EarnTheWreckScroll(player, story);
        Cross(player, story);
    }

    /// <summary>
    /// Writes the save that the morning legs share. The scroll's state decides whether Play goes to
    /// the bells: CollectedIdle skips them, HiddenIdle has the melody heard and answered.
    /// </summary>
    protected static void SeedMorning(MusicalFireflies.State fireflies, bool isBellScrollTaken, string cameFrom = SceneNames.LighthouseStairs)
    {
        StartIn(SceneNames.DevilAbyssDay, cameFrom);
        DataIO.SaveCurrentChapter(Chapter.Two);
        DataIO.SaveMapPaintingData(Scenario.FirstPainting, MapPainting.CollectState.MapCollected);
        SaveFiles.GlobalInteractives.Write(new()
        {
            StateByGlobalBehaviorName = new()
            {
                ["MusicalFireflies"] = (int)fireflies,
                ["YellowPalaceScroll"] = (int)(isBellScrollTaken ? Scroll.State.CollectedIdle : Scroll.State.HiddenIdle),
            },
        });
        // The map's painting is marked only along with the scroll, so that the two records agree.
        if (isBellScrollTaken) DataIO.SaveMapPaintingData(310, MapPainting.CollectState.MapCollected);
    }

    private static void WatchTheMorning(Player player)
    {
        player.Idle(4);
        player.Picture("the morning over the gorge");
        player.ReadStory();
        player.WaitUntilFree();
        player.Picture("the bells in the morning");
    }

    /// <summary>The second phrase of the night, heard from the stones and answered on the bells.</summary>
    protected static void EarnTheBellScroll(Player player, DevilAbyssDayScenario story)
    {
        var scroll = story.YellowPalaceScroll;
        player.WalkTo("Crossroads");
        player.WaitUntilFree();
        // A scroll already out of hiding needs no melody, only collecting.
        if (scroll.IsIn(Scroll.State.HiddenIdle))
        {
            player.PressInWorld(player.Find<MusicSequence>().UIWorldAnchor, button => button is MusicSequenceButton);
            player.WaitUntil(() => story.VolcanicStones.Any(stone => stone.IsIn(VolcanicStone.State.ActivatingWithLightTransition)));
            player.Idle(0.35f);
            player.Picture("a stone sings in the morning");
            player.WaitUntilFree();
            // The fireflies' state is the index into MusicSteps, so the seeded state picks the
            // phrase to ring, and the enum's values must line up with that list.
            AbyssNightLeg.Ring(player, story.MusicSteps[(int)story.MusicalFireflies.CurState]);
        }

        player.Picture("the bells give their scroll");
        player.CollectScroll(scroll);
        player.WaitFor(story.VolcanicStones[0], VolcanicStone.State.UnlightedLoop);
    }

    private static void MendTheBridge(Player player, DevilAbyssDayScenario story)
    {
        var bridge = story.Bridge;
        player.WalkTo("BridgeEnd");
        player.WaitUntilFree();
        player.Picture("the broken bridge");
        foreach (var brace in story.Beams)
        {
            // The transition counts too, so the tapping stops once the brace starts to mend; the
            // wait below covers the rest.
            player.TapUntil(brace, () => brace.IsIn(Beam.State.RepairedLoop, Beam.State.BrokenToRepairedTransition));
            player.WaitFor(brace, Beam.State.RepairedLoop);
        }

        player.Picture("the braces stand");
        // A game saved with the iron already in place goes straight on to the wood.
        if (bridge.IsIn(Bridge.State.DestroyedDayLoop))
        {
            var bow = story.ShipWreckFront;
            // The tapping ends when the metal is in play, not at a state of the bow, since Carry
            // needs the unit to be there.
            player.TapUntil(bow, () => player.UnitInPlay(UnitType.Metal) is not null, pause: 2.5f);
            player.Idle(1.5f);
            player.Picture("iron from the bow");
            player.Carry(UnitType.Metal, bridge);
            player.WaitFor(bridge, Bridge.State.DestroyedWithMetalLoop);
            player.Picture("the iron holds the ropes");
        }

        player.TapUntil(story.ShipWreckBack, () => player.UnitInPlay(UnitType.Wood) is not null, pause: 3.5f);
        player.Picture("wood from the stern");
        player.Carry(UnitType.Wood, bridge);
        // Either state will do, as the transition may already have given way to the loop.
        player.WaitFor(bridge, Bridge.State.RepairedTransition, Bridge.State.RepairedLoop);
        player.Idle(3);
        player.Picture("the bridge is hauled up");
        player.ReadStory();
        player.Expect(Step.DevilAbyssDayBridgeRepaired);
        // The door is nullable by its type; this step relies on the scene having one.
        player.WaitFor(story.SeabankDoor!, Door.State.OpenedTransition, Door.State.OpenedLoop);
        player.Picture("the gate beyond the bridge opens");
        player.WaitUntilFree();
        player.Picture("the mended bridge");
    }

    private static void EarnTheWreckScroll(Player player, DevilAbyssDayScenario story)
    {
        var (stern, scroll) = (story.ShipWreckBack, story.FortressScroll);
        player.WalkTo("BridgeEnd");
        if (scroll.IsIn(Scroll.State.HiddenIdle))
        {
            player.TapUntil(stern, () => !scroll.IsIn(Scroll.State.HiddenIdle), pause: 1.5f);
            player.Picture("the wreck's hold opens");
        }

        player.CollectScroll(scroll);
        // The stern has to reach its last state before the shell is looked for, since the shell
        // comes out of its hold.
        player.WaitFor(stern, ShipWreckBack.State.DestroyedLoop);

        // The shell that the wave washed out of the hold still gives its bit of metal, now that the bridge wants none.
        var shell = player.Find<SmallShell>();
        player.Tap(shell);
        player.WaitFor(shell, SmallShell.State.ProducingUnitTransition);
        player.Picture("a shell of the old sea");
        player.WaitFor(shell, SmallShell.State.ReadyLoop);
    }

    private static void Cross(Player player, DevilAbyssDayScenario story)
    {
        player.WalkTo("BridgeEnd");
        // Sets out without waiting for the arrival, so that the picture can be taken on the way.
        player.SetOutFor("BridgeStart");
        player.Idle(2.5f);
        player.Picture("on the bridge");
        // The crossing is over once the saved scene is the isle. The step is then read from the
        // story object found before the crossing.
        player.WaitUntil(() => DataIO.TryGetSavedCurScene() == SceneNames.FishermanIsleDay);
        player.Expect(story.SequenceTracker.CurState == Step.DevilAbyssDayBridgeRepairedExit);
    }
}

/// <summary>The same morning for one who left the bells' scroll behind in the night: the stones sing the second phrase by day.</summary>
public sealed class AbyssDayBellsLeg() : AbyssDayLeg("abyss-day-bells", order: null)
{
    /// <summary>
    /// The hidden scroll sends Play through the whole of EarnTheBellScroll, and Step01Loop makes it
    /// ring a different entry of MusicSteps than Step02Loop would.
    /// </summary>
    public override void Seed() => SeedMorning(fireflies: MusicalFireflies.State.Step01Loop, isBellScrollTaken: false);
}

/// <summary>A game saved on the way back from the sea bank, with the bridge still broken: it is mended from its end all the same.</summary>
public sealed class AbyssDayFromTheShoreLeg() : AbyssDayLeg("abyss-day-shore", order: null)
{
    /// <summary>
    /// Only the entrance differs from the plain morning: coming from the sea bank puts the player
    /// at BridgeEnd.
    /// </summary>
    public override void Seed() =>
        SeedMorning(fireflies: MusicalFireflies.State.Step02Loop, isBellScrollTaken: true, cameFrom: SceneNames.SeaBank);

    public override void Play(Player player)
    {
        // The step and the node are certain only at a fresh start; a player who has wandered may
        // be at others.
        if (!player.HasWandered)
        {
            player.Expect(SequenceTracker.State.DevilAbyssDayExit);
            player.Expect(player.Node == "BridgeEnd");
        }

        base.Play(player);
    }
}

/// <summary>Back up from the gorge by day, by the steps to the round door.</summary>
public sealed class AbyssDayUpLeg() : Leg("abyss-day-up", order: null, SceneNames.DevilAbyssDay)
{
    /// <summary>
    /// Writes no state for scrolls or fireflies, which this leg's Play does not ask about.
    /// </summary>
    public override void Seed()
    {
        StartIn(SceneNames.DevilAbyssDay, cameFrom: SceneNames.FishermanIsleDay);
        DataIO.SaveCurrentChapter(Chapter.Two);
    }

    public override void Play(Player player)
    {
        player.WalkTo("Crossroads");
        player.Picture("the climb by day");
        player.SetOutFor("Summit");
        player.Idle(3);
        player.Picture("the steps to the round door");
        player.ExpectScene(SceneNames.LighthouseStairs);
    }
}
