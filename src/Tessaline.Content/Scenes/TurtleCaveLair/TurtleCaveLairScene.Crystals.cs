using static Tessaline.Content.Geometry;

namespace Tessaline.Content.TurtleCaveLair;

public static partial class TurtleCaveLairScene
{
    private static readonly Finish Crystal = new(Palette.Snow.Mix(Palette.Indigo, 0.3f), Grain: 2, Contour: 0.6f, Glow: 0.45f);
    private static readonly Finish Milk = new(Palette.Paper.Mix(Palette.Stone, 0.2f), Grain: 4, Contour: 0.8f, Glow: 0.1f);

    // A stalactite of milky stone hangs from the roof between the two first nodes; each drop from it is cold water.
    private static void AddStalactite(Entity root, TurtleCaveLairScenario story)
    {
        const string drop = "Drop";
        var stalactite = story.MilkyStalactite = root.Prop<MilkyStalactite>("MilkyStalactite", StalactiteAt, body =>
            {
                // Grown drop by drop, it swells in rings where the water lingered, and a wet runnel darkens one side of it.
                body.AddModel("Stone", new Mesh()
                    .Lathe([(0.015f, -1.42f), (0.06f, -1.3f), (0.09f, -1.16f), (0.075f, -1.06f), (0.13f, -0.9f), (0.17f, -0.72f),
                        (0.15f, -0.62f), (0.23f, -0.42f), (0.27f, -0.22f), (0.25f, -0.12f), (0.34f, 0.1f), (0.42f, 0.3f), (0.52f, 0.6f)], Milk,
                        sides: 14, detail: 0.5f)
                    .Line(Steps(9).Select(t => new Vector3(0.02f + 0.3f * (1 - t) * (1 - t), 0.4f - 1.75f * t, -0.06f - 0.26f * (1 - t))), 0.035f,
                        Palette.Stone.Mix(Palette.Indigo, 0.3f).WithAlpha(0.45f)));
                body.AddModel(drop, new Mesh().Ball(Up * -1.5f, new(0.06f, 0.09f, 0.06f), new(Palette.Indigo.Mix(Palette.Snow, 0.5f), Glow: 0.4f)));
            })
            .Tappable(new Vector3(0.9f, 1.9f, 0.9f), Up * -0.6f)
            .SetsUnitsAt(Up * -1.7f + new Vector3(0.4f, 0, 0.3f));
        (stalactite.TurtleCaveLairNearCrossway, stalactite.TurtleCaveLairFarCrossway, stalactite.TurtleCaveLairEndCutsceneCrossway) =
            (story.TurtleCaveLairNearCrossway, story.TurtleCaveLairFarCrossway, story.TurtleCaveLairEndCutsceneCrossway);
        var hanging = Motion.Bob(drop, 0.03f, 3);
        stalactite.Pose(MilkyStalactite.State.HiddenIdle, Pose.Hidden)
            .Pose(MilkyStalactite.State.FYReadyLoop, hanging)
            .Plays(MilkyStalactite.State.FYProducingTransition, 1, Pose.Move(drop, y: -0.6f).Between(0, 0.6f, Ease.In) + Motion.FadeOut(drop, 0.4f, 0.7f))
            .Pose(MilkyStalactite.State.LakeIdle, Pose.Hide(drop))
            .Otherwise(hanging);
    }

    // A crystal grows as a six-sided prism to a six-faced point, a little wider at its shoulders than at its root. Its ridges are
    // drawn in light ink and one face holds a white glint, so that it reads as cut and clear and not as a smooth white tooth.
    private static Mesh CrystalPoint(float radius, float height, float tip, int seed)
    {
        var (root, shoulder, waist) = (radius * 0.86f, height - tip, height * 0.14f);
        var crystal = new Mesh().Lathe([(0, height), (radius, shoulder), (radius * 1.04f, waist), (root, 0)], Crystal, sides: 6, sharp: true);
        var ridge = Palette.Indigo.Mix(Palette.Ink, 0.3f).WithAlpha(0.55f);
        Vector3 Corner(int k, float reach, float y) => Ring(k / 6f) * reach * 1.01f + Up * y;
        crystal.Each(Enumerable.Range(0, 6), k => crystal.Line(
            [Corner(k, root, 0), Corner(k, radius * 1.04f, waist), Corner(k, radius, shoulder), Up * height * 1.005f], radius * 0.05f, ridge));
        // Two faces catch the light, on either side, so that one of them shows from wherever the crystal is seen.
        return crystal.Each([seed % 6, (seed + 3) % 6], k => crystal.Glint(Ring((k + 0.5f) / 6) * radius * 0.9f + Up * shoulder * 0.55f,
            Up * shoulder * 0.5f, radius * 0.1f, Palette.Snow.WithAlpha(0.75f)));
    }

    // To the right, the crystal corner: a tall crystal and its small ones, and in front of them the crystal turtle sealed in ice.
    private static void AddCrystals(Entity root, TurtleCaveLairScenario story)
    {
        story.LongCrystal = root.Prop<GenericAppearingObject>("LongCrystal", CrystalsAt + new Vector3(0.8f, 0, 1),
                body => body.AddModel("Spire", CrystalPoint(0.46f, 3.7f, 0.95f, 0)))
            .Pose(GenericAppearingObject.State.HiddenIdle, Pose.Hidden)
            .Plays(GenericAppearingObject.State.AppearingOneByOneTransition, 2.5f, Motion.Bloom("Spire", 0, 2.5f, 0.2f))
            .Otherwise(Motion.Pulse("Spire", 0.85f, 5));
        story.SmallCrystals = [.. Enumerable.Range(0, 5).Select(i => root.Prop<SmallCrystal>($"SmallCrystal{i + 1}",
                CrystalsAt + new Vector3(-1.2f + i * 0.7f, 0, 1.4f + 0.3f * Sin(i * 2)), body => body.AddModel("Point",
                    CrystalPoint(0.17f + 0.02f * (i % 2), 1 + 0.3f * Sin(i), 0.38f, i + 1)))
            .With(crystal => (crystal.IsSetByItsStory, crystal.PickaxePosition) = (true, crystal.Entity))
            .Pose(SmallCrystal.State.HiddenIdle, Pose.Hidden)
            .Otherwise(Motion.Pulse("Point", 0.8f, 4 + i * 0.4f)))];

        // Her metal forms out in front of her, a third of the way to the end node and at its eye's height: straight above her it
        // would show against the long crystal, pale on pale, and too far off to be seen.
        var metalAt = Vector3.Lerp(CrystalsAt, story.TurtleCaveLairEndCutsceneCrossway.Entity.Position, 0.35f) - CrystalsAt + Up * 1.45f;
        const float turned = 200;
        var crystalTurtle = story.CrystalTurtle = root.Prop<CrystalTurtle>("CrystalTurtle", CrystalsAt,
                body => StraitArt.CrystalTurtle.AddTo(body, 0.9f), yaw: turned)
            .Tappable(new Vector3(1.2f, 0.9f, 1), Up * 0.4f)
            .SetsUnitsAt(Vector3.Transform(metalAt, Rotations.Yaw(-turned)));
        crystalTurtle.Pose([CrystalTurtle.State.HiddenIdle, CrystalTurtle.State.ProducedHiddenIdle], Pose.Hidden)
            .Pose(CrystalTurtle.State.LockedLoop, Pose.Fade(Motion.Body, 0.6f))
            .Plays(CrystalTurtle.State.UnlockingTransition, 1.5f, Motion.FadeIn(Motion.Body, 0, 1.5f))
            .Plays(CrystalTurtle.State.FYProducingTransition, 1.2f, Motion.Dissolve(Motion.Body, 0.4f, 1.2f))
            .Plays(CrystalTurtle.State.AppearingTransition, 1.2f, Motion.Bloom(Motion.Body, 0, 1.2f))
            .Otherwise(Motion.Bob("Figure", 0.03f, 3));
        Vector3[] ice = [new(-0.85f, 0, -0.55f), new(0.05f, 0, -0.95f), new(0.9f, 0, -0.45f)];
        var struckFrom = story.TurtleCaveLairEndCutsceneCrossway.Entity.Position;
        story.IceBlocks = [.. ice.Select((offset, i) => AddIceBlock(root, i, Floor.Under(CrystalsAt + offset), struckFrom))];
        story.IceBlockBrokenRewardFeedbackEffect = root.AddReward("IceReward", CrystalsAt + Up, 1.2f);
        story.LookAtIceAnchor = root.AddChild("TowardTheIce", CrystalsAt + Up * 0.6f);
        story.LookAtIceAboveHerWordsAnchor = root.AddChild("TowardTheIceAboveHerWords", CrystalsAt - Up * 0.35f);
        story.GoldenPearl = root.Prop<GoldenPearl>("GoldenPearl", PearlAt, body =>
            {
                body.AddModel("Shell", new Mesh().Put(Clam(), Up * -0.2f, yaw: 160));
                body.AddModel("Pearl", new Mesh().Ball(default, new(0.22f, 0.22f, 0.22f), new(Palette.PaleGold, Grain: 2, Contour: 0.6f, Glow: 0.6f)));
                body.AddHalo("Shine", new(Palette.PaleGold.WithAlpha(0.6f), 0.7f) { Reach = 2.2f });
            })
            .Tappable(new Vector3(0.9f, 0.7f, 0.9f))
            .Pose(GoldenPearl.State.HiddenIdle, Pose.Hidden)
            .Plays(GoldenPearl.State.VisibleUseTransition, 1.5f, Motion.Pulse("Shine", 0.3f, 0.5f))
            .Plays(GoldenPearl.State.HasPlayedStoryUseTransition, 1, Motion.Pulse("Shine", 0.4f, 0.5f))
            .Otherwise(Motion.Pulse("Shine", 0.6f, 3) + Motion.Bob("Pearl", 0.02f, 4));
        story.LookAtGoldenPearlStoryAnchor = root.AddChild("TowardThePearl", PearlAt + Up * 0.5f);
        // She gives her scroll before her neck as the end node sees her, beside her face and not over it, and clear of the right kelp.
        var scroll = TurtleAt + new Vector3(3.1f, 0, -4.7f);
        story.WaterElementScroll = root.AddScroll("WaterScroll", 630, scroll + Up * 2.2f);
        story.WaterScrollUpAnchor = root.AddChild("ScrollUp", scroll + Up * 3.2f);
        story.WaterScrollDownAnchor = root.AddChild("ScrollDown", scroll + Up * 1.6f);
        var waterfall = story.Waterfall = root.AddChild("Waterfall", new(7.5f, 0, 9));
        waterfall.AddEmitter("Fall", Recipes.Current(1.2f, 4, 1.2f, Palette.Snow.Mix(Palette.Indigo, 0.3f)), Up * 3);
        story.WaterfallAnchor = root.AddChild("WaterfallAside", new(9.5f, 0, 10)).Turned(yaw: 30);
    }

    /// <summary>
    /// The great clam that keeps her pearl: two ribbed valves hinged at the back, the upper one lifted open between the end node
    /// and the turtle rock, so that the pearl is seen lying in its cup and the clam, not a flat stone, is what the eye reads round it.
    /// </summary>
    private static Mesh Clam()
    {
        const float reach = 0.5f, middle = 0.42f, opened = -72;
        Mesh Valve(float up)
        {
            var valve = new Mesh().Lathe([(0.02f, 0.12f * up), (0.3f, 0.09f * up), (0.46f, 0.035f * up), (reach, 0), (0.46f, -0.015f * up),
                (0.28f, 0.05f * up), (0.01f, 0.075f * up)], EarShell, Vector3.UnitZ * middle, sides: 18);
            // Ribs fan out from the hinge over the outer face to the rim.
            foreach (var across in Steps(8).Select(t => float.Lerp(-1.35f, 1.35f, t)))
            {
                var rim = Vector3.UnitZ * middle + new Vector3(MathF.Sin(across), 0, MathF.Cos(across)) * reach;
                valve.Line(Steps(7).Select(t =>
                {
                    var point = Vector3.Lerp(Vector3.UnitZ * 0.06f, rim, t);
                    var fromMiddle = Vector2.Distance(new(point.X, point.Z), new(0, middle)) / reach;
                    return point + Up * up * (0.125f * (1 - fromMiddle * fromMiddle) + 0.012f);
                }), 0.014f, Palette.Ink.Mix(Palette.Pine, 0.3f).WithAlpha(0.7f));
            }

            return valve;
        }

        return new Mesh().Put(Valve(-1), -Vector3.UnitZ * middle).Put(Valve(1), -Vector3.UnitZ * middle + Up * 0.02f, pitch: opened);
    }

    /// <summary>The block that stands between the end node and the crystal turtle, nearest of the three to the eye.</summary>
    private const int IceBeforeTheTurtle = 1;

    private const string HeldInTheIce = "HeldInTheIce";

    /// <summary>
    /// The crystal turtle as it shows through the front of the ice, where it stood wholly hidden until the ice broke and nothing
    /// said that the blocks held anything: her shape, turned as she stands, dimmed and blued by the depth of ice in front of her.
    /// </summary>
    private static Picture TurtleInTheIce => field ??= Brush.Paint(760, 320, b => b.At(760, -95, StraitArt.CrystalTurtle.Draw, mirror: true));

    private static IceBlock AddIceBlock(Entity root, int i, Vector3 at, Vector3 struckFrom)
    {
        // Each block turns its cracked face to the end node, from where the player breaks them.
        var facing = Rotations.AnglesToward(struckFrom - at).Y;
        var ice = root.Prop<IceBlock>($"IceBlock{i + 1}", at, body =>
            {
                LairIce.Block(body, 1.05f + 0.2f * i, i);
                if (i != IceBeforeTheTurtle) return;
                body.AddCard(HeldInTheIce, new(TurtleInTheIce, 0.36f)
                {
                    Facing = Facing.Fixed, Color = Palette.Indigo.Mix(Palette.Snow, 0.45f).WithAlpha(0.62f), Glow = 0.25f,
                }, new(0, 0.36f, LairIce.Front + 0.01f));
            }, facing)
            .Tappable(new Vector3(1, 1.2f + 0.2f * i, 0.85f), Up * (0.5f + 0.1f * i))
            .With(it => (it.IsInTheLair, it.RewardAnchor) = (true, it.Entity));
        var shards = ice.Entity.AddEmitter("Shards", Recipes.Chips(Specks.Shard, Palette.Snow.Mix(Color.Hex(0x4FA3C7), 0.3f), 0.6f) with
        {
            Burst = 24,
            Area = new(0.5f, 0.5f, 0.3f),
            Glow = 0.6f,
        }, Up * (0.7f + 0.1f * i));
        shards.PlaysOnActivate = false;
        var breaking = LairIce.Breaking(1.2f);
        if (i == IceBeforeTheTurtle) breaking += Motion.FadeOut(HeldInTheIce, 0.1f, 0.5f);
        return ice.Pose([IceBlock.State.HiddenIdle, IceBlock.State.BrokenIdle], Pose.Hidden)
            .Plays(IceBlock.State.AppearingTransition, 1.5f, Motion.Bloom(Motion.Body, 0, 1.5f, 0.4f))
            .Plays(IceBlock.State.BreakingTransition, 1.2f, breaking)
            .Cue(IceBlock.State.BreakingTransition, 0.15f, shards.Play)
            .Otherwise(Pose.Rest);
    }

    // The sparkles, sea flies and water streaks that the story and the waking set going.
    private static void AddEffects(Entity root, TurtleCaveLairScenario story)
    {
        (story.LeftAlguaRewardFeedbackEffect, story.MiddleAlguaRewardFeedbackEffect, story.RightAlguaRewardFeedbackEffect) =
            (root.AddReward("LeftKelpReward", KelpPlaces[0] + Up * 1.6f), root.AddReward("MiddleKelpReward", KelpPlaces[1] + Up * 1.6f),
                root.AddReward("RightKelpReward", KelpPlaces[2] + Up * 1.6f));
        (story.LeftSeaWaterFliesEffect, story.MiddleSeaWaterFliesEffect, story.RightSeaWaterFliesEffect) =
            (AddFlies(root, "LeftFlies", KelpPlaces[0]), AddFlies(root, "MiddleFlies", KelpPlaces[1]), AddFlies(root, "RightFlies", KelpPlaces[2]));
        WindStripe[] Stripes(string name, int count, Vector3 around, float length) => [.. Enumerable.Range(0, count).Select(i =>
        {
            var stripe = root.AddChild($"{name}{i + 1}", around + new Vector3(Sin(i * 2.1f) * 3, 0.6f * i, Cos(i * 1.7f) * 2))
                .AddWindStripe(default, length);
            return stripe;
        })];
        story.WindStripesAwakening = Stripes("Awakening", 6, TurtleAt + new Vector3(0, 1.5f, -3), 9);
        story.WindStripesHowling = Stripes("Howling", 6, TurtleAt + new Vector3(0, 3.5f, -2), 10);
        story.WindStripesCrystal = Stripes("CrystalStreak", 4, CrystalsAt + new Vector3(0, 1.2f, -0.5f), 4);
    }

    private static SeaWaterFliesEffect AddFlies(Entity root, string name, Vector3 at) =>
        root.Prop<SeaWaterFliesEffect>(name, at + Up * 1.4f, body => body.AddEmitter("Flies",
                Recipes.Fireflies(new(1.4f, 1.6f, 1.4f), Palette.PaleGold.Mix(Palette.Snow, 0.4f))))
            .Pose(SeaWaterFliesEffect.State.HiddenIdle, Pose.Hidden)
            .Plays(SeaWaterFliesEffect.State.BurstingTransition, 2.5f, Motion.Bloom(Motion.Body, 0, 0.6f, 0.4f) + Motion.FadeOut(Motion.Body, 1.8f, 2.5f))
            .Otherwise(Pose.Rest);
}
