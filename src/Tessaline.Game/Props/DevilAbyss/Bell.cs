/*
 * Turns a tap on a bell into a ring or a silent shake, depending on its linked VolcanicStone.
 * ActionOnUse calls Ring when the stone is in SteadyLoop and ShakeTheHill when it lies under snow.
 * Both put the bell into a transition, and SetPostTransitionState returns it to the steady loop it
 * came from. On the first frame the bell hands its note to the stone, so LinkedStone must be set
 * by then. Ring changes the bell alone; the stone starts singing through its own PlayNoteFromBell.
 */
namespace Tessaline.Game;

/// <summary>One note of the abyss. Rung, it asks its stone to sing; while that lies under snow, it only shakes the hill.</summary>
public sealed class Bell : Behavior<Bell.State>, IUseAction
{
    public enum State
    {
        HiddenIdle = 0, SteadyCalmLoop = 1, SteadyWindyLoop = 2, UseCalmTransition = 3, UseWindyTransition = 4,
        UseCalmWithoutFossileTransition = 5, UseWindyWithoutFossileTransition = 6, SteadySecondStepCalmLoop = 7,
        SteadySecondStepWindyLoop = 8, UseCalmSecondStepTransition = 9, UseWindySecondStepTransition = 10,
    }

    public VolcanicStone LinkedStone { get; set; } = null!;

    /// <summary>A letter from A to G.</summary>
    public char MusicNote
    {
        get;
        // The capital goes straight into the sound name: 'c' is stored as 'C' and plays BellC.
        set => field = char.ToUpperInvariant(value);
    }

    /// <summary>It has been struck, and its stone can hear it.</summary>
    public bool IsRinging => CurState is State.UseCalmTransition or State.UseWindyTransition
        or State.UseCalmSecondStepTransition or State.UseWindySecondStepTransition;

    public override SaveMode SaveMode => SaveMode.None;

    protected override Blend StateBlend => CurState
        is State.SteadyCalmLoop or State.SteadyWindyLoop or State.SteadySecondStepCalmLoop or State.SteadySecondStepWindyLoop
        ? Blend.AtOnce
        : Blend.Lengths(0.05f);

    protected override bool? CollidersOn => CurState != State.HiddenIdle;

    public void PlayNote() => PlaySound($"Bell{MusicNote}");

    public void ActionOnUse()
    {
        // Checked first, so a tap cannot ring over a note still being sung. For a stone that is
        // hidden, unlighting or unlit, neither branch below applies and the tap does nothing.
        if (LinkedStone.IsPlaying) return;
        if (LinkedStone.CurState == VolcanicStone.State.SteadyLoop) Ring();
        else if (LinkedStone.CurState == VolcanicStone.State.SteadyUnderSnowLoop) ShakeTheHill();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Copied here and not in the setter, so a note given to the bell later does not reach the
        // stone.
        LinkedStone.MusicNote = MusicNote;
    }

    protected override void SoundPlayingOnStateChange()
    {
        if (IsRinging) PlayNote();
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.UseCalmTransition or State.UseCalmWithoutFossileTransition => State.SteadyCalmLoop,
        State.UseWindyTransition or State.UseWindyWithoutFossileTransition => State.SteadyWindyLoop,
        State.UseCalmSecondStepTransition => State.SteadySecondStepCalmLoop,
        State.UseWindySecondStepTransition => State.SteadySecondStepWindyLoop,
        var state => state,
    };

    /// <summary>
    /// Weather and step survive the ring: SteadySecondStepWindyLoop goes to
    /// UseWindySecondStepTransition, which settles back to it. A bell still in transition keeps its
    /// state.
    /// </summary>
    private void Ring() => CurState = CurState switch
    {
        State.SteadyCalmLoop => State.UseCalmTransition,
        State.SteadyWindyLoop => State.UseWindyTransition,
        State.SteadySecondStepCalmLoop => State.UseCalmSecondStepTransition,
        State.SteadySecondStepWindyLoop => State.UseWindySecondStepTransition,
        var state => state,
    };

    private void ShakeTheHill()
    {
        // Second-step bells and bells already moving stop here, before the hill is touched.
        if (CurState is not (State.SteadyCalmLoop or State.SteadyWindyLoop)) return;
        CurState = CurState == State.SteadyCalmLoop ? State.UseCalmWithoutFossileTransition : State.UseWindyWithoutFossileTransition;
        LinkedStone.SnowHill?.CurState = SnowCovered.State.ShakingFromToCoveredTransition;
    }
}
