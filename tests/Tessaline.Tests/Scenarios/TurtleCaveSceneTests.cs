using Tessaline.Game;
using Tessaline.Playtest;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Tests;

/// <summary>The cave as it is built, entered from the sea bank and walked to its gate.</summary>
public sealed class TurtleCaveSceneTests : IDisposable
{
    private readonly Playthrough game = new(new());

    private Player Player => game.Player;

    public void Dispose() => game.Dispose();

    private TurtleCaveScenario Enter()
    {
        game.Begin(Leg.Named("cave"));
        Player.AwaitSceneStart();
        Player.ReadStory();
        Player.WaitUntilFree();
        return Player.Find<TurtleCaveScenario>();
    }

    private TurtleCaveScenario AtTheGate()
    {
        var story = Enter();
        Player.WalkTo("Tunnel");
        Player.WalkTo("Gate");
        Player.ReadStory();
        Player.Expect(Step.TurtleCaveArrivedAtGate);
        Player.WaitUntilFree();
        return story;
    }

    // The butterfly speaks of the door's five fossils while the film holds still. It held on the lintel, where the glowing fossil
    // and one other showed and her box lay over the rest.
    [Fact]
    public void While_the_butterfly_speaks_at_the_gate_all_five_of_its_fossils_are_in_the_picture_and_clear_of_her_words()
    {
        var story = Enter();
        Player.WalkTo("Tunnel");
        Player.WalkTo("Gate");
        var box = GameMenuGUIController.Instance.StoryBoxDialogue;
        Player.WaitUntil(() => box.IsShown, seconds: 20, what: "the butterfly's words at the gate");
        Player.Idle(1);
        var (camera, words) = (RaycastHandler.Instance.RaycastCamera()!, box.ImageBG.Entity.Rect.OnScreen);
        // Within the bars, which take the top and the bottom of the screen while a film runs.
        var picture = new Rect(new(0, 64), game.World.ScreenSize - new Vector2(0, 64));
        foreach (var fossil in story.TurtleGateFossiles)
        {
            var seen = camera.ToScreen(fossil.Entity.Position).AsVector2();
            Assert.True(camera.Sees(fossil.Entity.Position) && picture.Contains(seen), $"{fossil.Entity} is out of the picture, at {seen}");
            Assert.False(words.Contains(seen), $"{fossil.Entity} lies under the butterfly's words, at {seen}");
        }
    }

    [Fact]
    public void Once_the_pickaxe_is_out_a_tap_on_the_heart_of_an_element_crystal_strikes_the_crystal()
    {
        // Neither the core inside a crystal nor the pickaxe waiting in hand may take the tap meant for the crystal.
        var story = AtTheGate();
        Player.TapUntil(story.DirtPile, () => !story.Pickaxe.IsIn(Pickaxe.State.InDirtPileIdle));
        Player.WaitUntil(() => story.Pickaxe.IsIn(Pickaxe.State.ClickedLoopTimed) && story.Pickaxe.IsAtStart());
        Player.WaitUntilFree();
        (SmallCrystal Crystal, CrystalCore Core)[] elements = [(story.SmallCrystalWood, story.CrystalCoreWood),
            (story.SmallCrystalFire, story.CrystalCoreFire), (story.SmallCrystalEarth, story.CrystalCoreEarth),
            (story.SmallCrystalMetal, story.CrystalCoreMetal)];
        foreach (var (crystal, core) in elements)
        {
            var heart = core.Entity.Position;
            Player.LookAt(heart);
            Player.Idle(1);
            var camera = RaycastHandler.Instance.RaycastCamera()!;
            var seen = camera.ToScreen(heart);
            var hit = Physics.Raycast(camera.RayThrough(new(seen.X, seen.Y)), RaycastHandler.UseRaycastDistance, Layers.Use);
            Assert.True(hit?.Collider.Entity.IsWithin(crystal.Entity) == true, $"The heart of {crystal.Entity} hits {hit?.Collider.Entity}.");
        }
    }

    // With the pickaxe still in the dirt a touch on a crystal only made it ring and told of its core, and once out the pickaxe took
    // five seconds to reach the crystal touched: a newcomer touched five to seven times before one broke. The crystal says what
    // breaks it, and one touch breaks it at once.
    [Fact]
    public void A_crystal_names_the_pickaxe_that_breaks_it_and_once_the_pickaxe_is_out_one_touch_breaks_it_at_once()
    {
        var story = AtTheGate();
        foreach (var crystal in (SmallCrystal[])[story.SmallCrystalFire, story.SmallCrystalMetal])
        {
            Player.WaitUntilFree();
            Player.Tap(crystal);
            Assert.True(Player.HappensWithin(3, () => Boxes.Show("TurtleCaveCrystalTooHard")), $"{crystal.Entity} says nothing of the pickaxe");
        }

        Player.TapUntil(story.DirtPile, () => !story.Pickaxe.IsIn(Pickaxe.State.InDirtPileIdle));
        Player.WaitFor(story.Pickaxe, Pickaxe.State.ClickedLoopTimed);
        foreach (var crystal in (SmallCrystal[])[story.SmallCrystalFire, story.SmallCrystalEarth, story.SmallCrystalMetal])
        {
            // As a person would, the player lets the pickaxe finish its last blow before touching the next crystal.
            Player.WaitFor(story.Pickaxe, Pickaxe.State.ClickedLoopTimed);
            Player.WaitUntilFree();
            Player.Tap(crystal);
            Assert.True(Player.HappensWithin(3, () => crystal.IsIn(SmallCrystal.State.BreakingTransition, SmallCrystal.State.BrokenIdle)),
                $"{crystal.Entity} is not broken three seconds after a touch");
            Assert.False(Boxes.Show("TurtleCaveCrystalTooHard"), "the words still send the player to the pickaxe");
        }
    }

    // In hand, the pickaxe floated between the player and the wood fossil, and hid the very thing that the wood core was to find.
    [Fact]
    public void The_pickaxe_waiting_in_hand_hides_none_of_the_doors_fossils()
    {
        var story = AtTheGate();
        Player.TapUntil(story.DirtPile, () => !story.Pickaxe.IsIn(Pickaxe.State.InDirtPileIdle));
        Player.WaitUntil(() => story.Pickaxe.IsIn(Pickaxe.State.ClickedLoopTimed) && story.Pickaxe.IsAtStart());
        Player.WaitUntilFree();
        Player.LookAt(story.TurtleGate.Entity.Position);
        Player.Idle(1);
        var camera = RaycastHandler.Instance.RaycastCamera()!;
        foreach (var fossil in story.TurtleGateFossiles)
        {
            var seen = camera.ToScreen(fossil.Entity.Position);
            var hit = Physics.Raycast(camera.RayThrough(new(seen.X, seen.Y)), RaycastHandler.UseRaycastDistance, Layers.Use);
            Assert.False(hit?.Collider.Entity.IsWithin(story.Pickaxe.Entity) == true, $"the pickaxe lies over {fossil.Entity}");
        }
    }

    // Let down, the trap sank whole under the black water, and nothing showed where it was to be pulled up again.
    [Fact]
    public void The_baited_trap_let_down_floats_with_its_rim_above_the_water()
    {
        var trap = LetDownTheBaitedTrap();
        Player.Idle(1);
        // The cage stands 0.22 m from its slatted floor to its rim; the line it hangs from rises above that.
        var floor = trap.Entity.Find("Basket")!.Get<Model>()!.Bounds.Min.Y;
        var sunk = Tessaline.Content.TurtleCave.CaveShell.Pool.Y - floor;
        Assert.True(sunk < 0.18f, $"the trap's floor is {sunk:0.00} m under the water");
    }

    // A stranger let the baited trap down and waited by it while the crabs walked in: nothing said that it was to be hauled up again.
    [Fact]
    public void Let_down_the_trap_soon_says_that_it_is_to_be_hauled_up_once_a_crab_is_in()
    {
        var trap = LetDownTheBaitedTrap();
        Assert.True(Player.HappensWithin(10, () => Boxes.Show("TurtleCaveCrabTrapHaul")), "no word of hauling the trap up");

        Player.WaitUntil(() => trap.IsIn(CrabTrap.State.InWaterWithCrab01Loop, CrabTrap.State.InWaterWithCrab02Loop), seconds: 15);
        Player.WaitUntilFree();
        Player.Tap(trap);
        Assert.True(Player.HappensWithin(3, () => !Boxes.Show("TurtleCaveCrabTrapHaul")), "the words stay once it is hauled up");
    }

    /// <summary>Baits the trap at the gate with a clam's coin and lets it down into the water.</summary>
    private CrabTrap LetDownTheBaitedTrap()
    {
        var story = AtTheGate();
        var trap = story.HairyCrabTrap;
        Player.Tap(story.JuicyClams[1]);
        Player.DragOnto(UnitType.Metal, trap);
        Player.WaitFor(trap, CrabTrap.State.WithClamsLoop);
        Player.WaitUntilFree();
        Player.Tap(trap);
        Player.WaitFor(trap, CrabTrap.State.InWaterLoop);
        return trap;
    }

    // A core freed from its crystal drops toward the player, to the crystal's foot: seen from the gate the fire core fell below the
    // edge of the view and the metal core lay under the words that name it. Each lands whole in the view, clear of those words, and
    // the player is then free with it still there.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void A_core_freed_on_dry_land_is_seen_whole_and_clear_of_its_words_where_it_lands(int width, int height)
    {
        game.World.ScreenSize = new(width, height);
        var story = AtTheGate();
        Player.TapUntil(story.DirtPile, () => !story.Pickaxe.IsIn(Pickaxe.State.InDirtPileIdle));
        Player.WaitFor(story.Pickaxe, Pickaxe.State.ClickedLoopTimed);
        Player.WaitUntilFree();
        var screen = new Rect(Vector2.Zero, game.World.ScreenSize);
        (SmallCrystal Crystal, CrystalCore Core, string Words)[] elements = [(story.SmallCrystalFire, story.CrystalCoreFire,
            "TurtleCaveFireCrystalCore"), (story.SmallCrystalMetal, story.CrystalCoreMetal, "TurtleCaveMetalCrystalCore"),
            (story.SmallCrystalEarth, story.CrystalCoreEarth, "TurtleCaveEarthCrystalCore")];
        foreach (var (crystal, core, words) in elements)
        {
            // Turned toward it, but looking straight ahead, as one does who has only turned about to find it.
            Player.LookAt(crystal.Entity.Position with { Y = Camera.Showing!.Entity.Position.Y });
            Player.TapUntil(crystal, () => !core.IsIn(CrystalCore.State.InCrystalLoop, CrystalCore.State.UseInCrystalTransition), pause: 4);
            Player.WaitFor(core, CrystalCore.State.SteadyLoop);
            Assert.True(Boxes.Show(words), $"{core.Entity} lands after its words have gone");
            var (eye, box) = (Camera.Showing!, GameMenuGUIController.Instance.InfoBox.ImageBG.Rect.OnScreen);
            var seen = core.Entity.AllInChildren<Model>().Select(model => Boxes.OnScreen(eye, model.Bounds)).OfType<Rect>()
                .Aggregate((all, each) => new Rect(Vector2.Min(all.Min, each.Min), Vector2.Max(all.Max, each.Max)));
            Assert.True(screen.Contains(seen.Min) && screen.Contains(seen.Max), $"{core.Entity} lands partly out of view, at {seen}");
            Assert.False(seen.Overlaps(box), $"{core.Entity} lands at {seen}, under its words at {box}");
            Player.WaitUntilFree();
            Assert.True(Player.CanSee(core.Entity), $"{core.Entity} is out of sight once the player is free");
        }
    }

    // A core once on its fossil still said that its fossil waited on the door, at a touch on it or on the crystal it came from.
    [Fact]
    public void A_core_on_its_fossil_no_longer_says_that_its_fossil_waits_for_it()
    {
        var story = AtTheGate();
        var (crystal, core) = (story.SmallCrystalMetal, story.CrystalCoreMetal);
        Player.TapUntil(story.DirtPile, () => !story.Pickaxe.IsIn(Pickaxe.State.InDirtPileIdle));
        Player.WaitFor(story.Pickaxe, Pickaxe.State.ClickedLoopTimed);
        Player.WaitUntilFree();
        Player.TapUntil(crystal, () => !core.IsIn(CrystalCore.State.InCrystalLoop, CrystalCore.State.UseInCrystalTransition), pause: 4);
        Player.WaitFor(core, CrystalCore.State.SteadyLoop);
        Player.WaitUntilFree();
        Player.Tap(core);
        Assert.True(Player.HappensWithin(3, () => Boxes.Show("TurtleCaveMetalCrystalCore")), "a core on the sand says where it goes");
        Player.WaitFor(core, CrystalCore.State.OnGateLoop);
        Player.Idle(9);

        foreach (var touched in (Behavior[])[core, crystal])
        {
            Player.Tap(touched);
            Assert.False(Player.HappensWithin(3, () => Boxes.Show("TurtleCaveMetalCrystalCore")), $"{touched.Entity} still sends the core");
        }
    }

    // Out of the dirt, the pickaxe strikes a crystal that is touched; once it was out, nothing said so, nor that the cores go to the
    // door, and a newcomer at the gate was left with a pickaxe in the air and no word.
    [Fact]
    public void Once_the_pickaxe_is_out_a_newcomer_is_told_to_break_the_crystals_until_only_the_sunken_core_is_left()
    {
        var story = AtTheGate();
        Player.TapUntil(story.DirtPile, () => !story.Pickaxe.IsIn(Pickaxe.State.InDirtPileIdle));
        Player.WaitFor(story.Pickaxe, Pickaxe.State.ClickedLoopTimed);
        Player.WaitUntilFree();
        Assert.True(Player.HappensWithin(20, () => Boxes.Show("TurtleCaveCrystalsToBreak")));

        (SmallCrystal Crystal, CrystalCore Core)[] elements = [(story.SmallCrystalWood, story.CrystalCoreWood),
            (story.SmallCrystalFire, story.CrystalCoreFire), (story.SmallCrystalEarth, story.CrystalCoreEarth),
            (story.SmallCrystalMetal, story.CrystalCoreMetal)];
        foreach (var (crystal, core) in elements)
        {
            Player.WaitUntilFree();
            Player.TapUntil(crystal, () => !core.IsIn(CrystalCore.State.InCrystalLoop, CrystalCore.State.UseInCrystalTransition), pause: 4);
            Player.WaitFor(core, CrystalCore.State.SteadyLoop, CrystalCore.State.OverWaterHiddenInWaterIdle);
            if (core.IsIn(CrystalCore.State.OverWaterHiddenInWaterIdle)) continue;
            Player.WaitUntilFree();
            Player.Tap(core);
            Player.WaitFor(core, CrystalCore.State.OnGateLoop);
        }

        Player.WaitUntilFree();
        Assert.Equal(CrystalCore.State.OverWaterHiddenInWaterIdle, story.CrystalCoreWood.CurState);
        Assert.False(Player.HappensWithin(20, () => Boxes.Show("TurtleCaveCrystalsToBreak")));
    }

    // The red crystal stands round to the right by the wall of the hall, out of the gate's view. With every other core on the door,
    // the only words were to touch a coloured crystal by the door, and a newcomer looked in vain from one broken crystal to the next.
    [Fact]
    public void With_only_the_red_crystal_whole_the_words_say_where_it_stands_until_it_breaks()
    {
        var story = AtTheGate();
        Player.TapUntil(story.DirtPile, () => !story.Pickaxe.IsIn(Pickaxe.State.InDirtPileIdle));
        Player.WaitFor(story.Pickaxe, Pickaxe.State.ClickedLoopTimed);
        (SmallCrystal Crystal, CrystalCore Core)[] others = [(story.SmallCrystalEarth, story.CrystalCoreEarth),
            (story.SmallCrystalMetal, story.CrystalCoreMetal), (story.SmallCrystalWood, story.CrystalCoreWood)];
        foreach (var (crystal, core) in others)
        {
            Player.WaitUntilFree();
            Player.TapUntil(crystal, () => !core.IsIn(CrystalCore.State.InCrystalLoop, CrystalCore.State.UseInCrystalTransition), pause: 4);
            Player.WaitFor(core, CrystalCore.State.SteadyLoop, CrystalCore.State.OverWaterHiddenInWaterIdle);
            if (core.IsIn(CrystalCore.State.OverWaterHiddenInWaterIdle))
            {
                Player.WaitFor(story.Otter, Loutre.State.SteadyLoop);
                Player.WaitUntilFree();
                Player.Tap(story.JuicyClams[0]);
                Player.DragOnto(UnitType.Metal, story.Otter);
                Player.WaitFor(core, CrystalCore.State.SteadyLoop);
            }

            Player.WaitUntilFree();
            Player.TapUntil(core, () => core.IsIn(CrystalCore.State.MovingToGateLoopTimed, CrystalCore.State.OnGateLoop));
            Player.WaitFor(core, CrystalCore.State.OnGateLoop);
        }

        if (Player.Node != "Gate") Player.WalkTo("Gate");
        Player.WaitUntilFree();
        string? first = null;
        Player.HappensWithin(30, () => (first = Boxes.Show("TurtleCaveFireCrystalAtTheWall") ? "TurtleCaveFireCrystalAtTheWall"
            : Boxes.Show("TurtleCaveCrystalsToBreak") ? "TurtleCaveCrystalsToBreak" : null) is not null);
        Assert.Equal("TurtleCaveFireCrystalAtTheWall", first);

        var fire = story.CrystalCoreFire;
        Player.TapUntil(story.SmallCrystalFire, () => !fire.IsIn(CrystalCore.State.InCrystalLoop, CrystalCore.State.UseInCrystalTransition),
            pause: 4);
        Player.WaitFor(fire, CrystalCore.State.SteadyLoop);
        Player.WaitUntilFree();
        Assert.False(Player.HappensWithin(20, () => Boxes.Show("TurtleCaveFireCrystalAtTheWall")), "the broken crystal is still sent for");
    }

    // The view follows the sinking wood core to the otter it wakes, and the nudge that then came sent the player to the crystals by
    // the door, behind them, while the otter stood in the picture waiting to be fed.
    [Fact]
    public void A_wood_core_sunk_before_the_others_are_freed_leaves_the_nudge_with_the_otter_until_she_brings_it_ashore()
    {
        var story = AtTheGate();
        Player.TapUntil(story.DirtPile, () => !story.Pickaxe.IsIn(Pickaxe.State.InDirtPileIdle));
        Player.WaitFor(story.Pickaxe, Pickaxe.State.ClickedLoopTimed);
        Player.WaitUntilFree();
        var wood = story.CrystalCoreWood;
        Player.TapUntil(story.SmallCrystalWood, () => !wood.IsIn(CrystalCore.State.InCrystalLoop, CrystalCore.State.UseInCrystalTransition),
            pause: 4);
        Player.WaitFor(wood, CrystalCore.State.OverWaterHiddenInWaterIdle);
        Player.WaitFor(story.Otter, Loutre.State.SteadyLoop);
        Player.WaitUntilFree();

        string? first = null;
        Player.HappensWithin(20, () => (first = Boxes.Show("TurtleCaveCrystalsToBreak") ? "TurtleCaveCrystalsToBreak"
            : Boxes.Show("TurtleCaveWoodCrystalCoreInWater") ? "TurtleCaveWoodCrystalCoreInWater" : null) is not null);
        Assert.Equal("TurtleCaveWoodCrystalCoreInWater", first);
        Assert.False(Player.HappensWithin(10, () => Boxes.Show("TurtleCaveCrystalsToBreak")));
    }

    [Fact]
    public void The_warriors_chest_opened_shows_the_dragon_pearl_scroll()
    {
        var story = AtTheGate();
        Player.TapUntil(story.WarriorChest, () => story.WarriorChest.IsIn(WarriorChest.State.OpenedFullLoop));
        Player.WaitUntil(() => !story.DragonPearlScroll.IsIn(Scroll.State.HiddenIdle), seconds: 5);
    }

    /// <summary>Left while the chest was opening, or with its scroll out, the cave gives the pearl's scroll again on coming back.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pearl_scroll_not_taken_when_the_cave_was_left_comes_out_of_the_chest_again(bool quit)
    {
        var story = AtTheGate();
        Player.Tap(story.WarriorChest);
        Player.WaitFor(story.WarriorChest, WarriorChest.State.OpenedFullLoop);
        if (quit) Player.WaitUntil(() => story.DragonPearlScroll.IsOnShow, seconds: 5);
        Assert.Equal(quit, story.DragonPearlScroll.IsOnShow);

        var resumed = game;
        if (quit)
        {
            resumed = new Playthrough(new(), new Save(game.World));
            resumed.Resume();
        }
        else
        {
            BehaviorsSaveTemp.Instance.SaveAllTempObject();
            game.World.Scenes.Load(SceneNames.TurtleCave);
        }

        using var _ = quit ? resumed : null;
        resumed.Player.AwaitSceneStart();
        resumed.Player.WaitUntilFree();
        var again = resumed.Player.Find<TurtleCaveScenario>();
        TurtleCaveLegs.OpenTheChest(resumed.Player, again);
        Assert.Equal(Scroll.State.CollectedIdle, again.DragonPearlScroll.CurState);
    }

    /// <summary>The look at the otter's meal holds the player only where the otter can be seen: from the gate.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_otter_eating_is_watched_from_the_gate_and_leaves_a_player_elsewhere_free(bool atTheGate)
    {
        var story = atTheGate ? AtTheGate() : Enter();
        story.CrystalCoreWood.CurState = CrystalCore.State.OverWaterHiddenInWaterIdle;
        story.Otter.CurState = Loutre.State.SteadyLoop;
        Player.Idle(0.5f);
        story.Otter.ActionOnCombination(UnitType.Metal);
        Player.Idle(2.5f);
        Assert.Equal(atTheGate ? "Gate" : "Start", Player.Node);
        Assert.Equal(atTheGate, PlayerController.Instance.IsLocked);
        Assert.Equal(atTheGate, ScreenEffectController.Instance.IsBlackBarsEnabled);
    }

    // Fed, the otter dives for the sunken wood core and lays it on the shore. Walked away from before she came up with it, the shore
    // was put out of sight with the core held by her under the water, and it was never seen again; left for the map, the cave came
    // back with the core lost the same way. Either way the gate could not be opened.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_wood_core_the_otter_dives_for_lies_on_the_shore_when_the_player_comes_back(bool leavesTheCave)
    {
        var story = AtTheGate();
        var wood = story.CrystalCoreWood;
        wood.CurState = CrystalCore.State.OverWaterHiddenInWaterIdle;
        story.Otter.CurState = Loutre.State.SteadyLoop;
        Player.Idle(0.5f);
        if (leavesTheCave)
        {
            story.Otter.ActionOnCombination(UnitType.Metal);
            Player.WaitFor(wood, CrystalCore.State.HiddenIdle);
            BehaviorsSaveTemp.Instance.SaveAllTempObject();
            game.World.Scenes.Load(SceneNames.TurtleCave);
            Player.AwaitSceneStart();
            story = Player.Find<TurtleCaveScenario>();
            wood = story.CrystalCoreWood;
            Player.WaitUntilFree();
            Player.WalkTo("Tunnel");
            Player.WalkTo("Gate");
        }
        else
        {
            Player.SetOutFor("Tunnel");
            Player.WaitUntil(() => Player.Node is null, what: "setting out");
            story.Otter.ActionOnCombination(UnitType.Metal);
            Player.WaitUntil(() => Player.Node == "Tunnel", what: "the tunnel");
            Player.Idle(8);
            Player.WalkTo("Gate");
        }

        Player.WaitUntilFree();
        Player.WaitFor(wood, CrystalCore.State.SteadyLoop);
        Player.TapUntil(wood, () => wood.IsIn(CrystalCore.State.MovingToGateLoopTimed, CrystalCore.State.OnGateLoop));
        Player.WaitFor(wood, CrystalCore.State.OnGateLoop);
    }

    // Laid on the shore before a player at the gate, the wood core was shown behind the bars until it was touched; nothing said to
    // touch it, and a player who took the bars for a film stood waiting for it to end.
    [Fact]
    public void The_wood_core_laid_on_the_shore_is_shown_and_then_left_to_a_free_player()
    {
        var story = AtTheGate();
        var wood = story.CrystalCoreWood;
        wood.CurState = CrystalCore.State.OverWaterHiddenInWaterIdle;
        story.Otter.CurState = Loutre.State.SteadyLoop;
        Player.Idle(0.5f);
        story.Otter.ActionOnCombination(UnitType.Metal);
        Player.WaitFor(wood, CrystalCore.State.SteadyLoop);
        Player.Idle(1);
        Assert.True(ScreenEffectController.Instance.IsBlackBarsEnabled, "The core ashore is shown.");
        Player.WaitUntil(() => !PlayerController.Instance.IsLocked && !ScreenEffectController.Instance.IsBlackBarsEnabled, seconds: 8,
            what: "the player let go with the core ashore");
        Assert.Equal(CrystalCore.State.SteadyLoop, wood.CurState);
        Assert.True(Player.CanSee(wood.Entity), "The core stays in view.");
        Player.TapUntil(wood, () => wood.IsIn(CrystalCore.State.MovingToGateLoopTimed, CrystalCore.State.OnGateLoop));
        Player.WaitFor(wood, CrystalCore.State.OnGateLoop);
    }

    // A coin that lands while the heap is out of sight (a player walking off toward the gate as it falls) was kept as landed while
    // the heap, not saved out of sight, was kept one coin short; come back to, the cave could never fill it.
    [Fact]
    public void Come_back_to_the_cave_the_heap_holds_every_coin_that_landed_in_it()
    {
        var story = Enter();
        Player.WalkTo("Tunnel");
        Player.WaitUntilFree();
        foreach (var coin in story.Coins.Take(3)) coin.CurState = Coin.State.HiddenIdle;
        foreach (var bat in story.Bats.Where(bat => bat.CurCoin.IsIn(Coin.State.HiddenIdle))) bat.CurState = Bat.State.HangingLoop;
        story.CoinPile.CurState = CoinPile.State.TwoCoinsIdle;
        Player.Idle(0.5f);

        BehaviorsSaveTemp.Instance.SaveAllTempObject();
        game.World.Scenes.Load(SceneNames.TurtleCave);
        Player.AwaitSceneStart();
        story = Player.Find<TurtleCaveScenario>();
        Assert.Equal(3, story.Coins.Count(coin => coin.IsIn(Coin.State.HiddenIdle)));
        Player.WaitUntilFree();
        Player.WalkTo("Tunnel");
        Player.WaitUntilFree();
        Assert.Equal(CoinPile.State.ThreeCoinsIdle, story.CoinPile.CurState);
        TurtleCaveLegs.FillThePile(Player, story);
        Assert.Equal(Scroll.State.CollectedIdle, story.CosmicBatScroll.CurState);
    }

    [Fact]
    public void The_trap_in_the_water_calls_the_crabs_and_pulled_out_sends_the_rest_home()
    {
        var story = AtTheGate();
        var trap = story.HairyCrabTrap;
        trap.CurState = CrabTrap.State.WithClamsLoop;
        Player.Idle(0.5f);
        trap.ActionOnUse();
        Player.WaitUntil(() => trap.IsIn(CrabTrap.State.InWaterWithCrab01Loop, CrabTrap.State.InWaterWithCrab02Loop), seconds: 15);
        Assert.Equal(trap.CurState == CrabTrap.State.InWaterWithCrab01Loop ? 1 : 2, trap.NumberCrabInTrap);

        trap.ActionOnUse();
        Player.WaitUntil(() => story.Crabs.All(crab => crab.IsIn(Crab.State.TurtleCaveHiddenIdle)), seconds: 10);
        Player.WaitUntil(() => trap.IsIn(CrabTrap.State.WithCrab01Loop, CrabTrap.State.WithCrab02Loop, CrabTrap.State.WithCrab03Loop));
        Assert.Equal(trap.NumberCrabInTrap, (int)trap.CurState - (int)CrabTrap.State.WithCrab01Loop + 1);
    }

    /// <summary>A trap left lying in the water calls the crabs when the cave is come back to, from the lair as from the sea bank.</summary>
    [Theory]
    [InlineData(SceneNames.TurtleCaveLair, "Gate")]
    [InlineData(SceneNames.SeaBank, "Start")]
    public void A_trap_left_in_the_water_calls_the_crabs_when_the_cave_is_entered_again(string from, string node)
    {
        var story = AtTheGate();
        story.HairyCrabTrap.CurState = CrabTrap.State.WithClamsLoop;
        Player.Idle(0.5f);
        story.HairyCrabTrap.ActionOnUse();
        Player.WaitFor(story.HairyCrabTrap, CrabTrap.State.InWaterLoop);

        BehaviorsSaveTemp.Instance.SaveAllTempObject();
        SceneLoading.Instance.PreviousGameScene = from;
        game.World.Scenes.Load(SceneNames.TurtleCave);
        Player.AwaitSceneStart();
        Player.WaitUntilFree();
        Assert.Equal(node, Player.Node);
        if (node != "Gate")
        {
            Player.WalkTo("Tunnel");
            Player.WalkTo("Gate");
        }

        var trap = Player.Find<TurtleCaveScenario>().HairyCrabTrap;
        Player.WaitUntil(() => trap.IsIn(CrabTrap.State.InWaterWithCrab01Loop, CrabTrap.State.InWaterWithCrab02Loop,
            CrabTrap.State.InWaterWithCrab03Loop), seconds: 15);
    }

    // Once the turtle has swum out to the sea bank, a later visit finds the gate open but no way through the water door: she is not
    // asleep in there to be woken a second time.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_lair_door_stays_shut_once_the_turtle_is_out_of_her_lair(bool turtleIsOut)
    {
        TurtleCaveLegs.SeedArrival();
        DataIO.SaveCurrentChapter(Chapter.Four);
        DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.TurtleOutOfItsLair, turtleIsOut);
        game.Resume();
        Player.WaitUntilFree();
        var story = Player.Find<TurtleCaveScenario>();
        Player.Expect(Step.TurtleCaveLastStoryPlayed);
        Assert.Equal("Gate", Player.Node);
        Assert.Equal(!turtleIsOut, story.ToLairTeleporter.Entity.Active);
    }

    // The arrival at the gate saves before the tracker has written the step that the arrival earns. A game quit at that moment came
    // back at the cave's mouth, with the butterfly flying in to tell her first words over again.
    [Fact]
    public void Every_save_taken_at_the_gate_reopens_there_with_the_butterfly_past_her_first_words()
    {
        var saves = new List<Save>();
        game.Saved += () => saves.Add(new(game.World));
        Enter();
        Player.WalkTo("Tunnel");
        Player.WalkTo("Gate");
        Player.ReadStory();
        Player.WaitUntilFree();

        var atTheGate = saves.Where(save => save.Place == "Gate").DistinctBy(save => save.Fingerprint).ToList();
        Assert.NotEmpty(atTheGate);
        foreach (var save in atTheGate)
        {
            using var resumed = new Playthrough(new(), save);
            resumed.Resume();
            resumed.Player.Idle(0.5f);
            var again = resumed.Player.Find<TurtleCaveScenario>();
            Assert.Equal(Step.TurtleCaveArrivedAtGate, again.SequenceTracker.CurState);
            Assert.Equal("Gate", resumed.Player.Node);
            Assert.NotEqual(WinterButterfly.State.TurtleCaveFlyingToFirstCrosswayLoopTimed, again.WinterButterfly.CurState);
        }
    }
}
