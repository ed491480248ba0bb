using Tessaline.Playtest;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Tests;

public sealed class VoyageEelTests
{
    /// <summary>
    /// A player looks for the jade of an eel in a cloud and touches it there. The clouds in front and the turtle's breath beside the
    /// rider used to take nearly every such tap, each through a box round its whole card that reached far past what it drew: of the
    /// taps at a hidden eel, one in fifty found it, and freeing one took twenty touches. Nor could a stranger tell which cloud to
    /// touch: the eel showed through as a faint green thread, and its cloud breathed as faintly as the empty ones, so that once the
    /// first was freed a player tapped blindly for a minute. Now the cloud that hides an eel heaves well beyond the empty clouds'
    /// breath, and the eel is drawn whole across it.
    /// </summary>
    [Fact]
    public void A_hidden_eel_stands_out_from_the_empty_clouds_and_a_tap_where_it_is_drawn_finds_it()
    {
        using var game = new Playthrough(new(Seed: 3));
        var (taps, found) = (0, 0);
        var takers = new SortedSet<string>();
        var (faintest, stir, breath) = (1f, new Dictionary<FlyingEel, (float Min, float Max)>(), new Dictionary<EelCloud, (float Min, float Max)>());
        static void Widen<T>(Dictionary<T, (float Min, float Max)> ranges, T key, float value) where T : notnull =>
            ranges[key] = ranges.TryGetValue(key, out var range) ? (MathF.Min(range.Min, value), MathF.Max(range.Max, value)) : (value, value);
        static float Widest<T>(Dictionary<T, (float Min, float Max)> ranges) where T : notnull => ranges.Values.Max(range => range.Max - range.Min);
        game.Stepped += () =>
        {
            if (game.World.Find<VoyageScenario>() is not { } story || game.Player.StoryStep != Step.VoyageFlyingEels) return;
            if (RaycastHandler.InstanceOrNull is not { } rays || rays.RaycastCamera() is not { } camera) return;
            if (GameController.InstanceOrNull is not { CanInteract: true } || game.Player.IsAStoryOpen) return;
            var screen = game.World.ScreenSize;
            foreach (var cloud in game.World.FindAll<EelCloud>().Where(cloud => cloud.CurState == EelCloud.State.VisibleLoopTimed))
            {
                Widen(breath, cloud, cloud.Entity.Part("Puff").LocalScale.Y);
            }

            foreach (var eel in story.LeftFlyingEels.Concat(story.RightFlyingEels).Where(eel => eel.CurState == FlyingEel.State.FlyingInCloudLoopTimed))
            {
                Widen(stir, eel, eel.Entity.Part("Shroud").LocalScale.Y);
                faintest = MathF.Min(faintest, eel.Entity.Part("Eel").Opacity);
                var drawn = camera.ToScreen(eel.Entity.Part("Eel").Position);
                if (drawn.Z <= 0 || drawn.X < 0 || drawn.Y < 0 || drawn.X > screen.X || drawn.Y > screen.Y) continue;
                taps++;
                var taker = rays.RaycastAt(new(drawn.X, drawn.Y), out _)?.Collider.Entity.InParents<Behavior>();
                if (taker is FlyingEel) found++;
                else takers.Add(taker?.Name ?? "nothing");
            }
        };

        Trials.Walk(game, [Leg.Named("voyage")], fromLaunch: false);

        Assert.True(taps > 100, $"Hidden eels were in view for only {taps} steps.");
        Assert.True(found >= 0.75f * taps, $"Only {found} of {taps} taps at a hidden eel found one; the others went to {string.Join(", ", takers)}.");
        Assert.True(faintest > 0.99f, $"A hidden eel was drawn at {faintest:0.00} of its strength.");
        Assert.True(Widest(stir) > 3 * Widest(breath), $"A cloud that hides an eel swells by {Widest(stir):0.000}, an empty one by {Widest(breath):0.000}.");
    }

    /// <summary>
    /// Once the eels line up beside the turtle nothing moved until each was touched, and nothing said so: a player who waited there
    /// is told to touch them, and then, once they are all ready, the jar.
    /// </summary>
    [Fact]
    public void Waiting_among_the_lined_up_eels_the_player_is_told_to_touch_them_and_then_the_jar()
    {
        var lined = VoyageChase.SavedAt(Step.VoyageFlyingEelsTakeOff);
        using var game = new Playthrough(new(Seed: 3), lined);
        game.Resume();
        var (player, story) = (game.Player, game.Player.Find<VoyageScenario>());
        var eels = story.LeftFlyingEels.Concat(story.RightFlyingEels).ToArray();
        player.WaitUntil(() => eels.All(eel => eel.IsIn(FlyingEel.State.FlyingWithTurtleWaitingForTakeOffLoop)), seconds: 60);
        player.WaitUntilFree();
        Assert.True(player.HappensWithin(15, () => Shows("VoyageEelsReady")));

        for (var deadline = player.World.Time + 60; !story.FlowerJar.IsIn(FlowerJar.State.VoyageReadyTakeOffLoop);)
        {
            Assert.True(player.World.Time < deadline, "The eels would not all be ready at once.");
            if (eels.FirstOrDefault(eel => eel.IsIn(FlyingEel.State.FlyingWithTurtleWaitingForTakeOffLoop)) is { } next && player.TryTap(next.Entity)) player.Idle(0.4f);
            else player.Idle(0.2f);
        }

        Assert.True(player.HappensWithin(10, () => Shows("VoyageApricotJar")));
        Assert.False(Shows("VoyageEelsReady"));
    }

    /// <summary>
    /// A stranger among the clouds freed an eel and could not tell which of his touches had done it, nor how many were still to free:
    /// the first eel's story says that four more ride in the clouds, and each eel freed after it says how many are left as it leaves
    /// its cloud, as the flying fish do.
    /// </summary>
    [Fact]
    public void Each_eel_freed_after_the_first_says_how_many_are_still_in_the_clouds()
    {
        using var game = new Playthrough(new(Seed: 4), VoyageChase.SavedAt(Step.VoyageFlyingEels, 4));
        game.Resume();
        var (player, story) = (game.Player, game.Player.Find<VoyageScenario>());
        FlyingEel[] eels = [.. story.LeftFlyingEels, .. story.RightFlyingEels];
        string[] told = ["VoyageEelThreeMore", "VoyageEelTwoMore", "VoyageEelOneMore"];
        var heard = new List<string>();
        player.WaitUntilFree();
        for (var deadline = player.World.Time + 600; story.SequenceTracker.CurState == Step.VoyageFlyingEels;)
        {
            Assert.True(player.World.Time < deadline, $"{story.RevealedEelCount} eels freed in ten minutes");
            if (player.IsAStoryOpen)
            {
                player.ReadStory();
                player.WaitUntilFree();
                continue;
            }

            var freed = story.RevealedEelCount;
            var hidden = eels.Where(eel => eel.IsIn(FlyingEel.State.FlyingInCloudLoopTimed)).FirstOrDefault(eel => player.CanSee(eel.Entity));
            if (hidden is null || !player.TryTap(hidden.Entity))
            {
                player.Idle(0.3f);
                continue;
            }

            if (!player.HappensWithin(1, () => story.RevealedEelCount > freed) || freed is 0 || freed >= told.Length + 1) continue;
            Assert.True(player.HappensWithin(1.5f, () => Shows(told[freed - 1])), $"The eel freed after {freed} said nothing of those left");
            heard.Add(told[freed - 1]);
            Assert.DoesNotContain(told, key => key != told[freed - 1] && Shows(key));
        }

        Assert.Equal(told, heard);
    }

    /// <summary>
    /// Players at the lined-up eels had to touch all five within ten seconds or so, and those who looked for each before moving saw
    /// the first settle back before they reached the last, with nothing to tell a touched eel from one still waiting. A hand that
    /// takes six seconds over each eel readies all five, and every touched eel swims risen out of the line for as long as it is ready,
    /// and all five stay so once they are.
    /// </summary>
    [Fact]
    public void A_slow_hand_readies_all_five_lined_up_eels_and_each_touched_eel_stays_risen_while_it_is_ready()
    {
        var lined = VoyageChase.SavedAt(Step.VoyageFlyingEelsTakeOff);
        using var game = new Playthrough(new(Seed: 3, Size: new(1280, 720)), lined);
        game.Resume();
        var (player, story) = (game.Player, game.Player.Find<VoyageScenario>());
        var eels = story.LeftFlyingEels.Concat(story.RightFlyingEels).ToArray();
        player.WaitUntil(() => eels.All(eel => eel.IsIn(FlyingEel.State.FlyingWithTurtleWaitingForTakeOffLoop)), seconds: 60);
        player.WaitUntilFree();
        var lowest = eels.ToDictionary(eel => eel, _ => float.MaxValue);
        game.Stepped += () =>
        {
            foreach (var eel in eels.Where(eel => eel.IsIn(FlyingEel.State.FlyingWithTurtleTakingOffLoopTimed, FlyingEel.State.FlyingWithTurtleTookOffLoop)))
            {
                lowest[eel] = MathF.Min(lowest[eel], eel.Entity.Part("Eel").Position.Y - eel.TurtleDependantAnchor!.Position.Y);
            }
        };

        foreach (var eel in eels)
        {
            player.Idle(6);
            player.Tap(eel);
            Assert.True(player.HappensWithin(1.5f, () => eel.IsIn(FlyingEel.State.FlyingWithTurtleTakingOffLoopTimed,
                FlyingEel.State.FlyingWithTurtleTookOffLoop, FlyingEel.State.CallingPetalTransition)), $"{eel.Entity.Name} is {eel.CurState} after its touch");
        }

        Assert.True(player.HappensWithin(15, () => story.FlowerJar.IsIn(FlowerJar.State.VoyageWaitingForTakeOffTransition,
            FlowerJar.State.VoyageReadyTakeOffLoop)), $"after five slow touches the eels are {string.Join(", ", eels.Select(eel => eel.CurState))}");
        Assert.All(eels, eel => Assert.True(lowest[eel] > 0.3f, $"{eel.Entity.Name} sank to {lowest[eel]:0.00} above its place while ready"));
    }

    /// <summary>
    /// Told to touch each of the five eels beside the turtle, a player finds all five drawn whole on the screen, a fair size and
    /// none over another, at 4:3 and at 21:9. Spread over the sky from ten to thirteen metres off, they lay small and scattered,
    /// one only at the very edge of the screen.
    /// </summary>
    [Theory]
    [InlineData(3, 1024, 768)]
    [InlineData(5, 2520, 1080)]
    public void The_five_lined_up_eels_are_all_in_view_a_fair_size_and_apart(int seed, int width, int height)
    {
        using var game = new Playthrough(new(Seed: seed, Size: new(width, height)), VoyageChase.SavedAt(Step.VoyageFlyingEelsTakeOff));
        game.Resume();
        var (player, story) = (game.Player, game.Player.Find<VoyageScenario>());
        var eels = story.LeftFlyingEels.Concat(story.RightFlyingEels).ToArray();
        player.WaitUntil(() => eels.All(eel => eel.IsIn(FlyingEel.State.FlyingWithTurtleWaitingForTakeOffLoop)), seconds: 60);
        player.WaitUntilFree();
        player.Idle(1);

        var eye = RaycastHandler.Instance.RaycastCamera()!;
        var drawn = eels.Select(eel => (eel.Entity.Name, Place: Drawn(eye, eel.Entity))).ToArray();
        foreach (var (name, place) in drawn)
        {
            Assert.True(place.Min.X >= 0 && place.Min.Y >= 0 && place.Max.X <= width && place.Max.Y <= height,
                $"{name} is drawn at {place} on a screen of {width}x{height}.");
            // A narrow screen shows what a 16:9 picture as wide does, with more above and below: its size is measured against that.
            Assert.True(place.Size.X > Camera.PictureHeight(new(width, height)) / 4.5f,
                $"{name} is drawn only {place.Size.X:0} pixels long on a screen of {width}x{height}.");
        }

        foreach (var (name, place) in drawn)
        {
            foreach (var (other, beside) in drawn.Where(one => one.Name != name))
            {
                Assert.True(Overlap(place, beside) == 0, $"{name} at {place} is drawn over {other} at {beside}.");
            }
        }
    }

    /// <summary>The box on the screen round the picture of an eel's body.</summary>
    private static Rect Drawn(Camera eye, Entity eel)
    {
        var card = eel.AllInChildren<Card>().First(one => one.Entity.Name == "Eel");
        var middle = card.Entity.ToWorld(default);
        var seen = eye.ToScreen(middle);
        if (seen.Z <= 0) return new(new(float.MinValue), new(float.MinValue));
        var scale = Vector3.Distance(card.Entity.ToWorld(Vector3.UnitX), middle) * eye.FocalLength / seen.Z;
        return Rect.Around(seen.AsVector2(), card.Size * scale);
    }

    /// <summary>
    /// While eels hide in the clouds, the Yellow Island lies far off beyond them. Its touch was a box round all that it draws, its
    /// glow and the whirl above it too, six times as wide as its rock over the eels' sky: a touch meant for a cloud brought up the
    /// island's words, and they stood over the clouds where the eels hide, which no box kept off.
    /// </summary>
    [Fact]
    public void Among_the_hiding_eels_the_yellow_islands_words_keep_off_the_clouds_that_hide_them()
    {
        var hunting = VoyageChase.SavedAt(Step.VoyageFlyingEels);
        using var game = new Playthrough(new(Seed: 3, Size: new(1024, 768)), hunting);
        game.Resume();
        var (player, story) = (game.Player, game.Player.Find<VoyageScenario>());
        var eels = story.LeftFlyingEels.Concat(story.RightFlyingEels).ToArray();
        bool Hiding(FlyingEel eel) => eel.IsIn(FlyingEel.State.FlyingInCloudLoopTimed);
        player.WaitUntilFree();
        for (var deadline = player.World.Time + 90; !story.YellowIsland.IsIn(SacredMountain.State.VoyageYellowIslandLoop);)
        {
            Assert.True(player.World.Time < deadline, "No eel came out of its cloud to show the island.");
            if (eels.FirstOrDefault(Hiding) is { } next && player.TryTap(next.Entity)) player.Idle(0.4f);
            else player.Idle(0.2f);
        }

        player.ReadStory();
        player.WaitUntilFree();
        var island = story.YellowIsland.Entity;
        var eye = Camera.Showing!;
        Assert.True(Sight.PixelOf(island, out var trouble) is not null, $"The island's rock takes no touch: {trouble}");

        var hub = GameMenuGUIController.Instance;
        var height = player.World.ScreenSize.Y;
        var (placed, fair) = (0, 0);
        var log = new List<string>();
        for (var look = 0; look < 8; look++)
        {
            player.WaitUntil(() => eels.Any(Hiding), seconds: 30);
            player.LookAt(eels.First(Hiding).Entity.Position + new Vector3(0, (look % 3 - 1) * 6, 0));
            if (hub.HintBox.IsShown && player.IsOffered<CloseHintButton>()) player.Press<CloseHintButton>();
            if (!player.HappensWithin(10, () => hub.InfoBox.CurState == UIInfoBox.State.Inactive && hub.HintBox.CurState == UIInfoBox.State.Inactive)) continue;
            // Words of another box, as a landmark's name, keep their place, and these go where they can.
            var others = player.World.FindAll<UIInfoBox>().Any(box => box != hub.InfoBox && box.CurState != UIInfoBox.State.Inactive);
            if (!player.TryTap(island)) continue;
            player.Idle(0.3f);
            if (!hub.InfoBox.IsShown || others) continue;
            // The box has two places, at the top and at the foot of the view.
            var paper = hub.InfoBox.Entity.Rect.OnScreen;
            var other = new Rect(paper.Min with { Y = height - paper.Max.Y }, paper.Max with { Y = height - paper.Min.Y });
            var clouds = eels.Where(Hiding).SelectMany(eel => GameUIText.Extent(eel.Entity.Part("Shroud"))).Select(place => Round(eye, place))
                .OfType<Rect>().ToArray();
            // The island's words keep off the island too, and may hide a cloud rather than more of it.
            var rockSeen = GameUIText.Extent(island).Select(place => Boxes.OnScreen(eye, place)).OfType<Rect>().ToArray();
            float Hides(Rect box) => clouds.Concat(rockSeen).Sum(thing => Overlap(box, thing));
            placed++;
            if (Hides(paper) <= Hides(other)) fair++;
            else log.Add($"At {paper.Min.Y} the words hide {Hides(paper)} px² of what they keep off, in the other place {Hides(other)}");
            player.Idle(6);
        }

        Assert.True(placed >= 3, $"The island's words came up alone only {placed} times.");
        Assert.True(placed == fair, string.Join("; ", log));
    }

    /// <summary>The round that a cloud takes on the screen, as wide as the ball inside its box.</summary>
    private static Rect? Round(Camera eye, Bounds place)
    {
        var middle = eye.ToScreen(place.Center);
        if (middle.Z <= 0) return null;
        var size = place.Size;
        var radius = MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2 * eye.FocalLength / middle.Z;
        return Rect.Around(middle.AsVector2(), new(2 * radius));
    }

    private static float Overlap(Rect a, Rect b)
    {
        var size = Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min);
        return size.X > 0 && size.Y > 0 ? size.X * size.Y : 0;
    }

    /// <summary>Whether the hint box or the description box shows these words now.</summary>
    private static bool Shows(string key)
    {
        var hub = GameMenuGUIController.Instance;
        var words = LanguageHandler.Translate(key, key);
        return new[] { hub.HintBox, hub.InfoBox }.Any(box => box.IsShown && box.ProText!.Text == words);
    }

    /// <summary>
    /// The first eel freed winds off to the yellow island, and the words say so: by then the island is whole in its light and in the
    /// frame. It began to come out of the haze only once the eel was there, and was still a faint ghost when it was spoken of.
    /// </summary>
    [Fact]
    public void The_yellow_island_is_whole_and_in_view_when_the_first_eel_is_said_to_wind_off_to_it()
    {
        using var game = new Playthrough(new(Seed: 11));
        float? seen = null;
        var inFrame = false;
        game.Stepped += () =>
        {
            if (seen is not null || game.World.Find<VoyageScenario>() is not { } voyage || Camera.Showing is not { } eye) return;
            var island = voyage.YellowIsland;
            if (!island.IsIn(SacredMountain.State.VoyageYellowIslandLoop) || !game.Player.IsAStoryOpen) return;
            seen = island.Entity.AllInChildren<Visual>().Where(visual => visual.Entity.IsActiveInScene)
                .Select(visual => visual.Entity.WorldOpacity).DefaultIfEmpty(0).Max();
            inFrame = eye.Sees(island.Entity.Position + Vector3.UnitY * 4);
        };

        Trials.Walk(game, [Leg.Named("voyage")], fromLaunch: false);

        Assert.NotNull(seen);
        Assert.True(seen > 0.95f, $"The island was drawn at {seen:P0} when the words named it.");
        Assert.True(inFrame, "The island was out of the frame when the words named it.");
    }
}
