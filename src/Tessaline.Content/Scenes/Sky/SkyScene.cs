using static Tessaline.Content.Geometry;

namespace Tessaline.Content.Sky;

/// <summary>A clear night on a summit above the island, under the constellations of winter.</summary>
public static class SkyScene
{
    private const float StarDistance = 100, FigureSize = 33;

    /// <summary>The constellations stand in rows of this many, from the horizon up.</summary>
    private const int RowLength = 8;

    private static readonly Vector3 Summit = Up * 7;

    private static readonly Picture Close = Style.Disc(124, b => b.Stroke("M-22 -22 L22 22 M22 -22 L-22 22", 9, press: Pressure.Bone));

    private static readonly Picture StarCloud = Brush.Paint(500, 500, b => b
        .Wash(Svg.Blob(250, 250, 150, 110, 3, 0.3f), Color.Hex(0x9FB2E0), 0.2f, soft: 60)
        .Splatter(250, 250, 240, 240, Palette.Snow.WithAlpha(0.8f), 1.2f));

    public static void Build()
    {
        var scene = SystemAssets.BeginScene(SceneType.SkyScene, IslandType.Winter, BackgroundColor.Type.WinterSky);
        scene.ShowsAreaCountOnArrival = false;
        var root = new Entity("Sky");
        root.Add<SkyScenario>();
        scene.AddPlayer(root.Node("Summit", Summit)).Head.LocalRotation = Rotations.Euler(-19, 0);
        AddIsland(root);
        AddRiverOfStars(root);
        var constellations = Asterism.All.Index().Select(entry => AddConstellation(root, entry.Item, entry.Index)).ToList();

        // The player is here for the stars: a notice stands where it hides the fewest of them.
        root.Add(new Sights { Things = constellations });

        // The mixer stays as the last exit left it, with only this group open.
        root.Ambience("Wind", Foley.Wind.Softer(0.5f)).Playing().Group = MixerGroup.Interface;
        root.Stem("Journey", new Tune(MusicKey.D, 48).Stem(Instrument.Flute, Themes.Journey)).Playing().Group = MixerGroup.Interface;

        var close = Canvas.Create("SkyMenu", Hub.SceneOrder).AddButton<CloseSkyButton>("CloseSky", Close)
            .Pinned(Anchor.TopRight, -100, -100);
        root.Add(new SkyMenuGUIController { CloseButton = close });
    }

    private static void AddIsland(Entity root)
    {
        new Surround { IsNight = true, Seed = 9, Openings = [(0, 250)], Luminary = (140, 26) }.AddTo(root).Get<Atmosphere>()!.Overcast =
            0.08f;
        root.AddFishermanIsle(new(-24, 0, 74), yaw: 20, lit: true);
        root.AddLighthouseCrag(new(62, -6, 150), yaw: 20, lit: true);
        root.AddModel("Summit", new Mesh()
            .Rock(Summit - Up * 8, new(7, 7.4f, 7)).SnowDrift(Summit - Up * 0.6f, new(4.5f, 0.6f, 4.5f))
            .Rock(Summit + new Vector3(-8, -8, 8), new(5, 7, 5)).Pine(Summit + new Vector3(-8, -1.6f, 8), 4)
            .Rock(Summit + new Vector3(-2, -8, -6), new(5, 7.6f, 5)).Pine(Summit + new Vector3(-2, -1, -6), 4.5f)
            .Rock(Summit + new Vector3(7.5f, -9.2f, -2.5f), new(6.4f, 7, 5.6f), seed: 4)
            .Pine(Summit + new Vector3(7.2f, -2.4f, -2.3f), 3.2f, -0.45f, seed: 2));
        root.AddModel("WestIsles", WestIsles());
        root.AddModel("SouthIsles", SouthIsles());
        AddEastIsle(root);
    }

    /// <summary>
    /// To the east, below the summit's own pine, a low islet under snow with the red kiosk on its crown, where someone has left a
    /// lantern burning, and a taller stack behind it in the mist.
    /// </summary>
    private static void AddEastIsle(Entity root)
    {
        var crown = new Vector3(31, 2.7f, 1.5f);
        // The islet is low and broad: its crown of rock under snow, shoulders that step down to the sea on either hand, and a few
        // stones awash at its foot, so that it reads as a piece of the coast and not as a block set on the water. Rings of
        // lapping round it were tried and left out: they sway, and a model with ink that sways lays all of its ink afresh each
        // frame, every crack of the islet and the stack with it.
        root.AddModel("EastIsles", new Mesh()
            .Rock(crown with { Y = -1.6f }, new(11, 4.5f, 9.5f), detail: 0.8f, seed: 8)
            .Stone(crown + new Vector3(-4.4f, -4.2f, 3.6f), new(4.4f, 3, 3.6f), detail: 0.7f, seed: 9)
            .Stone(crown + new Vector3(2.6f, -4.3f, -4.4f), new(4.8f, 2.8f, 3.8f), detail: 0.7f, seed: 10)
            .Stone(crown + new Vector3(-6, -4.4f, -2.4f), new(2, 1.4f, 1.7f), detail: 0.6f, seed: 11)
            .Stone(crown + new Vector3(-7.2f, -4.4f, 1), new(1.2f, 0.8f, 1), detail: 0.6f, seed: 12)
            .Stone(crown + new Vector3(1, -4.4f, 6.4f), new(1.7f, 1.1f, 1.4f), detail: 0.6f, seed: 13)
            .SnowDrift(crown - Up * 0.3f, new(4.6f, 0.45f, 4.2f), 0.8f)
            .Pine(crown + new Vector3(1.6f, -0.3f, 2.2f), 4.2f, 0.4f, detail: 0.5f, seed: 5)
            .Put(new Mesh().Crag(new(52, -1, 17), 6, 13, 0.3f, detail: 0.35f).Misted(-1, 7)));
        var kiosk = root.AddModel("Kiosk", new Mesh()
            .PutAround(new Mesh().Beam(new(1, 0, 0), new(1, 2.2f, 0), 0.14f, 0.14f, Finish.Lacquer), 4)
            .PagodaRoof(Up * 2.2f, 1.9f, 1.2f, detail: 0.5f)
            .Lantern(new(-0.5f, 2.15f, -0.2f), 0.34f), crown + Up * 0.25f).Turned(yaw: -70);
        kiosk.AddHalo("Lamplight", new(Palette.Lamplight.WithAlpha(0.7f), 2.6f) { Reach = 4 }, new(-0.5f, 1.7f, -0.2f));
    }

    /// <summary>
    /// To the west a spur of the summit with its pine, and beyond it islets in the mist, one behind the other. All stay below the
    /// horizon, where the lowest constellations begin.
    /// </summary>
    private static Mesh WestIsles() => new Mesh()
        .Rock(Summit + new Vector3(-7.5f, -9.2f, -3.5f), new(4.2f, 6.6f, 4.4f), seed: 6)
        .Pine(Summit + new Vector3(-7.6f, -2.9f, -3.4f), 3, 0.5f, seed: 4)
        .Put(new Mesh().Crag(new(-40, -1, 9), 6.5f, 11, 0.3f, detail: 0.8f, pines: 2.5f).Misted(-1, 5))
        .Put(new Mesh().Crag(new(-47, -1, 16), 4, 6, 0.35f, detail: 0.6f, pines: 1.8f).Misted(-1, 4))
        .Rock(new(-35, -0.6f, 3), new(3.6f, 2, 3), detail: 0.6f, seed: 3)
        .Put(new Mesh().Crag(new(-96, -1, -18), 9, 15, 0.3f, detail: 0.7f, pines: 3).Misted(-1, 9))
        .Put(new Mesh().Crag(new(-88, -1, -30), 6, 9, 0.35f, detail: 0.6f).Misted(-1, 6));

    /// <summary>
    /// Behind the summit, past its leaning pine, the way the boat went out: a pair of stacks with pines on them in the mist, a rock
    /// awash nearer, and a far crag, so that the sea the pine leans over is not an empty floor.
    /// </summary>
    private static Mesh SouthIsles() => new Mesh()
        .Put(new Mesh().Crag(new(24, -1, -66), 7, 12, 0.3f, detail: 0.7f, pines: 2.5f).Misted(-1, 6))
        .Put(new Mesh().Crag(new(33, -1, -76), 4, 6.5f, 0.35f, detail: 0.5f, pines: 1.6f).Misted(-1, 4))
        .Rock(new(15, -0.6f, -40), new(3, 1.6f, 2.6f), detail: 0.6f, seed: 14)
        .Put(new Mesh().Crag(new(-38, -1, -96), 9, 14, 0.3f, detail: 0.6f, pines: 3).Misted(-1, 9));

    private static void AddRiverOfStars(Entity root)
    {
        for (var along = -180; along < 180; along += 13)
        {
            var way = Rotations.Euler(0, -38).Turn(Rotations.Euler(0, 0, 38).Turn(Rotations.Euler(along, 0).Turn(Vector3.UnitZ)));
            if (way.Y < 0.12f) continue;
            root.AddCard($"StarCloud{along}", new(StarCloud, 400 + 90 * Sin(along)) { Facing = Facing.Eye, Glow = 1 }, way * 560);
        }
    }

    private static Entity AddConstellation(Entity root, Asterism asterism, int place)
    {
        // Not set out in rows like stickers on a page: each strays from its place, leans its own way and is of its own size.
        var (row, column) = Math.DivRem(place, RowLength);
        var chance = new Chance(asterism.Key);
        var yaw = row switch { 0 => (column - 3.5f) * 27, 1 => (column - 3) * 29, _ => (column - 2) * 44 + 10 } + chance.Spread(4);
        var facing = Rotations.Euler(-(19 + row * 18 + 2.5f * Sin(place * 2.4f)), yaw, chance.Spread(20));
        var size = FigureSize * chance.Range(0.82f, 1.08f);
        var constellation = root.AddChild(asterism.Key + "Stars", Summit + facing.Turn(Vector3.UnitZ * StarDistance));
        constellation.Rotation = facing;
        constellation.AddCard("Figure", new(asterism.Drawing, size) { Glow = 1 }, Vector3.UnitZ * 2);
        var named = constellation.AddCard("Named", new(asterism.Named, size * 1.04f) { Glow = 1 }, Vector3.UnitZ);
        constellation.AddCard("Chart", new(asterism.Chart, size) { Glow = 1 });
        constellation.Animate(Motion.Pulse("Figure", 0.6f, 9, place * 0.37f) + Motion.Pulse("Chart", 0.8f, 3, place * 0.61f));
        constellation.Answers(
            new SphereCollider(size * 0.42f), FXOneShotInputFeedbackType.DonutWhiteLight, SoundOneShotInputFeedbackType.CristalUse);

        // While its words are up, the one they name stands out of the others.
        constellation.Add(new NamedConstellation { Text = root.Description(asterism.Key).OnTap(constellation), Highlight = named });
        return constellation;
    }
}
