namespace Tessaline.Content;

/// <summary>
/// Keeps a label without a box readable: wholly on the screen, and on a cloud that contrasts with its colour, or on a slip of paper.
/// </summary>
internal sealed class Legible(Label label, Image cloud, bool isSlip) : Component
{
    /// <summary>The width of a 16:9 window's canvas, which every view of the world is composed for.</summary>
    private const float ComposedWidth = Canvas.Height * 16 / 9;

    /// <summary>How wide the words may run in a 16:9 window.</summary>
    private readonly float fullWidth = label.Rect.OwnSize.X;

    /// <summary>How far a slip of paper reaches past its words, across and down: as far as a box's paper does.</summary>
    private static readonly Vector2 SlipReach = new(2 * Style.Bleed + 84, 2 * Style.Bleed + 40);

    /// <summary>How far from the thing that they must not hide the words keep, every way: a float and its ripple, as seen from the shore.</summary>
    private const float ClearReach = 64;

    /// <summary>How far from the line that the thing hangs from they keep: a slack thread sags a little to one side of its straight run.</summary>
    private const float LineReach = 30;

    /// <summary>The ways the words may be moved to stand clear, straight ones first, and how far each try takes them.</summary>
    private static readonly Vector2[] Ways =
    [
        Vector2.UnitY, -Vector2.UnitY, Vector2.UnitX, -Vector2.UnitX,
        Vector2.Normalize(new(1, 1)), Vector2.Normalize(new(-1, 1)), Vector2.Normalize(new(1, -1)), Vector2.Normalize(new(-1, -1)),
    ];

    private const float WayStep = 4;

    private static readonly Picture Cloud = Brush.Paint(480, 200, b => b
        .Wash(Svg.Blob(240, 100, 190, 56, seed: 3, unevenness: 0.12f), Color.White, 1, soft: 18)
        .Wash(Svg.Box(80, 68, 320, 64, round: 30), Color.White, 0.6f, soft: 12));

    /// <summary>The cloud under the words, which is a sibling of theirs and so neither moves nor fades with their own entity.</summary>
    public Image CloudImage => cloud;

    /// <summary>Adds a cloud, or the slip of paper if one is given, and over it the words. They start switched off.</summary>
    public static UIText AddTo(Entity parent, string name, float width, float height, float size, Picture? slip = null)
    {
        var cloud = parent.AddImage($"{name}Cloud", slip ?? Cloud);
        var label = parent.AddText(name, width, height, size);
        (label.MinFontSize, label.Entity.Active, cloud.Entity.Active) = (MathF.Round(size * 0.6f), false, false);
        var text = label.Entity.Add<UIText>();
        label.Entity.Add(new Legible(label, cloud, slip is not null));
        return text;
    }

    /// <summary>Lays a cloud under words that stand by themselves over a moving picture, pinned with them to the same place.</summary>
    public static Label Under(Entity parent, Vector2 anchor, float x, float y, Func<Entity, Label> words)
    {
        var cloud = parent.AddImage("WordsCloud", Cloud).Pinned(anchor, x, y);
        var label = words(parent).Pinned(anchor, x, y);
        label.Entity.Add(new Legible(label, cloud, isSlip: false));
        return label;
    }

    protected override void OnAfterFrame()
    {
        // A narrower window sees as much of the world as a 16:9 one, drawn smaller, while the words keep their size: they wrap
        // within the same share of the screen's width, so that they do not reach across what stands beside the thing they name.
        var canvasWidth = World.ScreenSize.X * Canvas.UnitsPerPixel(World.ScreenSize);
        var width = MathF.Min(fullWidth, fullWidth * canvasWidth / ComposedWidth);
        if (label.Rect.OwnSize.X != width) label.Rect.OwnSize = label.Rect.OwnSize with { X = width };

        // A slip is kept wholly on the screen with its words, not only the words.
        var reach = isSlip ? SlipReach / 2 : Vector2.Zero;
        var (letters, margin) = (label.TextOnScreen, (new Vector2(Style.Margin) + reach) * Entity.Scale.Y);
        var inward = Vector2.Max(margin - letters.Min, Vector2.Zero) + Vector2.Min(World.ScreenSize - margin - letters.Max, Vector2.Zero);
        if (inward != Vector2.Zero) Entity.Position += new Vector3(inward, 0);

        var isPale = label.Color.R + label.Color.G + label.Color.B > 1.8f;
        if (isSlip)
        {
            // The paper has its own colours and inked edges: it only fades with the words. Its ends reach past the words as far as a
            // box's do, so that they never run to the torn edge.
            label.Halo = Style.Sheet;
            cloud.Color = Color.White.WithAlpha(label.Alpha);
            cloud.Rect.OwnSize = label.TextSize + SlipReach;
        }
        else
        {
            label.Halo = isPale ? Palette.Ink.WithAlpha(0.5f) : Style.Sheet;
            cloud.Color = isPale ? Palette.Ink.WithAlpha(0.55f * label.Alpha) : Style.Sheet.WithAlpha(0.85f * label.Alpha);
            cloud.Rect.OwnSize = label.TextSize * new Vector2(1.5f, 2) + new Vector2(60, 40);
        }

        (cloud.Entity.Position, cloud.Entity.Active) = (Entity.Position, true);
        if (Entity.Get<UIText>()?.KeepsClearOf is { Count: > 0 } things && Camera.Showing is { } eye) StandClearOf(eye, things);
    }

    /// <summary>
    /// Words that ask for a touch never hide what is to be touched, nor the line it hangs from: where their place, or the edge of the
    /// screen, puts them over the first thing or the run through the others, they move the least way that leaves all of it in sight
    /// and keeps them whole on the screen.
    /// </summary>
    private void StandClearOf(Camera eye, IReadOnlyList<Entity> things)
    {
        var (under, scale) = (cloud.Entity.Rect.OnScreen, Entity.Scale.Y);
        if (!Hides(under, eye, things, scale)) return;

        var edge = new Vector2(Style.Margin * scale);
        var screen = new Rect(edge, World.ScreenSize - edge);
        var (best, bestReach) = (Vector2.Zero, float.MaxValue);
        foreach (var way in Ways)
        {
            for (var reach = WayStep; reach < bestReach; reach += WayStep)
            {
                var moved = new Rect(under.Min + way * reach, under.Max + way * reach);
                if (!screen.Contains(moved)) break;
                if (Hides(moved, eye, things, scale)) continue;
                (best, bestReach) = (way * reach, reach);
                break;
            }
        }

        if (best == Vector2.Zero) return;
        var shift = new Vector3(best, 0);
        (Entity.Position, cloud.Entity.Position) = (Entity.Position + shift, cloud.Entity.Position + shift);
    }

    /// <summary>Whether words over this part of the screen lie over the first thing, or near the run from it through the others.</summary>
    private static bool Hides(Rect words, Camera eye, IReadOnlyList<Entity> things, float scale)
    {
        var first = eye.ToScreen(things[0].Position);
        if (first.Z > 0 && Distance(words, new(first.X, first.Y)) < ClearReach * scale) return true;
        for (var i = 1; i < things.Count; i++)
        {
            var (from, to) = (eye.ToScreen(things[i - 1].Position), eye.ToScreen(things[i].Position));
            if (from.Z > 0 && to.Z > 0 && Distance(words, new(from.X, from.Y), new(to.X, to.Y)) < LineReach * scale) return true;
        }

        return false;
    }

    private static float Distance(Rect rect, Vector2 point) =>
        Vector2.Max(Vector2.Max(rect.Min - point, point - rect.Max), Vector2.Zero).Length();

    private static float Distance(Rect rect, Vector2 from, Vector2 to)
    {
        if (Crosses(rect, from, to)) return 0;
        var nearest = MathF.Min(Distance(rect, from), Distance(rect, to));
        ReadOnlySpan<Vector2> corners = [rect.Min, rect.Max, new(rect.Min.X, rect.Max.Y), new(rect.Max.X, rect.Min.Y)];
        foreach (var corner in corners) nearest = MathF.Min(nearest, DistanceToRun(corner, from, to));
        return nearest;
    }

    private static float DistanceToRun(Vector2 point, Vector2 from, Vector2 to)
    {
        var run = to - from;
        var share = run.LengthSquared() == 0 ? 0 : Math.Clamp(Vector2.Dot(point - from, run) / run.LengthSquared(), 0, 1);
        return Vector2.Distance(point, from + run * share);
    }

    /// <summary>Whether the straight run between two points passes through the rectangle, by clipping it to each side in turn.</summary>
    private static bool Crosses(Rect rect, Vector2 from, Vector2 to)
    {
        var (run, enters, leaves) = (to - from, 0f, 1f);
        return Clip(-run.X, from.X - rect.Min.X) && Clip(run.X, rect.Max.X - from.X) && Clip(-run.Y, from.Y - rect.Min.Y)
            && Clip(run.Y, rect.Max.Y - from.Y);

        bool Clip(float toward, float room)
        {
            if (toward == 0) return room >= 0;
            var share = room / toward;
            if (toward < 0)
            {
                if (share > leaves) return false;
                enters = MathF.Max(enters, share);
            }
            else
            {
                if (share < enters) return false;
                leaves = MathF.Min(leaves, share);
            }

            return true;
        }
    }

    protected override void OnDeactivate() => cloud.Entity.Active = false;
}
