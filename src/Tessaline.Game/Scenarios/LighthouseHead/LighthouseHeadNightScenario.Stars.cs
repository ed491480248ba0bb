using static Tessaline.Game.CircleConstellation.State;

namespace Tessaline.Game;

// The phoenix's stars, which come out when the room is dark.
public sealed partial class LighthouseHeadNightScenario
{
    public AudioSource PhoenixConstellationsPuzzleFinished { get; set; } = null!;

    public UnitFactoryGeneric PhoenixFireUnitFactory { get; set; } = null!;

    public RewardFeedbackEffect PhoenixFactoryRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect BuffaloHornRewardFeedbackEffect { get; set; } = null!;

    private void ActionOnCircleConstellationsStateChange(CircleConstellation star)
    {
        if (star.IsIn(ActivatedLoop, BurstFromToActivatedLinkedTransition)) PlayCircleConstellationActivationSound(star);
        if (AreStarsLinked || !AreAllStarsAwake()) return;
        AreStarsLinked = true;
        Put(PhoenixCircleConstellations, ActivatedLinkedLoop);
        RewardOnce(PhoenixConstellationRewardFeedbackEffect, star.Entity);
        if (PhoenixScroll.CurState == Scroll.State.HiddenIdle) GiveThePhoenixScroll();
        CheckIfPuzzleConditionsAreMetAndSetStates();
    }

    private void GiveThePhoenixScroll()
    {
        Reward(PhoenixFactoryRewardFeedbackEffect, PhoenixFireUnitFactory.Entity);
        PhoenixConstellationsPuzzleFinished.Play();
        RevealScroll(PhoenixScroll, delay: 1);
        Reward(BuffaloHornRewardFeedbackEffect);
    }
}
