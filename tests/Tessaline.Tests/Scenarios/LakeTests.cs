using Tessaline.Game;
using Tessaline.Playtest;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Tests;

public sealed class LakeTests
{
    public static TheoryData<Step, bool, int, string, Step, int, string> Reconciled => new()
    {
        // The tea not yet drunk takes a save from further on back to the frozen lake, and the chapter back to the fifth.
        { Step.LakeNPCFished, false, Chapter.Six, SceneNames.SeaBank, Step.LakeStartFishermanInKiosk, Chapter.Five, "SeaBankSide" },
        { Step.LakeStartFishermanInKiosk, false, Chapter.Seven, SceneNames.SeaBank, Step.LakeStartFishermanInKiosk, Chapter.Five, "SeaBankSide" },
        { Step.LakeStartFishermanInKiosk, false, Chapter.Four, SceneNames.SeaBank, Step.LakeStartFishermanInKiosk, Chapter.Four, "SeaBankSide" },
        // The tea drunk moves a frozen lake on, and the first load of a run starts at the kiosk, where the fisherman speaks.
        { Step.LakeStartFishermanInKiosk, true, Chapter.Four, SceneNames.Kiosk, Step.LakeTeaCeremonyDone, Chapter.Six, "KioskSide" },
        { Step.LakeStartFishermanInKiosk, true, Chapter.Five, SceneNames.SeaBank, Step.LakeTeaCeremonyDone, Chapter.Six, "KioskSide" },
    };

    // The footprints lead straight round, but the shore can be walked the other way too, by the fishing place and the falls: by every
    // way the walk ends facing the gate, which once stood behind a player who came the long way.
    [Theory]
    [InlineData("")]
    [InlineData("FishingSpot")]
    [InlineData("FishingSpot Waterfall")]
    public void Beside_the_fisherman_at_the_frozen_lake_the_player_is_shown_the_gate_and_not_sent_across_the_lake(string byWay)
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("lake-frozen"));
        var player = game.Player;
        if (player.Scene == SceneNames.ChapterMenu) player.CollectAndPassChapterScreen(Chapter.Five);
        player.AwaitSceneStart();
        player.WaitUntilFree();
        Assert.True(player.HappensWithin(16, () => Boxes.Show("LakeFishermanWaitingInKiosk")));

        foreach (var node in byWay.Split(' ', StringSplitOptions.RemoveEmptyEntries)) player.WalkTo(node);
        player.WalkTo("KioskSide");
        if (player.IsToldWithin(6, "LakeReflectionStory")) player.ReadStory();
        player.WaitUntilFree();
        // The walk ends facing the gate that the hint speaks of, with its button in view: the ice lay ahead, and the gate behind.
        var gate = player.Find<SceneTeleportation>("ToTheKiosk").UIWorldAnchor;
        Assert.Contains(player.World.FindAll<UIButton>(), button => button.CurUIWorldAnchor == gate && button is SceneTeleportationButton
            && player.PixelOf(button.ButtonComponent) is not null);
        Assert.True(player.HappensWithin(12, () => Boxes.Show("LakeFishermanByTheGate")));
        Assert.False(Boxes.Show("LakeFishermanWaitingInKiosk"));
        // A tap on him says what the hint at the top says: the line moves to the box below and is not printed twice.
        player.Tap(player.Find<LakeScenario>().Fisherman);
        var (above, below) = (GameMenuGUIController.Instance.HintBox, GameMenuGUIController.Instance.InfoBox);
        Assert.True(player.HappensWithin(3, () => below.IsShown && below.ProText!.Text == LanguageHandler.Translate("LakeFishermanByTheGate", "")));
        Assert.True(player.HappensWithin(1, () => !above.IsShown));
        Assert.False(Boxes.Show("LakeFishermanWaitingInKiosk"));
    }

    // Found, the claw holds the bars in until the ice is open, and the words that say how to use it waited for the bars to go: a
    // newcomer who did not touch it at once sat under the bars with nothing said.
    [Fact]
    public void Under_the_bars_beside_the_found_claw_the_player_is_told_to_raise_it_and_strike()
    {
        using var game = AtTheFishingPlaceAfterTheTea();
        var (player, claw) = (game.Player, FindTheClaw(game.Player));
        Assert.False(player.IsFree);
        Assert.True(player.HappensWithin(12, () => Boxes.Show("LakeWhiteTigerClaw")));
    }

    // Only the third blow opened the hole, and the first two left the ice as it was: a newcomer, seeing nothing come of them,
    // stopped after the second. Each blow leaves more of itself in the ice where the hole is to open.
    [Fact]
    public void Each_blow_of_the_claw_leaves_more_cracks_in_the_ice_than_the_one_before()
    {
        using var game = AtTheFishingPlaceAfterTheTea();
        var (player, claw) = (game.Player, FindTheClaw(game.Player));
        var ice = claw.Entity.Part(Motion.Body).Children.Where(part => part.Name != "Claw" && part.Get<Model>() is not null);
        int Cracks() => ice.Count(part => part.WorldOpacity > 0.5f);
        player.TapUntil(claw, () => claw.IsIn(TigerClaw.State.PreparedLoop01));
        Assert.Equal(0, Cracks());

        foreach (var (ready, cracks) in ((TigerClaw.State, int)[])[(TigerClaw.State.PreparedLoop02, 1), (TigerClaw.State.PreparedLoop03, 2)])
        {
            player.Tap(claw);
            player.WaitFor(claw, ready);
            Assert.Equal(cracks, Cracks());
        }
    }

    // From the kiosk side three ways go off round the shore, and their footprints looked alike: a newcomer could not tell which
    // led to the fisherman. Under each footprint a board shows where it leads, and no two boards are the same.
    [Fact]
    public void Every_way_from_the_kiosk_side_has_a_board_of_its_own_under_its_footprints()
    {
        using var game = Arrive(SceneNames.Kiosk, Step.LakeTeaCeremonyDone, Chapter.Six, teaDrunk: true);
        var (player, story) = (game.Player, game.Player.Find<LakeScenario>());
        var boards = player.World.FindAll<Card>().Where(card => card.Entity.Name == "Board").ToArray();
        var offers = player.World.FindAll<PlayerMovement>().Where(offer => offer.RequiredCrossway == story.KioskCrossway).ToArray();
        Assert.Equal(3, offers.Length);
        var under = offers.Select(offer => boards.SingleOrDefault(card => Vector3.Distance(card.Entity.Position + Vector3.UnitY * 0.3f,
            offer.UIWorldAnchor.Entity.Position) < 0.3f)).ToArray();
        Assert.All(under.Zip(offers), pair => Assert.True(pair.First is not null, $"no board under the way to {pair.Second.PlayerPath.EndCrossway}"));
        Assert.Equal(offers.Length, under.Select(card => card!.Picture).Distinct().Count());
    }

    // The fisherman says his claw is among the buds, which lie behind the fishing place; the footprints home were drawn over the
    // forsythia, and a stranger who turned to look took them and walked to the far shore. Turned to any bed there, no walk lies on it.
    [Fact]
    public void Turned_to_the_flower_beds_behind_the_fishing_place_the_player_sees_no_footprints_over_them()
    {
        using var game = AtTheFishingPlaceAfterTheTea();
        var (player, story) = (game.Player, game.Player.Find<LakeScenario>());
        Assert.Equal("FishingSpot", player.Node);
        foreach (var bed in story.FlowerBedsPool01)
        {
            player.LookAt(bed.Entity.Position);
            player.Idle(1);
            var eye = Camera.Showing!;
            var seen = Boxes.OnScreen(eye, Bounds.Around(bed.Entity.Position + Vector3.UnitY * 0.3f, new(1.2f, 0.6f, 1.2f)));
            Assert.NotNull(seen);
            var walks = player.World.FindAll<UIButton>().Where(button => button is PlayerMovementButton
                && player.PixelOf(button.ButtonComponent) is not null).Select(button => button.RectTransform.OnScreen);
            Assert.All(walks, walk => Assert.False(walk.Overlaps(seen.Value), $"footprints at {walk} lie over {bed.Entity.Name} at {seen}"));
        }
    }

    // A touch on each bed by the fishing place in turn, until the claw comes out of one; then the fisherman's words on it.
    private static TigerClaw FindTheClaw(Player player)
    {
        var story = player.Find<LakeScenario>();
        var claw = story.TigerClaw;
        foreach (var bed in story.FlowerBedsPool01.Reverse())
        {
            player.WaitUntilFree();
            player.Tap(bed);
            if (player.HappensWithin(3, () => !claw.IsIn(TigerClaw.State.HiddenInBushIdle))) break;
        }

        player.ReadStory();
        player.WaitFor(claw, TigerClaw.State.SteadyLoop);
        return claw;
    }

    // He says his claw is among the buds, and the buds lie on the bank behind the fishing place, where nothing drew the eye: a
    // stranger turned about the shore a long time. From the fishing place the claw's tip glints among the forsythia buds until it
    // is found, and the hint says where the buds are.
    [Fact]
    public void From_the_fishing_place_the_lost_claw_glints_among_the_forsythia_buds_until_it_is_found()
    {
        using var game = AtTheFishingPlaceAfterTheTea();
        var (player, story) = (game.Player, game.Player.Find<LakeScenario>());
        var bed = Assert.Single(story.FlowerBedsPool01, bed => bed.HasClaw);
        var glint = story.TigerClaw.Entity.Part("Glint");
        Assert.True(story.TigerClaw.IsIn(TigerClaw.State.HiddenInBushIdle));
        var apart = glint.Position - bed.Entity.Position;
        Assert.InRange(new Vector2(apart.X, apart.Z).Length(), 0, 0.5f);
        player.LookAt(bed.Entity.Position);
        Assert.True(player.HappensWithin(3, () => glint.WorldOpacity > 0.6f));
        Assert.True(player.HappensWithin(3, () => glint.WorldOpacity < 0.4f), "the glint does not come and go");
        Assert.True(Camera.Showing!.ToScreen(glint.Position) is { Z: > 0 } pixel
            && new Rect(Vector2.Zero, player.World.ScreenSize).Contains(pixel.AsVector2()));

        player.Tap(bed);
        player.WaitUntil(() => story.TigerClaw.IsIn(TigerClaw.State.DiscoveredStoryLoop), 10);
        Assert.Equal(0, glint.WorldOpacity, 0.01f);
    }

    // Told that his claw was among the buds, a stranger left facing the ice looked for them across it, and found the bed behind only
    // by turning about. At the end of his words the view turns to the buds, and is handed back with the claw's glint in it. Turned to
    // the ground under the bed, the view tipped down onto the snow before the player's feet, the bed high in the picture: it comes
    // to rest with the whole bed below the middle and the glint in the picture, in a wide window and a narrow one.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void When_he_says_his_claw_is_among_the_buds_the_player_is_left_facing_the_bed_where_it_glints(int width, int height)
    {
        using var game = AtTheFishingPlaceAfterTheTea();
        var (player, story) = (game.Player, game.Player.Find<LakeScenario>());
        player.World.ScreenSize = new(width, height);
        Assert.True(player.IsFree);
        var (glint, bed) = (story.TigerClaw.Entity.Part("Glint"), Assert.Single(story.FlowerBedsPool01, bed => bed.HasClaw).Entity);
        var eye = Camera.Showing!;
        Assert.True(eye.ToScreen(glint.Position) is { Z: > 0 } pixel
            && new Rect(Vector2.Zero, player.World.ScreenSize).Contains(pixel.AsVector2()), "the claw's glint is out of view");
        Assert.True(player.HappensWithin(3, () => glint.WorldOpacity > 0.6f), "the glint does not show");
        foreach (var stone in Enumerable.Range(0, 8).Select(i => bed.Position + Geometry.Ring(i / 8f) * 0.65f))
        {
            var at = eye.ToScreen(stone);
            // Pixels count up from the bottom of the picture.
            Assert.True(at.Z > 0 && at.X is > 0 and var x && x < width && at.Y is > 0 and var y && y < height * 0.5f,
                $"a stone of the bed is at {at} in a {width}x{height} picture");
        }

        Assert.True(eye.Entity.Forward.Y > -0.45f, $"the view looks down at {eye.Entity.Forward}");
    }

    // After the hole he asks for a flower, and the player was handed back the view of the hole, with no bed in it: a newcomer went
    // looking elsewhere. His words over, the view is left on beds coming into flower.
    [Fact]
    public void When_he_asks_for_a_flower_the_view_is_left_on_the_beds_coming_into_flower()
    {
        using var game = AtTheFishingPlaceAfterTheTea();
        var (player, story) = (game.Player, game.Player.Find<LakeScenario>());
        var claw = FindTheClaw(player);
        player.TapUntil(claw, () => claw.IsIn(TigerClaw.State.PreparedLoop01));
        foreach (var ready in (TigerClaw.State[])[TigerClaw.State.PreparedLoop02, TigerClaw.State.PreparedLoop03])
        {
            player.Tap(claw);
            player.WaitFor(claw, ready);
        }

        player.Tap(claw);
        player.ReadStory();
        player.WaitUntilFree();
        Assert.True(story.IceFishing.IsIn(IceFishing.State.IceHoleLoop));

        var (eye, screen) = (Camera.Showing!, new Rect(Vector2.Zero, player.World.ScreenSize));
        var inView = story.FlowerBedsPool01.Where(bed => bed.IsIn(FlowerBed.State.BloomingTransition, FlowerBed.State.BloomedLoop)
            && Boxes.OnScreen(eye, Bounds.Around(bed.Entity.Position + Vector3.UnitY * 0.3f, new(1.2f, 0.6f, 1.2f))) is { } seen
            && screen.Contains(seen.Center));
        Assert.NotEmpty(inView);
    }

    // His claw lies in one of the three beds by the fishing place, and the words said only that it was lost "among the buds": a
    // newcomer touched beds at random. They name the flower of its bed, as the bed names itself when touched.
    [Fact]
    public void The_words_on_the_lost_claw_name_the_bed_it_lies_in_and_a_touch_there_finds_it()
    {
        using var game = AtTheFishingPlaceAfterTheTea();
        var (player, story) = (game.Player, game.Player.Find<LakeScenario>());
        Assert.True(player.HappensWithin(20, () => Boxes.Show("LakeFishermanAfterTea")));

        var hint = LanguageHandler.Translate("LakeFishermanAfterTea", "");
        var words = player.World.FindAll<GameUIText>().Where(text => text.KeyIndexInTheLocalizationDictionary.StartsWith("LakeFlower", StringComparison.Ordinal));
        string FlowerOf(FlowerBed bed) => LanguageHandler.Translate(words.First(text => text.TryDisplayOnRaycastHit.Any(hit => hit.Interactive == bed))
            .KeyIndexInTheLocalizationDictionary, "").Split(',', '.')[0];
        var named = Assert.Single(story.FlowerBedsPool01, bed => hint.Contains(FlowerOf(bed), StringComparison.OrdinalIgnoreCase));
        player.Tap(named);
        Assert.True(player.HappensWithin(3, () => !story.TigerClaw.IsIn(TigerClaw.State.HiddenInBushIdle)), $"No claw in the {FlowerOf(named)}.");
    }

    // He is drawn flat, holding his rod out to his right, and from the fishing place he sits to the right of the hole: his rod
    // pointed away over the ice while its line ran back into the hole behind him. With the rod in his hands he turns to the float.
    [Fact]
    public void Fishing_through_the_ice_the_fisherman_holds_his_rod_out_over_the_hole()
    {
        using var game = Arrive(SceneNames.Kiosk, Step.LakeHoleInLake, Chapter.Six, teaDrunk: true);
        var (player, story) = (game.Player, game.Player.Find<LakeScenario>());
        player.WaitUntilFree();
        player.WalkTo("FishingSpot");
        if (player.HappensWithin(6, () => player.IsAStoryOpen)) player.ReadStory();
        var figure = story.Fisherman.Entity;
        player.WaitUntil(() => figure.Part(FishermanFigure.Rod).WorldOpacity > 0.9f, seconds: 20);
        player.Idle(1);

        var camera = RaycastHandler.Instance.RaycastCamera()!;
        float Across(Entity part) => camera.ToScreen(part.Position).X;
        var (hips, tip, hole) = (Across(figure.Part(FishermanFigure.Hips)), Across(figure.Part(FishermanFigure.RodTip)),
            Across(story.IceHoleLookAtAnchor));
        Assert.True(MathF.Sign(tip - hips) == MathF.Sign(hole - hips), $"hips at {hips}, rod tip at {tip}, hole at {hole}");
    }

    // Come back from the kiosk while he fishes, as a resumed game does: the way to him is drawn where the player looks, under him,
    // and a hint says where he went; once there, it is not said again.
    [Fact]
    public void Back_from_the_kiosk_while_he_fishes_the_player_is_shown_the_way_to_him()
    {
        using var game = Arrive(SceneNames.Kiosk, Step.LakeHoleInLake, Chapter.Six, teaDrunk: true);
        var (player, story) = (game.Player, game.Player.Find<LakeScenario>());
        player.WaitUntilFree();
        Assert.Equal("KioskSide", player.Node);
        var toHim = player.World.FindAll<PlayerMovement>()
            .Single(offer => offer.RequiredCrossway == story.KioskCrossway && offer.PlayerPath.OtherEnd(story.KioskCrossway) == story.BeachCrossway);
        var button = player.World.FindAll<UIButton>().Where(each => each.CurUIWorldAnchor == toHim.UIWorldAnchor)
            .Select(each => each.ButtonComponent).First();
        Assert.NotNull(player.PixelOf(button));
        // The pavilion's notice holds the box its five seconds first; the hint comes ten seconds after.
        Assert.True(player.HappensWithin(30, () => Boxes.Show("LakeFishermanGoneFishing")));

        player.WalkTo("FishingSpot");
        player.WaitUntilFree();
        Assert.False(player.HappensWithin(12, () => Boxes.Show("LakeFishermanGoneFishing")));
    }

    // The words of a bite hung in the box at the top, where the fisherman's advice hangs too: a player took his advice, which
    // comes when nothing can bite, for a bite and struck at a bare float. They stand on the water over the float, where the eye
    // already is, and stand still there while the float tugs under them. Over the float they lay across the rod and the line:
    // they stand just under the hole, with the line and the float wholly above them.
    [Fact]
    public void When_a_king_bites_the_words_stand_still_by_the_float_and_not_in_the_box_of_hints()
    {
        using var game = AtTheFishingPlaceWithABait();
        var (player, decoy) = (game.Player, game.Player.Find<LakeScenario>().FishingDecoy);
        player.LookAt(decoy.Entity.Position);
        player.WaitUntil(() => decoy.IsIn(FishingDecoy.State.BitingTransition), 30);
        Assert.True(player.HappensWithin(1, () => Boxes.Label("LakeFloatBites") is not null));

        var eye = Camera.Showing!;
        var float_ = eye.ToScreen(decoy.Entity.Position).AsVector2();
        var (places, letters) = (new List<Rect>(), new List<Rect>());
        while (decoy.IsIn(FishingDecoy.State.BitingTransition) && Boxes.Label("LakeFloatBites") is { } words)
        {
            places.Add(words.Entity.Rect.OnScreen);
            letters.Add(words.Text.TextOnScreen);
            Assert.False(Boxes.Show("LakeFloatBites"));
            player.Idle(0.05f);
        }

        Assert.True(places.Count > 20, $"the words stood only {places.Count} steps");
        Assert.All(places, place => Assert.Equal(places[0], place));
        Assert.InRange(Vector2.Distance(places[0].Center, float_), 0, 160);
        Assert.All(letters, place => Assert.True(place.Max.Y < float_.Y - 10, $"the words at {place} reach up to the float at {float_}"));
        player.WaitUntil(() => !decoy.IsIn(FishingDecoy.State.BitingTransition));
        Assert.True(player.HappensWithin(1, () => Boxes.Label("LakeFloatBites") is null));
    }

    // In a 4:3 window the slip of a bite lay over the fisherman's arm and knees, where it read as something he held. In a wide window
    // and a narrow one it stands clear of him and of the float, whole on the screen.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void The_words_of_a_bite_stand_clear_of_the_fisherman_and_the_float_in_any_window(int width, int height)
    {
        using var game = AtTheFishingPlaceWithABait();
        var (player, story) = (game.Player, game.Player.Find<LakeScenario>());
        var decoy = story.FishingDecoy;
        player.World.ScreenSize = new(width, height);
        player.LookAt(decoy.Entity.Position);
        player.WaitUntil(() => decoy.IsIn(FishingDecoy.State.BitingTransition), 30);
        Assert.True(player.HappensWithin(1, () => Boxes.Label("LakeFloatBites") is not null));
        player.Idle(0.3f);

        var eye = Camera.Showing!;
        var slip = Boxes.Label("LakeFloatBites")!.Entity.Rect.OnScreen;
        var figure = story.Fisherman.Entity;
        var him = new[] { FishermanFigure.HatTop, FishermanFigure.Hips, FishermanFigure.Palm, FishermanFigure.Forearm, FishermanFigure.Lap }
            .Select(part => eye.ToScreen(figure.Part(part).Position).AsVector2()).ToArray();
        var body = new Rect(new(him.Min(p => p.X) - 12, him.Min(p => p.Y) - 12), new(him.Max(p => p.X) + 12, him.Max(p => p.Y) + 12));
        var float_ = eye.ToScreen(decoy.Entity.Position).AsVector2();
        Assert.False(slip.Overlaps(body), $"the words at {slip} lie over the fisherman at {body}, the float at {float_}");
        // The float stands up from where it meets the water, and the ring of the hole round it is no matter.
        Assert.False(slip.Overlaps(new(float_ - new Vector2(20, 5), float_ + new Vector2(20, 60))), $"the words at {slip} lie over the float at {float_}");
        Assert.True(new Rect(Vector2.Zero, player.World.ScreenSize).Contains(slip), $"the words at {slip} run off the screen");
    }

    // A player who had turned to the beds behind the fishing place while the float was baited was told nothing of a bite, and waited
    // on. While the float is out of view the words of a bite stand wholly on the screen, at the edge on the side to turn to.
    [Fact]
    public void A_bite_behind_the_player_is_told_at_the_edge_of_the_screen_on_the_floats_side()
    {
        using var game = AtTheFishingPlaceWithABait();
        var (player, story) = (game.Player, game.Player.Find<LakeScenario>());
        var decoy = story.FishingDecoy;
        player.LookAt(story.FlowerBedsPool01[0].Entity.Position);
        player.WaitUntil(() => decoy.IsIn(FishingDecoy.State.BitingTransition), 30);
        var eye = Camera.Showing!;
        Assert.False(eye.Sees(decoy.Entity.Position));
        Assert.True(player.HappensWithin(2, () => Boxes.Label("LakeFloatBites") is { } words && words.Text.EffectiveOpacity > 0.9f));

        var (letters, screen) = (Boxes.Label("LakeFloatBites")!.Text.TextOnScreen, new Rect(Vector2.Zero, player.World.ScreenSize));
        Assert.True(screen.Contains(letters.Min) && screen.Contains(letters.Max), $"the words at {letters} run off the screen");
        var toTheRight = Vector3.Dot(eye.Entity.Rotation.Turn(Vector3.UnitX), decoy.Entity.Position - eye.Entity.Position) > 0;
        Assert.Equal(toTheRight, letters.Center.X > screen.Center.X);
    }

    // Back at the fishing place with a bare float, or after a catch, the view is on the hole and the beds lie behind, up the bank: a
    // newcomer asked for a flower dragged the view round and round to find them. While the float wants one, the words stand at the
    // edge of the screen on the beds' side, over a bed in flower once in view, and go once a flower is picked; a baited float wants
    // none. After the catch they come back over a bed still in flower, not over the one just picked bare.
    [Fact]
    public void While_the_float_wants_a_flower_the_player_is_shown_which_way_a_bed_in_flower_lies()
    {
        using var game = AtTheFishingPlace();
        var (player, story) = (game.Player, game.Player.Find<LakeScenario>());
        var beds = story.FlowerBedsPool01;
        const string Key = "LakeFlowerBedsForTheFloat";
        player.LookAt(story.FishingDecoy.Entity.Position);
        var eye = Camera.Showing!;
        Assert.False(eye.Sees(beds[0].Entity.Position));
        Assert.True(player.HappensWithin(2, () => Boxes.Label(Key) is { } words && words.Text.EffectiveOpacity > 0.9f));
        var screen = new Rect(Vector2.Zero, player.World.ScreenSize);
        var letters = Boxes.Label(Key)!.Text.TextOnScreen;
        Assert.True(screen.Contains(letters.Min) && screen.Contains(letters.Max), $"the words at {letters} run off the screen");
        var toTheRight = Vector3.Dot(eye.Entity.Rotation.Turn(Vector3.UnitX), beds[0].Entity.Position - eye.Entity.Position) > 0;
        Assert.Equal(toTheRight, letters.Center.X > screen.Center.X);

        player.LookAt(beds[0].Entity.Position);
        player.Idle(1);
        var over = eye.ToScreen(beds[0].Entity.Position);
        letters = Boxes.Label(Key)!.Text.TextOnScreen;
        Assert.True(MathF.Abs(letters.Center.X - over.X) < screen.Size.X / 4, $"the words at {letters} are not over the bed at {over}");

        player.Tap(beds[0]);
        Assert.True(player.HappensWithin(1.5f, () => Boxes.Label(Key) is null));
        player.Carry(UnitType.Wood, story.FishingDecoy);
        player.WaitUntil(() => story.FishingDecoy.IsIn(FishingDecoy.State.FloatingLoopTimed));
        Assert.False(player.HappensWithin(3, () => Boxes.Label(Key) is not null));

        // The catch leaves the float bare under the bars; once they are out the words come back, over a bed still in flower.
        player.WaitUntil(() => story.FishingDecoy.IsIn(FishingDecoy.State.BitingTransition), 30);
        player.Tap(story.FishingDecoy);
        player.ReadStory();
        player.WaitUntilFree();
        Assert.True(player.HappensWithin(4, () => Boxes.Label(Key) is not null));
        Assert.True(beds[0].IsIn(FlowerBed.State.WithoutFlowersIdle));
        var standsOver = Boxes.Label(Key)!.CurUIWorldAnchor!.Entity.Position;
        var bed = beds.MinBy(bed => Vector3.Distance(bed.Entity.Position, standsOver))!;
        Assert.NotEqual(beds[0], bed);
        Assert.True(bed.IsIn(FlowerBed.State.BloomedLoop), $"the words stand over {bed.Name}, which is {bed.CurState}");
    }

    // Carrying a flower back from the beds with the float low in the view, the hint that asks for the flower stood over the float:
    // it kept off the whole shore, which the story's tracker draws, and so kept off nothing. It keeps off the float.
    [Fact]
    public void The_hint_that_asks_for_a_flower_leaves_the_float_in_sight()
    {
        using var game = AtTheFishingPlace();
        var (player, story) = (game.Player, game.Player.Find<LakeScenario>());
        var beds = story.FlowerBedsPool01;
        player.LookAt(beds[0].Entity.Position);
        player.WaitUntil(() => Boxes.Show("LakeFishermanAfterFishing"), 30);
        player.Tap(beds[0]);
        player.Idle(1);
        player.PickUp(UnitType.Wood);
        player.LookAt(story.FishingDecoy.Entity.Position + Vector3.UnitY * 0.9f);
        player.Idle(2);
        var eye = Camera.Showing!;
        Assert.True(Boxes.Show("LakeFishermanAfterFishing"));
        var paper = player.World.FindAll<UIInfoBox>().Single(box => box.IsShown).Entity.Rect.OnScreen;
        var seen = eye.ToScreen(story.FishingDecoy.Entity.Position);
        Assert.False(paper.Grown(10).Contains(new Vector2(seen.X, seen.Y)), $"the hint at {paper} lies over the float at {seen}");
    }

    // The king lobster, out of the water, walked to stand by the fisherman on the near side of the hole, between the player and the
    // float: the next flower had to go on a float that the king hid. Seen from the fishing place, no king stands before the float.
    [Fact]
    public void A_king_out_of_the_water_never_stands_between_the_fishing_place_and_the_float()
    {
        using var game = AtTheFishingPlaceWithABait();
        var (player, story) = (game.Player, game.Player.Find<LakeScenario>());
        var (decoy, king) = (story.FishingDecoy, story.RhododendronNPC);
        player.WaitUntil(() => decoy.IsIn(FishingDecoy.State.BitingTransition), 30);
        player.Tap(decoy);
        player.ReadStory();
        player.WaitUntil(() => king.IsIn(TourteauCrab.State.LakeLobsterWalkingLoopTimed), 20);

        var eye = Camera.Showing!;
        for (var step = 0; step < 15 * 10 && !king.IsIn(TourteauCrab.State.LakeLobsterDiggingLoopTimed); step++)
        {
            var float_ = eye.ToScreen(decoy.Entity.Position);
            var body = Boxes.OnScreen(eye, Bounds.Around(king.Entity.Position + Vector3.UnitY * 0.3f, new(1, 0.6f, 1)));
            var nearer = Vector3.Distance(eye.Entity.Position, king.Entity.Position) < float_.Z;
            Assert.False(nearer && body is { } seen && seen.Contains(float_.AsVector2()), $"step {step}: the king at {king.Entity.Position} hides the float");
            player.Idle(0.1f);
        }
    }

    // A bite is over in under three seconds, and its words took a whole second to fade in: a player read them with little of the
    // bite left. They, and the words of a strike too soon, are there to read almost as soon as they come.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_words_of_the_float_are_there_to_read_at_once(bool bite)
    {
        using var game = AtTheFishingPlaceWithABait();
        var (player, decoy) = (game.Player, game.Player.Find<LakeScenario>().FishingDecoy);
        var key = bite ? "LakeFloatBites" : "LakeFloatTooSoon";
        player.LookAt(decoy.Entity.Position);
        if (bite) player.WaitUntil(() => decoy.IsIn(FishingDecoy.State.BitingTransition), 30);
        else player.Tap(decoy);

        player.WaitUntil(() => Boxes.Label(key) is not null, 2);
        Assert.True(player.HappensWithin(0.3f, () => Boxes.Label(key) is { } words && words.Text.EffectiveOpacity > 0.9f),
            $"the words are at {Boxes.Label(key)?.Text.EffectiveOpacity} after 0.3 s");
    }

    // Drawn up, a king hung 1.3 m over the hole, higher than the rod's tip, where it stood against the far ice as if it had landed
    // beyond the hole; rising, it passed over the float. While it is on the line it hangs below the tip, within reach of the
    // fisherman beside the hole, and the float comes up out of the water on its back, so that the line plainly holds it.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_king_on_the_line_hangs_beside_the_hole_with_the_float_on_its_back(int bed)
    {
        using var game = AtTheFishingPlaceWithABait(bed);
        var (player, story) = (game.Player, game.Player.Find<LakeScenario>());
        var decoy = story.FishingDecoy;
        var (bobber, tip) = (decoy.Entity.Part("Bobber"), story.Fisherman.Entity.Part(FishermanFigure.RodTip));
        var hole = story.IceHoleLookAtAnchor.Position;
        player.WaitUntil(() => decoy.IsIn(FishingDecoy.State.BitingTransition), 30);
        player.Tap(decoy);
        var king = new[] { story.ForsythiaNPC, story.ManshuricaNPC, story.RhododendronNPC }[bed];
        player.WaitUntil(() => king.IsIn(TourteauCrab.State.LakeOnPointBLoop), 10);
        player.Idle(1);

        var at = king.Entity.Position;
        Assert.True(at.Y > hole.Y + 0.1f && at.Y + 0.4f < tip.Position.Y,
            $"the {king.Entity.Name} hangs at {at.Y:0.00}, the rod's tip at {tip.Position.Y:0.00}");
        Assert.InRange(Vector2.Distance(new(at.X, at.Z), new(hole.X, hole.Z)), 0.5f, 1.2f);
        Assert.True(bobber.Position.Y > at.Y + 0.2f && Vector2.Distance(new(bobber.Position.X, bobber.Position.Z), new(at.X, at.Z)) < 0.3f,
            $"the float is at {bobber.Position}, the king at {at}");

        // Taken off the hook, the king is set down and the float is back in the water.
        player.ReadStory();
        player.WaitUntilFree();
        Assert.InRange(bobber.Position.Y, hole.Y - 0.2f, hole.Y + 0.2f);
    }

    // The kings come up in any order, and the lobster's words asked who else waited down there when he was the last of them: what
    // the fisherman says after a catch follows how many kings are still under the ice, whichever was caught.
    [Theory]
    [InlineData(2, 0, "LakeKingsStillDownTwo")]
    [InlineData(0, 1, "LakeKingsStillDownOne")]
    [InlineData(1, 2, "LakeKingsStillDownNone")]
    [InlineData(2, 2, "LakeKingsStillDownNone")]
    public void After_a_catch_the_fisherman_says_how_many_kings_are_still_down_there(int bed, int alreadyOut, string said)
    {
        using var game = AtTheFishingPlaceWithABait(bed);
        var (player, story) = (game.Player, game.Player.Find<LakeScenario>());
        (TourteauCrab King, TourteauCrab.State Out)[] kings =
        [
            (story.ForsythiaNPC, TourteauCrab.State.LakeOrmeauWalkingLoopTimed), (story.ManshuricaNPC, TourteauCrab.State.LakeCrabWalkingLoopTimed),
            (story.RhododendronNPC, TourteauCrab.State.LakeLobsterWalkingLoopTimed),
        ];
        foreach (var (king, walking) in kings.Where((_, index) => index != bed).Take(alreadyOut)) king.CurState = walking;
        var heard = new Entity("Ears").Add<StoryEars>();

        player.WaitUntil(() => story.FishingDecoy.IsIn(FishingDecoy.State.BitingTransition), 30);
        player.Tap(story.FishingDecoy);
        player.ReadStory();

        var table = LanguageHandler.Instance.CurLocalizationData;
        string[] counts = ["LakeKingsStillDownTwo", "LakeKingsStillDownOne", "LakeKingsStillDownNone"];
        foreach (var key in counts)
        {
            Assert.Equal(key == said, heard.Pages.Contains(table.GetSplitedStringTranslated(key)[0]));
        }

        string[] stories = ["LakeNPCOrmeauStory", "LakeNPCCrabStory", "LakeNPCLobsterStory"];
        Assert.Contains(table.GetSplitedStringTranslated(stories[bed])[0], heard.Pages);
    }

    /// <summary>Keeps each page that the fisherman's box shows.</summary>
    private sealed class StoryEars : Component
    {
        public List<string> Pages { get; } = [];

        protected override void OnAfterFrame()
        {
            if (GameMenuGUIController.Instance.StoryBoxDialogue.ProText?.Text is { Length: > 0 } page && !Pages.Contains(page)) Pages.Add(page);
        }
    }

    // Drawn out, a king was set down beyond the hole and stood over the float for seconds after the player could act again, then
    // crossed behind it on its way to the fisherman: the next flower went on a float hidden by the king. Once the player may act, no
    // king stands over the float, in front of it or behind.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Once_the_player_may_act_after_a_catch_no_king_stands_over_the_float(int bed)
    {
        using var game = WithAKingJustCaught(bed);
        var (player, story) = (game.Player, game.Player.Find<LakeScenario>());
        var decoy = story.FishingDecoy;

        var eye = Camera.Showing!;
        TourteauCrab[] kings = [story.ForsythiaNPC, story.ManshuricaNPC, story.RhododendronNPC];
        Assert.Contains(kings, king => !king.IsIn(TourteauCrab.State.LakeHiddenIdle));
        for (var step = 0; step < 8 * 10; step++)
        {
            var float_ = eye.ToScreen(decoy.Entity.Position).AsVector2();
            foreach (var king in kings.Where(king => !king.IsIn(TourteauCrab.State.LakeHiddenIdle)))
            {
                var body = Boxes.OnScreen(eye, Bounds.Around(king.Entity.Position + Vector3.UnitY * 0.3f, new(1, 0.6f, 1)));
                Assert.False(body is { } seen && seen.Contains(float_),
                    $"step {step}: the {king.Entity.Name} at {king.Entity.Position} stands over the float");
            }

            player.Idle(0.1f);
        }
    }

    // A king drawn out came to greet the fisherman right behind him from the fishing place: the lobster's feelers and claws stood out
    // of his hat, and the crab sat on it like a crown, its legs through his cape and rod. From the fishing place, at 4:3 and 21:9,
    // no king that has come to greet him, or has settled to its digging out on the ice, stands in front of him or behind.
    [Theory]
    [InlineData(0, 1024, 768)]
    [InlineData(1, 1024, 768)]
    [InlineData(2, 2560, 1080)]
    public void A_king_at_rest_on_the_ice_stands_clear_of_the_fishermans_figure_from_the_fishing_place(int bed, int width, int height)
    {
        using var game = WithAKingJustCaught(bed, new(width, height));
        var (player, story) = (game.Player, game.Player.Find<LakeScenario>());
        var decoy = story.FishingDecoy;

        var eye = Camera.Showing!;
        var figure = story.Fisherman.Entity;
        TourteauCrab[] kings = [story.ForsythiaNPC, story.ManshuricaNPC, story.RhododendronNPC];
        var king = kings.Single(king => !king.IsIn(TourteauCrab.State.LakeHiddenIdle));
        player.WaitUntil(() => king.IsIn(TourteauCrab.State.LakeGreetingTransition, TourteauCrab.State.LakeLobsterDiggingLoopTimed), 40);
        for (var step = 0; step < 10 * 10 && king.IsIn(TourteauCrab.State.LakeGreetingTransition, TourteauCrab.State.LakeLobsterDiggingLoopTimed,
            TourteauCrab.State.LakeLobsterStronglyHittingIceTransition); step++)
        {
            var him = new[] { FishermanFigure.HatTop, FishermanFigure.Hips, FishermanFigure.Palm, FishermanFigure.Lap }
                .Select(part => eye.ToScreen(figure.Part(part).Position).AsVector2()).ToArray();
            var body = new Rect(new(him.Min(p => p.X) - 20, him.Min(p => p.Y) - 20), new(him.Max(p => p.X) + 20, him.Max(p => p.Y) + 10));
            // Its legs and feelers reach out about as far as the figure is long.
            var seen = Boxes.OnScreen(eye, Bounds.Around(king.Entity.Position + Vector3.UnitY * 0.3f, new(1.6f, 0.6f, 1.6f)));
            Assert.False(seen is { } box && box.Overlaps(body),
                $"step {step}: the {king.Entity.Name} at {king.Entity.Position} in {king.CurState} lies over the fisherman at {body}");
            player.Idle(0.1f);
        }
    }

    // A bed picked bare after its king's catch kept the words of its flower, "yellow as the sun that is coming", over a bare ring of
    // stones. It says it is spent, and a bed still in flower beside it names its flower.
    [Fact]
    public void A_bed_picked_bare_after_its_kings_catch_says_it_is_spent()
    {
        using var game = AtTheFishingPlaceWithABait(0);
        var (player, story) = (game.Player, game.Player.Find<LakeScenario>());
        var decoy = story.FishingDecoy;
        player.WaitUntil(() => decoy.IsIn(FishingDecoy.State.BitingTransition), 30);
        player.Tap(decoy);
        player.ReadStory();
        player.WaitUntilFree();
        var (spent, inFlower) = (story.FlowerBedsPool01[0], story.FlowerBedsPool01[1]);
        Assert.True(spent.IsIn(FlowerBed.State.WithoutFlowersIdle));

        player.Tap(spent);
        Assert.True(player.HappensWithin(2, () => Boxes.Show("LakeFlowerBedSpent")));
        Assert.False(player.HappensWithin(1, () => Boxes.Show("LakeFlowerForsythia")));
        player.Tap(inFlower);
        Assert.True(player.HappensWithin(2, () => Boxes.Show("LakeFlowerManshurica")));
    }

    // Until the thaw the bed below the pavilion is a bare ring too, and said "Rhododendron, bright against the snow" all the same.
    [Fact]
    public void A_bed_the_thaw_has_not_woken_says_it_is_bare()
    {
        using var game = Arrive(SceneNames.Kiosk, Step.LakeTeaCeremonyDone, Chapter.Six, teaDrunk: true);
        var (player, story) = (game.Player, game.Player.Find<LakeScenario>());
        if (player.HappensWithin(8, () => player.IsAStoryOpen)) player.ReadStory();
        player.WaitUntilFree();
        var bed = story.FlowerBedsPool02[0];
        Assert.True(bed.IsIn(FlowerBed.State.WithoutBudLoop));

        player.Tap(bed);
        Assert.True(player.HappensWithin(2, () => Boxes.Show("LakeFlowerBedBare")));
        Assert.False(player.HappensWithin(1, () => Boxes.Show("LakeFlowerRhododendron")));
    }

    // Touched before a bite, the float only had its line drawn in and cast again, and a nibble meanwhile had taken a flower: a
    // newcomer saw nothing come of it and did not know why. A baited float says it was too soon; a bare one, with nothing to
    // wait for, does not.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Struck_before_a_bite_a_baited_float_says_it_was_too_soon(bool baited)
    {
        using var game = baited ? AtTheFishingPlaceWithABait() : AtTheFishingPlace();
        var (player, decoy) = (game.Player, game.Player.Find<LakeScenario>().FishingDecoy);
        player.WaitUntil(() => decoy.IsIn(baited ? FishingDecoy.State.FloatingLoopTimed : FishingDecoy.State.FloatingLoop));
        player.Tap(decoy);
        player.WaitFor(decoy, FishingDecoy.State.MovingLineTransition);

        Assert.Equal(baited, player.HappensWithin(1, () => Boxes.Label("LakeFloatTooSoon") is not null));
        Assert.True(player.HappensWithin(5, () => Boxes.Label("LakeFloatTooSoon") is null));
    }

    // A player read "A bite! Touch the float now.", touched, and was told it was too soon: the bite had ended while they read. The
    // bite lasts long enough for its words to be read and acted on, and its words are there for as long as a touch would catch.
    [Fact]
    public void A_player_who_reads_the_words_of_a_bite_before_touching_still_catches()
    {
        using var game = AtTheFishingPlaceWithABait();
        var (player, story) = (game.Player, game.Player.Find<LakeScenario>());
        var decoy = story.FishingDecoy;
        player.LookAt(decoy.Entity.Position);
        player.WaitUntil(() => decoy.IsIn(FishingDecoy.State.BitingTransition), 30);
        player.Idle(3.5f);
        Assert.True(decoy.IsIn(FishingDecoy.State.BitingTransition), "the bite is over 3.5 s after it began");
        Assert.NotNull(Boxes.Label("LakeFloatBites"));

        player.Tap(decoy);
        Assert.True(player.HappensWithin(4, () => !story.RhododendronNPC.IsIn(TourteauCrab.State.LakeHiddenIdle)));
        Assert.Null(Boxes.Label("LakeFloatTooSoon"));
        Assert.Null(Boxes.Label("LakeFloatTooLate"));
    }

    // A touch once a bite has gone by is late for it, and is told so, never "too soon"; once a king has nibbled again, a touch before
    // its bite is early once more.
    [Fact]
    public void A_touch_after_a_bite_has_gone_by_is_told_it_came_too_late_until_the_next_nibble()
    {
        using var game = AtTheFishingPlaceWithABait();
        var (player, story) = (game.Player, game.Player.Find<LakeScenario>());
        var (decoy, bait) = (story.FishingDecoy, story.RhododendronBait);
        player.LookAt(decoy.Entity.Position);
        player.WaitUntil(() => decoy.IsIn(FishingDecoy.State.BitingTransition), 30);
        player.WaitUntil(() => !decoy.IsIn(FishingDecoy.State.BitingTransition), 10);
        Assert.True(player.HappensWithin(0.5f, () => Boxes.Label("LakeFloatBites") is null), "the words of the bite outlast it");

        player.Tap(decoy);
        Assert.True(player.HappensWithin(1, () => Boxes.Label("LakeFloatTooLate") is not null));
        Assert.False(player.HappensWithin(2, () => Boxes.Label("LakeFloatTooSoon") is not null));

        player.WaitUntil(() => bait.IsIn(FlowerBait.State.Floating1100Loop), 15);
        player.WaitUntil(() => decoy.IsIn(FishingDecoy.State.FloatingLoopTimed) && Boxes.Label("LakeFloatTooLate") is null, 5);
        player.Tap(decoy);
        Assert.True(player.HappensWithin(1, () => Boxes.Label("LakeFloatTooSoon") is not null));
        Assert.Null(Boxes.Label("LakeFloatTooLate"));
    }

    // The bite of the last flower gone by, the float is bare, and "touch the float while it dips" would be untrue: it dips again
    // only once a new flower is brought, and the words of a late touch say so.
    [Fact]
    public void A_touch_after_the_last_flowers_bite_has_gone_by_asks_for_a_new_flower()
    {
        using var game = AtTheFishingPlaceWithABait();
        var (player, story) = (game.Player, game.Player.Find<LakeScenario>());
        var (decoy, bait) = (story.FishingDecoy, story.RhododendronBait);
        player.LookAt(decoy.Entity.Position);
        player.WaitUntil(() => bait.IsIn(FlowerBait.State.Floating0000Loop), 90);
        player.WaitUntil(() => decoy.IsIn(FishingDecoy.State.BitingTransition), 10);
        player.WaitUntil(() => bait.IsIn(FlowerBait.State.HiddenReadyIdle), 10);

        player.Tap(decoy);
        Assert.True(player.HappensWithin(1, () => Boxes.Label("LakeFloatTooLateLastFlower") is not null));
        Assert.Null(Boxes.Label("LakeFloatTooLate"));
        Assert.Null(Boxes.Label("LakeFloatTooSoon"));
    }

    // A king's nibble took a flower off the bait at once, and the float lay as still as before: nothing showed that anything had
    // come. The flower is seen to be drawn down into the water as it goes.
    [Fact]
    public void A_nibble_draws_a_flower_of_the_bait_down_into_the_water()
    {
        using var game = AtTheFishingPlaceWithABait();
        var (player, story) = (game.Player, game.Player.Find<LakeScenario>());
        var bait = story.RhododendronBait;
        var flower = bait.Entity.Part("Flower3");
        var rest = flower.Position.Y;
        player.WaitUntil(() => bait.IsIn(FlowerBait.State.Floating1110Loop), 30);

        Assert.True(player.HappensWithin(2, () => flower.WorldOpacity is > 0.1f and < 0.9f && flower.Position.Y < rest - 0.03f),
            $"the flower stands at {flower.Position.Y} seen {flower.WorldOpacity}, at rest {rest}");
        player.Idle(3);
        Assert.Equal(0, flower.WorldOpacity, 0.01f);
    }

    // The last king out, the bars stay in while the float shakes, and the scroll under it waits for a touch: a newcomer took it for
    // a film and waited. Come back to at that step, the float shakes again, and the words come over the bars until it is touched.
    [Fact]
    public void Under_the_bars_the_shaking_float_after_the_last_king_is_said_to_be_touched()
    {
        using var game = Arrive(SceneNames.Beach, Step.LakeNPCFished, Chapter.Six, teaDrunk: true);
        var (player, decoy) = (game.Player, game.Player.Find<LakeScenario>().FishingDecoy);
        player.WaitUntil(() => decoy.IsIn(FishingDecoy.State.LakeAgitatedLoop), 20);
        Assert.False(player.IsFree);
        Assert.True(player.HappensWithin(8, () => Boxes.Show("LakeFloatShakes")));

        player.TapUntil(decoy, () => !decoy.IsIn(FishingDecoy.State.LakeAgitatedLoop));
        Assert.True(player.HappensWithin(2, () => !Boxes.Show("LakeFloatShakes")));
    }

    // His words after the tea end as every story does: the flute comes back, a pause, then the bars go. They went half a second
    // after his last page, with the flute, and no pause of their own.
    [Fact]
    public void After_the_fishermans_words_on_the_tea_the_bars_wait_a_second_before_they_go()
    {
        using var game = Arrive(SceneNames.Kiosk, Step.LakeTeaCeremonyDone, Chapter.Six, teaDrunk: true);
        var (player, story) = (game.Player, game.Player.Find<LakeScenario>());
        var box = GameMenuGUIController.Instance.StoryBoxDialogue;
        float? closed = null, barsOut = null;
        box.StateChange += () =>
        {
            if (box.CurState == UIInfoBox.State.FadeOut && barsOut is null) closed = game.World.Time;
        };
        ScreenEffectController.Instance.BlackBarStateChange += on => barsOut ??= on ? null : game.World.Time;
        player.WaitUntil(() => player.IsAStoryOpen, 20);
        player.ReadStory();
        player.WaitUntilFree();

        Assert.InRange(barsOut!.Value - closed!.Value, 0.95f, 1.2f);
        Assert.NotEqual(Fisherman.State.LakeStory01Loop, story.Fisherman.CurState);
    }

    // Two kings out and the lake left and come back to in the same run: the fishing goes on from the third, with the music of two.
    [Fact]
    public void Back_at_the_fishing_in_the_same_run_the_kings_already_caught_stay_out_and_their_beds_stay_picked()
    {
        using var game = Arrive(SceneNames.Kiosk, Step.LakeHoleInLake, Chapter.Six, teaDrunk: true);
        var (player, story) = (game.Player, game.Player.Find<LakeScenario>());
        player.WaitUntilFree();
        story.ManshuricaNPC.CurState = TourteauCrab.State.LakeCrabWalkingLoopTimed;
        story.RhododendronNPC.CurState = TourteauCrab.State.LakeLobsterWalkingLoopTimed;
        player.Idle(0.5f);

        var loads = game.World.Scenes.LoadCount;
        BehaviorsSaveTemp.Instance.SaveAllTempObject();
        SceneTeleporter.Instance.SaveAllDataAndTeleport(SceneNames.Lake);
        player.WaitUntil(() => game.World.Scenes.LoadCount != loads);
        player.AwaitSceneStart();
        story = player.Find<LakeScenario>();

        Assert.Equal(2, story.IndexOfNPCStory);
        Assert.Equal(TourteauCrab.State.LakeHiddenIdle, story.ForsythiaNPC.CurState);
        Assert.Equal(TourteauCrab.State.LakeCrabWalkingLoopTimed, story.ManshuricaNPC.CurState);
        Assert.Equal(TourteauCrab.State.LakeLobsterWalkingLoopTimed, story.RhododendronNPC.CurState);
        Assert.All(story.FlowerBedsPool01, bed => Assert.Equal(
            bed.IsForsythiaBait ? FlowerBed.State.BloomedLoop : FlowerBed.State.WithoutFlowersIdle, bed.CurState));
        Assert.True(story.ForsythiaBait.IsPrimary);
        Assert.False(story.ManshuricaBait.IsPrimary || story.RhododendronBait.IsPrimary);
        Assert.Equal(GenericAppearingObject.State.HiddenIdle, story.OrmeauPrint.CurState);
        Assert.True(story.Fishing02AudioSource.IsPlaying);
        Assert.False(story.Fishing01AudioSource.IsPlaying || story.Fishing03AudioSource.IsPlaying);
    }

    [Theory]
    [MemberData(nameof(Reconciled))]
    public void The_lake_follows_the_kiosks_tea_and_may_take_the_chapter_back(
        Step saved, bool teaDrunk, int chapter, string cameFrom, Step step, int chapterAfter, string node)
    {
        using var game = Arrive(cameFrom, saved, chapter, teaDrunk);
        var story = game.Player.Find<LakeScenario>();

        Assert.Equal(step, game.Player.StoryStep);
        Assert.Equal(chapterAfter, DataIO.TryGetChapterData().CurrentChapter);
        Assert.Equal(node, game.Player.Node);
        if (step == Step.LakeStartFishermanInKiosk)
        {
            Assert.Equal(Fisherman.State.LakeSittingInKioskLoopTimed, story.Fisherman.CurState);
            Assert.All([story.ForsythiaNPC, story.ManshuricaNPC, story.RhododendronNPC],
                king => Assert.Equal(TourteauCrab.State.LakeHiddenIdle, king.CurState));
            Assert.Equal(WinterLake.State.FrozenLoop, story.WinterLake.CurState);
        }
        else
        {
            Assert.Equal(Fisherman.State.LakeMovingToStory01LoopTimed, story.Fisherman.CurState);
            Assert.Equal(WinterButterfly.State.LakeFlyingToLighthouseLoopTimed, story.WinterButterfly.CurState);
            Assert.True(DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.ButterflyInLighthouse));
        }
    }

    [Theory]
    [InlineData(Step.LakeNPCFished, "FishingSpot")]
    [InlineData(Step.LakeBeachDoorUnlocked, "Waterfall")]
    [InlineData(Step.LakeFishermanInBeach, "Waterfall")]
    public void From_the_beach_the_player_comes_in_by_the_waterfall_unless_the_ice_is_still_there(Step saved, string node)
    {
        using var game = Arrive(SceneNames.Beach, saved, Chapter.Six, teaDrunk: true);
        var story = game.Player.Find<LakeScenario>();

        Assert.Equal(node, game.Player.Node);
        if (saved == Step.LakeNPCFished)
        {
            Assert.Equal(IceFishing.State.IceHoleLoop, story.IceFishing.CurState);
            return;
        }

        Assert.Equal(Door.State.ClosedLoop, story.BeachDoor.CurState);
        Assert.Equal(WinterLake.State.WarmLoop, story.WinterLake.CurState);
        Assert.True(DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.LakeHasMelted));
        Assert.Equal(saved == Step.LakeBeachDoorUnlocked, story.ManshuricaNPC.IsIn(TourteauCrab.State.HiddenIdle));
    }

    [Fact]
    public void The_claw_hides_in_its_bush_while_the_player_is_away_from_the_fishing_place()
    {
        using var game = Arrive(SceneNames.SeaBank, Step.LakeTeaCeremonyDone, Chapter.Six, teaDrunk: true);
        var (player, story) = (game.Player, game.Player.Find<LakeScenario>());
        player.WaitUntilFree();
        player.WalkTo("FishingSpot");
        player.WaitUntilFree();
        Assert.Equal(TigerClaw.State.HiddenInBushIdle, story.TigerClaw.CurState);

        player.WalkTo("KioskSide");
        player.WaitUntil(() => story.TigerClaw.IsIn(TigerClaw.State.HiddenIdle));
        player.WaitUntilFree();
        player.WalkTo("FishingSpot");
        player.WaitUntil(() => story.TigerClaw.IsIn(TigerClaw.State.HiddenInBushIdle));
    }

    [Fact]
    public void Every_walk_from_the_sea_bank_side_has_a_button_that_can_be_pressed()
    {
        using var game = Arrive(SceneNames.SeaBank, Step.LakeHoleInLake, Chapter.Six, teaDrunk: false);
        var player = game.Player;
        player.WaitUntilFree();
        Assert.Equal("SeaBankSide", player.Node);

        var offers = game.World.FindAll<PlayerMovement>().Where(offer => offer.RequiredCrossway?.Name == "SeaBankSide").ToArray();
        Assert.Equal(3, offers.Length);
        foreach (var offer in offers)
        {
            player.LookAt(offer.UIWorldAnchor.Entity.Position);
            player.Idle(1);
            var button = game.World.FindAll<PlayerMovementButton>().Single(button => button.CurUIWorldAnchor == offer.UIWorldAnchor);
            Assert.True(player.PixelOf(button.ButtonComponent) is not null, $"the walk {offer.PlayerPath.Name} cannot be pressed");
        }
    }

    [Fact]
    public void The_fishing_shot_rolls_from_the_developer_panel_plays_its_whole_catch_and_puts_the_fishing_place_back()
    {
        using var game = new Playthrough(new(IsDeveloperBuild: true));
        var player = game.Player;
        game.Launch(SceneNames.StartMenu);
        player.ReachStartMenu();
        player.Press<FootageShotButton>("Footage" + FootageShots.Lake);
        player.WaitUntil(() => game.World.Scenes.ActiveName == SceneNames.Lake && GameInitializer.InstanceOrNull is { IsDone: true });

        var story = player.Find<LakeScenario>();
        var seen = new HashSet<string>();
        foreach (var thing in (Behavior[])[story.Fisherman, story.FishingDecoy, story.IceFishing, story.FishingBox, .. story.FlowerBedsPool01])
        {
            thing.StateChange += changed => seen.Add($"{changed.Name} {changed.CurStateName}");
        }

        player.WaitUntil(() => story.LakeMeltingCutscene.WasPlayed, seconds: 40);
        player.Idle(0.5f);

        Assert.False(CutsceneController.Instance.IsCutsceneInProgress);
        Assert.Contains($"{story.Fisherman.Name} {nameof(Fisherman.State.LakeFishingSeatingMovingLineTransition)}", seen);
        Assert.Contains($"{story.FishingDecoy.Name} {nameof(FishingDecoy.State.BitingTransition)}", seen);
        Assert.Contains($"{story.IceFishing.Name} {nameof(IceFishing.State.MakingAHoleTransition)}", seen);
        Assert.All(story.FlowerBedsPool01, bed => Assert.Contains($"{bed.Name} {nameof(FlowerBed.State.BloomedUseTransition)}", seen));
        Assert.Equal(Fisherman.State.FishingSeatingLoop, story.Fisherman.CurState);
        Assert.Equal(FishingDecoy.State.FloatingLoop, story.FishingDecoy.CurState);
        Assert.All(story.FlowerBedsPool01, bed => Assert.Equal(FlowerBed.State.HiddenIdle, bed.CurState));
        Assert.Equal(IceFishing.State.HiddenIdle, story.IceFishing.CurState);
    }

    [Theory]
    [InlineData(Step.LakeStartFishermanInKiosk)]
    [InlineData(Step.LakeHoleInLake)]
    [InlineData(Step.LakeBeachDoorUnlocked)]
    public void The_fishing_shot_asked_for_while_on_the_lake_rolls_and_leaves_the_story_where_it_was(Step step)
    {
        using var game = Arrive(SceneNames.SeaBank, step, Chapter.Six, teaDrunk: true, isDeveloperBuild: true);
        var player = game.Player;
        player.WaitUntilFree();
        var (before, ice) = (player.StoryStep, player.Find<LakeScenario>().IceFishing.CurState);
        player.Press<FootageShotButton>("Footage" + FootageShots.Lake);
        player.WaitUntil(() => CutsceneController.InstanceOrNull?.CurCutScene?.Name == "LakeMelting", seconds: 20, what: "the shot to roll");
        var loads = game.World.Scenes.LoadCount;
        player.WaitUntil(() => game.World.Scenes.LoadCount > loads && GameInitializer.InstanceOrNull is { IsDone: true }, seconds: 40,
            what: "the lake built again after the shot");
        player.WaitUntilFree();

        Assert.Equal(before, player.StoryStep);
        Assert.Equal(ice, player.Find<LakeScenario>().IceFishing.CurState);
        Assert.Null(CutsceneController.Instance.CurCutScene);
        Assert.Equal(0, game.World.Preferences[PreferenceKeys.FootageShot]);
    }

    // The float bobbing in the hole, with or without a flower on it, is looked at for as long as the player likes: the story asks
    // every step whether it can draw a king, and that may leave no garbage behind.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_float_in_the_hole_is_watched_without_allocating(bool baited)
    {
        using var game = Arrive(SceneNames.SeaBank, Step.LakeHoleInLake, Chapter.Six, teaDrunk: true);
        var (player, story) = (game.Player, game.Player.Find<LakeScenario>());
        player.WaitUntil(() => story.FishingDecoy.CurState is FishingDecoy.State.FloatingLoop or FishingDecoy.State.FloatingLoopTimed);
        if (baited) story.SetCorrectFlowerBait(story.FlowerBedsPool01.First(bed => bed.IsForsythiaBait));
        player.Idle(1);

        var allocating = 0;
        for (var i = 0; i < 300; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.World.Step();
            if (GC.GetAllocatedBytesForCurrentThread() != before) allocating++;
        }

        Assert.InRange(allocating, 0, 30);
    }

    // The thawed lake, come back to, played the journey's harmony and not its tune: the flute's broken chords over the lute's fifths.
    [Fact]
    public void Back_at_the_thawed_lake_the_music_carries_the_whole_journey()
    {
        using var game = Arrive(SceneNames.Kiosk, Step.LakeBeachDoorUnlocked, Chapter.Six, teaDrunk: true);

        // The stems join where the music's cycle comes round.
        Assert.True(game.Player.HappensWithin(40, () => game.World.FindAll<AudioSource>().Any(source =>
            source is { Group: MixerGroup.Music, IsPlaying: true, Volume: > 0.5f, Clip.Name: var name }
            && Themes.CarriesJourney(name) && !name.Contains(Themes.JourneyInWinter))));
    }

    // The tea's thaw comes down to the lake in front of the player, over some seconds and not at a blink; a save brings back as much
    // of it as had come, at once and not growing again, as does the first visit after the tea, and the melted lake keeps only the far
    // bank's green under its own thaw.
    [Theory]
    [InlineData(Step.LakeStartFishermanInKiosk, "Land0")]
    [InlineData(Step.LakeTeaCeremonyDone, "Land0")]
    [InlineData(Step.LakeHoleInLake, "Land1")]
    [InlineData(Step.LakeNPCFished, "Land2")]
    [InlineData(Step.LakeFishermanInBeach, "Far2")]
    public void The_thaw_that_the_tea_brings_grows_over_the_lake_step_by_step_and_comes_back_with_a_save(Step saved, string shown)
    {
        using var game = Arrive(SceneNames.SeaBank, saved, Chapter.Six, teaDrunk: true);
        var tracker = game.Player.Find<LakeScenario>().SequenceTracker;
        var thaw = tracker.Entity.Part(Content.Motion.Body);
        float Opacity(string part) => thaw.Part(part).WorldOpacity;
        string[] reaches = ["Land0", "Land1", "Land2"];
        Assert.Equal(1, Opacity(shown));
        Assert.All(reaches.Where(reach => reach != shown), reach => Assert.Equal(0, Opacity(reach)));

        if (saved != Step.LakeTeaCeremonyDone) return;
        tracker.CurState = Step.LakeHoleInLake;
        game.Player.Idle(1);
        Assert.InRange(Opacity("Land1"), 0.01f, 0.99f);
        game.Player.Idle(6);
        (float, float) landed = (Opacity("Land0"), Opacity("Land1"));
        Assert.Equal((0f, 1f), landed);
    }

    // The low sun glints on the lake whatever the chapter: it was asked for at every load, and the lake had no glint to give.
    [Theory]
    [InlineData(Step.LakeStartFishermanInKiosk, Chapter.Five, false)]
    [InlineData(Step.LakeFishermanInBeach, Chapter.Six, true)]
    public void The_low_sun_glints_on_the_lake_frozen_or_thawed(Step saved, int chapter, bool teaDrunk)
    {
        using var game = Arrive(SceneNames.SeaBank, saved, chapter, teaDrunk);
        var glint = game.Player.Find<LakeScenario>().WinterSunReflection;
        Assert.NotNull(glint);
        Assert.True(glint.Entity.Get<Emitter>() is { IsPlaying: true, Emission: true });
    }

    // Before the tea the lake is all snow, and so are the far peaks.
    [Fact]
    public void Before_the_tea_no_thaw_shows_at_the_lake()
    {
        using var game = Arrive(SceneNames.SeaBank, Step.LakeStartFishermanInKiosk, Chapter.Five, teaDrunk: false);
        var thaw = game.Player.Find<LakeScenario>().SequenceTracker.Entity.Part(Content.Motion.Body);
        Assert.All(thaw.Children, part => Assert.Equal(0, part.WorldOpacity));
        var lake = game.Player.Find<LakeScenario>().WinterLake.Entity.Part(Content.Motion.Body);
        Assert.Equal((1f, 0f), (lake.Part("Peaks").WorldOpacity, lake.Part("SpringPeaks").WorldOpacity));
    }

    // The far peaks keep their snow through the tea's thaw and lose it with the lake's own, as the beach beyond the door shows
    // them: while the warming plays, and at once with a save after it. They used to stay snowy over the green banks, and then
    // to keep their snow through the whole of the warming and lose it only once the player had been handed back the view.
    [Theory]
    [InlineData(Step.LakeTeaCeremonyDone, false)]
    [InlineData(Step.LakeNPCFished, false)]
    [InlineData(Step.LakeBeachDoorUnlocked, true)]
    [InlineData(Step.LakeFishermanInBeach, true)]
    public void The_far_peaks_lose_their_snow_with_the_lakes_own_thaw_and_keep_it_lost_in_a_save(Step saved, bool thawed)
    {
        using var game = Arrive(SceneNames.SeaBank, saved, Chapter.Six, teaDrunk: true);
        var story = game.Player.Find<LakeScenario>();
        var body = story.WinterLake.Entity.Part(Content.Motion.Body);
        (float Snowy, float Green) Peaks() => (body.Part("Peaks").WorldOpacity, body.Part("SpringPeaks").WorldOpacity);
        Assert.Equal(thawed ? (0f, 1f) : (1f, 0f), Peaks());

        if (saved != Step.LakeNPCFished) return;
        // As the warming's film has it, from its first second.
        story.WinterLake.CurState = WinterLake.State.WarmTorrentTransition;
        game.Player.Idle(6);
        Assert.InRange(Peaks().Green, 0.01f, 0.99f);
        game.Player.Idle(12);
        Assert.Equal(WinterLake.State.WarmLoop, story.WinterLake.CurState);
        Assert.Equal((0f, 1f), Peaks());
    }

    /// <summary>
    /// Back at the fishing place once the ice was open, two new players touched the claw in its box and were told to raise it and
    /// strike the ice, on a lake by then of open water: the claw that has done its work says so.
    /// </summary>
    [Fact]
    public void The_claw_in_its_box_after_the_ice_is_open_asks_for_no_more_blows()
    {
        using var game = AtTheFishingPlace();
        var (player, story) = (game.Player, game.Player.Find<LakeScenario>());
        Assert.True(story.TigerClaw.IsIn(TigerClaw.State.LockedLoop), $"the claw is {story.TigerClaw.CurState}");
        player.Tap(story.TigerClaw);
        Assert.True(player.HappensWithin(2, () => ShowsWords("LakeWhiteTigerClawRested")), "the claw in its box said nothing");
        Assert.False(player.HappensWithin(1, () => ShowsWords("LakeWhiteTigerClaw")), "the claw asked to be raised again");
    }

    /// <summary>
    /// Players back at a saved journey had forgotten that a drag turns the view, and stood at a node whose ways all lay behind them,
    /// touching what was in front. Who has not turned the view at this node, stands a while with no way in sight and touches in vain,
    /// is told how, even if he turned it at another node before; who has turned it here is left alone.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void A_player_who_has_not_turned_the_view_here_and_sees_no_way_on_is_told_to_drag(bool dragsFirst, bool thenWalks, bool isTold)
    {
        using var game = Arrive(SceneNames.Kiosk, Step.LakeHoleInLake, Chapter.Six, teaDrunk: true);
        var player = game.Player;
        if (player.HappensWithin(8, () => player.IsAStoryOpen)) player.ReadStory();
        player.WaitUntilFree();
        var middle = game.World.ScreenSize / 2;
        if (dragsFirst) player.Drag(middle, middle + new Vector2(1, 0) * 40);
        if (thenWalks)
        {
            player.WalkTo("FishingSpot");
            player.WalkTo("KioskSide");
        }

        // Up at the sky, where no way is drawn.
        PlayerController.Instance.Entity.Children[0].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.1f);
        player.Idle(1);
        Assert.DoesNotContain(game.World.FindAll<PlayerMovementButton>(), way => way.IsEnabled && way.CurUIWorldAnchor is not { IsVisible: false });
        Assert.Equal(isTold, TellsToDragAfterTouchesInVain(player, middle));
    }

    /// <summary>The look-around line lay over the stones as the bells' film began: bars that come in take it away.</summary>
    [Fact]
    public void The_look_around_line_goes_when_the_bars_come_in()
    {
        using var game = Arrive(SceneNames.Kiosk, Step.LakeHoleInLake, Chapter.Six, teaDrunk: true);
        var player = game.Player;
        if (player.HappensWithin(8, () => player.IsAStoryOpen)) player.ReadStory();
        player.WaitUntilFree();
        PlayerController.Instance.Entity.Children[0].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.1f);
        player.Idle(1);
        var nudge = PlayerController.Instance.Entity.Get<LookAroundNudge>()!;
        for (var touch = 0; touch < 7 && !nudge.IsTelling; touch++)
        {
            player.Click(game.World.ScreenSize / 2 + new Vector2(touch % 5 * 30, 0));
            player.HappensWithin(12, () => nudge.IsTelling);
        }

        Assert.True(nudge.IsTelling, "the line never came");
        ScreenEffectController.Instance.IsBlackBarsEnabled = true;
        Assert.True(player.HappensWithin(1.5f, () => !nudge.IsTelling), "the line stayed over the bars");
    }

    /// <summary>Seven touches on nothing, each followed by twelve seconds' wait: whether the look-around line came.</summary>
    internal static bool TellsToDragAfterTouchesInVain(Player player, Vector2 at)
    {
        var told = false;
        for (var touch = 0; touch < 7; touch++)
        {
            player.Click(at + new Vector2(touch % 5 * 30, 0));
            told |= player.HappensWithin(12, () => PlayerController.Instance.Entity.Get<LookAroundNudge>()!.IsTelling);
        }

        return told;
    }

    /// <summary>
    /// A player gave the float a flower from the far shore, where a bite can be neither seen nor struck: it was nibbled and lost
    /// unseen. The float takes a flower only from the fishing place, and the flower stays in hand.
    /// </summary>
    [Fact]
    public void The_float_takes_no_flower_from_across_the_ice()
    {
        using var game = AtTheFishingPlace();
        var (player, story) = (game.Player, game.Player.Find<LakeScenario>());
        player.Tap(story.FlowerBedsPool01[2]);
        player.WaitUntil(() => game.World.FindAll<Unit>().Any(unit => unit.Type == UnitType.Wood));
        player.WalkTo("KioskSide");
        player.CarryInVain(UnitType.Wood, story.FishingDecoy);
        player.Idle(3);
        Assert.All(new[] { story.ForsythiaBait, story.ManshuricaBait, story.RhododendronBait },
            bait => Assert.False(bait.IsIn(FlowerBait.State.Floating1111Loop), $"{bait.Entity.Name} is on the float"));
    }

    private static bool ShowsWords(string key)
    {
        var hub = GameMenuGUIController.Instance;
        var words = LanguageHandler.Translate(key, key);
        return new[] { hub.HintBox, hub.InfoBox }.Any(box => box.IsShown && box.ProText!.Text == words);
    }

    /// <summary>Come back to the lake while he fishes, at the fishing place, with the float lying bare in the hole.</summary>
    private static Playthrough AtTheFishingPlace()
    {
        var game = Arrive(SceneNames.Kiosk, Step.LakeHoleInLake, Chapter.Six, teaDrunk: true);
        var (player, story) = (game.Player, game.Player.Find<LakeScenario>());
        player.WaitUntilFree();
        if (player.Node != "FishingSpot") player.WalkTo("FishingSpot");
        player.WaitUntil(() => story.FishingDecoy.IsIn(FishingDecoy.State.FloatingLoop) && story.FlowerBedsPool01[2].IsIn(FlowerBed.State.BloomedLoop), 30);
        player.WaitUntilFree();
        return game;
    }

    /// <summary>At the fishing place, a flower of the first pool's bed (by default the one that draws the lobster) on the float.</summary>
    private static Playthrough AtTheFishingPlaceWithABait(int bed = 2)
    {
        var game = AtTheFishingPlace();
        var (player, story) = (game.Player, game.Player.Find<LakeScenario>());
        player.Tap(story.FlowerBedsPool01[bed]);
        player.Carry(UnitType.Wood, story.FishingDecoy);
        player.WaitUntil(() => story.FishingDecoy.IsIn(FishingDecoy.State.FloatingLoopTimed));
        return game;
    }

    /// <summary>Come from the tea, the fisherman's words read, at the fishing place where he has said to fish.</summary>
    /// <summary>At the fishing place, the king that a bed's flower draws just caught, his story read, the view on the float.</summary>
    private static Playthrough WithAKingJustCaught(int bed, Vector2? size = null)
    {
        var game = AtTheFishingPlaceWithABait(bed);
        var (player, decoy) = (game.Player, game.Player.Find<LakeScenario>().FishingDecoy);
        if (size is { } screen) player.World.ScreenSize = screen;
        player.WaitUntil(() => decoy.IsIn(FishingDecoy.State.BitingTransition), 30);
        player.Tap(decoy);
        player.ReadStory();
        player.WaitUntilFree();
        player.LookAt(decoy.Entity.Position);
        return game;
    }

    private static Playthrough AtTheFishingPlaceAfterTheTea()
    {
        var game = Arrive(SceneNames.Kiosk, Step.LakeTeaCeremonyDone, Chapter.Six, teaDrunk: true);
        var player = game.Player;
        if (player.HappensWithin(8, () => player.IsAStoryOpen)) player.ReadStory();
        player.WaitUntilFree();
        player.WalkTo("FishingSpot");
        if (player.IsToldWithin(25, "LakeFishermanLetsFishStory")) player.ReadStory();
        player.WaitUntilFree();
        return game;
    }

    private static Playthrough Arrive(string cameFrom, Step step, int chapter, bool teaDrunk, bool isDeveloperBuild = false)
    {
        var game = new Playthrough(new(IsDeveloperBuild: isDeveloperBuild));
        game.Begin(new Visit(cameFrom, step, chapter, teaDrunk));
        game.Player.AwaitSceneStart();
        return game;
    }

    private sealed class Visit(string cameFrom, Step step, int chapter, bool teaDrunk)
        : Leg("lake-visit", order: null, SceneNames.Lake)
    {
        public override void Seed()
        {
            StartIn(SceneNames.Lake, cameFrom);
            DataIO.SaveCurrentChapter(chapter);
            DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.KioskTeaCeremonyDone, teaDrunk);
            SaveFiles.InteractivesOf(SceneNames.Lake).Write(new()
            {
                StateBySceneBehaviorName = new(new Dictionary<string, int> { ["SequenceTracker"] = (int)step }),
            });
        }

        public override void Play(Player player) { }
    }
}
