using System.Reflection;
using System.Reflection.Emit;

namespace Tessaline.Playtest;

/// <summary>
/// Puts each character of a scene through the states that the scene's scripts set, its taps and its own transitions then lead to, and
/// names every walk that its rules asked for on the way and that the scene does not give it. Run it last: it moves the characters.
/// </summary>
public static class CastLint
{
    private const BindingFlags Own = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
        | BindingFlags.NonPublic;

    private const BindingFlags Hidden = BindingFlags.Instance | BindingFlags.NonPublic;

    private static readonly MethodInfo PlaceOnStateChange = typeof(NPC).GetMethod("SetNpcPathAndPositionOnStateChange", Hidden)!;
    private static readonly MethodInfo FollowTransition = typeof(Behavior).GetMethod("SetPostTransitionState", Hidden)!;

    public static IEnumerable<string> Faults(Component[] components)
    {
        var scripts = components.OfType<Storyteller>().Select(script => script.GetType()).Distinct().ToArray();
        foreach (var character in components.OfType<NPC>().Where(character => character.IsInItsScene).ToArray())
        {
            var placeForStory = character.GetType().GetMethod("SetNPCPathAndPosition", Type.EmptyTypes);
            foreach (var state in Reachable(character, SetBy(scripts, character.StateType)))
            {
                character.CurState = state;
                PlaceOnStateChange.Invoke(character, null);
                placeForStory?.Invoke(character, null);
            }

            foreach (var walk in character.WalksMissed.OrderBy(walk => walk.ToString()))
            {
                yield return $"{character} may be asked to walk {walk}, which this scene does not give it";
            }
        }
    }

    // From where it starts and where the scripts put it, wherever a tap or the end of a transition takes it next.
    private static HashSet<int> Reachable(NPC character, IEnumerable<int> setByScripts)
    {
        var (reached, waiting) = (new HashSet<int>(), new Queue<int>(setByScripts.Prepend(character.CurState)));
        while (waiting.TryDequeue(out var state))
        {
            if (!Enum.IsDefined(character.StateType, state) || !reached.Add(state)) continue;
            foreach (var move in Moves(character))
            {
                character.CurState = state;
                move();
                waiting.Enqueue(character.CurState);
            }
        }

        return reached;
    }

    private static IEnumerable<Action> Moves(NPC character)
    {
        yield return () => FollowTransition.Invoke(character, null);
        if (character is IUseAction tappable) yield return tappable.ActionOnUse;
    }

    /// <summary>Each number that the scripts' code loads just before it sets a state of this kind.</summary>
    private static IEnumerable<int> SetBy(IEnumerable<Type> scripts, Type stateType)
    {
        var kind = typeof(NPC<>).MakeGenericType(stateType);
        return scripts.SelectMany(Bodies).SelectMany(method => NumbersPassedTo(method, kind)).Distinct();
    }

    private static IEnumerable<MethodBase> Bodies(Type type) => type.GetMethods(Own).Concat<MethodBase>(type.GetConstructors(Own))
        .Concat(type.GetNestedTypes(Own).SelectMany(Bodies)).Concat(type.BaseType is { } parent && parent != typeof(Storyteller)
            && parent.Assembly == type.Assembly ? Bodies(parent) : []);

    private static IEnumerable<int> NumbersPassedTo(MethodBase method, Type kind)
    {
        int? loaded = null;
        foreach (var (op, operand) in Instructions.Of(method))
        {
            if ((op == OpCodes.Call || op == OpCodes.Callvirt) && loaded is { } number && SetsStateOf(method, operand, kind)) yield return number;
            loaded = Instructions.Constant(op, operand);
        }
    }

    private static bool SetsStateOf(MethodBase caller, int token, Type kind)
    {
        try
        {
            return caller.Module.ResolveMethod(token, caller.DeclaringType!.GetGenericArguments(),
                caller.IsGenericMethod ? caller.GetGenericArguments() : null) is { Name: "set_CurState" } callee
                && callee.DeclaringType == kind;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
