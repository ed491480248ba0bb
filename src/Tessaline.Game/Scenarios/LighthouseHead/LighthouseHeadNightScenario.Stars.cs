using static Tessaline.Game.CircleConstellation.State;

namespace Tessaline.Game;

// The phoenix's stars, which come out when the room is dark.
public sealed partial class LighthouseHeadNightScenario
{
    public AudioSource PhoenixConstellationsPuzzleFinished { get; set; } = null!;

    public UnitFactoryGeneric PhoenixFireUnitFactory { get; set; } = null!;

    public RewardFeedbackEffect PhoenixFactoryRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect BuffaloHornRewardFeedbackEffect { get; set; } = null!;

    /// <summary>Whether the view has been turned up to the stars in this visit.</summary>
    private bool haveStarsBeenShown;

    /// <summary>
    /// The last shutter is most often shut with the back to the mirror, and the stars hang high about it: the first time they
    /// come out, the view is turned up to them while the words tell of them.
    /// </summary>
    private void TurnToTheStarsOnce()
    {
        if (haveStarsBeenShown || IsBeaconLit || PhoenixScroll.CurState != Scroll.State.HiddenIdle
            || AmbientShadowsLighthouseHeadNight.CurState != AmbientShadows.State.DarkIdle) return;
        haveStarsBeenShown = true;
        Start(LookAtTheStars(MirrorPhoenix.Entity));
    }

    /// <summary>Without bars, which would keep the words away for as long as they stand.</summary>
    private static Routine LookAtTheStars(Entity mirror)
    {
        HoldOn(mirror, 2);
        yield return Wait.Seconds(2.5f);
        ReleasePlayer();
    }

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
