using static Tessaline.Content.Geometry;
using static Tessaline.Content.LostAtSea.ApricotShore;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content.LostAtSea;

public static partial class DepartureScene
{
    private static void AddWords(Entity root, LostAtSeaPart01Scenario story, SpringTree tree, FishingBox box, Cutscene arrival)
    {
        var jarIsEmpty = story.FlowerJar.In(FlowerJar.State.EmptyLoop, FlowerJar.State.EmptyRockingTransition);
        var jarIsFull = story.FlowerJar.In(FlowerJar.State.OnBoatClosedLoop, FlowerJar.State.OnBoatClosedRockingTransition);
        var butterflyWaits = story.WinterButterfly.In(WinterButterfly.State.LostAtSeaSteadyLoop);
        var butterflyIsAboard = story.WinterButterfly.In(WinterButterfly.State.LostAtSeaInLanternFollowingBoatLoop);
        var sailIsFurled = story.Sail.In(Sail.State.UpLoop);

        GameUIText Hint(string key, params RequiredBehaviorState[] states) => root.Hint(key).While(states);
        Hint("LostAtSeaPart01FishermanAwaitsPetal", story.SequenceTracker.In(Step.LostAtSeaStart, Step.LostAtSeaTree))
            .At(story.BoatCrossway);
        // The buds are what the words ask to be touched, so the box keeps off every one of them; and the words come soon after the
        // arrival has shown the bough, while the player still looks at it.
        root.Hint("LostAtSeaPart01ApricotBranch", after: 5).While(story.SpringPetal.In(SpringPetal.State.BranchOnTreeLoop))
            .At(story.SpringPetalCloseCrossway).OnPlayed(arrival).About(story.SmallPetals.ToArray());
        Hint("LostAtSeaPart01PinkPetal", story.SpringPetal.In(SpringPetal.State.BloomedLoop)).At(story.SpringPetalCloseCrossway);
        // Sooner than the others: it is also what a player who let the petal sink back needs to hear once the view is theirs again.
        var petalIsOut = story.SpringPetal.In(SpringPetal.State.FYDisappearingTransition, SpringPetal.State.ProducedHiddenIdle);
        root.Hint("LostAtSeaPart01HintBringPetal", after: 8).While(story.SequenceTracker.In(Step.LostAtSeaPetalInVase), jarIsEmpty)
            .Until(petalIsOut);
        // The view follows the rising petal with the bars in, which reads as a film; it comes to hang there to be caught, and the
        // screen says so as soon as it has stopped.
        root.Hint("LostAtSeaPart01HintCatchPetal", after: 4).While(petalIsOut, jarIsEmpty).ShowsOverBars = true;
        // Nothing on the shore stirs once the petal is aboard or the lantern is lit, so the next step is told soon.
        root.Hint("LostAtSeaPart01LanternOfTheButterfly", after: 6).While(jarIsFull, butterflyWaits);
        root.Hint("LostAtSeaPart01Fisherman", after: 8).While(jarIsFull, butterflyIsAboard, sailIsFurled);
        Hint("LostAtSeaPart01FishermanDeparture", story.SequenceTracker.In(Step.LostAtSeaBoatReady));

        root.Description("LostAtSeaPart01FishermanAwaits").OnTap(story.FishermanAwaitsTextCollider.Entity);
        root.Description("LostAtSeaPart01Fisherman").OnTap(story.Fisherman).While(sailIsFurled);
        root.Description("LostAtSeaPart01LanternOfTheButterfly").OnTap(story.ButterflyLantern).While(butterflyWaits);
        root.Description("LostAtSeaPart01PathTowardsSpring").OnTap(story.FishermanBoat);
        root.Description("LostAtSeaPart01AJarWithWater").OnTap(story.FlowerJar).While(jarIsEmpty);
        root.Description("LostAtSeaPart01TheApricotJar").OnTap(story.FlowerJar).While(jarIsFull);
        root.Description("LostAtSeaPart01ApricotBranchWood").OnTap(tree);

        var needle = FishingBox.State.OpeningWithNiddleHookToClosedTransition;
        root.Description("LostAtSeaPart01TheFishingBox").OnTap(box).While(box.NotIn(needle));
        root.Description("LostAtSeaPart01TheFishingBoxNiddle").OnTap(box).While(box.In(needle));

        var falls = root.AddWaterfall().Answers(new BoxCollider(new(2.5f, 9, 2)) { Center = Up * 4.5f },
            FXOneShotInputFeedbackType.WaterSeaUse, SoundOneShotInputFeedbackType.WaterUse);
        root.Description("LostAtSeaPart01Waterfall").OnTap(falls);

        var island = root.Prop<GenericAppearingObject>("SpringIsland", FarIsland - Up * 2, SpringIsland, yaw: 56)
            .Tappable(20, Up * 12).StartingIn(GenericAppearingObject.State.VisibleIdle).Otherwise(Pose.Rest);
        root.Description("LostAtSeaPart01CombineSpringIsland").OnTap(island).OnRefusal(island, UnitType.WoodPetalPink);
    }
}
