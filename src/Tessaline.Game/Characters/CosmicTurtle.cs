using static Tessaline.Game.CosmicTurtle.State;

namespace Tessaline.Game;

/// <summary>
/// The giant turtle of the cave's lair. She never walks by herself: the stories of each place set her states, and she answers with
/// her own ends of clips, her snoring, her taste for metal in the lair, and her voice.
/// </summary>
public sealed partial class CosmicTurtle : NPC<CosmicTurtle.State>, IUseAction, IUnitCombination
{
    private const float FadeFirstSeconds = 0.3f;

    private float snoreSoundElapsedTime;
    private State oldState;

    public enum State
    {
        HiddenIdle = 0, FloatingLoop = 1, TurtleCaveLairFloatingLoop = 2, TurtleCaveLairWakingUpTransition = 3,
        TurtleCaveLairLeavingTransition = 4, TurtleCaveLairIsOutOfCaveHiddenIdle = 5, TurtleCaveLairWaitingLoop = 8,
        TurtleCaveLairGivingScrollTransition = 12, TurtleCaveLairWithMetalTransition = 14, TurtleCaveLairWaitingToExitLoop = 17,
        TurtleCaveLairVibratingTransition = 18, TurtleCaveLairHowlingTransition = 19, TurtleCaveLairVibratingLoopTimed = 20,
        TurtleCaveLairCallingForFishermanTransition = 21, TurtleCaveLairWaitingForIceBlocksLoop = 22,
        TurtleCaveLairSwimmingForIceBlocksUseTransition = 23, TurtleCaveLairSwimmingForIceBlocksTransition = 24,
        TurtleCaveLairWaitingForCoreLoop = 25, TurtleCaveLairWaitingForCoreUseTransition = 26,
        TurtleCaveLairSwimmingWantsToEatCoreTransition = 27, TurtleCaveLairEggAngryTransition = 28, TurtleCaveLairEggAngryLoop = 29,
        TurtleCaveLairProtectingEggTransition = 30, SeaBankGoingOutOfTheCaveTransition = 40, SeaBankHiddenIdle = 41,
        BeachHiddenIdle = 50, BeachHiddenToRockTransition = 51, BeachRockTurtleLoop = 52, BeachEmergingTransition = 53,
        BeachInWaterLoop = 54, VoyageLeavingWinterIslandTransition = 60, VoyageGoingAwayTransition = 61, VoyageHiddenStarIdle = 63,
        VoyageLeavingWinterIslandHiddenIdle = 64, VoyageGoingToSpringIslandTransition = 65, LighthouseHeadDayInBeachLoop = 70,
    }

    public float SnoreSoundDelay { get; set; } = 30;

    /// <summary>How long she shivers before she settles again.</summary>
    public float VibratingTime { get; set; } = 3;

    /// <summary>In her lair she eats metal, taps do not move her, and her story keeps nothing: it rebuilds her at every visit.</summary>
    public bool IsInHerLair { get; set; }

    public override bool IsPrimary => IsInHerLair;

    public override SaveMode SaveMode => IsInHerLair ? SaveMode.None : TrueSaveMode;

    /// <summary>The last of her voice's sounds, which the next one fades out first.</summary>
    public string LastSoundPlayed { get; private set; } = "";

    protected override bool? CollidersOn => CurState is not (HiddenIdle or SeaBankHiddenIdle or BeachHiddenIdle
        or BeachHiddenToRockTransition or BeachRockTurtleLoop);

    protected override Blend StateBlend => CurState switch
    {
        HiddenIdle or BeachHiddenIdle => PrevState == VoyageGoingToSpringIslandTransition ? Blend.Lengths(0.1f) : Blend.AtOnce,
        // She settles slowly back into her sleep once the tickling stops; but in a lair just entered she is asleep already, not
        // fading in out of the water over seven seconds.
        TurtleCaveLairFloatingLoop => PrevState == HiddenIdle ? Blend.AtOnce : Blend.Lengths(0.4f),
        TurtleCaveLairWakingUpTransition => Blend.Lengths(0.15f),
        TurtleCaveLairVibratingLoopTimed => Blend.Lengths(0.2f),
        TurtleCaveLairWaitingForIceBlocksLoop when PrevState == TurtleCaveLairSwimmingForIceBlocksUseTransition => Blend.AtOnce,
        TurtleCaveLairWaitingForCoreLoop when PrevState == TurtleCaveLairWaitingForCoreUseTransition => Blend.AtOnce,
        VoyageGoingAwayTransition => Blend.AtOnce,
        _ => Blend.Usual,
    };

    public CosmicTurtle() => TrueSaveMode = SaveMode.Temp;

    public bool CanCombine(UnitType type) => type == UnitType.Metal && IsInHerLair && CurState != TurtleCaveLairWaitingToExitLoop;

    public void ActionOnCombination(UnitType type)
    {
        if (CanCombine(type)) CurState = TurtleCaveLairWithMetalTransition;
    }

    public void ActionOnUse()
    {
        if (IsInHerLair) return;
        if (CurState == TurtleCaveLairWaitingForIceBlocksLoop) CurState = TurtleCaveLairSwimmingForIceBlocksUseTransition;
        else if (CurState == TurtleCaveLairWaitingForCoreLoop) CurState = TurtleCaveLairWaitingForCoreUseTransition;
    }

    /// <summary>Restarts the count of the timed state that she is in.</summary>
    public void ResetStateTimer() => StateTimer = 0;

    /// <summary>Turns her toward where she is headed, when a story has given her a way.</summary>
    public void SetNPCPathDataAndNPCPosition()
    {
        if (HasCurrentPath()) AutoRotateToCurTargetWaypoint();
    }

    protected override void Initialize() { }

    protected override void SetNpcPathAndPositionOnStateChange() { }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (HasCurrentPath()) AutoRotateToCurTargetWaypoint();
        snoreSoundElapsedTime += World.DeltaTime;
        if (snoreSoundElapsedTime <= SnoreSoundDelay) return;
        snoreSoundElapsedTime = 0;
        if (CurState == TurtleCaveLairFloatingLoop) PlayRandomSnoreSound();
    }

    protected override void SetCustomActionOnStateChange()
    {
        if (CurState == TurtleCaveLairEggAngryTransition) oldState = PrevState;
    }

    protected override void TimedStateUpdate()
    {
        if (CurState == TurtleCaveLairVibratingLoopTimed && StateTimer >= VibratingTime) CurState = TurtleCaveLairFloatingLoop;
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        TurtleCaveLairWakingUpTransition or TurtleCaveLairGivingScrollTransition or TurtleCaveLairHowlingTransition => TurtleCaveLairWaitingLoop,
        TurtleCaveLairLeavingTransition => TurtleCaveLairIsOutOfCaveHiddenIdle,
        TurtleCaveLairWithMetalTransition => TurtleCaveLairGivingScrollTransition,
        TurtleCaveLairVibratingTransition => TurtleCaveLairFloatingLoop,
        TurtleCaveLairCallingForFishermanTransition or TurtleCaveLairSwimmingForIceBlocksUseTransition => TurtleCaveLairWaitingForIceBlocksLoop,
        TurtleCaveLairWaitingForCoreUseTransition or TurtleCaveLairSwimmingWantsToEatCoreTransition => TurtleCaveLairWaitingForCoreLoop,
        TurtleCaveLairEggAngryTransition => TurtleCaveLairEggAngryLoop,
        TurtleCaveLairProtectingEggTransition => oldState,
        SeaBankGoingOutOfTheCaveTransition => SeaBankHiddenIdle,
        BeachHiddenToRockTransition => BeachRockTurtleLoop,
        BeachEmergingTransition => BeachInWaterLoop,
        VoyageLeavingWinterIslandTransition => VoyageLeavingWinterIslandHiddenIdle,
        VoyageGoingAwayTransition => VoyageHiddenStarIdle,
        VoyageGoingToSpringIslandTransition => HiddenIdle,
        var state => state,
    };

    protected override void SoundPlayingOnStateChange()
    {
        switch (CurState)
        {
            case TurtleCaveLairLeavingTransition: PlayRandomGoodbyeSound(reverb: true); break;
            case TurtleCaveLairGivingScrollTransition or TurtleCaveLairHowlingTransition: PlayRandomEncourageSound(reverb: true); break;
            case TurtleCaveLairCallingForFishermanTransition or TurtleCaveLairSwimmingWantsToEatCoreTransition:
                PlayRandomEncourageSound(reverb: true);
                PlayRandomSwimSoundDelayed(2);
                break;
            case TurtleCaveLairSwimmingForIceBlocksUseTransition or TurtleCaveLairSwimmingForIceBlocksTransition
                or TurtleCaveLairWaitingForCoreUseTransition:
                PlayRandomSwimSoundDelayed(1.5f);
                break;
        }
    }
}
