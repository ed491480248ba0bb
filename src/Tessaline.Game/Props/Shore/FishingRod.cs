using static Tessaline.Game.FishingRod.State;

namespace Tessaline.Game;

/// <summary>
/// The fisherman's rod, in its holder on the boat or laid on the beach. Taps make it bounce; the third shake of a steady rod
/// throws its line loose for good.
/// </summary>
public sealed class FishingRod : Behavior<FishingRod.State>, IUseAction
{
    private const int ShakesThatLooseTheLine = 3;

    private bool soundBouncing01Played;

    public enum State
    {
        SteadyIdle = 0, DetachedLineIdle = 1, ShakingFromToSteadyTransition = 2, ShakingFromToDetachedLineTransition = 3,
        SteadyToDetachedLineTransition = 4, HiddenIdle = 5, HiddenWithSoundIdle = 6, HiddenUseTransition = 7, BeachOnGroundIdle = 8,
        BeachOnGroundUseTransition = 9,
    }

    /// <summary>The holder on the boat. Without one the rod stays where the scene put it.</summary>
    public Entity? FishingRodOnBoatAnchor { get; set; }

    /// <summary>Whether a boat anchor was given when the rod was made.</summary>
    public bool HasBoatAnchor { get; private set; }

    /// <summary>Whether it rides with the boat, as the boat turns on its mooring.</summary>
    public bool IsFollowingBoat { get; set; }

    public override SaveMode SaveMode => SaveMode.None;

    protected override Blend StateBlend => Blend.AtOnce;

    protected override bool? CollidersOn => CurState != HiddenIdle;

    /// <summary>What a tap on a steady rod leads to, once it has been counted.</summary>
    public State UseActionCounterDependentState() =>
        UseActionCounter == ShakesThatLooseTheLine ? SteadyToDetachedLineTransition : ShakingFromToSteadyTransition;

    public void ActionOnUse()
    {
        switch (CurState)
        {
            case SteadyIdle:
                UseActionCounter++;
                CurState = UseActionCounterDependentState();
                break;
            case DetachedLineIdle: CurState = ShakingFromToDetachedLineTransition; break;
            case HiddenWithSoundIdle: CurState = HiddenUseTransition; break;
            case BeachOnGroundIdle: CurState = BeachOnGroundUseTransition; break;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        HasBoatAnchor = FishingRodOnBoatAnchor is not null;
    }

    protected override void OnAfterFrame()
    {
        if (HasBoatAnchor && IsFollowingBoat) Entity.Position = FishingRodOnBoatAnchor!.Position;
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        ShakingFromToSteadyTransition => SteadyIdle,
        ShakingFromToDetachedLineTransition or SteadyToDetachedLineTransition => DetachedLineIdle,
        HiddenUseTransition => HiddenWithSoundIdle,
        BeachOnGroundUseTransition => BeachOnGroundIdle,
        var state => state,
    };

    // The two bounces take turns, so that a run of taps never rings the same twice.
    protected override void SoundPlayingOnStateChange()
    {
        if (CurState is not (ShakingFromToSteadyTransition or ShakingFromToDetachedLineTransition or SteadyToDetachedLineTransition
            or HiddenUseTransition)) return;
        PlaySound(soundBouncing01Played ? "Bouncing02" : "Bouncing01");
        soundBouncing01Played = !soundBouncing01Played;
    }
}
