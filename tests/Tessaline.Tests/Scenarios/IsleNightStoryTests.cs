using Tessaline.Game;
using Tessaline.Playtest;

namespace Tessaline.Tests;

public sealed class IsleNightStoryTests
{
    [Fact]
    public void In_footage_the_great_wave_ends_without_its_words()
    {
        using var game = new Playthrough(new());
        var (leg, player) = (Leg.Named("isle-night"), game.Player);
        game.Begin(leg);
        var story = player.Find<FishermanIsleScenario>();
        story.BigWave.StateChange += _ => Footage.IsOn = story.BigWave.IsIn(BigWave.State.CrushingTransition) || Footage.IsOn;

        // The walkthrough waits for words that never come.
        Assert.Throws<WalkFailure>(() => leg.Play(player));
        Assert.NotEqual(SceneNames.FishermanIsle, player.Scene);
    }
}
