namespace Tessaline.Engine;

/// <summary>A sheet over the whole screen, <see cref="Height"/> units high, on which later children are drawn over earlier ones.</summary>
public sealed class Canvas : Component
{
    public const float Height = 1080;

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
        Entity.Rect.OwnSize = screen * (Height / screen.Y);
        Entity.LocalPosition = new(screen / 2, 0);
        Entity.LocalScale = new(screen.Y / Height);
    }

    protected override void OnActivate() => Fit();
}
