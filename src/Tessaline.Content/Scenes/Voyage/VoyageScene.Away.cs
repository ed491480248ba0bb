using static Tessaline.Content.Geometry;

namespace Tessaline.Content.Voyage;

// The last flight: above the clouds, the cosmos, and the spring island's bamboo forest and lotus pond where the branch comes down.
public static partial class VoyageScene
{
    private static readonly Vector3 Heights = InTheClouds + new Vector3(0, 30, 120);

    private static void AddFlightIntoSpring(Entity root, VoyageScenario story)
    {
        story.UpperSky01 = Sky(root, "UpperSky", Heights + new Vector3(0, 20, 150), VoyageArt.FairSky(Palette.Lamplight.Mix(Palette.Paper, 0.5f), 21), 240);
        story.CosmicSky01 = Sky(root, "CosmicSky", Heights + new Vector3(0, 40, 165), VoyageArt.FairSky(Palette.Indigo.Mix(Palette.Ink, 0.3f), 22), 260);
        story.UpperYellowBackground = Appearing(root, "YellowHeights", Heights + new Vector3(0, 25, 190), body =>
            body.AddCard("Glow", new(VoyageArt.YellowGlow, 240) { Facing = Facing.Upright, Glow = 1 }));
        story.VoyageCosmos = root.Prop<VoyageCosmos>("Cosmos", Heights + new Vector3(0, 30, 110), body =>
            {
                body.AddCard("Black", new(VoyageArt.Cosmos, 200) { Facing = Facing.Upright, Glow = 1 });
                // Far cards are sorted by rough distance, so each layer stands well in front of the one it covers: the white over the
                // black, and the winter star over both.
                body.AddCard("White", new(VoyageArt.WhiteCosmos, 200) { Facing = Facing.Upright, Glow = 1 }, new(0, 0, -9));
                body.AddCard("Star", new(VoyageArt.WinterStar, 46) { Facing = Facing.Upright, Glow = 1 }, new(0, 9, -18));
            })
            .Pose(VoyageCosmos.State.HiddenIdle, Pose.Hidden)
            .Plays(VoyageCosmos.State.BlackComosAppearingTransition, 4, Pose.Hide("Star", "White") + Motion.FadeIn(Motion.Body, 0, 4))
            .Pose(VoyageCosmos.State.BlackCosmosLoop, Pose.Hide("Star", "White"))
            .Plays(VoyageCosmos.State.BlackCosmosWithWinterStarAppearingTransition, 3, Pose.Hide("White") + Motion.Bloom("Star", 0, 3, 0.2f))
            .Pose(VoyageCosmos.State.BlackCosmosWithWinterStarLoop, Pose.Hide("White") + Motion.Pulse("Star", 0.8f, 3))
            .Plays(VoyageCosmos.State.BlackCosmosToWhiteCosmosTransition, 4, Motion.FadeIn("White", 0, 4))
            .Pose(VoyageCosmos.State.WhiteCosmosLoop, Pose.Rest)
            .Plays(VoyageCosmos.State.WhiteCosmosFadingAwayTransition, 4, Motion.FadeOut(Motion.Body, 0, 4));
        story.CosmicTurtle = AddFarTurtle(root, InTheClouds + new Vector3(0, 2, 30));
        AddSpringIsland(root, story);
    }

    private static void AddSpringIsland(Entity root, VoyageScenario story)
    {
        var at = SpringIslandPlace + new Vector3(0, 0.5f, -14);
        T Shown<T>(string name, Vector3 place, Action<Entity> model) where T : Behavior, IHasState<ShownState>, new() =>
            root.Prop<T>(name, place, model)
                .Pose(ShownState.HiddenIdle, Pose.Hidden)
                .Pose(ShownState.VisibleLoop, Motion.FadeIn(Motion.Body, 0, 2) + Motion.Sway(Motion.Body, 1, 7))
                .StartingIn(ShownState.HiddenIdle);

        story.BambooForest01 = Shown<BambooForest>("BambooForestLeft", at + new Vector3(-9, 0, 4), body =>
            body.AddModel("Canes", new Mesh().Bamboo(default, 8, 9, 2).Bamboo(new(-3, 0, 3), 9, 8, 2)));
        story.BambooForest02 = Shown<BambooForest>("BambooForestRight", at + new Vector3(9, 0, 4), body =>
            body.AddModel("Canes", new Mesh().Bamboo(default, 8, 9, 2).Bamboo(new(3, 0, 2), 10, 7, 2)));
        story.BambooForestHighBamboos01 = Shown<BambooForestHightBamboos>("HighBamboosLeft", at + new Vector3(-14, 0, 12), body =>
            body.AddModel("Canes", new Mesh().Bamboo(default, 14, 10, 3)));
        story.BambooForestHighBamboos02 = Shown<BambooForestHightBamboos>("HighBamboosRight", at + new Vector3(14, 0, 12), body =>
            body.AddModel("Canes", new Mesh().Bamboo(default, 14, 10, 3)));
        story.BambooForestEnvironment = Shown<BambooForestEnvironment>("BambooGround", at, body =>
            body.AddModel("Ground", new Mesh().Rock(new(0, -1.2f, 6), new(40, 1.4f, 24), new(Palette.Jade.Mix(Palette.Paper, 0.6f), Grain: 4), 0.6f)
                .Mist(new(0, 4, 20), 60, 10, 0.6f)));
        story.LotusPond = Shown<LotusPond>("LotusPond", at + Up * 0.05f, body => body.AddModel("Water", new Mesh().Water(default, 5)));
        story.LotusPatch = Shown<LotusPatch>("LotusPatch", at + new Vector3(2, 0.08f, 1),
            body => body.AddCard("Leaves", new(VoyageArt.LotusLeaf, 1.4f) { Facing = Facing.Fixed }).Turned(pitch: 90));
        story.LotusBud = Shown<LotusBud>("LotusBud", at + new Vector3(-0.8f, 0.05f, 0.6f),
            body => body.AddCard("Bud", new(VoyageArt.LotusBud, 1.2f) { Facing = Facing.Upright, Pivot = new(0.5f, 0) }));
        story.LotusLeaves = [.. Enumerable.Range(0, 5).Select(i => Shown<LotusLeaf>($"LotusLeaf{i}", at + new Vector3(MathF.Cos(i * 1.3f) * 3, 0.07f,
            MathF.Sin(i * 1.3f) * 2.4f), body => body.AddCard("Leaf", new(VoyageArt.LotusLeaf, 0.9f) { Facing = Facing.Fixed }).Turned(pitch: 90)))];
        story.SmallLotusBuds = [.. Enumerable.Range(0, 4).Select(i => Shown<SmallLotusBud>($"SmallLotusBud{i}", at + new Vector3(MathF.Cos(i * 1.7f + 0.5f) * 2.2f,
            0.05f, MathF.Sin(i * 1.7f + 0.5f) * 1.8f), body => body.AddCard("Bud", new(VoyageArt.LotusBud, 0.6f) { Facing = Facing.Upright, Pivot = new(0.5f, 0) })))];
    }
}
