namespace Tessaline.Content;

/// <summary>The paper of the text boxes: strips torn from a roll, with one pull of the brush along each long edge.</summary>
public static class BoxArt
{
    public static readonly Picture Story = Strip(1240, 204, b => b
        .FarPeaks(82, 186, height: 84, strength: 0.36f)
        .Wash(Svg.Circle(104, 84, 11), Palette.Vermilion, 0.55f));

    public static readonly Picture Dialogue = Strip(1160, 204, b => Ripples(b, 1010, 166));

    public static readonly Picture Info = Strip(1140, 184, b => b
        .Stroke("M20 132 Q52 118 70 84 M48 112 Q72 112 92 100", 5, Palette.Bark, dry: 0.4f, press: Pressure.Taper)
        .Blossom(70, 80, 13).Blossom(94, 101, 10).Blossom(44, 100, 8));

    public static readonly Picture Hint = Strip(920, 194, b => b.At(76, 96, Lantern));

    /// <summary>An honour is written on paper washed with old gold, which stands off the snow that the other slips lie on.</summary>
    public static readonly Picture Achievement = Strip(800, 156, b => b
        .Wash(Svg.Box(0, 0, 800, 156), Palette.PaleGold, strength: 0.55f)
        .Seal(84, 78, 76, SealMark.Pine).FarPeaks(720, 138, height: 50));

    public static readonly Picture Painting = Strip(1000, 174, b => b.Seal(72, 87, 46, SealMark.Moon, raised: true));

    public static readonly Picture Area = Strip(700, 184, b => b.FarPeaks(610, 166, height: 84).Seal(80, 92, 66, SealMark.Island));

    /// <summary>A bare scrap of the same paper, for a few words that stand over pale ground in the scene.</summary>
    public static readonly Picture Slip = Strip(640, 150, _ => { });

    public static readonly Picture AreaAlone = Strip(700, 144, b => b.FarPeaks(610, 126, height: 60).Seal(80, 72, 60, SealMark.Island));

    private static Picture Strip(int width, int height, Action<Brush> decorate) => Brush.Paint(width, height, b =>
    {
        var (left, top, right, bottom) = (Style.Bleed + 4f, Style.Bleed, width - Style.Bleed - 4f, height - Style.Bleed);
        var paper = $"M{left} {top}{Torn(b, left, top, right, top, 0.7f)}{Torn(b, right, top, right, bottom, 3.6f)}"
            + $"{Torn(b, right, bottom, left, bottom, 0.7f)}{Torn(b, left, bottom, left, top, 3.6f)}Z";
        var length = right - left;
        b.Paper(paper).Inside(paper, decorate).Line(paper, 1.4f, Palette.Bark.WithAlpha(0.4f))
            .Stroke(Svg.Bow(left - 8, top + 2, length * 0.94f, 0, 0.001f), 7, dry: 0.6f, press: Pressure.Taper)
            .Stroke(Svg.Bow(right + 8, bottom - 2, -length * 0.98f, 0, 0.001f), 9, dry: 0.55f, press: Pressure.Taper);
    }, seed: width + height);

    /// <summary>A line to a point that strays a little to either side on its way.</summary>
    private static string Torn(Brush b, float fromX, float fromY, float toX, float toY, float roughness)
    {
        var (from, to) = (new Vector2(fromX, fromY), new Vector2(toX, toY));
        var steps = (int)(Vector2.Distance(from, to) / 11);
        return string.Concat(Enumerable.Range(1, steps)
            .Select(step => Vector2.Lerp(from, to, (float)step / steps) + new Vector2(b.Any(-1, 1), b.Any(-1, 1)) * roughness)
            .Select(point => $" L{point.X} {point.Y}"));
    }

    private static void Ripples(Brush b, float x, float y) =>
        b.Stroke($"M{x} {y} q30 -5 70 0 M{x + 44} {y + 9} q34 -5 76 -1", 3, Palette.Indigo.WithAlpha(0.4f), press: Pressure.Swell);

    private static void Lantern(Brush b) => b
        .Glow(0, 0, 62, Palette.Lamplight.WithAlpha(0.45f))
        .Line("M0 -84 V-28", 2)
        .Body(Svg.Ellipse(0, 0, 27, 29), Palette.Vermilion)
        .Glow(0, 3, 25, Palette.Lamplight)
        .Stroke("M-5 -27 Q-24 0 -5 27 M5 -27 Q24 0 5 27", 1.6f, Palette.Bark, press: Pressure.Swell)
        .Outline(Svg.Ellipse(0, 0, 27, 29), 2.6f)
        .Line("M-10 -29 H10 M-10 29 H10", 6)
        .Stroke("M0 32 V58 M-1 38 L-5 56 M1 38 L5 55", 3, Palette.Seal, press: Pressure.Swell);
}
