namespace Tessaline.Desktop;

/// <summary>
/// Why no window could be opened, in words that tell the player what to do. SDL says the same few words whether there is no
/// display, a library that draws on one is missing, or the display turned the game away; the game tells them apart itself, from its
/// environment and from which of SDL's libraries it can load.
/// </summary>
public static class WindowFailure
{
    /// <summary>A shared library that SDL loads as it needs it, and the Debian package that brings it.</summary>
    private sealed record Library(string File, string Package);

    /// <summary>A kind of display: SDL's driver for it, the variable that names it, and the libraries that SDL cannot do without.</summary>
    private sealed record Server(string Name, string Driver, string Variable, IReadOnlyList<Library> Libraries, Library OpenGl);

    private static readonly Server X = new("X", "x11", "DISPLAY", [new("libX11.so.6", "libx11-6"), new("libXext.so.6", "libxext6")],
        new("libGL.so.1", "libgl1"));

    private static readonly Server Wayland = new("Wayland", "wayland", "WAYLAND_DISPLAY",
        [
            new("libwayland-client.so.0", "libwayland-client0"), new("libwayland-egl.so.1", "libwayland-egl1"),
            new("libwayland-cursor.so.0", "libwayland-cursor0"), new("libxkbcommon.so.0", "libxkbcommon0"),
        ],
        new("libEGL.so.1", "libegl1"));

    private static readonly Server[] Known = [X, Wayland];

    /// <summary>None of the video drivers would start.</summary>
    /// <param name="said">SDL's own words.</param>
    /// <param name="drivers">The drivers that SDL was to try, as its hint names them; empty where it chooses for itself.</param>
    /// <param name="environment">Reads a variable of the environment.</param>
    /// <param name="canLoad">Whether a library loads.</param>
    public static string OfDisplay(string said, string drivers, Func<string, string?> environment, Func<string, bool> canLoad)
    {
        var tried = drivers.Split(',', StringSplitOptions.TrimEntries);
        var servers = Known.Where(server => tried.Contains(server.Driver, StringComparer.OrdinalIgnoreCase)).ToList();
        if (servers.Count == 0) return $"No window could be opened ({said}).";

        var named = servers.Where(server => !string.IsNullOrEmpty(environment(server.Variable))).ToList();
        if (named.Count == 0)
        {
            var variables = servers.Select(server => server.Variable).ToList();
            var unset = variables.Count == 1 ? $"{variables[0]} is not set" : $"neither {Listed(variables, "nor")} is set";
            return $"There is no display to open a window on: {unset}. Start the game from a desktop.";
        }

        // Each display that was named gets its own answer: the libraries that it lacks, or else its refusal.
        string Named(Server server) => $"the {server.Name} display {environment(server.Variable)}";
        var needs = named.Select(server => (Server: server, Missing: server.Libraries.Where(library => !canLoad(library.File)).ToList()))
            .ToList();
        var answers = new List<string>();
        var refusers = needs.Where(need => need.Missing.Count == 0).Select(need => Named(need.Server)).ToList();
        if (refusers.Count > 0)
        {
            var refused = refusers.Count == 1
                ? $"{char.ToUpperInvariant(refusers[0][0])}{refusers[0][1..]} did not let a window be opened"
                : $"Neither {Listed(refusers, "nor")} would let a window be opened";
            answers.Add($"{refused} ({said}). Is the desktop running, and may this user open windows on it?");
        }

        foreach (var (server, missing) in needs.Where(need => need.Missing.Count > 0))
        {
            var files = Listed(missing.Select(library => library.File), "and");
            var packages = string.Join(' ', missing.Select(library => library.Package));
            var (they, kind) = missing.Count == 1 ? ("it comes", "package") : ("they come", "packages");
            answers.Add($"A window cannot be opened on {Named(server)} without {files}, which could not be loaded. "
                + $"On Debian {they} with the {kind} {packages}.");
        }

        return string.Join(' ', answers);
    }

    /// <summary>A window with an OpenGL 3.3 context could not be made on a display that SDL had opened.</summary>
    /// <param name="driver">SDL's name for the video driver in use.</param>
    public static string OfOpenGl(string said, string? driver, Func<string, bool> canLoad)
    {
        var server = Known.FirstOrDefault(server => server.Driver == driver);
        if (server is not null && !canLoad(server.OpenGl.File))
        {
            return $"OpenGL 3.3 is needed, and {server.OpenGl.File} could not be loaded. "
                + $"On Debian it comes with the package {server.OpenGl.Package}.";
        }

        return $"OpenGL 3.3 is needed and could not be started ({said}). Is a graphics driver installed that offers it?";
    }

    private static string Listed(IEnumerable<string> items, string conjunction)
    {
        var all = items.ToList();
        return all.Count == 1 ? all[0] : $"{string.Join(", ", all[..^1])} {conjunction} {all[^1]}";
    }
}
