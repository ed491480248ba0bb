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

    /// <summary>
    /// Raised off her face, the name stood at the height of the shoal ahead of her, and on a narrow screen its end ran into the
    /// dark water where the fish gather, the very thing the player is to touch next.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(960, 720)]
    [InlineData(1280, 720)]
    [InlineData(1680, 720)]
    public void The_place_name_at_sea_leaves_the_shoal_clear(int width, int height)
    {
        using var game = new Playthrough(new(Size: new(width, height)));
        game.Begin(Leg.Named("voyage"));
        var player = game.Player;
        var name = GameMenuGUIController.Instance.AreaBox;
        var pool = player.Find<VoyageScenario>().FishPool;
        player.WaitUntil(() => name.IsShown && pool.IsIn(FishPool.State.ReadyIdle), seconds: 60);
        player.Idle(1);

        // The shoal's card as it is drawn, upright and turned to the eye: 1.7 wide, standing on a point a sixth of the way up.
        var eye = RaycastHandler.Instance.RaycastCamera()!;
        var card = pool.Entity.Find("Shoal")!;
        var (across, scale) = (Vector3.Normalize(card.Position - eye.Entity.Position), card.WorldMatrix.M22);
        var right = Vector3.Normalize(Vector3.Cross(across, Vector3.UnitY)) * 0.85f * scale;
        Vector3[] quad = [-right + Vector3.UnitY * -0.09f * scale, right + Vector3.UnitY * 0.48f * scale];
        var corners = quad.Select(offset => eye.ToScreen(card.Position + offset).AsVector2()).ToArray();
        var seen = new Rect(Vector2.Min(corners[0], corners[1]), Vector2.Max(corners[0], corners[1]));
        var paper = name.Entity.Rect.OnScreen;
        Assert.True(name.IsShown, "the place name went before it could be read");
        Assert.False(paper.Overlaps(seen), $"the place name at {paper} reaches the shoal at {seen}");
    }

    /// <summary>
    /// Continued among the clouds while the eels hide there, the place name came up in its corner over her face: a cloud where an
    /// eel hid lay at the height it rises to, and the cloud weighed as much as her eye.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1680, 720)]
    public void The_place_name_on_going_on_among_the_eels_leaves_the_turtles_face_clear(int width, int height)
    {
        var (leg, circumstances) = (Leg.Named("voyage"), new Circumstances(Size: new(width, height)));
        var saves = new List<Save>();
        using (var walk = new Playthrough(circumstances))
        {
            walk.Saved += () => saves.Add(new(walk.World));
            Trials.Walk(walk, [leg], fromLaunch: false);
        }

        var amongTheEels = saves.First(save => save.Step == nameof(Step.VoyageFlyingEels) && save.Scene == SceneNames.Voyage);
        using var game = new Playthrough(circumstances, amongTheEels);
        game.Resume();
        var name = GameMenuGUIController.Instance.AreaBox;
        game.Player.WaitUntil(() => name.IsShown, seconds: 20);
        game.Player.Idle(1);

        var story = game.Player.Find<VoyageScenario>();
        var face = new Sights { Things = [story.TurtleHead.Entity] }.OnScreen(RaycastHandler.Instance.RaycastCamera()!).ToArray();
        var paper = name.Entity.Rect.OnScreen;
        Assert.True(name.IsShown, "the place name went before it could be read");
        Assert.NotEmpty(face);
        Assert.All(face, seen => Assert.False(paper.Overlaps(seen), $"the place name at {paper} lies over her face at {seen}"));
    }
}
