using System.Collections.Frozen;
using System.Runtime.CompilerServices;

namespace Tessaline.Game;

/// <summary>An interactive object, seen with the type of its states.</summary>
public interface IHasState<TState> where TState : struct, Enum
{
    TState CurState { get; set; }
}

public static class StateTests
{
    extension<TState>(IHasState<TState> subject) where TState : struct, Enum
    {
        public bool IsIn(params ReadOnlySpan<TState> states)
        {
            foreach (var state in states)
            {
                if (EqualityComparer<TState>.Default.Equals(state, subject.CurState)) return true;
            }

            return false;
        }

        /// <summary>The requirement that the object be in one of these states.</summary>
        public RequiredBehaviorState In(params TState[] states) => new((Behavior)subject, States<TState>.Numbers(states));

        /// <summary>The requirement that the object be in any state but these.</summary>
        public RequiredBehaviorState NotIn(params TState[] states) => subject.In([.. Enum.GetValues<TState>().Except(states)]);
    }
}

/// <summary>Passes between a state and the number under which it is saved, without boxing.</summary>
internal static class States<TState> where TState : struct, Enum
{
    public static readonly StateNames Names = StateNames.Of(typeof(TState));

    public static TState Of(int number) => Unsafe.BitCast<int, TState>(number);

    public static int Number(TState state) => Unsafe.BitCast<TState, int>(state);

    public static int[] Numbers(TState[] states) => Array.ConvertAll(states, Number);
}

internal sealed class StateNames(Type type, FrozenDictionary<int, string> nameByNumber)
{
    /// <summary>
    /// The names of a type of states, read through the type and not through its values: code generic over a type of states is
    /// compiled anew for each type as it is first used, which weighed on the load of every scene that brought in new objects.
    /// </summary>
    public static StateNames Of(Type type)
    {
        var nameByNumber = new Dictionary<int, string>();
        foreach (var value in Enum.GetValuesAsUnderlyingType(type)) nameByNumber.TryAdd((int)value, Enum.GetName(type, value)!);
        return new(type, nameByNumber.ToFrozenDictionary());
    }

    public Type Type => type;

    public string this[int number] => nameByNumber.TryGetValue(number, out var name) ? name : number.ToString();

    public bool Contains(int number) => nameByNumber.ContainsKey(number);
}
