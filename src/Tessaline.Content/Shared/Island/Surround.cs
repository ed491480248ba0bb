using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>
/// All that lies beyond an outdoor scene, on every side: the air, the sea, peaks from 130 metres out, mist and far ranges.
/// <c>new Surround { IsNight = true, Openings = [(0, 50)] }.AddTo(root)</c>, and give the camera its <see cref="Paper"/>.
/// </summary>
public sealed record Surround
{
    public static readonly Color NightPaper = Color.Hex(0x434B59);
    public static readonly Color Moonlight = Color.Hex(0xA3ADC4);

    private const int Bearings = 13;

    public bool IsNight { get; init; }

    /// <summary>The middle of where the player goes, at the level of the sea.</summary>
    public Vector3 Centre { get; init; }

    public int Seed { get; init; }

    /// <summary>Arcs of open sea, each by the yaw of its middle and its breadth in degrees. Only the farthest ranges show there.</summary>
    public (float Yaw, float Breadth)[] Openings { get; init; } = [];

    /// <summary>From 0, a calm, to 1, a storm. With none there is no sea, and the peaks stand in mist.</summary>
    public float? Sea { get; init; } = 0;

    /// <summary>Where the sun or the moon stands, in degrees; none for an overcast sky.</summary>
    public (float Yaw, float Elevation)? Luminary { get; init; } = (20, 16);

    /// <summary>The background for the scene's cameras.</summary>
    public Color Paper => IsNight ? NightPaper : Palette.Paper;

    /// <summary>The pigment that looks like mist in this light.</summary>
    public Color MistColor => IsNight ? Color.Hex(0x7C8088) : Palette.Paper;

    public Entity AddTo(Entity parent)
    {
        var surround = parent.AddChild("Surround", Centre);
        surround.Add(new Atmosphere { Daylight = IsNight ? Moonlight : Color.White, Visibility = 330, Wind = 1 + 2 * (Sea ?? 0) });
        if (Sea is { } roughness) surround.AddModel("Sea", new Mesh().Water(default, 170, roughness));
        if (Luminary is var (yaw, elevation))
        {
            var place = Rotations.Euler(-elevation, yaw).Turn(Vector3.UnitZ * 900);
            _ = IsNight ? surround.AddMoon(place, 62) : surround.AddSun(place, 62);
        }

        // One model for each bearing, so that those behind the eye are not drawn.
        var chance = new Chance(Seed);
        for (var i = 0; i < Bearings; i++) surround.AddModel($"Distance{i}", Distance(i, chance));
        var mist = new Mesh();
        mist.Each(Middles(12), turn => mist.Mist(Ring(turn) * chance.Range(95, 110) + Up * chance.Range(5, 9), 90, 11, 0.7f, MistColor));
        mist.Each(Middles(9), turn => mist.Mist(
            Ring(turn) * 420 + Up * chance.Range(70, 190), chance.Range(260, 420), chance.Range(22, 48), 0.5f, IsNight ? Palette.Paper : Palette.Stone));
        surround.AddModel("Mist", mist).Animate(Motion.Spin("", new(0, 0.25f, 0)));
        return surround;
    }

    private Mesh Distance(int index, Chance chance)
    {
        var (mesh, yaw) = (new Mesh(), (index + chance.Spread(0.3f)) * 360 / Bearings);
        Vector3 Out(float turn, float distance) => Bearing(yaw + turn) * distance - Up * 2;
        bool IsOpen(float turn) => Openings.Any(arc => Abs(Maths.DeltaAngle(arc.Yaw, yaw + turn)) < arc.Breadth / 2 + 9);

        mesh.FarRange(Out(0, 470 + index % 2 * 30), 380, chance.Range(120, 175) * (IsOpen(0) ? 0.62f : 1), index + Seed);
        if (!IsOpen(14)) mesh.FarRange(Out(14, 300 + index % 2 * 25), 230, chance.Range(85, 130), index * 3 + Seed + 1);
        if (IsOpen(0)) return mesh;

        var (isHost, distance) = (index % 2 == 0, chance.Range(160, 215));
        var height = distance * (isHost ? chance.Range(0.32f, 0.44f) : chance.Range(0.14f, 0.22f));
        return mesh
            .Peak(Out(0, distance), 14 + height * 0.3f, height, detail: isHost ? 0.65f : 0.45f)
            .Mist(Out(chance.Spread(8), distance - 45) + Up * height * 0.36f, 80, 12, 0.8f, MistColor);
    }
}
