namespace Tessaline.Game;

/// <summary>The lighthouse's winding stairs, which do nothing but creak.</summary>
public sealed class Stairs : Behavior<Stairs.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public const int Creaks = 9;

    public Stairs() => TapFeedback(
        FXOneShotInputFeedbackType.DustWoodUse, SoundOneShotInputFeedbackType.EarthStonesUse,
        State.LighthouseHeadNightLoop, State.LighthouseHeadDayLoop);

    public enum State { LighthouseHeadNightLoop = 0, LighthouseHeadDayLoop = 1 }

    protected override Blend StateBlend => Blend.AtOnce;

    public void ActionOnUse()
    {
    }

    /// <summary>The creaks are numbered from 1.</summary>
    public void PlaySoundStairs(int number) => PlaySound(SoundBank.VariantName("Stairs", number));
}

/// <summary>Sounds the creaks of the stairs that this is part of.</summary>
public sealed class StairsSoundAnimationEvent : Component
{
    public void PlaySoundStairsKeyEvent(int number) => Entity.InParents<Stairs>()?.PlaySoundStairs(number);
}
