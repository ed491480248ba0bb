using static Tessaline.Content.Geometry;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content.Lake;

/// <summary>
/// The frozen lake between the sea bank and the kiosk: a wide bowl of ice under pale cliffs, the kiosk on its northern bank, a
/// waterfall held fast in the eastern cliff with the door to the beach beside it, and the fishing place on the southern shore. The
/// middle of the ice is the origin.
/// </summary>
public static partial class LakeScene
{
    /// <summary>The ice is an ellipse this wide and this deep.</summary>
    private const float IceX = 9.5f, IceZ = 7;

    /// <summary>How far the lake's land reaches, and how finely it is cut; the thaw lies over it cut alike.</summary>
    private const float LandRadius = 34, LandDetail = 0.7f;

    public static Ground Land => Basin.Land;

    private static class Basin
    {
        /// <summary>Where the pavilion stands on the northern bank, and how high its floor lies.</summary>
        public static readonly (float X, float Z) Kiosk = (3.6f, 15.4f);

        public static readonly float KioskFloor = Rolling(Kiosk.X, Kiosk.Z);

        // The bank is cut level where the pavilion stands, a hand below its boards, so that the slope behind does not come up
        // through its floor; the snow rises again behind it.
        public static readonly Ground Land = new((x, z) => float.Lerp(Rolling(x, z), KioskFloor - 0.15f,
            Maths.SmoothStep(4.6f, 3.2f, float.Hypot(x - Kiosk.X, z - Kiosk.Z))));

        private static float Rolling(float x, float z)
        {
            var d = Sqrt(Pow(x / IceX, 2) + Pow(z / IceZ, 2));
            return -0.45f + 0.7f * Maths.SmoothStep(0.82f, 1.3f, d) + 5 * Maths.SmoothStep(1.75f, 3.6f, d) * (0.55f + 0.9f * Noise.At(x / 9, z / 9));
        }
    }

    /// <summary>The middle of the pavilion's stone base, on the northern bank.</summary>
    private static Vector3 KioskPlace => new(Basin.Kiosk.X, Basin.KioskFloor, Basin.Kiosk.Z);

    /// <summary>How the pavilion is turned, its open front toward the pavilion's bank and the ice beyond it.</summary>
    private static float KioskYaw => Rotations.AnglesToward(KioskPlace - KioskSidePlace).Y;

    private static Quaternion KioskTurn => Rotations.Euler(0, KioskYaw, 0);

    /// <summary>Where the pavilion's own origin, its tea table, comes to lie.</summary>
    private static Vector3 KioskOrigin => AtTheKiosk(-Kiosk.KioskScene.PavilionMiddle);

    /// <summary>A point of the pavilion, from the middle of its base, where it stands on the lake's bank.</summary>
    private static Vector3 AtTheKiosk(Vector3 fromTheMiddle) => KioskPlace + KioskTurn.Turn(fromTheMiddle);

    /// <summary>Whether a point lies on the pavilion's base, where nothing grows through its boards.</summary>
    private static bool IsUnderTheKiosk(Vector3 at) => float.Hypot(at.X - KioskPlace.X, at.Z - KioskPlace.Z) < 3.4f;

    /// <summary>The ground so far in front of the pavilion's front posts, on the way up to it from the bank.</summary>
    private static Vector3 InFrontOfTheKiosk(float distance) => Land.Under(AtTheKiosk(new(0, 0, -1.9f - distance)));
    private static Vector3 KioskGateView => AtTheKiosk(new(0, 1.4f, -1.2f));
    private static Vector3 FallsFoot => new(16.4f, 0.1f, -0.6f);
    private static Vector3 BeachDoorPlace => Land.On(15.6f, -8.2f);
    private static Vector3 SeaBankDoorPlace => Land.On(-17.2f, 1.8f);
    private static Vector3 Hole => new(3.1f, 0.02f, -4.9f);
    private static Vector3 FishingSpot => new(4.6f, 0.02f, -6.1f);
    private static Vector3 CaveMouth => Land.On(11.6f, 12.2f);

    /// <summary>Where the player stands on coming through the door from the sea bank, and what he first looks at.</summary>
    private static Vector3 SeaBankSidePlace => Land.On(-13.2f, 0.6f);
    private static Vector3 SeaBankSideView => Land.On(-4.5f, 6) + Up * 0.3f;

    /// <summary>Where the player stands above the fisherman's hole, and below the falls.</summary>
    private static Vector3 FishingSpotPlace => Land.On(3.6f, -9.4f);
    private static Vector3 WaterfallPlace => Land.On(11.4f, -4.2f);

    /// <summary>Where the player stands on the pavilion's bank, from where the low sun is seen over the ice.</summary>
    private static Vector3 KioskSidePlace => Land.On(1.2f, 9.8f);

    /// <summary>The level way toward the sun, which stands low in the south-east.</summary>
    private static Vector3 Sunward => Bearing(150);

    /// <summary>How far along <see cref="Sunward"/> from the pavilion's bank the sun's road on the ice begins and ends.</summary>
    private const float RoadFrom = 4.5f, RoadTo = 14;

    public static void Build()
    {
        var scene = SystemAssets.BeginScene(SceneType.Game, IslandType.Winter, BackgroundColor.Type.WinterDayFirstLight240);
        var root = new Entity("Lake");
        var story = root.Add(new LakeScenario
        {
            SequenceTracker = Spring(root).StartingIn(Step.LakeStartFishermanInKiosk),
        });
        AddWays(root, story);
        scene.AddPlayer(start: story.SeaBankCrossway);

        AddLand(root);
        AddCamp(root);
        AddKiosk(root);
        AddSky(root, story);
        AddIce(root, story);
        // The far peaks lose their snow with the lake's own thaw, so the lake shows them in their season.
        new Surround { Seed = 7, Sea = null, Luminary = null }.AddTo(root, thawing: story.WinterLake.Entity.Part(Motion.Body));
        AddFalls(root, story);
        AddClaw(root, story);
        AddReflections(root, story);
        AddCast(root, story);
        AddFishing(root, story);
        AddKings(root, story);
        AddThaw(root, story);
        AddWords(root, story);
        AddSounds(root, story);
    }

    private static void AddWays(Entity root, LakeScenario story)
    {
        // Come through the stone door, the first view holds the ice, the footprints that lead off round the shore and the pavilion
        // that they lead to, all without a drag.
        story.SeaBankCrossway = root.Node("SeaBankSide", SeaBankSidePlace, facing: SeaBankSideView);
        story.KioskCrossway = root.Node("KioskSide", KioskSidePlace, facing: new(-1.5f, 0.6f, -2));
        story.BeachCrossway = root.Node("FishingSpot", FishingSpotPlace, facing: Hole + Up * 0.4f);
        story.WaterfallCrossway = root.Node("Waterfall", WaterfallPlace, facing: new(16.2f, 2.6f, -4.2f));

        var crossing = root.Walk(story.SeaBankCrossway, story.KioskCrossway, Land.On(-10, 5.6f), Land.On(-5.2f, 8.4f));
        // Come round the shore by any way, the player ends facing the pavilion and its red gate, where the footprints lead and what
        // the fisherman's words there speak of, and not the ice; coming out of the kiosk, the node's own view looks over the lake.
        crossing.There.ArrivesFacing(KioskGateView);
        var kioskToFishing = root.Walk(story.BeachCrossway, story.KioskCrossway, Land.On(10.2f, -6.8f), Land.On(11.4f, 1.6f),
            Land.On(7.4f, 8.2f));
        kioskToFishing.There.ArrivesFacing(KioskGateView);
        story.BeachToKioskPlayerPath = kioskToFishing.Path;
        // The way round the shore to the fishing place sets off east, as the way to the falls does; its button on the kiosk side points
        // across the ice at the fishing place itself, where the fisherman is seen to go, so that the two are told apart at a glance and
        // it stands in view both after the tea and on arriving there.
        kioskToFishing.Back.ButtonAt(ButtonToward(story.KioskCrossway, story.BeachCrossway));
        // The way home from the fishing place sets off west past the flower beds behind it, and its button, drawn where the way
        // begins, stood over the forsythia, where the fisherman says his claw is: it points across the ice at the stone door instead.
        var fishingToSeaBank = root.Walk(story.BeachCrossway, story.SeaBankCrossway, Land.On(-2.6f, -9.4f), Land.On(-9.8f, -5.4f));
        fishingToSeaBank.There.ButtonAt(ButtonToward(story.BeachCrossway, story.SeaBankCrossway));
        story.BeachToLakePlayerPath = fishingToSeaBank.Path;
        var toTheFalls = root.Walk(story.BeachCrossway, story.WaterfallCrossway, Land.On(8.8f, -8));
        var fallsToKiosk = root.Walk(story.WaterfallCrossway, story.KioskCrossway, Land.On(12.2f, 2.4f), Land.On(7.6f, 8.4f));
        fallsToKiosk.There.ArrivesFacing(KioskGateView);
        story.WaterfallToKioskPlayerPath = fallsToKiosk.Path;
        var fallsToSeaBank = root.Walk(story.WaterfallCrossway, story.SeaBankCrossway, Land.On(9.6f, -8.6f), Land.On(0, -10.2f),
            Land.On(-9.8f, -5.6f));
        story.WaterfallToLakePlayerPath = fallsToSeaBank.Path;
        story.ReflectionStoryColllider = crossing.Path.Trigger("Reflections", share: 0.42f);

        // From the fishing place the ways to the pavilion and to the falls both set off east, and their footprints stood side by
        // side where the ways begin: a player who meant to go to the beds came to the pavilion, or back to the hole. The way to the
        // falls points at the falls; the pavilion's, straight across the hole, keeps to where its way begins.
        toTheFalls.There.ButtonAt(ButtonToward(story.BeachCrossway, story.WaterfallCrossway));

        // The lake is a ring of four places, and its footprints look alike: a newcomer could not tell which led where, and went
        // round and round. Under each a painted board shows the place it leads to.
        WayMark(root, "WayToTheFishingPlace", kioskToFishing.Back, FishingPlaceBoard);
        WayMark(root, "WayToTheFalls", fallsToKiosk.Back, FallsBoard);
        WayMark(root, "WayToTheSeaBank", crossing.Back, SeaBankBoard);
        WayMark(root, "FromTheSeaBankToThePavilion", crossing.There, PavilionBoard);
        WayMark(root, "FromTheSeaBankToTheFishingPlace", fishingToSeaBank.Back, FishingPlaceBoard);
        WayMark(root, "FromTheSeaBankToTheFalls", fallsToSeaBank.Back, FallsBoard);
        WayMark(root, "FromTheFishingPlaceToThePavilion", kioskToFishing.There, PavilionBoard);
        WayMark(root, "FromTheFishingPlaceToTheSeaBank", fishingToSeaBank.There, SeaBankBoard);
        WayMark(root, "FromTheFishingPlaceToTheFalls", toTheFalls.There, FallsBoard);
        WayMark(root, "FromTheFallsToTheFishingPlace", toTheFalls.Back, FishingPlaceBoard);
        WayMark(root, "FromTheFallsToThePavilion", fallsToKiosk.There, PavilionBoard);
        WayMark(root, "FromTheFallsToTheSeaBank", fallsToSeaBank.There, SeaBankBoard);
    }

    /// <summary>A board on a stake, just under the footprints of a walk, turned to the eye.</summary>
    private static void WayMark(Entity root, string name, PlayerMovement offer, Picture board)
    {
        var mark = root.AddChild(name, offer.UIWorldAnchor.Entity.Position - Up * 0.26f);
        mark.AddCard("Board", new(board, 0.3f) { Pivot = new(0.5f, 1), Facing = Facing.Upright });
        mark.AddModel("Stake", new Mesh().Beam(new(0, -0.31f, 0), new(0, -1.6f, 0), 0.045f, 0.045f, Finish.Driftwood));
    }

    private static Picture WayBoard(Action<Brush> sign) => Brush.Paint(160, 200, b => b
        .Body(Svg.Box(10, 8, 140, 184, round: 12), Palette.Timber.Mix(Palette.Paper, 0.6f), outline: 3)
        .Inside(Svg.Box(10, 8, 140, 184, round: 12), sign));

    // The ring scratched in the ice where he fishes, and his float in it.
    private static readonly Picture FishingPlaceBoard = WayBoard(b => b
        .Outline(Svg.Ellipse(80, 132, 54, 22), 7, Palette.Indigo)
        .Stroke("M26 36 Q70 20 106 50", 6, Palette.Ink)
        .Line("M106 50 L106 116", 2.2f, Palette.Ink)
        .Body(Svg.Circle(106, 126, 14), Palette.Seal, 3));

    // The red pavilion on its bank: a curled roof over two pillars, on a step of stone.
    private static readonly Picture PavilionBoard = WayBoard(b => b
        .Body("M18 84 Q50 78 80 50 Q110 78 142 84 Q112 84 104 92 L56 92 Q48 84 18 84 Z", Palette.Slate, 3)
        .Stroke("M62 92 L62 158 M98 92 L98 158", 9, Palette.Seal)
        .Stroke("M56 112 L104 112", 5, Palette.Seal)
        .Body(Svg.Box(40, 158, 80, 16, round: 3), Palette.Stone, 2.5f)
        .Body(Svg.Circle(80, 44, 6), Palette.Seal, 2));

    // The frozen falls, hanging from their rock.
    private static readonly Picture FallsBoard = WayBoard(b => b
        .Body("M22 176 L34 48 L66 28 L78 176 Z", Palette.Stone, 2.5f)
        .Stroke("M88 40 L90 168", 9, Palette.Indigo)
        .Stroke("M106 44 L108 168", 7, Palette.Indigo)
        .Stroke("M122 52 L123 166", 6, Palette.Indigo)
        .Stroke("M80 178 Q110 166 142 178", 5, Palette.Indigo));

    // The round stone door back to the sea bank, dark as it is seen from here, and far down it the light of the shore beyond,
    // green, with the apricot in flower and the sea under it.
    private static readonly Picture SeaBankBoard = WayBoard(b => b
        .Body(Svg.Circle(80, 100, 54), Palette.Stone, 3)
        .Body(Svg.Circle(80, 100, 36), Palette.Ink.Mix(Palette.Stone, 0.3f), 2)
        .Body(Svg.Circle(88, 96, 19), Palette.Jade.Mix(Palette.Paper, 0.4f), 1.5f)
        .Inside(Svg.Circle(88, 96, 19), sea => sea.Stroke("M66 106 Q77 100 88 106 T110 106", 4, Palette.Indigo))
        .Blossom(92, 88, 7, Palette.Blossom)
        .Stroke("M40 176 L120 176", 4, Palette.Ink));

    /// <summary>Where a walk's button stands when it points straight at the node it leads to: a little below the eyes, a few steps off.</summary>
    private static Vector3 ButtonToward(Crossway from, Crossway to)
    {
        var eyes = from.Entity.Position + Up * PlayerRig.EyeHeight;
        var level = Vector3.Normalize((to.Entity.Position - from.Entity.Position) with { Y = 0 });
        return eyes + 2.5f * Vector3.Normalize(level - Up * 0.18f);
    }

    // Drifts banked on the slopes, which go with the ice, and which the thawed banks ride over.
    private static Mesh Snowbanks() => new Mesh()
        .SnowDrift(Land.On(-6.5f, 8.8f), new(3.4f, 0.5f, 1.4f), 0.6f)
        .SnowDrift(Land.On(7.5f, -9.2f), new(3, 0.45f, 1.2f), 0.6f)
        .SnowDrift(Land.On(-14.6f, -5.2f), new(2.6f, 0.5f, 1.2f), 0.6f);

    /// <summary>The pines about the bowl: where each stands, how tall, and its own seed.</summary>
    private static readonly (float X, float Z, float Height, int Seed)[] Pines = [(-8, 12.5f, 5.5f, 1), (-12.5f, -8.8f, 4.8f, 2),
        (8.6f, 12.4f, 6, 3), (-3.5f, -12.8f, 5, 4), (9.8f, -11.6f, 4.4f, 5), (-15.2f, 4.8f, 6.2f, 6), (-8, -17.5f, 4.6f, 7),
        (4.2f, -18.5f, 5.6f, 8), (-1.6f, -21, 3.4f, 9)];

    /// <summary>
    /// The ways trodden in the snow: from the sea bank's door round the shore to the pavilion, where its prints show the player the
    /// way, and the fisherman's own way down to his hole, from over the rim, past the cairn and between his rack and his windbreak.
    /// Nothing heaps up on either; the second is drawn with no prints, for a stranger at the fishing place took them, going up the
    /// slope behind the flower beds, for a way to follow, and no way goes over the rim.
    /// </summary>
    private static readonly Vector3[][] TroddenWays =
    [
        [Land.On(-12.6f, 1.4f), Land.On(-9.8f, 5.4f), Land.On(-5.4f, 8.2f), Land.On(0.6f, 9.6f)],
        [Land.On(3.4f, -10.6f), Land.On(2.4f, -12.6f), Land.On(1.2f, -14.6f), Land.On(0.9f, -16.2f), Land.On(0, -18.8f), Land.On(-0.6f, -21.6f)],
    ];

    private static void AddLand(Entity root)
    {
        var land = new Mesh().Ground(Land, LandRadius, waterline: 0, detail: LandDetail);
        foreach (var (x, z, height, seed) in Pines)
        {
            land.Pine(Land.On(x, z), height, 0.2f, detail: 0.55f, seed: seed);
        }

        land.Reeds(Land.On(-9.4f, -2.8f) - Up * 0.3f, 0.9f, 18, 1.2f, 0.3f).Reeds(Land.On(8.8f, 5.2f) - Up * 0.3f, 0.8f, 16, 1.1f, -0.2f)
            .Footprints(TroddenWays[0], 0.7f, Land);
        root.AddModel("Land", land.Snowed(0.8f));

        // The way back to the sea bank: the stone door that the fisherman opened.
        root.AddModel("SeaBankGate", SeaBankGate()).AddModel("Passage", SeaBankPassage());
        // The stepping stones that lead into the gate from where the player stands are a model apart, so that a look from there
        // away from the gate, which has them at its foot, does not gather the gate with them.
        root.AddModel("SeaBankGateStones", new Mesh().PathStones([Land.On(-13.8f, 1.2f), Land.On(-15.6f, 1.8f), Land.On(-17.6f, 2)], Land, 0.7f));
    }

    /// <summary>The middle of the round stone gate in the cleft, which looks toward the lake.</summary>
    private static Vector3 GateRing => SeaBankDoorPlace + new Vector3(0.2f, 1.05f, 0.5f);

    private const float GateRadius = 1.2f, PassageLength = 2.4f;

    /// <summary>
    /// The gate back to the sea bank: a dressed ring in the cleft under its lintel, and through it the passage, dark in its middle
    /// and grey again toward its far end, where the sea bank's daylight shows through the door that stands open there.
    /// </summary>
    private static Mesh SeaBankGate() => new Mesh()
        .Rock(SeaBankDoorPlace + new Vector3(-1.6f, -0.5f, -1.8f), new(2.2f, 3.8f, 2), Finish.Rock, 0.7f, seed: 21)
        .Stone(SeaBankDoorPlace + new Vector3(-1.4f, -0.5f, 2.75f), new(2.4f, 4.2f, 1.6f), Finish.Rock, 0.7f, seed: 22)
        // A stone laid over the ring, with its snow.
        .Stone(GateRing + new Vector3(-0.2f, GateRadius - 0.02f, 0), new(0.9f, 0.6f, 2.2f), GateStone, 0.3f, seed: 25)
        // Behind it the cliff closes the cleft, and the way back runs on into the rock.
        .Stone(SeaBankDoorPlace + new Vector3(-3.9f, -0.6f, 0.5f), new(2.4f, 3.6f, 3.4f), Finish.Rock, 0.7f, seed: 23)
        // An old pine stands beside the gate's rocks and leans in over them, so that the gate stands framed from the lake and the
        // rock is not a bare wall to whoever turns back toward it.
        .Pine(Land.On(-17.8f, -4.2f) - Up * 0.1f, 4.2f, lean: 0.3f, detail: 0.7f, seed: 7);

    private static readonly Finish GateStone = Finish.Rock with { Snow = 0.5f };

    /// <summary>The gate's ring and the passage through it, cut in fewer sides where the gate is seen small across the lake.</summary>
    public static Mesh SeaBankPassage() => Coarsening.Forms(SeaBankPassage, (0.4f, 300));

    private static Mesh SeaBankPassage(float detail)
    {
        var (away, aside, sides) = (-Vector3.UnitX, Vector3.UnitZ, Detailed(32, detail, 14));
        var passage = GateRound(GateStone, away, aside, detail);
        float Radius(float v) => GateRadius * 0.92f * float.Lerp(0.72f, 1, v);
        passage.Surface(sides, 4, (u, v) =>
        {
            // The floor of the passage is trodden flat.
            var (across, up) = (MathF.Cos(u * Tau), -MathF.Sin(u * Tau));
            var at = GateRing + (aside * across + Up * MathF.Max(up, -0.82f)) * Radius(v) + away * PassageLength * (1 - v);
            return at with { Y = MathF.Max(at.Y, Land.HeightAt(at.X, at.Z) + 0.08f) };
        }, new Finish(Palette.Ink.Mix(Palette.Slate, 0.3f), Grain: 2, Contour: 0), (_, v, corner) =>
        {
            // Dark where the light from either end fails, and grey again near the far door.
            var far = Maths.SmoothStep(0.6f, 0, v);
            return corner with { Color = corner.Color.Mix(Palette.Stone.Mix(Palette.Paper, 0.3f), 0.7f * far * far) };
        });
        // The far door's round of daylight.
        var end = GateRing + away * PassageLength;
        return passage.Surface(sides, 1, (u, v) => end + (aside * MathF.Cos(u * Tau) + Up * MathF.Sin(u * Tau)) * Radius(0) * (1 - v) * 0.98f,
            new Finish(Palette.Paper, Grain: 1, Contour: 0, Glow: 1));
    }

    /// <summary>
    /// The gate's round: a broad band of dressed stone with its edges eased, set a hand's breadth proud of the rock, in thirteen
    /// wedged blocks whose joints are drawn in ink, the thirteenth standing as the key at its crown. From the lake it fills much of
    /// the view, so it is cut finely enough that its edges read as a circle. No two blocks were cut from the same bed: each has a
    /// tone of its own, pale where frost has bleached the crown and darker toward the foot, where the thaw's water runs down, and
    /// the passage's shadow darkens the inner wall and the face's inner edge.
    /// </summary>
    private static Mesh GateRound(Finish stone, Vector3 away, Vector3 aside, float detail)
    {
        const float Inner = GateRadius * 0.92f, Outer = GateRadius + 0.12f, Front = -0.14f, Back = 0.3f, Ease = 0.04f;
        const int Blocks = 13;
        // Across the band from the passage's wall, over its face, to the back of its outer edge.
        (float Radius, float Depth)[] profile = [(Inner, Back), (Inner, Front + Ease), (Inner + Ease, Front), (Outer - Ease, Front),
            (Outer, Front + Ease), (Outer, Back)];
        Vector3 Round(float u, float radius) => GateRing + (aside * MathF.Sin(u * Tau) + Up * MathF.Cos(u * Tau)) * radius;

        // Whole, each block is cut apart from its neighbours by a sliver at its joints, so that its tone ends at the joint's ink;
        // seen small, the round is cut evenly and the tones run into each other over a side.
        var (perBlock, sliver) = (Detailed(4, detail), 0.002f);
        var whole = detail >= 1;
        var columns = whole ? Blocks * (perBlock + 1) : Detailed(56, detail, 20);
        float Turn(int i)
        {
            if (!whole) return i / (float)columns;
            var (block, step) = (i / (perBlock + 1), i % (perBlock + 1));
            var from = (block - 0.5f) / Blocks + sliver;
            return from + step * (1f / Blocks - 2 * sliver) / perBlock;
        }

        var chance = ChanceAt(GateRing, 13);
        var tones = Enumerable.Range(0, Blocks).Select(block => block == 0 ? 1.08f : chance.Range(0.84f, 1.06f)).ToArray();
        // How much of the passage's shadow each ring of the profile takes: the inner wall most, the face's inner edge a little.
        float[] shadow = [0.45f, 0.38f, 0.12f, 0, 0.05f, 0.1f];
        var rows = profile.Length - 1;
        var round = new Mesh().Grid(columns, rows, (i, j) =>
        {
            var (radius, depth) = profile[j];
            return Round(Turn(i), radius) + away * depth;
        }, stone with { Contour = 0.8f, Grain = 1.6f }, (u, v, corner) =>
        {
            var (column, ring) = ((int)MathF.Round(u * columns), (int)MathF.Round(v * rows));
            var turn = Turn(column);
            var block = (int)MathF.Round(turn * Blocks + Blocks) % Blocks;
            // The wash pools a little along each joint.
            var atJoint = whole && column % (perBlock + 1) is 0 || whole && column % (perBlock + 1) == perBlock;
            // From the foot, 0, to the crown, 1.
            var height = (MathF.Cos(turn * Tau) + 1) / 2;
            var frost = ring is 2 or 3 ? 0.22f * Maths.SmoothStep(0.7f, 1, height) : 0;
            var color = (corner.Color * tones[block] * (atJoint ? 0.9f : 1)).Mix(Palette.Paper, frost)
                .Mix(Palette.Slate, 0.3f * Maths.SmoothStep(0.45f, 0, height) + shadow[ring]);
            return corner with { Color = color };
        });

        // The joints between the blocks, on the face and a little in front of it, so that the ink lies on the stone.
        foreach (var joint in Middles(Blocks))
        {
            round.Line([Round(joint, Inner + Ease) + away * (Front - 0.01f), Round(joint, Outer - Ease) + away * (Front - 0.01f)], 0.02f,
                Palette.Ink.WithAlpha(0.7f));
        }

        return round;
    }

    /// <summary>
    /// The crags round the lake and the boulders on its banks, one by one, each about the foot that it stands on. They are bedded
    /// deep where the banks climb, and the ink of a crack that runs down into the land is cut where it meets the snow.
    /// </summary>
    public static IEnumerable<(Vector3 Foot, Mesh Rock)> Rocks() => StandingRocks().Select(each => (each.Foot, InkAboveTheLand(each.Rock, InkOverTheLand)));

    /// <summary>The boulders on the banks: where each lies, and how big it is.</summary>
    private static readonly (float X, float Z, float Size)[] Boulders = [(-11.4f, 3.6f, 0.9f), (6.6f, -9.8f, 0.7f), (-2.2f, 10.6f, 0.8f),
        (11.2f, -1.4f, 1.1f), (-9.6f, -6.8f, 0.9f), (-4.6f, -15.5f, 1.1f), (6.4f, -15, 0.8f), (1.2f, -19.5f, 1.3f), (-16.2f, -0.3f, 0.75f)];

    private static IEnumerable<(Vector3 Foot, Mesh Rock)> StandingRocks()
    {
        var rock = Finish.Rock.Shaded(1.05f);
        // The two crags that stand over the pavilion's bank, and the one behind the sea bank's gate that fills the view back from
        // there, are seen from a few strides off, so they are cut finer than the rest: coarser, their ledges came out as blocks
        // stacked like boxes, with no buttress or brow to hold a pine.
        foreach (var (x, z, radius, height, top, detail, pines) in ((float, float, float, float, float, float, float)[])[(20, 3, 5.5f, 9, 0.35f, 0.6f, 1.2f),
            (19, -9.5f, 4.5f, 7, 0.4f, 0.6f, 0), (14, 15.5f, 5, 8, 0.3f, 0.55f, 1), (-20.5f, -4.4f, 3.6f, 5.6f, 0.35f, 1.1f, 0.8f),
            (-19, 8, 4.6f, 7.5f, 0.3f, 1.1f, 1), (-6, 19, 5.4f, 8.5f, 0.3f, 1.1f, 1.2f), (-3, -25, 4.2f, 6.5f, 0.35f, 0.5f, 1),
            (11, -23, 3.6f, 5, 0.4f, 0.5f, 0.8f)])
        {
            var foot = new Vector3(x, -0.5f, z);
            yield return (foot, new Mesh().Crag(foot, radius, height, top, rock, detail, pines: pines));
        }

        foreach (var (x, z, size) in Boulders)
        {
            var foot = Land.On(x, z) - Up * 0.2f;
            yield return (foot, new Mesh().Rock(foot, new Vector3(1.4f, 0.8f, 1.1f) * size, Finish.Rock, 0.6f, seed: (int)(x * 3)));
        }

        // The falls come down out of the eastern cliff, from a ledge at the head of a buttress of its own that stands out of the cliff
        // behind them, so that the water leaves rock at its lip and runs down its face: on its own, it hung from the air beside the
        // cliff's shoulder.
        var buttress = new Vector3(FallsFoot.X + 4.4f, -0.6f, FallsFoot.Z - 0.2f);
        yield return (buttress, new Mesh().Crag(buttress, 2.9f, 8, 0.45f, rock, 0.6f, pines: 0));
        var lip = FallsFoot + new Vector3(3, 6.3f, 0);
        yield return (lip, new Mesh().Rock(lip, new(1.9f, 0.7f, 2.8f), rock, 0.6f, seed: 41));

        foreach (var gate in BeachGate()) yield return gate;
    }

    /// <summary>
    /// How far over the land's curve a crack's ink must end to be seen on the stone and not on the snow at its foot: on the steep
    /// banks the land is drawn in facets that stand up to 0.15 over its curve, and the thaw's cover lies 0.08 over those.
    /// </summary>
    private const float InkOverTheLand = 0.3f;

    // A crack is kept down to where it meets the snow, and one that starts under it is dropped: below, the stroke ran on across the
    // snow as a line on the ground, and where it lay along it, as a row of dots.
    private static Mesh InkAboveTheLand(Mesh rock, float over)
    {
        float Over(RibbonPoint point) => point.Position.Y - Land.HeightAt(point.Position.X, point.Position.Z) - over;
        for (var i = rock.Ribbons.Count - 1; i >= 0; i--)
        {
            var points = rock.Ribbons[i].Points;
            var under = Array.FindIndex(points, point => Over(point) <= 0);
            if (under < 0) continue;
            if (under == 0)
            {
                rock.Ribbons.RemoveAt(i);
                continue;
            }

            var (above, below) = (points[under - 1], points[under]);
            var share = Over(above) / (Over(above) - Over(below));
            RibbonPoint[] kept = [.. points[..under], new(Vector3.Lerp(above.Position, below.Position, share),
                float.Lerp(above.Width, below.Width, share), float.Lerp(above.Sway, below.Sway, share))];
            rock.Ribbons[i] = rock.Ribbons[i] with { Points = kept };
        }

        return rock;
    }

    // The rocks in winter, and as the warming leaves them: the snow gone from all but the deepest clefts of their tops, the stone dark
    // and wet, and moss on the ledges. The thawed rocks stand a hair larger about their feet, so that they cover the snowy ones while
    // both are seen.
    private static Mesh SnowyRocks() => Rocks().Aggregate(new Mesh(), (all, each) => all.Put(each.Rock.Snowed(0.8f)));

    private static Mesh ThawedRocks()
    {
        // Young moss on the ledges, and under the falls and in their spray the stone dark and wet, with the water's pale runs down it.
        var (moss, wet) = (Palette.Jade.Mix(Palette.PaleGold, 0.35f).Mix(Palette.Snow, 0.1f), Palette.Stone.Mix(Palette.Ink, 0.35f).Mix(Palette.Indigo, 0.2f));
        return Rocks().Aggregate(new Mesh(), (all, each) => all.Put(each.Rock
            .Repainted(corner =>
            {
                var p = corner.Position;
                var spray = Maths.SmoothStep(9, 3, float.Hypot(p.X - FallsFoot.X, p.Z - FallsFoot.Z));
                var runs = Maths.SmoothStep(0.45f, 0.75f, Noise.At(p.X * 1.7f, p.Y * 0.1f, p.Z * 1.7f));
                var stone = (corner.Color * 0.86f).Mix(wet, spray * (0.45f + 0.35f * runs)).Mix(Palette.Snow, 0.3f * spray * Maths.SmoothStep(0.8f, 0.95f, runs));
                var ledge = Maths.SmoothStep(0.3f, 0.75f, corner.Normal.Y) * Maths.SmoothStep(0.4f, 0.55f, Noise.At(p.X * 0.8f, p.Y * 0.5f, p.Z * 0.8f));
                return corner with { Snow = corner.Snow * 0.12f, Color = stone.Mix(moss, 0.85f * ledge * (1 - 0.5f * spray * runs)) };
            })
            .Bent(point => each.Foot + (point - each.Foot) * 1.015f)));
    }

    // The kiosk's own pavilion, the same building that the player walks into: set on its bank with its open front to the ice, and
    // its base going down into the slope. Its roof carries the lake's season, and lies with the ice and the rocks (AddIce).
    private static void AddKiosk(Entity root)
    {
        var pavilion = root.AddModel("Kiosk", Kiosk.KioskScene.Pavilion(footing: 1.2f).Put(Kiosk.KioskScene.PavilionThingsSeenFromAfar()), KioskOrigin)
            .Turned(yaw: KioskYaw);
        Kiosk.KioskScene.HangTheScroll(pavilion);
        root.AddModel("KioskSteps", new Mesh().StoneSteps([InFrontOfTheKiosk(1.4f), InFrontOfTheKiosk(0.25f)], 1.2f, tread: 0.5f, detail: 0.6f));
    }

    /// <summary>The pavilion's roof in the lake's season, where it stands on its bank.</summary>
    private static Mesh KioskRoof(bool snowy) => new Mesh().Put(Kiosk.KioskScene.PavilionRoof(snowy), KioskOrigin, yaw: KioskYaw);

    private static void AddSky(Entity root, LakeScenario story)
    {
        var low = Pose.Move(Motion.Body, y: 26);
        story.WinterSun = root.Prop<WinterSun>("WinterSun", Bearing(150) * 380 + Up * 70, body => body.AddSun(default, 26))
            .Pose([WinterSun.State.HiddenIdle], Pose.Hidden)
            .Pose([WinterSun.State.LowSunriseIdle, WinterSun.State.LowSunriseNoFXIdle], low)
            .Otherwise(Pose.Rest);
        // The low sun glitters on the ice, and on the water after it, along the road that it lays toward the pavilion's bank, where it is
        // seen over the lake: flashes that come and go, lying on the surface, so that seen low across it they are drawn out level as
        // glitter is; none come near the fishing hole, which lies well off the road, nor the falls at its far end.
        var road = (RoadTo - RoadFrom) / 2;
        var glint = root.AddEmitter("SunOnTheIce", new ParticleRecipe(Specks.Star)
        {
            Rate = 26, Life = (0.5f, 1.1f), Area = new(0.8f, 0, road * 0.85f), Size = (0.4f, 0.9f), Glow = 1, Twinkle = 0.8f,
            Color = Palette.Snow.Mix(Palette.Lamplight, 0.6f), FadeIn = 0.2f, FadeOut = 0.35f, Facing = ParticleFacing.Level,
        }, KioskSidePlace with { Y = 0.1f } + Sunward * (RoadFrom + road));
        glint.Entity.Turned(yaw: Rotations.AnglesToward(Sunward).Y);
        glint.PlaysOnActivate = false;
        story.WinterSunReflection = glint.Entity.Add<FXLoop>();
        story.SpringIsland = root.Prop<SacredMountain>("SpringIsland", Bearing(150) * 260 - Up * 4, body =>
                body.AddModel("Island", LostAtSea.ApricotShore.SpringIsland.Misted(-0.2f, 1.4f)))
            .Pose(SacredMountain.State.VisibleLoop, Pose.Rest).Otherwise(Pose.Hidden)
            .With(island => island.IsWokenByItsElement = false);
        story.SpringIslandStaticToActivate = root.AddChild("SpringIslandMist", Bearing(150) * 250);
        story.SpringIslandStaticToActivate.AddModel("Mist", new Mesh().Mist(default, 90, 14, 0.6f));
        root.AddBirds(new(-4, 16, 30), 10, count: 5);
    }
}
