namespace Tessaline.Content;

/// <summary>What the paintings' landscapes are made of. Everything stands on the point that it is given.</summary>
public static class Scenic
{
    extension(Brush b)
    {
        /// <summary>A host peak and its two guests, rising out of mist.</summary>
        public Brush Mountain(float x, float y, float width, float height, Color? color = null, float strength = 0.6f) => b
            .Summit(x - width * 0.27f, y, width * 0.55f, height * 0.62f, color, strength * 0.55f)
            .Summit(x + width * 0.28f, y, width * 0.5f, height * 0.48f, color, strength * 0.7f)
            .Summit(x, y, width * 0.62f, height, color, strength);

        public Brush Summit(float x, float y, float width, float height, Color? color = null, float strength = 0.6f)
        {
            var (seed, top) = (b.Any(0, 99), b.Any(0.42f, 0.58f));
            (float X, float Y) Ridge(float t)
            {
                var rise = 1 - Pow(Abs(t - top) / (t < top ? top : 1 - top), 1.15f);
                return (x + (t - 0.5f) * width, y - height * rise * (0.72f + 0.2f * Noise.At(t * 7, seed) + 0.12f * Noise.At(t * 21, seed)));
            }

            string Stretch(float from, float to) => Svg.Plot(24, t => Ridge(float.Lerp(from, to, t)));
            var (shape, ink) = (Svg.Plot(60, Ridge) + "Z", Palette.Ink.WithAlpha(Min(1, strength * 1.3f)));
            b.Fade(shape, Palette.Paper, (x, y - height * 0.6f), (x, y), 1).Fade(shape, color ?? Palette.Slate, (x, y - height), (x, y), strength);
            b.Inside(shape, b => b.Repeat(9, t =>
            {
                var (fromX, fromY) = Ridge(b.Any(0.22f, 0.78f));
                var fold = Svg.Bow(fromX, fromY + b.Any(0, 0.12f) * height, (fromX - x) * 0.5f + b.Any(-14, 14), height * b.Any(0.2f, 0.42f), b.Any(-0.2f, 0.2f));
                b.Stroke(fold, height * b.Any(0.012f, 0.035f), ink.WithAlpha(ink.A * 0.6f), dry: 0.7f, press: Pressure.Taper);
            }));
            return b.Stroke(Stretch(top, 0.14f), height * 0.016f + 1, ink, dry: 0.45f, press: Pressure.Taper)
                .Stroke(Stretch(top, 0.88f), height * 0.012f + 1, ink, dry: 0.5f, press: Pressure.Taper)
                .Repeat(8, _ => b.At(0, 0, b => Moss(b, Ridge(b.Any(0.3f, 0.7f)), height * 0.011f + 1, ink)));
        }

        /// <summary>Level strokes over a stretch of water that starts at a top left corner.</summary>
        public Brush Ripples(float left, float top, float width, float height, int count = 18) => b.Repeat(count, t =>
        {
            var length = b.Any(0.1f, 0.28f) * width;
            var ripple = Svg.Bow(left + b.Any(0, width - length), top + t * height, length, b.Any(-2, 2), b.Any(-0.03f, 0.03f));
            b.Stroke(ripple, 2 + 2.5f * t, Palette.Indigo.WithAlpha(b.Any(0.35f, 0.8f)), dry: 0.5f, press: Pressure.Swell);
        });

        public Brush PineTree(float x, float y, float height, float lean = 1) => b.At(x, y, b =>
        {
            b.Stroke("M0 0 Q14 -60 -2 -120 Q6 -180 44 -220 Q58 -250 50 -284", 22, Palette.Bark, dry: 0.45f, press: Pressure.Taper);
            foreach (var (fromX, fromY, toX, toY) in new[] { (2, -110, 112, -128), (6, -160, -74, -176), (34, -210, 130, -214), (48, -238, -26, -248), (50, -270, 64, -292) })
            {
                b.Stroke(Svg.Bow(fromX, fromY, toX - fromX, toY - fromY, 0.14f), 8, Palette.Bark, press: Pressure.Taper)
                    .Wash(Svg.Blob(toX, toY - 10, 54, 17, seed: toX), Palette.Pine, 0.55f, soft: 3)
                    .Repeat(5, t => b.Needles(toX + (t - 0.5f) * 78, toY + b.Any(-8, 3), 23));
            }
        }, scale: height / 300, mirror: lean < 0);

        /// <summary>An old branch with twigs along it, in flower if it is given blossoms.</summary>
        public Brush Bough(string path, float width, int blossoms = 0, Color? color = null) => b
            .Stroke(path, width, dry: 0.55f, wet: 0.2f, press: Pressure.Taper)
            .Along(path, 7, b =>
            {
                var (angle, length) = (b.Any(35, 70) * (b.Any(0, 1) < 0.55f ? -1 : 1), width * b.Any(2, 4.4f));
                b.Stroke(Svg.Ray(0, 0, angle, length, b.Any(-0.15f, 0.15f)), width * 0.22f, dry: 0.2f, press: Pressure.Taper);
                for (var flower = 0; flower < blossoms / 7; flower++)
                {
                    var (x, y) = Svg.Polar(0, 0, length * b.Any(0.25f, 1), angle + b.Any(-12, 12));
                    b.Blossom(x, y, width * b.Any(0.36f, 0.56f), color);
                }
            });

        /// <summary>Dry grass along a level line.</summary>
        public Brush Tufts(float left, float y, float width, int count, float height = 44) => b.Repeat(count, _ =>
        {
            var (x, foot) = (left + b.Any(0, width), y + b.Any(-12, 12));
            b.Repeat(4, t => b.Leaf(x + t * 9, foot, -120 + t * 60 + b.Any(-8, 8), height * b.Any(0.6f, 1.2f), 3.5f, Palette.Ink.WithAlpha(b.Any(0.4f, 0.9f))));
        });

        public Brush Snowfall(float width, float height, int flakes = 70) =>
            b.Scatter(Svg.Box(0, 0, width, height), flakes, b => b.Dot(0, 0, b.Any(1.5f, 4), Palette.Snow));
    }

    private static void Moss(Brush b, (float X, float Y) at, float size, Color ink) => b.Dot(at.X, at.Y, size * b.Any(0.7f, 1.3f), ink);
}
