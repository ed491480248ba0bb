/*
 * Paints two things that rise from the sea: a turtle, as a puppet of movable parts, and a breaking
 * wave, as a flat picture. Both turtles come from the same `Painted` method and differ only in the
 * `Skin` handed to it, which it passes on to `PaintNeck` and `PaintShell`. Each public property
 * paints on its first read and keeps the result for later reads. The turtle's parts are all drawn
 * in one set of canvas coordinates, so shapes in different parts meet only while their numbers
 * agree.
 */
namespace Tessaline.Content;

/// <summary>What rises from the water under the bridge.</summary>
public static class StraitArt
{
    public const string Neck = "Neck", Jaw = "Jaw", Eyelid = "Eyelid", Flipper = "Flipper";

    /// <summary>
    /// These must stay above `Living`, which reads them: static fields are initialised in the order
    /// they are written.
    /// </summary>
    private static readonly Color Hide = Palette.Jade.Mix(Palette.Slate, 0.45f).Mix(Palette.Paper, 0.15f),
        Shell = Palette.Slate.Mix(Palette.Pine, 0.5f);

    // Her kin in the turtle's lair, cut in crystal: pale ice-blue, with plates that catch the light like facets.
    private static readonly Skin Living = new(Hide, Shell, Palette.Jade, Palette.PaleGold, Palette.Pine, Palette.Ochre.Mix(Shell, 0.5f)),
        Crystal = new(Palette.Indigo.Mix(Palette.Snow, 0.7f), Palette.Indigo.Mix(Palette.Snow, 0.45f), Palette.Snow, Palette.Snow,
            Palette.Indigo.Mix(Palette.Snow, 0.3f), Palette.Indigo.Mix(Palette.Snow, 0.6f));

    /// <summary>The turtle, looking left, up to her shell in the sea.</summary>
    public static Puppet Turtle => field ??= Painted(Living);

    /// <summary>The same turtle cut in crystal, pale and faceted, as the turtle's lair keeps her by its door.</summary>
    public static Puppet CrystalTurtle => field ??= Painted(Crystal);

    /// <summary>
    /// The colours that set one turtle apart from the other. The ochre eye and the snow on the
    /// shell are fixed in the painting methods, so both turtles share them.
    /// </summary>
    private sealed record Skin(Color Hide, Color Shell, Color Plates, Color Lines, Color Spots, Color Rim);

    /// <summary>
    /// The eyelid is centred on the eye that `PaintNeck` draws at (108, 132) and is 2 wider each
    /// way, 17 by 15 over 15 by 13, so it covers the eye when shown. Move one and the other must
    /// follow, as must the jaw, whose upper edge traces the underside of the head.
    /// </summary>
    private static Puppet Painted(Skin skin) => new Puppet(420, (400, 380))
        .Part(Neck, (270, 350), b => PaintNeck(b, skin))
        .Part(Jaw, (150, 178), b =>
            b.Body("M152 172 Q100 178 48 166 Q62 202 112 204 Q146 200 158 184 Z", skin.Hide.Mix(skin.Lines, 0.45f), 4), Neck)
        .Part(Eyelid, (108, 132), b => b.Body(Svg.Ellipse(108, 132, 17, 15), skin.Hide).Stroke("M91 133 Q108 146 125 131", 4), Neck,
            hidden: true)
        .Part("Shell", (440, 380), b => PaintShell(b, skin))
        .Part(Flipper, (330, 345), b => b.Body("M350 330 Q290 322 232 352 Q196 372 170 402 Q270 400 356 366 Z", skin.Hide, 4)
            .Repeat(5, t => b.Stroke(Svg.Bow(225 + t * 100, 362 - t * 22, 12, 24, 0.3f), 2.5f)));

    /// <summary>A wave that curls over to the left, with fingers of foam.</summary>
    public static Picture GreatWave => field ??= Brush.Paint(960, 720, b =>
    {
        const string crest = "M950 640 C880 420 800 130 540 80 C380 52 210 110 150 250";
        const string hollow = "M150 250 C230 200 330 205 385 290 C450 400 380 600 20 700";
        // Crest and hollow joined at the tip (150, 250) and closed along the bottom. The curves
        // are repeated here number for number, so a change to either must be made here too, or its
        // stroke will leave the edge of the water.
        const string water = "M955 720 L950 640 C880 420 800 130 540 80 C380 52 210 110 150 250 C230 200 330 205 385 290 C450 400 380 600 20 700 L10 720 Z";
        b.Body(water, Palette.Indigo.Mix(Palette.Paper, 0.42f))
            .Fade(water, Palette.Indigo.Mix(Palette.Ink, 0.45f), (380, 330), (880, 520), 0.85f)
            .Inside(water, b => b.Repeat(15, t => b.Stroke(
                    $"M{190 + t * 60:0} {225 - t * 100:0} C{350 + t * 130:0} {170 - t * 130:0} {470 + t * 330:0} {290 - t * 110:0} {410 + t * 440:0} {480 + t * 20:0} Q{350 + t * 560:0} 650 {120 + t * 820:0} 720",
                    b.Any(3, 10), b.Chance.Value < 0.55f ? Palette.Paper.WithAlpha(0.75f) : Palette.Ink.WithAlpha(0.6f), dry: 0.55f))
                .Stroke("M830 330 C760 150 640 95 540 90 C380 65 220 120 155 245", 120, Palette.Snow, dry: 0.35f))
            .Stroke(crest, 6).Stroke(hollow, 7)
            .Along("M700 165 C600 120 420 90 300 140 C230 165 180 205 155 250", 17, Claw)
            .Along("M600 185 C500 140 380 140 260 205", 10, Claw)
            .Splatter(150, 340, 130, 90, Palette.Snow, 5).Splatter(420, 70, 70, 40, Palette.Snow, 4);

        // One claw of foam, drawn about the origin. Its tip at x = 58 lands between 43.5 and 69.6
        // out, depending on the scale drawn.
        static void Claw(Brush b) => b.At(0, 0, b => b
            .Body("M-22 -14 C10 -34 52 -22 58 16 C48 2 38 0 32 4 C38 12 38 24 32 32 C28 18 18 12 10 14 C12 22 8 30 2 34 C2 18 -8 10 -22 10 Z", Palette.Snow)
            .Stroke("M-14 -18 C10 -34 52 -22 58 16", 3, Palette.Indigo).Stroke("M30 3 C38 12 38 24 32 32", 2.5f, Palette.Indigo),
            turn: b.Any(-25, 10), scale: b.Any(0.75f, 1.2f));
    });

    private static void PaintNeck(Brush b, Skin skin)
    {
        const string neck = "M310 385 Q200 380 172 290 Q160 230 150 180 Q95 178 44 166 Q30 150 52 128 Q90 88 150 102 Q205 120 222 200 Q240 280 320 300 Z";
        b.Body(neck, skin.Hide, 5)
            .Fade(neck, skin.Lines, (150, 300), (215, 260), 0.5f)
            .Repeat(7, t => b.Stroke(Svg.Bow(160 + t * 26, 205 + t * 130, 48 + t * 30, -14 - t * 34, 0.2f), 2.5f, dry: 0.5f))
            .Scatter(Svg.Ellipse(170, 145, 26, 30), 9, b => b.Dot(0, 0, b.Any(2, 5), skin.Spots))
            .Body(Svg.Ellipse(108, 132, 15, 13), Palette.Ochre, 3).Dot(105, 132, 8).Dot(102, 128, 2.5f, Palette.Snow)
            .Stroke("M86 116 Q108 102 134 122", 5).Dot(54, 142, 2.5f);
    }

    private static void PaintShell(Brush b, Skin skin)
    {
        const string dome = "M250 345 Q290 170 470 158 Q650 165 720 360 Q480 400 250 345 Z";
        b.Body(dome, skin.Shell, 6).Inside(dome, b =>
        {
            // Plate centres, three above four. The outer plates overrun the shell: the one at
            // (380, 210) reaches above y = 165, while the dome's edge there is near 178, so
            // `Inside` has to trim it.
            foreach (var (x, y) in ((float, float)[])[(380, 210), (480, 200), (580, 222), (325, 290), (428, 288), (532, 292), (634, 304)])
            {
                // One outline at any size, so the rings at 54, 36 and 18 stay concentric and the
                // wash at 50 stops short of the outer line.
                string Scute(float size) => Svg.Plot(6, t => Svg.Polar(x, y, size, 30 + t * 360)) + " Z";
                b.Wash(Scute(50), skin.Plates, 0.4f).Line(Scute(54), 4).Line(Scute(36), 2, skin.Lines.WithAlpha(0.6f))
                    .Line(Scute(18), 2, skin.Lines.WithAlpha(0.6f));
            }
        });
        // Painted after the dome to cover its lower edge: halfway along, the band runs from about
        // y = 356 to 394 and the dome ends at 376.
        b.Body("M236 332 Q480 372 728 346 L738 384 Q480 412 244 366 Z", skin.Rim, 4)
            .Repeat(10, t => b.Stroke(Svg.Bow(275 + t * 430, 340 + 20 * Sin(t * 2.6f), -4, 32, 0.15f), 3))
            .Body("M362 192 Q410 146 476 148 Q548 150 596 196 Q556 180 528 192 Q490 174 452 190 Q410 176 362 192 Z", Palette.Snow, 2);
    }
}
