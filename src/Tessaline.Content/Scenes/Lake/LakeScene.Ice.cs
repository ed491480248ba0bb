using static Tessaline.Content.Geometry;

namespace Tessaline.Content.Lake;

// The ice and what it holds: the lake, the fishing hole, the frozen falls and the ice that locks the door to the beach.
public static partial class LakeScene
{
    private static readonly Finish BlackIce = new(Palette.Stone.Mix(Palette.Indigo, 0.35f), Grain: 3, Contour: 0.4f, Glow: 0.1f);

    /// <summary>A sheet of ice with its cracks and the snow blown across it, about a point of its surface.</summary>
    private static Mesh IceSheet(float radiusX, float radiusZ, int seed)
    {
        var (ice, chance) = (new Mesh(), new Chance(seed));
        // The sheet thins out under the snow at its edge, which wanders in and out as the shore does, so that the snow on the bank
        // lies over the ice instead of the ice ending in a pale rim with corners. Where the ice comes out from under the snow the
        // brush draws the shore in long broken runs, as it does every other edge, and lifts off it where the snow has drifted over;
        // the thinning band outside that line is drawn apart, a hair below the sheet so that the two do not join into one, and
        // without ink.
        const float under = 0.04f;
        float Shore(float u) => 1 + 0.05f * (Noise.At(Ring(u) * 2.2f + Vector3.UnitY * seed) - 0.5f)
            + 0.06f * (Noise.At(Ring(u) * 0.9f + Vector3.UnitY * (seed + 7)) - 0.5f);
        float Drawn(float u) => 0.75f * Maths.SmoothStep(0.4f, 0.56f, Noise.At(Ring(u) * 1.8f + Vector3.UnitY * (seed + 3)));
        Vector3 At(float u, float v) =>
            Ring(u) * new Vector3(radiusX, 0, radiusZ) * (1 - v) * float.Lerp(Shore(u), 1, Maths.Clamp01((v - under) * 4));
        Color Tint(float v) => Finish.Ice.Color.Mix(Palette.Snow, 0.35f * Maths.SmoothStep(0.3f, 0, v));
        ice.Surface(96, 2, (u, v) => At(u, v * under), Finish.Ice with { Contour = 0 },
            (u, v, corner) => corner with { Color = Tint(v * under).WithAlpha(Maths.SmoothStep(0, 1, v)) });
        ice.Surface(96, 13, (u, v) => At(u, under + v * (1 - under)) + Up * 0.004f, Finish.Ice,
            (u, v, corner) => corner with { Color = Tint(under + v * (1 - under)), Contour = Drawn(u) });
        ice.Each(Middles(14), t =>
        {
            var start = Ring(t + chance.Spread(0.02f)) * new Vector3(radiusX, 0, radiusZ) * chance.Range(0.2f, 0.6f);
            var bend = chance.Spread(new Vector3(1.2f, 0, 1.2f));
            var reach = Ring(t) * chance.Range(1.2f, 3.2f);
            ice.Stroke(s => start + reach * s + bend * Sin(s * PI) * 0.3f + Up * 0.012f, chance.Range(0.012f, 0.03f),
                Palette.Indigo.Mix(Palette.Ink, 0.4f).WithAlpha(0.55f), steps: 10, sway: 0.04f);
        });
        ice.Each(Middles(24), t =>
        {
            var at = Ring(t * 3.7f) * new Vector3(radiusX, 0, radiusZ) * chance.Range(0.1f, 0.85f);
            ice.Stroke(s => at + new Vector3(s * chance.Range(0.8f, 2.2f), 0.015f, s * 0.3f), chance.Range(0.03f, 0.08f),
                Palette.Snow.WithAlpha(0.8f), steps: 6, sway: 0.05f);
        });

        // Snow lies banked along the edge of the ice in low drifts, here and there, so that the ice meets the shore in a broken line
        // and the lake does not lie in a drawn ring like a plate.
        var radii = new Vector3(radiusX, 0, radiusZ);
        ice.Each(Middles(22), t =>
        {
            var turn = t + chance.Spread(0.012f);
            var along = Vector3.Normalize(new Vector3(-Ring(turn).Z * radiusX, 0, Ring(turn).X * radiusZ));
            var size = new Vector3(chance.Range(1.4f, 2.6f), chance.Range(0.12f, 0.2f), chance.Range(0.6f, 0.9f));
            var at = Ring(turn) * radii * chance.Range(1, 1.04f);
            ice.Put(new Mesh().SnowDrift(default, size, 0.6f), at, yaw: Rotations.AnglesToward(along).Y - 90);
            // Where it meets the ice a soft grey lies along its foot, so that it stands on the ice and is not a white pillow cut out
            // of the paper.
            var foot = at - Vector3.Normalize(at) * size.Z * 0.55f + Up * 0.02f;
            ice.Ribbons.Add(new([.. Steps(8).Select(s => new RibbonPoint(foot + along * (s - 0.5f) * size.X * 1.1f, size.Z * 0.45f * Sin(s * PI)))],
                Palette.Slate.Mix(Palette.Indigo, 0.35f).WithAlpha(0.22f), Dryness: 0.2f));
        });
        return ice;
    }

    /// <summary>What the thaw leaves round the water: wet dark earth, new grass and moss along the banks, and the stream from the falls.</summary>
    private static Mesh ThawedBanks()
    {
        var (banks, chance) = (new Mesh(), new Chance(17));
        foreach (var t in Middles(70))
        {
            var at = Land.Under(Ring(t + chance.Spread(0.004f)) * new Vector3(IceX, 0, IceZ) * chance.Range(1.02f, 1.32f));
            banks.Stroke(s => at + new Vector3(s * chance.Range(0.6f, 1.6f), 0.03f, s * 0.4f), chance.Range(0.12f, 0.3f),
                Palette.Bark.Mix(Palette.Stone, 0.4f).WithAlpha(0.45f), steps: 5, sway: 0.1f);
            banks.Grass(at + Up * 0.02f, chance.Range(0.25f, 0.55f), 7);
            if (t * 70 % 3 < 1) banks.Sprig(Sketches.Moss, at + Up * 0.04f, chance.Range(0.05f, 0.09f));
        }

        // The snow goes back up the slopes all round the bowl: wet earth and new grass in broad patches, with drifts left in the hollows.
        // It is the land's own cut a little above it, so that the snow's brush edge frays the patches and none reads as a plate. The
        // earth runs down to the water and under it, where the water hides it, so that no rim of snow is left at the edge.
        // Greener than the pavilion's garden, which the thaw reached first, and than the lake's shores as the tea left them: the spring
        // grows as the journey goes on.
        // Under the falls the ground is their wet stone, with young green between the stones, and no earth.
        var (wetStone, young) = (Palette.Stone.Mix(Palette.Ink, 0.3f).Mix(Palette.Indigo, 0.2f), Palette.Jade.Mix(Palette.PaleGold, 0.4f));
        banks.GroundCover(Land, LandRadius, default, LandDetail, _ => ThawCover, Finish.Rock with { Grain = 9, Snow = 0.8f }, (v, corner) =>
            {
                var p = corner.Position;
                var color = SpringGround(Reaches.Length, p);
                var spray = Maths.SmoothStep(7, 2.5f, float.Hypot(p.X - FallsFoot.X, p.Z - FallsFoot.Z));
                color = color.Mix(wetStone.Mix(young, Maths.SmoothStep(0.4f, 0.65f, Noise.At(p.X * 1.4f, 4, p.Z * 1.4f))), spray);
                return Bared(corner, color, ThawedBare(p), v, float.Hypot(p.X / IceX, p.Z / IceZ));
            }, waterline: 0, heaps: Snowbanks());
        banks.Put(SnowLeftAfterTheThaw());
        foreach (var t in Middles(90))
        {
            var at = Land.Under(Ring(t + chance.Spread(0.01f)) * new Vector3(IceX, 0, IceZ) * chance.Range(1.3f, 2.3f));
            if (Noise.At(at.X / 3.2f, at.Z / 3.2f) < 0.4f || IsUnderTheKiosk(at)) continue;
            banks.Grass(at + Up * 0.03f, chance.Range(0.3f, 0.6f), 8);
            if (t * 90 % 4 < 1) banks.Sprig(Sketches.Moss, at + Up * 0.05f, chance.Range(0.06f, 0.1f));
        }

        // Meltwater runs down the slopes into the lake.
        foreach (var t in Middles(9))
        {
            var (top, bend) = (Ring(t + 0.03f) * new Vector3(IceX, 0, IceZ) * 2.1f, chance.Spread(0.6f));
            banks.Stroke(s => Land.Under(Vector3.Lerp(top, top * 0.5f, s) + Ring(t + 0.25f) * bend * Sin(s * PI)) + Up * 0.05f, 0.07f,
                Palette.Indigo.Mix(Palette.Snow, 0.45f).WithAlpha(0.75f), steps: 12, sway: 0.08f);
        }

        // The stream from the falls' pool down to the lake, in threads of running water and foam that spread as it goes and end where
        // it meets the lake: one flat band of it lay over the open water as a pale plank.
        var (source, mouth) = (FallsFoot + new Vector3(-0.4f, -0.01f, 0), new Vector3(IceX * 1.06f, 0.07f, -0.4f));
        foreach (var i in Enumerable.Range(0, 7))
        {
            var (side, foam) = ((i - 3) / 3f, i % 2 == 1);
            banks.Stroke(t => Vector3.Lerp(source, mouth, t) + new Vector3(0, 0.04f, side * (0.2f + 0.3f * t) + 0.06f * Sin(t * 9 + i)),
                foam ? 0.05f : 0.1f - 0.03f * Abs(side), (foam ? Palette.Snow : Palette.Indigo.Mix(Palette.Jade, 0.3f).Mix(Palette.Snow, 0.35f))
                .WithAlpha(0.75f), steps: 12, sway: 0.05f);
        }

        return banks;
    }

    /// <summary>How far the lake's own thaw lies over the land.</summary>
    public const float ThawCover = 0.08f;

    /// <summary>The top of the lake's own thaw, for what lies on its snow.</summary>
    private static readonly Ground Snowfield = new((x, z) => Land.HeightAt(x, z) + ThawCover);

    /// <summary>How far the lake's own thaw has bared a point of its banks: the snow goes back up the slopes in broad patches.</summary>
    private static float ThawedBare(Vector3 p)
    {
        var far = float.Hypot(p.X / IceX, p.Z / IceZ);
        var reached = Maths.SmoothStep(3.5f, 2.4f, far);
        var patch = Noise.Layered(new(p.X / 3.4f, 7, p.Z / 3.4f)) + 0.2f * Noise.At(p.X, 3, p.Z);
        var bare = reached * Maths.SmoothStep(0.72f, 0.5f, patch) + Maths.SmoothStep(2.1f, 1.3f, far) * 0.9f;
        // Whatever the tea's thaw had bared by its last reach stays bare, patch for patch, so that the spring never steps back.
        return Max(bare, ReachBare(Reaches.Length - 1, p));
    }

    /// <summary>How much snow the lake's own thaw has left at a point of its banks, from 0 where it is bare to 1 where it lies whole.</summary>
    public static float SnowLeft(Vector3 p) => 1 - Maths.Clamp01(ThawedBare(p) * 1.8f);

    /// <summary>
    /// What the eye finds in the snow that the thaw has left on the slopes, which would otherwise lie there as blank paper: the lines
    /// of its drifts, the grey of its hollows, the blue shadows that the pines and boulders cast over it away from the sun, dry grass
    /// standing through it, stones half under it, the hollow that each drift has scooped at the foot of a rock, the fisherman's way
    /// to the beach and a hare's bounds.
    /// </summary>
    public static Mesh SnowLeftAfterTheThaw() => SnowMarks(Snowfield, SnowLeft, winter: false);

    /// <summary>
    /// The same marks on the whole winter snow round the ice, before any thaw. There the snow lies everywhere, so only some of the
    /// drifts, stems and stones are kept, or the slopes would read as rubble; and each that the thaw leaves standing stays where it
    /// stood, so the slopes do not move their drifts and stems about as the snow goes.
    /// </summary>
    public static Mesh WinterSnow()
    {
        var snowfield = new Ground((x, z) => Land.HeightAt(x, z) + WinterSnowLift);
        return SnowMarks(snowfield, at => float.Hypot(at.X / IceX, at.Z / IceZ) >= 1.08f ? 1 : 0, winter: true).Put(NearShore(snowfield));
    }

    /// <summary>
    /// The bank between the sea bank's door and the ice, which fills the foot of the first view of the lake and of every turn from
    /// there: the light comes from behind the player, so the snow's own shade falls away out of sight, and without these it lay as
    /// blank paper. Low drifts with a grey at their feet, the soft wash of the hollow where the bank falls to the ice and of the dip
    /// beside the trodden way, stones half under the snow, and dry stems standing through it. Each is placed by how far ahead of the
    /// player and how far to the right it lies, as he stands there looking over the ice.
    /// </summary>
    private static Mesh NearShore(Ground snowfield)
    {
        var (shore, chance) = (new Mesh(), new Chance(31));
        var (eye, ahead) = (SeaBankSidePlace, Vector3.Normalize((SeaBankSideView - SeaBankSidePlace) with { Y = 0 }));
        var right = RightOf(ahead);
        var shade = Palette.Slate.Mix(Palette.Indigo, 0.35f);
        Vector3 At(float forward, float aside) => snowfield.Under(eye + ahead * forward + right * aside);
        void Wash(IEnumerable<Vector3> along, float width, float strength) => shore.SnowWash(snowfield, along, width, shade.WithAlpha(strength));

        // The hollow where the bank falls to the ice, from under the pine on the right round to below the pavilion's slope.
        Wash(Steps(14).Select(t => Ring(float.Lerp(0.44f, 0.6f, t)) * new Vector3(IceX, 0, IceZ) * (1.17f + 0.03f * Sin(t * 9))), 1.3f, 0.26f);
        Wash(Steps(10).Select(t => Ring(float.Lerp(0.46f, 0.57f, t)) * new Vector3(IceX, 0, IceZ) * 1.1f), 0.7f, 0.3f);
        // The dip beside the trodden way, where the wind has taken the snow off between the drifts.
        Wash(Steps(8).Select(t => At(float.Lerp(2.2f, 5.6f, t), -2.3f - 0.6f * Sin(t * PI))), 1, 0.2f);
        Wash(Steps(8).Select(t => At(float.Lerp(1.2f, 3.4f, t), 0.4f + 0.3f * Sin(t * PI))), 0.9f, 0.18f);
        Wash(Steps(8).Select(t => At(float.Lerp(3, 5, t), -0.4f * t)), 0.8f, 0.18f);
        Wash(Steps(8).Select(t => At(float.Lerp(-3.8f, 0.4f, t), 3 + 0.4f * Sin(t * PI))), 0.9f, 0.2f);

        // Low drifts lying across the wind, bedded on the bank and grey along the foot that faces the player.
        foreach (var (forward, aside, length, height, depth, turn) in ((float, float, float, float, float, float)[])[(3.8f, -3.9f, 2.6f, 0.34f, 1.2f, -20),
            (2.5f, 1.0f, 1.8f, 0.24f, 0.8f, 30), (6.8f, -6.2f, 3.2f, 0.4f, 1.3f, -10), (1.2f, 3.2f, 2.2f, 0.28f, 0.9f, 55),
            (-1.6f, 3.6f, 2.4f, 0.3f, 1, 80), (-3.4f, 2.2f, 2, 0.26f, 0.9f, 100)])
        {
            var foot = At(forward, aside);
            var yaw = Rotations.AnglesToward(ahead).Y + turn;
            shore.Put(new Mesh().Put(new Mesh().SnowDrift(default, new(length, height, depth), 0.7f), foot - Up * 0.04f, yaw: yaw)
                .Bent(point => point with { Y = point.Y + snowfield.HeightAt(point.X, point.Z) - foot.Y }));
            var along = Rotations.Yaw(yaw).Turn(Vector3.UnitX);
            var front = Vector3.Dot(Rotations.Yaw(yaw).Turn(Vector3.UnitZ), ahead) > 0 ? -1 : 1;
            var seam = foot + Rotations.Yaw(yaw).Turn(Vector3.UnitZ) * front * depth * 0.5f;
            Wash(Steps(8).Select(s => seam + along * (s - 0.5f) * length * 1.15f), depth * 0.6f, 0.3f);
            shore.DriftLine(snowfield, foot + along * length * 0.3f, length * 0.6f, Palette.Slate.WithAlpha(0.4f), 0.05f);
        }

        // Stones half under the snow, each with the scoop that the wind has cut about it and its grey.
        foreach (var (forward, aside, size) in ((float, float, float)[])[(2.1f, 0.5f, 0.6f), (4.3f, -2.9f, 0.8f), (5.4f, -1.2f, 0.55f),
            (1.7f, -2.6f, 0.7f), (1.9f, 2.4f, 0.65f), (7.4f, -3.6f, 0.9f), (-0.4f, 4.4f, 0.7f), (-2.6f, 4.1f, 0.5f)])
        {
            var foot = At(forward, aside);
            var stone = new Mesh().Stone(foot - Up * size * 0.15f, new Vector3(1.3f, 0.6f, 1) * size, Finish.Rock, detail: 0.45f,
                mossy: false);
            shore.Put(InkAboveTheLand(stone, WinterSnowLift + 0.06f));
            Wash(Steps(6).Select(s => foot - ahead * size * 0.5f + right * (s - 0.5f) * size * 2.2f), size * 0.6f, 0.3f);
        }

        // Dry stems through the snow, in tufts, and a stand of last year's reeds at the edge of the ice.
        foreach (var (forward, aside) in ((float, float)[])[(1.6f, -1.4f), (2.9f, -5.2f), (3.3f, 0.2f), (4.6f, -4.4f), (2.3f, 1.8f),
            (5.9f, -1.9f), (6.4f, -2.4f), (1.1f, 1.4f), (2.9f, 1.2f), (8.2f, -5), (1.4f, -3.6f), (7.6f, -3.2f), (-0.9f, 2.6f), (-2.2f, 5.2f), (-3.8f, 3.4f)])
        {
            shore.Grass(At(forward, aside) + Up * 0.03f, chance.Range(0.35f, 0.7f), chance.Range(4, 8));
        }

        return shore.Reeds(At(4.2f, -0.4f) - Up * 0.2f, 0.45f, 9, 0.9f, -0.25f);
    }

    /// <summary>How far the winter's marks lie over the land's curve, which its facets rise a little above on the slopes.</summary>
    public const float WinterSnowLift = 0.05f;

    /// <summary>How deep a point of the land lies under the ground about it, a step and a half off on every side.</summary>
    public static float HollowAt(float x, float z)
    {
        const float step = 1.5f;
        var about = (Land.HeightAt(x + step, z) + Land.HeightAt(x - step, z) + Land.HeightAt(x, z + step) + Land.HeightAt(x, z - step)) / 4;
        return about - Land.HeightAt(x, z);
    }

    /// <summary>How far a point lies from the trodden ways round the lake, over whose prints nothing may heap up.</summary>
    public static float FromTheWays(Vector3 at) => TroddenWays.Min(way => Ground.DistanceFrom(way, at));

    /// <summary>Where the player stands on the banks, which the snow's marks lie close about.</summary>
    public static Vector3[] NearPlaces => [SeaBankSidePlace, KioskSidePlace, FishingSpotPlace, WaterfallPlace];

    /// <summary>How many marks are tried about each of those places, and between which distances from it.</summary>
    private const int NearMarks = 220;

    private const float NearFrom = 2.2f, NearTo = 10;

    /// <summary>
    /// What stands on the banks near the places where the player stands, with how far about it the snow is kept free of drifts and
    /// stones: the pavilion and its steps, the flower beds, the fisherman's camp, the door to the beach, and his ways about the lake.
    /// </summary>
    private static readonly (Vector3 At, float Reach)[] BanksThings =
    [
        (KioskPlace, 3.6f), (KioskExit, 1.6f), (ForsythiaBedPlace, 1.6f), (ManshuricaBedPlace, 1.6f), (RhododendronBedPlace, 1.6f),
        (Land.On(-1.8f, 10.4f), 1.6f), (Land.On(-12.2f, -1.6f), 1.6f), (Land.On(13.8f, -1.4f), 1.6f), (Land.On(14.2f, -5.6f), 1.6f),
        (Land.On(4.4f, -13.6f), 2.2f), (Land.On(-1.6f, -12.6f), 2), (Land.On(7.6f, -12.4f), 1.6f), (Land.On(-6.4f, -12.2f), 2),
        (Land.On(0.1f, -15.9f), 1.4f), (BeachDoorPlace, 2.6f), (PoolPlace, 2), (FishingSpot + new Vector3(0.7f, 0, -0.5f), 1.2f),
    ];

    private static readonly Vector3[][] FishermansWays =
    [
        [KioskExit, StoryPlace], [StoryPlace, Land.On(8.2f, 5.4f), Land.On(10.4f, -2.8f), Land.On(8.2f, -7.2f), FishingSpot],
        [FishingSpot, Land.On(9.6f, -8.4f), BeachDoorPlace],
    ];

    private static bool IsClearOfTheBanksThings(Vector3 at) =>
        BanksThings.All(thing => float.Hypot(thing.At.X - at.X, thing.At.Z - at.Z) > thing.Reach)
        && FishermansWays.All(way => Ground.DistanceFrom(way, at) > 1.2f);

    private static Mesh SnowMarks(Ground snowfield, Func<Vector3, float> snowLeft, bool winter)
    {
        // What stands in the snow, and what is drawn on it, which is kept only where the snow lies under the whole of it.
        var (marks, onTheSnow, chance) = (new Mesh(), new Mesh(), new Chance(23));
        var sun = Vector3.Normalize(new Atmosphere().LightDirection with { Y = 0 });
        var shade = Palette.Slate.Mix(Palette.Indigo, 0.35f);
        // On level ground even a thin snow shows white, frayed by the brush at its edge.
        bool IsSnowy(Vector3 at) => snowLeft(at) >= 0.15f;

        // The drifts all lie across the one wind that heaped them.
        var windYaw = Rotations.AnglesToward(new(0.6f, 0, -0.8f)).Y;
        // Each place has its own chance, so that it is the same in winter and after the thaw whatever was drawn before it.
        foreach (var n in Enumerable.Range(0, 1800))
        {
            var site = new Chance(23_000 + n);
            // In winter one drift in three is kept, and half the stems and stones.
            Mark(site, snowfield.Under(Ring(site.Value) * new Vector3(IceX, 0, IceZ) * site.Range(1.1f, 3.4f)), every => !winter || n % every == 0,
                near: false);
        }

        // About the places where the player stands the snow fills the foot of every view, and marks spread as thinly as over the far
        // slopes left it there as blank paper: here they lie close, all kept, and every dip holds its grey. The first of them is the
        // sea bank's side, whose bank toward the ice is drawn mark by mark (NearShore); about it only its other sides are dressed so.
        foreach (var (eye, place) in NearPlaces.Select((eye, place) => (eye, place)))
        {
            foreach (var n in Enumerable.Range(0, NearMarks))
            {
                var site = new Chance(29_000 + place * 1000 + n);
                var (turn, reach) = (site.Value, float.Lerp(NearFrom, NearTo, Sqrt(site.Value)));
                var at = snowfield.Under(eye + Ring(turn) * reach);
                if (place == 0 && Vector3.Dot(Ring(turn), Vector3.Normalize((SeaBankSideView - SeaBankSidePlace) with { Y = 0 })) > 0.2f) continue;
                // Nothing that stands up lies at the player's feet, where it would hide the boards of the ways or fill half the view.
                Mark(site, at, _ => true, near: true, standsClear: reach > NearFrom + 2);
            }
        }

        void Lay(IEnumerable<Vector3> along, float width, float strength) => onTheSnow.SnowWash(snowfield, along, width, shade.WithAlpha(strength));

        void Mark(Chance site, Vector3 at, Func<int, bool> Kept, bool near, bool standsClear = true)
        {
            // The steepest banks hold their snow smooth.
            var slope = float.Hypot(Land.HeightAt(at.X + 0.5f, at.Z) - Land.HeightAt(at.X - 0.5f, at.Z),
                Land.HeightAt(at.X, at.Z + 0.5f) - Land.HeightAt(at.X, at.Z - 0.5f));
            if (!IsSnowy(at) || slope > 0.8f || float.Hypot(at.X, at.Z) > LandRadius * 0.9f || IsUnderTheKiosk(at)) return;
            // A drift or a stone keeps well off a way, off what stands on the banks, where it would hide a flower bed or bury the
            // camp, and off the fisherman's own ways; a stem or a line on the snow only off the prints.
            var (luck, fromTheWays) = (site.Value, FromTheWays(at));
            var stands = luck is < 0.16f or (>= 0.7f and < 0.78f);
            if (fromTheWays < (stands ? 1.3f : 0.5f)) return;
            if (stands && (!standsClear || !IsClearOfTheBanksThings(at))) return;
            if (luck < 0.16f)
            {
                if (!Kept(3)) return;
                // A low drift lies across the wind, bedded on the slope under it, and wholly on the snow.
                var (size, yaw) = (new Vector3(site.Range(1.6f, 3.6f), site.Range(0.16f, 0.3f), site.Range(0.7f, 1.3f)),
                    windYaw + 90 + site.Spread(25));
                var reach = Rotations.Yaw(yaw).Turn(Vector3.UnitX * size.X * 0.6f);
                if (snowLeft(at) < 0.4f || !IsSnowy(at + reach) || !IsSnowy(at - reach) || fromTheWays < size.X * 0.5f + 0.5f
                    || !IsClearOfTheBanksThings(at + reach) || !IsClearOfTheBanksThings(at - reach)) return;
                marks.Put(new Mesh().Put(new Mesh().SnowDrift(default, size, 0.6f), at - Up * 0.05f, yaw: yaw)
                    .Bent(point => point with { Y = point.Y + snowfield.HeightAt(point.X, point.Z) - at.Y }));
                // Its lee, away from the sun, lies in a soft grey along its foot, so that it stands on the snow and is not a white
                // pillow lost in the paper.
                var (along, across) = (Rotations.Yaw(yaw).Turn(Vector3.UnitX), Rotations.Yaw(yaw).Turn(Vector3.UnitZ));
                var lee = at - across * MathF.Sign(Vector3.Dot(across, sun) + 1e-4f) * size.Z * 0.45f;
                Lay(Steps(8).Select(s => lee + along * (s - 0.5f) * size.X * 1.1f), size.Z * 0.4f, site.Range(0.18f, 0.28f));
            }
            else if (luck < 0.38f)
            {
                onTheSnow.DriftLine(snowfield, at, site.Range(0.8f, 2.2f), Palette.Slate.WithAlpha(site.Range(0.25f, 0.5f)), 0.05f);
            }
            else if (luck < 0.7f)
            {
                if (Kept(2)) marks.Grass(at + Up * 0.05f, site.Range(0.3f, 0.7f), site.Range(3, 7));
            }
            else if (luck is >= 0.7f and < 0.78f)
            {
                if (!Kept(2)) return;
                var size = site.Range(0.3f, 0.8f);
                // Its cracks end where it goes under the snow, as the banks' boulders' do.
                var stone = new Mesh().Stone(at - Up * size * 0.25f, new Vector3(1.2f, 0.5f, 0.9f) * size, Finish.Rock, detail: 0.4f,
                    mossy: false);
                marks.Put(InkAboveTheLand(stone, snowfield.HeightAt(at.X, at.Z) - Land.HeightAt(at.X, at.Z) + 0.06f));
                // The wind has scooped the snow about it, grey on its far side from the sun.
                var round = RightOf(sun);
                Lay(Steps(6).Select(s => at - sun * size * 0.55f + round * (s - 0.5f) * size * 2), size * 0.5f, 0.26f);
            }
            else if (HollowAt(at.X, at.Z) is var hollow && (hollow > 0.04f || near))
            {
                // A hollow holds a soft grey wash, laid along it as the slope runs and deeper as the hollow is.
                var uphill = new Vector3(Land.HeightAt(at.X + 0.5f, at.Z) - at.Y, 0, Land.HeightAt(at.X, at.Z + 0.5f) - at.Y);
                var run = uphill.LengthSquared() > 1e-4f ? Vector3.Normalize(RightOf(uphill)) : Ring(site.Value);
                // It is a wet wash, swelling in its middle and fading to nothing at both ends, so that it has no edge to see.
                var (length, width) = (site.Range(1.6f, 3.4f), site.Range(0.3f, 0.6f));
                // Near at hand a dip too slight to see from afar still holds a little grey.
                var depth = near ? Max(hollow, 0.04f) + site.Range(0, 0.1f) : hollow;
                Lay(Steps(8).Select(s => at + run * (s - 0.5f) * length), width, Min(0.1f + depth * 0.5f, 0.2f));
            }
        }

        // Each pine and boulder that stands in snow lays its shadow over it, and the wind has hollowed the snow at its foot.
        IEnumerable<(Vector3 Foot, float Height, float Girth)> standing = [.. Pines.Select(pine => (Land.On(pine.X, pine.Z), pine.Height, 0.5f)),
            .. Boulders.Select(boulder => (Land.On(boulder.X, boulder.Z), boulder.Size * 1.4f, boulder.Size))];
        foreach (var (foot, height, girth) in standing)
        {
            if (!IsSnowy(foot)) continue;
            var reach = height * chance.Range(0.5f, 0.75f);
            onTheSnow.CastShadow(snowfield, foot, sun, reach, girth * chance.Range(1, 1.5f), shade.WithAlpha(0.3f));
            var (windward, round) = (foot + sun * girth, RightOf(sun) * girth * 1.3f);
            onTheSnow.Stroke(s => snowfield.On(windward.X + round.X * (s * 2 - 1), windward.Z + round.Z * (s * 2 - 1), 0.05f)
                + Up * 0.1f * Sin(s * PI), 0.05f, shade.WithAlpha(0.35f), steps: 6, dryness: 0.6f);
        }

        // The fisherman's way from his pavilion round the eastern shore to the door of the beach, where the snow still holds it: he
        // goes that way only after the tea.
        if (!winter)
        {
            onTheSnow.Footprints([Land.On(1.6f, 10.2f), Land.On(7.6f, 8.6f), Land.On(12.4f, 2.4f), Land.On(11.6f, -4), Land.On(14.6f, -7.4f)],
                0.8f, snowfield, 0.05f);
        }

        // Hares have come down the slopes toward the water and gone off along them; only their bounds in the snow are left.
        Vector3[][] hares =
        [
            [Land.On(-22, 10), Land.On(-18.5f, 11), Land.On(-16.2f, 9.6f), Land.On(-14.8f, 11.8f), Land.On(-11.5f, 14.5f)],
            [Land.On(19.5f, -3), Land.On(17.6f, 1.2f), Land.On(18.4f, 4.5f), Land.On(16.5f, 8.6f), Land.On(17.5f, 11.6f)],
            [Land.On(6, 20.5f), Land.On(9.2f, 18.4f), Land.On(12.5f, 19.6f), Land.On(15.8f, 17.2f)],
        ];
        foreach (var way in hares) onTheSnow.Hops(way, snowfield, 0.05f);
        onTheSnow.Ribbons.RemoveAll(mark => !mark.Points.All(point => IsSnowy(point.Position)));
        return marks.Put(onTheSnow);
    }

    /// <summary>
    /// The road that the low sun lays on the ice toward the pavilion's bank: a faint warm sheen that widens toward the eye, and in it
    /// short level flashes across the way to the sun, close together far off and spread apart near at hand, as the glitter between
    /// the flashes of the sparks.
    /// </summary>
    private static Mesh SunOnTheIce()
    {
        var (road, chance) = (new Mesh(), new Chance(37));
        var across = RightOf(Sunward);
        Vector3 Along(float t) => KioskSidePlace with { Y = 0.012f } + Sunward * float.Lerp(RoadFrom, RoadTo, t);
        // Seen from the bank, the road keeps one breadth to the eye, so it is broad near at hand and narrow far off.
        float Breadth(float t) => 0.09f * float.Lerp(RoadFrom, RoadTo, t);
        var sheen = Palette.PaleGold.Mix(Palette.Lamplight, 0.3f);
        road.Ribbons.Add(new([.. Steps(10).Select(t => new RibbonPoint(Along(t), Breadth(t) * 1.4f * Sin(float.Lerp(0.08f, 1, t) * PI)))],
            sheen.WithAlpha(0.16f), Dryness: 0.2f, Glow: 1));
        foreach (var n in Enumerable.Range(0, 64))
        {
            var t = Pow(chance.Value, 0.6f);
            var at = Along(t) + across * chance.Spread(Breadth(t)) * (1 - 0.3f * t) + Up * 0.006f;
            road.Glint(at, across * Breadth(t) * chance.Range(0.3f, 0.9f), 0.02f + 0.035f * (1 - t),
                Palette.Snow.Mix(Palette.Lamplight, chance.Range(0.3f, 0.6f)).WithAlpha(chance.Range(0.6f, 0.95f)));
        }

        return road;
    }

    private const string WinterPeaks = "Peaks", SpringPeaks = "SpringPeaks", SnowyRoof = "SnowyRoof", BareRoof = "BareRoof";

    private static void AddIce(Entity root, LakeScenario story)
    {
        var water = new Mesh().Water(default, Max(IceX, IceZ) * 1.05f, 0.2f, 0.8f).Ripples(default, IceX * 0.9f, 18, 0.2f);
        // Open water once the ice has gone: jade in the shallows at its rim and deep indigo at its middle, where the ice lay over it. It
        // reaches in under the banks all round, so that the water meets the earth and no pale rim of the still water shows between.
        var (deep, shallow) = (Palette.Indigo.Mix(Palette.Ink, 0.2f), Palette.Jade.Mix(Palette.Indigo, 0.4f).Mix(Palette.Snow, 0.3f));
        var open = new Mesh().Surface(48, 10, (u, v) => Ring(u) * new Vector3(IceX + 1.4f, 0, IceZ + 1.4f) * (1 - v) + Up * 0.005f,
            new(shallow, Grain: 12, Contour: 0), (_, v, corner) => corner with { Color = shallow.Mix(deep, Pow(v, 0.8f) * 0.75f).WithAlpha(0.9f) });
        // The lake rides inside the scene's story step, whose spring tints its winter rocks and peaks as the thaw goes on (Spring).
        story.WinterLake = story.SequenceTracker.Entity.Prop<WinterLake>("WinterLake", default, body =>
            {
                body.AddModel("Water", water);
                body.AddModel("Open", open);
                body.AddModel("Ice", IceSheet(IceX + 0.3f, IceZ + 0.3f, 3).Put(SunOnTheIce()), Up * 0.01f);
                body.AddModel("Falls", RunningFalls(), FallsFoot);
                body.AddModel("Thaw", ThawedBanks());
                body.AddModel("SnowyRocks", SnowyRocks());
                // The pavilion's roof keeps its snow until the lake's own thaw, as the rocks do, but it takes no green.
                body.AddModel(SnowyRoof, KioskRoof(snowy: true));
                body.AddModel(BareRoof, KioskRoof(snowy: false));
                body.AddModel("Snowbanks", Snowbanks());
                body.AddModel("WinterSnow", WinterSnow());
                body.AddModel("ThawedRocks", ThawedRocks());
                body.AddEmitter("Spray", Recipes.Smoke(1.2f, Palette.Snow) with { Life = 2.5f }, FallsFoot + new Vector3(0.2f, 0.2f, 0));
                body.AddEmitter("Threads", new(Specks.Streak)
                {
                    Rate = 16, Life = 1.4f, Prewarm = true, Area = new(0.3f, 2.2f, 0.4f), Wind = -Vector3.UnitY * 3.5f, Size = (0.8f, 1.4f),
                    Color = Palette.Indigo.Mix(Palette.Snow, 0.3f).WithAlpha(0.5f),
                }, FallsFoot + new Vector3(1.4f, 4.2f, 0));
            })
            // The surround puts the far peaks in here in both their seasons, snowy and grey green, so that they lose their snow with
            // the lake's own thaw: as the warming plays, and at once in every save after it.
            .Pose(WinterLake.State.FrozenLoop, Pose.Hide("Falls", "Spray", "Threads", "Thaw", "ThawedRocks", "Open", SpringPeaks, BareRoof))
            .Pose(WinterLake.State.WarmLoop, Pose.Hide("Ice", "SnowyRocks", "Snowbanks", "WinterSnow", WinterPeaks, SnowyRoof)
                + Motion.Pulse("Falls", 0.85f, 2.4f))
            .Plays(WinterLake.State.FrozenToWarmTransition, 6, Motion.FadeOut("Ice", 0, 6) + Motion.FadeIn("Falls", 0, 6) + Motion.FadeIn("Threads", 0, 6)
                + Motion.FadeIn("Thaw", 0, 6) + Motion.FadeIn("ThawedRocks", 0, 6) + Motion.FadeIn("Open", 1, 6) + Motion.FadeOut("SnowyRocks", 5, 6) + Motion.FadeOut("Snowbanks", 5, 6)
                + Motion.FadeOut("WinterSnow", 5, 6) + Motion.FadeIn(BareRoof, 4, 5.5f) + Motion.FadeOut(SnowyRoof, 5, 6)
                + Motion.FadeOut(WinterPeaks, 0, 6) + Motion.FadeIn(SpringPeaks, 0, 6))
            .Plays(WinterLake.State.WarmTorrentTransition, 12, Motion.FadeOut("Ice", 1, 11) + Motion.Tremble("Ice", 0.02f)
                + Motion.FadeIn("Falls", 0, 4) + Motion.FadeIn("Threads", 1, 4) + Motion.FadeIn("Spray", 1, 5) + Motion.FadeIn("Thaw", 3, 12)
                + Motion.FadeIn("ThawedRocks", 2, 12) + Motion.FadeIn("Open", 2, 11) + Motion.FadeOut("SnowyRocks", 11, 12) + Motion.FadeOut("Snowbanks", 11, 12)
                + Motion.FadeOut("WinterSnow", 11, 12) + Motion.FadeIn(BareRoof, 10, 11.5f) + Motion.FadeOut(SnowyRoof, 11, 12)
                + Motion.FadeOut(WinterPeaks, 2, 12) + Motion.FadeIn(SpringPeaks, 2, 12))
            .Variants("IceUse", 3, Foley.IceCrack.Softer(6));
        story.WinterLake.WaterLakeLoopFXAnchor = root.AddChild("LakeWaterFX", Up * 0.05f);
        story.WinterLake.WaterTorrentLoopFXAnchor = root.AddChild("TorrentFX", FallsFoot + Up * 1.5f);
        story.WinterLake.WaterTorrentStrechedLoopFXAnchor = root.AddChild("StreamFX", FallsFoot + new Vector3(-2, 0.1f, -1));

        var hole = story.IceFishing = root.Prop<IceFishing>("IceFishing", Hole, body =>
            {
                body.AddModel("Scratch", new Mesh().Line(Steps(30).Select(t => Ring(t) * 0.42f + Up * 0.015f), 0.02f,
                    Palette.Indigo.WithAlpha(0.5f)));
                body.AddModel("Hole", new Mesh().Lathe([(0.01f, 0.004f), (0.4f, 0.004f)], BlackIce, sharp: true)
                    .Hoop(Up * 0.02f, 0.42f, 0.04f, Finish.Ice with { Glow = 0.3f }).Lapping(default, 0.36f));
            })
            .Pose(IceFishing.State.HiddenIdle, Pose.Hidden)
            .Pose(IceFishing.State.IceWithoutHoleLoop, Pose.Hide("Hole"))
            .Plays(IceFishing.State.MakingAHoleTransition, 3, Pose.Hide("Scratch").Between(0, 1) + Motion.Bloom("Hole", 0.5f, 3, 0.2f))
            .Pose([IceFishing.State.IceHoleLoop, IceFishing.State.IceHoleWithFlowerALoop, IceFishing.State.IceHoleWithFlowerBLoop,
                IceFishing.State.IceHoleWithFlowerCLoop], Pose.Hide("Scratch") + Motion.Breathe("Hole", 0.03f, 3))
            .Plays(IceFishing.State.MeltingTransition, 4, Pose.Hide("Scratch") + Motion.FadeOut("Hole", 0, 4))
            .Pose(IceFishing.State.MeltedLoop, Pose.Hidden);
        _ = hole;
    }

    /// <summary>The falls as they run once the thaw has freed them, from the lip of the eastern cliff down to the lake.</summary>
    private static Mesh RunningFalls()
    {
        var (running, chance) = (new Mesh(), new Chance(11));
        // As broad as the cliff's notch and broader as it falls, so that from the lake it reads as a fall of water and not a thread.
        static Vector3 Course(float across, float t) => new(2.4f - 2.6f * t * t, 6.8f * (1 - t), across * (0.9f + 0.9f * t));
        // Blue-green where it runs deep, white where it breaks on the ledges, and threads of both all the way down.
        running.Ribbons.Add(new([.. Steps(10).Select(t => new RibbonPoint(Course(0, t), 1.1f + 1.1f * t))],
            Palette.Indigo.Mix(Palette.Jade, 0.35f).Mix(Palette.Snow, 0.4f).WithAlpha(0.85f), 0.15f));
        running.Each(Middles(22), share =>
        {
            var start = chance.Range(0, 0.3f);
            running.Stroke(t => Course(share - 0.5f, start + t * 0.68f) - Vector3.UnitX * 0.15f, 0.06f, Palette.Indigo.WithAlpha(0.8f),
                steps: 8, sway: 0.03f);
        });
        running.Each(Middles(16), share =>
        {
            var start = chance.Range(0.05f, 0.5f);
            running.Stroke(t => Course(share - 0.5f, start + t * 0.4f) - Vector3.UnitX * 0.2f, 0.045f, Palette.Snow.WithAlpha(0.95f),
                steps: 6, sway: 0.04f);
        });
        running.Each(Middles(6), share => running.Stroke(t => Course((share - 0.5f) * 1.4f, 0.35f + 0.1f * share)
            + new Vector3(-0.3f, 0.1f * Sin(t * PI), (t - 0.5f) * 0.9f), 0.1f, Palette.Snow, steps: 5, sway: 0.05f));
        return running.Lapping(default, 1.3f).Lapping(new(-1.4f, 0, 0.4f), 0.8f);
    }

    private static void AddFalls(Entity root, LakeScenario story)
    {
        story.IceBarrier = root.Prop<IceBarrier>("FrozenFalls", FallsFoot + new Vector3(2.1f, 0, 0), body =>
            {
                var curtain = new Mesh();
                curtain.Each(Middles(7), share => curtain.Sweep(
                    [new(0.1f * Sin(share * 9), 7.2f, (share - 0.5f) * 1.8f), new(-0.25f, 3.6f, (share - 0.5f) * 2.2f),
                        new(-0.7f, 0.1f, (share - 0.5f) * 2.8f)], 0.2f + 0.12f * Sin(share * 13), Finish.Ice, tip: 0.05f, detail: 0.6f));
                body.AddModel("Curtain", curtain.Put(new Mesh().Rock(new(-0.9f, -0.2f, 0), new(1.8f, 1, 3.2f), Finish.Ice, 0.6f, seed: 4)));
            })
            .Tappable(new Vector3(1.6f, 7, 3), Up * 3.5f)
            .Pose(IceBarrier.State.FrozenIdle, Motion.Pulse("Curtain", 0.92f, 5))
            .Plays(IceBarrier.State.FrozenToHiddenTransition, 5, Motion.Dissolve("Curtain", 0.5f, 5, 1.05f) + Motion.Tremble("Curtain", 0.03f))
            .Otherwise(Pose.Hidden)
            .Sound("BlocTearing02", Foley.IceCrack.Transposed(-7).Louder(2) + Foley.Shatter.Softer(6).Delayed(0.4f));

        AddBeachDoor(root, story);
        AddCave(root, story);
    }

    /// <summary>The way through the door to the beach, level, from the lake's side.</summary>
    private static Vector3 AwayFromTheBeachDoor => Vector3.Normalize(BeachDoorPlace - Land.On(11.4f, -4.2f)) with { Y = 0 };

    /// <summary>The two boulders that the door to the beach is set between; they thaw with the other rocks of the bowl.</summary>
    private static IEnumerable<(Vector3 Foot, Mesh Rock)> BeachGate()
    {
        var behind = BeachDoorPlace + AwayFromTheBeachDoor * 1.8f;
        foreach (var (offset, size, seed) in ((Vector3, Vector3, int)[])[(new(2.2f, -0.4f, 0.6f), new(2.8f, 4.6f, 2.2f), 31),
            (new(-1.6f, -0.4f, -1.8f), new(2.6f, 4, 2), 32)])
        {
            yield return (behind + offset, new Mesh().Rock(behind + offset, size, Finish.Rock, 0.7f, seed: seed));
        }
    }

    private static readonly Finish DoorRound = Finish.Rock with { Color = Palette.Stone.Mix(Palette.Slate, 0.45f), Grain = 0.8f };

    private static void AddBeachDoor(Entity root, LakeScenario story)
    {
        var away = AwayFromTheBeachDoor;
        story.BeachDoor = root.Prop<Door>("BeachDoor", BeachDoorPlace, body =>
            {
                // The round it swings in is a dark, worn stone, so that the lacquer reads against it and not against a pale band.
                body.AddModel("Frame", new Mesh().Hoop(default, 1.1f, 0.16f, DoorRound), Up * 1.1f).Turned(pitch: 90);
                // The leaf swings on an upright pin through its middle, so that an open door stands edge-on in its round.
                // What the open door shows, just behind its leaf and in its plane, so that a closed leaf hides it from every side.
                body.AddChild("Beyond", new(0, 1.1f, -0.15f)).Turned(yaw: 180).AddCard("Vista", new(Vista, 2.1f) { Facing = Facing.Fixed });
                body.AddChild("Leaf", Up * 1.1f).AddModel("Disc", new Mesh().Lathe([(1, -0.05f), (1, 0.05f)], Finish.Lacquer, sharp: true))
                    .Turned(pitch: 90);
            }, yaw: Rotations.AnglesToward(-away).Y)
            .Tappable(1.1f, Up * 1.1f).UsedFrom(story.WaterfallCrossway)
            .Pose(Door.State.OpenedLoop, Pose.Turn("Leaf", yaw: 80))
            .Plays(Door.State.OpenedTransition, 2.5f, Pose.Turn("Leaf", yaw: 80).Between(0, 2.5f))
            .Plays(Door.State.ClosedTransition, 2, Pose.Turn("Leaf", yaw: 80).Between(2, 0) + Motion.FadeOut("Beyond", 1.5f, 2))
            .Plays(Door.State.LockedUseTransition, 0.8f, Motion.Rattle("Leaf", 1.2f) + Pose.Hide("Beyond"))
            .Pose([Door.State.HiddenIdle, Door.State.HiddenWithSoundIdle, Door.State.HiddenFromSightIdle], Pose.Hidden)
            .Otherwise(Pose.Hide("Beyond"))
            .Sound("Opening", Foley.DoorCreak).Sound("Closing", Foley.DoorShut.Softer(2)).Sound("Locked", Foley.IceCrack.Softer(4));

        story.WeakLinkIceBarrier = root.Prop<WeakLinkIceBarrier>("IceOnTheDoor", BeachDoorPlace - away * 0.15f, body =>
                body.AddModel("Ice", new Mesh().Rock(Up * 0.1f, new(2.4f, 2.4f, 0.5f), Finish.Ice, 0.6f, seed: 8)))
            .Pose(WeakLinkIceBarrier.State.FrozenIdle, Pose.Rest)
            .Pose(WeakLinkIceBarrier.State.ReadyToCrackLoop, Motion.Tremble("Ice", 0.005f))
            .Pose(WeakLinkIceBarrier.State.CrackedStep1of3Loop, Pose.Scale("Ice", 0.94f))
            .Pose(WeakLinkIceBarrier.State.CrackedStep2of3Loop, Pose.Scale("Ice", 0.82f))
            .Plays(WeakLinkIceBarrier.State.CrackingStep1of3Transition, 1.6f, Motion.Tremble("Ice", 0.04f) + Pose.Scale("Ice", 0.94f).Between(0, 1.6f))
            .Plays(WeakLinkIceBarrier.State.CrackingStep2of3Transition, 1.6f,
                Motion.Tremble("Ice", 0.05f) + Pose.Scale("Ice", 0.94f) + Pose.Scale("Ice", 0.82f).Between(0, 1.6f))
            .Plays(WeakLinkIceBarrier.State.CrackingStep3of3Transition, 2.2f, Pose.Scale("Ice", 0.82f) + Motion.Dissolve("Ice", 0.2f, 2.2f))
            .Otherwise(Pose.Hidden);
    }

    // The mouth of the turtle's cave high in the northern cliff, sealed with ice until the warming.
    private static void AddCave(Entity root, LakeScenario story)
    {
        root.AddModel("CaveMouth", new Mesh()
            .Rock(CaveMouth + new Vector3(0.8f, -0.8f, 1.2f), new(3.6f, 3.4f, 2.6f), Finish.Rock.Bare, 0.7f, seed: 41)
            .Ball(CaveMouth + new Vector3(-0.6f, 0.8f, -0.4f), new(0.9f, 1.1f, 0.2f), new(Palette.Ink.Mix(Palette.Indigo, 0.3f), Contour: 0)));
        IceBarrier Plug(string name, Vector3 offset, int seed) => root.Prop<IceBarrier>(name, CaveMouth + offset, body =>
                body.AddModel("Ice", new Mesh().Rock(default, new(1.2f, 1.7f, 0.4f), Finish.Ice, 0.6f, seed: seed)))
            .Pose(IceBarrier.State.FrozenIdle, Pose.Rest)
            .Plays(IceBarrier.State.FrozenToHiddenTransition, 3, Motion.Dissolve("Ice", 0, 3))
            .Otherwise(Pose.Hidden)
            .Tappable();
        story.CaveIceBarrier01 = Plug("CaveIce01", new(-0.9f, 0.1f, -0.5f), 5);
        story.CaveIceBarrier02 = Plug("CaveIce02", new(-0.3f, 0.2f, -0.7f), 6);
    }
}
