namespace Tessaline.Engine;

/// <summary>Keeps the mix under its ceiling. It holds back one block, so that the gain is down before a peak arrives.</summary>
internal sealed class Limiter
{
    private const float Ceiling = 0.84f; // -1.5 dBFS
    private const float Recovery = 0.02f;

    private readonly Vector2[] held = new Vector2[Mixer.Block];
    private float gain = 1, heldAllows = 1;

    /// <summary>What it lets through now, where 1 is all.</summary>
    public float Gain => gain;

    public void Process(Span<Vector2> block)
    {
        var peak = new Vector2(Ceiling);
        foreach (var sample in block) peak = Vector2.Max(peak, Vector2.Abs(sample));
        var allows = Ceiling / MathF.Max(peak.X, peak.Y);
        var nextGain = MathF.Min(gain + (1 - gain) * Recovery, MathF.Min(allows, heldAllows));

        for (var i = 0; i < block.Length; i++)
        {
            (block[i], held[i]) = (held[i] * float.Lerp(gain, nextGain, (float)i / block.Length), block[i]);
        }

        (gain, heldAllows) = (nextGain, allows);
    }
}
