/*
 * Plays legs with the pointer and reports on each play. With no leg named, the road is played as
 * one game from launch, and then each leg outside it in a game of its own; named legs are each
 * played alone. The options attach an album, a recording of the whole run, a sound log by leg, or
 * a folder of saves.
 */
using System.CommandLine;

namespace Tessaline.Playtest;

public sealed class WalkCommand() : LegCommand("walk", "Plays with the pointer alone, as fast as it can", Shots, Saves, Wav, Sounds)
{
    private static readonly Option<string> Shots =
        new("--shots") { Description = "Where pictures and contact sheets go", HelpName = "DIR" };
    private static readonly Option<string> Saves =
        new("--saves") { Description = "Where each story step's data folder is kept", HelpName = "DIR" };
    private static readonly Option<string> Wav = new("--wav") { Description = "Records the sound", HelpName = "FILE" };
    private static readonly Option<string> Sounds = new("--sound")
    {
        Description = "Records each leg's sound to a file of its own, and weighs it by the art guide's rules",
        HelpName = "DIR",
    };

    protected override bool Run(ParseResult line, IReadOnlyList<Leg> named, Circumstances circumstances)
    {
        using var album = line.GetValue(Shots) is { } folder ? new Album(folder) : null;
        using var recorder = line.GetValue(Wav) is { } file ? new WavRecorder(file) : null;
        using var sounds = line.GetValue(Sounds) is { } heard ? new SoundLog(heard) : null;

        // Each call makes a new game, but the album, recorder and sound log are shared by the
        // calls and outlive them.
        string Play(IReadOnlyList<Leg> legs, bool fromLaunch)
        {
            using var game = new Playthrough(circumstances);
            game.World.Audio.Output = recorder;
            album?.Follow(game);
            if (line.GetValue(Saves) is { } saves) KeepSaves(game, saves);
            try
            {
                Trials.Walk(game, legs, fromLaunch, leg =>
                {
                    album?.Open(leg.Name);
                    sounds?.Open(game.World, leg.Name);
                });
            }
            catch (WalkFailure)
            {
                // Taken before the exception leaves the method, because the game is disposed on
                // the way out.
                album?.Take("failure");
                throw;
            }

            return $"finished in {game.World.Time / 60:0.0} minutes of play";
        }

        // Named legs or an empty road count as passed here without a play.
        var passed = named.Count > 0 || !Leg.Road.Any() || Report("the whole road", () => Play([.. Leg.Road], fromLaunch: true));
        foreach (var leg in named.Count > 0 ? named : Leg.All.Except(Leg.Road))
        {
            // The &= calls Report even when passed is already false, so one failed leg does not
            // skip the rest.
            passed &= Report(leg.Name, () => Play([leg], fromLaunch: false));
        }
        if (recorder is not null) Console.WriteLine($"sound: {recorder.Survey}");
        // The sound report stands first so that it is written even after a failed leg.
        return (sounds?.Report(Console.Out) ?? true) && passed;
    }

    private static void KeepSaves(Playthrough game, string folder)
    {
        var kept = new HashSet<string>();
        game.Saved += () =>
        {
            var save = new Save(game.World);
            // Add returns false for a scene and step already kept, so the first save of each pair
            // in this game is the one written.
            if (save.Scene is not null && kept.Add($"{save.Scene}-{save.Step}"))
            {
                save.WriteTo(Path.Combine(folder, $"{save.Scene}-{save.Step}"));
            }
        };
    }
}
