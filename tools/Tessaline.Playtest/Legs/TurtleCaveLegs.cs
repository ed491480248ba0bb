using Core = Tessaline.Game.CrystalCore.State;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Playtest;

/// <summary>
/// The turtle cave: in behind the butterfly, the turtle's scream at its gate, the pickaxe out of the dirt, four crystals broken, the
/// sunken core fetched by the otter, the gate lit and opened, the butterfly's two stories, and the door into the lair.
/// </summary>
public sealed class TurtleCaveLeg() : Leg("cave", order: 140, SceneNames.TurtleCave, SceneNames.ChapterMenu)
{
    public override void Seed() => TurtleCaveLegs.SeedArrival();

    public override void Play(Player player)
    {
        if (player.Scene == SceneNames.ChapterMenu && DataIO.TryGetChapterData().CurrentChapter < Chapter.Four)
        {
            player.CollectAndPassChapterScreen(Chapter.Three);
        }
        if (player.Scene == SceneNames.TurtleCave)
        {
            var story = player.Find<TurtleCaveScenario>();
            if (player.StoryStep == Step.TurtleCaveEntranceButterflyJustEntered) TurtleCaveLegs.FollowTheButterflyIn(player);
            if (player.StoryStep == Step.TurtleCaveArrivedAtGate) TurtleCaveLegs.OpenTheGate(player, story, TurtleCaveLegs.GateOrder);
            if (player.StoryStep == Step.TurtleCaveGateOpenedEnd) player.ReadStory();
            player.Expect(Step.TurtleCaveLastStoryPlayed);
            TurtleCaveLegs.HearTheWaterDoor(player, story);
            TurtleCaveLegs.GoIntoTheLair(player);
        }

        player.ExpectScene(SceneNames.ChapterMenu, SceneNames.TurtleCaveLair);
        if (player.Scene == SceneNames.TurtleCaveLair) return;
        player.WaitUntil(() => player.IsOffered<ChapterExitButton>());
        player.Picture("the fourth chapter");
        player.Expect(DataIO.TryGetChapterData().CurrentChapter == Chapter.Four);
    }
}

/// <summary>
/// The cave's side puzzles: the warriors' chest, the cores carried in another order, the crab trap baited with a clam and the otter
/// fed a crab's Fire for its scroll, the bats' coins and their scroll, and then back out to the sea bank.
/// </summary>
public sealed class TurtleCaveSidesLeg() : Leg("cave-sides", order: null, SceneNames.TurtleCave, SceneNames.SeaBank)
{
    public override void Seed() => TurtleCaveLegs.SeedArrival();

    public override void Play(Player player)
    {
        if (player.Scene == SceneNames.TurtleCave)
        {
            var story = player.Find<TurtleCaveScenario>();
            if (player.StoryStep == Step.TurtleCaveEntranceButterflyJustEntered) TurtleCaveLegs.FollowTheButterflyIn(player);
            TurtleCaveLegs.TakeTheScrollsInSight(player, story);
            TurtleCaveLegs.OpenTheChest(player, story);
            if (player.StoryStep == Step.TurtleCaveArrivedAtGate)
            {
                TurtleCaveLegs.OpenTheGate(player, story, [story.CrystalCoreMetal, story.CrystalCoreEarth, story.CrystalCoreWood,
                    story.CrystalCoreFire]);
            }

            if (player.StoryStep == Step.TurtleCaveGateOpenedEnd) player.ReadStory();
            player.Expect(Step.TurtleCaveLastStoryPlayed);
            TurtleCaveLegs.CatchACrab(player, story);
            TurtleCaveLegs.FillThePile(player, story);
            player.WaitUntilFree();
            if (player.Node != "Start") player.WalkTo("Start");
            player.WaitUntilFree();
            player.Picture("the way back to the sea bank");
            player.TakeExit("ToTheSeaBank");
        }

        player.ExpectScene(SceneNames.SeaBank);
        player.WaitUntilFree();
        player.Picture("the sea bank, from the cave");
    }
}

/// <summary>The steps that the cave's legs share.</summary>
public static class TurtleCaveLegs
{
    /// <summary>The first leg carries the cores in the order of the fossils round the door.</summary>
    public static CrystalCore[] GateOrder(TurtleCaveScenario story) =>
        [story.CrystalCoreWood, story.CrystalCoreFire, story.CrystalCoreEarth, story.CrystalCoreMetal];

    /// <summary>A scroll that a resumed visit shows at once holds the view until it is taken.</summary>
    public static void TakeTheScrollsInSight(Player player, TurtleCaveScenario story)
    {
        player.Idle(1);
        foreach (var scroll in new[] { story.SeaOtterScroll, story.CosmicBatScroll, story.DragonPearlScroll })
        {
            if (scroll.IsIn(Scroll.State.HiddenIdle, Scroll.State.CollectedIdle)) continue;
            // One left lying when random play walked away from it waits out of sight until the player is back where it lies.
            if (scroll.IsIn(Scroll.State.PuzzleCompletedNotCollectedHiddenIdle) && scroll.EnableRequiredCrossway is { } node
                && player.Node != node.Name)
            {
                player.WaitUntilFree();
                player.WalkTo(node.Name);
            }

            player.CollectScroll(scroll);
        }
    }

    public static void SeedArrival()
    {
        SaveFiles.Constants.Write(new() { CurrentScene = SceneNames.TurtleCave, PreviousScene = SceneNames.SeaBank });
        DataIO.SaveCurrentChapter(Chapter.Three);
        DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.CaveEntranceReachedByButterfly, true);
    }

    // Waiting to be free reads whatever story comes up first, so this also serves a visit whose entrance story is already told.
    public static void FollowTheButterflyIn(Player player)
    {
        player.Idle(1.5f);
        player.Picture("the butterfly comes in");
        player.WaitUntilFree();
        player.Picture("the cave's mouth");
        if (player.Node == "Start") player.WalkTo("Tunnel");
        player.WaitUntilFree();
        player.Picture("the bats of the tunnel");
        player.WalkTo("Gate");
        player.Idle(4);
        player.Picture("the turtle screams behind its gate");
        player.WaitUntilFree();
        player.Expect(Step.TurtleCaveArrivedAtGate);
        player.Picture("the turtle's gate");
    }

    public static void OpenTheGate(Player player, TurtleCaveScenario story, Func<TurtleCaveScenario, CrystalCore[]> order) =>
        OpenTheGate(player, story, order(story));

    public static void OpenTheGate(Player player, TurtleCaveScenario story, CrystalCore[] order)
    {
        player.WaitUntilFree();
        if (player.Node != "Gate") player.WalkTo("Gate");
        FreeThePickaxe(player, story);
        (SmallCrystal Crystal, CrystalCore Core)[] elements = [(story.SmallCrystalWood, story.CrystalCoreWood),
            (story.SmallCrystalFire, story.CrystalCoreFire), (story.SmallCrystalEarth, story.CrystalCoreEarth),
            (story.SmallCrystalMetal, story.CrystalCoreMetal)];
        foreach (var (crystal, core) in elements.Where(element => element.Core.IsIn(Core.InCrystalLoop)))
        {
            player.WaitUntilFree();
            player.TapUntil(crystal, () => !core.IsIn(Core.InCrystalLoop, Core.UseInCrystalTransition), pause: 4);
            player.Idle(1);
            player.Picture($"the {crystal.Name} breaks");
            player.WaitFor(core, Core.SteadyLoop, Core.OverWaterHiddenInWaterIdle, Core.OnGateLoop);
        }

        foreach (var core in order.Where(core => !core.IsIn(Core.OnGateLoop, Core.MovingToGateLoopTimed)))
        {
            if (core == story.CrystalCoreWood && !core.IsIn(Core.SteadyLoop))
            {
                FeedTheOtter(player, story);
                continue;
            }

            player.WaitUntilFree();
            player.WaitFor(core, Core.SteadyLoop);
            player.Tap(core);
            player.WaitFor(core, Core.OnGateLoop);
            player.Idle(0.5f);
            player.Picture($"the {core.Name} lights its fossil");
        }

        player.Expect(Step.TurtleCaveGateOpenedEnd);
        player.Idle(4);
        player.Picture("the gate opens");
        player.ReadStory();
        player.Expect(Step.TurtleCaveLastStoryPlayed);
    }

    private static void FreeThePickaxe(Player player, TurtleCaveScenario story)
    {
        if (!story.Pickaxe.IsIn(Pickaxe.State.InDirtPileIdle)) return;
        player.WaitUntilFree();
        player.Picture("the pickaxe in the dirt");
        player.TapUntil(story.DirtPile, () => !story.Pickaxe.IsIn(Pickaxe.State.InDirtPileIdle));
        player.WaitFor(story.Pickaxe, Pickaxe.State.ClickedLoopTimed);
        player.WaitUntilFree();
        player.Picture("the pickaxe is free");
    }

    // The core that sank: a clam's Metal wakes the otter's appetite, it dives for the core and lays it on the shore, and the player,
    // who is shown it there, carries it to the gate at once.
    private static void FeedTheOtter(Player player, TurtleCaveScenario story)
    {
        var wood = story.CrystalCoreWood;
        player.WaitFor(story.Otter, Loutre.State.SteadyLoop);
        player.WaitUntilFree();
        player.Picture("the otter is awake");
        TakeMetal(player, story.JuicyClams[0]);
        player.DragOnto(UnitType.Metal, story.Otter);
        player.WaitFor(wood, Core.SteadyLoop);
        player.Idle(1);
        player.Picture("the otter brings the core ashore");
        player.TapUntil(wood, () => wood.IsIn(Core.MovingToGateLoopTimed, Core.OnGateLoop));
        player.WaitFor(wood, Core.OnGateLoop);
        player.Idle(0.5f);
        player.Picture("the wood core lights its fossil");
    }

    // Metal that random play took from a clam and left lying is carried as it is, for it lies where the clams are tapped.
    private static void TakeMetal(Player player, JuicyClams clams)
    {
        if (player.UnitInPlay(UnitType.Metal) is null) player.Tap(clams);
    }

    public static void HearTheWaterDoor(Player player, TurtleCaveScenario story)
    {
        player.WaitUntilFree();
        player.WaitFor(story.WinterButterfly, WinterButterfly.State.TurtleCaveOnTurtleGateLoop);
        player.Tap(story.WinterButterfly);
        player.ReadStory();
        player.WaitUntilFree();
        player.Picture("the open gate");
    }

    public static void GoIntoTheLair(Player player)
    {
        player.WaitUntilFree();
        player.TakeExit("IntoTheLair");
        player.Idle(3);
        player.Picture("into the lair");
    }

    public static void OpenTheChest(Player player, TurtleCaveScenario story)
    {
        player.WaitUntilFree();
        if (player.Node != "Gate") player.WalkTo("Gate");
        player.WaitUntilFree();
        if (story.DragonPearlScroll.IsIn(Scroll.State.CollectedIdle)) return;
        player.TapUntil(story.WarriorChest, () => story.WarriorChest.IsIn(WarriorChest.State.OpenedFullLoop));
        player.Picture("the warriors' chest");
        player.CollectScroll(story.DragonPearlScroll);
    }

    // A clam's Metal baits the trap; in the water it calls the crabs out of the sand; pulled out, a crab comes out as Fire, which the
    // otter takes in exchange for its scroll.
    public static void CatchACrab(Player player, TurtleCaveScenario story)
    {
        if (story.SeaOtterScroll.IsIn(Scroll.State.CollectedIdle)) return;
        var trap = story.HairyCrabTrap;
        player.WaitUntilFree();
        if (trap.IsIn(CrabTrap.State.EmptyIdle))
        {
            TakeMetal(player, story.JuicyClams[1]);
            player.DragOnto(UnitType.Metal, trap);
            player.WaitFor(trap, CrabTrap.State.WithClamsLoop);
        }

        // Crabs brought back as Fire count as caught again, so after random play the trap may already hold some, in the water or out.
        CrabTrap.State[] outWithCrabs = [CrabTrap.State.WithCrab01Loop, CrabTrap.State.WithCrab02Loop, CrabTrap.State.WithCrab03Loop];
        if (!trap.IsIn(outWithCrabs))
        {
            CrabTrap.State[] inWaterWithCrabs =
                [CrabTrap.State.InWaterWithCrab01Loop, CrabTrap.State.InWaterWithCrab02Loop, CrabTrap.State.InWaterWithCrab03Loop];
            if (trap.IsIn(CrabTrap.State.WithClamsLoop)) player.Tap(trap);

            // A trap that random play left in the water while the crabs stayed under the sand is pulled out and lowered again, which
            // calls them, as a player would who waits in vain.
            if (trap.IsIn(CrabTrap.State.InWaterLoop) && !player.HappensWithin(30, () => trap.IsIn(inWaterWithCrabs)))
            {
                player.WaitUntilFree();
                player.Tap(trap);
                player.WaitFor(trap, CrabTrap.State.WithClamsLoop);
                player.WaitUntilFree();
                player.Tap(trap);
            }

            player.WaitFor(trap, inWaterWithCrabs);
            player.Picture("a crab in the trap");
            player.WaitUntilFree();
            player.Tap(trap);
            player.WaitFor(trap, outWithCrabs);
        }

        player.WaitUntilFree();
        player.Tap(trap);
        player.DragOnto(UnitType.Fire, story.Otter);
        player.CollectScroll(story.SeaOtterScroll);
    }

    public static void FillThePile(Player player, TurtleCaveScenario story)
    {
        if (story.CosmicBatScroll.IsIn(Scroll.State.CollectedIdle)) return;
        player.WaitUntilFree();
        if (player.Node != "Tunnel") player.WalkTo("Tunnel");
        foreach (var bat in story.Bats.Where(bat => bat.IsIn(Bat.State.HangingWithCoinLoop)))
        {
            // The bats hang one behind another and sway: a tap that meets a bat in front wakes that one, so tap again.
            player.WaitUntilFree();
            player.TapUntil(bat, () => !bat.IsIn(Bat.State.HangingWithCoinLoop));
            player.WaitFor(bat.CurCoin, Coin.State.HiddenIdle);
        }

        player.Picture("the coin pile is full");
        player.CollectScroll(story.CosmicBatScroll);
        player.WaitFor(story.CoinPile, CoinPile.State.ExplodedColliderOnIdle);
        player.WaitUntilFree();
        player.Picture("the coin pile bursts");
    }
}
