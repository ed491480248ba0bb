/*
 * Puts the beach props and the crab on a simulated stage and checks which states they enter, what
 * they ask to be played and where they stand. A test builds its prop inside Enter, giving a
 * starting state and a resting pose for the clips it does not name. It then taps the prop,
 * combines it with a unit or writes CurState directly as a story would, and moves the stage's time
 * on with Step, Run or RunUntil. Some results are read straight after a tap and others only after
 * a step, so the order of these calls is part of what is tested.
 */
namespace Tessaline.Tests;

public sealed class ShorePropTests : PlayStage
{
    /// <summary>
    /// Filled by the handler that Rod installs, in the order the sounds are asked for. xUnit makes
    /// a new instance of the class for each test case, so the list starts empty for every theory
    /// row too.
    /// </summary>
    private readonly List<string> heard = [];

    /// <summary>
    /// The anchor is assigned only when inAHolder is true, and the holder then starts at (1, 0.5,
    /// 2), away from the rod at the origin, so that following it shows as a change of position.
    /// </summary>
    private FishingRod Rod(FishingRod.State from, bool inAHolder = false) => Enter(root =>
    {
        var rod = root.Prop<FishingRod>("Rod", default, _ => { }).StartingIn(from).Otherwise(Pose.Rest);
        if (inAHolder) rod.FishingRodOnBoatAnchor = root.AddChild("Holder", new(1, 0.5f, 2));
        // No sound has to be played for a bounce to be counted. The test listens for names
        // reported as missed and keeps those asked of the rod's own SoundsState bank, so a miss in
        // another bank does not disturb the expected list.
        Test.World.Provide(new MissingSounds()).Missed += (bank, name) =>
        {
            if (bank == rod.SoundsState) heard.Add(name);
        };
        return rod;
    });

    // Until the state that a clip's end has set has also been acted on, as a player's next tap would find it.
    private void Settle<TState>(IHasState<TState> prop, TState state) where TState : struct, Enum
    {
        // Equals is needed because == does not compile for a type parameter known only to be a
        // struct and an enum.
        Test.RunUntil(() => prop.CurState.Equals(state), withinSeconds: 3);
        Test.Step();
    }

    [Fact]
    public void The_third_shake_of_a_steady_rod_looses_its_line_for_good_and_the_bounces_take_turns()
    {
        var rod = Rod(FishingRod.State.SteadyIdle);
        var seen = new List<FishingRod.State>();
        // Each tap waits until the rod is steady again, so none falls into a running shake. The
        // state is noted before the step, which makes it the transition that the tap itself chose.
        for (var tap = 0; tap < 3; tap++)
        {
            Settle(rod, FishingRod.State.SteadyIdle);
            rod.ActionOnUse();
            seen.Add(rod.CurState);
            Test.Step();
        }

        Settle(rod, FishingRod.State.DetachedLineIdle);
        rod.ActionOnUse();
        seen.Add(rod.CurState);
        Settle(rod, FishingRod.State.DetachedLineIdle);

        // Taps one and two shake the rod and return it to steady, tap three looses the line, and
        // tap four shakes the rod with its line already loose. The DetachedLineIdle waits around
        // the fourth tap show that the line does not come back by itself.
        Assert.Equal([FishingRod.State.ShakingFromToSteadyTransition, FishingRod.State.ShakingFromToSteadyTransition,
            FishingRod.State.SteadyToDetachedLineTransition, FishingRod.State.ShakingFromToDetachedLineTransition], seen);
        // One bounce for each of the four taps, the one that looses the line included, with the
        // two names alternating.
        Assert.Equal(["Bouncing01", "Bouncing02", "Bouncing01", "Bouncing02"], heard);
    }

    [Fact]
    public void A_steady_rod_shaken_after_its_line_was_mended_by_a_story_never_looses_it_again()
    {
        var rod = Rod(FishingRod.State.SteadyIdle);
        for (var tap = 0; tap < 3; tap++)
        {
            Settle(rod, FishingRod.State.SteadyIdle);
            rod.ActionOnUse();
            Test.Step();
        }

        Settle(rod, FishingRod.State.DetachedLineIdle);
        // Writing the state stands in for the story's mending. The three taps before it have
        // already loosed the line once, so the next tap, the fourth in all, must give the plain
        // shake that returns to steady.
        rod.CurState = FishingRod.State.SteadyIdle;
        Test.Step();
        rod.ActionOnUse();
        Assert.Equal(FishingRod.State.ShakingFromToSteadyTransition, rod.CurState);
    }

    /// <summary>
    /// The first row has a use transition with a bounce, the second a use transition without one,
    /// and in the third the tap is ignored, so the state stays HiddenIdle and nothing is heard.
    /// </summary>
    [Theory]
    [InlineData(FishingRod.State.HiddenWithSoundIdle, FishingRod.State.HiddenUseTransition, true)]
    [InlineData(FishingRod.State.BeachOnGroundIdle, FishingRod.State.BeachOnGroundUseTransition, false)]
    [InlineData(FishingRod.State.HiddenIdle, FishingRod.State.HiddenIdle, false)]
    public void A_hidden_rod_that_keeps_its_sound_still_bounces_audibly(FishingRod.State from, FishingRod.State to, bool bounces)
    {
        var rod = Rod(from);
        rod.ActionOnUse();
        Assert.Equal(to, rod.CurState);
        Test.Step();
        Assert.Equal(bounces ? ["Bouncing01"] : [], heard);
        // A use transition must lead back to the state it was tapped in. In the HiddenIdle row
        // this holds at once, as the rod never left it.
        Settle(rod, from);
    }

    [Fact]
    public void A_rod_follows_the_boats_holder_only_while_it_is_told_to_and_keeps_its_own_tilt()
    {
        var rod = Rod(FishingRod.State.SteadyIdle, inAHolder: true);
        var holder = rod.FishingRodOnBoatAnchor!;
        // The rod is turned by 0.4 and the holder by -1, so a rotation copied from the holder
        // could not pass for the rod's own.
        rod.Entity.Rotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0, 0);
        holder.Rotation = Quaternion.CreateFromYawPitchRoll(-1, 0, 0);
        holder.Position = new(3, 0.5f, 2);
        Test.Step();
        // The holder has moved to (3, 0.5, 2) while IsFollowingBoat is still at its default, and
        // the rod must not have gone with it.
        Assert.NotEqual(holder.Position, rod.Entity.Position);

        rod.IsFollowingBoat = true;
        Test.Step();
        AssertAt(holder.Position, rod.Entity.Position);
        // Quaternions are compared here without a tolerance, so following must leave the rotation
        // alone and take only the position.
        Assert.Equal(Quaternion.CreateFromYawPitchRoll(0.4f, 0, 0), rod.Entity.Rotation);
    }

    [Fact]
    public void A_bait_pouch_follows_the_fisherman_until_it_is_hidden_and_then_keeps_its_last_pose()
    {
        var (pouch, hip) = Enter(root =>
        {
            var hip = root.AddChild("Hip", new(0, 1, 3));
            var pouch = root.Prop<BaitPouch>("Pouch", default, _ => { }).StartingIn(BaitPouch.State.OnFishermanLoop).Otherwise(Pose.Rest);
            pouch.OnFishermanAnchor = hip;
            return (pouch, hip);
        });
        // Read with no step after Enter, so the pouch must already be at the hip, (0, 1, 3), when
        // the stage is ready.
        AssertAt(hip.Position, pouch.Entity.Position);
        pouch.ActionOnUse();
        Assert.Equal(BaitPouch.State.OnFishermanUseTransition, pouch.CurState);
        Settle(pouch, BaitPouch.State.OnFishermanLoop);

        pouch.CurState = BaitPouch.State.HiddenIdle;
        // Hiding has to be acted on before the last pose is noted. Only then is the hip moved by 2
        // along x, so any later movement of the pouch would mean that it still follows.
        Test.Step(2);
        var last = pouch.Entity.Position;
        hip.Position += new Vector3(2, 0, 0);
        Test.Step(2);
        AssertAt(last, pouch.Entity.Position);
        Assert.All(pouch.Colliders, collider => Assert.False(collider.Enabled));
    }

    /// <summary>
    /// The two rows swap the units. The first one given decides the state in between, and both
    /// orders must end in SproutedLoop.
    /// </summary>
    [Theory]
    [InlineData(UnitType.WaterCold, UnitType.Earth, SeedlingApricot.State.WithWaterLoop)]
    [InlineData(UnitType.Earth, UnitType.WaterCold, SeedlingApricot.State.WithEarthLoop)]
    public void A_seedling_sprouts_from_water_and_earth_in_either_order(UnitType first, UnitType second, SeedlingApricot.State between)
    {
        var seedling = Enter(root => root.Prop<SeedlingApricot>("Seedling", default, _ => { })
            .StartingIn(SeedlingApricot.State.InPotLoop).Otherwise(Pose.Rest));
        Assert.False(seedling.IsPrimary);
        seedling.ActionOnCombination(first);
        Settle(seedling, between);
        // The same unit given a second time does not count as the missing one: the seedling stays
        // where the first gift put it.
        seedling.ActionOnCombination(first);
        Assert.Equal(between, seedling.CurState);

        // A tap between the two gifts must not lose the first, or the second would not bring the
        // seedling to SproutedLoop.
        seedling.ActionOnUse();
        Test.Step();
        seedling.ActionOnCombination(second);
        Settle(seedling, SeedlingApricot.State.SproutedLoop);
        // Being accepted and having an effect are separate here. A sprouted seedling still takes
        // cold water but does not change state, while fire is refused outright.
        Assert.True(seedling.CanCombine(UnitType.WaterCold));
        seedling.ActionOnCombination(UnitType.WaterCold);
        Assert.Equal(SeedlingApricot.State.SproutedLoop, seedling.CurState);
        Assert.False(seedling.CanCombine(UnitType.Fire));
    }

    /// <summary>
    /// The turning clip lasts 12 seconds, but the blend must still be running at 0.9 seconds and be
    /// over at 0.9 + 0.2 = 1.1. The state waits for the clip: 1.1 seconds have passed, and 13 more
    /// leave room for the remaining 10.9.
    /// </summary>
    [Theory]
    [InlineData(Tide.State.HighToLowTransition, Tide.State.LowTideLoop)]
    [InlineData(Tide.State.FullToHighTideTransition, Tide.State.HighTideLoop)]
    public void The_tide_turns_over_one_second_whatever_its_clip_and_then_rests(Tide.State turning, Tide.State after)
    {
        var tide = Enter(root => root.Prop<Tide>("Tide", default, _ => { }).StartingIn(Tide.State.FullTideLoop)
            .Plays(turning, 12, Pose.Rest).Otherwise(Pose.Rest));
        tide.CurState = turning;
        Test.Run(0.9f);
        Assert.True(tide.Animator!.IsBlending);
        Test.Run(0.2f);
        Assert.False(tide.Animator.IsBlending);
        Test.RunUntil(() => tide.CurState == after, withinSeconds: 13);
    }
}

public sealed class HairyCrabTests : PlayStage
{
    /// <summary>
    /// The four paths join end to end: (0, 0, 3) to (1, 0, 3), on to (1, 0, 5), across to (-1, 0,
    /// 5) and back to (1, 0, 3). Move one end and the next path must move with it, as the tests use
    /// these points as the places of the rocks. With inItsScene false, TargetScene names a scene
    /// other than the active one.
    /// </summary>
    private HairyCrab Crab(HairyCrab.State from, bool inItsScene = true) => Enter(root =>
    {
        var crab = root.Prop<HairyCrab>("HairyCrab", default, _ => { }).StartingIn(from).Otherwise(Pose.Rest).Tappable(0.3f, default);
        crab.TargetScene = inItsScene ? Test.World.Scenes.ActiveName : "Elsewhere";
        (crab.TrueSaveMode, crab.RunningSpeed) = (SaveMode.None, 2);
        crab.TurtleCaveBasketToFirstRockPath = root.NpcPath("Basket", new(0, 0, 3), new(1, 0, 3));
        crab.TurtleCaveFirstToSecondRockPath = root.NpcPath("FirstToSecond", new(1, 0, 3), new(1, 0, 5));
        crab.TurtleCaveSecondToThirdRockPath = root.NpcPath("SecondToThird", new(1, 0, 5), new(-1, 0, 5));
        crab.TurtleCaveThirdToFirstRockPath = root.NpcPath("ThirdToFirst", new(-1, 0, 5), new(1, 0, 3));
        return crab;
    });

    [Fact]
    public void The_hairy_crab_runs_from_rock_to_rock_and_hides_behind_each_one_it_reaches()
    {
        var crab = Crab(HairyCrab.State.TurtleCaveInBasketLoop);
        AssertAt(new(0, 0, 3), crab.Entity.Position);

        // The test only starts each run. The crab itself must reach the end of the path and enter
        // the matching hiding state within the 3 seconds allowed.
        crab.CurState = HairyCrab.State.TurtleCaveMovingFromBasketToFirstRockLoopTimed;
        Test.RunUntil(() => crab.CurState == HairyCrab.State.TurtleCaveBehindFirstRockLoop, withinSeconds: 3);
        AssertAt(new(1, 0, 3), crab.Entity.Position);

        crab.CurState = HairyCrab.State.TurtleCaveMovingFromFirstRockToSecondRockLoopTimed;
        Test.RunUntil(() => crab.CurState == HairyCrab.State.TurtleCaveBehindSecondRockLoop, withinSeconds: 3);
        crab.CurState = HairyCrab.State.TurtleCaveMovingFromSecondRockToThirdRockLoopTimed;
        Test.RunUntil(() => crab.CurState == HairyCrab.State.TurtleCaveBehindThirdRockLoop, withinSeconds: 3);
        crab.CurState = HairyCrab.State.TurtleCaveMovingFromThirdRockToFirstRockLoopTimed;
        Test.RunUntil(() => crab.CurState == HairyCrab.State.TurtleCaveBehindFirstRockLoop, withinSeconds: 3);
        // The last run must end at the rock where the first one did, which closes the round and
        // lets it begin again.
        AssertAt(new(1, 0, 3), crab.Entity.Position);
    }

    /// <summary>
    /// The expected places are the ends of the paths that lead to each rock: (1, 0, 5) closes
    /// FirstToSecond and (-1, 0, 5) closes SecondToThird. A restored crab must stand there without
    /// having run the path.
    /// </summary>
    [Theory]
    [InlineData(HairyCrab.State.TurtleCaveBehindSecondRockLoop, 1, 5)]
    [InlineData(HairyCrab.State.TurtleCaveBehindThirdRockLoop, -1, 5)]
    public void A_hairy_crab_restored_behind_a_rock_waits_there(HairyCrab.State behind, float x, float z)
    {
        var crab = Crab(behind);
        Test.Run(1);
        Assert.Equal(behind, crab.CurState);
        AssertAt(new(x, 0, z), crab.Entity.Position);
    }

    [Fact]
    public void A_hairy_crab_outside_its_own_scene_is_hidden_and_cannot_be_touched()
    {
        var crab = Crab(HairyCrab.State.TurtleCaveBehindFirstRockLoop, inItsScene: false);
        // The crab was asked to start behind the first rock, so HiddenIdle shows that the scene
        // check overrides the starting state, with no step needed after Enter.
        Assert.Equal(HairyCrab.State.HiddenIdle, crab.CurState);
        Assert.All(crab.Colliders, collider => Assert.False(collider.Enabled));
    }
}
