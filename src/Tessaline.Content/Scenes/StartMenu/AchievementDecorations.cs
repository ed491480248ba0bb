using State = Tessaline.Game.AchievementBehavior.State;

namespace Tessaline.Content;

/// <summary>
/// What stirs over an achievement's picture while it is shown: snow at the winter door, petals over the spring sea, mist in the
/// marsh, the butterfly's light, the stars of the new moon, a swallow over the pasture, the seals of the collection and a letter
/// carried on the wind. Each lies over its leaf of <see cref="AchievementArt"/>, in that leaf's own units.
/// </summary>
public static class AchievementDecorations
{
    private const float LeafWidth = 900, LeafHeight = 600;

    private static readonly Picture Flake = Brush.Paint(24, 24, b => b.Glow(12, 12, 11, Palette.Slate.WithAlpha(0.25f))
        .Dot(12, 12, 4, Palette.Snow));

    private static readonly Picture Petal = Brush.Paint(48, 36, b => b
        .Fill(Svg.Blob(24, 18, 17, 11, 7, 0.15f), Palette.Snow).Wash(Svg.Blob(24, 18, 17, 11, 7, 0.15f), Palette.Blossom, 0.6f));

    private static readonly Picture Mist = Brush.Paint(520, 120, b => b.Wash(Svg.Ellipse(260, 60, 240, 40), Palette.Snow, 0.8f, soft: 30));

    private static readonly Picture Light = Brush.Paint(60, 60, b => b.Glow(30, 30, 28, Palette.Lamplight.WithAlpha(0.8f))
        .Dot(30, 30, 4, Palette.Snow));

    private static readonly Picture Glint = Brush.Paint(70, 70, b => b.Glow(35, 35, 30, Palette.Snow.WithAlpha(0.6f))
        .Fill("M35 12 Q37 33 58 35 Q37 37 35 58 Q33 37 12 35 Q33 33 35 12Z", Palette.Snow));

    private static readonly Picture Bird = Brush.Paint(330, 200, b => b.At(165, 100, Subjects.Swallow));

    private static readonly Picture SealGlow = Brush.Paint(120, 120, b => b.Glow(60, 60, 56, Palette.Seal.WithAlpha(0.55f)));

    /// <summary>Adds the decoration of the achievement at this place of <see cref="AchievementArt.All"/>, over a picture this wide.</summary>
    public static AchievementBehavior Add(Entity over, int place, float width)
    {
        var motes = place switch
        {
            // Snow falls past the door.
            0 => Scatter(14, (x, y, i) => new Mote(Flake, new(90 + x * 0.8f, 24), 1 + i % 3 * 0.3f,
                part => Drifting(part, new(y * 0.2f - 60, -550), period: 9 + i % 4, phase: x / LeafWidth))),

            // Blossom drifts down to the boat.
            1 => Scatter(8, (x, y, i) => new Mote(Petal, new(40 + x * 0.6f, 30 + y * 0.2f), 1,
                part => Drifting(part, new(180, -440), period: 11 + i % 3, phase: y / LeafHeight, spin: 40))),

            // Mist slides over the marsh.
            2 => Scatter(4, (_, _, i) => new Mote(Mist, new(190, 380 + i * 44), 0.6f - i * 0.08f,
                part => Drifting(part, new(520, -10), period: 26 - i * 3, phase: i * 0.27f, sway: 6))),

            // The butterfly's light rises.
            3 => Scatter(9, (x, _, i) => new Mote(Light, new(250 + x * 0.3f, 440), 0.5f + i % 3 * 0.25f,
                part => Drifting(part, new(40, -360), period: 7 + i % 3, phase: x / LeafWidth, sway: 18))),

            // The stars of the new moon come and go.
            4 => Scatter(9, (x, y, i) => new Mote(Glint, new(60 + x * 0.87f, 40 + y * 0.4f), 0.5f + i % 2 * 0.3f,
                part => Motion.Pulse(part, 0.1f, period: 2.6f + i % 4 * 0.7f, phase: y / LeafHeight))),

            // A swallow crosses over the pasture, the way it faces.
            5 => [new Mote(Bird, new(800, 230), 0.38f, part => Drifting(part, new(-540, 70), period: 9, phase: 0, sway: 30))],

            // The seals of the collection warm one after another.
            6 => [.. Enumerable.Range(0, 7).Select(i => new Mote(SealGlow, new(270 + i * 60, 530), 1,
                part => Motion.Pulse(part, 0, period: 7, phase: i / 7f)))],

            // The letter rides the wind, and petals with it.
            _ => Scatter(7, (x, y, i) => new Mote(Petal, new(50, 100 + y * 0.4f), 0.8f + i % 2 * 0.3f,
                part => Drifting(part, new(780, -160), period: 10 + i % 3, phase: x / LeafWidth, spin: 60, sway: 24))),
        };

        var leaf = over.AddRect("Leaf", LeafWidth, LeafHeight).Scaled(width / LeafWidth);
        var decoration = leaf.Prop<AchievementBehavior>($"Decoration{place}", default, body =>
        {
            foreach (var (mote, i) in motes.Select((mote, i) => (mote, i)))
            {
                body.AddImage(Name(i), mote.Picture, mote.Picture.Width * mote.Size, mote.Picture.Height * mote.Size)
                    .Pinned(Anchor.Center, mote.At.X - LeafWidth / 2, LeafHeight / 2 - mote.At.Y);
            }
        });

        var stirring = Motion.Each(motes, (mote, i) => mote.Stir(Name(i)));
        return decoration
            .Pose(State.HiddenIdle, Pose.Hidden)
            .Plays(State.AppearingTransition, 1.2f, Motion.FadeIn(Motion.Body, 0, 1.2f) + stirring)
            .Pose(State.SteadyLoop, stirring)
            .Plays(State.DiseappearingTransition, 0.8f, Motion.FadeOut(Motion.Body, 0, 0.8f) + stirring);
    }

    private static string Name(int index) => $"Mote{index}";

    /// <summary>Places of a fixed scatter over the leaf, the same at every run.</summary>
    private static List<Mote> Scatter(int count, Func<float, float, int, Mote> each) => [.. Enumerable.Range(0, count).Select(i =>
        each(LeafWidth * Fraction(i * 0.618034f + 0.13f), LeafHeight * Fraction(i * 0.754877f + 0.41f), i))];

    private static float Fraction(float value) => value - MathF.Floor(value);

    /// <summary>Goes the whole way again and again, swaying, and fades in at the start and out at the end, so that it never pops.</summary>
    private static Motion Drifting(string part, Vector2 travel, float period, float phase, float sway = 12, float spin = 0) =>
        (Motion.Moving(part, t => new(travel.X * t / period + sway * MathF.Sin(t * 1.7f), travel.Y * t / period, 0))
        + Motion.Fading(part, t => MathF.Min(1, 4 * MathF.Sin(MathF.PI * t / period)))
        + Motion.Turning(part, t => new(0, 0, spin * MathF.Sin(t * 0.9f)))).Repeating(period, phase);

    /// <summary>One small picture, where it starts on the leaf, its size and how it moves.</summary>
    private sealed record Mote(Picture Picture, Vector2 At, float Size, Func<string, Motion> Stir);
}
