namespace Tessaline.Playtest;

// Walks, exits and observation points: the buttons that stand in the world.
public sealed partial class Player
{
    /// <summary>Walks to a node by the shortest way, and takes in the view there.</summary>
    public void WalkTo(string node)
    {
        WaitUntil(() => Node is not null, what: "standing on a node");
        while (Node != node)
        {
            SetOutFor(node);
            WaitUntil(() => Node is not null, what: $"arriving on the way to {node}");
            Idle(2);
        }
    }

    /// <summary>Starts the next walk toward a node and returns at once, for walks that do not end as planned.</summary>
    public void SetOutFor(string node) => PressInWorld(NextWalk(node).UIWorldAnchor, button => button is PlayerMovementButton);

    public void PressLockOnTheWayTo(string node) =>
        PressInWorld(NextWalk(node).UIWorldAnchor, button => button is PlayerMovementButtonLocked);

    /// <summary>Walks to an exit's node, if it has one, and presses its button.</summary>
    public void TakeExit(string name) => PressInWorld(Approach(name), button => button is SceneTeleportationButton);

    public void PressLockOfExit(string name) => PressInWorld(Approach(name), button => button is SceneTeleportationButtonLocked);

    public void LookThrough(string name)
    {
        var observer = Find<Observer>(name);
        if (observer.RequiredCrossway is { } node) WalkTo(node.Name);
        PressInWorld(observer.UIWorldAnchor, button => button is ObserverButton);
    }

    /// <summary>Turns to an anchor, and presses the button that follows it.</summary>
    public void PressInWorld(UIWorldAnchor anchor, Func<UIButton, bool> isWanted)
    {
        Button? Wanted() => World.FindAll<UIButton>()
            .Where(button => button.CurUIWorldAnchor == anchor && isWanted(button))
            .Select(button => button.ButtonComponent)
            .FirstOrDefault(button => PixelOf(button) is not null);

        for (var deadline = World.Time + Patience; !HappensWithin(2, () => Wanted() is not null);)
        {
            if (World.Time > deadline) throw game.Failure($"No button to press came up at \"{anchor.Entity}\".");
            if (IsFree) LookAt(anchor.Entity.Position);
        }

        Press(Wanted, anchor.Name);
    }

    private UIWorldAnchor Approach(string exitName)
    {
        var exit = Find<SceneTeleportation>(exitName);
        if (exit.RequiredCrossway is { } node) WalkTo(node.Name);
        return exit.UIWorldAnchor ?? throw game.Failure($"{exit} has no button.");
    }

    private PlayerMovement NextWalk(string goal)
    {
        var offers = World.FindAll<PlayerMovement>().OrderByDescending(offer => offer.RequiredBehaviorStateToUnlock?.Holds ?? true)
            .ToArray();
        var here = PlayerController.Instance.CurCrossway;
        var frontier = new Queue<(Crossway? Node, PlayerMovement? First)>([(here, null)]);
        var seen = new HashSet<Crossway?> { here };
        while (frontier.TryDequeue(out var from))
        {
            foreach (var offer in offers.Where(offer => offer.RequiredCrossway == from.Node))
            {
                var next = offer.PlayerPath.OtherEnd(from.Node);
                if (next.Name == goal) return from.First ?? offer;
                if (seen.Add(next)) frontier.Enqueue((next, from.First ?? offer));
            }
        }

        throw game.Failure($"No walk leads from {Node} to {goal}.");
    }
}
