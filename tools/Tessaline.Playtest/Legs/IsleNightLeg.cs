/*
 * Plays the walk by night from the yard over the hill to the bridge, and a second leg that turns
 * back home before the turtle is fed. Progress is read from the game, as the node the player
 * stands at and the story step; each part moves these on, so the checks lead from yard to gate to
 * bridge, and a resumed game joins in where it stands. The second leg reuses CrossTheHill and
 * FeedTheTurtle, and plays the leg named house whenever it has to leave the house.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Playtest;

public sealed class IsleNightLeg() : Leg("isle-night", order: 40, SceneNames.FishermanIsle)
{
    public override void Play(Player player)
    {
        var story = player.Find<FishermanIsleScenario>();
        if (!story.PresentationCutscene.WasPlayed) player.ReadStory();
        player.WaitUntilFree();

        // Random play may have crossed the bridge already, and the wave carried the player on to the abyss while the walk waited.
        if (player.Scene != SceneNames.FishermanIsle) return;
        if (player.Node == "Yard") LookAboutTheYard(player, story);
        // LookAboutTheYard ends at the gate, so a start in the yard passes this check too, and
        // crossing the hill reveals the lighthouse for the next one.
        if (player.Node == "Gate") CrossTheHill(player, story);
        if (player.StoryStep == Step.FishermanIsleNightLighthouseRevealed) FeedTheTurtle(player, story);

        player.WaitUntilFree();
        player.Picture("the bridge is calm");
        // Only sets out, without counting on arrival: the wave is awaited next, and the leg ends
        // in a departure.
        player.SetOutFor("BridgeEnd");
        player.WaitFor(story.BigWave, BigWave.State.CrushingTransition);
        player.Idle(6);
        player.Picture("the great wave");
        player.ReadStory();
        player.ExpectDeparture();
    }

    private static void LookAboutTheYard(Player player, FishermanIsleScenario story)
    {
        player.Tap(story.LanternLight);
        player.Tap("NewMoon");
        player.WaitUntil(() => DataIO.TryGetSpecifiedAchievementData(AchievementKeys.Achievement05));
        player.Picture("the new moon");
        player.Tap("CraneNearer");
        player.WaitUntil(() => DataIO.TryGetSpecifiedAchievementData(AchievementKeys.Achievement03));
        player.Idle(1.5f);
        player.Picture("the cranes");
        player.Tap(story.FishingDecoy);
        player.WalkTo("Gate");
    }

    public static void CrossTheHill(Player player, FishermanIsleScenario story)
    {
        // With the lock already undone, the hint and the locked way are skipped and just the gate
        // is left to open.
        if (story.FenceLock.IsIn(FenceLock.State.ClosedLoop))
        {
            // Whoever stands at a loss before the gate is told how it opens, in words that keep off it.
            AwaitHint(player, "FishermanIsleDoorOfIsle");
            player.Picture("how the gate opens");
            player.PressLockOnTheWayTo("BridgeStart");
            player.Tap(story.FenceLock);
            player.WaitFor(story.DoorFence, DoorFence.State.ClosedLoop);
        }

        player.TapUntil(story.DoorFence, () => story.DoorFence.IsIn(DoorFence.State.OpenedLoop));
        player.Picture("the gate is open");
        // The lighthouse is awaited while the walk is still going on, so the arrival is checked
        // only after its picture.
        player.SetOutFor("BridgeStart");
        player.WaitFor(story.Lighthouse, Lighthouse.State.ExtinguishedIdle);
        player.Picture("the lighthouse");
        player.WaitUntil(() => player.Node == "BridgeStart");
        player.Expect(Step.FishermanIsleNightLighthouseRevealed);
    }

    /// <summary>
    /// Stands at a loss until the hint box has come in with one of these hints, unless the player has closed them all already in
    /// this visit, which keeps them away for the rest of it.
    /// </summary>
    private static void AwaitHint(Player player, params string[] keys)
    {
        // If the first of two hints was closed, only the second is still awaited; if both were,
        // the list is empty and the method returns at once.
        keys = [.. keys.Where(key => !player.World.FindAll<GameUIText>().Any(text => text.Name == key && text.IsGameUITextDestroyed))];
        if (keys.Length == 0) return;
        var (box, words) = (GameMenuGUIController.Instance.HintBox, keys.Select(key => LanguageHandler.Translate(key, "")).ToArray());
        player.WaitUntil(() => box.CurState == UIInfoBox.State.Active && words.Contains(box.ProText?.Text), seconds: 30,
            what: $"the hint {string.Join(" or ", keys)}");
    }

    internal static void FeedTheTurtle(Player player, FishermanIsleScenario story)
    {
        player.WaitFor(story.TurtleWave, TurtleWave.State.FloatingLoop);
        AwaitHint(player, "FishermanIsleRituel", "FishermanIsleRituelBowl");
        player.Picture("how the turtle is fed");
        player.PressLockOnTheWayTo("BridgeEnd");
        player.Picture("the hungry turtle");
        player.TapUntil(story.RiceCup, () => player.UnitInPlay(UnitType.Earth) is not null);
        player.Carry(UnitType.Earth, story.TurtleWave);
        player.Expect(Step.FishermanIsleNightTurtleFeed);
        player.Idle(2.5f);
        player.Picture("she has eaten");
    }
}

/// <summary>Back from the bridge with the rice left in the air, into the house, and out again to feed the turtle.</summary>
public sealed class IsleReturnLeg() : Leg("isle-return", order: null, SceneNames.FishermanHouse, SceneNames.FishermanIsle)
{
    public override void Play(Player player)
    {
        if (player.Scene == SceneNames.FishermanHouse) LeaveTheHouse(player);
        // Read after leaving the house: only a game that has not yet revealed the lighthouse goes
        // home and back, and a later one goes on toward the turtle.
        if (player.StoryStep == Step.FishermanIsleNightStart)
        {
            GoHome(player, player.Find<FishermanIsleScenario>());
            LeaveTheHouse(player);
            player.Expect(player.Node == "Yard" && player.StoryStep == Step.FishermanIsleNightLighthouseRevealed);
        }

        if (player.StoryStep == Step.FishermanIsleNightTurtleFeed) return;
        player.WaitUntilFree();
        if (player.Node == "Yard") player.WalkTo("Gate");
        // Follows on from the check above, which brings a player from the yard to the gate;
        // whoever stands at the bridge already walks nowhere.
        if (player.Node == "Gate") player.WalkTo("BridgeStart");
        IsleNightLeg.FeedTheTurtle(player, player.Find<FishermanIsleScenario>());
    }

    private static void LeaveTheHouse(Player player)
    {
        Named("house").Play(player);
        player.ExpectScene(SceneNames.FishermanIsle);
    }

    private static void GoHome(Player player, FishermanIsleScenario story)
    {
        player.WaitUntilFree();
        if (player.Node == "Yard") player.WalkTo("Gate");
        IsleNightLeg.CrossTheHill(player, story);
        player.TapUntil(story.RiceCup, () => player.UnitInPlay(UnitType.Earth) is not null);
        player.WalkTo("Gate");
        player.WalkTo("Yard");
        // The rice raised at the bridge was not carried to the turtle, and it must be gone from
        // play by the time the yard is reached.
        player.Expect(player.UnitInPlay(UnitType.Earth) is null);
        player.Expect(story.FishingDecoy.IsIn(FishingDecoy.State.OnGroundLoop) && story.DoorFence.IsIn(DoorFence.State.OpenedLoop));
        player.TakeExit("IntoTheHouse");
        player.ExpectScene(SceneNames.FishermanHouse);
    }
}
