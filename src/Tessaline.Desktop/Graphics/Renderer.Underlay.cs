using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tessaline.Desktop;

internal sealed partial class Renderer
{
    /// <summary>
    /// How much of the screen the leading draws of a bare view that hold still must cover for the sheet that they leave to be kept:
    /// bringing it back is a copy of the whole screen on the thread that issues the draws, worth it for a good part of a screen of
    /// pictures, whose every pixel reads a print.
    /// </summary>
    private const double LeastUnderlaid = 0.5;

    /// <summary>
    /// The finished sheet of a bare view as its leading draws of marks left it, over the cleared background, once they had held
    /// still for a frame; and how many draws that is. While they hold still it is brought back in their place: the world map's
    /// sheet fills the screen under the few small cards that drift over it, and would be painted anew at each of its pixels.
    /// </summary>
    private RenderTarget? underlay;
    private int underlaid;

    /// <summary>The last bare view's draws of marks, their quads, their air and what the prints had been through, as they were sent.</summary>
    private readonly List<(MarkManner Manner, int Warmers, int Quads)> lastBareDraws = [];
    private readonly List<MarkCorner> lastBareCorners = [];
    private readonly Vector4[] lastBareAir = new Vector4[AirFields + 2 * DrawList.MostLamps];
    private (int Width, int Height, int PictureChanges)? lastBare;

    /// <summary>
    /// Weighs a bare view's draws of marks against the last bare view's. Tells from which draw on they are to be drawn, the sheet
    /// under them being brought back from the underlay; and after how many of them the sheet is to be kept as the underlay, if any.
    /// </summary>
    private (int From, int Keep) WeighUnderlay(int width, int height)
    {
        var draws = batches.Draws;
        var same = lastBare == (width, height, pictures.Changes) && lastBareAir.AsSpan().SequenceEqual(airSent) ? LeadingAsBefore() : 0;
        if (same < underlaid) underlaid = 0;
        var keep = underlaid == 0 && same > 0 && Covered(same) >= LeastUnderlaid ? same : 0;

        lastBare = (width, height, pictures.Changes);
        airSent.CopyTo(lastBareAir, 0);
        lastBareDraws.Clear();
        for (var i = 0; i < draws.Length; i++) lastBareDraws.Add((draws[i].Manner, draws[i].Warmers, drawnSpans[i].Quads));
        lastBareCorners.Clear();
        lastBareCorners.AddRange(CollectionsMarshal.AsSpan(drawn));
        return (underlaid, keep);
    }

    /// <summary>How many of this frame's draws of marks lead it just as they led the last bare view, quad for quad.</summary>
    private int LeadingAsBefore()
    {
        var draws = batches.Draws;
        var corners = MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(drawn));
        var before = MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(lastBareCorners));
        var (same, quadsSame, size) = (0, 0, Unsafe.SizeOf<MarkCorner>() * 4);
        while (same < draws.Length && same < lastBareDraws.Count)
        {
            var (manner, warmers, count) = lastBareDraws[same];
            if (manner != draws[same].Manner || warmers != draws[same].Warmers || count != drawnSpans[same].Quads) break;
            if (!corners.Slice(quadsSame * size, count * size).SequenceEqual(before.Slice(quadsSame * size, count * size))) break;
            (same, quadsSame) = (same + 1, quadsSame + count);
        }

        return same;
    }

    /// <summary>How many screens the quads of the leading draws cover.</summary>
    private double Covered(int leading)
    {
        var corners = CollectionsMarshal.AsSpan(drawn)[..((drawnSpans[leading - 1].First + drawnSpans[leading - 1].Quads) * 4)];
        var cover = 0.0;
        for (var quad = 0; quad < corners.Length; quad += 4) cover += ScreenCover.Of(corners.Slice(quad, 4), list.View.Projection);
        return cover;
    }

    /// <summary>Keeps the finished sheet as its leading draws of marks have left it, and goes on drawing on it.</summary>
    private void KeepUnderlay(int draws, int width, int height)
    {
        underlay ??= new(gl, hasDepths: false);
        underlay.DrawOn(width, height);
        finished.CopyColoursTo(underlay);
        finished.DrawOn(width, height);
        underlaid = draws;
    }

    /// <summary>Lets the underlay go, as a scene ends.</summary>
    private void ForgetUnderlay()
    {
        underlay?.Dispose();
        (underlay, underlaid, lastBare) = (null, 0, null);
        lastBareDraws.Clear();
        lastBareCorners.Clear();
        lastBareCorners.TrimExcess();
    }
}
