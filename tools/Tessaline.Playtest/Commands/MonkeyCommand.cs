/*
 * Hands ReportEach an action that puts one leg through the monkey trial and returns the line to
 * report, with five minutes of game time unless the option is given.
 */
using System.CommandLine;

namespace Tessaline.Playtest;

public sealed class MonkeyCommand() : LegCommand("monkey", "Taps, drags, pinches and goes back at random, then finishes the leg", Minutes)
{
    /// <summary>
    /// Static, since the arguments of the base constructor cannot use an instance field.
    /// </summary>
    private static readonly Option<float> Minutes = new("--minutes") { Description = "Of game time", DefaultValueFactory = _ => 5 };

    protected override bool Run(ParseResult line, IReadOnlyList<Leg> named, Circumstances circumstances) => ReportEach(named, leg =>
    {
        Trials.Monkey(leg, circumstances, line.GetValue(Minutes));
        return $"survived {line.GetValue(Minutes)} minutes";
    });
}
