namespace Tessaline.Game;

/// <summary>The last lines that the game wrote to its log, newest at the bottom, for the developer build's panel.</summary>
public sealed class UpdateLog : Component
{
    /// <summary>The most lines shown; a line is cut at this many characters.</summary>
    public const int MostLines = 4, MostCharacters = 90;

    private readonly Queue<string> lines = [];

    public Label Text { get; set; } = null!;

    public IReadOnlyCollection<string> Lines => lines;

    protected override void OnCreate() => World.Log.Written += Write;

    protected override void OnFirstFrame() => Show();

    protected override void OnDeactivate() => World.Log.Written -= Write;

    private void Write(LogEntry entry)
    {
        var line = entry.Message.ReplaceLineEndings(" ");
        lines.Enqueue((entry.IsError ? "! " : "") + (line.Length > MostCharacters ? line[..MostCharacters] + "…" : line));
        while (lines.Count > MostLines) lines.Dequeue();
        Show();
    }

    private void Show() => Text.Text = string.Join("\n", lines);
}

/// <summary>Two strokes of an arrow's head, for the developer's drawings of paths and directions.</summary>
public static class GizmosArrow
{
    /// <summary>The shaft from the position along the direction, and the two strokes of its head, as pairs of ends.</summary>
    public static (Vector3 From, Vector3 To)[] GizmosDraw(Vector3 pos, Vector3 direction, float arrowHeadLength = 0.25f,
        float arrowHeadAngle = 20)
    {
        var tip = pos + direction;
        if (direction.LengthSquared() == 0) return [(pos, tip)];
        var back = Vector3.Normalize(direction);
        Vector3 Head(float degrees) => tip + Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180).Turn(back) * -arrowHeadLength;
        return [(pos, tip), (tip, Head(arrowHeadAngle)), (tip, Head(-arrowHeadAngle))];
    }

    /// <summary>The same arrow, in a colour, as the development views draw it.</summary>
    public static (Vector3 From, Vector3 To, Color Color)[] DebugDraw(Vector3 pos, Vector3 direction, Color color,
        float arrowHeadLength = 0.25f, float arrowHeadAngle = 20) =>
        [.. GizmosDraw(pos, direction, arrowHeadLength, arrowHeadAngle).Select(stroke => (stroke.From, stroke.To, color))];
}

/// <summary>
/// What the developer build draws over a scene: the player's paths, the characters' paths, the nodes and the marked objects, each with
/// its own switch. It gathers the strokes; the developer panel inks them.
/// </summary>
public sealed class CustomGizmosDrawer : Component
{
    public bool DrawPlayerPaths { get; set; } = true;

    public bool DrawNpcPaths { get; set; }

    public bool DrawCrossways { get; set; } = true;

    public bool DrawMarkedObjects { get; set; }

    /// <summary>The objects marked for drawing.</summary>
    public List<Entity> MarkedObjects { get; set; } = [];

    /// <summary>The size of a node's cross, and of a marked object's.</summary>
    public float MarkSize { get; set; } = 0.3f;

    /// <summary>Inks the strokes into the scene, as the content draws them, and hands back what it made.</summary>
    public Func<IReadOnlyList<(Vector3 From, Vector3 To, Color Color)>, Entity>? Inker { get; set; }

    /// <summary>Whether the drawing shows. The developer switches it for the whole game, not for one scene.</summary>
    public static bool IsShown
    {
        get => World.Current.Shared<Switch>().IsOn;
        set
        {
            World.Current.Shared<Switch>().IsOn = value;
            if (World.Current.Find<CustomGizmosDrawer>()?.Drawing is { } drawing) drawing.Active = value;
        }
    }

    public Entity? Drawing { get; private set; }

    public IEnumerable<(Vector3 From, Vector3 To, Color Color)> Strokes()
    {
        if (DrawPlayerPaths)
        {
            foreach (var path in World.FindAll<PlayerPath>()) foreach (var stroke in Walk(PlayerPathPoints(path), Color.Hex(0xB23A2E))) yield return stroke;
        }

        if (DrawNpcPaths)
        {
            foreach (var path in World.FindAll<NPCPath>()) foreach (var stroke in Walk(path.Waypoints, Color.Hex(0x2E5C8A))) yield return stroke;
        }

        if (DrawCrossways)
        {
            foreach (var node in World.FindAll<Crossway>())
            {
                foreach (var stroke in GizmosArrow.DebugDraw(node.Entity.Position, node.Entity.Forward * MarkSize * 2, Color.Hex(0x3C3C3C)))
                {
                    yield return stroke;
                }
            }
        }

        if (!DrawMarkedObjects) yield break;
        foreach (var marked in MarkedObjects.Where(entity => entity.Exists))
        {
            var at = marked.Position;
            yield return (at - Vector3.UnitX * MarkSize, at + Vector3.UnitX * MarkSize, Color.Hex(0xC9A227));
            yield return (at - Vector3.UnitZ * MarkSize, at + Vector3.UnitZ * MarkSize, Color.Hex(0xC9A227));
        }
    }

    // Drawn once the scene has laid all its paths and nodes, which never move.
    protected override void OnFirstFrame()
    {
        if (Inker is null) return;
        Drawing = Inker([.. Strokes()]);
        Drawing.Active = IsShown;
    }

    private static IEnumerable<Vector3> PlayerPathPoints(PlayerPath path) =>
        [path.StartCrossway.Entity.Position, .. path.Waypoints, path.EndCrossway.Entity.Position];

    /// <summary>A line through the points, with an arrow on its last stretch to show which way it was laid.</summary>
    private sealed class Switch
    {
        public bool IsOn { get; set; }
    }

    private static IEnumerable<(Vector3, Vector3, Color)> Walk(IEnumerable<Vector3> points, Color color)
    {
        var list = points.ToList();
        for (var i = 1; i < list.Count - 1; i++) yield return (list[i - 1], list[i], color);
        if (list.Count < 2) yield break;
        foreach (var stroke in GizmosArrow.DebugDraw(list[^2], list[^1] - list[^2], color)) yield return stroke;
    }
}

/// <summary>The developer panel's switch for the drawing of paths and nodes.</summary>
public sealed class CustomGizmosToggleButton : UIButton
{
    public override void ActionOnUse() => CustomGizmosDrawer.IsShown = !CustomGizmosDrawer.IsShown;
}
