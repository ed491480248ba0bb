using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>
/// All that lies beyond an outdoor scene, on every side: the air, the sea, peaks from 130 metres out, mist and far ranges.
/// <c>new Surround { IsNight = true, Openings = [(0, 50)] }.AddTo(root)</c>, and give the camera its <see cref="Paper"/>.
/// </summary>
public sealed record Surround
{
    public static readonly Color NightPaper = Color.Hex(0x3C3C3C), NightSky = new(0.92f, 1.08f, 1.4f);
    public static readonly Color Moonlight = Color.Hex(0xA6B1CA);

    private static readonly Finish SpringPeak = new(Palette.Jade.Mix(Palette.Stone, 0.45f).Mix(Palette.Paper, 0.15f), Grain: 5, Contour: 0.95f);

    private static readonly Color SpringWater = Color.White.Mix(Palette.Jade.Mix(Palette.Indigo, 0.4f), 0.3f);

    private const int Bearings = 12;
    private const float MistDistance = 600;

    public bool IsNight { get; init; }

    /// <summary>The middle of where the player goes, at the level of the sea.</summary>
    public Vector3 Centre { get; init; }

    public int Seed { get; init; }

    /// <summary>Arcs of open sea, each by the yaw of its middle and its breadth in degrees. Only the farthest ranges show there.</summary>
    public (float Yaw, float Breadth)[] Openings { get; init; } = [];

    /// <summary>From 0, a calm, to 1, a storm. With none there is no sea, and the peaks stand in mist.</summary>
    public float? Sea { get; init; } = 0;

    /// <summary>How far from the centre a rough sea keeps its waves.</summary>
    public float Clearing { get; init; } = 5;

    /// <summary>From 0, none, to 1, a blizzard.</summary>
    public float Snowfall { get; init; }

    /// <summary>Whether the spring has come: the peaks have lost their snow and taken a grey green, and the sea a breath of teal.</summary>
    public bool IsSpring { get; init; }

    /// <summary>Rooms and roofs, in the world, that the snow keeps out of.</summary>
    public IReadOnlyList<Bounds> Sheltered { get; init; } = [];

    /// <summary>Where the sun or the moon stands, in degrees; none for an overcast sky.</summary>
    public (float Yaw, float Elevation)? Luminary { get; init; } = (20, 16);

    private Color SeaTint => IsSpring ? SpringWater : Color.White;

    /// <summary>The background for the scene's cameras.</summary>
    public Color Paper => IsNight ? NightPaper : Palette.Paper;

    /// <summary>The pigment that looks like mist in this light.</summary>
    public Color MistColor => IsNight ? Color.Hex(0x868A92) : Palette.Paper;

    /// <param name="thawing">
    /// Where the peaks go when the spring is to come to them as the story plays: they are then made twice, under this entity, snowy
    /// as "Peaks" and grey green as "SpringPeaks", for its poses to show the one and hide the other. It stands where the surround's
    /// parent does. Without it the peaks keep the season of <see cref="IsSpring"/>.
    /// </param>
    public Entity AddTo(Entity parent, Entity? thawing = null)
    {
        var surround = parent.AddChild("Surround", Centre);
        var air = surround.Add(new Atmosphere { Visibility = 330, Wind = 1 + 2 * (Sea ?? 0) });
        if (IsNight) (air.Daylight, air.SkyTint) = (Moonlight, NightSky);
        if (Sea is { } roughness) surround.AddModel("Sea", new Mesh().Water(default, 170, roughness, clearing: Clearing)).Tint = SeaTint;
        if (Luminary is var (yaw, elevation))
        {
            var place = Rotations.Euler(-elevation, yaw).Turn(Vector3.UnitZ * 520);
            if (IsNight) surround.AddMoon(place, 36);
            else surround.AddSun(place, 36);
            if (IsNight && Sea < 0.4f) surround.AddModel("Glitter", Glitter(yaw));
        }

        // One model for each bearing, so that those behind the eye are not drawn.
        var chance = new Chance(Seed);
        var banks = new List<FarBank>();
        (Entity Winter, Entity Spring)? seasons = thawing is null ? null : (thawing.AddChild("Peaks", Centre), thawing.AddChild("SpringPeaks", Centre));
        for (var i = 0; i < Bearings; i++) surround.AddModel($"Distance{i}", Distance(i, chance, banks, seasons));

        // By night the ranges need a paler sky to stand against.
        if (banks.Count > 0) surround.AddModel("NightMist", MistRing.Painted(banks, MistDistance, Bearings));
        surround.AddModel("Mist", Mists(chance)).Animate(Motion.Spin("", new(0, 0.25f, 0)));
        if (IsNight && Luminary is not null) surround.AddModel("Stars", Stars(chance));
        if (Snowfall > 0) surround.AddFlakes(Flakes());
        return surround;
    }

    private static Mesh Stars(Chance chance)
    {
        var stars = new Mesh();
        return stars.Each(Middles(260), turn =>
        {
            var at = Rotations.Euler(-14 - 70 * chance.Value * chance.Value, turn * 360).Turn(Vector3.UnitZ * 950);
            var size = chance.Range(1.2f, 2.8f);
            stars.Ribbons.Add(
                new([new(at, size), new(at + RightOf(at) * size, size)], Palette.Paper.WithAlpha(chance.Range(0.25f, 0.9f)), 0, Glow: 1));
        });
    }

    // Light along the moon's bearing, broken by the water.
    private static Mesh Glitter(float yaw)
    {
        var (glitter, chance) = (new Mesh(), new Chance(1));
        return glitter.Each(Middles(70), share =>
        {
            var (distance, side) = (14 + 120 * share * share, RightOf(Bearing(yaw)));
            var middle = Bearing(yaw) * distance + side * chance.Spread(distance * 0.04f);
            var length = distance * chance.Range(0.015f, 0.06f);
            glitter.Glint(
                middle, side * length, distance * 0.0022f, Palette.Paper.WithAlpha(chance.Range(0.2f, 0.75f) * (0.4f + 0.6f * share)));
        });
    }

    private Mesh Mists(Chance chance)
    {
        var mist = new Mesh();
        return mist.Each(
            Middles(12), turn => mist.Mist(Ring(turn) * chance.Range(95, 110) + Up * chance.Range(5, 8), 90, 11, 0.65f, MistColor));
    }

    private ParticleRecipe Flakes() => Weather.Snow with
    {
        Picture = Sketches.Flake,
        Sheltered = Sheltered,
        Space = ParticleSpace.AroundEye,
        Area = new(16, 9, 16),
        Rate = 150 * Snowfall,
        Life = 8,
        Prewarm = true,
        Size = (0.035f, 0.08f),
        Wind = new(0.35f + 7 * (Sea ?? 0), -0.7f - (Sea ?? 0), 0),
        Wander = 0.3f,
    };

    private Mesh Distance(int index, Chance chance, List<FarBank> banks, (Entity Winter, Entity Spring)? seasons)
    {
        var (mesh, yaw) = (new Mesh(), (index + chance.Spread(0.3f)) * 360 / Bearings);
        Vector3 Out(float turn, float distance) => Bearing(yaw + turn) * distance - Up * 2;
        bool IsOpen(float turn) => Openings.Any(arc => Abs(Maths.DeltaAngle(arc.Yaw, yaw + turn)) < arc.Breadth / 2 + 9);

        if (IsNight) banks.Add(new(Out(0, MistDistance) + Up * 60, 840, 270, 0.7f));
        mesh.FarRange(Out(0, 440 + index % 2 * 30), 380, chance.Range(90, 170) * (IsOpen(0) ? 0.72f : 1), index + Seed);
        if (index % 2 == 1 && !IsOpen(0)) mesh.FarRange(Out(0, 270), 290, chance.Range(90, 135), index / 2 + Seed);
        if (index % 2 == 1 || IsOpen(0)) return mesh;

        var distance = chance.Range(165, 215f);
        var height = distance * (index % 4 == 0 ? chance.Range(0.44f, 0.54f) : chance.Range(0.28f, 0.36f));
        Mesh Peak(Mesh into, Finish? finish) => into.Peak(Out(0, distance), 12 + height * 0.3f, height, finish, detail: 0.72f);
        if (seasons is ({ } winter, { } spring))
        {
            // One model for each bearing here too, so that the peaks behind the eye are not drawn.
            winter.AddModel($"Peak{index}", Peak(new(), null));
            spring.AddModel($"Peak{index}", Peak(new(), SpringPeak));
        }
        else Peak(mesh, IsSpring ? SpringPeak : null);

        return mesh.Mist(Out(chance.Spread(8), distance - 55) + Up * height * 0.27f, 90, 18, 0.75f, MistColor);
    }
}
