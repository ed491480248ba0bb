using static Tessaline.Content.Geometry;

namespace Tessaline.Content.Lake;

// The fisherman's white tiger's claw, lost in a flower bed, and the pictures that the frozen lake holds of the year gone by.
public static partial class LakeScene
{
    private const string Claw = "Claw", Glint = "Glint";

    /// <summary>A long, pale claw bound with a red cord, as old fishermen keep them for luck.</summary>
    private static readonly Picture ClawPicture = Brush.Paint(220, 300, b => b
        .Body("M70 40 C150 60 190 150 160 270 C150 230 120 150 60 90 Z", Palette.PaleGold.Mix(Palette.Snow, 0.55f), 3.5f)
        .Stroke("M80 60 C140 90 160 160 150 240", 2.5f, Palette.Stone.WithAlpha(0.6f))
        .Stroke("M40 45 C60 20 90 25 95 55", 6, Palette.Seal)
        .Stroke("M55 40 L35 10", 4, Palette.Seal).Stroke("M75 38 L85 8", 4, Palette.Seal));

    /// <summary>The low sun caught on the claw's tip: a four-pointed star of warm gold, for snow all round it is as pale as light.</summary>
    private static readonly Picture GlintPicture = Brush.Paint(160, 160, b => b
        .Glow(80, 80, 46, Palette.Lamplight.WithAlpha(0.5f))
        .Body("M80 8 C86 62 98 74 152 80 C98 86 86 98 80 152 C74 98 62 86 8 80 C62 74 74 62 80 8 Z", Palette.PaleGold.Mix(Palette.Ochre, 0.35f), 2)
        .Dot(80, 80, 9, Palette.Snow));

    private static Vector3 ClawOnTheIce => Hole + new Vector3(-0.75f, 0.04f, -0.35f);

    /// <summary>Where the blows land, from where the claw lies: the middle of the ring scratched in the ice, where the hole opens.</summary>
    private static Vector3 Ring => Hole - ClawOnTheIce;

    /// <summary>What each blow leaves in the ice, so that the first two are seen to work: the third opens the hole.</summary>
    private static readonly string[] Cracks = ["Crack1", "Crack2", "Crack3"];

    private static void AddClaw(Entity root, LakeScenario story)
    {
        // Deep in the bush, under the reach of a touch, so that the touch finds the bed.
        var bush = ForsythiaBedPlace - Up * 0.4f;
        var raised = Pose.Move(Claw, Ring.X, 0.9f, Ring.Z) + Pose.Turn(Claw, roll: 160);
        var blow = Pose.Move(Claw, Ring.X, 0.05f, Ring.Z) + Pose.Turn(Claw, roll: 200);
        TigerClaw Made(string name, bool mirrored)
        {
            // The cracks and the chips are the ice's own: the reflection in the water has neither, nor the glint among the buds.
            string[] cracks = mirrored ? [] : Cracks;
            var claw = root.Prop<TigerClaw>(name, ClawOnTheIce, body =>
            {
                body.AddChild(Claw).AddCard("Picture", new(ClawPicture, 0.62f) { Pivot = new(0.5f, 0.1f), Facing = Facing.Upright });
                for (var i = 0; i < cracks.Length; i++) body.AddModel(cracks[i], CracksOfBlow(i), Ring + Up * 0.02f);
                if (mirrored) return;
                var glint = body.AddHalo(Glint, new(Palette.PaleGold.WithAlpha(0.6f), 0.3f) { Reach = 0.7f }, bush - ClawOnTheIce + Up * 0.75f);
                glint.AddCard("Star", new(GlintPicture, 0.3f) { Facing = Facing.Eye });
            });
            if (mirrored) claw.Entity.LocalScale = new(1, -1, 1);
            string[] unseen = mirrored ? [] : [.. cracks, Glint];
            var whole = Pose.Hide(unseen);
            Motion CrackedBy(int blows) => Pose.Hide([.. cracks.Skip(blows), .. unseen.Except(cracks)]);
            var inTheBush = Pose.Move(Claw, bush - ClawOnTheIce) + Pose.Scale(Claw, 0.6f);
            var held = Pose.Move(Claw, y: 0.8f);
            // The fisherman says it is among the buds, and the buds lie on the bank behind the fishing place: the claw's tip catches
            // the low sun there, so that a player who turns to look sees where. It twinkles but never goes out: dimmed almost away, it
            // was lost in the snow for half of each beat, and a player turned to the bed saw only buds.
            var glinting = mirrored ? Pose.Rest : Motion.Pulse(Glint, 0.35f, 2.2f) + Motion.Breathe("Star", 0.35f, 2.2f);
            claw.Pose(TigerClaw.State.HiddenIdle, Pose.Hidden)
                .Pose(TigerClaw.State.HiddenInBushIdle, inTheBush + Pose.Fade(Claw, 0.0f) + Pose.Hide(cracks) + glinting)
                .Keys(TigerClaw.State.DiscoveredTransition, (0, inTheBush + whole), (0.6f, inTheBush + Pose.Move(Claw, y: 1.2f) + whole),
                    (2.4f, held + whole))
                .Pose(TigerClaw.State.DiscoveredStoryLoop, held + Motion.Bob(Claw, 0.06f, 2.5f) + whole)
                .Plays(TigerClaw.State.DiscoveredStoryToReadyTransition, 2.4f, held.Between(2.4f, 0) + whole)
                .Pose([TigerClaw.State.SteadyLoop, TigerClaw.State.LockedLoop], Motion.Rattle(Claw, 0.8f) + whole)
                .Plays(TigerClaw.State.UseTransition, 0.8f, Motion.Sway(Claw, 14, 0.3f).DyingAway(0.8f) + whole)
                .Plays(TigerClaw.State.PreparingTransition, 1.4f, raised.Between(0, 1.4f) + whole);
            TigerClaw.State[] readies = [TigerClaw.State.PreparedLoop01, TigerClaw.State.PreparedLoop02, TigerClaw.State.PreparedLoop03];
            TigerClaw.State[] strikes = [TigerClaw.State.HittingIceTransition01, TigerClaw.State.HittingIceTransition02,
                TigerClaw.State.HittingIceTransition03];
            var chips = mirrored ? null : claw.Entity.AddEmitter("Chips", Recipes.Chips(Specks.Shard, Palette.Snow.Mix(Palette.Indigo, 0.2f), 0.5f) with
            {
                Burst = 18,
                Area = new(0.15f, 0.02f, 0.15f),
            }, Ring + Up * 0.06f);
            if (chips is not null) chips.PlaysOnActivate = false;
            for (var i = 0; i < strikes.Length; i++)
            {
                claw.Pose(readies[i], raised + Motion.Bob(Claw, 0.05f, 1.6f) + CrackedBy(i));
                // The blow lands at 0.7 s: the ice rings, chips fly, and a crack runs out from under the claw.
                var swing = Motion.Through(claw.Entity, Ease.Smooth, (0, raised), (0.5f, raised + Pose.Move(Claw, Ring.X, 1.15f, Ring.Z)), (0.7f, blow),
                    (1.4f, blow), (2.2f, raised));
                var newCrack = cracks.Length > 0 ? Motion.Bloom(cracks[i], 0.7f, 0.95f, 0.4f) : Pose.Rest;
                claw.Plays(strikes[i], 2.2f, swing + CrackedBy(i + 1) + newCrack);
                if (mirrored) continue;
                claw.Cue(strikes[i], 0.7f, claw.PlayHitSound).Cue(strikes[i], 0.7f, chips!.Play);
            }

            // Put back after the third blow, the claw leaves the cracked ice to the hole that opens there.
            return claw.Plays(TigerClaw.State.PreparedToLockedTransition, 1.4f, raised.Between(1.4f, 0) + whole)
                .Plays(TigerClaw.State.PreparedToSteadyTransition, 1.4f, raised.Between(1.4f, 0) + whole)
                .Pose(TigerClaw.State.LockedInSnowLoop, Pose.Move(Claw, y: -0.05f) + whole)
                .Otherwise(whole);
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

    // A star of short cracks at the first blow, longer ones between them at the second, and at the third they run out to the ring.
    private static Mesh CracksOfBlow(int blow)
    {
        var mesh = new Mesh();
        var (rays, reach, turn) = blow switch { 0 => (4, 0.22f, 20f), 1 => (5, 0.34f, 62f), _ => (6, 0.41f, 41f) };
        for (var ray = 0; ray < rays; ray++)
        {
            var angle = (turn + 360f * ray / rays + 17 * Sin(ray * 2.3f + blow)) * PI / 180;
            var (along, across) = (new Vector3(Cos(angle), 0, Sin(angle)), new Vector3(-Sin(angle), 0, Cos(angle)));
            var length = reach * (0.8f + 0.2f * Sin(ray * 1.7f + blow * 3));
            mesh.Line([default, along * length * 0.35f + across * length * 0.06f, along * length * 0.7f - across * length * 0.05f,
                along * length], 0.028f, Palette.Indigo.WithAlpha(0.8f));
        }

        return mesh;
    }

    /// <summary>
    /// Three pictures in the ice of what the winter has seen: the boat in the storm, the lamp lit again, the butterfly. Each lies in
    /// a pool of the dark water under the ice, drawn in full colour and ink with the ice's frost streaked over it, so that it reads
    /// from the shore as something seen down through the ice and not as a pale stain on it.
    /// </summary>
    private static void AddReflections(Entity root, LakeScenario story)
    {
        var deep = Palette.Indigo.Mix(Palette.Ink, 0.3f);
        Picture Under(int width, int height, Action<Brush> picture) => Brush.Paint(width, height, b =>
        {
            b.Wash(Svg.Ellipse(width / 2f, height / 2f, width * 0.34f, height * 0.32f), deep, 0.3f, soft: 18);
            picture(b);
            // The ice over it: a pale streak or two of its frost, lying across the picture as they lie across the lake.
            b.Stroke(Svg.Bow(width * 0.08f, height * 0.64f, width * 0.78f, -height * 0.02f, 0.06f), 5, Palette.Snow.WithAlpha(0.5f), dry: 0.6f)
                .Stroke(Svg.Bow(width * 0.3f, height * 0.36f, width * 0.64f, height * 0.02f, 0.05f), 3.5f, Palette.Snow.WithAlpha(0.4f), dry: 0.6f);
        });

        Picture[] pictures =
        [
            Under(360, 240, b => b.Stroke("M20 170 Q180 120 340 170", 7, Palette.Indigo)
                .Body("M110 150 L250 150 L230 175 L130 175 Z", Palette.Timber, 3).Stroke("M180 150 L180 50", 5, Palette.Ink)
                .Body("M185 60 L250 130 L185 130 Z", Palette.Paper.Mix(Palette.Straw, 0.4f), 2.5f)),
            Under(240, 360, b => b.Body("M90 330 L100 120 L140 120 L150 330 Z", Palette.Paper.Mix(Palette.Stone, 0.15f), 3)
                .Stroke("M96 250 L144 250 M98 190 L142 190", 4, Palette.Ink)
                .Body("M80 120 L120 70 L160 120 Z", Palette.Seal, 2.5f).Glow(120, 100, 44, Palette.Lamplight)),
            Under(300, 260, b => b.Body("M150 130 C90 40 30 80 70 140 C30 190 110 220 150 140 Z", Palette.PaleGold, 3)
                .Body("M150 130 C210 40 270 80 230 140 C270 190 190 220 150 140 Z", Palette.PaleGold, 3)
                .Stroke("M150 150 L150 100", 6, Palette.Ink)),
        ];
        var look = story.ReflectionLookAtAnchor = root.AddChild("TheReflections", new(-6.4f, 0, 3.2f));
        story.Reflections = [.. pictures.Select((picture, i) =>
        {
            var at = look.Position + new Vector3(-2.2f + 2.2f * i, 0.03f, 0.6f * (i - 1));
            return root.Prop<Reflection>($"Reflection{i + 1}", at, body =>
                    body.AddCard("Picture", new(picture, 1.5f) { Color = Color.White.WithAlpha(0.92f), Pivot = new(0.5f, 0.1f), Facing = Facing.Eye }))
                .Pose(Reflection.State.HiddenIdle, Pose.Hidden)
                .Plays(Reflection.State.AppearingTransition, 2.5f, Motion.FadeIn("Picture", 0.3f * i, 2.5f))
                .Pose(Reflection.State.SteadyLoop, Motion.Pulse("Picture", 0.9f, 3.2f, i))
                .Plays(Reflection.State.DisappearingTransition, 2.5f, Motion.FadeOut("Picture", 0.3f * i, 2.5f));
        })];
    }
}
