namespace Tessaline.Engine;

public enum MixerGroup { Music, Ambience, Effects, Interface }

/// <summary>The level of each mixer group, and how far the world (ambience and effects) is muffled, all from 0 to 1.</summary>
public readonly record struct MixerSnapshot(float Music, float Ambience, float Effects, float Interface = 1, float Muffle = 0)
{
    public static MixerSnapshot Full => new(1, 1, 1);

    public float this[MixerGroup group] => group switch
    {
        MixerGroup.Music => Music,
        MixerGroup.Ambience => Ambience,
        MixerGroup.Effects => Effects,
        _ => Interface,
    };

    public static MixerSnapshot Lerp(MixerSnapshot from, MixerSnapshot to, float t) => new(
        Maths.Lerp(from.Music, to.Music, t),
        Maths.Lerp(from.Ambience, to.Ambience, t),
        Maths.Lerp(from.Effects, to.Effects, t),
        Maths.Lerp(from.Interface, to.Interface, t),
        Maths.Lerp(from.Muffle, to.Muffle, t));
}
