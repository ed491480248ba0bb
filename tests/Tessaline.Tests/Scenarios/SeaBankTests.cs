using Tessaline.Game;
using Tessaline.Playtest;

namespace Tessaline.Tests;

public sealed class SeaBankTests
{
    [Fact]
    public void Back_from_the_lair_the_lanterns_crab_walks_the_sand()
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("sea-bank-return"));
        game.Player.AwaitSceneStart();
        var story = game.Player.Find<SeaBankScenario>();
        Assert.Equal(SequenceTracker.State.SeaBankTurtleGoingOutOfCave, game.Player.StoryStep);
        var crab = story.CrabOnLantern;
        Assert.True(crab.IsOnPath(crab.NpcPath), $"{crab.CurState} {crab.IsOnlantern} {crab.CurWaypoints.Count} {crab.NpcPath.Waypoints.Count} {crab.Entity.Position}");
        Assert.True(story.CrabOnLantern.Entity.Position.Y < 0.5f, $"the crab is at {story.CrabOnLantern.Entity.Position}");
    }
}
