using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

// The bells, calm in the morning air, with the melody of the night still in them.
public static partial class AbyssDayScene
{
    private static void AddBells(Entity root, DevilAbyssDayScenario story)
    {
        var set = new AbyssBells(root, story.CrossroadsCrossway);
        var listen = set.PlayedBy(root, story, story.CrossroadsCrossway, Bell.State.SteadySecondStepCalmLoop, BellHanger.State.CalmLoop);
        story.VolcanicStonesSingingFarLookatAnchor = root.AddChild("TowardTheBells", AbyssPlace.Bells + Up * 1.2f);
        listen.RequiredBehaviorStateChange = [story.YellowPalaceScroll];
        listen.ArrayOfRequiredBehaviorStateToDisplayButton = [new(story.YellowPalaceScroll.NotIn(Scroll.State.CollectedIdle))];
    }
}
