/*
 * Paints a dragon reaching left for a glowing pearl. The storm washes come first, then AzureDragon
 * in the leaf's own coordinates, then the pearl, whose centre (120, 366) is repeated in each of
 * its calls. Within AzureDragon one far claw and the back spikes go down before the body strokes,
 * which cover their roots. The mist is laid over the finished body, and the two near claws and the
 * head come after it, so the cloud breaks the coils but leaves those parts clear.
 */
namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>The Azure Dragon comes out of the storm after his pearl, half his length still lost in cloud.</summary>
    public static Picture DragonPearl { get; } = Leaf("雲龍戲珠", (840, 330), SealMark.Moon, b => b
        .Wash(Svg.Blob(640, 150, 360, 150, 4) + Svg.Blob(360, 520, 380, 90, 6), Palette.Slate, 0.7f, soft: 60)
        .Wash(Svg.Blob(720, 90, 220, 80, 9), Palette.Ink, 0.35f, soft: 50)
        .At(0, 0, AzureDragon)
        .Glow(120, 366, 110, Palette.PaleGold)
        .Form(Svg.Circle(120, 366, 32), Palette.Snow, (144, 396), (104, 346), 0.12f, 0)
        .Fade(Svg.Circle(120, 366, 32), Palette.PaleGold, (140, 392), (108, 350), 0.6f)
        .Stroke(Svg.Arc(120, 366, 31, 20, 150), 1.6f, Palette.Ochre.WithAlpha(0.55f), press: Pressure.Swell));

    /// <summary>The dragon with his head to the left, his coils broken by cloud, as the leaf places him. The guardian of the east is drawn so too.</summary>
    internal static void AzureDragon(Brush b) => b
        .At(690, 176, DragonClaw, turn: 96, scale: 0.75f)
        .Along(DragonSpine, 46, _ => b.Leaf(0, 0, 64, 44, 12, Ink(0.85f), dry: 0.4f))
        .Stroke(DragonSpine, 70, Ink(0.92f), dry: 0.1f, press: DragonGirth)
        .Stroke(DragonSpine, 60, Palette.Jade.Mix(Palette.Slate, 0.68f), dry: 0.4f, press: DragonGirth)
        .At(8, 10, _ => b.Stroke(DragonSpine, 22, Palette.PaleGold.Mix(Palette.Paper, 0.3f).WithAlpha(0.45f), dry: 0.5f, press: DragonGirth))
        .Along(DragonSpine, 90, _ => b.Repeat(3, t => b.Stroke(Svg.Arc(b.Any(-3, 3), (t - 0.5f) * 30, 9, -80, 160), 2, Ink(0.7f),
            dry: 0.4f)))
        .Mist(500, 384, 240, 80).Mist(628, 290, 150, 60).Mist(800, 150, 120, 50)
        .At(400, 374, DragonClaw, turn: 30, scale: 1.05f).At(620, 330, DragonClaw, turn: -40, scale: 0.85f, mirror: true)
        .At(332, 214, DragonHead, turn: -12, scale: 1.08f);

    /// <summary>
    /// Runs from the neck at (350, 210), by the head set at (332, 214), to the tail tip at (860,
    /// 90). The curve handles on both sides of a joint nearly line up, as at (570, 420), where the
    /// path arrives along (90, -70) and leaves along (80, -70). Move a joint with both its handles,
    /// or the body will kink. The mist and claws are placed by separate numbers and do not follow.
    /// </summary>
    private const string DragonSpine =
        "M350 210 C470 150 490 260 420 330 C360 420 480 490 570 420 C650 350 560 240 650 190 C730 150 800 250 860 90";

    /// <summary>
    /// Gives the share of full width at t, from the neck at 0 to the tail at 1. The sine swells the
    /// chest and the cube holds the taper back until late: 0.85 at the neck, about 0.99 near t
    /// 0.28, 0.87 halfway and 0.16 at the tip. The 70 wide ink stroke so ends about 11 wide. The 60
    /// wide jade stroke uses the same shares, which leaves a dark rim of 5 a side at full width,
    /// thinning with the body.
    /// </summary>
    private static float DragonGirth(float t) => 0.85f + 0.15f * Sin(t * 5) - 0.55f * t * t * t;

    // Four talons from a scaled wrist.
    private static void DragonClaw(Brush b) => b
        .Form("M-22 -6 Q-28 30 -16 54 L-58 72 L-54 88 Q-18 80 8 66 Q30 30 22 -6", Palette.Jade.Mix(Palette.Slate, 0.68f), (20, 70),
            (-20, 0), 0.7f, 3)
        .Scatter(Svg.Box(-14, 0, 28, 54), 12, _ => b.Stroke(Svg.Arc(0, 0, 6, 10, 160), 1.4f, Ink(0.7f)))
        .Repeat(3, t => b.Leaf(-8, 8, 150 + t * 30, 40, 6, Ink(0.7f), dry: 0.5f))
        .Repeat(4, t => b.Stroke(Svg.Ray(-58, 82, 80 + t * 60, 40 - t * 3, 0.35f), 9, Ink(0.95f), dry: 0.1f, press: Pressure.Taper));

    // In profile, jaws open toward the pearl, with antlers and a mane of dry strokes blown back.
    private static void DragonHead(Brush b) => b
        .Repeat(14, t => b.Leaf(14, -20 + t * 60, -40 + t * 110, b.Any(90, 130), 12, Ink(b.Any(0.6f, 0.95f)), 0.16f, 0.6f))
        .Stroke("M-10 -40 Q14 -100 70 -126 M18 -88 l-4 -40 M46 -108 l18 -30 M6 -34 Q46 -76 106 -86 M52 -70 l16 -34", 9,
            Palette.Straw.Mix(Palette.Slate, 0.4f), dry: 0.3f, press: Pressure.Taper)
        .Form("M-116 40 Q-60 34 -32 14 L20 8 Q20 48 -30 50 Q-80 66 -116 40Z", Palette.Jade.Mix(Palette.Slate, 0.68f), (0, 60), (-60, 30),
            0.6f, 3)
        .Fill("M-112 38 L-30 14 L-30 30 L-104 46Z", Palette.Seal.Mix(Palette.Ink, 0.55f))
        .Fill("M-122 6 l5 18 l6 -16 l6 10 l5 -10 l6 10 l5 -10 l6 8 l5 -8Z M-104 42 l2 -12 l6 10 l6 -9 l3 8Z", Palette.Snow)
        .Form("M-136 4 Q-150 -26 -126 -32 Q-112 -34 -106 -20 Q-80 -18 -66 -36 Q-44 -62 -14 -46 Q30 -40 30 0 Q16 30 -24 20 Q-70 4 -136 4Z",
            Palette.Jade.Mix(Palette.Slate, 0.6f), (20, 20), (-90, -30), 0.65f, 3.6f)
        .Hatch("M-100 -10 Q-60 -20 -20 -30 L20 -10 L0 14 L-90 0Z", 26, 20, 12, 1.4f, Ink(0.6f))
        .Fill("M-62 -30 Q-48 -40 -34 -30 Q-48 -24 -62 -30Z", Palette.PaleGold).Dot(-48, -30, 2.8f)
        .Stroke("M-70 -36 Q-50 -52 -24 -46", 6, press: Pressure.Swell).Dot(-126, -18, 3.6f)
        .Stroke("M-118 -12 C-160 -60 -210 -16 -236 -80 M-122 -2 C-176 26 -160 74 -226 62", 2.6f, Ink(0.85f), press: Pressure.Taper);
}
