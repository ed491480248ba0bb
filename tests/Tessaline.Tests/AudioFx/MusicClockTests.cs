/*
 * Pins down when the sound service lets music stems in, measured against its musical clock. The
 * clock is started with a source and a number of bars, and a cycle lasts the clip's length times
 * that number. Each test asks for a stem at a known point of the cycle and measures the time until
 * it plays. Other tests cover stems that follow a one-shot, repeating arrays and swings between
 * two volumes.
 */
namespace Tessaline.Tests;

public sealed class MusicClockTests : SoundStage
{
    private const float HalfAStep = World.DeltaTime / 2;

    /// <summary>
    /// Asked for 0.5 seconds into a 2-second cycle, so the next end is 1.5 away. "after 2" waits
    /// for that end and two whole cycles more, 1.5 + 4 = 5.5. The fading kind counts that end as
    /// the first of its two, 1.5 + 2 = 3.5, and with 0 it starts at once.
    /// </summary>
    public static TheoryData<string, float> Entrances => new()
    {
        { "without fade", 1.5f }, { "timed fade", 1.5f }, { "reset", 1.5f },
        { "after 0", 1.5f }, { "after 2", 5.5f }, { "fade after 0", 0 }, { "fade after 2", 3.5f },
    };

    [Theory]
    [MemberData(nameof(Entrances))]
    public void A_stem_asked_for_in_mid_cycle_comes_in_on_the_bar(string how, float seconds)
    {
        StartClock();
        Game.Run(0.5f);
        var stem = Source();
        switch (how)
        {
            case "without fade": Service.MusicPlayWithoutFade(stem, 1); break;
            case "timed fade": Service.MusicPlayWithTimedFade(stem, 1, 2); break;
            case "reset": Service.MusicResetAtEndCycle(stem, 1); break;
            // The last character of the name is the count: '2' - '0' is 2.
            case "after 0" or "after 2": Service.MusicPlayAfterXBar(stem, how[^1] - '0', 1); break;
            default: Service.MusicPlayAfterXBarWithTimeFade(stem, how[^1] - '0', 1, 2); break;
        }

        Assert.Equal(seconds, SecondsUntil(() => stem.IsPlaying), HalfAStep);
        Assert.True(stem.Loop);
    }

    [Fact]
    public void A_change_set_off_by_a_cycle_end_acts_on_that_end_but_a_count_of_cycles_leaves_it_out()
    {
        StartClock();
        var (first, chained, counted) = (Source("A"), Source("B"), Source("C"));
        Service.MusicPlayWithoutFade(first, 1);
        Game.RunUntil(() => first.IsPlaying);

        // Both are asked for on the very frame of a cycle end. The plain entrance still uses that
        // end, while the count of 1 starts after it and takes a full cycle of 2 seconds.
        Service.MusicPlayWithoutFade(chained, 1);
        Service.MusicPlayAfterXBarWithTimeFade(counted, 1, 1, 1);

        Assert.True(chained.IsPlaying);
        Assert.Equal(2, SecondsUntil(() => counted.IsPlaying), HalfAStep);
    }

    [Fact]
    public void A_new_tempo_keeps_the_count_and_takes_the_jump_back_for_a_bar()
    {
        Service.MusicSystemInitialization(Source("Slow", seconds: 1), 4);
        Game.Run(1.5f);
        Service.MusicSystemInitialization(Source("Fast", seconds: 0.5f), 4);
        var stem = Source();
        Service.MusicPlayWithoutFade(stem, 1);

        Assert.Equal(2, Service.CycleDuration);
        // After 1.5 seconds one bar of four is counted. The new clip starts from 0, and that jump
        // back counts as a second bar, so two bars of 0.5 seconds remain.
        Assert.Equal(1, SecondsUntil(() => stem.IsPlaying), HalfAStep);
    }

    [Fact]
    public void Without_a_clock_fades_act_at_once_and_plain_entrances_never()
    {
        var (faded, plain) = (Source("A"), Source("B"));
        Service.MusicPlayWithCycledFade(faded, 0.5f, 2);
        Service.MusicPlayWithoutFade(plain, 1);
        Assert.Equal((true, 0.5f), (faded.IsPlaying, faded.Volume));

        Game.Run(10);
        Assert.False(plain.IsPlaying);
    }

    [Fact]
    public void A_stem_follows_a_one_shot_that_has_yet_to_begin()
    {
        var (intro, stem) = (Source("Intro", seconds: 3), Source());
        Service.MusicPlayAfterSpecifiedAudioSource(stem, intro, 1);
        // The intro is silent for 5 seconds first; the stem must not take a source that is not
        // playing yet for one that has ended.
        Game.Run(5);
        intro.Play();

        Assert.Equal(3, SecondsUntil(() => stem.IsPlaying), World.DeltaTime * 1.5f);
    }

    [Fact]
    public void An_endless_array_goes_on_after_its_member_was_stopped_and_fades_out_when_ended()
    {
        AudioSource[] calls = [Source()];
        Service.MusicArrayPlayAfterWaitForRandomTime(calls, 1, 1, 0.7f, always: true);
        Game.RunUntil(() => calls[0].IsPlaying);
        calls[0].Stop();
        // The waits are exactly 1 second, so the array must start its only member again within 1.1
        // seconds of the stop.
        Game.RunUntil(() => calls[0].IsPlaying, withinSeconds: 1.1f);

        Service.StopMusicArrayCoroutine(calls);
        Assert.Equal(1.5f, SecondsUntil(() => !calls[0].IsPlaying), 0.04f);
        Game.Run(3);
        Assert.False(calls[0].IsPlaying || Service.IsArrayPlaying(calls));
    }

    [Fact]
    public void A_swing_takes_a_stem_to_silence_and_back_without_losing_its_place()
    {
        StartClock();
        var stem = Source(seconds: 60);
        Service.ChangeAudioSourceWithPrimaryAndSecondaryVolume(stem, 0.8f, 0, 0);
        Game.Run(3);
        Service.MusicPrimaryToSecondaryAndBack(stem, firstFade: 1, waitCycle: 2, secondFade: 1);

        // Asked for at 3 seconds, the swing waits for the cycle end at 4 and fades for one cycle
        // of 2: 1 + 2 = 3. Two cycles of waiting and one of fading back then make 4 + 2 = 6.
        Assert.Equal(3, SecondsUntil(() => stem.Volume == 0), 0.05f);
        Assert.Equal(6, SecondsUntil(() => stem.Volume == 0.8f), 0.05f);
        // Twelve seconds have passed and the stem came in at the first cycle end, at 2, so 10
        // means that it kept running while silent.
        Assert.Equal(10, stem.Time, 0.1f);
    }

    private static void StartClock() => Service.MusicSystemInitialization(Source("Bar", seconds: 1), 2);
}
