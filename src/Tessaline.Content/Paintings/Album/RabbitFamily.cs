namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>A doe and her two kits under the autumn grasses.</summary>
    public static Picture RabbitFamily { get; } = Leaf("玉兔", (66, 40), SealMark.Moon, b => b
        .Moon(700, 150, 80, 0.26f).Wash(Svg.Blob(450, 480, 380, 80), Palette.Jade.Mix(Palette.Straw, 0.5f), 0.35f, soft: 40)
        .Rushes(810, 530, 8, 400, -18).Bank(450, 530, 700, Palette.Ochre)
        .At(500, 516, _ => Rabbit(b, Palette.Snow, 0), scale: 1.3f)
        .At(190, 530, _ => Rabbit(b, Palette.Timber, -14), scale: 0.68f, mirror: true)
        .At(720, 566, _ => Rabbit(b, Palette.Stone, 40), scale: 0.56f).Tufts(70, 556, 560, 10, 40, Palette.Pine)
        .Repeat(3, t => b.Stroke($"M330 550 L{296 + t * 56} {490 + t * 20}", 2, Palette.Pine)
            .Blossom(296 + t * 56, 490 + t * 20, 10, Palette.Ochre)));

    private static void Rabbit(Brush b, Color fur, float earsBack)
    {
        const string body =
            "M-70 -130 Q-20 -150 30 -146 Q120 -130 122 -50 Q122 -6 90 0 H0 Q-2 -14 24 -18 L-34 -24 L-42 0 H-84 Q-84 -14 -66 -18 "
            + "Q-96 -70 -70 -130Z";
        const string head = "M-132 -126 Q-120 -176 -80 -182 Q-40 -182 -34 -144 Q-36 -104 -84 -102 Q-124 -102 -132 -126Z";
        void Ear(float turn) => b.At(-60, -172, _ => b.Form("M-8 4 Q-30 -60 0 -112 Q28 -60 8 4Z", fur, (0, -120), (0, -50), 0.6f, 2.4f)
            .Leaf(0, -8, -90, 84, 15, Palette.Blossom.WithAlpha(0.55f), 0), turn + earsBack);
        b.Body(Svg.Blob(126, -34, 22, 22), Palette.Snow, outline: 1.6f).Form(body, fur, (80, 10), (0, -130), 0.3f, 0)
            .Hatch(body, 90, 50, 15, 1.4f, Ink(0.4f)).Outline(body, 2.8f, Ink(0.8f), dry: 0.5f)
            .Stroke("M76 -96 Q14 -92 24 -20", 3.4f, Ink(0.7f), 0.45f);
        Ear(4);
        b.Form(head, fur, (-50, -96), (-90, -160), 0.22f, 0).Stroke("M-60 -180 Q-116 -186 -132 -126 Q-124 -98 -70 -104", 3, dry: 0.35f);
        Ear(32);
        b.Dot(-92, -146, 9, Palette.Seal.WithAlpha(0.6f)).Eye(-92, -146, 6).Dot(-130, -128, 4.5f, Palette.Blossom)
            .Stroke("M-129 -124 q2 12 14 10", 1.8f)
            .Repeat(3, t => b.Stroke(Svg.Ray(-118, -122, 130 + t * 50, 46, 0.1f), 1, press: Pressure.Taper));
    }
}
