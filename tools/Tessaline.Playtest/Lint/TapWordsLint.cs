namespace Tessaline.Playtest;

/// <summary>
/// Words that a tap on a thing should bring, and never can. A tap runs the thing's own action before the words are chosen, so words
/// that ask for the state the thing rests in are lost whenever the tap itself moves it on: into a swing, a reaching out, a use.
/// Each such thing is put in each state that its words name, with the player on each node from which they may show, and tapped
/// as a player would tap it. Afterwards the words must still be called for, or be sent away on purpose (<c>Until</c> the state the
/// tap leads to), or other words must be chosen for where the tap took it. Words of a thing that no tap can reach in any of the
/// states they name are lost too. Run it last on a scene: it leaves the scene's objects wherever the last tap left them.
/// </summary>
public static class TapWordsLint
{
    public static IEnumerable<string> Faults(Component[] components)
    {
        var scene = new Scene(components);
        var faults = new List<string>();
        foreach (var text in scene.Texts)
        {
            var entries = text.TryDisplayOnRaycastHit.Where(entry => entry.Interactive is not null).ToArray();
            if (entries.Length > 0 && !entries.Any(entry => entry.Colliders.Any(collider => collider.Layer == Layers.Use)))
            {
                faults.Add($"\"{text.KeyIndexInTheLocalizationDictionary}\" never shows: nothing of {entries[0].Interactive} takes a tap");
            }

            foreach (var (action, owner, colliders) in Targets(text)) faults.AddRange(Check(scene, text, action, owner, colliders));
        }

        return faults.Distinct();
    }

    /// <summary>Each use action that a tap bringing these words runs, with the colliders that reach it.</summary>
    private static IEnumerable<(IUseAction Action, Behavior Owner, Collider[] Colliders)> Targets(GameUIText text) =>
        from entry in text.TryDisplayOnRaycastHit
        where entry.Interactive is not null
        from collider in entry.Colliders
        where collider.Layer == Layers.Use
        let action = collider.Entity.InParents<IUseAction>()
        let owner = collider.Entity.InParents<Behavior>()
        where action is not null && owner is not null
        group collider by (action, owner) into reached
        select (reached.Key.action, reached.Key.owner, reached.ToArray());

    private static IEnumerable<string> Check(Scene scene, GameUIText text, IUseAction action, Behavior owner, Collider[] colliders)
    {
        var key = text.KeyIndexInTheLocalizationDictionary;
        var player = PlayerController.InstanceOrNull;
        var from = text.CrosswaysToDisplay.Count > 0 ? text.CrosswaysToDisplay : (IEnumerable<Crossway>)scene.Nodes;
        Crossway?[] standings = [.. from.Except(text.CrosswaysToNotDisplay)];
        if (standings.Length == 0) standings = [player?.CurCrossway];
        var (everTouchable, anyNamed) = (false, false);

        foreach (var group in text.GroupsOfBehaviorStatesRequirementsToDisplay)
        {
            // Words that ask nothing of the thing itself may still ask something of what its touch moves.
            var own = group.Behaviors.Where(requirement => requirement.Behavior == owner).ToArray();
            anyNamed |= own.Length > 0;
            var states = own.Length == 0 ? [scene.StartOf(owner)]
                : own.Select(requirement => requirement.RequiredStateValues).Aggregate((a, b) => [.. a.Intersect(b)]);
            foreach (var state in states)
            {
                foreach (var node in standings)
                {
                    scene.Reset();
                    Place(group, owner, state);
                    if (!colliders.Any(collider => collider.IsLive)) break;
                    everTouchable = true;
                    if (player is not null && node is not null && player.CurCrossway != node) player.CurCrossway = node;
                    if (!GameUITextController.DoStatesCallFor(text) || !GameController.AreUseActionRequirementsMet(action, owner)) continue;

                    var before = owner.CurStateName;
                    if (Tap(action) is { } failure)
                    {
                        yield return $"\"{key}\": a tap on {owner} in {before} fails: {failure}";
                        break;
                    }

                    if (GameUITextController.DoStatesCallFor(text) || IsSentAway(text) || scene.OtherWordsFor(owner, colliders)) continue;
                    yield return $"\"{key}\" never shows on a tap on {owner} in {before}: the tap leaves {Unmet(group)}";
                    break;
                }
            }
        }

        if (anyNamed && !everTouchable) yield return $"\"{key}\" never shows: no tap reaches {owner} in the states it names";
    }

    /// <summary>A built scene's things, and the states that they started in, to which each trial returns them.</summary>
    private sealed class Scene(Component[] components)
    {
        private readonly (Behavior Thing, int State)[] start =
            [.. components.OfType<Behavior>().Select(thing => (thing, thing.CurState))];

        public GameUIText[] Texts { get; } = [.. components.OfType<GameUIText>()];

        public Crossway[] Nodes { get; } = [.. components.OfType<Crossway>()];

        public int StartOf(Behavior thing) => Array.Find(start, entry => entry.Thing == thing).State;

        public void Reset()
        {
            foreach (var (thing, state) in start)
            {
                if (thing.CurState != state) Put(thing, state);
            }
        }

        /// <summary>
        /// Whether other words that a tap on these colliders brings are called for by where the tap took the thing. Words for
        /// every state of it but a few do not count: they speak of it in general, and would stand in for the words that are lost.
        /// </summary>
        public bool OtherWordsFor(Behavior owner, Collider[] colliders) => Texts.Any(text =>
            text.WhichUITextElementTypeUsed == UITextElementTypeUsed.UIInfoBox
            && text.TryDisplayOnRaycastHit.Any(entry => entry.Colliders.Intersect(colliders).Any())
            && GameUITextController.DoStatesCallFor(text)
            && text.GroupsOfBehaviorStatesRequirementsToDisplay.Any(group => group.AreAllThoseRequirementsGood()
                && group.Behaviors.Any(requirement => requirement.Behavior == owner
                    && requirement.RequiredStateValues.Length * 2 <= Enum.GetValues(owner.StateType).Length)));
    }

    /// <summary>Puts the owner in this state and the others that the group names in the first state it asks of them.</summary>
    private static void Place(RequiredBehaviorStateUpgrade group, Behavior owner, int state)
    {
        foreach (var requirement in group.Behaviors)
        {
            if (requirement.Behavior is not { } other || other == owner || requirement.Holds) continue;
            Put(other, requirement.RequiredStateValues[0]);
        }

        Put(owner, state);
    }

    // Taken up as from a save, so that its colliders follow the state, and without a word to the story.
    private static void Put(Behavior thing, int state)
    {
        thing.TrySetStateOnTempLoad(state);
        if (thing.CurState != state) thing.CurState = state;
    }

    private static string Unmet(RequiredBehaviorStateUpgrade group) =>
        group.Behaviors.FirstOrDefault(requirement => !requirement.Holds)?.Behavior is { } thing
            ? $"{thing} in {thing.CurStateName}"
            : "it";

    private static bool IsSentAway(GameUIText text) =>
        text.GroupsOfBehaviorStatesRequirementsToNotDisplay.Exists(group => group.AreAllThoseRequirementsGood());

    private static string? Tap(IUseAction action)
    {
        try
        {
            action.ActionOnUse();
            return null;
        }
        catch (Exception exception)
        {
            return exception.Message;
        }
    }
}
