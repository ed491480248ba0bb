/*
 * Grants an achievement for a tap on either of two finds. The moon does so only while it is
 * visible and never changes its own state. The crane grants on its first tap in whatever state it
 * is, and then plays a reaction if it is standing or roaming.
 */
namespace Tessaline.Game;

/// <summary>The moon on the night when it is new. Whoever finds it in the sky earns an achievement.</summary>
public sealed class NewMoon : Behavior<NewMoon.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public NewMoon() => TapFeedback(FXOneShotInputFeedbackType.CloudUse, SoundOneShotInputFeedbackType.CloudUse, State.VisibleLoop);

    public enum State { HiddenIdle = 0, VisibleLoop = 1 }

    public void ActionOnUse()
    {
        if (CurState == State.VisibleLoop) Achievements.Grant(AchievementKeys.Achievement05);
    }
}

/// <summary>The cranes that never grow old. Touching them earns an achievement.</summary>
public sealed class ImmortalCrane : Behavior<ImmortalCrane.State>, IUseAction
{
    /// <summary>
    /// Belongs to this one crane, so another crane still makes its own grant on its first tap.
    /// </summary>
    private bool wasFound;

    public enum State
    {
        StandingLoop = 0, FlyingLoop = 1, WalkingLoop = 2, RoamingLoop = 3, StandingUseTransition = 4, RoamingUseTransition = 5,
        HiddenIdle = 6,
    }

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override bool? CollidersOn => CurState != State.HiddenIdle;

    /// <summary>
    /// A crane that ends its reaction drops straight back into the loop it came from; the same loop
    /// entered from elsewhere gets the usual blend.
    /// </summary>
    protected override Blend StateBlend => (PrevState, CurState) switch
    {
        (State.StandingUseTransition, State.StandingLoop) or (State.RoamingUseTransition, State.RoamingLoop) => Blend.AtOnce,
        (_, State.FlyingLoop or State.WalkingLoop or State.HiddenIdle) => Blend.AtOnce,
        _ => Blend.Usual,
    };

    public void ActionOnUse()
    {
        // Stands apart from the state switch below, so a first tap on a flying crane counts
        // although no reaction follows.
        if (!wasFound)
        {
            wasFound = true;
            Achievements.Grant(AchievementKeys.Achievement03);
            World.Log.Note("Achievement Cranes");
        }

        CurState = CurState switch
        {
            State.StandingLoop => State.StandingUseTransition,
            State.RoamingLoop => State.RoamingUseTransition,
            var state => state,
        };
    }

    /// <summary>
    /// Sounds hang on the reaction states, so a tap that starts no reaction plays none from here.
    /// </summary>
    protected override void SoundPlayingOnStateChange()
    {
        if (CurState == State.StandingUseTransition) PlayRandomSoundDelayed("Crane", 5, 2);
        if (CurState == State.RoamingUseTransition) PlaySound("Opening");
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.StandingUseTransition => State.StandingLoop,
        State.RoamingUseTransition => State.RoamingLoop,
        var state => state,
    };
}
