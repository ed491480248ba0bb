using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tessaline.Desktop;

// While a view holds still, the settling is done in two halves: the land, softened along its edges and shaded in its hollows, is
// kept on a sheet of its own from frame to frame but where the washes or the shade have changed, and only the clouds, which
// drift, are laid over it anew. Keeping the land spares all but a few pixels the settling's reads of eight neighbours and two
// along the edge; the sheet keeps the land as the settling worked it out, in full floats, so the picture is the very same.
internal sealed partial class Renderer
{
    /// <summary>The land as the settling leaves it before the clouds, with how far it stands out of the mist, made for a still view.</summary>
    private RenderTarget? lands;

    /// <summary>The settled sheet of the last still frame, before its marks: where neither the land nor the clouds change, it holds.</summary>
    private RenderTarget? settled;

    private FramedSheet? settleLand, settleOverLand, settleKeepingLand;

    /// <summary>Draws on the settled sheet and the land's at once, for the first frame of a still view.</summary>
    private uint? settledWithLands;

    /// <summary>What the land kept on its sheet was settled for: the size of the screen, the rows its bars leave and what a card hides.</summary>
    private (int Width, int Height, (int, int)? Band, Pixels? Hidden)? landsKept;

    /// <summary>
    /// Where the land of this frame may differ from the last frame's, as the washes and the shade have found: whole, or within these
    /// boxes of pixels.
    /// </summary>
    private readonly List<Pixels> unsettled = [];
    private bool unsettledWhole;

    /// <summary>Whether a still view settles its land only where it has changed, and not all of it in each frame.</summary>
    public bool KeepsLands { get; set; } = true;

    /// <summary>Takes it that the whole of the land is to be settled again.</summary>
    private void UnsettleAll()
    {
        unsettled.Clear();
        unsettledWhole = true;
    }

    /// <summary>Takes it that the land is to be settled again within a box of pixels, from the bottom left, its right and top beyond it.</summary>
    private void Unsettle(Pixels box)
    {
        if (!box.IsEmpty) unsettled.Add(box);
    }

    /// <summary>
    /// Settles the washes and the shade onto the finished sheet, which is bound, through the land kept from the last frame where it
    /// holds. Tells whether it did: a view that has moved is settled in one pass, and so is a still one whose washes or shade were
    /// worked out whole again, as round a flame whose light reaches most of the screen: keeping the land beside it and a copy over
    /// all of it would cost more than the one, and the land kept would be settled whole again in the next frame all the same.
    /// </summary>
    private bool SettleThroughLands(int width, int height, bool carriesDepths)
    {
        if (!KeepsLands || !list.SolidsAsBefore || unsettledWhole)
        {
            landsKept = null;
            return false;
        }

        var kept = (width, height, band, hidden);
        var whole = landsKept != kept;
        landsKept = kept;
        lands ??= new(gl, hasDepths: false, isFine: true);
        settleLand ??= new(gl, "settle.frag", "LAND_ONLY");
        settleOverLand ??= new(gl, "settle.frag", "FROM_LAND");

        settled ??= new(gl, hasDepths: false);
        settled.DrawOn(width, height);
        lands.DrawOn(width, height);
        washes.BindColour(ShaderProgram.PictureUnit);
        shades.BindColour(ShaderProgram.ShadeUnit);
        if (whole)
        {
            // The first frame that holds still settles all of it as a moving view does, and keeps the land beside it in the same
            // pass: a second pass over the whole screen to lay the clouds over that land would cost the view as it stops.
            settleKeepingLand ??= new(gl, "settle.frag", "KEEPING_LAND");
            settledWithLands ??= settled.JoinedWith(lands);
            gl.BindFramebuffer(GLEnum.Framebuffer, settledWithLands.Value);
            gl.Viewport(0, 0, (uint)width, (uint)height);
            ScissorToBand(0, 1);
            DrawSheet(settleKeepingLand, hidden, width, height);
        }
        else
        {
            var (least, most) = band ?? (0, height);
            DropBoxesWithinOthers();
            foreach (var box in CollectionsMarshal.AsSpan(unsettled)) SettleWithin(settleLand, box, least, most, width, height);

            // The clouds are laid over the land on the settled sheet itself, which then holds this frame's, and is given to the
            // finished sheet whole. Where no cloud darkens the sky and the land holds, it is the last frame's, brought back. What
            // lies within the rows of the clouds is laid over once, with them.
            gl.Disable(GLEnum.ScissorTest);
            settled.DrawOn(width, height);
            lands.BindColour(ShaderProgram.PictureUnit);
            var cloudsFrom = CloudsFrom(width, height);
            SettleWithin(settleOverLand, new(0, cloudsFrom, width, height), least, most, width, height);
            foreach (var box in CollectionsMarshal.AsSpan(unsettled))
            {
                SettleWithin(settleOverLand, box with { Top = Math.Min(box.Top, cloudsFrom) }, least, most, width, height);
            }
        }

        gl.Disable(GLEnum.ScissorTest);
        settled.CopyColoursTo(finished);
        if (carriesDepths) CarryDepths();
        finished.DrawOn(width, height);
        return true;
    }

    /// <summary>
    /// Leaves out each box to be settled again that lies wholly within another, as the washes' box lies within the shade's round
    /// the same swaying thing: each pass of the settling lays what it works out over whatever was there, so the other box settles
    /// all of it just the same.
    /// </summary>
    private void DropBoxesWithinOthers()
    {
        var count = unsettled.Count;
        Span<bool> within = count <= 64 ? stackalloc bool[count] : new bool[count];
        for (var i = 0; i < count; i++)
        {
            var box = unsettled[i];
            for (var j = 0; j < count && !within[i]; j++)
            {
                var other = unsettled[j];
                within[i] = j != i && !within[j] && other.Left <= box.Left && other.Bottom <= box.Bottom
                    && other.Right >= box.Right && other.Top >= box.Top;
            }
        }

        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            if (!within[i]) unsettled[kept++] = unsettled[i];
        }

        unsettled.RemoveRange(kept, count - kept);
    }

    /// <summary>Settles in a box of pixels, as far as it lies within the rows that the bars leave, round what a card hides.</summary>
    private void SettleWithin(FramedSheet sheet, Pixels box, int least, int most, int width, int height)
    {
        var within = new Pixels(Math.Max(0, box.Left), Math.Max(least, box.Bottom), Math.Min(width, box.Right), Math.Min(most, box.Top));
        if (within.IsEmpty) return;
        gl.Enable(GLEnum.ScissorTest);
        gl.Scissor(within.Left, within.Bottom, (uint)(within.Right - within.Left), (uint)(within.Top - within.Bottom));
        DrawSheet(sheet, hidden, width, height);
    }

    /// <summary>How far up a ray through the sky must look, as the height of its unit length, for shade.frag to put a cloud there.</summary>
    private const float CloudsBegin = 0.04f;

    /// <summary>
    /// The lowest row of pixels, from the foot of the screen, that a cloud may darken: the clouds hang only above the horizon, and
    /// under a sky that is not overcast there are none, so the shade's clouds below it are nought in every frame. Its half-size
    /// texels are blended between neighbours, and it is taken a few rows low to be sure.
    /// </summary>
    private int CloudsFrom(int width, int height)
    {
        ref readonly var view = ref list.View;
        if (view.Air.Overcast == 0) return height;
        var half = new Vector2(width, height) / 2 / view.FocalLength;
        var (forward, right, up) = (view.Forward.Y, MathF.Abs(view.Right.Y * half.X), view.Up.Y * half.Y);
        if (!(up > 1e-4f)) return 0;

        // Below this height across the screen, from -1 to 1, no ray through it looks up by as much as the clouds begin at. The
        // ray is the eye's forward with its right and up, each square to it, so it is never shorter than its forward.
        var level = (CloudsBegin - forward - right) / up;
        var texels = (height + 1) / 2;
        var first = (int)MathF.Floor((level + 1) / 2 * texels - 0.5f) - 1;
        return Math.Clamp(2 * first - 4, 0, height);
    }
}
