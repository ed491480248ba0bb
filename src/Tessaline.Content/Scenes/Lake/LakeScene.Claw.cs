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

        var (ink, faint) = (Palette.Ink, Palette.Ink.WithAlpha(0.6f));
        Picture[] pictures =
        [
            // The fisherman's boat in the storm: her batten sail reefed to the wind, heeled over on a curling sea, the rain slanting.
            Under(360, 240, b => b
                .Wash(Svg.Blob(180, 188, 128, 20, seed: 4, unevenness: 0.3f), Palette.Indigo, 0.4f, soft: 10)
                .Repeat(16, t => b.Stroke(Svg.Ray(40 + 290 * t + b.Any(-8, 8), 24 + b.Any(0, 30), 110, b.Any(40, 80)), 1.6f,
                    Palette.Slate.WithAlpha(0.45f), dry: 0.5f, press: Pressure.Taper))
                .At(180, 150, boat => boat
                    .Body("M-84 8 Q-4 30 86 0 L76 -14 Q0 -2 -78 -8 Z", Palette.Timber, 3)
                    .Stroke("M-76 -2 Q0 12 78 -6", 2, faint, dry: 0.4f)
                    .Stroke("M2 -4 L-4 -112", 5, ink, press: Pressure.Bone)
                    .Body("M-2 -104 L54 -86 L50 -16 L0 -12 Z", Palette.Paper.Mix(Palette.Straw, 0.45f), 2.5f)
                    .Stroke("M-1 -84 L53 -70 M0 -62 L52 -52 M0 -38 L51 -34", 2, faint, dry: 0.3f)
                    .Stroke("M-4 -112 Q8 -118 22 -110", 3, Palette.Seal, press: Pressure.Taper), turn: -9)
                .Stroke("M36 196 Q70 164 104 186 Q150 206 196 176 Q248 146 296 180 Q314 192 328 186", 6, Palette.Indigo, dry: 0.3f, press: Pressure.Swell)
                .Stroke(Svg.Spiral(98, 180, 4, 16, 200, 300), 3.5f, Palette.Indigo, dry: 0.3f)
                .Stroke(Svg.Spiral(290, 174, 4, 14, 200, 300), 3, Palette.Indigo, dry: 0.3f)
                .Splatter(110, 168, 26, 14, Palette.Snow, 2.4f)
                .Splatter(292, 164, 22, 10, Palette.Snow, 2)),
            // The lamp lit again: the tower on its crag, its lantern burning under the red roof and throwing its light both ways.
            Under(240, 360, b => b
                .Stroke(Svg.Ray(120, 104, 190, 116), 22, Palette.Lamplight.WithAlpha(0.45f), dry: 0.2f, press: Pressure.Taper)
                .Stroke(Svg.Ray(120, 104, -10, 116), 22, Palette.Lamplight.WithAlpha(0.45f), dry: 0.2f, press: Pressure.Taper)
                .Glow(120, 104, 62, Palette.Lamplight.WithAlpha(0.85f))
                .Body(Svg.Blob(78, 318, 52, 26, seed: 3, unevenness: 0.45f), Palette.Stone.Mix(Palette.Slate, 0.35f), 3)
                .Body(Svg.Blob(166, 320, 46, 22, seed: 8, unevenness: 0.45f), Palette.Stone.Mix(Palette.Slate, 0.2f), 3)
                .Body(Svg.Blob(120, 300, 56, 34, seed: 6, unevenness: 0.4f), Palette.Stone.Mix(Palette.Slate, 0.3f), 3)
                .Wash(Svg.Blob(120, 278, 50, 10, seed: 2), Palette.Snow, 0.9f, soft: 4)
                .Body("M94 306 L102 132 L138 132 L146 306 Z", Palette.Paper.Mix(Palette.Stone, 0.12f), 3)
                .Stroke("M95 262 Q120 268 145 262 M98 200 Q120 206 142 200", 5, Palette.Slate, dry: 0.3f)
                .Body("M84 134 L156 134 L150 124 L90 124 Z", Palette.Slate.Mix(Palette.Ink, 0.4f), 2)
                .Body(Svg.Box(106, 96, 28, 28, round: 2), Palette.Lamplight, 2)
                .Stroke("M120 96 V124", 2, faint)
                .Body("M86 98 Q104 88 120 64 Q136 88 154 98 Z", Palette.Seal, 2.5f)
                .Stroke("M120 66 V50", 3, ink)),
            // The winter butterfly, her wings open, veined in ink and dusted pale gold, the hind wings edged in the jade of the spring.
            Under(300, 260, b =>
            {
                foreach (var side in (int[])[-1, 1])
                {
                    b.At(150, 130, wing => wing
                        .Body("M4 -6 C30 -70 96 -92 118 -62 C132 -40 96 -14 6 -2 Z", Palette.PaleGold.Mix(Palette.Snow, 0.25f), 3)
                        .Fade("M4 -6 C30 -70 96 -92 118 -62 C132 -40 96 -14 6 -2 Z", Palette.Ochre, (110, -66), (30, -20), 0.45f, soft: 6)
                        .Body("M4 2 C40 6 92 20 84 58 C76 86 30 70 6 10 Z", Palette.PaleGold.Mix(Palette.Snow, 0.35f), 3)
                        .Fade("M4 2 C40 6 92 20 84 58 C76 86 30 70 6 10 Z", Palette.Jade, (80, 64), (30, 16), 0.5f, soft: 6)
                        .Stroke("M6 -4 Q50 -40 108 -62 M6 -4 Q56 -24 110 -38 M6 4 Q44 22 78 56 M6 6 Q34 30 44 68", 1.6f, faint, dry: 0.3f)
                        .Dot(106, -60, 5, ink).Dot(96, -44, 3.5f, ink).Dot(72, 52, 4, ink), mirror: side < 0);
                }

                b.Stroke("M150 102 L150 176", 8, ink, press: Pressure.Bone)
                    .Stroke("M148 104 Q130 70 112 58 M152 104 Q170 70 188 58", 1.8f, ink, press: Pressure.Taper)
                    .Dot(112, 58, 3, ink).Dot(188, 58, 3, ink);
            }),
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
