namespace Tessaline.Game;

/// <summary>The seconds that a unit takes to fly to one particular object.</summary>
public sealed record BehaviorCustomSpeed(Behavior Behavior, float CustomSpeedValue);

public sealed record BehaviorCustomSpeedList(params BehaviorCustomSpeed[] Behaviors)
{
    public float? SecondsTo(IUnitCombination target) =>
        Array.Find(Behaviors, entry => ReferenceEquals(entry.Behavior, target))?.CustomSpeedValue;
}
