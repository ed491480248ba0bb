using static Tessaline.Content.Geometry;

namespace Tessaline.Content.Lake;

// The fisherman's white tiger's claw, lost in a flower bed, and the pictures that the frozen lake holds of the year gone by.
public static partial class LakeScene
{
    private const string Claw = "Claw";

    /// <summary>A long, pale claw bound with a red cord, as old fishermen keep them for luck.</summary>
    private static readonly Picture ClawPicture = Brush.Paint(220, 300, b => b
        .Body("M70 40 C150 60 190 150 160 270 C150 230 120 150 60 90 Z", Palette.PaleGold.Mix(Palette.Snow, 0.55f), 3.5f)
        .Stroke("M80 60 C140 90 160 160 150 240", 2.5f, Palette.Stone.WithAlpha(0.6f))
        .Stroke("M40 45 C60 20 90 25 95 55", 6, Palette.Seal)
        .Stroke("M55 40 L35 10", 4, Palette.Seal).Stroke("M75 38 L85 8", 4, Palette.Seal));

    private static Vector3 ClawOnTheIce => Hole + new Vector3(-0.75f, 0.04f, -0.35f);

    private static void AddClaw(Entity root, LakeScenario story)
    {
        // Deep in the bush, under the reach of a touch, so that the touch finds the bed.
        var bush = ForsythiaBedPlace - Up * 0.4f;
        var raised = Pose.Move(Claw, y: 0.9f) + Pose.Turn(Claw, roll: 160);
        var blow = Pose.Move(Claw, y: 0.05f) + Pose.Turn(Claw, roll: 200);
        TigerClaw Made(string name, bool mirrored)
        {
            var claw = root.Prop<TigerClaw>(name, ClawOnTheIce, body => body.AddChild(Claw)
                .AddCard("Picture", new(ClawPicture, 0.62f) { Pivot = new(0.5f, 0.1f), Facing = Facing.Upright }));
            if (mirrored) claw.Entity.LocalScale = new(1, -1, 1);
            var inTheBush = Pose.Move(Claw, bush - ClawOnTheIce) + Pose.Scale(Claw, 0.6f);
            var held = Pose.Move(Claw, y: 0.8f);
            claw.Pose(TigerClaw.State.HiddenIdle, Pose.Hidden)
                .Pose(TigerClaw.State.HiddenInBushIdle, inTheBush + Pose.Fade(Claw, 0.0f))
                .Keys(TigerClaw.State.DiscoveredTransition, (0, inTheBush), (0.6f, inTheBush + Pose.Move(Claw, y: 1.2f)), (2.4f, held))
                .Pose(TigerClaw.State.DiscoveredStoryLoop, held + Motion.Bob(Claw, 0.06f, 2.5f))
                .Plays(TigerClaw.State.DiscoveredStoryToReadyTransition, 2.4f, held.Between(2.4f, 0))
                .Pose([TigerClaw.State.SteadyLoop, TigerClaw.State.LockedLoop], Motion.Rattle(Claw, 0.8f))
                .Plays(TigerClaw.State.UseTransition, 0.8f, Motion.Sway(Claw, 14, 0.3f).DyingAway(0.8f))
                .Plays(TigerClaw.State.PreparingTransition, 1.4f, raised.Between(0, 1.4f))
                .Pose([TigerClaw.State.PreparedLoop01, TigerClaw.State.PreparedLoop02, TigerClaw.State.PreparedLoop03],
                    raised + Motion.Bob(Claw, 0.05f, 1.6f));
            foreach (var strike in (TigerClaw.State[])[TigerClaw.State.HittingIceTransition01, TigerClaw.State.HittingIceTransition02,
                TigerClaw.State.HittingIceTransition03])
            {
                claw.Keys(strike, (0, raised), (0.5f, raised + Pose.Move(Claw, y: 0.25f)), (0.7f, blow), (1.4f, blow), (2.2f, raised));
                if (!mirrored) claw.Cue(strike, 0.7f, claw.PlayHitSound);
            }

            return claw.Plays(TigerClaw.State.PreparedToLockedTransition, 1.4f, raised.Between(1.4f, 0))
                .Plays(TigerClaw.State.PreparedToSteadyTransition, 1.4f, raised.Between(1.4f, 0))
                .Pose(TigerClaw.State.LockedInSnowLoop, Pose.Move(Claw, y: -0.05f))
                .Otherwise(Pose.Rest);
        }

        var claw = story.TigerClaw = Made("TigerClaw", mirrored: false)
            .Tappable(0.35f, Up * 0.25f, Claw).UsedFrom(story.BeachCrossway)
            .Variants("Hit", 3, Foley.IceCrack.Louder(2) + Foley.Knock.Softer(3))
            .Sound("Hitting01", Instrument.Bell.Sounding("1").Softer(4))
            .Sound("Hitting02", Instrument.Bell.Sounding("3").Softer(4))
            .Sound("Hitting03", Instrument.Bell.Sounding("5").Softer(3));
        var reflection = Made("TigerClawReflection", mirrored: true);
        (reflection.IsAReflection, reflection.RealClaw) = (true, claw);
        foreach (var card in reflection.Entity.AllInChildren<Card>()) card.Color = Color.White.WithAlpha(0.3f);
    }

    /// <summary>Three pictures in the ice of what the winter has seen: the boat in the storm, the lamp lit again, the butterfly.</summary>
    private static void AddReflections(Entity root, LakeScenario story)
    {
        Picture[] pictures =
        [
            Brush.Paint(360, 240, b => b.Stroke("M20 170 Q180 120 340 170", 6, Palette.Indigo)
                .Body("M110 150 L250 150 L230 175 L130 175 Z", Palette.Timber, 2).Stroke("M180 150 L180 50", 4, Palette.Ink)
                .Wash("M185 60 L250 130 L185 130 Z", Palette.Paper.Mix(Palette.Straw, 0.3f), 0.6f)),
            Brush.Paint(240, 360, b => b.Body("M90 330 L100 120 L140 120 L150 330 Z", Palette.Paper.Mix(Palette.Stone, 0.3f), 2.5f)
                .Body("M80 120 L120 70 L160 120 Z", Palette.Seal, 2).Glow(120, 100, 40, Palette.Lamplight)),
            Brush.Paint(300, 260, b => b.Body("M150 130 C90 40 30 80 70 140 C30 190 110 220 150 140 Z", Palette.PaleGold, 2.5f)
                .Body("M150 130 C210 40 270 80 230 140 C270 190 190 220 150 140 Z", Palette.PaleGold, 2.5f)
                .Stroke("M150 150 L150 100", 5, Palette.Ink)),
        ];
        var look = story.ReflectionLookAtAnchor = root.AddChild("TheReflections", new(-6.4f, 0, 3.2f));
        story.Reflections = [.. pictures.Select((picture, i) =>
        {
            var at = look.Position + new Vector3(-2.2f + 2.2f * i, 0.03f, 0.6f * (i - 1));
            return root.Prop<Reflection>($"Reflection{i + 1}", at, body =>
                    body.AddCard("Picture", new(picture, 1.5f) { Color = Color.White.WithAlpha(0.7f), Pivot = new(0.5f, 0.1f), Facing = Facing.Eye }))
                .Pose(Reflection.State.HiddenIdle, Pose.Hidden)
                .Plays(Reflection.State.AppearingTransition, 2.5f, Motion.FadeIn("Picture", 0.3f * i, 2.5f))
                .Pose(Reflection.State.SteadyLoop, Motion.Pulse("Picture", 0.8f, 3.2f, i))
                .Plays(Reflection.State.DisappearingTransition, 2.5f, Motion.FadeOut("Picture", 0.3f * i, 2.5f));
        })];
    }
}
