using State = Tessaline.Game.Unit.State;

namespace Tessaline.Content;

/// <summary>
/// What the player carries: a sign on a breath of bare paper, so that it reads by day and by night, with a few motes about it.
/// A selected one grows, and a ring is brushed around it.
/// </summary>
internal static class ElementUnits
{
    private const string Body = Motion.Body, Sign = "Sign", Ring = "Ring", Echo = "Echo";

    private static readonly Picture Ground = Brush.Paint(128, 128, b => b.Glow(64, 64, 64, Palette.Snow).Glow(64, 64, 58, Palette.Snow));

    private static readonly Motion Idle = Motion.Bob(Body, 0.012f, 3) + Motion.Sway(Sign, 4, 3.7f) + Motion.Breathe(Sign, 0.04f, 1.9f);

    private static readonly Motion Circled = Pose.Show(Ring) + Motion.Spin(Ring, new(0, 0, -70));

    private static readonly Motion Held = Pose.Scale(Sign, 1.15f) + Circled;

    public static Entity Build(UnitType type)
    {
        var (root, color) = (new Entity($"{type}Unit"), UnitPictures.ColorOf(type));
        var body = root.AddChild(Body);
        var cards = body.AddChild("Cards").Add(new CardGroup { Facing = Facing.Eye }).Entity;
        cards.AddCard("Ground", new(Ground, 0.56f) { Glow = 1, Color = Color.White.Mix(color, 0.12f).WithAlpha(0.85f) });
        cards.AddCard(Ring, new(Specks.Ring, 0.55f) { Glow = 1, Color = color, Order = 1 }).Hidden();
        cards.AddCard(Echo, new(Specks.Ring, 0.55f) { Glow = 1, Color = color, Order = 2 }).Hidden();
        cards.AddCard(Sign, new(UnitPictures.Of(type), 0.33f) { Glow = 1, Order = 3 });
        body.AddEmitter("Motes", Motes(type, color));
        var sparks = root.AddEmitter("Sparks", Recipes.Sparks(color) with { Burst = 16, Radius = 0.1f });
        sparks.PlaysOnActivate = false;
        root.Add(new SphereCollider(0.23f) { Layer = Layers.Use });

        var unit = root.Add(new Unit { Type = type });
        Animate(unit).Cue(State.PositiveFeedbackTransition, 0, sparks.Play);
        UnitSounds.AddTo(unit);
        return root;
    }

    /// <summary>
    /// Draws a unit as another kind, where a factory gives what the rules count as one element and the player sees as a thing of
    /// its own, as the kiosk's plate gives a handful of snow that the kettle takes for its metal.
    /// </summary>
    public static void Dress(Unit unit, Picture sign, Color color)
    {
        var cards = unit.Entity.Part(Body).Part("Cards");
        cards.Part("Ground").Get<Card>()!.Color = Color.White.Mix(color, 0.12f).WithAlpha(0.85f);
        foreach (var ring in (string[])[Ring, Echo]) cards.Part(ring).Get<Card>()!.Color = color;
        cards.Part(Sign).Get<Card>()!.Picture = sign;
    }

    // The rules cut from state to state without a blend, so each clip begins as the one before it ends.
    private static Unit Animate(Unit unit)
    {
        var appearing = Motion.FadeIn(Body, 0, 0.3f) + Motion.Scaling(Sign, t => new(Ease.Overshoot(Min(t / 0.6f, 1)))) + Spreading(0.7f);
        var shaking = Motion.Slide(Sign, new(0.035f, 0, 0), 0.16f) + Motion.Sway(Sign, 14, 0.16f)
            + Pose.Tint(Sign, Color.Grey(0.55f)) + Pose.Scale(Sign, 1.15f);
        var selecting = Pose.Scale(Sign, 1.15f).Between(0, 0.25f, Ease.Overshoot) + Circled + Motion.Breathe(Sign, 0.06f, 1.1f);
        return unit
            .Plays(State.EnablingTransition, 0.7f, appearing)
            .Plays(State.EnablingMobilityTransition, 0.7f, appearing)
            .Pose([State.InitUnit, State.EnabledLoop, State.EnabledLoopTimed, State.MobilityLoopTimed], Idle)
            .Pose(State.WaitingLoopTimed, selecting + Motion.Bloom(Ring, 0, 0.2f, 1.3f))
            .Pose(State.RegulatingLoopTimed, Pose.Rest)
            .Plays(State.ResetFeedbackTransition, 0.3f, Held.Weighted(t => 1 - t / 0.3f) + Motion.FadeOut(Ring, 0, 0.3f))
            .Plays(State.NegativeFeedbackTransition, 0.6f, shaking.DyingAway(0.6f) + Motion.Dissolve(Ring, 0, 0.3f, 0.7f))
            .Pose(State.MovingLoopTimed, Held + Motion.Dissolve(Ring, 0, 0.5f, 0.6f) + Pose.Scale(Sign, 0.87f).Between(0, 0.5f))
            .Pose(State.CombiningTimed, Pose.Rest)
            .Plays(State.PositiveFeedbackTransition, 0.5f, Pose.Scale(Sign, 1.3f).Briefly(0, 0.5f) + Spreading(0.5f))
            .Plays(State.DisablingTransition, 1, Motion.Dissolve(Body, 0, 0.7f, 1.3f) + Motion.FadeOut("Sparks", 0.2f, 0.5f))
            .Pose(State.DisabledTimed, Pose.Hidden + Pose.Hide("Sparks"));
    }

    private static Motion Spreading(float seconds) =>
        Motion.FadeOut(Echo, 0, seconds) + Motion.Scaling(Echo, t => new(0.4f + Ease.Out(Min(t / seconds, 1))));

    private static ParticleRecipe Motes(UnitType type, Color color)
    {
        var motes = new ParticleRecipe(Specks.Blot)
        {
            Rate = 6, Life = (0.9f, 1.5f), Radius = (0.12f, 0.18f), Speed = 0.04f, Wander = 0.02f, Size = (0.012f, 0.028f), Color = color,
            Glow = 1, FadeIn = 0.25f, Space = ParticleSpace.World,
        };
        return type switch
        {
            UnitType.Fire or UnitType.Light => motes with { Picture = Specks.Mote, Size = (0.03f, 0.06f), Gravity = -0.25f },
            UnitType.Metal or UnitType.Snow => motes with { Picture = Specks.Star, Size = (0.03f, 0.07f), Rate = 4 },
            UnitType.Wood or UnitType.WoodLeafTea => motes with
            {
                Picture = Specks.Leaf,
                Size = (0.035f, 0.05f),
                Roll = (0, 360),
                Spin = (-90, 90),
                Rate = 4,
            },
            _ => motes with { Gravity = 0.08f },
        };
    }
}
