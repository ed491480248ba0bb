using System.CommandLine;

namespace Tessaline.Playtest;

public static class Program
{
    public static int Main(string[] args)
    {
        // It draws and paints as the game does, so its heaps are kept as the game's are.
        Heaps.Configure();
        var root = new RootCommand("Plays, checks and photographs Tessaline without a window.")
        {
            new WalkCommand(),
            new ResumeCommand(),
            new MonkeyCommand(),
            new LintCommand(),
            new ShowCommand(),
            new BenchCommand(),
            new MemoryCommand(),
        };

        try
        {
            return root.Parse(args).Invoke(new() { EnableDefaultExceptionHandler = false });
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure is HostException ? failure.Message : failure);
            return 1;
        }
    }
}
