namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>A doe and her two kits under the autumn grasses.</summary>
    public static Picture RabbitFamily { get; } = Leaf("玉兔", (66, 40), SealMark.Moon, b => b
        .Moon(700, 150, 80, 0.26f).Wash(Svg.Blob(450, 480, 380, 80), Palette.Jade.Mix(Palette.Straw, 0.5f), 0.35f, soft: 40)
        .Rushes(810, 530, 8, 400, -18).Bank(450, 530, 700, Palette.Ochre)
        .At(500, 516, _ => RabbitFigure.Paint(b, Palette.Snow, 0), scale: 1.3f)
        .At(190, 530, _ => RabbitFigure.Paint(b, Palette.Timber, -14), scale: 0.68f, mirror: true)
        .At(720, 566, _ => RabbitFigure.Paint(b, Palette.Stone, 40), scale: 0.56f).Tufts(70, 556, 560, 10, 40, Palette.Pine)
        .Repeat(3, t => b.Stroke($"M330 550 L{296 + t * 56} {490 + t * 20}", 2, Palette.Pine)
            .Blossom(296 + t * 56, 490 + t * 20, 10, Palette.Ochre)));
}
