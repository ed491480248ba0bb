/*
 * Starts SDL's video system, then opens a window, then its OpenGL context, each resting on the one
 * before. If one of these fails, the constructor throws a HostException worded by WindowFailure,
 * which uses CanLoad to look for missing libraries.
 */
using System.Runtime.InteropServices;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Tessaline.Desktop;

/// <summary>An SDL window with an OpenGL 3.3 context, which is current on the thread that opened it.</summary>
internal sealed unsafe class GlWindow : IDisposable
{
    private readonly SDL_GLContextState* context;

    /// <param name="drivers">SDL's video drivers to try, in order, unless the environment names one.</param>
    public GlWindow(string title, int width, int height, SDL_WindowFlags flags, string drivers)
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, drivers);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new HostException(WindowFailure.OfDisplay(SDL_GetError() ?? "", SDL_GetHint(SDL_HINT_VIDEO_DRIVER) ?? "",
                Environment.GetEnvironmentVariable, CanLoad));
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        (width, height) = FittedToDisplay(width, height);
        Handle = SDL_CreateWindow(title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        // Without a window no context is tried, so the one null check below covers both failures.
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null)
        {
            // Worded before Dispose, since shutting the video system down would lose the driver's
            // name that the message depends on.
            var failure = new HostException(WindowFailure.OfOpenGl(SDL_GetError() ?? "", SDL_GetCurrentVideoDriver(), CanLoad));
            Dispose();
            throw failure;
        }

        // OpenGL's functions are looked up through SDL, which needs the context to be current
        // already.
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public SDL_Window* Handle { get; }

    public GL Gl { get; }

    private static bool CanLoad(string library)
    {
        if (!NativeLibrary.TryLoad(library, out var handle)) return false;
        NativeLibrary.Free(handle);
        return true;
    }

    /// <summary>A window asked larger than the display would lose its edges, and with them the buttons in its corners.</summary>
    private static (int Width, int Height) FittedToDisplay(int width, int height)
    {
        SDL_Rect room;
        var display = SDL_GetPrimaryDisplay();
        // If the usable room is unknown, the asked size stands. Otherwise 2560x1440 in a room of
        // 1280x800 shrinks by half to 1280x720.
        if (!SDL_GetDisplayUsableBounds(display, &room) || room.w <= 0 || room.h <= 0) return (width, height);
        var fitted = SizeOption.Fitted(new(width, height), new(room.w, room.h));
        return ((int)fitted.X, (int)fitted.Y);
    }

    /// <summary>
    /// Goes in reverse order of creation. The null checks let the constructor call it when the
    /// window or context was never made.
    /// </summary>
    public void Dispose()
    {
        if (context is not null) SDL_GL_DestroyContext(context);
        if (Handle is not null) SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
