namespace Tessaline.Engine;

/// <summary>All of a world's canvases: what is drawn on them, and what the fingers do to them.</summary>
public sealed class Canvases(World world)
{
    private static readonly Color HeldShade = Color.Grey(0.8f);

    private readonly List<Canvas> bottomToTop = [];
    private readonly List<int> fingersOver = [];
    private readonly Dictionary<int, Button> pressed = [];

    /// <summary>Whether the finger was on a pointer target when this step began, before its own click changed anything.</summary>
    public bool IsUnderFinger(int finger) => fingersOver.Contains(finger);

    public bool Covers(Vector2 pixel) => TargetAt(pixel) is not null;

    /// <summary>The pointer target on top at a pixel.</summary>
    public Graphic? TargetAt(Vector2 pixel)
    {
        Sort();
        for (var i = bottomToTop.Count - 1; i >= 0; i--)
        {
            if (TopTarget(bottomToTop[i].Entity, pixel) is { } target) return target;
        }

        return null;
    }

    /// <summary>The button that a finger at the pixel would be on, whether or not it takes clicks now.</summary>
    public Button? ButtonAt(Vector2 pixel) => TargetAt(pixel)?.Entity.InParents<Button>();

    /// <summary>Fills the list with everything to be drawn, from the back to the front.</summary>
    public void Draw(List<CanvasQuad> quads)
    {
        quads.Clear();
        LayOut();
        Sort();
        foreach (var canvas in bottomToTop) Draw(canvas.Entity, quads, Color.White, canvas.Entity.LocalScale.Y);
    }

    /// <summary>
    /// Fills the list with every picture that an image on the canvases may come to show, whether it is on the screen now or closed,
    /// faded out or switched off, at the size at which it would be drawn, so that the host can paint it before it is called for.
    /// </summary>
    public void Foresee(List<CanvasQuad> quads)
    {
        quads.Clear();
        LayOut();
        foreach (var canvas in world.Live<Canvas>()) Foresee(canvas.Entity, quads, canvas.Entity.LocalScale.Y);
    }

    internal void LayOut()
    {
        foreach (var canvas in world.Live<Canvas>()) canvas.Fit();
        foreach (var row in world.Live<Row>()) row.Arrange();
    }

    internal void FollowFingers()
    {
        fingersOver.Clear();
        var touches = world.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (!WheelPinch.Owns(touches[i])) Follow(touches[i]);
        }
    }

    private static Graphic? TopTarget(Entity entity, Vector2 pixel)
    {
        if (!entity.Active || entity.Get<GraphicGroup>() is { IsLive: true, BlocksTaps: false }) return null;
        for (var i = entity.Children.Count - 1; i >= 0; i--)
        {
            if (TopTarget(entity.Children[i], pixel) is { } target) return target;
        }

        return entity.Get<Graphic>() is { } own && own.Catches(pixel) ? own : null;
    }

    private static void Draw(Entity entity, List<CanvasQuad> quads, Color tint, float pixelsPerUnit)
    {
        if (!entity.Active || entity.Opacity <= 0) return;
        tint *= entity.Tint.WithAlpha(entity.Tint.A * entity.Opacity);
        if (entity.Get<Button>() is { IsHeld: true }) tint *= HeldShade;
        if (entity.Get<Graphic>() is { IsLive: true, Alpha: > 0, Veil.A: > 0 } graphic)
        {
            graphic.Draw(quads, tint * graphic.Veil, pixelsPerUnit);
        }

        for (var i = 0; i < entity.Children.Count; i++) Draw(entity.Children[i], quads, tint, pixelsPerUnit);
    }

    private static void Foresee(Entity entity, List<CanvasQuad> quads, float pixelsPerUnit)
    {
        if (entity.Get<Image>() is { Picture: not null } image) image.Draw(quads, Color.White, pixelsPerUnit);
        for (var i = 0; i < entity.Children.Count; i++) Foresee(entity.Children[i], quads, pixelsPerUnit);
    }

    private void Follow(Touch touch)
    {
        var target = TargetAt(touch.Position);
        if (target is not null) fingersOver.Add(touch.Id);
        var under = target?.Entity.InParents<Button>();
        // A finger that comes down on a button that cannot take it yet, as one that is still fading in, presses nothing: the player
        // did not see it there, and its lifting must not count once the button has come.
        if (touch.Phase == TouchPhase.Began && under is { TakesClicks: true }) pressed[touch.Id] = under;
        if (!pressed.TryGetValue(touch.Id, out var button)) return;

        button.IsHeld = !touch.IsOver && button == under && button.TakesClicks;
        if (touch.IsOver) pressed.Remove(touch.Id);
        if (touch.Phase != TouchPhase.Ended || button != under) return;
        try
        {
            button.Click();
        }
        catch (Exception exception)
        {
            world.Log.Error($"{button}, clicked", exception);
        }
    }

    private void Sort()
    {
        bottomToTop.Clear();
        foreach (var canvas in world.Live<Canvas>())
        {
            var index = bottomToTop.Count;
            while (index > 0 && bottomToTop[index - 1].SortOrder > canvas.SortOrder) index--;
            bottomToTop.Insert(index, canvas);
        }
    }
}
