using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using Tessaline.Content;
using static SDL.SDL3;

namespace Tessaline.Desktop;

/// <summary>The window that the game is played in, and its loop: events, as many steps as are due, one picture.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    /// <summary>A window smaller than this is treated as hidden, so that nothing is ever laid out in no room at all.</summary>
    private const int LeastSide = 64;

    /// <summary>How long the loop rests while there is nothing to draw on. The game steps on, at its pace.</summary>
    private static readonly TimeSpan HiddenRest = TimeSpan.FromMilliseconds(15);

    private static readonly Picture Icon = Brush.Paint(128, 128, brush => brush.Seal(64, 64, 120));

    private readonly World world;
    private readonly GlWindow window;
    private readonly Renderer renderer;
    private readonly Controls controls;
    private bool? isKeptAwake;
    private bool? isPointerShown;
    private bool? isFullScreen;
    private bool? isSynced;

    public GameWindow(World world)
    {
        this.world = world;
        SDL_SetAppMetadata("Tessaline", Program.Version, "tessaline");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Left to itself SDL falls back on a driver without a display, and the game would run unseen.
        const SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        window = new("Tessaline", (int)world.ScreenSize.X, (int)world.ScreenSize.Y, flags, OperatingSystem.IsLinux() ? "x11,wayland" : "");
        SDL_SetWindowMinimumSize(window.Handle, 160, 160);
        SetIcon();
        renderer = new(window.Gl);
        controls = new(world);
    }

    /// <summary>Raised after each step.</summary>
    public event Action? Stepped;

    /// <summary>The language that the player has told the system to speak.</summary>
    public static SystemLanguage ReadLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var (language, region) = count > 0
            ? (Marshal.PtrToStringUTF8((nint)locales[0]->language), Marshal.PtrToStringUTF8((nint)locales[0]->country))
            : (null, null);
        SDL_free(locales);
        return SystemLanguage.Of(language, region);
    }

    public void Run()
    {
        var (clock, last) = (new StepClock(), Stopwatch.GetTimestamp());
        var pacer = new FramePacer(() => Stopwatch.GetElapsedTime(0));
        while (!world.HasQuit)
        {
            TakeEvents();
            var isShown = FitWorld();
            var now = Stopwatch.GetTimestamp();
            var steps = clock.StepsFor(Stopwatch.GetElapsedTime(last, now));
            last = now;
            for (var step = 0; step < steps && !world.HasQuit; step++)
            {
                world.Step();
                Stepped?.Invoke();
            }

            if (steps > 0 && isShown && world.Scenes.HaveBegun) Present();

            // A window with nothing to draw on cannot paint a view, and does not keep the game waiting for one.
            if (!isShown) world.Display.NoteViewReady();
            Honour(world.Display);
            pacer.FramesPerSecond = world.Display.FrameRateCap;
            var rest = isShown ? pacer.WaitAfterFrame() : HiddenRest;
            if (rest > TimeSpan.Zero) SDL_DelayNS((ulong)(rest.Ticks * TimeSpan.NanosecondsPerTick));
        }
    }

    /// <inheritdoc cref="Renderer.WarmUpWhile"/>
    public void WarmUpWhile(Func<bool> idle) => renderer.WarmUpWhile(idle);

    public void Dispose() => window.Dispose();

    private static bool TogglesFullScreen(SDL_KeyboardEvent key) => !key.repeat
        && (key.key == SDL_Keycode.SDLK_F11 || (key.key == SDL_Keycode.SDLK_RETURN && (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0));

    private bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(window.Handle) & flag) != 0;

    private void TakeEvents()
    {
        SDL_Event happening;
        while (SDL_PollEvent(&happening))
        {
            if (happening.Type == SDL_EventType.SDL_EVENT_QUIT)
            {
                world.Quit();
            }
            else if (happening.Type == SDL_EventType.SDL_EVENT_KEY_DOWN && TogglesFullScreen(happening.key))
            {
                world.Display.IsFullScreen = !Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);
            }
            else if (happening.Type is SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN or SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN)
            {
                // The system may change it too; the game's settings then say what the window is.
                var isFull = happening.Type == SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN;
                (world.Display.IsFullScreen, isFullScreen) = (isFull, isFull);
            }
            else
            {
                controls.Take(happening, SDL_GetWindowPixelDensity(window.Handle));
            }
        }
    }

    /// <summary>False while there is nothing to draw on.</summary>
    private bool FitWorld()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window.Handle, &width, &height);
        if (Math.Min(width, height) < LeastSide || Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED)) return false;
        world.ScreenSize = new(width, height);
        return true;
    }

    /// <summary>Passes on to the system what the game asks of the screen, once each time that it changes.</summary>
    private void Honour(Display display)
    {
        if (display.KeepsScreenAwake != isKeptAwake)
        {
            isKeptAwake = display.KeepsScreenAwake;
            if (display.KeepsScreenAwake) SDL_DisableScreenSaver();
            else SDL_EnableScreenSaver();
        }

        if (display.IsFullScreen != isFullScreen)
        {
            isFullScreen = display.IsFullScreen;
            SDL_SetWindowFullscreen(window.Handle, display.IsFullScreen);
        }

        if (display.WaitsForVerticalSync != isSynced)
        {
            isSynced = display.WaitsForVerticalSync;
            SDL_GL_SetSwapInterval(display.WaitsForVerticalSync ? 1 : 0);
        }

        if (display.IsPointerVisible != isPointerShown)
        {
            isPointerShown = display.IsPointerVisible;
            if (display.IsPointerVisible) SDL_ShowCursor();
            else SDL_HideCursor();
        }
    }

    private void Present()
    {
        renderer.DrawOnWindow(world);
        SDL_GL_SwapWindow(window.Handle);
        world.Display.NotePictureDrawn();
    }

    private void SetIcon()
    {
        using var bitmap = Icon.Render();
        var surface = SDL_CreateSurfaceFrom(bitmap.Width, bitmap.Height, SDL_PIXELFORMAT_RGBA32, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window.Handle, surface);
        SDL_DestroySurface(surface);
    }
}
