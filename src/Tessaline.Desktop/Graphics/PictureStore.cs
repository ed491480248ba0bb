using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tessaline.Desktop;

/// <summary>A picture at so many pixels to its unit.</summary>
internal readonly record struct Print(Picture Picture, float Scale = 1);

/// <summary>Textures for prints, which are painted on other threads.</summary>
/// <param name="sharesSheets">Whether small prints share the sheets of an atlas, rather than each having a texture.</param>
/// <param name="sheetSize">The side of the atlas's sheets, in pixels.</param>
internal sealed class PictureStore(GL gl, bool sharesSheets = false, int sheetSize = PictureAtlas.LargestSheet)
{
    private const float LongestSide = 8192;

    /// <summary>Paints that no frame waits for go two at a time, so that they leave room for the frames.</summary>
    private static readonly TaskScheduler Beforehand =
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, maxConcurrencyLevel: 2).ConcurrentScheduler;

    private readonly Dictionary<Print, Entry> entries = [];

    /// <summary>
    /// The prints let go because no frame drew them for long, though they were foreseen: they are not painted ahead again until a
    /// frame asks for them. Those still foreseen since the last sweep are gathered in <see cref="restingForeseen"/>.
    /// </summary>
    private HashSet<Print> resting = [], restingForeseen = [];

    /// <summary>For each print let go for being long undrawn, one a quarter as fine that stands in for it until it is painted again.</summary>
    private readonly Dictionary<Print, Print> standIns = [];
    private readonly PictureAtlas? atlas = sharesSheets ? new(gl, sheetSize) : null;

    /// <summary>How many sheets the atlas had opened when its prints were last gathered.</summary>
    private int gatheredAt;

    /// <summary>
    /// The textures of prints of their own that have been read at their full size alone, and so have no smaller sizes yet: nearly
    /// all that the interface shows is drawn as large as its print or larger, and the smaller sizes would take a third as much again.
    /// </summary>
    private readonly HashSet<uint> fullSizeOnly = [];

    public int Count => entries.Count;

    /// <summary>How many times a print has been written to the graphics card or let go: while it stays, every texture holds what it held.</summary>
    public int Changes { get; private set; }

    /// <summary>
    /// What the prints take, in bytes: the atlas's sheets and the prints' own textures on the graphics card, with their smaller
    /// sizes; and those painted but not yet uploaded.
    /// </summary>
    public (long Sheets, long Uploaded, long Waiting) Bytes
    {
        get
        {
            var (uploaded, waiting) = (0L, 0L);
            foreach (var entry in entries.Values)
            {
                if (entry is { Spot: null, Placement: { } placement })
                {
                    uploaded += fullSizeOnly.Contains(placement.Texture) ? entry.Bytes : entry.Bytes * 4 / 3;
                }

                if (entry.Painting is { IsCompletedSuccessfully: true } painted) waiting += painted.Result.Bitmap.ByteCount;
            }

            return (atlas?.Bytes ?? 0, uploaded, waiting);
        }
    }

    /// <summary>
    /// The heaviest of the prints that are not on the sheets: those with textures of their own, with their smaller sizes, and those
    /// painted but not yet uploaded, each with its size in pixels, its scale and what it takes in bytes.
    /// </summary>
    public IEnumerable<(Print Print, long Bytes, bool Waiting)> Heaviest(int count) => entries
        .Select(pair => pair.Value switch
        {
            { Spot: null, Placement: { } placement } entry => (pair.Key, fullSizeOnly.Contains(placement.Texture) ? entry.Bytes : entry.Bytes * 4 / 3, false),
            { Painting: { IsCompletedSuccessfully: true } painted } => (pair.Key, (long)painted.Result.Bitmap.ByteCount, true),
            _ => (pair.Key, 0L, false),
        })
        .Where(held => held.Item2 > 0)
        .OrderByDescending(held => held.Item2)
        .Take(count);

    /// <summary>Where a picture that cannot be painted is reported.</summary>
    public Log? Log { get; set; }

    /// <summary>Asks for a print that is wanted now.</summary>
    public void Request(Print print)
    {
        var isNew = !entries.TryGetValue(print, out var found);
        var entry = found ?? (entries[print] = new());
        if (isNew || !entry.IsWanted && entry.Painting is { Status: TaskStatus.WaitingForActivation or TaskStatus.WaitingToRun })
        {
            // One that was only foreseen and has not been started is painted now, ahead of the others.
            Drop(entry);
            entry.Stop = new();
            entry.Painting = Task.Run(() => Render(print), entry.Stop.Token);
        }

        (entry.IsWanted, entry.IsUsed, entry.IsDrawn) = (true, true, true);
        resting.Remove(print);
    }

    /// <summary>
    /// Asks for a print that may be wanted later, to be painted when there is time. It is kept until the next sweep. One that has
    /// been let go for being long undrawn is painted ahead again only if it is <paramref name="near"/>: about to show.
    /// </summary>
    public void Foresee(Print print, bool near = false)
    {
        if (entries.TryGetValue(print, out var entry))
        {
            entry.IsUsed = true;
            entry.IsDrawn |= near;
            return;
        }

        if (!near && resting.Contains(print))
        {
            restingForeseen.Add(print);
            return;
        }

        resting.Remove(print);

        var stop = new CancellationTokenSource();
        var painting = Task.Factory.StartNew(() => Render(print), stop.Token, TaskCreationOptions.None, Beforehand);
        entries[print] = new() { Painting = painting, Stop = stop, IsUsed = true, IsDrawn = near };
    }

    /// <summary>Keeps a print through the next sweep, if it is there, without having it painted.</summary>
    public void Keep(Print print)
    {
        if (entries.TryGetValue(print, out var entry)) entry.IsUsed = true;
        else if (resting.Contains(print)) restingForeseen.Add(print);
    }

    /// <summary>
    /// Frees the prints that no frame has drawn or asked for since the last sweep of them, of pictures that have been drawn from
    /// another print in that time: a picture seen from near and then from far, or foreseen at its full size and then seen small,
    /// would otherwise be kept at every size until the scene is left. A picture not seen since keeps all it has, so that it is
    /// ready when the view turns back to it, unless that is a texture of its own that no frame has drawn for
    /// <paramref name="longUnseen"/> sweeps: what a scene has left behind it, as the sea behind a boat, is not held to its end.
    /// A print a quarter as fine is painted ahead in its place, so that the rare one that comes back into view stands there while
    /// it is painted again, as a picture come near does. Call it between frames, never while a frame is drawing from the prints.
    /// </summary>
    /// <param name="longUnseen">After how many sweeps without it a texture of a picture's own is let go.</param>
    /// <param name="coarsest">The scale of the coarsest print that frames draw from.</param>
    public void SweepOtherSizes(int longUnseen = int.MaxValue, float coarsest = 0)
    {
        var drawn = new HashSet<Picture>();
        foreach (var (print, entry) in entries)
        {
            if (entry.IsUsed) drawn.Add(print.Picture);
        }

        var standIns = new List<Print>();
        foreach (var (print, entry) in entries)
        {
            entry.SweepsUnseen = entry.IsUsed ? 0 : entry.SweepsUnseen + 1;
            var isLongUnseen = entry is { Spot: null, Placement: not null } && entry.SweepsUnseen >= longUnseen;
            if (!entry.IsUsed && (drawn.Contains(print.Picture) || isLongUnseen)) Free(print, entry);
            if (!entry.IsUsed && isLongUnseen && !drawn.Contains(print.Picture) && print.Scale / 4 >= coarsest)
            {
                standIns.Add(print with { Scale = print.Scale / 4 });
            }

            entry.IsUsed = false;
        }

        foreach (var standIn in standIns) Foresee(standIn);
        atlas?.DropEmptySheets();
    }

    /// <summary>
    /// Whether a frame that would wait for its prints takes one that is still being painted as painted: which prints it draws
    /// then follows from what was asked for alone, and not from how far the painters have come.
    /// </summary>
    public bool WaitsForPaints { get; set; }

    /// <summary>Whether a print has been painted, so that binding it would not wait; or, for frames that wait, is being painted.</summary>
    public bool IsPainted(Print print) => entries.TryGetValue(print, out var entry)
        && (entry.Placement is not null || entry.Painting is { IsCompletedSuccessfully: true }
            || WaitsForPaints && entry.Painting is { IsCanceled: false, IsFaulted: false });

    /// <summary>Whether a print has been painted by now, however frames take those still being painted.</summary>
    public bool IsPaintedNow(Print print) =>
        entries.TryGetValue(print, out var entry) && (entry.Placement is not null || entry.Painting is { IsCompletedSuccessfully: true });

    /// <summary>
    /// Whether a print that has been requested is painted and on the graphics card, uploading it if it is painted; or can never be,
    /// as one whose painting failed.
    /// </summary>
    public bool IsSettled(Print print)
    {
        if (!entries.TryGetValue(print, out var entry)) return false;
        if (entry.Painting is { IsCompleted: true } painting) Upload(entry, painting);
        return entry.Placement is not null || entry.Painting is null;
    }

    /// <summary>Where a print that has been requested is found, once it has been painted. Null if it is not there yet.</summary>
    public Placement? Find(Print print, bool wait)
    {
        if (!entries.TryGetValue(print, out var entry)) return null;
        if (entry.Painting is { } painting && (wait || painting.IsCompleted)) Upload(entry, painting);
        if (entry.Placement is not null) entry.IsUsed = true;
        return entry.Placement;
    }

    /// <summary>
    /// Binds the texture of a print that has been requested, if it is there, to the active unit; with its smaller sizes unless it
    /// is read at its <paramref name="fullSizeOnly"/>.
    /// </summary>
    public bool Bind(Print print, bool wait, bool fullSizeOnly = false)
    {
        if (Find(print, wait) is not { } placement) return false;
        gl.BindTexture(GLEnum.Texture2D, placement.Texture);
        if (!fullSizeOnly) GiveSmallerSizes(placement.Texture);
        return true;
    }

    /// <summary>
    /// Makes the smaller sizes of a texture of a print's own that has been read at its full size alone until now, as it is about to
    /// be read smaller; it is left bound to the active unit. The very same sizes that it would have had from the first.
    /// </summary>
    public void GiveSmallerSizes(uint texture)
    {
        if (!fullSizeOnly.Remove(texture)) return;
        gl.BindTexture(GLEnum.Texture2D, texture);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxLevel, 1000);
        gl.GenerateMipmap(GLEnum.Texture2D);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.LinearMipmapLinear);
    }

    /// <summary>
    /// Frees what has not been requested or foreseen since the last sweep, and what no frame has drawn for
    /// <paramref name="longUndrawn"/> sweeps though it was foreseen, as the pictures of a panel that stays closed: those are not
    /// painted ahead again until a frame asks for them.
    /// </summary>
    public void Sweep(int longUndrawn = int.MaxValue)
    {
        // A stand-in is kept while its print is still foreseen and not yet painted again.
        foreach (var (print, standIn) in standIns)
        {
            var isAwaited = restingForeseen.Contains(print) || entries.TryGetValue(print, out var awaited) && awaited.Placement is null;
            if (isAwaited && entries.TryGetValue(standIn, out var kept)) (kept.IsUsed, kept.IsDrawn) = (true, true);
            else standIns.Remove(print);
        }

        // A sweep with no bound to keep, as when a scene is entered, does not count against what is undrawn.
        var counts = longUndrawn != int.MaxValue;
        var letGo = new List<Print>();
        foreach (var (print, entry) in entries)
        {
            if (counts) (entry.SweepsUndrawn, entry.IsDrawn) = (entry.IsDrawn ? 0 : entry.SweepsUndrawn + 1, false);
            if (!entry.IsUsed) Free(print, entry);
            else if (entry.SweepsUndrawn >= longUndrawn)
            {
                Free(print, entry);
                letGo.Add(print);
            }

            entry.IsUsed = false;
        }

        foreach (var print in letGo)
        {
            var standIn = print with { Scale = print.Scale / 4 };
            Foresee(standIn, near: true);
            standIns[print] = standIn;
            restingForeseen.Add(print);
        }

        // What is no longer foreseen at all is forgotten: were it foreseen again, it would be as something new.
        (resting, restingForeseen) = (restingForeseen, resting);
        restingForeseen.Clear();
        atlas?.DropEmptySheets();
    }

    /// <summary>
    /// What to draw in the place of a print that was let go for being long undrawn and has not been painted again yet: a print a
    /// quarter as fine, which is not waited for long. Null if the print itself is to be drawn.
    /// </summary>
    public Print? StandInFor(Print print) =>
        standIns.TryGetValue(print, out var standIn) && !IsPainted(print) && entries.ContainsKey(standIn) ? standIn : null;

    /// <summary>
    /// Frees the prints of all other pictures, lays those left on the atlas anew onto as few sheets as hold them, and gives back the
    /// sheets left empty: the next scene's prints then find whole rows, and not those that the last scene's shaped.
    /// </summary>
    public void KeepOnly(IReadOnlySet<Picture> wanted)
    {
        foreach (var (print, entry) in entries)
        {
            if (!wanted.Contains(print.Picture)) Free(print, entry);
        }

        Gather(anew: true);
    }

    /// <summary>
    /// Lays the prints on the atlas anew, tallest first, onto as few sheets as hold them, as a scene is entered, and gives back the
    /// sheets left empty. Call it between frames.
    /// </summary>
    public void LayAnew() => Gather(anew: true);

    /// <summary>
    /// Gathers the prints on the atlas onto as few sheets as hold them, if a sheet has been opened since they last were: one print
    /// with no room left for it opens a sheet of its own, while sweeps have left gaps in the rows of the others. Call it between
    /// frames, never while a frame is drawing from the prints.
    /// </summary>
    public void GatherOpened()
    {
        if (atlas is not null && atlas.Opened != gatheredAt) Gather();
    }

    /// <summary>
    /// Frees every print of pictures that nothing will draw again, forgets them, and gathers those left on the atlas onto as few
    /// sheets as hold them. Call it between frames.
    /// </summary>
    public void LetGo(IReadOnlyCollection<Picture> gone)
    {
        var pictures = gone as IReadOnlySet<Picture> ?? gone.ToHashSet();
        foreach (var (print, entry) in entries)
        {
            if (pictures.Contains(print.Picture)) Free(print, entry);
        }

        bool IsGone(Print print) => pictures.Contains(print.Picture);
        resting.RemoveWhere(IsGone);
        restingForeseen.RemoveWhere(IsGone);
        foreach (var print in standIns.Keys.Where(IsGone).ToList()) standIns.Remove(print);
        Gather();
    }

    /// <summary>
    /// Moves the prints of the sheets that hold the least into the room left on the others, or <paramref name="anew"/> onto a sheet
    /// of their own too, and gives back the sheets emptied.
    /// </summary>
    private void Gather(bool anew = false)
    {
        if (atlas is null) return;
        var onSheets = entries.Values.Where(entry => entry.Spot is not null).ToDictionary(entry => entry.Spot!.Value);
        // A print moved onto a sheet whose own prints are moved after may move on again with them.
        foreach (var (from, to) in atlas.Gather(onSheets.Keys, anew))
        {
            Changes++;
            onSheets.Remove(from, out var entry);
            (entry!.Spot, entry.Placement, onSheets[to]) = (to, to.Placement, entry);
        }

        atlas.DropEmptySheets();
        gatheredAt = atlas.Opened;
    }

    /// <summary>Whether a print is too large for the atlas's sheets, so that it takes a texture of its own.</summary>
    public static bool HasOwnTexture(Print print)
    {
        var scale = ScaleOf(print);
        var (width, height) = ((int)MathF.Round(print.Picture.Width * scale), (int)MathF.Round(print.Picture.Height * scale));
        return Math.Min(width, height) >= PictureAtlas.SmallestSide && !PictureAtlas.Holds(width, height);
    }

    /// <summary>The size in pixels of a print as it is painted.</summary>
    public static (int Width, int Height) SizeOf(Print print)
    {
        var scale = ScaleOf(print);
        return (Math.Max(1, (int)MathF.Round(print.Picture.Width * scale)), Math.Max(1, (int)MathF.Round(print.Picture.Height * scale)));
    }

    private static float ScaleOf(Print print) => MathF.Min(print.Scale, LongestSide / Math.Max(print.Picture.Width, print.Picture.Height));

    /// <summary>A small print is given its border here, away from the frames, for the atlas.</summary>
    private Painted Render(Print print)
    {
        var bitmap = print.Picture.Render(ScaleOf(print));
        var ink = Ink.Of(bitmap);
        if (atlas is null || !PictureAtlas.Holds(bitmap.Width, bitmap.Height)) return new(bitmap, bitmap.Width, bitmap.Height, Bordered: null, ink);
        using (bitmap)
        {
            var bordered = PictureAtlas.Bordered(bitmap);
            return new(bordered.Bitmap, bitmap.Width, bitmap.Height, bordered, ink);
        }
    }

    private void Free(Print print, Entry entry)
    {
        Changes++;
        Drop(entry);
        if (entry.Spot is { } spot) atlas!.Free(spot);
        else if (entry.Placement is { } placement)
        {
            gl.DeleteTexture(placement.Texture);
            fullSizeOnly.Remove(placement.Texture);
        }

        entries.Remove(print);
    }

    /// <summary>A paint that has not been started never is, so that a scene that is left does not hold up the next.</summary>
    private static void Drop(Entry entry)
    {
        entry.Stop.Cancel();
        entry.Painting?.ContinueWith(painted => painted.Result.Bitmap.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    private unsafe void Upload(Entry entry, Task<Painted> painting)
    {
        entry.Painting = null;
        Changes++;
        try
        {
            var (bitmap, width, height, bordered, ink) = painting.Result;
            using (bitmap)
            {
                if (bordered is not null && atlas!.Place(bordered, width, height) is { } spot)
                {
                    spot = spot with { Placement = spot.Placement with { Inked = ink.BySize(Ink.AtlasHalvings), Opaque = ink.Opaque } };
                    (entry.Spot, entry.Placement) = (spot, spot.Placement);
                    return;
                }

                // Every sheet of the atlas is full: the print gets a texture of its own, without its border. Its smaller sizes are
                // made the first time that it is read smaller (GiveSmallerSizes); until then it is complete at its own size alone.
                var texture = gl.NewTexture(ShaderProgram.PictureUnit, GLEnum.Texture2D, GLEnum.ClampToEdge);
                gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxLevel, 0);
                var border = bordered is null ? 0 : PictureAtlas.Border;
                gl.PixelStore(GLEnum.UnpackRowLength, bitmap.Width);
                gl.TexImage2D(
                    GLEnum.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, GLEnum.Rgba, GLEnum.UnsignedByte,
                    (void*)(bitmap.GetPixels() + (border * bitmap.Width + border) * 4));
                gl.PixelStore(GLEnum.UnpackRowLength, 0);
                fullSizeOnly.Add(texture);
                entry.Placement = Placement.Whole(texture) with { Inked = ink.BySize(Ink.OwnTextureHalvings), Opaque = ink.Opaque };
                entry.Bytes = (long)width * height * 4;
            }
        }
        catch (AggregateException failure)
        {
            Log?.Error("Painting a picture", failure.GetBaseException());
        }
    }

    /// <summary>A painted print, perhaps in a border for the atlas, its own size, and the part of it that is painted.</summary>
    private readonly record struct Painted(SKBitmap Bitmap, int Width, int Height, PictureAtlas.Bordering? Bordered, Ink Ink);

    private sealed class Entry
    {
        /// <summary>Where it is drawn from, once it has been painted.</summary>
        public Placement? Placement { get; set; }

        /// <summary>Its square in the atlas, if it has one there.</summary>
        public PictureAtlas.Spot? Spot { get; set; }

        public Task<Painted>? Painting { get; set; }

        public bool IsUsed { get; set; }

        /// <summary>Whether a frame has asked for it since the last sweep.</summary>
        public bool IsDrawn { get; set; }

        /// <summary>How many sweeps in a row have found it neither drawn nor asked for.</summary>
        public int SweepsUnseen { get; set; }

        /// <summary>How many sweeps in a row have found it not asked for by a frame, if only foreseen.</summary>
        public int SweepsUndrawn { get; set; }

        /// <summary>What its own texture takes at its full size.</summary>
        public long Bytes { get; set; }

        public CancellationTokenSource Stop { get; set; } = new();

        /// <summary>Whether a frame has asked for it, rather than only foreseen it.</summary>
        public bool IsWanted { get; set; }
    }
}
