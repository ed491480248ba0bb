namespace Tessaline.Game;

/// <summary>A wave that rears and breaks when the story sends it.</summary>
public sealed class BigWave : Behavior<BigWave.State>, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public BigWave() =>
        TapFeedback(FXOneShotInputFeedbackType.WaterSeaUse, SoundOneShotInputFeedbackType.WaterTempestUse, State.CrushingTransition);

    public enum State
    {
        HiddenIdle = 0, CrushingTransition = 1, MediumWaveTransition = 2,
        SmallWaveTransition01 = 3, SmallWaveTransition02 = 4, SmallWaveTransition03 = 5, HiddenFromSightIdle = 6,
    }

    protected override bool? CollidersOn => CurState == State.CrushingTransition;

    public void PlaySoundWaterIncoming() => PlaySound("WaterIncoming");

    public void FadeOutSoundWaterIncoming() => FadeOutSound("WaterIncoming", 0, 8);

    public void PlaySoundWaterSplash01() => PlaySound("WaterSplash01");

    public void PlaySoundWaterSplash02() => PlaySound("WaterSplash02");

    protected override void SetPostTransitionState()
    {
        if (CurState != State.HiddenFromSightIdle) CurState = State.HiddenIdle;
    }
}

/// <summary>Sounds a big wave as it breaks. The roar of its coming is the story's to play.</summary>
public sealed class BigWaveSoundAnimationEvent : Component
{
    private BigWave BigWave => Entity.InParents<BigWave>()!;

    public void PlaySoundWaterSplash01KeyEvent() => BigWave.PlaySoundWaterSplash01();

    public void PlaySoundWaterSplash02KeyEvent() => BigWave.PlaySoundWaterSplash02();

    public void PlaySoundWaterIncomingKeyEvent() { }

    public void FadeOutSoundWaterIncomingKeyEvent() { }
}

/// <summary>The heaving water about the isle.</summary>
public sealed class RagingSea : Behavior<RagingSea.State>
{
    public enum State { RagingLoop = 0, CalmLoopTimed = 1 }

    public TurtleWave? TurtleWave { get; set; }

    protected override Blend StateBlend => Blend.AtOnce;
}

/// <summary>The waves of the storm, far out at sea.</summary>
public sealed class TempestWaves : Behavior<TempestWaves.State>
{
    public enum State { AgitatedLoop = 0, LullCutsceneIdle = 1, HiddenIdle = 2 }
}
