using Tessaline.Playtest;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Tests;

/// <summary>The first page of the voyage, which says that the turtle swims out and the beach grows small behind her.</summary>
public sealed class VoyageFarewellTests
{
    /// <summary>
    /// The page was read from out at sea looking in at the turtle, who lay still by the beach with her face to the eye: new players
    /// took it for an arrival at an islet. Now she is under way, between the eye and the shore she leaves, and neither her head nor
    /// the apricot tree on the beach lies under the words, at every shape of screen.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_first_page_at_sea_is_read_looking_back_at_the_shore_she_leaves(int width, int height)
    {
        using var game = new Playthrough(new(Size: new(width, height)));
        var looks = new List<string>();
        game.Player.Noticed += caption =>
        {
            if (!caption.StartsWith("page") || game.Player.StoryStep != Step.VoyageShallowWatersStart || looks.Count > 0) return;
            var story = game.Player.Find<VoyageScenario>();
            var eye = Camera.Showing!;
            var (at, beach) = (eye.Entity.Position, story.WinterIslandStaticParent.Position);
            var her = story.TurtleInteractiveParentTransform.Position;
            looks.Add(Vector3.Distance(at, beach) > Vector3.Distance(her, beach) + 4 ? "" : $"the eye at {at} is not out past her at {her}");
            looks.Add(Vector3.Dot(eye.Entity.Forward, beach - at) > 0 ? "" : "the eye looks away from the shore");
            looks.Add(Vector3.Distance(her, story.CutsceneLeavingWinterIslandTurtleAnchor.Position) < 0.01f
                && Vector3.Distance(her, beach) > 10 ? "" : $"she is still by the beach, {Vector3.Distance(her, beach):F1} m off");
            var paper = GameMenuGUIController.Instance.StoryBox.ImageBG.Entity.Rect.OnScreen;
            var tree = story.ApricotTree.Entity.Position + Vector3.UnitY * 2;
            foreach (var (name, point) in new[] { ("her head", story.TurtleHead.Entity.Position), ("the apricot tree", tree) })
            {
                var seen = eye.ToScreen(point).AsVector2();
                looks.Add(eye.Sees(point) && !paper.Contains(seen) ? "" : $"{name} at {seen} is out of the frame or under the page at {paper}");
            }
        };

        Trials.Walk(game, [Leg.Named("voyage")], fromLaunch: false);

        Assert.NotEmpty(looks);
        Assert.All(looks, Assert.Empty);
    }
}
