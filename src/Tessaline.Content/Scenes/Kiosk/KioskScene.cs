using static Tessaline.Content.Geometry;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content.Kiosk;

/// <summary>
/// The old kiosk above the frozen lake: an open pavilion of dark timber under a tiled roof, its tea table, the chest beside the
/// fisherman's cushion, the stove stone and the kettle by the snow plate, and a small garden before it where the small tea table waits by the snow. The table is the origin,
/// and the way back to the lake lies toward -z.
/// </summary>
public static partial class KioskScene
{
    /// <summary>The top of the kiosk's tea table.</summary>
    private const float TableTop = 0.82f;

    private static readonly Vector3 Table = new(0, TableTop, 0.55f);
    // The chest stands in the gap between the table's end and the fisherman's cushion as they are seen from the table's corner,
    // in front of the table's leg and clear of his straw cape, so that a newcomer sees it whole beside him. His cushion is set
    // forward by the small tea table for it.
    private static readonly Vector3 ChestPlace = new(1.55f, 0, 0.45f);
    private const float ChestYaw = 35;

    // The stove stands on the plate's side of the table, so that the snow and the kettle it goes into are seen together.
    private static readonly Vector3 StovePlace = new(-1.3f, 0, 0.75f);
    private static readonly Vector3 SmallTable = new(1.45f, 0.42f, -1.6f);
    private static readonly Vector3 Cushion = new(1.6f, 0.12f, -0.9f);
    private static readonly Vector3 DandelionPlace = new(2.5f, 0, -2.9f);
    private static readonly Vector3 SnowPlatePlace = new(-1.75f, 0.72f, -0.25f);
    private static readonly Vector3 LakeWay = new(0, 0, -11);

    /// <summary>Where the butterfly rests on the pavilion's roof: on its front eave, a little in from the swept-up corner.</summary>
    private static readonly Vector3 RoofRest = new(1.4f, 3.2f, -2.05f);

    /// <summary>Where the player comes up from the lake and first looks at the pavilion.</summary>
    private static readonly Vector3 StartPlace = new(0.4f, 0, -6.2f);

    /// <summary>The block on which the stove's wood is split, by its woodpile out in the garden.</summary>
    private static Vector3 Block => Garden.On(-5.4f, -3.3f);

    /// <summary>The snow of the garden and of the slope down toward the lake.</summary>
    private static readonly Ground Garden = Descending(Ground.Rolling(0.25f, seed: 4));

    public static void Build()
    {
        var scene = SystemAssets.BeginScene(SceneType.Game, IslandType.Winter, BackgroundColor.Type.WinterDayFirstLight240);
        scene.HintReturnsAfterStory = false;
        var root = new Entity("Kiosk");
        var story = root.Add(new KioskScenario
        {
            SequenceTracker = root.Tracker<SequenceTracker>("SequenceTracker").StartingIn(Step.KioskStartWithFisherman),
        });
        // The fisherman comes here from other scenes and leaves for them.
        root.Add<NPCTargetSceneTracker>();
        AddWays(root, story);
        scene.AddPlayer(start: story.StartCrossway);

        AddPlace(root);
        AddWorld(root);
        AddSky(root, story);
        AddTeaSet(root, story);
        AddCornerTable(root, story);
        AddStove(root, story);
        AddGarden(root, story);
        AddCast(root, story);
        AddCeremony(root, story);
        AddWords(story.GameUITextParent = root.AddChild("Words"), story);
        AddSounds(root, story);
    }

    private static void AddWays(Entity root, KioskScenario story)
    {
        story.StartCrossway = root.Node("Start", StartPlace, facing: new(0, 1.2f, 0.5f));
        // From the table's front corner the whole ceremony is in sight: stove, table, chest, and the fisherman on his cushion.
        story.TableCrossway = root.Node("Table", new(-1.2f, 0, -2.5f), facing: new(0.3f, 0, 0.4f));
        story.DrinkingCrossway = root.Node("Drinking", new(0.6f, 0, -3.1f), facing: SmallTable + new Vector3(0.2f, -0.2f, 0.3f));
        var walk = root.Walk(story.StartCrossway, story.TableCrossway, new(0.3f, 0, -4.2f), new(-0.6f, 0, -3.4f));
        story.StartToEndKioskPlayerPath = walk.Path;
        // Walked back out of the pavilion, the player looks on the way it was going, across the garden to its gate.
        walk.Back.ArrivesFacing(GardenGatePlace + Up * 1.4f);
    }

    private static readonly Picture WallScroll = Brush.Paint(260, 760, b => b
        .Line("M130 4 L64 46 M130 4 L196 46", 2.6f, Palette.Bark)
        .Body(Svg.Box(12, 42, 236, 13, round: 6), Palette.Bark, outline: 1.6f)
        .Fill(Svg.Box(26, 55, 208, 662), Palette.Slate.Mix(Palette.Paper, 0.45f))
        .Paper(Svg.Box(42, 112, 176, 540))
        .Inside(Svg.Box(42, 112, 176, 540), inner => inner
            .Wash(Svg.Circle(168, 236, 17), Palette.Vermilion, strength: 0.7f)
            .FarPeaks(150, 560, height: 120, strength: 0.4f)
            .Wash(Svg.Box(42, 540, 176, 40), Palette.Paper, strength: 0.8f, soft: 16)
            .Stroke("M92 640 C82 570 112 520 100 450 C94 410 108 370 126 338 C136 320 150 308 160 300", 9, Palette.Ink, press: Pressure.Swell)
            .Stroke("M104 446 C82 432 66 428 52 432 M118 372 C140 360 162 358 184 364 M128 334 C112 318 96 312 80 314", 4, Palette.Ink,
                press: Pressure.Taper)
            .Needles(56, 426, 26).Needles(84, 420, 22).Needles(182, 358, 28).Needles(156, 352, 20).Needles(82, 310, 24)
            .Needles(160, 296, 26).Needles(128, 286, 20)
            .Stroke("M60 650 Q120 636 200 648", 3, Palette.Slate, dry: 0.5f)
            .Seal(196, 618, 18))
        .Stroke("M32 60 V712 M228 60 V712", 2, Palette.Slate, dry: 0.3f, press: Pressure.Even)
        .Body(Svg.Box(4, 714, 252, 18, round: 8), Palette.Bark, outline: 2));

    /// <summary>The middle of the pavilion's stone base, by which the lake below sets the building on its bank.</summary>
    internal static readonly Vector3 PavilionMiddle = new(0, 0, 0.4f);

    /// <summary>
    /// The pavilion, as it is seen from the garden and from the lake alike: an open hall of four red lacquered posts on a stone base,
    /// under a lacquered beam with two lanterns, railings on its two sides, a wall of boards at its back, and inside it the tea table
    /// and the fisherman's cushion. Its boards lie a little proud of the stone, which shows as a rim round them. On level ground the
    /// base is a slab; where the ground falls away under it, as on the lake's bank, it goes down into the slope as a plinth.
    /// </summary>
    public static Mesh Pavilion(float footing = 0.1f)
    {
        var place = new Mesh()
            .Block(PavilionMiddle - Up * footing, new(4.6f, footing, 3.8f), Finish.Stone with { Grain = 5 })
            .Floor(new(-2.2f, 0.03f, 0.4f), new(2.2f, 0.03f, 0.4f), 3.6f, Finish.Timber)
            .Block(Table - Up * 0.05f, new(1.75f, 0.06f, 1.05f), Finish.Timber)
            .Block(Table - Up * 0.16f, new(1.55f, 0.1f, 0.85f), Finish.DarkWood)
            .Block(Cushion - Up * 0.12f, new(0.8f, 0.12f, 0.7f), Finish.Linen)
            .PlankWall(new(-2.2f, 0, 2.3f), new(2.2f, 0, 2.3f), 2.9f, Finish.Timber)
            .Railing([new(-2.2f, 0, -1.5f), new(-2.2f, 0, 2.3f)], 0.8f, Finish.Lacquer)
            .Railing([new(2.2f, 0, 2.3f), new(2.2f, 0, -1.5f)], 0.8f, Finish.Lacquer);
        foreach (var (x, z) in (ValueTuple<float, float>[])[(-0.72f, -0.36f), (0.72f, -0.36f), (-0.72f, 0.36f), (0.72f, 0.36f)])
        {
            place.Beam(new(Table.X + x, 0, Table.Z + z), new(Table.X + x, TableTop - 0.1f, Table.Z + z), 0.09f, 0.09f, Finish.DarkWood);
        }

        foreach (var (x, z) in (ValueTuple<float, float>[])[(-2.2f, -1.5f), (2.2f, -1.5f), (-2.2f, 2.3f), (2.2f, 2.3f)])
        {
            place.Beam(new(x, 0, z), new(x, 3.1f, z), 0.22f, 0.22f, Finish.Lacquer);
        }

        return place.Beam(new(-2.3f, 2.95f, -1.5f), new(2.3f, 2.95f, -1.5f), 0.25f, 0.18f, Finish.Lacquer)
            .Lantern(new(-1.6f, 2.9f, -1.45f), 0.45f)
            .Lantern(new(1.6f, 2.9f, -1.45f), 0.45f)
            .Put(Ceiling());
    }

    /// <summary>
    /// What is seen of the roof from under it: a lacquered beam round the tops of the posts, a ceiling of boards inside them, and
    /// the rafters running out from it under the eaves, their ends in a row along the roof's edge. Looked up at bare, the hollow of
    /// the tiles read as a sheet hung over the posts.
    /// </summary>
    private static Mesh Ceiling()
    {
        var ceiling = new Mesh()
            .Beam(new(-2.3f, 2.95f, 2.3f), new(2.3f, 2.95f, 2.3f), 0.25f, 0.18f, Finish.Lacquer)
            .Beam(new(-2.2f, 2.95f, -1.6f), new(-2.2f, 2.95f, 2.4f), 0.25f, 0.18f, Finish.Lacquer)
            .Beam(new(2.2f, 2.95f, -1.6f), new(2.2f, 2.95f, 2.4f), 0.25f, 0.18f, Finish.Lacquer)
            .Block(new(0, 3.04f, 0.4f), new(4.5f, 0.06f, 3.9f), Finish.Timber.Shaded(0.8f));
        // The boards of the ceiling, seen from below, and the two beams that carry them across.
        foreach (var x in Steps(12).Skip(1).SkipLast(1).Select(t => float.Lerp(-2.2f, 2.2f, t)))
        {
            ceiling.Line([new(x, 3.035f, -1.5f), new(x, 3.035f, 2.3f)], 0.02f, Palette.Ink.WithAlpha(0.45f));
        }

        foreach (var z in (ReadOnlySpan<float>)[-0.2f, 1])
        {
            ceiling.Beam(new(-2.2f, 2.99f, z), new(2.2f, 2.99f, z), 0.14f, 0.1f, Finish.DarkWood);
        }

        // The rafters: from the ceiling's edge out and a little down to the eaves on every side.
        Vector3 Eave(Vector3 post) => new(post.X * 2.65f / 2.2f, 3.02f, 0.4f + (post.Z - 0.4f) * 2.25f / 1.9f);
        void Rafters(Vector3 from, Vector3 to, int count)
        {
            foreach (var t in Middles(count))
            {
                var foot = Vector3.Lerp(from, to, t) with { Y = 3.06f };
                ceiling.Beam(foot, Eave(foot), 0.07f, 0.07f, Finish.DarkWood);
            }
        }

        Rafters(new(-2.2f, 0, -1.5f), new(2.2f, 0, -1.5f), 13);
        Rafters(new(-2.2f, 0, 2.3f), new(2.2f, 0, 2.3f), 13);
        Rafters(new(-2.2f, 0, -1.5f), new(-2.2f, 0, 2.3f), 11);
        Rafters(new(2.2f, 0, -1.5f), new(2.2f, 0, 2.3f), 11);
        return ceiling;
    }

    /// <summary>The pavilion's curved roof of grey tiles, with the winter's snow on it, or bare and wet once the lake has melted.</summary>
    public static Mesh PavilionRoof(bool snowy)
    {
        var roof = new Mesh().TiledRoof(new(0, 3.05f, 0.4f), 5.6f, 4.8f, 1.5f, Finish.Tile);
        return snowy ? roof : roof.Snowed(0);
    }

    /// <summary>Where the butterfly rests on the pavilion's roof, from the middle of its base.</summary>
    internal static Vector3 RoofRestFromTheMiddle => RoofRest - PavilionMiddle;

    /// <summary>Where the fisherman's cushion lies, from the middle of the pavilion's base.</summary>
    internal static Vector3 CushionFromTheMiddle => Cushion - PavilionMiddle;

    /// <summary>The old keeper's scroll on the boards behind the tea table: a pine in the mist under a low winter sun.</summary>
    internal static void HangTheScroll(Entity pavilion) =>
        pavilion.AddCard("WallScroll", new(WallScroll, 1.62f) { Facing = Facing.Fixed }, new(0.1f, 1.7f, 2.24f));

    private static void AddPlace(Entity root)
    {
        root.AddModel("Pavilion", Pavilion());
        HangTheScroll(root);

        var garden = new Mesh()
            .Ground(Garden, 30, new(0, 0, -8), Finish.Drift)
            .PathStones([StartPlace, new(0.3f, 0, -4.5f), new(0.2f, 0, -2.9f), new(0.1f, 0, -1.8f)])
            .Block(SmallTable - Up * 0.42f, new(0.9f, 0.38f, 0.7f), Finish.DarkWood)
            .Block(SmallTable - Up * 0.04f, new(1.05f, 0.05f, 0.82f), Finish.Timber);
        root.AddModel("Garden", garden);
    }

    // What the weather lies on about the pavilion: its roof, the pines and boulders of the garden, and the stove's wood, stacked out
    // on its side of the pavilion. In winter they carry snow; once the lake below has melted they stand bare and wet, their stones
    // green with moss where the snow lay.
    private static Mesh Weathered(bool snowy)
    {
        var stones = new Mesh()
            .Rock(SnowPlatePlace - Up * 0.72f, new(0.9f, 0.7f, 0.8f), Finish.Rock, 0.6f, seed: 3)
            .Rock(new(5.4f, 0, -6), new(2.2f, 1.4f, 1.8f), Finish.Rock, 0.7f, seed: 9);
        var stands = new Mesh()
            .Put(PavilionRoof(snowy: true))
            .Put(Lake.LakeScene.Woodpile(), Garden.On(-6.2f, -2.6f), yaw: 95)
            // The block where the wood is split, with the axe in it.
            .Lathe([(0.24f, 0), (0.25f, 0.32f), (0.2f, 0.36f), (0.02f, 0.37f)], Finish.Bark, Block, sides: 12)
            .Beam(Block + new Vector3(0.02f, 0.37f, 0), Block + new Vector3(0.32f, 0.62f, -0.1f), 0.04f, 0.04f, Finish.Driftwood)
            .Block(Block + new Vector3(0.02f, 0.4f, 0), new(0.16f, 0.08f, 0.03f), Finish.Iron);
        foreach (var (x, z, height, lean, seed) in GardenPines) stands.Pine(new(x, 0, z), height, lean, snowy, height > 5 ? 0.8f : 0.7f, seed);
        return snowy ? stands.Put(stones) : stands.Snowed(0).Put(Mossed(stones));
    }

    private static void AddSky(Entity root, KioskScenario story)
    {
        var risen = Pose.Move(Motion.Body, y: 60);
        story.WinterSun = root.Prop<WinterSun>("WinterSun", Bearing(200) * 400 + Up * 20, body => body.AddSun(default, 30))
            .Pose(WinterSun.State.HiddenIdle, Pose.Hidden)
            .Pose([WinterSun.State.FirstLightIdle, WinterSun.State.FirstLightNoFXIdle], Pose.Rest)
            .Plays(WinterSun.State.FirstLightToLowSunriseTransition, 12, risen.Between(0, 12, Ease.Out))
            .Otherwise(risen);
        story.SpringIslandStaticToActivate = root.AddModel("SpringMist", new Mesh().Mist(Bearing(190) * 290 + Up * 4, 60, 14, 0.5f));
        story.SpringIsland = root.Prop<SacredMountain>("SpringIsland", Bearing(190) * 300 - Up * 2, LostAtSea.ApricotShore.SpringIsland)
            .Pose(SacredMountain.State.HiddenIdle, Pose.Hidden)
            .Plays(SacredMountain.State.SeaBankSpringIslandAppearingTransition, 8, Motion.FadeIn(Motion.Body, 0, 8))
            .Otherwise(Pose.Rest)
            .Tappable(20, Up * 12)
            .With(island => island.IsWokenByItsElement = false)
            .Variants("VisibleUse", [.. "1 2 3 5 6".Split(' ').Select(step => Instrument.Zither.Sounding(step))]);
        root.Description("GlobalTheSpringIsland").OnTap(story.SpringIsland);
        story.SpringTree = root.AddApricotTree(Bearing(160) * 60);
        // Hills on either side of the way to the sea, so that the spring island is seen between them.
        root.AddModel("Distance", new Mesh()
            .FarRange(Bearing(140) * 230 - Up * 9, 240, 46, variant: 1, strength: 0.6f)
            .FarRange(Bearing(245) * 260 - Up * 10, 260, 58, variant: 3, strength: 0.5f)
            .Mist(Bearing(190) * 170 + Up * 3, 220, 26, 0.55f, Color.White));
        root.AddBirds(new(-8, 9, -30), 8);
    }
}
