/*
 * Paints the pictures that the house shows, each once, into a static field when the class is first
 * initialised. Every picture has its own canvas, with y running down, and later strokes cover
 * earlier ones, so the order of calls is the order of layers. Some pictures are made from others:
 * the last page is cut from the stars, and the views to the west are cut from the wide ones that
 * Outside paints for night and day. Such a picture must stand below its source, as static fields
 * are set in the order they are written.
 */
namespace Tessaline.Content.House;

/// <summary>All that is drawn with the brush in the house, and seen from it.</summary>
public static class Drawings
{
    /// <summary>
    /// Tail and fins come first, so that the body hides their roots. The fish hangs head down, its
    /// eye at y 250, so that the cord in Belongings meets the tail. The ribs widen from 22 to 40
    /// while their start moves left from 38 to 28, which keeps them centred near x 48.
    /// </summary>
    public static readonly Picture DriedFish = Brush.Paint(96, 288, b => b
        .Body("M48 44 L20 6 Q48 22 76 6Z", Palette.Slate.Mix(Palette.Straw, 0.4f), 2.5f)
        .Body("M22 150 L4 128 L26 112Z M74 190 L92 172 L74 160Z", Palette.Slate.Mix(Palette.Straw, 0.4f), 2)
        .Body(FishBody, Palette.Paper.Mix(Palette.Straw, 0.45f), 3.5f)
        .Fade(FishBody, Palette.Slate, (14, 160), (60, 160), 0.85f)
        .Repeat(9, t => b.Stroke(Svg.Bow(38 - t * 10, 80 + t * 130, 22 + t * 18, 0, -0.25f), 1.8f, Palette.Bark))
        .Stroke("M22 222 Q48 206 74 226", 3.5f).Dot(44, 250, 7, Palette.Paper).Dot(44, 250, 4));

    /// <summary>
    /// The yellow fades upward toward y -20, beyond the tip at 8, so a little of it is left at the
    /// very top. The pale core and the red licks go on last and stay unveiled.
    /// </summary>
    public static readonly Picture Flame = Brush.Paint(200, 340, b => b
        .Body(Tongues, Palette.Vermilion).Fade(Tongues, Palette.Lamplight, (100, 290), (100, -20), 1)
        .Stroke("M98 322 C62 270 124 230 100 160", 50, Palette.Lamplight.Mix(Palette.Snow, 0.55f), 0.2f, 0.3f, Pressure.Swell)
        .Stroke("M60 316 C10 270 44 220 36 170", 6, Palette.Seal, 0.4f).Stroke("M146 312 C196 260 150 210 166 130", 6, Palette.Seal, 0.4f)
        .Stroke("M72 170 C60 110 116 80 108 10", 5, Palette.Seal, 0.4f));

    /// <summary>The lattice, as the sun lays it on the floor.</summary>
    public static readonly Picture SunPatch = Brush.Paint(320, 220, b => b.Repeat(8, across => b.Repeat(5, down =>
        b.Wash(Svg.Box(16 + across * 258, 16 + down * 156, 29, 31), Palette.Snow, 0.8f, 3))));

    /// <summary>
    /// The stalks above the tie start apart and lean toward each other, the outer two crossing near
    /// y 38. The straw band at 32 is drawn last to cover that meeting and the point at y 30 where
    /// the stems fan out.
    /// </summary>
    public static readonly Picture Herbs = Brush.Paint(160, 256, b => b
        .Repeat(11, t => b.Along(Svg.Ray(80, 30, 72 + t * 36, b.Any(150, 205), 0.04f), 7, stem => stem
            .Leaf(0, 0, stem.Any(-35, 35), 30, 9, Palette.Pine.Mix(Palette.Straw, stem.Any(0.1f, 0.6f)))))
        .Repeat(6, t => b.Stroke(Svg.Ray(86 - t * 12, 4, 100 - t * 20, 110), 2.5f, Palette.Bark))
        .Stroke("M66 32 H96", 9, Palette.Straw, 0));

    /// <summary>
    /// The pods are laid from the bottom up, y 320 to 40, so each overlaps those below it. The
    /// lowest can reach 320 + 60 = 380, just within the canvas of 384.
    /// </summary>
    public static readonly Picture Peppers = Brush.Paint(128, 384, b => b
        .Line("M64 2 V320", 3, Palette.Bark)
        .Repeat(46, t => b.Leaf(64, 320 - t * 280, 90 + b.Any(-62, 62), b.Any(44, 60), 14,
            Palette.Seal.Mix(Palette.Bark, b.Any(0.25f, 0.6f)), 0.2f, 0)));

    /// <summary>
    /// With nine bulbs t goes up in eighths, so Round(t * 8) is the bulb's number, and even ones
    /// hang at 46, odd ones at 82. Change the count and the 8 must become one less than it.
    /// </summary>
    public static readonly Picture Garlic = Brush.Paint(128, 320, b => b
        .Stroke("M64 4 Q58 150 66 290", 9, Palette.Straw)
        .Repeat(9, t => b.At(Round(t * 8) % 2 == 0 ? 46 : 82, 280 - t * 210, bulb => bulb
            .Body("M0 -30 C4 -12 24 -12 22 8 C20 26 -20 26 -22 8 C-24 -12 -4 -12 0 -30Z", Palette.Paper, 2)
            .Stroke("M-2 -14 Q-14 4 -6 20 M2 -14 Q14 4 6 20", 1.5f, Palette.Timber), b.Any(-25, 25))));

    /// <summary>A bough of apricot in the snow, mounted as a hanging.</summary>
    public static readonly Picture WinterArt = Brush.Paint(320, 560, b => b
        .Fill(Svg.Box(14, 14, 292, 532), Palette.Stone.Mix(Palette.Pine, 0.3f)).Fill(Svg.Box(36, 70, 248, 420), Palette.Paper)
        .Inside(Svg.Box(36, 70, 248, 420), sheet => sheet
            .Wash(Svg.Circle(212, 160, 44), Palette.Straw, 0.35f, 3)
            .Stroke("M30 470 L96 400 L110 320 L176 262 L190 190", 24, dry: 0.45f, press: Pressure.Taper)
            .Stroke("M104 370 L180 356 L252 300", 10, press: Pressure.Taper).Stroke("M116 318 L84 230 L104 130", 9, press: Pressure.Taper)
            .Stroke("M172 266 L246 226", 5, press: Pressure.Taper)
            .Blossom(88, 222, 15).Blossom(106, 160, 12).Blossom(190, 200, 14).Blossom(226, 236, 13).Blossom(196, 346, 15)
            .Blossom(244, 304, 11)
            .Seal(250, 452, 30, SealMark.Boat))
        .Line("M10 14 H310", 10, Palette.Bark).Line("M4 546 H316", 16, Palette.Bark));

    /// <summary>What the back of the left cupboard turns into.</summary>
    public static readonly Picture Stars = Brush.Paint(360, 640, b => b
        .Fill(Svg.Box(0, 0, 360, 640), Palette.Indigo.Mix(Palette.Ink, 0.55f))
        .Wash("M300 -20 C160 160 300 320 20 560 L120 640 C360 380 250 200 380 40Z", Palette.Paper, 0.25f, 30)
        .Splatter(180, 300, 340, 220, Palette.Paper, 1.8f)
        .Line("M70 90 L118 124 L140 172 L184 214 L176 276 L250 296 L272 232 L184 214", 2, Palette.PaleGold)
        .Along("M70 90 L118 124 L140 172 L184 214 L176 276 L250 296 L272 232", 7, star => star.Place(Specks.Star, 0, 0, 40))
        .Place(Sketches.Clouds[0], 130, 560, 150).Place(Sketches.Clouds[1], 250, 610, 160));

    /// <summary>
    /// Stars is 360 by 640; at a height of 720 it grows by 1.125 to a width of 405, just enough to
    /// cover the page's 400. What shows is the band from about y 67 to 316 of the original.
    /// </summary>
    public static readonly Picture LastPage = Brush.Paint(400, 280, b => b.Place(Stars, 200, 285, 720));

    /// <summary>The five islands, on the open pages of their book.</summary>
    public static readonly Picture Chart = Brush.Paint(400, 280, b =>
    {
        // The shade is darkest at x 200, the fold, and fades out to the left. Only the left page
        // has it, which makes the two pages read as separate.
        b.Fill(Svg.Box(0, 0, 400, 280), Palette.Paper).Fade(Svg.Box(170, 0, 30, 280), Palette.Timber, (200, 0), (170, 0), 0.5f)
            .Hatch(Svg.Box(30, 30, 330, 220), 40, 0, 22, 1.5f, Palette.Indigo).Line(Svg.Box(16, 16, 368, 248), 2, Palette.Seal);
        (Phase, float, float)[] islands = [(Phase.Water, 200, 72), (Phase.Wood, 320, 156), (Phase.Fire, 200, 244), (Phase.Metal, 80, 156),
            (Phase.Earth, 200, 158)];
        // The steps across add up to 84 and those down to 0, so an island runs from x - 42 to x +
        // 42 with its foot level at y and its summit 48 above.
        foreach (var (phase, x, y) in islands) b.Body($"M{x - 42} {y} q14 -8 22 -34 q8 2 12 12 q4 -24 14 -26 q12 36 36 48Z",
            phase.Pigment, 2.5f);
    });

    /// <summary>
    /// The wash ends 23 short of the edge, and the glow, whose radius is half the canvas, softens
    /// the rest.
    /// </summary>
    public static readonly Picture Sleep =
        Brush.Paint(256, 256, b => b.Wash(Svg.Blob(128, 128, 105, 105), Palette.Ink, 1, 12).Glow(128, 128, 128, Palette.Ink));

    /// <summary>
    /// Night and day differ only in the three colours, for sky, ink and snow, so the view through a
    /// window keeps its shapes when one replaces the other.
    /// </summary>
    public static readonly Picture Night = Outside(Color.Hex(0x59677F), Color.Hex(0x252C3B), Color.Hex(0xA6B1CA));

    public static readonly Picture Day = Outside(Palette.Paper, Palette.Slate, Palette.Snow);

    // What the little window over the bed looks out on, to the west of the same shore: the sea at its sill, and a pine on the near
    // shore against the darkest peak.
    public static readonly Picture WestNight = Brush.Paint(280, 240, b => b.Place(Night, 634, 25, 988));

    /// <summary>
    /// The same numbers as WestNight, so that the two views match. The wide picture is enlarged by
    /// 988 / 700, about 1.41, and set so that its x 351 to 549 and y 332 to 502 fill the canvas.
    /// Moving the pine or the sea in Outside moves them here too.
    /// </summary>
    public static readonly Picture WestDay = Brush.Paint(280, 240, b => b.Place(Day, 634, 25, 988));

    private const string Tongues = "M100 330 C20 330 14 260 30 220 Q40 196 36 166 Q60 190 64 212 C56 120 116 90 108 8 "
        + "C150 70 126 130 136 190 Q144 150 168 126 C156 200 200 240 174 292 Q154 330 100 330Z";

    /// <summary>
    /// Used for both the body and the shade over it, so the two share one edge. A constant can
    /// stand below the field that uses it, since it does not wait for the static fields to be set.
    /// </summary>
    private const string FishBody = "M48 36 C62 90 82 150 76 216 Q70 262 48 282 Q24 262 20 216 C14 150 34 90 48 36Z";

    // Peaks across the water behind the window, and the unlit lighthouse beyond the door.
    private static Picture Outside(Color sky, Color ink, Color snow) => Brush.Paint(1600, 700, b =>
    {
        // The seven clouds are spaced about 267 apart across the full width, the first and last
        // centred on the edges, so the sky has no bare end.
        b.Fill(Svg.Box(0, 0, 1600, 700), sky)
            .Repeat(7, t => b.Wash(Svg.Blob(t * 1600, b.Any(120, 250), 220, 34, (int)(t * 9)), ink, 0.22f, 22));
        // The four faint peaks come first and the two dark ones last, so that the nearer stand in
        // front of the farther.
        foreach (var (x, top, width, strength) in new (float, float, float, float)[]
            { (250, 290, 150, 0.35f), (560, 270, 130, 0.35f), (900, 300, 190, 0.3f), (1380, 310, 160, 0.3f), (410, 315, 110, 0.7f),
                (1225, 345, 120, 0.8f) })
        {
            // The summit is left of the middle and the right shoulder falls more gently. For (410,
            // 315, 110) the line runs from (300, 450) over (393.5, 315) to (520, 450).
            var peak = Svg.Through((x - width, 450), (x - width * 0.5f, top + 60), (x - width * 0.15f, top), (x + width * 0.2f, top + 14),
                (x + width * 0.45f, top + 70), (x + width, 450));
            // The outline is closed with Z only for the fill; the stroke stays open, so no line is
            // drawn along the foot. The fade ends at 445, just above the base, and the peak melts
            // into the water.
            b.Fade(peak + "Z", ink, (x, top), (x, 445), strength).Stroke(peak, 3, ink.WithAlpha(strength), 0.4f);
        }

        // The lighthouse stands on the peak at 1225, whose top is 345, and its foot at 350
        // overlaps it. The sea starts at 440, over the feet of the peaks, and so must follow them.
        // The pine's trunk and bough come after the sea, being on the near shore.
        b.Body("M1200 350 L1204 282 H1220 L1225 352Z", snow, 1.5f)
            .Fill("M1194 284 H1230 L1220 277 V266 H1229 L1212 252 L1195 266 H1204 V277Z", ink)
            .Hatch(Svg.Box(0, 440, 1600, 110), 130, 0, 50, 2.5f, ink.WithAlpha(0.5f)).Hatch(Svg.Box(0, 440, 1600, 110), 60, -6, 30, 3, snow)
            .Stroke("M330 560 Q370 420 440 372 T560 310", 15, ink, 0.3f, press: Pressure.Taper)
            .Stroke("M410 396 Q480 400 560 386", 6, ink, press: Pressure.Taper);
        foreach (var (x, y) in new[] { (470, 348), (520, 326), (566, 312), (500, 396), (552, 386), (436, 366) })
        {
            // Snow is laid 22 above the middle of each tuft and after it, so that it rests on the
            // needles.
            b.Needles(x, y, 30, ink).Wash(Svg.Blob(x, y - 22, 22, 5, x), snow, 0.9f, 1);
        }
    });
}
