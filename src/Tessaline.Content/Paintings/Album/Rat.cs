namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>A rat considers the oil in the lamp.</summary>
    public static Picture Rat { get; } = Leaf("燈下鼠", (70, 40), SealMark.Moon, b => b
        .Glow(660, 130, 230, Palette.Lamplight.WithAlpha(0.5f)).Bank(480, 520, 700, Palette.Timber)
        .Stroke("M660 240 V480", 22, dry: 0.35f, press: Pressure.Bone).Dot(660, 320, 22, wet: 0.3f).Dot(660, 410, 17, wet: 0.3f)
        .Form("M574 520 Q640 504 648 462 H672 Q680 504 746 520 Q660 540 574 520Z", Palette.Slate, (740, 520), (600, 480), 0.9f, 5)
        .Form("M576 196 Q660 214 744 196 Q724 252 660 254 Q596 252 576 196Z", Palette.Slate, (740, 240), (590, 200), 0.9f, 5)
        .Body(Svg.Ellipse(660, 196, 82, 13), Palette.PaleGold, outline: 3).Stroke("M690 198 Q660 196 654 170", 4)
        .Body("M654 178 C616 160 650 120 660 76 C670 120 694 164 654 178Z", Palette.Vermilion)
        .Leaf(655, 176, -86, 54, 17, Palette.Lamplight)
        .At(380, 520, Subjects.Rat, turn: -10, scale: 1.25f, mirror: true)
        .Stroke("M880 470 Q800 540 690 566", 3, Palette.Ochre * 0.7f)
        .Along("M800 530 Q750 552 680 568", 16, _ => b.Leaf(0, 0, b.Any(-50, 50), 24, 10, Palette.Ochre))
        .Scatter(Svg.Ellipse(540, 556, 110, 18), 16, _ => b.Leaf(0, 0, b.Any(0, 180), 15, 7, Palette.Ochre)));
}
