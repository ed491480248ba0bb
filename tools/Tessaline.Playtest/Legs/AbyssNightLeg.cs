/*
 * Plays the night visit to the abyss stage by stage: off the bridge, through the snow hills, past
 * the ice and on to the scroll. Play looks up the scenario once and passes it to the private
 * stages. A stage is entered when the story step, the player's node or the scroll's state shows
 * that it is still to be done, so the leg can take up a half-played night. The stages must keep
 * their order, because the step or state that one leaves behind is what the next one tests.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Playtest;

public sealed class AbyssNightLeg() : Leg("abyss-night", order: 50, SceneNames.DevilAbyss)
{
    public override void Seed() => StartIn(SceneNames.DevilAbyss, cameFrom: SceneNames.FishermanIsle);

    public override void Play(Player player)
    {
        var story = player.Find<DevilAbyssScenario>();
        var scroll = story.YellowPalaceScroll;

        // A painting left open is finished where it is; a scroll left afloat by the bells is fetched from there.
        bool IsAfloat() => scroll.IsIn(Scroll.State.HiddenToFloatingTransition, Scroll.State.FloatingLoop);
        if (!IsAfloat() && !scroll.IsIn(Scroll.State.HiddenIdle, Scroll.State.PuzzleCompletedNotCollectedHiddenIdle))
        {
            player.CollectScroll(scroll);
        }

        // LeaveTheBridge ends with the walk to the crossroads, so a player who already stands
        // there has nothing left to do in it.
        if (player.Node != "Crossroads") LeaveTheBridge(player);
        if (IsAfloat())
        {
            player.Picture("the scroll waits by the bells");
            player.CollectScroll(scroll);
        }

        if (player.StoryStep == Step.DevilAbyssNightStart) ClearTheHills(player, story);
        // This test goes by the order of the steps, not by equality, so a night whose hills were
        // cleared just above goes straight on to the ice, as does one resumed between the two.
        if (player.StoryStep < Step.DevilAbyssNightPathOpened) BreakTheIce(player, story);
        if (!story.YellowPalaceScroll.IsIn(Scroll.State.CollectedIdle)) EarnTheScroll(player, story);

        player.SetOutFor("Summit");
        player.Idle(2.5f);
        player.Picture("the round door");
        player.Idle(4);
        player.Picture("the climb");
        player.ExpectDeparture();
    }

    /// <summary>Rings some bells, each once the one before has been sung.</summary>
    public static void Ring(Player player, string notes)
    {
        foreach (var note in notes)
        {
            player.WaitUntilFree();
            player.Tap($"Bell{note}");
            player.Idle(1);
        }
    }

    private static void LeaveTheBridge(Player player)
    {
        // The abyss comes slowly out of the dark while the view turns from the fallen bridge to the lighthouse: what the
        // player is shown is the view once the dark has gone, since halfway through it is still almost black.
        player.WaitUntil(() => player.IsUncovered);
        player.Picture("out of the dark");
        player.WaitUntilFree();
        player.Picture("the gate");
        var burrower = player.Find<FossileStone>();
        player.TapUntil(burrower, () => burrower.IsIn(FossileStone.State.DevilAbyssNightActivatedLoop), pause: 5);
        player.Picture("the smallest stone");
        player.WalkTo("Crossroads");
    }

    private static void ClearTheHills(Player player, DevilAbyssScenario story)
    {
        player.Picture("the snow hills");
        player.PressLockOnTheWayTo("Summit");
        foreach (var hill in story.SnowHills) player.TapUntil(hill, () => !hill.IsCovered, pause: 1.5f);
        player.Expect(Step.DevilAbyssNightVolcanicStonesActivated);
        player.Idle(1);
        player.Picture("the stones are free");
    }

    private static void BreakTheIce(Player player, DevilAbyssScenario story)
    {
        Listen(player, story);
        if (player.StoryStep == Step.DevilAbyssNightVolcanicStonesActivated)
        {
            // A wrong phrase comes first: B and D colour the hanger, A sends it back to its plain
            // loop, and E finds the fireflies hidden. The right phrase, MusicSteps[0], is then
            // rung whole from its first note.
            Ring(player, "BD");
            player.Expect(story.BellHanger.IsIn(BellHanger.State.WindyColoredLoop));
            player.Picture("two notes right");
            Ring(player, "A");
            player.Expect(story.BellHanger.IsIn(BellHanger.State.WindyLoop));
            Ring(player, "E");
            player.Expect(story.MusicalFireflies.IsIn(MusicalFireflies.State.HiddenIdle));
            Ring(player, story.MusicSteps[0]);
        }

        player.Expect(Step.DevilAbyssNightPathOpened);
        player.Idle(1.7f);
        player.Picture("the ice falls");
        player.WaitUntilFree();
        player.Picture("the way is open");
    }

    private static void EarnTheScroll(Player player, DevilAbyssScenario story)
    {
        // The second phrase is rung while the fireflies wait at their first step; in another state
        // the scroll is collected without it.
        if (story.MusicalFireflies.IsIn(MusicalFireflies.State.Step01Loop))
        {
            Listen(player, story);
            Ring(player, story.MusicSteps[1]);
        }

        player.CollectScroll(story.YellowPalaceScroll);
        player.WaitFor(story.VolcanicStones[0], VolcanicStone.State.UnlightedLoop);
        player.Picture("the stones sleep");
    }

    private static void Listen(Player player, DevilAbyssScenario story)
    {
        // Relies on the order of the states: once the fireflies are past their first loop, the
        // song is not asked for again.
        if (story.MusicalFireflies.CurState > MusicalFireflies.State.Step01Loop) return;
        player.PressInWorld(player.Find<MusicSequence>().UIWorldAnchor, button => button is MusicSequenceButton);
        player.WaitUntil(() => story.VolcanicStones.Any(stone => stone.IsIn(VolcanicStone.State.ActivatingWithLightTransition)));
        // The short pause lets the picture catch the stone while it is still lighting up.
        player.Idle(0.35f);
        player.Picture("a stone sings");
        player.WaitUntilFree();
    }
}
