using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tessaline.Desktop;

/// <summary>Where a print is found: a texture, and the rectangle of it that holds the print, as an offset and a size.</summary>
internal readonly record struct Placement(uint Texture, Vector4 Area)
{
    public static readonly Vector4 All = new(0, 0, 1, 1);

    /// <summary>
    /// For each of its sizes, from its own down by halvings, pieces of the print that do not overlap and outside which it is clear
    /// at that size and every larger one; none when nothing is painted. Null while the whole of it is to be drawn.
    /// </summary>
    public Band[][]? Inked { get; init; }

    /// <summary>How much of the print's height, from its top and from its foot, is wholly opaque.</summary>
    public (float Top, float Foot) Opaque { get; init; }

    /// <summary>Whether every pixel of the print is wholly opaque.</summary>
    public bool IsOpaque => Opaque.Top >= 1;

    /// <summary>The pieces outside which the print is clear wherever it is read from no smaller a size than this, by halvings.</summary>
    public Band[]? InkedDownTo(int halvings) => Inked is { } sizes ? sizes[Math.Clamp(halvings, 0, sizes.Length - 1)] : null;

    /// <summary>Whether a quad can be drawn from it as it was laid out, from corner to corner of the texture.</summary>
    public bool IsWhole => Area == All && Inked is null;

    public static Placement Whole(uint texture) => new(texture, All);
}

/// <summary>
/// Small prints, gathered on a few large sheets, so that the marks of many different pictures can go in one draw. Each print lies in a
/// border of its own edge drawn outward, on shelves that run across the sheet, and its smaller sizes are laid at the same place of the
/// sheet's, so that what is seen of it never takes in its neighbours.
/// </summary>
/// <param name="sheetSize">The side of a sheet, in pixels: no less than the widest print.</param>
internal sealed class PictureAtlas(GL gl, int sheetSize = PictureAtlas.LargestSheet)
{
    /// <summary>The side of the world's sheets, which hold the prints of many scenery pictures at once.</summary>
    public const int LargestSheet = 2048;

    /// <summary>How far a print's edge is drawn outward all round.</summary>
    public const int Border = 8;

    /// <summary>
    /// A print narrower than this keeps a texture of its own: its smaller sizes are made by the graphics card, whose way of halving so
    /// few pixels keeps a speck bright where an even mean would fade it.
    /// </summary>
    public const int SmallestSide = 16;

    /// <summary>The widest and the tallest that a print may be with its border.</summary>
    public const int LargestWidth = 1024, LargestHeight = 512;

    /// <summary>How many times a sheet is halved for its smaller sizes: the border still parts neighbours at the smallest.</summary>
    public const int Halvings = 3;

    private const int MostSheets = 6, ClearedRows = 64;

    private readonly List<Sheet?> sheets = [];

    /// <summary>The framebuffers that a print is copied through from one sheet to another, made when first needed.</summary>
    private (uint From, uint To) copying;

    /// <summary>The size that a painted print takes with its border, each side a whole multiple of the smallest halving.</summary>
    public static (int Width, int Height) BorderedSize(int width, int height)
    {
        const int step = 1 << Halvings;
        return ((width + 2 * Border + step - 1) / step * step, (height + 2 * Border + step - 1) / step * step);
    }

    /// <summary>Whether a print of this painted size goes on the sheets.</summary>
    public static bool Holds(int width, int height) => Math.Min(width, height) >= SmallestSide && BorderedSize(width, height) is { Width: <= LargestWidth, Height: <= LargestHeight };

    /// <summary>Lays a print, already bordered, on a sheet, at each of the sizes that the sheet keeps. Null when every sheet is full.</summary>
    public Spot? Place(Bordering bordered, int width, int height)
    {
        if (!Holds(width, height)) return null;
        var (sheet, corner) = (-1, (X: 0, Y: 0));
        for (var i = 0; i < sheets.Count && sheet < 0; i++)
        {
            if (sheets[i]?.Shelves.Take(bordered.Bitmap.Width, bordered.Bitmap.Height) is { } found) (sheet, corner) = (i, found);
        }

        if (sheet < 0)
        {
            if (Open() is not { } opened) return null;
            sheet = opened;
            corner = sheets[sheet]!.Shelves.Take(bordered.Bitmap.Width, bordered.Bitmap.Height)!.Value;
        }

        var texture = sheets[sheet]!.Texture;
        Upload(texture, bordered, corner.X, corner.Y);
        return SpotAt(sheet, corner, width, height) with { Width = bordered.Bitmap.Width, Height = bordered.Bitmap.Height };
    }

    /// <summary>How many sheets have been opened, from the first: a frame that opens one may leave the prints strewn over more than they need.</summary>
    public int Opened { get; private set; }

    /// <summary>
    /// Makes a new sheet, in the first place left by one given back; its texture is made once a print is written on it, so that
    /// one tried for prints that are then left where they were costs nothing. Null when there are as many as there may be.
    /// </summary>
    private int? Open()
    {
        var sheet = sheets.IndexOf(null);
        if (sheet < 0 && sheets.Count == MostSheets) return null;
        if (sheet < 0) sheets.Add(null);
        sheet = sheet < 0 ? sheets.Count - 1 : sheet;
        sheets[sheet] = new(NewSheet, new(sheetSize));
        Opened++;
        return sheet;
    }

    private Spot SpotAt(int sheet, (int X, int Y) corner, int width, int height)
    {
        var area = new Vector4(corner.X + Border, corner.Y + Border, width, height) / sheetSize;
        return new(sheet, corner.X, corner.Y, new(sheets[sheet]!.Texture, area));
    }

    /// <summary>
    /// Moves the prints that are held off each sheet in turn, from the one that holds the least, into the room left on the others,
    /// wherever the whole of a sheet's prints fit there: a scene that is left leaves the few prints that the next one shares with it
    /// strewn over all its sheets, and each sheet that they keep is some twenty megabytes. A sheet whose prints do not fit is left
    /// as it is and the next is tried, so that one opened for a single print can take in the prints of a sheet that sweeps have
    /// left full of gaps. <paramref name="anew"/>, the room of a sheet opened for them is taken too, so that the prints that a new
    /// scene shares with the last are laid tallest first at the foot of a sheet, and not in the rows that the last scene's prints
    /// shaped; no more sheets are ever held after than before. The pixels are copied on the graphics card, at every size, so that
    /// each print reads the very same as before. Tells where each print that moved now is; the sheets so emptied are given back by
    /// <see cref="DropEmptySheets"/>.
    /// </summary>
    public List<(Spot From, Spot To)> Gather(IReadOnlyCollection<Spot> held, bool anew = false)
    {
        var moved = new List<(Spot From, Spot To)>();
        var bySheet = held.GroupBy(spot => spot.Sheet).ToDictionary(group => group.Key, group => group.ToList());
        long Held(int sheet) => bySheet[sheet].Sum(spot => (long)spot.Width * spot.Height);
        int? fresh = null;
        foreach (var emptied in bySheet.Keys.OrderBy(Held).ToList())
        {
            var others = bySheet.Keys.Where(sheet => sheet != emptied && sheet != fresh).OrderByDescending(Held).ToList();
            if (fresh is { } laidAnew) others.Add(laidAnew);
            var placed = new List<(Spot From, int Sheet, (int X, int Y) Corner)>();
            foreach (var spot in bySheet[emptied].OrderByDescending(spot => spot.Height))
            {
                var room = others.Select(sheet => (Sheet: sheet, Corner: sheets[sheet]!.Shelves.Take(spot.Width, spot.Height)))
                    .FirstOrDefault(found => found.Corner is not null);
                if (room.Corner is null && anew && fresh is null && Open() is { } opened)
                {
                    (fresh, bySheet[opened]) = (opened, []);
                    others.Add(opened);
                    room = (opened, sheets[opened]!.Shelves.Take(spot.Width, spot.Height));
                }

                if (room.Corner is not { } corner) break;
                placed.Add((spot, room.Sheet, corner));
            }

            // Laid anew, a sheet's prints must lie lower than they did, or the copy would gain nothing.
            var isLower = fresh is not { } onFresh || placed.All(spot => spot.Sheet != onFresh)
                || sheets[onFresh]!.Shelves.Top < sheets[emptied]!.Shelves.Top;
            if (placed.Count < bySheet[emptied].Count || !isLower)
            {
                foreach (var (_, sheet, corner) in placed) sheets[sheet]!.Shelves.Give(corner.X, corner.Y);
                continue;
            }

            foreach (var (from, sheet, corner) in placed)
            {
                Copy(from, sheet, corner);
                Free(from);
                // The print keeps its own size: its border runs out further than the border's width, to a whole multiple of the halvings.
                var at = new Vector2(corner.X + Border, corner.Y + Border) / sheetSize;
                var area = from.Placement.Area with { X = at.X, Y = at.Y };
                var placement = from.Placement with { Texture = sheets[sheet]!.Texture, Area = area };
                var to = new Spot(sheet, corner.X, corner.Y, placement) { Width = from.Width, Height = from.Height };
                moved.Add((from, to));
                bySheet[sheet].Add(to);
            }

            bySheet.Remove(emptied);
        }

        return moved;
    }

    /// <summary>Copies a print in its border, at each size of its sheet, to a corner of another sheet.</summary>
    private void Copy(Spot from, int sheet, (int X, int Y) corner)
    {
        if (copying == default) copying = (gl.GenFramebuffer(), gl.GenFramebuffer());
        var scissors = gl.IsEnabled(EnableCap.ScissorTest);
        gl.Disable(EnableCap.ScissorTest);
        gl.GetInteger(GetPName.ReadFramebufferBinding, out int reading);
        gl.GetInteger(GetPName.DrawFramebufferBinding, out int drawing);
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, copying.From);
        gl.BindFramebuffer(GLEnum.DrawFramebuffer, copying.To);
        for (var level = 0; level <= Halvings; level++)
        {
            gl.FramebufferTexture2D(GLEnum.ReadFramebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, sheets[from.Sheet]!.Texture, level);
            gl.FramebufferTexture2D(GLEnum.DrawFramebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, sheets[sheet]!.Texture, level);
            var (x, y, toX, toY) = (from.X >> level, from.Y >> level, corner.X >> level, corner.Y >> level);
            var (width, height) = (from.Width >> level, from.Height >> level);
            gl.BlitFramebuffer(x, y, x + width, y + height, toX, toY, toX + width, toY + height, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
        }

        gl.FramebufferTexture2D(GLEnum.ReadFramebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, 0, 0);
        gl.FramebufferTexture2D(GLEnum.DrawFramebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, 0, 0);
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, (uint)reading);
        gl.BindFramebuffer(GLEnum.DrawFramebuffer, (uint)drawing);
        if (scissors) gl.Enable(EnableCap.ScissorTest);
    }

    public void Free(Spot spot) => sheets[spot.Sheet]!.Shelves.Give(spot.X, spot.Y);

    /// <summary>What the sheets take on the graphics card, with their smaller sizes.</summary>
    public long Bytes => Sheets * Enumerable.Range(0, Halvings + 1).Sum(level => (long)(sheetSize >> level) * (sheetSize >> level) * 4);

    /// <summary>How many sheets are held on the graphics card.</summary>
    public int Sheets => sheets.Count(sheet => sheet is { IsMade: true });

    /// <summary>
    /// Gives back the sheets on which nothing lies any more, as when a scene has been left: each is some twenty megabytes, and the
    /// next scene may need fewer. Their places in the list stay, so that the spots on the others keep their numbers.
    /// </summary>
    public void DropEmptySheets()
    {
        for (var i = 0; i < sheets.Count; i++)
        {
            if (sheets[i] is not { Shelves.IsEmpty: true } empty) continue;
            if (empty.IsMade) gl.DeleteTexture(empty.Texture);
            sheets[i] = null;
        }
    }

    /// <summary>
    /// A print's painted pixels with their edge drawn outward by the border, and out further to a whole multiple of the smallest
    /// halving, so that each smaller size halves it exactly; and those smaller sizes. It takes time, so it is done as it is painted.
    /// </summary>
    public static unsafe Bordering Bordered(SKBitmap print)
    {
        var (width, height) = (print.Width, print.Height);
        var (outerWidth, outerHeight) = BorderedSize(width, height);
        var bordered = new SKBitmap(outerWidth, outerHeight, print.ColorType, print.AlphaType);
        var from = new ReadOnlySpan<uint>((void*)print.GetPixels(), width * height);
        var to = new Span<uint>((void*)bordered.GetPixels(), outerWidth * outerHeight);
        for (var y = 0; y < outerHeight; y++)
        {
            var row = from.Slice(Math.Clamp(y - Border, 0, height - 1) * width, width);
            var line = to.Slice(y * outerWidth, outerWidth);
            line[..Border].Fill(row[0]);
            row.CopyTo(line[Border..]);
            line[(Border + width)..].Fill(row[^1]);
        }

        // Halved straight from the painted pixels, without a copy of them that would only be garbage.
        var smaller = new uint[Halvings][];
        ReadOnlySpan<uint> level = to;
        var (levelWidth, levelHeight) = (outerWidth, outerHeight);
        for (var halving = 0; halving < Halvings; halving++)
        {
            level = smaller[halving] = Halved(level, levelWidth, levelHeight);
            (levelWidth, levelHeight) = (levelWidth / 2, levelHeight / 2);
        }

        return new(bordered, smaller);
    }

    private unsafe uint NewSheet()
    {
        var texture = gl.NewTexture(ShaderProgram.PictureUnit, GLEnum.Texture2D, GLEnum.ClampToEdge, GLEnum.LinearMipmapLinear);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxLevel, Halvings);
        // Cleared a band at a time, so that a new sheet does not ask for its own size again in zeros.
        var clear = new byte[sheetSize * ClearedRows * 4];
        for (var level = 0; level <= Halvings; level++)
        {
            var side = (uint)(sheetSize >> level);
            gl.TexImage2D(GLEnum.Texture2D, level, InternalFormat.Rgba8, side, side, 0, GLEnum.Rgba, GLEnum.UnsignedByte, (void*)0);
            for (var row = 0; row < side; row += ClearedRows)
            {
                gl.TexSubImage2D<byte>(
                    GLEnum.Texture2D, level, 0, row, side, Math.Min(ClearedRows, side - (uint)row), GLEnum.Rgba, GLEnum.UnsignedByte, clear);
            }
        }

        return texture;
    }

    /// <summary>Writes a bordered print at a corner of a sheet, and each of its halvings at the same corner of each smaller size.</summary>
    private unsafe void Upload(uint texture, Bordering bordered, int x, int y)
    {
        gl.BindTexture(GLEnum.Texture2D, texture);
        var (width, height) = ((uint)bordered.Bitmap.Width, (uint)bordered.Bitmap.Height);
        gl.TexSubImage2D(GLEnum.Texture2D, 0, x, y, width, height, GLEnum.Rgba, GLEnum.UnsignedByte, (void*)bordered.Bitmap.GetPixels());
        for (var halving = 1; halving <= Halvings; halving++)
        {
            gl.TexSubImage2D<uint>(
                GLEnum.Texture2D, halving, x >> halving, y >> halving, width >> halving, height >> halving, GLEnum.Rgba, GLEnum.UnsignedByte,
                bordered.Smaller[halving - 1]);
        }
    }

    /// <summary>Each pixel the mean of four, channel by channel. The pixels are premultiplied, so this is how they blend.</summary>
    private static uint[] Halved(ReadOnlySpan<uint> pixels, int width, int height)
    {
        var half = new uint[width / 2 * (height / 2)];
        for (var y = 0; y < height / 2; y++)
        {
            for (var x = 0; x < width / 2; x++)
            {
                var (a, b) = (pixels[2 * y * width + 2 * x], pixels[2 * y * width + 2 * x + 1]);
                var (c, d) = (pixels[(2 * y + 1) * width + 2 * x], pixels[(2 * y + 1) * width + 2 * x + 1]);
                uint mean = 0;
                for (var shift = 0; shift < 32; shift += 8)
                {
                    var sum = (a >> shift & 0xFF) + (b >> shift & 0xFF) + (c >> shift & 0xFF) + (d >> shift & 0xFF);
                    mean |= (sum + 2) / 4 << shift;
                }

                half[y * (width / 2) + x] = mean;
            }
        }

        return half;
    }

    /// <summary>A print in its border, and its smaller sizes, each half the last.</summary>
    public sealed record Bordering(SKBitmap Bitmap, uint[][] Smaller) : IDisposable
    {
        public void Dispose() => Bitmap.Dispose();
    }

    /// <summary>A print's sheet, and the corner and size of the room that it takes there with its border; and where it is found.</summary>
    public readonly record struct Spot(int Sheet, int X, int Y, Placement Placement)
    {
        public int Width { get; init; }

        public int Height { get; init; }
    }

    /// <summary>A sheet's rows, and its texture on the graphics card, made when it is first asked for.</summary>
    private sealed class Sheet(Func<uint> make, Shelves shelves)
    {
        private uint texture;

        public Shelves Shelves => shelves;

        public uint Texture => texture != 0 ? texture : texture = make();

        public bool IsMade => texture != 0;
    }
}

/// <summary>
/// A square sheet shared out in rows, each as tall as the first rectangle laid on it, filled from the left. A rectangle that is given
/// back leaves a gap in its row for the next that fits, and rows left empty at the bottom are taken away.
/// </summary>
internal sealed class Shelves(int side)
{
    private readonly List<Shelf> shelves = [];
    private int top;

    /// <summary>The corner of the room for a rectangle, now taken, or null if there is none.</summary>
    public (int X, int Y)? Take(int width, int height)
    {
        // A row much taller than the rectangle would waste the room above it, unless there is no room for a row of its own.
        var (fit, loose) = ((Shelf?)null, (Shelf?)null);
        foreach (var shelf in shelves)
        {
            if (shelf.Height < height || shelf.GapFor(width, side) < 0) continue;
            if (shelf.Height <= height * 3 / 2 + 8)
            {
                fit = shelf;
                break;
            }

            loose ??= shelf;
        }

        fit ??= side - top < height ? loose : null;
        if (fit is null)
        {
            if (side - top < height || width > side) return null;
            shelves.Add(fit = new(top, height));
            top += height;
        }

        return (fit.Take(fit.GapFor(width, side), width), fit.Y);
    }

    /// <summary>How far up the rows reach: the room above is whole, for rows of any height.</summary>
    public int Top => top;

    /// <summary>Whether nothing has been laid on it, or all has been given back.</summary>
    public bool IsEmpty => shelves.Count == 0;

    public void Give(int x, int y)
    {
        foreach (var shelf in shelves)
        {
            if (shelf.Y == y) shelf.Give(x);
        }

        while (shelves is [.., { IsEmpty: true } last])
        {
            shelves.RemoveAt(shelves.Count - 1);
            top = last.Y;
        }
    }

    /// <summary>A row, and the stretches of it that are taken, from the left.</summary>
    private sealed class Shelf(int y, int height)
    {
        private readonly List<(int X, int Width)> taken = [];

        public int Y => y;

        public int Height => height;

        public bool IsEmpty => taken.Count == 0;

        /// <summary>Where the first gap as wide as this begins, or -1.</summary>
        public int GapFor(int width, int side)
        {
            var from = 0;
            foreach (var (x, used) in taken)
            {
                if (x - from >= width) return from;
                from = x + used;
            }

            return side - from >= width ? from : -1;
        }

        public int Take(int x, int width)
        {
            var at = 0;
            while (at < taken.Count && taken[at].X < x) at++;
            taken.Insert(at, (x, width));
            return x;
        }

        public void Give(int x) => taken.RemoveAll(stretch => stretch.X == x);
    }
}
