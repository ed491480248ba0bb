namespace Tessaline.Tests;

public sealed class SoundBufferTests
{
    [Fact]
    public void A_sound_made_in_lent_room_is_the_same_made_twice_and_after_a_longer_one()
    {
        var handedNoise = 0;
        Sound Grain(string name, double seconds) => new(name, seconds, (samples, grain) =>
        {
            var span = samples.Span;
            if (span.ContainsAnyExcept(0f)) Interlocked.Increment(ref handedNoise);
            for (var i = 0; i < span.Length; i++) span[i] += Noise(i + 7919 * grain);
        });

        var (longer, shorter) = (Grain("longer", 2.5), Grain("shorter", 0.7));
        var (fresh, freshVariant) = (shorter.Render(), shorter.Variant(3).Render());

        float[] Lent(Sound sound)
        {
            using var made = SoundBuffer.Of(sound);
            return made.Span.ToArray();
        }

        for (var round = 0; round < 2; round++)
        {
            Assert.Equal(longer.SampleCount, Lent(longer).Length);
            Assert.Equal(fresh, Lent(shorter));
            Assert.Equal(freshVariant, Lent(shorter.Variant(3)));
        }

        Assert.Equal(0, handedNoise);
    }

    [Fact]
    public void Room_is_lent_silent_and_exactly_as_long_as_asked_however_it_was_left()
    {
        using (var dirty = SoundBuffer.Rent(50_000)) dirty.Span.Fill(1);
        using var lent = SoundBuffer.Rent(30_001);
        Assert.Equal(30_001, lent.Samples.Length);
        Assert.False(lent.Span.ContainsAnyExcept(0f));
    }

    [Fact]
    public void Room_for_a_long_sound_is_not_taken_from_the_collector_and_comes_again_once_let_go()
    {
        // Other tests make sounds beside this one, so only this thread's own allocations are weighed. Their renting can make
        // this thread wait on the lender's lock, and a thread's first wait builds a few kilobytes of its own to wait with; the
        // room itself, taken from the collector, would be the sound's five megabytes.
        var before = GC.GetAllocatedBytesForCurrentThread();
        using (var lent = SoundBuffer.Rent(Sound.SamplesIn(30))) lent.Span.Fill(0.5f);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 << 10);

        SoundBuffer.LetGo();
        using var again = SoundBuffer.Rent(Sound.SamplesIn(31));
        Assert.False(again.Span.ContainsAnyExcept(0f));
    }

    [Fact]
    public void Room_for_a_long_sound_is_given_back_once_let_go_and_only_short_room_is_kept()
    {
        using (var lent = SoundBuffer.Rent(Sound.SamplesIn(30))) lent.Span.Fill(0.5f);

        // Other tests may be making sounds meanwhile, and leave a few short blocks kept, each under what a long one takes.
        Assert.InRange(SoundBuffer.KeptSamples, 0, 4 * PassingRoom.LargeWork / sizeof(float));
    }

    [Fact]
    public void A_sound_is_made_only_into_room_of_its_own_length() =>
        Assert.Throws<ArgumentException>(() => Sound.Silence(1).Render(new float[Sound.SampleRate - 1]));

    // Edits that work where the sound lies, rather than beside it, must come out as if they had added it to silence.
    private static readonly Dictionary<string, (Func<Sound, Sound, Sound> Make, Func<float[], float[], float[]> Expected)> Edits = new()
    {
        ["delayed"] = ((a, _) => a.Delayed(0.25f), (a, _) => [.. new float[Sound.SamplesIn(0.25)], .. a]),
        ["shorter first"] = ((a, b) => a + b, (a, b) => [.. b.Select((sample, i) => (i < a.Length ? a[i] : 0) + sample)]),
        ["longer first"] = ((a, b) => b + a, (a, b) => [.. b.Select((sample, i) => sample + (i < a.Length ? a[i] : 0))]),
        ["louder within"] = ((a, b) => b + a.Louder(6), (a, b) => [.. b.Select((sample, i) => sample + (i < a.Length ? a[i] * Gain(6) : 0))]),
        ["softer twice"] = ((a, _) => a.Softer(3).Softer(2), (a, _) => [.. a.Select(sample => sample * Gain(-3) * Gain(-2))]),
    };

    public static TheoryData<string> EditNames => [.. Edits.Keys];

    [Theory]
    [MemberData(nameof(EditNames))]
    public void An_edit_made_in_place_is_the_sound_as_it_was_added_to_silence(string edit)
    {
        var (a, b) = (Fixed("a", 0.4), Fixed("b", 1.1));
        Assert.Equal(Edits[edit].Expected(a.Render(), b.Render()), Edits[edit].Make(a, b).Render());
    }

    [Fact]
    public void A_louder_take_of_a_sound_keeps_its_samples_and_its_name()
    {
        var noise = Fixed("noise", 0.3);
        var louder = noise.Louder(4).Variant(2);

        Assert.Equal((noise.Variant(2), Gain(4)), (louder.Unscaled, louder.Gain));
        Assert.Equal("noise 4 dB #2", louder.Name);
        Assert.NotEqual(noise.Variant(2), louder);
        Assert.Equal(noise.Variant(2).Render().Select(sample => sample * Gain(4)), louder.Render());
    }

    private static Sound Fixed(string name, double seconds) => new(name, seconds, (samples, grain) =>
    {
        var span = samples.Span;
        for (var i = 0; i < span.Length; i++) span[i] = Noise(i + 104_729 * grain + name.Length);
    });

    private static float Gain(float decibels) => MathF.Pow(10, decibels / 20);

    private static float Noise(int index) => MathF.Sin(index * 12.9898f) * 43758.547f % 1 * 0.5f;
}
