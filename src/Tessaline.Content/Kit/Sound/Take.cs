namespace Tessaline.Content;

/// <summary>A value along a stretch of sound, from its beginning at 0 to its end at 1.</summary>
public delegate float Contour(float along);

/// <summary>
/// One recording of a sound, being built up from rings, tones and shaped noise. Times are in seconds and frequencies in hertz;
/// a decay is the time in which something falls by 60 dB. Whatever reaches beyond the end is left out.
/// </summary>
public sealed class Take(Memory<float> samples, Chance chance, float pitch = 1)
{
    /// <summary>Contours are read once in this many samples.</summary>
    public const int Stride = 32;

    private const float Rate = Sound.SampleRate;
    private const float HighestTone = 11000;
    private const float SixtyDecibels = 6.9078f;

    public Chance Chance => chance;

    public float Seconds => samples.Length / Rate;

    /// <summary>Multiplies every frequency, so that variants differ. Divide by it what has to stay in tune.</summary>
    public float Pitch => pitch;

    /// <summary>Rises and falls smoothly, and is at its height of 1 at the peak.</summary>
    public static float Swell(float along, float peak = 0.5f) => Maths.SmoothStep(along < peak ? along / peak : (1 - along) / (1 - peak));

    /// <summary>Rises within the attack, then dies away to nothing at the end.</summary>
    public static float Fall(float along, float attack = 0.01f) => Maths.SmoothStep(along / attack) * Exp(-5 * along) * (1 - along);

    /// <summary>Goes from one frequency to another evenly, as the ear hears it.</summary>
    public static float Glide(float from, float to, float along) => from * Pow(to / from, along);

    public Span<float> Stretch(float at, float seconds)
    {
        var start = Math.Clamp(Sound.SamplesIn(at), 0, samples.Length);
        return samples.Span.Slice(start, Math.Min(Sound.SamplesIn(seconds), samples.Length - start));
    }

    /// <summary>Drifts between 0 and 1, and turns about that many times.</summary>
    public Contour Wander(float turns)
    {
        var points = Enumerable.Range(0, (int)turns + 3).Select(_ => chance.Value).ToArray();
        return along => float.Lerp(points[(int)(along * turns)], points[(int)(along * turns) + 1], Ease.Smooth(along * turns % 1));
    }

    /// <summary>Does something at so many random moments.</summary>
    public Take Scatter(int count, float from, float to, Action<float> happen)
    {
        for (var i = 0; i < count; i++) happen(chance.Range(from, to));
        return this;
    }

    /// <summary>One pure mode of a struck body.</summary>
    public Take Ring(float at, float hertz, float gain, float decay, float attack = 0.0012f)
    {
        if (hertz * pitch > HighestTone) return this;
        var loss = Math.Exp(-SixtyDecibels / (decay * Rate));
        var (sin, cos) = Math.SinCos(Math.Tau * hertz * pitch / Rate);
        var (pull, drag, now, before) = (2 * loss * cos, loss * loss, 0.0, -gain * sin / loss);
        var (onset, rise) = (0f, 1 / (attack * Rate));
        foreach (ref var sample in Stretch(at, decay * 1.1f))
        {
            sample += onset < 1 ? (float)now * Ease.Smooth(onset) : (float)now;
            onset += rise;
            (now, before) = (pull * now - drag * before, now);
        }

        return this;
    }

    /// <summary>A blow on a body: all its modes, a little different every time, and the click of the contact.</summary>
    public Take Strike(float at, Resonator body, float hertz, float gain, float decay)
    {
        foreach (var mode in body.Modes)
        {
            Ring(at, hertz * mode.Ratio, gain * mode.Gain * chance.Range(0.8f, 1.1f), decay * mode.Decay, mode.Attack);
        }

        return Burst(at, Min(hertz * 3, 3500), gain * body.Click, 0.025f);
    }

    /// <summary>A tone that may bend. Grit adds its second and third harmonics.</summary>
    public Take Tone(float at, float seconds, Contour hertz, Contour gain, float grit = 0)
    {
        var stretch = Stretch(at, seconds);
        var (phase, level) = (0f, 0f);
        for (var start = 0; start < stretch.Length; start += Stride)
        {
            var along = Along(start, seconds);
            var (turn, ramp) = (Tau * hertz(along) * pitch / Rate, (gain(along) - level) / Stride);
            foreach (ref var sample in stretch.Slice(start, Math.Min(Stride, stretch.Length - start)))
            {
                var (sin, cos) = SinCos(phase += turn);
                sample += (level += ramp) * sin * (1 + grit * (2 * cos + 2 * cos * cos - 0.5f));
            }

            phase %= Tau;
        }

        return this;
    }

    /// <summary>Noise about a frequency. The higher its focus, the nearer it comes to a whistle; its loudness stays the same.</summary>
    public Take Hiss(float at, float seconds, Contour hertz, Contour gain, float focus = 0.8f)
    {
        var stretch = Stretch(at, seconds);
        var (band, top, level) = (new Filter(), new Filter(), 0f);
        for (var start = 0; start < stretch.Length; start += Stride)
        {
            var along = Along(start, seconds);
            var centre = hertz(along) * pitch;
            band.Tune(centre, focus);
            top.Tune(Min(centre * 2.5f, 9000));
            var ramp = (gain(along) * Sqrt(focus * Rate / 2 / centre) - level) / Stride;
            foreach (ref var sample in stretch.Slice(start, Math.Min(Stride, stretch.Length - start)))
            {
                sample += top.Low(band.Band(chance.Spread(1))) * (level += ramp);
            }
        }

        return this;
    }

    /// <summary>Noise that lasts the whole take.</summary>
    public Take Wash(Contour hertz, Contour gain, float focus = 0.8f) => Hiss(0, Seconds, hertz, gain, focus);

    /// <summary>A puff or a tick of noise.</summary>
    public Take Burst(float at, float hertz, float gain, float seconds, float focus = 1) =>
        Hiss(at, seconds, _ => hertz, along => gain * Fall(along, 0.04f), focus);

    /// <summary>Noise that swells, moves in pitch and fades.</summary>
    public Take Sweep(float at, float seconds, float from, float to, float gain, float peak = 0.4f, float focus = 1) =>
        Hiss(at, seconds, along => Glide(from, to, along), along => gain * Swell(along, peak), focus);

    /// <summary>A dull blow whose pitch sinks.</summary>
    public Take Thud(float at, float hertz, float gain, float seconds = 0.25f) =>
        Tone(at, seconds, along => hertz * (1 + 0.5f * Exp(-14 * along)), along => gain * Fall(along), grit: 0.15f)
            .Burst(at, hertz * 3, gain * 0.35f, seconds * 0.4f);

    /// <summary>A bubble's note rises as it nears the surface; the small ones are over sooner.</summary>
    public Take Bubble(float at, float hertz, float gain) =>
        Tone(at, 0.03f + 70 / hertz, along => hertz * (1 + 0.9f * along), along => gain * Fall(along, 0.04f));

    /// <summary>Many small ticks of noise, most of them faint: grit, snow, paper, embers.</summary>
    public Take Crackle(float at, float seconds, int count, float hertz, Contour gain, float focus = 2) => Scatter(count, 0, 1, along =>
        Burst(at + along * seconds, hertz * Pow(2, chance.Spread(0.8f)), gain(along) * Pow(chance.Value, 2.5f),
            chance.Range(0.008f, 0.03f), focus));

    /// <summary>Something that sticks and slips so many times a second, and sets a body ringing each time.</summary>
    public Take Creak(float at, float seconds, Contour slipsPerSecond, float hertz, float gain, float decay = 0.035f)
    {
        var pressure = Wander(seconds * 9);
        for (var time = 0f; time < seconds; time += chance.Range(0.96f, 1.04f) / slipsPerSecond(time / seconds))
        {
            var force = gain * Swell(time / seconds, 0.3f) * (0.35f + pressure(time / seconds));
            foreach (var mode in Resonator.Wood.Modes) Ring(at + time, hertz * mode.Ratio, force * mode.Gain, decay * mode.Decay, 0.0004f);
        }

        return this;
    }

    private static float Along(int start, float seconds) => Min(1, (start + Stride) / (seconds * Rate));
}
