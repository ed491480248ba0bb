using static Tessaline.Content.Geometry;

namespace Tessaline.Content.Kiosk;

// The stove at the kiosk's side, and the garden before it: the snow plate with its pine cone, the dandelion and the grass that
// wait for the spring, and the fisherman's seed pouch.
public static partial class KioskScene
{
    private const string Snow = "Snow", Flame = "Flame", Head = "Head", Bud = "Bud", SnowIn = "SnowIn", Melt = "Melt";
    private const float KettleScale = 1.3f, BoilingSeconds = 16;

    /// <summary>
    /// The top of the stone at the stove's left, as high as the one under the plate of snow, where the fan stands propped. From the
    /// table a touch on it passes over the plate and by the kettle, and the words at the foot of the view leave it clear.
    /// </summary>
    private static readonly Vector3 FanSeat = new(-0.55f, 0.72f, 0.2f);

    private static void AddStove(Entity root, KioskScenario story)
    {
        var stone = story.StoveStone = root.Prop<StoveStone>("StoveStone", StovePlace, body =>
            {
                body.AddModel("Stone", new Mesh().Rock(default, new(0.7f, 0.5f, 0.6f), Finish.Rock with { Snow = 0 }, 0.5f, seed: 4)
                    .Block(new(0, 0.42f, 0), new(0.46f, 0.06f, 0.4f), Finish.Iron)
                    .Stone(FanSeat with { Y = 0 }, new(0.46f, FanSeat.Y, 0.42f), Finish.Rock with { Snow = 0 }, seed: 9));
                // The fire shows at the stone's mouth, on the side that faces the table: under the iron plate, the kettle hid it.
                body.AddHalo(Flame, new(Palette.Lamplight.WithAlpha(0.7f), 0.35f) { Reach = 2.2f }, new(0, 0.36f, -0.3f));
            })
            .Pose(StoveStone.State.ExtinguisedIdle, Pose.Hide(Flame))
            .Pose(StoveStone.State.BurningLoopTimed, Motion.Flicker(Flame, 0.3f, 6))
            .Plays(StoveStone.State.HeatingTransition, 1.2f, Motion.FadeIn(Flame, 0, 1.2f))
            .Tappable(new Vector3(0.8f, 0.5f, 0.7f), new(0, 0.25f, 0));
        stone.FireFlamesSmallLoopFXAnchor = stone.Entity.AddChild("Flames", new(0, 0.3f, -0.32f));
        // A blow wakes embers that keep burning a long while, and each kettle of snow put on them makes them burn as long again:
        // the fan is found once, for the water that warms the set, and the water for each infusion then needs only the snow, for a
        // player who goes on without a long pause.
        stone.BurningDuration = 90;

        // A folding fan of paper on bamboo ribs, open and propped up on a stone by the stove with its face to the table: lying on the
        // floor it was below the view from the table, half out of sight just when the words said to use it.
        var fan = stone.Fan = root.Prop<Fan>("Fan", StovePlace + FanSeat + Up * 0.01f, body =>
            {
                Vector3 Leaf(float u, float v) => Rotations.Yaw((u - 0.5f) * 140).Turn(Vector3.UnitZ) * (0.07f + 0.2f * v) + Up * 0.02f;
                var fanMesh = new Mesh().Sheet(10, 3, Leaf, Finish.Paper with { Color = Palette.Paper.Mix(Palette.Seal, 0.3f) }, 0.003f);
                foreach (var u in (float[])[0, 0.2f, 0.4f, 0.6f, 0.8f, 1])
                {
                    fanMesh.Line([Up * 0.022f, Leaf(u, 1) + Up * 0.002f], 0.004f, Palette.Bark);
                }

                body.AddModel("Leaf", new Mesh().Put(fanMesh, pitch: -55, scale: 0.8f));
            }, yaw: 0)
            .Plays(Fan.State.BlowingTransition, 0.9f, Pose.Turn(Motion.Body, pitch: -35).Briefly(0, 0.9f) + Pose.Move(Motion.Body, y: 0.2f).Briefly(0, 0.9f))
            .Otherwise(Pose.Rest)
            .Tappable()
            .Variants("FanFlap", 2, Foley.Flap.Transposed(3) + Foley.Whoosh.Softer(4));
        // Its breath goes down to the fire, which lies to its right.
        fan.AirBlowingSmallOneShotFXAnchor = fan.Entity.AddChild("Blow", new(0.1f, 0.1f, 0.05f)).Turned(yaw: 80);

        var kettle = story.Kettle = root.Prop<Kettle>("Kettle", StovePlace + Up * 0.48f, body =>
            {
                body.AddModel("Pot", new Mesh().Lathe([(0.05f, 0), (0.14f, 0.04f), (0.16f, 0.12f), (0.12f, 0.2f), (0.05f, 0.22f)], Finish.Iron)
                    .Line([new(0.13f, 0.1f, 0), new(0.22f, 0.17f, 0), new(0.25f, 0.2f, 0)], 0.018f, Palette.Slate)
                    .Line([new(-0.1f, 0.2f, 0), new(-0.06f, 0.34f, 0), new(0.06f, 0.34f, 0), new(0.1f, 0.2f, 0)], 0.01f, Palette.Ink));
                body.AddChild(Lid, new(0, 0.22f, 0)).AddModel("Knob", new Mesh().Lathe([(0.06f, 0), (0.05f, 0.02f), (0.015f, 0.04f)], Finish.Iron));
                // Snow put in heaps up out of the mouth under the lid; on the fire it sinks away in a breath of steam.
                body.AddModel(SnowIn, new Mesh().Ball(new(0, 0.235f, 0), new(0.19f, 0.09f, 0.19f), Finish.Drift));
                body.AddEmitter(Melt, Recipes.Steam(0.5f, Palette.Snow) with { Rate = 5 }, new(0, 0.3f, 0));
                // A big iron kettle, the largest thing on the stove, so that it reads from the table and its heap of snow with it.
                body.Scaled(KettleScale);
            })
            // Its pot, lid and spout, and the heap of snow in its mouth: not the thin handle over it, which would hide the old tea stand
            // behind the stove from the table.
            .Tappable(new Vector3(0.52f, 0.4f, 0.4f), new(0.06f, 0.19f, 0));
        (kettle.StoveStone, kettle.WaterBoilingLoopFXAnchor) = (stone, kettle.Entity.AddChild("Boil", new Vector3(0.26f, 0.21f, 0) * KettleScale));
        kettle.CombinationAnchor = kettle.Entity.AddChild("Mouth", new(0, 0.26f * KettleScale, 0));
        kettle.Entity.AddChild("UnitAnchor", new(-0.1f, 0.65f, 0.2f)).Add<UnitAnchor>();
        var rattling = Motion.Rattle(Lid, new Vector3(4, 0, 6)) + Motion.Tremble(Motion.Body, 0.004f);
        var pouring = Pose.Turn(Motion.Body, roll: -40).Briefly(0.1f, 0.9f);
        // Boiling lasts as long as the water can be poured: a tap while the lid dances pours it, and after that it is lost. It
        // dances long enough for someone who fanned the stove and turned back to the table to hear it, read the hint, find the kettle
        // and touch it, for a miss sends them back to the snow, the kettle and the fan.
        var (empty, snowIn, lidOnSnow) = (Pose.Hide(SnowIn, Melt), Pose.Hide(Melt), Pose.Move(Lid, y: 0.07f));
        // The breath of the melting snow thins away while the boil's own steam rises to take its place, as thick as it was, and
        // lasts until the kettle is poured or goes off the boil.
        var boiling = Pose.Hide(SnowIn) + Motion.FadeOut(Melt, 0.5f, 2.5f) + rattling;
        kettle.Pose(Kettle.State.EmptySwingingMediumLoopTimed, empty + Motion.Sway(Motion.Body, 5, 1.8f))
            .Plays(Kettle.State.SwingingStrongTransition, 1.5f, empty + Motion.Sway(Motion.Body, 14, 1.5f))
            .Plays(Kettle.State.FYColdWaterReadyInTransition, 3, Pose.Hide(SnowIn) + Motion.Tremble(Motion.Body, 0.003f))
            .Pose(Kettle.State.FYSnowReadyLoop, snowIn + lidOnSnow)
            .Plays(Kettle.State.FYSnowReadyInTransition, 4, Motion.Tremble(Motion.Body, 0.003f) + Motion.FadeOut(SnowIn, 0.5f, 3.5f)
                + Pose.Scale(SnowIn, 1, 0.2f, 1).Between(0.5f, 3.5f) + lidOnSnow.Between(3.5f, 0.5f))
            .Plays(Kettle.State.FYHotWaterReadyTransition, BoilingSeconds, boiling)
            .Plays(Kettle.State.FYProducingHotWaterTransition, 1.4f, empty + pouring)
            .Plays(Kettle.State.FYProducingSnowTransition, 1, Pose.Hide(Melt) + Motion.FadeOut(SnowIn, 0, 0.4f) + pouring)
            .Otherwise(empty)
            .Variants("Boiling", 2, Foley.Boiling.Looped(every: 2.5f), volume: 0.8f)
            .Variants("Opening", 3, Foley.MetalHit.Transposed(6).Softer(6) + Foley.Latch)
            .Variants("Closing", 3, Foley.MetalHit.Transposed(3).Softer(5));

        // Once it has poured, the kettle rights itself and its lid drops back with a knock.
        var lid = kettle.Entity.Part(Motion.Body).Add(new KettleSoundAnimationEvent { Kettle = kettle });
        kettle.Cue(Kettle.State.FYProducingHotWaterTransition, 0.95f, lid.PlayClosingKettleKeyEvent)
            .Cue(Kettle.State.FYProducingSnowTransition, 0.9f, lid.PlayClosingKettleKeyEvent);
    }

    private static void AddGarden(Entity root, KioskScenario story)
    {
        var plate = story.SnowPlate = root.Prop<SnowPlate>("SnowPlate", SnowPlatePlace, body =>
            {
                body.AddModel("Dish", new Mesh().Lathe([(0.02f, 0), (0.2f, 0.01f), (0.26f, 0.05f), (0.25f, 0.055f), (0.19f, 0.02f)], Finish.Iron));
                body.AddModel(Snow, new Mesh().Ball(new(0, 0.05f, 0), new(0.44f, 0.2f, 0.44f), Finish.Drift));
            })
            .Tappable(new Vector3(0.6f, 0.3f, 0.6f), new(0, 0.08f, 0));
        // What it gives is a handful of its snow, carried to the kettle; that the kettle takes it for its metal is the rules' affair.
        plate.UnitSpawn += unit => ElementUnits.Dress(unit, UnitPictures.SnowHandful, UnitPictures.ColorOf(UnitType.Snow));
        plate.SnowFlakesLoopFXAnchor = plate.Entity.AddChild("Flakes", new(0, 0.5f, 0));
        plate.TimeBeforeSnowAppearing = 25;
        plate.CombinationAnchor = plate.Entity.AddChild("Top", new(0, 0.15f, 0));
        plate.Entity.AddChild("UnitAnchor", new(0.2f, 0.45f, -0.2f)).Add<UnitAnchor>();
        var half = Pose.Scale(Snow, 0.75f, 0.5f, 0.75f);
        var none = Pose.Hide(Snow);
        plate.Pose([SnowPlate.State.FYReadyLoop, SnowPlate.State.FullNoProductionLoop], Pose.Rest)
            .Pose(SnowPlate.State.FYReadyHalfFilledLoopTimed, half)
            .Pose([SnowPlate.State.EmptyLoop, SnowPlate.State.EmptyWithPineConeLoopTimed], none)
            .Transition(SnowPlate.State.FYProducingSnowTransition, SnowPlate.State.FYReadyLoop, SnowPlate.State.FYReadyHalfFilledLoopTimed, 0.8f)
            .Transition(SnowPlate.State.FYProducingSnowHalfFilledTransition, SnowPlate.State.FYReadyHalfFilledLoopTimed,
                SnowPlate.State.EmptyLoop, 0.8f)
            .Transition(SnowPlate.State.EmptyingTransition, SnowPlate.State.FYReadyLoop, SnowPlate.State.EmptyLoop, 1)
            .Plays(SnowPlate.State.EmptyUseTransition, 0.5f, none + Lift)
            .Plays(SnowPlate.State.EmptyWithPineConeUseTransition, 0.5f, none + Lift)
            .Otherwise(Pose.Rest)
            .StartingIn(SnowPlate.State.FYReadyLoop);
        story.SnowPlatePineConeAnchor = plate.Entity.AddChild("ConeSeat", new(0.02f, 0.06f, 0.03f));

        // Freed, the cone drops off the rock onto the pavilion's floor on the table's side, where no post stands between it and the
        // player at the table.
        var ground = new Vector3(0.1f, -0.7f, -0.55f);
        var cone = story.PineCone = root.Prop<PineCone>("PineCone", story.SnowPlatePineConeAnchor.Position, body =>
                body.AddModel("Cone", new Mesh().Ball(new(0, 0.05f, 0), new(0.09f, 0.13f, 0.09f), Finish.Bark)
                    .Ball(new(0, 0.08f, 0), new(0.06f, 0.04f, 0.06f), Finish.Drift)))
            .Pose(PineCone.State.HiddenIdle, Pose.Hidden)
            .Pose([PineCone.State.InSnowIdle, PineCone.State.ReadyToGoOutOfSnowLoop], Pose.Move(Motion.Body, y: -0.02f))
            .Pose(PineCone.State.OnGroundLoop, Pose.Move(Motion.Body, ground) + Pose.Turn(Motion.Body, roll: 70))
            .Plays(PineCone.State.InSnowFollowUseTransition, 0.6f, Motion.Tremble(Motion.Body, 0.01f))
            .Plays(PineCone.State.GoingOutOfSnowTransition, 1.6f,
                Motion.Along(Motion.Body, 0, 1.6f, Ease.In, default, new(0.05f, 0.15f, -0.3f), ground) + Pose.Turn(Motion.Body, roll: 70).Between(0, 1.6f))
            .Plays(PineCone.State.OnGroundUseTransition, 0.7f, Pose.Move(Motion.Body, ground) + Pose.Turn(Motion.Body, roll: 70) + Lift)
            .Otherwise(Pose.Rest)
            .Tappable(new Vector3(0.2f, 0.2f, 0.2f), new(0, 0.05f, 0));
        cone.SnowFlakesLoopFXAnchor = cone.Entity.AddChild("Flakes", new(0, 0.4f, 0));
        cone.Entity.AddChild("UnitAnchor", ground + new Vector3(0, 0.4f, -0.1f)).Add<UnitAnchor>();
        story.LookAtPineConeAnchor = root.AddChild("PineConeLook", SnowPlatePlace);
        // Over the fallen cone, so that the rock, the scroll and the tea table share the view with it rather than the bare floor.
        story.LookAtFXPineConeAnchor = root.AddChild("PineConeFallen", SnowPlatePlace + ground + new Vector3(0.3f, 0.4f, 0.2f));
        story.PineScrollRewardFeedbackEffect = root.AddReward("PineReward", SnowPlatePlace, 0.8f);
        story.PineScroll = root.AddScroll("PineScroll", 710, SnowPlatePlace + ground + new Vector3(0.1f, 0.55f, -0.1f));

        // A brush drawing as the garden's other plants are: a rosette of toothed leaves flat on the moss, a stem, and on it a closed
        // green bud or the open yellow head, so that a stranger knows it for a dandelion at a glance.
        var dandelion = story.Dandelion = root.Prop<Dandelion>("Dandelion", DandelionPlace, body =>
            {
                body.AddCard("Leaves", new(DandelionLeaves(), 0.3f) { Pivot = new(0.5f, 0), Facing = Facing.Upright });
                body.AddCard(Bud, new(DandelionBud(), 0.1f) { Pivot = new(0.5f, 0.5f), Facing = Facing.Upright }, new(0, 0.2f, 0.01f));
                body.AddCard(Head, new(DandelionHead(), 0.2f) { Pivot = new(0.5f, 0.5f), Facing = Facing.Upright }, new(0, 0.25f, 0.01f));
            })
            .Pose(Dandelion.State.HiddenIdle, Pose.Hidden)
            .Pose([Dandelion.State.BudLoop], Pose.Hide(Head))
            .Pose([Dandelion.State.BloomedLoop, Dandelion.State.HasProducedBloomedLoop], Pose.Hide(Bud) + Motion.Sway(Motion.Body, 4, 3))
            .Pose(Dandelion.State.HasProducedLoop, Pose.Hide(Bud) + Pose.Scale(Head, 0.8f))
            .Plays(Dandelion.State.HiddenToBloomedTransition, 4, Pose.Hide(Bud) + Motion.Bloom(Motion.Body, 0, 4, 0.1f))
            .Plays(Dandelion.State.FYProducingTransition, 1, Pose.Hide(Bud) + Motion.Sway(Motion.Body, 12, 1))
            .Plays(Dandelion.State.BloomedUseTransition, 1, Pose.Hide(Bud) + Motion.Sway(Motion.Body, 10, 1))
            .Otherwise(Pose.Hide(Head))
            .Tappable(new Vector3(0.2f, 0.36f, 0.2f), new(0, 0.16f, 0));
        dandelion.Entity.AddChild("UnitAnchor", new(0, 0.55f, -0.15f)).Add<UnitAnchor>();
        dandelion.Entity.Scaled(2);

        WinterGrass Blade(int i, Vector3 at)
        {
            var blade = root.Prop<WinterGrass>($"Grass{i:00}", at, body => body.AddModel("Tuft", new Mesh().Grass(default, 0.3f, 7)))
                .Pose(WinterGrass.State.HiddenIdle, Pose.Hidden)
                .Pose(WinterGrass.State.ColdLoop, Pose.Tint("Tuft", FrostTint))
                .Pose(WinterGrass.State.WarmLoop, Pose.Tint("Tuft", Palette.Jade.Mix(Palette.PaleGold, 0.4f)) + Motion.Sway("Tuft", 3, 3.5f, i))
                .Plays(WinterGrass.State.HiddenToColdTransition, 2, Pose.Tint("Tuft", FrostTint) + Motion.Bloom("Tuft", 0, 2, 0.2f))
                .Otherwise(Pose.Rest)
                .Tappable(new Vector3(0.3f, 0.3f, 0.3f), new(0, 0.12f, 0));
            blade.Transition(WinterGrass.State.ColdToWarmTransition, WinterGrass.State.ColdLoop, WinterGrass.State.WarmLoop, 2.5f);
            return blade;
        }

        story.WinterGrassBlades = [.. ((Vector3[])[new(2.1f, 0, -2.2f), new(2.9f, 0, -3.3f), new(1.2f, 0, -3.0f), new(2.6f, 0, -2.2f),
            new(0.6f, 0, -2.4f)]).Select((at, i) => Blade(i, at))];
        root.Prop<WinterWarmGrass>("WarmGrass", new(3.3f, 0, -2.6f), body =>
                body.AddModel("Tuft", new Mesh().Grass(default, 0.38f, 9)))
            .Pose(WinterWarmGrass.State.HiddenIdle, Pose.Hidden)
            .Pose(WinterWarmGrass.State.WarmLoop, Pose.Tint("Tuft", Palette.Jade) + Motion.Sway("Tuft", 3, 3))
            .Plays(WinterWarmGrass.State.HiddenToWarmTransition, 3, Pose.Tint("Tuft", Palette.Jade) + Motion.Bloom("Tuft", 0, 3, 0.2f))
            .Otherwise(Pose.Tint("Tuft", Palette.Jade));

        // The fisherman's pouch lies in the grass where he sat by the dandelion, out on the garden's snow and in sight of the table.
        var pouch = story.SeedPouch = root.Prop<SeedPouch>("SeedPouch", new(1.85f, 0.02f, -2.85f), body =>
                body.AddModel("Pouch", new Mesh().Ball(new(0, 0.06f, 0), new(0.16f, 0.13f, 0.14f), Finish.Linen)
                    .Line([new(0, 0.12f, 0), new(0.02f, 0.17f, 0.01f)], 0.012f, Palette.Seal)))
            .Pose(SeedPouch.State.HiddenIdle, Pose.Hidden)
            .Otherwise(Pose.Rest)
            .Tappable(new Vector3(0.26f, 0.22f, 0.26f), new(0, 0.07f, 0))
            .Variants("Entering", 3, Foley.Rustle.Transposed(5))
            .Variants("Shaking", 3, Foley.Rattle.Transposed(5));
        pouch.Entity.Scaled(1.4f);
        var seeds = pouch.Entity.Part(Motion.Body).Add(new SeedPouchSoundAnimationEvent { SeedPouch = pouch });
        foreach (var scene in Enumerable.Range(0, 7))
        {
            pouch.Plays(SeedPouch.State.KioskUseTransition01 + scene, 2.2f,
                Motion.Rattle(Motion.Body, new Vector3(0, 0, 9), scene) + Pose.Move(Motion.Body, y: 0.08f).Briefly(0, 1.2f));
            pouch.Cue(SeedPouch.State.KioskUseTransition01 + scene, 1.25f, seeds.PlaySoundSeedEnteringPouchKeyEvent);
        }

        story.FourVertuesScroll = root.AddScroll("FourVirtuesScroll", 720, pouch.Entity.Position + new Vector3(-0.3f, 0.6f, -0.2f));
        // The clay turtle gives its scroll above its golden shell, where the scroll does not hide the turtle turning to gold.
        story.YellowTeaScroll = root.AddScroll("YellowTeaScroll", 230,
            story.CeramicTurtle.Entity.Position + new Vector3(0.05f, 0.62f, -0.25f));

        story.BedFabric = root.Prop<BedFabric>("Blanket", Cushion + new Vector3(0, 0.01f, 0), body =>
                body.AddModel("Cloth", new Mesh().Block(default, new(0.9f, 0.02f, 0.5f), Finish.Linen with { Color = Palette.Indigo.Mix(Palette.Paper, 0.5f) })))
            .Pose(BedFabric.State.WithFishermanIdle, Pose.Scale(Motion.Body, 0.6f, 1, 0.6f))
            .Otherwise(Pose.Rest);
        story.IceBarrier = root.Tracker<IceBarrier>("IceOnTheLake");
        story.SeedlingApricrot = root.Prop<SeedlingApricot>("ApricotSeedling", new(-2.6f, 0, -2.2f), body =>
                body.AddModel("Sprout", new Mesh().Lathe([(0.06f, 0), (0.09f, 0.12f), (0.08f, 0.13f)], Finish.Clay)
                    .Line([new(0, 0.1f, 0), new(0.01f, 0.25f, 0)], 0.008f, Palette.Pine)))
            .Pose(SeedlingApricot.State.HiddenIdle, Pose.Hidden)
            .Otherwise(Pose.Rest)
            .Tappable();
    }

    // The dandelion's rosette: long leaves cut into backward teeth, spread low to both sides, and the stem rising from them.
    private static Picture DandelionLeaves() => Brush.Paint(240, 300, b =>
    {
        foreach (var (angle, length) in ((float, float)[])[(194, 112), (210, 104), (236, 74), (346, 112), (330, 100), (304, 72)])
        {
            var leaf = Palette.Jade.Mix(Palette.Pine, b.Any(0.15f, 0.45f)).WithAlpha(0.92f);
            b.Leaf(120, 294, angle, length, 26, leaf, b.Any(-0.08f, 0.08f));
            for (var t = 0.3f; t < 0.9f; t += 0.2f)
            {
                var (x, y) = Svg.Polar(120, 294, length * t, angle + (angle > 270 ? -5 : 5));
                b.Leaf(x, y, angle + (angle > 270 ? 145 : -145), 24 * (1.15f - t), 9, leaf, 0);
            }
        }

        b.Stroke("M120 294 Q112 220 122 150 Q127 110 120 60", 7, Palette.Jade.Mix(Palette.Pine, 0.35f), dry: 0.1f, press: Pressure.Bone);
    });

    // The head in flower: rings of yellow strap-like rays, blunt at the tips, about a deeper heart; the outer ones paler and longer.
    private static Picture DandelionHead() => Brush.Paint(200, 200, b =>
    {
        var (pale, deep) = (Palette.PaleGold.Mix(Palette.Lamplight, 0.6f), Palette.Lamplight.Mix(Palette.Ochre, 0.4f));
        b.Repeat(30, t => b.Stroke(Svg.Ray(100, 100, t * 348 + b.Any(-4, 4), b.Any(80, 92), b.Any(-0.06f, 0.06f)), 12, pale, 0.2f,
            press: Pressure.Grow));
        b.Repeat(22, t => b.Stroke(Svg.Ray(100, 100, t * 344 + 8 + b.Any(-5, 5), b.Any(58, 66)), 11, pale.Mix(deep, 0.5f), 0.15f,
            press: Pressure.Grow));
        b.Repeat(14, t => b.Stroke(Svg.Ray(100, 100, t * 334 + b.Any(-6, 6), b.Any(30, 38)), 10, deep, 0.1f, press: Pressure.Grow));
        b.Repeat(9, t => b.Stroke(Svg.Ray(100, 100, 20 + t * 320 + b.Any(-6, 6), 88, 0.04f), 1.4f, Palette.Ink.WithAlpha(0.4f), 0.5f,
            press: Pressure.Grow));
        b.Dot(100, 100, 11, deep.Mix(Palette.Ochre, 0.5f));
    });

    // The bud before the spring opens it: a green sheath, its bracts curling back, and a yellow tip showing.
    private static Picture DandelionBud() => Brush.Paint(120, 160, b => b
        .Body("M60 22 C80 40 82 92 60 112 C38 92 40 40 60 22 Z", Palette.Jade.Mix(Palette.Pine, 0.3f), 2.5f)
        .Dot(60, 26, 9, Palette.PaleGold.Mix(Palette.Lamplight, 0.5f))
        .Leaf(50, 104, 200, 40, 8, Palette.Jade.WithAlpha(0.9f), 0.2f)
        .Leaf(70, 104, 340, 40, 8, Palette.Jade.WithAlpha(0.9f), -0.2f)
        .Stroke("M60 112 L60 160", 5, Palette.Jade.Mix(Palette.Pine, 0.3f), dry: 0.1f));
}
