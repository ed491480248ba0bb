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
}

/// <summary>Which of a scene's cutscenes have been played.</summary>
public sealed class SceneCutscenes : ISaveRecord
{
    public string RootName => "Scene_Cutscenes";

    public string? SceneName { get; set; }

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

    public SerializableDictionary<string, int> StateBySceneBehaviorName { get; set; } = [];

    public void Exchange(IRecordFields fields)
    {
        SceneName = fields.Text("Scene_Name", SceneName);
        StateBySceneBehaviorName = fields.Map("Behaviors_States", StateBySceneBehaviorName);
    }
}
