/*
 * Checks how one flag, WaitsForTheButterfly, changes a branch's answer to a tap, both in the vase
 * and in bloom. Place builds the branch with half-second clips, and each test taps once and runs
 * 1.5 seconds so that the clips can finish.
 */
using static Tessaline.Game.SpringPetal.State;

namespace Tessaline.Tests;

public sealed class SpringPetalTests : PlayStage
{
    private SpringPetal Place(SpringPetal.State start, bool waitsForTheButterfly) => Enter(root => root.Prop<SpringPetal>("Branch", new(0, 0, 4))
        .Plays(BeachInVaseUseTransition, 0.5f, Pose.Rest)
        .Plays(FallingTransition, 0.5f, Pose.Rest)
        .Plays(BloomedWithButterflyTransition, 0.5f, Pose.Rest)
        .Otherwise(Pose.Rest)
        .Tappable(0.5f)
        .StartingIn(start)
        .With(branch => branch.WaitsForTheButterfly = waitsForTheButterfly));

    // The beach's branch, stirred in its vase, settles back there; elsewhere a petal in the vase takes no notice of a tap.
    [Theory]
    [InlineData(true, BeachInVaseUseTransition)]
    [InlineData(false, InVaseLoop)]
    public void A_branch_in_the_vase_stirred_by_a_tap_settles_back_in_it(bool waitsForTheButterfly, SpringPetal.State stirred)
    {
        var branch = Place(InVaseLoop, waitsForTheButterfly);
        branch.ActionOnUse();
        // Both rows end in InVaseLoop, so the state one step after the tap is what tells them
        // apart.
        Test.Step();
        Assert.Equal(stirred, branch.CurState);
        Test.Run(1.5f);
        Assert.Equal(InVaseLoop, branch.CurState);
    }

    /// <summary>
    /// Without the flag the tapped bloom falls and ends in the vase; with it the branch stops at
    /// the butterfly's loop.
    /// </summary>
    [Theory]
    [InlineData(true, BloomedWithButterflyStoryLoop)]
    [InlineData(false, InVaseLoop)]
    public void A_bloom_that_waits_for_the_butterfly_holds_on_instead_of_falling(bool waitsForTheButterfly, SpringPetal.State after)
    {
        var branch = Place(BloomedLoop, waitsForTheButterfly);
        branch.ActionOnUse();
        Test.Run(1.5f);
        Assert.Equal(after, branch.CurState);
    }
}
