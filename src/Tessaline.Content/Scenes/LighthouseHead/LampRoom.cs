using static Tessaline.Content.Geometry;

namespace Tessaline.Content.LighthouseHead;

/// <summary>
/// The head of the lighthouse, by night or day: a six-sided timber room with its floor at the origin. Its first window looks to sea.
/// </summary>
public static class LampRoom
{
    public const float Radius = 4.2f, Wall = Radius * 0.866f, Sill = 0.95f, Lintel = 2.7f, Eaves = 3.55f, Apex = 4.9f;
    public const float LeafWidth = 1.02f, SeaYaw = 30;

    /// <summary>The room is roomier than it looks from the shore, so the tower below it is drawn this much larger.</summary>
    /// <summary>The room within its six walls, where no snow falls.</summary>
    public static readonly Bounds Indoors = new(new(-Radius * 0.95f, -1, -Wall), new(Radius * 0.95f, Apex, Wall));

    private const float Enlarged = Radius / LighthouseExterior.HeadRadius;

    // The detail of the room seen from outside, and how many pixels across the room and one of its sides span at most there: from
    // inside, the nearest side and the room itself span thousands.
    private const float FromOutside = 0.4f, RoomAcross = 600, BayAcross = 340;

    public static readonly Vector3 Stand = new(0, 0, -2.55f), Hatch = new(-2.15f, 0, -1.35f);
    /// <summary>
    /// The leaves that the spyglass looks out through, the sea window's, and those that shade the mirror, the next window's.
    /// The mirror's leaves swing as one, so they are a pair that swings as one anyway: the sea window's leaves, lent to the
    /// mirror, would swing together too, and one closed would muffle the sea as two.
    /// </summary>
    public static readonly Range SpyglassLeaves = 0..2, MirrorLeaves = 2..4;

    public static readonly Vector3 SeaLevel = -Up * Enlarged * (LighthouseExterior.HeadFloor + LighthouseExterior.CragHeight - 1);

    private static readonly Finish Column = new(Palette.Seal.Mix(Palette.Bark, 0.62f), Grain: 1.5f);
    private static readonly Finish Carved = Finish.Timber.Shaded(1.1f);
    private static readonly Finish Painted = new(Palette.Paper.Mix(Palette.Lamplight, 0.45f), Grain: 5, Contour: 0.6f, Glow: 0.3f);

    public static float YawOf(int window) => SeaYaw + 60 * window;

    public static float WidthOf(int window) => LighthouseExterior.Leaves[window] * LeafWidth;

    /// <summary>
    /// The walls, the floor, the ceiling and what is stored there. Seen from off the crag, where the whole room is a few hundred
    /// pixels across and its inside shows only through the windows, its brackets, column feet and stores are plainer: the boards,
    /// beams and posts that face out keep every bevel, since their edges catch the light on the outside too.
    /// </summary>
    public static Entity AddLampRoom(this Entity parent)
    {
        var room = parent.AddModel("LampRoom", Floor());
        for (var window = 0; window < LighthouseExterior.Leaves.Count; window++)
        {
            var width = WidthOf(window);
            room.AddModel($"Bay{window}", Coarsening.Forms(detail => Bay(width, detail), (FromOutside, BayAcross))).Turned(YawOf(window));
        }

        room.AddModel("Stores", Coarsening.Forms(LampRoomStores.Build, (FromOutside, RoomAcross)));
        return room;
    }

    /// <summary>The room as one thing, which the light of the hour tints, and the dark in which the stars come out.</summary>
    public static AmbientShadows AddLampRoomShadows(this Entity parent, Motion lit, Color dark) =>
        parent.Prop<AmbientShadows>("Shadows", default, body => body.AddLampRoom())
            .Pose(AmbientShadows.State.HiddenIdle, lit)
            .Pose(AmbientShadows.State.DarkIdle, Pose.Tint(Motion.Body, dark));

    /// <summary>The gallery and the roof, and the tower and the crag under them.</summary>
    public static void AddLampRoomOutside(this Entity parent)
    {
        var floor = -Up * (Enlarged * LighthouseExterior.HeadFloor + 0.1f);
        parent.AddModel("Gallery",
            new Mesh().Railing([.. Steps(6).Select(turn => Bearing(turn * 360) * 5.4f - Up * 0.1f)], 0.8f, detail: 0.6f));
        parent.AddModel("Posts", new Mesh().PutAround(new Mesh().Sweep([new(0, 0, Radius + 0.15f), new(0, Eaves + 0.6f, Radius + 0.15f)],
            0.2f, Column), 6));
        parent.AddModel("Roof", new Mesh()
            .PagodaRoof(Up * (Eaves + 0.25f), 6.9f, 4.4f, detail: 0.8f)
            .Lathe([(0.6f, 0), (0.3f, 0.5f), (0.6f, 1), (0.2f, 1.5f), (0.38f, 2), (0.1f, 2.4f), (0.01f, 3.8f)], Finish.Bronze, Up * 7.9f))
            .Turned(SeaYaw);
        parent.AddModel("Tower", LighthouseExterior.Shaft(0.6f), floor).Turned(SeaYaw).Scaled(Enlarged);
        parent.AddModel("Crag", LighthouseExterior.Crag(0.4f), SeaLevel).Turned(SeaYaw).Scaled(Enlarged);
    }

    // Boards in rings like a spider's web, about a round of flagstones that keeps the sparks off them.
    private static Mesh Floor()
    {
        var floor = new Mesh();
        for (var side = 0; side < 6; side++)
        {
            var (wedge, chance) = (new Mesh(), new Chance(side));
            for (var z = 1.2f; z < Wall + 0.2f; z += 0.31f)
            {
                var end = new Vector3(z * 0.585f, -0.03f, z);
                wedge.Beam(end with { X = -end.X }, end, 0.295f, 0.06f, Finish.Driftwood.Shaded(chance.Range(0.88f, 1.12f)), Up, 0.6f);
            }

            floor.Put(wedge.Beam(Bearing(30) * 1.1f, Bearing(30) * Radius, 0.14f, 0.05f, Finish.Timber, Up), yaw: YawOf(side));
        }

        (float, float)[] flag = [(-0.1f, 0.4f), (0.1f, 0.4f), (0.32f, 1.25f), (-0.32f, 1.25f)];
        return floor.Lathe([(Radius + 0.1f, -0.1f), (Radius + 0.1f, -0.05f)], Finish.Ink, sharp: true)
            .Lathe([(0.46f, 0), (0.46f, 0.08f)], Finish.Stone.Shaded(0.85f), sharp: true)
            .PutAround(new Mesh().Put(new Mesh().Extrude(flag, 0.14f, Finish.Stone), pitch: 90), 12);
    }

    // One side of the room, with its wall along x at +z, the column at its right, and the slope of ceiling over it.
    private static Mesh Bay(float window, float detail)
    {
        const float half = Radius / 2;
        static Vector3 At(float x, float y, float inward = 0) => new(x, y, Wall - inward);
        var pier = half - window / 2;
        // Between a window and its column hangs a painted panel: warm paper in a dark frame, set into boards and well short of
        // the sill and the lintel, so that nobody takes it for a window opened on the snow or the sky, which runs from one to the
        // other and is as cold as the hour.
        var (left, right, foot, head) = (window / 2 + 0.2f, half - 0.22f, Sill + 0.12f, Lintel - 0.4f);
        var jamb = new Mesh()
            .Block(At(half - pier / 2, Sill, -0.06f), new(pier, Lintel - Sill, 0.1f), Finish.Timber.Shaded(0.85f))
            .Beam(At(window / 2 + 0.06f, Sill), At(window / 2 + 0.06f, Lintel), 0.12f, 0.2f, Finish.DarkWood)
            .Extrude(Brace, 0.07f, Carved, At(half - 0.14f, Lintel - 0.06f, 0.1f))
            .Block(At((left + right) / 2, foot), new(right - left, head - foot, 0.016f), Painted);
        foreach (var y in (float[])[foot, head])
        {
            jamb.Beam(At(left - 0.04f, y, 0.03f), At(right + 0.04f, y, 0.03f), 0.075f, 0.05f, Finish.DarkWood, -Vector3.UnitZ, 0.6f);
        }

        foreach (var x in (float[])[left, right])
        {
            jamb.Beam(At(x, foot - 0.04f, 0.03f), At(x, head + 0.04f, 0.03f), 0.075f, 0.05f, Finish.DarkWood, -Vector3.UnitZ, 0.6f);
        }

        var bay = new Mesh().PutPair(jamb)
            .PlankWall(At(-half, 0, -0.04f), At(half, 0, -0.04f), Sill, Finish.Timber, 0.35f, 0.5f)
            .Beam(At(-half, Sill - 0.04f), At(half, Sill - 0.04f), 0.34f, 0.08f, Finish.DarkWood, Up)
            .SnowDrift(At(0, Sill, -0.16f), new(window, 0.1f, 0.22f), 0.5f)
            .Beam(At(-half, Lintel + 0.08f), At(half, Lintel + 0.08f), 0.24f, 0.18f, Finish.DarkWood, Up)
            .Block(At(0, Lintel + 0.1f, -0.07f), new(Radius, 1.5f, 0.1f), new Finish(Palette.Pine.Mix(Palette.Stone, 0.35f), Grain: 3))
            .Beam(At(-half, Eaves - 0.08f), At(half, Eaves - 0.08f), 0.3f, 0.2f, Column, Up)
            .Lathe([(0.3f, 0), (0.33f, 0.12f), (0.24f, 0.26f)], Finish.Stone, At(half - 0.05f, 0, 0.08f), detail: 0.6f * detail)
            .Sweep([At(half - 0.05f, 0.2f, 0.08f), At(half - 0.05f, Eaves, 0.08f)], 0.18f, Column, tip: 0.16f)
            .Put(Bracket(detail), At(half - 0.05f, Lintel + 0.2f, 0.08f), yaw: 30)
            .Sheet(1, 3, (u, v) => Vector3.Lerp(At((u * 2 - 1) * half, Eaves), Up * Apex, v * 0.999f), Finish.Driftwood)
            .Beam(At(half, Eaves - 0.1f), Up * (Apex - 0.15f), 0.16f, 0.22f, Finish.DarkWood);
        foreach (var x in Middles(7).Select(t => (t * 2 - 1) * half))
        {
            var rafterEnd = Vector3.Lerp(At(0, Eaves), Up * Apex, 1 - Abs(x) / half) with { X = x };
            bay.Beam(At(x, Eaves - 0.04f), rafterEnd - Up * 0.04f, 0.07f, 0.08f, Finish.Timber.Shaded(0.8f), detail: 0.4f);
        }

        bay.Sprigs.Add(Carving(LampRoomArt.Frieze, At(0, Lintel + 0.43f, 0.01f), 0.45f));
        bay.Put(new Mesh { Sprigs = { Carving(LampRoomArt.Charm, default, 0.62f) } }, At(half - 0.155f, 1.7f, 0.26f), yaw: 30);
        foreach (var side in (float[])[-1, 1])
        {
            bay.Sprigs.Add(Carving(LampRoomArt.Tablet, At(side * (left + right) / 2, (foot + head) / 2, 0.015f), 1.05f));
        }
        return bay;
    }

    private static Sprig Carving(Picture picture, Vector3 at, float height) =>
        new(picture, at, new(height * picture.Aspect, height), Color.White, Facing.Fixed, Quaternion.Identity);

    /// <summary>A cloud-cut brace that hangs in the angle to the left of and below its origin.</summary>
    private static (float, float)[] Brace =>
    [
        (0, 0), (-0.8f, 0), (-0.78f, -0.08f), (-0.62f, -0.14f), (-0.55f, -0.1f), (-0.48f, -0.21f), (-0.33f, -0.25f), (-0.28f, -0.2f),
        (-0.22f, -0.36f), (-0.08f, -0.42f), (0, -0.55f),
    ];

    // Arms stacked on a column's head, each reaching further into the room than the last.
    private static Mesh Bracket(float detail)
    {
        var bracket = new Mesh();
        for (var tier = 0; tier < 3; tier++)
        {
            var (y, reach) = (tier * 0.2f, 0.35f + tier * 0.24f);
            bracket.Beam(Up * y, new(0, y, -reach), 0.13f, 0.11f, Carved, Up, 0.6f * detail)
                .Block(new(0, y + 0.05f, 0.08f - reach), new(0.19f, 0.1f, 0.17f), Finish.Bronze, 0.6f * detail);
        }

        return bracket;
    }
}
