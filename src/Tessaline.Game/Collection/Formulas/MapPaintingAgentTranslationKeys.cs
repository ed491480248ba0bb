using static Tessaline.Game.MapPaintingAgentType;

namespace Tessaline.Game;

/// <summary>The text keys by which the terms of a formula are read: the kind's name and "Agent", after "Small" and "The" as needed.</summary>
public static class MapPaintingAgentTranslationKeys
{
    public const string AndAgentTranslationKey = "AndAgent";

    private static readonly MapPaintingAgentType[] Named = [Fire, Earth, Water, Wood, Metal, MapPaintingAgentType.Yin, MapPaintingAgentType.Yang];

    public static readonly IReadOnlyDictionary<MapPaintingAgentType, string> AgentTypesTranslationByKey =
        Keys([.. Named, Generate, Absorb, Equal, Plus], MapPaintingAgentSize.Normal, withPronoun: false);

    public static readonly IReadOnlyDictionary<MapPaintingAgentType, string> AgentTypesTranslationWithPronounsByKey =
        Keys(Named, MapPaintingAgentSize.Normal, withPronoun: true);

    public static readonly IReadOnlyDictionary<MapPaintingAgentType, string> SmallAgentTypesTranslationByKey =
        Keys(Named, MapPaintingAgentSize.Small, withPronoun: false);

    public static readonly IReadOnlyDictionary<MapPaintingAgentType, string> SmallAgentTypesTranslationWithPronounsByKey =
        Keys(Named, MapPaintingAgentSize.Small, withPronoun: true);

    /// <summary>The key of a term, whether or not one of the four tables lists its kind.</summary>
    public static string KeyOf(MapPaintingAgentType type, MapPaintingAgentSize size, bool withPronoun) =>
        $"{(withPronoun ? "The" : "")}{(size == MapPaintingAgentSize.Small ? "Small" : "")}{type}Agent";

    private static Dictionary<MapPaintingAgentType, string> Keys(MapPaintingAgentType[] kinds, MapPaintingAgentSize size, bool withPronoun) =>
        kinds.ToDictionary(kind => kind, kind => KeyOf(kind, size, withPronoun));
}
