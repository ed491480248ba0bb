using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>The fisherman's boat: five metres from stern to bow along +z, floating at height 0.</summary>
public static class Sampan
{
    /// <summary>Places on board, which move with the hull.</summary>
    public const string Seat = "Seat", JarPlace = "JarPlace", BoxPlace = "BoxPlace", Masthead = "Masthead", Hook = "Hook", Wake = "Wake";

    public const float HalfLength = 2.6f, DeckHeight = 0.22f;

    /// <summary>The yard's length, and the degrees by which it rises toward the stern.</summary>
    public const float YardLength = 2.1f, YardPeak = 16;

    public static readonly Vector3 MastFoot = new(0, DeckHeight, 0.25f);
    public static readonly Vector3 LanternHook = new(0, 2.05f, -2.75f);

    private static readonly Vector3 YardSling = MastFoot + new Vector3(0.09f, 3.2f, 0);
    private static readonly Finish Planks = Finish.Timber.Shaded(0.92f), Mat = new(Palette.Straw.Mix(Palette.Timber, 0.45f), Grain: 0.6f);
    private static readonly Finish Sailcloth = new(Palette.Ochre.Mix(Palette.Paper, 0.3f).Mix(Palette.Seal, 0.12f), Grain: 1.5f);

    /// <summary>Seen from across the water, its planks, weave and ties are plainer: there it is a few hundred pixels long at most.</summary>
    public static readonly Mesh Hull = Coarsening.Forms(
        detail => new Mesh().PutPair(Side(detail)).Put(Decks(detail)).Put(Shelter(detail)).Put(Spars(detail)), (0.4f, 200));

    /// <summary>It hangs from the yard, in the space that <see cref="AddYard"/> gives.</summary>
    public static readonly Mesh Sail = Coarsening.Forms(Canvas, (0.5f, 120));

    /// <summary>The same sail, rolled up under the yard.</summary>
    public static readonly Mesh FurledSail = new Mesh().Sweep(
        u => Cloth(u, 1) - Up * (0.11f + 0.05f * Abs(Sin(u * 3 * PI))), u => 0.07f + 0.06f * Abs(Sin(u * 3 * PI)), Sailcloth, steps: 24);

    /// <summary>The water's rings about the hull, which seat it in a calm sea.</summary>
    public static readonly Mesh Waterline = Rings();

    private static readonly Mesh Yard = new Mesh()
        .Sweep(u => Cloth(u * 1.12f - 0.06f, 1), _ => 0.034f, Finish.DarkWood, steps: 4, sides: 6);

    /// <summary>The whole boat as scenery, under sail and with its lantern lit.</summary>
    public static Entity AddSampan(this Entity parent)
    {
        var boat = parent.AddHull();
        boat.AddModel("Waterline", Waterline);
        boat.Part(Masthead).AddYard().AddModel("Sail", Sail).Animate(Motion.Swing("", new(0, 0, 2), period: 7));
        boat.Part(Hook).AddModel("Lantern", new Mesh().Lantern(default, 0.3f)).Animate(Motion.Sway("", 6, 3.1f));
        return boat;
    }

    /// <summary>The bare boat, with its places.</summary>
    public static Entity AddHull(this Entity parent)
    {
        var hull = parent.AddModel("Sampan", Hull);
        hull.AddChild(Seat, new(0, 0.66f, 1.72f));
        hull.AddChild(JarPlace, new(0.3f, 0.53f, 0.72f));
        hull.AddChild(BoxPlace, new(0.08f, 0.69f, -1.85f));
        hull.AddChild(Masthead, YardSling);
        hull.AddChild(Hook, LanternHook);
        hull.AddChild(Wake, new(0.9f, 0, 1.6f));
        return hull;
    }

    /// <summary>The spar from which a sail hangs, for a parent at the masthead.</summary>
    public static Entity AddYard(this Entity masthead) => masthead.AddModel("Yard", Yard).Turned(pitch: YardPeak);

    /// <summary>
    /// A point of the sail, from the mast aft and from the foot to the yard. The battens fan out, and the cloth bellies between them.
    /// </summary>
    public static Vector3 Cloth(float u, float v)
    {
        var drop = 1 - v;
        var scallop = Abs(Sin(v * 5 * PI));
        var breadth = YardLength + 0.5f * Sin(drop * 2.3f) - 0.09f * scallop;
        return new(Sin(u * PI) * (0.2f * Sin(drop * 2.6f) + 0.06f * scallop), -drop * (1.72f + 0.62f * u), 0.4f
            + 0.42f * drop - u * breadth);
    }

    /// <summary>The planking, from stern to bow and from the keel to the gunwale.</summary>
    private static Vector3 Planking(float u, float v)
    {
        var along = Abs(u * 2 - 1);
        var (beam, sheer) = (0.78f - 0.5f * Pow(along, 2.8f), 0.47f + (u < 0.5f ? 0.55f : 0.42f) * Pow(along, 2.8f));
        var keel = float.Lerp(-0.16f, sheer - 0.1f, Pow(along, 4.5f));
        return new(beam * Pow(Max(Sin(v * PI / 2), 0), 0.7f), float.Lerp(keel, sheer, 1 - Cos(v * PI / 2)), (u * 2 - 1) * HalfLength);
    }

    private static Mesh Side(float detail)
    {
        static Vector3 Proud(float u, float v) => Planking(u, v) + Vector3.UnitX * 0.03f;
        var along = Detailed(24, detail, 8);
        var side = new Mesh()
            .Sheet(along, Detailed(6, detail, 3), Planking, Planks, 0.04f,
                (_, v, corner) => corner with { Color = corner.Color * (0.55f + 0.55f * v) })
            .Sweep(u => Planking(u * 1.03f - 0.015f, 1), _ => 0.042f, Finish.DarkWood, steps: along, sides: Detailed(6, detail, 4))
            .Line(Steps(along).Select(u => Proud(u, 0.915f)), 0.05f, Palette.Seal * 0.8f);
        foreach (var (strake, row) in ((float[])[0.55f, 0.7f, 0.85f]).Select((strake, row) => (strake, row)))
        {
            side.Line(Steps(along).Select(u => Proud(u, strake)), 0.011f);
            side.Each(Middles(4), u => side.Line([Proud(u + row * 0.05f - 0.05f, strake), Proud(u + row * 0.05f - 0.05f, strake - 0.15f)],
                0.009f));
        }

        // The eye on the bow is what a far boat is known by: it keeps its shape at every distance.
        var eye = Planking(0.86f, 0.74f) + Vector3.UnitX * 0.02f;
        return side.Ball(eye, new(0.07f, 0.15f, 0.27f), Finish.Paper, 0.6f)
            .Ball(eye + new Vector3(0.025f, 0, 0.02f), new(0.05f, 0.1f, 0.1f), Finish.Ink, 0.5f);
    }

    private static Mesh Rings()
    {
        var (rings, chance) = (new Mesh(), new Chance(3));
        return rings.Each(Middles(26), share =>
        {
            var (start, away) = (share * 9.3f, share * share * 0.9f);
            var size = new Vector3(0.66f + away, 0, 1.95f + away * 0.7f);
            var color = chance.Value < 0.3f ? Palette.Snow : Sketches.WaterInk.WithAlpha(0.75f - 0.55f * share);
            rings.Stroke(t => Ring(start + t * 0.24f) * size + Up * 0.035f, 0.065f - 0.04f * share, color, steps: 8, sway: 0.04f);
        });
    }

    private static Mesh Decks(float detail) => new Mesh()
        .Floor(new(0, DeckHeight, -1.6f), new(0, DeckHeight, 1.6f), 1.1f, Finish.Driftwood, detail: detail)
        .Floor(new(0, 0.6f, 1.2f), new(0, 0.7f, 2.1f), 1.08f, Finish.Driftwood, board: 0.18f, detail: detail)
        .Floor(new(0, 0.62f, -1.5f), new(0, 0.76f, -2.15f), 1.04f, Finish.Driftwood, board: 0.18f, detail: detail)
        .Beam(new(-0.75f, 0.5f, 0.6f), new(0.75f, 0.5f, 0.6f), 0.7f, 0.05f, Finish.Driftwood, detail: detail)
        .Beam(new(-0.32f, 0.85f, HalfLength), new(0.32f, 0.85f, HalfLength), 0.16f, 0.12f, Finish.Lacquer.Shaded(0.8f), detail: detail)
        .Beam(new(-0.32f, 0.98f, -HalfLength), new(0.32f, 0.98f, -HalfLength), 0.16f, 0.12f, Finish.DarkWood, detail: detail);

    private static Mesh Shelter(float detail)
    {
        static Vector3 At(float u, float v) =>
            new(-Cos(u * PI) * 0.73f, 0.5f + Pow(Max(Sin(u * PI), 0), 0.7f) * (0.84f - 0.1f * v), -1.42f + v * 1.35f);
        static Vector3 Over(float u, float v) => At(u, v) + new Vector3(-Cos(u * PI), Sin(u * PI), 0) * 0.03f;
        var round = Detailed(14, detail, 6);
        var shelter = new Mesh().Sheet(round, 3, At, Mat, thickness: 0.04f);
        shelter.Each(Steps(3), v => shelter.Sweep(u => Over(u, v), _ => 0.022f, Finish.DarkWood, steps: round,
            sides: Detailed(5, detail, 3)));

        // The weave of the mat: slanting strokes that change direction from band to band. Far off, fewer of them, and bolder.
        var strokes = Detailed(20, detail, 6);
        var width = 0.009f * 20 / strokes;
        for (var band = 0; band < 9; band++)
        {
            var (from, to, slant) = (band / 9f, (band + 1) / 9f, band % 2 == 0 ? 0.02f : -0.02f);
            shelter.Each(Middles(strokes), u => shelter.Line([Over(u - slant, from), Over(u + slant, to)], width,
                Palette.Bark.WithAlpha(0.7f)));
        }

        return shelter;
    }

    private static Mesh Spars(float detail)
    {
        var truck = MastFoot + Up * 3.85f;
        return new Mesh()
            .Sweep([MastFoot, MastFoot + new Vector3(0, 1.9f, 0.02f), truck], 0.06f, Finish.DarkWood, tip: 0.028f, detail: detail)
            .Stroke(t => truck + new Vector3(0, 0.05f * Sin(t * 7) - 0.05f, 0.75f * t), 0.1f, Palette.Seal, steps: 8, sway: 0.07f,
                dryness: 0.1f)
            .Line([truck - Up * 0.2f, new(0.75f, 0.5f, -0.1f)], 0.008f)
            .Line([truck - Up * 0.2f, new(-0.75f, 0.5f, 0.5f)], 0.008f)
            .Sweep([new(-0.2f, 0.7f, -2.05f), new(-0.15f, 1.6f, -2.15f), LanternHook + new Vector3(0, 0.06f, 0.25f), LanternHook], 0.026f,
                Finish.Bamboo, tip: 0.014f, detail: detail)
            .Sweep([new(-0.25f, 1.2f, -1.7f), new(-0.15f, 1.05f, -2.6f), new(-0.1f, 0.3f, -3.3f)], 0.03f, Finish.Timber, detail: detail)
            .Beam(new(-0.1f, 0.34f, -3.26f), new(-0.08f, -0.3f, -3.75f), 0.2f, 0.035f, Finish.Timber, face: Vector3.UnitX,
                detail: detail);
    }

    /// <summary>Its battens come every fifth of the way up, and the cloth bellies between them: ten rows at the least.</summary>
    private static Mesh Canvas(float detail)
    {
        var (across, up) = (Detailed(8, detail, 4), Detailed(20, detail, 10));
        var sail = new Mesh().Sheet(across, up, Cloth, Sailcloth, touchUp: (_, v, corner) =>
            corner with { Color = corner.Color * (0.8f + 0.25f * Abs(Sin(v * 5 * PI))), Sway = 0.015f * Abs(Sin(v * 5 * PI)) });
        sail.Each(Steps(5).SkipLast(1), v =>
            sail.Sweep(u => Cloth(u * 1.06f - 0.03f, v), _ => 0.024f, Finish.DarkWood, steps: across, sides: Detailed(5, detail, 3)));
        sail.Each(Middles(6), u => sail.Line(Steps(up).Select(v => Cloth(u, v) + Vector3.UnitX * 0.015f), 0.007f,
            Palette.Bark.WithAlpha(0.45f)));
        return sail.Sheet(2, 2, (u, v) => Cloth(0.58f + 0.14f * u, 0.24f + 0.12f * v) + Vector3.UnitX * 0.02f, Sailcloth.Shaded(0.78f));
    }
}
