using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// The mending of the bridge, and the two things that may hold its story back: a scroll on screen, and a plank on its way.
public sealed partial class DevilAbyssDayScenario
{
    private bool beamFirstRewardwasPlayed, needToShowScroll, needToShowStory;

    /// <summary>Where the player looks once the bridge is whole.</summary>
    public Entity BridgerepairedLookAt01Anchor { get; set; } = null!;

    /// <summary>Whether a scroll of the scene has come out and not yet been put away.</summary>
    public bool IsScrollShown() => IsAScrollShown();

    /// <summary>The stern gives up its scroll, unless a plank is being laid or the bridge is being mended.</summary>
    public bool CanShowScroll() =>
        !Array.Exists(World.FindAll<Unit>(), unit => unit.Type == UnitType.Wood
            && unit.CurState is Unit.State.CombiningTimed or Unit.State.PositiveFeedbackTransition)
        && Bridge.CurState != Bridge.State.RepairedTransition;

    public void ActivateScroll() => RevealScroll(FortressScroll, FortressScrollRewardFeedbackEffect, FortressScroll.Entity);

    private void ActionOnBeamStateChange(Beam beam)
    {
        if (beam.CurState == Beam.State.BrokenToRepairedTransition && !beamFirstRewardwasPlayed)
        {
            beamFirstRewardwasPlayed = true;
            var sparkle = BeamRepairedRewardFeedbackEffect.ElementAtOrDefault(beam == Beams[0] ? 0 : 1);
            if (sparkle is not null) Reward(sparkle);
        }
        else if (beam.CurState == Beam.State.RepairedLoop)
        {
            CheckIfAllBeamsAreCombined();
        }
    }

    private void CheckIfAllBeamsAreCombined()
    {
        if (!Array.TrueForAll(Beams, beam => beam.CurState == Beam.State.RepairedLoop)) return;
        beamsAreAllCombined = true;
        CheckIfAllBridgePuzzleConditionsAreMet();
    }

    private void ActionOnBridgeStateChange(Bridge bridge)
    {
        if (bridge.CurState == Bridge.State.RepairedTransition)
        {
            Reward(BridgeRepairedRewardFeedbackEffect);
            if (isFromLoad) return;
            if (IsScrollShown()) needToShowStory = true;
            else Start(LookAtBridgeIsRepaired(withWait: false));
        }
        else if (bridge.CurState == Bridge.State.RepairedLoop)
        {
            CheckIfAllBridgePuzzleConditionsAreMet();
        }
    }

    private void CheckIfAllBridgePuzzleConditionsAreMet()
    {
        if (!beamsAreAllCombined || Bridge.CurState != Bridge.State.RepairedLoop) return;
        Step = Step.DevilAbyssDayBridgeRepaired;
        DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.BridgeIsRepaired, true);
    }

    private Routine LookAtBridgeIsRepaired(bool withWait)
    {
        needToShowStory = false;
        if (withWait) yield return Wait.NextFrame;
        HoldAndTurnTo(BridgerepairedLookAt01Anchor, 5);
        yield return Wait.Seconds(5);
        yield return Say("DevilAbyssDayBridgeRepairedStory", about: [Bridge.Entity]);
        BridgeRepairedStoryEnd();
    }

    private void BridgeRepairedStoryEnd()
    {
        HandBackControl();
        if (needToShowScroll) ActivateScroll();
    }

    private void ActionOnShipWreckBackStateChange(ShipWreckBack stern)
    {
        if (stern.CurState != ShipWreckBack.State.GivingScrollLoop) return;
        if (CanShowScroll()) ActivateScroll();
        else needToShowScroll = true;
    }

    private void ActionOnFortressScrollStateChange(Scroll scroll)
    {
        if (scroll.CurState == Scroll.State.MovingLoopTimed) ShipWreckBack.CurState = ShipWreckBack.State.DestroyedLoop;
        else if (scroll.CurState == Scroll.State.CollectedIdle) TellTheHeldStory();
    }

    // Whichever scroll held the story back, it is told once that scroll has been put away.
    private void ActionOnYellowPalaceScrollStateChange(Scroll scroll)
    {
        if (scroll.CurState == Scroll.State.CollectedIdle) TellTheHeldStory();
    }

    private void TellTheHeldStory()
    {
        if (needToShowStory) Start(LookAtBridgeIsRepaired(withWait: true));
    }
}
