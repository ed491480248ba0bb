using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tessaline.Desktop;

// The shade in hollows is worked out from the surfaces' depths alone. While the view and its solids hold still, those depths are
// the last frame's but where the wind sways something, so the shade is worked out again only within reach of that; the clouds,
// which drift with time, are worked out anew all over. The picture is the very same.
internal sealed partial class Renderer
{
    /// <summary>How many pixels along the screen the shade in hollows looks for the walls of a hollow, at the most, and a few over.</summary>
    private int HollowReach => (int)MathF.Ceiling(MathF.Max(56 * list.View.LineScale, 5)) + 8;

    /// <summary>Above so many places where the wind stirs the depths, the shade is worked out again in one box round them all.</summary>
    private const int MostStirred = 24;

    /// <summary>
    /// What the shade kept on its sheet was worked out for: the size of the screen, the rows its bars leave, what a card hides and
    /// its sky.
    /// </summary>
    private (int Width, int Height, (int, int)? Band, Pixels? Hidden, bool IsOvercast)? shadeKept;

    /// <summary>The boxes of the screen, in pixels from its bottom left, where the depths may have moved since the last frame.</summary>
    private readonly List<(int Left, int Bottom, int Right, int Top)> stirred = [];

    /// <summary>Whether the shade is worked out whole in each frame, as it was before it was kept.</summary>
    public bool KeepsShade { get; set; } = true;

    /// <summary>Whether the clouds are worked out only on the rows that look high enough for them, or on every row, as before.</summary>
    public bool FindsCloudedRows { get; set; } = true;

    /// <summary>
    /// Works out the shade in hollows and the clouds onto their sheet at half size, which is bound; the sizes given are the screen's.
    /// Where a card hides part of the screen, the shade is not worked out under it.
    /// </summary>
    private void Shade(int width, int height)
    {
        var isOvercast = list.View.Air.Overcast != 0;
        var kept = (width, height, band, hidden, isOvercast);
        var keeps = KeepsShade && list.SolidsAsBefore && shadeKept == kept && FindStirred(width, height);
        shadeKept = kept;
        var (halfWidth, halfHeight) = ((width + 1) / 2, (height + 1) / 2);
        var (lowestRow, rowsTo) = band is var (bandFrom, bandTo)
            ? (Math.Max(0, bandFrom - BandReach) / 2, (bandTo + BandReach + 1) / 2) : (0, halfHeight);

        // No cloud darkens a sky that is not overcast, nor the rows of one that look no higher than the clouds begin.
        var (cloudsFrom, cloudsTo) = !isOvercast ? (0, 0)
            : FindsCloudedRows ? (CloudsFrom(width, height) / 2, halfHeight) : (0, halfHeight);
        (cloudsFrom, cloudsTo) = (Math.Clamp(cloudsFrom, lowestRow, rowsTo), Math.Clamp(cloudsTo, lowestRow, rowsTo));
        if (!keeps)
        {
            UnsettleAll();
            var wholly = cloudsFrom == lowestRow && cloudsTo == rowsTo;
            if (band is not null || !wholly) gl.Enable(GLEnum.ScissorTest);
            ShadeRows(shadeUnderClearSky, lowestRow, cloudsFrom, halfWidth, halfHeight);
            ShadeRows(shade, cloudsFrom, cloudsTo, halfWidth, halfHeight);
            ShadeRows(shadeUnderClearSky, cloudsTo, rowsTo, halfWidth, halfHeight);
            gl.Disable(GLEnum.ScissorTest);
            return;
        }

        // The hollows where the depths have moved, each box grown by as far as the shade looks and the settling reads it.
        gl.Enable(GLEnum.ScissorTest);
        var (least, most) = band is var (shownFrom, shownTo) ? (Math.Max(0, shownFrom - BandReach), Math.Min(height, shownTo + BandReach)) : (0, height);
        var grow = HollowReach + 2 * SettlingReach;
        foreach (var (left, bottom, right, top) in CollectionsMarshal.AsSpan(stirred))
        {
            var (low, high) = (Math.Max(least, bottom - grow) / 2, (Math.Min(most, top + 1 + grow) + 1) / 2);
            var (from, to) = (Math.Max(0, left - grow) / 2, (Math.Min(width, right + 1 + grow) + 1) / 2);
            if (high <= low || to <= from) continue;
            gl.Scissor(from, low, (uint)(to - from), (uint)(high - low));
            DrawSheet(shadeUnderClearSky.Whole);

            // Each pixel of the land blends the shade's texels at half its place and one below.
            Unsettle(new(2 * (from - ShadeReach), 2 * (low - ShadeReach), 2 * (to + ShadeReach), 2 * (high + ShadeReach)));
        }

        gl.Disable(GLEnum.ScissorTest);
        if (cloudsTo <= cloudsFrom) return; // the other rows were left without clouds when the shade was last worked out whole
        gl.ColorMask(false, true, false, false);
        gl.Enable(GLEnum.ScissorTest);
        gl.Scissor(0, cloudsFrom, (uint)halfWidth, (uint)(cloudsTo - cloudsFrom));
        DrawSheet(cloudsAlone);
        gl.Disable(GLEnum.ScissorTest);
        gl.ColorMask(true, true, true, true);
    }

    /// <summary>Works out the shade on the rows of its sheet from the one given to the one before the last, if there are any.</summary>
    private void ShadeRows(FramedSheet program, int from, int to, int halfWidth, int halfHeight)
    {
        if (to <= from) return;
        gl.Scissor(0, from, (uint)halfWidth, (uint)(to - from));
        DrawSheet(program, ShadeHole, halfWidth, halfHeight);
    }

    /// <summary>
    /// The pixels of the screen that a ball in the world may cover, from the bottom left: a pixel is drawn where its middle falls
    /// within, and one more all round keeps on the safe side of that. Of a ball that reaches behind the eye, only what lies beyond
    /// the near plane is drawn, and one wholly behind it covers none (its right left of its left).
    /// </summary>
    private (int Left, int Bottom, int Right, int Top) BoxRound(BoundingSphere ball, int width, int height) =>
        BoxRound(Bounds.Around(ball.Center, new(2 * ball.Radius)), width, height);

    /// <summary>The pixels of the screen that a box in the world may cover, as <see cref="BoxRound(BoundingSphere, int, int)"/>.</summary>
    private (int Left, int Bottom, int Right, int Top) BoxRound(Bounds box, int width, int height)
    {
        if (!Sighting.Spans(box, list.View.Projection, out var low, out var high)) return (0, 0, -1, -1);
        var size = new Vector2(width, height);
        (low, high) = ((low * 0.5f + new Vector2(0.5f)) * size, (high * 0.5f + new Vector2(0.5f)) * size);
        return ((int)MathF.Max(0, MathF.Floor(low.X) - 1), (int)MathF.Max(0, MathF.Floor(low.Y) - 1),
            (int)MathF.Min(width - 1, high.X + 1), (int)MathF.Min(height - 1, high.Y + 1));
    }

    /// <summary>
    /// Finds the boxes of the screen round what the wind sways. False where they are so many or so large that the shade is as
    /// well worked out whole.
    /// </summary>
    private bool FindStirred(int width, int height)
    {
        stirred.Clear();
        var (area, screen) = (0L, (long)width * height);
        foreach (var swaying in list.Swaying)
        {
            var box = BoxRound(swaying, width, height);
            if (box.Left > box.Right || box.Bottom > box.Top) continue;
            stirred.Add(box);
            area += (long)(box.Right - box.Left + 1) * (box.Top - box.Bottom + 1);
        }

        if (stirred.Count > MostStirred)
        {
            var all = stirred[0];
            foreach (var (left, bottom, right, top) in stirred)
            {
                all = (Math.Min(all.Left, left), Math.Min(all.Bottom, bottom), Math.Max(all.Right, right), Math.Max(all.Top, top));
            }

            stirred.Clear();
            stirred.Add(all);
            area = (long)(all.Right - all.Left + 1) * (all.Top - all.Bottom + 1);
        }

        return area < screen * 3 / 4;
    }
}
