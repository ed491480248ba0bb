using static Tessaline.Content.Geometry;

namespace Tessaline.Content.Sky;

/// <summary>A clear night on a summit above the island, under the constellations of winter.</summary>
public static class SkyScene
{
    private const float StarDistance = 100, FigureSize = 33;

    /// <summary>The constellations stand in rows of this many, from the horizon up.</summary>
    private const int RowLength = 8;

    private static readonly Vector3 Summit = Up * 30;

    private static readonly Picture Close = Style.Disc(124, b => b.Stroke("M-22 -22 L22 22 M22 -22 L-22 22", 9, press: Pressure.Bone));

    private static readonly Picture StarCloud = Brush.Paint(500, 500, b => b
        .Wash(Svg.Blob(250, 250, 150, 110, 3, 0.3f), Color.Hex(0x9FB2E0), 0.24f, soft: 60)
        .Splatter(250, 250, 240, 240, Palette.Snow.WithAlpha(0.8f), 1.8f));

    public static void Build()
    {
        var scene = SystemAssets.BeginScene(SceneType.SkyScene, IslandType.Winter, BackgroundColor.Type.WinterNightClimb60);
        var root = new Entity("Sky");
        root.Add<SkyScenario>();
        scene.AddPlayer(root.Node("Summit", Summit));
        AddIsland(root);
        AddRiverOfStars(root);
        foreach (var (place, asterism) in Asterism.All.Index()) AddConstellation(root, asterism, place);

        root.Ambience("Wind", Foley.Wind.Softer(0.5f)).Playing();
        root.Stem("Journey", new Tune(MusicKey.D, 48).Stem(Instrument.Flute, Themes.Journey)).Playing();

        var close = Canvas.Create("SkyMenu", Hub.SceneOrder).AddButton<CloseSkyButton>("CloseSky", Close).Pinned(Anchor.TopRight, -100, -100);
        root.Add(new SkyMenuGUIController { CloseButton = close });
    }

    private static void AddIsland(Entity root)
    {
        new Surround { IsNight = true, Seed = 9, Openings = [(0, 250)], Luminary = (160, 24) }.AddTo(root).Get<Atmosphere>()!.Overcast = 0.08f;
        root.AddFishermanIsle(new(-22, 0, 78), yaw: 20, lit: true);
        root.AddLighthouseCrag(new(52, -8, 122), yaw: 20, lit: true);
        root.AddModel("Summit", new Mesh()
            .Rock(Summit - Up * 7, new(6, 6.6f, 6)).SnowDrift(Summit - Up * 0.6f, new(4.5f, 0.6f, 4.5f))
            .Rock(Summit + new Vector3(-5.5f, -8, 6), new(4, 5.4f, 4)).Pine(Summit + new Vector3(-5.5f, -3, 6), 3.6f)
            .Rock(Summit + new Vector3(3, -5, -4), new(4, 4.6f, 4)).Pine(Summit + new Vector3(3, -0.8f, -4), 4.5f));
    }

    private static void AddRiverOfStars(Entity root)
    {
        for (var along = -180; along < 180; along += 13)
        {
            var way = Rotations.Euler(0, -38).Turn(Rotations.Euler(0, 0, 38).Turn(Rotations.Euler(along, 0).Turn(Vector3.UnitZ)));
            if (way.Y < 0.12f) continue;
            root.AddCard($"StarCloud{along}", new(StarCloud, 400 + 90 * Sin(along)) { Facing = Facing.Eye, Glow = 1 }, way * 560);
        }
    }

    private static void AddConstellation(Entity root, Asterism asterism, int place)
    {
        var (row, column) = Math.DivRem(place, RowLength);
        var yaw = row switch { 0 => (column - 3.5f) * 27, 1 => (column - 3) * 29, _ => (column - 2) * 44 + 10 };
        var facing = Rotations.Euler(-(11 + row * 19 + 2.5f * Sin(place * 2.4f)), yaw);
        var constellation = root.AddChild(asterism.Key + "Stars", Summit + facing.Turn(Vector3.UnitZ * StarDistance));
        constellation.Rotation = facing;
        constellation.AddCard("Figure", new(asterism.Drawing, FigureSize) { Glow = 1 }, Vector3.UnitZ * 2);
        constellation.AddCard("Chart", new(asterism.Chart, FigureSize) { Glow = 1 });
        constellation.Animate(Motion.Pulse("Figure", 0.6f, 9, place * 0.37f) + Motion.Pulse("Chart", 0.8f, 3, place * 0.61f));
        constellation.Answers(
            new SphereCollider(FigureSize * 0.42f), FXOneShotInputFeedbackType.DonutWhiteLight, SoundOneShotInputFeedbackType.CristalUse);
        root.Description(asterism.Key).OnTap(constellation);
    }
}
