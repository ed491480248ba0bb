/*
 * Plays the lost-at-sea leg with a scripted player and checks how its petal, lantern and boat
 * tasks behave when reordered, interrupted or resumed. To begin midway, a test starts an earlier
 * playthrough, writes chosen states into BehaviorStateTracker, saves, and resumes a second
 * playthrough from that save. OnTheBeach does this for the step with the petal in the vase and
 * hands back a game whose player is already free. Tests then steer through Player and read the
 * scenario's behaviours, while the bird test needs only a bare TestWorld.
 */
using Tessaline.Playtest;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Tests;

public sealed class LostAtSeaTests
{
    private static readonly Leg Leg = Leg.Named("lost-at-sea");

    /// <summary>
    /// There is no assertion: a seed passes when Leg.Play gets to the end without throwing. Seed 1
    /// is absent here but is OnTheBeach's default, so the saved-butterfly test below plays the leg
    /// with it.
    /// </summary>
    [Theory]
    [InlineData(0), InlineData(2), InlineData(3), InlineData(4), InlineData(5)]
    public void TheThreeTasksWorkInTheOtherOrdersToo(int seed)
    {
        using var game = OnTheBeach(seed);
        Leg.Play(game.Player);
    }

    [Theory]
    [InlineData(Step.LostAtSeaStart, "Boat"), InlineData(Step.LostAtSeaTree, "Tree")]
    [InlineData(Step.LostAtSeaPetalInVase, "Beach"), InlineData(Step.LostAtSeaBoatReady, "Beach")]
    public void A_game_resumed_at_each_step_sets_the_shore_as_that_step_left_it(Step step, string node)
    {
        // Declared outside the using block so that it outlives the earlier playthrough, which is
        // disposed before the second one is built.
        Save save;
        using (var earlier = new Playthrough(new()))
        {
            earlier.Begin(Leg);
            var states = BehaviorStateTracker.Instance.StateBySceneBehaviorName;
            // The tracker holds plain integers keyed by behaviour name, so each state is cast.
            // Begin has to run first, and the writes have to come before SaveProgress to be part
            // of the save.
            states["SequenceTracker"] = (int)step;

            // What a later moment left behind, which an earlier step has to take back.
            (states["Sail"], states["WinterButterfly"]) = ((int)Sail.State.DownCalmLoop, (int)WinterButterfly.State.LostAtSeaInLanternLoop);
            DataIO.SaveProgress();
            save = new(earlier.World);
        }

        using var game = new Playthrough(new(), save);
        game.Resume();
        var story = game.Player.Find<LostAtSeaPart01Scenario>();
        // Relies on the declared order of the Step values. The start and tree steps give (false,
        // false), the vase step (true, false) and the boat step (true, true), so the buds stay
        // open once the petal is in the vase.
        var (isInBloom, isReady) = (step >= Step.LostAtSeaPetalInVase, step == Step.LostAtSeaBoatReady);

        Assert.Equal(node, game.Player.Node);
        Assert.Equal(step != Step.LostAtSeaStart, story.FishingCutscene.WasPlayed);
        Assert.All(story.SmallPetals, bud => Assert.Equal(isInBloom ? SmallPetal.State.BloomedLoop : SmallPetal.State.BudLoop, bud.CurState));
        // The petal is expected in a different place at each step: hidden, on the branch, in the
        // vase, then out of sight in the jar. The default arm stands for the boat step, the only
        // other one supplied.
        Assert.Equal(step switch
        {
            Step.LostAtSeaStart => SpringPetal.State.HiddenIdle,
            Step.LostAtSeaTree => SpringPetal.State.BranchOnTreeLoop,
            Step.LostAtSeaPetalInVase => SpringPetal.State.InVaseLoop,
            _ => SpringPetal.State.InJarHiddenIdle,
        }, story.SpringPetal.CurState);
        Assert.Equal(isReady ? FlowerJar.State.OnBoatClosedLoop : FlowerJar.State.EmptyLoop, story.FlowerJar.CurState);
        // Comparing two booleans checks both directions at once: a stripe must be visible when the
        // buds are open and must not be visible when they are closed.
        Assert.All(story.WindStripes, stripe => Assert.Equal(isInBloom, stripe.CurState == WindStripe.State.VisibleLoop));
        Assert.All(story.WindStripesDeparture, stripe => Assert.Equal(isReady, stripe.CurState == WindStripe.State.VisibleLoop));

        var (sail, butterfly) = (story.Sail.CurState, story.WinterButterfly.CurState);
        if (step == Step.LostAtSeaStart)
        {
            // Both values differ from those planted in the save, which shows that resuming at the
            // first step replaces them and does not simply load them.
            Assert.Equal((Sail.State.UpLoop, WinterButterfly.State.LostAtSeaSteadyLoop), (sail, butterfly));
            Assert.Equal(LanternLight.State.HiddenIdle, story.LanternLight.CurState);
        }
        else if (isReady)
        {
            Assert.Equal((Sail.State.BeforeSailingLoop, WinterButterfly.State.LostAtSeaInLanternFollowingBoatLoop), (sail, butterfly));
            Assert.All(story.Sail.SailKnots, knot => Assert.Equal(SailKnot.State.UntiedLoop, knot.CurState));
        }
        else
        {
            Assert.Equal((Sail.State.DownCalmLoop, LanternLight.State.AlightInCalmWavesLoop), (sail, story.LanternLight.CurState));
        }

        if (step == Step.LostAtSeaStart) Assert.All(story.Sail.SailKnots, knot => Assert.Equal(SailKnot.State.TiedLoop, knot.CurState));
    }

    /// <summary>
    /// Either saved state is expected to fall back to the steady one, with the butterfly at the
    /// first waypoint of her path to the hat. Playing the leg afterwards shows that her story can
    /// still be completed from there.
    /// </summary>
    [Theory]
    [InlineData(WinterButterfly.State.LostAtSeaFlyingToHatLoopTimed)]
    [InlineData(WinterButterfly.State.LostAtSeaTalkingWithFishermanLoop)]
    public void AButterflySavedInTheMiddleOfHerStoryStartsItAgain(WinterButterfly.State saved)
    {
        using var game = OnTheBeach(butterfly: saved);
        var butterfly = game.Player.Find<WinterButterfly>();

        Assert.Equal(WinterButterfly.State.LostAtSeaSteadyLoop, butterfly.CurState);
        Assert.Equal(butterfly.WalkGiven(WinterButterfly.Walk.ButterflyFlyingToHatNpcPath)!.Waypoints[0], butterfly.Entity.Position);
        Leg.Play(game.Player);
    }

    /// <summary>
    /// The text picks the branches below. "fades untouched" has none of its own: the petal is
    /// raised and then left alone until the player is freed.
    /// </summary>
    [Theory]
    [InlineData("comes too late"), InlineData("fades untouched"), InlineData("vanishes"), InlineData("vanishes on the way to the jar")]
    public void ThePlayerIsFreedWhenThePetal(string mishap)
    {
        using var game = OnTheBeach();
        var (player, story) = (game.Player, game.Player.Find<LostAtSeaPart01Scenario>());
        // Has to be set before the tap that sets the factory going, or this petal would come with
        // the usual delay.
        if (mishap == "comes too late") story.UnitMobilityFactory.Delay = 3;

        player.Tap(story.UnitMobilityFactory);
        player.Idle(1);
        Assert.False(player.IsFree);
        // May be null when the petal is delayed, so it is dereferenced only in the two vanishing
        // cases.
        var petal = player.UnitInPlay(UnitType.WoodPetalPink);
        if (mishap == "vanishes on the way to the jar")
        {
            player.TapUntil(petal!, () => petal!.IsWaiting);
            player.Tap(story.FlowerJar);
            // Half a second leaves the petal between the vase and the jar, so switching it off
            // below interrupts the carrying itself.
            player.Idle(0.5f);
        }

        if (mishap.StartsWith("vanishes")) petal!.Entity.Active = false;
        player.WaitUntilFree();

        Assert.Equal(PlayerController.RotateState.RotateIdle, PlayerController.Instance.CurRotateState);
        Assert.False(PlayerController.Instance.IsLocked);
        // The leg is played on only where the test did not switch the petal off. The vanishing
        // cases end with the checks that the player can turn and is no longer locked.
        if (!mishap.StartsWith("vanishes")) Leg.Play(player);
    }

    [Fact]
    public void APetalLeftHangingWaitsInSightThenSinksBackAndTheHintSaysHowToLiftItAgain()
    {
        using var game = OnTheBeach();
        var (player, story) = (game.Player, game.Player.Find<LostAtSeaPart01Scenario>());
        player.Tap(story.UnitMobilityFactory);
        // The unit may not be in play yet, hence the null-conditional: a missing petal compares
        // unequal and the wait goes on.
        player.WaitUntil(() => player.UnitInPlay(UnitType.WoodPetalPink)?.CurState == Unit.State.EnabledLoopTimed);
        var petal = player.UnitInPlay(UnitType.WoodPetalPink)!;

        // A newcomer under the bars takes a while to think of touching it.
        for (var waited = 0; waited <= 20; waited += 4, player.Idle(4))
        {
            var pixel = Sight.PixelOf(petal.Entity, out var trouble);
            Assert.True(pixel is not null, $"after {waited} s: {trouble}");
            // The petal must stay in the middle half of the width: on a screen 1280 pixels wide,
            // between 320 and 960. The loop looks six times, at 0, 4, 8, 12, 16 and 20 seconds.
            Assert.InRange(pixel.Value.X / player.World.ScreenSize.X, 0.25f, 0.75f);
        }

        player.WaitUntilFree();
        Assert.Equal(SpringPetal.State.InVaseLoop, story.SpringPetal.CurState);
        Assert.True(player.IsToldWithin(10, "LostAtSeaPart01HintBringPetal"));
        // Tapping and carrying once more proves that a petal which sank back can be lifted again
        // and still reaches the jar.
        player.Tap(story.UnitMobilityFactory);
        player.Carry(UnitType.WoodPetalPink, to: story.FlowerJar);
    }

    [Fact]
    public void TheFloatKeepsItsLineWhenTheFishermanLaysDownHisRodForThePetal()
    {
        using var game = OnTheBeach();
        var (player, story) = (game.Player, game.Player.Find<LostAtSeaPart01Scenario>());
        // Two separate line entities stand for the rod in hand and the rod laid down. Exactly one
        // is opaque at a time, so the pair of opacities must swap from (1, 0) to (0, 1).
        var (inHand, atRest) = (player.Find<SlackLine>("FishingLine").Entity, player.Find<SlackLine>("RestingLine").Entity);
        Assert.Equal((1, 0), (inHand.Opacity, atRest.Opacity));

        player.Tap(story.UnitMobilityFactory);
        player.Carry(UnitType.WoodPetalPink, to: story.FlowerJar);
        player.Idle(3);

        Assert.Equal(Fisherman.State.LostAtSeaRecevingPetalTransition, story.Fisherman.CurState);
        Assert.NotEqual(FishingDecoy.State.HiddenIdle, story.FishingDecoy.CurState);
        Assert.Equal((0, 1), (inHand.Opacity, atRest.Opacity));
    }

    [Fact]
    public void APlayerWhoHesitatesIsToldOfEachTaskInTurn()
    {
        using var game = OnTheBeach();
        var (player, story) = (game.Player, game.Player.Find<LostAtSeaPart01Scenario>());
        void AwaitHint(string key, float seconds = 60)
        {
            // The key is turned into the current language's text, and a label must match it
            // exactly. The key is also handed to WaitUntil along with the time limit.
            var words = LanguageHandler.Instance.CurLocalizationData.Find(key);
            var box = GameMenuGUIController.Instance.HintBox;
            player.WaitUntil(() => box.IsShown && box.Entity.AllInChildren<Label>().Any(label => label.Text == words), seconds, key);
        }

        AwaitHint("LostAtSeaPart01HintBringPetal");
        player.Tap(story.UnitMobilityFactory);
        player.Carry(UnitType.WoodPetalPink, to: story.FlowerJar);
        // Nothing stirs on the shore once the jar or the lantern is settled and the view is the player's again; a longer
        // silence reads as being stuck.
        player.WaitUntil(() => story.FlowerJar.IsIn(FlowerJar.State.OnBoatClosedLoop) && player.IsFree);
        AwaitHint("LostAtSeaPart01LanternOfTheButterfly", seconds: 8);
        player.Tap(story.WinterButterfly);
        player.WaitUntil(() => story.WinterButterfly.IsIn(WinterButterfly.State.LostAtSeaInLanternFollowingBoatLoop) && player.IsFree);
        AwaitHint("LostAtSeaPart01Fisherman", seconds: 8);
        player.Tap(story.Sail.SailKnots[0]);
        AwaitHint("LostAtSeaPart01FishermanDeparture");
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void The_words_about_the_buds_come_soon_and_hide_none_of_them(bool tapsTheTreeFirst)
    {
        using var game = new Playthrough(new());
        game.Begin(Leg);
        var (player, story) = (game.Player, game.Player.Find<LostAtSeaPart01Scenario>());
        var box = GameMenuGUIController.Instance.HintBox;
        player.WaitUntilFree();
        player.WalkTo("Tree");
        player.WaitUntilFree();
        if (tapsTheTreeFirst) player.Tap(player.Find<SpringTree>());

        // Words that would have to stand low beside the tree's description wait until it has gone.
        var words = LanguageHandler.Instance.CurLocalizationData.Find("LostAtSeaPart01ApricotBranch");
        // The longer limit allows for the tree's description, which has to go before the hint may
        // appear.
        var seconds = tapsTheTreeFirst ? 12 : 7;
        player.WaitUntil(() => box.IsShown && box.Entity.AllInChildren<Label>().Any(label => label.Text == words), seconds);
        player.Idle(1);
        var paper = box.ImageBG.Rect.OnScreen;
        // Each drawn part of a bud is tested by itself, so paper lying over a single part is
        // enough to fail. Parts for which no screen rectangle is found are left out by OnScreen.
        Assert.All(story.SmallPetals, bud => Assert.All(OnScreen(bud.Entity), seen =>
            Assert.False(paper.Overlaps(seen), $"The hint at {paper} lies over {bud.Entity} at {seen}.")));
    }

    [Fact]
    public void BirdsKeepQuietWhileAllOfThemAreCallingAndGoOnAfterwards()
    {
        using var test = new TestWorld();
        var air = new Entity("Air");
        var (bird, birds) = (air.Effect("Bird", Sound.Silence(3)), air.Add<AmbientBirdsSoundEffect>());
        test.Step();
        // The empty list comes first, so the call has to cope with having no bird to choose from
        // before the real one is supplied.
        birds.StartPlayBirdsSounds([], 1, 1, 0.2f);
        birds.StartPlayBirdsSounds([bird], 2, 2, 0.2f);

        // The three waits must be met in order: near the end of the three-second sound, stopped,
        // then playing again. A bird that never resumed would leave the last one unmet.
        test.RunUntil(() => bird.Time > 2.5f);
        test.RunUntil(() => !bird.IsPlaying);
        test.RunUntil(() => bird.IsPlaying);
        Assert.Equal(0.2f, bird.Volume);
    }

    /// <summary>Where the eye sees each part of a thing as it is drawn.</summary>
    private static IEnumerable<Rect> OnScreen(Entity thing) => thing.AllInChildren<Visual>().Where(visual => visual.IsLive)
        .Select(visual => Boxes.OnScreen(Camera.Main!, visual.Bounds)).OfType<Rect>();

    /// <summary>Resumes a game that was saved with the petal in the vase.</summary>
    private static Playthrough OnTheBeach(int seed = 1, WinterButterfly.State butterfly = WinterButterfly.State.LostAtSeaSteadyLoop)
    {
        Save save;
        using (var earlier = new Playthrough(new(seed)))
        {
            earlier.Begin(Leg);
            var states = BehaviorStateTracker.Instance.StateBySceneBehaviorName;
            (states["SequenceTracker"], states["WinterButterfly"]) = ((int)Step.LostAtSeaPetalInVase, (int)butterfly);
            DataIO.SaveProgress();
            save = new(earlier.World);
        }

        // The same seed builds both playthroughs, so a theory's seed governs the resumed game as
        // well as the one that was saved.
        var game = new Playthrough(new(seed), save);
        game.Resume();
        // Callers tap at once, so the helper returns only when the player has control.
        game.Player.WaitUntilFree();
        return game;
    }
}
