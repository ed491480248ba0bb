using Tessaline.Game;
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

    [Theory]
    [MemberData(nameof(Legs))]
    public void A_leg_can_be_quit_at_any_save_and_finished(string leg) => Trials.Resume(Leg.Named(leg), new());

    /// <summary>Seeds on which random play once left a leg that could not be finished.</summary>
    [Theory]
    [InlineData("map-sky", 15730)] // the bed and the nest touched in one breath earned two scrolls at once
    [InlineData("kiosk", 3141)] // random taps had set the teapot on the table before the walk looked for it rising from the chest;
                                // later, back from the map with the cups out, the fisherman stayed by the chest and never asked for tea
    [InlineData("kiosk", 2718)] // random taps had heard the fisherman ask for his tea before the walk asked him
    [InlineData("cave", 23)] // random taps had read the butterfly's story at the mouth before the walk looked for it
    public void A_leg_can_be_finished_after_random_play(string leg, int seed) => Trials.Monkey(Leg.Named(leg), new(seed), minutes: 5);

    [Theory]
    [InlineData(1, LanguageState.English, 1280, 720)]
    [InlineData(2, LanguageState.Japanese, 1024, 768)]
    [InlineData(3, LanguageState.English, 2520, 1080)]
    public void The_whole_road_leads_from_a_first_launch_through_the_credits_back_to_the_start_menu(
        int seed, LanguageState language, int width, int height)
    {
        using var game = new Playthrough(new(seed, language, new(width, height)));
        Trials.Walk(game, [.. Leg.Road], fromLaunch: true);

        Assert.Equal(SceneNames.StartMenu, game.World.Scenes.ActiveName);
        Assert.Null(DataIO.TryGetSavedCurScene());
        Assert.True(DataIO.TryGetSpecifiedAchievementData(AchievementKeys.Achievement02));
        Assert.Equal(1, DataIO.TryGetSpecifiedProgressionRelatedPersistentData("GameCompleted"));
        int[] chapters = [Chapter.One, Chapter.Two, Chapter.Three, Chapter.Four, Chapter.Five, Chapter.Six, Chapter.Seven];
        Assert.All([810, 120, 130, 220, 310, 410, 420, 430, 440, 630, 210, 730, .. chapters],
            painting => Assert.True(DataIO.TryGetMapPaintingData().IsCollected(painting), $"painting {painting}"));
    }
}
