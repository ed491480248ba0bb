using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Playtest;

/// <summary>The sea bank's first visit: the sleeping fisherman, the crab on the lantern, the freed butterfly, and the cave's door.</summary>
public sealed class SeaBankLeg() : Leg("sea-bank", order: 130, SceneNames.SeaBank, SceneNames.ChapterMenu)
{
    public override void Seed()
    {
        StartIn(SceneNames.SeaBank, cameFrom: SceneNames.FishermanIsleDay);
        DataIO.SaveCurrentChapter(Chapter.Two);
    }

    public override void Play(Player player)
    {
        if (player.Scene == SceneNames.SeaBank)
        {
            var story = player.Find<SeaBankScenario>();
            if (player.StoryStep == Step.SeaBankStart) FreeTheButterfly(player, story);
            if (player.StoryStep <= Step.SeaBankButterflyInCave) FollowHerToTheCave(player, story);
        }

        player.ExpectScene(SceneNames.ChapterMenu);
        player.WaitUntil(() => player.IsOffered<ChapterExitButton>());
        player.Picture("the third chapter");
        player.Expect(DataIO.TryGetChapterData().CurrentChapter == Chapter.Three);
        player.Expect(DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.CaveEntranceReachedByButterfly));
    }

    private static void FreeTheButterfly(Player player, SeaBankScenario story)
    {
        player.WaitUntilFree();
        player.Picture("the sea bank");
        if (player.Node != "Inlet")
        {
            player.WalkTo("CrabBay");
            player.WaitUntilFree();
            player.Picture("the crab bay");
            player.WalkTo("Inlet");
            player.ReadStory();
        }

        player.WaitUntilFree();
        player.Picture("the crab on the lantern");
        var butterfly = story.WinterButterfly;
        player.TapUntil(story.CrabOnLantern, () => butterfly.IsIn(WinterButterfly.State.SeaBankFlyingInLanternLoop), pause: 1);
        player.Idle(2);
        player.Picture("the crab is off the lantern");
        player.WaitUntilFree();
        player.TapUntil(story.ButterflyLantern, () => !story.ButterflyLantern.IsIn(ButterflyLantern.State.HangingLoop));
        player.Idle(3);
        player.Picture("the butterfly leaves the lantern");
        player.ReadStory();
        player.Idle(1);
        player.Picture("she wakes the fisherman");
        player.ReadStory();
        player.Expect(Step.SeaBankButterflyFree);
    }

    private static void FollowHerToTheCave(Player player, SeaBankScenario story)
    {
        player.WaitUntilFree();
        player.Picture("the butterfly waits");
        if (player.Node != "CaveEntrance") player.WalkTo("CaveEntrance");
        player.Expect(Step.SeaBankButterflyInCave);
        player.WaitUntilFree();
        player.Idle(2);
        player.Picture("the cave is lit");
        player.TakeExit("IntoTheCave");
    }
}
