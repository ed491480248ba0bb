/*
 * Sets him up for a scene and puts him on the walk, end point or seat that his state calls for.
 * Set-up hides him when he is not in his scene; otherwise it settles CurState first and places him
 * from it, so the order matters. Placing goes through the beach switch or the path switch, chosen
 * by the state's number, and then through the seats. A story that has restored a state calls
 * SetNPCPathAndPosition, which in some states puts him at a point outright where the usual placing
 * would let him walk on.
 */
using static Tessaline.Game.Fisherman.State;
using static Tessaline.Game.Fisherman.Walk;

namespace Tessaline.Game;

// Setting him up for a scene, and where each state puts him.
public sealed partial class Fisherman
{
    /// <summary>His walks, each of which a place gives him under its name.</summary>
    public enum Walk
    {
        BeachStartNPCPath, BeachClamFirstSegmentNPCPath, BeachClamSecondSegmentNPCPath, BeachTowardSeaNPCPath, FishermanBoatToHouseNpcPath,
        InletToLakeNPCPath, TeaDrinkingSpotToExitNpcPath, LakeFishingSpotToLakeBeachExitNPCPath, LakeFishingSpotToLakeFishingNPCPath,
        LakeKioskExitToStory01NPCPath, LakeStory01ToLakeFishingSpotNPCPath,
    }

    /// <summary>Whatever was saved, the state in which he starts in this place.</summary>
    public State? AlwaysStartsIn { get; set; }

    /// <summary>His state here is held until the game is closed, and set-up settles it once more.</summary>
    public bool RestoresStateOnSetUp { get; set; }

    public Entity? LakeInKioskPositionAnchor { get; set; }

    /// <summary>
    /// Gives the spot only: in the three waiting states of the kiosk he takes its position and
    /// keeps his own heading.
    /// </summary>
    public Entity? KioskDrinkingPositionAnchor { get; set; }

    /// <summary>The story has placed him at the water's edge itself.</summary>
    public bool NeedOverideRotationAndPosition { get; set; }

    /// <summary>Mirrors him. His colliders keep their own shape.</summary>
    public void InvertScale()
    {
        // Distinct keeps an entity that carries several colliders, or is his own, from being
        // flipped twice, which would undo the mirroring. A collider on a child entity is flipped
        // once itself and once through him, and -1 times -1 is 1, so its shape holds. A second
        // call turns him back, so callers check first whether he is mirrored or already on his
        // way.
        foreach (var mirrored in Colliders.Select(collider => collider.Entity).Append(Entity).Distinct())
        {
            mirrored.LocalScale *= new Vector3(-1, 1, 1);
        }
    }

    /// <summary>Places him for the state that a story has restored.</summary>
    public void SetNPCPathAndPosition()
    {
        // A state that is not listed leaves him where he stands.
        switch (CurState)
        {
            case KioskLeavingToLakeLoopTimed or KioskWaitingForChestLoopTimed or KioskWaitingForTeaPotLoop or KioskWaitingForTeaLoop
                or LakeSittingInKioskLoopTimed or KioskHiddenWentInLakeIdle or LakeHiddenInBeachIdle or LakeMovingToStory01LoopTimed
                or LakeMovingToFishingSpotLoopTimed or LakeFishingAtLakeFishingLoop:
                SetNpcPathAndPositionOnStateChange();
                break;
            case LakeFishingAtFishingSpotLoop or LakeSittingAtFishingSpotLoop or LakeFishingThrowingHookTransition
                or LakeStandingAtFishingSpotLoop or LakeFishingSeatingCatchingLoop or LakeFishingAtLakeFishingScrollLoop:
                PutAtEnd(LakeStory01ToLakeFishingSpotNPCPath);
                break;
            case LakeWalkingToLakeFishingLoopTimed:
                PutAtStart(LakeFishingSpotToLakeFishingNPCPath);
                break;
            // He goes to the start even if he follows this walk already, whereas PlaceOnBeach
            // would then leave him where he is.
            case BeachStartLoop or BeachWalkingToClamsLoopTimed:
                PutAtStart(BeachStartNPCPath);
                break;
            case BeachClamsWalkingLoopTimed or BeachClamsLookingForShellfishLoopTimed:
                PutAtStart(BeachClamFirstSegmentNPCPath);
                break;
        }
    }

    protected override void Initialize()
    {
        if (!IsInItsScene)
        {
            CurState = HiddenIdle;
            TryDisableColliders();
            return;
        }

        if (RestoresStateOnSetUp)
        {
            LoadStateOnStart();
            SetPostTransitionState();
        }

        // Comes after the restore, so that it wins over a saved state, and before the placing,
        // which reads CurState.
        if (AlwaysStartsIn is { } state) CurState = state;
        SetNpcPathAndPositionOnStateChange();
        TryEnableColliders();
    }

    protected override void SetNpcPathAndPositionOnStateChange()
    {
        // Compares the numbers of the states, so the beach states must stay together in the
        // enumeration: one numbered outside these bounds would go to PlaceOnPath and miss its
        // beach placing.
        if (CurState is >= BeachStartLoop and <= BeachGoingToScallopLoopTimed) PlaceOnBeach();
        else PlaceOnPath();
        TakeSeat();
    }

    private void PlaceOnPath()
    {
        PutAtStart(CurState switch
        {
            CommunicationHouseAndBoatMovingLoopTimed => FishermanBoatToHouseNpcPath,
            SeaBankMovingToLakeLoopTimed => InletToLakeNPCPath,
            KioskLeavingToLakeLoopTimed or KioskWatchingDandelionTransition or KioskDandelionLoop => TeaDrinkingSpotToExitNpcPath,
            LakeMovingToStory01LoopTimed => LakeKioskExitToStory01NPCPath,
            LakeMovingToFishingSpotLoopTimed or LakeAppearingAtKioskExitTransition => LakeStory01ToLakeFishingSpotNPCPath,
            _ => null,
        });
        // No state stands in both switches, so at most one of the two calls is given a walk; the
        // other gets null.
        PutAtEnd(CurState switch
        {
            SeaBankHiddenIdle => InletToLakeNPCPath,
            KioskHiddenWentInLakeIdle => TeaDrinkingSpotToExitNpcPath,
            LakeHiddenInBeachIdle => LakeFishingSpotToLakeBeachExitNPCPath,
            LakeFishingAtFishingSpotLoop or LakeSittingAtFishingSpotLoop or LakeStandingAtFishingSpotLoop
                or LakeFishingSeatingCatchingLoop or LakeFishingAtLakeFishingScrollLoop or LakeSearchingForTigerClawLoop
                or LakeMovingToSearchingTigerClawTransition or LakeApricotStoryTransition or LakeApricotStoryLoop
                => LakeStory01ToLakeFishingSpotNPCPath,
            LakeFishingAtLakeFishingLoop => LakeFishingSpotToLakeFishingNPCPath,
            _ => null,
        });
        // Takes up the walk without being put at either end, so that he sets out from where he
        // fished. After a restore he is put at its start instead.
        if (CurState == LakeWalkingToLakeFishingLoopTimed) Follow(LakeFishingSpotToLakeFishingNPCPath);
    }

    private void PlaceOnBeach()
    {
        switch (CurState)
        {
            // The guard covers both states: going from the first to the second, he keeps the
            // ground he has covered.
            case BeachStartLoop or BeachWalkingToClamsLoopTimed when !Follows(BeachStartNPCPath):
                PutAtStart(BeachStartNPCPath);
                break;
            case BeachClamsWalkingLoopTimed or BeachClamsLookingForShellfishLoopTimed:
                BeginClamHunt();
                break;
            case BeachMovingTowardSeaStep01LoopTimed:
                PutAtStart(BeachTowardSeaNPCPath);
                break;
            // If he has this walk from the first step, he neither turns back to its start nor is
            // mirrored again.
            case BeachMovingTowardSeaStep02LoopTimed when !Follows(BeachTowardSeaNPCPath):
                InvertScale();
                PutAtStart(BeachTowardSeaNPCPath);
                break;
            case BeachWaitingPlayerLoop or BeachThrowingBaitTransition or BeachThrowingHookTransition or BeachFishingLoop
                or BeachTalkingLoop or BeachGoodbyeLoopTimed or BeachGoodbyeTransition or BeachFishingNetAloneLoop:
                StandAtWatersEdge();
                break;
            case BeachGoingToScallopLoopTimed when !HasCurrentPath():
                PutAtStart(BeachClamSecondSegmentNPCPath);
                break;
        }
    }

    private void BeginClamHunt()
    {
        // Drawn on each entry into either clam state, even if the checks below then leave him in
        // place.
        lookingForClamTime = World.Chance.Range(LookingForClamTimeMin, LookingForClamTimeMax);
        if (WalkFor(BeachClamFirstSegmentNPCPath) is not { } first || IsOnPath(first) || Follows(BeachClamSecondSegmentNPCPath)) return;
        // Standing at the far end of the first segment, he is set to walk it backwards rather than
        // being thrown back to its start.
        if (Entity.Position.IsAt(first.LastWaypoint)) PlaceAtPathEnd(first, rotate: false, willGoBackwards: true);
        else PlaceAtPathBeginning(first);
    }

    private void StandAtWatersEdge()
    {
        // Mirrors him only if he is not mirrored yet: an X scale of 1 becomes -1, and the next
        // beach state of this group finds -1 and leaves it. This happens even when the line below
        // returns early.
        if (Entity.LocalScale.X >= 0) InvertScale();
        // Needs at least two points, as he stands on the last and faces along the final stretch,
        // from the point before it. A missing or shorter walk leaves him where he is.
        if (NeedOverideRotationAndPosition || WalkFor(BeachTowardSeaNPCPath)?.Waypoints is not [.., var before, var last]) return;
        (Entity.Position, Entity.Rotation) = (last, Rotations.Look(last - before));
    }
}
