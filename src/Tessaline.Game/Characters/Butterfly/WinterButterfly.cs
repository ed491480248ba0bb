/*
 * Drives the butterfly by her state: a tap moves her into a reaction, a table names the state that
 * follows a finished one, and her colliders, blends and firefly light go by where she now is.
 * ActionOnUse picks the reaction and SetPostTransitionState later applies FollowUp, which brings
 * her back to a loop or on to the next step. Both tables hand back a state they do not know
 * unchanged, so a state that neither leads to, such as BeachFlyingFromHatToTreeLoopTimed, must be
 * set by the story. OnCreate makes the single firefly loop that FXActionOnStateChange brightens or
 * dims.
 */
using static Tessaline.Game.WinterButterfly.State;

namespace Tessaline.Game;

/// <summary>The second companion, who carries a light and flies ahead. Each scene has a butterfly of its own.</summary>
public sealed partial class WinterButterfly : NPC<WinterButterfly.State>, IUseAction
{
    public WinterButterfly() => TrueSaveMode = SaveMode.Scene;

    /// <summary>
    /// Read once, when OnCreate makes the loop. Setting another anchor after that does not move the
    /// fireflies.
    /// </summary>
    public Entity? FirefliesYellowFXLoopAnchor { get; set; }

    public FX? FirefliesYellowFXLoop { get; private set; }

    public Crossway? TreeCrossway { get; set; }

    /// <summary>In this place she is seen from so far that her light fades once she has settled on the kiosk roof.</summary>
    public bool IsSeenFromAfar { get; set; }

    /// <summary>
    /// The states listed are those in which she cannot be touched, whether hidden or shut in the
    /// lantern. A new state has colliders unless it is added here.
    /// </summary>
    protected override bool? CollidersOn => CurState is not (HiddenIdle or SeaBankFlyingInLanternLoop or SeaBankInsideCaveLoop
        or SeaBankInsideCaveHiddenIdle or SeaBankFrightenedInLanternLoop or TurtleCaveHiddenFromSightIdle or KioskHiddenIdle
        or BeachHiddenIdle or BeachHiddenInTreeLoop or InLighthouseHiddenIdle);

    /// <summary>
    /// The first matching arm wins, so a pair with a particular previous state must stand above the
    /// arm that takes any previous state. BeachInTreeLoop shows it: reached from
    /// BeachFlyingFromHatToTreeLoopTimed it blends over 0.4 lengths, from elsewhere it falls to the
    /// later arm and gets Blend.Usual. Swapping such arms would make the particular one
    /// unreachable.
    /// </summary>
    protected override Blend StateBlend => (CurState, PrevState) switch
    {
        (SeaBankFlyingToStep1LoopTimed, _) or (BeachGoodbyeLoopTimed, BeachMovingToFishermanHandLoopTimed) => Blend.Seconds(2.5f),
        (SeaBankInsideCaveHiddenIdle, SeaBankFlyingToCaveLoopTimed) => Blend.Seconds(0.2f),
        (SeaBankStory01Loop or SeaBankStory02Loop, _) => Blend.Seconds(1.5f),
        (SeaBankWakingUpFishermanTransition, _) => Blend.Seconds(2),
        (SeaBankGettingOutOfLanternTransition, _) => Blend.Seconds(0.3f),
        (SeaBankInsideCaveHiddenIdle or LakeOnKioskRoofLoop or BeachMergingWithSpringPetalTakingOffTransition
            or BeachMergingWithSpringPetalStoryLoop, _) => Blend.AtOnce,
        (BeachOnJarLoop, BeachOnJarDontWantToLeaveUseTransition) or (BeachHiddenInTreeLoop, BeachMergingWithSpringPetalTransition)
            => Blend.AtOnce,
        (BeachWaitingForBudsLoop, BeachWaitingForBudsUseTransition) => Blend.AtOnce,
        (BeachWaitingForSpringPetal, BeachWaitingForSpringPetalUseTransition) => Blend.AtOnce,
        // From her seat on the bough to the flowering twig she flies, not leaps.
        (BeachWaitingForSpringPetal, BeachWaitingForBudsLoop or BeachWaitingForBudsUseTransition) => Blend.Seconds(2.5f),
        (SeaBankGoingToRockLoopTimed, _) => Blend.Lengths(0.15f),
        (TurtleCaveOnTurtleGateLoop or TurtleCaveOnFirstCrosswayLoop or TurtleCaveHiddenFromSightIdle or BeachHiddenInTreeLoop, _)
            => Blend.Lengths(0.5f),
        (BeachFlyingFromHatToTreeLoopTimed, _) => Blend.Lengths(1),
        (BeachInTreeLoop, BeachFlyingFromHatToTreeLoopTimed) => Blend.Lengths(0.4f),
        (KioskOnRoofStoryTransition or BeachGoodbyeLoopTimed or BeachInTreeLoop, _) => Blend.Usual,
        _ => Blend.Lengths(0.2f),
    };

    /// <summary>
    /// A refusal leads back to where she sat: BeachOnJarLoop, tapped, goes to
    /// BeachOnJarDontWantToLeaveUseTransition and from there to BeachOnJarLoop again.
    /// BeachOnJarUseTransition has no arm, so it stays as it is until something else sets the
    /// state.
    /// </summary>
    private State FollowUp => CurState switch
    {
        SeaBankWakingUpFishermanTransition => SeaBankGoingToStory02LoopTimed,
        SeaBankGettingOutOfLanternTransition => SeaBankGoingToRockLoopTimed,
        TurtleCaveOnTurtleGateStoryTransition => TurtleCaveOnTurtleGateStoryLoop,
        KioskOnRoofStoryTransition => KioskOnRoofLoop,
        BeachOnJarDontWantToLeaveUseTransition => BeachOnJarLoop,
        BeachSacrificeTransition => BeachHiddenInTreeLoop,
        BeachBloomingTreeTransition or BeachWaitingForBudsUseTransition => BeachWaitingForBudsLoop,
        BeachMergingWithSpringPetalTakingOffTransition => BeachMergingWithSpringPetalStoryLoop,
        BeachMergingWithSpringPetalTransition => BeachHiddenIdle,
        BeachWaitingForSpringPetalUseTransition => BeachWaitingForSpringPetal,
        LightHouseHeadDayUseTransition => LightHouseHeadDaySteadyLoop,
        var state => state,
    };

    public void ActionOnUse()
    {
        // The sound comes before the state is looked at, so she answers a tap even when nothing
        // else changes, as in the middle of a use transition.
        PlayUseSound();
        // Two arms depend on more than the state. At sea she flies to the hat only while no black
        // bars are shown, and a missing ScreenEffectController counts as none. In the tree she
        // makes it bloom only if the player stands at TreeCrossway; from any other crossway the
        // tap gives just the sound.
        CurState = CurState switch
        {
            LostAtSeaSteadyLoop when ScreenEffectController.InstanceOrNull is not { IsBlackBarsEnabled: true }
                => LostAtSeaFlyingToHatLoopTimed,
            TurtleCaveOnTurtleGateLoop => TurtleCaveOnTurtleGateStoryTransition,
            KioskOnRoofLoop => KioskOnRoofStoryTransition,
            BeachOnJarLoop => BeachOnJarDontWantToLeaveUseTransition,
            BeachOnJarReadyLoop => BeachOnJarUseTransition,
            BeachInTreeLoop when PlayerController.Instance.CurCrossway == TreeCrossway => BeachBloomingTreeTransition,
            BeachWaitingForBudsLoop => BeachWaitingForBudsUseTransition,
            BeachWaitingForSpringPetal => BeachWaitingForSpringPetalUseTransition,
            LightHouseHeadDaySteadyLoop => LightHouseHeadDayUseTransition,
            var state => state,
        };
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        FirefliesYellowFXLoop = LoopEffect(FXLoopBehaviorType.FirefliesYellow, FirefliesYellowFXLoopAnchor);
    }

    protected override void SetPostTransitionState() => CurState = FollowUp;

    protected override void FXActionOnStateChange()
    {
        switch (CurState)
        {
            // The guarded kiosk label has to come before the plain InSeaBankOnKioskLoop below,
            // which lights her. IsSeenFromAfar is read only here, so it should be set before she
            // settles on the roof.
            case LostAtSeaHiddenIdle or SeaBankInsideCaveHiddenIdle or TurtleCaveHiddenIdle or TurtleCaveHiddenFromSightIdle
                or KioskHiddenIdle or BeachHiddenIdle or BeachHiddenInTreeLoop:
            case InSeaBankOnKioskLoop when IsSeenFromAfar:
                FirefliesYellowFXLoop?.DisableEmissionOverTime();
                break;
            case SeaBankFlyingInLanternLoop or SeaBankFrightenedInLanternLoop:
                FirefliesYellowFXLoop?.DisableEmissionInstant();
                break;
            case LostAtSeaSteadyLoop or LostAtSeaInLanternLoop or LostAtSeaFlyingOutAndInLanternLoopTimed
                or LostAtSeaInLanternFollowingBoatLoop:
            case SeaBankFlyingToStep1LoopTimed or SeaBankInsideCaveLoop or SeaBankGoingOutOfTheTurtleCaveToOntoKioskRoofLoopTimed
                or SeaBankOntoKioskRoofLoop or SeaBankFlyingToCaveLoopTimed or SeaBankWaitingAtStep1Loop
                or SeaBankGoingToFishermanLoopTimed:
            case TurtleCaveFlyingToTurtleGateLoopTimed or TurtleCaveOnTurtleGateLoop or TurtleCaveFlyingToFirstCrosswayLoopTimed
                or TurtleCaveOnFirstCrosswayLoop:
            case KioskOnRoofLoop or InSeaBankOnKioskLoop or BeachFlyingIntoTreeLoopTimed or BeachOnFishermanHatLoop
                or BeachFlyingFromHatToTreeLoopTimed:
            case >= BeachBloomingTreeTransition and <= BeachMergingWithSpringPetalTransition:
                // The last label is a range over the enum's numbers, so renumbering a state, or
                // adding one between its two ends, changes which states are lit. States that no
                // label names leave the light as it was.
                FirefliesYellowFXLoop?.EnableEmissionOverTime();
                break;
        }
    }
}
