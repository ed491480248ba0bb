using static Tessaline.Game.MusicalPoolStream.State;

namespace Tessaline.Game;

/// <summary>
/// A tide pool below the waterfall that sings the note of its shell, half a second after the shell is played: lit when the story
/// says the note was the one awaited, plain otherwise. Its fossil shows while the scallop is out of the sand.
/// </summary>
public sealed class MusicalPoolStream : Behavior<MusicalPoolStream.State>, IUseAction
{
    private FX? waterBubblesFXLoop;

    public enum State
    {
        HiddenIdle = 0, UnderwaterLoop = 1, SteadyLoop = 2, AppearingTransition = 3, ActivatingTransition = 4,
        ActivatingWithLightTransition = 5, FadingUnderwaterTransition = 6, DryHiddenIdle = 7, AppearingBurstingTransition = 8,
        FossilDisappearingTransition = 9, WithoutFossilLoop = 10, FossilAppearingTransition = 11,
    }

    /// <summary>The glow of a lit note.</summary>
    public LightEffect? LightEffect { get; set; }

    /// <summary>Its shell's note, copied from the shell when the scene starts.</summary>
    public char MusicNote { get; set; }

    /// <summary>Read when a delayed note sings: whether it sings lit.</summary>
    public bool IsInSequence { get; set; }

    /// <summary>From the start of an appearing or a note until its clip ends.</summary>
    public bool IsPlaying { get; set; }

    /// <summary>Kept by the story around a demonstration.</summary>
    public bool IsFromDemo { get; set; }

    public Entity? WaterBubblesFXAnchor { get; set; }

    public override SaveMode SaveMode => SaveMode.None;

    protected override FXOneShotBehaviorType[] OneShotEffects => [FXOneShotBehaviorType.BubblesShellfish];

    protected override bool? CollidersOn => CurState is not (HiddenIdle or UnderwaterLoop);

    protected override Blend StateBlend => CurState == DryHiddenIdle ? Blend.Lengths(1) : Blend.Lengths(0.1f);

    /// <summary>Sings the shell's note after a while, unless by then it is singing, or shows no fossil.</summary>
    public void PlayNoteFromShellDelayed(float delay) => Start(SingLater(delay));

    public void PlayNoteFromShell()
    {
        if (!IsPlaying) CurState = IsInSequence ? ActivatingWithLightTransition : ActivatingTransition;
    }

    public void PlayNote() => PlayRandomSound("Sing", 2);

    public void PlayTalkSound() => PlayRandomSound("Talk", 3);

    public void PlayStoneSound(int number)
    {
        if (number == 0) PlayRandomSound("Stone", 5);
        else PlaySound($"Stone0{number}");
    }

    public void ActionOnUse()
    {
        if (CurState == SteadyLoop && !IsPlaying) PlayTalkSound();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        waterBubblesFXLoop = LoopEffect(FXLoopBehaviorType.WaterAirBubble, WaterBubblesFXAnchor);
        waterBubblesFXLoop?.DisableEmissionAndClear();
    }

    protected override void SetCustomActionOnStateChange()
    {
        if (CurState is AppearingTransition or ActivatingTransition or ActivatingWithLightTransition) IsPlaying = true;
        if (CurState == ActivatingWithLightTransition) LightEffect?.CurState = LightEffect.State.GlowingFromToInvisibleTransition;
    }

    protected override void FXActionOnStateChange()
    {
        switch (CurState)
        {
            case HiddenIdle or UnderwaterLoop or FadingUnderwaterTransition:
                waterBubblesFXLoop?.DisableEmissionOverTime();
                break;
            case SteadyLoop:
                waterBubblesFXLoop?.EnableEmissionOverTime();
                break;
            case ActivatingTransition or ActivatingWithLightTransition:
                SpawnEffect(FXOneShotBehaviorType.BubblesShellfish, WaterBubblesFXAnchor);
                break;
        }
    }

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState is ActivatingTransition or ActivatingWithLightTransition) PlayNote();
    }

    protected override void SetPostTransitionState()
    {
        switch (CurState)
        {
            case AppearingTransition or ActivatingTransition or ActivatingWithLightTransition:
                IsPlaying = false;
                CurState = SteadyLoop;
                break;
            case FadingUnderwaterTransition:
                CurState = UnderwaterLoop;
                break;
            case AppearingBurstingTransition or FossilDisappearingTransition:
                CurState = WithoutFossilLoop;
                break;
            case FossilAppearingTransition:
                CurState = SteadyLoop;
                break;
        }
    }

    private Routine SingLater(float delay)
    {
        yield return Wait.Seconds(delay);
        if (CurState is FossilDisappearingTransition or WithoutFossilLoop || IsPlaying) yield break;
        CurState = IsInSequence ? ActivatingWithLightTransition : ActivatingTransition;
    }
}
