using static Tessaline.Game.TeaPotPouring.State;

namespace Tessaline.Game;

/// <summary>
/// The fisherman's own teapot at the kiosk. Empty, a tap swings it; full, the first two taps pour, and later ones only swing it.
/// </summary>
public sealed class TeaPotPouring : Behavior<TeaPotPouring.State>, IUseAction
{
    public enum State
    {
        HiddenIdle = 0, EmptyHotLoop = 1, EmptyWaitingReffilLoop = 2, FilledWithGoodTeaLoop = 3, SwingingFromToEmptyTransition = 5,
        Pouring1of2FromFilledWithTeaTransition = 6, Pouring2of2FromFilledWithTeaTransition = 7, SwingingFromToFullTransition = 8,
        HalfFilledWithTeaLoop = 9, MovingToTable = 10,
    }

    /// <summary>Where it stands on the small tea table.</summary>
    public Entity PositionOnTeaTableWorldAnchor { get; set; } = null!;

    /// <summary>Where it goes on the big table.</summary>
    public Entity PositionOnBigTableWorldAnchor { get; set; } = null!;

    /// <summary>How much faster than a metre a second it travels; 0 counts as 1.</summary>
    public float MovingSpeed { get; set; }

    public Fisherman? Fisherman { get; set; }

    public override SaveMode SaveMode => SaveMode.None;

    protected override bool? CollidersOn => CurState != HiddenIdle;

    protected override Blend StateBlend => CurState switch
    {
        FilledWithGoodTeaLoop when PrevState == HiddenIdle => Blend.AtOnce,
        FilledWithGoodTeaLoop when PrevState == SwingingFromToFullTransition => Blend.Lengths(0.3f),
        _ => Blend.Usual,
    };

    public void ActionOnUse()
    {
        switch (CurState)
        {
            case EmptyHotLoop or EmptyWaitingReffilLoop: CurState = SwingingFromToEmptyTransition; break;
            case FilledWithGoodTeaLoop:
                CurState = UseActionCounter++ switch
                {
                    0 => Pouring1of2FromFilledWithTeaTransition,
                    1 => Pouring2of2FromFilledWithTeaTransition,
                    _ => SwingingFromToFullTransition,
                };
                break;
        }
    }

    /// <summary>From the small table to the big one, for a pot that stands empty; otherwise it stays.</summary>
    public Routine MoveToDestination() =>
        CurState == EmptyHotLoop ? GlideTo(MovingToTable, PositionOnBigTableWorldAnchor, OrOne(MovingSpeed), HiddenIdle) : Stay();

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        SwingingFromToEmptyTransition => EmptyHotLoop,
        Pouring1of2FromFilledWithTeaTransition or SwingingFromToFullTransition => FilledWithGoodTeaLoop,
        Pouring2of2FromFilledWithTeaTransition => HalfFilledWithTeaLoop,
        var state => state,
    };
}
