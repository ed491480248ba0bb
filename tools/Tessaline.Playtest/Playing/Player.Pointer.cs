namespace Tessaline.Playtest;

// The hand: clicks, drags, the wheel and the back key, and pressing the buttons that are on screen.
public sealed partial class Player
{
    private const float SeenOpacity = 0.3f;

    public void Click(Vector2 pixel)
    {
        World.Input.Press(pixel);
        World.Input.Release(pixel);
        Idle(4 * World.DeltaTime);
    }

    /// <summary>Drags, and holds still before letting go unless it is a fling.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 12, bool fling = false)
    {
        World.Input.Press(from);
        game.Step();
        for (var step = 1; step <= steps; step++)
        {
            World.Input.Move(Vector2.Lerp(from, to, (float)step / steps));
            game.Step();
        }

        if (!fling) Idle(3 * World.DeltaTime);
        World.Input.Release(to);
        Idle(2 * World.DeltaTime);
    }

    /// <summary>Up zooms in.</summary>
    public void TurnWheel(float notches)
    {
        World.Input.Scroll(notches);
        Idle(0.5f);
    }

    public void PressBack()
    {
        World.Input.PressBack();
        Idle(2 * World.DeltaTime);
    }

    /// <summary>Waits for a button of that class, and of that name if one is given, to be offered, and presses it.</summary>
    public void Press<T>(string? name = null) where T : Component => Press(() => Offered<T>(name), $"{typeof(T).Name} {name}");

    public void Press(string name) => Press<Button>(name);

    /// <summary>Whether such a button is drawn, uncovered and takes a press just now.</summary>
    public bool IsOffered<T>(string? name = null) where T : Component => Offered<T>(name) is not null;

    /// <summary>A pixel at which the button is seen and takes a click, if there is one.</summary>
    public Vector2? PixelOf(Button button)
    {
        if (!button.TakesClicks || !button.Entity.AllInChildren<Graphic>().Any(graphic => graphic.EffectiveOpacity > SeenOpacity))
        {
            return null;
        }
        foreach (var pixel in Sight.Spread(button.Entity.Rect.OnScreen, 3))
        {
            if (IsOnScreen(pixel) && World.Canvases.ButtonAt(pixel) == button) return pixel;
        }

        return null;
    }

    private Button? Offered<T>(string? name) where T : Component => World.FindAll<T>()
        .Where(owner => name is null || owner.Name == name)
        .Select(owner => owner.Entity.Get<Button>())
        .FirstOrDefault(button => button is not null && PixelOf(button) is not null);

    private void Press(Func<Button?> find, string what)
    {
        WaitUntil(() => find() is { } button && PixelOf(button) is not null, what: $"the button {what}");
        Click(PixelOf(find()!)!.Value);
    }

    private bool IsOnScreen(Vector2 pixel) => new Rect(Vector2.Zero, World.ScreenSize).Grown(-2).Contains(pixel);
}
