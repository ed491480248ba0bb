using static Tessaline.Content.Geometry;

namespace Tessaline.Content.TurtleCaveLair;

/// <summary>
/// A block of ice round the crystal turtle: square-cut, clear blue, with frost on its top, a white glint down its front and a
/// split through it, so that it reads as ice that will break and not as one more of the pointed crystals beside it. It is cut
/// in three pieces, which fall apart when it breaks.
/// </summary>
public static class LairIce
{
    /// <summary>The lower piece, then the two that the split parts above it.</summary>
    public static readonly string[] Pieces = ["Foot", "Left", "Right"];

    /// <summary>How far a block's front face stands before its middle.</summary>
    public const float Front = Thickness / 2 + 0.005f;

    private const float Thickness = 0.7f;

    private static readonly Finish Clear = new(Palette.Snow.Mix(Color.Hex(0x4FA3C7), 0.42f), Grain: 3, Contour: 0.55f, Glow: 0.5f);
    private static readonly Color Fracture = Palette.Snow.WithAlpha(0.85f), Depth = Palette.Indigo.Mix(Color.Hex(0x4FA3C7), 0.5f).WithAlpha(0.6f);

    /// <summary>The middling block, as the lair's show of its models draws it.</summary>
    public static void Block(Entity body) => Block(body, 1.25f, 1);

    /// <summary>A block <paramref name="height"/> high whose front looks toward +z, its split and cracks drawn from <paramref name="seed"/>.</summary>
    public static void Block(Entity body, float height, int seed)
    {
        var chance = new Chance(40 + seed);
        var (width, depth) = (0.82f, Thickness);
        var split = height * chance.Range(0.5f, 0.6f);
        var lean = chance.Range(0.06f, 0.12f);
        const float front = Front;

        // The foot: the whole width, with a star of cracks where it has been struck, and the glint of clear ice down one side.
        var foot = Piece(width, split, depth, Clear with { Snow = 0.6f });
        var (heart, spokes) = (new Vector3(chance.Spread(0.15f), split * 0.55f, front), 7);
        foot.Each(Middles(spokes), turn =>
        {
            var angle = turn * Tau + chance.Spread(0.3f);
            var reach = chance.Range(0.18f, 0.34f);
            var way = new Vector3(Cos(angle) * width * 0.5f, Sin(angle) * split * 0.5f, 0);
            foot.Stroke(t => heart + way * reach * 2.2f * t + new Vector3(chance.Spread(0.02f), chance.Spread(0.02f), 0) * t, 0.018f,
                turn * spokes % 2 < 1 ? Fracture : Depth, steps: 3);
        });
        foot.Glint(new(width * 0.3f, split * 0.5f, front + 0.01f), new(0.05f, split * 0.6f, 0), 0.05f, Palette.Snow.WithAlpha(0.7f));
        body.AddModel(Pieces[0], foot);

        // Above it the block is split from the top down nearly to the foot, and the two halves lean a little apart.
        var leftWidth = width * chance.Range(0.5f, 0.58f);
        var rightWide = width - leftWidth - 0.04f;
        var top = height - split;
        var left = Piece(leftWidth, top, depth * 0.97f, Clear with { Snow = 1 });
        left.Line(Steps(3).Select(t => new Vector3(leftWidth * (0.2f - 0.3f * t), top * (0.15f + 0.7f * t), front)), 0.014f, Fracture);
        body.AddModel(Pieces[1], left, new(-width / 2 + leftWidth / 2, split + 0.005f, 0)).Turned(roll: lean * 40);
        var right = Piece(rightWide, top * chance.Range(0.82f, 0.92f), depth * 0.94f, Clear.Shaded(1.06f) with { Snow = 1 });
        right.Glint(new(rightWide * 0.1f, top * 0.45f, front), new(0.04f, top * 0.5f, 0), 0.04f, Palette.Snow.WithAlpha(0.6f));
        body.AddModel(Pieces[2], right, new(width / 2 - rightWide / 2, split + 0.005f, 0.01f)).Turned(roll: -lean * 55);
    }

    // A square-cut piece, its edges bevelled and inked where they turn from the eye, not ruled round like a mason's block.
    private static Mesh Piece(float width, float height, float depth, Finish finish) =>
        new Mesh().Beam(default, Up * height, width, depth, finish, face: Vector3.UnitZ);

    /// <summary>The pieces part and fall, tipping away from the split, and the block's shards fly from it.</summary>
    public static Motion Breaking(float seconds) =>
        Motion.Tremble(Pieces[0], 0.04f).Briefly(0, 0.25f)
        + Pose.Move(Pieces[1], -0.35f, -0.5f, 0.15f).Between(0.15f, seconds * 0.8f, Ease.In)
        + Pose.Turn(Pieces[1], pitch: 12, roll: 38).Between(0.15f, seconds * 0.8f, Ease.In)
        + Pose.Move(Pieces[2], 0.35f, -0.45f, 0.2f).Between(0.2f, seconds * 0.8f, Ease.In)
        + Pose.Turn(Pieces[2], pitch: -10, roll: -42).Between(0.2f, seconds * 0.8f, Ease.In)
        + Motion.Dissolve(Pieces[0], 0.3f, seconds, 1.05f)
        + Motion.FadeOut(Pieces[1], seconds * 0.55f, seconds) + Motion.FadeOut(Pieces[2], seconds * 0.6f, seconds);
}
