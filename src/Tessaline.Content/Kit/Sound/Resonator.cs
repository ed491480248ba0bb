namespace Tessaline.Content;

/// <summary>One way in which a body rings. Its frequency and decay are multiples of those of the blow.</summary>
public readonly record struct RingMode(float Ratio, float Gain, float Decay, float Attack = 0.0012f);

/// <summary>What a struck thing is made of, and how much of the contact is heard. Modes that lie close together beat.</summary>
public sealed record Resonator(float Click, params RingMode[] Modes)
{
    public static Resonator Wood { get; } =
        new(0.5f, new(1, 1, 1), new(1.58f, 0.6f, 0.7f), new(2.41f, 0.45f, 0.55f), new(3.9f, 0.2f, 0.35f));

    public static Resonator Bamboo { get; } = new(0.3f, new(1, 1, 1), new(2.71f, 0.35f, 0.45f), new(4.9f, 0.1f, 0.25f));

    public static Resonator Rock { get; } = new(0.9f, new(1, 1, 1), new(1.37f, 0.8f, 0.8f), new(2.13f, 0.6f, 0.6f), new(3.3f, 0.3f, 0.4f));

    public static Resonator Clay { get; } =
        new(0.2f, new(1, 1, 1), new(1.012f, 0.4f, 0.9f), new(2.32f, 0.45f, 0.6f), new(4.1f, 0.15f, 0.3f));

    public static Resonator Iron { get; } =
        new(0.3f, new(1, 1, 1), new(1.47f, 0.7f, 0.9f), new(2.09f, 0.5f, 0.7f), new(2.76f, 0.4f, 0.5f), new(4.07f, 0.2f, 0.3f));

    public static Resonator Glass { get; } =
        new(0.04f, new(1, 1, 1), new(1.003f, 0.3f, 0.8f), new(2.76f, 0.2f, 0.4f), new(5.4f, 0.05f, 0.15f));

    public static Resonator Jade { get; } =
        new(0.1f, new(1, 1, 1, 0.003f), new(1.002f, 0.25f, 1), new(2.29f, 0.2f, 0.3f), new(3.98f, 0.16f, 0.16f), new(6.1f, 0.05f, 0.06f));

    public static Resonator Bronze { get; } = new(0.06f,
        new(0.5f, 0.14f, 1, 0.02f), new(1, 1, 0.9f), new(1.0025f, 0.4f, 1), new(2, 0.3f, 0.55f), new(2.74f, 0.26f, 0.36f),
        new(2.752f, 0.14f, 0.36f), new(4.07f, 0.12f, 0.2f), new(5.38f, 0.07f, 0.12f), new(8.2f, 0.025f, 0.06f));

    /// <summary>Its upper modes bloom only after the blow.</summary>
    public static Resonator Gong { get; } = new(0.08f,
        new(1, 1, 1, 0.008f), new(1.008f, 0.45f, 0.9f, 0.008f), new(1.5f, 0.3f, 0.7f, 0.02f), new(2.01f, 0.6f, 0.75f, 0.05f),
        new(2.48f, 0.25f, 0.55f, 0.12f), new(2.98f, 0.42f, 0.6f, 0.2f), new(3.01f, 0.2f, 0.6f, 0.2f), new(3.73f, 0.24f, 0.5f, 0.3f),
        new(4.52f, 0.22f, 0.45f, 0.4f), new(5.61f, 0.16f, 0.4f, 0.45f), new(6.9f, 0.12f, 0.35f, 0.5f), new(8.7f, 0.1f, 0.32f, 0.55f),
        new(10.9f, 0.07f, 0.3f, 0.6f), new(13.3f, 0.05f, 0.28f, 0.6f), new(16.6f, 0.035f, 0.25f, 0.65f), new(21.2f, 0.02f, 0.22f, 0.7f));
}
