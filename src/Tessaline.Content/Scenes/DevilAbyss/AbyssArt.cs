/*
 * Builds the gorge's stonework, signpost, bridge stumps and ice out of simple solids. The mesh
 * properties build a new mesh at every read, so a caller that needs one twice should keep it.
 * Symmetrical pieces are modelled on the +x side and doubled with PutPair. IcePlug works
 * differently: it adds named models to an entity it is given, and shares the door's measures with
 * MoonWall so that the ice sits in the opening. Since fronts face -z, writing and cracks are drawn
 * at a slightly negative z, just clear of the surface.
 */
using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>What hands have built in the gorge, and the ice. Each faces -z.</summary>
public static class AbyssArt
{
    /// <summary>
    /// Must stay odd: IcePlug spreads the shards by stepping four places at a time around this
    /// count, and an even count would put several in one place.
    /// </summary>
    public const int IceShards = 9;

    /// <summary>
    /// The doorway's top is at 1.2 + 1.35 = 2.55, which leaves 0.45 of wall above it.
    /// </summary>
    private const float DoorRadius = 1.35f, DoorMiddle = 1.2f, WallHeight = 3;

    public static readonly Finish Ice = Finish.Ice with { Color = Palette.Snow.Mix(Color.Hex(0x5FA8D3), 0.45f), Glow = 0.35f };

    private static readonly Finish Masonry = Finish.Stone.Snowy;

    /// <summary>A plastered wall under tiles, with a round door in its middle.</summary>
    public static Mesh MoonWall
    {
        get
        {
            // The angle is measured from the top of the circle. It starts at (0, 2.55) and at 2.6
            // radians reaches about (0.70, 0.04), right above the outline's next corner at x 0.7,
            // so the door has a flat foot instead of a full circle.
            var doorway = Steps(14).Select(t => (X: Sin(t * 2.6f) * DoorRadius, Y: DoorMiddle + Cos(t * 2.6f) * DoorRadius));
            // The outline begins at x 0, where the two halves of the wall meet.
            var half = new Mesh()
                .Extrude([(0, WallHeight), .. doorway, (0.7f, -0.4f), (3, -0.4f), (3, WallHeight)], 0.45f, Finish.Plaster.Shaded(0.85f))
                .StoneWall(new(1.35f, -0.1f, 0), new(3.1f, -0.1f, 0), 0.85f, 0.62f, Masonry, 0.45f)
                .Block(new(3, -0.3f, 0), new(0.5f, WallHeight + 0.3f, 0.66f), Masonry.Shaded(0.8f));
            var wall = new Mesh().PutPair(half).TiledRoof(Up * WallHeight, 7, 1.3f, 0.5f, detail: 0.7f);
            // The frame's angles run between -2.7 and 2.7, a little past the doorway's 2.6 on
            // either side, and leave the foot of the door open.
            wall.Each(Middles(22), t =>
            {
                var outward = new Vector3(Sin((t - 0.5f) * 5.4f), Cos((t - 0.5f) * 5.4f), 0);
                // Each stone begins 0.03 inside the door's edge, which hides the seam between
                // plaster and frame.
                wall.Beam(Up * DoorMiddle + outward * (DoorRadius - 0.03f), Up * DoorMiddle + outward * (DoorRadius + 0.2f), 0.34f, 0.56f,
                    Finish.Stone.Shaded(0.6f + 0.25f * Noise.At(t * 40, 1)), Vector3.UnitZ, 0.5f);
            });
            foreach (var (x, y) in ((float, float)[])[(-2.3f, 2.9f), (-1.5f, 2.95f), (1.9f, 2.9f), (2.5f, 2)])
            {
                wall.Stroke(t => new(x + Sin(t * 9 + x) * 0.09f + t * 0.2f, y - t * 0.9f, -0.25f), 0.025f, Palette.Ink.WithAlpha(0.6f),
                    steps: 9);
            }

            return wall;
        }
    }

    /// <summary>
    /// The plaque fills the space between the two crossbeams. It rises 0.46 from 3.24, so its
    /// middle is at 3.47, the height about which the gold stroke waves.
    /// </summary>
    public static Mesh StoneGate => new Mesh()
        .PutPair(new Mesh()
            .Block(new(1.75f, -0.4f, 0), new(0.75f, 1, 0.9f), Masonry)
            .Beam(new(1.75f, 0.5f, 0), new(1.7f, 3.9f, 0), 0.36f, 0.36f, Masonry.Shaded(0.9f))
            .Extrude([(1.55f, 2.55f), (1.55f, 3), (0.85f, 3), (1.05f, 2.85f), (1.35f, 2.8f)], 0.16f, Masonry))
        .Beam(new(-2.3f, 3.12f, 0), new(2.3f, 3.12f, 0), 0.3f, 0.28f, Masonry)
        .Beam(new(-2.1f, 3.8f, 0), new(2.1f, 3.8f, 0), 0.3f, 0.24f, Masonry)
        .Block(new(0, 3.24f, 0), new(1.1f, 0.46f, 0.2f), Finish.Lacquer.Shaded(0.7f))
        .Stroke(t => new(t * 0.8f - 0.4f, 3.47f + Sin(t * 19) * 0.08f, -0.12f), 0.05f, Palette.PaleGold, steps: 24, dryness: 0.8f)
        .TiledRoof(Up * 3.92f, 5.2f, 1.6f, 0.75f, detail: 0.8f);

    /// <summary>
    /// The six bars stand between 0.9 and 1.22, where neither turned part reaches, and so form the
    /// open lamp chamber. Their number matches the six sides of the base and the cap.
    /// </summary>
    public static Mesh StoneLantern => new Mesh()
        .Lathe([(0.3f, -0.2f), (0.3f, 0.1f), (0.13f, 0.2f), (0.11f, 0.7f), (0.28f, 0.82f), (0.28f, 0.9f)], Masonry, sides: 6, sharp: true)
        .PutAround(new Mesh().Beam(new(0.18f, 0.9f, 0), new(0.18f, 1.22f, 0), 0.05f, 0.05f, Masonry.Shaded(0.6f), detail: 0.4f), 6)
        .Lathe([(0.42f, 1.24f), (0.36f, 1.2f), (0.4f, 1.26f), (0.16f, 1.38f), (0.05f, 1.48f), (0.08f, 1.55f), (0, 1.64f)], Masonry,
            sides: 6, sharp: true);

    /// <summary>
    /// The board comes to a point at x -0.68, so the sign points toward -x.
    /// </summary>
    public static Mesh Signpost => new Mesh()
        .Sweep([Up * -0.2f, new(0.03f, 0.9f, 0), new(-0.03f, 1.7f, 0)], 0.055f, Finish.Bark)
        .Extrude([(0.3f, 1.25f), (0.3f, 1.53f), (-0.45f, 1.5f), (-0.68f, 1.34f), (-0.45f, 1.22f)], 0.05f, Finish.Timber.Snowy,
            new(0, 0, -0.07f))
        .Stroke(t => new(0.2f - t * 0.65f, 1.37f + Sin(t * 16) * 0.04f, -0.11f), 0.035f, Palette.Indigo, steps: 18);

    /// <summary>A stone turtle that carries a tablet on its back.</summary>
    public static Mesh TurtleStele
    {
        get
        {
            var jade = new Finish(Palette.Pine.Mix(Palette.Stone, 0.3f), Snow: 0.5f);
            var turtle = new Mesh()
                .Ball(Up * 0.3f, new(1.15f, 0.62f, 1.45f), jade)
                .Put(new Mesh().Hoop(Up * 0.22f, 0.57f, 0.05f, jade.Shaded(0.8f)), stretch: new(1, 1, 1.26f))
                .Sweep([new(0, 0.22f, -0.55f), new(0, 0.32f, -0.85f), new(0, 0.55f, -0.98f)], 0.14f, jade.Bare, tip: 0.11f)
                .Ball(new(0, 0.6f, -1.06f), new(0.28f, 0.24f, 0.4f), jade)
                .PutPair(new Mesh().Ball(new(0.5f, 0.08f, -0.5f), new(0.3f, 0.3f, 0.42f), jade, 0.6f)
                    .Ball(new(0.48f, 0.08f, 0.5f), new(0.3f, 0.3f, 0.36f), jade, 0.6f)
                    .Ball(new(0.115f, 0.65f, -1.14f), new(0.055f), Finish.Ink, 0.4f))
                .Extrude([(-0.34f, 0.5f), (0.34f, 0.5f), (0.34f, 1.75f), (0.22f, 1.95f), (0, 2.02f), (-0.22f, 1.95f), (-0.34f, 1.75f)],
                    0.2f, Masonry);

            // Three columns of worn writing, each sign a few bars and stems.
            var chance = new Chance(2);
            // Fifteen signs of four strokes each.
            for (var i = 0; i < 15 * 4; i++)
            {
                // The divisions are between whole numbers on purpose. Twenty strokes fill a column
                // and four a sign: i = 27 gives column 1, at x 0, and row 1, at y 1.48, before the
                // random shift.
                var middle = new Vector3(i / 20 * 0.19f - 0.19f, 1.68f - i / 4 % 5 * 0.2f, -0.115f)
                    + chance.Spread(new Vector3(0.03f, 0.06f, 0));
                // Even strokes are nearly level bars and odd ones fall as stems.
                var pull = (i % 2 == 0 ? new Vector3(0.12f, 0.015f, 0) : new(chance.Spread(0.07f), -0.11f, 0)) * chance.Range(0.6f, 1);
                turtle.Stroke(t => middle + pull * (t - 0.5f), 0.018f, Palette.Ink, steps: 3);
            }

            return turtle;
        }
    }

    /// <summary>What the storm has left of the bridge at either end: two posts, and a few planks that hang into the chasm.</summary>
    public static Mesh BridgeStump => new Mesh()
        .PutPair(new Mesh()
            .Sweep([new(0.85f, -0.8f, 0), new(0.9f, 0.8f, 0.05f), new(0.97f, 1.8f, 0.15f)], 0.12f, Finish.Bark)
            .Hoop(new(0.93f, 1.35f, 0.1f), 0.14f, 0.04f, Finish.Straw, 0.6f)
            .Rope(new Spline(new(0.93f, 1.35f, 0), new(0.9f, 0.6f, -1.2f), new(0.8f, -0.5f, -2.3f), new(0.9f, -3.5f, -3)), 0.03f))
        .Boardwalk(new(new(0, 0.1f, 1), new(0, 0.08f, -0.8f), new(0.12f, -0.38f, -2), new(0.75f, -2.3f, -3.2f)), 1.5f, Finish.Timber,
            ragged: 0.25f, detail: 0.6f);

    /// <summary>The ice in the round door: a pane, and the shards "Shard0" and so on before it.</summary>
    public static void IcePlug(Entity body)
    {
        // The pane's 2.9 is written out and does not follow DoorRadius, so change the two
        // together; the doorway is 2.7 across. One Chance serves cracks, icicles and shards in
        // turn, so an added draw alters the shapes that come after it.
        var (pane, chance) = (new Mesh().Ball(Up * DoorMiddle, new(2.9f, 2.9f, 0.3f), Ice with { Glow = 0.6f }), new Chance(5));
        pane.Each(Middles(11), turn =>
        {
            var (heart, outward) =
                (new Vector3(0.25f, 1.6f, -0.17f), new Vector3(Cos(turn * Tau), Sin(turn * Tau), 0) * chance.Range(0.5f, 0.95f));
            // Colours alternate from crack to crack; the 11 here must equal the number of cracks.
            pane.Stroke(t => heart + outward * t + chance.Spread(new Vector3(0.06f, 0.06f, 0)), 0.025f,
                turn * 11 % 2 < 1 ? Palette.Snow : Palette.Indigo);
        });
        // The icicles hang from the upper rim, within about 1.2 radians of its top. Cubing the
        // length favours short ones: a draw of 0.45 gives 0.09, and 0.725 gives 0.38.
        body.AddModel("Pane", pane.Each(Middles(17), t =>
        {
            var angle = (t - 0.5f) * 2.3f + chance.Spread(0.06f);
            var (root, length) =
                (new Vector3(Sin(angle), Cos(angle), 0) * DoorRadius + new Vector3(0, DoorMiddle, -0.22f), Pow(chance.Range(0.45f, 1), 3));
            pane.Sweep([root, root - Up * length], 0.02f + length * 0.04f, Ice.Shaded(1.2f), tip: 0.005f, detail: 0.5f);
        }));
        for (var i = 0; i < IceShards; i++)
        {
            // Maps the shard's number to a place from -1 to 1 out of order, so that neighbours
            // differ in depth. The places run 0, 4, 8, 3, 7, 2, 6, 1, 5: shard 1 stands in the
            // middle and shard 2 at the far +x side.
            var across = i * 4 % IceShards / (IceShards - 1f) * 2 - 1;
            // Height falls toward +x: the base figure is 1.9 at -1 and 0.6 at 1, before the random
            // factor.
            var (height, girth) = ((1.25f - across * 0.65f) * chance.Range(0.55f, 1.1f), chance.Range(0.16f, 0.3f));
            var shard = new Mesh().Lathe([(girth * 0.8f, -0.3f), (girth, height * 0.72f), (0, height)],
                Ice.Shaded(chance.Range(0.9f, 1.2f)), sides: 5, sharp: true);
            // Each shard is a model of its own, so that it can be reached by name. The steps of
            // 0.05 in depth keep them out of one plane, and the lean grows from 0 at -1 to -24
            // degrees at 1, give or take the random spread.
            body.AddModel($"Shard{i}", shard, new(across * 0.9f, 0, -0.35f - i * 0.05f)).Turned(roll: chance.Spread(14) - 12 - across * 12);
        }
    }
}
