namespace Tessaline.Game;

/// <summary>An object to which the player can send a unit.</summary>
public interface IUnitCombination
{
    /// <summary>Where an accepted unit flies. It may move during the flight.</summary>
    Entity CombinationAnchor { get; }

    /// <summary>Whether the flying unit grows or shrinks to <see cref="UnitScaleOnCombination"/>, if that is above 0.</summary>
    bool HasUnitScaleLerp { get; }

    float UnitScaleOnCombination { get; }

    /// <summary>The maker of the unit, set before each of the two calls below.</summary>
    UnitFactory? Factory { get; set; }

    /// <summary>Whether the unit serves the story here, which its sound tells. Read when it sets off.</summary>
    bool IsPrimary { get; }

    bool CanCombine(UnitType type);

    /// <summary>An accepted unit has arrived. The object's state may have changed during the flight.</summary>
    void ActionOnCombination(UnitType type);
}
