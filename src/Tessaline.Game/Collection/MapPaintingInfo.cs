namespace Tessaline.Game;

/// <summary>The terms of a formula: its blanks, the five elements, the two poles and the operators.</summary>
public enum MapPaintingAgentType
{
    Empty = 0, EmptyArrow = 1, EmptyYinYang = 2,
    Fire = 3, Earth = 4, Water = 5, Wood = 6, Metal = 7,
    Yin = 8, Yang = 9,
    Generate = 10, Absorb = 11, Equal = 12, Plus = 13,
}

public enum MapPaintingAgentSize { Normal = 0, Small = 1 }

/// <summary>One term of a painting's formula. A clue is shown from the start; the others are the player's to find.</summary>
public sealed record MapPaintingAgent(
    MapPaintingAgentType Type, MapPaintingAgentSize Size = MapPaintingAgentSize.Normal, bool IsClue = false)
{
    public static implicit operator MapPaintingAgent(MapPaintingAgentType type) => new(type);
}

/// <summary>A painting, with its formula from left to right.</summary>
public sealed record MapPaintingInfo(
    int Index, string Name, string KeyLanguageDictionary, params IReadOnlyList<MapPaintingAgent> AgentTypes)
{
    public string GetMapPaintingName() => LanguageHandler.Translate(KeyLanguageDictionary, Name);
}
