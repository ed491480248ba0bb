/*
 * Plays the night in the abyss, where bells wake stones, some of them under snow hills, and
 * phrases rung in answer to the stones open the frozen way up and release a scroll. AtTheBells
 * starts most tests: it walks to the crossroads and clears as many hills as the test asks for,
 * which decides how many stones can sing. AbyssNightLeg.Ring then plays notes, and the state of
 * the fireflies shows how many phrases have been answered. Tests of resumed games take a Save from
 * one Playthrough and carry on from it in another.
 */
using Tessaline.Playtest;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Tests;

public sealed class AbyssNightStoryTests
{
    [Fact]
    public void Two_phrases_answered_while_a_stone_sleeps_open_the_path_once_it_wakes()
    {
        using var game = AtTheBells(out var story, hillsCleared: 3);
        // Three of the four hills are cleared, so one stone still sleeps. The first BDE answers
        // one phrase, and the eight notes that follow bring the fireflies to Step02Loop, yet the
        // story stays at its first step.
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
            // Sets the fireflies by hand to two answered phrases while the ice still stands, which
            // is the mismatch the save has to carry. The resumed game must then put it right by
            // itself: the path opens without a further note, and the scroll is there to collect.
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

    [Fact]
    public void A_bell_over_a_sleeping_stone_only_stirs_its_hill_and_the_bare_stone_starts_the_story_of_the_bells()
    {
        using var game = AtTheBells(out var story, hillsCleared: 0);
        // A linked stone without a snow hill lies bare, and its bell works from the start. Any
        // other bell is muffled until its hill is cleared.
        var muffled = story.Bells.First(bell => bell.LinkedStone.SnowHill is not null);
        var (bare, pages) = (story.Bells.First(bell => bell.LinkedStone.SnowHill is null), game.Player.PagesRead);
        game.Player.Tap(muffled);
        // The waits follow one tap through: the hill shakes, settles still covered, and the bell
        // comes to rest. Only then does it mean anything that the stone has not woken and no page
        // was read.
        game.Player.WaitFor(muffled.LinkedStone.SnowHill!, SnowCovered.State.ShakingFromToCoveredTransition);
        game.Player.WaitFor(muffled.LinkedStone.SnowHill!, SnowCovered.State.CoveredIdle);
        game.Player.WaitFor(muffled, Bell.State.SteadyWindyLoop);
        Assert.Equal((VolcanicStone.State.SteadyUnderSnowLoop, pages), (muffled.LinkedStone.CurState, game.Player.PagesRead));

        game.Player.Tap(bare);
        game.Player.WaitFor(bare.LinkedStone, VolcanicStone.State.ActivatingTransition, VolcanicStone.State.ActivatingWithLightTransition);
        game.Player.ReadStory();
    }

    [Theory]
    [InlineData(0.9f)]
    [InlineData(2.5f)]
    public void A_first_phrase_rung_straight_through_is_answered_bell_by_bell_and_no_story_then_says_how_to_answer_it(float pause)
    {
        using var game = AtTheBells(out var story, hillsCleared: 4);
        var pages = game.Player.PagesRead;
        foreach (var note in story.MusicSteps[0])
        {
            // Checked before each note, because a story or a film that took control between two
            // bells would swallow the next tap.
            Assert.True(GameController.Instance.CanInteract, $"Bell {note} would not be heard.");
            game.Player.Tap($"Bell{note}");
            game.Player.Idle(pause);
        }

        Assert.Equal((MusicalFireflies.State.Step01Loop, pages), (story.MusicalFireflies.CurState, game.Player.PagesRead));
        game.Player.WaitUntilFree();
        game.Player.Idle(1);
        // The page count was taken before the first note, so a story told at any time since then
        // would show here.
        Assert.False(game.Player.HappensWithin(20, () => game.Player.PagesRead > pages), "The story told how to answer a phrase once answered.");
        Assert.True(GameController.Instance.CanInteract);
    }

    // A player who stopped to think after the first notes of a phrase was told the story of the bells there, and the turn toward the
    // stones put the next bell out from under the pointer. However long the pause, the phrase is let be and finished where it was left.
    [Fact]
    public void A_phrase_begun_then_paused_is_not_broken_off_by_the_story()
    {
        using var game = AtTheBells(out var story, hillsCleared: 4);
        var (phrase, pages) = (story.MusicSteps[0], game.Player.PagesRead);
        AbyssNightLeg.Ring(game.Player, phrase[..2]);
        // Watches for pages and for lost control, since a turn of the view without any text would
        // also interrupt the phrase.
        Assert.False(game.Player.HappensWithin(20, () => game.Player.PagesRead > pages || !GameController.Instance.CanInteract),
            "The story came in the middle of the phrase.");
        // Only the remaining notes are rung, not the whole phrase, so this succeeds only if the
        // first two were kept through the pause.
        AbyssNightLeg.Ring(game.Player, phrase[2..]);
        game.Player.Idle(2);
        Assert.Equal(MusicalFireflies.State.Step01Loop, story.MusicalFireflies.CurState);
    }

    // A wrong note is when the rules are wanted: the story tells them then, in two pages, and the phrase can be begun again after it.
    [Fact]
    public void A_phrase_broken_off_by_a_wrong_note_is_followed_by_the_story_in_two_pages()
    {
        using var game = AtTheBells(out var story, hillsCleared: 4);
        var (phrase, pages) = (story.MusicSteps[0], game.Player.PagesRead);
        // Two right notes and then an A, which breaks the phrase off. Afterwards the whole phrase
        // is rung, since the count starts again from the first note.
        AbyssNightLeg.Ring(game.Player, phrase[..2] + "A");
        game.Player.ReadStory();
        Assert.Equal(pages + 2, game.Player.PagesRead);
        game.Player.WaitUntilFree();
        AbyssNightLeg.Ring(game.Player, phrase);
        game.Player.Idle(2);
        Assert.Equal(MusicalFireflies.State.Step01Loop, story.MusicalFireflies.CurState);
    }

    [Fact]
    public void The_hills_are_spoken_of_in_the_order_they_are_cleared_whichever_is_first()
    {
        using var game = AtTheBells(out var story, hillsCleared: 0);
        var said = new List<string>();
        // The hills are cleared from last to first, yet the texts must come in the order of their
        // keys. What is said therefore depends on how many hills have been cleared, not on which
        // one. As four keys are taken, there must also be exactly four hills.
        foreach (var hill in story.SnowHills.Reverse())
        {
            game.Player.TapUntil(hill, () => !hill.IsCovered, pause: 1.5f);
            game.Player.Idle(1);
            said.Add(GameMenuGUIController.Instance.InfoBox.ProText!.Text);
        }

        Assert.Equal(story.FossileGUITextKeysInDictionnary.Take(4).Select(key => LanguageHandler.Translate(key, "")), said);
    }

    [Fact]
    public void A_game_resumed_away_from_the_bells_with_the_scroll_out_keeps_it_until_the_player_is_back()
    {
        Save afloat;
        using (var before = AtTheBells(out var story, hillsCleared: 4))
        {
            AbyssNightLeg.Ring(before.Player, story.MusicSteps[0]);
            AbyssNightLeg.Ring(before.Player, story.MusicSteps[1]);
            before.Player.WaitFor(story.YellowPalaceScroll, Scroll.State.FloatingLoop);
            before.Player.Idle(1);
            // No progress is saved by hand here, so the resumed game has only what the game itself
            // had stored when the scroll came out.
            afloat = new(before.World);
        }

        using var game = new Playthrough(new(), afloat);
        game.Resume();
        var scroll = game.Player.Find<DevilAbyssScenario>().YellowPalaceScroll;
        game.Player.WaitUntilFree();
        // The player left off at the crossroads but resumes at the bridge's end. The scroll has to
        // wait there in a hidden state that still remembers the solved puzzle, and come out again
        // once the player walks back.
        Assert.Equal(("BridgeEnd", Scroll.State.PuzzleCompletedNotCollectedHiddenIdle), (game.Player.Node, scroll.CurState));

        game.Player.WalkTo("Crossroads");
        game.Player.CollectScroll(scroll);
    }

    [Theory]
    [InlineData(Step.DevilAbyssNightVolcanicStonesActivated, false)]
    [InlineData(Step.DevilAbyssNightPathOpened, false)]
    [InlineData(Step.DevilAbyssNightPathOpened, true)]
    public void A_game_resumed_later_in_the_night_shows_the_abyss_as_it_was_left(Step step, bool isScrollTaken)
    {
        var isPathOpen = step == Step.DevilAbyssNightPathOpened;
        Save save;
        using (var earlier = new Playthrough(new()))
        {
            earlier.Begin(Leg.Named("abyss-night"));
            var states = BehaviorStateTracker.Instance;
            states.StateBySceneBehaviorName["SequenceTracker"] = (int)step;
            // The fireflies have to agree with the story step: an open path is saved with a phrase
            // answered, a closed one with the state numbered 0.
            states.StateByGlobalBehaviorName["MusicalFireflies"] = (int)(isPathOpen ? MusicalFireflies.State.Step01Loop : 0);
            if (isScrollTaken) states.StateByGlobalBehaviorName["YellowPalaceScroll"] = (int)Scroll.State.CollectedIdle;
            DataIO.SaveProgress();
            save = new(earlier.World);
        }

        using var game = new Playthrough(new(), save);
        game.Resume();
        var story = game.Player.Find<DevilAbyssScenario>();
        game.Player.WaitUntilFree();

        Assert.All(story.SnowHills, hill => Assert.Equal(SnowCovered.State.UncoveredIdle, hill.CurState));
        Assert.All(story.VolcanicStones, stone =>
            Assert.Equal(isScrollTaken ? VolcanicStone.State.UnlightedLoop : VolcanicStone.State.SteadyLoop, stone.CurState));
        Assert.All(story.Bells, bell =>
            Assert.Equal(isPathOpen ? Bell.State.SteadySecondStepWindyLoop : Bell.State.SteadyWindyLoop, bell.CurState));
        Assert.Equal(isPathOpen ? IceBarrier.State.HiddenIdle : IceBarrier.State.DevilAbyssFrozenIdle, story.IceBarrier.CurState);
        Assert.All(story.SnowPathsDevilAbyss, piece => Assert.Equal(
            isPathOpen ? GenericAppearingObject.State.VisibleIdle : GenericAppearingObject.State.HiddenIdle, piece.CurState));
        if (isScrollTaken) return;

        // The story of the bells is told once a night, and the night is over once the path is open.
        game.Player.WalkTo("Crossroads");
        var pages = game.Player.PagesRead;
        // Rings the right first note of the current phrase and then a wrong one, which is what
        // brings on the story while the path is closed. The one assertion covers both cases: a
        // page must come before the path opens, and none after.
        AbyssNightLeg.Ring(game.Player, story.MusicSteps[(int)story.MusicalFireflies.CurState][..1] + "A");
        Assert.Equal(!isPathOpen, game.Player.HappensWithin(10, () => game.Player.PagesRead > pages));
    }

    /// <summary>
    /// BDBDE: the second B is wrong as a third note but counts as a new first one, so D and E
    /// complete the phrase. BDADE: A breaks it off, and D and E cannot begin it again. BDABDE:
    /// after the A the whole phrase follows.
    /// </summary>
    [Theory]
    [InlineData("BDBDE", true), InlineData("BDADE", false), InlineData("BDABDE", true)]
    public void A_wrong_note_starts_the_phrase_over_and_its_first_note_counts_as_a_new_start(string rung, bool isAnswered)
    {
        using var game = AtTheBells(out var story, hillsCleared: 4);
        AbyssNightLeg.Ring(game.Player, rung);
        Assert.Equal(isAnswered, story.MusicalFireflies.IsIn(MusicalFireflies.State.Step01Loop));
    }

    /// <summary>
    /// Lower case notes are heard as upper case, and the steps up to the newest are joined: CEG and
    /// CEGA give CEGCEGA. In XCXE the X is dropped and CE remains. In the last row one completed
    /// step leads to XY, which no bell can ring, so the sequence moves on to step 2 and gives C and
    /// G, without the A.
    /// </summary>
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
        // Completing steps moves only the end of the melody; the reset puts the reading back at
        // its first note before the loop collects them until none is expected.
        melody.ResetCurrentMusic();
        var notes = "";
        for (; melody.ExpectedNote is { } note; melody.IncreaseMusicNote()) notes += note;

        Assert.Equal((heard, unlockedAfter), (notes, melody.CurrentFinalStep));
    }

    // A player without sound follows the bells' tune by the stones' lights, and each lasted well under the beat of its note.
    [Fact]
    public void A_stone_that_sings_stays_lit_about_as_long_as_its_note()
    {
        using var game = AtTheBells(out var story, hillsCleared: 0);
        var stone = story.Bells.First(bell => bell.LinkedStone.SnowHill is null).LinkedStone;
        var light = stone.StoneLightEffect.Entity.Part("Shaft");
        stone.CurState = VolcanicStone.State.ActivatingWithLightTransition;
        game.Player.WaitUntil(() => light.WorldOpacity > 0.5f);
        const float step = 0.05f;
        var lit = 0f;
        // Counts in steps of 0.05 for as long as the light is more than half bright. The limit of
        // 5 ends the loop for a light that does not go out, and the range then fails.
        for (; light.WorldOpacity > 0.5f && lit < 5; lit += step) game.Player.Idle(step);
        Assert.InRange(lit, 0.9f, 1.6f);
    }

    // Once up, the smallest stone has sung its phrase and a touch does nothing more. It kept its shell lit as bright as the choir's,
    // and from the crossroads it stood by the gate like a sixth stone waiting for a bell.
    [Fact]
    public void The_smallest_stone_dims_once_it_has_surfaced()
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("abyss-night"));
        game.Player.WaitUntilFree();
        var burrower = game.Player.Find<FossileStone>();
        var (fossil, glow) = (burrower.Entity.Part("Fossil"), burrower.Entity.Part("Glow"));
        game.Player.TapUntil(burrower, () => burrower.IsIn(FossileStone.State.DevilAbyssNightRightTransition), pause: 5);
        // The fossil must first be seen bright, or a stone that had been dim all along would pass
        // the check at the end. Once it has surfaced it stays faintly visible, while its glow is
        // gone.
        game.Player.WaitUntil(() => fossil.WorldOpacity > 0.9f);
        game.Player.WaitFor(burrower, FossileStone.State.DevilAbyssNightActivatedLoop);
        game.Player.Idle(1);
        Assert.InRange(fossil.WorldOpacity, 0.1f, 0.4f);
        Assert.Equal(0, glow.WorldOpacity);
    }

    // The hint at the bridge's end told a player who had just come in to go on to the lighthouse, while its door was still frozen
    // and the stones at the bells still asleep: until the path opens it sends him to the bells first.
    [Theory]
    [InlineData(Step.DevilAbyssNightStart, "DevilAbyssToTheBells")]
    [InlineData(Step.DevilAbyssNightVolcanicStonesActivated, "DevilAbyssToTheBells")]
    [InlineData(Step.DevilAbyssNightPathOpened, "GlobalOnToTheLighthouse")]
    public void The_bridge_end_sends_the_player_to_the_bells_until_the_way_up_is_open(Step step, string key)
    {
        Save save;
        using (var earlier = new Playthrough(new()))
        {
            earlier.Begin(Leg.Named("abyss-night"));
            var states = BehaviorStateTracker.Instance;
            states.StateBySceneBehaviorName["SequenceTracker"] = (int)step;
            if (step == Step.DevilAbyssNightPathOpened) states.StateByGlobalBehaviorName["MusicalFireflies"] = (int)MusicalFireflies.State.Step01Loop;
            DataIO.SaveProgress();
            save = new(earlier.World);
        }

        using var game = new Playthrough(new(), save);
        game.Resume();
        game.Player.WaitUntilFree();
        Assert.Equal("BridgeEnd", game.Player.Node);
        string[] hints = ["DevilAbyssToTheBells", "GlobalOnToTheLighthouse"];
        var heard = new HashSet<string>();
        game.Player.HappensWithin(60, () =>
        {
            // Only these two hints are noted and others are passed over. If the wrong one of the
            // two comes before the expected one, the set holds both and the comparison fails.
            if (Hint is { } said && hints.FirstOrDefault(hint => Said(hint) == said) is { } which) heard.Add(which);
            return heard.Contains(key);
        });
        Assert.Equal([key], heard);
    }

    private static string? Hint => GameMenuGUIController.Instance.HintBox is { IsShown: true, ProText.Text: var said } ? said : null;

    private static string Said(string key) => LanguageHandler.Translate(key, key);

    /// <summary>
    /// Clears the first hills in the order of the list, and 0 leaves them all covered. The caller
    /// has to dispose of the game it receives.
    /// </summary>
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
