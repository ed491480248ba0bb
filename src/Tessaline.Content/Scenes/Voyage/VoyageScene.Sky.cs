using static Tessaline.Content.Geometry;
using EelState = Tessaline.Game.FlyingEel.State;

namespace Tessaline.Content.Voyage;

// The sky above the storm: pale washes, clouds drifting past at three depths, eels hidden in some of them, the turtle's own small
// clouds, and the yellow island that the first eel shows.
public static partial class VoyageScene
{
    private const string Puff = "Puff", Body = "Eel", Companion = "Companion", Risen = "Risen", Shroud = "Shroud", CloudHold = "CloudHold";

    /// <summary>How far a cloud that hides an eel swells and shrinks, against the empty clouds' faint breath.</summary>
    private const float HiddenEelStir = 0.16f, EmptyCloudBreath = 0.03f;

    /// <summary>
    /// How far out to the side, for each unit ahead, a path that crosses the whole sky ends: past the edge of the widest window, so
    /// that what hides in its cloud goes out of the frame still taking a touch, and fades out of its cloud unseen.
    /// </summary>
    private const float BeyondTheFrame = 1.9f;

    private static CloudPathAnchors Paths(Entity root, string name, int count, float depth, float height, int side, float spread, bool acrossTheSky = false)
    {
        var parent = root.AddChild(name);
        Entity[] Points(string point, Func<int, Vector3> at) => [.. Enumerable.Range(0, count).Select(i => parent.AddChild($"{point}{i}", InTheClouds + at(i)))];
        var (near, far) = (side * 8f, -side * (spread + 30));
        Vector3 End(int i) => acrossTheSky
            ? new(-side * BeyondTheFrame * (depth * 0.9f + i * 6), height + i * 4, depth * 0.9f + i * 6)
            : new(-side * 6 - i * side * 4, height + i * 4, depth * 0.9f + i * 6);
        return new(
            Points("Start", i => new(side * (spread + 30), height + i * 4, depth + i * 6)),
            Points("Middle", i => new(near + side * i * 3, height + i * 3 + 2, depth * 0.8f + i * 5)),
            Points("End", End),
            Points("Hidden", i => acrossTheSky ? End(i) + new Vector3(-side * 20, 0, 0) : new(far, height + i * 4, depth + i * 6)));
    }

    private static CloudGroup AddCloudGroup(Entity root, string name, int count, float depth, float height, int side, float size)
    {
        var paths = Paths(root, $"{name}Paths", 3, depth, height, side, 10 + size * 2);
        var clouds = Enumerable.Range(0, count).Select(i =>
        {
            var cloud = root.Prop<EelCloud>($"{name}{i}", InTheClouds + new Vector3(0, -200, 0), body =>
                    body.AddCard(Puff, new(VoyageArt.Cloud, size) { Facing = Facing.Upright, Glow = 0.6f }))
                .Pose([EelCloud.State.HiddenIdle, EelCloud.State.HiddenReadyIdle, EelCloud.State.HiddenMovingLoopTimed], Pose.Hidden)
                .Pose(EelCloud.State.VisibleLoopTimed, Motion.Breathe(Puff, EmptyCloudBreath, 5, i * 0.4f))
                .Plays(EelCloud.State.VisibleToHiddenTransition, 1, Motion.Dissolve(Puff, 0, 1, 1.3f))
                // The cloud takes a tap on its drawn middle only: a box round the whole card reached far out past its soft edges, and
                // in front of the eels that show through beside it.
                .Tappable(size * 0.25f, part: Puff)
                .Variants("Wind", 2, Foley.Whoosh.Softer(3));
            cloud.CloudExplodingOneShotFXAnchor = cloud.Entity.AddChild("Burst");
            return cloud;
        });
        return new([.. clouds], paths);
    }

    /// <summary>
    /// The warm light that the Yellow Island stands in among the clouds, so that it reads as gold and not as a grey rock lost in the
    /// haze that greys everything so far off.
    /// </summary>
    private static readonly Color YellowIslandLight = Color.White.Mix(Palette.Lamplight, 0.5f);

    private static void AddCloudSky(Entity root, VoyageScenario story)
    {
        // The skies of the clouds lie farther off than they look from among the clouds, and larger by as much, so that the heights of
        // the last flight, above them, stand in front of them and the night up there is not veiled by a morning wash. The sun, far
        // beyond them, is drawn in front of the nearest (DrawTheSunBeforeTheNearSky).
        const float Off = 1.4f;
        story.EelSky01 = Sky(root, "CloudSky", InTheClouds + new Vector3(-60, 10, 200) * Off, VoyageArt.FairSky(Palette.Indigo.Mix(Palette.Paper, 0.85f), 12), 220 * Off);
        story.EelSky02 = Sky(root, "HighSky", InTheClouds + new Vector3(80, 30, 180) * Off, VoyageArt.FairSky(Palette.Lamplight.Mix(Palette.Paper, 0.7f), 13), 200 * Off);
        story.YellowIslandSky = Sky(root, "YellowSky", InTheClouds + new Vector3(0, 4, 230) * Off, VoyageArt.YellowGlow, 120 * Off);
        // It rides just over the bank of cloud in front of it, gold in its warm light under its falling stars: the island was woken in
        // the first tale, and its sleeping ink, drawn with it, greyed it into the clouds.
        story.YellowIsland = root.Prop<SacredMountain>("YellowIsland", InTheClouds + new Vector3(0, -7, 120), IslandArt.YellowAfar)
            .With(island => (island.IsYellowIsland, island.IsWokenByItsElement) = (true, false))
            .Pose(SacredMountain.State.HiddenIdle, Pose.Hidden)
            .Pose(SacredMountain.State.VoyageYellowIslandLoop, Motion.Float(Motion.Body, 1, 0, 8) + Pose.Hide(IslandArt.Asleep)
                + Pose.Tint(IslandArt.Awake, YellowIslandLight))
            .Otherwise(Pose.Hidden)
            // Its rock and trees take the touch. A box round all it draws held its glow and the whirl above it too, and stood six
            // times as wide as the island over the eels' sky: a touch meant for a cloud brought the island's words up over the clouds.
            .Tappable(new Vector3(30, 26, 30), Up * 11);
        // Nearer, and smaller by as much, so that it fills the same piece of the sky with less haze between.
        story.YellowIsland.Entity.Scaled(0.6f);

        AddSeaOfClouds(root);
        story.LeftFrontEelClouds = AddCloudGroup(root, "LeftFrontCloud", 3, 36, -2, -1, 11);
        story.RightFrontEelClouds = AddCloudGroup(root, "RightFrontCloud", 3, 36, -1, 1, 11);
        story.LeftSmallEelClouds = AddCloudGroup(root, "LeftSmallCloud", 3, 50, 6, -1, 6);
        story.RightSmallEelClouds = AddCloudGroup(root, "RightSmallCloud", 3, 50, 7, 1, 6);
        story.LeftBackEelClouds = AddCloudGroup(root, "LeftBackCloud", 3, 110, 12, -1, 26);
        story.RightBackEelClouds = AddCloudGroup(root, "RightBackCloud", 3, 110, 14, 1, 26);
        (story.FrontCloudsSpeed, story.SmallCloudsSpeed, story.BackCloudsSpeed) = ((1.2f, 2.4f), (1.5f, 2.8f), (0.8f, 1.6f));

        var turtle = story.TurtleInteractiveParentTransformRotation;
        // Her breath drifts out low along her sides, under the rider's eye, and never up across the sky where the eels' clouds go by:
        // rising past the eye, it came between a hand and the cloud it was touching.
        CloudPathAnchors TurtlePaths(string name, int side) => new(
            [.. Enumerable.Range(0, 3).Select(i => turtle.AddChild($"{name}Spawn{i}", new(side * 1.2f, 0.9f + i * 0.2f, 4.6f)))],
            [.. Enumerable.Range(0, 3).Select(i => turtle.AddChild($"{name}Middle{i}", new(side * (3 + i), 0.8f + i * 0.2f, 3)))],
            [.. Enumerable.Range(0, 3).Select(i => turtle.AddChild($"{name}End{i}", new(side * (6 + i), 0.9f + i * 0.3f, -2)))],
            [.. Enumerable.Range(0, 3).Select(i => turtle.AddChild($"{name}Hidden{i}", new(side * (9 + i), 1.2f + i * 0.4f, -8)))]);
        story.LeftTurtleCloudsAnchors = TurtlePaths("LeftBreath", -1);
        story.RightTurtleCloudsAnchors = TurtlePaths("RightBreath", 1);
        // The turtle's breath drifts close beside the rider, and its hold is no larger than the puff that is drawn, so that it does not
        // catch the taps meant for the clouds and the eels beyond it.
        TurtleCloud Breath(string name, bool isLeft, int i) => root.Prop<TurtleCloud>(name, InTheClouds, body =>
                body.AddCard(Puff, new(VoyageArt.Puff, 1.6f) { Facing = Facing.Upright }))
            .With(cloud => cloud.IsLeft = isLeft)
            .Pose([TurtleCloud.State.HiddenIdle, TurtleCloud.State.HiddenReadyIdle], Pose.Hidden)
            .Plays(TurtleCloud.State.AppearingTransition, 0.8f, Motion.Bloom(Puff, 0, 0.8f, 0.3f))
            .Pose(TurtleCloud.State.MovingVisibleLoopTimed, Motion.Breathe(Puff, 0.05f, 2, i * 0.3f))
            .Plays(TurtleCloud.State.VisibleToHiddenTransition, 1.5f, Motion.FadeOut(Motion.Body, 0, 1.5f))
            .Plays(TurtleCloud.State.DestroyingTransition, 0.8f, Motion.Dissolve(Puff, 0, 0.8f, 1.6f))
            .Tappable(0.5f, part: Puff).StartingIn(TurtleCloud.State.HiddenReadyIdle);
        story.LeftTurtleClouds = [.. Enumerable.Range(0, 4).Select(i => Breath($"LeftBreath{i}", true, i))];
        story.RightTurtleClouds = [.. Enumerable.Range(0, 4).Select(i => Breath($"RightBreath{i}", false, i))];

        story.WindStripeCircleTurtleCloud01 = AddStripe(turtle, "BreathWind01", new(-1.5f, 1.6f, 4.5f), 3);
        story.WindStripeCircleTurtleCloud02 = AddStripe(turtle, "BreathWind02", new(1.5f, 1.8f, 4.5f), 3);
        story.WindStripeCircleTurtleCloud03 = AddStripe(turtle, "BreathWind03", new(0, 2.2f, 5.5f), 4);
        story.ScreamingTurtleWindStripes = [AddStripe(turtle, "ScreamWind01", new(-3, 2.5f, 8), 6), AddStripe(turtle, "ScreamWind02", new(3, 3, 9), 6),
            AddStripe(turtle, "ScreamWind03", new(0, 4, 12), 8)];
    }

    /// <summary>How far in front of the nearest sky of the clouds the sun is drawn: the clouds themselves drift much nearer.</summary>
    private const float SunBeforeTheSky = 6;

    /// <summary>
    /// The sun stands far beyond the skies of the clouds, and behind them it was a faint salmon disc among the clouds, where on the
    /// open sea it is red. While they show, it is drawn nearer, just in front of the nearest of them, so that no wash greys it and it
    /// stays the clear red disc of the sea; on its line from the eye and shrunk by as much, so that it stays the one sun in the same
    /// place through the whole climb. The clouds that drift past still go in front of it, and the dawn's rays fall from behind it.
    /// On the last flight it is never drawn in front of what the heights show: it goes down behind their peaks and mists, which
    /// stand nearer than the skies of the clouds, and each of their skies that comes in over it comes in as it was, in front of it
    /// from its first faint moment.
    /// </summary>
    private static void DrawTheSunBeforeTheNearSky(VoyageScenario story)
    {
        static bool Shows(Entity part) => part.IsActiveInScene && part.WorldOpacity > 0;
        Entity[] skies = [.. new[] { story.EelSky01, story.EelSky02, story.YellowIslandSky }.Select(sky => sky.Entity.Part("Wash"))];
        (Entity Body, Entity[] Parts)[] heights = [.. new Component[] { story.UpperSky01, story.CosmicSky01, story.UpperYellowBackground, story.VoyageCosmos }
            .Select(height => height.Entity.Part(Motion.Body))
            .Select(body => (body, body.AllInChildren<Card>(includeInactive: true).Select(card => card.Entity).ToArray()))];
        float? Reach(Vector3 eye)
        {
            float? nearest = null;
            foreach (var sky in skies)
            {
                if (!Shows(sky)) continue;
                var distance = Vector3.Distance(sky.Position, eye);
                if (nearest is null || distance < nearest) nearest = distance;
            }

            if (nearest is not { } wash) return null;
            var reach = wash - SunBeforeTheSky;
            foreach (var (body, parts) in heights)
            {
                if (!Shows(body)) continue;
                foreach (var part in parts)
                {
                    if (Shows(part)) reach = MathF.Max(reach, Vector3.Distance(part.Position, eye) + SunBeforeTheSky);
                }
            }

            return reach;
        }

        story.WinterSun!.Entity.Part("Sun").Add(new DrawnNearer(Reach));
        story.BlackStorm.Entity.Part("DawnRays").Add(new DrawnNearer(eye => Reach(eye) + RaysBehindTheSun));
    }

    // Above the storm the clouds lie below the turtle like a second sea, in banks that thin with distance, and the tops of far
    // mountains stand out of it all round. Ahead is left open for the yellow island.
    private static void AddSeaOfClouds(Entity root)
    {
        var (sea, chance) = (new Mesh(), new Chance(29));
        foreach (var (distance, count, size, drop) in ((float, int, float, float)[])[(26, 9, 16, 6), (55, 13, 30, 9), (100, 17, 52, 13)])
        {
            for (var i = 0; i < count; i++)
            {
                // How far round from straight ahead, +z, where the yellow island rides; the far ring opens wider, where the last flight
                // climbs on through it to the heights.
                var turn = (i + chance.Range(-0.3f, 0.3f)) / count;
                var off = Abs(Maths.Repeat(turn * 360 - 90 + 180, 360) - 180);
                if (off < (distance > 60 ? 34 : 24)) continue;
                var at = Ring(turn) * distance * chance.Range(0.85f, 1.15f) - Up * drop * chance.Range(0.8f, 1.2f);
                sea.Cloud(at, size * chance.Range(0.75f, 1.25f), strength: chance.Range(0.75f, 0.95f));
            }
        }

        sea.Mist(new(0, -16, -150), 420, 26, 0.8f, Color.White).Mist(new(-150, -16, 20), 380, 24, 0.7f, Color.White)
            .Mist(new(150, -16, 20), 380, 24, 0.7f, Color.White);
        foreach (var (yaw, distance, width, height, variant) in ((float, float, float, float, int)[])
                     [(-150, 130, 110, 46, 1), (165, 160, 130, 52, 3), (-95, 120, 90, 38, 2), (100, 140, 100, 42, 0), (-45, 180, 80, 34, 4)])
        {
            sea.FarRange(Bearing(yaw) * distance - Up * 24, width, height, variant, strength: 0.85f);
        }

        root.AddModel("SeaOfClouds", sea, InTheClouds);
    }

    private static WindStripe AddStripe(Entity parent, string name, Vector3 at, float length)
    {
        var stripe = parent.AddWindStripe(at, length);
        stripe.Entity.Name = name;
        var gust = Motion.Moving("Gust", t => new((t / 2.5f - 0.5f) * length, 0, 0)) + Motion.Fading("Gust", t => 0.8f * Ease.Pulse(t / 2.5f));
        foreach (var state in new[] { WindStripe.State.FadeInOutOneByOneTransition01, WindStripe.State.FadeInOutOneByOneTransition02,
                     WindStripe.State.FadeInOutOneByOneTransition03, WindStripe.State.FadeInOutAllSpriteTransition })
        {
            stripe.Plays(state, 2.5f, gust);
        }

        return stripe.StartingIn(WindStripe.State.HiddenIdle);
    }

    private static void AddEels(Entity root, VoyageScenario story)
    {
        // An eel's cloud crosses the whole sky, rather than fading out of it in the middle of the view: a hand that saw it there a
        // second before found it gone, and it was still drawn for a second after it no longer took a touch.
        story.LeftMiddleFlyingEels = Paths(root, "LeftEelPaths", 3, 44, 2, -1, 14, acrossTheSky: true);
        story.RightMiddleFlyingEels = Paths(root, "RightEelPaths", 3, 44, 3, 1, 14, acrossTheSky: true);
        story.MiddleCloudsSpeed = (1.4f, 2.6f);
        story.LeftFlyingEels = [.. Enumerable.Range(0, 2).Select(i => AddEel(root, $"LeftEel{i}", i))];
        story.RightFlyingEels = [.. Enumerable.Range(0, 3).Select(i => AddEel(root, $"RightEel{i}", i + 2))];
        // The cloud round an eel that hides in it is what the player looks for: a box that has another place clear of it stands there.
        root.Add(new Sights { Things = [.. story.LeftFlyingEels.Concat(story.RightFlyingEels).Select(eel => eel.Entity.Part(Shroud))] });
        story.LeftEelsEndFleeingHiddenAnchors = [.. story.LeftFlyingEels.Select((_, i) => root.AddChild($"LeftEelHides{i}", InTheClouds + new Vector3(-60, 10, 80 + i * 6)))];
        story.RightEelsEndFleeingHiddenAnchors = [.. story.RightFlyingEels.Select((_, i) => root.AddChild($"RightEelHides{i}", InTheClouds + new Vector3(60, 10, 80 + i * 6)))];
    }

    /// <summary>How far a touched eel rises out of the line beside the turtle, and how much larger it swims there.</summary>
    private const float ReadyRise = 0.7f, ReadyScale = 1.15f;

    /// <summary>
    /// How far a risen eel's wave takes it up and down, and how far it raises its head. Its gold tells that it is up, so it rises
    /// and grows only a little: risen a metre and a half, a third larger and its head raised as high as twenty-six degrees, an
    /// eel of the lower row reached over the eel above it and took the touches meant for it, so that one eel could not be readied.
    /// </summary>
    private const float ReadyWave = 0.3f, ReadyRoll = 6, ReadyRollWave = 8;

    // The wide, quick wave of a touched eel, risen out of the line; a wave that ends after some seconds is timed to run on into the next.
    private static Motion Ready(int i, float endsAfter = 0) => Pose.Scale(Body, ReadyScale)
        + Motion.Moving(Body, t => new(0, ReadyRise + ReadyWave * MathF.Sin((t - endsAfter) * 5.5f + i), 0))
        + Motion.Turning(Body, t => new(0, 0, ReadyRoll + ReadyRollWave * MathF.Sin((t - endsAfter) * 4.4f + i)));

    // From the line up into the ready wave, or back down from it, each wave timed to run on into the state that follows.
    private static Motion Rising(int i, float seconds, bool up)
    {
        float Share(float t) => up ? Ease.Smooth(Maths.Clamp01(t / seconds)) : 1 - Ease.Smooth(Maths.Clamp01(t / seconds));
        var (lineFrom, readyFrom) = up ? (0, seconds) : (seconds, 0f);
        float Lift(float t) => Maths.Lerp(0.25f * MathF.Sin((t - lineFrom) * 2.2f + i), ReadyRise + ReadyWave * MathF.Sin((t - readyFrom) * 5.5f + i), Share(t));
        float Roll(float t) => Maths.Lerp(6 * MathF.Sin((t - lineFrom) * 1.6f + i), ReadyRoll + ReadyRollWave * MathF.Sin((t - readyFrom) * 4.4f + i), Share(t));
        return Motion.Scaling(Body, t => new(1 + (ReadyScale - 1) * Share(t))) + Motion.Moving(Body, t => new(0, Lift(t), 0))
            + Motion.Turning(Body, t => new(0, 0, Roll(t)));
    }

    private static FlyingEel AddEel(Entity root, string name, int i)
    {
        var (silver, gold) = (Pose.Show(Companion) + Pose.Hide(Risen), Pose.Show(Companion, Risen));
        var swimming = Motion.Moving(Body, t => new(0, 0.25f * MathF.Sin(t * 2.2f + i), 0)) + Motion.Turning(Body, t => new(0, 0, 6 * MathF.Sin(t * 1.6f + i)));
        var eel = root.Prop<FlyingEel>(name, InTheClouds + new Vector3(0, -200, 0), body =>
            {
                // The eel is drawn over its cloud, and larger while it rides one far off, so that a stranger sees what a cloud hides
                // before touching it.
                body.Add<CardGroup>();
                // It holds some of its own colour through the haze, or an eel far off in its cloud is washed out to a green hair.
                var jade = body.AddCard(Body, new(VoyageArt.Eel, 0.7f) { Facing = Facing.Upright, Order = 1, Glow = 0.5f });
                // Freed, it is washed silver over the jade, one of the turtle's company; risen beside her before the take-off, it is lit
                // gold, so that the gold ones count how many are up. Freed eels flew jade and large past the clouds and were touched
                // for ones still hidden, and a risen eel only swam a little higher than the rest.
                jade.AddCard(Companion, new(VoyageArt.CompanionEel, 0.7f) { Facing = Facing.Upright, Order = 2, Glow = 0.5f }).Hidden();
                jade.AddCard(Risen, new(VoyageArt.RisenEel, 0.7f) { Facing = Facing.Upright, Order = 3, Glow = 0.8f }).Hidden();
                body.AddCard(Shroud, new(VoyageArt.Cloud, 8) { Facing = Facing.Upright, Glow = 0.6f }, new(0, 0, -0.2f));
                // While it hides, a tap anywhere on the middle of its cloud finds it; the hold shrinks to nothing once it is out.
                body.AddChild(CloudHold).Scale = Vector3.Zero;
            })
            .Pose([EelState.HiddenIdle, EelState.HiddenReadyIdle, EelState.HiddenMovingLoopTimed, EelState.FleeingHiddenIdle,
                EelState.ActorFlyingWithPetalHiddenIdle], Pose.Hidden)
            // A cloud that hides an eel heaves and rocks as the eel writhes in it, while the empty ones drift calmly by: the eye
            // goes to it among them, and finds the eel drawn whole across it.
            .Pose([EelState.FlyingInCloudLoopTimed, EelState.AbstractLoopTimed],
                Pose.Scale(Body, 4.3f) + Pose.Scale(CloudHold, 1) + Motion.Breathe(Shroud, HiddenEelStir, 1.7f, i * 0.3f)
                + Motion.Sway(Shroud, 5, 2.3f, i * 0.2f) + swimming + Pose.Hide(Companion, Risen))
            // Out on its long flights, to the yellow island and away to its hiding place, it swims larger, so that it is still an eel and
            // not a speck when it is as far off as the island.
            .Pose([EelState.FlyingToYellowIslandLoopTimed, EelState.FlyingAroundYellowIslandLoop, EelState.FlyingToPointBLoopTimed,
                EelState.FleeingEndBranchOutLoopTimed], Pose.Hide(Shroud) + Pose.Scale(Body, 2.4f) + swimming + silver)
            .Plays(EelState.InCloudsToFlyingTransition, 1.2f, swimming + Motion.Dissolve(Shroud, 0, 1.2f, 1.4f) + Motion.FadeIn(Body, 0, 0.6f)
                + Motion.FadeIn(Companion, 0.3f, 1.2f) + Pose.Hide(Risen))
            .Plays(EelState.FlyingInCloudToHiddenTransition, 1, Motion.FadeOut(Motion.Body, 0, 1))
            .Plays(EelState.RevealedAgitatingTransition, 1.2f, Pose.Hide(Shroud) + swimming + silver + Motion.Tremble(Body, 0.15f).DyingAway(1.2f))
            .Plays(EelState.FlyingAroundUseTransition, 0.9f, Pose.Hide(Shroud) + swimming + silver + Motion.Spin(Body, new(0, 0, 400)).DyingAway(0.9f))
            // A touched eel rises out of the line, grows and swims on in a wider, quicker wave, head raised, as long as it stays ready,
            // so that the raised ones count how far the touching has come: it used to bob where it was and then jump into that wave.
            // Its time up, it sinks back as slowly into the line, so that it is seen to need another touch.
            .Plays(EelState.FlyingWithTurtleWaitingForTakeOffUseTransition, 0.9f, Pose.Hide(Shroud) + Rising(i, 0.9f, up: true)
                + Pose.Show(Companion) + Motion.FadeIn(Risen, 0, 0.5f))
            .Plays(EelState.FlyingWithTurtleTakingOffUseTransition, 0.9f, Pose.Hide(Shroud) + gold + Ready(i, endsAfter: 0.9f) + Motion.Bob(Body, 0.3f, 0.9f).DyingAway(0.9f))
            .Plays(EelState.FlyingWithTurtleTakingOffReturnTransition, 1, Pose.Hide(Shroud) + Rising(i, 1, up: false)
                + Pose.Show(Companion) + Motion.FadeOut(Risen, 0, 1))
            .Pose(EelState.FlyingWithTurtleTakingOffLoopTimed, Pose.Hide(Shroud) + gold + Ready(i))
            // Once all five are ready they stay risen, and the last one calls the branch from among them.
            .Pose(EelState.FlyingWithTurtleTookOffLoop, Pose.Hide(Shroud) + gold + Ready(i))
            .Plays(EelState.CallingPetalTransition, 3, Pose.Hide(Shroud) + gold + Ready(i) + Motion.Spin(Body, new(0, 0, 240)).DyingAway(3));
        for (var carrier = 0; carrier < 5; carrier++)
        {
            var ahead = new Vector3((carrier - 2) * 0.8f, 3 + carrier % 2, 16);
            eel.Plays(EelState.ActorFlyingWithPetalTransition01 + carrier, 6, Pose.Hide(Shroud) + swimming + gold
                + Motion.Moving(Motion.Body, t => ahead * Ease.Smooth(t / 6)) + Motion.FadeOut(Motion.Body, 4.5f, 6));
        }

        eel.Otherwise(Pose.Hide(Shroud) + swimming + silver).Tappable(Body, margin: 0.35f).Tappable(new Vector3(9, 4.3f, 1.5f), part: CloudHold).Variants("Wind", 2, Foley.Whoosh.Softer(2));
        // A slow hand that looks for each eel before it moves takes some seconds over every one, and all five must be ready at once.
        (eel.RandomTakeOffDuration, eel.MinRandomTakeOffDuration, eel.MaxRandomTakeOffDuration) = (40, 40, 45);
        eel.PointBAnchor = root.AddChild($"{name}PointB", InTheClouds + new Vector3(-14, 8, 40));
        eel.YellowIslandAnchor = root.AddChild($"{name}AtTheYellowIsland", InTheClouds + new Vector3(3, 2, 60));
        eel.LookAtAnchor = eel.Entity.AddChild("Sight");
        eel.BodyCloudOneShotFXAnchor = eel.Entity.AddChild("Burst");
        eel.RewardFeedBackEffect = root.AddReward($"{name}Reward", default, 2);
        return eel;
    }
}
