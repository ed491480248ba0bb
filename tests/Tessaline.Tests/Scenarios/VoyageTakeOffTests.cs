using Tessaline.Playtest;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Tests;

/// <summary>The take-off's two pages are each read over what they tell.</summary>
public sealed class VoyageTakeOffTests
{
    /// <summary>
    /// A reader who lingers on each page sees it come true under it: while the first says that the turtle rises out of the sea into
    /// the storm she climbs well clear of the water and the storm stays closed, and the storm parts only under the second. The film
    /// held from the first page's start, so that she lay low in the sea for as long as that page stood, and the second page said the
    /// clouds parted over a storm still closed.
    /// </summary>
    [Fact]
    public void A_slow_reader_sees_the_turtle_climb_into_the_storm_under_the_first_page_and_the_storm_part_under_the_second()
    {
        using var game = new Playthrough(new(Seed: 6, Size: new(1280, 720)), VoyageChase.SavedAt(Step.VoyageFlyingFishTakeOff));
        game.Resume();
        var (player, story) = (game.Player, game.Player.Find<VoyageScenario>());
        var riders = VoyageChase.TheFiveWaitingForTheTakeOff(player, story);
        foreach (var fish in riders)
        {
            player.Tap(fish);
            player.Idle(0.8f);
        }

        player.WaitUntil(() => story.ButtonTakingOffControl.IsIn(TeleporterLauncher.State.UnlockedLoop), seconds: 5, what: "the take-off ready");
        player.SetOutFor("InTheClouds");
        for (var deadline = game.World.Time + 20; !player.IsAStoryOpen && game.World.Time < deadline;) game.Step();
        Assert.True(player.IsAStoryOpen, "The take-off told nothing.");

        var turtle = story.CutsceneDependantTurtleAnchor;
        var (sea, storm) = (turtle.Position.Y, story.BlackStorm.CurState);
        Linger(game, 12);
        Assert.True(turtle.Position.Y - sea > 5, $"Under the first page the turtle rose only {turtle.Position.Y - sea:0.0} m.");
        Assert.True(story.BlackStorm.CurState == storm, $"Under the first page the storm went from {storm} to {story.BlackStorm.CurState} at {game.World.Time:0.0} s, film at {story.TakingOffCutscene.Animator.NormalizedTime * 24:0.0} s.");

        var risen = turtle.Position.Y;
        Assert.True(player.IsAStoryOpen, "The first page closed the story.");
        var pages = player.PagesRead;
        Assert.True(player.HappensWithin(5, () => player.PagesRead > pages), "The first page could not be turned.");
        Linger(game, 12);
        Assert.NotEqual(storm, story.BlackStorm.CurState);
        Assert.True(turtle.Position.Y > risen + 5, $"Under the second page the turtle rose from {risen:0.0} m only to {turtle.Position.Y:0.0} m.");
        Assert.True(player.IsAStoryOpen, "The second page was not waited on.");
    }

    // Steps the game without reading, as one who lingers over a page.
    private static void Linger(Playthrough game, float seconds)
    {
        for (var deadline = game.World.Time + seconds; game.World.Time < deadline;) game.Step();
    }
}
