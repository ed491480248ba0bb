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
        story.JuicyClams = [.. ((Vector3[])[new(3.3f, 0, 12.1f), new(2.8f, 0, 11.6f), new(3.7f, 0, 11.5f)])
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
        var shell = new Finish(Palette.Slate.Mix(Palette.Indigo, 0.25f), Grain: 3, Contour: 1);
        var flesh = new Finish(Palette.PaleGold.Mix(Palette.Paper, 0.3f), Grain: 1, Contour: 0.6f);
        var clams = root.Prop<JuicyClams>(name, at, body =>
            {
                body.AddModel("Lower", new Mesh().Ball(new(0, 0.03f, 0), new(0.2f, 0.07f, 0.16f), shell, 0.6f)
                    .Ball(new(0, 0.06f, 0), new(0.13f, 0.03f, 0.1f), flesh, 0.5f));
                body.AddModel("Upper", new Mesh().Ball(new(0, 0.01f, 0.06f), new(0.2f, 0.06f, 0.16f), shell, 0.6f), new(0, 0.05f, -0.06f));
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
        // Pale new cane, so that it reads against the dark shingle: ribs from foot to neck, rounds of weave across them, and the
        // funnel that lets a crab in and not out again.
        var wicker = Finish.Straw with { Color = Palette.Straw.Mix(Palette.Paper, 0.2f), Grain = 6, Contour = 1, Glow = 0.25f };
        (float Radius, float Y)[] profile = [(0.16f, 0), (0.26f, 0.08f), (0.28f, 0.22f), (0.2f, 0.34f), (0.1f, 0.38f)];
        float RadiusAt(float y) => y < 0.08f ? float.Lerp(0.16f, 0.26f, y / 0.08f)
            : y < 0.22f ? float.Lerp(0.26f, 0.28f, (y - 0.08f) / 0.14f) : float.Lerp(0.28f, 0.1f, (y - 0.22f) / 0.16f);
        var basket = new Mesh().Lathe(profile, wicker, sides: 12)
            .Lathe([(0.11f, 0.4f), (0.08f, 0.34f), (0.04f, 0.27f)], wicker.Shaded(0.55f), sides: 12)
            .Hoop(Up * 0.39f, 0.11f, 0.02f, wicker.Shaded(0.7f));
        basket.Each(Middles(12), u => basket.Sweep([.. profile.Select(p => Ring(u) * (p.Radius + 0.008f) + Up * p.Y)], 0.011f,
            wicker.Shaded(0.62f)));
        basket.Each([0.04f, 0.13f, 0.21f, 0.29f], y => basket.Hoop(Up * y, RadiusAt(y) + 0.006f, 0.01f, wicker.Shaded(0.7f)));
        var trap = story.HairyCrabTrap = root.Prop<CrabTrap>("HairyCrabTrap", TrapPlace, body =>
            {
                // A bail of cane to lift it by, and the line it is lowered on, trailing off over the shingle toward the gate.
                body.AddModel("Basket", basket
                    .Sweep([new(-0.11f, 0.37f, 0), new(-0.09f, 0.52f, 0), new(0, 0.58f, 0), new(0.09f, 0.52f, 0), new(0.11f, 0.37f, 0)], 0.014f,
                        wicker.Shaded(0.6f))
                    .Rope(new Spline([new(0, 0.58f, 0), new(0.18f, 0.4f, 0.1f), new(0.34f, 0.03f, 0.2f), new(0.7f, 0.02f, 0.22f),
                        new(1, 0.02f, 0.45f)]), 0.012f));
                body.AddModel("Bait", new Mesh().Ball(new(0, 0.38f, 0), new(0.12f, 0.05f, 0.1f),
                    new(Palette.PaleGold.Mix(Palette.Paper, 0.3f), Contour: 0.6f), 0.5f));
                for (var i = 1; i <= 3; i++)
                {
                    body.AddModel($"Crab{i}", new Mesh().Put(CrabCasting.ShellMesh, at: Ring(i / 3f) * 0.09f + Up * (0.36f + 0.02f * i),
                        yaw: i * 120, scale: 0.55f));
                }
            })
            .Tappable(new Vector3(0.75f, 0.75f, 0.75f), Up * 0.25f)
            .UsedFrom(gate)
            .ReceivesAt(Up * 0.45f)
            .SetsUnitsAt(new Vector3(0.35f, 0.75f, -0.3f));
        var inWater = Pose.Move(Motion.Body, x: -0.95f, y: -0.22f, z: 1.45f) + Motion.Bob(Motion.Body, 0.02f, 2.8f);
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

        var mouth = trap.Entity.Part(Motion.Body).AddChild("TrapMouth", new(0.1f, 0.05f, -0.25f));
        story.Crabs = [.. ((Vector3[])[new(-0.4f, 0, 11.2f), new(0.4f, 0, 10.9f), new(-1, 0, 11.9f)]).Select((at, i) =>
            AddCaveCrab(root, $"SandCrab{i + 1:00}", at, trap, mouth))];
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
