/*
 * Covers sounds played by name from a SoundBank, and the random players that pick from a set of
 * sources. RandomAmbience runs as a routine on the sound service: callers hold its handle by
 * reference, so that fading out can clear it and replacing can swap it. Waits are given equal
 * bounds, which makes the random timing exact.
 */
namespace Tessaline.Tests;

public sealed class NamedSoundTests : SoundStage
{
    [Fact]
    public void A_sound_that_was_faded_away_plays_again_at_its_start_volume()
    {
        var source = Source(volume: 0.7f);
        SoundBank bank = [new("Opening", source)];
        bank.Play("Opening");
        bank.FadeTo("Opening", 0, 0.5f);
        Game.Run(1);

        // Names are case-sensitive, and an unknown one is passed over without an exception.
        bank.Play("opening");
        Assert.False(source.IsPlaying);
        bank.Play("Opening");
        Assert.Equal((true, 0.7f), (source.IsPlaying, source.Volume));
    }

    [Fact]
    public void Variants_all_come_up_and_never_twice_running()
    {
        var bank = new SoundBank();
        // PlayRandom returns the name it picked even though this bank holds no sounds, so the
        // choice can be tested by itself.
        var picks = Enumerable.Range(0, 60).Select(_ => bank.PlayRandom("Hit", 3)).ToArray();

        Assert.Equal(["Hit01", "Hit02", "Hit03"], picks.Distinct().Order());
        Assert.DoesNotContain(picks.Zip(picks.Skip(1)), pair => pair.First == pair.Second);
        // With a single variant there is nothing else to pick, so repeating it is allowed.
        Assert.Equal(["Use01", "Use01"], [bank.PlayRandom("Use", 1), bank.PlayRandom("Use", 1)]);
    }

    [Fact]
    public void When_every_source_is_busy_an_ambience_ends_and_a_random_player_waits()
    {
        AudioSource[] gusts = [Source("A"), Source("B")];
        var ambience = Service.Start(RandomAmbience.Play(gusts, 1, 1, volume: 0.3f));
        // The two 8-second gusts start at about 1 and 2 seconds. At 3 none is free, and the
        // routine ends instead of cutting one off.
        Game.Run(3.1f);
        Assert.False(ambience.IsRunning);
        Assert.All(gusts, gust => Assert.Equal((true, 0.3f), (gust.IsPlaying, gust.Volume)));

        new Entity("Player").Add(new PlayRandomAudioSource { AudioSources = gusts });
        Game.Run(3);
        // At about 6.1 seconds the gusts are some 5.1 and 4.1 seconds in. Had the player restarted
        // one, its time would be below 3.
        Assert.All(gusts, gust => Assert.True(gust.Time > 4));
        Game.Run(10);
        Assert.Contains(gusts, gust => gust.IsPlaying);
    }

    [Fact]
    public void An_ambience_faded_out_stops_and_what_it_left_ringing_dies_away()
    {
        AudioSource[] drops = [Source("A", seconds: 30), Source("B", seconds: 30)];
        RoutineHandle? ambience = Service.Start(RandomAmbience.Play(drops, 1, 1, volume: 0.5f));
        Game.Run(1.1f);
        var ringing = Assert.Single(drops, drop => drop.IsPlaying);

        RandomAmbience.FadeOut(ref ambience, drops, 2);
        Assert.Null(ambience);
        Game.Run(1);
        Assert.InRange(ringing.Volume, 0.1f, 0.4f);
        Game.Run(5);
        Assert.All(drops, drop => Assert.False(drop.IsPlaying));
        // A second call with the cleared handle must be harmless.
        RandomAmbience.FadeOut(ref ambience, drops, 2);
        Assert.Null(ambience);
    }
    [Theory]
    [InlineData(null)]
    [InlineData(2f)]
    public void An_ambience_put_in_place_of_another_stops_it_and_fades_what_it_left_only_when_asked(float? fadeOutSeconds)
    {
        AudioSource[] gusts = [Source("A", seconds: 30), Source("B", seconds: 30), Source("C", seconds: 30)];
        RoutineHandle? ambience = null;
        RandomAmbience.Replace(ref ambience, Service, gusts, 1, 1, volume: 0.5f);
        var first = ambience!;
        Game.Run(1.1f);
        var ringing = Assert.Single(gusts, gust => gust.IsPlaying);

        RandomAmbience.Replace(ref ambience, Service, gusts, 5, 5, volume: 0.2f, fadeOutSeconds: fadeOutSeconds);
        Assert.False(first.IsRunning);
        Game.Run(3);
        // Without a fade time the old gust rings on, its clip being 30 seconds long; with 2
        // seconds it is silent by now. The new ambience waits 5 seconds, so nothing else may play
        // yet.
        Assert.Equal(fadeOutSeconds is null, ringing.IsPlaying);
        Assert.All(gusts.Where(gust => gust != ringing), gust => Assert.False(gust.IsPlaying));

        Game.Run(2.1f);
        Assert.Contains(gusts, gust => gust.IsPlaying && gust.Volume == 0.2f);
    }
}
