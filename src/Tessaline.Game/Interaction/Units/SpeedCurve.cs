namespace Tessaline.Game;

/// <summary>A speed factor over time, straight from key to key. A unit never gets past a key whose value is 0.</summary>
public sealed class SpeedCurve(params (float Time, float Value)[] keys)
{
    public bool IsUsable => keys.Length >= 2;

    public float EndTime => keys[^1].Time;

    public float TimeOfKey(int index) => keys[Math.Clamp(index, 0, keys.Length - 1)].Time;

    public float At(float time)
    {
        var next = 1;
        while (next < keys.Length - 1 && keys[next].Time < time) next++;
        var (from, to) = (keys[next - 1], keys[next]);
        return Maths.Lerp(from.Value, to.Value, Maths.InverseLerp(from.Time, to.Time, time));
    }
}
