using static Tessaline.Content.Geometry;
using FishState = Tessaline.Game.FlyingFish.State;

namespace Tessaline.Content.Voyage;

// The school that the turtle calls: flying fish on either side, and the ordinary fish that leap with them.
public static partial class VoyageScene
{
    private const string Fin = "Fin", FinGlint = "FinGlint", Figure = "Figure", Rider = "Rider", Shoal = "Shoal";

    /// <summary>How much larger a flying fish is drawn while it leaps clear of the sea than while it rides with the turtle.</summary>
    internal const float LeapScale = 1.5f;

    private static void AddFish(Entity root, VoyageScenario story)
    {
        // While the shoal is there, it shows as a dark stir on the pale sea ahead of the turtle, and a call brings fish; while it
        // rests, the sea there is empty, and the turtle's call goes unanswered. It comes back with a splash, to be heard as well.
        var pool = story.FishPool = root.Prop<FishPool>("FishPool", new(0, 0.03f, 14), body => body
                .AddModel("Ripples", new Mesh().Ripples(default, 4.5f, 9, 0.5f))
                .AddCard(Shoal, new(VoyageArt.Shoal, 1.7f) { Facing = Facing.Upright, Pivot = new(0.5f, 0.15f) }))
            .Pose([FishPool.State.HiddenIdle, FishPool.State.HiddenLoopTimed], Pose.Hidden)
            .Pose(FishPool.State.ReadyIdle, Motion.Bob(Shoal, 0.06f, 1.6f) + Motion.Sway(Shoal, 1.5f, 2.3f) + Motion.Breathe("Ripples", 0.04f, 3))
            .Plays(FishPool.State.AppearingTransition, 2, Motion.FadeIn(Motion.Body, 0, 1.2f) + Motion.Moving(Shoal, t => new(0, -0.3f * (1 - Ease.Out(t / 2)), 0)))
            .Plays(FishPool.State.IncomingTransition, 1.5f, Motion.Scaling("Ripples", t => new(1 + 0.3f * t)) + Motion.Scaling(Shoal, t => new(1 + 0.4f * t)))
            .Pose(FishPool.State.IncomingLoopTimed, Pose.Scale("Ripples", 1.45f) + Pose.Scale(Shoal, 1.4f) + Motion.Bob(Shoal, 0.1f, 0.8f))
            .Plays(FishPool.State.DisappearingTransition, 2.5f, Pose.Scale(Shoal, 1.4f) + Motion.FadeOut(Motion.Body, 0, 2.5f)
                + Motion.Moving(Shoal, t => new(0, -0.3f * Ease.In(t / 2.5f), 0)))
            .Otherwise(Motion.Breathe("Ripples", 0.08f, 0.8f))
            .Tappable(new Vector3(6, 0.6f, 4))
            .Sound("Gathering", Foley.Splash.Softer(5));
        pool.Cue(FishPool.State.AppearingTransition, 0, () => pool.SoundsState.Play("Gathering"));
        foreach (var state in new[] { FishPool.State.Ready01UseTransition, FishPool.State.Ready02UseTransition, FishPool.State.Ready03UseTransition,
                     FishPool.State.Ready04UseTransition })
        {
            pool.Plays(state, 1.2f, Motion.Bob("Ripples", 0.15f, 0.6f).DyingAway(1.2f) + Motion.Bob(Shoal, 0.12f, 0.4f).DyingAway(1.2f));
        }

        // Her call ends looking out over the shoal, only a little down: her head, the jar and her shell stand in the level view already,
        // and turned down onto the water the view brought her head up under the place name.
        story.ShoalLookAtAnchor = pool.Entity.AddChild("ShoalSight", Up * 1);
        story.TurtleHead.FishPool = story.FishPool;
        story.LeftFlyingFishes = [.. Enumerable.Range(0, 4).Select(i => AddFlyingFish(root, $"LeftFlyingFish{i}", side: -1, i))];
        story.RightFlyingFishes = [.. Enumerable.Range(0, 4).Select(i => AddFlyingFish(root, $"RightFlyingFish{i}", side: 1, i))];
        story.LeftFishesEndFleeingHiddenAnchors = [.. story.LeftFlyingFishes.Select((_, i) => root.AddChild($"LeftFishHides{i}", new(-30, -2, 40 + i * 5)))];
        story.RightFishesEndFleeingHiddenAnchors = [.. story.RightFlyingFishes.Select((_, i) => root.AddChild($"RightFishHides{i}", new(30, -2, 40 + i * 5)))];
        // The sea's own fish leap among the flying fish, and a tap goes to the nearest thing under it: they give way to the chase.
        story.Fishes = [.. Enumerable.Range(0, 14).Select(i => AddSmallFish(root, i))];
        FlyingFish[] chased = [.. story.LeftFlyingFishes, .. story.RightFlyingFishes];
        foreach (var fish in story.Fishes) fish.GivesWayTo = chased;
        // The shoal is what the player touches next at sea, so words keep off it while it shows, the place name among them; and
        // off the water where the fins rise and the fish leap, wherever they are when the words come: the place name, standing where
        // no fin was as it came, stood over the next fish to leap.
        pool.Entity.Add(new Sights { Things = [pool.Entity.Part(Shoal)], Stretches = [.. chased.SelectMany(WhereItIsChased)] });
    }

    /// <summary>
    /// How far ahead a flying fish's swim begins and where it ends, before it dives under the turtle. Its fin comes in straight at
    /// the rider, and so stands still on the screen but for sinking a little toward its foot: swimming in along a lane beside the
    /// turtle, it swept out to the edge of the screen ever faster as it neared, and a hand that looked first found it gone.
    /// </summary>
    private const float Farthest = 20, Nearest = 7;

    /// <summary>How far left of the rider the nearest left lane lies where the swim begins, clear of the turtle's head all the way in.</summary>
    private const float LeftOfHerHead = 8.6f;

    /// <summary>
    /// How far from a flying fish a touch still finds it: a fin, a leap and a rider alike. Wider, the riders' reach spread over the
    /// sea where the fish leap, and the fins' over their neighbours', and a touch on a leaping fish went to another.
    /// </summary>
    private const float ReachOfAFish = 0.75f;

    /// <summary>How high above the sea a fin swims: lower, the crests between it and the rider hid it and showed it again in turn.</summary>
    private const float FinHeight = 0.2f;

    /// <summary>How far a fish touched before the take-off rises out of its place, and how much larger it flies there.</summary>
    private const float ReadyFishRise = 0.5f, ReadyFishScale = 1.3f;

    // Up from its place to where a ready fish flies, over some seconds, or down again; with none, it is there.
    private static Motion RisingFish(float seconds, bool up)
    {
        float Share(float t) => seconds == 0 ? 1 : up ? Ease.Smooth(Maths.Clamp01(t / seconds)) : 1 - Ease.Smooth(Maths.Clamp01(t / seconds));
        return Motion.Moving(Figure, t => new(0, ReadyFishRise * Share(t), 0)) + Motion.Scaling(Figure, t => new(1 + (ReadyFishScale - 1) * Share(t)));
    }

    /// <summary>
    /// The water where a flying fish's fin shows on its swim, and the air that it leaps through from there to each place it flees to.
    /// A leap is reckoned from the far and the near end of the swim alike, so that it covers a leap from anywhere between.
    /// </summary>
    private static IEnumerable<Bounds> WhereItIsChased(FlyingFish fish)
    {
        var (far, near) = (fish.StartingPointAnchor.Position, fish.DestinationPointAnchor.Position);
        yield return new Bounds(Vector3.Min(far, near) - new Vector3(FinHalfWidth, 0.3f, 0), Vector3.Max(far, near) + new Vector3(FinHalfWidth, FinTop, 0));
        foreach (var flight in fish.FrontFleeingPointsAnchors)
        {
            foreach (var from in new[] { far, near })
            {
                var to = flight.Position;
                yield return new Bounds(Vector3.Min(from, to) - new Vector3(LeapHalfWidth, 0, 0), Vector3.Max(from, to) + new Vector3(LeapHalfWidth, LeapTop, 0));
            }
        }
    }

    /// <summary>
    /// How far a fin and the glint on its tip reach to either side of its swim and above it, and a leaping fish to either side and
    /// above its path.
    /// </summary>
    private const float FinHalfWidth = 1.1f, FinTop = 1.8f, LeapHalfWidth = 0.7f, LeapTop = 1.3f;

    private static FlyingFish AddFlyingFish(Entity root, string name, int side, int i)
    {
        var chance = new Chance(name);
        // The lanes lie close together on either side of the shoal: spread wider, the outer fins rose at the very edge of the screen,
        // just under the fish already riding beside the turtle, and were lost against them. Her head stands left of the middle of
        // the view ahead, so the left lanes lie out past it: nearer, they came in behind her head, which hid each fin's foot and
        // took the touches meant for it.
        var lane = side * ((side < 0 ? LeftOfHerHead : 4.5f) + i * 0.8f);
        var path = root.AddChild($"{name}Swim");
        var flap = Motion.Sway(Figure, 6, 0.35f, i * 0.1f) + Motion.Bob(Figure, 0.05f, 0.35f);
        // A fish that rides with the turtle glides beside her on still wings washed silver, one of her company, while the fish still
        // to be caught beat theirs gold over the sea: flapping gold alike, the riders were taken for fish still to be caught.
        var riding = Pose.Hide(Fin, "Fish") + Pose.Show(Rider) + Motion.Bob(Figure, 0.1f, 2.6f, i * 0.4f) + Motion.Sway(Figure, 3, 2.6f, i * 0.3f);
        // A fish leaping clear of the sea is drawn larger than the ones that ride with the turtle, so that a hand can touch it far
        // out on the water; once caught it settles to its riding size as it comes in.
        var leaping = Pose.Scale(Figure, LeapScale);
        var settling = Motion.Scaling(Figure, t => new(1 + (LeapScale - 1) * (1 - Ease.Out(Maths.Clamp01(t / 1.2f)))));
        var fish = root.Prop<FlyingFish>(name, new(lane, -0.4f, 26), body =>
            {
                // The fin stands well above the waves around it, and a glint on its tip says when it can be touched. The storm
                // darkens the sea with every fish caught, and a dark fin dimmed with it was lost there: the fin's pale edge and foam
                // keep some light of their own, and the glint shines in its own colours, so the fin reads as plainly on the last call.
                body.AddCard(Fin, new(VoyageArt.FishFin, 1.6f) { Facing = Facing.Upright, Pivot = new(0.5f, 0.12f), Glow = 0.5f })
                    .AddCard(FinGlint, new(Specks.Mote, 2.2f) { Color = Palette.Snow.Mix(Palette.PaleGold, 0.4f), Glow = 1 }, new(-0.5f, 1.2f, -0.05f));
                var figure = body.AddChild(Figure, Up * 0.2f).Add<CardGroup>().Entity;
                figure.AddCard("Fish", new(VoyageArt.FlyingFish, 0.9f));
                figure.AddCard(Rider, new(VoyageArt.RidingFish, 0.9f)).Hidden();
            })
            .Pose([FishState.HiddenIdle, FishState.HiddenPreparingForNextSwimLoop, FishState.InCloudsHiddenIdle, FishState.FleeingHiddenIdle], Pose.Hidden)
            // A fin that goes under can no longer be touched, so it is seen to sink into the waves from the first moment: standing
            // where it was while it faded, it drew a touch that found nothing, and the fish seemed to dive away from the hand.
            .Pose([FishState.UnderWaterHiddenLoopTimed, FishState.HiddenMovingLoopTimed], Pose.Hidden + Pose.Move(Fin, y: -1.4f))
            .Pose(FishState.UnderWaterIncomingLoop, Pose.Hide(Figure, FinGlint) + Motion.Bob(Fin, 0.06f, 0.9f, i * 0.2f) + Motion.Sway(Fin, 8, 1.3f))
            .Pose(FishState.UnderWaterReadyLoopTimed,
                Pose.Hide(Figure) + Motion.Bob(Fin, 0.08f, 0.9f, i * 0.2f) + Motion.Sway(Fin, 8, 1.3f) + Motion.Pulse(FinGlint, 0.6f, 0.8f, i * 0.2f))
            .Keys(FishState.TakingOffTransition, (0, Pose.Hide(Figure, FinGlint) + leaping), (0.3f, Pose.Hide(Fin) + Pose.Move(Figure, y: 0.6f) + leaping),
                (0.7f, Pose.Hide(Fin) + leaping))
            .Pose(FishState.FlyingAwayLoopTimed, Pose.Hide(Fin) + flap + leaping)
            .Plays(FishState.GoingDownTransition, 0.8f,
                Pose.Hide(Fin) + leaping + Motion.Moving(Figure, t => new(0, -t * 1.2f, 0)) + Motion.FadeOut(Figure, 0.3f, 0.8f))
            // Caught, it is washed silver at once, and flies in to her as one of her company: flying in gold, it was touched again
            // as one still to be caught.
            .Pose([FishState.FlyingToTurtleLoopTimed, FishState.FlyingToTurtleHeadLoopTimed], Pose.Hide(Fin, "Fish") + Pose.Show(Rider) + flap + settling)
            // Before the take-off a touched fish rises out of its place, larger, and flies there as long as it stays ready, so that
            // the risen ones count how far the touching has come; its time up, it sinks back and is seen to need another touch. All
            // five risen at once, they stay so until they fly. A touched fish used to bob once where it was, like any other.
            .Plays(FishState.FlyingWithTurtleWaitingForTakeOffUseTransition, 0.9f, riding + RisingFish(0.9f, up: true))
            .Plays(FishState.FlyingWithTurtleTakingOffUseTransition, 0.9f, riding + RisingFish(0, up: true)
                + Motion.Bob(Figure, 0.3f, 0.9f).DyingAway(0.9f))
            .Pose([FishState.FlyingWithTurtleTakingOffLoopTimed, FishState.FlyingWithTurtleTakingOffLoop], riding + RisingFish(0, up: true))
            .Plays(FishState.FlyingWithTurtleUseTransition, 0.9f, riding + Motion.Bob(Figure, 0.3f, 0.9f).DyingAway(0.9f))
            .Plays(FishState.FlyingWithTurtleInCloudsUseTransition, 0.9f, riding + Motion.Bob(Figure, 0.3f, 0.9f).DyingAway(0.9f))
            .Plays(FishState.FlyingWithTurtleTakingOffReturnTransition, 1, riding + RisingFish(1, up: false))
            .Plays(FishState.FlyingWithTurtleTowardCloudAloneTransition, 1.6f, riding
                + Motion.Moving(Figure, t => new(0, 1.4f * Ease.Pulse(t / 1.6f), 0)))
            .Plays(FishState.FlyingToTurtleTakingOffGoingUnderTransition, 0.6f, riding + Motion.FadeOut(Figure, 0, 0.6f))
            .Plays(FishState.FlyingToTurtleTakingOffGoingUpTransition, 0.6f, riding + Motion.FadeIn(Figure, 0, 0.6f));
        for (var seat = 0; seat < 5; seat++)
        {
            var up = new Vector3(side * 3, 22 + seat * 2, 24);
            fish.Plays(FishState.FlyingWithTurtleTowardCloudTransition01 + seat, 2.6f, riding
                + Motion.Moving(Motion.Body, t => up * Ease.In(t / 2.6f)) + Motion.FadeOut(Motion.Body, 1.6f, 2.6f));
        }

        fish.Otherwise(riding).Tappable(ReachOfAFish, Up * 0.4f);
        // The school shows itself in the middle distance, not out by the horizon where a fin is a speck, and swims in slowly enough
        // to be called and caught on its way. A fish touched there flees across in front of the turtle, low over the sea, to just
        // past her head on the other side, never to a point beside where it leapt: from anywhere on its swim it flies slowly and for
        // some seconds in plain sight, and the view that follows it comes to rest on her head and the shoal's water, ready for the
        // next call. The view stays where the fish was as it fell back, so the flight keeps below the eye: ended as high as the eye,
        // it left her head low in the frame under the words at its foot. Its lanes and flights keep within a view of 4:3 until the
        // fish swim past the turtle.
        fish.StartingPointAnchor = path.AddChild("Start", new(lane, FinHeight - 0.15f, Farthest)).Turned(yaw: 180);
        fish.InRangePointAnchor = path.AddChild("InRange", new(lane * 13 / Farthest, FinHeight, 13)).Turned(yaw: 180);
        fish.DestinationPointAnchor = path.AddChild("Destination", new(lane * Nearest / Farthest, FinHeight, Nearest)).Turned(yaw: 180);
        fish.HiddenPointAnchor = path.AddChild("Hidden", new(lane * 1.3f, -1.2f, -8)).Turned(yaw: 180);
        // The first call holds the view on her head and then on the shoal for some seconds, and the fish it sends are already on their
        // way when the view is handed back: they swim in slowly enough that their fins still show, and can be touched, for a while.
        fish.SwimSpeed = 1.4f;
        // Under way a fin shows for a good few seconds and goes under for a few: one that showed for a moment and then stayed under for
        // six seconds looked like a fish that had gone, and the player called again rather than wait for it. A fin that rises as the
        // first call sends it out is still up when that call's look hands the view back, some three seconds later, and stays up for
        // five or more after that: it used to go under two or three seconds after, before a stranger had aimed at it.
        // The swim lasts a little longer than the longest showing, and a fin that went under does not rise again before the swim's
        // end: rising near it, it went under again a moment later, with the fish's dive under the turtle.
        (fish.MinRandomReadyDuration, fish.MaxRandomReadyDuration, fish.MinRandomHiddenDuration, fish.MaxRandomHiddenDuration) = (7, 9, 3, 3);
        // A leap is seen, and touched a second later where it was seen: the fish glides slowly enough to be still under the hand,
        // and stays up for some seconds. Faster, it had left the place by the time the touch came.
        (fish.FlyAwaySpeed, fish.MinRandomFlightDuration, fish.MaxFlightDuration) = (0.55f, 4.5f, 5.5f);
        // A slow hand that looks for each fish before it moves takes some seconds over every one, and all five must be ready at once.
        (fish.RandomTakeOffDuration, fish.MinRandomTakeOffDuration, fish.MaxRandomTakeOffDuration) = (40, 40, 45);
        fish.FrontFleeingPointsAnchors = [.. Enumerable.Range(0, 3).Select(k =>
            path.AddChild($"Flee{k}", new(-side * (1 + k * 0.5f) + chance.Spread(0.5f), 1.5f + k * 0.15f, 11 + k * 1.5f)).Turned(yaw: side * 60))];
        fish.LookAtAnchor = fish.Entity.AddChild("Sight", Up * 0.3f);
        fish.WaterSplashGoingInOneShotFXAnchor = fish.WaterSplashGoingOutOneShotFXAnchor = fish.Entity.AddChild("Splash");
        fish.RewardEffectAnchor = fish.Entity.AddChild("RewardPlace", Up * 0.3f);
        fish.RewardFeedBackEffect = root.AddReward($"{name}Reward", default, 1.2f);
        fish.Variants("Screaming", 3, Foley.Squeak.Transposed(-12).Softer(4)).Variants("GoingInWater", 4, Foley.Plop.Softer(3));
        return fish;
    }

    /// <summary>The four kinds of the sea's own fish that leap with the school, each in its own colours and size. All are dark, small
    /// beside a flying fish and leap with their fins folded to their backs, so that only the flying fish spread gold wings.</summary>
    internal static readonly (string Kind, Picture Picture, float Size)[] SeaFish =
    [
        ("Cod", Brush.Paint(200, 100, b => b
            .Leaf(48, 54, 200, 34, 18, Palette.Bark).Leaf(48, 54, 160, 34, 18, Palette.Bark)
            .Leaf(110, 34, 186, 30, 8, Palette.Bark).Leaf(150, 32, 188, 26, 8, Palette.Bark)
            .Body("M40 54 C76 20 156 20 192 52 C160 84 80 86 40 54Z", Palette.Ochre.Mix(Palette.Bark, 0.6f), 3.5f)
            .Fade("M40 54 C76 20 156 20 192 52Z", Palette.Bark.Mix(Palette.Ink, 0.3f), (120, 26), (120, 56))
            .Repeat(9, t => b.Dot(70 + 96 * t, 40 + 8 * Sin(t * 9), 2.5f, Palette.Ink.WithAlpha(0.7f)))
            .Stroke("M70 60 C110 64 150 62 184 56", 2, Palette.Stone.WithAlpha(0.6f))
            .Stroke("M186 60 C188 68 184 74 178 78", 2, Palette.Bark)
            .Dot(170, 46, 4, Palette.Ink)), 0.32f),
        ("Dorade", Brush.Paint(200, 100, b => b
            .Leaf(46, 52, 200, 34, 18, Palette.Slate).Leaf(46, 52, 160, 34, 18, Palette.Slate)
            .Leaf(150, 24, 186, 70, 8, Palette.Slate.Mix(Palette.Ink, 0.3f))
            .Body("M40 52 C80 8 160 12 190 50 C160 90 80 94 40 52Z", Palette.Stone.Mix(Palette.Slate, 0.5f), 3.5f)
            .Fade("M40 52 C80 8 160 12 190 50Z", Palette.Slate.Mix(Palette.Ink, 0.3f), (120, 16), (120, 52))
            .Stroke("M158 34 C166 28 176 30 184 38", 5, Palette.Straw.Mix(Palette.Slate, 0.3f))
            .Dot(170, 44, 4, Palette.Ink)), 0.26f),
        ("Herring", Brush.Paint(200, 100, b => b
            .Leaf(44, 52, 200, 30, 14, Palette.Indigo.Mix(Palette.Ink, 0.3f)).Leaf(44, 52, 160, 30, 14, Palette.Indigo.Mix(Palette.Ink, 0.3f))
            .Leaf(130, 38, 188, 26, 7, Palette.Indigo.Mix(Palette.Ink, 0.3f))
            .Body("M40 52 C86 32 156 32 194 50 C156 68 86 70 40 52Z", Palette.Stone.Mix(Palette.Indigo, 0.3f), 3)
            .Fade("M40 52 C86 32 156 32 194 50Z", Palette.Indigo.Mix(Palette.Ink, 0.4f), (120, 36), (120, 52))
            .Dot(180, 48, 3.5f, Palette.Ink)), 0.23f),
        ("Sardine", Brush.Paint(200, 100, b => b
            .Leaf(46, 52, 200, 26, 12, Palette.Jade.Mix(Palette.Ink, 0.5f)).Leaf(46, 52, 160, 26, 12, Palette.Jade.Mix(Palette.Ink, 0.5f))
            .Body("M44 52 C90 36 156 36 190 50 C156 64 90 66 44 52Z", Palette.Stone.Mix(Palette.Jade, 0.2f), 3)
            .Fade("M44 52 C90 36 156 36 190 50Z", Palette.Jade.Mix(Palette.Ink, 0.5f), (120, 38), (120, 50))
            .Repeat(5, t => b.Dot(84 + 20 * t, 45, 1.8f, Palette.Ink.WithAlpha(0.7f)))
            .Dot(178, 48, 3.5f, Palette.Ink)), 0.18f),
    ];

    private static Fish AddSmallFish(Entity root, int i)
    {
        var chance = new Chance(i * 7 + 3);
        var lane = (i % 2 * 2 - 1) * chance.Range(4f, 16f);
        var (_, picture, size) = SeaFish[i % SeaFish.Length];
        var leap = Motion.Moving("Fish", t => new(0, 1.6f * Ease.Pulse(t / 2), 0)) + Motion.Turning("Fish", t => new(0, 0, 50 - 100 * t / 1.2f));
        var fish = root.Prop<Fish>($"Fish{i}", new(lane, -0.5f, 30), body => body.Add<CardGroup>().Entity.AddCard("Fish", new(picture, size)))
            .Pose([Fish.State.HiddenIdle, Fish.State.UnderWaterHiddenLoopTimed, Fish.State.HiddenMovingLoopTimed, Fish.State.HiddenPreparingForNextSwimLoop,
                Fish.State.BeachGoneAwayHiddenIdle], Pose.Hidden)
            .Plays(Fish.State.JumpingOutOfWaterTransition, 1.2f, leap)
            .Otherwise(Pose.Fade("Fish", 0.5f) + Motion.Bob("Fish", 0.05f, 0.7f))
            .Variants("GoingInWater", 4, Foley.Plop.Softer(6))
            .Tappable(size * 0.6f, part: "Fish");
        var path = root.AddChild($"Fish{i}Swim");
        fish.StartingPointAnchor = path.AddChild("Start", new(lane, -0.4f, 32 + chance.Spread(6)));
        fish.InRangePointAnchor = path.AddChild("InRange", new(lane, -0.1f, 14 + chance.Spread(4)));
        fish.DestinationPointAnchor = path.AddChild("Destination", new(lane * 1.1f, -0.1f, 3));
        fish.HiddenPointAnchor = path.AddChild("Hidden", new(lane * 1.2f, -1.2f, -10));
        return fish;
    }
}
