namespace Tessaline.Game;

/// <summary>The sky has no story: it is only there to be looked at.</summary>
public sealed class SkyScenario : Scenario
{
    protected override void Restore()
    {
    }
}
