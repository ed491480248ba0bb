using System.CommandLine;
using System.Runtime.InteropServices;
using Tessaline.Content;
using Tessaline.Game;

namespace Tessaline.Desktop;

public static class Program
{
    public static string? Version => typeof(Program).Assembly.GetName().Version?.ToString(3);

    public static int Main(string[] args)
    {
        Heaps.Configure();
        return Run(args, new());
    }

    public static int Run(string[] args, InvocationConfiguration console)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "Where games, settings and the log are kept",
            HelpName = "DIR",
            DefaultValueFactory = _ => Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
                    "Tessaline"),
        };
        var size = new SizeOption { Description = "The size of the window" };
        var trace = new Option<bool>("--trace") { Description = "Note every touch and scene in the log, for a bug report" };
        var developer = new Option<bool>("--developer")
        {
            Description = "Show the frame rate and the touch read-outs, with arrows that jump to the scene before or after",
        };
        var recording = new Option<bool>("--recording")
        {
            Description = "The developer build for recording footage: each scene's start turns footage mode over, and the panel has its switch",
        };
        // Named as the player starts it, not after the program's file.
        var command = new Command("play", "Tessaline, a puzzle story of a winter island. F11 switches to full screen.")
        {
            dataFolder, size, trace, developer, recording, new System.CommandLine.Help.HelpOption(), new VersionOption(),
        };
        command.SetAction(line =>
        {
            try
            {
                Play(line.GetRequiredValue(dataFolder), line.GetValue(size), line.GetValue(trace), line.GetValue(developer),
                    line.GetValue(recording));
                return 0;
            }
            catch (HostException failure)
            {
                console.Error.WriteLine(failure.Message);
                return 1;
            }
        });
        return command.Parse(args).Invoke(console);
    }

    private static void Play(string dataFolder, Vector2 size, bool traces, bool isDeveloperBuild, bool isRecordingBuild)
    {
        using var log = new LogFile(dataFolder);
        var library = GameLibrary.Create(isDeveloperBuild, isRecordingBuild);
        var world = new World(library, dataFolder, Random.Shared.Next()) { ScreenSize = size };
        // The window's renderer paints each scene's first view while the loading screen is still up, and the screen waits for it.
        world.Display.ReadiesViews = true;
        world.Log.Written += log.Write;
        if (log.Refusal is { } refusal) log.Write(new(IsError: false, refusal));
        try
        {
            using var interrupt = QuitOn(PosixSignal.SIGINT, world);
            using var terminate = QuitOn(PosixSignal.SIGTERM, world);
            var trace = traces ? new InputTrace(world) : null;
            world.Provide(GameWindow.ReadLanguage());
            world.Provide<IPlatform>(new DesktopPlatform());
            world.Scenes.Load(SceneNames.Language);

            // Opening the window takes about as long as building the scenes that its first picture shows, so they are built
            // meanwhile, on a thread of their own. The world is stepped by one thread at a time: the window's loop waits for them.
            var firstScenes = Task.Factory.StartNew(() => StepToFirstPicture(world, trace is null ? null : trace.NoteStep),
                TaskCreationOptions.LongRunning);
            try
            {
                using var window = new GameWindow(world);
                // Until they are, the window's thread readies the graphics driver for what the scenes after them will ask of it.
                window.WarmUpWhile(() => !firstScenes.IsCompleted);
                firstScenes.GetAwaiter().GetResult();
                using var speakers = new Speakers(world);
                if (trace is not null) window.Stepped += trace.NoteStep;
                window.Run();
            }
            finally
            {
                // Should the window fail to open, the world is not saved and left while that thread still steps it. A fault of the
                // thread's own was thrown above, unless the window's came first.
                Task.WaitAny(firstScenes);
            }
        }
        catch (Exception failure)
        {
            log.Write(new(IsError: true, failure.ToString()));
            throw failure as HostException
                ?? new($"Tessaline had to stop: {failure.GetBaseException().Message.Split('\n')[0]} See {log.Path}");
        }
        finally
        {
            world.Files.Flush();
        }
    }

    /// <summary>
    /// Steps the world until it has something to show: the scene that it was asked for, and any that this goes straight on to, built
    /// and begun.
    /// </summary>
    /// <param name="stepped">Called after each step, as the window's own is.</param>
    public static void StepToFirstPicture(World world, Action? stepped = null)
    {
        do
        {
            world.Step();
            stepped?.Invoke();
        }
        while (!world.HasQuit && (world.Scenes.LoadCount == 0 || !world.Scenes.HaveBegun));
    }

    /// <summary>A signal ends the game as closing its window does, with everything saved.</summary>
    private static PosixSignalRegistration QuitOn(PosixSignal signal, World world) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = !world.HasQuit;
        world.Quit();
    });
}
