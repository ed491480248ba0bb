/*
 * Paints a mountain pass closed by a great gate. The ridges come first, then two walls drawn by
 * Rampart with a watchtower on each, then the gatehouse. GateWall is painted over the foot of the
 * gatehouse and over the walls' near ends, and the doors, mist and road come after it.
 */
namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>A wall climbs the ridges from a gate that no axe has opened.</summary>
    public static Picture Fortress { get; } = Leaf("雄關", (836, 40), SealMark.Gate, b => b
        .FarRange(620, 300, 620, 200).Mountain(190, 440, 520, 400).Summit(730, 500, 420, 290, strength: 0.5f)
        .Rampart("M330 400 Q270 330 250 250 T196 112", 20, 24)
        .Rampart("M570 410 Q660 380 690 310 T790 300 T910 380", 26, 26)
        .Body(Svg.Box(182, 84, 30, 32), Palette.Straw, outline: 2).Eaves(197, 86, 56)
        .Body(Svg.Box(706, 244, 40, 40), Palette.Straw, outline: 2).Eaves(726, 246, 72)
        .Body(Svg.Box(384, 262, 142, 70), Palette.Seal * 0.85f).Body(Svg.Box(410, 200, 90, 44), Palette.Seal * 0.85f)
        .Repeat(6, t => b.Line($"M{388 + t * 134} 270 v60 M{414 + t * 82} 204 v36", 4)).Eaves(455, 276, 240).Eaves(455, 206, 170)
        .Repeat(9, t => b.Body(Svg.Box(324 + t * 244, 318, 19, 22), Palette.Stone, outline: 2))
        .Form(GateWall, Palette.Stone.Mix(Palette.Straw, 0.4f), (600, 340), (380, 520), 0.55f, 4)
        .Inside(GateWall, _ => b.Hatch(GateWall, 110, 0, 30, 1.8f, Ink(0.6f)).Hatch(GateWall, 60, 90, 11, 1.8f, Ink(0.6f)))
        .Body("M412 500 V430 Q455 372 498 430 V500Z", Palette.PaleGold, outline: 7).Line("M455 402 V500", 3)
        .Repeat(4, t => b.Repeat(6, u => b.Dot(423 + u * 64, 436 + t * 50, 2.2f)))
        .Line("M334 320 V226 M578 320 V226", 2.6f)
        .Wash("M334 228 q30 -6 50 12 q-30 4 -50 22Z M578 228 q30 -6 50 12 q-30 4 -50 22Z", Palette.Seal, 0.9f)
        .Mist(450, 516, 1000, 70).Mist(450, 520, 500, 50)
        .Stroke("M456 500 Q440 550 520 570 T560 620", 60, Palette.Ochre.WithAlpha(0.3f), 0.6f, 0, Pressure.Grow)
        .Boulder(130, 610, 320, 110).PineTree(110, 530, 190).Boulder(800, 610, 260, 70).Skein(560, 110, 5, 10));

    /// <summary>
    /// The top edge, 322 to 590 at y 338, carries the row of battlements, which reach down to 340
    /// and so tuck 2 behind it. Move both together.
    /// </summary>
    private const string GateWall = "M322 338 H590 L612 506 H300Z";

    private static Brush Rampart(this Brush b, string path, float width, int merlons) => b
        .Line(path, width + 5, Ink(0.85f)).Line(path, width, Palette.Straw.Mix(Palette.Paper, 0.55f))
        .Stroke(path, width * 0.7f, Ink(0.3f), dry: 0.6f, press: Pressure.Even)
        .Along(path, merlons, _ => b.Line($"M0 {-width * 0.62f} v5 M0 {width * 0.5f} v4", 4.5f));
}
