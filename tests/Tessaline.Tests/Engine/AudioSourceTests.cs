/*
 * Checks the playing time of an AudioSource and the blending of mixer snapshots, using only
 * stepped game time. The clip's sound generator throws if called, so the clock must run without
 * any sound being made.
 */
namespace Tessaline.Tests;

public sealed class AudioSourceTests : IDisposable
{
    private readonly TestWorld game = new();
    private readonly AudioSource source = new Entity("Source").Add(new AudioSource
    {
        Clip = new("never heard", 1.003, (_, _) => throw new InvalidOperationException("Nothing listens, so nothing is synthesised.")),
    });

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_one_shot_plays_through_its_delay_and_ends_on_exactly_its_length()
    {
        source.PlayDelayed(0.5f);
        Assert.Equal((true, 0), (source.IsPlaying, source.Time));
        game.Run(1);
        Assert.Equal((true, 0.5f), (source.IsPlaying, source.Time));
        // Two seconds less the delay exceed the 1.003 s clip, so time stops at the exact length,
        // not at a whole step.
        game.Run(1);
        Assert.Equal((false, source.Clip!.Length), (source.IsPlaying, source.Time));
    }

    [Fact]
    public void Changes_of_pitch_and_looping_count_from_when_they_are_made()
    {
        source.Loop = true;
        source.Play();
        game.Run(2.5f);
        source.Pitch = 0.25f;
        source.Loop = false;
        game.Run(1);
        // Time so far stays at the old pitch: 2.5 + 1 × 0.25 = 2.75, less the two passes
        // completed.
        Assert.Equal(2.75f - 2 * 1.003f, source.Time, 0.0001f);
    }

    [Fact]
    public void Switching_off_stops_it_and_keeps_it_from_starting()
    {
        source.Play();
        source.Entity.Active = false;
        // A Play on an inactive entity is ignored, not kept for later.
        source.Play();
        source.Entity.Active = true;
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_transition_that_is_interrupted_turns_back_from_where_it_is()
    {
        var audio = game.World.Audio;
        audio.TransitionTo(default, 2);
        game.Run(1);
        audio.TransitionTo(MixerSnapshot.Full, 1);
        // One second into a two-second fade from full leaves the music at half.
        Assert.Equal(0.5f, audio.Mix.Music, 0.001f);
        game.Run(1);
        Assert.Equal(MixerSnapshot.Full, audio.Mix);
    }
}
