/*
 * Checks props that act on one another at the cave mouth: a stalacmite, a stalactite and a rock,
 * and separately an alga with its kelp. An action goes to one prop, and the assertions then look
 * at its partner to see the effect carried over the references between them. AddMouth builds the
 * first three and ties them together, with half-second clips on the transitions, so the one-second
 * runs in the tests are long enough for a transition to finish.
 */
namespace Tessaline.Tests;

public sealed class CaveMouthTests : PlayStage
{
    [Fact]
    public void Water_grows_the_stalagmite_and_the_stalactite_with_it_and_Earth_at_the_last_stage_joins_them_and_shows_the_rock()
    {
        var (stalacmite, stalactite, rock) = Enter(AddMouth);
        Assert.Equal(Stalacmite.State.Evolution01ReadyLoop, stalacmite.WithEarthDependantState());

        // Each row is one dose of cold water and the stage both props should then show. The last
        // row repeats the third stage on purpose: more water at the top stage must neither advance
        // nor reset them.
        foreach (var (grown, follows) in new[]
        {
            (Stalacmite.State.Evolution02ReadyLoop, Stalactite.State.Evolution02FYReadyLoop),
            (Stalacmite.State.Evolution03ReadyLoop, Stalactite.State.Evolution03FYReadyLoop),
            (Stalacmite.State.Evolution03ReadyLoop, Stalactite.State.Evolution03FYReadyLoop),
        })
        {
            stalacmite.ActionOnCombination(UnitType.WaterCold);
            Test.Step(2);
            Assert.Equal(grown, stalacmite.CurState);
            Assert.Equal(follows, stalactite.CurState);
        }

        // This light comes before the two are joined and must have no lasting effect: the rock is
        // still deactivated after the link. The same call made again afterwards activates it, so
        // the order of these lines is the test.
        rock.ActionOnCombination(UnitType.Light);
        stalacmite.ActionOnCombination(UnitType.Earth);
        Test.Run(1);
        Assert.Equal(Stalacmite.State.LinkedHiddenIdle, stalacmite.CurState);
        Assert.Equal(Stalactite.State.LinkedHiddenIdle, stalactite.CurState);
        Assert.Equal(TalvoRock.State.DeactivatedLoop, rock.CurState);

        rock.ActionOnCombination(UnitType.Light);
        Test.Step();
        Assert.Equal(TalvoRock.State.ActivatingLoop, rock.CurState);
    }

    [Fact]
    public void Earth_brought_to_the_stalactite_as_it_gives_joins_the_two()
    {
        var (stalacmite, stalactite, _) = Enter(AddMouth);
        // Only the stalactite is moved to its third stage here; the stalacmite was built at its
        // first. Joining from this side must still take both to the linked state.
        stalactite.CurState = Stalactite.State.Evolution03FYReadyLoop;
        Test.Step();
        stalactite.ActionOnUse();
        Test.Step();
        Assert.Equal(Stalactite.State.Evolution03FYProducingTransition, stalactite.CurState);

        // Earth arrives one step into the half-second producing clip, so the combination has to be
        // accepted in the middle of a transition and win over its normal ending.
        stalactite.ActionOnCombination(UnitType.Earth);
        Test.Run(1);
        Assert.Equal(Stalactite.State.LinkedHiddenIdle, stalactite.CurState);
        Assert.Equal(Stalacmite.State.LinkedHiddenIdle, stalacmite.CurState);
    }

    [Fact]
    public void A_bloom_makes_its_kelp_give_only_once_the_kelp_lives()
    {
        var (alga, kelp) = Enter(root =>
        {
            var kelp = root.Tracker<Algua>("Kelp").StartingIn(Algua.State.DeadLoop).With(it => it.LookAtAnchor = it.Entity);
            var alga = root.Prop<SmallAlgua>("Alga", new(0, 0, 3))
                .Plays(SmallAlgua.State.BloomedUseFromToTransition, 0.5f, Pose.Rest)
                .Otherwise(Pose.Rest)
                .StartingIn(SmallAlgua.State.BudLoop)
                .With(it => it.LinkedAlgua = kelp);
            return (alga, kelp);
        });

        // The first tap only opens the bud. Later taps on the bloomed alga are the ones that reach
        // the kelp.
        alga.ActionOnUse();
        Test.Step();
        Assert.Equal(SmallAlgua.State.BloomedLoop, alga.CurState);
        // The same tap is made twice with the kelp in different states: a dead one stays dead, a
        // revived one starts producing. In both cases the alga is back in bloom within the second,
        // so it can be used again.
        foreach (var (kelpState, after) in new[]
        {
            (Algua.State.DeadLoop, Algua.State.DeadLoop), (Algua.State.RevivedLoop, Algua.State.ProducingAlguaTransition),
        })
        {
            kelp.CurState = kelpState;
            Test.Step();
            alga.ActionOnUse();
            Test.Step();
            Assert.Equal(after, kelp.CurState);
            Test.Run(1);
            Assert.Equal(SmallAlgua.State.BloomedLoop, alga.CurState);
        }
    }

    private static (Stalacmite, Stalactite, TalvoRock) AddMouth(Entity root)
    {
        var stalacmite = root.Prop<Stalacmite>("Stalacmite", new(0, 0, 4))
            .Plays(Stalacmite.State.LinkingTransition, 0.5f, Pose.Rest)
            .Otherwise(Pose.Rest)
            .StartingIn(Stalacmite.State.Evolution01ReadyLoop);
        var stalactite = root.Prop<Stalactite>("Stalactite", new(0, 3, 4));
        // Clips are handed out by name, so a new state ending in "Transition" gets one without a
        // change here.
        foreach (var transition in Enum.GetValues<Stalactite.State>().Where(value => value.ToString().EndsWith("Transition")))
        {
            stalactite.Plays(transition, 0.5f, Pose.Rest);
        }

        stalactite.Otherwise(Pose.Rest).StartingIn(Stalactite.State.Evolution01FYReadyLoop);
        // The references are set after all three exist, because the stalacmite and stalactite each
        // need the other. The rock is tied to the stalactite alone.
        var rock = root.Tracker<TalvoRock>("TalvoRock");
        (stalacmite.Stalactite, stalactite.Stalacmite, rock.Stalactite) = (stalactite, stalacmite, stalactite);
        return (stalacmite, stalactite, rock);
    }
}
