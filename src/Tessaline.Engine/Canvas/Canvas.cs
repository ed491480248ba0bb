namespace Tessaline.Engine;

/// <summary>
/// A sheet over the whole screen, on which later children are drawn over earlier ones. It is <see cref="Height"/> units high,
/// unless the window is narrower than 4:3: then it is <see cref="LeastWidth"/> units wide and taller, so that whatever keeps
/// within a 4:3 window keeps within every window.
/// </summary>
public sealed class Canvas : Component
{
    public const float Height = 1080, LeastWidth = 1440;

    private Vector2 fittedTo;

    /// <summary>Canvases of a higher order lie over those of a lower one. Of equals, the one made last is on top.</summary>
    public int SortOrder { get; set; }

    /// <summary>Makes a canvas that has its size at once, so that its children can be measured while they are built.</summary>
    public static Entity Create(string name, int sortOrder = 0, Entity? parent = null)
    {
        var canvas = new Entity(name, parent).Add(new Canvas { SortOrder = sortOrder });
        canvas.Fit();
        return canvas.Entity;
    }

    internal void Fit()
    {
        var screen = Vector2.Max(World.ScreenSize, Vector2.One);
        if (screen == fittedTo) return;
        fittedTo = screen;
        var units = UnitsPerPixel(screen);
        Entity.Rect.OwnSize = screen * units;
        Entity.LocalPosition = new(screen / 2, 0);
        Entity.LocalScale = new(1 / units);
    }

    /// <summary>How many canvas units a pixel of a screen of this size covers.</summary>
    public static float UnitsPerPixel(Vector2 screen) => MathF.Max(Height / screen.Y, LeastWidth / screen.X);

    protected override void OnActivate() => Fit();
}
