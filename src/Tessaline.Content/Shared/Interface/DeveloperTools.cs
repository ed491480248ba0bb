namespace Tessaline.Content;

/// <summary>
/// What the developer build lays into each scene that is played: the jump tool with its tracker and buttons, the scene's name for the
/// tools, the drawing of its paths and nodes, and a blank component to start a new one from. A player's build has none of it.
/// </summary>
public static class DeveloperTools
{
    /// <summary>A template that only the developer build has, by which a scene knows that it is built for the developer.</summary>
    public const string Marker = "Developer/Tools";

    public const string PuzzleTrackerName = "SequenceTeleportationToolPuzzleTracker_Interactive";

    public static bool IsDeveloperBuild => World.Current.Library.HasTemplate(Marker);

    public static void AddTemplates(Library library) => library.AddTemplate(Marker, () => new Entity(Marker));

    /// <summary>Lays the tools into the scene that is being built, in a developer build only.</summary>
    public static void AddTo(Entity scene)
    {
        if (!IsDeveloperBuild) return;
        var tools = scene.AddChild("DeveloperTools");

        // The tracker takes up its kept arming in its first step, which comes before the tool's, as it is made first.
        tools.Tracker<SequenceTeleportationToolTracker>(SequenceTeleportationTool.TrackerName);
        tools.Tracker<ButonSequenceTeleportationTool>(SequenceTeleportationTool.ForwardName);
        tools.Tracker<ButonSequenceTeleportationTool>(SequenceTeleportationTool.BackwardName);
        var puzzles = tools.Tracker<SequenceTeleportationToolPuzzleTracker>(PuzzleTrackerName);
        tools.AddChild("SequenceTeleportationTool").Add(new SequenceTeleportationTool { TargetScene = World.Current.Scenes.ActiveName });
        tools.Add<SequenceTrackerTool>();
        tools.Add<NewBehaviourScript>();
        tools.AddChild("DeveloperRigs").Add(new DeveloperRigs { PuzzleTracker = puzzles });
        tools.Add(new CustomGizmosDrawer { DrawNpcPaths = true, Inker = strokes => Ink(tools, strokes) });
    }

    /// <summary>Thin glowing strokes, which read over any ground, by day and by night.</summary>
    private static Entity Ink(Entity tools, IReadOnlyList<(Vector3 From, Vector3 To, Color Color)> strokes)
    {
        var mesh = new Mesh();
        foreach (var (from, to, color) in strokes)
        {
            mesh.Ribbons.Add(new([new(from + Vector3.UnitY * 0.05f, 0.05f), new(to + Vector3.UnitY * 0.05f, 0.05f)], color, Dryness: 0,
                Glow: 1));
        }

        var drawing = tools.AddChild("Paths");
        drawing.Add(new Model(mesh));
        return drawing;
    }
}
