using Silk.NET.OpenGL;

namespace Tessaline.Desktop;

internal sealed partial class Renderer
{
    private nuint airRoom;

    /// <summary>What the block held in the frame being drawn, and in the last one that washed its surfaces.</summary>
    private Vector4[] airSent = [], airWashed = [];

    /// <summary>Where in the block the time is found, which the washes of a still surface do not depend on.</summary>
    private const int TimeInAir = 4;

    /// <summary>Where in the block the lamps begin, after all else that it tells of the frame.</summary>
    private const int LampsInAir = 12;

    /// <summary>Fills the block that air.glsl declares.</summary>
    private void SetAir(World world)
    {
        ref readonly var view = ref list.View;
        var (air, projection, half) = (view.Air, view.Projection, world.ScreenSize / 2 / view.FocalLength);
        Span<Vector4> lamps = stackalloc Vector4[2 * DrawList.MostLamps];
        for (var i = 0; i < list.Lamps.Length; i++)
        {
            (lamps[i], lamps[DrawList.MostLamps + i]) = Sent(list.Lamps[i]);
        }

        ReadOnlySpan<Vector4> frame =
        [
            projection.X, projection.Y, projection.Z, projection.W,
            new(view.Eye, view.Time),
            view.Background.WithAlpha(1 / MathF.Max(air.Visibility, 0.01f)).ToVector(),
            air.Daylight.WithAlpha(air.Wind).ToVector(),
            new(air.LightDirection.Normalized, list.Lamps.Length),
            new(view.Forward, 1 / view.FocalLength),
            new(view.Right * half.X, air.Overcast),
            new(view.Up * half.Y, view.LineScale),
            new(Vector2.One / world.ScreenSize, 1 / view.Near, 1 / view.Far - 1 / view.Near),
        ];
        Span<Vector4> block = stackalloc Vector4[frame.Length + lamps.Length];
        frame.CopyTo(block);
        lamps.CopyTo(block[frame.Length..]);
        gl.Send<Vector4>(GLEnum.UniformBuffer, block, ref airRoom);
        if (airSent.Length != block.Length) airSent = new Vector4[block.Length];
        block.CopyTo(airSent);
    }

    /// <summary>A lamp as the shaders take it: where it stands, with one over its reach, and its colour at its strength.</summary>
    private static (Vector4 Place, Vector4 Colour) Sent(in Lamp lamp) =>
        (new(lamp.Position, 1 / lamp.Reach), lamp.Color.ToVector() * lamp.Color.A);
}
