/*
 * Builds the five islands as meshes and hangs their looks on an entity under fixed names. Each
 * public method gathers its rocks, trees and buildings into one mesh and gives it to Paint, which
 * adds a thinned copy as Asleep and the coloured mesh as Awake, with light and weather beneath the
 * latter. The guardian is then added to the body itself. Nothing here switches between the looks;
 * that is done by name from the constants. The extension methods at the end are the shapes the
 * islands share.
 */
using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>
/// The five islands, each with its shore toward -z. An island is painted once in colour, and sleeps as the same picture in thin ink.
/// A season also reaches the foot of the terrace, with a tree that frames the view of it.
/// </summary>
public static class IslandArt
{
    /// <summary>The two looks of an island, and the guardian who shows above it once it is awake.</summary>
    public const string Asleep = "Asleep", Awake = "Awake", Guardian = "Guardian";

    /// <summary>What falls over an island once it is awake: its snow, petals, sparks, leaves or stars.</summary>
    public const string Shower = "Weather";

    /// <summary>
    /// The four seasons all use this rock and tree, far forward on the -z side. The tree's foot is
    /// 0.9 above the rock's own position, so moving NearRock carries the tree along.
    /// </summary>
    private static readonly Vector3 NearRock = new(8.2f, 0, -30.5f), NearTree = NearRock + Up * 0.9f;
    private static readonly Color Mist = Color.Grey(0.94f), Petals = Palette.Blossom.Mix(Palette.Snow, 0.3f);
    private static readonly Color Maple = Palette.Lamplight.Mix(Palette.Vermilion, 0.6f), Lush = Palette.Jade.Mix(Palette.Pine, 0.3f);

    /// <summary>
    /// The wash closes the gaps behind the 90 scattered leaves, whose greys from 0.66 to 1 remain
    /// as light and shade once the sprig's colour is laid over them.
    /// </summary>
    private static readonly Picture Foliage = Brush.Paint(200, 130, b => b
        .Wash(Svg.Blob(100, 68, 76, 40), Color.Grey(0.92f), 0.85f, soft: 4)
        .Scatter(Svg.Ellipse(100, 60, 82, 44), 90, b => b.Leaf(0, 0, b.Any(20, 160), b.Any(11, 18), 7, Color.Grey(b.Any(0.66f, 1)))));

    /// <summary>
    /// The fall widens from 28 at its lip to 104 at its foot. Drained looks for this very picture
    /// to leave the water out of a sleeping island.
    /// </summary>
    private static readonly Picture Waterfall = Brush.Paint(120, 600, b => b
        .Fade("M44 0 H72 Q84 300 112 600 H8 Q36 300 44 0Z", Palette.Indigo.Mix(Palette.Snow, 0.3f), (0, 420), (0, 600), 0.95f)
        .Repeat(7, t => b.Stroke(Svg.Bow(48 + t * 20, b.Any(0, 120), (t - 0.5f) * 60, b.Any(320, 460)), 4, Palette.Snow, dry: 0.6f)));

    // Grey, like the foliage, to take the colour of its sprig.
    private static readonly Picture LotusLeaf = Brush.Paint(200, 160, b => b
        .Stroke("M100 50 q8 60 0 106", 6, Color.Grey(0.55f), press: Pressure.Even).Body(Svg.Blob(100, 46, 88, 32, 2), Color.White, 3)
        .Repeat(9, t => b.Stroke(Svg.Bow(100, 50, 78 * Cos(t * 5.6f), 26 * Sin(t * 5.6f) - 4), 2, Color.Grey(0.45f))));

    /// <summary>
    /// The seven back petals are darker than the four white ones painted over them, so a single
    /// tint still shows two layers, and the dark stem stays dull.
    /// </summary>
    private static readonly Picture Lotus = Brush.Paint(140, 220, b => b
        .Stroke("M70 86 q-8 70 0 130", 5, Color.Grey(0.25f), press: Pressure.Even)
        .Repeat(7, t => b.Leaf(70, 88, -172 + t * 164, 64, 26, Color.Grey(0.8f)))
        .Repeat(4, t => b.Leaf(70, 90, -130 + t * 80, 72, 27, Color.White)));

    /// <summary>
    /// Keeps the one-argument form that the other islands have, so all can be called alike.
    /// </summary>
    public static void Yellow(Entity body) => Yellow(body, afar: false);

    /// <summary>
    /// The yellow island seen far off over a sea of cloud: its rock holds its gold through the haze that greys all so far away, and
    /// its crags keep their colour down to where the clouds take them, in place of paling to bare paper at their feet.
    /// </summary>
    public static void YellowAfar(Entity body) => Yellow(body, afar: true);

    private static void Yellow(Entity body, bool afar)
    {
        var rock = Finish.Rock.Bare with { Color = Palette.Stone.Mix(Palette.Ochre, 0.7f) * 1.25f };
        // The great whirl stands at z 16, behind the peak, since the shore faces -z.
        var island = new Mesh().Peak(new(0, -1, 0), 13, 22, rock, seed: 7).Shore(rock)
            .Tree(new(-11, 2, -9), 6, Palette.Lamplight).Tree(new(10, 1.5f, -9), 7, Palette.PaleGold)
            .Tree(new(5, 9, -7), 4, Palette.Lamplight)
            .Sprig(CosmosArt.Whirl, new(0, 14, 16), 46, Palette.Ochre.WithAlpha(0.2f));
        if (afar)
        {
            var gold = Palette.PaleGold.Mix(Palette.Lamplight, 0.5f);
            // Repainted changes the island in place, so its result is not needed. Colours move
            // three quarters of the way to gold, and alpha is raised to at least 0.75: 0.2 becomes
            // 0.75, while 0.9 stays as it is.
            island.Repainted(corner => corner with { Glow = 0.6f, Color = corner.Color.Mix(gold, 0.75f).WithAlpha(Max(corner.Color.A, 0.75f)) });
        }

        // At 0.3 the sleeping copy loses less than a third of its colour, where the seasons lose
        // all of theirs. This must come after the gilding, so that both looks receive it.
        Paint(body, island, Palette.Lamplight, Falling(Specks.Star, Palette.Ochre), drained: 0.3f);
        // This island has no guardian picture, but an empty child keeps the name valid for code
        // that looks it up.
        body.AddChild(Guardian);
    }

    public static void Winter(Entity body)
    {
        var ice = Finish.Rock with { Color = Palette.Stone.Mix(Palette.Indigo, 0.5f) * 1.2f };
        var island = new Mesh().Peak(new(-3, -1, 0), 10, 18, ice, seed: 1).Crag(new(11, -1, -3), 4.2f, 8, 0.6f, ice, 0.6f).Shore(ice)
            .Sprig(Waterfall, new(-6.4f, 4.8f, -9.6f), 10).SnowDrift(new(0, 0, -11), new(26, 1.3f, 5))
            .Pine(new(-11, 2, -8), 6.5f, -0.3f, detail: 0.5f).Pine(new(5.5f, 1, -10), 5, 0.3f, detail: 0.4f)
            .Rock(NearRock, new(3.4f, 1.4f, 2.6f), ice).Pine(NearTree, 6.4f, -0.2f, detail: 0.8f);
        // The ice floes leave the middle open: t 0.25 gives x = -7.5 and t 0.5 gives x = 3, so no
        // centre falls between -3 and 3. The sine staggers them between z -29 and -19.
        island.Each(Middles(9), t => island.Stone(
            new((t < 0.5f ? -3 : 3) + (t - 0.5f) * 18, -0.05f, -24 + 5 * Sin(t * 40)), new(2.2f, 0.22f, 1.6f), Finish.Ice.Snowy, 0.4f));
        Paint(body, island, Palette.Indigo, Falling(Specks.Snow, Palette.Snow) with { Rate = 70 });
        // The lighthouse belongs to the body and to neither look, so it is not thinned with the
        // sleeping island. It stands on the crag at the same x and z, whose base at -1 and height
        // of 8 put the top near 7.
        body.AddLighthouse(new(11, 6.6f, -3), detail: 0.3f).Scaled(0.36f);
        AddGuardian(body, GuardianArt.Turtle, new(-19, 19, 6));
    }

    public static void Spring(Entity body)
    {
        var (grass, stone) = (new Finish(Palette.Jade.Mix(Palette.PaleGold, 0.45f) * 1.1f, Grain: 7, Contour: 0.7f), Finish.Rock.Bare);
        var island = new Mesh().Hill(new(3, 0, 4), 11, 13, grass.Shaded(0.85f)).Hill(new(-9, 0, -2), 9, 8, grass)
            .Hill(new(11, 0, -5), 7, 4.6f, grass).Shore(stone).Rock(NearRock, new(3.4f, 1.4f, 2.6f), stone)
            .BlossomTree(NearTree, 6.2f, -0.3f).Tree(new(-9, 7.6f, -3), 6, Petals).Tree(new(4, 12.4f, 2), 4.4f, Petals)
            .Tree(new(11, 4.2f, -6), 5.6f, Petals).Tree(new(-14, 2, -7), 4.6f, Petals).Tree(new(6.5f, 5, -5.5f), 3.6f, Palette.Blossom)
            .Tree(new(-5.5f, 0.6f, -10.5f), 4.2f, Palette.Blossom).Willow(new(15.5f, 0.5f, -9), 7).Willow(new(-10.5f, 1, -11), 5.5f);
        // Boardwalk and railing follow this one arch, 1.3 higher in the middle than at its ends,
        // so reshaping it moves both.
        var arch = new Spline(new(-3.4f, 0.4f, -12.5f), new(0.4f, 1.7f, -12.5f), new(4.2f, 0.4f, -12.5f));
        island.Boardwalk(arch, 1.4f, board: 0.6f, detail: 0.3f).Railing(arch.Subdivided(3), 0.8f, Finish.Lacquer, detail: 0.3f);
        Paint(body, island.Snowed(0), Palette.Blossom, Falling(Specks.Petal, Palette.Blossom));
        AddGuardian(body, GuardianArt.Dragon, new(-8, 22, 6));
    }

    public static void Summer(Entity body)
    {
        var rock = Finish.Rock.Bare with { Color = Palette.Stone.Mix(Palette.Jade, 0.5f) };
        var island = new Mesh().Shore(rock).Rock(NearRock, new(3.4f, 1.4f, 2.6f), rock).Bamboo(NearTree, 6.5f, 8, 0.9f);
        // Each entry is x, z and the height of the top. The crag starts at -1, so it is built 1
        // taller: a height of 10 makes a crag of 11.
        foreach (var (x, z, height) in new[] { (-12, -4, 10f), (-6, 1, 17), (1.5f, -4, 9), (8, 2, 14), (13.5f, -4, 6.5f) })
        {
            island.Crag(new(x, -1, z), 3.1f, height + 1, 0.6f, rock, 0.6f).Crown(new(x, height * 0.55f, z - 3.4f), 3, Lush);
            // The crag of height 9 carries the pavilion below instead of a tree. It is recognised
            // by that number alone, so a new height in the table needs the same change here.
            if (height != 9) island.Tree(new(x, height - 0.6f, z - 1), 4.2f, Lush);
        }

        // The storeys stand on the crag at (1.5, -4) and narrow as they climb: t 0.5 gives a block
        // 2.1 wide at 10.3 with its roof at 11.6.
        island.Each(Middles(3),
            t => island.Block(new(1.5f, 8 + t * 5.4f - 0.4f, -4), new Vector3(2.8f - t * 1.4f, 1.7f, 2.2f), Finish.Lacquer)
            .PagodaRoof(new(1.5f, 8.9f + t * 5.4f, -4), 2.9f - t * 1.3f, 0.9f, detail: 0.3f));
        island.Each(Middles(7), t => island.Tree(new(t * 30 - 15, 0.6f, -10), 3.6f + Sin(t * 30), Palette.Jade));
        // The number fixes the sequence, so the lotus pond looks the same at each build. An extra
        // draw inside the loop would shift all the leaves after it.
        var chance = new Chance(3);
        island.Each(Middles(34), t =>
        {
            // Roughly six in ten leaves go to the right. None comes nearer to x = 0 than 1.4,
            // which keeps a lane of water 2.8 wide open toward the island.
            var at = new Vector3((t < 0.6f ? 1 : -1) * chance.Range(1.4f, 7), 0.3f, chance.Range(-32, -23f));
            island.Sprig(LotusLeaf, at, chance.Range(0.6f, 0.95f), Palette.Jade * chance.Range(0.9f, 1.3f), sway: 0.03f);
            if (chance.Value < 0.4f)
            {
                island.Sprig(Lotus, at + new Vector3(0.4f, 0.25f, 0.3f), 1.15f, Palette.Vermilion * 1.15f, sway: 0.05f);
            }
        });
        // The rising wind replaces the sinking one of the shared recipe, so these sparks float up.
        Paint(body, island.Snowed(0), Palette.Vermilion, Falling(Specks.Mote, Palette.Vermilion) with { Wind = Up * 0.5f });
        AddGuardian(body, GuardianArt.Phoenix, new(8, 24, 6));
    }

    public static void Autumn(Entity body)
    {
        var (rock, crop) = (Finish.Rock.Bare with { Color = Palette.Stone.Mix(Palette.Ochre, 0.35f) },
            new Finish(Palette.Lamplight, Grain: 4));
        var island = new Mesh().Crag(new(9, -1, 1), 6, 16, 0.3f, rock, 0.8f).Shore(rock).Rock(NearRock, new(3.4f, 1.4f, 2.6f), rock);
        // The steps shrink and climb with t: at 0.5 the radius is 8 and the foot is at 3.6. The
        // sine varies the shade between 0.85 and 1.05 so that neighbouring steps can be told
        // apart.
        island.Each(Middles(7),
            t => island.Field(new(-4 + t, t * 8.4f - 0.6f, -1), 13.5f - t * 11, crop.Shaded(1.05f - 0.2f * Abs(Sin(t * 11)))));
        island.Block(new(-3, 8.2f, -2), new(3.4f, 1.9f, 2.6f), Finish.Plaster).ThatchedRoof(new(-3, 10, -2), 4.8f, 3.8f, 1.7f, detail: 0.4f)
            .Block(new(-3.4f, 8.3f, -3.3f), new(0.8f, 1.4f, 0.1f), Finish.DarkWood)
            .Tree(new(-13, 1.4f, -7), 6, Maple).Tree(new(6, 2, -9), 5.5f, Palette.Vermilion).Tree(new(13, 1, -7), 6.5f, Maple)
            .Tree(new(9, 9, -3.5f), 4.5f, Maple).Tree(new(-8, 5.6f, -4), 4, Palette.Vermilion)
            .BareTree(NearTree, 6, -0.3f, 0.7f).Reeds(new(-6, 0, -24), 2, 24, 2.2f);
        // The near tree is planted bare, and these crowns along its branches are its foliage; they
        // must move with it, which is why they are placed from NearTree.
        island.Each(Middles(9),
            t => island.Crown(NearTree + new Vector3(t * 4.6f - 3.6f, 4.3f + 1.1f * Sin(t * 20), Cos(t * 9)), 1.3f, Maple));
        Paint(body, island.Snowed(0), Palette.Lamplight, Falling(Specks.Leaf, Maple));
        AddGuardian(body, GuardianArt.Tiger, new(-8, 21, 6));
    }

    /// <summary>
    /// The common shower, which an island adjusts with a with-expression. Rate times Life gives
    /// about 180 specks at once; winter's rate of 70 gives about 420, so raising either one costs
    /// more particles.
    /// </summary>
    internal static ParticleRecipe Falling(Picture speck, Color color) => new(speck)
    {
        Area = new(14, 8, 9), Rate = 30, Life = 6, Prewarm = true, Size = (0.12f, 0.3f), Wind = new(0.5f, -0.8f, 0), Wander = 0.6f,
        Spin = (-60, 60), Color = color, FadeIn = 0.2f, FadeOut = 0.3f, Nearest = Weather.Snow.Nearest, Widest = Weather.Snow.Widest * 1.5f,
    };

    /// <summary>
    /// Adds both looks of an island. Light and shower are children of the awake model, so they
    /// appear and vanish with it, while the mist belongs to the sleeping copy. The drained argument
    /// runs from 0, full colour, to 1, plain ink.
    /// </summary>
    private static void Paint(Entity body, Mesh island, Color sky, ParticleRecipe weather, float drained = 1)
    {
        body.AddModel(Asleep, Drained(island, drained).Mist(new(0, 1.6f, -15), 44, 5, 0.8f, Mist));
        var light = new Mesh().Sprig(Specks.Glow, new(0, 10, 20), 84, sky.WithAlpha(0.42f))
            .Reflection(new(0, 0, -14), new(0, 0, -32), 5, sky.WithAlpha(0.55f));
        var awake = body.AddModel(Awake, island);
        awake.AddModel("Light", light);
        awake.AddEmitter(Shower, weather, new(0, 9, -20));
    }

    /// <summary>
    /// The card hangs on the body and not on the awake model, so the guardian can be shown apart
    /// from it, by name.
    /// </summary>
    private static void AddGuardian(Entity body, Picture guardian, Vector3 at) =>
        body.AddCard(Guardian, new(guardian, 15) { Glow = 0.7f }, at);

    /// <summary>
    /// Returns a thinned copy and leaves the painted mesh alone, since Paint goes on to use that
    /// same mesh for the awake look.
    /// </summary>
    private static Mesh Drained(Mesh painted, float amount)
    {
        // The grey follows the sum of the channels: black becomes 0.2, so nothing goes fully dark,
        // and white about 1. For (0.8, 0.4, 0.2) it is 0.2 + 0.27 * 1.4, or about 0.58. Alpha is
        // kept, so soft edges stay soft.
        Color Thin(Color color) => color.Mix(Color.Grey(0.2f + 0.27f * (color.R + color.G + color.B)).WithAlpha(color.A), amount);
        // Put copies the mesh into a new one first, because Repainted works in place and would
        // otherwise drain the awake island too.
        var ink = new Mesh().Put(painted).Repainted(corner => corner with { Color = Thin(corner.Color) });
        // Ribbons and sprigs hold colours of their own, apart from the corners, so both lists are
        // emptied and refilled with thinned entries.
        ink.Ribbons.Clear();
        ink.Ribbons.AddRange(painted.Ribbons.Select(ribbon => ribbon with { Color = Thin(ribbon.Color) }));
        ink.Sprigs.Clear();
        // Falling water and blossom are dropped here, so they are seen on the awake island alone.
        ink.Sprigs.AddRange(painted.Sprigs.Where(sprig => sprig.Picture != Waterfall && !Sketches.Blossoms.Contains(sprig.Picture))
            .Select(sprig => sprig with { Color = Thin(sprig.Color) }));
        return ink;
    }

    /// <summary>
    /// These shapes add to the mesh they are called on and return it, so they can be chained or
    /// called as plain statements.
    /// </summary>
    extension(Mesh mesh)
    {
        // The same four rocks edge all five islands, which gives them one waterline; only the
        // finish differs.
        private Mesh Shore(Finish rock) => mesh
            .Rock(new(-11, 0, -8), new(9, 2.4f, 5), rock, 0.5f).Rock(new(11, 0, -8.5f), new(9, 1.8f, 5), rock, 0.5f)
            .Rock(new(-4.5f, 0, -11), new(5, 1, 3), rock, 0.4f).Rock(new(5, 0, -11), new(4, 0.9f, 3), rock, 0.4f);

        private Mesh Hill(Vector3 foot, float radius, float height, Finish grass)
        {
            // A point of the hill: u goes round it and v climbs from foot to top as the radius
            // shrinks to nothing. A noise of 0.5 leaves the radius unchanged, and adding the foot
            // to its input gives each hill its own outline. The 0.2 taken off sinks the rim below
            // the ground so that no gap shows.
            Vector3 At(float u, float v) =>
                foot + Ring(u) * radius * (1 - v) * (0.85f + 0.3f * Noise.At(Ring(u) * 1.5f + foot))
                    + Up * (height * Sin(Ease.Smooth(v * 0.9f) * PI / 2) - 0.2f);
            var chance = ChanceAt(foot);
            return mesh.Surface(18, 9, At, grass).Each(Middles(26), share =>
            {
                // With u from 0.5 to 1 only half of the hill is given grass strokes. Each runs
                // down by 0.16 of v, so the lowest ends at 0.09, still above the rim.
                var (u, v) = (0.5f + share / 2, chance.Range(0.25f, 0.85f));
                // The strokes are lifted 0.25 off the surface, or the hill would swallow them.
                mesh.Stroke(t => At(u + t * 0.03f, v - t * 0.16f) + Up * 0.25f, 0.13f, Palette.Pine.WithAlpha(0.7f));
            });
        }

        /// <summary>One step of a terraced hill, ripe to its edge.</summary>
        private Mesh Field(Vector3 foot, float radius, Finish crop) => mesh.Put(new Mesh()
            .Lathe([(radius, 0), (radius - 0.15f, 0.45f)], Finish.Timber, sides: 22)
            .Lathe([(radius, 0.45f), (radius - 0.1f, 0.9f), (radius - 0.9f, 1.2f), (0, 1.25f)], crop, sides: 22)
            .Bent(point => point * new Vector3(1, 1, 0.75f) + Vector3.UnitX * Sin(point.Z * 0.7f + radius) * 0.6f), foot);

        // All sizes scale with height: for 6 the trunk runs from 0.48 below the foot, so it stays
        // rooted on a slope, to 2.82 above it, and the crown is centred at 3 to hide its end.
        // Foot.X shifts the sine so that trees bend differently.
        private Mesh Tree(Vector3 foot, float height, Color leaves) => mesh
            .Stroke(t => foot + new Vector3(Sin(t * 4 + foot.X) * 0.06f, t * 0.55f - 0.08f, 0) * height, height * 0.07f, Palette.Bark)
            .Crown(foot + Up * height * 0.5f, height * 0.95f, leaves);

        // The scatter is drawn from the position, so moving a crown also rearranges its leaves. It
        // is widest in x and thinnest in z, as the sprigs are flat pictures.
        private Mesh Crown(Vector3 at, float size, Color leaves)
        {
            var chance = ChanceAt(at);
            return mesh.Each(Middles(8), _ => mesh.Sprig(
                Foliage, at + chance.Spread(new Vector3(0.4f, 0.24f, 0.1f) * size), size * 0.46f, leaves * chance.Range(0.95f, 1.2f),
                    sway: 0.06f));
        }

        // The trunk reaches 0.85 of the height and the branches leave it at 0.75. They rise to
        // about 0.95 a third of the way along, then droop to between 0.15 and 0.45, a length that
        // varies with share. They end up to half the height out on either side.
        private Mesh Willow(Vector3 foot, float height) => mesh
            .Stroke(t => foot + new Vector3(Sin(t * 3) * 0.08f, t * 0.85f, 0) * height, height * 0.07f, Palette.Bark)
            .Each(Middles(22), share => mesh.Stroke(
                t => foot + height * new Vector3((share - 0.5f) * Ease.Out(t),
                    0.75f + t * (1.1f - t * (1.55f + 0.15f * Sin(share * 50))), -0.1f),
                0.1f, Palette.Jade, steps: 7, sway: 0.25f));
    }
}
