/*
 * Follows the flower jar from its arrival on the beach to its seat on the turtle. Each test builds
 * the jar with AddJar, sets CurState to enter the story at the wanted point, then taps it or gives
 * it a petal and waits for the states that follow. AddJar supplies the clips, speeds and joined
 * paths that the waiting limits depend on.
 */
using static Tessaline.Game.FlowerJarBeach.State;

namespace Tessaline.Tests;

public sealed class FlowerJarBeachTests : PlayStage
{
    [Fact]
    public void A_petal_given_on_the_way_to_the_rock_rides_the_rest_of_the_way_and_ends_on_the_turtle()
    {
        var jar = Enter(AddJar);
        jar.CurState = MovingInWaterLoopTimed;
        // At speed 2 half a second covers about 1 of the path's 4 metres, so the petal is given
        // well before the rock.
        Test.Run(0.5f);
        Assert.True(jar.CanCombine(UnitType.WoodPetalPink));
        Assert.False(jar.CanCombine(UnitType.WaterCold));

        jar.ActionOnCombination(UnitType.WoodPetalPink);
        // The petal clip lasts 0.5 s, after which the jar must resume the same trip in its petal
        // state instead of jumping to the seat.
        Test.RunUntil(() => jar.CurState == MovingInWaterWithPetalLoopTimed, withinSeconds: 2);
        Test.RunUntil(() => jar.CurState == OnTurtleWithPetalLoop, withinSeconds: 8);
        Test.Run(0.5f);
        AssertAt(jar.OnTurtlePositionAnchor.Position, jar.Entity.Position, within: 0.05f);

        // Moving the seat after arrival shows that the jar keeps following the anchor, not just
        // the position it had on landing.
        jar.OnTurtlePositionAnchor.Position += new Vector3(0, 1, 0);
        Test.Run(0.5f);
        AssertAt(jar.OnTurtlePositionAnchor.Position, jar.Entity.Position, within: 0.05f);
    }

    [Fact]
    public void A_petal_given_while_it_circles_the_rock_makes_it_glide_onto_its_seat()
    {
        var jar = Enter(AddJar);
        jar.CurState = BouncingOntoTurtleRockLoopTimed;
        Test.Step(2);
        // The tap puts the jar in its use transition first, so the petal below is accepted in the
        // middle of a bob and not only in the plain circling loop.
        jar.ActionOnUse();
        Test.Step();
        Assert.Equal(BouncingOntoTurtleRockUseTransitionTimed, jar.CurState);

        jar.ActionOnCombination(UnitType.WoodPetalPink);
        Test.Step();
        Assert.Equal(GettingPetalOnTurtleTransition, jar.CurState);
        Test.RunUntil(() => jar.CurState == OnTurtleWithPetalLoop, withinSeconds: 3);
    }

    [Fact]
    public void It_comes_ashore_in_two_legs_then_bobs_to_and_fro_and_a_tap_in_the_water_sends_it_off_to_the_rock()
    {
        var jar = Enter(AddJar);
        jar.CurState = AppearingTransitionTimed;
        Test.RunUntil(() => jar.CurState == MovingToBeachSecondSegmentLoopTimed, withinSeconds: 8);
        Test.RunUntil(() => jar.CurState == MovingOnBeachLoopTimed, withinSeconds: 8);
        // The sand path is 1 m long and the beach speed 1, so six seconds cover several lengths;
        // still being in the loop shows that reaching an end does not finish it.
        Test.Run(6);
        Assert.Equal(MovingOnBeachLoopTimed, jar.CurState);
        Assert.True(jar.IsOnPath(jar.OnBeachbackAndForthNPCPath));

        // The state is set by hand, as the bobbing loop above does not leave by itself within the
        // time run.
        jar.CurState = ReadyToGoIntoWaterLoop;
        Test.Step();
        jar.ActionOnUse();
        Test.RunUntil(() => jar.CurState == MovingInWaterLoopTimed, withinSeconds: 1);
        Test.RunUntil(() => jar.CurState == BouncingOntoTurtleRockLoopTimed, withinSeconds: 8);
    }

    [Fact]
    public void A_jar_tapped_on_its_way_ashore_bobs_once_and_goes_on_ashore()
    {
        var jar = Enter(AddJar);
        jar.CurState = MovingToBeachSecondSegmentLoopTimed;
        Test.Step(2);
        jar.ActionOnUse();
        Test.Step();
        Assert.Equal(MovingToBeachSecondSegmentUseTransitionTimed, jar.CurState);
        Test.RunUntil(() => jar.CurState != MovingToBeachSecondSegmentUseTransitionTimed, withinSeconds: 2);
        // Either state is right: the jar may still be on the second leg or may already have
        // reached the sand when the 0.4 s bob ends.
        Assert.True(jar.CurState is MovingToBeachSecondSegmentLoopTimed or MovingOnBeachLoopTimed, $"{jar.CurState}");
    }

    /// <summary>
    /// Builds a jar with every path and anchor the tests use. The clips are short, so the time
    /// limits in the tests are mostly spent on walking.
    /// </summary>
    private static FlowerJarBeach AddJar(Entity root)
    {
        var jar = root.Prop<FlowerJarBeach>("Jar", new(0, 0, 6))
            .Plays(AppearingTransitionTimed, 0.5f, Pose.Rest)
            .Plays(GettingIntoWaterTransition, 0.5f, Pose.Rest)
            .Plays(GettingPetalInWaterTransitionTimed, 0.5f, Pose.Rest)
            .Plays(GettingPetalOnTurtleTransition, 0.6f, Pose.Rest)
            .Plays(BouncingOntoTurtleRockUseTransitionTimed, 0.4f, Pose.Rest)
            .Plays(MovingOnBeachUseTransitionTimed, 0.4f, Pose.Rest)
            .Plays(MovingToBeachSecondSegmentUseTransitionTimed, 0.4f, Pose.Rest)
            .Otherwise(Pose.Rest)
            .Tappable(0.3f);
        (jar.SpeedInWater, jar.SpeedInWaterWithPetal, jar.SpeedOnBeach) = (2, 2, 1);
        // The first leg ends at (2, 0, 7) where the second begins, and the second ends where the
        // sand path begins, so the jar changes paths without a jump.
        jar.ToBeachFirstSegmentNPCPath = root.NpcPath("First", new(4, 0, 8), new(2, 0, 7));
        jar.ToBeachSecondSegmentNPCPath = root.NpcPath("Second", new(2, 0, 7), new(0, 0, 6));
        jar.OnBeachbackAndForthNPCPath = root.NpcPath("Sand", new(0, 0, 6), new(1, 0, 6));
        jar.ToTurtleNPCPath = root.NpcPath("ToTheRock", new(-1, 0, 6), new(-1, 0, 10));
        // The round ends on the point it starts from, which is also the end of the path to the
        // rock.
        jar.OnTurtleLoopNPCPath = root.NpcPath("Round", new(-1, 0, 10), new(0, 0, 11), new(-1, 0, 10));
        jar.OnTurtlePositionAnchor = root.AddChild("Seat", new(-1, 1, 11));
        return jar;
    }
}
