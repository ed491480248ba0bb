/*
 * Checks the fades and filter sweeps of the sound service against exact volumes at chosen moments.
 * Fades are eased and are told apart by the name of the source's entity, so two sources of the
 * same name compete for one fade.
 */
namespace Tessaline.Tests;

public sealed class FadeTests : SoundStage
{
    [Fact]
    public void A_fade_starts_a_stopped_source_from_silence_eases_and_lands_exactly()
    {
        var source = Source();
        Service.Fade(source, 0.4f, 2);
        Assert.True(source.IsPlaying && Service.IsFading);

        Game.Step(29);
        // Half a second into a 2-second fade is t = 0.25, and the easing 3t² - 2t³ gives 0.1875 -
        // 0.03125 = 0.15625 of the target.
        Assert.Equal(0.4f * 0.15625f, source.Volume, 0.0001f);
        Game.RunUntil(() => !Service.IsFading, withinSeconds: 1.6f);
        Assert.Equal(0.4f, source.Volume);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fade_to_silence_stops_the_source_unless_told_not_to(bool disableStop)
    {
        var source = Playing();
        Service.Fade(source, 0, 1, disableStop);
        Game.Run(1.1f);
        Assert.Equal((0, disableStop), (source.Volume, source.IsPlaying));
    }

    [Fact]
    public void A_fade_replaces_the_one_of_the_same_name_unless_it_has_nothing_to_do()
    {
        var (first, namesake) = (Playing(), Playing());
        Service.Fade(first, 0, 2);
        Service.Fade(namesake, 1, 2);
        Game.Run(1);
        var reached = first.Volume;
        Service.Fade(namesake, 0.2f, 1);
        Game.Run(2);

        // About 0.5 is reached halfway, so the namesake's fade from 1 to 1 did not interrupt this
        // one. The later fade to 0.2 did, and left the first source where it was.
        Assert.InRange(reached, 0.4f, 0.6f);
        Assert.Equal((reached, 0.2f), (first.Volume, namesake.Volume));
    }

    [Fact]
    public void Even_fades_are_capped_by_the_start_volume_and_give_it_back()
    {
        var source = Source(volume: 0.6f);
        Service.FadeIn(source, 1, 1);
        Game.Step(29);
        // The target of 1 is capped at the start volume of 0.6, so halfway gives 0.3.
        Assert.Equal(0.3f, source.Volume, 0.0001f);
        Game.Run(1);
        Assert.Equal(0.6f, source.Volume);

        Service.FadeOut(source, 0, 1);
        Game.Run(1.1f);
        Assert.Equal((false, 0.6f), (source.IsPlaying, source.Volume));
    }

    [Fact]
    public void A_second_sweep_goes_on_from_where_the_first_had_got()
    {
        var source = Source();
        source.LowPassCutoff = 1000;
        Service.LerpCutoffFrequency(source, 3000, 2);
        Game.Run(1);
        Service.LerpCutoffFrequency(source, 500, 0.5f);
        // Halfway from 1000 to 3000; starting the second sweep must not make the cutoff jump.
        Assert.Equal(2000, source.LowPassCutoff, 1f);
        Game.Run(2);
        Assert.InRange(source.LowPassCutoff, 500, 510);
    }
}
