/*
 * Drives a crystal core, a pickaxe and small crystals through their state machines and checks the
 * places they pass as well as the states. A test builds its props inside Enter, then forces a
 * state or calls an action, lets stage time pass with Step, Run or RunUntil, and asserts. The
 * forced states matter: some tests overwrite CurState in the middle of a move to show that travel
 * and state are separate. AddCore and AddPickaxe supply the props, with half-second clips on
 * chosen transitions, and the waits in the tests are sized against those clips.
 */
using static Tessaline.Game.CrystalCore.State;

namespace Tessaline.Tests;

public sealed class CaveCrystalTests : PlayStage
{
    /// <summary>
    /// AddCore assigns these three anchors while Enter builds the scene, so a test may read them
    /// only after Enter has returned.
    /// </summary>
    private Entity ground = null!;
    private Entity gate = null!;
    private Entity riverBed = null!;

    [Fact]
    public void A_freed_core_quickens_as_it_falls_then_bounces_to_rest_where_it_landed()
    {
        var core = Enter(root => AddCore(root, overWater: false));
        core.CurState = PickaxingTransition;
        Test.RunUntil(() => core.CurState == FallingLoopTimed);

        Test.Run(1);
        // The fall speeds up as it goes. After one second the core has covered 6 × 0.414 ≈ 2.49 of
        // its 6 metres and hangs near 3.51, where a steady two-second fall would have it at 3.
        AssertAt(new(0, 6 - 6 * (MathF.Sqrt(2) - 1), 4), core.Entity.Position, within: 0.15f);
        Test.Run(1.1f);
        AssertAt(ground.Position, core.Entity.Position);
        Test.RunUntil(() => core.CurState == SteadyLoop, withinSeconds: 1);
    }

    [Fact]
    public void A_core_over_water_sinks_out_of_reach_halfway_down_and_keeps_sinking_to_the_bed()
    {
        var core = Enter(root => AddCore(root, overWater: true));
        core.CurState = PickaxingTransition;
        Test.RunUntil(() => core.CurState == OverWaterSinkingLoopTimed);
        // The water case falls to the same ground anchor first, and sinking starts from there
        // towards the bed at -3.
        AssertAt(ground.Position, core.Entity.Position);

        // The two waits bracket the change: still sinking at 1.45 s, hidden by 1.6 s. The core is
        // then more than 0.1 above the bed, so hiding must not stop the descent, which the next
        // 1.6 s complete.
        Test.Run(1.45f);
        Assert.Equal(OverWaterSinkingLoopTimed, core.CurState);
        Test.Run(0.15f);
        Assert.Equal(OverWaterHiddenInWaterIdle, core.CurState);
        Assert.True(core.Entity.Position.Y > riverBed.Position.Y + 0.1f);
        Test.Run(1.6f);
        AssertAt(riverBed.Position, core.Entity.Position);

        core.ActionOnUse();
        Test.Step();
        Assert.Equal(ClickedInWaterTransition, core.CurState);
        // This outlasts the half-second clip, after which a tapped core returns to hiding instead
        // of surfacing.
        Test.Run(0.6f);
        Assert.Equal(OverWaterHiddenInWaterIdle, core.CurState);
    }

    [Fact]
    public void Only_a_resting_core_is_carried_to_the_gate_and_one_hidden_on_the_way_arrives_still_hidden()
    {
        var core = Enter(root => AddCore(root, overWater: false));
        foreach (var state in new[] { InCrystalLoop, OnGateLoop })
        {
            core.CurState = state;
            Test.Step();
            core.ActionOnUse();
            Test.Run(0.2f);
            Assert.Equal(state, core.CurState);
        }

        core.CurState = SteadyLoop;
        Test.Step();
        core.ActionOnUse();
        Test.Step(2);
        Assert.Equal(MovingToGateLoopTimed, core.CurState);
        // Overwriting the state in mid-move must not cancel the travel, and the arrival must not
        // overwrite the hidden state in turn. Both are checked once the six seconds are over.
        core.CurState = HiddenFromSightIdle;
        Test.Run(6);

        AssertAt(gate.Position, core.Entity.Position);
        Assert.Equal(HiddenFromSightIdle, core.CurState);
    }

    /// <summary>
    /// Each row gives the state at saving and the state expected after loading. Falling and
    /// bouncing settle as steady, an interrupted pickaxing goes back into the crystal, and a core
    /// hidden in water is left as it was.
    /// </summary>
    [Theory]
    [InlineData(FallingLoopTimed, SteadyLoop)]
    [InlineData(PickaxingTransition, InCrystalLoop)]
    [InlineData(BouncingTransition, SteadyLoop)]
    [InlineData(OverWaterHiddenInWaterIdle, OverWaterHiddenInWaterIdle)]
    public void A_core_left_in_motion_comes_back_at_rest(CrystalCore.State left, CrystalCore.State restored)
    {
        var core = Enter(root => AddCore(root, overWater: false));
        core.TrySetStateOnTempLoad((int)left);
        core.OverrideStateOnTempLoad();
        Test.Step(2);

        Assert.Equal(restored, core.CurState);
    }

    [Fact]
    public void The_pickaxe_comes_out_of_the_dirt_shrinking_strikes_a_crystal_and_drifts_back_when_left_idle()
    {
        var (pickaxe, crystals) = Enter(AddPickaxe);
        // AddPickaxe copies ScaleInDirt into the visual's scale, so this also pins that property's
        // default at 1.5. The scale has to shrink to 1 on the way out.
        Assert.Equal(1.5f, pickaxe.VisualTransform.LocalScale.X);
        pickaxe.ActionOnUse();
        Test.RunUntil(() => pickaxe.CurState == Pickaxe.State.ComingFromDirtLoopTimed, withinSeconds: 2);
        Test.Run(2.1f);
        Assert.Equal(1, pickaxe.VisualTransform.LocalScale.X, 3);
        Test.RunUntil(() => pickaxe.CurState == Pickaxe.State.ClickedLoopTimed, withinSeconds: 4);
        Assert.True(pickaxe.IsAtStart());

        pickaxe.MoveToCrystal(crystals[1]);
        Test.Step();
        Assert.Equal(Pickaxe.State.MovingLoopTimed, pickaxe.CurState);
        // The crystal breaks through the pickaxe alone, since the test never touches it. The other
        // crystal is checked too, so that a strike stays limited to its target.
        Test.RunUntil(() => crystals[1].CurState == SmallCrystal.State.BrokenIdle, withinSeconds: 4);
        AssertAt(crystals[1].PickaxePosition.Position, pickaxe.Entity.Position);
        Assert.Equal(SmallCrystal.State.SteadyLoop, crystals[0].CurState);

        Test.RunUntil(() => pickaxe.CurState == Pickaxe.State.ClickedLoopTimed, withinSeconds: 2);
        // After 4.8 s without a new order the pickaxe is still at the crystal, and it must set off
        // within the following second. A change to the idle delay has to stay inside that window.
        Test.Run(4.8f);
        Assert.False(pickaxe.IsAtStart());
        Test.RunUntil(() => pickaxe.CurState == Pickaxe.State.ComingBackLoopTimed, withinSeconds: 1);
        Test.RunUntil(() => pickaxe.CurState == Pickaxe.State.ClickedLoopTimed, withinSeconds: 4);
        Assert.True(pickaxe.IsAtStart());

        // Six seconds is longer than the idle delay just measured, yet nothing happens: the drift
        // back applies only away from the start.
        Test.Run(6);
        Assert.Equal(Pickaxe.State.ClickedLoopTimed, pickaxe.CurState);
        pickaxe.PickaxeRests();
        Test.Step(2);
        Assert.Equal(Pickaxe.State.ClickedToSteadyTransition, pickaxe.CurState);
        Test.RunUntil(() => pickaxe.CurState == Pickaxe.State.SteadyLoop, withinSeconds: 1);

        // No step separates the two calls, so the rest request cancels the trip before it begins.
        // NextPos still keeps the crystal's strike point, although the pickaxe has not left its
        // start.
        pickaxe.MoveToCrystal(crystals[0]);
        pickaxe.PickaxeRests();
        Test.Run(3);
        Assert.Equal(Pickaxe.State.SteadyLoop, pickaxe.CurState);
        Assert.Equal(crystals[0].PickaxePosition, pickaxe.NextPos);
        Assert.True(pickaxe.IsAtStart());
    }

    [Fact]
    public void A_pickaxe_hidden_on_its_way_reaches_the_crystal_but_breaks_nothing_and_one_not_its_own_is_ignored()
    {
        var (pickaxe, crystals) = Enter(AddPickaxe);
        pickaxe.CurState = Pickaxe.State.ClickedLoopTimed;
        Test.Step();
        // This crystal is not in the pickaxe's Crystals array, so the order must be dropped
        // without a change of state.
        pickaxe.MoveToCrystal(Test.World.Assemble(() => new Entity("Stray").Add<SmallCrystal>()));
        Test.Step();
        Assert.Equal(Pickaxe.State.ClickedLoopTimed, pickaxe.CurState);

        pickaxe.MoveToCrystal(crystals[0]);
        Test.Step(2);
        // As with the core, hiding leaves the travel running. What it suppresses is the strike, so
        // the crystal stays steady even though the pickaxe arrives at it.
        pickaxe.CurState = Pickaxe.State.HiddenFromSightIdle;
        Test.Run(4);

        AssertAt(crystals[0].PickaxePosition.Position, pickaxe.Entity.Position);
        Assert.Equal(Pickaxe.State.HiddenFromSightIdle, pickaxe.CurState);
        Assert.Equal(SmallCrystal.State.SteadyLoop, crystals[0].CurState);
    }

    [Fact]
    public void A_crystal_that_its_story_sets_is_never_kept()
    {
        var crystal = Enter(root => root.Tracker<SmallCrystal>("Crystal").With(it => it.TrueSaveMode = SaveMode.Scene));
        Assert.Equal(SaveMode.Scene, crystal.SaveMode);

        // The switch works one way. Setting it writes None over the Scene mode chosen above, and
        // clearing it does not bring Scene back.
        crystal.IsSetByItsStory = true;
        Assert.Equal(SaveMode.None, crystal.TrueSaveMode);
        crystal.IsSetByItsStory = false;
        Assert.Equal(SaveMode.None, crystal.SaveMode);
    }

    private CrystalCore AddCore(Entity root, bool overWater)
    {
        // Ground, bed and core share x = 0 and z = 4, which makes the fall and the sinking purely
        // vertical. The gate lies elsewhere, so arriving there proves a real move.
        ground = root.AddChild("Ground", new(0, 0, 4));
        gate = root.AddChild("GateAnchor", new(0, 1, 7));
        riverBed = root.AddChild("RiverBed", new(0, -3, 4));
        return root.Prop<CrystalCore>("Core", new(0, 6, 4))
            .Plays(PickaxingTransition, 0.5f, Pose.Rest)
            .Plays(BouncingTransition, 0.5f, Pose.Rest)
            .Plays(ClickedInWaterTransition, 0.5f, Pose.Rest)
            .Otherwise(Pose.Rest)
            .With(core =>
            {
                (core.GroundAnchor, core.GateAnchor, core.InCrystalAnchor) = (ground, gate, core.Entity.AddChild("InCrystal"));
                (core.IsOverWater, core.UnderWaterAnchor) = (overWater, riverBed);
            });
    }

    private static (Pickaxe, SmallCrystal[]) AddPickaxe(Entity root)
    {
        // ToArray runs the query once, so the pickaxe and the test hold the same crystals. Index 0
        // is the one at x = -1.5, and each has a strike point 0.3 in front of it.
        var crystals = new[] { -1.5f, 1.5f }.Select(x => root.Prop<SmallCrystal>($"Crystal{x}", new(x, 1, 5))
            .Plays(SmallCrystal.State.BreakingTransition, 0.5f, Pose.Rest)
            .Otherwise(Pose.Rest)
            .StartingIn(SmallCrystal.State.SteadyLoop)
            .With(crystal => crystal.PickaxePosition = crystal.Entity.AddChild("Strike", new(0, 0, -0.3f)))).ToArray();
        var pickaxe = root.Prop<Pickaxe>("Pickaxe", new(0, 0, 3))
            .Plays(Pickaxe.State.FromDirtToSteadyTransition, 0.5f, Pose.Rest)
            .Plays(Pickaxe.State.BreakingTransition, 0.5f, Pose.Rest)
            .Plays(Pickaxe.State.ClickedToSteadyTransition, 0.5f, Pose.Rest)
            .Otherwise(Pose.Rest)
            .StartingIn(Pickaxe.State.InDirtPileIdle);
        // The resting place is above and behind the dirt position (0, 0, 3), so coming out of the
        // dirt involves travel as well as shrinking.
        pickaxe.SteadyTransform = root.AddChild("Rest", new(0, 1, 3.5f));
        pickaxe.VisualTransform = pickaxe.Entity.Part(Motion.Body);
        pickaxe.VisualTransform.LocalScale = new(pickaxe.ScaleInDirt);
        pickaxe.Crystals = crystals;
        return (pickaxe, crystals);
    }
}
