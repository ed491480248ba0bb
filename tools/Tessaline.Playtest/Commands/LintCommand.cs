using System.CommandLine;

namespace Tessaline.Playtest;

public sealed class LintCommand : Command
{
    public LintCommand() : base("lint", "Builds every scene and template, and names each fault with its place") => SetAction(_ =>
    {
        var faults = ContentLint.FindFaults(GameLibrary.Create);
        foreach (var fault in faults) Console.WriteLine(fault);
        Console.WriteLine($"{faults.Count} faults");
        return faults.Count == 0 ? 0 : 1;
    });
}
