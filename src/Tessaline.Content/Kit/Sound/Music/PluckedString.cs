namespace Tessaline.Content;

/// <summary>A wave that runs round a string and loses a little, its treble most, on every round.</summary>
/// <param name="Decay">The seconds for which the fundamental rings.</param>
/// <param name="Place">Where it is plucked, as a share of its length: nearer the bridge is thinner.</param>
/// <param name="Dullness">How steeply the harmonics of the pluck fall off.</param>
/// <param name="Damping">How quickly the treble dies.</param>
/// <param name="Detune">The semitones between the two strings of a pair, or 0 for a single string.</param>
internal sealed record PluckedString(float Decay, float Place, float Dullness, float Damping, float Detune)
{
    private const float HighestHarmonic = 6500;
    private const float Vibrato = 0.3f;

    public void Play(Take take, Note note)
    {
        Vibrate(take, note);
        if (Detune > 0)
        {
            Vibrate(take, note with { At = note.At + 0.006f, Hertz = note.Hertz * Waveform.Semitones(Detune), Force = note.Force / 2 });
        }

        // The nail leaving the string, and the soundboard's answer.
        take.Burst(note.At, 2400, note.Force * 0.1f, 0.02f).Ring(note.At, 190, note.Force * 0.09f, 0.12f);
    }

    private void Vibrate(Take take, Note note)
    {
        var output = take.Stretch(note.At, Decay);
        var firstRound = Pluck(note, take.Chance);
        using var room = SoundBuffer.Rent(Math.Max(output.Length, firstRound.Length));
        var wave = room.Span;
        firstRound.CopyTo(wave);

        var loss = Pow(0.001f, 1 / (Decay * note.Hertz));
        var blur = Min(0.25f, Damping / note.Hertz);
        var (period, last, beforeLast) = (0f, 0f, 0f);
        for (var i = 0; i < output.Length; i++)
        {
            if (i % 8 == 0) period = Sound.SampleRate / note.HertzAt((float)i / Sound.SampleRate, note.Trembles ? Vibrato : 0);

            // The blur is centred one sample back, so the string is read one sample later.
            var back = (int)period;
            var read = Waveform.Between(At(wave, i - back + 2), At(wave, i - back + 1), At(wave, i - back), At(wave, i - back - 1),
                period - back);
            wave[i] += loss * (last + blur * (read + beforeLast - 2 * last));
            (beforeLast, last) = (last, read);
        }

        Mastering.FadeEnd(wave, 0.2f);
        for (var i = 0; i < output.Length; i++) output[i] += wave[i];

        static float At(Span<float> wave, int index) => index < 0 ? 0 : wave[index];
    }

    /// <summary>Two periods under a smooth window. Going round, they overlap to an even wave that starts without a click.</summary>
    private float[] Pluck(Note note, Chance chance)
    {
        var period = Sound.SampleRate / note.HertzAt(0, 0);
        var shape = new float[(int)(period * 2)];
        var (place, dullness) = (Place * chance.Range(0.9f, 1.1f), Dullness + (1 - note.Force) * 0.6f);
        for (var harmonic = 1; harmonic == 1 || harmonic * note.Hertz < HighestHarmonic; harmonic++)
        {
            var gain = note.Force * Sin(PI * harmonic * place) / Pow(harmonic, dullness);
            var phase = chance.Spread(1.2f);
            for (var i = 0; i < shape.Length; i++) shape[i] += gain * Sin(Tau * harmonic * i / period + phase);
        }

        for (var i = 0; i < shape.Length; i++) shape[i] *= Take.Swell(i / (period * 2));
        return shape;
    }
}
