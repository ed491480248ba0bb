/*
 * Checks a fish that combines two independent processes: a swim along four anchors, run as a
 * coroutine, and a state machine of timers, leaps and dives. StartMovement begins the swim and
 * ActionOnUse is the tap, and most of the interest lies in what happens when one interrupts the
 * other. With four-metre legs at one second each, the swim passes InRange at 1 s, Destination at 2
 * s and Hidden at 3 s, and the waits are chosen around those moments. AddFish fixes the timer
 * ranges so that a test can rule out timers it is not about.
 */
using static Tessaline.Game.Fish.State;

namespace Tessaline.Tests;

public sealed class FishTests : PlayStage
{
    // Each leg is four metres long: a second at the usual speed.
    private static readonly Vector3 Start = new(0, 0, 4), InRange = new(4, 0, 4), Destination = new(8, 0, 4), Hidden = new(12, 0, 4);

    [Fact]
    public void A_swim_passes_its_three_anchors_in_sight_then_hidden_and_waits_there()
    {
        // Equal bounds take the chance out of the timer, and 20 s outlasts the whole swim, so any
        // hiding seen here comes from the route.
        var fish = Enter(root => AddFish(root, ready: (20, 20)));
        // The fish is put off its route to show that StartMovement places it at Start at once,
        // before any step has run.
        fish.Entity.Position = new(0, 5, 0);
        fish.StartMovement();
        AssertAt(Start, fish.Entity.Position, within: 0.1f);
        Test.Run(0.5f);
        AssertAt(new(2, 0, 4), fish.Entity.Position, within: 0.1f);
        Assert.Equal(UnderWaterReadyLoopTimed, fish.CurState);

        // The running total is now 1.6 s, beyond InRange but short of Destination. The next waits
        // bring it to 2.1 s, on the hidden leg, and 3.2 s, after the end.
        Test.Run(1.1f);
        Assert.Equal(UnderWaterReadyLoopTimed, fish.CurState);
        Test.Run(0.5f);
        Assert.Equal(HiddenMovingLoopTimed, fish.CurState);
        Test.Run(1.1f);
        Assert.Equal(HiddenPreparingForNextSwimLoop, fish.CurState);
        AssertAt(Hidden, fish.Entity.Position);
        Assert.Null(fish.CurrentMovementCoroutine);

        // A finished swim does not restart by itself; another StartMovement call is needed.
        Test.Run(10);
        Assert.Equal(HiddenPreparingForNextSwimLoop, fish.CurState);
    }

    [Fact]
    public void In_sight_it_shows_and_hides_on_timers_drawn_anew_on_every_visit()
    {
        var fish = Enter(root => AddFish(root, ready: (0.5f, 0.5f), hidden: (0.3f, 0.3f)));
        fish.CurState = UnderWaterReadyLoopTimed;
        Test.Step();
        var seen = new List<Fish.State>();
        // Samples every 0.05 s for 6 s and notes only changes. The shortest phase is 0.3 s, so
        // none slips between samples, and a full cycle of 0.8 s brings the seventh entry after
        // about 2.4 s.
        for (var i = 0; i < 120; i++)
        {
            Test.Run(0.05f);
            if (seen.Count == 0 || seen[^1] != fish.CurState) seen.Add(fish.CurState);
        }

        Assert.Equal([UnderWaterReadyLoopTimed, UnderWaterHiddenLoopTimed, UnderWaterReadyLoopTimed, UnderWaterHiddenLoopTimed,
            UnderWaterReadyLoopTimed, UnderWaterHiddenLoopTimed, UnderWaterReadyLoopTimed], seen.Take(7));
    }

    [Fact]
    public void A_tapped_fish_leaps_lingers_a_moment_and_dives_without_a_splash()
    {
        var fish = Enter(root => AddFish(root, ready: (20, 20)));
        fish.CurState = UnderWaterReadyLoopTimed;
        Test.Step();
        Assert.Contains(fish.Colliders, collider => collider.Enabled);

        fish.ActionOnUse();
        Test.Step();
        Assert.Equal((JumpingOutOfWaterTransition, UnderwaterReadyToHideLoopTimed), (fish.CurState, fish.NextState));
        // A second tap in mid-leap must not restart or redirect the leap, which still has to end
        // in the state named by NextState.
        fish.ActionOnUse();
        Test.RunUntil(() => fish.CurState == UnderwaterReadyToHideLoopTimed, withinSeconds: 1);
        // The lingering time is drawn between 0.7 and 1.2 s by default. At 0.65 s the fish must
        // still be there, and by 1.25 s it must have gone, whatever was drawn.
        Test.Run(0.65f);
        Assert.Equal(UnderwaterReadyToHideLoopTimed, fish.CurState);
        Test.RunUntil(() => fish.CurState == HiddenPreparingForNextSwimLoop, withinSeconds: 0.6f);
        Test.Step();
        Assert.Equal("", fish.SoundsState.LastRandomSoundPlayed);
        Assert.DoesNotContain(fish.Colliders, collider => collider.Enabled);
    }

    [Fact]
    public void A_swim_that_ends_during_a_leap_sends_the_fish_down_with_a_splash_when_it_lands()
    {
        var fish = Enter(root => AddFish(root, ready: (20, 20)));
        fish.StartMovement();
        // At 2.9 s the swim has a tenth of a second left. Forcing the fish back into sight and
        // tapping it makes the swim end inside the half-second leap.
        Test.Run(2.9f);
        Assert.Equal(HiddenMovingLoopTimed, fish.CurState);
        fish.CurState = UnderWaterReadyLoopTimed;
        Test.Step();
        fish.ActionOnUse();
        Test.RunUntil(() => fish.CurrentMovementCoroutine is null, withinSeconds: 0.5f);

        // The end of the swim lets the leap play on but replaces its follow-up: NextState would
        // otherwise be UnderwaterReadyToHideLoopTimed, as after an ordinary tap.
        Assert.Equal((JumpingOutOfWaterTransition, HiddenPreparingForNextSwimLoop), (fish.CurState, fish.NextState));
        Test.RunUntil(() => fish.CurState == HiddenPreparingForNextSwimLoop, withinSeconds: 1);
        Test.Step();
        Assert.StartsWith("GoingInWater", fish.SoundsState.LastRandomSoundPlayed);
    }

    [Fact]
    public void Reaching_the_destination_hides_a_fish_about_to_dive_but_not_one_in_mid_leap()
    {
        // The five-second lingering time cannot run out here, so reaching Destination is the only
        // thing left that can hide the fish.
        var fish = Enter(root => AddFish(root, ready: (20, 20), readyToHide: (5, 5)));
        fish.StartMovement();
        // A tap at 1.2 s lands the fish at about 1.7 s, and the further half second carries it
        // past Destination at 2 s while it is waiting to dive.
        Test.Run(1.2f);
        fish.ActionOnUse();
        Test.RunUntil(() => fish.CurState == UnderwaterReadyToHideLoopTimed, withinSeconds: 0.7f);
        Test.Run(0.5f);
        Assert.Equal(HiddenMovingLoopTimed, fish.CurState);

        fish.StartMovement();
        // The later tap puts the same moment inside the leap. At just over 2.1 s Destination is
        // behind the fish, but the leap lasts until about 2.2 s and must be left to finish.
        Test.Run(1.7f);
        fish.ActionOnUse();
        Test.Step(2);
        Test.Run(0.4f);
        Assert.Equal(JumpingOutOfWaterTransition, fish.CurState);
        Test.RunUntil(() => fish.CurState == UnderwaterReadyToHideLoopTimed, withinSeconds: 0.5f);
    }

    [Fact]
    public void A_new_swim_starts_over_from_the_start_and_the_old_one_never_finishes()
    {
        var fish = Enter(root => AddFish(root, ready: (20, 20)));
        fish.StartMovement();
        // The old swim is 0.2 s short of Destination. Had it survived the restart, it would hide
        // the fish during the next 1.5 s; the new swim alone puts it near x = 6, in sight.
        Test.Run(1.8f);
        fish.StartMovement();
        AssertAt(Start, fish.Entity.Position, within: 0.1f);
        Test.Run(1.5f);

        Assert.Equal(UnderWaterReadyLoopTimed, fish.CurState);
        Assert.InRange(fish.Entity.Position.X, 5, 7);
    }

    [Fact]
    public void A_still_swim_speed_swims_at_one_metre_a_second_and_keeps_that_speed()
    {
        var fish = Enter(root => AddFish(root, ready: (20, 20)));
        // Zero would never reach an anchor, so StartMovement has to replace it. The replacement is
        // written back to SwimSpeed and not just used for this swim.
        fish.SwimSpeed = 0;
        fish.StartMovement();
        Test.Run(2);

        Assert.Equal(1, fish.SwimSpeed);
        AssertAt(new(2, 0, 4), fish.Entity.Position, within: 0.1f);
    }

    [Fact]
    public void A_fleeing_fish_goes_for_good_and_stays_touchable_without_answering()
    {
        var fish = Enter(root => AddFish(root, ready: (20, 20)));
        fish.CurState = BeachFleeingTransition;
        Test.RunUntil(() => fish.CurState == BeachGoneAwayHiddenIdle, withinSeconds: 1);
        // Unlike the hidden state after a dive, this one leaves a collider enabled. The tap still
        // reaches the fish but changes nothing.
        Assert.Contains(fish.Colliders, collider => collider.Enabled);

        fish.ActionOnUse();
        Test.Run(1);
        Assert.Equal(BeachGoneAwayHiddenIdle, fish.CurState);
        Assert.False(fish.SoundInputFeedbackByState.ContainsKey((int)BeachGoneAwayHiddenIdle));
    }

    /// <summary>
    /// A state answers a tap when its number is a key in the feedback tables. Effects and sounds
    /// are separate tables and must agree for each of these states.
    /// </summary>
    [Theory]
    [InlineData(UnderWaterReadyLoopTimed, true)]
    [InlineData(JumpingOutOfWaterTransition, true)]
    [InlineData(HiddenIdle, false)]
    [InlineData(BeachGoneAwayHiddenIdle, false)]
    public void Only_a_fish_in_sight_or_in_mid_leap_answers_a_tap_with_feedback(Fish.State state, bool answers)
    {
        var fish = Enter(root => AddFish(root, ready: (20, 20)));
        Assert.Equal(answers, fish.FxInputFeedbackByState.ContainsKey((int)state));
        Assert.Equal(answers, fish.SoundInputFeedbackByState.ContainsKey((int)state));
    }

    /// <summary>
    /// Each pair is a minimum and maximum in seconds. Leaving out a pair gives 2 to 6 s hidden and
    /// 0.7 to 1.2 s before a dive, which the lingering test depends on.
    /// </summary>
    private static Fish AddFish(
        Entity root, (float, float) ready, (float, float)? hidden = null, (float, float)? readyToHide = null) =>
        root.Prop<Fish>("Fish", new(0, 0, 4))
            .Plays(JumpingOutOfWaterTransition, 0.5f, Pose.Rest)
            .Plays(BeachFleeingTransition, 0.5f, Pose.Rest)
            .Otherwise(Pose.Rest)
            .Tappable(radius: 0.3f)
            .With(fish =>
            {
                (fish.StartingPointAnchor, fish.InRangePointAnchor) = (root.AddChild("Start", Start), root.AddChild("InRange", InRange));
                (fish.DestinationPointAnchor, fish.HiddenPointAnchor) =
                    (root.AddChild("Destination", Destination), root.AddChild("Hidden", Hidden));
                (fish.MinRandomReadyDuration, fish.MaxRandomReadyDuration) = ready;
                (fish.MinRandomHiddenDuration, fish.MaxRandomHiddenDuration) = hidden ?? (2, 6);
                (fish.MinRandomReadyToHideDuration, fish.MaxRandomReadyToHideDuration) = readyToHide ?? (0.7f, 1.2f);
            });
}
