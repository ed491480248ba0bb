using Tessaline.Playtest;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Tests;

public sealed class VoyageAsideTests
{
    [Fact]
    public void The_look_at_the_jar_holds_the_player_while_it_lifts_off_and_frees_them_only_when_the_petal_has_been_told_of()
    {
        using var game = new Playthrough(new(Seed: 7));
        var voyage = Leg.Named("voyage");
        game.Begin(voyage);
        var player = game.Player;
        player.WaitUntil(() => player.StoryStep == Step.VoyageFlyingFish && player.IsFree, seconds: 120);
        var story = player.Find<VoyageScenario>();
        var jar = story.FlowerJar;

        story.Start(story.LookAtFlowerJar());
        player.Idle(1);
        Assert.False(player.IsFree);
        player.WaitUntil(() => jar.CurState == FlowerJar.State.VoyageTakingOffTransition, seconds: 3);
        player.WaitUntil(() => jar.CurState != FlowerJar.State.VoyageTakingOffTransition, seconds: 20);
        Assert.False(player.IsFree);

        player.ReadStory();
        player.WaitUntilFree();
        Assert.Equal(FlowerJar.State.VoyageFloatingLoop, jar.CurState);
    }
}

public sealed class FishPoolTests
{
    /// <summary>
    /// A stranger at sea looked about and touched the stirring sea, and some fifteen seconds went by before anything said that the
    /// turtle's head was the thing to touch. A few still seconds now bring the hint, and the shoal's own words name the head.
    /// </summary>
    [Fact]
    public void At_sea_the_stranger_is_soon_told_to_touch_the_turtles_head()
    {
        using var game = new Playthrough(new(Seed: 5));
        game.Begin(Leg.Named("voyage"));
        var player = game.Player;
        player.WaitUntil(() => player.StoryStep == Step.VoyageFlyingFish && player.IsFree, seconds: 120);
        var story = player.Find<VoyageScenario>();
        player.WaitFor(story.FishPool, FishPool.State.ReadyIdle);
        Assert.True(player.HappensWithin(4.5f, () => Boxes.Show("VoyageTurtleHead01")), "no word of the turtle's head");

        player.Tap(story.FishPool);
        Assert.True(player.HappensWithin(3, () => Boxes.Show("VoyageShoal")));
        Assert.Contains("turtle’s head", LanguageHandler.Translate("VoyageShoal", ""));
    }

    /// <summary>
    /// Back at sea from a save, the words on touching the fins took the hint box from the words on calling the shoal before a single
    /// fin had shown, and the stranger, told to touch fish that were not there, waited. The call's words hold until she calls.
    /// </summary>
    [Fact]
    public void Back_at_sea_from_a_save_the_words_on_the_fins_wait_until_the_shoal_has_been_called()
    {
        using var game = new Playthrough(new(Seed: 5));
        game.Begin(Leg.Named("voyage"));
        game.Player.WaitUntil(() => game.Player.StoryStep == Step.VoyageFlyingFish && game.Player.IsFree, seconds: 120);
        using var resumed = new Playthrough(new(Seed: 5), new Save(game.World));
        resumed.Resume();
        var player = resumed.Player;
        player.WaitUntilFree();
        var story = player.Find<VoyageScenario>();
        player.WaitFor(story.FishPool, FishPool.State.ReadyIdle);

        Assert.False(player.HappensWithin(20, () => Boxes.Show("VoyageFlyingFish")), "told to touch the fins before any has shown");
        Assert.True(Boxes.Show("VoyageTurtleHead01"), "the words on calling the shoal have gone");
    }

    /// <summary>
    /// A stranger at sea touches what stirs: the shoal tells that the turtle must call it, and the sea's own fish leap, say their
    /// kind, and bring no flying fish to the turtle.
    /// </summary>
    [Fact]
    public void The_shoal_and_the_ordinary_fish_say_what_they_are_and_a_tap_on_them_brings_no_flying_fish()
    {
        using var game = new Playthrough(new(Seed: 5));
        game.Begin(Leg.Named("voyage"));
        var player = game.Player;
        player.WaitUntil(() => player.StoryStep == Step.VoyageFlyingFish && player.IsFree, seconds: 120);
        var story = player.Find<VoyageScenario>();

        player.WaitFor(story.FishPool, FishPool.State.ReadyIdle);
        player.Tap(story.FishPool);
        Assert.True(player.HappensWithin(3, () => Boxes.Show("VoyageShoal")));
        Assert.NotEqual(FishPool.State.IncomingTransition, story.FishPool.CurState);

        player.WaitUntil(() => story.FishPool.CanFishesAppear());
        player.Tap(story.TurtleHead);
        var kinds = new[] { "Cod", "Dorade", "Herring", "Sardine" };
        Fish? leaper = null;
        player.WaitUntil(() =>
        {
            var ready = story.Fishes.Where(fish => fish.IsIn(Fish.State.UnderWaterReadyLoopTimed) && player.CanSee(fish.Entity));
            leaper = ready.FirstOrDefault(fish => player.TryTap(fish.Entity));
            return leaper is not null && player.HappensWithin(0.5f, () => leaper.IsIn(Fish.State.JumpingOutOfWaterTransition));
        }, seconds: 40, what: "an ordinary fish to leap at a tap");
        var kind = kinds[Array.IndexOf(story.Fishes, leaper)! % kinds.Length];
        Assert.True(player.HappensWithin(3, () => Boxes.Show($"VoyageFish{kind}")));
        Assert.Empty(story.FlyingFishesWithTurtle);
    }

    /// <summary>
    /// Once five fish ride with the turtle the shoal stays away, even when the last call is still sending out its fish: it used to sink
    /// when they had all gone and come back on the sea under the storm and the take-off, as if it could still be called.
    /// </summary>
    [Fact]
    public void The_shoal_does_not_come_back_once_the_chase_is_over()
    {
        using var game = new Playthrough(new(Seed: 4));
        var seen = new SortedSet<string>();
        game.Stepped += () =>
        {
            if (game.World.Find<VoyageScenario>() is not { } story || game.World.Find<SequenceTracker>() is not { } step) return;
            if (step.CurState is not (Step.VoyageShallowWatersStart or Step.VoyageFlyingFish) && story.FishPool.CurState != FishPool.State.HiddenIdle)
            {
                seen.Add($"{step.CurStateName}: {story.FishPool.CurStateName}");
            }
        };

        Trials.Walk(game, [Leg.Named("voyage")], fromLaunch: false);

        Assert.Empty(seen);
    }
}

/// <summary>The voyage's films and the credits at their end, which hold the player still.</summary>
public sealed class VoyageFilmTests
{
    /// <summary>
    /// Nothing that a film shows answers a tap through it: the departure gives touch back a moment before its own eye closes, and a
    /// tap then reached the turtle as the film saw her, not as the player does.
    /// </summary>
    [Fact]
    public void Nothing_seen_in_the_voyage_s_films_or_behind_the_credits_can_be_touched_through_them()
    {
        using var game = new Playthrough(new(Seed: 3));
        var voyage = Leg.Named("voyage");
        var (reached, filmed) = (new SortedSet<string>(), new SortedSet<string>());
        game.Stepped += () =>
        {
            if (CutsceneController.InstanceOrNull?.CurCutScene is not { } film || RaycastHandler.InstanceOrNull is not { } rays) return;
            filmed.Add(film.Name);
            // Once the player's own eyes are back, touch is theirs again, though the film has a step left to finish.
            if (GameController.InstanceOrNull is not { CanInteract: true } || Camera.Main is not null) return;
            var size = game.World.ScreenSize;
            for (var x = 0.05f; x < 1; x += 0.1f)
            {
                for (var y = 0.05f; y < 1; y += 0.1f)
                {
                    if (rays.RaycastAt(size * new Vector2(x, y), out _) is { } hit && hit.Collider.Entity.InParents<IUseAction>() is not null)
                    {
                        reached.Add($"{film.Name}: {hit.Collider.Entity.Name}");
                    }
                }
            }
        };

        Trials.Walk(game, [voyage], fromLaunch: false);

        Assert.Equal(["FlyingAway", "LeavingTheWinterIsland", "TakingOff"], filmed);
        Assert.Empty(reached);
    }
}

/// <summary>Where the voyage points the player's eyes while its stories are told, and how it hands them back.</summary>
public sealed class VoyageViewTests
{
    /// <summary>
    /// The departure's story says first that the beach grows small behind: the film holds its look back at the winter island while
    /// that page is read. It used to tell it over the open sea ahead, with the island long out of sight.
    /// </summary>
    [Fact]
    public void The_departure_s_first_page_is_read_looking_back_at_the_winter_island()
    {
        using var game = new Playthrough(new(Seed: 5));
        var looks = new List<(float Along, float AtTheIsland)>();
        game.Stepped += () =>
        {
            if (game.World.Find<VoyageScenario>() is not { } voyage || PlayerController.InstanceOrNull?.CurCamera is not { } camera) return;
            if (game.Player.StoryStep != Step.VoyageShallowWatersStart || !game.Player.IsAStoryOpen || looks.Count > 0) return;
            var eye = camera.Entity;
            looks.Add((eye.Forward.Z, Vector3.Dot(Vector3.Normalize(voyage.WinterIsland.Entity.Position - eye.Position), eye.Forward)));
        };

        Trials.Walk(game, [Leg.Named("voyage")], fromLaunch: false);

        var (along, atTheIsland) = Assert.Single(looks);
        Assert.True(along < -0.5f, $"The first page looked {along:F2} along the voyage, not back.");
        Assert.True(atTheIsland > 0.8f, $"The winter island was {atTheIsland:F2} off the view of the first page.");
    }

    /// <summary>
    /// The winter star's light, once it has spread over the night of the heights, holds whole for as long as the film looks at it:
    /// it used to fade as soon as it had spread, and for the last seconds before the cut to the spring island the dark sky behind
    /// showed through it in a muddy brown.
    /// </summary>
    [Fact]
    public void The_star_s_light_holds_whole_until_the_film_cuts_to_the_spring_island()
    {
        using var game = new Playthrough(new(Seed: 2));
        var (whole, thinnest) = (false, 1f);
        game.Stepped += () =>
        {
            if (CutsceneController.InstanceOrNull?.CurCutScene is not { Name: "FlyingAway" } || Camera.Showing is not { } eye) return;
            if (game.World.Find<VoyageScenario>() is not { } voyage || eye.Entity.Position.Z > 300) return;
            var light = voyage.VoyageCosmos.Entity.Part("White").WorldOpacity;
            if (light >= 0.999f) whole = true;
            else if (whole) thinnest = MathF.Min(thinnest, light);
        };

        Trials.Walk(game, [Leg.Named("voyage")], fromLaunch: false);

        Assert.True(whole);
        Assert.Equal(1, thinnest, 3);
    }

    /// <summary>
    /// The last flight rises off the turtle's back after her and climbs on into the heights, with her in view for as long as she is
    /// shown: the eye used to dive from the clouds toward the sea, and she went up out of the frame over paper with nothing on it.
    /// </summary>
    [Fact]
    public void The_last_flight_climbs_after_the_turtle_with_her_in_view()
    {
        using var game = new Playthrough(new(Seed: 7));
        var (start, lowest, highest, shown, unseen) = (float.NaN, float.MaxValue, float.MinValue, 0, 0);
        game.Stepped += () =>
        {
            if (CutsceneController.InstanceOrNull?.CurCutScene is not { Name: "FlyingAway" } || Camera.Showing is not { } eye) return;
            if (game.World.Find<VoyageScenario>() is not { } voyage || eye.Entity.Position.Z > 300) return;
            var height = eye.Entity.Position.Y;
            if (float.IsNaN(start)) start = height;
            (lowest, highest) = (MathF.Min(lowest, height), MathF.Max(highest, height));
            var turtle = voyage.CosmicTurtle.Entity.Part(Content.Motion.Body);
            if (turtle.WorldOpacity < 0.5f) return;
            shown++;
            if (!eye.Sees(turtle.Position)) unseen++;
        };

        Trials.Walk(game, [Leg.Named("voyage")], fromLaunch: false);

        Assert.True(lowest > start - 1, $"The eye fell from {start:F0} to {lowest:F0} metres.");
        Assert.True(highest > start + 40, $"The eye climbed only to {highest:F0} metres from {start:F0}.");
        Assert.True(shown > 300, $"The turtle was shown for {shown} steps.");
        Assert.Equal(0, unseen);
    }

    /// <summary>
    /// Out of the storm the take-off comes round behind the turtle and settles on her back from above: nothing of her shell close
    /// to the eye is in the frame on the way, until her crown shows at the foot of the frame as it comes down onto her. The eye came up from under her flank and grazed her side, which filled half the frame.
    /// </summary>
    [Fact]
    public void The_take_off_settles_on_the_turtle_without_grazing_her_shell()
    {
        using var game = new Playthrough(new(Seed: 7));
        var (filmed, grazed, nearest) = (0, 0, float.MaxValue);
        game.Stepped += () =>
        {
            if (CutsceneController.InstanceOrNull?.CurCutScene is not { Name: "TakingOff" } film || Camera.Showing is not { } eye) return;
            if (game.World.Find<VoyageScenario>() is not { } voyage || film.Animator.NormalizedTime * 24 < 19) return;
            filmed++;
            var close = voyage.TurtleBack.Entity.AllInChildren<Model>()
                .Where(model => model.Entity.IsActiveInScene && model.Entity.WorldOpacity > 0.05f)
                .SelectMany(model => model.Mesh.Vertices.Where((_, i) => i % 5 == 0).Select(vertex => model.Entity.ToWorld(vertex.Position)))
                .Where(eye.Sees)
                .Select(point => Vector3.Distance(point, eye.Entity.Position))
                .DefaultIfEmpty(float.MaxValue).Min();
            nearest = MathF.Min(nearest, close);
            if (close < 2) grazed++;
        };

        Trials.Walk(game, [Leg.Named("voyage")], fromLaunch: false);

        Assert.True(filmed > 200, $"The end of the take-off was filmed for {filmed} steps.");
        Assert.True(grazed == 0, $"For {grazed} steps her shell was in the frame within 2 m of the eye, at the nearest {nearest:F1} m.");
    }

    /// <summary>
    /// The last flight rises off the turtle's back and looks after her far figure: while that is shown, nothing of her under the
    /// rider is in the frame. The eye swung out to her left and ahead of her shoulder, and her shell came back up into a corner of
    /// the frame below her far figure, so that she was seen twice at once.
    /// </summary>
    [Fact]
    public void The_last_flight_never_shows_the_turtle_twice()
    {
        using var game = new Playthrough(new(Seed: 7));
        var (shown, twice, worst) = (0, 0, "");
        game.Stepped += () =>
        {
            if (CutsceneController.InstanceOrNull?.CurCutScene is not { Name: "FlyingAway" } || Camera.Showing is not { } eye) return;
            if (game.World.Find<VoyageScenario>() is not { } voyage) return;
            if (voyage.CosmicTurtle.Entity.Part(Content.Motion.Body).WorldOpacity < 0.5f) return;
            shown++;
            var near = new[] { voyage.TurtleBack.Entity, voyage.TurtleHead.Entity }
                .SelectMany(part => part.AllInChildren<Model>())
                .FirstOrDefault(model => model.Entity.IsActiveInScene && model.Entity.WorldOpacity > 0.05f
                    && model.Mesh.Vertices.Where((_, i) => i % 7 == 0).Any(vertex => eye.Sees(model.Entity.ToWorld(vertex.Position))));
            if (near is null) return;
            twice++;
            worst = near.Entity.Path;
        };

        Trials.Walk(game, [Leg.Named("voyage")], fromLaunch: false);

        Assert.True(shown > 300, $"The far turtle was shown for {shown} steps.");
        Assert.True(twice == 0, $"For {twice} steps the turtle under the rider was in the frame with her far figure, last {worst}.");
    }

    /// <summary>
    /// The spring's first petals are seen only in the star's light, and come and go with it: they drift round wherever the eye is, so
    /// petals left on would fall through the sea, the storm and the night of the heights as well, and over the spring island.
    /// </summary>
    [Fact]
    public void The_petals_drift_about_the_eye_in_the_star_s_light_and_nowhere_else()
    {
        using var game = new Playthrough(new(Seed: 3));
        var (inTheLight, elsewhere) = (0, new HashSet<VoyageCosmos.State>());
        game.Stepped += () =>
        {
            if (game.World.Find<VoyageScenario>() is not { } voyage) return;
            var (cosmos, petals) = (voyage.VoyageCosmos, voyage.VoyageCosmos.Entity.Part("Petals"));
            if (!petals.IsActiveInScene || !petals.Get<Emitter>()!.IsPlaying || petals.WorldOpacity < 0.01f) return;
            if (cosmos.Entity.Part("White").WorldOpacity >= 0.5f * petals.WorldOpacity) inTheLight++;
            else elsewhere.Add(cosmos.CurState);
        };

        Trials.Walk(game, [Leg.Named("voyage")], fromLaunch: false);

        Assert.True(inTheLight > 60, $"The petals blew for {inTheLight} steps of the star's light.");
        Assert.Empty(elsewhere);
    }

    /// <summary>
    /// The look at the first fish that leaps is taken over by the look at it coming to the turtle's head: the first look's release
    /// used to free the player in the middle of the fish's story, with the bars gone, and leave the view tilted as the fish had it.
    /// </summary>
    [Fact]
    public void The_first_fish_s_story_holds_the_player_and_hands_the_view_back_level()
    {
        using var game = new Playthrough(new(Seed: 6));
        var (told, released) = (false, new List<string>());
        float? freeSince = null, pitch = null;
        game.Stepped += () =>
        {
            if (game.World.Find<VoyageScenario>() is not { } story || PlayerController.InstanceOrNull is not { } player) return;
            if (game.Player.IsAStoryOpen && story.TurtleHead.CurState == CosmicTurtleHead.State.WithFlyingFishStoryLoop)
            {
                told = true;
                if (GameController.Instance.CanInteract) released.Add("touch");
                if (!ScreenEffectController.Instance.IsBlackBarsEnabled) released.Add("bars");
                return;
            }

            if (!told || pitch is not null) return;
            freeSince = game.Player.IsFree ? freeSince ?? game.World.Time : null;
            if (freeSince is { } since && game.World.Time - since > 2) pitch = player.Head.Gaze.Pitch;
        };

        Trials.Walk(game, [Leg.Named("voyage")], fromLaunch: false);

        Assert.True(told);
        Assert.Empty(released.Distinct());
        Assert.NotNull(pitch);
        Assert.InRange(pitch.Value, -1, 1);
    }

    /// <summary>
    /// The winter island behind the turtle was woken long before, so it shows its painted look alone: its sleeping look, drawn in
    /// the same place, would only lie hidden under it and cost a whole second island in every view back toward the shore.
    /// </summary>
    [Fact]
    public void The_island_left_behind_shows_its_painted_look_alone()
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("voyage"));
        var player = game.Player;
        var island = player.Find<VoyageScenario>().WinterIsland.Entity;
        var (awake, asleep) = (island.Part(IslandArt.Awake), island.Part(IslandArt.Asleep));
        player.WaitUntil(() => awake.IsActiveInScene && awake.WorldOpacity > 0.99f, seconds: 30);
        player.Idle(1);
        Assert.Equal(0, asleep.WorldOpacity);
    }
}
