using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

// The bells, calm in the morning air, with the melody of the night still in them.
public static partial class AbyssDayScene
{
    private static void AddBells(Entity root, DevilAbyssDayScenario story)
    {
        var set = new AbyssBells(root, story.CrossroadsCrossway);
        foreach (var bell in set.Bells) bell.CurState = Bell.State.SteadySecondStepCalmLoop;
        (story.Bells, story.VolcanicStones, story.MusicalFireflies, story.MusicSteps) = (set.Bells, set.Stones, set.Fireflies, AbyssBells.Phrases);
        story.BellHanger = set.Hanger.StartingIn(BellHanger.State.CalmLoop);
        story.VolcanicStonesSingingLookatAnchor = root.AddChild("TowardTheStones", new(0.35f, 0.05f, 5));
        story.VolcanicStonesSingingFarLookatAnchor = root.AddChild("TowardTheBells", AbyssPlace.Bells + Up * 1.2f);
        story.BellScrollRewardFeedbackEffect = root.AddReward("BellReward", size: 2);
        story.YellowPalaceScroll = root.AddScroll(
            "YellowPalaceScroll", 310, new(-0.3f, 0.85f, 1.3f), floating: true, seenFrom: story.CrossroadsCrossway, size: 1.5f);

        var button = set.Root.AddChild("Listen", new(0, 0.05f, -1.75f)).Add<UIWorldAnchor>();
        button.Entity.Add(new MusicSequence
        {
            UIWorldAnchor = button, RequiredCrossway = story.CrossroadsCrossway, RequiredBehaviorStateChange = [story.YellowPalaceScroll],
            ArrayOfRequiredBehaviorStateToDisplayButton = [new(story.YellowPalaceScroll.NotIn(Scroll.State.CollectedIdle))],
        });
    }
}
