/*
 * Makes one random gesture per call through the player, looking up its target afresh each time and
 * falling back to a random pixel when none is found, then lets a random pause pass.
 */
namespace Tessaline.Playtest;

/// <summary>Taps, drags, pinches and presses the back key at random. It favours what can be hit, so that it gets somewhere.</summary>
public sealed class Monkey(Player player, Chance chance)
{
    private World World => player.World;

    private Vector2 AnyPixel => World.ScreenSize * new Vector2(chance.Value, chance.Value);

    public void Act()
    {
        player.HasWandered = true;
        // One roll picks the gesture by the first bound above it: 50 is past 42 but under 62, so
        // it presses a button.
        switch (chance.Range(0, 100))
        {
            case < 42: player.Click(SomethingInTheWorld() ?? AnyPixel); break;
            case < 62: player.Click(SomeButton() ?? AnyPixel); break;
            case < 74: player.Click(AnyPixel); break;
            case < 94: player.Drag(AnyPixel, AnyPixel, chance.Range(1, 20), fling: chance.Value < 0.5f); break;
            case < 98: player.TurnWheel(chance.Spread(4)); break;
            default: player.PressBack(); break;
        }

        // Zero seconds runs no step, so the next act can follow directly.
        player.Idle(chance.Value < 0.4f ? 0 : chance.Range(0, 1.2f));
    }

    private Vector2? SomethingInTheWorld()
    {
        if (Camera.Showing is not { } camera) return null;
        var inView = World.FindAll<Collider>()
            .Where(collider => collider is { IsLive: true, Layer: Layers.Use } && camera.Sees(collider.WorldCenter));
        return PickFrom([.. inView.Select(collider => camera.ToScreen(collider.WorldCenter).AsVector2())]);
    }

    /// <summary>
    /// PixelOf gives null for a button that is faded, covered or takes no clicks, and OfType drops
    /// those.
    /// </summary>
    private Vector2? SomeButton() => PickFrom([.. World.FindAll<Button>().Select(player.PixelOf).OfType<Vector2>()]);

    private Vector2? PickFrom(Vector2[] pixels) => pixels.Length == 0 ? null : chance.Pick(pixels);
}
