namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>Two swallows cut through the willow's first leaves.</summary>
    public static Picture Swallows { get; } = Leaf("柳燕", (70, 390), SealMark.Wave, b => b
        .Wash(Svg.Blob(660, 120, 260, 130), Palette.Jade, 0.16f, soft: 60)
        .Repeat(9, t => b.Withy($"M{470 + t * 420} -10 q-10 170 {b.Any(-130, -70)} {b.Any(240, 470)}", 15, 0.35f))
        .Stroke("M920 130 Q820 40 700 36 T430 -10", 30, dry: 0.55f, wet: 0.2f, press: Pressure.Taper)
        .Repeat(8, t => b.Withy($"M{560 + t * 330} {14 + t * t * 80} q-40 30 -44 130 t{b.Any(-80, -40)} {b.Any(70, 150) + t * 150}", 20))
        .At(280, 250, Subjects.Swallow, turn: -16, scale: 1.35f).At(540, 470, Subjects.Swallow, turn: -24, scale: 0.85f, mirror: true)
        .Ripples(200, 540, 640, 44, 9).Scatter(Svg.Box(130, 380, 240, 150), 7, _ => b.Leaf(0, 0, b.Any(0, 180), 13, 8, Palette.Blossom)));
}
