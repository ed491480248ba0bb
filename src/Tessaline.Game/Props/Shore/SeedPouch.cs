/*
 * Runs the pouch as a state machine with three settings: loose, on the fisherman, and on the
 * kiosk's ground. ActionOnUse turns a resting state into its use transition, and
 * SetPostTransitionState brings it back to rest. At the kiosk UseActionCounter picks the scene,
 * and SetStateAccordingToUseCounter can play that scene again. OnFrame holds the pouch to the belt
 * or hand anchor, and SeedPouchSoundAnimationEvent passes a clip's key event on to the pouch's
 * sound.
 */
using static Tessaline.Game.SeedPouch.State;

namespace Tessaline.Game;

/// <summary>
/// The fisherman's pouch of seeds. It rides on his belt or in his hand at the sea bank; on the kiosk's ground each tap plays the
/// next of seven little scenes.
/// </summary>
public sealed class SeedPouch : Behavior<SeedPouch.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    private const int KioskScenes = 7;

    /// <summary>
    /// The range takes in values 1 to 16, so a state added to the enum between those numbers gets
    /// tap feedback too; HiddenIdle and the two transitions from 20 on get none.
    /// </summary>
    public SeedPouch() => TapFeedback<State>(FXOneShotInputFeedbackType.DonutWhiteLight, SoundOneShotInputFeedbackType.FishermanFabricUse,
        [.. Enum.GetValues<State>().Where(state => state is >= SteadyLoop and <= KioskUseTransition07)]);

    public enum State
    {
        HiddenIdle = 0, SteadyLoop = 1, ShakingTransition = 2, HiddenWithSoundIdle = 3, FlyingSeedTransition = 4, OnFishermanBeltIdle = 5,
        UseOnFishermanBeltTransition = 6, OnFishermanHandLoop = 7, OnFishermanHandUseTransition = 8, KioskOnGroundLoop = 9,
        KioskUseTransition01 = 10, KioskUseTransition02 = 11, KioskUseTransition03 = 12, KioskUseTransition04 = 13,
        KioskUseTransition05 = 14, KioskUseTransition06 = 15, KioskUseTransition07 = 16, DisappearingTransition = 20,
        AppearingToBeltTransition = 21,
    }

    public Entity? FishermanBeltAnchor { get; set; }

    public Entity? FishermanHandAnchor { get; set; }

    public override SaveMode SaveMode => SaveMode.None;

    protected override bool? CollidersOn => CurState != HiddenIdle;

    protected override Blend StateBlend => CurState switch
    {
        OnFishermanBeltIdle => PrevState == UseOnFishermanBeltTransition ? Blend.AtOnce : Blend.Lengths(0.3f),
        KioskOnGroundLoop => Blend.AtOnce,
        _ => Blend.Usual,
    };

    public void ActionOnUse()
    {
        // Only resting states answer, so a tap during a kiosk scene neither restarts it nor moves
        // on to the next.
        switch (CurState)
        {
            case SteadyLoop: CurState = FlyingSeedTransition; break;
            case OnFishermanBeltIdle: CurState = UseOnFishermanBeltTransition; break;
            case OnFishermanHandLoop: CurState = OnFishermanHandUseTransition; break;
            case KioskOnGroundLoop:
                // The remainder is taken before adding 1, which keeps the result within 1 to 7: 0
                // gives 1, 3 gives 4, and 7 wraps round to 1.
                UseActionCounter = UseActionCounter % KioskScenes + 1;
                CurState = KioskScene(UseActionCounter);
                break;
        }
    }

    /// <summary>Plays again the kiosk scene that the last tap chose.</summary>
    public void SetStateAccordingToUseCounter()
    {
        // A counter of 0 has no scene, and KioskScene would turn it into KioskOnGroundLoop, one
        // below the first.
        if (UseActionCounter is >= 1 and <= KioskScenes) CurState = KioskScene(UseActionCounter);
    }

    public void PlaySoundSeedEnteringPouch() => PlayRandomSound("Entering", 3);

    protected override void OnFrame()
    {
        base.OnFrame();
        // Tested after base.OnFrame, so a state changed in that call already decides which anchor
        // is followed in this frame.
        if (CurState is OnFishermanBeltIdle or UseOnFishermanBeltTransition) KeepTo(FishermanBeltAnchor, turnsWithIt: true);
        if (CurState is OnFishermanHandLoop or OnFishermanHandUseTransition or DisappearingTransition) KeepTo(FishermanHandAnchor, turnsWithIt: true);
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        ShakingTransition or FlyingSeedTransition => SteadyLoop,
        UseOnFishermanBeltTransition or AppearingToBeltTransition => OnFishermanBeltIdle,
        OnFishermanHandUseTransition => OnFishermanHandLoop,
        >= KioskUseTransition01 and <= KioskUseTransition07 => KioskOnGroundLoop,
        DisappearingTransition => HiddenIdle,
        var state => state,
    };

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState == ShakingTransition) PlayRandomSound("Shaking", 3);
    }

    /// <summary>
    /// Scene 1 gives value 10 and scene 7 gives 16, so the seven kiosk transitions must keep
    /// consecutive numbers.
    /// </summary>
    private static State KioskScene(int scene) => KioskUseTransition01 + (scene - 1);
}

/// <summary>Lets a clip of the pouch rustle as the seeds drop back into it.</summary>
public sealed class SeedPouchSoundAnimationEvent : Component
{
    /// <summary>
    /// Must be assigned before a clip fires its key event, as the call below doesn't check for
    /// null.
    /// </summary>
    public SeedPouch SeedPouch { get; set; } = null!;

    public void PlaySoundSeedEnteringPouchKeyEvent() => SeedPouch.PlaySoundSeedEnteringPouch();
}
