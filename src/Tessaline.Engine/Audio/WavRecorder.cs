namespace Tessaline.Engine;

/// <summary>Writes all that a world plays to a 16-bit stereo WAV file, step for step, however fast the world runs.</summary>
public sealed class WavRecorder : IAudioOutput, IDisposable
{
    private const int HeaderBytes = 44;
    private const short BytesPerFrame = 4;

    private readonly Mixer mixer = new(isLive: false);
    private readonly float[] step = new float[Sound.SamplesPerStep * 2];
    private readonly BinaryWriter file;

    public WavRecorder(string path)
    {
        file = new(File.Create(path));
        file.Seek(HeaderBytes, SeekOrigin.Begin);
    }

    public LoudnessMeter Meter { get; } = new();

    public void Follow(World world)
    {
        mixer.Follow(world);
        mixer.Read(step);
        for (var i = 0; i < step.Length; i += 2) Meter.Add(step[i], step[i + 1]);
        foreach (var sample in step) file.Write((short)MathF.Round(sample * short.MaxValue));
    }

    public void Dispose()
    {
        if (!file.BaseStream.CanWrite) return;
        var dataBytes = (uint)(file.BaseStream.Position - HeaderBytes);
        file.Seek(0, SeekOrigin.Begin);
        file.Write("RIFF"u8);
        file.Write(dataBytes + HeaderBytes - 8);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write((short)1); // plain integer samples
        file.Write((short)2); // channels
        file.Write(Sound.SampleRate);
        file.Write(Sound.SampleRate * BytesPerFrame);
        file.Write(BytesPerFrame);
        file.Write((short)16); // bits a sample
        file.Write("data"u8);
        file.Write(dataBytes);
        file.Dispose();
    }
}
