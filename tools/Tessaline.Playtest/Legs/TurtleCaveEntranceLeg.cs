/*
 * Plays the turtle cave's entrance from a chapter three save. Play first clears the dark if the
 * lantern still hangs, then has WakeTheRock handle each painted rock in array order until the gate
 * is activated, and last calls LightTheFossils. Rocks, stalactites and stalacmites are matched by
 * index, so the three arrays must keep the same order. Progress is read from the states of the
 * scene's objects, which lets the lantern and rock steps be skipped when already done.
 */
using Fossile = Tessaline.Game.TurtleGateFossile.State;
using Gate = Tessaline.Game.TurtleGate.State;
using Lantern = Tessaline.Game.ButterflyLantern.State;
using Lighting = Tessaline.Game.TurtleCaveEntranceLighting.State;
using Rock = Tessaline.Game.TalvoRock.State;
using Tite = Tessaline.Game.Stalactite.State;

namespace Tessaline.Playtest;

/// <summary>
/// The cave's mouth, which no story reaches: the padlock in the dark, the lantern ripped, the five dripstone pairs grown and joined
/// and their painted rocks woken with the butterfly's light, which opens the gate; then the five fossils, first out of turn and
/// then in their order.
/// </summary>
public sealed class TurtleCaveEntranceLeg() : Leg("cave-entrance", order: null, SceneNames.TurtleCaveEntrance)
{
    public override void Seed()
    {
        StartIn(SceneNames.TurtleCaveEntrance, cameFrom: SceneNames.TurtleCave);
        DataIO.SaveCurrentChapter(Chapter.Three);
    }

    public override void Play(Player player)
    {
        var story = player.Find<TurtleCaveEntranceScenario>();
        player.WaitUntilFree();
        // Once the lantern has left its hanging loop, the padlock and the lifting of the dark are
        // passed over.
        if (story.ButterflyLantern.CurState == Lantern.HangingLoop)
        {
            player.Picture("the cave's mouth in the dark");
            player.Tap(story.TurtleCaveEntrancePathLockSignEffect);
            player.WaitUntil(() => story.TurtleCaveEntrancePathLockedSnapTutorial.CurState == Tutorial.State.Enabled);
            player.Idle(0.8f);
            player.Picture("the padlock on the dark path");
            // The tutorial must have come and gone before the lantern is tapped, hence the wait
            // for Enabled and then for Disabled.
            player.WaitUntil(() => story.TurtleCaveEntrancePathLockedSnapTutorial.CurState == Tutorial.State.Disabled);
            player.Idle(2);
            player.Tap(story.ButterflyLantern);
            player.WaitFor(story.TurtleCaveEntranceLighting, Lighting.HiddenIdle);
            player.WaitUntilFree();
            player.Picture("the dark lifted");
        }

        if (player.Node != "Hall") player.WalkTo("Hall");
        player.WaitUntilFree();
        player.Picture("the hall of dripstones");
        for (var i = 0; i < story.TalvoRocks.Length; i++)
        {
            // Taken just before the last rock, and only while the gate is still deactivated: with
            // five rocks that is at index 4, when the four before it have been woken.
            if (i == story.TalvoRocks.Length - 1 && story.TurtleGate.CurState == Gate.DeactivatedLoop)
            {
                player.Picture("four painted rocks awake, one still dark");
            }

            WakeTheRock(player, story, i);
        }

        player.WaitFor(story.TurtleGate, Gate.ActivatedLoop);
        player.WaitUntilFree();
        player.LookAt("TurtleGate");
        player.Idle(4);
        player.Picture("the gate opened by the painted rocks");

        LightTheFossils(player, story);
        player.LookAt("TurtleGate");
        player.Idle(1);
        player.Picture("the five fossils alight");
    }

    private static void WakeTheRock(Player player, TurtleCaveEntranceScenario story, int index)
    {
        var (rock, stalactite, stalacmite) = (story.TalvoRocks[index], story.Stalactites[index], story.Stalacmites[index]);
        // A rock already awake, or waking, needs neither water nor light.
        if (rock.CurState is Rock.ActivatingLoop or Rock.ActivatedLoop) return;
        // Each pass taps the stalactite once and carries one unit to its stalacmite; the passes go
        // on until the rock comes out of hiding.
        while (rock.CurState == Rock.HiddenIdle)
        {
            player.WaitUntilFree();
            // Read before the tap, as it decides which unit to carry: Earth when the stalactite is
            // ready in its third evolution, cold water in any other state.
            var earth = stalactite.CurState == Tite.Evolution03FYReadyLoop;
            player.Tap(stalactite);
            player.Carry(earth ? UnitType.Earth : UnitType.WaterCold, stalacmite);
            // Waits out the growing and linking transitions, so that the next pass reads a settled
            // stalactite and a rock that may have appeared.
            player.WaitUntil(() => stalactite.CurState is not (Tite.Evolution01FYProducingTransition or Tite.Evolution02FYProducingTransition
                or Tite.Evolution03FYProducingTransition or Tite.LinkingTransition));
        }

        player.WaitFor(rock, Rock.DeactivatedLoop);
        player.WaitUntilFree();
        if (index == 1) player.Picture("the butterfly by the painted rock");
        player.Tap(player.Find<WinterButterflyLight>());
        // The light comes from tapping the butterfly, and is carried only after the rock has
        // reached DeactivatedLoop.
        player.Carry(UnitType.Light, rock);
        player.WaitFor(rock, Rock.ActivatingLoop, Rock.ActivatedLoop);
    }


    // One out of turn puts them all back; then in the order of the elements, each feeding the next.
    private static void LightTheFossils(Player player, TurtleCaveEntranceScenario story)
    {
        var fossils = story.TurtleGateFossiles;
        player.WalkTo("Hall");
        player.Tap(fossils[0]);
        player.WaitFor(fossils[0], Fossile.ActivatedAlightLoop);
        // Index 2 after index 0 leaves out index 1, which is the wrong turn; every fossil, the
        // first included, must then fall back to ActivatedLoop.
        player.Tap(fossils[2]);
        player.WaitUntil(() => fossils.All(fossil => fossil.CurState == Fossile.ActivatedLoop));
        player.LookAt("TurtleGate");
        player.Picture("the fossils put out, lit out of turn");
        foreach (var fossil in fossils)
        {
            player.Tap(fossil);
            // Each fossil must be alight before the next is tapped, starting again from index 0
            // since the wrong turn put that one out.
            player.WaitFor(fossil, Fossile.ActivatedAlightLoop);
            player.Idle(0.5f);
        }
    }
}
