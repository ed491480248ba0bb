/*
 * Keeps scene names as compile-time constants, so callers share one spelling and can use them in
 * switch cases. Many identifiers are shorter than their values, and only the value works where a
 * scene is looked up by string. Since saves are kept under the same strings, changing a value also
 * cuts that scene off from saves already written.
 */
namespace Tessaline.Game;

/// <summary>The names by which scenes are loaded, and under which their save files are kept.</summary>
public static class SceneNames
{
    public const string Language = "LanguageScene";
    public const string Loading = "LoadingScene";
    public const string SystemAssets = "System_Assets";
    public const string StartMenu = "StartMenu";
    public const string SettingsMenu = "SettingsMenu";
    public const string ChapterMenu = "ChapterMenu";
    public const string WorldMapMenu = "WorldMapMenu";
    public const string Prologue = "Prologue";
    /// <summary>
    /// The value of LostAtSea is the beginning of this one, so a prefix test for that scene would
    /// match both; compare whole strings.
    /// </summary>
    public const string LostAtSeaPart01 = "WinterIsland_CutsceneLostAtSeaPart01";
    public const string LostAtSea = "WinterIsland_CutsceneLostAtSea";
    public const string FishermanHouse = "WinterIsland_FishermanHouse";
    public const string FishermanIsle = "WinterIsland_FishermanIsle";
    public const string DevilAbyss = "WinterIsland_DevilAbyss";
    public const string LighthouseStairs = "WinterIsland_LighthouseStairs";
    public const string LighthouseHeadNight = "WinterIsland_LighthouseHeadNight";
    public const string Lull = "WinterIsland_CutsceneLull";
    public const string LighthouseHeadDay = "WinterIsland_LighthouseHeadDay";
    public const string DevilAbyssDay = "WinterIsland_DevilAbyssDay";
    public const string FishermanIsleDay = "WinterIsland_FishermanIsleDay";
    public const string SeaBank = "WinterIsland_SeaBank";
    public const string TurtleCave = "WinterIsland_TurtleCave";
    public const string TurtleCaveEntrance = "WinterIsland_TurtleCaveEntrance";
    public const string TurtleCaveLair = "WinterIsland_TurtleCaveLair";
    public const string Lake = "WinterIsland_Lake";
    public const string Kiosk = "WinterIsland_Kiosk";
    public const string Beach = "WinterIsland_Beach";
    public const string Voyage = "WinterIsland_Voyage";
    /// <summary>
    /// Carries the same WinterIsland_ prefix as its neighbours, so the prefix does not tell one
    /// island from another.
    /// </summary>
    public const string SpringIsland = "WinterIsland_SpringIsland";
    public const string Sky = "WinterIsland_Sky";
    public const string Trailer = "WinterIsland_Trailer";
    /// <summary>
    /// Lacks the WinterIsland_ prefix, so a test on that prefix misses it.
    /// </summary>
    public const string CommunicationHouseAndBoat = "CommunicationHouseAndBoat";

    /// <summary>The view along a scroll's painting, which only the developer build lays beside a scene.</summary>
    public const string ScrollWinter = "WinterIsland_ScrollWinter";
}
