using System.Numerics;
using SkiaSharp;

namespace Tessaline.Playtest;

/// <summary>
/// Draws a recording as the ear spreads it: time across, eight columns a second, and pitch up, on an octave scale from 30 Hz to
/// 18 kHz; the louder, the brighter. A raw noise shows as a flat wash to the top, a click as a thin line from top to bottom, a
/// gap as a dark band. A faint line marks each minute.
/// </summary>
public static class Spectrogram
{
    private const int Window = 2048, ColumnsASecond = 8, MostColumns = 6000, Rows = 320, HeaderBytes = 44;
    private const float Lowest = 30, Highest = 18000, Floor = -84, Ceiling = -18;

    private static readonly SKColor[] Ramp = [new(12, 10, 20), new(70, 24, 96), new(186, 52, 60), new(246, 164, 54), new(252, 246, 206)];

    /// <summary>Draws a 16-bit stereo WAV file, as the recorder writes it, to a picture.</summary>
    public static void Draw(string wav, string png)
    {
        using var file = File.OpenRead(wav);
        var frames = (file.Length - HeaderBytes) / 4;
        var columns = (int)Math.Clamp(frames * ColumnsASecond / Sound.SampleRate, 1, MostColumns);
        var hop = (double)frames / columns;
        var shape = Enumerable.Range(0, Window).Select(i => 0.5f - 0.5f * MathF.Cos(MathF.Tau * i / Window)).ToArray();
        var bytes = new byte[Window * 4];
        var wave = new Complex[Window];
        var power = new float[Window / 2];

        using var picture = new SKBitmap(columns, Rows);
        for (var column = 0; column < columns; column++)
        {
            file.Position = HeaderBytes + (long)(column * hop) * 4;
            var read = file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) / 4;
            for (var i = 0; i < Window; i++)
            {
                var mono = i < read ? (BitConverter.ToInt16(bytes, i * 4) + BitConverter.ToInt16(bytes, i * 4 + 2)) / 65536f : 0;
                wave[i] = mono * shape[i];
            }

            Transform(wave);
            for (var bin = 0; bin < power.Length; bin++) power[bin] = (float)(wave[bin].Magnitude * 4 / Window);
            for (var row = 0; row < Rows; row++) picture.SetPixel(column, Rows - 1 - row, Colour(Strongest(power, row)));
        }

        using (var canvas = new SKCanvas(picture))
        using (var line = new SKPaint { Color = new(255, 255, 255, 60) })
        {
            for (var minute = 1; minute * 60.0 * Sound.SampleRate < frames; minute++)
            {
                var x = (float)(minute * 60.0 * Sound.SampleRate / hop);
                canvas.DrawLine(x, 0, x, Rows, line);
            }
        }

        picture.SavePng(png);
    }

    /// <summary>The loudest partial within the band of pitches that a row stands for, in decibels.</summary>
    private static float Strongest(float[] power, int row)
    {
        var (from, to) = (Bin(row), Math.Max(Bin(row) + 1, Bin(row + 1)));
        var most = 1e-9f;
        for (var bin = from; bin < to && bin < power.Length; bin++) most = MathF.Max(most, power[bin]);
        return 20 * MathF.Log10(most);

        static int Bin(int row) => (int)(Lowest * MathF.Pow(Highest / Lowest, (float)row / Rows) * Window / Sound.SampleRate);
    }

    private static SKColor Colour(float decibels)
    {
        var t = Math.Clamp((decibels - Floor) / (Ceiling - Floor), 0, 1) * (Ramp.Length - 1);
        var (low, high) = (Ramp[(int)MathF.Floor(t)], Ramp[(int)MathF.Ceiling(t)]);
        var f = t - MathF.Floor(t);
        return new((byte)float.Lerp(low.Red, high.Red, f), (byte)float.Lerp(low.Green, high.Green, f), (byte)float.Lerp(low.Blue, high.Blue, f));
    }

    /// <summary>An in-place fast Fourier transform, for a length that is a power of two.</summary>
    private static void Transform(Complex[] data)
    {
        for (int i = 1, j = 0; i < data.Length; i++)
        {
            var bit = data.Length >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (data[i], data[j]) = (data[j], data[i]);
        }

        for (var length = 2; length <= data.Length; length <<= 1)
        {
            var turn = Complex.FromPolarCoordinates(1, -Math.Tau / length);
            for (var start = 0; start < data.Length; start += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++, w *= turn)
                {
                    var (even, odd) = (data[start + k], data[start + k + length / 2] * w);
                    (data[start + k], data[start + k + length / 2]) = (even + odd, even - odd);
                }
            }
        }
    }
}
