using System.Runtime.InteropServices;

namespace Tessaline.Engine;

/// <summary>The faces of a mesh that look at the eye, as a stretch of <see cref="DrawList.Indices"/>.</summary>
/// <param name="Tint">Its alpha is the opacity.</param>
/// <param name="Reach">A ball in the world round the parts of it that are seen, as far as the wind can sway them.</param>
public readonly record struct Solid(
    Mesh Mesh, Matrix4x4 Matrix, Color Tint, int FirstIndex, int IndexCount, float Distance, BoundingSphere Reach = default)
{
    public bool IsDissolving => Tint.A < 1;

    /// <summary>Whether a lamp of the frame may warm any of it. The others need no lamplight worked out at each of their pixels.</summary>
    public bool IsLit => Warmers != 0;

    /// <summary>
    /// The lamps of the frame that may warm any of it, one bit for each in the order of <see cref="DrawList.Lamps"/>. Those that
    /// cannot give it no light at all, so they are left out of the sum at its pixels.
    /// </summary>
    public int Warmers { get; init; } = -1;

    /// <summary>
    /// How many of the grain's finer layers can show anywhere on it: both near at hand, one where the hairs have faded out at every
    /// pixel, none where the streaks have too. Those that cannot show need not be read.
    /// </summary>
    public int FinerGrains { get; init; } = 2;

    /// <summary>Which of the finishes that not every surface has are found on its faces. Those it lacks need not be worked out.</summary>
    public Finishes Finishes { get; init; } = Finishes.All;

    /// <summary>
    /// Whether its depths are laid before any surface is washed. A thing seen small hides little, and laying it costs each of its
    /// faces once more: it is washed in its turn with the rest, and where it stands nearer than what was laid it takes the pixel,
    /// so the picture comes out the same.
    /// </summary>
    public bool IsLaidFirst { get; init; } = true;

    /// <summary>
    /// Where its pieces begin in <see cref="DrawList.Parts"/>, and how many there are, one after another along its stretch of
    /// indices; none for a solid that was not cut into pieces.
    /// </summary>
    public (int First, int Count) Parts { get; init; }
}

/// <summary>A piece of a solid, as a stretch of <see cref="DrawList.Indices"/>, and a ball in the world round it, as far as it may sway.</summary>
public readonly record struct SolidPart(BoundingSphere Ball, int FirstIndex, int IndexCount);

/// <summary>What a surface may have besides its washes and grain, each of which costs the drawing of every pixel of it.</summary>
[Flags]
public enum Finishes
{
    None = 0,

    /// <summary>Snow may settle on it.</summary>
    Snow = 1,

    /// <summary>It shines in its own colour.</summary>
    Glow = 2,

    /// <summary>Its normals bend across its faces, and ink pools where they turn from the eye.</summary>
    Curves = 4,

    All = Snow | Glow | Curves,
}

/// <summary>A centre and the distance from it within which all of something lies.</summary>
public readonly record struct BoundingSphere(Vector3 Center, float Radius);

/// <summary>The warmth of a halo, which is washed over what is within its reach.</summary>
public readonly record struct Lamp(Vector3 Position, float Reach, Color Color);

/// <summary>
/// One frame of a world, culled and in the order of drawing: first the solids, then the marks. It knows no graphics library,
/// and once its lists have grown it allocates nothing, unless the view is large enough for its meshes to be shared out among
/// other threads.
/// </summary>
public sealed partial class DrawList
{
    public const int MostLamps = 6;

    private const float FaintestOpacity = 0.004f;

    private readonly List<Solid> solids = [];
    private readonly List<int> indices = [];
    private readonly List<SolidPart> parts = [];
    private readonly List<Lamp> lamps = [];
    private readonly List<ParticleQuad> particles = [];
    private readonly Comparison<Lamp> byImportance;
    private View view;
    private bool gathersMarks = true;

    public DrawList() => byImportance = (a, b) => Remoteness(a).CompareTo(Remoteness(b));

    /// <summary>False while no camera is live. Then there is only the canvas to draw.</summary>
    public bool HasView { get; private set; }

    public ref readonly View View => ref view;

    /// <summary>Whole ones from near to far, so that little is painted twice; then those that dissolve, from far to near.</summary>
    public ReadOnlySpan<Solid> Solids => CollectionsMarshal.AsSpan(solids);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    /// <summary>The pieces of the whole solids, each a stretch of <see cref="Indices"/> with a ball round it in the world.</summary>
    public ReadOnlySpan<SolidPart> Parts => CollectionsMarshal.AsSpan(parts);

    public ReadOnlySpan<Lamp> Lamps => CollectionsMarshal.AsSpan(lamps)[..Math.Min(lamps.Count, MostLamps)];

    public Marks Marks { get; private set; } = new();

    /// <summary>How many triangles the view holds, whichever way they face. Outlines are not counted.</summary>
    public int Triangles { get; private set; }

    /// <summary>Starts working out the form of meshes on other threads. Otherwise each holds up the frame that first shows it.</summary>
    public static void Prepare(IEnumerable<Mesh> meshes)
    {
        foreach (var mesh in meshes.Distinct().OrderByDescending(mesh => mesh.Indices.Count)) Task.Run(() => Relief.Of(mesh));
    }

    /// <summary>
    /// Lets go of what the views of a scene that has been left kept: its meshes, and the room that its largest frames grew the
    /// lists to, which the next scene may need far less of.
    /// </summary>
    public void Forget()
    {
        ForgetSurfaces();
        ForgetInks();
        Empty(solids);
        Empty(indices);
        Empty(lamps);
        Empty(particles);
        Marks = new();
        (HasView, view) = (false, default);
    }

    private static void Empty<T>(List<T> list)
    {
        list.Clear();
        list.TrimExcess();
    }

    /// <param name="only">Leaves out all that is not at or below this entity.</param>
    /// <param name="withMarks">False to gather only the solids, with none of the see-through marks, for one who asks only what
    /// stands where.</param>
    public void Gather(World world, Entity? only = null, bool withMarks = true)
    {
        world.MakeCurrent();
        gathersMarks = withMarks;
        solids.Clear();
        indices.Clear();
        parts.Clear();
        lamps.Clear();
        Marks.Clear();
        Triangles = 0;
        var camera = Camera.Showing;
        HasView = camera is not null;
        if (camera is not null)
        {
            view = new(camera);
            foreach (var visual in world.Live<Visual>())
            {
                if (only is null || visual.Entity.IsWithin(only)) Add(visual);
            }
        }

        lamps.Sort(byImportance);
        FinishSurfaces();
        if (!withMarks) Marks.Clear();
        solids.Sort(static (a, b) => a.IsDissolving != b.IsDissolving ? a.IsDissolving.CompareTo(b.IsDissolving)
            : a.IsDissolving ? b.Distance.CompareTo(a.Distance) : a.Distance.CompareTo(b.Distance));

        // Those whose every piece is hidden keep their places in the sort, which leaves the others in the order they would have.
        solids.RemoveAll(static solid => solid.IndexCount == 0);
        Marks.Uncover(view);
        Marks.Sort(Lamps);
    }

    /// <summary>
    /// The lamps of the frame that come near enough to any of the ball to warm it, as bits. A surface's lamplight is gone a third
    /// beyond the lamp's reach, however its grain roughens the edge of the light; a little more is allowed.
    /// </summary>
    private int WarmersOf(BoundingSphere ball)
    {
        var warmers = 0;
        for (var i = 0; i < Lamps.Length; i++)
        {
            if (Vector3.Distance(Lamps[i].Position, ball.Center) < Lamps[i].Reach * 1.4f + ball.Radius) warmers |= 1 << i;
        }

        return warmers;
    }

    /// <summary>
    /// How many of the grain's finer layers can show within a ball, from how many of its grains a pixel spans at the least: where
    /// the ball comes nearest to the eye, seen face on. The limits are those of surface.frag, with a little to spare.
    /// </summary>
    private int FinerGrainsWithin(BoundingSphere ball, float grainsPerUnit)
    {
        const float HairsGone = 0.014f * 1.02f, StreaksGone = 0.05f * 1.02f;
        var nearest = MathF.Max(0, Vector3.Distance(ball.Center, view.Eye) - ball.Radius);
        var grainsToAPixel = nearest * grainsPerUnit / view.FocalLength;
        return grainsToAPixel >= StreaksGone ? 0 : grainsToAPixel >= HairsGone ? 1 : 2;
    }

    private static float LargestScale(in Matrix4x4 matrix) => MathF.Sqrt(MathF.Max(
        matrix.X.AsVector3().LengthSquared(), MathF.Max(matrix.Y.AsVector3().LengthSquared(), matrix.Z.AsVector3().LengthSquared())));

    private float Remoteness(Lamp lamp) => (Vector3.Distance(lamp.Position, view.Eye) + 1) / (lamp.Reach * lamp.Color.A);

    private void Add(Visual visual)
    {
        var tint = visual.Entity.WorldTint;
        tint = tint.WithAlpha(MathF.Min(1, tint.A * visual.Entity.WorldOpacity));
        if (!(tint.A > FaintestOpacity) || !gathersMarks && visual is not Model) return;
        switch (visual)
        {
            case Model model: AddModel(model, tint); break;
            case Card card: AddCard(card, tint); break;
            case Halo halo: AddHalo(halo, tint); break;
            case Emitter emitter: AddParticles(emitter, tint); break;
        }
    }

    private void AddModel(Model model, Color tint)
    {
        var bounds = model.Bounds;
        if (!view.Sees(bounds)) return;
        ref readonly var matrix = ref model.Entity.WorldMatrix;
        var scale = LargestScale(matrix);
        var mesh = model.Mesh.SeenAcross(bounds.Size.Length() / view.PixelAt(bounds.Center));
        if (mesh.Indices.Count > 0) AddSurfaces(mesh, matrix, scale, tint, Vector3.Distance(bounds.Center, view.Eye));
        if (gathersMarks) AddInk(model, mesh, matrix, scale, tint.WithAlpha(InkLeft(tint.A)));
    }

    /// <summary>
    /// How much of a dissolving model's ink is left at an opacity: about as much as of its surface, which breaks up along the grain
    /// of the paper and is gone well before its opacity reaches nothing. Left at the opacity itself, the ink stood whole where the
    /// surface had gone, and a shell fading in or out showed the seams of its far side through itself, as a cage.
    /// </summary>
    private static float InkLeft(float opacity) => opacity >= 1 ? 1 : Maths.SmoothStep(0.4f, 1, opacity);
}
