using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>
/// The old apricot tree, at its best seen from -z: a leaning trunk, a crown, and one long bough that reaches low toward +x.
/// </summary>
public static class ApricotTree
{
    public const string Blossom = "Blossom", Snow = "Snow";

    private const string Bud = "Bud", Flower = "Flower";
    private const string RoundPetal = "M0 48 C-56 20 -52 -46 0 -46 C52 -46 56 20 0 48Z";

    /// <summary>The end of the bough.</summary>
    public static readonly Vector3 Tip = new(3.75f, 2.2f, -0.55f);

    /// <summary>The way the bough runs at its end.</summary>
    public static Vector3 TipHeading => (Tip - Bough.At(0.95f)).Normalized;

    /// <summary>The ends of the bough's seven twigs.</summary>
    public static readonly Vector3[] BudPlaces =
    [
        new(0.95f, 1.32f, -0.75f), new(1.3f, 2.55f, -0.6f), new(1.75f, 1.42f, -0.8f), new(2.1f, 2.72f, -0.65f),
        new(2.55f, 1.5f, -0.8f), new(2.9f, 2.6f, -0.7f), new(3.25f, 1.58f, -0.75f),
    ];

    public static readonly Picture ClosedBud = Brush.Paint(120, 120, b => b
        .Body(Svg.Blob(60, 56, 35, 36, 2, 0.06f), Palette.Blossom, 3)
        .Wash(Svg.Circle(50, 44, 16), Palette.Snow, 0.6f, soft: 6)
        .Stroke("M66 21 C40 34 40 70 56 90 M50 36 C76 34 88 56 80 84", 2.6f, Palette.Seal * 0.7f)
        .Repeat(3, t => b.Leaf(60, 98, -150 + 120 * t, 34, 19, Palette.Seal * 0.55f))
        .Dot(60, 98, 7, Palette.Bark));

    public static readonly Picture OpenFlower = Brush.Paint(240, 240, b => b
        .Repeat(5, t => b.At(120, 120, petal => petal.At(0, -54, b => DrawPetal(b, RoundPetal), scale: 1.15f), turn: t * 288 + 8))
        .Wash(Svg.Circle(120, 120, 24), Palette.Seal, 0.7f, soft: 8)
        .Repeat(14, t =>
        {
            var (angle, length) = (t * 334, b.Any(30, 48));
            var (x, y) = Svg.Polar(120, 120, length, angle);
            b.Stroke(Svg.Ray(120, 120, angle, length), 2, Palette.Seal * 0.6f, 0).Dot(x, y, 4, Palette.Lamplight);
        }));

    /// <summary>
    /// The buds at a twig's end, for a bud that is tapped to wake: three small and tight on their sepals, pressed together about the
    /// middle of the picture, where the twig ends. One bud as large as the cluster hung from its twig like fruit or a lantern.
    /// </summary>
    public static readonly Picture BudCluster = Brush.Paint(240, 240, b => b
        .Place(ClosedBud, 84, 140, 74, turn: -38).Place(ClosedBud, 158, 136, 70, turn: 34).Place(ClosedBud, 120, 104, 88, turn: 4));

    /// <summary>The same twig's end in flower: two blossoms open and a third opening, with one bud still shut, as a spray.</summary>
    public static readonly Picture FlowerSpray = Brush.Paint(240, 240, b => b
        .Place(ClosedBud, 186, 70, 40, turn: 40).Place(OpenFlower, 74, 150, 84, turn: -20).Place(OpenFlower, 150, 166, 66, turn: 30)
        .Place(OpenFlower, 132, 96, 100, turn: 8));

    public static readonly Picture Petal = Brush.Paint(120, 120, b => b.At(60, 60, petal => DrawPetal(petal, Specks.PetalShape), turn: 24));

    private static readonly Color NewLeaf = Palette.Jade.Mix(Palette.PaleGold, 0.2f);

    /// <summary>
    /// The spring branch: a young shoot that rises from the tip of the bough and forks, with five flowers open along it, two buds
    /// still shut at its ends and new leaves. It grows up from the middle of the picture's foot, so that it stands upright over
    /// the bough, and later in the water of the vase, from whichever side it is seen.
    /// </summary>
    public static readonly Picture FloweringBranch = Brush.Paint(280, 320, b => b
        .Stroke("M140 314 C134 252 152 204 146 152 C142 104 154 62 170 24", 11, Palette.Bark, press: Pressure.Taper)
        .Stroke("M144 204 C122 176 98 154 68 122", 6, Palette.Bark, press: Pressure.Taper)
        .Stroke("M148 124 C176 108 204 98 234 84", 5, Palette.Bark, press: Pressure.Taper)
        .Leaf(140, 282, -130, 54, 18, NewLeaf).Leaf(148, 214, -30, 50, 16, NewLeaf).Leaf(196, 104, -70, 44, 15, NewLeaf)
        .Place(OpenFlower, 116, 240, 64, turn: 12).Place(OpenFlower, 172, 182, 76, turn: 40).Place(OpenFlower, 96, 134, 64, turn: -20)
        .Place(OpenFlower, 150, 98, 68, turn: 70).Place(OpenFlower, 224, 90, 58, turn: 5)
        .Place(ClosedBud, 172, 24, 44, turn: 20).Place(ClosedBud, 64, 114, 38, turn: -40));

    private static readonly Spline Bough = new(
        new(0.1f, 1.5f, 0), new(0.8f, 2, -0.3f), new(1.5f, 1.85f, -0.5f), new(2.2f, 2.15f, -0.5f), new(3, 1.95f, -0.55f), Tip);

    private static readonly Spline[] Limbs =
    [
        new(new(-0.3f, -0.4f, 0), new(-0.35f, 0.6f, 0), new(0.15f, 1.45f, 0), new(-0.3f, 2.3f, 0.2f), new(0.1f, 3.1f, 0.3f)),
        new(new(-0.2f, 2.1f, 0.15f), new(-1, 2.5f, 0), new(-1.5f, 2.4f, -0.3f), new(-2.1f, 2.9f, -0.4f)),
        new(new(-0.2f, 2.5f, 0.25f), new(0.6f, 2.9f, 0.7f), new(1.2f, 3, 0.9f), new(1.7f, 3.4f, 1)),
        Bough,
    ];

    private static readonly float[] Girths = [0.3f, 0.12f, 0.12f, 0.135f];

    public static readonly Mesh Wood = Crown((tree, seed) => tree.BareTree(default, 2.5f, detail: 0.6f, seed: seed).Snowed(0)).Put(Trunk());

    public static readonly Mesh Blossoms = Crown((tree, seed) => tree.Blossom(default, 2.5f, detail: 0.6f, seed: seed));

    public static readonly Mesh SnowLoad = SettledSnow();

    public static SpringTree AddApricotTree(this Entity parent, Vector3 at = default)
    {
        var tree = parent.Prop<SpringTree>("SpringTree", at, body =>
        {
            body.AddModel("Wood", Wood);
            body.AddModel(Blossom, Blossoms);
            body.AddModel(Snow, SnowLoad);
        }).Tappable(new Vector3(0.9f, 3, 0.8f), new(-0.15f, 1.5f, 0.1f));
        return tree.StartingIn(SpringTree.State.BloomedLoop)
            .Pose(SpringTree.State.HiddenIdle, Pose.Hidden)
            .Pose([SpringTree.State.Evolution06Loop, SpringTree.State.BloomedLoop, SpringTree.State.BeachBloomedLoop], Pose.Hide(Snow))
            .Pose([SpringTree.State.Evolution06WithSnowLoop, SpringTree.State.SeaBankFrozenLoop], Pose.Hide(Blossom))
            .Otherwise(Pose.Hide(Blossom, Snow));
    }

    /// <summary>The bough's buds, for a parent that stands where the tree does.</summary>
    public static List<SmallPetal> AddBuds(this Entity parent) => [.. BudPlaces.Select((at, i) =>
    {
        var (closed, open) = (Pose.Hide(Flower) + Pose.Scale(Flower, 0.3f), Pose.Hide(Bud) + Motion.Sway(Flower, 7, 4, i * 0.37f));
        var bud = parent.Prop<SmallPetal>($"SmallPetal{i}", at, body =>
        {
            body.Add(new CardGroup { Facing = Facing.Eye });
            body.AddCard(Bud, new(BudCluster, 0.32f)).Turned(roll: i % 2 == 0 ? 160 : -10);
            body.AddCard(Flower, new(FlowerSpray, 0.36f)).Turned(roll: i * 31);
        }).Tappable(0.26f);
        return bud.StartingIn(SmallPetal.State.BudLoop)
            .Pose(SmallPetal.State.BudLoop, closed + Motion.Breathe(Bud, 0.1f, 1.8f, i * 0.37f))
            .Pose(SmallPetal.State.BloomedLoop, open)
            .Pose(SmallPetal.State.GreenBudLoop, closed + Pose.Tint(Bud, Palette.Jade))
            .Plays(SmallPetal.State.CutsceneLostAtSeaHiddenIdle, 0.5f, BlownAway(i))
            .Otherwise(Pose.Hidden)
            .Variants("Bright", Notes(Instrument.Zither, "1", "2", "3", "5"))
            .Variants("Straight", Notes(Instrument.Zither, "6", "1'", "[1'3'5']"));
    })];

    private static Sound[] Notes(Instrument instrument, params string[] notes) =>
        Array.ConvertAll(notes, note => instrument.Sounding(note));

    /// <summary>The wind takes the flower, and leaves a bud on the twig, closed and dark, to wait for the spring.</summary>
    private static Motion BlownAway(int bud)
    {
        var start = bud * 0.55f;
        return Motion.Sway(Flower, 7, 4, bud * 0.37f)
            + Motion.Along(Flower, start, start + 4, Ease.In, default, new(1, -0.4f, 0), new(2.4f, 0.1f, 0), new(4.5f, -0.6f, 0))
            + Pose.Turn(Flower, roll: -300).Between(start, start + 4, Ease.In) + Motion.FadeOut(Flower, start + 2.8f, start + 4)
            + Pose.Scale(Bud, 0.7f) + Pose.Tint(Bud, Palette.Stone) + Motion.FadeIn(Bud, start + 3, start + 5);
    }

    private static void DrawPetal(Brush b, string shape) => b
        .Body(shape, Palette.Blossom.Mix(Palette.Snow, 0.62f))
        .Fade(shape, Palette.Blossom, (0, 44), (0, -30), 0.95f)
        .Stroke("M0 42 V-10 M0 42 Q-12 18 -15 -4 M0 42 Q12 18 15 -4", 1.5f, Palette.Seal.WithAlpha(0.5f))
        .Outline(shape, 2.4f, Palette.Seal * 0.7f);

    /// <summary>A small tree grows on from the end of each upper limb.</summary>
    private static Mesh Crown(Func<Mesh, int, Mesh> grow)
    {
        var crown = new Mesh();
        foreach (var (limb, roll) in ((int, float)[])[(0, -8), (1, 48), (2, -52)]) crown.Put(grow(new(), limb), Limbs[limb].At(0.9f),
            roll: roll);
        return crown;
    }

    private static float Girth(int limb, float t) =>
        Girths[limb] * (1 - (limb == 3 ? 0.86f : 0.62f) * t) * (0.85f + 0.3f * Noise.At(t * 9, limb));

    private static Mesh Trunk()
    {
        var (trunk, chance) = (new Mesh(), new Chance(4));
        foreach (var (i, limb) in Limbs.Index())
        {
            trunk.Sweep(limb.At, t => Girth(i, t), Finish.Bark.Bare.Shaded(0.8f) with { Grain = 0.35f }, steps: 26, sides: 8);
            foreach (var t in Middles(14))
            {
                var side = Ring(chance.Value);
                trunk.Stroke(s => limb.At(t + s * 0.09f) + side * Girth(i, t + s * 0.09f) * 1.05f, 0.025f);
                trunk.Sprig(Sketches.Moss, limb.At(t) + Up * Girth(i, t) + side * 0.03f, chance.Range(0.04f, 0.09f));
            }
        }

        foreach (var (i, bud) in BudPlaces.Index()) Twig(trunk, Bough.At((bud.X - 0.25f) / Tip.X), bud, i);
        return trunk;
    }

    // A twig of the bough, as the island's other trees grow theirs: bark where it leaves the bough, then ink, bending at two elbows
    // and thinning to the buds at its end, with two spurs that fork off it in ink, each tipped with a bud of its own. Drawn as straight
    // dark rods of one girth, the twigs read as skewers stuck through the bough.
    private static void Twig(Mesh trunk, Vector3 root, Vector3 bud, int twig)
    {
        var (along, chance) = (bud - root, new Chance(30 + twig));
        var kink = Vector3.Cross(along, Vector3.UnitZ).Normalized * (twig % 2 == 0 ? 1 : -1) * along.Length();
        var elbows = new Spline(root, Vector3.Lerp(root, bud, 0.35f) + kink * 0.16f, Vector3.Lerp(root, bud, 0.7f) - kink * 0.06f, bud);
        trunk.Sweep(t => elbows.At(t * 0.45f), t => 0.028f * (1 - 0.45f * t), Finish.Bark.Bare.Shaded(0.8f) with { Grain = 0.35f },
            steps: 6, sides: 6);
        trunk.Ribbons.Add(new([.. Steps(5).Select(t => new RibbonPoint(elbows.At(float.Lerp(0.4f, 1, t)), float.Lerp(0.03f, 0.01f, t)))],
            Palette.Ink, Dryness: 0.1f));
        foreach (var (at, side) in ((float, float)[])[(0.42f, 1), (0.74f, -1)])
        {
            var foot = elbows.At(at);
            var heading = (along.Normalized * 0.55f + kink.Normalized * side * 0.7f + Up * 0.35f).Normalized;
            var length = chance.Range(0.16f, 0.24f);
            var bend = foot + heading * length * 0.5f + Vector3.Cross(heading, Vector3.UnitZ) * side * 0.03f;
            var end = foot + heading * length;
            trunk.Ribbons.Add(new([new(foot, 0.016f), new(bend, 0.01f), new(end, 0.004f)], Palette.Ink, Dryness: 0.1f));
            trunk.Sprig(ClosedBud, end, 0.075f, Palette.Bark.Mix(Palette.Snow, 0.5f), Facing.Eye, roll: chance.Spread(40));
        }
    }

    private static Mesh SettledSnow()
    {
        var snow = new Mesh();
        foreach (var (i, limb) in Limbs.Index().Skip(1))
        {
            snow.Sweep(t => limb.At(t) + Up * (Girth(i, t) * 0.7f + 0.02f), t =>
                (Girth(i, t) + 0.02f) * (0.5f + 0.7f * Noise.At(t * 11, i)), Finish.Drift, steps: 30);
        }

        return snow.Each(Blossoms.Sprigs.Where((_, i) => i % 2 == 0), flower => snow.Sprig(Specks.Snow, flower.Position, 0.075f));
    }
}
