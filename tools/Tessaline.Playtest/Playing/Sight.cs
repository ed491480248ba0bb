using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Tessaline.Playtest;

/// <summary>What a person could see and hit, judged from the same draw list and the same ray as the game's.</summary>
public static class Sight
{
    private const float SeenOpacity = 0.2f;

    /// <summary>How dense a mark's ink must be to hide what lies behind it.</summary>
    private const float HidingInk = 0.6f;

    /// <summary>A thing may be sunk this far into another and still count as seen.</summary>
    private const float Embedding = 0.1f;

    private static readonly ConditionalWeakTable<Picture, SKBitmap> Stencils = [];

    /// <summary>
    /// The lists that the thing alone and the whole view are gathered into, kept from one look to the next as the renderer keeps
    /// its own, and let go when another scene is looked at: made anew for every look, they grew through every size up to a whole
    /// view's, and a walk made more large arrays of them than the game did of all else. They go with their world. Of the whole view
    /// only what stands in the way is asked, so its marks, which would hold as much again as the renderer's, are not gathered.
    /// </summary>
    private static readonly ConditionalWeakTable<World, Lists> ListsOfWorlds = [];

    /// <summary>A pixel where the thing is drawn, is hit first by the game's ray and is not under the interface.</summary>
    public static Vector2? PixelOf(Entity thing, out string trouble)
    {
        trouble = "no camera takes taps";
        if (RaycastHandler.InstanceOrNull?.RaycastCamera() is not { } camera) return null;
        trouble = "it has no live collider in view";
        var world = thing.World;
        var (own, all) = ListsFor(world);
        own.Gather(world, thing);
        all.Gather(world, withMarks: false);

        var stage = 0;
        foreach (var pixel in CollidersOf(thing).Select(collider => OnScreen(collider, camera)).OfType<Rect>()
            .SelectMany(area => Spread(area, 21)))
        {
            var (reached, obstacle) = Try(thing, pixel, camera.RayThrough(pixel), own, all);
            if (obstacle is null) return pixel;
            if (reached > stage) (stage, trouble) = (reached, obstacle);
        }

        return null;
    }

    /// <summary>
    /// How much of the screen the thing is seen on, in square pixels, the share of that on which a tap reaches it, and the share of
    /// all of it that is drawn on screen which nothing else hides, each judged on a grid over its colliders. A thing that the
    /// colliders of others cover where it is drawn has a small share; one standing half behind another has a small unhidden share.
    /// </summary>
    public static (float Share, float Seen, float Unhidden) Reach(Entity thing)
    {
        if (RaycastHandler.InstanceOrNull?.RaycastCamera() is not { } camera) return (0, 0, 0);
        var world = thing.World;
        var (own, all) = ListsFor(world);
        own.Gather(world, thing);
        // Painted figures and cards are marks, and a cape or a leaf hides what stands behind it as a wall does, so here the whole
        // view's marks are gathered too: its pictures, that is, for the strokes along edges are lines that hide nothing. Only the tests ask this, a look at a time.
        all.Gather(world);
        var (drawn, seen, reached) = (0f, 0f, 0f);
        foreach (var area in CollidersOf(thing).Select(collider => OnScreen(collider, camera)).OfType<Rect>())
        {
            var point = area.Size.X * area.Size.Y / (21 * 21);
            foreach (var pixel in Spread(area, 21))
            {
                var ray = camera.RayThrough(pixel);
                var (isDrawn, isSeen) = Look(ray, own, all);
                if (!isDrawn) continue;
                drawn += point;
                if (!isSeen) continue;
                seen += point;
                if (Try(thing, pixel, ray, own, all).Obstacle is null) reached += point;
            }
        }

        return (seen == 0 ? 0 : reached / seen, seen, drawn == 0 ? 0 : seen / drawn);
    }

    /// <summary>
    /// For a thing that takes no touch, such as a landmark: how much of the screen it is seen on, in square pixels, and the share
    /// of all of it that is drawn on screen which nothing else hides, each judged on a grid over what it draws.
    /// </summary>
    public static (float Seen, float Unhidden) Showing(Entity thing)
    {
        if (RaycastHandler.InstanceOrNull?.RaycastCamera() is not { } camera) return (0, 0);
        var world = thing.World;
        var (own, all) = ListsFor(world);
        own.Gather(world, thing);
        all.Gather(world);
        var (drawn, seen) = (0f, 0f);
        foreach (var area in thing.AllInChildren<Visual>().Select(visual => OnScreen(visual.Bounds, camera)).OfType<Rect>())
        {
            var point = area.Size.X * area.Size.Y / (41 * 41);
            foreach (var pixel in Spread(area, 41))
            {
                var (isDrawn, isSeen) = Look(camera.RayThrough(pixel), own, all);
                if (!isDrawn) continue;
                drawn += point;
                if (isSeen) seen += point;
            }
        }

        return (seen, drawn == 0 ? 0 : seen / drawn);
    }

    /// <summary>
    /// Whether the thing is drawn where the ray goes, and if so whether nothing else hides it there: a solid nearly opaque, or a
    /// picture's dense ink.
    /// </summary>
    private static (bool Drawn, bool Seen) Look(Ray ray, DrawList own, DrawList all)
    {
        var depth = MathF.Min(NearestSolid(own, ray, SeenOpacity), NearestMark(own, ray));
        if (float.IsInfinity(depth)) return (false, false);
        return (true, MathF.Min(NearestSolid(all, ray, 0.9f), NearestMark(all, ray, HidingInk, picturesOnly: true)) >= depth - Embedding);
    }

    private static (DrawList Own, DrawList All) ListsFor(World world)
    {
        var lists = ListsOfWorlds.GetOrCreateValue(world);
        if (lists.Loads != world.Scenes.LoadCount)
        {
            lists.Own.Forget();
            lists.All.Forget();
            lists.Loads = world.Scenes.LoadCount;
        }

        return (lists.Own, lists.All);
    }

    private sealed class Lists
    {
        public DrawList Own { get; } = new();

        public DrawList All { get; } = new();

        public int Loads { get; set; } = -1;
    }

    public static Vector3? MiddleOf(Entity thing) => CollidersOf(thing).FirstOrDefault()?.WorldCenter;

    /// <summary>A grid of points over a rectangle, from its middle outward.</summary>
    public static IEnumerable<Vector2> Spread(Rect area, int across) => Enumerable.Range(0, across * across)
        .Select(i => new Vector2(i % across + 0.5f, i / across + 0.5f) / across)
        .OrderBy(share => Vector2.DistanceSquared(share, new(0.5f)))
        .Select(area.At);

    private static (int Reached, string? Obstacle) Try(Entity thing, Vector2 pixel, Ray ray, DrawList own, DrawList all)
    {
        if (Physics.Raycast(ray, RaycastHandler.UseRaycastDistance, Layers.Use) is not { } hit) return (1, "the ray misses its collider");
        if (!Belongs(hit.Collider, thing)) return (2, $"the collider of \"{hit.Collider.Entity}\" is in the way");
        var depth = MathF.Min(NearestSolid(own, ray, SeenOpacity), NearestMark(own, ray));
        if (float.IsInfinity(depth)) return (3, "nothing of it is drawn where its collider is");
        if (NearestSolid(all, ray, 0.9f) < depth - Embedding) return (4, "it is hidden behind something else");
        return (5, thing.World.Canvases.TargetAt(pixel) is { } cover ? $"it is under \"{cover.Entity}\"" : null);
    }

    private static bool Belongs(Collider collider, Entity thing) =>
        collider.Entity.IsWithin(thing) && collider.Entity.InParents<Behavior>() == thing.InParents<Behavior>();

    private static IEnumerable<Collider> CollidersOf(Entity thing) =>
        thing.AllInChildren<Collider>().Where(collider => collider is { IsLive: true, Layer: Layers.Use } && Belongs(collider, thing));

    private static Rect? OnScreen(Collider collider, Camera camera) => OnScreen(collider.Bounds, camera);

    private static Rect? OnScreen(Bounds bounds, Camera camera)
    {
        var screen = new Rect(Vector2.Zero, camera.World.ScreenSize).Grown(-4);
        var corners = Enumerable.Range(0, 8).Select(i => camera.ToScreen(bounds.Min + bounds.Size * new Vector3(i & 1, i >> 1 & 1, i >> 2)))
            .ToArray();
        if (corners.All(corner => corner.Z <= 0)) return null;
        if (corners.Any(corner => corner.Z <= 0)) return screen;
        var area = new Rect(corners.Aggregate(Vector3.Min).AsVector2(), corners.Aggregate(Vector3.Max).AsVector2());
        return area.Overlaps(screen) ? new(Vector2.Max(area.Min, screen.Min), Vector2.Min(area.Max, screen.Max)) : null;
    }

    private static float NearestSolid(DrawList list, Ray ray, float leastOpacity)
    {
        var nearest = float.PositiveInfinity;
        foreach (var solid in list.Solids)
        {
            if (solid.Tint.A < leastOpacity || !Matrix4x4.Invert(solid.Matrix, out var toMesh)) continue;
            var (local, vertices) = (ray.Transformed(toMesh), solid.Mesh.Vertices);
            var corners = list.Indices.Slice(solid.FirstIndex, solid.IndexCount);
            for (var i = 0; i < corners.Length; i += 3)
            {
                var crossing = Cross(local, vertices[corners[i]].Position, vertices[corners[i + 1]].Position,
                    vertices[corners[i + 2]].Position);
                if (crossing is { X: >= 0, Y: >= 0, Z: > 0 } && crossing.X + crossing.Y <= 1) nearest = MathF.Min(nearest, crossing.Z);
            }
        }

        return nearest;
    }

    /// <param name="picturesOnly">True to leave out the strokes: lines of ink along edges, which hide nothing behind them.</param>
    private static float NearestMark(DrawList list, Ray ray, float leastInk = SeenOpacity, bool picturesOnly = false)
    {
        var nearest = float.PositiveInfinity;
        foreach (var run in list.Marks.Runs)
        {
            if (picturesOnly && run.Picture is null) continue;
            for (var quad = run.FirstQuad; quad < run.FirstQuad + run.Quads; quad++)
            {
                var corners = list.Marks.Corners.Slice(quad * 4, 4);
                var crossing = Cross(ray, corners[0].Position, corners[1].Position, corners[3].Position);
                if (crossing is not { X: >= 0 and < 1, Y: >= 0 and < 1, Z: > 0 }) continue;
                if (corners[0].Color.A * corners[0].Load * InkAt(run, crossing.AsVector2()) > leastInk)
                {
                    nearest = MathF.Min(nearest, crossing.Z);
                }
            }
        }

        return nearest;
    }

    private static float InkAt(MarkRun run, Vector2 share)
    {
        if (run.Picture is null) return run.Kind == MarkKind.Halo ? 1 - 3 * Vector2.Distance(share, new(0.5f)) : 1;
        var stencil = Stencils.GetValue(run.Picture, picture => picture.Render(64f / Math.Max(picture.Width, picture.Height)));
        return stencil.GetPixel((int)(share.X * stencil.Width), (int)(share.Y * stencil.Height)).Alpha / 255f;
    }

    /// <summary>
    /// Where the ray meets the plane of three points: the shares of the sides from a to b and from a to c, and the distance.
    /// </summary>
    private static Vector3 Cross(Ray ray, Vector3 a, Vector3 b, Vector3 c)
    {
        var (side, otherSide, offset) = (b - a, c - a, ray.Origin - a);
        var (p, q) = (Vector3.Cross(ray.Direction, otherSide), Vector3.Cross(offset, side));
        return new Vector3(Vector3.Dot(offset, p), Vector3.Dot(ray.Direction, q), Vector3.Dot(otherSide, q)) / Vector3.Dot(side, p);
    }
}
