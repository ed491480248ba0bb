namespace Tessaline.Content;

/// <summary>Effect objects that many scenes place, ready for their scripts to set off.</summary>
public static class StockEffects
{
    /// <summary>Two golden rings and a shower of sparks, about as wide as the size.</summary>
    public static RewardFeedbackEffect AddReward(this Entity parent, string name = "Reward", Vector3 at = default, float size = 1.2f)
    {
        Emitter sparks = null!;
        var reward = parent.Prop<RewardFeedbackEffect>(name, at, body =>
        {
            body.AddCard("Gleam", new(Specks.Glow, size * 1.3f)
            {
                Color = Palette.Lamplight.WithAlpha(0.6f), Facing = Facing.Eye, Glow = 1,
            });
            sparks = body.AddEmitter("Sparks", Recipes.Sparks(Palette.Lamplight, size / 2) with
            {
                Burst = 30,
                Radius = size / 8,
                Speed = (size, size * 2.6f),
                Life = (1, 1.9f),
                Size = (size * 0.05f, size * 0.14f),
                Gravity = -size / 8,
                Twinkle = 0.4f,
                EndColor = Palette.Ochre,
            });
            var rings = sparks.Entity.AddEmitter("Rings", Recipes.Ring(Palette.Lamplight, size / 2) with
            {
                BurstEvery = 0.25f,
                Duration = 0.3f,
                Life = 1.2f,
            });
            sparks.PlaysOnActivate = rings.PlaysOnActivate = false;
        });
        return reward
            .Pose(RewardFeedbackEffect.State.HiddenIdle, Pose.Hidden)
            .Plays(RewardFeedbackEffect.State.VisibleTransition, 2, Motion.Bloom("Gleam", 0, 0.3f) + Motion.FadeOut("Gleam", 0.4f, 1.6f))
            .Cue(RewardFeedbackEffect.State.VisibleTransition, 0, () => sparks.Play());
    }

    /// <summary>Signs that rise over a head, one after another: bubbles of sleep, unless it is given another picture.</summary>
    public static SleepingEffect AddSleepSigns(
        this Entity parent, string name = "Sleep", Vector3 at = default, float size = 0.2f, Picture? sign = null) =>
        parent.AddSigns(name, at, new(sign ?? Specks.Bubble)
        {
            Burst = 1, BurstEvery = 1.1f, Prewarm = true, Life = 3.3f, Velocity = new(size * 0.4f, size, 0), Wander = size / 4,
            Size = size * 0.35f, Growth = 3, Roll = (-15, 15), Glow = 0.7f,
        });

    /// <summary>Petals that lift off one after another and drift away on the air, turning as they go: a wish for a flower.</summary>
    public static SleepingEffect AddPetalWish(this Entity parent, string name, Vector3 at, float size, Picture petal) =>
        parent.AddSigns(name, at, new(petal)
        {
            Burst = 1, BurstEvery = 0.8f, Prewarm = true, Life = (2.8f, 3.6f), Velocity = new(size * 1.1f, size * 1.9f, 0),
            Wander = size * 1.6f, Size = (size * 0.55f, size * 0.8f), Roll = (0, 360), Spin = (-110, 110), Flutter = 0.9f,
            FadeIn = 0.15f, FadeOut = 0.45f, Glow = 0.5f,
        });

    private static SleepingEffect AddSigns(this Entity parent, string name, Vector3 at, ParticleRecipe signs) =>
        parent.Prop<SleepingEffect>(name, at, body => body.AddEmitter("Signs", signs))
            .Pose(SleepingEffect.State.ActiveLoop, Pose.Rest)
            .Plays(SleepingEffect.State.FadingOutTransition, 0.8f, Motion.FadeOut(Motion.Body, 0, 0.8f))
            .Otherwise(Pose.Hidden);
}
