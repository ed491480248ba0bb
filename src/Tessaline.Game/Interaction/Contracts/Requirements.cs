namespace Tessaline.Game;

/// <summary>An object, and the states of it that meet a condition. Made by <c>door.In(Door.State.Open)</c>.</summary>
public sealed record RequiredBehaviorState(Behavior? Behavior, int[] RequiredStateValues)
{
    /// <summary>One that names no object never stands in the way.</summary>
    public bool Holds => Behavior is null || IsRequiredStateValue(Behavior.CurState);

    /// <summary>Whether a button in the world is offered: it has at least one condition, and all that it has hold.</summary>
    public static bool AreMet(Crossway? node, RequiredBehaviorState? state) =>
        (node is not null || state?.Behavior is not null)
        && (node is null || node == PlayerController.Instance.CurCrossway)
        && state is not { Holds: false };

    public bool IsRequiredStateValue(int stateValue) => RequiredStateValues.Contains(stateValue);

    public bool IsNotRequiredStateValue(int stateValue) => !IsRequiredStateValue(stateValue);
}

/// <summary>Requirements that have to hold together. Whoever keeps several such groups is content with any one of them.</summary>
public sealed record RequiredBehaviorStateUpgrade(params RequiredBehaviorState[] Behaviors)
{
    public static implicit operator RequiredBehaviorStateUpgrade(RequiredBehaviorState only) => new(only);

    public bool AreAllThoseRequirementsGood() => Array.TrueForAll(Behaviors, requirement => requirement.Holds);
}

/// <summary>A moment in the journey of a unit to an object: setting off, arriving or being refused.</summary>
public sealed record RequiredBehaviorUnitCombination(Behavior Behavior, UnitCombinationType CombinationType, params UnitType[] UnitTypes)
{
    public bool Matches(Behavior? target, UnitType type, UnitCombinationType moment) =>
        target == Behavior && moment == CombinationType && UnitTypes.Contains(type);
}

/// <summary>Where a tap has to land: on the colliders listed, or else on any of the object's.</summary>
public sealed record InteractiveRaycastHitColliders(Behavior? Interactive, params Collider[] SpecifiedColliders)
{
    public Collider[] Colliders => SpecifiedColliders.Length > 0 ? SpecifiedColliders : GetAllInteractiveCollidersInChild();

    public Collider[] GetAllInteractiveCollidersInChild() => Interactive?.Entity.AllInChildren<Collider>() ?? [];
}
