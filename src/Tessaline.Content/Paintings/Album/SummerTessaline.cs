/*
 * Paints a split stone with a glowing ammonite inside it, above a shore with a fish's bones in a
 * smaller stone. The large crag and its lamplight go down before Ammonite, which draws around the
 * origin and is placed at (396, 336) so that it lies on the rock.
 */
namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>The tide has split a stone, and an old summer still glows in the shell inside it.</summary>
    public static Picture SummerTessaline { get; } = Leaf("石中藏夏", (60, 40), SealMark.Wave, b => b
        .FarRange(660, 210, 520, 110).Ripples(200, 214, 680, 120, 14).Ripples(620, 340, 280, 120, 10).Bank(430, 530, 820, Palette.Ochre)
        .Crag("M190 530 L160 400 L204 250 L320 160 L470 150 L590 230 L636 380 L604 530", (620, 540), (300, 200), Palette.Ochre)
        .Glow(400, 345, 250, Palette.Lamplight.WithAlpha(0.75f)).At(396, 336, Ammonite)
        .Crag("M616 570 L640 484 L720 460 L816 478 L846 570", (730, 600), (730, 480), Palette.Ochre, 3, 40)
        .Wash(Svg.Ellipse(730, 520, 84, 36), Palette.Paper, 0.8f, soft: 12)
        .Stroke("M684 522 Q730 510 786 520 M786 520 l18 -14 M786 520 l18 12", 3.4f, Palette.Bark, dry: 0.4f)
        .Repeat(8, t => b.Stroke($"M{708 + t * 70} {498 + t * 10} q-12 {19 - t * 9} 0 {40 - t * 22}", 2.2f, Palette.Bark.WithAlpha(0.8f), dry: 0.4f))
        .Body("M660 524 Q676 502 696 502 V538 Q674 538 660 524Z", Palette.Timber.Mix(Palette.Ochre, 0.4f), outline: 2).Dot(680, 518, 3.5f, Palette.Paper)
        .Boulder(120, 570, 110, 54).Ripples(160, 556, 440, 30, 7).Skein(640, 110, 5));

    private static void Ammonite(Brush b)
    {
        // Each full turn shrinks the radius to 0.52 of what it was and comes back to the same
        // angle: 176 at the start, about 91.5 after one turn and 24.7 after three.
        static (float X, float Y) Coil(float turn, float gain = 1) => Svg.Polar(0, 0, gain * 176 * Pow(0.52f, turn), 50 - turn * 360);
        // One turn is enough for the outline; closing it draws the straight mouth of the shell
        // from radius 91.5 back out to 176.
        var shell = Svg.Plot(30, t => Coil(t)) + "Z";
        b.Body(shell, Palette.Straw.Mix(Palette.Snow, 0.5f)).Glow(0, 0, 130, Palette.Vermilion).Repeat(96, t =>
        {
            // A gain of 0.52 equals one more turn of the coil, so each rib reaches exactly to the
            // next whorl. It must change together with the base of the power in Coil.
            var (outer, inner) = (Coil(t * 3), Coil(t * 3, 0.52f));
            var rib = Svg.Bow(outer.X, outer.Y, inner.X - outer.X, inner.Y - outer.Y, 0.2f);
            b.Stroke(rib, 15 * Pow(0.52f, t * 3), Palette.Ochre.WithAlpha(0.6f), dry: 0.4f).Stroke(rib, 3.4f - t * 2.4f, Palette.Bark);
        }).Stroke(Svg.Plot(110, t => Coil(t * 4.5f)), 8, dry: 0.3f, press: t => 1 - 0.8f * t);
    }
}
