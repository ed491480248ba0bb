namespace Tessaline.Engine;

/// <summary>Measures stereo sound as broadcasters do (ITU-R BS.1770): weighted for the ear, with the pauses left out.</summary>
public sealed class LoudnessMeter
{
    private const int Slice = Sound.SampleRate / 10;
    private const int SlicesInWindow = 4;
    private const double SilenceLufs = -70;

    private readonly List<double> slices = [];
    private Ear leftEar = new(), rightEar = new();
    private double energy;
    private int filled;

    /// <summary>The largest sample, where 1 is full scale.</summary>
    public float Peak { get; private set; }

    public float PeakDecibels => 20 * MathF.Log10(Peak);

    /// <summary>The integrated loudness; minus infinity for silence.</summary>
    public float Lufs
    {
        get
        {
            var heard = Windows().Where(power => ToLufs(power) > SilenceLufs).ToArray();
            if (heard.Length == 0) return float.NegativeInfinity;
            var gate = heard.Average() / 10;
            return ToLufs(heard.Where(power => power > gate).Average());
        }
    }

    /// <summary>The loudness of the loudest 0.4 seconds.</summary>
    public float LoudestLufs => ToLufs(Windows().DefaultIfEmpty().Max());

    /// <summary>Measures a mono sound as it is heard from the middle.</summary>
    public static LoudnessMeter Of(ReadOnlySpan<float> samples)
    {
        var meter = new LoudnessMeter();
        foreach (var sample in samples) meter.Add(sample, sample);
        while (meter.filled > 0 || meter.slices.Count < SlicesInWindow) meter.Add(0, 0);
        return meter;
    }

    public void Add(float left, float right)
    {
        Peak = MathF.Max(Peak, MathF.Max(MathF.Abs(left), MathF.Abs(right)));
        energy += leftEar.Power(left) + rightEar.Power(right);
        if (++filled < Slice) return;
        slices.Add(energy / Slice);
        (energy, filled) = (0, 0);
    }

    public override string ToString() => $"{Lufs:0.0} LUFS, peak {PeakDecibels:0.0} dBFS";

    private static float ToLufs(double power) => (float)(10 * Math.Log10(power) - 0.691);

    private IEnumerable<double> Windows() => Enumerable.Range(0, Math.Max(0, slices.Count - SlicesInWindow + 1))
        .Select(start => slices.GetRange(start, SlicesInWindow).Average());

    /// <summary>The standard's weighting: a shelf of 4 dB for the head, and a high-pass for the deafness to rumble.</summary>
    private struct Ear()
    {
        private Filter treble = new(1682), middle = new(1682), rumble = new(38.1f, 0.5f);

        public float Power(float sample)
        {
            var heard = rumble.High(sample + 0.585f * treble.High(sample) + 0.259f * middle.Band(sample));
            return heard * heard;
        }
    }
}
