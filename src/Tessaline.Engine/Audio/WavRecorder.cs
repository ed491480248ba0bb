namespace Tessaline.Engine;

/// <summary>
/// Writes all that a world plays to a 16-bit stereo WAV file, step for step, however fast the world runs. It can go on in a
/// new file, as a walk does at each leg, with the mix carried over unbroken.
/// </summary>
public sealed class WavRecorder : IAudioOutput, IDisposable
{
    private const int HeaderBytes = 44;
    private const short BytesPerFrame = 4;

    private readonly Mixer mixer = new(isLive: false);
    private readonly float[] step = new float[Sound.SamplesPerStep * 2];
    private BinaryWriter? file;

    public WavRecorder(string path) => Open(path);

    /// <summary>What the file being written holds so far.</summary>
    public SoundSurvey Survey => mixer.Survey!;

    /// <summary>Ends the file being written, and goes on in a new one with a survey of its own.</summary>
    public void Open(string path)
    {
        Close();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        file = new(File.Create(path));
        file.Seek(HeaderBytes, SeekOrigin.Begin);
        mixer.Survey = new();
    }

    public void Follow(World world)
    {
        if (file is null) return;
        mixer.Follow(world);
        mixer.Read(step);
        foreach (var sample in step) file.Write((short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
    }

    public void Dispose() => Close();

    private void Close()
    {
        if (file is null) return;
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
        file = null;
    }
}
