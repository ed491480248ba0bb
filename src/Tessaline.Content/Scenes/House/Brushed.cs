namespace Tessaline.Content.House;

/// <summary>
/// The stock finishes as the room's things are drawn: indoors, close to the eye, with a fuller brush, so that their outlines swell
/// and break as the frame's do and the washes between them can stay thin.
/// </summary>
internal static class Brushed
{
    private const float Loaded = 1.45f;

    public static readonly Finish Timber = Heavier(Finish.Timber);
    public static readonly Finish DarkWood = Heavier(Finish.DarkWood);
    public static readonly Finish Driftwood = Heavier(Finish.Driftwood);
    public static readonly Finish Bamboo = Heavier(Finish.Bamboo);
    public static readonly Finish Straw = Heavier(Finish.Straw);
    public static readonly Finish Paper = Heavier(Finish.Paper);
    public static readonly Finish Linen = Heavier(Finish.Linen);
    public static readonly Finish Clay = Heavier(Finish.Clay);
    public static readonly Finish Celadon = Heavier(Finish.Celadon);
    public static readonly Finish Iron = Heavier(Finish.Iron);
    public static readonly Finish Bronze = Heavier(Finish.Bronze);
    public static readonly Finish Lacquer = Heavier(Finish.Lacquer);
    public static readonly Finish Stone = Heavier(Finish.Stone);

    private static Finish Heavier(Finish finish) => finish with { Contour = finish.Contour * Loaded };
}
