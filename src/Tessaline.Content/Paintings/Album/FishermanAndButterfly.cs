namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>The butterfly settles on the fisherman's finger.</summary>
    public static Picture FishermanAndButterfly { get; } = Leaf("漁翁與蝶", (836, 330), SealMark.Boat, b => b
        .Moon(610, 220, 130, 0.38f).Rushes(70, 580, 7, 420, 10).Ripples(440, 500, 400, 80, 10)
        .Crag("M40 620 L90 548 L260 530 L480 540 L540 574 L530 620", (300, 620), (300, 500), clefts: 8, depth: 70)
        .At(290, 540, Angler.Seated, scale: 1.55f).Glow(560, 262, 110, Palette.Lamplight.WithAlpha(0.5f))
        .At(548, 262, Subjects.Butterfly, turn: 24, scale: 0.68f).Splatter(640, 190, 90, 16, Palette.Lamplight, 4));
}
