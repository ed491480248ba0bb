using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Tessaline.Content;

namespace Tessaline.Desktop;

/// <summary>Paints a world with OpenGL: washed surfaces, then lines and pictures, then the canvas, and the paper over all.</summary>
internal sealed partial class Renderer
{
    private readonly GL gl;
    private readonly DrawList list = new();
    private readonly MeshStore meshes;
    private readonly PictureStore pictures;
    private readonly QuadStream quads;
    private readonly SurfaceDepths depths;
    private readonly CanvasPainter canvas;
    private readonly LatePictures late = new();
    private readonly RenderTarget washes;
    private readonly RenderTarget shades;
    private readonly RenderTarget finished;
    /// <summary>The variants of the surface program, each made when a surface first needs it.</summary>
    private readonly ProgramVariants<SurfaceVariant, ShaderProgram> surfacePrograms;
    private readonly ShaderProgram lying;
    private readonly ShaderProgram laying;
    private readonly FramedSheet shade;
    private readonly FramedSheet shadeUnderClearSky;
    private readonly ShaderProgram cloudsAlone;
    private readonly FramedSheet settle;
    private readonly ShaderProgram paper;
    private readonly ShaderProgram showing;
    /// <summary>The variants of the marks' program, each made when a run first needs it.</summary>
    private readonly ProgramVariants<MarkVariant, ShaderProgram> markPrograms;
    private readonly uint noVertices;

    /// <summary>Reads a picture's print at its own size only, for what is drawn no smaller than it was painted.</summary>
    private readonly uint enlarging;

    /// <summary>Where the print of each run of marks is found, in the frame being drawn.</summary>
    private readonly List<Placement?> placements = [];

    /// <summary>The print of each run of marks that is drawn from, in the frame being drawn.</summary>
    private readonly List<Print?> prints = [];

    /// <summary>Whether each run of marks is drawn no smaller than its print anywhere, in the frame being drawn.</summary>
    private readonly List<bool> enlarged = [];

    /// <summary>The smallest size, in halvings, that each run of pictures is read from, in the frame being drawn.</summary>
    private readonly List<int> halvings = [];

    /// <summary>Where the quads of each run of marks are found among those sent, in the frame being drawn.</summary>
    private readonly List<(int First, int Quads)> spans = [];

    /// <summary>The strokes' quads that are drawn, in the frame being drawn, while the last frame's depths hold.</summary>
    private readonly List<int> shown = [];

    /// <summary>Where the quads of each run of strokes are found among <see cref="shown"/>.</summary>
    private readonly List<(int First, int Quads)> shownSpans = [];

    /// <summary>The runs of marks of the frame being drawn, gathered into draws.</summary>
    private readonly MarkBatches<MarkManner> batches = new();

    /// <summary>The quads of the frame's marks as they are sent, one draw after another, and where each draw's lie among them.</summary>
    private readonly List<MarkCorner> drawn = [];
    private readonly List<(int First, int Quads)> drawnSpans = [];

    private const int FramesBetweenSweeps = 300;

    /// <summary>
    /// How often the C heaps give back the pages freed in them: as a scene begins, its painters and sounds free hundreds of
    /// megabytes within seconds, and what a heap keeps of them until the next sweep had made the first seconds of a scene the
    /// most that the process held.
    /// </summary>
    private const int FramesBetweenTrims = 60;

    /// <summary>The step of the world at which the last frame was drawn.</summary>
    private int lastDrawnFrame;

    /// <summary>
    /// After how many sweeps a texture of a picture's own that no frame has drawn in that time is let go: fifteen seconds, as what a
    /// scene leaves behind it, the sea behind a boat, is seldom turned back to.
    /// </summary>
    private const int SweepsUnseen = 3;

    /// <summary>
    /// The rows of the screen that the interface leaves showing, from the lowest to one past the highest, in the frame being
    /// drawn, if it hides some at its foot or top; null if it hides none.
    /// </summary>
    private (int Low, int High)? band;

    /// <summary>
    /// How many rows beyond the band the washes are needed: the settling reads a pixel's neighbours, and along an edge a little
    /// further, and the shade's half size reads two rows as one.
    /// </summary>
    private const int BandReach = 4;

    private int markDraws;
    private Vector2 screenSize;
    private (World? World, int LoadCount) scene;

    /// <summary>Whether this frame lets go of the prints that other sizes of their pictures have taken the place of.</summary>
    private bool sweepsPictures;

    /// <summary>Set while the time of each stage is being measured.</summary>
    private FrameStages? stages;

    /// <summary>Whether the scene's world has been seen yet, and not only the interface over it.</summary>
    private bool isWorldSeen;

    /// <summary>Whether the last picture was all interface, with nothing of the world showing.</summary>
    private bool isHidden;

    /// <summary>Whether the depths read while the view holds still hide enough of its strokes to be worth weighing them against.</summary>
    private bool hidesStrokes;

    /// <summary>
    /// The marks of this frame laid out on another thread while the surfaces are sent: their pictures' quads cut and placed, the
    /// strokes that the last frame's depths leave showing, and all of them gathered into draws.
    /// </summary>
    private Task? layingOut;

    /// <summary>What lays out the marks, made once; and whether it lists the strokes shown in the frame being drawn.</summary>
    private readonly Action layOut;
    private bool listsShown;

    /// <summary>From which of this frame's draws of marks on they are drawn, and after how many the sheet is kept as the underlay.</summary>
    private (int From, int Keep) underlaidDraws;

    /// <summary>Whether the finished sheet was given the depths of this frame's surfaces before the shade was worked out.</summary>
    private bool areDepthsCarried;

    /// <summary>The size of the washes while they hold nothing but cleared depths, as a bare view leaves them.</summary>
    private (int Width, int Height)? bareWashes;

    /// <summary>
    /// The size of the finished sheet while its depths are only cleared ones. Nothing but the surfaces' depths, carried over, ever
    /// changes them: a bare view and a frame without a camera test none and leave them so.
    /// </summary>
    private (int Width, int Height)? bareFinished;

    /// <summary>The scales at which marks' pictures are printed.</summary>
    private static readonly float[] Levels = [1 / 16f, 1 / 8f, 1 / 4f, 1 / 2f, 1, 2];

    /// <summary>That of the last camera, so that a frame without one does not flash.</summary>
    private Color background = Palette.Paper;

    /// <inheritdoc cref="DrawList.FewestPixelsLaidFirst"/>
    public float FewestPixelsLaidFirst
    {
        get => list.FewestPixelsLaidFirst;
        set => list.FewestPixelsLaidFirst = value;
    }

    public Renderer(GL gl)
    {
        this.gl = gl;
        layOut = () =>
        {
            LayOutMarks();
            GatherDraws(lists: listsShown && ListShownStrokes());
        };
        Heaps.Configure();
        var (solidGrain, paperGrain) = (Task.Run(Grain.Solid), Task.Run(Grain.Paper));
        (meshes, pictures, quads, canvas, depths) = (new(gl), new(gl, sharesSheets: true), new(gl), new(gl), new());
        list.Hiding = depths;
        (washes, shades, finished) = (new(gl), new(gl), new(gl));
        lying = new(gl, "surface.vert", "lying.frag");
        laying = new(gl, "surface.vert", "laying.frag");
        shade = new(gl, "shade.frag");
        shadeUnderClearSky = new(gl, "shade.frag", "CLEAR_SKY");
        cloudsAlone = new(gl, "sheet.vert", "shade.frag", "CLOUDS_ONLY");
        settle = new(gl, "settle.frag");
        paper = new(gl, "sheet.vert", "paper.frag");
        showing = new(gl, "sheet.vert", "paper.frag", "SHOWING");
        (surfacePrograms, markPrograms) = (new(MakeSurfaceProgram), new(MakeMarkProgram));
        noVertices = gl.GenVertexArray();
        enlarging = Enlargement.NewSampler(gl);
        gl.BindBufferBase(GLEnum.UniformBuffer, 0, gl.GenBuffer());

        // The grain is still being worked out on other threads: what would wait for it readies the driver instead.
        WarmUpWhile(() => !solidGrain.IsCompleted || !paperGrain.IsCompleted);
        const uint solid = Grain.SolidSize, sheet = Grain.PaperSize;
        gl.NewTexture(ShaderProgram.GrainUnit, GLEnum.Texture3D, GLEnum.Repeat);
        gl.TexImage3D<byte>(
            GLEnum.Texture3D, 0, InternalFormat.Rgba8, solid, solid, solid, 0, GLEnum.Rgba, GLEnum.UnsignedByte, solidGrain.Result);
        gl.NewTexture(ShaderProgram.PaperUnit, GLEnum.Texture2D, GLEnum.Repeat);
        gl.TexImage2D<byte>(
            GLEnum.Texture2D, 0, InternalFormat.Rgba8, sheet, sheet, 0, GLEnum.Rgba, GLEnum.UnsignedByte, paperGrain.Result);
        gl.ActiveTexture(GLEnum.Texture0 + ShaderProgram.PictureUnit);
    }

    /// <summary>
    /// Whether a frame waits for its pictures to be painted, or goes without them until they are. One that waits draws the same
    /// prints however fast the painters were, so that the same world always gives the same picture.
    /// </summary>
    public bool WaitsForPictures
    {
        get => pictures.WaitsForPaints;
        init => pictures.WaitsForPaints = canvas.Pictures.WaitsForPaints = value;
    }

    public int Triangles => isHidden ? 0 : list.Triangles;

    /// <summary>How many quads of marks the last view held, and in how many draws they went.</summary>
    public (int Quads, int Draws) Marks => isHidden ? default : (list.Marks.Corners.Length / 4, markDraws);

    /// <summary>Draws a frame with a finish after each stage, and tells the milliseconds of each.</summary>
    public StagedFrame DrawInStages(World world)
    {
        stages ??= new(gl);
        try
        {
            Draw(world);
            return stages.Spent;
        }
        finally
        {
            stages = null;
        }
    }

    /// <summary>How many meshes and pictures are held on the graphics card.</summary>
    public int Holdings => meshes.Count + pictures.Count + canvas.Pictures.Count;

    /// <summary>
    /// What the prints of pictures take, in bytes: the atlas's sheets, the prints' own textures, and those painted waiting to go there.
    /// </summary>
    public (long Sheets, long Uploaded, long Waiting) PictureBytes
    {
        get
        {
            var (world, interface_) = (pictures.Bytes, canvas.Pictures.Bytes);
            return (world.Sheets + interface_.Sheets, world.Uploaded + interface_.Uploaded, world.Waiting + interface_.Waiting);
        }
    }

    /// <summary>
    /// The heaviest prints held beside the sheets, the world's and the interface's, as "CloudSky/Body/Wash 1600x700 x1 own 5.7 MB": each
    /// of the world's named by the first thing in it that shows its picture, with how many others show it too, or "unshown" if
    /// nothing does.
    /// </summary>
    public IReadOnlyList<string> HeaviestPrints(int count, World world)
    {
        var shownBy = new Dictionary<Picture, (Entity First, int Others)>();
        foreach (var visual in AllOf<Visual>(world))
        {
            foreach (var picture in visual.Pictures)
            {
                shownBy[picture] = shownBy.TryGetValue(picture, out var shown) ? shown with { Others = shown.Others + 1 } : (visual.Entity, 0);
            }
        }

        return [.. pictures.Heaviest(count).Select(held => (Held: held, Name: NameOf(held.Print.Picture)))
            .Concat(canvas.Pictures.Heaviest(count).Select(held => (Held: held, Name: "interface")))
            .OrderByDescending(named => named.Held.Bytes).Take(count)
            .Select(named => $"{named.Name} {named.Held.Print.Picture.Width}x{named.Held.Print.Picture.Height} x{named.Held.Print.Scale:0.##} " +
                $"{(named.Held.Waiting ? "waiting" : "own")} {named.Held.Bytes / (1024.0 * 1024.0):F1} MB")];

        string NameOf(Picture picture) => shownBy.TryGetValue(picture, out var shown)
            ? ShortPath(shown.First) + (shown.Others > 0 ? $" (+{shown.Others})" : "")
            : "unshown";

        // The scene's root, the same for all, is left out.
        static string ShortPath(Entity entity) => entity.Parent is null ? entity.Name : entity.Path[(entity.Path.IndexOf('/') + 1)..];
    }

    /// <summary>Draws at the world's screen size into the window.</summary>
    public void DrawOnWindow(World world) => Draw(world, ontoWindow: true);

    /// <summary>Draws at the world's screen size, and leaves the finished sheet bound as the framebuffer, to be read.</summary>
    public void Draw(World world) => Draw(world, ontoWindow: false);

    private void Draw(World world, bool ontoWindow)
    {
        stages?.Begin();
        layingOut?.Wait(); // a frame that stopped short of its marks leaves nothing laying out into the next
        layingOut = null;
        var (width, height) = ((int)world.ScreenSize.X, (int)world.ScreenSize.Y);
        screenSize = world.ScreenSize;
        var isNewScene = scene != (world, world.Scenes.LoadCount);
        if (isNewScene) Enter(world);
        // A window takes several steps for each frame it draws, so a sweep is due when the steps since the last frame have passed
        // a multiple of its period, not only when a frame falls on one.
        var (frame, lastFrame) = (world.Frame, lastDrawnFrame);
        lastDrawnFrame = frame;
        sweepsPictures = !isNewScene && frame / FramesBetweenSweeps != lastFrame / FramesBetweenSweeps;
        if (!isNewScene && frame / FramesBetweenTrims != lastFrame / FramesBetweenTrims) Heaps.TrimBeside();
        if (!isNewScene) PaintWhatBeginsToShow();

        // What the interface hides is neither drawn nor waited for, so that its meshes and cards can be readied behind it. A scene's
        // first view, while its cover is still up, is gathered all the same for a window, which has its pictures painted first; once
        // they are, it is drawn under the cover once, so that its meshes and programs are made then and not as the cover lifts.
        var readies = world.Display.ReadiesViews && !isWorldSeen;
        isHidden = canvas.Gather(world, readies);
        hidden = null;
        if (!isHidden || readies) list.Gather(world);
        var drawsWorld = !isHidden || readies && ReadyHiddenView(world);
        if (!isNewScene) LetGoOfWhatIsLeft(frame);

        // A bare view keeps the sheet under its still marks from frame to frame, which must be whole: it is drawn all over.
        band = drawsWorld && list.HasView && !IsBare(list.View) && canvas.HiddenRows is var (foot, top) && foot + top > 0
            && foot + top + 2 * BandReach < height ? (foot, height - top) : null;
        if (drawsWorld && !list.SolidsAsBefore) depths.Forget();

        // Once the prints are found, the marks need nothing of the graphics card to be laid out, nor it of them until they are
        // drawn: that is done while the surfaces are sent, and so is finding which strokes the surfaces hide.
        if (drawsWorld && list.HasView)
        {
            // The first view of a scene waits for its cards, even when the interface has hidden it for a while.
            FindMarkPictures(wait: WaitsForPictures || !isWorldSeen);
            FindHidden(width, height);
            listsShown = depths.IsRead && hidesStrokes || hidden is not null;

            // A bare view sends no surfaces for them to go beside: its marks are laid out here, and no other thread is waited for.
            if (IsBare(list.View)) layOut();
            else layingOut = Task.Run(layOut);
        }

        stages?.End(FrameStage.Gathering);
        gl.BlendFunc(GLEnum.One, GLEnum.OneMinusSrcAlpha);
        if (list.HasView && drawsWorld)
        {
            background = list.View.Background;
            SetAir(world);
            if (IsBare(list.View))
            {
                // Nothing solid and no sky to shade: the settled sheet would be the bare background, so it is only cleared to it.
                // Of the washes only their depths are read, by the glows, and those of a bare view stay as far as can be.
                // Its leading draws of marks, where they hold still, are not painted again: the sheet that they left is brought back.
                if (bareWashes != (width, height)) ClearDepths(washes, width, height);
                depthsFollowWashes = false;
                (bareWashes, washesKept) = ((width, height), null);
                stages?.End(FrameStage.Sheets);
                gl.Enable(GLEnum.DepthTest);
                WaitForMarks();
                underlaidDraws = WeighUnderlay(width, height);
                if (underlaidDraws.From > 0) BringBackUnderlay(width, height);
                else ClearFinished(width, height);
                gl.DepthFunc(GLEnum.Less);
            }
            else
            {
                (bareWashes, bareFinished, underlaidDraws) = (null, null, (0, 0));
                Wash(width, height);
                Settle(width, height);
            }

            stages?.End(FrameStage.Sheets);

            DrawMarks(width, height);
            isWorldSeen = !isHidden;

            // A view that has held still for a frame is likely to hold still for more: its depths are read once, for those.
            if (list.SolidsAsBefore && !depths.IsRead && !IsBare(list.View))
            {
                depths.Read(gl, width, height);
                hidesStrokes = true;
                MarkWhatShowsThrough();
            }

            stages?.End(FrameStage.Marks);
        }
        else
        {
            if (readies && list.HasView && !areSheetsReadied && !IsBare(list.View)) ReadySheets(world, width, height);
            ClearFinished(width, height);
            stages?.End(FrameStage.Sheets);
        }

        gl.Enable(GLEnum.Blend);
        gl.Disable(GLEnum.DepthTest);
        var isPapered = canvas.Draw(world, ontoWindow ? Papering.OntoWindow : Papering.OverSheet, finished);
        if (isNewScene) FinishEntering(world);
        if (!isHidden) world.Display.NoteViewReady(); // a view that shows has waited for its pictures
        stages?.End(FrameStage.Canvas);
        if (!isPapered) LayPaper(width, height, ontoWindow);
        stages?.End(FrameStage.Sheets);

        // The frame has drawn from the prints: where it opened a sheet, the others may take its prints in their gaps, or it theirs.
        pictures.GatherOpened();
    }

    /// <summary>
    /// Where the wind sways a surface, its depths move from frame to frame, so all that lies within its reach is taken to be open
    /// sky; what stands behind a surface that dissolves shows through it, so no face there is taken to be hidden.
    /// </summary>
    private void MarkWhatShowsThrough()
    {
        var projection = list.View.Projection;
        foreach (var box in list.Swaying) depths.Open(box, projection);
        foreach (ref readonly var solid in list.Solids)
        {
            if (solid.IsDissolving) depths.SeeThrough(solid.Reach, projection);
        }
    }

    /// <summary>
    /// Lays the paper's fibre and tooth over the finished picture. The window is given the picture in the same pass, which spares it
    /// a copy of its own; a picture to be read is papered where it lies.
    /// </summary>
    private void LayPaper(int width, int height, bool ontoWindow)
    {
        if (!ontoWindow)
        {
            gl.BlendFuncSeparate(GLEnum.OneMinusDstColor, GLEnum.SrcAlpha, GLEnum.Zero, GLEnum.One);
            DrawSheet(paper);
            return;
        }

        gl.Disable(GLEnum.Blend);
        gl.BindFramebuffer(GLEnum.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        finished.BindColour(ShaderProgram.PictureUnit);
        DrawSheet(showing);
        gl.BindTexture(GLEnum.Texture2D, 0); // the finished sheet is drawn on again in the next frame
    }

    /// <summary>Whether the view holds nothing that the washes, their shade or an overcast sky would paint.</summary>
    private bool IsBare(in View view) => list.Solids.IsEmpty && view.Air.Overcast == 0;

    /// <summary>
    /// The print that a picture needs where it is seen. From close by it is painted again, twice as fine, unless it is soft; from far
    /// off, by halves down to a sixteenth, as small as it is seen, so that a painting no larger than a stamp is not painted as if it
    /// filled a wall.
    /// </summary>
    private static Print PrintFor(Picture picture, float scale)
    {
        if (scale > 1.3f && !picture.IsSoft && picture.Width * picture.Height <= 1 << 19) return new(picture, 2);
        var level = 1f;
        while (level > Levels[0] && scale <= level / 2) level /= 2;
        return new(picture, level);
    }

    /// <summary>A print of the picture that is ready to draw with: the least that is at least as fine, or else the finest there is.</summary>
    private Print? PaintedLike(Print wanted)
    {
        // Up from the wanted scale, then down from it.
        var at = Array.IndexOf(Levels, wanted.Scale);
        for (var step = 0; step < Levels.Length; step++)
        {
            var print = wanted with { Scale = Levels[step < Levels.Length - at ? at + step : Levels.Length - 1 - step] };
            if (pictures.IsPainted(print)) return print;
        }

        return null;
    }

    private static IEnumerable<T> AllOf<T>(World world) => world.Entities.SelectMany(entity => entity.Components).OfType<T>();

    private static HashSet<Picture> PicturesOf(World world) => [.. AllOf<Visual>(world).SelectMany(visual => visual.Pictures)];

    /// <summary>Frees what only the last scene held.</summary>
    private void Enter(World world)
    {
        (scene, isWorldSeen, depthsFollowWashes, areSheetsReadied) = ((world, world.Scenes.LoadCount), false, false, false);
        (shadeKept, washesKept, landsKept) = (null, null, null);
        meshes.Clear();
        surfacePrograms.LetGo();
        markPrograms.LetGo();
        late.Clear();
        ForgetUnderlay();
        ForgetFrameRoom();
        depths.Forget();
        quads.Forget();
        list.Forget();
        pictures.Log = canvas.Pictures.Log = world.Log;
        canvas.Enter(world);
        pictures.KeepOnly(PicturesOf(world));
        Heaps.Shrink();
        DrawList.Prepare(AllOf<Model>(world).SelectMany(model => model.Mesh.Forms));
    }

    /// <summary>
    /// Gives back the room that the last scene's heaviest frame needed for its marks: every frame fills these lists anew, and a
    /// list keeps the room it once grew to, so the voyage's would otherwise be held through every scene after it.
    /// </summary>
    private void ForgetFrameRoom()
    {
        Empty(drawn);
        Empty(drawnSpans);
        Empty(shown);
        Empty(shownSpans);
        Empty(placements);
        Empty(prints);
        Empty(enlarged);
        Empty(halvings);
        Empty(spans);

        static void Empty<T>(List<T> list)
        {
            list.Clear();
            list.TrimExcess();
        }
    }

    /// <summary>
    /// Starts painting all that the scene and its interface may come to show, but for what waits until it fades in or until the story
    /// comes near it, now that its first picture no longer waits for the painters, and frees what only the last scene's interface held.
    /// </summary>
    private void FinishEntering(World world)
    {
        foreach (var picture in late.Ahead(AllOf<Visual>(world))) pictures.Foresee(new(picture));

        // A picture held back until it fades in has a print an eighth as fine painted ahead, which stands in while it is painted.
        foreach (var picture in late.Held) pictures.Foresee(new(picture, Levels[1]));
        canvas.Sweep(world, paintAhead: true);
    }

    /// <summary>
    /// A card held back from painting ahead is painted the moment it begins to fade in, ahead of all that is only foreseen; a part of
    /// the scene held back is painted ahead once the story comes near it.
    /// </summary>
    private void PaintWhatBeginsToShow()
    {
        foreach (var picture in late.Due()) pictures.Request(new(picture));
        foreach (var picture in late.Near()) pictures.Foresee(new(picture));
    }

    /// <summary>
    /// Frees the pictures of the parts that the story has left, once no frame has drawn them for a moment, and gives back the sheets
    /// of the atlas that they leave empty: the voyage's end, on the spring island, need not hold the storm and the heights.
    /// </summary>
    private void LetGoOfWhatIsLeft(long frame)
    {
        var gone = late.Gone(isHidden ? default : list.Marks.Runs, frame);
        if (gone.Count > 0) pictures.LetGo(gone);
    }

    private void ClearDepths(RenderTarget target, int width, int height)
    {
        target.DrawOn(width, height);
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    private void Clear(RenderTarget target, int width, int height, float alpha, bool withDepths = true)
    {
        target.DrawOn(width, height);
        gl.ClearColor(background.R, background.G, background.B, alpha);
        gl.DepthMask(true);
        gl.Clear(withDepths ? ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit : ClearBufferMask.ColorBufferBit);
    }

    /// <summary>
    /// Clears the finished sheet to the background, and its depths too unless they are the cleared ones still: a menu over no camera,
    /// or the world map, is not made to wipe a screen of depths that no frame since has changed.
    /// </summary>
    private void ClearFinished(int width, int height)
    {
        Clear(finished, width, height, alpha: 1, withDepths: bareFinished != (width, height));
        (bareFinished, depthsFollowWashes) = ((width, height), false);
    }

    /// <summary>Gives the finished sheet the colours that a bare view's leading draws of marks left on it, over cleared depths.</summary>
    private void BringBackUnderlay(int width, int height)
    {
        if (bareFinished != (width, height)) ClearDepths(finished, width, height);
        (bareFinished, depthsFollowWashes) = ((width, height), false);
        underlay!.CopyColoursTo(finished);
    }

    /// <summary>
    /// Lays the depths of all that is whole and not seen small first, and then paints it from near to far, so that each pixel is
    /// washed about once, by the surface that shows there. Of two surfaces at the very same depth the later shows. What dissolves
    /// follows, from far to near. Each surface works out the light of only the lamps that can reach it, in a program that knows
    /// how many they are, and leaves out the snow and the finer grains where none of them can show.
    /// </summary>
    private void DrawSolids(int width, int height)
    {
        gl.Enable(GLEnum.DepthTest);
        gl.Disable(GLEnum.Blend);
        ConfineSolids(beyondBand: null);
        meshes.SetIndices(list.Indices);
        var solids = list.Solids;
        var whole = 0;
        while (whole < solids.Length && !solids[whole].IsDissolving) whole++;

        gl.DepthFunc(GLEnum.Less);
        gl.ColorMask(false, false, false, false);
        laying.Use();
        foreach (ref readonly var solid in solids[..whole])
        {
            if (solid.IsLaidFirst || hidden is not null || band is not null) Paint(laying, solid);
        }

        LayHole(width, height);
        gl.ColorMask(true, true, true, true);

        // Under the interface's bars only the depths are needed, for the shade beside them: all are laid, and the washing kept off.
        gl.DepthFunc(GLEnum.Lequal);
        ConfineSolids(beyondBand: BandReach);
        Paint(solids[..whole]);
        ConfineSolids(beyondBand: null);
        RestoreHole(width, height);

        gl.DepthFunc(GLEnum.Less);
        gl.Enable(GLEnum.Blend);
        Paint(solids[whole..]);
        areDepthsCarried = whole < solids.Length;
        if (areDepthsCarried) FillUnder(solids[whole..], width, height);
        gl.Disable(GLEnum.ScissorTest);
        stages?.End(FrameStage.Surfaces);
    }

    /// <summary>
    /// A surface that comes or goes leaves gaps between its patches. Where it lies close over another, as fresh snow or moss does
    /// over the land, the rims of those gaps would be taken for hollows and shaded in rings of dots: for the shade, it is laid in
    /// whole there. The marks are tested against the depths as painted, which the finished sheet is given first.
    /// </summary>
    private void FillUnder(ReadOnlySpan<Solid> dissolving, int width, int height)
    {
        // Outside a box washed again, the finished sheet has these depths from the last frame.
        finished.DrawOn(width, height);
        washes.CopyDepthsTo(finished);
        washes.DrawOn(width, height);
        finished.BindDepth(ShaderProgram.DepthUnit);
        gl.Disable(GLEnum.Blend);
        gl.ColorMask(false, false, false, false);
        lying.Use();
        foreach (ref readonly var solid in dissolving) Paint(lying, solid);
        gl.ColorMask(true, true, true, true);
    }

    private void Paint(ReadOnlySpan<Solid> solids)
    {
        ShaderProgram? used = null;
        Span<Vector4> places = stackalloc Vector4[DrawList.MostLamps];
        Span<Vector4> colours = stackalloc Vector4[DrawList.MostLamps];
        foreach (ref readonly var solid in solids)
        {
            var count = 0;
            for (var i = 0; i < list.Lamps.Length; i++)
            {
                if ((solid.Warmers & (1 << i)) == 0) continue;
                // The surface program measures from each lamp in its reaches.
                var (place, colour) = Sent(list.Lamps[i]);
                (places[count], colours[count++]) = (new(place.AsVector3() * place.W, place.W), colour);
            }

            var lamps = ProgramLamps(count);
            places[count..lamps].Clear();
            colours[count..lamps].Clear();
            var program = surfacePrograms[new(solid.IsDissolving, lamps, solid.FinerGrains, solid.Finishes)];
            if (program != used) (used = program).Use();
            if (lamps > 0)
            {
                program.Set("warmerPlaces", places[..lamps]);
                program.Set("warmerColours", colours[..lamps]);
            }

            Paint(program, solid);
        }
    }

    private void Paint(ShaderProgram program, in Solid solid)
    {
        Matrix4x4.Invert(solid.Matrix, out var inverse);
        program.Set("model", solid.Matrix);
        program.Set("normalTurn", Matrix4x4.Transpose(inverse));
        program.Set("tint", solid.Tint.ToVector());
        meshes.Bind(solid.Mesh);
        if (washBox is not null && solid.Parts.Count > 0) DrawPartsWithin(solid);
        else gl.DrawIndexed(solid.FirstIndex, solid.IndexCount);
    }

    /// <summary>
    /// Carries the washes and their depths over to the finished sheet. The sheets are drawn whole, so they neither test nor keep a depth.
    /// </summary>
    private void Settle(int width, int height)
    {
        gl.Disable(GLEnum.Blend);
        gl.Disable(GLEnum.DepthTest);
        var (halfWidth, halfHeight) = ((width + 1) / 2, (height + 1) / 2);
        shades.DrawOn(halfWidth, halfHeight);
        washes.BindDepth(ShaderProgram.DepthUnit);
        Shade(width, height);

        // Where nothing was washed again, the finished sheet's depths are the washes' still.
        var carriesDepths = !areDepthsCarried && !(depthsFollowWashes && rewashed is { } box && box.Right < box.Left);
        if (!SettleThroughLands(width, height, carriesDepths))
        {
            finished.DrawOn(width, height);
            if (carriesDepths) CarryDepths();
            washes.BindColour(ShaderProgram.PictureUnit);
            shades.BindColour(ShaderProgram.ShadeUnit);
            ScissorToBand(0, 1);
            DrawSheet(settle, hidden, width, height);
        }

        depthsFollowWashes = !areDepthsCarried;

        gl.Disable(GLEnum.ScissorTest);
        gl.Enable(GLEnum.DepthTest);
        gl.DepthFunc(GLEnum.Less);
    }

    /// <summary>
    /// Gives the finished sheet the washes' depths, for the marks to be tested against: where they held the last frame's, only
    /// within the box washed again.
    /// </summary>
    private void CarryDepths()
    {
        if (depthsFollowWashes && rewashed is var (left, bottom, right, top)) washes.CopyDepthsTo(finished, new(left, bottom, right + 1, top + 1));
        else washes.CopyDepthsTo(finished);
    }

    /// <summary>
    /// Keeps what follows to the rows that the interface leaves showing, and as many beyond them as asked, on a sheet so many
    /// times smaller than the screen; does nothing while it hides none.
    /// </summary>
    private void ScissorToBand(int beyond, int smaller)
    {
        if (band is not var (low, high)) return;
        var (from, to) = (Math.Max(0, low - beyond) / smaller, (high + beyond + smaller - 1) / smaller);
        gl.Enable(GLEnum.ScissorTest);
        gl.Scissor(0, from, (uint)((int)screenSize.X + smaller - 1) / (uint)smaller, (uint)(to - from));
    }

    /// <summary>Asks for each print that is needed, unless one as fine is already painted that shares the atlas's sheets.</summary>
    private void RequestMarkPictures()
    {
        foreach (var run in list.Marks.Runs)
        {
            if (run.Picture is not { } picture) continue;
            var wanted = PrintFor(picture, run.Scale);
            // A large finer print stands in for the one wanted until that is painted, and is let go once no frame draws from it. A
            // small one is kept: it shares a sheet with others, where the marks of many pictures go in one draw.
            var painted = PaintedLike(wanted);
            if (painted is not { } finest || finest.Scale < wanted.Scale || finest != wanted && PictureStore.HasOwnTexture(finest))
            {
                pictures.Request(wanted);
            }
            else if (WaitsForPictures && !pictures.IsPaintedNow(finest))
            {
                // A frame that waits draws from a print still being painted, and may be the first to draw from one only foreseen:
                // that is painted now, and not behind all that the scene paints ahead.
                pictures.Request(finest);
            }
        }
    }

    /// <summary>
    /// Draws the marks from far to near, in the draws that they were gathered into: runs drawn in the same manner go in one, from the
    /// sheets of an atlas that the prints of many small pictures share, wherever their order cannot show.
    /// </summary>
    private void DrawMarks(int width, int height)
    {
        gl.DepthMask(false);
        gl.Enable(GLEnum.Blend);
        washes.BindDepth(ShaderProgram.DepthUnit);
        WaitForMarks();
        if (MeasuresCover) MeasureCover(list.Marks.Runs, list.Marks.Corners);

        quads.Fill(CollectionsMarshal.AsSpan(drawn));
        markDraws = 0;
        ScissorToBand(0, 1);
        var (texture, sampler, program) = (0u, 0u, ((MarkVariant, int)?)null);
        var draws = batches.Draws;
        var (from, keep) = underlaidDraws;
        for (var i = from; i < draws.Length; i++)
        {
            if (i == keep && keep > 0) KeepUnderlay(keep, width, height);
            var (manner, warmers) = (draws[i].Manner, draws[i].Warmers);
            if (manner is { Texture: not 0, IsEnlarged: false }) pictures.GiveSmallerSizes(manner.Texture);
            if (manner.Texture != 0 && manner.Texture != texture) gl.BindTexture(GLEnum.Texture2D, texture = manner.Texture);
            var wanted = manner.IsEnlarged ? enlarging : 0;
            if (wanted != sampler || i == from) gl.BindSampler(ShaderProgram.PictureUnit, sampler = wanted);
            var variant = new MarkVariant(manner.Kind, manner.Shading, manner.Shading == Shading.Lit ? ProgramLamps(int.PopCount(warmers)) : 0);
            var lamps = manner.Shading == Shading.Lit ? warmers : 0;
            if (program != (variant, lamps)) UseMarkProgram(variant, warmers);
            program = (variant, lamps);
            quads.Draw(drawnSpans[i].First, drawnSpans[i].Quads);
            markDraws++;
        }

        gl.Disable(GLEnum.ScissorTest);
        if (keep == draws.Length && keep > 0) KeepUnderlay(keep, width, height);
        gl.BindSampler(ShaderProgram.PictureUnit, 0);
    }

    /// <summary>Waits for the marks of the frame to be laid out and gathered into draws, unless they are already.</summary>
    private void WaitForMarks()
    {
        layingOut?.Wait();
        layingOut = null;
    }

    /// <summary>
    /// Gathers the runs of marks that are drawn into draws, and lays their quads out in that order, to be sent as they are: a
    /// picture's cut and placed, and of the strokes, while the last frame's depths hold, those listed as shown.
    /// </summary>
    private void GatherDraws(bool lists)
    {
        var runs = list.Marks.Runs;
        batches.Clear();
        Span<ulong> cells = stackalloc ulong[MarkBatches<MarkManner>.Words];
        for (var i = 0; i < runs.Length; i++)
        {
            var run = runs[i];
            if (run.Picture is not null && placements[i] is null) continue;
            var isListed = run.Kind == MarkKind.Stroke && lists;
            if ((isListed ? shownSpans[i].Quads : spans[i].Quads) == 0) continue;
            cells.Clear();
            if (isListed)
            {
                foreach (var quad in ShownQuads(i)) Reach(cells, list.Marks.Corners.Slice(quad * 4, 4));
            }
            else
            {
                var sent = SentQuads(i);
                for (var quad = 0; quad < sent.Length; quad += 4) Reach(cells, sent.Slice(quad, 4));
            }

            var manner = new MarkManner(run.Kind, ShadingOf(run), placements[i]?.Texture ?? 0, enlarged[i]);
            batches.Add(i, manner, run.Warmers, cells);
        }

        batches.Finish();
        drawn.Clear();
        drawnSpans.Clear();
        var order = batches.Order;
        foreach (ref readonly var draw in batches.Draws)
        {
            var first = drawn.Count / 4;
            foreach (var i in order.Slice(draw.First, draw.Count))
            {
                if (runs[i].Kind != MarkKind.Stroke || !lists) drawn.AddRange(SentQuads(i));
                else foreach (var quad in ShownQuads(i)) drawn.AddRange(list.Marks.Corners.Slice(quad * 4, 4));
            }

            drawnSpans.Add((first, drawn.Count / 4 - first));
        }
    }

    private void Reach(Span<ulong> cells, ReadOnlySpan<MarkCorner> quad) =>
        MarkBatches<MarkManner>.Mark(cells, ScreenBox.Around(quad, list.View.Projection, screenSize), screenSize);

    /// <summary>The corners of a run's quads as they are sent: a picture's cut and placed, any other's as they came.</summary>
    private ReadOnlySpan<MarkCorner> SentQuads(int run)
    {
        var corners = list.Marks.Corners;
        var (first, count) = spans[run];
        var quadsOfMarks = corners.Length / 4;
        return first >= quadsOfMarks ? quads.Placed.Slice((first - quadsOfMarks) * 4, count * 4) : corners.Slice(first * 4, count * 4);
    }

    private ReadOnlySpan<int> ShownQuads(int run) => CollectionsMarshal.AsSpan(shown).Slice(shownSpans[run].First, shownSpans[run].Quads);

    /// <summary>Finds the print that each run of marks is drawn from, and asks for those that are not painted yet.</summary>
    private void FindMarkPictures(bool wait)
    {
        if (sweepsPictures) pictures.SweepOtherSizes(SweepsUnseen, Levels[0]);
        RequestMarkPictures();
        placements.Clear();
        prints.Clear();
        foreach (var run in list.Marks.Runs)
        {
            var found = run.Picture is { } picture ? Find(PrintFor(picture, run.Scale), wait) : null;
            placements.Add(found?.Placement);
            prints.Add(found?.Print);
        }
    }

    /// <summary>
    /// Weighs how small each run of pictures is seen, and cuts its quads down to what is painted of them, to follow all the marks
    /// as they came. It needs nothing of the graphics card.
    /// </summary>
    private void LayOutMarks()
    {
        var runs = list.Marks.Runs;
        var corners = list.Marks.Corners;
        enlarged.Clear();
        halvings.Clear();
        for (var i = 0; i < runs.Length; i++)
        {
            // A run drawn no smaller than its print is read from its own size alone; any other from the sizes it is shrunk to, and
            // it need cover no more round what is painted than the smallest of those blurs out.
            var spanned = (placements[i], prints[i]) is ({ } placement, { } print)
                ? MostSpanned(runs[i], corners, print, placement) : float.PositiveInfinity;
            var isEnlarged = spanned <= Enlargement.AsGoodAsUnchanged;
            enlarged.Add(isEnlarged);
            halvings.Add(isEnlarged ? 0 : Enlargement.HalvingsRead(spanned));
        }

        quads.Clear();
        spans.Clear();
        for (var i = 0; i < runs.Length; i++)
        {
            var run = runs[i];
            if (placements[i] is not { IsWhole: false } placement)
            {
                spans.Add((run.FirstQuad, run.Quads));
                continue;
            }

            var (first, count) = quads.Place(corners.Slice(run.FirstQuad * 4, run.Quads * 4), placement, halvings[i]);
            spans.Add((corners.Length / 4 + first, count));
        }

        CutHoles();
    }

    /// <summary>
    /// Lists the quads of strokes that the surfaces do not wholly hide, as the last frame's depths tell, which are this frame's
    /// too. Of a far mesh seen behind a near one, most of the rims are hidden so, and each would cost a quad's setting up. Tells
    /// whether they are to be drawn from that list; a view that hides few is drawn whole, and is not weighed again while it holds.
    /// It touches neither the graphics card nor what the frame sends it, so it runs beside the sending of the surfaces.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool ListShownStrokes()
    {
        var runs = list.Marks.Runs;
        var corners = list.Marks.Corners;
        var (strokes, behind) = (0, 0);
        var (projection, eye, weighs) = (list.View.Projection, list.View.Eye, depths.IsRead);
        var (hole, hider) = (StrokeHole, list.Marks.Hider?.Run ?? 0);
        shown.Clear();
        shownSpans.Clear();
        for (var i = 0; i < runs.Length; i++)
        {
            var (run, first) = (runs[i], shown.Count);
            if (run.Kind == MarkKind.Stroke) strokes += run.Quads;
            var isUnder = i < hider;
            for (var quad = run.FirstQuad; run.Kind == MarkKind.Stroke && quad < run.FirstQuad + run.Quads; quad++)
            {
                var corners4 = corners.Slice(quad * 4, 4);
                if (weighs && depths.Hide(corners4, projection, eye)) behind++;
                else if (!isUnder || !hole.Holds(ScreenBox.Around(corners4, projection, screenSize))) shown.Add(quad);
            }

            shownSpans.Add((first, shown.Count - first));
        }

        // The depths are weighed again only while they hide enough; a hole is cut wherever a cover hides one.
        if (weighs) hidesStrokes = behind > strokes / 8;
        return hidesStrokes && weighs || !hole.IsEmpty;
    }

    /// <summary>
    /// Readies the program for runs that go in one draw. A lit one works out the light of only the lamps that reach some of them, in
    /// their order in the frame: the others would add nothing to the sum at any of their pixels.
    /// </summary>
    private void UseMarkProgram(MarkVariant variant, int warmers)
    {
        var program = markPrograms[variant];
        program.Use();
        if (variant.Shading != Shading.Lit) return;

        Span<Vector4> places = stackalloc Vector4[DrawList.MostLamps];
        Span<Vector4> colours = stackalloc Vector4[DrawList.MostLamps];
        places.Clear();
        colours.Clear();
        var count = 0;
        for (var i = 0; i < list.Lamps.Length; i++)
        {
            if ((warmers & (1 << i)) == 0) continue;
            (places[count], colours[count]) = Sent(list.Lamps[i]);
            count++;
        }

        program.Set("warmerPlaces", places[..variant.Lamps]);
        program.Set("warmerColours", colours[..variant.Lamps]);
    }

    /// <summary>
    /// How many lamps the program for some that reach a surface or a run works out: programs are made for none, one, two, four or six,
    /// and a lamp beyond those that reach is given no colour, so it adds nothing. Each program the driver keeps costs it a megabyte
    /// or two, and a lamp more or less costs a pixel little.
    /// </summary>
    private static int ProgramLamps(int reaching) => reaching switch { <= 2 => reaching, <= 4 => 4, _ => DrawList.MostLamps };

    private ShaderProgram MakeMarkProgram(MarkVariant variant)
    {
        var (kind, shading, lamps) = variant;
        string[] names = kind switch
        {
            MarkKind.Stroke => ["STROKE"],
            MarkKind.Halo => ["HALO"],
            _ =>
            [
                .. kind == MarkKind.DissolvingPicture ? ["DISSOLVING"] : Array.Empty<string>(),
                shading switch { Shading.Unlit => "UNLIT", Shading.Glowing => "GLOWING", _ => $"LAMPS {lamps}" },
            ],
        };
        return new(gl, "mark.vert", "mark.frag", names);
    }

    /// <summary>What a run of marks' program must work out at each of its pixels.</summary>
    /// <param name="Lamps">How many lamps a lit run works out the light of at each of its pixels.</param>
    private readonly record struct MarkVariant(MarkKind Kind, Shading Shading, int Lamps);

    /// <summary>What the graphics card is set to for a run of marks: its program, the texture of its print and how that is read.</summary>
    private readonly record struct MarkManner(MarkKind Kind, Shading Shading, uint Texture, bool IsEnlarged);

    private static Shading ShadingOf(in MarkRun run) =>
        run.IsGlowing ? Shading.Glowing : run.IsLit ? Shading.Lit : Shading.Unlit;

    /// <summary>
    /// Where a print as fine as the one wanted is found, waiting for it if asked to. Otherwise a coarser one stands in while it is painted.
    /// </summary>
    private (Placement Placement, Print Print)? Find(Print wanted, bool wait)
    {
        // A frame that waits for its pictures draws each at the size it is seen; one that does not draws what is ready, finer first.
        if (wait && pictures.Find(wanted, wait: true) is { } seen) return (seen, wanted);
        var painted = PaintedLike(wanted);
        if (painted is { } fine && fine.Scale >= wanted.Scale)
        {
            return pictures.Find(fine, wait) is { } finer ? (finer, fine) : null;
        }

        if (pictures.Find(wanted, wait) is { } ready) return (ready, wanted);
        return painted is { } stand && pictures.Find(stand, wait) is { } standing ? (standing, stand) : null;
    }

    private void DrawSheet(ShaderProgram program)
    {
        program.Use();
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(GLEnum.Triangles, 0, 3);
    }

    /// <summary>How much of the frame's light and mist a run of marks must work out at each of its pixels.</summary>
    private enum Shading { Unlit, Lit, Glowing }

    private ShaderProgram MakeSurfaceProgram(SurfaceVariant variant)
    {
        var (isDissolving, lamps, finerGrains, finishes) = variant;
        string[] names =
        [
            .. isDissolving ? ["DISSOLVING"] : Array.Empty<string>(), lamps == 0 ? "UNLIT" : $"LAMPS {lamps}", $"FINER_GRAINS {finerGrains}",
            .. finishes.HasFlag(Finishes.Snow) ? Array.Empty<string>() : ["SNOWLESS"],
            .. finishes.HasFlag(Finishes.Glow) ? Array.Empty<string>() : ["GLOWLESS"],
            .. finishes.HasFlag(Finishes.Curves) ? Array.Empty<string>() : ["FACETED"],
        ];
        return new(gl, "surface.vert", "surface.frag", names);
    }

    /// <summary>What a surface's program must work out at each of its pixels.</summary>
    /// <param name="Lamps">How many lamps it works out the light of at each of its pixels. Knowing how many, the program needs no loop.</param>
    private readonly record struct SurfaceVariant(bool IsDissolving, int Lamps, int FinerGrains, Finishes Finishes);
}
