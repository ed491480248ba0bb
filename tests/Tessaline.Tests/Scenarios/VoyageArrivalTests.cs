using Tessaline.Playtest;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Tests;

/// <summary>The first seconds at sea, on the turtle's back, under the name of the place.</summary>
public sealed class VoyageArrivalTests
{
    /// <summary>
    /// The name of the place comes up in its corner as the voyage begins, and the ridden turtle's face lies low and to the left,
    /// just there: the words covered her eye and beak for all the seconds they stayed. Now both read, at every shape of screen.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(1680, 720)]
    public void The_place_name_at_sea_leaves_the_turtles_face_clear(int width, int height)
    {
        using var game = new Playthrough(new(Size: new(width, height)));
        game.Begin(Leg.Named("voyage"));
        var player = game.Player;
        var name = GameMenuGUIController.Instance.AreaBox;
        player.WaitUntil(() => name.IsShown && player.StoryStep >= Step.VoyageFlyingFish, seconds: 60);
        player.Idle(1);

        var story = player.Find<VoyageScenario>();
        var face = new Sights { Things = [story.TurtleHead.Entity] }.OnScreen(RaycastHandler.Instance.RaycastCamera()!).ToArray();
        var paper = name.Entity.Rect.OnScreen;
        Assert.True(name.IsShown, "the place name went before it could be read");
        Assert.NotEmpty(face);
        Assert.All(face, seen => Assert.False(paper.Overlaps(seen), $"the place name at {paper} lies over her face at {seen}"));
    }
}
