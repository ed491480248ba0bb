/*
 * Runs the turtle cave's story rules against a scenario assembled by hand. Each test asks
 * InTheCave for a story standing at a given step, and Cave fills in only the trackers these tests
 * use, so a test that reaches another one must have it assigned there first. The tests then set
 * chest, gate and fossil states directly, call one of the story's methods, step the world and read
 * the states back.
 */
using Fossile = Tessaline.Game.TurtleGateFossile.State;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Tests;

public sealed class TurtleCaveTests : PlayStage
{
    [Fact]
    public void A_chest_hidden_twice_still_remembers_that_it_was_emptied_and_comes_back_so()
    {
        var story = InTheCave(Step.TurtleCaveArrivedAtGate);
        var chest = story.WarriorChest;
        chest.CurState = WarriorChest.State.OpenedEmptyLoop;
        Test.Step();

        story.HideWarriorChest();
        Test.Step();
        story.HideWarriorChest();
        Test.Step();
        // The second hide finds the chest already in HiddenIdle. Had it stored that as OldState,
        // the emptied state would be lost and the show below could not bring it back.
        Assert.Equal((WarriorChest.State.HiddenIdle, (int)WarriorChest.State.OpenedEmptyLoop), (chest.CurState, chest.OldState));

        story.ShowWarriorChest();
        Test.RunUntil(() => chest.CurState == WarriorChest.State.OpenedEmptyLoop, withinSeconds: 5);
    }

    [Theory]
    [InlineData(TurtleGate.State.DeactivatedLoop, Fossile.DeactivatedLoop, TurtleGate.State.ActivatingGateTransition)]
    [InlineData(TurtleGate.State.ActivatedLoop, Fossile.ActivatedAlightLoop, TurtleGate.State.ActivatedLoop)]
    public void The_last_core_opens_a_shut_gate_but_a_core_shown_again_on_an_open_one_leaves_it_open(
        TurtleGate.State gate, Fossile metalFossile, TurtleGate.State expected)
    {
        var story = InTheCave(Step.TurtleCaveLastStoryPlayed);
        var opened = 0;
        // Counts entries into VisibleTransition as they happen, so the reward is caught even if it
        // has moved on to another state by the time of the asserts.
        story.GateOpenReward.StateChange += _ => opened += story.GateOpenReward.CurState == RewardFeedbackEffect.State.VisibleTransition ? 1 : 0;
        story.TurtleGate.CurState = gate;
        // Four of the five fossils are lit, which leaves the gate's answer to index 4, the metal
        // one, set from the row.
        for (var i = 0; i < 4; i++) story.TurtleGateFossiles[i].CurState = Fossile.ActivatedLoop;
        story.TurtleGateFossiles[4].CurState = metalFossile;
        Test.Step(2);

        story.ActivateFossileOnGate(story.CrystalCoreMetal);
        Test.Step(2);
        Assert.Equal(expected, story.TurtleGate.CurState);
        // The shut gate starts opening and shows its reward once; the gate already in
        // ActivatedLoop stays there and shows it 0 times.
        Assert.Equal(expected == TurtleGate.State.ActivatedLoop ? 0 : 1, opened);
        Assert.Equal(Step.TurtleCaveLastStoryPlayed, story.SequenceTracker.CurState);
    }

    [Fact]
    public void Each_core_lights_only_its_own_fossil_and_the_gate_waits_for_every_one()
    {
        var story = InTheCave(Step.TurtleCaveLastStoryPlayed);
        story.TurtleGate.CurState = TurtleGate.State.DeactivatedLoop;
        story.TurtleGateFossiles[0].CurState = Fossile.ActivatedLoop;
        foreach (var fossile in story.TurtleGateFossiles.Skip(1)) fossile.CurState = Fossile.DeactivatedLoop;
        Test.Step(2);

        var order = new[] { (story.CrystalCoreWood, 1), (story.CrystalCoreFire, 2), (story.CrystalCoreEarth, 3) };
        foreach (var (core, index) in order)
        {
            story.ActivateFossileOnGate(core);
            Test.Step(2);
            // Only leaving DeactivatedLoop is required, so a fossil still on its way to being lit
            // passes too.
            Assert.NotEqual(Fossile.DeactivatedLoop, story.TurtleGateFossiles[index].CurState);
        }

        // Fossil 0 was lit at the start and the cores lit 1 to 3, so four of five are alight and
        // the gate must still be shut.
        Assert.Equal(Fossile.DeactivatedLoop, story.TurtleGateFossiles[4].CurState);
        Assert.Equal(TurtleGate.State.DeactivatedLoop, story.TurtleGate.CurState);
    }

    private TurtleCaveScenario InTheCave(Step step)
    {
        var story = Enter(root => Cave(root, step));
        new Entity("Cave").Add(story);
        Test.Step();
        return story;
    }

    // The story's rules alone, on a few of the cave's things: the scene's own start-up never runs it.
    private static TurtleCaveScenario Cave(Entity root, Step step)
    {
        var story = new TurtleCaveScenario();
        story.SequenceTracker = root.Tracker<SequenceTracker>("SequenceTracker").StartingIn(step);
        story.WarriorChest = root.Tracker<WarriorChest>("Chest").StartingIn(WarriorChest.State.ClosedFullLoop);
        story.TurtleGate = root.Tracker<TurtleGate>("Gate").StartingIn(TurtleGate.State.DeactivatedLoop);
        // The order matters: the tests expect wood at 1, fire at 2, earth at 3 and metal at 4. No
        // starting state is given here, so a test that depends on the fossils sets all five
        // itself.
        story.TurtleGateFossiles = [.. Enumerable.Range(0, 5).Select(i => root.Tracker<TurtleGateFossile>($"Fossile{i}"))];
        story.GateOpenReward = root.Tracker<RewardFeedbackEffect>("GateOpenReward");
        story.CrystalCoreEarth = root.Tracker<CrystalCore>("Earth");
        story.CrystalCoreFire = root.Tracker<CrystalCore>("Fire");
        story.CrystalCoreMetal = root.Tracker<CrystalCore>("Metal");
        story.CrystalCoreWood = root.Tracker<CrystalCore>("Wood");
        return story;
    }
}
