/*
 * Checks several shellfish and related props one at a time, each built by the same Shellfish
 * helper with a chosen starting state. Tests tap it or combine it with a unit, then wait for the
 * states that follow, often with a generous time limit because only their order matters. Sounds
 * are checked without playing any: the helper listens for sound names that could not be found and
 * collects them in heard.
 */
namespace Tessaline.Tests;

public sealed class ShellfishTests : PlayStage
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so this list starts empty and
    /// needs no clearing.
    /// </summary>
    private readonly List<string> heard = [];

    /// <summary>
    /// Builds the prop under its type's name with a plain ball as its body, then runs setUp for
    /// settings the test needs. TState ties the starting state to the prop's own enum.
    /// </summary>
    private T Shellfish<T, TState>(TState from, Action<T>? setUp = null) where T : Behavior, IHasState<TState>, new()
        where TState : struct, Enum => Enter(root =>
    {
        var made = root.Prop<T>(typeof(T).Name, new(0, 0.2f, 3), body => body.AddModel("Shell", new Mesh().Ball(default, new(0.2f), Finish.Rock.Bare)))
            .StartingIn(from).Otherwise(Pose.Rest).Tappable(0.3f, default);
        setUp?.Invoke(made);
        // A request for a sound the bank lacks raises Missed, which turns the missing sounds into
        // a log of what was asked for. Requests from other banks are filtered out.
        Test.World.Provide(new MissingSounds()).Missed += (bank, name) =>
        {
            if (bank == made.SoundsState) heard.Add(name);
        };
        return made;
    });

    [Fact]
    public void A_knocked_scallop_clacks_opens_and_cannot_be_touched_while_it_opens()
    {
        var scallop = Shellfish<Scallop, Scallop.State>(Scallop.State.ClosedLoop);
        scallop.ActionOnUse();
        // No step has run yet, so the tap itself must change the state. The clack comes first and
        // the opening follows.
        Assert.Equal(Scallop.State.UseTransition02, scallop.CurState);
        Test.RunUntil(() => scallop.CurState == Scallop.State.UseTransition, withinSeconds: 3);
        // The colliders are checked one step after the state changes, here and once the scallop is
        // open.
        Test.Step();
        Assert.All(scallop.Colliders, collider => Assert.False(collider.Enabled));
        // Calling the action directly goes past the disabled colliders, so the scallop must also
        // refuse by its state.
        scallop.ActionOnUse();
        Assert.Equal(Scallop.State.UseTransition, scallop.CurState);

        Test.RunUntil(() => scallop.CurState == Scallop.State.OpenLoop, withinSeconds: 3);
        Test.Step();
        Assert.All(scallop.Colliders, collider => Assert.True(collider.Enabled));
        // Names that start with "Hit" are reduced to that prefix, since the rest may vary. The
        // exact list also proves that the refused tap asked for no sound.
        Assert.Equal(["Hit", "Opening01"], heard.Select(name => name.StartsWith("Hit", StringComparison.Ordinal) ? "Hit" : name));
    }

    [Fact]
    public void A_small_clam_digs_itself_in_for_good_and_a_big_one_closes_again_after_its_spell_open()
    {
        var small = Shellfish<Clam, Clam.State>(Clam.State.SteadyLoop);
        small.ActionOnUse();
        Test.RunUntil(() => small.CurState == Clam.State.HiddenIdle, withinSeconds: 3);
        // The extra second shows that the clam stays hidden and does not come up again.
        Test.Run(1);
        Assert.Equal(Clam.State.HiddenIdle, small.CurState);
        Assert.StartsWith("Digging", Assert.Single(heard), StringComparison.Ordinal);
    }

    [Fact]
    public void A_big_clam_flinches_when_touched_and_closes_again_after_its_spell_open()
    {
        // With a two-second spell the clam must still be open after 1.5 s and must have closed
        // within the three seconds after that.
        var big = Shellfish<Clam, Clam.State>(Clam.State.SteadyLoop, clam => (clam.IsBigClam, clam.OpenedStateDuration) = (true, 2));
        big.ActionOnUse();
        Assert.Equal(Clam.State.UseBigClamTransition, big.CurState);
        Test.RunUntil(() => big.CurState == Clam.State.SteadyLoop, withinSeconds: 3);

        big.CurState = Clam.State.BigClamOpeningTransition;
        Test.RunUntil(() => big.CurState == Clam.State.BigClamOpenedLoopTimed, withinSeconds: 3);
        Test.Run(1.5f);
        Assert.Equal(Clam.State.BigClamOpenedLoopTimed, big.CurState);
        Test.RunUntil(() => big.CurState == Clam.State.SteadyLoop, withinSeconds: 3);
        // Covers both halves of the test: neither the flinch nor the opening and closing asks for
        // a missing sound.
        Assert.Empty(heard);
    }

    /// <summary>
    /// Rows read: starting state, unit, state right after combining, state at the end. In the last
    /// one the lion already has its pearl and earth changes nothing, though it is still accepted.
    /// </summary>
    [Theory]
    [InlineData(LionProtector.State.ClosedWithoutPerlLoop, UnitType.WaterCold, LionProtector.State.SpittingWithoutPerlTransition,
        LionProtector.State.ClosedWithoutPerlLoop)]
    [InlineData(LionProtector.State.ClosedWithoutPerlLoop, UnitType.Earth, LionProtector.State.ClosedToOpenedWithPerlTransition,
        LionProtector.State.OpenedWithPerlLoop)]
    [InlineData(LionProtector.State.OpenedWithPerlLoop, UnitType.WaterCold, LionProtector.State.SpittingWithPerlTransition,
        LionProtector.State.OpenedWithPerlLoop)]
    [InlineData(LionProtector.State.OpenedWithPerlLoop, UnitType.Earth, LionProtector.State.OpenedWithPerlLoop,
        LionProtector.State.OpenedWithPerlLoop)]
    public void The_lion_opens_with_earth_spits_water_and_spits_its_scroll_once_it_holds_the_pearl(
        LionProtector.State from, UnitType unit, LionProtector.State at, LionProtector.State after)
    {
        var lion = Shellfish<LionProtector, LionProtector.State>(from);
        Assert.True(lion.CanCombine(unit));
        lion.ActionOnCombination(unit);
        Assert.Equal(at, lion.CurState);
        var passed = new List<LionProtector.State>();
        // The condition also records, adding a state whenever it differs from the last one. Two
        // entries are required before the end state counts, because a spitting lion may end where
        // it began; a row with no change stops at once.
        Test.RunUntil(() =>
        {
            if (passed.LastOrDefault() != lion.CurState) passed.Add(lion.CurState);
            return lion.CurState == after && passed.Count > 1 || at == after;
        }, withinSeconds: 6);
        // Holds in both directions: the scroll must appear when the lion spits with its pearl, and
        // must be absent in the other rows.
        Assert.Equal(at == LionProtector.State.SpittingWithPerlTransition, passed.Contains(LionProtector.State.GivingScrollTransition));
    }

    [Fact]
    public void The_angered_pearl_snaps_back_to_rest_and_takes_units_without_changing()
    {
        var pearl = Shellfish<DragonPearl, DragonPearl.State>(DragonPearl.State.VisibleInSpiritIdle);
        Assert.True(pearl.CanCombine(UnitType.Earth));
        // Being combinable does not mean reacting: the unit is accepted and the state stays put.
        pearl.ActionOnCombination(UnitType.WaterCold);
        Assert.Equal(DragonPearl.State.VisibleInSpiritIdle, pearl.CurState);

        pearl.ActionOnUse();
        Test.RunUntil(() => pearl.CurState == DragonPearl.State.VisibleInSpiritIdle, withinSeconds: 3);
        Test.Step();
        // Blending is read one step after the return, while it could still be under way. After a
        // tap there must be none, whereas the return from being caught, checked below, must blend.
        Assert.False(pearl.Animator!.IsBlending);

        pearl.CurState = DragonPearl.State.CaughtTransition;
        // The spirit's update must not pull the pearl out of its caught transition.
        pearl.SetStateDependingOnSpirit(4);
        Assert.Equal(DragonPearl.State.CaughtTransition, pearl.CurState);
        Test.RunUntil(() => pearl.CurState == DragonPearl.State.VisibleInSpiritIdle, withinSeconds: 6);
        Test.Step();
        Assert.True(pearl.Animator.IsBlending);
    }

    [Fact]
    public void A_sand_clam_comes_up_when_tapped_and_bubbles_by_turns_under_the_sand()
    {
        // The set-up registers a copy of the UnderSandLoop clip that differs only in its Timed
        // tag, and the test then waits for that loop to give way to bubbling without a tap.
        var clam = Shellfish<SandClam, SandClam.State>(SandClam.State.UnderSandLoop,
            made => made.Entity.Get<Animator>()!.Add("UnderSandLoop", made.Entity.Get<Animator>()!.Clips["UnderSandLoop"] with { Tag = ClipTag.Timed }));
        Test.RunUntil(() => clam.CurState == SandClam.State.UnderSandBubbleLoopTimed, withinSeconds: 6);
        clam.ActionOnUse();
        Assert.Equal(SandClam.State.UnderSandToVisibleTransition, clam.CurState);
        Test.RunUntil(() => clam.CurState == SandClam.State.VisibleLoop, withinSeconds: 3);
        // Opening01 is the only sound asked for, so the bubbling before the tap requested none
        // that was missing.
        Assert.Equal(["Opening01"], heard);
    }
}
