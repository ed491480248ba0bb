/*
 * Runs Trials.Resume with default settings, one test case for each name in LegTests.Legs.
 */
using Tessaline.Game;
using Tessaline.Playtest;

namespace Tessaline.Tests;

public sealed class LegResumeTests
{
    [Theory]
    [MemberData(nameof(LegTests.Legs), MemberType = typeof(LegTests))]
    public void A_leg_can_be_quit_at_any_save_and_finished(string leg) => Trials.Resume(Leg.Named(leg), new());
}
