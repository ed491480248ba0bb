using System.Runtime.InteropServices;

namespace Tessaline.Engine;

// The faces of meshes that look at the eye, and the ink along their rims and creases. Each mesh is worked out by itself, so a
// large view shares its meshes out among other threads; what they find is laid end to end in the order in which they were met.
public sealed partial class DrawList
{
    private readonly List<SurfaceWork> surfaces = [];

    /// <summary>
    /// How each seen piece of the mesh at hand is washed (the lamps that may warm it, the finer grains that show on it and whether
    /// it is curved), and each such manner that one of its pieces has.
    /// </summary>
    private readonly List<int> pieceManners = [], manners = [];
    private int surfaceCount, surfaceCorners, lastSurfaceCount = -1;
    private Action<int>? work;

    /// <summary>The corners of a piece's faces in the world, as they are weighed against <see cref="Hiding"/>.</summary>
    private Vector3[] pieceCorners = [];

    /// <summary>How many corners of meshes a view must hold before they are shared out among threads.</summary>
    public int CornersWorthSharing { get; init; } = 45_000;

    /// <summary>
    /// How many pixels across a whole surface must span, at the least, for its depths to be laid before the surfaces are washed
    /// (<see cref="Solid.IsLaidFirst"/>). What is smaller costs more to lay than it saves in washing what it hides.
    /// </summary>
    public float FewestPixelsLaidFirst { get; set; } = 300;

    /// <summary>
    /// The depths of the last picture, if they were read. While the view's solids are as they were (<see cref="SolidsAsBefore"/>),
    /// a piece of an opaque mesh that no wind sways and that lies wholly behind them is left out of <see cref="Solids"/>, and the
    /// outline of a mesh, if all of it lies behind them, is left out of the marks.
    /// </summary>
    public IHidingDepths? Hiding { get; set; }

    private void AddSurfaces(Mesh mesh, in Matrix4x4 matrix, float scale, Color tint, float distance)
    {
        if (surfaceCount == surfaces.Count) surfaces.Add(new());
        surfaces[surfaceCount++].Set(mesh, matrix, scale, tint, distance);
        surfaceCorners += mesh.Indices.Count;
    }

    private readonly List<Bounds> swaying = [];

    /// <summary>
    /// Whether the view's solids are those of the last view, placed as they were and seen from the same place: the same faces at
    /// the same depths, so that what the last picture found hidden behind them is hidden still, but within <see cref="Swaying"/>.
    /// </summary>
    public bool SolidsAsBefore { get; private set; }

    /// <summary>
    /// Boxes in the world, upright along its axes, round the solids that the wind may sway, seen in this view, as far as it can sway
    /// them: a long bank of reeds is boxed along its length, and not in a ball as wide as it is long.
    /// </summary>
    public ReadOnlySpan<Bounds> Swaying => CollectionsMarshal.AsSpan(swaying);

    /// <summary>Drops every mesh's kept faces and ink, and the slots that held them.</summary>
    private void ForgetSurfaces()
    {
        surfaces.Clear();
        surfaces.TrimExcess();
        (surfaceCount, surfaceCorners, lastSurfaceCount, SolidsAsBefore) = (0, 0, -1, false);
        swaying.Clear();
    }

    private void FinishSurfaces()
    {
        // Every mesh in the same slot as in the last view and placed there as it was then: the same faces at the same depths, but
        // for where the wind sways them.
        var isAsBefore = surfaceCount == lastSurfaceCount;
        for (var i = 0; isAsBefore && i < surfaceCount; i++) isAsBefore = surfaces[i].IsPlacedAsBefore(view);
        (SolidsAsBefore, lastSurfaceCount) = (isAsBefore, surfaceCount);
        swaying.Clear();

        // Only what must be found anew is worth sharing out: a mesh that is as before costs next to nothing.
        var (changed, changedCorners) = (0, 0);
        if (surfaceCorners >= CornersWorthSharing)
        {
            for (var i = 0; i < surfaceCount; i++)
            {
                if (surfaces[i].IsAsBefore(view)) continue;
                changed++;
                changedCorners += surfaces[i].Mesh.Indices.Count;
            }
        }

        if (changed > 1 && changedCorners >= CornersWorthSharing)
        {
            Parallel.For(0, surfaceCount, work ??= i => surfaces[i].Run(view));
        }
        else
        {
            for (var i = 0; i < surfaceCount; i++) surfaces[i].Run(view);
        }

        // What the last picture's depths hide of a view held still is weighed once for each reading of them.
        var hiding = SolidsAsBefore && Hiding is { Reading: not 0 } depths ? depths : null;
        var projection = hiding is null ? default : view.Projection;

        // The outlines are all drawn first, before anything else that is see-through, so they keep their own order here.
        foreach (var surface in CollectionsMarshal.AsSpan(surfaces)[..surfaceCount])
        {
            Triangles += surface.Triangles;
            if (!surface.Swaying.IsEmpty) swaying.Add(surface.Swaying);
            if (hiding is not null) surface.Weigh(hiding, projection, view.Eye, ref pieceCorners);
            if (hiding is null || !surface.IsOutlineHidden) Marks.Append(surface.Outline, MarkKind.Stroke, float.MaxValue);
            if (surface.Indices.Count > 0) AddSolids(surface, hiding is not null);
        }

        (surfaceCount, surfaceCorners) = (0, 0);
    }

    /// <summary>
    /// A mesh that stretches past its lamps, as a stair that winds up a tower does, is drawn in parts, one for each set of lamps
    /// that may warm its pieces, so that each pixel works out the light of only the lamps that may reach it. One that dissolves
    /// stays whole, since its faces are blended in their own order.
    /// </summary>
    /// <param name="leavesOutHidden">Whether the pieces that the last picture's depths hide are left out.</param>
    private void AddSolids(SurfaceWork surface, bool leavesOutHidden)
    {
        var pieces = surface.Pieces;
        var all = CollectionsMarshal.AsSpan(surface.Indices);
        var relief = Relief.Of(surface.Mesh);
        var grainsPerUnit = relief.Grains / surface.Matrix.Y.AsVector3().Length();
        var (isWhole, lit) = (surface.Tint.A >= 1, 0);
        pieceManners.Clear();
        manners.Clear();
        foreach (var piece in pieces)
        {
            var warmers = WarmersOf(piece.Ball);
            lit |= warmers;
            var manner = Manner(warmers, FinerGrainsWithin(piece.Ball, grainsPerUnit), piece.IsCurved);
            pieceManners.Add(manner);
            if (isWhole && !manners.Contains(manner)) manners.Add(manner);
        }

        if (!isWhole)
        {
            solids.Add(new(surface.Mesh, surface.Matrix, surface.Tint, indices.Count, all.Length, surface.Distance, surface.Seen)
            {
                Warmers = lit,
                FinerGrains = FinerGrainsWithin(surface.Seen, grainsPerUnit),
                Finishes = relief.Finishes,
            });
            indices.AddRange(all);
            return;
        }

        foreach (var manner in manners)
        {
            var (first, reach, firstPart) = (indices.Count, Bounds.Empty, parts.Count);
            for (var i = 0; i < pieces.Count; i++)
            {
                if (pieceManners[i] != manner) continue;
                var (ball, start, end, _) = pieces[i];
                if (!(leavesOutHidden && surface.IsHidden(i)))
                {
                    parts.Add(new(ball, indices.Count, end - start));
                    indices.AddRange(all[start..end]);
                }

                reach = reach.Including(Bounds.Around(ball.Center, new(2 * ball.Radius)));
            }

            var ballOfAll = manners.Count == 1 ? surface.Seen : new(reach.Center, reach.Size.Length() / 2);
            solids.Add(new(surface.Mesh, surface.Matrix, surface.Tint, first, indices.Count - first, surface.Distance, ballOfAll)
            {
                IsLaidFirst = 2 * ballOfAll.Radius >= FewestPixelsLaidFirst * view.PixelAt(ballOfAll.Center),
                Warmers = manner & (1 << MostLamps) - 1,
                FinerGrains = manner >> MostLamps & 3,
                Finishes = manner >> MostLamps + 2 != 0 ? relief.Finishes : relief.Finishes & ~Finishes.Curves,
                Parts = (firstPart, parts.Count - firstPart),
            });
        }
    }

    /// <summary>The lamps that may warm a piece, how many of the finer grains show on it and whether it is curved, in one number.</summary>
    private static int Manner(int warmers, int finerGrains, bool isCurved) =>
        warmers | finerGrains << MostLamps | (isCurved ? 1 : 0) << MostLamps + 2;

    /// <summary>One mesh in a view, and what of it is drawn.</summary>
    private sealed class SurfaceWork
    {
        private float[] pressures = [];

        /// <summary>Which of its pieces the depths of their reading <see cref="weighedAgainst"/> hide; 0 while unweighed.</summary>
        private readonly List<bool> hiddenPieces = [];
        private int weighedAgainst;

        /// <summary>The piece whose faces are being kept, and where they begin in <see cref="Indices"/>.</summary>
        private (BoundingSphere Ball, int Start, bool IsCurved) piece;
        private View seenFrom;
        private bool isDone, isAsBefore, isStill;

        public Mesh Mesh { get; private set; } = null!;

        public Matrix4x4 Matrix { get; private set; }

        public Color Tint { get; private set; }

        public float Distance { get; private set; }

        public float Scale { get; private set; }

        public List<int> Indices { get; } = [];

        /// <summary>
        /// Each piece of a patch that is seen, with a ball round it in the world and the stretch of <see cref="Indices"/> that its
        /// faces hold.
        /// </summary>
        public List<(BoundingSphere Ball, int Start, int End, bool IsCurved)> Pieces { get; } = [];

        public Marks Outline { get; } = new();

        public int Triangles { get; private set; }

        /// <summary>A ball round the patches that are seen, in the world.</summary>
        public BoundingSphere Seen { get; private set; }

        /// <summary>
        /// A box round the patches that are seen and that the wind sways, as far as it can sway them: a tree's boughs, and not the
        /// whole shore that it was made in one mesh with. Empty where nothing of it sways.
        /// </summary>
        public Bounds Swaying { get; private set; } = Bounds.Empty;

        /// <summary>Whether what it found when last run still holds in this view.</summary>
        public bool IsAsBefore(in View view) => isAsBefore && isStill && view.FramesAlike(seenFrom);

        /// <summary>Whether it is the mesh of the last view, placed as it was, and seen from the same place.</summary>
        public bool IsPlacedAsBefore(in View view) => isAsBefore && view.FramesAlike(seenFrom);

        /// <summary>Whether no wind moves any of it, as it was last run.</summary>
        public bool IsStill => isStill;

        /// <summary>Whether the depths it was last weighed against hide all of its outline.</summary>
        public bool IsOutlineHidden { get; private set; }

        /// <summary>Whether the depths it was last weighed against hide all of a piece.</summary>
        public bool IsHidden(int piece) => hiddenPieces[piece];

        /// <summary>
        /// Finds which of its pieces, and whether all its outline, lie wholly behind the depths, unless it was weighed against the
        /// same reading of them before. What sways or dissolves is not hidden: the one moves, the other shows what is behind it.
        /// </summary>
        public void Weigh(IHidingDepths depths, in Matrix4x4 projection, Vector3 eye, ref Vector3[] corners)
        {
            if (weighedAgainst == depths.Reading) return;
            weighedAgainst = depths.Reading;
            hiddenPieces.Clear();
            var isHiding = isStill && Tint.A >= 1;
            var vertices = CollectionsMarshal.AsSpan(Mesh.Vertices);
            var all = CollectionsMarshal.AsSpan(Indices);
            foreach (var (_, start, end, _) in Pieces)
            {
                if (!isHiding)
                {
                    hiddenPieces.Add(false);
                    continue;
                }

                if (corners.Length < end - start) corners = new Vector3[Math.Max(end - start, 2 * corners.Length)];
                for (var i = start; i < end; i++) corners[i - start] = Vector3.Transform(vertices[all[i]].Position, Matrix);
                hiddenPieces.Add(depths.Hides(corners.AsSpan(0, end - start), projection));
            }

            var outline = Outline.AddedCorners;
            IsOutlineHidden = isStill;
            for (var quad = 0; IsOutlineHidden && quad < outline.Length; quad += 4)
            {
                IsOutlineHidden = depths.Hide(outline.Slice(quad, 4), projection, eye);
            }
        }

        public void Set(Mesh mesh, in Matrix4x4 matrix, float scale, Color tint, float distance)
        {
            isAsBefore = isDone && mesh == Mesh && matrix == Matrix && scale == Scale && tint == Tint;
            (Mesh, Matrix, Scale, Tint, Distance) = (mesh, matrix, scale, tint, distance);
        }

        /// <summary>
        /// Finds what of the mesh is seen, and its ink. What no wind moves, seen as before from where it was seen before, is as
        /// it was: a view held still gathers only what moves.
        /// </summary>
        public void Run(in View view)
        {
            if (IsAsBefore(view)) return;
            var relief = Relief.Of(Mesh);
            (isDone, seenFrom, isStill, weighedAgainst) = (false, view, relief.IsStill, 0);
            Indices.Clear();
            Pieces.Clear();
            piece = default;
            Outline.Clear();
            Triangles = 0;
            (Seen, Swaying) = (default, Bounds.Empty);
            Find(view, relief);
            isDone = true;
        }

        /// <summary>Ends the piece being kept, if any of its faces were, and begins the next.</summary>
        private void Close(Relief.Patch next)
        {
            if (Indices.Count > piece.Start) Pieces.Add((piece.Ball, piece.Start, Indices.Count, piece.IsCurved));
            piece = (new(Vector3.Transform(next.Center, Matrix), next.Radius * Scale), Indices.Count, next.IsCurved);
        }

        // Facing is judged in the mesh's own space, so a mirrored model needs no special care.
        private void Find(in View view, Relief relief)
        {
            var matrix = Matrix;
            if (!Matrix4x4.Invert(matrix, out var inverse)) return;
            var eye = Vector3.Transform(view.Eye, inverse);
            var corners = CollectionsMarshal.AsSpan(Mesh.Indices);
            if (pressures.Length < Mesh.Vertices.Count) pressures = new float[Mesh.Vertices.Count];
            var known = pressures.AsSpan(0, Mesh.Vertices.Count);
            known.Fill(float.NaN);
            var outline = new Outline(Outline, view, Mesh, relief, matrix, Scale, Tint, known);
            var (seen, swayed, sways) = (Bounds.Empty, Bounds.Empty, false);
            foreach (var patch in relief.Patches)
            {
                var (center, radius) = (Vector3.Transform(patch.Center, matrix), patch.Radius * Scale);
                if (!view.Sees(center, radius)) continue;
                seen = seen.Including(Bounds.Around(center, new(2 * radius)));
                if (patch.Sways) (swayed, sways) = (swayed.Including(InWorld(patch.Swaying, matrix)), true);
                Triangles += patch.EndFace - patch.FirstFace;
                for (var face = patch.FirstFace; face < patch.EndFace; face++)
                {
                    if (face % Relief.FacesPerPiece == 0) Close(relief.Pieces[face / Relief.FacesPerPiece]);
                    if (!(Plane.DotCoordinate(relief.Faces[face], eye) > 0)) continue;
                    for (var corner = face * 3; corner < face * 3 + 3; corner++)
                    {
                        Indices.Add(corners[corner]);
                        var side = relief.Sides[corner];
                        var isRim = side.Neighbour == Relief.Side.Open || Plane.DotCoordinate(relief.Faces[side.Neighbour], eye) < 0;
                        if (isRim || side.IsCrease) outline.Ink(corners[corner], corners[Relief.NextCorner(corner)], isRim);
                    }
                }
            }

            Close(default);
            Seen = new(seen.Center, seen.Size.Length() / 2);
            if (sways) Swaying = swayed;
        }

        /// <summary>A box in the world, upright along its axes, round a box in the mesh's own space.</summary>
        private static Bounds InWorld(Bounds box, in Matrix4x4 matrix)
        {
            var (center, half) = (Vector3.Transform(box.Center, matrix), box.Size / 2);
            var reach = new Vector3(
                MathF.Abs(matrix.M11) * half.X + MathF.Abs(matrix.M21) * half.Y + MathF.Abs(matrix.M31) * half.Z,
                MathF.Abs(matrix.M12) * half.X + MathF.Abs(matrix.M22) * half.Y + MathF.Abs(matrix.M32) * half.Z,
                MathF.Abs(matrix.M13) * half.X + MathF.Abs(matrix.M23) * half.Y + MathF.Abs(matrix.M33) * half.Z);
            return new(center - reach, center + reach);
        }
    }
}
