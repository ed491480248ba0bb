/*
 * Binds each record type to its place in the save folder. The records of the whole game are fixed
 * fields, while those of a scene get a new SaveFile at each call, which carries no more than its
 * path. SaveFile adds "Data/" in front and ".xml" behind the names given here, so renaming one
 * makes existing saves count as missing.
 */
namespace Tessaline.Game;

/// <summary>The layout of the save folder. The game goes through <see cref="DataIO"/>; tools may prepare a save with these.</summary>
public static class SaveFiles
{
    public const string ScenesFolder = "Data/Scenes";

    /// <summary>
    /// SaveFile.Write stamps this file after any record, so a record given to its own Write is at
    /// once replaced by the new stamp.
    /// </summary>
    public static readonly SaveFile<LastVersion> LastVersion = new("LastVersion");
    public static readonly SaveFile<VersionHistory> VersionHistory = new("VersionHistory");
    public static readonly SaveFile<Settings> Settings = new("Settings");
    /// <summary>
    /// The rebuild runs when both the file and its copy are unreadable, not when the file is merely
    /// missing.
    /// </summary>
    public static readonly SaveFile<Constants> Constants = new("Constants", DataIO.RebuildConstants);
    public static readonly SaveFile<GlobalSequenceData> Sequence = new("Sequence");
    public static readonly SaveFile<PersistentData> PersistentData = new("PersistentData");
    public static readonly SaveFile<SubsequencesData> SubSequences = new("SubSequences");
    public static readonly SaveFile<Paintings> Paintings = new("Paintings");
    public static readonly SaveFile<Chapters> Chapters = new("Chapters");
    public static readonly SaveFile<Areas> Areas = new("Areas");
    public static readonly SaveFile<ScrollInteractives> Scrolls = new("Scroll_Interactives");
    public static readonly SaveFile<GlobalInteractives> GlobalInteractives = new("Global_Interactives");
    public static readonly SaveFile<AchievementData> Achievements = new("Achievement");
    public static readonly SaveFile<TimeData> Time = new("Time");

    public static SaveFile<SceneConstants> ConstantsOf(string scene) => new(OfScene(scene, "Constants"));

    public static SaveFile<SceneCutscenes> CutscenesOf(string scene) => new(OfScene(scene, "Cutscenes"));

    public static SaveFile<SceneInteractives> InteractivesOf(string scene) => new(OfScene(scene, "Interactives"));

    /// <summary>
    /// An unknown scene throws before a path is formed from its name. A known scene "X" with kind
    /// "Constants" ends up at "Data/Scenes/X_Constants.xml".
    /// </summary>
    private static string OfScene(string scene, string kind) => World.Current.Library.NamesScene(scene)
        ? $"Scenes/{scene}_{kind}"
        : throw new ArgumentException($"There is no scene \"{scene}\".", nameof(scene));
}
