using System.Text.RegularExpressions;

namespace Tessaline.Content;

/// <summary>
/// The clips of an object's states. Say the poses first, then the transitions between them. A state's name decides its tag:
/// one with "Transition" in it hands over when its clip ends, and one with "Timed" runs timed logic.
/// </summary>
public static partial class PropStates
{
    /// <summary>How it stands, and idles, in a state that lasts.</summary>
    public static T Pose<T, TState>(this T prop, TState state, Motion motion)
        where T : Behavior, IHasState<TState> where TState : struct, Enum => prop.Shows(state, motion.Looped());

    public static T Pose<T, TState>(this T prop, TState[] states, Motion motion) where T : Behavior,
        IHasState<TState> where TState : struct, Enum
    {
        foreach (var state in states) prop.Pose(state, motion);
        return prop;
    }

    /// <summary>Eases from one state's pose to another's, with any further motion on top.</summary>
    public static T Transition<T, TState>(
        this T prop, TState state, TState from, TState to, float seconds, Easing? ease = null, Motion? during = null)
        where T : Behavior, IHasState<TState> where TState : struct, Enum
    {
        var blend = Motion.Through(prop.Entity, ease ?? Ease.Smooth, (0, prop.MotionOf(from)), (seconds, prop.MotionOf(to)));
        return prop.Plays(state, seconds, during is null ? blend : blend + during);
    }

    /// <summary>Eases through poses at given times. The last time is the clip's length.</summary>
    public static T Keys<T, TState>(this T prop, TState state, params (float Time, Motion Motion)[] keys)
        where T : Behavior, IHasState<TState> where TState : struct, Enum =>
        prop.Plays(state, keys[^1].Time, Motion.Through(prop.Entity, Ease.Smooth, keys));

    /// <summary>A motion that lasts a certain time.</summary>
    public static T Plays<T, TState>(this T prop, TState state, float seconds, Motion motion)
        where T : Behavior, IHasState<TState> where TState : struct, Enum => prop.Shows(state, motion.Once(seconds));

    /// <summary>Calls something at a time of a state's clip.</summary>
    public static T Cue<T, TState>(this T prop, TState state, float seconds, Action action)
        where T : Behavior, IHasState<TState> where TState : struct, Enum => Store(prop, state, prop.ClipOf(state).At(seconds, action));

    /// <summary>Lets a clip of a certain length, with its cues, start over at its end.</summary>
    public static T Looping<T, TState>(this T prop, TState state)
        where T : Behavior, IHasState<TState> where TState : struct, Enum => Store(prop, state, prop.ClipOf(state) with { Loops = true });

    /// <summary>For a state whose name does not tell its tag.</summary>
    public static T Tagged<T, TState>(this T prop, TState state, ClipTag tag)
        where T : Behavior, IHasState<TState> where TState : struct, Enum => Store(prop, state, prop.ClipOf(state) with { Tag = tag });

    public static T StartingIn<T, TState>(this T prop, TState state) where T : Behavior, IHasState<TState> where TState : struct, Enum
    {
        ((IHasState<TState>)prop).CurState = state;
        return prop;
    }

    /// <summary>One pose for every state that has no clip yet: those that this scene never shows, or shows alike.</summary>
    public static T Otherwise<T>(this T prop, Motion motion) where T : Behavior
    {
        foreach (var state in Enum.GetValues(prop.StateType).Cast<Enum>())
        {
            if (!AnimatorOf(prop).Clips.ContainsKey(state.ToString())) prop.Shows(state, motion.Looped());
        }

        return prop;
    }

    public static Motion MotionOf(this Behavior prop, Enum state) => new(prop.ClipOf(state).Tracks);

    public static ClipTag TagByName(string state) => TagWord().Match(state).Value switch
    {
        "Transition" or "transition" => ClipTag.Transition,
        "Timed" => ClipTag.Timed,
        _ => ClipTag.None,
    };

    private static T Shows<T>(this T prop, Enum state, Clip clip) where T : Behavior =>
        Store(prop, state, clip with { Tag = NamesOf(state).Select(TagByName).Max() });

    private static T Store<T>(T prop, Enum state, Clip clip) where T : Behavior
    {
        foreach (var name in NamesOf(state)) AnimatorOf(prop).Add(name, clip);
        return prop;
    }

    private static Clip ClipOf(this Behavior prop, Enum state) => AnimatorOf(prop).Clips.GetValueOrDefault(state.ToString())
        ?? throw new InvalidOperationException($"{prop} needs its clip for {state} before anything can build on it.");

    private static Animator AnimatorOf(Behavior prop) => prop.Entity.Get<Animator>() ?? prop.Entity.Add<Animator>();

    /// <summary>One value can have two names.</summary>
    private static IEnumerable<string> NamesOf(Enum state) => Enum.GetNames(state.GetType())
        .Zip(Enum.GetValues(state.GetType()).Cast<Enum>())
        .Where(named => named.Second.Equals(state))
        .Select(named => named.First);

    [GeneratedRegex("[Tt]ransition|Timed", RegexOptions.RightToLeft)]
    private static partial Regex TagWord();
}
