/*
 * Carries the kings' tale from the taps to their departure. SetNPCState counts the kings and picks
 * the third as giver, ActionOnKingsStateChange then lays the scroll beside him, and collecting the
 * scroll starts NPCFallingStory, which sends him off. RestoreTheKings rebuilds npcFalled and
 * curNPC from the held states, so the tale can go on from where it stood.
 */
using static Tessaline.Game.TourteauCrab.State;

namespace Tessaline.Game;

// The three king crustaceans by the waterfall: two fall when tapped and the third gives the scroll of the first blooming, after
// which they all go south. Their story belongs to the scroll, not to the step.
public sealed partial class BeachScenario
{
    /// <summary>
    /// Raised by SetNPCState and by RestoreTheKings for each king already gone.
    /// </summary>
    private int npcFalled;
    /// <summary>
    /// The king giving the scroll; while it is null, NPCFallingStory skips the farewell.
    /// </summary>
    private TourteauCrab? curNPC;

    public TourteauCrab KingLobster { get; set; } = null!;

    public TourteauCrab KingOrmeau { get; set; } = null!;

    public TourteauCrab KingTourteauCrab { get; set; } = null!;

    public NPCsFromAfar[] NPCsFromAfar { get; set; } = [];

    public Entity NPCsLeavingLookAt { get; set; } = null!;

    public Entity ScrollByLobsterAnchor { get; set; } = null!;

    public Entity ScrollByOrmeauAnchor { get; set; } = null!;

    public Entity ScrollByCrabAnchor { get; set; } = null!;

    private TourteauCrab[] Kings => [KingLobster, KingTourteauCrab, KingOrmeau];

    /// <summary>
    /// Each call counts a king, so call it once per fall: the first two calls give 1 and 2 and a
    /// fall, the third gives 3 and the scroll.
    /// </summary>
    public TourteauCrab.State SetNPCState(TourteauCrab king) => ++npcFalled > 2 ? BeachGivingScrollTransition : BeachFallingTransition;

    public void NPCFallingStoryStart() => Start(NPCFallingStory());

    private void RestoreTheKings()
    {
        if (TheFirstBloomingScroll.CurState == Scroll.State.CollectedIdle)
        {
            foreach (var king in Kings) king.CurState = BeachGoneHiddenIdle;
            return;
        }

        // The held states must be loaded first, as the choices below read each king's CurState.
        foreach (var king in Kings) HeldStates.LoadSpecifiedTempObject(king);
        if (TheFirstBloomingScroll.CurState == Scroll.State.OpenedCollectedLoop)
        {
            // The scroll is open but not yet put away, so its giver is found again for the
            // farewell that follows its collection.
            curNPC = Array.Find([KingTourteauCrab, KingLobster, KingOrmeau], king => king.CurState == BeachGivingScrollLoop);

            // With nobody left holding the painting, the kings have already gone; their farewell only gives the view back.
            if (curNPC is null) Put(Kings, BeachGoneHiddenIdle);
            return;
        }

        TheFirstBloomingScroll.CurState = Scroll.State.HiddenIdle;
        foreach (var king in Kings)
        {
            // With one king already gone the count starts at 1, so the second of the two left
            // still gives the scroll.
            if (king.CurState == BeachGoneHiddenIdle) npcFalled++;
            else king.CurState = Player.CurCrossway == LakeCrossway ? BeachNearWaterfallLoop : BeachSeenFromAfarLoop;
        }
    }

    private void SeeTheKingsFromAfar()
    {
        foreach (var king in Kings)
        {
            // Kings that have fallen or are giving the scroll keep their state.
            if (king.CurState == BeachNearWaterfallLoop) king.CurState = BeachSeenFromAfarLoop;
        }
    }

    private void BringTheKingsNear()
    {
        foreach (var king in Kings)
        {
            if (king.CurState == BeachSeenFromAfarLoop) king.CurState = BeachAppearingTransition;
        }
    }

    private void ActionOnKingsStateChange(TourteauCrab king)
    {
        if (king.CurState != BeachGivingScrollTransition) return;
        curNPC = king;
        // Any king other than the lobster or the ormeau falls through to the crab's anchor.
        var anchor = king == KingLobster ? ScrollByLobsterAnchor : king == KingOrmeau ? ScrollByOrmeauAnchor : ScrollByCrabAnchor;
        TheFirstBloomingScroll.Entity.Position = anchor.Position;
        TheFirstBloomingScroll.Entity.Rotation = anchor.Rotation;
        TheFirstBloomingScroll.SetStateToAppearingFloatingOrOnGround(0);
    }

    private void ActionOnFirstBloomingScrollStateChange()
    {
        if (TheFirstBloomingScroll.CurState == Scroll.State.CollectedIdle) Start(NPCFallingStory());
    }

    private Routine NPCFallingStory()
    {
        yield return Wait.NextFrame;
        CanInteract = false;
        BarsIn();
        if (curNPC is { } giver)
        {
            LockAndTurnTo(giver.LookAtAnchor ?? giver.Entity, 2);
            // Just longer than the turn of 2, so the giver falls only once the view has reached
            // him.
            yield return Wait.Seconds(2.01f);
            giver.CurState = BeachFallingTransition;
            LockAndTurnTo(NPCsLeavingLookAt, 4);
            yield return Wait.Until(() => giver.CurState == BeachGoneHiddenIdle);
            yield return Wait.Seconds(2);
            Put(NPCsFromAfar, global::Tessaline.Game.NPCsFromAfar.State.AppearingTransition);
            // The first of them stands for the whole group in the wait below, which an empty array
            // could not serve.
            if (NPCsFromAfar.Length > 0)
            {
                yield return Wait.Until(() => NPCsFromAfar[0].CurState != global::Tessaline.Game.NPCsFromAfar.State.AppearingTransition);
            }

            yield return Wait.Seconds(4);
            yield return Say("BeachShellfishGoingToSouthStory", about: [NPCsLeavingLookAt]);
        }

        yield return Wait.For(WaitForBlackBarsToMoveOut(true, 0.5f));
    }
}
