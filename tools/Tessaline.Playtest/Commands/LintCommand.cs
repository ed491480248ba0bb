/*
 * Gathers faults from the built content and from the scene names in the sources, prints them with
 * their count, and exits with 1 if there are any.
 */
using System.CommandLine;

namespace Tessaline.Playtest;

public sealed class LintCommand : Command
{
    public LintCommand() : base("lint", "Builds every scene and template, and names each fault with its place") => SetAction(_ =>
    {
        var faults = ContentLint.FindFaults(GameLibrary.Create);
        // Sources that cannot be found add a fault themselves, so a skipped check fails the
        // command.
        if (SceneNameLint.FindRepository() is { } repository) faults.AddRange(SceneNameLint.Faults(repository));
        else faults.Add("The game's sources are not found, so no one has looked for scene names in its shared rules");

        foreach (var fault in faults) Console.WriteLine(fault);
        Console.WriteLine($"{faults.Count} faults");
        return faults.Count == 0 ? 0 : 1;
    });
}
