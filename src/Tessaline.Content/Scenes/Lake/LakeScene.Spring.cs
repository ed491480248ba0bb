using static Tessaline.Content.Geometry;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content.Lake;

// The spring that the tea lets loose. It comes down to the lake from the pavilion, whose garden the thaw reached first: after the tea
// the snow goes from the kiosk's shore, the ice greys with meltwater at its rim and the far bank takes a green wash; with the hole in
// the ice it reaches the fisherman's camp, where his flowers come out; with the kings fished up it has gone round most of the bowl.
// The warming then thaws the whole lake (the banks of the lake's own thaw), and the island beyond it is greener still.
public static partial class LakeScene
{
    /// <summary>Where the thaw has reached at each step: the ground it has bared, the meltwater on the ice and the green on the far bank.</summary>
    private static readonly Step[] Reaches = [Step.LakeTeaCeremonyDone, Step.LakeHoleInLake, Step.LakeNPCFished];

    /// <summary>How long the land takes to pass from one reach of the thaw to the next, as the story moves on in front of the player.</summary>
    private const float ReachSeconds = 6;

    /// <summary>The scene's story step, which also holds what the spring has thawed by then, so that a save brings the thaw back with it.</summary>
    private static SequenceTracker Spring(Entity root)
    {
        var tracker = root.Prop<SequenceTracker>("SequenceTracker", default, body =>
        {
            foreach (var reach in Enumerable.Range(0, Reaches.Length))
            {
                var (land, melt, far) = ThawReach(reach);
                body.AddModel($"Land{reach}", land);
                body.AddModel($"Melt{reach}", melt);
                body.AddModel($"Far{reach}", far);
            }
        });
        var all = Enumerable.Range(0, Reaches.Length).SelectMany(reach => new[] { $"Land{reach}", $"Melt{reach}", $"Far{reach}" }).ToArray();
        Motion Showing(params string[] shown) => Pose.Hide([.. all.Except(shown)]);
        // From the tea on the rocks and the peaks about the lake take the green that the kiosk's hills took with it, in both seasons.
        var greening = Motion.Each(["SnowyRocks", "ThawedRocks", WinterPeaks, SpringPeaks], (part, _) => Pose.Tint(part, Kiosk.KioskScene.SpringHills));
        foreach (var (reach, step) in Reaches.Index()) tracker.Pose(step, Showing($"Land{reach}", $"Melt{reach}", $"Far{reach}") + greening);
        // Once the lake has melted its own thaw lies over every bank and there is no ice to grey; the far bank keeps its green.
        var last = Reaches.Length - 1;
        tracker.Pose([Step.LakeBeachDoorUnlocked, Step.LakeFishermanInBeach], Showing($"Far{last}") + greening);
        tracker.LookChangeSeconds = ReachSeconds;
        // Before the tea the lake is all snow.
        return tracker.Otherwise(Pose.Hide(all));
    }

    /// <summary>The green of the lake's banks once the lake has melted, which the pavilion's garden above it carries from then on.</summary>
    internal static Color MeltedGreen(Vector3 at) => SpringGround(Reaches.Length, at);

    /// <summary>The middle of the fisherman's camp on the southern shore, where his flowers come out once the ice is open.</summary>
    private static readonly Vector3 CampMiddle = new(3.4f, 0, -11.5f);

    /// <summary>
    /// How warm a point of the land is at a reach of the thaw: 1 where the snow has gone, 0 where it still lies whole. The first reach
    /// holds all that the tea thawed as the kiosk showed it, its hill green down to the shore, so that coming down from it the spring
    /// never steps back.
    /// </summary>
    private static float Warmth(int reach, Vector3 at)
    {
        var fromKiosk = float.Hypot(at.X - KioskPlace.X, at.Z - KioskPlace.Z);
        var fromCamp = float.Hypot(at.X - CampMiddle.X, at.Z - CampMiddle.Z);
        var fromFalls = float.Hypot(at.X - FallsFoot.X, at.Z - FallsFoot.Z);
        // However far from where the thaw came, the spring has begun on every bank, and it has begun further each time.
        var everywhere = 0.45f + 0.15f * reach;
        return Max(everywhere, reach switch
        {
            0 => Maths.SmoothStep(22, 10, fromKiosk),
            1 => Max(Maths.SmoothStep(27, 14, fromKiosk), Maths.SmoothStep(11, 5, fromCamp)),
            _ => Max(Max(Maths.SmoothStep(32, 18, fromKiosk), Maths.SmoothStep(15, 7, fromCamp)), Maths.SmoothStep(10, 4, fromFalls)),
        });
    }

    /// <summary>
    /// The colour of the bared ground at a reach of the thaw, the lake's own thaw being the last: young green, paler while the spring
    /// is new and fuller as it grows, washed light and deep as a brush lays it, with the earth showing through only here and there,
    /// warm and not muddy.
    /// </summary>
    private static Color SpringGround(int reach, Vector3 at)
    {
        var young = Palette.Jade.Mix(Palette.PaleGold, 0.45f - 0.05f * reach).Mix(Palette.Snow, Max(0.25f - 0.07f * reach, 0));
        var deep = Palette.Jade.Mix(Palette.Indigo, 0.12f).Mix(Palette.Snow, Max(0.12f - 0.04f * reach, 0));
        var earth = Palette.Bark.Mix(Palette.Ochre, 0.45f).Mix(Palette.Straw, 0.35f);
        return young.Mix(deep, Maths.SmoothStep(0.3f, 0.75f, Noise.At(at.X / 1.9f, 2, at.Z / 1.9f)))
            .Mix(earth, 0.5f * Maths.SmoothStep(0.62f, 0.78f, Noise.At(at.X / 1.3f, 9, at.Z / 1.3f)));
    }

    /// <summary>
    /// The land as the thaw leaves it at a reach: the land's own cut a little above it, bare in ragged patches where it is warm, with
    /// young grass and moss on the bared ground, meltwater about the ice's rim, green at the feet of the pines and on the far bank.
    /// Each reach holds all that the ones before it thawed, so that only one is ever drawn. The green on the far bank and about the
    /// pines is a part apart, which stays once the lake has melted.
    /// </summary>
    private static (Mesh Land, Mesh Melt, Mesh Far) ThawReach(int reach)
    {
        var (mesh, melt, far, chance) = (new Mesh(), new Mesh(), new Mesh(), new Chance(40 + reach));
        mesh.GroundCover(Land, LandRadius, default, LandDetail, _ => 0.06f, Finish.Rock with { Grain = 9, Snow = 0.8f }, (v, corner) =>
        {
            var p = corner.Position;
            return Bared(corner, SpringGround(reach, p), ReachBare(reach, p), v, float.Hypot(p.X / IceX, p.Z / IceZ));
        }, waterline: 0, heaps: Snowbanks());

        // Tufts of new grass and moss on the bared ground.
        foreach (var t in Middles(320))
        {
            var at = Land.Under(Ring(t + chance.Spread(0.01f)) * new Vector3(IceX, 0, IceZ) * chance.Range(1.03f, 2.4f));
            if (Warmth(reach, at) < chance.Range(0.35f, 0.9f) || Noise.At(at.X / 2.6f, at.Z / 2.6f) < 0.4f || IsUnderTheKiosk(at)) continue;
            mesh.Grass(at + Up * 0.07f, chance.Range(0.25f, 0.5f), 5);
            if (chance.Value < 0.3f) mesh.Sprig(Sketches.Moss, at + Up * 0.08f, chance.Range(0.05f, 0.09f));
        }

        // The pines stand in green at their feet where the snow has gone from under them.
        foreach (var (x, z, _, seed) in Pines)
        {
            var foot = Land.On(x, z);
            if (Warmth(reach, foot) < 0.4f) continue;
            var around = new Chance(seed);
            foreach (var u in Middles(5)) far.Grass(Land.Under(foot + Ring(u + around.Spread(0.05f)) * around.Range(0.7f, 1.4f)) + Up * 0.07f,
                around.Range(0.3f, 0.5f), 6);
        }

        // Meltwater darkens the ice where it meets a warm shore, in long soft strokes along the rim; dark as the water itself, so that
        // they go unseen once the ice has gone from under them.
        foreach (var t in Middles(90))
        {
            var rim = Ring(t) * new Vector3(IceX, 0, IceZ) * chance.Range(0.86f, 1.02f);
            var warm = Warmth(reach, rim);
            if (warm < 0.2f) continue;
            var along = Vector3.Normalize(new Vector3(-rim.Z / IceZ, 0, rim.X / IceX)) * chance.Range(0.8f, 1.8f);
            melt.Stroke(s => rim + along * (s - 0.5f) + Up * 0.022f, chance.Range(0.08f, 0.2f),
                Palette.Indigo.Mix(Palette.Jade, 0.2f).Mix(Palette.Stone, 0.25f).WithAlpha(0.32f * warm), steps: 5, sway: 0.06f);
        }

        // The banks green under their snow in broad soft washes, low on the slopes, as the kiosk saw them from above, more with each reach.
        (float X, float Z, float Width)[] washes = [(0, 26, 30), (-18, 19, 22), (17, 20, 22), (28, 2, 22), (-28, -3, 22), (3, -27, 30)];
        foreach (var (x, z, width) in washes)
        {
            far.Mist(new Vector3(x, Land.HeightAt(x, z) + 1.5f, z), width, 5, 0.6f + 0.15f * reach, Palette.Jade.Mix(Palette.Straw, 0.25f));
        }

        return (mesh, melt, far);
    }

    /// <summary>
    /// How far the tea's thaw has bared a point of the banks at a reach, from 0 under whole snow. The snow goes first along the
    /// water's edge, where the ground is wet, and then in ragged patches up the slopes.
    /// </summary>
    private static float ReachBare(int reach, Vector3 p)
    {
        var far = float.Hypot(p.X / IceX, p.Z / IceZ);
        var patch = Noise.Layered(new(p.X / 2.6f, 11, p.Z / 2.6f)) + 0.25f * Noise.At(p.X * 1.3f, 5, p.Z * 1.3f);
        return Warmth(reach, p) * Max(Maths.SmoothStep(0.72f + 0.03f * reach, 0.52f, patch), 0.75f * Maths.SmoothStep(1.35f, 1.05f, far + 0.1f * patch));
    }

    /// <summary>A corner of the banks as far bared of snow as the thaw has come, its rim fading out over the ice's edge.</summary>
    private static Vertex Bared(Vertex corner, Color ground, float bare, float v, float far) => corner with
    {
        Color = Palette.Stone.Mix(ground, Maths.Clamp01(bare * 1.6f)).WithAlpha(Maths.Clamp01(Min(v * 8, (far - 0.9f) * 12))),
        Snow = 0.8f * (1 - Maths.Clamp01(bare * 1.8f)),
    };
}
