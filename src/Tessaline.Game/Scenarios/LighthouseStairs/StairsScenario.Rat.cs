/*
 * Runs the store's two trades: a sack that gives up its scroll when opened, and a rat that gives
 * another for food. The rat and its lair are separate state machines kept in step by their two
 * handlers: the rat's arrivals and meals set the lair's state, and the lair's giving state brings
 * out the scroll. Whether the rat's scroll is still hidden decides between a meal that earns it
 * and a plain one. The sacks also startle the rat, and the first one follows its scroll from
 * hidden to collected.
 */
using Bag = Tessaline.Game.RiceBag.State;
using Lair = Tessaline.Game.RatLair.State;
using Rat = Tessaline.Game.CosmicRat.State;

namespace Tessaline.Game;

// The store under the stairs: one scroll lies in a sack of rice, and the rat trades another for a meal.
public sealed partial class StairsScenario
{
    /// <summary>
    /// The first flag carries a meal from the hand over to the lair, which pays for it later. The
    /// second limits the look at the running rat to one in a visit.
    /// </summary>
    private bool wasRatFedByPlayerBool, hasLookedAtRunningRat;

    public RatLair RatLair { get; set; } = null!;

    public CosmicRat CosmicRat { get; set; } = null!;

    /// <summary>The sack that opens.</summary>
    public RiceBag RiceBag01 { get; set; } = null!;

    public RiceBag RiceBag02 { get; set; } = null!;

    public Scroll RatScroll { get; set; } = null!;

    public Scroll RiceFieldsScroll { get; set; } = null!;

    public RewardFeedbackEffect RiceBagRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect RatRewardFeedbackEffect { get; set; } = null!;

    private bool IsRatScrollHidden => RatScroll.CurState == Scroll.State.HiddenIdle;

    private bool IsRiceAtTheLair => RatLair.IsIn(Lair.WithRiceLoop, Lair.ReadyToWithoutRatWithRiceTransition);

    private void RestoreTheStore()
    {
        if (RatScroll.IsOnShow) CosmicRat.StartInHole();

        // The sack is saved a moment before its scroll is. Only opening it brings the scroll out, so it has to be opened again.
        if (RiceFieldsScroll.CurState == Scroll.State.HiddenIdle) RiceBag01.CurState = Bag.ClosedIdle;

        // Watched after the corrections above, so these do not run the handlers.
        Watch(RatLair, ActionOnRatLairStateChange);
        Watch(CosmicRat, ActionOnCosmicRatStateChange);
        Watch(RiceBag01, ActionOnRiceBag01StateChange);
        Watch(RiceBag02, StartleRat);
        Watch(RiceFieldsScroll, ActionOnRiceFieldsScrollStateChange);
        RatLair.IsPrimary = CosmicRat.IsPrimary = IsRatScrollHidden;
    }

    private void ActionOnRatLairStateChange()
    {
        switch (RatLair.CurState)
        {
            // Pays for a meal from the hand. Eating sets the flag, hiding in the hole without rice
            // at the lair puts the lair in this loop, and the lair then turns to giving the scroll
            // and drops the flag.
            case Lair.WithRatLoop when wasRatFedByPlayerBool:
                (RatLair.CurState, wasRatFedByPlayerBool) = (Lair.RatGivingScrollTransition, false);
                break;
            case Lair.RatGivingScrollOutTransition:
                GiveRatScroll();
                break;
            case Lair.WithRatToWithRatWithRiceTransition when IsRatScrollHidden:
                LookAtRatEating();
                break;
        }

        // Each change of the lair restarts the hidden rat's timer, so its time in the hole is
        // counted from the lair's latest change.
        if (CosmicRat.IsInHole) CosmicRat.ResetStateTimer();
    }

    private void GiveRatScroll()
    {
        // Cleared on both paths below, so a scroll that is already out leaves no debt behind.
        RatLair.IsPrimary = CosmicRat.IsPrimary = wasRatFedByPlayerBool = false;
        if (!IsRatScrollHidden)
        {
            RatLair.CurState = Lair.RatFeedingWithoutScrollTransition;
            return;
        }

        CanInteract = true;
        RevealScroll(RatScroll);
    }

    private void ActionOnCosmicRatStateChange()
    {
        switch (CosmicRat.CurState)
        {
            // Without rice at the lair the guard fails and a running rat falls to the default,
            // which empties the lair. With rice the lair is left alone, even when there is no look
            // to take.
            case Rat.RunningToRightRiceBagLoopTimed or Rat.RunningToHoleLoopTimed when IsRiceAtTheLair:
                if (!IsRatScrollHidden || hasLookedAtRunningRat) break;
                hasLookedAtRunningRat = true;
                LookAtRatEating();
                break;
            case Rat.EatingFromPlayerLoopTimed:
                FeedRatByHand();
                break;
            // The rice decides first: with it the rat feeds at once, without it the next case
            // merely shows the rat at home.
            case Rat.HiddenInHoleLoopTimed when IsRiceAtTheLair:
                RatLair.CurState = IsRatScrollHidden ? Lair.RatFeedingTransition : Lair.RatFeedingWithoutScrollTransition;
                break;
            case Rat.HiddenInHoleLoopTimed:
                RatLair.CurState = Lair.WithRatLoop;
                break;
            case Rat.HiddenInHoleFeedingTransition:
                RatLair.CurState = IsRatScrollHidden ? Lair.RatGivingScrollTransition : Lair.RatFeedingTransition;
                break;
            default:
                EmptyTheLair();
                break;
        }
    }

    private void FeedRatByHand()
    {
        if (IsRatScrollHidden) LookAtRatEating();
        // A meal after the scroll is out sets this to false, so the lair owes nothing for it.
        wasRatFedByPlayerBool = IsRatScrollHidden;
        CosmicRat.ChangeHasEatenFromPlayerHand(RatScroll.CurState == Scroll.State.CollectedIdle);
        EmptyTheLair();
        Reward(RatRewardFeedbackEffect, CosmicRat.Entity);
    }

    private void EmptyTheLair()
    {
        // Other lair states are kept, so rice or a transition there is not wiped out when the rat
        // leaves.
        if (RatLair.CurState == Lair.WithRatLoop) RatLair.CurState = Lair.ReadyLoop;
    }

    /// <summary>The scroll that follows gives the player back their freedom.</summary>
    private void LookAtRatEating() => HoldAndTurnTo(CosmicRat.Entity, 2);

    private void ActionOnRiceBag01StateChange()
    {
        switch (RiceBag01.CurState)
        {
            // An opened sack goes on showing its scroll until that is collected; the scroll's own
            // handler then makes the change back.
            case Bag.OpenedIdle when RiceFieldsScroll.CurState != Scroll.State.CollectedIdle:
                RiceBag01.CurState = Bag.OpenedWithScrollIdle;
                break;
            case Bag.OpeningTransition when RiceFieldsScroll.CurState == Scroll.State.HiddenIdle:
                RevealScroll(RiceFieldsScroll);
                break;
            // Rice being produced draws the rat out to sniff, unless it is in its hole, hidden,
            // eating from the hand or running for the scroll.
            case Bag.FYProducingTransition when !CosmicRat.IsInHole && !CosmicRat.IsIn(
                Rat.HiddenIdle, Rat.EatingFromPlayerLoopTimed, Rat.RunningToRightRiceBagForScrollLoopTimed,
                Rat.RunningToHoleForScrollLoopTimed):
                CosmicRat.CurState = Rat.SniffingTransition;
                break;
        }

        StartleRat(RiceBag01);
        if (RiceBag01.IsIn(Bag.ClosedSwingingTransition, Bag.OpeningTransition)) Reward(RiceBagRewardFeedbackEffect);
    }

    private void StartleRat(RiceBag bag)
    {
        if (bag.IsIn(Bag.ClosedSwingingTransition, Bag.OpeningTransition, Bag.OpenedSwingingTransition)) CosmicRat.ActionOnUse();
    }

    private void ActionOnRiceFieldsScrollStateChange()
    {
        // If the scroll was collected before the sack settled, this does nothing, and the guard on
        // the opened sack keeps it from showing a scroll again.
        if (RiceFieldsScroll.CurState == Scroll.State.CollectedIdle && RiceBag01.CurState == Bag.OpenedWithScrollIdle)
        {
            RiceBag01.CurState = Bag.OpenedIdle;
        }
    }
}
