namespace Tessaline.Game;

/// <summary>
/// The states of a piece of the tea set on its way: lying in the chest, rising out of it, hovering over it, sinking onto the table,
/// sinking back into the chest, and gliding home from the table once the ceremony is over. <see cref="Resting"/> is the state in
/// which it lands on the table; a piece that never goes home from the table has no <see cref="BackFromTable"/>.
/// </summary>
public readonly record struct TeaSetStations<TState>(TState InChest, TState Rising, TState Hovering, TState ToTable, TState Sinking,
    TState Resting, TState? BackFromTable = null, bool TurnsOverTheChest = false) where TState : struct, Enum;

/// <summary>
/// How every piece of the tea set travels between its chest and the table. The chest lifts a piece to hover, a tap sets it down on
/// the table, closing the chest sinks it back, and after the yellow tea it glides home. The piece names its stations and gives its
/// anchors; a move that its state does not allow is null, so that a piece may add moves of its own.
/// </summary>
public sealed class TeaSetTravel<TState>(IHasState<TState> piece, TeaSetStations<TState> at, TeaSetTravel<TState>.Glider glide)
    where TState : struct, Enum
{
    /// <summary>Takes the first state while gliding to the anchor and the second on arriving, turning with the anchor if told to.</summary>
    public delegate Routine Glider(TState moving, Entity anchor, float speedFactor, TState arrived, bool turns);

    /// <summary>In the chest, rising, hovering or sinking back: anything else, on its way home included, stands on the table.</summary>
    public bool IsOnTable => !Is(at.InChest) && !Is(at.Rising) && !Is(at.Hovering) && !Is(at.Sinking);

    /// <summary>In the air over the chest, where it turns to face the player.</summary>
    public bool IsOverTheChest => Is(at.Rising) || Is(at.Hovering) || Is(at.Sinking);

    public bool IsInChest => Is(at.InChest);

    public bool IsHovering => Is(at.Hovering);

    /// <summary>From the chest up to hover, or from hovering down onto the table; a speed factor of 0 counts as 1.</summary>
    public Routine? MoveToDestination(Entity hover, Entity table, float tableSpeed)
    {
        if (Is(at.InChest)) return glide(at.Rising, hover, 1, at.Hovering, at.TurnsOverTheChest);
        if (Is(at.Hovering)) return glide(at.ToTable, table, tableSpeed == 0 ? 1 : tableSpeed, at.Resting, true);
        return null;
    }

    /// <summary>Back down into the chest, from hovering only.</summary>
    public Routine? MoveBackInChest(Entity chest) =>
        Is(at.Hovering) ? glide(at.Sinking, chest, 1, at.InChest, at.TurnsOverTheChest) : null;

    /// <summary>Home into the chest from wherever it stands.</summary>
    public Routine MoveBackInChestFromTable(Entity chest, float speed) =>
        glide(at.BackFromTable ?? at.Sinking, chest, speed, at.InChest, true);

    /// <summary>Puts the piece, by position only, in the chest if it lies there and on the table otherwise.</summary>
    public void CheckPosition(Entity entity, Entity chest, Entity table) => entity.Position = (IsInChest ? chest : table).Position;

    /// <summary>
    /// A piece held from an earlier visit in the middle of a move is found where that move would have left it at rest: back in the
    /// chest if it was above it, on the table if it was coming down to it.
    /// </summary>
    public TState AtRest(TState state) => Same(state, at.Rising) || Same(state, at.Hovering) || Same(state, at.Sinking) ? at.InChest
        : Same(state, at.ToTable) ? at.Resting : state;

    private bool Is(TState state) => Same(piece.CurState, state);

    private static bool Same(TState a, TState b) => EqualityComparer<TState>.Default.Equals(a, b);
}
