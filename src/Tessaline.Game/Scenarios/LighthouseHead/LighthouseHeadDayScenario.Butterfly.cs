namespace Tessaline.Game;

// The butterfly, who rests here at the end of her journey and tells of it to whoever touches her.
public sealed partial class LighthouseHeadDayScenario
{
    private const float TurnSeconds = 2;

    public Entity ButterflyStoryLookAtAnchor { get; set; } = null!;

    private void ActionOnWinterButterflyStateChange()
    {
        if (ButterflyInLighthouse.CurState == WinterButterflyInLighthouse.State.LightHouseHeadDayUseTransition) ButterflyStoryStart();
    }

    public void ButterflyStoryStart() => Start(ButterflyStory());

    private Routine ButterflyStory()
    {
        if (Footage.IsOn)
        {
            ButterflyStoryEnd();
            yield break;
        }

        HoldAndTurnTo(ButterflyStoryLookAtAnchor, TurnSeconds);
        yield return Wait.Seconds(2.5f);
        Butterfly.PlayRandomTalkSound(true);
        yield return Say("LighthouseHeadDayStoryRecuperatingButterfly", DialogueType.WinterButterfly, about: [ButterflyInLighthouse.Entity]);
        ButterflyStoryEnd();
    }

    /// <summary>Her story is an achievement of its own, and with the kiosk's it completes the one that both belong to.</summary>
    public void ButterflyStoryEnd()
    {
        HandBackControl();
        Achievements.GrantHalf(AchievementKeys.Achievement042, AchievementKeys.Achievement041, AchievementKeys.Achievement04);
    }
}
