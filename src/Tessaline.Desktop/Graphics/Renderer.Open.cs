using Silk.NET.OpenGL;

namespace Tessaline.Desktop;

// Where the interface hides the screen right across at its edges, as the bars of a story do, nothing of the world under it can
// show: the surfaces, the sheets and the marks are drawn only where it may, with room round it for what each pass reads of its
// neighbours, and the picture is the very same.
internal sealed partial class Renderer
{
    /// <summary>How many pixels the shade in hollows looks along the screen for the walls of a hollow, at most, and a few over.</summary>
    private int ShadeReach => (int)MathF.Ceiling(MathF.Max(56 * list.View.LineScale, 5)) + 8;

    /// <summary>How far the settling reads the washes and the shade round a pixel, and a little over.</summary>
    private const int SettleReach = 6;

    /// <summary>Whether the interface hides any rows of the frame being drawn right across.</summary>
    private bool IsConfined => open != (0, (int)screenSize.Y);

    /// <summary>
    /// Confines the drawing to the rows in which the world shows, grown by so many pixels, on a sheet of so many pixels of the
    /// screen to one of its own along each side.
    /// </summary>
    private void Confine(int grow, int fraction = 1)
    {
        if (!IsConfined) return;
        var (width, height) = ((int)screenSize.X, (int)screenSize.Y);
        var low = Math.Max(0, (open.Low - grow) / fraction);
        var high = Math.Min((height + fraction - 1) / fraction, (open.High + grow + fraction - 1) / fraction);
        gl.Enable(GLEnum.ScissorTest);
        gl.Scissor(0, low, (uint)((width + fraction - 1) / fraction), (uint)Math.Max(0, high - low));
    }

    /// <summary>Lets the drawing reach the whole sheet again, as clearing it and copying its depths must.</summary>
    private void Unconfine() => gl.Disable(GLEnum.ScissorTest);
}
