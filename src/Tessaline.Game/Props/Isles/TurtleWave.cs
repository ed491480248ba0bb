/*
 * Runs the turtle's round of floating, diving and rising, and the ways in which earth ends it.
 * Under water a random wait runs out in TimedStateUpdate and brings her up; SetPostTransitionState
 * then leads her to FloatingLoop, where she stays until a tap, earth or a caller moves her. The
 * dive itself has to be set by a caller. HasEaten and the dive count last across states, so a
 * feeding in the middle of a transition takes effect later.
 */
namespace Tessaline.Game;

/// <summary>The hungry turtle who stirs up the sea by the bridge. Fed with earth, she calms down and sinks for good.</summary>
public sealed class TurtleWave : Behavior<TurtleWave.State>, IUseAction, IUnitCombination, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    /// <summary>
    /// Zero until the first timed update draws a wait, and drawn anew at each timed rise, so every
    /// dive has its own length.
    /// </summary>
    private float underWaterDuration;
    private int numberOfTimesDived;

    public TurtleWave() => TapFeedback(
        FXOneShotInputFeedbackType.WaterSeaUse, SoundOneShotInputFeedbackType.TurtleShellUse,
        State.FloatingLoop, State.TurtleWaveTransition, State.UnderWaterToFloatingTransition, State.FloatingToUnderWaterTransition,
        State.FloatingToCalmingTransition, State.FloatingUseTransition, State.UnderWaterToFloatingEatenTransition,
        State.FirstUnderWaterToFloatingTransition);

    public enum State
    {
        HiddenIdle = 0, UnderWaterLoopTimed = 1, FloatingLoop = 2, TurtleWaveTransition = 3, UnderWaterToFloatingTransition = 4,
        FloatingToUnderWaterTransition = 5, HiddenFromSightIdle = 6, FloatingToCalmingTransition = 7, FloatingUseTransition = 8,
        UnderWaterToFloatingEatenTransition = 9, UnderWaterLoop = 10, FirstUnderWaterToFloatingTransition = 11, HiddenFedLoop = 12,
    }

    public float UnderWaterMinDuration { get; set; } = 5;

    public float UnderWaterMaxDuration { get; set; } = 7;

    public bool HasEaten { get; set; }

    /// <summary>
    /// Passes straight through to the base property, so both always hold one value.
    /// </summary>
    public new bool IsPrimary { get => base.IsPrimary; set => base.IsPrimary = value; }

    public override SaveMode SaveMode => SaveMode.Scene;

    /// <summary>
    /// Still on while she is under water, so earth can reach her there.
    /// </summary>
    protected override bool? CollidersOn => CurState is not (State.HiddenIdle or State.HiddenFromSightIdle or State.HiddenFedLoop);

    protected override Blend StateBlend => CurState switch
    {
        State.FloatingLoop => Blend.AtOnce,
        State.FloatingToCalmingTransition or State.FloatingUseTransition => Blend.Lengths(0.3f),
        _ => Blend.Usual,
    };

    public void ActionOnUse()
    {
        if (CurState == State.FloatingLoop) CurState = State.FloatingUseTransition;
    }

    public bool CanCombine(UnitType type) => type == UnitType.Earth;

    public void ActionOnCombination(UnitType type)
    {
        if (CanCombine(type)) GoDownFromEarthUnitCombination();
    }

    /// <summary>
    /// Can be called directly to feed her without a unit, since the check of the type is made only
    /// in ActionOnCombination.
    /// </summary>
    public void GoDownFromEarthUnitCombination()
    {
        HasEaten = true;
        switch (CurState)
        {
            case State.FloatingLoop or State.FloatingUseTransition:
            case State.UnderWaterToFloatingTransition or State.FirstUnderWaterToFloatingTransition:
                // Covers a turtle who is floating or on her way up: she calms from there and ends
                // in HiddenFedLoop.
                CurState = State.FloatingToCalmingTransition;
                break;
            case State.UnderWaterLoopTimed:
                // Below the surface she has to come up first. This transition leads to
                // FloatingToCalmingTransition, and so to the same end as a feeding on the surface.
                CurState = State.UnderWaterToFloatingEatenTransition;
                break;
            default:
                // The running state is not cut short. Fed during TurtleWaveTransition, for
                // example, she finishes the wave, enters UnderWaterLoopTimed and is hidden there
                // by TimedStateUpdate because HasEaten is set.
                StateTimer = 0;
                break;
        }
    }

    protected override void TimedStateUpdate()
    {
        if (underWaterDuration <= 0) DrawDuration();
        if (CurState != State.UnderWaterLoopTimed) return;
        if (HasEaten)
        {
            // Reached when she was fed on the way down, so she ends in HiddenIdle instead of
            // HiddenFedLoop and does not rise again.
            CurState = State.HiddenIdle;
        }
        else if (StateTimer > underWaterDuration)
        {
            // Draws the wait for the next dive, now that this one is spent. With the defaults it
            // lies between 5 and 7.
            DrawDuration();
            CurState = State.UnderWaterToFloatingTransition;
        }
    }

    /// <summary>
    /// Has a side effect: the count goes up before it is tested. The first dive makes it 1 and
    /// leads straight to UnderWaterLoopTimed; the second makes it 2 and leads through
    /// TurtleWaveTransition. An extra call at the end of a dive would shift that rhythm.
    /// </summary>
    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.TurtleWaveTransition => State.UnderWaterLoopTimed,
        State.UnderWaterToFloatingTransition or State.FirstUnderWaterToFloatingTransition or State.FloatingUseTransition
            => State.FloatingLoop,
        // Every second dive raises a wave.
        State.FloatingToUnderWaterTransition => ++numberOfTimesDived % 2 == 0 ? State.TurtleWaveTransition : State.UnderWaterLoopTimed,
        State.UnderWaterToFloatingEatenTransition => State.FloatingToCalmingTransition,
        State.FloatingToCalmingTransition => State.HiddenFedLoop,
        var state => state,
    };

    protected override void SoundPlayingOnStateChange()
    {
        switch (CurState)
        {
            case State.UnderWaterToFloatingTransition or State.FirstUnderWaterToFloatingTransition:
                PlaySoundDelayed("UnderWaterToFloating", 1.6f);
                break;
            case State.FloatingToUnderWaterTransition or State.FloatingToCalmingTransition:
                // Both sounds are set off together and told apart by their delays, 0.3 and 1.2.
                // Calming shares them with the dive because she sinks in both.
                PlaySoundDelayed("FloatingToCalming", 0.3f);
                PlaySoundDelayed("FloatingToUnderwater", 1.2f);
                break;
            case State.FloatingUseTransition:
                PlayRandomSoundDelayed("FloatingUse", 4, 0.2f);
                break;
        }
    }

    private void DrawDuration() => underWaterDuration = World.Chance.Range(UnderWaterMinDuration, UnderWaterMaxDuration);
}
