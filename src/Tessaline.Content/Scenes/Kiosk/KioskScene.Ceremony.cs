using static Tessaline.Content.Geometry;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content.Kiosk;

// The fisherman and the butterfly, the cutscene of the tea, and the ways out.
public static partial class KioskScene
{
    private static void AddCast(Entity root, KioskScenario story)
    {
        var fisherman = story.Fisherman = root.AddFisherman(SceneNames.Kiosk, Cushion).StartingIn(Fisherman.State.KioskWaitingForChestLoopTimed);
        fisherman.Chest = story.TeaCeremonyChest;
        // Seated on his cushion he is narrower than the box that takes his taps elsewhere, and the chest stands at his shoulder: a
        // box as close as his cloak leaves the chest's lacquer to the chest.
        if (fisherman.Entity.Part(FishermanFigure.Hips).Get<BoxCollider>() is { } box) box.Size = new(0.56f, 1.05f, 0.5f);
        fisherman.KioskDrinkingPositionAnchor = root.AddChild("FishermanCushion", Cushion);
        var spot = DandelionPlace + new Vector3(-0.4f, 0, -0.3f);
        fisherman.Walks(Fisherman.Walk.TeaDrinkingSpotToExitNpcPath,
            root.NpcPath("DandelionToTheLake", spot, new(1.6f, 0, -5), new(0.6f, 0, -8), LakeWay));
        story.FishermanBaseRotationAnchor = root.AddChild("FishermanTowardTheTable").Turned(180);
        story.FishermanFromEndKioskRotationAnchor = root.AddChild("FishermanTowardThePlayer").Turned(Rotations.AnglesToward(
            story.TableCrossway.Entity.Position - Cushion).Y);
        story.LookAtFishermanStoryAnchor = root.AddChild("FishermanLook", Cushion + Up * 0.75f);
        story.LookAtFishermanTeaServiceStoryAnchor = root.AddChild("FishermanAndChest", Vector3.Lerp(Cushion, ChestPlace, 0.4f) + Up * 0.8f);
        story.LookAtFishermanWaitingTeaStoryAnchor = root.AddChild("FishermanWaiting", Cushion + new Vector3(-0.3f, 0.8f, -0.3f));
        story.LookAtTeaServiceHeatingStoryAnchor = root.AddChild("TheWarmService", Table + new Vector3(0.2f, 0.05f, -0.1f));
        story.LookAtTeaCupsAnchor = root.AddChild("TheCups", Table + new Vector3(0.3f, 0.05f, -0.2f));
        story.LookAtFishermanInDandelionStoryAnchor = root.AddChild("FishermanByTheDandelion", spot + Up * 0.7f);
        story.LookAtIslandAnchor = root.AddChild("TowardTheIsland", Bearing(190) * 60 + Up * 4);
        story.LookAtGardenGateAnchor = root.AddChild("TowardTheGardenGate", GardenGatePlace + Up * 1.4f);

        // His own iron pot stands in the far corner of the little table, by his hand and clear of the tray: under the tray's end it
        // used to pierce the board and hide the first cup poured there, and with neither spout nor handle it passed for a black stone.
        var pouring = story.FishermansTeapot = root.Prop<TeaPotPouring>("FishermansTeapot", SmallTable + new Vector3(-0.43f, 0, 0.3f), IronTeapot)
            .Pose(TeaPotPouring.State.HiddenIdle, Pose.Hidden)
            .Plays(TeaPotPouring.State.SwingingFromToEmptyTransition, 0.8f, Looks(Holds.Nothing) + Lift)
            .Otherwise(Looks(Holds.Nothing))
            .StartingIn(TeaPotPouring.State.EmptyHotLoop)
            .Tappable(new Vector3(0.2f, 0.16f, 0.2f), new(0, 0.05f, 0));
        (pouring.Fisherman, pouring.PositionOnTeaTableWorldAnchor) = (fisherman, pouring.Entity.AddChild("Here"));
        pouring.PositionOnBigTableWorldAnchor = root.AddChild("FishermansTeapotOnTable", Table + new Vector3(0.7f, 0, 0.3f));
        var carried = root.Prop<TeaPotMoving>("CarriedTeapot", Cushion, IronTeapot)
            .Pose([TeaPotMoving.State.HiddenOnTeaTableIdle, TeaPotMoving.State.HiddenOnDrinkingSpotIdle, TeaPotMoving.State.HiddenIdle], Pose.Hidden)
            .Otherwise(Looks(Holds.GreenTea));
        (carried.Fisherman, carried.FishermanWorldAnchor) = (fisherman, fisherman.Entity.Part(FishermanFigure.Palm));
        story.TeaCup01.FollowingFishermanAnchor = fisherman.Entity.Part(FishermanFigure.Palm);
        // A look that follows the fisherman for a while as the teapot travels. Nothing of the ceremony starts it (its own turns hold
        // the player at every such moment): the developer's panel plays it.
        root.AddChild("TravellingTeaPotLookAt").Add(new TravellingTeaPotLookAt
        {
            TeaPot = story.TeaPot, FishermanLookAtWorldAnchor = fisherman.Entity.Part(FishermanFigure.Head),
        });

        // She rests on the lip of the front eave, right of the middle: in sight from the way up and from the table below it, and low
        // enough under the ridge that the view from the path holds her whole.
        var butterfly = story.Butterfly = root.AddButterfly(SceneNames.Kiosk, RoofRest, 0.4f)
            .StartingIn(WinterButterfly.State.KioskOnRoofLoop);
        story.ButterflyOnKioskAnchor = root.AddChild("OnTheRoof", butterfly.Entity.Position).Turned(180);
        story.LanternLight = root.AddLanternLight(radius: 0.5f);
        story.LanternLight.ButterflyAnchor = butterfly.Entity;
    }

    /// <summary>The fisherman's squat iron teapot, with its spout and the bail handle over its lid.</summary>
    private static Action<Entity> IronTeapot => Vessel([(0.03f, 0), (0.07f, 0.02f), (0.075f, 0.06f), (0.05f, 0.1f), (0.01f, 0.12f)],
        Finish.Iron, 0.05f, 0.07f, mesh => mesh
            .Line([new(0.065f, 0.04f, 0), new(0.1f, 0.07f, 0), new(0.115f, 0.095f, 0)], 0.012f, Finish.Iron.Color)
            .Line([new(0, 0.1f, -0.05f), new(0, 0.16f, -0.03f), new(0, 0.16f, 0.03f), new(0, 0.1f, 0.05f)], 0.006f, Finish.Iron.Color));

    // New blades where the snow has gone first, about a place of the garden.
    private static Action<Entity> Thaw(Vector3 place, float reach, int seed) => body =>
    {
        var (mesh, chance) = (new Mesh(), new Chance(seed));
        for (var i = 0; i < 10; i++) Blades(mesh, -place, place.X + chance.Spread(reach), place.Z + chance.Spread(reach * 0.8f), reach * 0.3f, chance);
        body.AddModel("Moss", mesh);
    };

    // With the tea the thaw runs out from the kiosk over the whole hill: moss and young grass come through the snow, first in the
    // garden, then down the slope, and last on the lake's shore, warmer and greener the nearer they lie.
    private static readonly (string Name, float From, float To)[] Spreads = [("Garden", 0, 8.5f), ("Slope", 8.5f, 17), ("Shore", 17, 30)];

    // All that the thaw brings, hidden while the kiosk's ground is cold; the hills stay, and only take on the spring's colour.
    private static readonly string[] Spring = ["Moss", "Garden", "Slope", "Shore", "FarShore", "Haze"];

    /// <summary>The tint that the tea's spring gives the winter hills, here and about the lake below.</summary>
    internal static readonly Color SpringHills = Color.White.Mix(Palette.Jade.Mix(Palette.PaleGold, 0.4f), 0.75f);

    /// <summary>How far a point of the garden lies from the kiosk, which the thaw spreads out from.</summary>
    private static float FromTheKiosk(float x, float z) => float.Hypot(x, z + 4);

    // The garden's snow as it lies once the thaw has reached so far: the same cut of the land as the snow under it, a little above
    // it and the lines of its drifts, where the snow has gone from the ground in ragged patches and the moss shows; the snow's own brush edge frays them. Each
    // reach of the thaw is a copy that holds the ones before it, so that each only has to appear over the last.
    // The reach past the last spread: the whole hill once the lake below has melted, as green as the lake's own banks; its copies of
    // the drifts and the strewn stones, which ride over those of the reaches below, are bare and mossed.
    private static Mesh ThawedGround(Vector3 offset, int reach)
    {
        var isGrown = reach == Spreads.Length;
        var lift = 0.06f + 0.02f * reach;
        // Under the roof the floor is swept and nothing grows, and what lies on it must stay in sight: there the copy sinks under the
        // snow, from just inside the rim of the stone base, so that the moss comes up to the stone and leaves no band of snow round it.
        // The last stepping stone before the floor, and what is put down on it, stay clear as well.
        float Lift(Vector3 at)
        {
            var swept = Min(Max(Abs(at.X) - 2.1f, Max(-1.3f - at.Z, at.Z - 2.1f)), float.Hypot(at.X - 0.1f, at.Z + 1.8f) - 0.4f);
            return float.Lerp(lift, -0.1f, Maths.SmoothStep(0.3f, 0, swept));
        }
        // How far the thaw has bared the ground at a place, from 0 under whole snow.
        float Bare(float x, float z)
        {
            if (isGrown) return 1;
            var far = FromTheKiosk(x, z);
            var patchy = Noise.Layered(new(x / 3.2f, 5, z / 3.2f)) + 0.25f * Noise.At(x * 0.9f, 2, z * 0.9f);
            var reached = Maths.SmoothStep(Spreads[reach].To + 1.5f, Spreads[reach].To - 1.5f, far);
            return reached * Maths.SmoothStep(0.7f - 0.1f * far / 30, 0.56f - 0.1f * far / 30, patchy) * (0.7f + 0.3f * (1 - far / 30))
                + 0.6f * Maths.SmoothStep(6, 2, far) * (1 - Maths.SmoothStep(0.7f, 0.8f, patchy));
        }

        // The snow that is left is no longer the clean paper of winter: it has gone grey and soft along its rims, where it melts, and
        // in the hollows where it has sunk; there the snow only half settles, and a cool grey shows through it. Else each patch would
        // lie as blank as a hole in the picture.
        var melting = Palette.Slate.Mix(Palette.Indigo, 0.35f).Mix(Palette.Snow, 0.35f);
        var cover = new Mesh().GroundCover(Garden, 30, new(0, 0, -8), 1, Lift, Finish.Drift, (v, corner) =>
        {
            var (x, z) = (corner.Position.X, corner.Position.Z);
            var near = 1 - FromTheKiosk(x, z) / 30;
            var bare = Bare(x, z);
            var green = isGrown ? Lake.LakeScene.MeltedGreen(corner.Position)
                : Palette.Jade.Mix(Palette.Straw, 0.25f + 0.3f * Noise.At(x / 2, 8, z / 2)).Mix(Palette.Ochre, 0.15f * near)
                    .Mix(Palette.Snow, 0.25f - 0.18f * near);
            var rim = Maths.SmoothStep(0.01f, 0.12f, bare) * (1 - Maths.SmoothStep(0.25f, 0.45f, bare));
            var sunk = Maths.SmoothStep(0.55f, 0.75f, Noise.Layered(new(x / 1.6f, 11, z / 1.6f))) * (1 - Maths.SmoothStep(0.1f, 0.3f, bare));
            var grey = isGrown ? 0 : Maths.Clamp01(rim + sunk);
            return corner with
            {
                Color = Finish.Drift.Color.Mix(green, Maths.Clamp01(bare * 1.6f)).Mix(melting, 0.6f * grey).WithAlpha(Maths.Clamp01(v * 8)),
                Snow = (1 - Maths.Clamp01(bare * 1.8f)) * (1 - 0.75f * grey),
            };
        }, heaps: Drifts());
        if (isGrown) return new Mesh().Put(cover.Repainted(corner => corner.Snow > 0 ? Mossed(corner) : corner), offset);

        return new Mesh().Put(cover, offset);
    }

    // The young grass of a reach of the thaw, in tufts over the moss.
    private static Mesh Meadow(Vector3 offset, float from, float to, int seed)
    {
        var mesh = new Mesh();
        var chance = new Chance(seed);
        var count = (int)(14 + (to - from) * 1.6f);
        for (var i = 0; i < count; i++)
        {
            var (x, reach) = (chance.Range(-15f, 15f), chance.Range(from, to));
            var z = -4 - reach;
            if (Abs(x) < 1.4f && z > -9 || reach > 16) continue;
            Blades(mesh, offset, x, z, 0.6f, chance);
        }

        return mesh;
    }

    private static void Blades(Mesh mesh, Vector3 offset, float x, float z, float spread, Chance chance) => mesh.Each(Middles(4), _ =>
    {
        var foot = Garden.On(x + chance.Spread(spread), z + chance.Spread(spread * 0.6f), 0.1f) + offset;
        var (tall, lean) = (chance.Range(0.15f, 0.35f), Ring(chance.Value) * chance.Range(0.03f, 0.12f));
        mesh.Stroke(t => foot + Up * t * tall + lean * t * t, tall * 0.09f, Palette.Jade.Mix(Palette.PaleGold, 0.3f).WithAlpha(0.9f),
            steps: 3, sway: tall * 0.06f, dryness: 0.15f);
    });

    private static void AddCeremony(Entity root, KioskScenario story)
    {
        var warmGround = root.Prop<KioskGround>("TeaGround", SmallTable - Up * 0.42f, Thaw(SmallTable with { Y = 0 }, 1.6f, seed: 1))
            .Pose(KioskGround.State.ColdIdle, Pose.Hidden)
            .Plays(KioskGround.State.ColdToWarmTransition, 4, Motion.FadeIn(Motion.Body, 0, 4))
            .Otherwise(Pose.Rest);
        var kioskGround = new Vector3(0, 0, -3.8f);
        story.KioskGround = root.Prop<KioskGround>("KioskGround", kioskGround, body =>
            {
                Thaw(kioskGround, 3.4f, seed: 2)(body);
                foreach (var (reach, (name, from, to)) in Spreads.Index())
                {
                    body.AddModel(name, ThawedGround(-kioskGround, reach).Put(Meadow(-kioskGround, from, to, (int)to)));
                }
                // The far shore greens under the snow as well: broad soft washes low on its slopes.
                var far = new Mesh();
                foreach (var (x, z, width) in ((float, float, float)[])[(-24, -50, 26), (-4, -55, 34), (18, -48, 26), (30, -30, 18), (-34, -32, 18)])
                {
                    var foot = new Vector3(x, LakeMiddle.Y + 2, z) - kioskGround;
                    far.Mist(foot + Up * 0.5f, width, 7, 1, Palette.Jade.Mix(Palette.PaleGold, 0.3f))
                        .Mist(foot, width * 0.7f, 4, 1, Palette.Jade.Mix(Palette.PaleGold, 0.15f));
                }

                body.AddModel("FarShore", far);
                body.AddModel("Haze", new Mesh().Mist(LakeMiddle - kioskGround + new Vector3(0, 3, -14), 110, 10, 0.45f,
                    Palette.PaleGold.Mix(Palette.Jade, 0.25f)));
            })
            .Pose(KioskGround.State.ColdIdle, Pose.Hide(Spring))
            .Pose(KioskGround.State.WarmIdle, Pose.Tint("Hills", SpringHills))
            // The far shore and the hills take their colour while the film looks out over the lake, so that the spring is seen to
            // come to the island and is not found there afterwards.
            .Plays(KioskGround.State.ColdToWarmTransition, 12, Motion.FadeIn("Moss", 0, 3) + Motion.FadeIn("Garden", 0, 4)
                + Motion.FadeIn("Slope", 2, 7) + Motion.FadeIn("Shore", 4, 10) + Motion.FadeIn("FarShore", 2, 9) + Motion.FadeIn("Haze", 2, 10)
                + Pose.Tint("Hills", SpringHills).Between(2, 10))
            .Otherwise(Pose.Rest);

        // Come back to once the lake below has melted, the garden has grown with it: the snow has gone from it and the hill is as green
        // as the lake's banks, which it lies over the tea's thaw to hide; the pines, the stones and the roof
        // stand bare and wet, the lake is open water that the breeze ruffles and the sun shines on, and the hills are green on every
        // ledge. The tracker rides inside the kiosk's ground, whose warmth tints the winter hills that it holds.
        var ground = story.KioskGround.Entity;
        ground.Prop<SpringTracker>("LakeSpring", default, body =>
            {
                body.AddModel("Hills", FarShore(grown: false), -kioskGround);
                body.AddModel("Snowbound", Weathered(snowy: true).Put(WeatheredEdge(snowy: true)), -kioskGround);
                body.AddModel("FrozenLake", FrozenLake(), -kioskGround);
                body.AddModel("GrownHills", FarShore(grown: true), -kioskGround);
                body.AddModel("Bare", Weathered(snowy: false).Put(WeatheredEdge(snowy: false)), -kioskGround);
                body.AddModel("MeltedLake", MeltedLake(), -kioskGround);
                body.AddModel("Ripples", LakeRipples(), -kioskGround);
                body.AddModel("Light", LightOnTheLake(), -kioskGround);
                body.AddModel("Grown", ThawedGround(-kioskGround, Spreads.Length).Put(Meadow(-kioskGround, 0, 17, seed: 40)));
            })
            .With(spring => spring.GrownWhen = GlobalSequenceKeys.LakeHasMelted)
            .Pose(SpringTracker.State.NewIdle, Pose.Hide("GrownHills", "Bare", "MeltedLake", "Ripples", "Light", "Grown"))
            .Otherwise(Pose.Hide("Hills", "Snowbound", "FrozenLake") + Motion.Drift("Ripples", new(0.8f, 0, 0.5f), 9)
                + Motion.Drift("Light", new(0.4f, 0, 0.3f), 3.5f) + Motion.Pulse("Light", 0.6f, 2.4f));

        var script = new TeaCeremonyAnimationEvent
        {
            KioskGround = story.KioskGround, TeaGround = warmGround, TeaPotPouring = story.FishermansTeapot,
            TeaCup02 = story.TeaCup02, Fisherman = story.Fisherman, Pissenlit = story.Dandelion, SpringIsland = story.SpringIsland!,
            SpringTree = story.SpringTree!, WinterGrassBlades = story.WinterGrassBlades, WinterSun = story.WinterSun!,
            WinterWarmGrass = root.InChildren<WinterWarmGrass>()!,
        };
        var eye = Shot.From(0, story.DrinkingCrossway).Eye;
        var cups = SmallTable + Up * 0.1f;
        story.TeaCeremonyCutscene = root.Cutscene("TeaCeremony", script, 44)
            .On(story.DrinkingCrossway)
            .When(story.TeaCup02.In(TeaCup.State.ReadyToDrinkLoop))
            .Filmed(
                new(0, eye, cups, 50),
                // Far enough back, and a little above the cups, that the fisherman's hat stays in the picture as he pours.
                new(4, new(0.75f, 1.35f, -3.7f), cups + Up * 0.1f, 44),
                new(9, new(0.6f, 1.5f, -3.6f), Cushion + Up * 0.8f, 42),
                new(15, new(0.8f, 1.4f, -3.4f), cups + Up * 0.2f, 44),
                new(21, new(-0.5f, 2.4f, -6), story.LookAtIslandAnchor.Position, 58),
                new(27, new(0, 2, -7), Bearing(200) * 400 + Up * 80, 60),
                new(33, new(1.5f, 1.2f, -5), DandelionPlace + Up * 0.3f, 44),
                new(38, new(2.2f, 2.2f, -6.5f), new(0.5f, 1.2f, 0), 55),
                Shot.From(44, story.DrinkingCrossway))
            .Cue(3, script.SetFishermanToDrinking)
            .Cue(4.5f, script.LaunchKioskStoryTeaStory)
            .Cue(10, script.SetTeaCupToDrinkingState)
            .Cue(16, script.SetKioskGroundToWarmState)
            .Cue(16.5f, script.SetTeaGroundToWarmState)
            .Cue(20, script.SetWinterSunFirstLightToLownSunriseTransitionState)
            // The fisherman's own pot is put away only once the camera has turned from the little table out over the lake.
            .Cue(21, script.SetTeaPotPouringToHiddenState)
            .Cue(21, script.MakeSpringIslandAppear)
            .Cue(24, script.SetSpringTreeToWarmingTransitionState)
            .Cue(29, script.KiosSpringIslandEnd)
            .Cue(31, script.MakeWinterGrassAppear)
            .Cue(32, script.SetWinterWarmGrassHiddenToWarmTransitionState)
            .Cue(33, script.SetPissenlitToBud)
            .Cue(36, script.SetWinterGrassToWarmState);

        story.HotWaterTeaPotRewardFeedbackEffect = root.AddReward("BowlReward", story.HotWaterBowl.Entity.Position + Up * 0.1f, 0.6f);
        story.KettleRewardFeedbackEffect = root.AddReward("KettleReward", story.Kettle.Entity.Position + Up * 0.3f, 0.7f);
        story.TeaPotRewardFeedbackEffect = root.AddReward("TeaPotReward", story.TeaPot.Entity.Position + Up * 0.15f, 0.7f);
        story.TeaCup02RewardFeedbackEffect = root.AddReward("CupReward", SmallTable + Up * 0.2f, 0.7f);

        // After the tea the chapter screen, and from it the kiosk again; then the way down to the lake.
        root.ChapterExit("ToChapterSix", Chapter.Six, SceneNames.Kiosk).Following(story.TeaCeremonyCutscene);
        root.Exit<ToLakeFromKioskSceneTeleportation>("ToTheLake")
            .Button(story.StartCrossway, new(0.2f, 1.3f, -8.2f))
            .OpenWhen(story.SequenceTracker.In(Step.KioskEndFishermanLeft));
    }
}
