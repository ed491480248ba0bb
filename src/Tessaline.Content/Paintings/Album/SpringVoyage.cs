namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>The boat runs before the wind toward an island in flower.</summary>
    public static Picture SpringVoyage { get; } = Leaf("春帆", (60, 40), SealMark.Boat, b => b
        .Wash(Svg.Circle(770, 110, 46), Palette.Vermilion, 0.7f).FarRange(560, 320, 500, 100, Palette.Jade)
        .Mountain(730, 330, 380, 210, Palette.Jade, 0.6f)
        .Scatter(Svg.Ellipse(730, 284, 150, 26), 16, _ => b.Stroke("M0 22 q3 -10 0 -22", 2.4f)
            .Wash(Svg.Blob(0, 0, 20, 12), Palette.Blossom, 0.5f, soft: 5).Splatter(0, 0, 20, 10, Palette.Blossom))
        .Ripples(420, 330, 470, 70, 12).Billow(70, 440, 0.8f, 0.5f).Billow(640, 470, 0.75f, 0.5f)
        .At(330, 464, Subjects.Boat, turn: -8, scale: 1.12f, mirror: true).Billow(470, 540, 0.95f).Billow(180, 560, 1.1f)
        .Billow(790, 580, 1.2f)
        .Billow(420, 640, 1.1f, 0.9f).Skein(470, 120, 4)
        .Scatter(Svg.Ellipse(560, 220, 130, 80), 12, _ => b.Leaf(0, 0, b.Any(0, 180), 13, 8, Palette.Blossom)));
}
