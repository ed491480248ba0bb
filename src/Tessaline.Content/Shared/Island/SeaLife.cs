/*
 * Paints a gust and a fish once, as pictures that all their props share, and puts each on a card
 * moved by functions of time. The prop's state picks the motion, and the cards are hidden outside
 * the states that show them.
 */
namespace Tessaline.Content;

/// <summary>Small signs of wind and life over the water.</summary>
public static class SeaLife
{
    public static readonly Picture Gust = Brush.Paint(600, 150, b => b
        .Stroke("M10 100 C140 60 260 120 420 84 C500 64 500 16 458 18 C426 22 432 60 462 52", 4.5f, Palette.Slate, 0.45f,
            press: Pressure.Swell)
        .Stroke("M110 126 C240 96 380 140 590 96", 3, Palette.Slate, 0.5f, press: Pressure.Swell));

    public static readonly Picture Fish = Brush.Paint(200, 100, b => b
        .Leaf(52, 52, 205, 48, 20, Palette.Vermilion).Leaf(52, 52, 150, 46, 18, Palette.Vermilion)
        .Leaf(126, 32, 205, 42, 14, Palette.Vermilion)
        .Body("M44 52 C90 16 160 20 192 54 C156 82 90 78 44 52Z", Palette.PaleGold, 3.5f)
        .Fade("M44 52 C90 16 160 20 192 54Z", Palette.Vermilion, (120, 24), (120, 56))
        .Repeat(5, t => b.Stroke(Svg.Bow(88 + 64 * t, 36, 0, 30, -0.25f), 2, Palette.Bark))
        .Dot(172, 48, 4));

    extension(Entity parent)
    {
        /// <summary>A line of wind that blows toward +x, again and again.</summary>
        public WindStripe AddWindStripe(Vector3 at, float length)
        {
            const float Seconds = 5;
            // The gust goes from half the length before its place to half the length beyond it, so
            // at is the middle of its path.
            var blowing = Motion.Moving("Gust", t => new((t / Seconds - 0.5f) * length, 0, 0))
                + Motion.Fading("Gust", t => 0.7f * Ease.Pulse(t / Seconds));
            // The picture is 600 by 150, hence a quarter of the length. The shift by at.X sets
            // stripes at different x out of step: at x = 10 it is 3.7 seconds.
            return parent.Prop<WindStripe>("WindStripe", at, body => body.AddCard("Gust", new(Gust,
                length / 4)
            { Facing = Facing.Upright }))
                .Pose(WindStripe.State.VisibleLoop, blowing.Repeating(Seconds, at.X * 0.37f) + Motion.FadeIn(Motion.Body, 0, 2))
                .Otherwise(Pose.Hidden);
        }

        public SmallFish AddLeapingFish(Vector3 at)
        {
            // The height is a parabola from -0.2 up to 3.6 * 0.25 - 0.2 = 0.7 at half time and
            // down again, while the fish tips from 70 degrees through level to -70.
            var leap = Motion.Moving("Fish", t => new(t - 0.5f, 3.6f * t * (1 - t) - 0.2f, 0))
                + Motion.Turning("Fish", t => new(0, 0, 70 - 140 * t));
            var fish = parent.Prop<SmallFish>("SmallFish", at, body => body.Add<CardGroup>().Entity.AddCard("Fish", new(Fish, 0.26f)));
            // The splash comes at 0.9 of the one-second leap, when the fish is still 0.12 above
            // its place and falling.
            return fish.Pose(SmallFish.State.HiddenIdle, Pose.Hidden)
                .Plays(SmallFish.State.SplashingTransition, 1, leap)
                .Cue(SmallFish.State.SplashingTransition, 0.9f, () =>
                    Resources.SpawnFXOneShotBehavior(FXOneShotBehaviorType.WaterSplashingFishing, fish.Entity));
        }
    }
}
