using static Tessaline.Content.Geometry;
using Otter = Tessaline.Game.Loutre.State;
using Trap = Tessaline.Game.CrabTrap.State;

namespace Tessaline.Content.TurtleCave;

// The otter's shore by the black pool: the otter itself, clams in the shingle, a wicker trap for the crabs of the sand, and the
// chest that some warriors left long ago.
public static partial class TurtleCaveScene
{
    private static readonly Vector3 OtterPlace = new(2.1f, 0, 14.1f);
    private static readonly Vector3 TrapPlace = new(1.2f, 0, 12.6f);
    private static readonly Vector3 ChestPlace = new(-1.6f, 0, 13.2f);

    private static void AddShore(Entity root, TurtleCaveScenario story)
    {
        var gate = story.GateCrossway;
        AddOtter(root, story, gate);
        // On the shingle between the trap and the otter, where the gate's view to the left shows them: at the player's feet they were
        // below every view.
        story.JuicyClams = [.. ((Vector3[])[new(1.75f, 0, 12.95f), new(1.4f, 0, 13.2f), new(1.05f, 0, 12.95f)])
            .Select((at, i) => AddClams(root, $"JuicyClams{i + 1:00}", at, gate))];
        AddTrap(root, story, gate);
        AddChest(root, story, gate);
    }

    private static void AddOtter(Entity root, TurtleCaveScenario story, Crossway gate)
    {
        var otter = story.Otter = root.Prop<Loutre>("SeaOtter", OtterPlace, body => OtterFigure.Puppet.AddTo(body, 0.85f, facing: Facing.Eye))
            .Tappable(new Vector3(0.8f, 0.9f, 0.5f), new(0, 0.42f, 0))
            .UsedFrom(gate)
            .ReceivesAt(new(0, 0.6f, 0));
        otter.CrystalWood = story.CrystalCoreWood;
        var diving = Pose.Move(Motion.Body, -1.2f, -0.5f, 1.2f) + Pose.Fade(Motion.Body, 0);
        var back = diving.Weighted(t => 1 - Ease.Smooth(Maths.Clamp01(t / 1.8f)));
        otter
            .Pose(Otter.SleepingLoop, OtterFigure.Asleep)
            .Pose(Otter.SteadyLoop, OtterFigure.AtEase)
            .Plays(Otter.EatingTransition, 2.4f, OtterFigure.Munching)
            .Plays(Otter.FetchingCrystalTransition, 2, OtterFigure.AtEase + diving.Between(0.3f, 1.6f, Ease.In))
            .Plays(Otter.BringingCrystalTransition, 2.2f, OtterFigure.Glad + back)
            .Transition(Otter.WakingTransition, Otter.SleepingLoop, Otter.SteadyLoop, 1.6f, Ease.Overshoot)
            .Plays(Otter.SteadyFromToTransition, 1, OtterFigure.AtEase + Motion.Sway(OtterFigure.Head, 18, 0.5f).DyingAway(1))
            .Plays(Otter.SleepingUseTransition, 1, OtterFigure.Asleep + Motion.Tremble(OtterFigure.Head, 0.01f).DyingAway(1))
            .Plays(Otter.FeedingFromSleepingTransition, 1.6f, OtterFigure.Asleep + Motion.Bob(OtterFigure.Head, 0.02f, 0.4f))
            .Plays(Otter.BeatingTransition, 1.2f, OtterFigure.AtEase + Motion.Sway(OtterFigure.Paws, 25, 0.3f))
            .Plays(Otter.WashingTransition, 1.2f, OtterFigure.Asleep + Motion.Sway(OtterFigure.Paws, 15, 0.5f))
            .Plays(Otter.GivingScrollTransition, 2.4f, OtterFigure.Glad)
            .Plays(Otter.SleepingFireUseTransition, 1.6f, OtterFigure.Asleep + Motion.Breathe(OtterFigure.Trunk, 0.06f, 0.8f))
            .Plays(Otter.SteadyFireUseTransition, 1.6f, OtterFigure.Glad)
            .Plays(Otter.TakingWoodCrystalRewardTransition, 2, OtterFigure.Glad)
            .Plays(Otter.LeavingTransition, 3, OtterFigure.AtEase + diving.Between(0.4f, 3, Ease.In))
            .Otherwise(Pose.Hidden)
            .StartingIn(Otter.SleepingLoop)
            .Variants("Happy", 2, Foley.Chuckle.Transposed(7).Softer(3))
            .Sound("Awake", Foley.Yawn.Transposed(6).Softer(2));

        story.OtterSleepingEffectAnchor = root.AddChild("OverTheOttersHead", OtterPlace + new Vector3(-0.1f, 0.65f, 0.2f));
        story.OtterSleepingEffect = root.AddSleepSigns("OtterSleep", OtterPlace + new Vector3(-0.1f, 0.65f, 0.2f), 0.18f);
        story.OverWaterCoreOnShoreAnchor = root.AddChild("WoodCoreOnTheShore", OtterPlace + new Vector3(-0.45f, 0.18f, -0.5f));
        story.WoodCoreOnShoreReward = root.AddReward("WoodCoreOnShoreReward", story.OverWaterCoreOnShoreAnchor.Position, 1);
        story.LookAtWoodCoreAndOtterAnchor = root.AddChild("TowardTheWoodCore", Wood.Crystal + Up * 0.3f);
        story.SeaOtterScroll = root.AddScroll("SeaOtterScroll", 610, OtterPlace + new Vector3(0.5f, 0.9f, -0.7f), seenFrom: gate);
    }

    private static JuicyClams AddClams(Entity root, string name, Vector3 at, Crossway gate)
    {
        // Pale shells against the dark shingle, each with a wet gleam, so that the otter's clams are found from the gate.
        var shell = new Finish(Palette.Slate.Mix(Palette.Paper, 0.45f), Grain: 3, Contour: 1);
        var flesh = new Finish(Palette.PaleGold.Mix(Palette.Paper, 0.3f), Grain: 1, Contour: 0.6f);
        var clams = root.Prop<JuicyClams>(name, at, body =>
            {
                body.AddModel("Lower", new Mesh().Ball(new(0, 0.03f, 0), new(0.2f, 0.07f, 0.16f), shell, 0.6f)
                    .Ball(new(0, 0.06f, 0), new(0.13f, 0.03f, 0.1f), flesh, 0.5f));
                body.AddModel("Upper", new Mesh().Ball(new(0, 0.01f, 0.06f), new(0.2f, 0.06f, 0.16f), shell, 0.6f), new(0, 0.05f, -0.06f));
                body.AddHalo("Gleam", new(Palette.Paper.WithAlpha(0.22f), 0.3f), Up * 0.08f);
            }, yaw: at.X * 40)
            .Tappable(new Vector3(0.4f, 0.3f, 0.4f), Up * 0.05f)
            .UsedFrom(gate)
            .SetsUnitsAt(new Vector3(0, 0.45f, 0));
        clams.HideTimed = 2;
        var shut = Motion.Breathe("Upper", 0.01f, 3.4f);
        var open = Pose.Turn("Upper", pitch: -55);
        return clams
            .Pose(JuicyClams.State.SteadyLoop, shut)
            .Plays(JuicyClams.State.FYProducingTransition, 1, open.Briefly(0, 1))
            .Plays(JuicyClams.State.AppearingFromgroundTransition, 1, Motion.Bloom(Motion.Body, 0, 0.8f))
            .Plays(JuicyClams.State.AppearingFromProducedHiddenTransition, 1, Motion.Bloom(Motion.Body, 0, 0.8f))
            .Otherwise(Pose.Hidden)
            .StartingIn(JuicyClams.State.SteadyLoop)
            .Sound("Opening", Foley.Clack.Transposed(-2).Softer(4) + Foley.Lapping.Cut(0.6f).Softer(8));
    }

    private static void AddTrap(Entity root, TurtleCaveScenario story, Crossway gate)
    {
        var trap = story.HairyCrabTrap = root.Prop<CrabTrap>("HairyCrabTrap", TrapPlace, body =>
            {
                body.AddModel("Basket", TrapCage());
                // What draws the crabs in: a clam split open on the floor of the cage, where it shows through the netting.
                body.AddModel("Bait", new Mesh().Ball(new(0, 0.035f, 0), new(0.13f, 0.04f, 0.1f), new(Palette.Slate.Mix(Palette.Indigo, 0.25f),
                        Grain: 3, Contour: 1), 0.5f)
                    .Ball(new(0, 0.06f, 0), new(0.09f, 0.025f, 0.07f), new(Palette.PaleGold.Mix(Palette.Paper, 0.3f), Contour: 0.6f, Glow: 0.3f), 0.5f));
                for (var i = 1; i <= 3; i++)
                {
                    body.AddModel($"Crab{i}", new Mesh().Put(CrabCasting.ShellMesh, at: Ring(i / 3f + 0.08f) * 0.16f + Up * 0.03f,
                        yaw: i * 120 + 90, scale: 0.6f));
                }
            })
            .Tappable(new Vector3(0.75f, 0.75f, 0.75f), Up * 0.25f)
            .UsedFrom(gate)
            .ReceivesAt(Up * 0.45f)
            .SetsUnitsAt(new Vector3(0.35f, 0.75f, -0.3f));
        // Let down, it floats with its rim out of the black water, so that whoever looks for it sees where to pull it up.
        var inWater = Pose.Move(Motion.Body, x: -0.95f, y: -0.13f, z: 1.45f) + Motion.Bob(Motion.Body, 0.02f, 2.8f);
        Motion Holding(int crabs, bool baited = false) =>
            Pose.Hide([.. Enumerable.Range(crabs + 1, 3 - crabs).Select(i => $"Crab{i}"), .. baited ? Array.Empty<string>() : ["Bait"]]);
        var release = Motion.Sway("Basket", 12, 0.4f).DyingAway(1.6f);
        var pulledOut = inWater.Weighted(t => 1 - Ease.Smooth(Maths.Clamp01(t / 1.6f)));
        trap.Pose(Trap.EmptyIdle, Holding(0))
            .Pose(Trap.WithClamsLoop, Holding(0, baited: true))
            .Plays(Trap.EmptyUseTransition, 0.8f, Holding(0) + Motion.Tremble("Basket", 0.01f).DyingAway(0.8f))
            .Pose(Trap.InWaterLoop, inWater + Holding(0, baited: true))
            .Plays(Trap.WithClamsUseTransition, 1.8f, Holding(0, baited: true) + inWater.Between(0, 1.6f))
            .Plays(Trap.FromWaterToWithClamsTransition, 1.8f, Holding(0, baited: true) + pulledOut);
        (Trap Ashore, Trap InWater, Trap Out, Trap Release)[] counts =
        [
            (Trap.WithCrab01Loop, Trap.InWaterWithCrab01Loop, Trap.FromWaterToWithCrab01Transition, Trap.FYProducing01Transition),
            (Trap.WithCrab02Loop, Trap.InWaterWithCrab02Loop, Trap.FromWaterToWithCrab02Transition, Trap.FYProducing02Transition),
            (Trap.WithCrab03Loop, Trap.InWaterWithCrab03Loop, Trap.FromWaterToWithCrab03Transition, Trap.FYProducing03Transition),
        ];
        foreach (var (crabs, states) in counts.Select((states, i) => (i + 1, states)))
        {
            trap.Pose(states.Ashore, Holding(crabs))
                .Pose(states.InWater, inWater + Holding(crabs))
                .Plays(states.Out, 1.8f, Holding(crabs) + pulledOut)
                // Longer than the second before the crab's Fire comes out, so that the count is never shown twice.
                .Plays(states.Release, 1.6f, Holding(crabs) + release);
        }

        trap.Otherwise(Pose.Hidden)
            .StartingIn(Trap.EmptyIdle);
        // It is lowered from the gate's side, so its way into the pool is laid out for the turn that faces the gate.
        story.CrabTrapFromTunnelRotationAnchor = root.AddChild("TrapFacingTheTunnel").Turned(yaw: -30);
        story.CrabTrapFromGateRotationAnchor = root.AddChild("TrapFacingTheGate");

        var mouth = trap.Entity.Part(Motion.Body).AddChild("TrapMouth", new(-0.3f, 0.05f, 0));
        story.Crabs = [.. ((Vector3[])[new(-0.4f, 0, 11.2f), new(0.4f, 0, 10.9f), new(-1, 0, 11.9f)]).Select((at, i) =>
            AddCaveCrab(root, $"SandCrab{i + 1:00}", at, trap, mouth))];
    }

    /// <summary>How wide the trap's cage is, and how high.</summary>
    private const float CageRadius = 0.32f, CageHeight = 0.22f;

    // A crab trap of pale new cane, so that it reads against the dark shingle: a squat drum of hoops and ribs with a slatted floor,
    // netted between the ribs so that one can see in, a funnel on either side that lets a crab in and not out again,
    // and the line it is lowered on.
    private static Mesh TrapCage()
    {
        var wicker = Finish.Straw with { Color = Palette.Straw.Mix(Palette.Paper, 0.2f), Grain = 6, Contour = 1, Glow = 0.25f };
        var net = Palette.Straw.Mix(Palette.Paper, 0.35f).WithAlpha(0.85f);
        const int ribs = 14;
        var (r, h, top) = (CageRadius, CageHeight, CageRadius * 0.9f);
        Vector3 Wall(float turn, float y) => Ring(turn) * float.Lerp(r, top, y / h) + Up * y;

        var cage = new Mesh()
            .Lathe([(r * 0.96f, 0), (r * 0.96f, 0.02f)], wicker.Shaded(0.45f), sides: 16)
            .Hoop(Up * 0.02f, r, 0.03f, wicker.Shaded(0.7f))
            .Hoop(Up * h * 0.5f, float.Lerp(r, top, 0.5f) + 0.004f, 0.016f, wicker.Shaded(0.8f))
            .Hoop(Up * h, top, 0.03f, wicker.Shaded(0.7f));
        // The floor's slats, and the ribs from the floor's rim to the top hoop, but where the funnels are.
        cage.Each([-0.6f, -0.2f, 0.2f, 0.6f], x => cage.Line([new(x * r, 0.025f, -r * 0.9f * MathF.Sqrt(1 - x * x)),
            new(x * r, 0.025f, r * 0.9f * MathF.Sqrt(1 - x * x))], 0.008f, Palette.Ink.WithAlpha(0.5f)));
        cage.Each(Enumerable.Range(0, ribs).Where(i => i % (ribs / 2) != 0).Select(i => i / (float)ribs),
            u => cage.Sweep([Wall(u, 0.02f), Wall(u, h)], 0.009f, wicker.Shaded(0.62f)));

        // The netting: a diamond mesh from rib to rib, left open where the funnels go in.
        foreach (var i in Enumerable.Range(0, ribs))
        {
            var u = i / (float)ribs;
            if (i is 0 or 6 or 7 or 13) continue;
            var next = u + 1f / ribs;
            cage.Line([Wall(u, 0.02f), Wall((u + next) / 2, h / 2), Wall(next, h)], 0.005f, net);
            cage.Line([Wall(next, 0.02f), Wall((u + next) / 2, h / 2), Wall(u, h)], 0.005f, net);
        }

        // The top is netted across as well, in chords of the top hoop.
        cage.Each([-0.55f, 0, 0.55f], x => cage
            .Line([new(x * top, h, -top * MathF.Sqrt(1 - x * x)), new(x * top, h + 0.015f, 0), new(x * top, h, top * MathF.Sqrt(1 - x * x))], 0.005f, net)
            .Line([new(-top * MathF.Sqrt(1 - x * x), h, x * top), new(0, h + 0.015f, x * top), new(top * MathF.Sqrt(1 - x * x), h, x * top)], 0.005f, net));

        // The funnels: a hoop in the wall, narrowing inward to a small one, with the cane laid between them.
        foreach (var side in (float[])[0, 0.5f])
        {
            var (outward, along) = (Ring(side), RightOf(Ring(side)));
            var mouth = Wall(side, h * 0.45f);
            Vector3 Round(Vector3 centre, float radius, float t) => centre + (along * MathF.Cos(t * Tau) + Up * MathF.Sin(t * Tau)) * radius;
            var inner = mouth - outward * 0.13f;
            cage.Sweep([.. Steps(12).Select(t => Round(mouth, 0.09f, t))], 0.012f, wicker.Shaded(0.75f));
            cage.Sweep([.. Steps(8).Select(t => Round(inner, 0.035f, t))], 0.008f, wicker.Shaded(0.6f));
            cage.Each(Middles(8), t => cage.Line([Round(mouth, 0.09f, t), Round(inner, 0.035f, t)], 0.005f, net));
        }

        // The line is knotted to a ring at the middle of the top, and trails off over the shingle toward the gate to a float painted
        // red, as a fisherman's is, that says there is a line here to pull.
        return cage
            .Hoop(Up * (h + 0.02f), 0.04f, 0.014f, wicker.Shaded(0.6f))
            .Rope(new Spline([new(0, h + 0.03f, 0), new(0.14f, h + 0.06f, 0.06f), new(0.36f, 0.1f, 0.16f), new(0.6f, 0.02f, 0.22f),
                new(0.85f, 0.02f, 0.4f)]), 0.012f)
            .Ball(new(0.92f, 0.05f, 0.44f), new(0.16f, 0.09f, 0.12f), Finish.Timber with { Color = Palette.Vermilion.Mix(Palette.Timber, 0.3f) }, 0.6f);
    }

    private static Crab AddCaveCrab(Entity root, string name, Vector3 at, CrabTrap trap, Entity mouth)
    {
        var crab = root.AddCrab(name, SceneNames.TurtleCave, at, root.NpcPath($"{name}Hole", at, at + new Vector3(0.1f, 0, 0.1f)));
        (crab.LivesInTheCaveSand, crab.CrabTrap, crab.CrabTrapAnchor, crab.TrueSaveMode) = (true, trap, mouth, SaveMode.None);
        return crab.StartingIn(Crab.State.TurtleCaveHiddenIdle);
    }

    private static void AddChest(Entity root, TurtleCaveScenario story, Crossway gate)
    {
        var planks = Finish.DarkWood with { Grain = 2 };
        var bands = Finish.Iron with { Contour = 1 };
        var chest = story.WarriorChest = root.Prop<WarriorChest>("WarriorChest", ChestPlace, body =>
            {
                body.AddModel("Box", new Mesh()
                    .Block(default, new(0.8f, 0.42f, 0.5f), planks)
                    .Block(new(-0.3f, 0, 0), new(0.06f, 0.44f, 0.52f), bands)
                    .Block(new(0.3f, 0, 0), new(0.06f, 0.44f, 0.52f), bands));
                body.AddModel("PearlBall", new Mesh()
                    .Ball(new(0, 0.34f, 0), new(0.16f, 0.1f, 0.12f), new(Palette.PaleGold, Contour: 0.5f, Glow: 0.6f), 0.5f));
                var lid = body.AddModel("Lid", new Mesh()
                    .Block(new(0, 0, 0.25f), new(0.82f, 0.12f, 0.52f), planks)
                    .Block(new(0, -0.03f, 0.5f), new(0.12f, 0.12f, 0.04f), bands), new(0, 0.42f, -0.25f));
                lid.AddHalo("Pearl", new(Palette.PaleGold.WithAlpha(0.5f), 0.3f) { Reach = 1.2f }, new(0, -0.1f, 0.25f));
            }, yaw: 130)
            .Tappable(new Vector3(1, 0.75f, 0.7f), Up * 0.3f)
            .UsedFrom(gate);
        chest.TrueSaveMode = SaveMode.Temp;
        var open = Pose.Turn("Lid", pitch: -105);
        var full = Motion.Pulse("Pearl", 0.6f, 3);
        chest.Pose(WarriorChest.State.ClosedFullLoop, Pose.Hide("Pearl", "PearlBall"))
            .Plays(WarriorChest.State.AppearingTransition, 1, Motion.FadeIn(Motion.Body, 0, 1) + Pose.Hide("Pearl", "PearlBall"))
            .Plays(WarriorChest.State.OpeningFullTransition, 1.4f, open.Between(0, 1.2f, Ease.Overshoot) + full)
            .Pose(WarriorChest.State.OpenedFullLoop, open + full)
            .Plays(WarriorChest.State.ClosingEmptyTransition, 1, open.Weighted(t => 1 - Ease.Smooth(Maths.Clamp01(t))) + Pose.Hide("Pearl", "PearlBall"))
            .Pose(WarriorChest.State.ClosedEmptyLoop, Pose.Hide("Pearl", "PearlBall"))
            .Plays(WarriorChest.State.OpeningEmptyTransition, 1.2f, open.Between(0, 1, Ease.Out) + Pose.Hide("Pearl", "PearlBall"))
            .Pose(WarriorChest.State.OpenedEmptyLoop, open + Pose.Hide("Pearl", "PearlBall"))
            .Otherwise(Pose.Hidden)
            .StartingIn(WarriorChest.State.ClosedFullLoop)
            .Variants("Opening", 1, Foley.DoorCreak.Transposed(-3).Softer(2))
            .Variants("Closing", 1, Foley.DoorShut.Softer(3));
        story.DragonPearlScroll = root.AddScroll("DragonPearlScroll", 640, ChestPlace + new Vector3(0.1f, 1, -0.3f), seenFrom: gate);
    }
}
