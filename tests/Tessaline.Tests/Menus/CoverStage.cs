using Tessaline.Playtest;

namespace Tessaline.Tests;

/// <summary>The real start menu, reached from a first launch.</summary>
public abstract class CoverStage : IDisposable
{
    protected Playthrough Game { get; } = new(new());

    protected Player Player => Game.Player;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Launch()
    {
        Game.Launch();
        Player.ReachStartMenu();
    }
}
