/*
 * Checks the messages shown when a window or OpenGL cannot be had. WindowFailure is given the
 * driver names, a lookup for environment variables and a test of whether a library loads, so every
 * situation is made up from strings and the machine's own display and libraries do not matter.
 * OfDisplay is reached through Explained, and OfOpenGl is called directly.
 */
using Tessaline.Desktop;

namespace Tessaline.Tests;

public sealed class WindowFailureTests
{
    private const string Said = "x11,wayland not available";

    /// <summary>
    /// Each of these is reported missing in turn, one at a time, while a display is set.
    /// </summary>
    private static readonly string[] Everything =
    [
        "libX11.so.6", "libXext.so.6", "libwayland-client.so.0", "libwayland-egl.so.1", "libwayland-cursor.so.0", "libxkbcommon.so.0",
        "libGL.so.1", "libEGL.so.1",
    ];

    /// <summary>The environment as NAME=value pairs, and the libraries that will not load.</summary>
    private static string Explained(string drivers, string environment, string missing)
    {
        var variables = environment.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('='))
            .ToDictionary(pair => pair[0], pair => pair[1]);
        var absent = missing.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // An unset variable comes back from the lookup as null, and the last argument answers true
        // for a library that loads.
        return WindowFailure.OfDisplay(Said, drivers, variables.GetValueOrDefault, library => !absent.Contains(library));
    }

    /// <summary>
    /// Only displays that are both set and served by a listed driver count, and only the libraries
    /// of that display: libX11 missing is not mentioned for Wayland, nor libwayland-client for X.
    /// Missing libraries are named in a fixed order, so Xext before X11 in the input still reads
    /// X11 first. When all libraries load, the message repeats SDL's own words, and with two
    /// displays each may get its own sentence.
    /// </summary>
    [Theory]
    [InlineData("x11,wayland", "", "", "There is no display to open a window on: neither DISPLAY nor WAYLAND_DISPLAY is set.")]
    [InlineData("x11", "WAYLAND_DISPLAY=wayland-0", "", "There is no display to open a window on: DISPLAY is not set.")]
    [InlineData("x11,wayland", "DISPLAY=:65", "libX11.so.6",
        "A window cannot be opened on the X display :65 without libX11.so.6, which could not be loaded. On Debian it comes with the "
        + "package libx11-6.")]
    [InlineData("x11,wayland", "DISPLAY=:65", "libXext.so.6 libX11.so.6",
        "the X display :65 without libX11.so.6 and libXext.so.6, which could not be loaded. On Debian they come with the packages "
        + "libx11-6 libxext6.")]
    [InlineData("x11,wayland", "WAYLAND_DISPLAY=wayland-1", "libX11.so.6 libxkbcommon.so.0",
        "the Wayland display wayland-1 without libxkbcommon.so.0, which could not be loaded. On Debian it comes with the package "
        + "libxkbcommon0.")]
    [InlineData("x11,wayland", "DISPLAY=:99", "libwayland-client.so.0",
        "The X display :99 did not let a window be opened (x11,wayland not available). Is the desktop running, and may this user")]
    [InlineData("x11,wayland", "DISPLAY=:0 WAYLAND_DISPLAY=wayland-0", "",
        "Neither the X display :0 nor the Wayland display wayland-0 would let a window be opened")]
    [InlineData("x11,wayland", "DISPLAY=:0 WAYLAND_DISPLAY=wayland-0", "libxkbcommon.so.0",
        "The X display :0 did not let a window be opened (x11,wayland not available). Is the desktop running, and may this user open "
        + "windows on it? A window cannot be opened on the Wayland display wayland-0 without libxkbcommon.so.0")]
    [InlineData("offscreen", "DISPLAY=:0", "libX11.so.6", "No window could be opened (x11,wayland not available).")]
    [InlineData("", "", "", "No window could be opened")]
    public void ItSaysWhetherTheDisplayOrALibraryOrTheDisplaysAnswerWasWanting(string drivers, string environment, string missing,
        string expected) =>
        Assert.Contains(expected, Explained(drivers, environment, missing));

    [Fact]
    public void ADisplayThatIsThereIsNeverCalledMissing()
    {
        foreach (var library in Everything)
        {
            Assert.DoesNotContain("no display", Explained("x11,wayland", "DISPLAY=:65", library));
        }
    }

    /// <summary>
    /// The library blamed depends on the driver in use: libGL for x11, libEGL for wayland. If the
    /// one missing belongs to the other driver, or no driver is known, the message falls back to
    /// the error text it was given.
    /// </summary>
    [Theory]
    [InlineData("x11", "libGL.so.1",
        "OpenGL 3.3 is needed, and libGL.so.1 could not be loaded. On Debian it comes with the package libgl1.")]
    [InlineData("wayland", "libEGL.so.1",
        "OpenGL 3.3 is needed, and libEGL.so.1 could not be loaded. On Debian it comes with the package libegl1.")]
    [InlineData("x11", "libEGL.so.1", "OpenGL 3.3 is needed and could not be started (no GLX visual). Is a graphics driver installed")]
    [InlineData(null, "libGL.so.1", "OpenGL 3.3 is needed and could not be started (no GLX visual).")]
    public void WithoutOpenGlItNamesTheLibraryThatWouldNotLoad(string? driver, string missing, string expected) =>
        Assert.Contains(expected, WindowFailure.OfOpenGl("no GLX visual", driver, library => library != missing));
}
