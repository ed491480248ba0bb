using Tessaline.Playtest;

namespace Tessaline.Tests;

public sealed class LegTests
{
    public static TheoryData<string> Legs => [.. Leg.All.Select(leg => leg.Name)];

    [Theory]
    [MemberData(nameof(Legs))]
    public void A_leg_can_be_finished_with_the_pointer_alone(string leg)
    {
        using var game = new Playthrough(new());
        Trials.Walk(game, [Leg.Named(leg)], fromLaunch: false);
    }
}
