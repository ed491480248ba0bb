namespace Tessaline.Content;

/// <summary>A picture, or a rectangle of one, as a flat decoration shows it: its four corners, counter-clockwise from the bottom left.</summary>
public sealed record Sprite(Picture Picture)
{
    public Vector2[] Uv { get; init; } = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

    public Vector2 Rect => new(Picture.Width, Picture.Height);
}

/// <summary>
/// Keeps a flat decoration's quad in step with its settings: the sprite mapped on it, the tint written into its corners, and its
/// aspect. It keeps a copy of the quad with the scene, so that a decoration whose quad is lost can be made again. The quad is
/// shown by the <see cref="Card"/> on the same object, unlit.
/// </summary>
public sealed class VertexPainter : Component
{
    /// <summary>The quad's own corners, counter-clockwise from the bottom left, and its two triangles.</summary>
    public static readonly Vector3[] QuadVertices = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)];

    public static readonly int[] QuadTriangles = [0, 1, 2, 2, 3, 0];

    public Color CurColor { get; set; } = Color.White;

    public Sprite? CurSprite { get; set; }

    /// <summary>For the tools that lay decorations; nothing in the game reads it.</summary>
    public bool MustEnforceSpriteRatio { get; set; }

    /// <summary>The quad as it is now: its corners, where each takes the sprite, and the tint of each.</summary>
    public Vector3[] Vertices { get; set; } = [.. QuadVertices];

    public Vector2[] Uv { get; set; } = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

    public Color[] Colors { get; set; } = [Color.White, Color.White, Color.White, Color.White];

    public int[] Triangles { get; set; } = [.. QuadTriangles];

    public Vector3[] BackUpVertices { get; private set; } = [];

    public Vector2[] BackUpUv { get; private set; } = [];

    public int[] BackUpTriangles { get; private set; } = [];

    private Card? Shown => Entity.Get<Card>();

    /// <summary>Maps the sprite a quarter turn round onto the quad: corner 0 takes the sprite's corner 3, 1 its 0, 2 its 1, 3 its 2.</summary>
    public void UpdateMeshSprite()
    {
        if (CurSprite is not { } sprite) return;
        Uv = [sprite.Uv[3], sprite.Uv[0], sprite.Uv[1], sprite.Uv[2]];
        if (Shown is { } card)
        {
            card.Picture = sprite.Picture;
            card.Size = Vector2.One;
            Entity.LocalRotation = Rotations.Euler(0, 0, 90);
        }

        BackUpMesh();
    }

    public void UpdateMeshColors()
    {
        Colors = [CurColor, CurColor, CurColor, CurColor];
        Shown?.Color = CurColor;
        BackUpMesh();
    }

    /// <summary>The quad's height follows the sprite's width, as the quarter turn of the mapping asks.</summary>
    public void EnforceSpriteRatio()
    {
        if (CurSprite is not { } sprite) return;
        var x = Entity.LocalScale.X;
        Entity.LocalScale = new(x, x * sprite.Rect.X / sprite.Rect.Y, 1);
    }

    public void BackUpMesh() => (BackUpVertices, BackUpUv, BackUpTriangles) = ([.. Vertices], [.. Uv], [.. Triangles]);

    /// <summary>Makes the quad again from the copy kept with the scene.</summary>
    public void RestoreFromBackUp() => (Vertices, Uv, Triangles) = ([.. BackUpVertices], [.. BackUpUv], [.. BackUpTriangles]);
}

/// <summary>
/// Gives each decoration a quad of its own when the scene is opened to be laid out; in the running game it changes nothing.
/// </summary>
public sealed class VertexPainterMeshInitializer : Component
{
    /// <summary>Whether the scene is open to be laid out, rather than played.</summary>
    public bool IsLayingOut { get; set; }

    public VertexPainter? VertexPainter { get; private set; }

    /// <summary>What the quad was made from: "Duplicated Mesh" or "Backup Mesh"; empty while the game is played.</summary>
    public string MeshName { get; private set; } = "";

    protected override void OnCreate()
    {
        VertexPainter = Entity.Get<VertexPainter>();
        if (!IsLayingOut || VertexPainter is null) return;
        if (VertexPainter.Vertices.Length == 4)
        {
            VertexPainter.Vertices = [.. VertexPainter.Vertices];
            MeshName = "Duplicated Mesh";
        }
        else
        {
            VertexPainter.RestoreFromBackUp();
            MeshName = "Backup Mesh";
        }

        Entity.Get<Card>()?.Glow = 1;
        VertexPainter.UpdateMeshColors();
    }
}

/// <summary>Painted quads as the painter leaves them, for <c>./playtest show VertexPainters.Samples</c>.</summary>
public static class VertexPainters
{
    public static void Samples(Entity root)
    {
        var lantern = new Sprite(Brush.Paint(128, 256, b => b
            .Wash(Svg.Ellipse(64, 128, 52, 100), Palette.Paper, 0.7f).Outline(Svg.Ellipse(64, 128, 52, 100), 5)
            .Stroke("M64 10 V40 M64 216 V246", 4)));
        (Color Tint, bool Ratio, float X)[] quads = [(Palette.Vermilion, false, -1.6f), (Palette.Lamplight, true, 0), (Palette.Jade, true, 1.6f)];
        foreach (var (tint, ratio, x) in quads)
        {
            var quad = root.AddChild($"Quad{x}", new(x, 0, 0));
            quad.Add(new Card(lantern.Picture, 1) { Facing = Facing.Fixed, Glow = 1 });
            var painter = quad.Add(new VertexPainter { CurSprite = lantern, CurColor = tint, MustEnforceSpriteRatio = ratio });
            painter.UpdateMeshSprite();
            painter.UpdateMeshColors();
            if (ratio) painter.EnforceSpriteRatio();
        }
    }
}
