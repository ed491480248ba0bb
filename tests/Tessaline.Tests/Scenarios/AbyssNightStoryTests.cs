using Tessaline.Playtest;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Tests;

public sealed class AbyssNightStoryTests
{
    [Fact]
    public void Two_phrases_answered_while_a_stone_sleeps_open_the_path_once_it_wakes()
    {
        using var game = AtTheBells(out var story, hillsCleared: 3);
        AbyssNightLeg.Ring(game.Player, "BDE" + "BDE" + "GEDBD");
        Assert.Equal(MusicalFireflies.State.Step02Loop, story.MusicalFireflies.CurState);
        Assert.Equal(Step.DevilAbyssNightStart, game.Player.StoryStep);

        game.Player.CollectScroll(story.YellowPalaceScroll);
        game.Player.Expect(Step.DevilAbyssNightPathOpened);
        game.Player.WaitFor(story.IceBarrier, IceBarrier.State.HiddenIdle);
    }

    [Fact]
    public void A_game_saved_with_two_phrases_answered_and_the_ice_standing_is_opened_and_rewarded()
    {
        Save stuck;
        using (var before = AtTheBells(out var story, hillsCleared: 4))
        {
            before.Player.Expect(Step.DevilAbyssNightVolcanicStonesActivated);
            story.MusicalFireflies.CurState = MusicalFireflies.State.Step02Loop;
            before.Player.Idle(1);
            DataIO.SaveProgress();
            before.Player.Idle(1);
            stuck = new(before.World);
        }

        using var game = new Playthrough(new(), stuck);
        game.Resume();
        game.Player.Expect(Step.DevilAbyssNightPathOpened);
        game.Player.WalkTo("Crossroads");
        game.Player.CollectScroll(game.Player.Find<DevilAbyssScenario>().YellowPalaceScroll);
    }

    [Theory]
    [InlineData("BDBDE", true), InlineData("BDADE", false), InlineData("BDABDE", true)]
    public void A_wrong_note_starts_the_phrase_over_and_its_first_note_counts_as_a_new_start(string rung, bool isAnswered)
    {
        using var game = AtTheBells(out var story, hillsCleared: 4);
        AbyssNightLeg.Ring(game.Player, rung);
        Assert.Equal(isAnswered, story.MusicalFireflies.IsIn(MusicalFireflies.State.Step01Loop));
    }

    [Theory]
    [InlineData("ceg cega", 0, "CEG", 0)]
    [InlineData("CEG CEGA", 1, "CEGCEGA", 1)]
    [InlineData("XCXE G", 0, "CE", 0)]
    [InlineData("C XY G A", 1, "CG", 2)]
    public void The_melody_runs_to_the_newest_step_and_passes_over_what_no_bell_can_ring(string steps, int unlocked, string heard,
        int unlockedAfter)
    {
        var melody = new NoteSequence(steps.Split(' '), "CEGA".Contains, currentFinalStep: 0);
        for (var i = 0; i < unlocked; i++) melody.CompleteStep();
        melody.ResetCurrentMusic();
        var notes = "";
        for (; melody.ExpectedNote is { } note; melody.IncreaseMusicNote()) notes += note;

        Assert.Equal((heard, unlockedAfter), (notes, melody.CurrentFinalStep));
    }

    private static Playthrough AtTheBells(out DevilAbyssScenario story, int hillsCleared)
    {
        var game = new Playthrough(new());
        game.Begin(Leg.Named("abyss-night"));
        story = game.Player.Find<DevilAbyssScenario>();
        game.Player.WaitUntilFree();
        game.Player.WalkTo("Crossroads");
        foreach (var hill in story.SnowHills.Take(hillsCleared)) game.Player.TapUntil(hill, () => !hill.IsCovered, pause: 1.5f);
        return game;
    }
}
