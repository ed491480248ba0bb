namespace Tessaline.Engine;

/// <summary>Smooth noise from 0 to 1 that changes about once in a unit.</summary>
public static class Noise
{
    public static float At(float x, float y = 0, float z = 0) => At(new Vector3(x, y, z));

    /// <summary>With a period, the noise repeats after that many units along x and y.</summary>
    public static float At(Vector3 point, int period = 1 << 20)
    {
        var cell = new Vector3(MathF.Floor(point.X), MathF.Floor(point.Y), MathF.Floor(point.Z));
        var within = point - cell;
        within = within * within * (new Vector3(3) - 2 * within);
        var (x, y, z) = ((int)cell.X, (int)cell.Y, (int)cell.Z);

        float Row(int row, int layer) =>
            float.Lerp(Hash(x % period, row % period, layer), Hash((x + 1) % period, row % period, layer), within.X);
        float Layer(int layer) => float.Lerp(Row(y, layer), Row(y + 1, layer), within.Y);
        return float.Lerp(Layer(z), Layer(z + 1), within.Z);
    }

    /// <summary>Broad noise with two finer layers over it.</summary>
    public static float Layered(Vector3 point) => 0.57f * At(point) + 0.29f * At(point * 2.03f) + 0.14f * At(point * 4.11f);

    private static float Hash(int x, int y, int z)
    {
        var hash = (uint)(x * 374761393 + y * 668265263 + z * 1440662683);
        hash = (hash ^ hash >> 13) * 1274126177;
        return ((hash ^ hash >> 16) & 0xFFFF) / 65535f;
    }
}
