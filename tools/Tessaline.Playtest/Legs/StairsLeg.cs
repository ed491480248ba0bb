/*
 * Drives the lighthouse stairs in both directions. StairsLeg climbs: it opens the sack, feeds the
 * rat, collects both scrolls, then repairs the ladder and opens the hatch to reach the lighthouse
 * head. StairsDownLeg works the door at the bottom and leaves through it, with its route given by
 * constructor arguments; StairsDayLeg reuses that descent after checking the ladder. The climbing
 * steps look at the state they find before acting, so a visit that is partly played can be carried
 * on.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Playtest;

public sealed class StairsLeg() : Leg("stairs", order: 60, SceneNames.LighthouseStairs)
{
    public override void Seed() => StartIn(SceneNames.LighthouseStairs, cameFrom: SceneNames.DevilAbyss);

    public override void Play(Player player)
    {
        var story = player.Find<StairsScenario>();
        if (!story.RiceFieldsScroll.IsIn(Scroll.State.CollectedIdle)) OpenTheSack(player, story);
        // Feeding needs both a hidden scroll and a player who comes free within the wait of 10;
        // otherwise the leg goes straight on to collecting the scroll.
        if (story.RatScroll.IsIn(Scroll.State.HiddenIdle) && player.HappensWithin(10, () => player.IsFree)) FeedTheRat(player, story);
        player.CollectScroll(story.RatScroll);
        OpenTheHatch(player, story);
        player.TakeExit("ToTheHead");
        player.ExpectScene(SceneNames.LighthouseHeadNight);
    }

    public static void OpenTheSack(Player player, StairsScenario story)
    {
        // A scroll that is already out of the sack but not yet collected skips the taps and is
        // only picked up.
        if (story.RiceFieldsScroll.IsIn(Scroll.State.HiddenIdle))
        {
            player.WalkTo("Bottom");
            player.TapUntil(story.RiceBag01, () => !story.RiceFieldsScroll.IsIn(Scroll.State.HiddenIdle), pause: 1.2f);
        }

        player.CollectScroll(story.RiceFieldsScroll);
    }

    /// <summary>
    /// Ends on the Earth unit being in play, not on a state of the bag, because that unit is what
    /// FeedTheRat carries.
    /// </summary>
    public static void TakeRice(Player player, StairsScenario story) =>
        player.TapUntil(story.RiceBag01, () => player.UnitInPlay(UnitType.Earth) is not null);

    private static void FeedTheRat(Player player, StairsScenario story)
    {
        bool IsFed() => !story.RatScroll.IsIn(Scroll.State.HiddenIdle);
        player.WalkTo("Bottom");
        // Being at the bottom can be enough: if the scroll leaves HiddenIdle within 8, no rice is
        // taken.
        if (player.HappensWithin(8, IsFed)) return;
        TakeRice(player, story);
        // The rice is taken first, and carried only once the rat is in one of these two loops.
        player.WaitFor(story.CosmicRat, CosmicRat.State.SteadyLoopTimed, CosmicRat.State.WalkingLoopTimed);
        player.Picture("rice for the rat");
        player.Carry(UnitType.Earth, story.CosmicRat);
        player.Idle(2);
        player.Picture("the rat eats");
        player.WaitUntil(IsFed);
    }

    public static void OpenTheHatch(Player player, StairsScenario story)
    {
        var ladder = story.Ladder;
        if (player.Node != "Top")
        {
            // Sets out without waiting to arrive, so that the three pictures are taken on the way
            // up; the WalkTo below completes the climb.
            player.SetOutFor("Top");
            foreach (var stretch in (string[])["foot", "middle", "head"])
            {
                player.Idle(3);
                player.Picture($"the {stretch} of the stairs");
            }
        }

        player.WalkTo("Top");
        if (ladder.IsIn(Ladder.State.ReadyPosition01)) player.PressLockOfExit("ToTheHead");
        player.TapUntil(story.LadderPlank, () => story.LadderPlank.IsIn(LadderWoodPlank.State.RepairedIdle));
        // Either state ends the taps, so a ladder that already stands in its climbing position is
        // accepted too.
        player.TapUntil(ladder, () => ladder.IsIn(Ladder.State.RepairedPosition03, Ladder.State.RepairedClimbPosition03));
        player.Picture("the ladder is in place");
        // The hatch's effect is read from the ladder, which goes from RepairedPosition03 to
        // RepairedClimbPosition03.
        player.TapUntil(story.HatchDoor, () => ladder.IsIn(Ladder.State.RepairedClimbPosition03));
        player.Expect(Step.LighthouseStairsHatchUnlocked);
        player.Idle(2);
        player.Picture("the hatch is open");
    }
}

/// <summary>From the hatch down to the door, and out.</summary>
public class StairsDownLeg(string name, string from, string to, int? order = null) : Leg(name, order, SceneNames.LighthouseStairs)
{
    public StairsDownLeg() : this("stairs-down", SceneNames.LighthouseHeadNight, SceneNames.DevilAbyss)
    {
    }

    public override void Seed() => StartIn(SceneNames.LighthouseStairs, from);

    public override void Play(Player player)
    {
        var door = player.Find<StairsScenario>().DevilAbyssDoor;
        player.WalkTo("Bottom");
        // The door is shut first and then opened, so both directions are exercised before the exit
        // is taken.
        player.TapUntil(door, () => door.IsIn(Door.State.ClosedLoop));
        player.Picture("the door is shut");
        player.TapUntil(door, () => door.IsIn(Door.State.OpenedLoop));
        player.Picture("the door is open");
        player.TakeExit("ToTheAbyss");
        // Compares the saved scene with the destination given to the constructor, so the day and
        // night routes share this check.
        player.WaitUntil(() => DataIO.TryGetSavedCurScene() == to);
    }
}

/// <summary>The same way on the morning after, when the ladder is found ready whatever the night's save says.</summary>
public sealed class StairsDayLeg() : StairsDownLeg("stairs-day", SceneNames.LighthouseHeadDay, SceneNames.DevilAbyssDay, order: 100)
{
    public override void Seed()
    {
        base.Seed();
        // Follows the base seed, which places the player on the stairs; this adds the chapter of
        // the morning after.
        DataIO.SaveCurrentChapter(Chapter.Two);
    }

    public override void Play(Player player)
    {
        var (ladder, hatch) = (player.Find<Ladder>(), player.Find<StairsScenario>().HatchDoor);
        player.Expect(Step.LighthouseStairsDay);

        // The morning opens the hatch; a hand that has shut it since takes the ladder back to its place below, as by night.
        var isHatchOpen = hatch.IsIn(Door.State.OpenedLoop, Door.State.OpenedTransition);
        player.WaitUntil(() => ladder.IsIn(isHatchOpen ? Ladder.State.RepairedClimbPosition03 : Ladder.State.RepairedPosition03));
        // Holds for both ladder states above: with the hatch open or shut, the ladder must stand
        // at the same anchor.
        player.Expect(ladder.Entity.Position.IsAt(ladder.Position03WorldAnchor.Position));
        base.Play(player);
    }
}
