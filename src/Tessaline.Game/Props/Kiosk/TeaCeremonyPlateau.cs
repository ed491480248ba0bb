/*
 * Moves the tray between two anchors, one leg per run of MoveToDestination, which picks the leg
 * from the state it finds. A tap starts only the leg out, from ReadyIdle; the way back needs a
 * direct call while in OnTeaTableIdle.
 */
using static Tessaline.Game.TeaCeremonyPlateau.State;

namespace Tessaline.Game;

/// <summary>The tray that carries the pot and the cups to the small tea table once the good tea is ready.</summary>
public sealed class TeaCeremonyPlateau : Behavior<TeaCeremonyPlateau.State>, IUseAction
{
    public enum State
    {
        HiddenIdle = 0, OnTableIdle = 1, ReadyIdle = 2, MovingToTeaTableLoopTimed = 3, OnTeaTableIdle = 4, MovingToBigTableLoopTimed = 5,
        OnTableIdleToReadyTransition = 6,
    }

    public Entity PositionOnTeaTableWorldAnchor { get; set; } = null!;

    public Entity PositionOnBigTableWorldAnchor { get; set; } = null!;

    /// <summary>0 counts as 1.</summary>
    public float MovingToDrinkingTableSpeed { get; set; } = 1;

    public override SaveMode SaveMode => SaveMode.Temp;

    protected override bool? CollidersOn => CurState != HiddenIdle;

    protected override Blend StateBlend =>
        CurState == MovingToTeaTableLoopTimed && PrevState == ReadyIdle ? Blend.Lengths(0.5f) : Blend.AtOnce;

    public void ActionOnUse()
    {
        if (CurState == ReadyIdle) Start(MoveToDestination());
    }

    /// <summary>From the kiosk's table to the small tea table, or back.</summary>
    public Routine MoveToDestination()
    {
        var (moving, anchor, end) = CurState switch
        {
            ReadyIdle => (MovingToTeaTableLoopTimed, PositionOnTeaTableWorldAnchor, OnTeaTableIdle),
            OnTeaTableIdle => (MovingToBigTableLoopTimed, PositionOnBigTableWorldAnchor, OnTableIdle),
            _ => (CurState, null, CurState),
        };
        // In other states there is no anchor, and the routine ends with the state untouched.
        if (anchor is null) yield break;
        // Set before the wait, so a second tap no longer finds ReadyIdle and starts no second
        // glide.
        CurState = moving;
        // TeaPot waits the same two seconds before its own glide to the small table.
        yield return Wait.Seconds(2);
        yield return Wait.For(GlideTo(anchor, MovingToDrinkingTableSpeed == 0 ? 1 : MovingToDrinkingTableSpeed));
        CurState = end;
    }

    protected override void SetPostTransitionState()
    {
        // The way back ends in OnTableIdle, where taps do nothing until this transition has run.
        if (CurState == OnTableIdleToReadyTransition) CurState = ReadyIdle;
    }
}
