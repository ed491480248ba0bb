using static Tessaline.Content.Geometry;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content.TurtleCaveLair;

/// <summary>
/// The turtle's lair, under the sea beneath the cave: a drowned hall of rock where light comes down in blue shafts, the great turtle
/// asleep at its far end, three dead kelps before her with their kings asleep at their feet, and the crystal corner to the right. The
/// far node is the origin, and the turtle lies toward +z.
/// </summary>
public static partial class TurtleCaveLairScene
{
    internal static readonly Vector3 TurtleAt = new(0, 0, 14);
    internal static readonly Vector3 TurtleRockAt = new(-4.6f, 1.3f, 9.2f);
    internal static readonly Vector3 CrystalsAt = new(6.4f, 0, 11.5f);
    internal static readonly Vector3 PearlAt = new(-5.1f, 0.35f, 10.7f);
    internal static readonly Vector3 StalactiteAt = new(-2.7f, 3.3f, 3.2f);

    public static void Build()
    {
        // The turtle comes late in the building, and her forms are made meanwhile on other threads.
        TurtleCasting.MakeAhead();
        var scene = SystemAssets.BeginScene(SceneType.Game, IslandType.Winter, BackgroundColor.Type.Generic200);
        var root = new Entity("TurtleCaveLair");
        var story = root.Add(new TurtleCaveLairScenario
        {
            SequenceTracker = root.Tracker<SequenceTracker>("SequenceTracker").StartingIn(Step.TurtleCaveLairStart),
            IsForCommunication = FootageShots.IsAsked(FootageShots.TurtleCaveLair),
        });
        AddWays(root, story);
        scene.AddPlayer(start: story.TurtleCaveLairFarCrossway);

        AddHall(root, story);
        AddTurtle(root, story);
        AddKings(root, story, AddKelps(root, story));
        AddStalactite(root, story);
        AddCrystals(root, story);
        AddEffects(root, story);
        AddSounds(root, story);
        AddExit(root, story);
        AddCutscenes(root, story);
        AddAnswers(root, story);
        AddWords(root, story);
    }

    private static void AddWays(Entity root, TurtleCaveLairScenario story)
    {
        story.TurtleCaveLairFarCrossway = root.Node("Far", Land.On(0, 0), facing: TurtleAt + Up * 1.5f);
        story.TurtleCaveLairNearCrossway = root.Node("Near", Land.On(0.2f, 4.2f), facing: new(0, 1.2f, 8));
        story.TurtleCaveLairTurtleRockCrossway = root.Node("TurtleRock", TurtleRockAt, facing: TurtleAt + Up * 3.2f);
        // The end node stands behind the right kelp and out past her tail, so that from it her face, as she gives the scroll and as
        // she leaves, is seen past the kelps and not through them, her flank is not all of the view, and the crystal turtle in its
        // ice, which she sends the player to, lies a quarter turn away and close by, not behind.
        story.TurtleCaveLairEndCutsceneCrossway = root.Node("End", Land.On(5.2f, 8.6f), facing: CrystalsAt + Up * 0.8f);
        // From the far node the way to the near one points straight at the middle kelp, lying dead on the sand: its button stands
        // lower and nearer, over the bare sand before the kelp.
        var farToNear = root.Walk(story.TurtleCaveLairFarCrossway, story.TurtleCaveLairNearCrossway, Land.On(0.5f, 2.2f));
        farToNear.There.ButtonAt(Land.On(0.45f, 1.9f) + Up * 0.55f);
        story.FarToNearPlayerPath = farToNear.Path;
        root.Walk(story.TurtleCaveLairTurtleRockCrossway, story.TurtleCaveLairEndCutsceneCrossway, new Vector3(-2.6f, 0.4f, 7), new Vector3(0.6f, 0.1f, 6.2f));
    }
}
