/*
 * Translates SDL events into calls on the world's input, one event per call of Take. The left
 * mouse button and each touch run through the same Press, Move and Release, which look up the
 * source in a shared table. A source has an entry from its press until its release or a cancel, so
 * a mouse moved with no button down, or a release without a press, has no effect.
 */
using SDL;

namespace Tessaline.Desktop;

/// <summary>Hands the mouse, the touch screen and the keys to a world as fingers, a pinch and the back key.</summary>
public sealed class Controls(World world)
{
    private const ulong Mouse = ulong.MaxValue;

    private readonly Dictionary<ulong, int> fingers = [];

    /// <param name="density">How many pixels make one of the window's points.</param>
    public void Take(in SDL_Event happening, float density)
    {
        // These are views of one union, so only the view that matches the event's type is
        // meaningful.
        var (button, motion, finger) = (happening.button, happening.motion, happening.tfinger);
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when button.Button == SDLButton.SDL_BUTTON_LEFT:
                Press(Mouse, new Vector2(button.x, button.y) * density);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                // Mouse positions come in window points and need the density; touches come as
                // fractions of the window and need the screen's size.
                Move(Mouse, new Vector2(motion.x, motion.y) * density);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when button.Button == SDLButton.SDL_BUTTON_LEFT:
                Release(Mouse, new Vector2(button.x, button.y) * density);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                Press((ulong)finger.fingerID, new Vector2(finger.x, finger.y) * world.ScreenSize);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                Move((ulong)finger.fingerID, new Vector2(finger.x, finger.y) * world.ScreenSize);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                Release((ulong)finger.fingerID, new Vector2(finger.x, finger.y) * world.ScreenSize);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                // Losing focus or one canceled touch ends them all; later moves and releases of
                // those sources are then ignored.
                foreach (var id in fingers.Values) world.Input.Cancel(id);
                fingers.Clear();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when happening.wheel.y != 0:
                var isFlipped = happening.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED;
                world.Input.Scroll(isFlipped ? -happening.wheel.y : happening.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when happening.key.key == SDL_Keycode.SDLK_ESCAPE && !happening.key.repeat:
                world.Input.PressBack();
                break;
        }
    }

    private void Press(ulong source, Vector2 pixel)
    {
        // Takes the lowest free number: with 0 and 1 down, lifting 0 lets the next press be 0
        // while 1 keeps its own.
        var id = 0;
        while (fingers.ContainsValue(id)) id++;
        if (fingers.TryAdd(source, id)) world.Input.Press(FromBottom(pixel), id);
    }

    private void Move(ulong source, Vector2 pixel)
    {
        if (fingers.TryGetValue(source, out var id)) world.Input.Move(FromBottom(pixel), id);
    }

    private void Release(ulong source, Vector2 pixel)
    {
        if (fingers.Remove(source, out var id)) world.Input.Release(FromBottom(pixel), id);
    }

    /// <summary>
    /// SDL counts y down from the top, the world up from the bottom: at height 720, y 100 becomes
    /// 620.
    /// </summary>
    private Vector2 FromBottom(Vector2 pixel) => new(pixel.X, world.ScreenSize.Y - pixel.Y);
}
