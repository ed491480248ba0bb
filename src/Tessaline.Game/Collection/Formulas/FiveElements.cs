using static Tessaline.Game.MapPaintingAgentType;

namespace Tessaline.Game;

/// <summary>One row of the table of sums.</summary>
public sealed record MapPaintingAgentCombination(
    MapPaintingAgentType FirstType, MapPaintingAgentType ArrowTransition, MapPaintingAgentType SecondType, MapPaintingAgentType Result);

/// <summary>How the five elements stand to each other: each generates the next on their ring, and absorbs the one after that.</summary>
public static class FiveElements
{
    private static readonly MapPaintingAgentType[] Ring = [Water, Wood, Fire, Earth, Metal];

    private static readonly MapPaintingAgentCombination[] Sums =
    [
        new(Wood, Plus, Earth, Earth), new(Metal, Plus, Wood, Metal), new(Fire, Plus, Metal, Water),
        new(Water, Plus, Fire, Wood), new(Earth, Plus, Water, Fire),
    ];

    extension(MapPaintingAgentType type)
    {
        public bool IsBlank => type <= EmptyYinYang;

        public bool IsOperator => type >= Generate;

        public bool IsArrow => type is Generate or Absorb;
    }

    /// <summary>What a term becomes at a press or, for an element, what lies across an arrow from it.</summary>
    public static MapPaintingAgentType Step(MapPaintingAgentType type, MapPaintingAgentType arrow = Generate, bool isGoingForward = true) =>
        type switch
        {
            EmptyArrow or Absorb => Generate,
            Generate => Absorb,
            EmptyYinYang or MapPaintingAgentType.Yang => MapPaintingAgentType.Yin,
            MapPaintingAgentType.Yin => MapPaintingAgentType.Yang,
            _ when type == Empty || !arrow.IsArrow => Water,
            _ => Ring[(Array.IndexOf(Ring, type) + (arrow == Absorb ? 2 : 1) * (isGoingForward ? 1 : -1) + Ring.Length) % Ring.Length],
        };

    public static MapPaintingAgentType GetResultWithCombination(
        MapPaintingAgentType first, MapPaintingAgentType transition, MapPaintingAgentType second) =>
        Array.Find(Sums, sum => (sum.FirstType, sum.ArrowTransition, sum.SecondType) == (first, transition, second))?.Result ?? Empty;

    public static MapPaintingAgentType[] GetCombinationWithResult(MapPaintingAgentType result) =>
        Array.Find(Sums, sum => sum.Result == result) is { } sum
            ? [sum.FirstType, sum.ArrowTransition, sum.SecondType]
            : [Empty, Empty, Empty];

    /// <summary>A formula as a riddle: all but its clues and its signs are blank.</summary>
    public static MapPaintingAgent[] InitAgentTypeListPuzzle(MapPaintingInfo painting) =>
    [
        .. painting.AgentTypes.Select(term => term with
        {
            Type = term.Type switch
            {
                var type when term.IsClue || type is Equal or Plus => type,
                Generate or Absorb => Generate,
                MapPaintingAgentType.Yin or MapPaintingAgentType.Yang => EmptyYinYang,
                _ => Empty,
            },
        }),
    ];
}
