using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>The fisherman's boat: five metres from stern to bow along +z, floating at height 0.</summary>
public static class Sampan
{
    public const float HalfLength = 2.5f, DeckHeight = 0.22f;

    public static readonly Vector3 MastFoot = new(0, DeckHeight, 0.7f);
    public static readonly Vector3 LanternHook = new(0, 1.75f, -2.55f);

    public static Mesh Hull => new Mesh()
        .PutPair(Side())
        .Floor(new(0, DeckHeight, -1.7f), new(0, DeckHeight, 1.7f), 1.05f, Finish.Driftwood.Bare)
        .Beam(new(-0.46f, 0.56f, 1.75f), new(0.46f, 0.56f, 1.75f), 0.3f, 0.05f, Finish.Timber)
        .Beam(new(-0.46f, 0.56f, -1.8f), new(0.46f, 0.56f, -1.8f), 0.3f, 0.05f, Finish.Timber)
        .Put(Shelter())
        .Sweep([MastFoot, MastFoot + new Vector3(0, 1.9f, 0.02f), MastFoot + Up * 3.7f], 0.055f, Finish.DarkWood, tip: 0.025f)
        .Sweep([new(0, 0.6f, -2.1f), new(0, 1.4f, -2.2f), LanternHook + new Vector3(0, 0.04f, 0.1f), LanternHook], 0.022f, Finish.Bamboo, tip: 0.012f);

    /// <summary>A battened sail that hangs from the mast's foot upward, abaft the mast.</summary>
    public static Mesh Sail
    {
        get
        {
            static Vector3 At(float u, float v) => new(
                0.08f + 0.22f * Sin(u * PI) + 0.03f * Abs(Sin(v * 5 * PI)),
                1.15f + v * (2.1f + 0.55f * u),
                0.35f - u * (1.5f + 0.35f * Sin(v * 2.6f) - 0.3f * v));
            return new Mesh().Sheet(6, 15, At, new Finish(Palette.Straw.Mix(Palette.Ochre, 0.35f), Grain: 1.5f))
                .Put(Battens(At));
        }
    }

    public static Entity AddSampan(this Entity parent)
    {
        var boat = parent.AddModel("Sampan", Hull);
        boat.AddModel("Sail", Sail, MastFoot).Animate(Motion.Swing("", new(0, 3, 0), period: 7));
        boat.AddModel("Lantern", new Mesh().Lantern(default, 0.3f), LanternHook).Animate(Motion.Sway("", 6, 3.1f));
        return boat;
    }

    /// <summary>The planking, from stern to bow and from the keel to the gunwale.</summary>
    private static Vector3 Planking(float u, float v)
    {
        var along = u * 2 - 1;
        var (beam, sheer) = (0.74f * (1 - Pow(Abs(along), 3.2f)) + 0.03f, 0.46f + 0.42f * Pow(Abs(along), 2.6f));
        var keel = -0.14f + 0.84f * Pow(Abs(along), 5);
        return new(beam * Sin(v * PI / 2), float.Lerp(keel, sheer, 1 - Cos(v * PI / 2)), along * HalfLength);
    }

    private static Mesh Side()
    {
        var side = new Mesh().Sheet(22, 6, Planking, Finish.Timber.Bare, thickness: 0.04f)
            .Sweep(u => Planking(u, 1), _ => 0.04f, Finish.DarkWood, steps: 22, sides: 6);
        foreach (var strake in new[] { 0.68f, 0.84f }) side.Line(Steps(22).Select(u => Planking(u, strake) + Vector3.UnitX * 0.03f), 0.012f);
        var eye = Planking(0.89f, 0.8f) + Vector3.UnitX * 0.015f;
        return side.Ball(eye, new(0.06f, 0.13f, 0.22f), Finish.Paper, 0.5f).Ball(eye + Vector3.UnitX * 0.02f, new(0.05f, 0.08f, 0.08f), Finish.Ink, 0.4f);
    }

    private static Mesh Shelter()
    {
        static Vector3 At(float u, float v) => new(-Cos(u * PI) * 0.68f, 0.48f + Pow(Max(Sin(u * PI), 0), 0.7f) * 0.72f, -1.25f + v * 1.2f);
        var shelter = new Mesh().Sheet(12, 3, At, Finish.Thatch, thickness: 0.04f);
        foreach (var v in Steps(3)) shelter.Sweep(u => At(u, v) + Up * 0.02f, _ => 0.022f, Finish.DarkWood, steps: 12, sides: 5);
        return shelter;
    }

    private static Mesh Battens(Func<float, float, Vector3> sail)
    {
        var battens = new Mesh();
        foreach (var v in Steps(5)) battens.Sweep(u => sail(u * 1.06f - 0.03f, v), _ => 0.024f, Finish.DarkWood, steps: 6, sides: 5);
        return battens;
    }
}
