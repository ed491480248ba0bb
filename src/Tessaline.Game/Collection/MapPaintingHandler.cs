/*
 * Holds the fixed table of paintings, each row giving an index, a display name, a translation key
 * and the terms of a formula. Rows are written with bare term types, which convert to normal-sized
 * terms the player must find, and with two private helpers for clues and small terms. Lookups go
 * by index through one static search, which the instance members merely expose.
 * PaintingsAchievementHandler takes the number of rows as its goal, so adding a row raises the
 * count of solved paintings it demands.
 */
using static Tessaline.Game.MapPaintingAgentType;

namespace Tessaline.Game;

/// <summary>The paintings that are hidden on the island, in the order in which a new save lists them.</summary>
public sealed class MapPaintingHandler : Component, ISingleton
{
    /// <summary>
    /// In the row for 310, Earth, Plus, Water and Equal are clues and only Fire is left to find.
    /// The key need not resemble the name: 510 is "The Lotus Flower" under "TheButterfly", so tell
    /// rows apart by index.
    /// </summary>
    public static IReadOnlyList<MapPaintingInfo> Table { get; } =
    [
        new(Chapter.One, "The First Flame", "Chapter01Title", Wood, Clue(Generate), Clue(Fire)),
        new(510, "The Lotus Flower", "TheButterfly", Fire),
        new(120, "The Boar", "TheBoar", Clue(Water), Small(Fire)),
        new(220, "The Swallow", "TheSwallow", Clue(Water), Small(MapPaintingAgentType.Yin)),
        new(130, "The Immortal Cranes", "TheImmortalCranes", Earth),
        new(310, "The Summer Tessaline", "TheFossilesStones", Clue(Earth), Clue(Plus), Clue(Water), Clue(Equal), Fire),
        new(320, "The Fortress", "TheFortress", Clue(Metal), Clue(Plus), Wood, Clue(Equal), Clue(Metal)),
        new(410, "The Rice Fields", "TheRiceFields", Wood, Clue(Plus), Earth, Clue(Equal), Clue(Earth)),
        new(420, "The Rat", "TheRat", Clue(Water), Small(MapPaintingAgentType.Yang)),
        new(430, "The Ox", "TheOx", Clue(Water), Small(Metal)),
        new(Chapter.Two, "The Earth Unravels", "Chapter02Title", Fire, Clue(Generate), Clue(Earth)),
        new(440, "The Peach Tree", "ThePhoenixLight", Fire, Clue(Absorb), Clue(Metal)),
        new(210, "The Fisherman and the butterfly", "TheFishermanAndTheButterfly", Water, Clue(Absorb), Clue(Fire)),
        new(Chapter.Six, "The Apricot Branch", "Chapter06Title", Wood),
        new(650, "The Lion", "TheStoneLion", Clue(Water), Small(Wood)),
        new(640, "The Dragon Pearl", "TheDragonPearl", Clue(Metal), Clue(Absorb), Wood),
        new(810, "The Bamboo Forest", "TheApricotBranch", Water, Clue(Plus), Fire, Clue(Equal), Clue(Wood)),
        new(Chapter.Seven, "The Spring Voyage", "Chapter07Title", Water, Clue(Generate), Clue(Wood)),
        new(Chapter.Three, "The Mysterious Cave", "Chapter03Title", Earth, Clue(Generate), Clue(Metal)),
        new(620, "The Bat", "TheBat", Clue(Water), Small(Earth)),
        new(610, "The Sea Otter", "TheSeaOtter", Clue(Water), Small(Water)),
        new(Chapter.Four, "The Awakening of Water", "Chapter04Title", Metal, Clue(Generate), Clue(Water)),
        new(630, "The Black Turtle", "TheTurtleGuardian", Small(MapPaintingAgentType.Yin), Water, Small(MapPaintingAgentType.Yang)),
        new(Chapter.Five, "The Tea Ceremony", "Chapter05Title", Water),
        new(710, "The Pine Forest", "TheWhiteTigerClaw", Metal),
        new(230, "The Rabbit Family", "TheRabbit", Wood, Clue(Absorb), Earth),
        new(720, "The Four Vertues", "ThePerfectTea", Earth, Clue(Absorb), Water),
        new(730, "The Waiting of The Fisherman", "TimeFishing", Clue(Fire), Clue(Plus), Clue(Metal), Clue(Equal), Water),
    ];

    public IReadOnlyList<MapPaintingInfo> PaintingInfoList => Table;

    /// <summary>
    /// Scans from the top, so a repeated index would yield its first row, and an unknown one yields
    /// null. MapPainting.Info suppresses that null, so a painting whose Info is read needs a row
    /// here.
    /// </summary>
    public static MapPaintingInfo? Find(int index) => Table.FirstOrDefault(painting => painting.Index == index);

    public MapPaintingInfo? GetMapPaintingInfoIndex(int index) => Find(index);

    private static MapPaintingAgent Clue(MapPaintingAgentType type) => new(type, IsClue: true);

    /// <summary>
    /// Not a clue, so in the row for 120 the small Fire must be found beside the given Water.
    /// </summary>
    private static MapPaintingAgent Small(MapPaintingAgentType type) => new(type, MapPaintingAgentSize.Small);
}
