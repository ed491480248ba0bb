/*
 * Turns mistakes in a scene's wiring into sentences for a person to read. Faults sorts the
 * components by type and hands them to the private checks, which yield sentences for what is wrong
 * and nothing for a component that passes. The checks share no state and do not rely on each
 * other's order. Settings picks the properties that UnsetReferences reads by reflection, and
 * TextLint uses the same selection to find text keys, so a change to its filter alters both.
 */
using System.Collections;
using System.Reflection;

namespace Tessaline.Playtest;

/// <summary>Checks the clips, references, names, paths and exits of one scene.</summary>
public static class WiringLint
{
    /// <summary>A walk whose first point is farther than this from its node, and much farther than its second, has lost the node.</summary>
    private const float LongestStride = 2;

    /// <summary>
    /// The spreads fill the collection at once, so the checks have run by the time the caller gets
    /// the result. Behaviors with SaveMode.None are left out of the name count and may share a
    /// name.
    /// </summary>
    public static IEnumerable<string> Faults(Component[] components) =>
    [
        .. components.OfType<Behavior>().SelectMany(ClipFaults),
        .. components.OfType<Behavior>().SelectMany(FeedbackFaults),
        .. components.OfType<Animator>().SelectMany(PartFaults),
        .. components.SelectMany(UnsetReferences),
        .. Twins(components.OfType<Behavior>().Where(thing => thing.SaveMode != SaveMode.None), "saved objects"),
        .. Twins(components.OfType<Crossway>(), "nodes"),
        .. Twins(components.OfType<Cutscene>(), "cutscenes"),
        .. components.OfType<IHasSounds>().SelectMany(TwinSounds),
        .. components.OfType<PlayerPath>().SelectMany(PathFaults),
        .. components.OfType<PlayerMovement>().SelectMany(OfferFaults),
        .. components.OfType<SceneTeleportation>().SelectMany(ExitFaults),
        .. components.OfType<Cutscene>().SelectMany(CutsceneFaults),
    ];

    /// <summary>
    /// Indexers are left out because reading one needs an argument, which the callers do not pass
    /// to GetValue. Dropping value types also drops nullable ones such as int?, since Nullable is
    /// itself a struct.
    /// </summary>
    public static IEnumerable<PropertyInfo> Settings(Component component) => component.GetType().GetProperties()
        .Where(property => property is { SetMethod.IsPublic: true, PropertyType.IsValueType: false }
            && property.GetIndexParameters().Length == 0);

    private static IEnumerable<string> ClipFaults(Behavior thing)
    {
        // With no animator beneath it, a thing counts as having no clips, and all its states are
        // reported missing.
        var clips = thing.Entity.InChildren<Animator>()?.Clips ?? new Dictionary<string, Clip>();
        var states = Enum.GetNames(thing.StateType);
        // The list pattern matches only a non-empty array, so several gaps share one sentence and
        // none gives no sentence.
        if (states.Where(state => !clips.ContainsKey(state)).ToArray() is [_, ..] missing)
        {
            yield return $"{thing} has no clip for {string.Join(", ", missing)}";
        }
        foreach (var state in states.Where(clips.ContainsKey))
        {
            // Only an absent tag is a fault; a clip whose tag differs from the one its name
            // suggests passes.
            var (byName, tag) = (PropStates.TagByName(state), clips[state].Tag);
            if (byName != ClipTag.None && tag == ClipTag.None) yield return $"{thing}: the clip of {state} has no tag";
        }
    }

    private static IEnumerable<string> FeedbackFaults(Behavior thing)
    {
        // "and" binds tighter than "or", so each kind of feedback is paired with its own
        // interface. A thing that fails on both still gets one sentence.
        if (thing is { FxInputFeedbackByState.Count: > 0 } and not IBehaviorUseFeedback
            or { SoundInputFeedbackByState.Count: > 0 } and not IBehaviorUseFeedbackSound)
        {
            yield return $"{thing} has tap feedback, but its class does not name the interface through which taps find it";
        }
    }

    /// <summary>
    /// Distinct comes before the lookup, so a part that many tracks move is reported once per
    /// animator. An empty part name is not looked up.
    /// </summary>
    private static IEnumerable<string> PartFaults(Animator animator) => animator.Clips.Values
        .SelectMany(clip => clip.Tracks).Select(track => track.Part).Distinct()
        .Where(part => part != "" && animator.Entity.Find(part) is null)
        .Select(part => $"\"{animator.Entity}\" has no part \"{part}\" for its clips to move");

    private static IEnumerable<string> UnsetReferences(Component component)
    {
        var nullability = new NullabilityInfoContext();
        foreach (var property in Settings(component).Where(property => nullability.Create(property).ReadState == NullabilityState.NotNull))
        {
            // A list that is set still fails if it holds a null, while an empty list or an empty
            // string passes.
            var value = property.GetValue(component);
            if (value is null || (value is IList list && list.Contains(null))) yield return $"{component}: {property.Name} is not set";
        }
    }

    private static IEnumerable<string> Twins(IEnumerable<Component> things, string kind) =>
        things.CountBy(thing => thing.Name).Where(name => name.Value > 1).Select(name => $"{name.Value} {kind} are called \"{name.Key}\"");

    /// <summary>
    /// Names are counted within one owner, so two owners may each have a sound of the same name.
    /// </summary>
    private static IEnumerable<string> TwinSounds(IHasSounds owner) =>
        owner.SoundsState.CountBy(sound => sound.Name).Where(name => name.Value > 1)
            .Select(name => $"{owner} has two sounds called \"{name.Key}\"");

    private static IEnumerable<string> PathFaults(PlayerPath path)
    {
        // A path with an end unset or fewer than two waypoints is not judged, as there is no
        // stride to compare with.
        if (path is not { StartCrossway: { } start, EndCrossway: { } end, Waypoints: [var first, var second, ..] points }) yield break;
        // With waypoints 1 apart the limit is max(2, 3) = 3, so a node 5 away is missed; with
        // waypoints 2 apart it is 6, and the same node passes.
        bool Misses(Crossway node, Vector3 nearest, Vector3 next) =>
            Vector3.Distance(node.Entity.Position, nearest) > MathF.Max(LongestStride, 3 * Vector3.Distance(nearest, next));
        if (Misses(start, first, second)) yield return $"{path} misses its start, {start.Name}";
        if (Misses(end, points[^1], points[^2])) yield return $"{path} misses its end, {end.Name}";
    }

    private static IEnumerable<string> OfferFaults(PlayerMovement offer)
    {
        // Touching either end is enough, and an offer that lacks a node or a path is passed over.
        if (offer is { RequiredCrossway: { } node, PlayerPath: { } path } && node != path.StartCrossway && node != path.EndCrossway)
        {
            yield return $"{offer} is made on {node.Name}, which its path does not touch";
        }
    }

    private static IEnumerable<string> ExitFaults(SceneTeleportation exit)
    {
        // An empty scene name is no fault here; only a name that the library does not know is.
        if (exit.SceneName != "" && !exit.World.Library.NamesScene(exit.SceneName))
        {
            yield return $"{exit} leads to the unknown \"{exit.SceneName}\"";
        }
        if (exit is { IsButtonControlled: true, UIWorldAnchor: null }) yield return $"{exit} has nowhere to show its button";
    }

    private static IEnumerable<string> CutsceneFaults(Cutscene cutscene)
    {
        if (cutscene is { RequiredCrossway: null, RequiredPlayerCollidableCollider: null, RequiredBehaviorState: null })
        {
            yield return $"{cutscene} requires nothing, so it never starts";
        }
    }
}
