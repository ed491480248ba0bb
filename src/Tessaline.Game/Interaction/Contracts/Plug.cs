namespace Tessaline.Game;

/// <summary>A socket: the place where a plug belongs.</summary>
public interface IInteractiveCombination
{
    Entity CombinationAnchor { get; }

    void ActionOnCombinationEnded(Behavior plug);
}

/// <summary>An object that glides into a socket.</summary>
public abstract class Plug<TState> : Behavior<TState> where TState : struct, Enum
{
    private const float SecondsPerMetre = 0.5f;

    public abstract Behavior Socket { get; }

    public Routine Combine(IInteractiveCombination socket)
    {
        ActionOnCombinationStarted();
        var start = Entity.Position;
        var seconds = Vector3.Distance(start, socket.CombinationAnchor.Position) * SecondsPerMetre;
        yield return Wait.For(
            Routines.Over(seconds, t => Entity.Position = Maths.Lerp(start, socket.CombinationAnchor.Position, Maths.SmoothStep(t))));
        socket.ActionOnCombinationEnded(this);
        ActionOnCombinationEnded();
    }

    protected abstract void ActionOnCombinationStarted();

    protected abstract void ActionOnCombinationEnded();
}

/// <summary>The least that a socket can be: it notes the arrival in the log.</summary>
public sealed class ExampleSocket : Behavior<ExampleSocket.State>, IInteractiveCombination
{
    public enum State { IdleLoop = 0, CombinedLoop = 1 }

    public void ActionOnCombinationEnded(Behavior plug) => World.Log.Note($"{this} ActionOnCombinationEnded");
}
