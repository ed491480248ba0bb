using SkiaSharp;
using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>A white bank of mist as <see cref="Skies.Mist"/> stands it, turned to the eye.</summary>
public readonly record struct FarBank(Vector3 At, float Width, float Height, float Strength);

/// <summary>
/// Far banks of mist all round, each overlapping its neighbours, painted once as the middle sees them onto a ring of flat pieces
/// that meet edge to edge. The sky looks as the stacked banks made it, but each of its pixels is painted once, not two or three
/// times over. Being one piece of scenery, the ring holds still in the wind.
/// </summary>
public static class MistRing
{
    /// <summary>Texels of a piece for each texel of a bank, across and down, so that the banks' soft edges stay as soft.</summary>
    private const float Fineness = 2;

    /// <param name="banks">White banks, placed about the middle at the level of the eye.</param>
    /// <param name="distance">How far the middle of each piece stands out, about as far as the banks.</param>
    /// <param name="pieces">How many pieces go round.</param>
    public static Mesh Painted(IReadOnlyList<FarBank> banks, float distance, int pieces)
    {
        var mesh = new Mesh();
        if (banks.Count == 0) return mesh;
        var pictures = banks.Select(bank => Skies.BankAt(bank.At)).ToArray();
        var step = banks.Zip(pictures, (bank, picture) => MathF.Min(bank.Width / picture.Width, bank.Height / picture.Height)).Min()
            / Fineness;

        // A bank's top and foot are farthest from the level of the eye at its middle, and they look lower and higher than that
        // where the piece stands farther off than the bank, at the piece's edges.
        var (half, reach) = (distance * Tan(PI / pieces), 1 / Cos(PI / pieces));
        var top = banks.Max(bank => (bank.At.Y + bank.Height / 2) * distance * reach / Flat(bank.At).Length());
        var foot = banks.Min(bank => (bank.At.Y - bank.Height / 2) * distance * reach / Flat(bank.At).Length());
        var (width, height) = ((int)Ceiling(2 * half / step), (int)Ceiling((top - foot) / step));
        var drawings = pictures.Distinct().ToList();
        var alphas = new Lazy<float[][]>(() => [.. drawings.Select(Alphas)]);
        var drawing = pictures.Select(picture => drawings.IndexOf(picture)).ToArray();

        for (var piece = 0; piece < pieces; piece++)
        {
            var yaw = piece * 360f / pieces;
            var (middle, right) = (Bearing(yaw) * distance + Up * (top + foot) / 2, RightOf(Bearing(yaw)));
            var near = Enumerable.Range(0, banks.Count).Where(i => Abs(Maths.DeltaAngle(YawOf(banks[i].At), yaw))
                < 180f / pieces + Atan(banks[i].Width / 2 / Flat(banks[i].At).Length()) * 180 / PI + 1).ToArray();
            var texels = new Lazy<SKBitmap>(() => Paint(width, height, texel =>
            {
                var at = middle + right * (2 * half) * ((texel.X + 0.5f) / width - 0.5f)
                    + Up * (top - foot) * (0.5f - (texel.Y + 0.5f) / height);
                var clear = 1f;
                foreach (var i in near) clear *= 1 - banks[i].Strength * Seen(banks[i], pictures[i], alphas.Value[drawing[i]], at);

                return 1 - clear;
            }));
            var picture = new Picture(width, height, canvas =>
            {
                using var image = SKImage.FromBitmap(texels.Value);
                canvas.DrawImage(image, new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Linear));
            });
            mesh.Sprigs.Add(new(picture, middle, new(2 * half, top - foot), Color.White, Facing.Fixed,
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * PI / 180)));
        }

        return mesh;
    }

    private static Vector3 Flat(Vector3 at) => at with { Y = 0 };

    private static float YawOf(Vector3 at) => Atan2(at.X, at.Z) * 180 / PI;

    /// <summary>How thick the bank looks along the line from the middle through a point, from 0 to 1.</summary>
    private static float Seen(FarBank bank, Picture picture, float[] alphas, Vector3 through)
    {
        var facing = Vector3.Normalize(Flat(bank.At));
        var along = Vector3.Dot(through, facing);
        if (along <= 0) return 0;
        var hit = through * (Vector3.Dot(bank.At, facing) / along) - bank.At;
        var (u, v) = (Vector3.Dot(hit, RightOf(facing)) / bank.Width + 0.5f, 0.5f - hit.Y / bank.Height);
        return u is < 0 or > 1 || v is < 0 or > 1 ? 0 : Sample(alphas, picture.Width, picture.Height, u, v);
    }

    /// <summary>Between the four nearest texels, as the screen reads a picture.</summary>
    private static float Sample(float[] alphas, int width, int height, float u, float v)
    {
        var (x, y) = (u * width - 0.5f, v * height - 0.5f);
        var (left, up) = ((int)Floor(x), (int)Floor(y));
        var (across, down) = (x - left, y - up);
        float At(int column, int row) => alphas[Math.Clamp(row, 0, height - 1) * width + Math.Clamp(column, 0, width - 1)];
        return (At(left, up) * (1 - across) + At(left + 1, up) * across) * (1 - down)
            + (At(left, up + 1) * (1 - across) + At(left + 1, up + 1) * across) * down;
    }

    private static float[] Alphas(Picture picture)
    {
        using var bitmap = picture.Render();
        var alphas = new float[bitmap.Width * bitmap.Height];
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++) alphas[y * bitmap.Width + x] = bitmap.GetPixel(x, y).Alpha / 255f;
        }

        return alphas;
    }

    /// <summary>White, premultiplied, at each texel's share of cover.</summary>
    private static SKBitmap Paint(int width, int height, Func<(int X, int Y), float> cover)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var level = (byte)MathF.Round(Math.Clamp(cover((x, y)), 0, 1) * 255);
                pixels.AsSpan((y * width + x) * 4, 4).Fill(level);
            }
        }

        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        bitmap.SetImmutable();
        return bitmap;
    }
}
