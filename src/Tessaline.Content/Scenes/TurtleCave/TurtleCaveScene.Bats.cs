using static Tessaline.Content.Geometry;

namespace Tessaline.Content.TurtleCave;

// The tunnel's bats, asleep upside down from its roof, each with an old coin under a wing, and the heap of coins below them.
public static partial class TurtleCaveScene
{
    private static readonly Vector3 PilePlace = new(1.3f, 0, 9.8f);

    private static readonly Color Fur = Palette.Bark.Mix(Palette.Ink, 0.1f), Skin = Palette.Bark.Mix(Palette.Stone, 0.35f);

    // A bat asleep head down, drawn as the paintings draw animals: a furred body hanging from its toes, its head at the bottom with
    // the ears pointing down and the eyes shut, and a wing on each side that its clips open from the shoulder. The far wing is drawn
    // behind the body and the near one over it, so that folded they wrap it like a cloak, and beating they sweep forward and back in
    // depth rather than flapping flat. The body is washed dark on its far side and left lighter on its near one, so that it reads
    // as round. The sheet's top is its toes, which hold the roost.
    private static readonly Puppet BatPuppet = new Puppet(sheetHeight: 320, feet: (120, 10))
        .Part("LeftWing", (108, 40), b => BatWing(b, -1), parent: "Body")
        .Part("Body", (120, 10), b =>
        {
            const string torso = "M120 26 C156 30 164 104 154 170 C148 200 92 200 86 170 C76 104 84 30 120 26Z";
            const string head = "M120 186 C148 186 154 212 150 232 C146 254 94 254 90 232 C86 212 92 186 120 186Z";
            b.Stroke("M110 4 Q100 14 112 30 M130 4 Q140 14 128 30", 5, press: Pressure.Bone)
                .Body(torso, Fur, outline: 3)
                .Inside(torso, b => b.Fade(torso, Palette.Ink, (160, 90), (96, 110), 0.55f)
                    .Fade(torso, Palette.Ink, (120, 30), (120, 80), 0.3f)
                    .Wash("M100 60 C92 100 94 140 104 176 C110 150 110 100 114 62Z", Skin, 0.35f, soft: 6))
                // The fur's strokes follow the curve of the body, so it swells rather than lying flat.
                .Stroke("M98 60 C92 96 92 132 100 168 M108 50 C102 92 102 134 108 176 M134 50 C140 92 140 134 134 176 "
                    + "M144 62 C150 98 150 134 142 168", 1.4f, Palette.Ink.WithAlpha(0.35f), press: Pressure.Taper)
                .Hatch(torso, 18, 90, 12, 1.4f, Palette.Ink.WithAlpha(0.4f))
                .Body("M98 234 L82 294 L118 242Z", Fur, outline: 2.5f).Body("M142 234 L158 294 L122 242Z", Fur, outline: 2.5f)
                .Body(head, Fur.Mix(Palette.Skin, 0.12f), outline: 3)
                .Inside(head, b => b.Fade(head, Palette.Ink, (152, 210), (100, 220), 0.45f))
                // A ruff where the head meets the body, and a short snout with its nostrils at the bottom.
                .Stroke("M92 190 q8 6 14 0 q8 6 14 0 q8 6 14 0 q8 6 14 0", 2, Palette.Ink.WithAlpha(0.6f), press: Pressure.Taper)
                .Body("M110 238 C112 256 128 256 130 238Z", Fur.Mix(Palette.Skin, 0.25f), outline: 2)
                .Dot(116, 250, 1.8f, Palette.Ink).Dot(124, 250, 1.8f, Palette.Ink)
                .Stroke("M102 222 q6 5 12 0 M126 222 q6 5 12 0", 2.6f, press: Pressure.Taper);
        })
        .Part("RightWing", (132, 40), b => BatWing(b, 1), parent: "Body");

    /// <summary>
    /// One wing folded down the body from the shoulder, on the left for -1: skin between the finger bones, scalloped, darker toward
    /// its edge, with the thumb's claw at the shoulder.
    /// </summary>
    private static void BatWing(Brush b, int side)
    {
        float X(float x) => 120 + side * (120 - x);
        var wing = $"M{X(110)} 38 C{X(76)} 44 {X(50)} 78 {X(46)} 122 C{X(42)} 162 {X(52)} 198 {X(68)} 226 L{X(80)} 204 L{X(80)} 184 "
            + $"L{X(92)} 172 L{X(90)} 150 L{X(102)} 138 C{X(104)} 100 {X(106)} 64 {X(110)} 38Z";
        b.Body(wing, Skin, outline: 2.5f)
            .Inside(wing, b => b.Fade(wing, Palette.Ink, (X(108), 60), (X(52), 190), 0.45f))
            .Stroke($"M{X(110)} 40 L{X(68)} 224 M{X(108)} 44 L{X(80)} 202 M{X(106)} 48 L{X(92)} 172 M{X(104)} 52 L{X(102)} 138",
                1.8f, Palette.Ink.WithAlpha(0.75f), press: Pressure.Taper)
            // The forearm, thicker than the fingers, along the wing's leading edge.
            .Stroke($"M{X(110)} 38 C{X(80)} 44 {X(54)} 76 {X(48)} 118", 3.2f, Palette.Ink.WithAlpha(0.8f), press: Pressure.Bone)
            .Stroke($"M{X(68)} 226 l{side * 4} 8", 2.4f, press: Pressure.Taper);
    }

    // Folded, the far wing is tucked back behind the body and the near one comes forward round it. Spread, both open from the
    // shoulders; beating, they sweep forward toward the eye and back, as well as up and down.
    private static readonly Motion Folded = Pose.Turn("LeftWing", yaw: 35, roll: -16) + Pose.Turn("RightWing", yaw: 40, roll: -6);

    private static Motion Beating(float open, float period) =>
        Motion.Swing("LeftWing", new(0, -50, -22), period) + Motion.Swing("RightWing", new(0, 50, 22), period)
        + Pose.Turn("LeftWing", yaw: 10, roll: -open) + Pose.Turn("RightWing", yaw: -10, roll: open);

    private static readonly Finish Gold = new(Palette.PaleGold.Mix(Palette.Ochre, 0.35f), Grain: 2, Contour: 0.8f, Glow: 0.35f);

    // The two deepest hang in the gaps between the nearer ones, so that from the tunnel every bat and its coin can be seen.
    private static readonly Vector3[] Roosts =
    [
        new(-1.3f, 2.55f, 9.6f), new(-0.6f, 2.8f, 10.3f), new(0.2f, 2.6f, 9.4f), new(0.9f, 2.85f, 10.5f),
        new(1.6f, 2.5f, 9.7f), new(-0.55f, 2.7f, 11.4f), new(1.5f, 2.6f, 11.4f),
    ];

    private static void AddBats(Entity root, TurtleCaveScenario story)
    {
        var tunnel = story.TunnelCrossway;
        story.CoinPile = AddCoinPile(root, tunnel);
        story.CosmicBatScroll = root.AddScroll("CosmicBatScroll", 620, PilePlace + new Vector3(-0.3f, 1.1f, -0.4f), seenFrom: tunnel);
        story.CoinPile.BatScroll = story.CosmicBatScroll;
        story.Coins = new Coin[Roosts.Length];
        story.Bats = new Bat[Roosts.Length];
        for (var i = 0; i < Roosts.Length; i++)
        {
            story.Coins[i] = AddCoin(root, i);
            story.Bats[i] = AddBat(root, i, tunnel).With(bat => bat.CurCoin = story.Coins[i]);
        }

        AddRestlessBat(root, story.StartCrossway);
    }

    // One bat of the mouth keeps no coin: touched, it flies out toward the light and comes home again.
    private static void AddRestlessBat(Entity root, Crossway start)
    {
        var roost = new Vector3(-1.1f, 2.75f, 4.2f);
        var bat = root.Prop<CosmicBat>("RestlessBat", roost, body =>
            {
                BatPuppet.AddTo(body, height: 0.8f);
            })
            .Tappable(new Vector3(0.36f, 0.42f, 0.3f), new(0, -0.18f, 0))
            .UsedFrom(start);
        bat.TargetScene = SceneNames.TurtleCave;
        bat.Walks(CosmicBat.Walk.CosmicBatFlyingToButterfly,
            root.NpcPath("RestlessBatFlight", roost, new(-0.4f, 2.3f, 2.6f), new(0.6f, 2.1f, 0.6f), new(0.2f, 2.4f, -1.6f)));
        var hanging = Motion.Sway(Motion.Body, 4, 3.3f) + Motion.Breathe("Body", 0.02f, 2.2f) + Folded;
        var flying = Beating(open: 80, period: 0.22f) + Pose.Turn(Motion.Body, roll: 180);
        bat.Pose(CosmicBat.State.TurtleCaveHangingLoop, hanging)
            .Pose([CosmicBat.State.TurtleCaveFlyingToButterflyLoopTimed, CosmicBat.State.TurtleCaveFlyingBackLoopTimed], flying)
            .Plays(CosmicBat.State.TurtleCaveHangingUseTransition, 0.8f, hanging + Motion.Tremble("Body", 0.01f).DyingAway(0.8f))
            .Plays(CosmicBat.State.TurtleCaveTakingOffTransition, 1.4f, hanging + flying.Briefly(0, 1.4f))
            .Plays(CosmicBat.State.TurtleCaveSurprisedTransition, 0.6f, flying + Motion.Tremble(Motion.Body, 0.03f).DyingAway(0.6f))
            .Transition(CosmicBat.State.TurtleCaveLandingTransition, CosmicBat.State.TurtleCaveFlyingBackLoopTimed,
                CosmicBat.State.TurtleCaveHangingLoop, 0.8f)
            .Otherwise(Pose.Hidden)
            .Cue(CosmicBat.State.TurtleCaveTakingOffTransition, 0, root.Effect("RestlessBatWings",
                Foley.Wings.Softer(3) + Foley.Squeak.Transposed(7).Echoing(0.22f).Delayed(0.2f).Softer(6)).Play)
            .StartingIn(CosmicBat.State.TurtleCaveHangingLoop);
    }

    private static Bat AddBat(Entity root, int i, Crossway tunnel)
    {
        var bat = root.Prop<Bat>($"Bat{i + 1:00}", Roosts[i], body =>
            {
                // Large enough to be found against the dark roof, and to be touched.
                BatPuppet.AddTo(body, height: 0.8f);
            })
            .Tappable(new Vector3(0.36f, 0.42f, 0.3f), new(0, -0.18f, 0))
            .UsedFrom(tunnel);
        // Asleep, the wings wrap the body, and their scalloped edges, one before it and one behind, tell a bat from a fruit on the roof.
        var hanging = Motion.Sway(Motion.Body, 4, 3.6f + i * 0.3f, phase: i * 0.17f) + Motion.Breathe("Body", 0.02f, 2.4f) + Folded;
        var flap = Beating(open: 55, period: 0.35f).Briefly(0, 1.4f) + Motion.Tremble(Motion.Body, 0.02f).Briefly(0, 1.4f);
        return bat
            .Pose([Bat.State.HangingLoop, Bat.State.HangingWithCoinLoop], hanging)
            .Plays(Bat.State.SpreadingTransition, 1.4f, hanging + flap)
            .Plays(Bat.State.SpreadingWithCoinTransition, 1.4f, hanging + flap)
            .Plays(Bat.State.SpreadingWithoutCoinTransition, 1.4f, hanging + flap)
            .Otherwise(Pose.Hidden)
            .StartingIn(Bat.State.HangingWithCoinLoop)
            .Variants("Scream", 3, Foley.Squeak.Transposed(5).Echoing(0.22f).Softer(4));
    }

    private static Coin AddCoin(Entity root, int i)
    {
        var at = Roosts[i] + new Vector3(0.12f, -0.36f, -0.12f);
        var coin = root.Prop<Coin>($"Coin{i + 1:00}", at, body => body.AddModel("Coin", CoinMesh(), default).Scaled(1.3f));
        coin.RootTransform = coin.Entity;
        var chink = coin.Entity.Part(Motion.Body).Add<CoinSoundAnimationEvent>();
        var drop = PilePlace + new Vector3(0.05f * (i - 3), 0.3f, 0.04f * (i % 3)) - at;
        // It flutters down slowly enough for the eye to follow it to the heap, which the story turns to after two seconds.
        const float fall = 2.6f;
        var falling = Motion.Along(Motion.Body, 0, fall, Ease.In, Vector3.Zero, drop * new Vector3(0.25f, 0.2f, 0.1f),
                drop * new Vector3(0.6f, 0.55f, 0.4f), drop)
            + Motion.Spin("Coin", new(0, 400, 160));
        return coin
            .Pose(Coin.State.UnderBatWingIdle, Motion.Sway("Coin", 8, 3.6f + i * 0.3f))
            .Plays(Coin.State.FallingTransition, fall, falling)
            .Cue(Coin.State.FallingTransition, fall - 0.05f, chink.PlayFallSoundAtRandom)
            .Plays(Coin.State.InPileTransition, 0.5f, Pose.Move(Motion.Body, drop) + Motion.FadeOut(Motion.Body, 0, 0.5f))
            .Otherwise(Pose.Hidden)
            .Tappable(0.25f)
            .StartingIn(Coin.State.UnderBatWingIdle)
            .Variants("Fall", 7, Foley.Coins.Softer(3));
    }

    /// <summary>A round coin with a square hole, as old money is. In the heap, where none is seen alone, it is cut coarser.</summary>
    private static Mesh CoinMesh(int sides = 14) => new Mesh()
        .Lathe([(0.045f, -0.004f), (0.05f, 0), (0.045f, 0.004f)], Gold, sides: sides)
        .Block(new(0, -0.006f, 0), new(0.025f, 0.012f, 0.025f), new(Palette.Ink, Contour: 0))
        .Bent(point => new(point.X, point.Z, -point.Y));

    private static CoinPile AddCoinPile(Entity root, Crossway tunnel)
    {
        var pile = root.Prop<CoinPile>("CoinPile", PilePlace, body =>
            {
                // A flat stone in the floor, and on it the heap: big old coins that catch what light there is, so that from the
                // tunnel it reads as a hoard growing with each coin and not as a glint on a pebble.
                body.AddModel("Dish", new Mesh().Rock(new(0, -0.14f, 0), new(1.1f, 0.26f, 0.9f), CaveShell.Wall.Shaded(1.2f), 0.5f, seed: 3));
                var coin = CoinMesh(sides: 8);
                for (var i = 0; i < 7; i++)
                {
                    var heap = new Mesh();
                    // The first coins lie spread on the stone; each that comes after falls higher on them and nearer the top.
                    var ring = 0.3f - 0.045f * i;
                    for (var k = 0; k < 3; k++)
                    {
                        heap.Put(coin, at: Ring(i * 0.31f + k / 3f) * ring + Up * (0.03f + 0.04f * i + k * 0.012f),
                            yaw: i * 40 + k * 50, pitch: 90 - 18 * (k - 1) - 6 * (i % 2), scale: 1.8f);
                    }

                    body.AddModel($"Coins{i + 1}", heap);
                }

                body.AddHalo("Glint", new(Palette.PaleGold.WithAlpha(0.55f), 0.7f) { Reach = 1.8f }, Up * 0.35f);
            })
            .Tappable(new Vector3(1.2f, 0.7f, 1), new(0, 0.1f, 0))
            .UsedFrom(tunnel);
        string[] heaps = [.. Enumerable.Range(1, 7).Select(i => $"Coins{i}")];
        Motion Holding(int count) => Pose.Hide([.. heaps.Skip(count), "Glint"]);
        var ready = Pose.Show(heaps) + Motion.Pulse("Glint", 0.5f, 2.4f);
        var burst = Motion.Each(heaps, (heap, i) => (Pose.Move(heap, Ring(i / 7f) * 0.9f + Up * 0.05f) + Pose.Turn(heap, roll: 60 + i * 20))
            .Between(0, 0.9f, Ease.Out)) + Motion.FadeOut("Glint", 0.2f, 1.2f);
        var scattered = Motion.Each(heaps, (heap, i) => Pose.Move(heap, Ring(i / 7f) * 0.9f + Up * 0.05f) + Pose.Turn(heap, roll: 60 + i * 20))
            + Pose.Hide("Glint");
        return pile
            .Pose(CoinPile.State.EmptyIdle, Holding(0))
            .Pose(CoinPile.State.OneCoinIdle, Holding(1))
            .Pose(CoinPile.State.TwoCoinsIdle, Holding(2))
            .Pose(CoinPile.State.ThreeCoinsIdle, Holding(3))
            .Pose(CoinPile.State.FourCoinsIdle, Holding(4))
            .Pose(CoinPile.State.FiveCoinsIdle, Holding(5))
            .Pose(CoinPile.State.SixCoinsIdle, Holding(6))
            .Pose(CoinPile.State.CoinPileReadyIdle, ready)
            .Plays(CoinPile.State.ExplodingTransition, 1.4f, burst)
            .Pose([CoinPile.State.ExplodedIdle, CoinPile.State.ExplodedColliderOnIdle], scattered)
            .Pose(CoinPile.State.ViewFromLairWithoutCoinsLoop, Holding(0))
            .Pose(CoinPile.State.ViewFromLairWithCoinsLoop, Holding(3))
            .Otherwise(Pose.Hidden)
            .StartingIn(CoinPile.State.EmptyIdle);
    }
}
