namespace Tessaline.Content;

/// <summary>The note that is written "1", in semitones from the A of 440 Hz.</summary>
public enum MusicKey { A = -12, BFlat = -11, C = -9, D = -7, EFlat = -6, E = -5, F = -4, G = -2 }

/// <summary>
/// A key and a tempo. All stems of one tune agree, in any mix. The game's stock sounds are in D, and A and G suit them too.
/// <code>
/// var tune = new Tune(MusicKey.D, Tempo: 60);
/// tune.Stem(Instrument.Flute, "3 -5 6~ - | 1'6 53 /5 .")
///
/// 1 2 3 5 6   the five-note scale (4 and 7 exist too); x is a stroke on a drum
/// 3 5         spaces part the beats      35 356   what is written together shares one beat
/// -  .        hold, rest                 |        a bar line, which is checked
/// 1' 6,       an octave up, down         [135]    a chord, gently rolled
/// /5 ^5       slide up to it, down to it 5~ 5! 5? vibrato, loud, soft
/// </code>
/// </summary>
/// <param name="Key">The note that is written "1".</param>
/// <param name="Tempo">Beats a minute.</param>
/// <param name="BeatsPerBar">How many beats stand between two bar lines.</param>
public sealed record Tune(MusicKey Key = MusicKey.D, float Tempo = 60, int BeatsPerBar = 4)
{
    private const float ChordRoll = 0.028f;
    private const float Unevenness = 0.009f;

    /// <summary>A whole number of steps, so that a stem that the clock starts falls exactly on the bar.</summary>
    public double BarSeconds => Math.Round(BeatsPerBar * 60.0 / Tempo * World.StepsPerSecond) / World.StepsPerSecond;

    /// <summary>One silent bar, for the music's clock to count.</summary>
    public Sound Bar => Sound.Silence(BarSeconds);

    private float BeatSeconds => (float)(BarSeconds / BeatsPerBar);

    /// <summary>A seamless loop of whole bars. Stems of one length can be layered with <c>+</c>.</summary>
    public Sound Stem(Instrument instrument, string notes, int octave = 0)
    {
        var written = new Notation(notes, BeatsPerBar);
        var (bars, leftOver) = Math.DivRem(written.Beats, BeatsPerBar);
        if (leftOver > 0 || bars == 0) throw new FormatException($"\"{notes}\" is not a whole number of bars.");

        return new($"stem {Describe(instrument, notes, octave)}", bars * BarSeconds, (samples, grain) =>
        {
            using var longer = SoundBuffer.Rent(samples.Length + Sound.SamplesIn(instrument.Tail + 0.5f));
            Perform(longer.Samples, instrument, written, octave, grain);
            Mastering.WrapTail(longer.Span, samples.Span);
            Mastering.Level(samples.Span, Mastering.StemLufs);
        });
    }

    /// <summary>Any number of beats, played once and left to ring out: a call, a flourish, a single note.</summary>
    public Sound Phrase(Instrument instrument, string notes, int octave = 0)
    {
        var written = new Notation(notes, BeatsPerBar);
        var seconds = written.Beats * BeatSeconds + instrument.Tail;
        return new($"phrase {Describe(instrument, notes, octave)}", seconds, (samples, grain) =>
        {
            Perform(samples, instrument, written, octave, grain);
            Mastering.FadeEnd(samples.Span, 0.05f);
            Mastering.LevelLoudest(samples.Span, Mastering.OneShotLufs);
        });
    }

    private string Describe(Instrument instrument, string notes, int octave) =>
        $"{instrument.Name} {Key}{octave:+0;-0} {Tempo} \"{notes}\"";

    /// <summary>Plays as a person would: leaning on the beat, and never quite evenly.</summary>
    private void Perform(Memory<float> samples, Instrument instrument, Notation written, int octave, int grain)
    {
        var take = new Take(samples, new($"{instrument.Name} {written.Notes.Count} {grain}"));
        foreach (var note in written.Notes)
        {
            var at = note.Beat * BeatSeconds + note.PlaceInChord * ChordRoll + take.Chance.Range(0, Unevenness);
            var hertz = 440 * Waveform.Semitones((int)Key + note.Semitones + 12 * (instrument.Octave + octave));
            var stress = note.Beat % BeatsPerBar == 0 ? 1 : note.Beat % 1 == 0 ? 0.9f : 0.78f;
            var force = note.Force * stress * take.Chance.Range(0.92f, 1.05f);
            instrument.Play(take, new(at, note.Beats * BeatSeconds, hertz, force, note.SlideFrom, note.Trembles));
        }

        Mastering.RemoveRumble(samples.Span);
    }
}
