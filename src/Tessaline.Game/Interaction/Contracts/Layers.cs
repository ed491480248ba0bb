namespace Tessaline.Game;

/// <summary>What a collider is for.</summary>
public static class Layers
{
    /// <summary>A tap can hit it.</summary>
    public const string Use = "UseRaycastableCollider";

    /// <summary>A trigger by which objects feel one another.</summary>
    public const string BehaviorEvent = "BehaviorEventCollider";

    /// <summary>A trigger that the player walks into.</summary>
    public const string PlayerCollidable = "PlayerCollidableCollider";
}

public static class Tags
{
    /// <summary>A collider that its object tells apart from its others.</summary>
    public const string DistinctUse = "DistinctUseRaycastableCollider";

    /// <summary>A tap on it is a plain tap even while a unit is selected, and keeps the selection.</summary>
    public const string NoUnitCombination = "NoUnitCombination";

    /// <summary>Scenery that refuses a unit, where untagged scenery counts as empty ground.</summary>
    public const string RefusesUnits = "UseRaycastableColliderUnitCombination";
}
