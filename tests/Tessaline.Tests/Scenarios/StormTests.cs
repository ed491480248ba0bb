/*
 * Runs the LostAtSea scene with footage off and then on, and checks how its two films join.
 * Without footage, the words between them must hold the second film back until they are read; with
 * it, the scene reaches its departure showing neither words nor black bars.
 */
using Tessaline.Playtest;

namespace Tessaline.Tests;

public sealed class StormTests
{
    [Theory]
    [InlineData(false), InlineData(true)]
    public void The_words_between_the_two_films_wait_for_the_reader_and_footage_runs_straight_through_without_bars(bool footage)
    {
        using var game = new Playthrough(new());
        var (barsCame, wordsCame, aftermathStarted) = (false, false, false);
        // Bars and words come and go, so each step latches them; the handler is attached before
        // Launch to catch the first steps too.
        game.Stepped += () =>
        {
            barsCame |= ScreenEffectController.Instance.IsBlackBarsEnabled;
            wordsCame |= GameMenuGUIController.Instance.FixedStoryTextEnabled;
        };
        game.Launch(SceneNames.LostAtSea);
        Footage.IsOn = footage;
        var launcher = game.Player.Find<LostAtSeaCutsceneAnimationEvent>().Part02Launcher;
        launcher.StateChange += _ => aftermathStarted |= launcher.CurState == CutsceneLauncher.State.PlayCutsceneTransition;

        if (!footage)
        {
            game.Player.WaitUntil(() => GameMenuGUIController.Instance.FixedStoryTextEnabled, what: "the words after the storm");
            game.Player.Idle(20);
            // Twenty idle seconds must not start the second film: only ReadStory may let it go on.
            Assert.False(aftermathStarted);
            game.Player.ReadStory();
        }

        game.Player.ExpectDeparture();
        Assert.True(aftermathStarted);
        Assert.Equal(!footage, barsCame);
        Assert.Equal(!footage, wordsCame);
        Assert.False(GameMenuGUIController.Instance.FixedStoryTextEnabled);
    }
}
