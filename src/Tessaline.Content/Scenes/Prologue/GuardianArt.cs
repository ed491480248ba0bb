/*
 * Paints the four guardians on canvases of one size, 720 by 460, so that IslandArt can hang any of
 * them on the same kind of card. Three shift and scale a picture from Painted.Paintings to fit,
 * two of them over a broad brush stroke. The Phoenix is built here in layers from back to front,
 * with one local Wing painted twice.
 */
namespace Tessaline.Content;

/// <summary>The four guardians, as they show themselves in the sky. All face left.</summary>
public static class GuardianArt
{
    /// <summary>The Azure Dragon of the album.</summary>
    public static readonly Picture Dragon = Brush.Paint(720, 460, b => b.At(-42, -8, Painted.Paintings.AzureDragon, scale: 0.85f));

    /// <summary>The Vermilion Bird, her five plumes trailing.</summary>
    public static readonly Picture Phoenix = Brush.Paint(720, 460, b =>
    {
        // Fill, fade, hatching and outline all take this one path, so they stay in register when
        // it is edited.
        const string body = "M92 168 Q112 136 140 160 Q160 214 214 216 Q290 214 336 282 Q240 314 176 270 Q130 240 118 188Z";
        b.Repeat(5, t =>
        {
            // The sine pushes the middle plumes out: the tip is at (610, 190) for t 0, (670, 300)
            // for t 0.5 and (610, 410) for t 1.
            var (x, y) = (610 + 60 * Sin(t * PI), 190 + t * 220);
            // The broad plume and its thin quill run through the same points, so change them
            // together. All start at (300, 270), inside the body that is painted over them later.
            b.Stroke(Svg.Through((300, 270), (400, 300 + t * 60), (510, 230 + t * 150), (x, y)), 15, Palette.Vermilion.Mix(Palette.Ochre, t * 0.6f),
                    dry: 0.55f, press: Pressure.Taper)
                .Stroke(Svg.Through((300, 270), (400, 300 + t * 60), (510, 230 + t * 150), (x, y)), 1.6f, Scenic.Ink(0.6f), dry: 0.3f)
                .Leaf(x - 26, y + 3, -14 + t * 30, 52, 22, Palette.Vermilion.Mix(Palette.Ink, 0.4f), dry: 0.3f)
                .Dot(x - 6, y, 6, Palette.Ochre).Dot(x - 6, y, 2.4f);
        });
        // The far wing and the legs come before the body, which hides their roots; the near wing
        // follows it, and the beak, eye and crest lie on top.
        b.At(232, 232, Wing, turn: -48, scale: 0.85f)
            .Stroke("M270 280 l20 56 l36 14 M250 280 l10 62 l34 22", 4, Scenic.Ink(0.8f), dry: 0.3f)
            .Body(body, Palette.Vermilion.Mix(Palette.Ochre, 0.2f)).Fade(body, Palette.Seal.Mix(Palette.Ink, 0.4f), (300, 290), (130, 170), 0.7f)
            .Hatch(body, 60, 20, 16, 1.6f, Scenic.Ink(0.5f)).Outline(body, 2.8f, Scenic.Ink(0.85f), dry: 0.5f)
            .Stroke("M126 196 Q160 284 290 284", 11, Palette.Lamplight.WithAlpha(0.6f), dry: 0.5f)
            .At(236, 244, Wing)
            .Leaf(98, 170, 165, 40, 12, Palette.Ochre.Mix(Palette.Ink, 0.3f)).Eye(114, 166, 3.6f)
            .Repeat(3, t => b.Leaf(120, 152, -95 + t * 60, 58, 10, Palette.Seal.Mix(Palette.Ink, 0.3f), bend: 0.3f, dry: 0.4f));

        // The wing is drawn around its shoulder at the origin, so At can place, turn and scale it.
        // The quills repeat the start and angle of the long feathers but are shorter, 150 against
        // 170 at t 0, so they end inside them; alter both formulas together.
        static void Wing(Brush b) => b
            .Repeat(11, t => b.Leaf(30 - t * 10, -80 + t * 80, -68 + t * 74, 170 - t * 50, 24,
                Palette.Seal.Mix(Palette.Vermilion, t).WithAlpha(0.9f), dry: 0.45f))
            .Repeat(8, t => b.Leaf(22 - t * 14, -76 + t * 76, -66 + t * 70, 84 - t * 16, 18, Palette.Lamplight.WithAlpha(0.7f), dry: 0.5f))
            .Repeat(11, t => b.Stroke(Svg.Ray(30 - t * 10, -80 + t * 80, -68 + t * 74, 150 - t * 46, 0.12f), 1.4f, Scenic.Ink(0.55f),
                press: Pressure.Taper))
            .Stroke("M0 4 Q-6 -60 30 -96 T96 -226", 8, Scenic.Ink(0.8f), dry: 0.3f);
    });

    /// <summary>The White Tiger of the album, on a wisp of cloud.</summary>
    public static readonly Picture Tiger = Brush.Paint(720, 460, b => b
        .Stroke("M120 370 Q300 350 420 372 T660 360", 22, Palette.Snow.WithAlpha(0.8f), dry: 0.4f, wet: 0.5f, press: Pressure.Swell)
        .At(320, 352, Painted.Paintings.WhiteTiger, scale: 1.35f));

    /// <summary>The Black Turtle of the album, with her snake.</summary>
    public static readonly Picture Turtle = Brush.Paint(720, 460, b => b
        .Stroke("M60 420 Q260 396 420 420 T700 410", 24, Palette.Indigo.WithAlpha(0.35f), dry: 0.4f, wet: 0.6f, press: Pressure.Swell)
        .At(-141, -139, Painted.Paintings.TurtleWithSnake, scale: 1.1f));
}
