namespace Tessaline.Content.Voyage;

/// <summary>The brushwork of the voyage: the flying fish, the eels, the clouds and the skies of the flight.</summary>
public static class VoyageArt
{
    /// <summary>The storm's ink, and the dark wash of the skies that it brings.</summary>
    public static readonly Color StormInk = Palette.Ink.Mix(Palette.Indigo, 0.25f);

    /// <summary>The flying fish's own gold, which no other fish of the sea wears: its wings are known by it at a glance.</summary>
    public static readonly Color FlyingFishWing = Palette.Lamplight.Mix(Palette.PaleGold, 0.25f);

    // A flying fish in the air, seen from the side: a slim blue back over a silver belly, the long tail's lower lobe longer, and its
    // great gold wings spread wide, one swept up and back, the far one down, each ribbed in vermilion to its tip.
    public static readonly Picture FlyingFish = FlyingFishWith(FlyingFishWing, FlyingFishWing.Mix(Palette.Ochre, 0.3f), Palette.Vermilion, Palette.Seal);

    /// <summary>
    /// A flying fish that rides with the turtle, its wings washed silver and ribbed in ink: one of her company now, where the gold
    /// ones over the sea are still to be caught.
    /// </summary>
    public static readonly Picture RidingFish = FlyingFishWith(Palette.Snow.Mix(Palette.Indigo, 0.2f), Palette.Stone.Mix(Palette.Indigo, 0.2f),
        Palette.Indigo.Mix(Palette.Ink, 0.4f), Palette.Ink);

    private static Picture FlyingFishWith(Color wing, Color farWing, Color ribs, Color edge) => Brush.Paint(420, 260, b => b
        .Leaf(250, 150, 152, 200, 62, farWing.WithAlpha(0.8f), bend: 0.18f)
        .Repeat(4, t => b.Stroke(Svg.Ray(250, 150, 144 + 20 * t, 170 - 20 * Abs(t - 0.5f)), 2, ribs.WithAlpha(0.55f), press: Pressure.Taper))
        .Leaf(46, 138, 196, 64, 22, Palette.Indigo).Leaf(50, 146, 158, 96, 26, Palette.Indigo)
        .Leaf(140, 156, 170, 80, 26, wing.WithAlpha(0.75f))
        .Body("M40 142 C110 108 250 104 360 128 C380 134 392 140 398 146 C380 158 250 178 120 170 C80 166 56 156 40 142Z",
            Palette.Snow.Mix(Palette.Stone, 0.25f), 3.5f)
        .Fade("M40 142 C110 108 250 104 398 146Z", Palette.Indigo.Mix(Palette.Ink, 0.15f), (200, 110), (200, 148), 0.9f)
        .Stroke("M90 150 C180 158 290 152 380 144", 2.5f, Palette.Snow.WithAlpha(0.8f))
        .Leaf(248, 130, -150, 220, 84, wing.WithAlpha(0.9f), bend: -0.15f)
        .Repeat(5, t => b.Stroke(Svg.Ray(248, 130, -166 + 30 * t, 200 - 30 * Abs(t - 0.5f), -0.12f), 2.5f, ribs.WithAlpha(0.7f),
            press: Pressure.Taper))
        .Stroke(Svg.Ray(248, 130, -150, 214, -0.15f), 3, edge.WithAlpha(0.8f), press: Pressure.Taper)
        .Dot(358, 136, 8, Palette.Snow).Dot(360, 136, 5, Palette.Ink));

    // A flying fish's fin cutting the water: the gold of its wings, ribbed in vermilion as they are, edged in ink and lit along its
    // leading edge, with foam at its foot. Dark as the shoal's backs, it was taken for one of them, and the shoal was touched for it.
    public static readonly Picture FishFin = Brush.Paint(220, 150, b => b
        .Body("M30 120 C50 70 100 30 160 18 C150 58 160 98 190 120Z", FlyingFishWing, 5)
        .Fade("M30 120 C50 70 100 30 160 18 C150 58 160 98 190 120Z", FlyingFishWing.Mix(Palette.Ochre, 0.5f), (120, 40), (120, 120), 0.6f)
        .Repeat(4, t => b.Stroke(Svg.Ray(60 + 90 * t, 116, -45 - 39 * t, 106 - 31 * t), 3, Palette.Vermilion.WithAlpha(0.7f), press: Pressure.Taper))
        .Stroke("M36 114 C56 70 104 34 156 22", 6, Palette.Snow.WithAlpha(0.9f), press: Pressure.Taper)
        .Wash(Svg.Blob(110, 126, 104, 18, seed: 2), Palette.Snow, 0.95f, soft: 8)
        .Repeat(5, t => b.Dot(30 + 160 * t, 108 - 14 * Sin(t * 7), 4 + 2 * Sin(t * 3), Palette.Snow)));

    // The shoal gathered under the surface, seen low across the water: a dark stir of sea, round backs rolling in it, a few of the
    // sea's own fish leaping clear, dark and with their fins folded, and foam where they fall. It is the one dark thing on the pale
    // sea, so that a stranger sees at once when the fish are there to be called. No fin stands up from it: its own fins, bobbing
    // with it, were touched for the fins of the flying fish. The water line is at a fifth of its height from the bottom.
    public static readonly Picture Shoal = Brush.Paint(900, 300, b => b
        .Wash(Svg.Blob(450, 212, 430, 38, seed: 4, unevenness: 0.3f), Palette.Indigo.Mix(Palette.Ink, 0.35f), 0.7f, soft: 22)
        .Wash(Svg.Blob(440, 214, 320, 22, seed: 9), Palette.Indigo.Mix(Palette.Ink, 0.55f), 0.6f, soft: 12)
        .Repeat(7, t =>
        {
            var (x, y, size) = (90 + 720 * t + 30 * Sin(t * 11), 214 + 8 * Sin(t * 7 + 1), 0.9f + 0.35f * Sin(t * 5 + 2));
            var turn = t * 13 % 2 < 1 ? 1 : -1;
            b.Stroke(Svg.Bow(x - 50 * size * turn, y + 4, 100 * size * turn, 0, 0.5f * turn), 18 * size, Palette.Ink.Mix(Palette.Indigo, 0.3f), 0.1f,
                    press: Pressure.Swell)
                .Splatter(x + 54 * size * turn, y + 2, 24 * size, 7, Palette.Snow, 6);
        })
        .Repeat(3, t => b.At(230 + 440 * t, 100 + 40 * Sin(t * 4), fish => fish
            .Body("M-60 0 C-30 -18 30 -20 60 0 C30 14 -30 14 -60 0Z", Palette.Ink.Mix(Palette.Indigo, 0.35f), 3)
            .Leaf(-56, 0, 156, 26, 12, Palette.Ink.Mix(Palette.Indigo, 0.3f)).Leaf(-56, 0, 204, 26, 12, Palette.Ink.Mix(Palette.Indigo, 0.3f))
            .Leaf(10, -12, 188, 30, 7, Palette.Ink.Mix(Palette.Indigo, 0.2f))
            .Dot(44, -3, 4, Palette.Snow), turn: -28 + 56 * (t * 5 % 2 < 1 ? 0 : 1), scale: 0.8f + 0.2f * t, mirror: t > 0.4f))
        .Repeat(9, t => b.Stroke(Svg.Bow(40 + 800 * t, 238 + 6 * Sin(t * 9), 70, -3, 0.2f), 5, Palette.Snow.WithAlpha(0.95f), press: Pressure.Taper))
        .Repeat(6, t => b.Stroke(Svg.Bow(100 + 680 * t, 186 + 8 * Sin(t * 5), 80, 2, 0.15f), 3, Palette.Slate.WithAlpha(0.5f), press: Pressure.Taper)));

    /// <summary>The middle of an eel's body, from its head on the right to the tip of its tail.</summary>
    private static readonly (float X, float Y)[] EelLine = [(744, 96), (694, 70), (616, 78), (534, 136), (452, 182), (368, 166),
        (294, 108), (216, 82), (138, 110), (68, 150), (24, 164)];

    /// <summary>A line along the eel, so far below its middle at the head and closing in on it toward the narrow tail.</summary>
    private static string EelSpine(float lower, int from = 0, int to = 11) =>
        Svg.Through([.. EelLine[from..to].Select(point => (point.X, point.Y + lower * (0.12f + 0.88f * point.X / 742)))]);

    // Full at the head and running down to a point at the tail, as an eel's body does, and rounded where the head begins.
    private static float EelGirth(float t) => MathF.Min(1, 0.55f + 6 * t) * (1 - 0.9f * MathF.Pow(t, 1.5f));

    /// <summary>
    /// A flying eel as one long wave of the brush: a jade back over a pale belly, a fin running down the back, ink along its lower
    /// edge, a gill and a bright eye, and a broad gleam of light along its shoulder that still shows when the eel is far off in its
    /// cloud, so that it reads as an eel even half hidden in mist.
    /// </summary>
    public static readonly Picture Eel = EelWith(Palette.Jade.Mix(Palette.Ochre, 0.2f), Palette.Jade.Mix(Palette.Ink, 0.4f),
        Palette.PaleGold.Mix(Palette.Snow, 0.4f), Palette.Jade.Mix(Palette.Ink, 0.5f));

    /// <summary>An eel freed from its cloud, washed silver as one of the turtle's company, as the caught flying fish are.</summary>
    public static readonly Picture CompanionEel = EelWith(Palette.Snow.Mix(Palette.Indigo, 0.22f), Palette.Stone.Mix(Palette.Indigo, 0.3f),
        Palette.Snow, Palette.Indigo.Mix(Palette.Ink, 0.4f));

    /// <summary>An eel risen out of the line beside the turtle, lit gold like the lamp of the jar that it wakes.</summary>
    public static readonly Picture RisenEel = EelWith(Palette.Lamplight.Mix(Palette.PaleGold, 0.3f), Palette.Ochre.Mix(Palette.Vermilion, 0.25f),
        Palette.PaleGold.Mix(Palette.Snow, 0.5f), Palette.Vermilion.Mix(Palette.Ink, 0.3f));

    private static Picture EelWith(Color back, Color shade, Color belly, Color fin) => Brush.Paint(800, 240, b => b
        .Stroke(EelSpine(-44, to: 9), 8, fin.WithAlpha(0.6f), 0.2f, press: Pressure.Swell)
        .Stroke(EelSpine(0), 86, back, 0.1f, press: EelGirth)
        .Stroke(EelSpine(-18, to: 10), 34, shade.WithAlpha(0.9f), 0.25f, press: EelGirth)
        .Stroke(EelSpine(20, to: 10), 26, belly.WithAlpha(0.9f), 0.15f, press: EelGirth)
        .Stroke(EelSpine(-38, to: 10), 4, Palette.Ink.WithAlpha(0.6f), press: Pressure.Taper)
        .Stroke(EelSpine(38, to: 10), 5, Palette.Ink.WithAlpha(0.75f), press: Pressure.Taper)
        .Stroke(EelSpine(-12, 1, 7), 12, Palette.Snow.WithAlpha(0.95f), 0.1f, press: Pressure.Swell)
        .Stroke(EelSpine(-14, 1, 4), 5, Color.White, 0.05f, press: Pressure.Swell)
        .Stroke("M672 58 C656 78 656 104 672 126", 5, Palette.Ink.WithAlpha(0.7f))
        .Dot(720, 86, 12, Palette.Ink).Dot(724, 82, 4.5f, Palette.Snow));

    public static readonly Picture Cloud = Brush.Paint(900, 420, b => b
        .Wash(Svg.Blob(450, 250, 380, 130, seed: 3), Palette.Paper, 0.95f, soft: 30)
        .Wash(Svg.Blob(330, 200, 190, 120, seed: 5), Color.White, 0.9f, soft: 25)
        .Wash(Svg.Blob(560, 190, 210, 130, seed: 7), Color.White, 0.9f, soft: 25)
        .Stroke("M90 300 C150 260 220 270 260 230 C300 180 380 150 440 180 C480 120 580 110 630 170 C700 160 780 200 800 270",
            4, Palette.Slate.WithAlpha(0.7f), press: Pressure.Swell)
        .Stroke(Svg.Spiral(440, 196, 8, 40, 0, 300), 3, Palette.Slate.WithAlpha(0.6f))
        .Stroke(Svg.Spiral(630, 180, 8, 34, 0, 300), 3, Palette.Slate.WithAlpha(0.6f))
        .Stroke("M120 330 C300 360 600 350 820 310", 3, Palette.Slate.WithAlpha(0.4f), press: Pressure.Taper));

    public static readonly Picture Puff = Brush.Paint(400, 300, b => b
        .Wash(Svg.Blob(200, 160, 160, 100, seed: 2), Color.White, 0.95f, soft: 25)
        .Stroke(Svg.Spiral(200, 150, 6, 46, 30, 320), 3, Palette.Slate.WithAlpha(0.6f))
        .Stroke("M60 200 C120 240 280 240 340 190", 3, Palette.Slate.WithAlpha(0.5f), press: Pressure.Swell));

    /// <summary>A wide wash of sky that darkens toward its top, for the storm's lateral and black skies.</summary>
    public static Picture DarkSky(int seed) => Brush.Paint(1600, 700, b => b
        .Wash(Svg.Blob(800, 340, 540, 200, seed: seed, unevenness: 0.35f), StormInk, 0.8f, soft: 150)
        .Wash(Svg.Blob(680, 280, 330, 130, seed: seed + 3), StormInk.Mix(Palette.Ink, 0.5f), 0.6f, soft: 90)
        .Repeat(6, t => b.Stroke(Svg.Bow(200 + 1200 * t, 420 - 120 * t, 260, 40, 0.4f), 6, Palette.Ink.WithAlpha(0.35f), press: Pressure.Swell)), seed);

    /// <summary>A pale wash of morning sky with a few long streaks of cloud.</summary>
    public static Picture FairSky(Color tint, int seed) => Brush.Paint(1600, 700, b => b
        .Wash(Svg.Blob(800, 360, 540, 200, seed: seed, unevenness: 0.3f), tint, 0.55f, soft: 160)
        .Repeat(5, t => b.Stroke(Svg.Bow(150 + 260 * t, 300 + 70 * t, 600, -20, 0.15f), 3, Palette.Slate.WithAlpha(0.3f), press: Pressure.Swell)), seed);

    // The winter star as light laid on wet paper: a wide warm bloom, a paler heart that melts into it with no edge to it, long
    // tapering rays crossed by shorter ones, and a dry ring of its light about it.
    public static readonly Picture WinterStar = Brush.Paint(400, 400, b => b
        .Glow(200, 200, 196, Palette.Lamplight.WithAlpha(0.5f))
        .Glow(200, 200, 120, Palette.PaleGold.Mix(Palette.Lamplight, 0.3f).WithAlpha(0.6f))
        .Stroke(Svg.Circle(200, 200, 104), 2, Palette.PaleGold.WithAlpha(0.35f), dry: 0.7f, press: Pressure.Swell)
        .Repeat(6, t => b.Stroke(Svg.Ray(200, 200, 90 + t * 300, 150), 5, Palette.PaleGold.Mix(Palette.Snow, 0.4f).WithAlpha(0.6f), dry: 0.4f,
            press: Pressure.Taper))
        .Repeat(12, t => b.Stroke(Svg.Ray(200, 200, 15 + t * 330, 60 + 30 * (t * 11 % 2)), 2.5f, Palette.Lamplight.WithAlpha(0.5f), dry: 0.5f,
            press: Pressure.Taper))
        .Glow(200, 200, 56, Palette.Snow.Mix(Palette.PaleGold, 0.2f).WithAlpha(0.95f))
        .Glow(200, 200, 26, Color.White));

    // The star's light as it breaks over the night: light alone, with no paper in it and no rim, a warm bloom that is strongest about
    // the star and thins to nothing far out. Laid over the night, it lets the river of the sky and its stars show through while it
    // grows, so that the light is seen to open in the sky itself and the morning behind it to come up through that light.
    public static readonly Picture Dawn = Brush.Paint(512, 512, b => b
        .Glow(256, 256, 256, Palette.Lamplight.Mix(Palette.Snow, 0.2f).WithAlpha(0.55f))
        .Glow(226, 240, 170, Palette.PaleGold.Mix(Palette.Snow, 0.3f).WithAlpha(0.35f))
        .Glow(290, 270, 160, Palette.Lamplight.Mix(Palette.Blossom, 0.25f).WithAlpha(0.3f))
        .Glow(256, 256, 110, Palette.Snow.Mix(Palette.PaleGold, 0.25f).WithAlpha(0.75f)));

    // The night above the sky, and the light that follows it: each a round of wash with a soft rim, so that it can spread out from
    // its middle as ink does on wet paper. The night is ink laid in three washes, deepest overhead, with the river of the sky running
    // through it in a pale wet band thick with small stars, a few larger ones each in a haze of its own, and a faint warmth where the
    // winter star is about to rise. Under it lie long banks of cloud in the dark, their tops just touched by that warmth: the same
    // banks that the star's light will find and gild.
    public static readonly Picture Cosmos = Brush.Paint(1600, 900, sheet => sheet.Oval(800, 450, 800, 450, RoundOfWash, b =>
    {
        var (night, deep, river) = (Palette.Ink.Mix(Palette.Indigo, 0.2f), Palette.Ink.Mix(Palette.Indigo, 0.08f), Palette.Indigo.Mix(Palette.Paper, 0.45f));
        b.Wash(Svg.Blob(800, 450, 900, 560, seed: 5, unevenness: 0.12f), night, 1, soft: 60)
            .Fade(Svg.Blob(800, 450, 880, 540, seed: 5, unevenness: 0.12f), deep, (800, 40), (800, 520), 0.8f, soft: 80)
            .Wash(Svg.Blob(420, 300, 360, 180, seed: 3, unevenness: 0.4f), Palette.Indigo.Mix(Palette.Ink, 0.45f), 0.35f, soft: 140)
            .Wash(Svg.Blob(1220, 260, 320, 160, seed: 7, unevenness: 0.4f), Palette.Indigo.Mix(Palette.Ink, 0.5f), 0.3f, soft: 140)
            // The river of the sky, from low on the left up over the star to the right, in two wet washes and a dust of stars.
            .Stroke(Svg.Plot(16, u => (140 + 1320 * u, 700 - 520 * u + 60 * Sin(u * 5))), 260, river.WithAlpha(0.16f), dry: 0, wet: 1, press: Pressure.Swell)
            .Stroke(Svg.Plot(16, u => (200 + 1200 * u, 690 - 500 * u + 50 * Sin(u * 5 + 0.4f))), 110, river.WithAlpha(0.2f), dry: 0, wet: 1,
                press: Pressure.Swell)
            .Repeat(160, _ =>
            {
                var u = b.Any(0, 1);
                var (x, y) = (140 + 1320 * u + b.Any(-120, 120), 700 - 520 * u + 60 * Sin(u * 5) + b.Any(-90, 90));
                b.Dot(x, y, b.Any(0.8f, 1.8f), Palette.Snow.Mix(Palette.Indigo, 0.2f).WithAlpha(b.Any(0.35f, 0.8f)));
            })
            .Repeat(70, _ => b.Dot(b.Any(120, 1480), b.Any(70, 600), b.Any(1, 2.6f), Palette.Snow.WithAlpha(b.Any(0.45f, 0.9f))))
            .Repeat(11, t =>
            {
                var (x, y) = (160 + 1280 * t + b.Any(-50, 50), 110 + 380 * Abs(Sin(t * 9 + 1)) + b.Any(-30, 30));
                b.Glow(x, y, b.Any(14, 24), Palette.PaleGold.Mix(Palette.Snow, 0.5f).WithAlpha(0.35f)).Dot(x, y, b.Any(2.4f, 3.6f), Palette.Snow);
            })
            // Where the winter star will rise: a warmth in the ink before any light.
            .Glow(800, 410, 300, Palette.Lamplight.Mix(Palette.Ochre, 0.4f).WithAlpha(0.16f))
            .Glow(800, 410, 120, Palette.PaleGold.WithAlpha(0.14f));
        // Banks of cloud asleep in the dark, nearer and darker toward the foot, their billows pale along the top in the starlight.
        b.Repeat(3, t =>
        {
            var (y, reach, tall) = (580 + 95 * t, 560 + 140 * t, 46 + 26 * t);
            var body = Palette.Slate.Mix(Palette.Indigo, 0.45f).Mix(Palette.Ink, 0.15f + 0.25f * t);
            var lit = Palette.Indigo.Mix(Palette.Paper, 0.4f).Mix(Palette.PaleGold, 0.3f - 0.1f * t);
            b.Wash(Svg.Blob(800 + 80 * Sin(t * 4), y + tall * 0.45f, reach, tall * 0.6f, seed: 21 + (int)(t * 4), unevenness: 0.4f), body, 0.55f, soft: 26)
                .Repeat(8, k =>
                {
                    var (x, high) = (800 + (k - 0.5f) * reach * 1.6f + b.Any(-30, 30), tall * b.Any(0.8f, 1.25f) * (1 - 0.5f * Abs(k - 0.5f)));
                    var billow = Svg.Blob(x, y - high * 0.3f, high * b.Any(1.3f, 1.8f) * (1 + t * 0.3f), high * 0.75f, seed: (int)(k * 130 + t * 40),
                        unevenness: 0.3f);
                    b.Wash(billow, body, 0.85f, soft: 10 + 6 * t)
                        .Fade(billow, lit, (x, y - high), (x, y - high * 0.3f), 0.5f - 0.12f * t, soft: 8);
                });
        });
    }), seed: 13);

    /// <summary>
    /// How far out the round of the night, and of the light after it, is whole before its rim begins to soften into the paper. They
    /// spread out from a drop, and each of their washes reaches past the edge of the sheet: cut off square there, the growing night
    /// showed the frame of its card in the light of the heights.
    /// </summary>
    private const float RoundOfWash = 0.8f;

    /// <summary>Laid over the grey ink of a far range, it sinks the range into the night as a deeper ink.</summary>
    public static readonly Color NightRange = new(0.42f, 0.47f, 0.57f);

    /// <summary>The mist of the night heights: the dark of the cloud banks asleep under the stars.</summary>
    public static readonly Color NightMist = Palette.Slate.Mix(Palette.Indigo, 0.45f).Mix(Palette.Ink, 0.45f);

    /// <summary>The colour of the morning the star's light opens on: a young green, warmed, that the spring island wears.</summary>
    private static readonly Color SpringMorning = Palette.Jade.Mix(Palette.PaleGold, 0.4f).Mix(Palette.Paper, 0.3f);

    /// <summary>The cool green in the shadow of a cloud low in the morning, where the light falls toward the spring below.</summary>
    private static readonly Color SpringShade = Palette.Jade.Mix(Palette.Slate, 0.2f).Mix(Palette.Paper, 0.35f);

    // The star's light covers the night whole: a wash alone let the dark through it in a muddy brown wherever its glow was thin.
    // It is the sky of the morning beyond: gold about the star, paling to a blush of blossom above, and below it the light turns
    // to the young green of the spring that it leads to. Far green hills lie low in it, and the banks of cloud before them are
    // heaped at three depths, each lit along its crown, shadowed beneath in a wash that deepens to green and drawn round in a dry
    // line, nearer and greener toward the foot, so that the eye looks down through them into the spring and not at a bare page.
    // The light falls through it all in long rays.
    public static readonly Picture WhiteCosmos = Brush.Paint(1600, 900, sheet => sheet.Oval(800, 450, 800, 450, RoundOfWash, b =>
    {
        b.Fill(Svg.Blob(800, 450, 740, 400, seed: 8, unevenness: 0.12f), Palette.Paper)
            .Wash(Svg.Blob(800, 450, 900, 560, seed: 8, unevenness: 0.12f), Palette.Paper, 1, soft: 60)
            .Fade(Svg.Blob(800, 450, 900, 560, seed: 8, unevenness: 0.12f), SpringMorning, (800, 900), (800, 400), 0.85f, soft: 40)
            .Wash(Svg.Blob(800, 860, 880, 220, seed: 6, unevenness: 0.3f), SpringMorning.Mix(Palette.Jade, 0.2f), 0.6f, soft: 90)
            .Wash(Svg.Blob(330, 170, 380, 150, seed: 2), Palette.Blossom.Mix(Palette.Paper, 0.55f), 0.35f, soft: 120)
            .Wash(Svg.Blob(1280, 200, 360, 140, seed: 5), Palette.Blossom.Mix(Palette.Paper, 0.6f), 0.3f, soft: 120)
            .Glow(800, 380, 600, Palette.Lamplight.WithAlpha(0.36f))
            .Glow(800, 380, 300, Palette.PaleGold.Mix(Palette.Lamplight, 0.4f).WithAlpha(0.45f))
            // Below the star its gold goes over into the green it falls toward.
            .Wash(Svg.Blob(800, 640, 820, 180, seed: 17, unevenness: 0.25f), SpringMorning, 0.45f, soft: 120);
        // The far hills of the spring, two ranges of low round heads in green washes, gold where the light finds their tops and
        // melting downward into the cloud.
        b.Repeat(2, t =>
        {
            var (foot, tall) = (560 + 40 * t, 70 - 22 * t);
            var green = Palette.Jade.Mix(Palette.PaleGold, 0.35f - 0.15f * t).Mix(Palette.Paper, 0.5f - 0.18f * t);
            var hills = Svg.Plot(40, u => (60 + 1480 * u, foot - tall * (0.45f + 0.55f * Abs(Sin(u * (7 + 3 * t) + t * 2))) * (1 - 0.6f * Abs(u - 0.5f))))
                + $" L1540 {foot + 60} L60 {foot + 60}Z";
            b.Fade(hills, green, (800, foot - tall), (800, foot + 50), 0.7f, soft: 10)
                .Fade(hills, Palette.PaleGold.Mix(Palette.Snow, 0.3f), (800, foot - tall * 1.1f), (800, foot - tall * 0.4f), 0.35f, soft: 6);
        });
        // Banks at three depths before the hills, the nearest lowest, largest and greenest in its shade.
        b.Repeat(3, t =>
        {
            var (y, reach, tall) = (590 + 100 * t, 660 + 120 * t, 40 + 26 * t);
            var shade = CloudShade.Mix(SpringShade, 0.35f + 0.35f * t).Mix(Palette.Slate, 0.2f + 0.1f * t);
            var deep = shade.Mix(Palette.Jade.Mix(Palette.Slate, 0.45f), 0.3f + 0.4f * t);
            var lit = Palette.Snow.Mix(Palette.PaleGold, 0.3f - 0.1f * t);
            b.Wash(Svg.Blob(800 + 60 * Sin(t * 5), y + tall * 0.5f, reach, tall * 0.8f, seed: 11 + (int)(t * 4), unevenness: 0.4f),
                shade, 0.6f + 0.2f * t, soft: 20 + 10 * t);
            b.Repeat(9, k =>
            {
                var (x, high) = (120 + 1360 * k + b.Any(-40, 40), tall * b.Any(0.8f, 1.3f) * (1 - 0.35f * Abs(k - 0.5f)));
                var (wide, top) = (high * b.Any(1.6f, 2.2f) * (1 + 0.3f * t), y - high * 0.4f);
                var billow = Svg.Blob(x, top, wide, high * 0.7f, seed: (int)(k * 17 + t * 50), unevenness: 0.3f);
                b.Wash(billow, lit, 0.9f, soft: 8 + 4 * t)
                    .Fade(billow, shade, (x, top + high * 0.7f), (x, top - high * 0.1f), 0.9f, soft: 6)
                    .Fade(billow, deep, (x, top + high * 0.7f), (x, top + high * 0.15f), 0.7f, soft: 6)
                    .Stroke(Svg.Plot(12, u => (x + Cos((200 + 140 * u) * Maths.Radians) * wide * 0.92f, top + Sin((200 + 140 * u) * Maths.Radians) * high * 0.62f)),
                        2 + 1.5f * t, Palette.Slate.Mix(Palette.Ochre, 0.3f).WithAlpha(0.45f + 0.15f * t), dry: 0.55f, press: Pressure.Swell);
                if (t > 0.4f && k * 9 % 2 < 1)
                {
                    b.Stroke(Svg.Spiral(x - wide * 0.25f, top - high * 0.05f, 4, 10 + 8 * t, 20, 300), 2, Palette.Slate.WithAlpha(0.45f), dry: 0.4f);
                }
            });
        });
        b.Repeat(9, t => b.Stroke(Svg.Ray(800, 380, 58 + t * 64, 720), 60 + 70 * Abs(Sin(t * 7)), Palette.PaleGold.Mix(Palette.Snow, 0.3f).WithAlpha(0.15f),
                dry: 0.2f, press: Pressure.Taper))
            .Stroke("M220 660 Q560 636 820 650 M880 740 Q1160 718 1400 732 M300 830 Q640 812 1000 826", 2.5f, Palette.Jade.Mix(Palette.Ochre, 0.4f).WithAlpha(0.3f),
                dry: 0.5f, press: Pressure.Swell);
    }), seed: 9);

    // The star's light falling down through the morning in long soft shafts, widening as they fall and fading out before they end.
    // They are gold where they leave the star and turn to the spring's green as they near the ground that they light.
    public static readonly Picture Shafts = Brush.Paint(1200, 1000, b => b.Repeat(7, t =>
    {
        var (x, angle, width) = (600 + 40 * (t - 0.5f), 66 + t * 48, 70 + 60 * Abs(Sin(t * 9)));
        var (across, down) = (Cos(angle * Maths.Radians), Sin(angle * Maths.Radians));
        b.Stroke(Svg.Ray(x, 0, angle, 980), width, Palette.PaleGold.Mix(Palette.Snow, 0.35f).WithAlpha(0.24f), dry: 0.15f,
                press: u => Pow(u, 0.6f) * (1 - Pow(u, 3)))
            .Stroke(Svg.Ray(x + across * 440, down * 440, angle, 540), width * 1.4f, SpringMorning.Mix(Palette.Snow, 0.2f).WithAlpha(0.2f), dry: 0.1f,
                press: u => Pow(u, 0.8f) * (1 - Pow(u, 2)));
    }));

    /// <summary>
    /// A bank of cloud in the star's light: billows heaped along a level foot, bright and gold along their crowns, shadowed under in
    /// a wash deep enough that each billow has a lit side and a dark one, and soft at both ends so that it lies in the sky without an
    /// edge. The lower it lies, the more of the spring's green its shadow holds: at a spring of 0 it is all the blossom's warmth, at
    /// 1 the cool green under it, deepening toward the foot, where the eye looks down through it to the spring.
    /// </summary>
    public static Picture LitBank(int seed, float spring) => Brush.Paint(1600, 420, b =>
    {
        var shade = CloudShade.Mix(SpringShade, 0.25f + 0.75f * spring).Mix(Palette.Jade.Mix(Palette.Slate, 0.5f), 0.2f + 0.15f * spring);
        var deep = shade.Mix(Palette.Jade.Mix(Palette.Slate, 0.4f), 0.3f + 0.5f * spring);
        // The shadow under the billows stops short of the sheet's ends, however unevenly it is laid: it ran past them and was cut off
        // there in a straight line.
        b.Wash(Svg.Blob(800, 292, 580, 52, seed: seed, unevenness: 0.3f), deep, 0.9f, soft: 34)
            .Repeat(11, t =>
            {
                var (x, tall) = (240 + 1120 * t + b.Any(-40, 40), (110 + b.Any(0, 90)) * (1 - 0.7f * Abs(t - 0.5f)));
                var (middle, top) = (x - tall * 0.1f, 300 - tall * 0.55f);
                var billow = Svg.Blob(middle, top, tall * 0.95f, tall * 0.6f, seed: seed + (int)(t * 31), unevenness: 0.25f);
                b.Wash(Svg.Blob(x + tall * 0.15f, 300 - tall * 0.2f, tall * 1.1f, tall * 0.5f, seed: seed + (int)(t * 13)), shade, 0.85f, soft: 18)
                    .Wash(billow, Palette.Snow.Mix(Palette.PaleGold, 0.2f), 0.9f, soft: 12)
                    .Fade(billow, shade, (x, top + tall * 0.3f), (x, top - tall * 0.45f), 0.85f, soft: 12)
                    .Fade(billow, deep, (x, top + tall * 0.6f), (x, top - tall * 0.05f), 0.75f, soft: 10)
                    .Stroke(Svg.Plot(12, u => (middle + Cos((210 + 120 * u) * Maths.Radians) * tall * 0.9f,
                            top + Sin((210 + 120 * u) * Maths.Radians) * tall * 0.55f)), 1.5f, Palette.Lamplight.Mix(Palette.PaleGold, 0.4f).WithAlpha(0.45f),
                        dry: 0.6f, press: Pressure.Swell)
                    // The brush goes round the billow's head in a dry grey line, and curls into it here and there, as the clouds of
                    // the flight below are drawn.
                    .Stroke(Svg.Plot(12, u => (middle + Cos((200 + 140 * u) * Maths.Radians) * tall * 0.97f,
                            top + Sin((200 + 140 * u) * Maths.Radians) * tall * 0.62f)), 2.5f, Palette.Slate.Mix(Palette.Ochre, 0.25f).WithAlpha(0.5f),
                        dry: 0.55f, press: Pressure.Swell);
                if (t * 11 % 3 < 1)
                {
                    b.Stroke(Svg.Spiral(middle - tall * 0.3f, top - tall * 0.05f, 5, tall * 0.16f, 30, 300), 2.5f, Palette.Slate.WithAlpha(0.45f), dry: 0.4f);
                }
            });
    }, seed);

    /// <summary>The warm shadow under a cloud in the morning light.</summary>
    private static readonly Color CloudShade = Palette.Blossom.Mix(Palette.Ochre, 0.35f).Mix(Palette.Slate, 0.3f).Mix(Palette.Paper, 0.45f);

    // Cranes flying ahead in a long line, small against the morning: each two bowed strokes for its wings and a dot for its head.
    public static readonly Picture Skein = Brush.Paint(900, 300, b => b.Repeat(9, t =>
    {
        var (x, y, size) = (80 + t * 760, 200 - 150 * t + 40 * Sin(t * 9), 26 + 14 * Sin(t * 5 + 1));
        b.Stroke(Svg.Bow(x - size, y - size * 0.2f, size, size * 0.3f, 0.35f), 4, Palette.Ink.WithAlpha(0.75f), press: Pressure.Taper)
            .Stroke(Svg.Bow(x + size * 0.9f, y - size * 0.35f, -size * 0.9f, size * 0.45f, -0.35f), 4, Palette.Ink.WithAlpha(0.75f),
                press: Pressure.Taper)
            .Dot(x + size * 0.12f, y + size * 0.06f, 3.5f, Palette.Ink);
    }));

    // Sunlight falling through a gap in the heights, in long pale rays. They rise out of nothing a little inside the top of the sheet
    // and widen as they fall: begun at its edge, at their full width, they were cut off there in a straight line across the light.
    public static readonly Picture Rays = Brush.Paint(1200, 800, b => b.Repeat(7, t =>
        b.Stroke(Svg.Ray(600, 50, 60 + t * 60, 740), 90 + 40 * Sin(t * 7), Palette.PaleGold.WithAlpha(0.16f),
            press: u => Pow(u, 0.45f) * (1 - Pow(u, 2.5f)))));

    public static readonly Picture YellowGlow = Brush.Paint(1200, 600, b => b
        .Wash(Svg.Blob(600, 300, 400, 170, seed: 11), Palette.PaleGold, 0.7f, soft: 130)
        .Glow(600, 320, 260, Palette.Lamplight.WithAlpha(0.6f)));

    // A lotus pad seen from above: a round leaf with its notch, a darker wash toward the rim, veins from the middle and a bead of water.
    public static readonly Picture LotusLeaf = Brush.Paint(400, 320, b => b
        .Body("M200 160 L372 150 C372 240 300 300 200 300 C96 300 28 240 28 160 C28 76 100 20 200 20 C296 20 364 70 372 132Z",
            Palette.Jade.Mix(Palette.Pine, 0.25f), 3)
        .Fade("M200 160 L372 150 C372 240 300 300 200 300 C96 300 28 240 28 160Z", Palette.Pine, (200, 160), (200, 300), 0.45f)
        .Wash(Svg.Blob(170, 120, 90, 60, seed: 4), Palette.PaleGold, 0.25f, soft: 30)
        .Repeat(9, t => b.Stroke(Svg.Ray(200, 160, 20 + t * 36, 150), 2.5f, Palette.Pine.Mix(Palette.Ink, 0.4f).WithAlpha(0.45f), press: Pressure.Taper))
        .Dot(250, 110, 9, Palette.Snow.WithAlpha(0.85f)));

    // Meadow flowers, white and gold, for the spring island's grass.
    public static readonly IReadOnlyList<Picture> Wildflowers =
    [
        Brush.Paint(96, 96, b => b.Blossom(48, 48, 36, Palette.Snow.Mix(Palette.PaleGold, 0.15f))),
        Brush.Paint(96, 96, b => b.Blossom(48, 48, 36, Palette.PaleGold.Mix(Palette.Ochre, 0.2f))),
    ];

    // An open lotus on its stalk: pointed pink petals in two rows, paler at their feet, round a golden seed head.
    public static readonly Picture LotusFlower = Brush.Paint(300, 360, b => b
        .Stroke("M150 360 C150 300 146 250 150 210", 7, Palette.Jade.Mix(Palette.Pine, 0.3f), press: Pressure.Taper)
        .Leaf(150, 196, -150, 120, 42, Palette.Blossom.Mix(Palette.Snow, 0.25f)).Leaf(150, 196, -30, 120, 42, Palette.Blossom.Mix(Palette.Snow, 0.25f))
        .Leaf(150, 200, -120, 130, 46, Palette.Blossom).Leaf(150, 200, -60, 130, 46, Palette.Blossom)
        .Leaf(150, 204, -90, 140, 50, Palette.Blossom.Mix(Palette.Snow, 0.15f))
        .Fade("M60 200 L240 200 L150 230Z", Color.White, (150, 230), (150, 180), 0.5f)
        .Dot(150, 172, 14, Palette.PaleGold.Mix(Palette.Ochre, 0.3f))
        .Repeat(5, t => b.Stroke(Svg.Bow(96 + 27 * t, 200, 0, -40 - 30 * (1 - Abs(t - 0.5f) * 2), 0.1f), 2, Palette.Seal.WithAlpha(0.35f))));

    public static readonly Picture LotusBud = Brush.Paint(200, 360, b => b
        .Stroke("M100 360 C100 300 96 240 100 190", 6, Palette.Jade, press: Pressure.Taper)
        .Body("M100 40 C150 90 150 170 100 200 C50 170 50 90 100 40Z", Palette.Blossom, 3)
        .Fade("M100 40 C150 90 150 170 100 200Z", Color.White, (100, 60), (100, 190), 0.5f));
}
