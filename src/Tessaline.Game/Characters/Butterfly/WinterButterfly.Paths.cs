/*
 * Puts the butterfly where her state wants her, by way of the walk that PathOfState names.
 * SetNPCPathAndPosition serves a state that was restored, when she may stand anywhere;
 * SetNpcPathAndPositionOnStateChange serves a change during play, when she has often just arrived.
 * Both place her first, then start any resizing for the turtle's gate, and last of all pin her to
 * the tree. Initialize uses the first of them when she is to place herself.
 */
using static Tessaline.Game.WinterButterfly.State;
using static Tessaline.Game.WinterButterfly.Walk;

namespace Tessaline.Game;

// Setting her up for a scene, and where each state puts her.
public sealed partial class WinterButterfly
{
    /// <summary>Her flights, each of which a place gives her under its name.</summary>
    public enum Walk
    {
        ButterflyFlyingToHatNpcPath, ButterflyFlyingToLanternNpcPath, FlyingOutAndInLanternNpcPath, LanternToRockNPCPath,
        RockToFishermanNPCPath, FishermanToStory02NPCPath, FishermanToCaveStep1NPCPath, Step1ToCaveNPCPath,
        SeaBankTurtleCaveToKioskRoofNPCPath, EntranceToFirstCrosswayPath, FirstCrosswayToGatePath, GateToPlayerPath, PlayerToGatePath,
        GettingInsideGatePath, GettingOutsideGatePath, KioskToLighthousePath, FishermanToTreeNPCPath,
    }

    /// <summary>She takes her place for her state as soon as she is set up, not only when a story asks.</summary>
    public bool PlacesHerselfOnSetUp { get; set; }

    /// <summary>The path that she flies in this state, or at whose start she waits.</summary>
    private Walk? PathOfState => CurState switch
    {
        LostAtSeaSteadyLoop or LostAtSeaFlyingToHatLoopTimed => ButterflyFlyingToHatNpcPath,
        LostAtSeaFlyingToLanternLoopTimed => ButterflyFlyingToLanternNpcPath,
        LostAtSeaInLanternLoop or LostAtSeaFlyingOutAndInLanternLoopTimed => FlyingOutAndInLanternNpcPath,
        SeaBankFlyingInLanternLoop or SeaBankFlyingToStep1LoopTimed or SeaBankFrightenedInLanternLoop => FishermanToCaveStep1NPCPath,
        SeaBankInsideCaveLoop or SeaBankInsideCaveHiddenIdle or SeaBankFlyingToCaveLoopTimed or SeaBankWaitingAtStep1Loop
            => Step1ToCaveNPCPath,
        SeaBankGoingOutOfTheTurtleCaveToOntoKioskRoofLoopTimed or SeaBankOntoKioskRoofLoop => SeaBankTurtleCaveToKioskRoofNPCPath,
        SeaBankGoingToRockLoopTimed => LanternToRockNPCPath,
        SeaBankGoingToFishermanLoopTimed => RockToFishermanNPCPath,
        SeaBankGoingToStory02LoopTimed => FishermanToStory02NPCPath,
        TurtleCaveHiddenIdle or TurtleCaveSteadyEntranceLoop or TurtleCaveFlyingToFirstCrosswayLoopTimed => EntranceToFirstCrosswayPath,
        TurtleCaveFlyingToTurtleGateLoopTimed or TurtleCaveOnTurtleGateLoop or TurtleCaveOnFirstCrosswayLoop => FirstCrosswayToGatePath,
        TurtleCaveFlyingFromGateToPlayerLoopTimed => GateToPlayerPath,
        TurtleCaveFlyingFromPlayerToGateLoopTimed => PlayerToGatePath,
        TurtleCaveTryToGetInCaveLoopTimed => GettingInsideGatePath,
        TurtleCaveGettingBackToGateLoopTimed => GettingOutsideGatePath,
        LakeOnKioskRoofLoop or LakeFlyingToLighthouseLoopTimed => KioskToLighthousePath,
        BeachFlyingFromHatToTreeLoopTimed => FishermanToTreeNPCPath,
        _ => null,
    };

    /// <summary>Places her for the state that a story has restored.</summary>
    public void SetNPCPathAndPosition()
    {
        // Differs from the switch for changes in play: here most flights put her at the start of
        // their walk instead of calling Follow.
        switch (CurState)
        {
            // These keep the position that she has, although PathOfState names a walk for them.
            case LostAtSeaFlyingToHatLoopTimed or LostAtSeaFlyingToLanternLoopTimed or LostAtSeaFlyingOutAndInLanternLoopTimed
                or SeaBankGoingToStory02LoopTimed or BeachFlyingFromHatToTreeLoopTimed:
                break;
            // For these resting states the walk is one that leads to the place, so she belongs at
            // its end. TurtleCaveOnTurtleGateLoop, for one, shares FirstCrosswayToGatePath with
            // the flight that arrives in it.
            case SeaBankInsideCaveLoop or SeaBankInsideCaveHiddenIdle or SeaBankOntoKioskRoofLoop or TurtleCaveOnTurtleGateLoop:
                PutAtEnd(PathOfState, rotate: false);
                break;
            default:
                // Also reached by states without a walk, so PutAtStart is handed null for them.
                // Only the four flights named here ask for rotation.
                PutAtStart(PathOfState, rotate: CurState is TurtleCaveFlyingFromGateToPlayerLoopTimed
                    or TurtleCaveFlyingFromPlayerToGateLoopTimed or TurtleCaveTryToGetInCaveLoopTimed
                    or TurtleCaveGettingBackToGateLoopTimed);
                break;
        }

        // Has to follow the placing, because the time to resize is taken from her distance to the
        // gate.
        if (CurState is TurtleCaveFlyingToTurtleGateLoopTimed or TurtleCaveFlyingFromPlayerToGateLoopTimed
            or TurtleCaveTryToGetInCaveLoopTimed) ScaleForGate();
        // At the gate, or just leaving it, she has the gate's size from the start, with nothing to
        // grow or shrink through.
        if (CurState is TurtleCaveOnTurtleGateLoop or TurtleCaveFlyingFromGateToPlayerLoopTimed) ScaleForGate(atOnce: true);
        SettleInTree();
    }

    protected override void Initialize()
    {
        if (!IsInItsScene)
        {
            // Outside her scene she is hidden whatever her state was, and PlacesHerselfOnSetUp is
            // not considered.
            CurState = HiddenIdle;
            TryDisableColliders();
        }
        else if (PlacesHerselfOnSetUp)
        {
            SetNPCPathAndPosition();
        }

        // Read after any placing above, so a size that was set at once there counts as her
        // starting one. Only X is kept, as her scale is treated as uniform.
        startingScale = Entity.LocalScale.X;
    }

    protected override void SetNpcPathAndPositionOnStateChange()
    {
        switch (CurState)
        {
            // Nothing to place: she stays where the change finds her. Flights that end in
            // TurtleCaveOnTurtleGateLoop, for instance, have already brought her to the gate.
            case LostAtSeaSteadyLoop or SeaBankFlyingInLanternLoop or SeaBankInsideCaveLoop or SeaBankOntoKioskRoofLoop
                or SeaBankFrightenedInLanternLoop or TurtleCaveHiddenIdle or TurtleCaveSteadyEntranceLoop or TurtleCaveOnTurtleGateLoop
                or LakeFlyingToLighthouseLoopTimed:
                break;
            case LostAtSeaInLanternLoop or SeaBankGoingOutOfTheTurtleCaveToOntoKioskRoofLoopTimed or TurtleCaveFlyingToTurtleGateLoopTimed:
                PutAtStart(PathOfState, rotate: false);
                break;
            // SeaBankFlyingToCaveLoopTimed arrives in this state along the same walk, so after
            // that flight its end is where she already is.
            case SeaBankInsideCaveHiddenIdle:
                PutAtEnd(PathOfState, rotate: false);
                break;
            // The hat and the hand are anchors and not walks, so a glide takes the place of Follow
            // and sets the next state itself. TimedStateUpdate has no part in it, as Flight has no
            // entry for either state.
            case BeachFlyingToHatLoopTimed:
                Start(Glide(FishermanHatDependantAnchor, BeachmovingToHatCustomSpeed, BeachOnFishermanHatLoop));
                break;
            case BeachMovingToFishermanHandLoopTimed:
                Start(Glide(FishermanHandDependantAnchor, BeachmovingToHandCustomSpeed, BeachGoodbyeLoopTimed));
                break;
            default:
                // Sets up the walk along which TimedStateUpdate then moves her. States without a
                // walk pass null.
                Follow(PathOfState);
                break;
        }

        // Comes after the switch so that a flight put at its start is measured from there and not
        // from her former place.
        if (CurState is TurtleCaveFlyingToTurtleGateLoopTimed or TurtleCaveFlyingFromPlayerToGateLoopTimed
            or TurtleCaveTryToGetInCaveLoopTimed or TurtleCaveGettingBackToGateLoopTimed) ScaleForGate();
        // Last, so that the tree's anchor overrides whatever the walk did.
        SettleInTree();
    }

    private void SettleInTree()
    {
        // The anchor is required for both halves of the state test. The range compares numbers,
        // 161 to 165, so from BeachMergingWithSpringPetalStoryLoop, 166, she is no longer put on
        // the node. This happens once at each call and not in every frame.
        if (CurState is BeachSacrificeTransition or (>= BeachInTreeLoop and <= BeachMergingWithSpringPetalTakingOffTransition)
            && TreeNodeAnchor is { } node)
        {
            SetPositionToAnchor(node, setRotation: true);
        }
    }
}
