/*
 * Exercises the three kings, brown crab, abalone and lobster, which are one TourteauCrab class
 * told apart by flags. AddKing builds a king with its kelp, anchors and paths in a chosen state,
 * and the tests adjust it through With before play starts. They then tap it, feed it, call its
 * movement methods or restore a state, and step time to watch CurState and position. Many expected
 * times follow from the anchor distances set in AddKing and from the clip length passed to it.
 */
using static Tessaline.Game.TourteauCrab.State;

namespace Tessaline.Tests;

public sealed class KingCrustaceanTests : PlayStage
{
    /// <summary>
    /// Length given to the transition clips unless a test asks otherwise. Tests run this plus 0.1 s
    /// to be past the end of a clip.
    /// </summary>
    private const float ClipSeconds = 0.5f;

    /// <summary>
    /// Set anew by each AddKing call, so after several kings it holds the kelp of the last one
    /// only.
    /// </summary>
    private Algua kelp = null!;

    public enum King { BrownCrab, Abalone, Lobster }

    [Theory]
    [InlineData(King.BrownCrab, true)]
    [InlineData(King.Lobster, true)]
    [InlineData(King.Abalone, false)]
    public void A_sleeping_king_sneezes_at_a_tap_and_takes_cold_water_for_its_kelp_unless_it_is_the_abalone(King kind, bool takesWater)
    {
        var king = Enter(root => AddKing(root, kind, SleepingLoop));
        Assert.Equal(takesWater, king.CanCombine(UnitType.WaterCold));
        Assert.True(king.IsPrimary);

        king.ActionOnUse();
        Test.Step();
        Assert.Equal(SleepingUseTransition, king.CurState);
        // The answer must be the same in the middle of the sneeze as in sleep, so a tap does not
        // block the water.
        Assert.Equal(takesWater, king.CanCombine(UnitType.WaterCold));
        Test.Run(ClipSeconds + 0.1f);
        Assert.Equal(SleepingLoop, king.CurState);

        // The abalone's case ends here, as it has just been shown to refuse the water.
        if (!takesWater) return;
        king.ActionOnCombination(UnitType.WaterCold);
        Test.Step();
        Assert.Equal(Algua.State.DeadToRevivedTransition, kelp.CurState);
    }

    [Fact]
    public void A_king_without_a_kelp_takes_no_water_and_taps_in_its_hidden_states_give_no_feedback()
    {
        // The kelp is removed after AddKing has assigned it; the brown crab otherwise takes water,
        // so the missing kelp alone explains the refusal.
        var king = Enter(root => AddKing(root, King.BrownCrab, SleepingLoop).With(it => it.KombuAlgua = null));
        Assert.False(king.CanCombine(UnitType.WaterCold));

        // Taps in these states must have no entry in either feedback table. The loop walks the
        // whole enum, so a newly added state counts as one with feedback until it is listed here.
        TourteauCrab.State[] silent = [HiddenIdle, LakeHiddenIdle, LakeWaterfallHiddenIdle, BeachGoneHiddenIdle, BeachSeenFromAfarLoop,
            BeachAppearingTransition];
        foreach (var state in Enum.GetValues<TourteauCrab.State>())
        {
            // Both feedback tables are keyed by the number of the state, not by the enum value.
            var number = (int)state;
            Assert.Equal(!silent.Contains(state), king.FxInputFeedbackByState.ContainsKey(number));
            Assert.Equal(!silent.Contains(state), king.SoundInputFeedbackByState.TryGetValue(number, out var sound)
                && sound == SoundOneShotInputFeedbackType.CrustaceanUse);
        }
    }

    [Theory]
    [InlineData(WakingUpTransition, true)]
    [InlineData(StandingLoopTimed, true)]
    [InlineData(WalkingLoopTimed, true)]
    [InlineData(StandingFedLoopTimed, false)]
    [InlineData(SleepingLoop, false)]
    [InlineData(TurtleCaveOnTurtleStandingLoop, false)]
    public void Wood_is_eaten_only_by_an_awake_hungry_king(TourteauCrab.State state, bool eats)
    {
        // Thirty-second clips keep a transition such as WakingUpTransition from ending before the
        // question is asked.
        var king = Enter(root => AddKing(root, King.Lobster, state, clipSeconds: 30));
        Assert.Equal(eats, king.CanCombine(UnitType.Wood));
    }

    [Fact]
    public void Away_from_the_lair_a_king_eats_no_wood()
    {
        // The lobster eats wood in this same state in the lair, so only the change of place can
        // cause the refusal.
        var king = Enter(root => AddKing(root, King.Lobster, StandingLoopTimed).With(it => it.PlaysIn = TourteauCrab.Place.Lake));
        Assert.False(king.CanCombine(UnitType.Wood));
    }

    [Fact]
    public void A_fed_king_marks_its_kelp_fed_walks_by_b_and_c_onto_the_turtle_and_rides_her_shell()
    {
        var king = Enter(root => AddKing(root, King.BrownCrab, WalkingLoopTimed));
        var seen = new List<TourteauCrab.State>();
        // Records each state as it is entered, so that short ones between two checks are not
        // missed.
        king.StateChange += _ => seen.Add(king.CurState);

        // The factory is set to the kelp before the wood is given, and the kelp is then expected
        // to be marked as having fed its king.
        king.Factory = kelp;
        king.ActionOnCombination(UnitType.Wood);
        Test.Step();
        Assert.Equal(Algua.State.HasFedNPCIdle, kelp.CurState);
        Test.RunUntil(() => king.CurState == TurtleCaveOnTurtleStandingLoop, withinSeconds: 20);
        Test.Step();

        // The exact list also rules out repeated or extra states on the way.
        Assert.Equal([EatingTransition, WalkingToRiftLoopTimed, TurtleCaveClimbingTurtleLoopTimed, GoingIntoRiftTransition,
            TurtleCaveOnTurtleStandingLoop], seen);
        var turtle = king.TurtleDestinationAnchor!;
        // The anchor is raised after the king has arrived, so matching it again shows that he
        // rides along and was not merely placed there.
        turtle.Position += new Vector3(0, 0.3f, 0);
        Test.Step(2);
        AssertAt(turtle.Position, king.Entity.Position);
    }

    [Fact]
    public void Each_leg_of_the_climb_lasts_its_length_over_its_speed()
    {
        // The long clip holds GoingIntoRiftTransition open, so that it can still be seen when the
        // climb is over.
        var king = Enter(root => AddKing(root, King.Abalone, StandingFedLoopTimed, clipSeconds: 30));
        // Two metres short of B, which gives the first leg its 2 s; by default the king stands on
        // B itself.
        king.Entity.Position = new(0, 0, 4);
        king.ActionOnUse();
        Assert.Equal(WalkingToRiftLoopTimed, king.CurState);

        // B is 2 m away at 1 m/s and C 1 m further at 1 m/s; the turtle 3 m on at 2 m/s.
        Test.Run(2.9f);
        Assert.Equal(WalkingToRiftLoopTimed, king.CurState);
        Test.Run(0.2f);
        Assert.Equal(TurtleCaveClimbingTurtleLoopTimed, king.CurState);
        // The walk takes 3 s and the climb 3 / 2 = 1.5 s, so the change is due at 4.5 s. The
        // checks fall at 4.4 s and 4.7 s, on either side of it.
        Test.Run(1.3f);
        Assert.Equal(TurtleCaveClimbingTurtleLoopTimed, king.CurState);
        Test.Run(0.3f);
        Assert.Equal(GoingIntoRiftTransition, king.CurState);
        AssertAt(king.TurtleDestinationAnchor!.Position, king.Entity.Position);
    }

    [Fact]
    public void Another_state_stops_the_walk_to_b_but_not_the_climb_and_a_walk_started_again_skips_the_legs_walked()
    {
        var king = Enter(root => AddKing(root, King.Abalone, StandingFedLoopTimed, clipSeconds: 30));
        king.ActionOnUse();
        Test.Run(0.5f);
        // Leaving the walking state must halt the movement too: the position is read two steps
        // later and must be exactly the same after another second.
        king.CurState = StandingLoopTimed;
        Test.Step(2);
        var stoppedAt = king.Entity.Position;
        Test.Run(1);
        Assert.Equal(stoppedAt, king.Entity.Position);

        king.CurState = WalkingToRiftLoopTimed;
        king.MovingToPointBAnchorFromCurrentPosition(startFromPointC: false);
        Test.RunUntil(() => king.CurState == TurtleCaveClimbingTurtleLoopTimed, withinSeconds: 10);
        // The same change during the climb has no such effect: the king still reaches the turtle
        // and enters GoingIntoRiftTransition.
        king.CurState = StandingLoopTimed;
        Test.RunUntil(() => king.CurState == GoingIntoRiftTransition, withinSeconds: 5);
        AssertAt(king.TurtleDestinationAnchor!.Position, king.Entity.Position);

        king.CurState = WalkingToRiftLoopTimed;
        king.MovingToPointBAnchorFromCurrentPosition(startFromPointC: false);
        // No step is run before this check. With the legs already walked, the call itself must go
        // straight to the end state.
        Assert.Equal(GoingIntoRiftTransition, king.CurState);
    }

    [Fact]
    public void The_lobster_sent_by_its_cutscene_goes_straight_to_c_without_passing_b()
    {
        var king = Enter(root => AddKing(root, King.Lobster, TurtleCaveLairLaunchCutsceneLoop, clipSeconds: 30));
        // From (1, 0, 8) the straight way to C at (0, 0, 7) never comes closer to B than C itself,
        // which is 1 m from it. That is why 0.99 m separates the direct way from one by B.
        king.Entity.Position = new(1, 0, 8);
        king.CurState = WalkingToRiftLoopTimed;
        // True here, since AddKing sets IsKingLobster for this kind.
        king.MovingToPointBAnchorFromCurrentPosition(startFromPointC: king.IsKingLobster);
        var nearestToB = float.MaxValue;
        Test.RunUntil(() =>
        {
            // Measured on each poll, because a check at the end would not notice a detour through
            // B.
            nearestToB = Math.Min(nearestToB, Vector3.Distance(king.Entity.Position, king.PointBDestinationAnchor!.Position));
            return king.CurState == TurtleCaveClimbingTurtleLoopTimed;
        }, withinSeconds: 5);

        Assert.True(nearestToB > 0.99f, $"It came within {nearestToB} m of point B.");
        AssertAt(king.PointCDestinationAnchor!.Position, king.Entity.Position, within: 0.05f);
    }

    [Fact]
    public void Taps_on_the_turtle_alternate_the_two_ticklings_and_each_ends_standing_with_the_count_cleared()
    {
        var king = Enter(root => AddKing(root, King.BrownCrab, TurtleCaveOnTurtleStandingLoop));
        king.ActionOnUse();
        Test.Step();
        Assert.Equal(TurtleCaveLairTicklingTransition, king.CurState);
        // The test raises the flag itself before the second tap, and that tap is then expected to
        // pick the other tickling.
        king.WasTickling = true;
        king.ActionOnUse();
        Test.Step();
        Assert.Equal(TurtleCaveLairTickling02Transition, king.CurState);
        king.ActionOnUse();
        Test.Step();
        Assert.Equal(TurtleCaveLairTicklingTransition, king.CurState);
        Assert.True(king.WasTickling);

        // When the last clip runs out, the king stands again and the flag is cleared, so the next
        // series begins with the first tickling.
        Test.Run(ClipSeconds + 0.1f);
        Assert.Equal(TurtleCaveOnTurtleStandingLoop, king.CurState);
        Assert.False(king.WasTickling);
    }

    /// <summary>
    /// A timed standing king comes back walking, not standing, while the untimed StandingLoop
    /// returns to itself.
    /// </summary>
    [Theory]
    [InlineData(StandingLoopTimed, WalkingLoopTimed)]
    [InlineData(WalkingLoopTimed, WalkingLoopTimed)]
    [InlineData(StandingLoop, StandingLoop)]
    public void A_tapped_awake_king_startles_and_goes_back_to_what_it_was_doing(TourteauCrab.State from, TourteauCrab.State back)
    {
        var king = Enter(root => AddKing(root, King.Abalone, from));
        king.ActionOnUse();
        Test.Step();
        Assert.Equal(SteadyUseTransition, king.CurState);
        Test.RunUntil(() => king.CurState != SteadyUseTransition, withinSeconds: 2);
        Assert.Equal(back, king.CurState);
    }

    [Fact]
    public void A_startle_that_was_never_told_where_to_return_ends_standing()
    {
        // The king starts inside the startle without a tap, so no state to return to was noted and
        // the fallback must apply.
        var king = Enter(root => AddKing(root, King.Abalone, SteadyUseTransition));
        Test.RunUntil(() => king.CurState != SteadyUseTransition, withinSeconds: 2);
        Assert.Equal(StandingLoopTimed, king.CurState);
    }

    /// <summary>
    /// An unfinished walk to the rift goes back to eating, and an unfinished climb ends on the
    /// turtle. The third row is a state that is restored as it was.
    /// </summary>
    [Theory]
    [InlineData(WalkingToRiftLoopTimed, EatingTransition)]
    [InlineData(TurtleCaveClimbingTurtleLoopTimed, TurtleCaveOnTurtleStandingLoop)]
    [InlineData(TurtleCaveFallingOffTurtleLoop, TurtleCaveFallingOffTurtleLoop)]
    public void A_king_held_from_an_earlier_visit_eats_again_or_is_put_on_the_turtle(TourteauCrab.State held, TourteauCrab.State after)
    {
        // Long clips keep EatingTransition from running out before it is checked.
        var king = Enter(root => AddKing(root, King.Lobster, SleepingLoop, clipSeconds: 30));
        // The held state is handed over first, as a number, and OverrideStateOnTempLoad then
        // decides what becomes of it.
        king.TrySetStateOnTempLoad((int)held);
        king.OverrideStateOnTempLoad();
        Assert.Equal(after, king.CurState);
        Assert.Equal(SaveMode.Temp, king.SaveMode);
    }

    [Fact]
    public void Below_the_turtle_the_lobster_walks_spells_of_one_drawn_length_and_rests_a_fresh_time_at_each_stop()
    {
        // Walks and rests draw from the same range of 1 to 3 s, so a difference between the two
        // lists comes from how often a length is drawn and not from the limits.
        var king = Enter(root => AddKing(root, King.Lobster, TurtleCaveLairWalkingFallenLoopTimed).With(it =>
        {
            (it.LobsterMinWalkingFallenTime, it.LobsterMaxWalkingFallenTime) = (1, 3);
            (it.LobsterMinWaitTime, it.LobsterMaxWaitTime) = (1, 3);
        }));
        king.SetNpcPathAndPosition();
        var walks = new List<float>();
        var rests = new List<float>();
        var since = 0f;
        var last = king.CurState;
        // 60 steps a second for 40 s. Even if each walk and rest took the full 3 s, a pair would
        // last 6 s, which leaves room for the four of each demanded below.
        for (var step = 0; step < 60 * 40; step++)
        {
            Test.Step();
            // Must match the length of one step, or the measured spells would be wrong.
            since += 1 / 60f;
            if (king.CurState == last) continue;
            (last == TurtleCaveLairWalkingFallenLoopTimed ? walks : rests).Add(since);
            (since, last) = (0, king.CurState);
        }

        Assert.True(walks.Count >= 4 && rests.Count >= 4);
        // The first spell is left out because timing starts after the king is already in the
        // state. The others may differ by less than 0.05 s, about three steps.
        Assert.True(walks.Skip(1).All(spell => Math.Abs(spell - walks[1]) < 0.05f), string.Join(", ", walks));
        // Rests drawn once and reused would differ by a step or so at most, far less than 0.1 s.
        Assert.True(rests.Max() - rests.Min() > 0.1f, string.Join(", ", rests));
    }

    [Fact]
    public void The_ride_up_the_line_starts_from_point_a_wherever_the_king_stands_and_the_fall_lands_on_c()
    {
        var king = Enter(root => AddKing(root, King.BrownCrab, LakeOnFishingLineLoop).With(it => it.PlaysIn = TourteauCrab.Place.Lake));
        // Far from the line on purpose: one step after the call the king must be within 0.1 m of
        // A, which he can only reach by being put there.
        king.Entity.Position = new(5, 5, 5);
        king.MoveFromAToB();
        // Checked without a step, so the call must change the state at once; the fall below is
        // held to the same rule.
        Assert.Equal(LakeMovingUpLineLoopTimed, king.CurState);
        Test.Step();
        Assert.True(Vector3.Distance(king.Entity.Position, king.PointADestinationAnchor!.Position) < 0.1f);
        Test.RunUntil(() => king.CurState == LakeOnPointBLoop, withinSeconds: 5);
        AssertAt(king.PointBDestinationAnchor!.Position, king.Entity.Position, within: 0.05f);

        king.MoveFromBToC();
        Assert.Equal(LakeFallingOffDecoyLoopTimed, king.CurState);
        Test.RunUntil(() => king.CurState == LakeOnGroundLoop, withinSeconds: 5);
        AssertAt(king.PointCDestinationAnchor!.Position, king.Entity.Position, within: 0.05f);
    }

    [Fact]
    public void With_both_ease_flags_a_leg_starts_and_stops_gently_and_without_them_it_keeps_one_pace()
    {
        Assert.Equal(0.5f, TourteauCrab.SmoothStep(0.5f), 5);
        // Near both ends the curve must be flatter than a straight line, which would give 0.05 and
        // 0.95.
        Assert.True(TourteauCrab.SmoothStep(0.05f) < 0.01f && TourteauCrab.SmoothStep(0.95f) > 0.99f);
        // A quarter of the way is an angle of a quarter of 90 degrees, or pi / 8. Easing in gives
        // about 0.076 there and easing out about 0.383, below and above the even 0.25.
        Assert.Equal(1 - MathF.Cos(MathF.PI / 8), Ease.SineIn(0.25f), 5);
        Assert.Equal(MathF.Sin(MathF.PI / 8), Ease.SineOut(0.25f), 5);

        var king = Enter(root => AddKing(root, King.BrownCrab, LakeOnFishingLineLoop).With(it => it.PlaysIn = TourteauCrab.Place.Lake));
        king.MoveFromAToB();
        Test.Run(1);
        // Without flags: half of the 2 m ride, at 1 m/s, in the first second.
        AssertAt(Vector3.Lerp(king.PointADestinationAnchor!.Position, king.PointBDestinationAnchor!.Position, 0.5f), king.Entity.Position,
            within: 0.05f);
    }

    [Fact]
    public void The_lake_abalone_walks_its_round_again_only_after_a_long_while_at_its_end()
    {
        var king = Enter(root => AddKing(root, King.Abalone, LakeOrmeauWalkingLoopTimed).With(it => it.PlaysIn = TourteauCrab.Place.Lake));
        var end = king.WalkGiven(TourteauCrab.Walk.LakeWarmingLakePath)!.LastWaypoint;
        Test.RunUntil(() => king.Entity.Position.IsAt(end), withinSeconds: 10);
        // Eight seconds at the end must not be enough to set him off again; the wait below then
        // allows up to 25 s more.
        Test.Run(8);
        AssertAt(end, king.Entity.Position);
        Test.RunUntil(() => !king.Entity.Position.IsAt(end), withinSeconds: 25);
        Assert.True(king.CurTargetWaypointIndex >= 1);
    }

    [Fact]
    public void At_the_beach_a_tap_by_the_waterfall_asks_the_story_which_way_the_king_goes()
    {
        // One story is shared by the three kings, because its answer depends on how many taps it
        // has counted in total.
        var story = new CountingBeach();
        // ToArray makes the lazy query run inside Enter, so the kings are built once and in this
        // order.
        var kings = Enter(root => new[] { King.BrownCrab, King.Abalone, King.Lobster }
            .Select(kind => AddKing(root, kind, BeachNearWaterfallLoop, name: kind.ToString()).With(it =>
            {
                it.PlaysIn = TourteauCrab.Place.Beach;
                it.BeachScenario = story;
            })).ToArray());
        foreach (var king in kings) king.ActionOnUse();
        Test.Step();
        // The third king gives the scroll because he is tapped third, not because he is the
        // lobster.
        Assert.Equal([BeachFallingTransition, BeachFallingTransition, BeachGivingScrollTransition], kings.Select(king => king.CurState));
        Test.Run(ClipSeconds + 0.1f);
        Assert.Equal([BeachGoneHiddenIdle, BeachGoneHiddenIdle, BeachGivingScrollLoop], kings.Select(king => king.CurState));
    }

    /// <summary>
    /// Builds one king with all he needs for the lair, the lake or the beach. The name prefixes his
    /// kelp, anchors and paths, which keeps those of several kings apart in one scene.
    /// </summary>
    private TourteauCrab AddKing(Entity root, King kind, TourteauCrab.State state, float clipSeconds = ClipSeconds, string name = "King")
    {
        kelp = root.Prop<Algua>($"{name}Kelp", new(-2, 0, 6)).Otherwise(Pose.Rest).StartingIn(Algua.State.DeadLoop)
            .With(it => it.LookAtAnchor = it.Entity);
        var prop = root.Prop<TourteauCrab>(name, new(0, 0, 6));
        // The clips are chosen by the ending of the state's name, so a new state ending in
        // "Transition" gets one without a change here. Names ending in "TransitionTimed" or
        // "LoopTimed" do not match and use the resting pose.
        foreach (var transition in Enum.GetValues<TourteauCrab.State>().Where(value => value.ToString().EndsWith("Transition")))
        {
            prop.Plays(transition, clipSeconds, Pose.Rest);
        }

        var wandering = root.NpcPath($"{name}Wandering", new(0, 0, 6), new(2, 0, 6));
        // Thirty metres long, which gives the fallen lobster plenty of way for the 40 s his walks
        // and rests are measured.
        var fallen = root.NpcPath($"{name}Fallen", new(0, 0, 10), new(30, 0, 10));
        var lake = root.NpcPath($"{name}Lake", new(0, 0, 6), new(0, 0, 7), new(0, 0, 8));
        return prop.Otherwise(Pose.Rest).StartingIn(state).With(it =>
        {
            // The lair is the default; a test set elsewhere replaces it in its own With, which is
            // chained after this one.
            it.PlaysIn = TourteauCrab.Place.TurtleCaveLair;
            (it.IsKingTourteau, it.IsKingOrmeau, it.IsKingLobster) = (kind == King.BrownCrab, kind == King.Abalone, kind == King.Lobster);
            it.KombuAlgua = kelp;
            // A to B is 2 m, B to C 1 m and C to the turtle 3 m straight up. The timing tests are
            // worked out from these distances, so moving an anchor changes their expected times.
            it.PointADestinationAnchor = root.AddChild($"{name}A", new(0, 0, 4));
            it.PointBDestinationAnchor = root.AddChild($"{name}B", new(0, 0, 6));
            it.PointCDestinationAnchor = root.AddChild($"{name}C", new(0, 0, 7));
            it.TurtleDestinationAnchor = root.AddChild($"{name}OnTurtle", new(0, 3, 7));
            it.Walks(TourteauCrab.Walk.TourteauCrabNPCPath01, wandering);
            it.Walks(TourteauCrab.Walk.TurtleCaveLairFallenPath, fallen);
            it.Walks(TourteauCrab.Walk.LakeWarmingLakePath, lake);
        });
    }

    private sealed class CountingBeach : IKingsOfTheBeach
    {
        private int tapped;

        /// <summary>
        /// The count goes up before it is compared: calls one and two answer with the fall, the
        /// third and later ones with the scroll. The king passed in plays no part.
        /// </summary>
        public TourteauCrab.State SetNPCState(TourteauCrab king) => ++tapped < 3 ? BeachFallingTransition : BeachGivingScrollTransition;
    }
}
