namespace Tessaline.Game;

/// <summary>The trailer has no story: its film plays by itself, over and over.</summary>
public sealed class TrailerScenario : Scenario
{
    protected override void Restore()
    {
    }
}
