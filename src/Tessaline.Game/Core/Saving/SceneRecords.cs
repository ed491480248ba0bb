/*
 * Defines the records kept for each scene, which SaveFiles places under the scene's name. One
 * Exchange serves both directions: a writer returns the values it is given and a reader returns
 * those of the file, so element names and order are stated once. After reading, RecordReader asks
 * Flaw, and any text it returns makes the whole file count as unreadable.
 */
namespace Tessaline.Game;

/// <summary>Where the player stands in a scene, and under which sky.</summary>
public sealed class SceneConstants : ISaveRecord
{
    public string RootName => "Scene_Constants";

    public string? SceneName { get; set; }

    public string? CurrentCrossway { get; set; }

    public string? LastCrossway { get; set; }

    public int BGColor { get; set; }

    public void Exchange(IRecordFields fields)
    {
        SceneName = fields.Text("Scene_Name", SceneName);
        CurrentCrossway = fields.Text("Current_Crossway", CurrentCrossway);
        LastCrossway = fields.Text("Last_Crossway", LastCrossway);
        BGColor = fields.Value("BG_Color", BGColor);
    }

    /// <summary>
    /// The colour is stored as a plain number, so one outside the enum parses well and has to be
    /// caught here. The scene's name is judged first, and only one reason is reported.
    /// </summary>
    public string? Flaw() => DataIO.StrangeScene(SceneName)
        ?? (Enum.IsDefined((BackgroundColor.Type)BGColor) ? null : $"{BGColor} is no colour of the sky.");
}

/// <summary>Which of a scene's cutscenes have been played.</summary>
public sealed class SceneCutscenes : ISaveRecord
{
    public string RootName => "Scene_Cutscenes";

    public string? SceneName { get; set; }

    /// <summary>
    /// While this is null the reader does not report a missing element as a gap; it still returns
    /// an empty map.
    /// </summary>
    public SerializableDictionary<string, bool>? PlayedValueByCutsceneName { get; set; }

    public void Exchange(IRecordFields fields)
    {
        SceneName = fields.Text("Scene_Name", SceneName);
        PlayedValueByCutsceneName = fields.Map("Cutscenes_Played", PlayedValueByCutsceneName);
    }
}

/// <summary>The states of a scene's own objects.</summary>
public sealed class SceneInteractives : ISaveRecord
{
    public string RootName => "Scene_Interactives";

    public string? SceneName { get; set; }

    /// <summary>
    /// Starting out non-null makes RecordReader list "Behaviors_States" as missing when the file
    /// lacks it.
    /// </summary>
    public SerializableDictionary<string, int> StateBySceneBehaviorName { get; set; } = [];

    public void Exchange(IRecordFields fields)
    {
        SceneName = fields.Text("Scene_Name", SceneName);
        StateBySceneBehaviorName = fields.Map("Behaviors_States", StateBySceneBehaviorName);
    }

    public string? Flaw() => SaveRecords.NegativeState(StateBySceneBehaviorName);
}

/// <summary>
/// With no negative state, FirstOrDefault gives a pair whose key is null, which fails the pattern
/// and yields null.
/// </summary>
internal static class SaveRecords
{
    /// <summary>The states of objects count from 0.</summary>
    public static string? NegativeState(Dictionary<string, int> states) =>
        states.FirstOrDefault(entry => entry.Value < 0) is { Key: { } name, Value: var state } ? $"\"{name}\" has the state {state}." : null;
}
