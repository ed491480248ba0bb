using static Tessaline.Content.Geometry;
using Core = Tessaline.Game.CrystalCore.State;
using Crystal = Tessaline.Game.SmallCrystal.State;

namespace Tessaline.Content.TurtleCave;

// The crystals of the hall, the cores that the four of the elements hold, and the old pickaxe that breaks them.
public static partial class TurtleCaveScene
{
    // On the floor before the door, a little to the right, so that the first look from the gate finds it: out at the right of the
    // hall it was never seen until the words sent the player there. It stands clear of the crystals and of where their cores fall.
    private static readonly Vector3 DirtPlace = new(6.5f, 0, 16.3f);

    /// <summary>An element's colour and the shape of its core, which tells it apart without its colour.</summary>
    private sealed record Element(string Name, Color Color, Vector3 Crystal, Func<Finish, Mesh> Shape, int Fossil);

    private static readonly Element Wood = new("Wood", Palette.Jade, new(0.5f, 0.32f, 16.1f), finish => new Mesh()
        .Lathe([(0.02f, -0.16f), (0.08f, -0.06f), (0.07f, 0.06f), (0.01f, 0.17f)], finish, sides: 8)
        .Sweep([new(0, -0.04f, 0), new(0.09f, 0.05f, 0), new(0.13f, 0.12f, 0)], 0.02f, finish, tip: 0.004f), 1);

    private static readonly Element Fire = new("Fire", Palette.Vermilion, new(8.2f, 0, 13.6f), finish => new Mesh()
        .Lathe([(0.02f, -0.13f), (0.1f, -0.07f), (0.09f, 0.02f), (0.04f, 0.1f), (0.005f, 0.2f)], finish, sides: 9), 2);

    private static readonly Element Earth = new("Earth", Palette.Ochre, new(7.9f, 0, 16.4f), finish => new Mesh()
        .Block(new(0, -0.1f, 0), new(0.2f, 0.2f, 0.2f), finish), 3);

    private static readonly Element Metal = new("Metal", Palette.PaleGold, new(2.3f, 0, 17.6f), finish => new Mesh()
        .Hoop(default, 0.11f, 0.035f, finish)
        .Bent(point => new(point.X, point.Z, -point.Y)), 4);

    private static readonly Vector3[] WhiteCrystalPlaces = [new(6.9f, 0, 17.9f), new(3.6f, 0, 18.3f), new(9, 0, 15.1f), new(-2.6f, 0, 14.2f)];

    private static void AddCrystals(Entity root, TurtleCaveScenario story)
    {
        var gate = story.GateCrossway;
        story.SmallWhiteCrystals = [.. WhiteCrystalPlaces.Select((at, i) =>
            AddCrystal(root, $"WhiteCrystal{i + 1:00}", at, Finish.Ice, Palette.Snow.Mix(Palette.Indigo, 0.3f), gate, 0.8f + i % 2 * 0.2f,
                reach: 1.4f))];
        story.SmallCrystalWood = AddElementCrystal(root, Wood, gate);
        story.SmallCrystalFire = AddElementCrystal(root, Fire, gate);
        story.SmallCrystalEarth = AddElementCrystal(root, Earth, gate);
        story.SmallCrystalMetal = AddElementCrystal(root, Metal, gate);

        story.CrystalCoreWood = AddCore(root, Wood, ground: CaveShell.Pool with { X = 0.7f, Y = 0.05f, Z = 15.4f });
        (story.CrystalCoreWood.IsOverWater, story.CrystalCoreWood.UnderWaterAnchor) =
            (true, root.AddChild("WoodCoreUnderWater", new(0.8f, -0.55f, 15.2f)));
        story.CrystalCoreWood.WaterSplashOneShotFXAnchor = root.AddChild("WoodCoreSplash", new(0.7f, 0.05f, 15.4f));
        story.CrystalCoreFire = AddCore(root, Fire, ground: Fire.Crystal + new Vector3(-0.8f, 0.12f, -0.5f));
        story.CrystalCoreEarth = AddCore(root, Earth, ground: Earth.Crystal + new Vector3(-0.7f, 0.12f, -0.7f));
        story.CrystalCoreMetal = AddCore(root, Metal, ground: Metal.Crystal + new Vector3(0.7f, 0.12f, -0.8f));

        story.LookAtCoreLandingAnchor = root.AddChild("TowardALandedCore", Metal.Crystal);
        story.WoodCrystalReward = root.AddReward("WoodCrystalReward", Wood.Crystal + Up * 0.6f, 1);
        story.FireCrystalReward = root.AddReward("FireCrystalReward", Fire.Crystal + Up * 0.6f, 1);
        story.EarthCrystalReward = root.AddReward("EarthCrystalReward", Earth.Crystal + Up * 0.6f, 1);
        story.MetalCrystalReward = root.AddReward("MetalCrystalReward", Metal.Crystal + Up * 0.6f, 1);
        AddPickaxe(root, story, [.. story.SmallWhiteCrystals, story.SmallCrystalWood, story.SmallCrystalFire, story.SmallCrystalEarth,
            story.SmallCrystalMetal]);
    }

    private static SmallCrystal AddElementCrystal(Entity root, Element element, Crossway gate)
    {
        var crystal = AddCrystal(root, $"{element.Name}Crystal", element.Crystal, new(element.Color.Mix(Palette.Paper, 0.25f), Grain: 2,
            Contour: 0.6f, Glow: 0.5f), element.Color, gate, 1.25f, reach: 5.6f);
        // The wet stone at its foot shines with its colour toward whoever looks from the gate, and goes dull once it is broken.
        var (toward, floor) = ((gate.Entity.Position - element.Crystal) with { Y = 0 }, Up * (0.03f - element.Crystal.Y));
        crystal.Entity.Part("Crystal").AddModel("Sheen", new Mesh().Reflection(floor + toward.Normalized * 0.3f,
            floor + toward.Normalized * 1.8f, 0.45f, element.Color.Mix(Palette.Paper, 0.35f).WithAlpha(0.45f)));
        return crystal;
    }

    /// <param name="reach">How far, in its own sizes, its light is washed over the rock: an element's crystal lights its corner.</param>
    private static SmallCrystal AddCrystal(Entity root, string name, Vector3 at, Finish finish, Color glow, Crossway gate, float size,
        float reach)
    {
        var chance = new Chance(name.Length * 7 + (int)(at.X * 10));
        var crystal = root.Prop<SmallCrystal>(name, at, body =>
            {
                var cluster = new Mesh();
                for (var i = 0; i < 5; i++)
                {
                    var height = size * (i == 0 ? 0.9f : chance.Range(0.35f, 0.65f));
                    var width = size * (i == 0 ? 0.14f : 0.08f);
                    cluster.Put(new Mesh().Lathe([(width, 0), (width, height * 0.78f), (0.005f, height)], finish, sides: 6, sharp: true),
                        at: i == 0 ? default : Ring(i / 4f + chance.Spread(0.05f)) * size * 0.12f,
                        pitch: i == 0 ? 0 : chance.Range(14, 30), yaw: i * 90 + chance.Spread(20));
                }

                body.AddModel("Crystal", cluster);
                // Broken, the cluster leaves its stumps on a low rock: short six-sided prisms snapped off at a slant.
                var stump = new Mesh().Rock(default, new(size * 0.4f, size * 0.1f, size * 0.4f), CaveShell.Wall, 0.5f);
                for (var i = 0; i < 3; i++)
                {
                    var (width, height) = (size * (i == 0 ? 0.14f : 0.08f), size * chance.Range(0.22f, 0.34f) * (i == 0 ? 1.3f : 1));
                    stump.Put(new Mesh().Lathe([(width, 0), (width, height), (width * 0.5f, height * 1.25f)], finish with { Glow = 0.2f },
                        sides: 6, sharp: true), at: i == 0 ? Up * size * 0.04f : Ring(i / 3f) * size * 0.14f + Up * size * 0.03f,
                        pitch: i == 0 ? 8 : chance.Range(14, 30), yaw: i * 120 + chance.Spread(20));
                }

                body.AddModel("Stump", stump);
                body.AddHalo("Glow", new(glow.WithAlpha(0.3f + 0.1f * reach), size * 0.5f) { Reach = size * reach }, Up * size * 0.45f);
            })
            // Wide enough to hold the core's own sphere: a tap at the crystal's heart strikes the crystal, and not the core inside it.
            .Tappable(new Vector3(size * 0.8f, size * 1.05f, size * 0.8f), Up * size * 0.45f)
            .UsedFrom(gate);
        crystal.PickaxePosition = root.AddChild($"{name}Strike", at + new Vector3(-0.35f, 0.75f * size, -0.4f));
        crystal.TrueSaveMode = SaveMode.Temp;
        var whole = Pose.Hide("Stump") + Motion.Pulse("Glow", 0.65f, 3.4f + size);
        var broken = Pose.Hide("Crystal") + Pose.Scale("Glow", 0.5f) + Motion.Pulse("Glow", 0.3f, 4);
        var shatter = root.Effect($"{name}Shatter", Foley.Shatter.Transposed(3).Echoing().Softer(3));
        return crystal
            .Pose(Crystal.SteadyLoop, whole)
            .Pose(Crystal.ClickedLoopTimed, Pose.Hide("Stump") + Pose.Scale("Glow", 1.3f) + Motion.Tremble("Crystal", 0.006f))
            .Plays(Crystal.UseTransition, 0.6f, whole + Motion.Tremble("Crystal", 0.01f).DyingAway(0.6f))
            .Plays(Crystal.BreakingTransition, 1, Pose.Hide("Stump") + Motion.Dissolve("Crystal", 0, 0.9f, 1.3f)
                + Pose.Scale("Glow", 1.6f).Briefly(0, 1))
            .Cue(Crystal.BreakingTransition, 0.02f, shatter.Play)
            .Pose(Crystal.BrokenIdle, broken)
            .Otherwise(Pose.Hidden)
            .StartingIn(Crystal.SteadyLoop);
    }

    private static CrystalCore AddCore(Entity root, Element element, Vector3 ground)
    {
        var lit = new Finish(element.Color, Grain: 1.5f, Contour: 0.6f, Glow: 0.9f);
        var core = root.Prop<CrystalCore>($"CrystalCore{element.Name}", element.Crystal + Up * 0.5f, body =>
            {
                // Big enough to be found at a glance from the gate's node, a few paces off.
                body.AddModel("Core", new Mesh().Put(element.Shape(lit), scale: 1.9f));
                body.AddHalo("Glow", new(element.Color.WithAlpha(0.55f), 0.32f) { Reach = 2.2f });
            })
            .Tappable(0.42f);
        core.InCrystalAnchor = root.AddChild($"{element.Name}CoreInCrystal", element.Crystal + Up * 0.5f);
        core.GroundAnchor = root.AddChild($"{element.Name}CoreOnGround", ground);
        core.GateAnchor = root.AddChild($"{element.Name}CoreOnGate", FossilPlace(element.Fossil) + new Vector3(0, 0, -0.22f));
        // Seen whole again after the water, whatever the last clip left of it.
        var steady = Pose.Show(Motion.Body, "Core") + Motion.Float("Core", 0.03f, 8, 3) + Motion.Pulse("Glow", 0.6f, 2.6f);
        var whirling = Motion.Spin("Core", new(0, 240, 0)) + Motion.Pulse("Glow", 0.7f, 0.8f);
        var hum = Foley.Aura.Transposed(element.Fossil * 2 - 3);
        return core
            .Pose(Core.InCrystalLoop, Pose.Scale("Core", 0.8f) + Motion.Pulse("Glow", 0.4f, 3))
            .Pose([Core.SteadyLoop, Core.OnGateLoop], steady)
            .Pose([Core.FallingLoopTimed, Core.MovingToGateLoopTimed, Core.OverWaterSinkingLoopTimed], whirling)
            .Pose(Core.OverWaterHiddenInWaterIdle, Pose.Fade("Core", 0.45f) + Pose.Scale("Glow", 0.6f) + Motion.Pulse("Glow", 0.3f, 4))
            .Plays(Core.PickaxingTransition, 0.7f, Motion.Tremble("Core", 0.02f) + Pose.Scale("Glow", 1.5f).Briefly(0, 0.7f))
            .Plays(Core.UseInCrystalTransition, 0.5f, Pose.Scale("Core", 0.8f) + Motion.Tremble("Core", 0.015f).DyingAway(0.5f))
            .Plays(Core.BouncingTransition, 0.6f, steady + Pose.Move("Core", y: 0.12f).Briefly(0, 0.6f))
            .Plays(Core.ClickedInWaterTransition, 0.8f, Pose.Fade("Core", 0.45f) + Pose.Scale("Glow", 1.1f).Briefly(0, 0.8f))
            .Plays(Core.DisappearingInWaterTransition, 1.2f, Motion.FadeOut(Motion.Body, 0, 1.2f))
            .Plays(Core.AppearingOnShoreTransition, 1.6f, Motion.Bloom(Motion.Body, 0, 1.2f) + steady)
            .Cue(Core.SteadyLoop, 0, core.SoundPlayingDependingOnState)
            .Cue(Core.OverWaterHiddenInWaterIdle, 0, core.SoundPlayingDependingOnState)
            .Otherwise(Pose.Hidden)
            .StartingIn(Core.InCrystalLoop)
            .Sound("Loop", hum.Softer(10), volume: 0, loop: true)
            .Sound("Aura", Foley.Shimmer.Transposed(element.Fossil).Looped(every: 3).Softer(8), volume: 0, loop: true)
            .Sound("Plouf", Foley.Plop.Transposed(-3));
    }

    private static void AddPickaxe(Entity root, TurtleCaveScenario story, SmallCrystal[] crystals)
    {
        var iron = new Finish(Palette.Slate.Mix(Palette.Paper, 0.3f), Grain: 2, Contour: 1);
        var haft = Finish.Driftwood with { Contour = 1 };
        var pickaxe = story.Pickaxe = root.Prop<Pickaxe>("Pickaxe", DirtPlace + new Vector3(0, 0.35f, 0), body =>
            {
                var tool = body.AddModel("Pick", new Mesh()
                    .Sweep([new(0, -0.45f, 0), new(0, 0, 0), new(0, 0.42f, 0)], 0.028f, haft)
                    .Sweep([new(-0.32f, 0.3f, 0), new(-0.12f, 0.42f, 0), new(0, 0.44f, 0), new(0.12f, 0.42f, 0), new(0.3f, 0.34f, 0)],
                        0.045f, iron, tip: 0.006f));
                tool.AddHalo("Gleam", new(Palette.PaleGold.WithAlpha(0.3f), 0.35f), Up * 0.35f);
                // The point of the head that stands out of the heap.
                tool.AddHalo("Glint", new(Palette.Snow.Mix(Palette.PaleGold, 0.4f).WithAlpha(0.8f), 0.22f) { Reach = 0.5f }, new(0.28f, 0.35f, 0.02f));
            })
            .Tappable(new Vector3(0.8f, 1.1f, 0.4f));
        pickaxe.UsedFrom(story.GateCrossway);
        var ring = pickaxe.Entity.Part(Motion.Body).Add(new PickaxeSoundAnimationEvent { Pickaxe = pickaxe });
        (pickaxe.VisualTransform, pickaxe.Crystals, pickaxe.ScaleInDirt) = (pickaxe.Entity.Part(Motion.Body), crystals, 1.4f);
        // The crystals stand up to five metres from where it waits: at a walking pace it took five seconds to get to one, and a
        // newcomer who saw nothing come of a touch touched again and again. It flies to the touched crystal at once.
        pickaxe.MoveSpeed = 4;
        // In hand it waits high on the left of the gate's view, out beyond the door's pillar, where nothing that a tap is meant for
        // lies behind it and every fossil on the door stays in sight: lower and to the right it stood between the player and the
        // earth crystal and took the taps meant for that, and nearer the door it hid the wood fossil.
        pickaxe.SteadyTransform = root.AddChild("PickaxeAtRest", new(3.6f, 1.95f, 15.2f)).Turned(yaw: 30, roll: -15);
        // Struck into the heap by one point of its head, the handle standing out of the earth and the other point catching the light:
        // its head is turned full to the gate, where seen edge on it read as a stick.
        var buried = Pose.Move("Pick", x: -0.08f, y: 0.3f) + Pose.Turn("Pick", yaw: 23, roll: 142);
        var held = Motion.Float("Pick", 0.04f, 6, 2.6f) + Motion.Pulse("Gleam", 0.5f, 2) + Pose.Hide("Glint");
        var lying = Pose.Turn("Pick", roll: 80) + Pose.Move("Pick", y: -0.9f) + Pose.Hide("Gleam", "Glint");
        var strike = (Pose.Turn("Pick", pitch: -70).Between(0, 0.25f, Ease.Out) + Pose.Turn("Pick", pitch: 40).Between(0.25f, 0.4f, Ease.In))
            .Weighted(t => t < 0.6f ? 1 : 1 - (t - 0.6f) / 0.3f);
        pickaxe
            .Pose(Pickaxe.State.InDirtPileIdle, buried + Motion.Tremble("Pick", 0.003f) + Motion.Pulse("Glint", 0.3f, 2.4f))
            .Pose([Pickaxe.State.ClickedLoopTimed, Pickaxe.State.MovingLoopTimed, Pickaxe.State.ComingBackLoopTimed,
                Pickaxe.State.ComingFromDirtLoopTimed], held)
            .Transition(Pickaxe.State.FromDirtToSteadyTransition, Pickaxe.State.InDirtPileIdle, Pickaxe.State.ClickedLoopTimed, 1.2f,
                Ease.Out, Motion.Tremble("Pick", 0.01f).DyingAway(1.2f))
            .Plays(Pickaxe.State.BreakingTransition, 0.9f, held + strike)
            .Cue(Pickaxe.State.BreakingTransition, 0.38f, ring.PlayHitSoundKeyEvent)
            .Pose(Pickaxe.State.SteadyLoop, lying)
            .Transition(Pickaxe.State.SteadyToClickedTransition, Pickaxe.State.SteadyLoop, Pickaxe.State.ClickedLoopTimed, 0.8f, Ease.Out)
            .Transition(Pickaxe.State.ClickedToSteadyTransition, Pickaxe.State.ClickedLoopTimed, Pickaxe.State.SteadyLoop, 0.8f)
            .Otherwise(Pose.Hidden)
            .StartingIn(Pickaxe.State.InDirtPileIdle)
            .Variants("CrystalHit", 5, Foley.MetalHit.Transposed(4) + Foley.Chimes.Softer(6))
            .Sound("PickAxeOutOfDirt", Foley.Dig + Foley.Pebbles.Delayed(0.2f).Softer(3));

        var earth = new Finish(Palette.Bark.Mix(Palette.Ochre, 0.55f), Grain: 8, Contour: 0.8f);
        story.DirtPile = root.Prop<DirtPile>("DirtPile", DirtPlace, body =>
            {
                body.AddModel("Mound", new Mesh()
                    // A heap with a ragged foot, so that thrown about it spreads into an uneven patch of earth and not a flat plate.
                    .SnowDrift(new(0, -0.02f, 0), new(1, 0.42f, 0.9f), 0.7f, earth)
                    .Stone(new(0.3f, 0, -0.2f), new(0.18f, 0.12f, 0.15f), CaveShell.Wall, 0.5f)
                    .Stone(new(-0.32f, 0, 0.1f), new(0.15f, 0.1f, 0.14f), CaveShell.Wall, 0.5f));
                // Once the pick has been pulled out, the heap lies thrown about the floor: a low spread of earth, clods and the heap's
                // stones rolled off it.
                var (thrown, chance) = (new Mesh().SnowDrift(new(0.1f, -0.03f, -0.1f), new(0.75f, 0.2f, 0.6f), 0.8f, earth), new Chance(5));
                foreach (var (i, t) in Middles(6).Index())
                {
                    var at = Ring(t + chance.Spread(0.05f)) * chance.Range(0.6f, 1.1f);
                    var size = chance.Range(0.16f, 0.26f) * (i % 2 == 0 ? 1.4f : 1);
                    thrown.Stone(at, new(size, size * 0.5f, size * 0.8f), earth, 0.6f, seed: i);
                }

                body.AddModel("Thrown", thrown.Stone(new(0.9f, 0, -0.55f), new(0.18f, 0.12f, 0.15f), CaveShell.Wall, 0.5f)
                    .Stone(new(-0.75f, 0, 0.6f), new(0.15f, 0.1f, 0.14f), CaveShell.Wall, 0.5f));
            })
            .Tappable(new Vector3(1, 0.6f, 0.9f), Up * 0.2f)
            .UsedFrom(story.GateCrossway)
            .Pose(DirtPile.State.SteadyLoop, Pose.Hide("Thrown"))
            .Plays(DirtPile.State.ScatterTransition, 1, Pose.Scale("Mound", 1.4f, 0.35f, 1.4f).Between(0, 0.6f, Ease.Out)
                + Motion.FadeOut("Mound", 0.3f, 0.8f) + Motion.FadeIn("Thrown", 0.1f, 0.6f) + Motion.Tremble("Thrown", 0.02f).DyingAway(0.8f))
            .Pose(DirtPile.State.ScatteredLoop, Pose.Hide("Mound"))
            .Otherwise(Pose.Hidden)
            .StartingIn(DirtPile.State.SteadyLoop);
        story.DirtPile.TrueSaveMode = SaveMode.Temp;
    }
}
