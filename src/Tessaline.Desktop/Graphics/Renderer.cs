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
    private readonly CanvasPainter canvas;
    private readonly RenderTarget washes;
    private readonly RenderTarget shades;
    private readonly RenderTarget finished;
    private readonly ShaderProgram surface;
    private readonly ShaderProgram dissolvingSurface;
    private readonly ShaderProgram shade;
    private readonly ShaderProgram settle;
    private readonly ShaderProgram paper;
    private readonly Dictionary<MarkKind, ShaderProgram> markPrograms;
    private readonly uint noVertices;
    private (World? World, int LoadCount) scene;

    /// <summary>That of the last camera, so that a frame without one does not flash.</summary>
    private Color background = Palette.Paper;

    public Renderer(GL gl)
    {
        this.gl = gl;
        var (solidGrain, paperGrain) = (Task.Run(Grain.Solid), Task.Run(Grain.Paper));
        (meshes, pictures, quads, canvas) = (new(gl), new(gl), new(gl), new(gl));
        (washes, shades, finished) = (new(gl), new(gl), new(gl));
        surface = new(gl, "surface.vert", "surface.frag");
        dissolvingSurface = new(gl, "surface.vert", "surface.frag", "DISSOLVING");
        shade = new(gl, "sheet.vert", "shade.frag");
        settle = new(gl, "sheet.vert", "settle.frag");
        paper = new(gl, "sheet.vert", "paper.frag");
        markPrograms = new()
        {
            [MarkKind.Stroke] = new(gl, "mark.vert", "mark.frag", "STROKE"),
            [MarkKind.Picture] = new(gl, "mark.vert", "mark.frag"),
            [MarkKind.DissolvingPicture] = new(gl, "mark.vert", "mark.frag", "DISSOLVING"),
            [MarkKind.Halo] = new(gl, "mark.vert", "mark.frag", "HALO"),
        };
        noVertices = gl.GenVertexArray();
        gl.BindBufferBase(GLEnum.UniformBuffer, 0, gl.GenBuffer());

        const uint solid = Grain.SolidSize, sheet = Grain.PaperSize;
        gl.NewTexture(ShaderProgram.GrainUnit, GLEnum.Texture3D, GLEnum.Repeat);
        gl.TexImage3D<byte>(
            GLEnum.Texture3D, 0, InternalFormat.Rgba8, solid, solid, solid, 0, GLEnum.Rgba, GLEnum.UnsignedByte, solidGrain.Result);
        gl.NewTexture(ShaderProgram.PaperUnit, GLEnum.Texture2D, GLEnum.Repeat);
        gl.TexImage2D<byte>(
            GLEnum.Texture2D, 0, InternalFormat.Rgba8, sheet, sheet, 0, GLEnum.Rgba, GLEnum.UnsignedByte, paperGrain.Result);
        gl.ActiveTexture(GLEnum.Texture0 + ShaderProgram.PictureUnit);
    }

    /// <summary>Whether a frame waits for its pictures to be painted, or goes without them until they are.</summary>
    public bool WaitsForPictures { get; init; }

    public int Triangles => list.Triangles;

    /// <summary>How many meshes and pictures are held on the graphics card.</summary>
    public int Holdings => meshes.Count + pictures.Count + canvas.Pictures.Count;

    /// <summary>Draws at the world's screen size, and leaves the result bound as the framebuffer.</summary>
    public RenderTarget Draw(World world)
    {
        var (width, height) = ((int)world.ScreenSize.X, (int)world.ScreenSize.Y);
        var isNewScene = scene != (world, world.Scenes.LoadCount);
        if (isNewScene) Enter(world);
        list.Gather(world);
        gl.BlendFunc(GLEnum.One, GLEnum.OneMinusSrcAlpha);
        if (list.HasView)
        {
            background = list.View.Background;
            SetAir(world);
            Clear(washes, width, height, alpha: 0);
            DrawSolids();
            Settle(width, height);
            DrawMarks(wait: WaitsForPictures || isNewScene);
        }
        else
        {
            Clear(finished, width, height, alpha: 1);
        }

        gl.Enable(GLEnum.Blend);
        gl.Disable(GLEnum.DepthTest);
        canvas.Draw(world);
        if (isNewScene) FinishEntering(world);
        gl.BlendFuncSeparate(GLEnum.OneMinusDstColor, GLEnum.SrcAlpha, GLEnum.Zero, GLEnum.One);
        DrawSheet(paper);
        return finished;
    }

    /// <summary>A picture that is seen from close by is painted again, twice as fine.</summary>
    private static Print PrintFor(Picture picture, float scale) =>
        new(picture, scale > 1.3f && picture.Width * picture.Height <= 1 << 19 ? 2 : 1);

    private static IEnumerable<T> AllOf<T>(World world) => world.Entities.SelectMany(entity => entity.Components).OfType<T>();

    private static HashSet<Picture> PicturesOf(World world) => [.. AllOf<Visual>(world).SelectMany(visual => visual.Pictures)];

    /// <summary>Frees what only the last scene held.</summary>
    private void Enter(World world)
    {
        scene = (world, world.Scenes.LoadCount);
        meshes.Clear();
        pictures.Log = canvas.Pictures.Log = world.Log;
        canvas.Pictures.Sweep();
        pictures.KeepOnly(PicturesOf(world));
        Heaps.Shrink();
        DrawList.Prepare(AllOf<Model>(world).Select(model => model.Mesh));
    }

    /// <summary>Starts painting all that the scene may come to show, now that its first view no longer waits for the painters.</summary>
    private void FinishEntering(World world)
    {
        canvas.Pictures.Sweep();
        foreach (var picture in PicturesOf(world)) pictures.Request(new(picture));
    }

    private void Clear(RenderTarget target, int width, int height, float alpha)
    {
        target.DrawOn(width, height);
        gl.ClearColor(background.R, background.G, background.B, alpha);
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    private void DrawSolids()
    {
        gl.Enable(GLEnum.DepthTest);
        gl.Disable(GLEnum.Blend);
        meshes.SetIndices(list.Indices);
        foreach (ref readonly var solid in list.Solids)
        {
            var program = solid.IsDissolving ? dissolvingSurface : surface;
            if (solid.IsDissolving) gl.Enable(GLEnum.Blend);
            program.Use();
            Matrix4x4.Invert(solid.Matrix, out var inverse);
            program.Set("model", solid.Matrix);
            program.Set("normalTurn", Matrix4x4.Transpose(inverse));
            program.Set("tint", solid.Tint.ToVector());
            meshes.Bind(solid.Mesh);
            gl.DrawIndexed(solid.FirstIndex, solid.IndexCount);
        }
    }

    /// <summary>Carries the washes and their depths over to the finished sheet.</summary>
    private void Settle(int width, int height)
    {
        gl.Disable(GLEnum.Blend);
        gl.DepthFunc(GLEnum.Always);
        shades.DrawOn((width + 1) / 2, (height + 1) / 2);
        washes.BindDepth(ShaderProgram.DepthUnit);
        DrawSheet(shade);

        finished.DrawOn(width, height);
        washes.BindColour(ShaderProgram.PictureUnit);
        shades.BindColour(ShaderProgram.ShadeUnit);
        DrawSheet(settle);
        gl.DepthFunc(GLEnum.Less);
    }

    private void RequestMarkPictures()
    {
        foreach (var run in list.Marks.Runs)
        {
            if (run.Picture is { } picture) pictures.Request(PrintFor(picture, run.Scale));
        }
    }

    private void DrawMarks(bool wait)
    {
        gl.DepthMask(false);
        gl.Enable(GLEnum.Blend);
        RequestMarkPictures();
        quads.Fill(list.Marks.Corners);
        foreach (var run in list.Marks.Runs)
        {
            var isReady = run.Picture is not { } picture
                || pictures.Bind(PrintFor(picture, run.Scale), wait) || pictures.Bind(new(picture), wait);
            if (!isReady) continue;
            markPrograms[run.Kind].Use();
            quads.Draw(run.FirstQuad, run.Quads);
        }
    }

    private void DrawSheet(ShaderProgram program)
    {
        program.Use();
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(GLEnum.Triangles, 0, 3);
    }
}
