/*
 * Plays the opening on the shore, from the first look at the fisherman's boat to casting off, and
 * checks that the departure leaves the saved chapter at one. Play hands the shore scene to
 * SeeTheBoatOff, which reads the story step anew before each stage and so picks up wherever the
 * story stands. The last stage, ReadyTheBoat, runs three tasks in an order drawn from the game's
 * seed, so none of them may count on another having been done first.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Playtest;

public sealed class LostAtSeaLeg() : Leg("lost-at-sea", order: 20, SceneNames.LostAtSeaPart01, SceneNames.LostAtSea)
{
    public override void Play(Player player)
    {
        if (player.Scene == SceneNames.LostAtSeaPart01) SeeTheBoatOff(player, player.Find<LostAtSeaPart01Scenario>());
        player.ExpectDeparture();
        player.Expect(DataIO.TryGetChapterData().CurrentChapter == Chapter.One);
    }

    private static void SeeTheBoatOff(Player player, LostAtSeaPart01Scenario story)
    {
        if (player.StoryStep == Step.LostAtSeaStart) MeetTheFisherman(player, story);
        // Lets earlier steps through as well as the tree's own, so the tree comes next whether or
        // not the fisherman was met just now.
        if (player.StoryStep <= Step.LostAtSeaTree) WakeTheTree(player, story);
        if (player.StoryStep == Step.LostAtSeaPetalInVase) ReadyTheBoat(player, story);

        player.Expect(Step.LostAtSeaBoatReady);
        // The exit is taken only if the sail comes to its waiting state within a second; otherwise
        // the sea scene is expected straight away.
        if (player.HappensWithin(1, () => story.Sail.IsIn(Sail.State.BeforeSailingLoop)))
        {
            player.WaitUntilFree();
            player.Idle(2);
            player.Picture("the boat is ready");
            player.TakeExit("CastOff");
        }

        player.ExpectScene(SceneNames.LostAtSea);
    }

    private static void MeetTheFisherman(Player player, LostAtSeaPart01Scenario story)
    {
        player.Idle(3);
        player.Picture("the shore");
        player.WaitUntilFree();
        player.Picture("the fisherman's boat");
        player.Tap(story.FishingDecoy, FishingDecoy.State.BitingTransition);
        player.Tap("FishingBox");
        player.Idle(1.2f);
        player.Picture("his tackle");
    }

    private static void WakeTheTree(Player player, LostAtSeaPart01Scenario story)
    {
        player.WalkTo("Tree");
        player.WaitUntilFree();
        player.Picture("seven buds");
        foreach (var bud in story.SmallPetals) player.TapUntil(bud, () => bud.IsIn(SmallPetal.State.BloomedLoop));
        player.WaitUntilFree();
        // A story that has already gone past the petal's step also ends the tapping.
        player.TapUntil(story.SpringPetal, () => player.StoryStep >= Step.LostAtSeaPetalInVase);
        player.Idle(3);
        player.Picture("the petal falls");
    }

    // Seeds 0 to 5 give the six orders of the three tasks.
    private static void ReadyTheBoat(Player player, LostAtSeaPart01Scenario story)
    {
        player.WaitUntil(() => player.Node == "Beach" && !story.SpringPetal.IsIn(SpringPetal.State.FallingTransition));
        player.Picture("the beach");
        List<Action<Player, LostAtSeaPart01Scenario>> tasks = [CarryThePetal, CoaxTheButterfly, UntieTheSail];
        // The remainder picks the next task and the quotient carries on to the shorter list. Seed
        // 4 with three tasks gives quotient 1 and remainder 1, the butterfly; 1 with two left
        // gives remainder 1, the sail; the petal is last.
        for (var order = player.Game.Circumstances.Seed; tasks.Count > 0;)
        {
            (order, var next) = Math.DivRem(order, tasks.Count);
            player.WaitUntilFree();
            tasks[next](player, story);
            tasks.RemoveAt(next);
        }
    }

    private static void CarryThePetal(Player player, LostAtSeaPart01Scenario story)
    {
        if (story.SpringPetal.IsIn(SpringPetal.State.InJarHiddenIdle)) return;
        player.TapUntil(story.UnitMobilityFactory, () => player.UnitInPlay(UnitType.WoodPetalPink) is not null);
        // The view follows it with the bars in; the screen has to say that it may be caught, unless the player has closed that hint
        // already in this visit, which keeps it away for the rest of it.
        var (box, key) = (GameMenuGUIController.Instance.HintBox, "LostAtSeaPart01HintCatchPetal");
        // Single throws unless exactly one text bears the key as its name.
        var (hint, words) = (player.World.FindAll<GameUIText>().Single(text => text.Name == key), LanguageHandler.Translate(key, ""));
        if (!hint.IsGameUITextDestroyed)
        {
            // An active box may be showing some other hint, so its words have to match as well.
            player.WaitUntil(() => box.CurState == UIInfoBox.State.Active && box.ProText?.Text == words, seconds: 8,
                what: "the hint to catch the petal");
        }

        player.Picture("the petal rises");
        player.Carry(UnitType.WoodPetalPink, to: story.FlowerJar);
        player.Idle(1.5f);
        player.Picture("the petal is in the jar");
    }

    private static void CoaxTheButterfly(Player player, LostAtSeaPart01Scenario story)
    {
        // The taps only have to stir her from her resting loop; the way into the lantern is waited
        // for, not tapped.
        player.TapUntil(story.WinterButterfly, () => !story.WinterButterfly.IsIn(WinterButterfly.State.LostAtSeaSteadyLoop));
        player.WaitFor(story.WinterButterfly, WinterButterfly.State.LostAtSeaInLanternFollowingBoatLoop);
        player.Idle(1);
        player.Picture("the butterfly is in her lantern");
        player.WaitUntilFree();
        player.Tap(story.ButterflyLantern);
    }

    private static void UntieTheSail(Player player, LostAtSeaPart01Scenario story) =>
        player.TapUntil(story.Sail.SailKnots[1], () => !story.Sail.IsIn(Sail.State.UpLoop));
}
