/*
 * Walks the game through a Playthrough and then judges the outcome from what DataIO holds and
 * which scene is active. Trials.Walk drives the legs; fromLaunch decides whether a walk begins
 * with the launch or straight at its leg. The last test walks a leg once, then replays it by hand
 * through the chapter selection, to compare the two finishes.
 */
using Tessaline.Game;
using Tessaline.Playtest;

namespace Tessaline.Tests;

/// <summary>Each leg walked with the pointer alone, and the whole road from a first launch.</summary>
public sealed class LegWalkTests
{
    [Theory]
    [MemberData(nameof(LegTests.Legs), MemberType = typeof(LegTests))]
    public void A_leg_can_be_finished_with_the_pointer_alone(string leg)
    {
        // Nothing is asserted here: the leg passes if the walk returns without throwing.
        using var game = new Playthrough(new());
        Trials.Walk(game, [Leg.Named(leg)], fromLaunch: false);
    }

    [Theory]
    [InlineData(1, LanguageState.English, 1280, 720)]
    [InlineData(2, LanguageState.Japanese, 1024, 768)]
    [InlineData(3, LanguageState.English, 2520, 1080)]
    public void The_whole_road_leads_from_a_first_launch_through_the_credits_back_to_the_start_menu(
        int seed, LanguageState language, int width, int height)
    {
        using var game = new Playthrough(new(seed, language, new(width, height)));
        Trials.Walk(game, [.. Leg.Road], fromLaunch: true);

        Assert.Equal(SceneNames.Prologue, game.World.Scenes.ActiveName);
        Assert.Equal(1, DataIO.TryGetSpecifiedProgressionRelatedPersistentData("GameCompleted"));
        var collection = DataIO.TryGetMapPaintingData();
        var paintings = MapPaintingHandler.Table.Select(painting => painting.Index).ToArray();
        // Assert.Multiple runs the three checks even when one fails, so a single long walk reports
        // all that it left behind.
        Assert.Multiple(
            () => Missing("paintings not found", paintings.Where(painting => !collection.IsCollected(painting))),
            () => Missing("paintings not completed", paintings.Where(painting => !collection.MapPaintingsPuzzleIsComplete.GetValueOrDefault(painting))),
            () => Missing("achievements", AchievementKeys.Announced.Where(key => !DataIO.TryGetSpecifiedAchievementData(key))));
    }

    [Fact]
    public void A_second_finish_counts_again_but_the_end_is_sealed_only_once()
    {
        using var game = new Playthrough(new(Seed: 5));
        var voyage = Leg.Named("voyage");
        Trials.Walk(game, [voyage], fromLaunch: false);
        var sealedOn = DataIO.TryGetSpecifiedAchievementRelatedPersistentData(AchievementKeys.Achievement02);
        Assert.NotNull(sealedOn);

        // The second finish must go through the menus, since the voyage is played here without
        // Trials.Walk to set it up; the chapter menu has to stand before Play begins.
        game.Player.Idle(60);
        game.Player.Press<ChapterSelectionButton>();
        game.Player.ChooseChapter("Chapter07Title");
        game.Player.ExpectScene(SceneNames.ChapterMenu);
        voyage.Play(game.Player);

        Assert.Equal(2, DataIO.TryGetSpecifiedProgressionRelatedPersistentData("GameCompleted"));
        // The count moves from 1 to 2, while the value stored with the achievement must still
        // equal the one read after the first finish.
        Assert.Equal(sealedOn, DataIO.TryGetSpecifiedAchievementRelatedPersistentData(AchievementKeys.Achievement02));
        Assert.Null(DataIO.TryGetSavedCurScene());
    }

    private static void Missing<T>(string what, IEnumerable<T> missing)
    {
        var list = missing.ToList();
        Assert.True(list.Count == 0, $"{what}: {string.Join(", ", list)}");
    }
}
