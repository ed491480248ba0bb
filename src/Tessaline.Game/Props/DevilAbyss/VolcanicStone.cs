/*
 * Runs a stone that sings the note its bell gave it, with or without light. PlayNoteFromBell
 * chooses the singing transition, the state change hooks set IsPlaying, start the light and play
 * the note, and SetPostTransitionState returns to SteadyLoop and clears IsPlaying. Bell reads
 * IsPlaying and the state to decide whether a tap may ring. A watch on SnowHill frees a stone that
 * lies under snow.
 */
namespace Tessaline.Game;

/// <summary>A fossil stone that sings its bell's note, and lights up as it does if the note is the right one.</summary>
public sealed class VolcanicStone : Behavior<VolcanicStone.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public VolcanicStone() => TapFeedback(
        FXOneShotInputFeedbackType.DustRockBlackUse, SoundOneShotInputFeedbackType.TurtleShellUse,
        State.SteadyLoop, State.SteadyUnderSnowLoop, State.ActivatingTransition, State.ActivatingWithLightTransition);

    public enum State
    {
        HiddenIdle = 0, SteadyLoop = 1, SteadyUnderSnowLoop = 2, ActivatingTransition = 3, ActivatingWithLightTransition = 4,
        UnlightingTransition = 5, UnlightedLoop = 6,
    }

    public LightEffect StoneLightEffect { get; set; } = null!;

    public SnowCovered? SnowHill { get; set; }

    /// <summary>Its bell tells it.</summary>
    public char MusicNote
    {
        get;
        set => field = char.ToUpperInvariant(value);
    }

    /// <summary>The next note that its bell asks for is sung with light.</summary>
    public bool IsInSequence { get; set; }

    /// <summary>While it is, its bell cannot be rung.</summary>
    public bool IsPlaying { get; set; }

    public override SaveMode SaveMode => SaveMode.None;

    private bool IsSinging => CurState is State.ActivatingTransition or State.ActivatingWithLightTransition;

    public void PlayNoteFromBell()
    {
        // A call during a note is dropped, not queued. IsInSequence is read at this moment, so it
        // must be set before the call; changing it later does not alter the note under way.
        if (!IsPlaying) CurState = IsInSequence ? State.ActivatingWithLightTransition : State.ActivatingTransition;
    }

    /// <summary>
    /// A missing hill fails the pattern and counts as no snow, giving SteadyLoop.
    /// </summary>
    public void SetSteadyStateDependingOnSnow() =>
        CurState = SnowHill is { IsCovered: true } ? State.SteadyUnderSnowLoop : State.SteadyLoop;

    public void PlayNote()
    {
        // The default character, before the bell has given a note, falls outside the range and
        // stays silent.
        if (MusicNote is >= 'A' and <= 'G') PlaySound($"Sing{MusicNote}");
    }

    /// <summary>One of its five grunts, or any of them for 0.</summary>
    public void PlayStoneSound(int number)
    {
        // Five variants exist for the random pick; a given number is put behind a fixed zero, so 3
        // plays Stone03.
        if (number == 0) PlayRandomSound("Stone", 5);
        else PlaySound($"Stone0{number}");
    }

    public void PlayTalkSound() => PlayRandomSound("Talk", 3);

    public void ActionOnUse()
    {
        if (CurState == State.SteadyLoop && !IsPlaying) PlayTalkSound();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Watch(SnowHill, _ =>
        {
            // The stone is freed as the clearing starts, not once the hill has settled, so its
            // bell can ring while the snow is still falling away.
            var isFreed = SnowHill?.CurState == SnowCovered.State.CoveredToUncoveredTransition;
            if (isFreed && CurState == State.SteadyUnderSnowLoop) CurState = State.SteadyLoop;
        });
    }

    protected override void SetCustomActionOnStateChange()
    {
        if (IsSinging) IsPlaying = true;
        if (CurState == State.ActivatingWithLightTransition) StoneLightEffect.CurState = LightEffect.State.GlowingFromToInvisibleTransition;
    }

    protected override void SoundPlayingOnStateChange()
    {
        if (IsSinging) PlayNote();
    }

    protected override void SetPostTransitionState()
    {
        // Singing always ends in SteadyLoop, whatever state it began from. The state is assigned
        // before IsPlaying, so whatever the state setter runs at once still finds the stone
        // playing.
        if (IsSinging) (CurState, IsPlaying) = (State.SteadyLoop, false);
        else if (CurState == State.UnlightingTransition) CurState = State.UnlightedLoop;
    }
}
