namespace Tessaline.Game;

/// <summary>A view that sees the sea bank from across the water: the bank's cast as its scene placed it, and the perches they keep.</summary>
public interface ISeaBankAcrossTheWater
{
    Fisherman? Fisherman { get; }

    WinterButterfly? Butterfly { get; }

    LanternLight? LanternLight { get; }

    /// <summary>The lantern that goes where the butterfly goes.</summary>
    LanternLight? LanternLightFollowButterfly { get; }

    /// <summary>The glow in the mouth of the cave.</summary>
    GenericAppearingObject? CaveLight { get; }

    Entity? FishermanSittingAnchor { get; }

    Entity? LanternLightAnchor { get; }

    Entity? ButterflyOnKioskAnchor { get; }

    Entity? ButterflyOnTreeAnchor { get; }

    Entity? ButterflyInSeaBankAnchor { get; }
}
