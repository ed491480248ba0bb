namespace Tessaline.Engine;

/// <summary>The one room that everything is played in: eight delays that feed each other and lose their treble as they go.</summary>
internal sealed class Reverb
{
    private const float DecaySeconds = 2.3f;
    private const float Wet = 0.075f;
    private const float Treble = 0.5f;
    private const float Diffusion = 0.62f;

    private readonly Delay[] diffusers = [new(223), new(347), new(571), new(809)];
    private readonly Delay[] lines = [new(1559), new(1907), new(2273), new(2647), new(3089), new(3511), new(3947), new(4421)];
    private readonly float[] echoes = new float[8];
    private Filter lowCut = new(160), highCut = new(6000);

    public void AddTo(Span<Vector2> block, ReadOnlySpan<float> send)
    {
        for (var i = 0; i < block.Length; i++)
        {
            var input = Diffuse(highCut.Low(lowCut.High(send[i]))) + 1e-15f;
            var sum = 0f;
            for (var k = 0; k < lines.Length; k++) sum += echoes[k] += (lines[k].Oldest * lines[k].Loss - echoes[k]) * Treble;

            // Reflecting about the mean keeps the energy, so only the losses decide the decay.
            for (var k = 0; k < lines.Length; k++) lines[k].Push(echoes[(k + 3) & 7] - sum / 4 + ((k & 2) == 0 ? input : -input));
            block[i] += Wet * new Vector2(echoes[0] - echoes[2] + echoes[5] - echoes[7], echoes[1] - echoes[3] + echoes[4] - echoes[6]);
        }
    }

    private float Diffuse(float sample)
    {
        foreach (var diffuser in diffusers)
        {
            var stored = sample + diffuser.Oldest * Diffusion + 1e-15f;
            sample = diffuser.Oldest - stored * Diffusion;
            diffuser.Push(stored);
        }

        return sample;
    }

    private sealed class Delay(int length)
    {
        private readonly float[] samples = new float[length];
        private int index;

        /// <summary>What is left after one pass, if the room is to be 60 dB down at the end of its decay.</summary>
        public float Loss { get; } = MathF.Pow(0.001f, length / (DecaySeconds * Sound.SampleRate));

        public float Oldest => samples[index];

        public void Push(float sample)
        {
            samples[index] = sample;
            if (++index == samples.Length) index = 0;
        }
    }
}
