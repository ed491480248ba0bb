/*
 * Supplies the landscape parts and the basic shaded solid that the paintings chain on a Brush.
 * Mountain is four calls to Summit, and Summit shapes its ridge from noise and runs a Fold down
 * from it at six places. Form is the common way to make a solid object, and Ink gives the strokes
 * their strength, capped at full so that callers may scale it past 1. Later strokes cover earlier
 * ones, so peaks, swells and mist first lay paper over what is behind them, and must be called
 * from far to near.
 */
namespace Tessaline.Content;

/// <summary>What the paintings' landscapes are made of. Everything stands on the point that it is given.</summary>
public static partial class Scenic
{
    /// <summary>Ink thinned with water, from none to full.</summary>
    public static Color Ink(float strength) => Palette.Ink.WithAlpha(Min(1, strength));

    /// <summary>
    /// Mountain relies on that order: a faint guest behind, the tall host next, then two low guests
    /// in front. At the default strength of 0.6 they come out at 0.33, 0.51, 0.6 and 0.6, so the
    /// nearer peaks are darker.
    /// </summary>
    extension(Brush b)
    {
        /// <summary>A host peak and its guests, rising out of mist.</summary>
        public Brush Mountain(float x, float y, float width, float height, Color? color = null, float strength = 0.6f) => b
            .Summit(x - width * 0.22f, y - height * 0.06f, width * 0.5f, height * 0.7f, color, strength * 0.55f)
            .Summit(x + width * 0.03f, y, width * 0.6f, height, color, strength * 0.85f)
            .Summit(x + width * 0.26f, y + height * 0.04f, width * 0.48f, height * 0.52f, color, strength)
            .Summit(x - width * 0.12f, y + height * 0.08f, width * 0.44f, height * 0.44f, color, strength);

        /// <summary>One peak: a wash, folds that run down from its crest, and dots of moss.</summary>
        public Brush Summit(float x, float y, float width, float height, Color? color = null, float strength = 0.6f)
        {
            // Seed and top are drawn once and shared by every call to Ridge below. Drawing them
            // inside Ridge would give each point a different mountain.
            var (seed, top, nib) = (b.Any(0, 99), b.Any(0.4f, 0.6f), 1.6f + height * 0.011f);
            (float X, float Y) Ridge(float t)
            {
                // The distance from the top is measured against the width of its own side, so the
                // rise is 1 at the top and 0 at both feet even when the peak is off centre. With
                // the top at 0.4, t = 0.2 is halfway and rises to about 0.58. Max stops rounding
                // from handing a negative base to Pow, which would give NaN.
                var rise = Pow(Max(0, 1 - Pow(Abs(t - top) / (t < top ? top : 1 - top), 1.6f)), 1.35f);
                // A coarse and a fine layer of noise break the slope. They depend only on t and
                // the seed, so asking again for the same t gives the same point, and the folds,
                // crest line and moss all land on the silhouette.
                var crags = 0.74f + 0.22f * Noise.At(t * 8, seed) + 0.08f * Noise.At(t * 25, seed);
                return (x + (t - 0.5f) * width, y - height * rise * crags);
            }

            var (shape, ink) = (Svg.Plot(60, Ridge) + "Z", Ink(strength * 1.35f));
            // Both crest strokes start at the top and run down their own side, so the brush
            // presses in the same way from the peak outward.
            string Crest(float to) => Svg.Plot(24, t => Ridge(float.Lerp(top, to, t)));
            // Paper goes on first to hide whatever stands behind the peak, fading out toward the
            // foot so that the base melts into mist. The second layer strengthens the cover: where
            // one would let half through, two let a quarter through. The colour then fades the
            // same way, and the folds are kept inside the shape.
            return b.Fade(shape, Palette.Paper, (x, y - height * 0.5f), (x, y), 1)
                .Fade(shape, Palette.Paper, (x, y - height * 0.5f), (x, y), 1)
                .Fade(shape, color ?? Palette.Slate, (x, y - height * 0.8f), (x, y), strength)
                .Inside(shape, _ => b.Repeat(6,
                    t => Fold(b, Ridge(0.26f + t * 0.48f), (t - 0.45f) * width * 0.3f, height * 0.5f, nib, ink)))
                .Stroke(Crest(0.14f) + Crest(0.87f), nib * 1.3f, ink, dry: 0.4f, press: Pressure.Taper)
                .Repeat(5, _ => b.Moss(Ridge(b.Any(0.28f, 0.72f)), nib * 0.8f, ink));
        }

        /// <summary>A distant range, all wash and no line.</summary>
        public Brush FarRange(float x, float y, float width, float height, Color? color = null, float strength = 0.3f)
        {
            var seed = b.Any(0, 99);
            // The sine brings both ends of the range down to the base line, and Max guards Pow
            // against a sine that rounds to just below zero at the far end. The noise makes the
            // several peaks between.
            float Rise(float t) => Pow(Max(0, Sin(t * PI)), 0.8f) * (0.2f + 0.75f * Noise.At(t * 6, seed) + 0.12f * Noise.At(t * 19, seed));
            var shape = Svg.Plot(50, t => (x + (t - 0.5f) * width, y - height * Rise(t))) + "Z";
            return b.Fade(shape, color ?? Palette.Indigo, (x, y - height * 0.7f), (x, y), strength);
        }

        /// <summary>Bare paper, laid back over what is behind it.</summary>
        public Brush Mist(float x, float y, float width, float height) =>
            b.Wash(Svg.Ellipse(x, y, width / 2, height / 2), Palette.Paper, 0.95f, soft: height * 0.4f);

        /// <summary>A few dots together.</summary>
        public Brush Moss((float X, float Y) at, float size, Color color) =>
            b.Repeat(3, _ => b.Dot(at.X + b.Any(-3, 3) * size, at.Y + b.Any(-1, 1.4f) * size, size * b.Any(0.5f, 1.1f), color));

        /// <summary>A breath of ground for something to stand on.</summary>
        public Brush Bank(float x, float y, float width, Color? color = null) => b
            .Wash(Svg.Ellipse(x, y + 6, width / 2, 20), color ?? Palette.Slate, 0.28f, soft: 18)
            .Repeat(5, t => b.Stroke(Svg.Bow(x - width * b.Any(0.1f, 0.55f), y - 6 + t * 34, width * b.Any(0.35f, 0.65f), b.Any(-6, 6),
                0.02f),
                b.Any(5, 13), Ink(b.Any(0.2f, 0.5f)), dry: 0.75f, press: Pressure.Swell));

        /// <summary>Level strokes over a stretch of water that starts at a top left corner.</summary>
        public Brush Ripples(float left, float top, float width, float height, int count = 18) => b.Repeat(count, t =>
        {
            // A ripple is 10 to 28 percent of the stretch, and its start is chosen from what
            // remains, so it ends within the right edge. With width 640 and length 100 it may
            // start up to 540 from the left.
            var length = b.Any(0.1f, 0.28f) * width;
            var ripple = Svg.Bow(left + b.Any(0, width - length), top + t * height, length, b.Any(-2, 2), b.Any(-0.03f, 0.03f));
            b.Stroke(ripple, 1.8f + 2.2f * t, Palette.Indigo.WithAlpha(b.Any(0.3f, 0.75f)), dry: 0.4f, press: Pressure.Swell);
        });

        /// <summary>A swell combed with lines, whose crest breaks to the left.</summary>
        public Brush Billow(float x, float y, float scale, float strength = 0.8f) => b.At(x, y, _ =>
        {
            const string shape = "M-170 30 Q-70 10 -52 -50 Q-52 -84 -92 -78 Q-60 -132 10 -108 Q80 -70 130 -20 Q170 14 230 30Z";
            // Paper first clears the lines of the water behind from the swell, then the indigo is
            // laid over it. The foam follows the combed lines so that it covers their upper ends.
            b.Fade(shape, Palette.Paper, (0, -40), (0, 30), 1).Fade(shape, Palette.Indigo, (-20, -80), (0, 36), strength)
                .Repeat(7, t => b.Stroke($"M{-60 + t * 20} {-92 - t * 14} C{-10 + t * 50} {-92 - t * 10} {-20 + t * 110} {-10 - t * 20} "
                    + $"{-110 + t * 300} 22", 2.6f, (Palette.Indigo * 0.55f).WithAlpha(strength), dry: 0.3f))
                .Along("M40 -92 Q-40 -140 -96 -76", 12, _ => b.Fill(Svg.Blob(0, 0, 12, 9, b.Chance.Range(0, 99)), Palette.Snow)
                    .Stroke(Svg.Arc(0, 0, b.Any(8, 12), 330, 170), 1.8f, Palette.Indigo * 0.7f))
                .Splatter(-112, -84, 36, 12, Palette.Indigo.WithAlpha(0.7f));
        }, scale: scale);

        /// <summary>The moon is left bare, and the sky is washed in around it.</summary>
        public Brush Moon(float x, float y, float radius, float strength = 0.4f) => b
            .Wash(Svg.Blob(x, y, radius * 2, radius * 1.5f, (int)x), Palette.Indigo.Mix(Palette.Slate, 0.5f), strength, soft: radius * 0.8f)
            .Fill(Svg.Circle(x, y, radius), Palette.Snow)
            .Fade(Svg.Circle(x, y, radius), Palette.PaleGold, (x, y + radius), (x, y - radius), 0.5f);

        /// <summary>A tiled roof with upturned eaves.</summary>
        public Brush Eaves(float x, float y, float width) => b.At(x, y, _ =>
        {
            // The roof is drawn 200 wide around the origin and scaled by width / 200, so its line
            // thickness belongs to that size. The point given is the middle of the lower edge.
            const string roof = "M-100 -16 Q-62 -12 -44 -46 H44 Q62 -12 100 -16 Q84 2 60 0 H-60 Q-84 2 -100 -16Z";
            // The rows of tiles spread from 84 across at the ridge to about 146 at the eaves: the
            // outer ones start at 42 from the middle and lean out by 31 more. The outline is drawn
            // again after them because their ends run over the edge.
            b.Body(roof, Palette.Slate).Repeat(15, t => b.Stroke(Svg.Bow(-42 + t * 84, -44, (t - 0.5f) * 62, 42, (0.5f - t) * -0.2f), 2.2f))
                .Outline(roof, 3.5f).Stroke("M-54 -56 Q-46 -45 -36 -46 H36 Q46 -45 54 -56", 6, press: Pressure.Even);
        }, scale: width / 200);

        /// <summary>Birds too far off to name.</summary>
        public Brush Skein(float x, float y, int count, float size = 12) => b.Repeat(count, t => b.At(
            x + t * count * size * 2.2f, y - t * t * size * 4 + b.Any(-1, 1) * size,
            _ => b.Stroke("M0 0 Q-5 -8 -13 -6 M0 0 Q5 -9 13 -9", 2.6f, Ink(0.85f - t * 0.4f), press: Pressure.Taper), b.Any(-15, 15),
                size / 12));

        public Brush Snowfall(float width, float height, int flakes = 70) =>
            b.Scatter(Svg.Box(0, 0, width, height), flakes, _ => b.Dot(0, 0, b.Any(1.2f, 3.4f), Palette.Snow));

        /// <summary>A solid thing: coloured, shaded from one point toward another, and outlined.</summary>
        public Brush Form(string shape, Color color, (float, float) dark, (float, float) pale, float shade = 0.6f, float outline = 3)
        {
            // The shade is a darkened form of the colour itself, half mixed with ink, so a shaded
            // part keeps some of its hue. It is strongest at the dark point and fades toward the
            // pale one, and both are in the same coordinates as the shape.
            b.Body(shape, color).Fade(shape, (color * 0.3f).Mix(Palette.Ink, 0.5f), dark, pale, shade);
            // An outline of zero or less leaves this stroke out, as the lion's curls do by passing
            // 0.
            return outline > 0 ? b.Outline(shape, outline, dry: 0.35f) : b;
        }

        /// <summary>A bright, dark eye.</summary>
        public Brush Eye(float x, float y, float radius) => b
            .Dot(x, y, radius * 1.28f, Palette.Snow.WithAlpha(0.4f)).Dot(x, y, radius)
            .Dot(x - radius * 0.3f, y - radius * 0.35f, radius * 0.3f, Palette.Snow);
    }

    /// <summary>
    /// One fold is a wavering line down the slope with short dry strokes beside it. Summit passes a
    /// negative drift on the left of the peak and a positive one on the right, so folds spread
    /// outward as they fall.
    /// </summary>
    private static void Fold(Brush b, (float X, float Y) from, float drift, float drop, float nib, Color ink)
    {
        // The side is opposite to the drift, so the short strokes turn back in from the fold. The
        // waver grows with the root of t and is nothing at 0, which makes the fold start exactly
        // on the ridge point it was given.
        var (seed, side) = (b.Any(0, 99), drift < 0 ? 1 : -1);
        (float X, float Y) On(float t) => (from.X + drift * t + (Noise.At(t * 5, seed) - 0.5f) * drop * 0.3f * Sqrt(t), from.Y + drop * t);
        var line = Svg.Plot(12, On);
        // A wide pale stroke lies under the thin dark one. Both scale the alpha of the ink passed
        // in, so a faint distant peak gets equally faint folds.
        b.Stroke(line, nib * 7, ink.WithAlpha(ink.A * 0.24f), dry: 0.6f)
            .Stroke(line, nib * 0.8f, ink.WithAlpha(ink.A * 0.55f), 0.6f).Repeat(9, t =>
        {
            // The short strokes start between 10 and 80 percent of the way down, through the same
            // function as the line, so they stay attached to it.
            var (x, y) = On(0.1f + t * 0.7f);
            b.Stroke(Svg.Bow(x, y, side * drop * b.Any(0.04f, 0.16f), drop * b.Any(0.15f, 0.3f), 0.1f), nib * b.Any(0.4f, 1.6f),
                ink.WithAlpha(ink.A * 0.3f), dry: 0.6f);
        });
    }
}
