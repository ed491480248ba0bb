namespace Tessaline.Content;

/// <summary>
/// A jointed figure. Its parts are drawn on one sheet, each where it belongs, from the back to the front, and are cut out afterwards.
/// Clips move them by name: a positive roll turns a part anticlockwise about its joint. Keep a puppet in a static field, so that all its
/// copies share their pictures.
/// <code>
/// static readonly Puppet Gull = new Puppet(sheetHeight: 200, feet: (100, 190))
///     .Part("Body", joint: (100, 150), b => b.Body(…))
///     .Part("Head", joint: (130, 90), b => b.Body(…), parent: "Body");
/// Gull.AddTo(root, height: 0.4f);
/// </code>
/// </summary>
/// <param name="sheetHeight">How many units of the sheet make up the height that it is given in the world.</param>
/// <param name="feet">The point of the sheet that stands on its entity.</param>
public sealed class Puppet(float sheetHeight, (float X, float Y) feet)
{
    private readonly List<Piece> pieces = [];

    /// <summary>A part may be drawn before its parent, to lie behind it. A hidden one waits for a clip to show it: a closed eye.</summary>
    public Puppet Part(
        string name, (float X, float Y) joint, Action<Brush> draw, string? parent = null, bool hidden = false, float glow = 0)
    {
        var seed = pieces.Count;
        pieces.Add(new(name, parent, new(joint.X, joint.Y), new(() => Brush.Crop(sheetHeight, draw, seed)), hidden, glow));
        return this;
    }

    /// <summary>A point with nothing drawn on it, which moves with its parent: where a hand holds a lantern.</summary>
    public Puppet Joint(string name, (float X, float Y) joint, string? parent = null)
    {
        pieces.Add(new(name, parent, new(joint.X, joint.Y), null, false, 0));
        return this;
    }

    /// <summary>Builds a copy under a new child, and returns that child.</summary>
    public Entity AddTo(Entity parent, float height, string name = "Figure", Vector3 at = default, Facing facing = Facing.Upright)
    {
        var figure = parent.AddChild(name, at).Add(new CardGroup { Facing = facing }).Entity;
        Hang(figure, null, new(feet.X, feet.Y), height / sheetHeight);
        if (pieces.Find(piece => !figure.SelfAndDescendants().Any(part => part.Name == piece.Name)) is { } loose)
        {
            throw new InvalidOperationException($"\"{loose.Name}\" hangs from \"{loose.Parent}\", which is not on the puppet.");
        }

        return figure;
    }

    /// <summary>Paints it at rest into another picture, at the coordinates of its own sheet. Use it as a motif.</summary>
    public void Draw(Brush brush)
    {
        foreach (var piece in pieces)
        {
            if (piece is not { Hidden: false, Cutout.Value: var (picture, corner) }) continue;
            brush.Place(picture, corner.X + picture.Width / 2f, corner.Y + picture.Height / 2f, picture.Height);
        }
    }

    private void Hang(Entity from, string? parent, Vector2 origin, float scale)
    {
        foreach (var piece in pieces.Where(piece => piece.Parent == parent))
        {
            var part = from.AddChild(piece.Name, new((piece.Joint - origin) * new Vector2(scale, -scale), 0));
            part.Opacity = piece.Hidden ? 0 : 1;
            if (piece.Cutout?.Value is var (picture, corner))
            {
                var joint = (piece.Joint - corner) / new Vector2(picture.Width, picture.Height);
                part.Add(new Card(picture, picture.Height * scale)
                {
                    Pivot = new(joint.X, 1 - joint.Y), Order = pieces.IndexOf(piece), Glow = piece.Glow,
                });
            }

            Hang(part, piece.Name, piece.Joint, scale);
        }
    }

    private sealed record Piece(
        string Name, string? Parent, Vector2 Joint, Lazy<(Picture Picture, Vector2 Corner)>? Cutout, bool Hidden, float Glow);
}
