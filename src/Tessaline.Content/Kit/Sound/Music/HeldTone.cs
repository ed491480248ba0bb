namespace Tessaline.Content;

/// <summary>A tone that lasts as long as it is blown, bowed or sung. It is darker while it is soft, and never quite steady.</summary>
/// <param name="Harmonics">Their gains, from the fundamental up.</param>
/// <param name="Attack">The seconds in which it comes.</param>
/// <param name="Release">The seconds in which it goes.</param>
/// <param name="Vibrato">In semitones, on a note that does not ask for more.</param>
/// <param name="Breath">How much air is heard.</param>
/// <param name="Players">How many play it together.</param>
/// <param name="Formant">A frequency that the body favours whatever the note, or 0.</param>
internal sealed record HeldTone(
    float[] Harmonics, float Attack, float Release, float Vibrato, float Breath, int Players = 1, float Formant = 0)
{
    private const int TableSize = 1024;
    private const float HighestHarmonic = 8000;
    private const float SemitonesBetweenPlayers = 0.055f;

    public void Play(Take take, Note note)
    {
        var table = Wave(note.Hertz);
        Sing(take, note, table);
        for (var player = 1; player < Players; player++)
        {
            var apart = SemitonesBetweenPlayers * (player % 2 == 0 ? 1 : -1) * take.Chance.Range(0.7f, 1.3f);
            Sing(take, note with { Hertz = note.Hertz * Waveform.Semitones(apart), Force = note.Force * 0.35f }, table);
        }

        var seconds = note.Seconds + Release;
        take.Hiss(note.At, seconds, along => note.HertzAt(along * seconds, 0), Air, focus: 14)
            .Hiss(note.At, seconds, _ => Min(note.Hertz * 3, 2600), along => Air(along) * 0.2f, focus: 1.2f);

        // There is most air before the tone speaks.
        float Air(float along) => Breath * Envelope(note, along * seconds) * (1 + 2 * Exp(-along * seconds / Attack));
    }

    private float Envelope(Note note, float time) =>
        note.Force * Maths.SmoothStep(time / Min(Attack, note.Seconds * 0.6f))
        * (0.8f + 0.2f * Take.Swell(Min(1, time / note.Seconds), 0.45f))
        * (1 - Maths.SmoothStep(note.Seconds - Min(Release, note.Seconds) * 0.3f, note.Seconds + Release * 0.7f, time));

    /// <summary>One period, as fundamental and overtones apart.</summary>
    private Vector2[] Wave(float hertz)
    {
        var table = new Vector2[TableSize + 1];
        for (var k = 1; k <= Harmonics.Length && (k == 1 || k * hertz < HighestHarmonic); k++)
        {
            var favour = Formant > 0 ? 1 + 1.2f * Exp(-4 * Pow(Log2(k * hertz / Formant), 2)) : 1;
            var gain = (k == 1 ? Vector2.UnitX : Vector2.UnitY) * Harmonics[k - 1] * favour;
            for (var i = 0; i < table.Length; i++) table[i] += gain * Sin(Tau * k * i / TableSize + k * k);
        }

        return table;
    }

    private void Sing(Take take, Note note, Vector2[] table)
    {
        var seconds = note.Seconds + Release;
        var output = take.Stretch(note.At, seconds);
        var (drift, pressure) = (take.Wander(seconds * 6), take.Wander(seconds * 2.5f));
        var vibrato = Vibrato * (note.Trembles ? 2.4f : 1);
        var (phase, level) = (take.Chance.Value * (TableSize - 1), Vector2.Zero);
        for (var start = 0; start < output.Length; start += Take.Stride)
        {
            var time = (float)start / Sound.SampleRate;
            var along = time / seconds;
            var advance = note.HertzAt(time, vibrato) * (0.9985f + 0.003f * drift(along)) * TableSize / Sound.SampleRate;
            var loudness = Envelope(note, time) * (0.88f + 0.24f * pressure(along));
            var ramp = (new Vector2(loudness, loudness * (0.35f + 0.75f * loudness)) - level) / Take.Stride;
            foreach (ref var sample in output.Slice(start, Math.Min(Take.Stride, output.Length - start)))
            {
                var index = (int)phase;
                sample += Vector2.Dot(Vector2.Lerp(table[index], table[index + 1], phase - index), level += ramp);
                if ((phase += advance) >= TableSize) phase -= TableSize;
            }
        }
    }
}
