using static Tessaline.Game.WinterButterfly.State;

namespace Tessaline.Game;

// Setting her up for a scene, and where each state puts her.
public sealed partial class WinterButterfly
{
    public NPCPath? ButterflyFlyingToHatNpcPath { get; set; }

    public NPCPath? ButterflyFlyingToLanternNpcPath { get; set; }

    public NPCPath? FlyingOutAndInLanternNpcPath { get; set; }

    public NPCPath? LanternToRockNPCPath { get; set; }

    public NPCPath? RockToFishermanNPCPath { get; set; }

    public NPCPath? FishermanToStory02NPCPath { get; set; }

    public NPCPath? FishermanToCaveStep1NPCPath { get; set; }

    public NPCPath? Step1ToCaveNPCPath { get; set; }

    public NPCPath? SeaBankTurtleCaveToKioskRoofNPCPath { get; set; }

    public NPCPath? EntranceToFirstCrosswayPath { get; set; }

    public NPCPath? FirstCrosswayToGatePath { get; set; }

    public NPCPath? GateToPlayerPath { get; set; }

    public NPCPath? PlayerToGatePath { get; set; }

    public NPCPath? GettingInsideGatePath { get; set; }

    public NPCPath? GettingOutsideGatePath { get; set; }

    public NPCPath? KioskToLighthousePath { get; set; }

    public NPCPath? FishermanToTreeNPCPath { get; set; }

    /// <summary>The path that she flies in this state, or at whose start she waits.</summary>
    private NPCPath? PathOfState => CurState switch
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
        switch (CurState)
        {
            case LostAtSeaFlyingToHatLoopTimed or LostAtSeaFlyingToLanternLoopTimed or LostAtSeaFlyingOutAndInLanternLoopTimed
                or SeaBankGoingToStory02LoopTimed or BeachFlyingFromHatToTreeLoopTimed:
                break;
            case SeaBankInsideCaveLoop or SeaBankInsideCaveHiddenIdle or SeaBankOntoKioskRoofLoop or TurtleCaveOnTurtleGateLoop:
                PutAtEnd(PathOfState, rotate: false);
                break;
            default:
                PutAtStart(PathOfState, rotate: CurState is TurtleCaveFlyingFromGateToPlayerLoopTimed
                    or TurtleCaveFlyingFromPlayerToGateLoopTimed or TurtleCaveTryToGetInCaveLoopTimed
                    or TurtleCaveGettingBackToGateLoopTimed);
                break;
        }

        if (CurState is TurtleCaveFlyingToTurtleGateLoopTimed or TurtleCaveFlyingFromPlayerToGateLoopTimed
            or TurtleCaveTryToGetInCaveLoopTimed) ScaleForGate();
        if (CurState is TurtleCaveOnTurtleGateLoop or TurtleCaveFlyingFromGateToPlayerLoopTimed) ScaleForGate(atOnce: true);
        SettleInTree();
    }

    protected override void Initialize()
    {
        if (IsInScene(TargetScene))
        {
            SetUpForScene();
        }
        else
        {
            CurState = HiddenIdle;
            TryDisableColliders();
        }

        startingScale = Entity.LocalScale.X;
    }

    protected override void SetNpcPathAndPositionOnStateChange()
    {
        switch (CurState)
        {
            case LostAtSeaSteadyLoop or SeaBankFlyingInLanternLoop or SeaBankInsideCaveLoop or SeaBankOntoKioskRoofLoop
                or SeaBankFrightenedInLanternLoop or TurtleCaveHiddenIdle or TurtleCaveSteadyEntranceLoop or TurtleCaveOnTurtleGateLoop
                or LakeFlyingToLighthouseLoopTimed:
                break;
            case LostAtSeaInLanternLoop or SeaBankGoingOutOfTheTurtleCaveToOntoKioskRoofLoopTimed or TurtleCaveFlyingToTurtleGateLoopTimed:
                PutAtStart(PathOfState, rotate: false);
                break;
            case SeaBankInsideCaveHiddenIdle:
                PutAtEnd(PathOfState, rotate: false);
                break;
            case BeachFlyingToHatLoopTimed:
                Start(Glide(FishermanHatDependantAnchor, BeachmovingToHatCustomSpeed, BeachOnFishermanHatLoop));
                break;
            case BeachMovingToFishermanHandLoopTimed:
                Start(Glide(FishermanHandDependantAnchor, BeachmovingToHandCustomSpeed, BeachGoodbyeLoopTimed));
                break;
            default:
                Follow(PathOfState);
                break;
        }

        if (CurState is TurtleCaveFlyingToTurtleGateLoopTimed or TurtleCaveFlyingFromPlayerToGateLoopTimed
            or TurtleCaveTryToGetInCaveLoopTimed or TurtleCaveGettingBackToGateLoopTimed) ScaleForGate();
        SettleInTree();
    }

    private void SettleInTree()
    {
        if (CurState is BeachSacrificeTransition or (>= BeachInTreeLoop and <= BeachMergingWithSpringPetalTakingOffTransition)
            && TreeNodeAnchor is { } node)
        {
            SetPositionToAnchor(node, setRotation: true);
        }
    }

    private void SetUpForScene()
    {
        switch (TargetScene)
        {
            case SceneNames.LostAtSeaPart01:
                ButterflyFlyingToLanternNpcPath ??= PathNamed("ButterflyFlyingPath01_NPCPath");
                FlyingOutAndInLanternNpcPath ??= PathNamed("ButterflyFlyingPath02_NPCPath");
                FlyingSpeed = 1.25f;
                SetNPCPathAndPosition();
                break;
            case SceneNames.SeaBank:
                SeaBankTurtleCaveToKioskRoofNPCPath ??= PathNamed("ButterflyTurtleCaveToKioskRoof_NPCPath");
                FlyingSpeed = 1.4f;
                SetNPCPathAndPosition();
                break;
            case SceneNames.TurtleCave:
                EntranceToFirstCrosswayPath ??= PathNamed("ButterflyEntranceToFirstCrossway_NPCPath");
                FirstCrosswayToGatePath ??= PathNamed("ButterflyFirstCrosswayToGate_NPCPath");
                GateToPlayerPath ??= PathNamed("ButterflyGateToPlayer_NPCPath");
                PlayerToGatePath ??= PathNamed("ButterflyPlayerToGate_NPCPath");
                GettingInsideGatePath ??= PathNamed("ButterflyGettingInsideGate_NPCPath");
                GettingOutsideGatePath ??= PathNamed("ButterflyGettingOutsideGate_NPCPath");
                break;
            case SceneNames.Lake:
                KioskToLighthousePath ??= PathNamed("ButterflyKioskToLighthouse_NPCPath");
                break;
        }
    }
}
