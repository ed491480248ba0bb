/*
 * Keeps him on the boat, in his berth or on a seat ashore. TakeSeat runs once, when he is placed
 * for a state, and chooses or drops a seat; OnAfterFrame then holds him each frame, since the boat
 * and its anchors may move. The two share CurAnchor, which stays set through later states until
 * something replaces it.
 */
using static Tessaline.Game.Fisherman.State;

namespace Tessaline.Game;

// The seats that hold him in place, on the boat and ashore.
public sealed partial class Fisherman
{
    public Entity? BoatAnchor { get; set; }

    public Entity? BoatSleepingAnchor { get; set; }

    public Entity? BoatSittingWokeUpAnchor { get; set; }

    /// <summary>He rides the boat in every state, not only in those that are played on it.</summary>
    public bool IsFolowingBoatAnchor { get; set; }

    public Entity? FirstPosSittingNearBoatSeaBank { get; set; }

    public Entity? SecondPosSittingStoryOneSeaBank { get; set; }

    public Entity? ThirdPosSittingStoryTwoSeaBank { get; set; }

    /// <summary>
    /// Holds him frame by frame only while it equals FirstPosSittingNearBoatSeaBank. With another
    /// value he is left to the berth or the boat, if his state has one.
    /// </summary>
    public Entity? CurAnchor { private get; set; }

    public bool BillboardIsActive { get; set; }

    /// <summary>Where he lies, or sits after waking, in the states that have such a place.</summary>
    private Entity? Berth => CurState switch
    {
        InSeaBankSleepingLoop or InSeaBankSleepingUseTransition or SeaBankLaidDownLoop or SeaBankLaidDownTryingToWakeUpTransition
            or SeaBankLaidDownSleepingLoop or SeaBankLaidDownSleepingFromToUseTransition or SeaBankTurtleIsGoingOutWakingUpLoop
            or SeaBankTurtleGoingOutWakingUp01Transition or SeaBankTurtleGoingOutWakingUp02Transition or InSeaBankTidyBoatLoop
            or InSeaBankTidyingBoatTransition => BoatSleepingAnchor ?? BoatAnchor,
        InSeaBankSittingLoopTimed or SeaBankSittingNearBoatLoop or InSeaBankWavingTransition => BoatSittingWokeUpAnchor ?? BoatAnchor,
        _ => null,
    };

    /// <summary>
    /// Riding gives him the boat's position but not its rotation. A berth, where the state has one,
    /// comes before this.
    /// </summary>
    private bool IsOnBoat => IsFolowingBoatAnchor || CurState is SeatingOnBoatLoop or SeatingOnBoatStormLoop or SailingLoop
        or RowingLoop or RowingTransition or SeatingOnBoatStormUseHornTransition or SeatingOnBoatStormUsedHornLoop or LullTransition
        or LullLoop;

    protected override void OnAfterFrame()
    {
        // The seat by the boat wins over berth and boat, whatever his state, for as long as
        // CurAnchor names it.
        if (CurAnchor is { } seat && seat == FirstPosSittingNearBoatSeaBank) SetPositionToAnchor(seat, setRotation: true);
        else if ((Berth ?? (IsOnBoat ? BoatAnchor : null)) is { } place) Entity.Position = place.Position;

        // Also runs when the seat above has placed him: sitting near the boat, he can take his
        // position from the seat and his heading from the berth. Without a BoatAnchor the berth
        // gives its position only.
        if (BoatAnchor is not null && Berth is { } berth) Entity.Rotation = berth.Rotation;
        // Must come last, or the rotations above would overwrite the turn.
        if (BillboardIsActive) TrySetBillboardRotation90degrees();
    }

    private void TakeSeat()
    {
        switch (CurState)
        {
            // Pointing CurAnchor at the boat releases him from the seat ashore, which would
            // otherwise keep hold of him in OnAfterFrame. With no such seat there is nothing to
            // release.
            case InSeaBankSleepingLoop or InSeaBankSittingLoopTimed or InSeaBankSleepingUseTransition or SeaBankLaidDownLoop
                or SeaBankLaidDownTryingToWakeUpTransition or SeaBankLaidDownSleepingLoop or SeaBankLaidDownSleepingFromToUseTransition
                or SeaBankTurtleIsGoingOutWakingUpLoop or SeaBankTurtleGoingOutWakingUp01Transition
                or SeaBankTurtleGoingOutWakingUp02Transition or InSeaBankTidyBoatLoop or InSeaBankWavingTransition:
                if (FirstPosSittingNearBoatSeaBank is not null) CurAnchor = BoatAnchor;
                break;
            case SeaBankSittingNearBoatLoop:
                PinTo(FirstPosSittingNearBoatSeaBank);
                break;
            // This seat and the next place him once, on entry; OnAfterFrame does not follow them.
            case SeaBankSeatingDownAtSunTransition or SeaBankWaitingForSunStoryLoop or SeaBankContemplatingSunLoop:
                PinTo(SecondPosSittingStoryOneSeaBank);
                break;
            case SeaBankSeatingDownAtLakeTransition or SeaBankWithSeedPouchLoop:
                PinTo(ThirdPosSittingStoryTwoSeaBank);
                break;
            // The guard applies to all three states, and CurAnchor is left as it was.
            case KioskWaitingForChestLoopTimed or KioskWaitingForTeaPotLoop
                or KioskWaitingForTeaLoop when KioskDrinkingPositionAnchor is { } cushion:
                SetPositionToAnchor(cushion, setRotation: false);
                break;
            case LakeSittingInKioskLoopTimed when LakeInKioskPositionAnchor is { } bench:
                SetPositionToAnchor(bench, setRotation: true);
                break;
        }
    }

    private void PinTo(Entity? seat)
    {
        // Without the seat he stays where he is, and CurAnchor keeps its earlier value.
        if (seat is null) return;
        CurAnchor = seat;
        SetPositionToAnchor(seat, setRotation: true);
    }
}
