namespace Tessaline.Playtest;

/// <summary>From an empty data folder, through the boot and the cover, into a new game.</summary>
public sealed class FirstLaunchLeg() : Leg("first-launch", order: 0, SceneNames.StartMenu, SceneNames.Language)
{
    public override void Seed() { }

    public override void Play(Player player)
    {
        player.ReachStartMenu();
        player.Picture("the cover");
        player.StartNewGame();
    }
}
