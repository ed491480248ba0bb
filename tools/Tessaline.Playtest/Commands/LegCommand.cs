/*
 * Gives each playing command the same arguments and turns its result into an exit code. The
 * constructor parses the line into legs and circumstances and hands them to the derived command's
 * Run, which can play its trials through Report or ReportEach. A trial returns its summary as
 * text, or throws WalkFailure to fail.
 */
using System.CommandLine;

namespace Tessaline.Playtest;

/// <summary>What the commands that play share: the choice of legs, the circumstances, and the report.</summary>
public abstract class LegCommand : Command
{
    private readonly Argument<string[]> legs =
        new("LEG") { Description = "The legs to play; all, if none is named", Arity = ArgumentArity.ZeroOrMore };
    private readonly Option<int> seed = new("--seed") { Description = "The game's chance", DefaultValueFactory = _ => 1 };
    private readonly Option<LanguageState> language = new("--language") { Description = "The system's language" };
    private readonly SizeOption size = new();
    private readonly Option<bool> developer =
        new("--developer") { Description = "Play the developer build, with its read-outs and jump arrows over every scene" };

    protected LegCommand(string name, string description, params Option[] options) : base(name, description)
    {
        // An unknown name is refused while the line is parsed, so Leg.Named is asked only for
        // names that exist.
        Add(legs.AcceptOnlyFromAmong([.. Leg.All.Select(leg => leg.Name)]));
        foreach (var option in options.Concat([seed, language, size, developer])) Add(option);
        SetAction(line => Run(line, [.. line.GetValue(legs)?.Select(Leg.Named) ?? []],
            new(line.GetValue(seed), line.GetValue(language), line.GetValue(size), line.GetValue(developer))) ? 0 : 1);
    }

    /// <summary>Runs one trial, prints how it went, and tells whether it passed.</summary>
    protected static bool Report(string name, Func<string> trial)
    {
        try
        {
            Console.WriteLine($"{name}: {trial()}");
            return true;
        }
        catch (WalkFailure failure)
        {
            // Only a failed walk is reported as a result; any other exception goes on to the
            // caller and stops the remaining trials.
            Console.Error.WriteLine($"{name} FAILED: {failure.Message}");
            return false;
        }
    }

    /// <summary>
    /// Counts the failures instead of stopping at the first: if the second of three legs fails, the
    /// third is still played and the result is false.
    /// </summary>
    protected static bool ReportEach(IReadOnlyList<Leg> named, Func<Leg, string> trial) =>
        (named.Count > 0 ? named : Leg.All).Count(leg => !Report(leg.Name, () => trial(leg))) == 0;

    protected abstract bool Run(ParseResult line, IReadOnlyList<Leg> named, Circumstances circumstances);
}
