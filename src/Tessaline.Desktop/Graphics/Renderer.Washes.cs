using Silk.NET.OpenGL;

namespace Tessaline.Desktop;

// While the view and its solids hold still, under the same sky, the surfaces wash each pixel as they did in the last frame, but
// where the wind sways something or a lamp's light changes: only in a box round those are the washes cleared and the surfaces
// washed again, and only there are their depths carried to the finished sheet. The picture is the very same.
internal sealed partial class Renderer
{
    /// <summary>How far beyond its reach a lamp's light may still fall on a surface, as its grain roughens the edge of the light.</summary>
    private const float LampsFurthest = 1.4f;

    /// <summary>
    /// What the washes kept on their sheet were washed for: the size of the screen, the rows that its bars leave, and what a card
    /// hides, where nothing is washed.
    /// </summary>
    private (int Width, int Height, (int, int)? Band, Pixels? Hidden)? washesKept;

    /// <summary>The block of the air that the last frame which washed its surfaces sent, with no time in it.</summary>
    private Vector4[] airWashed = [];

    /// <summary>The lamps of the last frame that washed its surfaces, in their order.</summary>
    private Lamp[] lampsWashed = [];

    /// <summary>The box of the screen, in pixels from its bottom left, in which the surfaces of the frame being drawn are washed.</summary>
    private (int Left, int Bottom, int Right, int Top)? washBox;

    /// <summary>
    /// Where this frame's washes may differ from the last frame's: anywhere where it is null, or within this box, whose right is
    /// left of its left where nothing was washed again.
    /// </summary>
    private (int Left, int Bottom, int Right, int Top)? rewashed;

    /// <summary>Whether the finished sheet's depths are the washes' of the last frame, as they were carried there whole.</summary>
    private bool depthsFollowWashes;

    /// <summary>Whether the washes are cleared and washed whole in each frame, as they were before they were kept.</summary>
    public bool KeepsWashes { get; set; } = true;

    /// <summary>Clears the washes and washes the surfaces on them, or only where they may differ from the last frame's.</summary>
    private void Wash(int width, int height)
    {
        var kept = (width, height, band, hidden);
        var box = KeepsWashes && list.SolidsAsBefore && washesKept == kept && AirAsBefore() ? Rewashed(width, height) : null;
        washesKept = kept;
        if (airWashed.Length != airSent.Length) airWashed = new Vector4[airSent.Length];
        airSent.CopyTo(airWashed, 0);
        if (lampsWashed.Length != list.Lamps.Length) lampsWashed = new Lamp[list.Lamps.Length];
        list.Lamps.CopyTo(lampsWashed);
        unsettled.Clear();
        unsettledWhole = false;
        rewashed = box;
        if (box is not { } within)
        {
            UnsettleAll();
            Clear(washes, width, height, alpha: 0);
            stages?.End(FrameStage.Sheets);
            DrawSolids(width, height);
            return;
        }

        if (within.Right < within.Left)
        {
            // The finished sheet keeps the depths that it was given before what dissolves was laid in whole for the shade.
            areDepthsCarried = AnyDissolving();
            stages?.End(FrameStage.Sheets);
            stages?.End(FrameStage.Surfaces);
            return;
        }

        // The settling reads the washes a few pixels round each of its own.
        Unsettle(new(within.Left - SettlingReach, within.Bottom - SettlingReach, within.Right + 1 + SettlingReach, within.Top + 1 + SettlingReach));
        washes.DrawOn(width, height);
        gl.Enable(GLEnum.ScissorTest);
        gl.Scissor(within.Left, within.Bottom, (uint)(within.Right - within.Left + 1), (uint)(within.Top - within.Bottom + 1));
        gl.ClearColor(background.R, background.G, background.B, 0);
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        gl.Disable(GLEnum.ScissorTest);
        stages?.End(FrameStage.Sheets);
        washBox = within;
        FindPartsWithin(within, width, height);
        DrawSolids(width, height);
        washBox = null;
    }

    /// <summary>
    /// Keeps the surfaces to the box washed again, where there is one, and to the rows that the bars leave, grown by so many, where
    /// that is asked; lets them reach the whole sheet where neither holds.
    /// </summary>
    private void ConfineSolids(int? beyondBand)
    {
        var (width, height) = ((int)screenSize.X, (int)screenSize.Y);
        var (left, bottom, right, top) = washBox is { } box ? (box.Left, box.Bottom, box.Right + 1, box.Top + 1) : (0, 0, width, height);
        var byBand = beyondBand is not null && band is not null;
        if (byBand && band is var (low, high))
        {
            (bottom, top) = (Math.Max(bottom, low - beyondBand!.Value), Math.Min(top, high + beyondBand.Value));
        }

        if (washBox is null && !byBand)
        {
            gl.Disable(GLEnum.ScissorTest);
            return;
        }

        gl.Enable(GLEnum.ScissorTest);
        gl.Scissor(left, bottom, (uint)Math.Max(0, right - left), (uint)Math.Max(0, top - bottom));
    }

    /// <summary>Which of the pieces of the solids may reach the box washed again, found once for the laying and the washing.</summary>
    private bool[] partsWithin = [];

    private void FindPartsWithin((int Left, int Bottom, int Right, int Top) box, int width, int height)
    {
        var parts = list.Parts;
        if (partsWithin.Length < parts.Length) partsWithin = new bool[Math.Max(parts.Length, 2 * partsWithin.Length)];
        for (var i = 0; i < parts.Length; i++)
        {
            var seen = BoxRound(parts[i].Ball, width, height);
            partsWithin[i] = seen.Left <= box.Right && seen.Right >= box.Left && seen.Bottom <= box.Top && seen.Top >= box.Bottom
                && seen.Left <= seen.Right;
        }
    }

    /// <summary>
    /// Draws those pieces of a solid that may reach the box washed again, in as few draws as follow each other: the driver works
    /// out every corner it is sent, inside the box or out.
    /// </summary>
    private void DrawPartsWithin(in Solid solid)
    {
        var parts = list.Parts;
        var (from, end) = (0, 0);
        for (var i = solid.Parts.First; i < solid.Parts.First + solid.Parts.Count; i++)
        {
            if (!partsWithin[i]) continue;
            ref readonly var part = ref parts[i];
            if (part.FirstIndex == end)
            {
                end += part.IndexCount;
                continue;
            }

            if (end > from) gl.DrawIndexed(from, end - from);
            (from, end) = (part.FirstIndex, part.FirstIndex + part.IndexCount);
        }

        if (end > from) gl.DrawIndexed(from, end - from);
    }

    private bool AnyDissolving()
    {
        var solids = list.Solids;
        return solids.Length > 0 && solids[^1].IsDissolving;
    }

    /// <summary>
    /// Whether all that the surfaces read of the frame but its time is as it was in the last frame that washed them. Of the lamps
    /// they read only those that reach them, which are set for each surface.
    /// </summary>
    private bool AirAsBefore()
    {
        if (airWashed.Length != airSent.Length || airSent.Length < AirFields) return false;
        for (var i = 0; i < AirFields; i++)
        {
            var (now, then) = (airSent[i], airWashed[i]);
            if (i == AirTime) (now.W, then.W) = (0, 0);
            if (now != then) return false;
        }

        return true;
    }

    /// <summary>
    /// The box round all that may be washed otherwise than in the last frame: what the wind sways, and all that a lamp whose light
    /// has changed may reach. None where a lamp has moved, come or gone, or where the box takes in three quarters of the screen;
    /// what lies wholly behind the eye is not drawn, and asks for nothing to be washed again.
    /// </summary>
    private (int Left, int Bottom, int Right, int Top)? Rewashed(int width, int height)
    {
        var lamps = list.Lamps;
        if (lamps.Length != lampsWashed.Length || !FindStirred(width, height)) return null;
        for (var i = 0; i < lamps.Length; i++)
        {
            var (now, then) = (lamps[i], lampsWashed[i]);
            if (now.Position != then.Position || now.Reach != then.Reach) return null;
            if (now.Color == then.Color) continue;
            var seen = BoxRound(new BoundingSphere(now.Position, now.Reach * LampsFurthest), width, height);
            if (seen.Left <= seen.Right && seen.Bottom <= seen.Top) stirred.Add(seen);
        }

        if (stirred.Count == 0) return (0, 0, -1, -1); // nothing to wash again
        var all = stirred[0];
        foreach (var (left, bottom, right, top) in stirred)
        {
            all = (Math.Min(all.Left, left), Math.Min(all.Bottom, bottom), Math.Max(all.Right, right), Math.Max(all.Top, top));
        }

        return (long)(all.Right - all.Left + 1) * (all.Top - all.Bottom + 1) < (long)width * height * 3 / 4 ? all : null;
    }
}
