/*
 * Holds the brush pictures of the cover and its menu: the title, the opening shore, the maker's
 * mark, the button icons and the soft washes laid behind things. They are static fields, so the
 * first use of one runs the initialisers of them all, and callers share the results. Round icons
 * go through Icon, which gives them a common disc and size, while the other pictures set their own
 * canvas and are drawn in its units from the top left corner.
 */
namespace Tessaline.Content;

public static class CoverArt
{
    /// <summary>
    /// Must stay one open path that ends at (304, 194): the title's last letter appends a further
    /// curve to this string, which carries on from that point as a tail.
    /// </summary>
    private const string E = "M224 178 Q284 168 280 138 Q270 116 244 136 Q214 166 226 204 Q250 236 304 194";
    private const string S = "M376 134 Q338 114 329 146 Q330 164 356 178 Q380 196 358 215 Q334 227 310 206";

    /// <summary>
    /// The paper wash goes first so that the lettering stands clear of whatever lies behind. The
    /// outer At moves everything by (20, 50), so the tail of the last letter ends at x 352 + 614 +
    /// 20 = 986, inside the width of 1040. The blossom takes the place of the dot over the stroke
    /// below it.
    /// </summary>
    public static readonly Picture Title = Brush.Paint(1040, 380, b => b.At(20, 50, b => b
        .Wash(Svg.Ellipse(510, 160, 470, 110), Palette.Paper, 0.8f, soft: 34)
        .Stroke("M24 74 Q150 26 372 40", 30, dry: 0.5f, wet: 0.3f)
        .Stroke("M184 44 Q184 150 142 252", 32, dry: 0.35f, wet: 0.3f)
        .Stroke(E, 17).Stroke(S, 18).At(82, 0, b => b.Stroke(S, 18))
        .Stroke("M558 140 Q518 116 490 164 Q472 212 504 217 Q534 208 554 152", 17)
        .Stroke("M560 126 Q543 190 552 214 Q566 225 590 196", 18)
        .Stroke("M640 30 Q608 140 604 200 Q612 234 650 196", 21, dry: 0.3f)
        .Stroke("M682 128 Q661 190 668 214 Q684 225 708 196", 18)
        .Blossom(692, 86, 19)
        .Stroke("M740 126 Q731 180 721 224", 19)
        .Stroke("M728 184 Q762 120 787 134 Q797 150 787 200 Q792 229 824 196", 17)
        .At(614, 0, b => b.Stroke(E + " Q330 172 352 170", 17, dry: 0.3f))
        .Stroke("M250 272 Q520 246 880 262", 9, Palette.Slate, dry: 0.75f, press: Pressure.Taper)
        .Seal(944, 254, 64)));

    /// <summary>
    /// The leaf that the game opens on, and that the boot's cards lie on: a far shore in mist, and the seal. It is wider than a 21:9
    /// window, so that the mist along its foot runs out past both edges of the screen and no end of it shows.
    /// </summary>
    public static readonly Picture Opening = Brush.Paint(2880, 420, b => b
        .FarRange(1000, 392, 1500, 170, strength: 0.14f).FarRange(2000, 396, 1300, 120, strength: 0.11f)
        .Mountain(800, 410, 640, 230, strength: 0.3f).Mountain(1900, 414, 480, 150, strength: 0.24f)
        .Mist(1440, 416, 3240, 80)
        .Seal(1880, 150, 52));

    /// <summary>The maker's mark: a weather vane in one turn of the brush.</summary>
    public static readonly Picture Maker = Brush.Paint(640, 320, b => b
        .Stroke(Svg.Arc(320, 160, 122, from: 70, sweep: 338), 24, dry: 0.55f, wet: 0.2f)
        .Stroke("M346 226 Q392 286 470 292", 20, dry: 0.5f, press: Pressure.Taper)
        .Stroke("M320 92 V232", 8, press: Pressure.Bone)
        .Stroke("M256 140 L386 128", 7, press: Pressure.Bone)
        .Body("M370 112 L402 126 L373 145Z", Palette.Seal)
        .Leaf(282, 138, 205, 44, 15).Leaf(282, 138, 145, 44, 15)
        .Seal(500, 250, 46, SealMark.Wave));

    /// <summary>
    /// The cups are painted after the band so that they cover its two ends.
    /// </summary>
    public static readonly Picture Headphones = Brush.Paint(300, 260, b => b
        .Stroke(Svg.Arc(150, 146, 96, from: 172, sweep: 196), 15, dry: 0.4f, press: Pressure.Bone)
        .Body(Svg.Ellipse(60, 186, 27, 48), Palette.Slate, outline: 6)
        .Body(Svg.Ellipse(240, 186, 27, 48), Palette.Slate, outline: 6)
        .Repeat(3, t => b.Stroke(Svg.Bow(112, 160 + t * 50, 76, 0, 0.14f), 5, Palette.Indigo)));

    /// <summary>
    /// One stroke draws the whole book: from the top of the spine round the left page, round the
    /// right page, and at last down the spine with V34.
    /// </summary>
    public static readonly Picture Chapters = Icon(b => b
        .Stroke("M0 -26 Q-20 -38 -44 -30 V28 Q-20 20 0 34 Q20 20 44 28 V-30 Q20 -38 0 -26 V34", 6, press: Pressure.Even)
        .Line("M-32 -14 l20 2 M-32 2 l20 2 M12 -12 l20 -2", 3.5f).Seal(22, 8, 16));

    public static readonly Picture Achievements = Icon(b => b
        .Stroke("M-44 38 Q-10 16 6 -10 L40 -36", 8, press: Pressure.Taper).Blossom(-10, -4, 24).Blossom(28, 14, 17));

    /// <summary>
    /// Each knob must share its y with a rail, at -26, 0 or 26; only its x is free.
    /// </summary>
    public static readonly Picture Settings = Icon(b => b
        .Stroke("M-40 -26 H40 M-40 0 H40 M-40 26 H40", 5, press: Pressure.Bone).Dot(-16, -26, 10).Dot(20, 0, 10, Palette.Seal)
        .Dot(-4, 26, 10));

    public static readonly Picture Credits = Icon(b => b
        .Stroke("M38 -42 L-6 8", 9, Palette.Timber, press: Pressure.Even).Leaf(0, 1, 131, 52, 22)
        .Stroke("M-24 42 Q6 32 40 38", 5, dry: 0.5f));

    public static readonly Picture Quit = Icon(b => b
        .Body("M10 -40 A40 40 0 1 0 38 18 A34 34 0 0 1 10 -40Z", Palette.Slate, outline: 4).Dot(28, -18, 4, Palette.Seal));

    /// <summary>
    /// Back and Forward are the same stroke with the sign of x turned, so change them together.
    /// </summary>
    public static readonly Picture Back = Icon(b => b.Stroke("M16 -34 L-22 0 L16 34", 12, press: Pressure.Bone));
    public static readonly Picture Forward = Icon(b => b.Stroke("M-16 -34 L22 0 L-16 34", 12, press: Pressure.Bone));
    public static readonly Picture Box = Brush.Paint(84, 84, b => b.Outline(Svg.Box(12, 12, 60, 60), 6));
    /// <summary>
    /// The canvas is larger than that of Box, which leaves the tick room to sweep out past the
    /// square's corner.
    /// </summary>
    public static readonly Picture Tick = Brush.Paint(110, 110, b => b.Stroke("M30 52 L50 80 Q68 40 102 14", 13, Palette.Seal));

    /// <summary>A bank of mist at the foot of the cover, for the small buttons to stand in.</summary>
    public static readonly Picture FootMist = Brush.Paint(2000, 300, b => b
        .Repeat(4, t => b.Wash(Svg.Ellipse(1000, 290, 860 - t * 110, 150 - t * 60), Style.Sheet, 0.7f, soft: 36)));

    /// <summary>
    /// The wash spans x 100 to 540, which leaves 100 units on either side for its soft edge to fade
    /// out before the picture ends.
    /// </summary>
    public static readonly Picture Veil =
        Brush.Paint(640, 360, b => b.Wash(Svg.Ellipse(320, 170, 220, 200), Palette.Paper, 0.7f, soft: 40));

    /// <summary>
    /// Drawings are laid out around (0, 0) as the middle of the disc, and their strokes keep within
    /// about 44 units of it each way. Changing 132 resizes the disc of every icon, but not the
    /// numbers in their drawings.
    /// </summary>
    private static Picture Icon(Action<Brush> draw) => Style.Disc(132, draw);
}
