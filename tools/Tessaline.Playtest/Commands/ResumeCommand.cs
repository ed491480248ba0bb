/*
 * Hands ReportEach an action that runs the resume trial on one leg and puts the count it returns
 * into the outcome.
 */
using System.CommandLine;

namespace Tessaline.Playtest;

public sealed class ResumeCommand() : LegCommand("resume", "Quits at each distinct save of a walk, and finishes the leg from it")
{
    protected override bool Run(ParseResult line, IReadOnlyList<Leg> named, Circumstances circumstances) =>
        ReportEach(named, leg => $"finished from each of {Trials.Resume(leg, circumstances)} saves");
}
