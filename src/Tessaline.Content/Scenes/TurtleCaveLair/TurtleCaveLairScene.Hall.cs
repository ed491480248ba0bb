using static Tessaline.Content.Geometry;

namespace Tessaline.Content.TurtleCaveLair;

public static partial class TurtleCaveLairScene
{
    /// <summary>The sea floor of the lair: a shallow bowl of sand rising to the rock at its edges.</summary>
    internal static readonly Ground Floor = new((x, z) =>
        0.06f * Noise.At(x / 3, z / 3) + 0.9f * Maths.SmoothStep(9, 16, Vector2.Distance(new(x * 0.8f, z - 7), Vector2.Zero)));

    private static readonly Color Water = Palette.Indigo.Mix(Palette.Paper, 0.35f);
    private static readonly Finish Sand = new(Palette.Stone.Mix(Palette.Paper, 0.35f).Mix(Palette.Indigo, 0.18f).Mix(Palette.Straw, 0.15f), Grain: 7, Contour: 0.5f);
    private static readonly Finish Wall = new(Palette.Slate.Mix(Palette.Indigo, 0.35f), Grain: 5, Contour: 0.95f);
    private static readonly Finish Ceiling = Wall.Shaded(0.8f);

    /// <summary>What settles on the rock's ledges down here: dark silt, green with weed.</summary>
    private static readonly Color Silt = Palette.Slate.Mix(Palette.Jade, 0.3f).Mix(Palette.Ink, 0.3f);

    private static class Land
    {
        public static Vector3 On(float x, float z) => Floor.On(x, z);
    }

    // Rock all round, a roof of hanging stone, shafts of light from a crack above, and water that drifts with motes.
    private static void AddHall(Entity root, TurtleCaveLairScenario story)
    {
        // Deep water: every wash is tinted blue-green and the far rock drowns in it before it can turn grey; the light comes down
        // from the crack in the roof, and the water beyond is paler than the rock before it, so that the hall has depth and is
        // not one murk.
        root.Add(new Atmosphere
        {
            Daylight = new(0.8f, 0.93f, 0.94f), SkyTint = new(0.55f, 0.84f, 0.88f), Visibility = 40, Overcast = 0,
            LightDirection = new(0.15f, 0.95f, -0.25f),
        });
        var hall = root.AddChild("Hall");
        hall.AddModel("Floor", SeaBed(new(0, 0, 7), 20));
        // One face of old rock all round the hall, stepped by ledges where kelp has its hold, leaning in overhead; it stays open
        // behind the far node, where the gate stands, and behind her, where the sea comes in and she will go out.
        Vector3[] Arc(float from, float to, int steps) => [.. Steps(steps).Select(t => float.Lerp(from, to, t))
            .Select(turn => Floor.Under(new Vector3(0.6f, 0, 8) + Ring(turn) * new Vector3(11.5f, 0, 10.5f) * (1 + 0.06f * Sin(turn * 37))))];
        // Over their upper faces plays the net of light that the swell above breaks the daylight into, each part of it breathing in
        // its own time, so that the rock is seen to be under moving water.
        var walls = new Mesh();
        var waterLight = new Mesh[4];
        for (var i = 0; i < waterLight.Length; i++) waterLight[i] = new Mesh();
        foreach (var (arc, seed) in new[] { (Arc(-0.17f, SeaWayFrom, 14), 5), (Arc(SeaWayTo, 0.67f, 14), 6) })
        {
            walls.CaveWall(arc, 8.5f, new(0.6f, 2, 8), Wall, [0.16f, 0.38f, 0.64f], lean: 0.3f, wet: Wall.Color.Mix(Palette.Jade, 0.25f) * 0.8f, silt: Silt,
                seed: seed, waterLight: waterLight);
        }

        var net = hall.AddChild("WaterLight");
        for (var i = 0; i < waterLight.Length; i++) net.AddModel($"Net{i}", waterLight[i]);
        net.Animate(Motion.Each(waterLight.Length, i => Motion.Pulse($"Net{i}", 0.3f, 2.6f + i * 0.7f, i * 0.8f)));

        // Ledges carry stones and weed, so that each reads as a shelf of the rock. Each stone is set back against the face where it
        // stands, which wanders in and out along the hall and leans in overhead: at one depth for all, some hung in the water before
        // the rock.
        for (var i = 0; i < 12; i++)
        {
            var turn = -0.12f + i / 12f * 0.78f;
            var (height, rise) = i % 2 == 0 ? (1.35f, 0.16f) : (3.25f, 0.38f);
            var face = new Vector3(11.5f, 0, 10.5f) * (1 + 0.06f * Sin(turn * 37));
            var at = new Vector3(0.6f, 0, 8) + Ring(turn) * (face - Vector3.One * (0.3f * 8.5f * rise * rise + 0.3f)) with { Y = 0 }
                + Up * height;
            walls.Stone(at, new(0.8f + 0.3f * Sin(i * 2.1f), 0.45f, 0.6f), Wall.Shaded(1.2f), 0.6f, seed: 80 + i);
        }

        hall.AddModel("Walls", walls);
        // Kelp grows thick along the foot of the rock, old and tall, leaning with the slow current. It runs on round the right wall
        // behind the crystals, which the end node looks along, so that the rock there is not a bare face.
        var forest = hall.AddChild("KelpForest");
        var clumps = 0;
        float[] turns = [.. Enumerable.Range(0, 15).Select(i => 0.05f + i / 15f * 0.92f), 0.955f, 0.995f, 1.025f];
        for (var i = 0; i < turns.Length; i++)
        {
            var turn = turns[i] % 1;
            if (turn is > 0.66f and < 0.84f or > SeaWayFrom - 0.02f and < SeaWayTo + 0.02f) continue;
            var foot = Floor.Under(new Vector3(0.6f, 0, 8) + Ring(turn) * new Vector3(9.2f, 0, 8.1f));
            var clump = new Mesh();
            for (var b = 0; b < 3; b++)
            {
                var color = LiveKelp.Mix(Water, 0.25f + 0.15f * b);
                clump.Put(Blade(new(0.25f * (b - 1), 0, 0.15f * Sin(i + b)), 2.4f + 1.4f * Abs(Sin(i * 1.9f + b)), 0.5f * Sin(i * 2.7f + b), color, i * 5 + b));
            }

            forest.AddChild($"Clump{clumps++}", foot).AddModel("Blades", clump);
        }

        forest.Animate(Motion.Each(clumps, i => Motion.Sway($"Clump{i}", 4 + i % 3, 5 + i % 4 * 0.9f, i * 0.7f)));
        // The roof is the rock of the walls leaning on in over the hall in heavy lips of hanging stone, each grown out of the top of
        // its wall, and open down the middle, where the crack lets the day in: knuckles hung on their own over the sand read as
        // stones afloat in the water.
        var roof = new Mesh();
        float[] lips = [-0.13f, -0.05f, 0.03f, 0.11f, 0.36f, 0.44f, 0.52f, 0.6f, 0.66f];
        for (var i = 0; i < lips.Length; i++)
        {
            var at = new Vector3(0.6f, 0, 8) + Ring(lips[i]) * new Vector3(11.5f, 0, 10.5f) * (0.78f + 0.04f * Sin(i * 2.3f))
                + Up * (7.6f + 0.4f * Sin(i * 3.1f));
            roof.Rock(at, new(3.2f, -1.8f - 0.8f * Abs(Sin(i * 2.2f)), 2.8f), Ceiling, 0.5f, seed: 60 + i);
        }

        // The milky stalactite grows from a knuckle of the roof that reaches lower than the rest.
        roof.Rock(StalactiteAt with { Y = 3.75f }, new(1.7f, 2.6f, 1.5f), Ceiling, 0.3f, seed: 69);
        hall.AddModel("Roof", roof);
        // A newcomer lets the first cold drop fall on the stone under the milky stalactite. A drop let go on any stone fizzes on it
        // in bubbles and is sent back, so that the player knows the stone will not take it. None stands behind the brown crab as he is
        // seen from either node: against the sand it is he, asleep by his kelp, that the eye goes to.
        foreach (var (name, x, z, size) in new[]
        {
            ("StoneUnderTheStalactite", -3.2f, 1.2f, 0.9f), ("FloorStone1", 3.8f, 2.4f, 1.2f), ("FloorStone2", -7, 1.6f, 1.3f),
            ("FloorStone3", 7.6f, 5.2f, 1.1f), ("FloorStone4", -2.4f, 9.4f, 0.7f),
        })
        {
            var stone = hall.AddChild(name, Floor.On(x, z));
            stone.AddModel("Stone", new Mesh().Rock(default, new(size, size * 0.7f, size * 0.9f), Wall.Shaded(1.15f), 0.7f, seed: (int)(x * 10 + z)));
            stone.Answers(new SphereCollider(size * 0.5f) { Center = Up * size * 0.3f }, FXOneShotInputFeedbackType.WaterAirBubble,
                SoundOneShotInputFeedbackType.RockBlackUse).Tag = Tags.RefusesUnits;
        }

        // The haze over the middle of the hall lies high, over the net of light, so that the painted foot of the rock reads below it
        // and the far end behind her still drowns in the water.
        hall.AddModel("Mist", new Mesh().Mist(new(0, 2, 20), 30, 9, 0.8f, Water).Mist(new(0, 7, 10), 26, 4, 0.35f, Water));
        // Pale shafts of light slant down through the water from the cracks in the roof, each a tall soft wash that breathes in and
        // out. They fall along the right of the hall, by the crystals and behind her tail, at the foot of the left wall, and on
        // either side of the gate that the player came in by, so that no view of her face looks through one and the view back to the
        // gate stands in the water's light, not in a grey murk.
        var beams = hall.AddChild("Beams");
        Vector2[] beamFeet = [new(4.6f, 2.6f), new(6.4f, 4.8f), new(7.4f, 7.6f), new(-8.4f, 8.2f), new(5.4f, 14.6f), new(7.8f, 13.8f),
            new(-3.6f, -0.6f), new(3.4f, -1.4f)];
        for (var i = 0; i < beamFeet.Length; i++)
        {
            var at = new Vector3(beamFeet[i].X, 4.2f, beamFeet[i].Y);
            beams.AddModel($"Beam{i}", new Mesh().Mist(at, 1.1f + 0.4f * (i % 2), 9, 0.5f, Palette.Snow.Mix(Palette.Jade, 0.15f)));
        }

        beams.Animate(Motion.Each(beamFeet.Length, i => Motion.Pulse($"Beam{i}", 0.45f, 6 + i * 1.7f, i * 0.9f)));
        var shafts = hall.AddChild("Shafts");
        Vector2[] shaftFeet = [new(5.8f, 2.4f), new(8, 7.2f), new(6.2f, 15), new(8.6f, 12.6f)];
        for (var i = 0; i < shaftFeet.Length; i++)
        {
            var foot = new Vector3(shaftFeet[i].X, 0, shaftFeet[i].Y);
            shafts.AddHalo($"Shaft{i}", new(Palette.Snow.Mix(Palette.Indigo, 0.2f).WithAlpha(0.3f), 1.8f) { Reach = 6 }, foot + Up * 3);
        }

        // High overhead the underside of the sea: bright wrinkles of light that slide and fold as the swell goes by.
        var surface = hall.AddChild("Surface", Up * 9.5f);
        var chance = new Chance(31);
        for (var i = 0; i < 5; i++)
        {
            var wrinkles = new Mesh();
            for (var k = 0; k < 9; k++)
            {
                var (x, z) = (chance.Range(-12, 12), chance.Range(-2, 22));
                wrinkles.Line(Steps(8).Select(t => new Vector3(x + (t - 0.5f) * 4, 0.3f * Sin(t * 9 + k), z + 0.6f * Sin(t * 5 + i))), 0.09f,
                    Palette.Snow.Mix(Palette.Jade, 0.2f).WithAlpha(0.45f));
            }

            surface.AddModel($"Wrinkles{i}", wrinkles);
        }

        surface.Animate(Motion.Each(5, i => Motion.Sway($"Wrinkles{i}", 3, 9 + i * 1.3f, i) + Motion.Pulse($"Wrinkles{i}", 0.5f, 5 + i, i * 0.6f)));
        shafts.Animate(Motion.Each(4, i => Motion.Pulse($"Shaft{i}", 0.55f, 7 + i * 1.3f, i * 0.4f)));
        hall.AddEmitter("Motes", Recipes.Fireflies(new(16, 5, 14), Palette.Snow.WithAlpha(0.5f)), new(0, 2.5f, 7));
        hall.AddEmitter("Bubbles", Recipes.Bubbles(0.08f, Palette.Snow.Mix(Palette.Indigo, 0.2f)), new(-4, 0.2f, 9));
        AddGate(root, story);
        AddMouth(hall);
        AddSandLight(hall);
        AddRockFoot(hall);
        AddPassage(hall);
        AddSeaWay(hall);
        hall.AddEmitter("MoreBubbles", Recipes.Bubbles(0.06f, Palette.Snow.Mix(Palette.Indigo, 0.2f)), new(5, 0.2f, 6));
        hall.AddEmitter("GateBubbles", Recipes.Bubbles(0.07f, Palette.Snow.Mix(Palette.Indigo, 0.2f)), new(2.6f, 0.2f, -1.2f));
    }

    // Behind the turtle's rock the sand is strewn: a tall kelp close at hand beside the rock, and going away toward the left wall a
    // shelf of fallen stone with weed grown up about it, so that the player who turns round on the rock sees the floor go back to the
    // rock in steps and not one bare face. All of it lies off the lines along which the brown crab is seen from the far and near
    // nodes, so that he still sleeps against bare sand.
    private static void AddRockFoot(Entity hall)
    {
        var stones = new Mesh()
            .Rock(Floor.Under(new(-7, 0, 4.4f)) + Up * 0.1f, new(1.4f, 0.75f, 1.1f), Wall.Shaded(1.05f), 0.6f, seed: 91)
            .Rock(Floor.Under(new(-7.9f, 0, 5.2f)), new(0.6f, 0.4f, 0.5f), Wall.Shaded(1.15f), 0.7f, seed: 92)
            .Rock(Floor.Under(new(-6.2f, 0, 3.6f)), new(0.5f, 0.3f, 0.4f), Wall.Shaded(1.1f), 0.7f, seed: 93);
        var foot = hall.AddChild("RockFoot");
        foot.AddModel("Stones", stones);
        (Vector3 At, float Height, int Blades)[] clumps = [(new(-5.9f, 0, 8.6f), 3.2f, 4), (new(-6.6f, 0, 3.8f), 2.2f, 3), (new(-8, 0, 4), 2.6f, 3)];
        for (var i = 0; i < clumps.Length; i++)
        {
            var clump = new Mesh();
            for (var b = 0; b < clumps[i].Blades; b++)
            {
                var color = LiveKelp.Mix(Water, 0.1f + 0.12f * b + 0.15f * i);
                clump.Put(Blade(new(0.18f * (b - 1), 0, 0.12f * Sin(i * 3 + b)), clumps[i].Height * (0.7f + 0.3f * Abs(Sin(b * 1.7f + i))),
                    0.4f * Sin(i * 1.3f + b * 2.1f), color, 100 + i * 5 + b));
            }

            foot.AddChild($"Kelp{i}", Floor.Under(clumps[i].At)).AddModel("Blades", clump);
        }

        foot.Animate(Motion.Each(clumps.Length, i => Motion.Sway($"Kelp{i}", 4 + i, 5.5f + i * 0.8f, i * 1.1f)));
    }

    /// <summary>Where, as turns of the hall's ring, the back wall parts for the way to the open sea.</summary>
    private const float SeaWayFrom = 0.19f, SeaWayTo = 0.31f;

    /// <summary>
    /// The rock along the way out to sea, seen from the gate and the far node, spans some five hundred pixels, half drowned in the
    /// water: there its walls are cut into fewer columns. From the nodes by her, and as she swims out between them, it is whole.
    /// </summary>
    private const float FarRock = 0.55f, SeaWayAcross = 700;

    // Behind her the rock parts on a broad way up to the open sea: two walls of the same rock climbing away from the hall, and above
    // them the paler water where the daylight comes down. She swims out this way.
    private static void AddSeaWay(Entity hall)
    {
        Vector3[] Side(float x, float turn)
        {
            var mouth = new Vector3(0.6f, 0, 8) + Ring(turn) * new Vector3(11.5f, 0, 10.5f);
            return [.. Steps(6).Select(t => Floor.Under(Vector3.Lerp(mouth, new(x, 0, 31), t)) + Up * (2.5f * t * t))];
        }

        Mesh Way(float detail)
        {
            var way = new Mesh()
                .CaveWall(Side(-6.5f, SeaWayTo), 7.5f, new(0.6f, 3, 24), Wall.Shaded(0.95f), [0.3f, 0.6f], lean: 0.15f,
                    wet: Wall.Color.Mix(Palette.Jade, 0.25f) * 0.8f, silt: Silt, seed: 11, detail: detail)
                .CaveWall(Side(7.5f, SeaWayFrom), 7.5f, new(0.6f, 3, 24), Wall.Shaded(0.95f), [0.28f, 0.62f], lean: 0.15f,
                    wet: Wall.Color.Mix(Palette.Jade, 0.25f) * 0.8f, silt: Silt, seed: 12, detail: detail);
            foreach (var (x, z, size) in new[] { (-2.2f, 20.5f, 0.8f), (3.4f, 22.4f, 0.6f), (-0.6f, 25.5f, 0.5f) })
            {
                way.Rock(Floor.On(x, z) + Up * (z - 19) * 0.2f, new(size, size * 0.6f, size * 0.8f), Wall.Shaded(1.1f), 0.6f,
                    seed: (int)(x * 10 + z));
            }

            return way;
        }

        hall.AddModel("SeaWay", Coarsening.Forms(Way, (FarRock, SeaWayAcross)));
        var open = Water.Mix(Palette.Snow, 0.35f);
        hall.AddModel("SeaWayMist", new Mesh().Mist(new(0.6f, 3, 24), 10, 7, 0.45f, open).Mist(new(0.6f, 5, 31), 14, 10, 0.85f, open));
        hall.AddHalo("SeaLight", new(Palette.Snow.Mix(Palette.Jade, 0.2f).WithAlpha(0.3f), 3) { Reach = 8 }, new(0.6f, 7, 28));
    }

    // Through the gate the way back to the cave: a low passage of the same wet rock, narrowing and sinking into darker water, with
    // a few fallen stones on its sand and the cave's faint light far along it.
    private static void AddPassage(Entity hall)
    {
        var (mouth, end) = (-1.6f, -13f);
        Vector3[] Side(float x) => [.. Steps(7).Select(t => Floor.Under(new Vector3(x * (1 - 0.7f * Pow(t, 0.6f)) + 0.4f * Sin(t * 5 + x), 0, float.Lerp(mouth, end, t))))];
        var passage = new Mesh()
            .CaveWall(Side(-6.5f), 6.2f, new(0, 2, -7), Wall.Shaded(0.9f), [0.3f, 0.62f], lean: 0.45f, wet: Wall.Color.Mix(Palette.Jade, 0.25f) * 0.75f, silt: Silt, seed: 9)
            .CaveWall(Side(6.5f), 6, new(0, 2, -7), Wall.Shaded(0.9f), [0.26f, 0.58f], lean: 0.45f, wet: Wall.Color.Mix(Palette.Jade, 0.25f) * 0.75f, silt: Silt, seed: 10);
        // Its roof is of heavy knuckles of stone, three abreast and closing in as the walls do: a single span across it read as a
        // thin board bent in the middle. Those nearest the gate hang no lower than its lintel, so the way in stays clear above the sand.
        for (var i = 0; i < 4; i++)
        {
            var z = float.Lerp(mouth - 1, end + 2, i / 3f);
            for (var j = -1; j <= 1; j++)
            {
                var hang = i == 0 ? 1.4f : 1.5f + 0.6f * Abs(Sin(i * 2.1f + j));
                var at = new Vector3(j * 2.6f * (1 - 0.16f * i) + 0.3f * Sin(i * 2.3f + j), 4.9f - 0.45f * i - 0.25f * Abs(j), z + 0.4f * Sin(i + j * 1.7f));
                passage.Stone(at, new(2.8f - 0.3f * i, -hang, 2.4f + 0.3f * Sin(i * 3 + j)), Ceiling, 0.6f, seed: 90 + i * 3 + j);
            }
        }

        // Over the gate the rock of the hall closes down on the passage, overlapping so that no water shows between.
        foreach (var (x, y, seed) in new[] { (-2.7f, 8.2f, 97), (0.4f, 8.3f, 98), (3.5f, 8.2f, 99) })
        {
            passage.Rock(new(x, y, mouth - 1), new(4.8f, -3.8f, 3.6f), Ceiling, 0.45f, seed: seed);
        }
        foreach (var (x, z, size) in new[] { (-1.3f, -4.6f, 0.55f), (1.5f, -6.8f, 0.75f), (-0.9f, -9.4f, 0.45f) })
        {
            passage.Rock(Floor.On(x, z), new(size, size * 0.6f, size * 0.8f), Wall.Shaded(1.1f), 0.6f, seed: (int)(x * 10 - z));
        }

        hall.AddModel("Passage", passage);
        hall.AddModel("PassageMist", new Mesh().Mist(new(0, 1.6f, -10), 7, 5, 0.55f, Water.Mix(Palette.Ink, 0.3f))
            .Mist(new(0, 1.4f, -13.5f), 8, 5, 0.9f, Water.Mix(Palette.Ink, 0.45f)));
        hall.AddHalo("CaveLight", new(Palette.Lamplight.WithAlpha(0.25f), 1.2f) { Reach = 3 }, new(0, 1.2f, end + 0.5f));
    }

    // The current has combed the sand into long low ripples, inked faintly and broken, lying across the hall from the gate to her,
    // so that the floor goes away from the eye and is not one pale sheet; and where the swell's lenses bring the day down, a net of
    // light wobbles over the sand at the mouth and at the feet of the shafts, breathing as the net on the walls does.
    private static void AddSandLight(Entity hall)
    {
        var chance = new Chance(47);
        var ripples = new Mesh();
        var crease = Palette.Ink.Mix(Palette.Indigo, 0.45f).WithAlpha(0.3f);
        var crest = Palette.Snow.Mix(Palette.Jade, 0.15f).WithAlpha(0.35f);
        for (var n = 0; n < 40; n++)
        {
            var (z, x) = (-1.2f + 11.5f * n / 39f + chance.Spread(0.2f), chance.Range(-7, 5));
            var length = chance.Range(1.8f, 3.8f);
            Vector3 Along(float t, float offset) =>
                Floor.Under(new(x + t * length, 0, z + 0.18f * Sin(t * 3.1f + n) - 0.25f * t * t + offset)) + Up * 0.02f;
            // The bowl rises to the rock and she lies at its far end: a ripple that would run into either is left out.
            var (from, to) = (Along(0, 0), Along(1, 0));
            if (Vector2.Distance(new(from.X * 0.8f, from.Z - 7), Vector2.Zero) > 9 || Vector2.Distance(new(to.X * 0.8f, to.Z - 7), Vector2.Zero) > 9) continue;
            if (z > 10.5f && x + length > -4.5f && x < 4.5f) continue;
            ripples.Stroke(t => Along(t, 0), 0.045f, crease, steps: 9, dryness: 0.55f)
                .Stroke(t => Along(t * 0.8f + 0.1f, -0.09f), 0.03f, crest, steps: 7, dryness: 0.6f);
        }

        hall.AddModel("Ripples", ripples);
        var nets = new Mesh[3];
        for (var i = 0; i < nets.Length; i++) nets[i] = new Mesh();
        Vector2[] pools = [new(0.3f, 0.8f), new(-1.6f, 3.2f), new(4.6f, 2.6f), new(6.4f, 5.2f), new(-3.6f, -0.2f), new(3.4f, -0.8f), new(1.6f, 6.4f)];
        var light = Palette.Snow.Mix(Palette.Jade, 0.2f);
        for (var p = 0; p < pools.Length; p++)
        {
            for (var k = 0; k < 9; k++)
            {
                var centre = pools[p] + new Vector2(chance.Spread(1.3f), chance.Spread(1.1f));
                var (radius, from, span) = (chance.Range(0.22f, 0.36f), chance.Value, chance.Range(0.6f, 0.9f));
                var points = Steps(10).Select(t =>
                {
                    var angle = Tau * (from + span * t);
                    var wobble = radius * (1 + 0.22f * Sin(angle * 3 + k) + 0.08f * Sin(angle * 5 + p));
                    var at = Floor.On(centre.X + wobble * Cos(angle), centre.Y + wobble * 0.8f * Sin(angle)) + Up * 0.03f;
                    return new RibbonPoint(at, 0.035f * Sin(PI * (0.1f + 0.8f * t)));
                });
                var strength = 1 - 0.5f * Vector2.Distance(centre, pools[p]) / 1.7f;
                nets[(p + k) % nets.Length].Ribbons.Add(new([.. points], light.WithAlpha(0.2f + 0.25f * strength), Dryness: 0.3f, Glow: 0.6f));
            }
        }

        var sandNet = hall.AddChild("SandLight");
        for (var i = 0; i < nets.Length; i++) sandNet.AddModel($"Net{i}", nets[i]);
        sandNet.Animate(Motion.Each(nets.Length, i => Motion.Pulse($"Net{i}", 0.25f, 2.2f + i * 0.8f, i * 0.7f)));
    }

    // At the mouth, on either side of the gate, fallen stones lie heaped against the rock with weed grown up between them, lit by the
    // shafts that come down there: seen from the passage they frame the hall, and from the far node they frame the way back.
    private static void AddMouth(Entity hall)
    {
        var mouth = new Mesh();
        foreach (var (x, z, side) in new[] { (-3.1f, -1.7f, -1), (3.3f, -1.9f, 1) })
        {
            mouth.Rock(Floor.On(x, z), new(1.5f, 1.1f, 1.2f), Wall.Shaded(1.1f), 0.45f, seed: 120 + side)
                .Rock(Floor.On(x - side * 0.9f, z + 0.5f), new(0.8f, 0.55f, 0.7f), Wall.Shaded(1.2f), 0.4f, seed: 122 + side)
                .Stone(Floor.On(x - side * 1.5f, z + 1.1f), new(0.4f, 0.25f, 0.35f), Wall.Shaded(1.25f), 0.5f, seed: 124 + side);
        }

        hall.AddModel("MouthStones", mouth);
        var weed = hall.AddChild("MouthWeed");
        Vector2[] feet = [new(-2.3f, -1.1f), new(-3.9f, -0.9f), new(2.5f, -1.3f), new(4.1f, -1.1f), new(-2.8f, 0.2f)];
        for (var i = 0; i < feet.Length; i++)
        {
            var clump = new Mesh();
            for (var b = 0; b < 3; b++)
            {
                var color = LiveKelp.Mix(Water, 0.15f + 0.12f * b);
                clump.Put(Blade(new(0.22f * (b - 1), 0, 0.12f * Sin(i * 3 + b)), 1.2f + 0.9f * Abs(Sin(i * 2.3f + b)), 0.35f * Sin(i * 1.7f + b),
                    color, 40 + i * 5 + b));
            }

            weed.AddChild($"Clump{i}", Floor.On(feet[i].X, feet[i].Y)).AddModel("Blades", clump);
        }

        weed.Animate(Motion.Each(feet.Length, i => Motion.Sway($"Clump{i}", 5, 4.4f + i * 0.7f, i * 0.9f)));
    }

    // Behind the far node stands the gate the player came through, its five fossils lit since the cave.
    private static void AddGate(Entity root, TurtleCaveLairScenario story)
    {
        var at = Floor.On(0, -2.4f);
        story.TurtleGate = root.Prop<TurtleGate>("TurtleGate", at, body => body.AddModel("Arch", new Mesh()
                .Rock(new(-1.8f, 0, 0), new(1.4f, 4.2f, 1.2f), Wall, 0.6f, seed: 71).Rock(new(1.8f, 0, 0), new(1.4f, 4, 1.2f), Wall, 0.6f, seed: 72)
                .Stone(new(0, 3.5f, 0), new(4.6f, 1.6f, 1.5f), Wall, 0.6f, seed: 73)))
            .Pose([TurtleGate.State.HiddenIdle, TurtleGate.State.HiddenFromSightIdle], Pose.Hidden)
            .Otherwise(Pose.Rest);
        story.TurtleGateFossiles = [.. Enumerable.Range(0, 5).Select(i => root.Prop<TurtleGateFossile>($"GateFossil{i + 1}",
                at + new Vector3(-1.6f + i * 0.8f, 3.1f + 0.25f * Sin(i * 1.3f), -0.6f), body =>
                {
                    body.AddModel("Stone", new Mesh().Ball(default, new(0.16f, 0.16f, 0.08f), new(Palette.Ochre.Mix(Palette.Stone, 0.5f), Grain: 4)));
                    body.AddHalo("Light", new(Palette.Lamplight.WithAlpha(0.6f), 0.35f) { Reach = 1 });
                })
            .With(fossil => fossil.IsSetByItsStory = true)
            .Pose([TurtleGateFossile.State.HiddenIdle, TurtleGateFossile.State.HiddenFromSightIdle], Pose.Hidden)
            .Pose(TurtleGateFossile.State.DeactivatedLoop, Pose.Hide("Light"))
            .Otherwise(Motion.Pulse("Light", 0.6f, 3 + i * 0.3f)))];
    }

    /// <summary>
    /// The sand of the sea floor, rippled by the current, fading at its rim into the water, with pebbles and pale shells lying
    /// about it. Nothing grows here but kelp, and no snow ever falls this deep.
    /// </summary>
    private static Mesh SeaBed(Vector3 centre, float radius)
    {
        Vector3 At(float u, float v) => Floor.Under(centre + Ring(u) * radius * (1 - v) * (1 - 0.45f * v));
        var ripple = Palette.Stone.Mix(Palette.Indigo, 0.3f);
        var bed = new Mesh().Surface(50, 22, At, Sand, (_, v, corner) => corner with
        {
            Color = Sand.Color.Mix(ripple, 0.35f * Maths.Clamp01(0.5f + 0.5f * Sin(corner.Position.X * 2.4f + corner.Position.Z * 0.7f)))
                .WithAlpha(Maths.Clamp01(v * 8)),
        });
        var chance = ChanceAt(centre);
        var pebble = Wall.Shaded(1.25f);
        var shell = new Finish(Palette.Paper.Mix(Palette.Straw, 0.25f), Grain: 2, Contour: 0.9f);
        for (var n = 0; n < 46; n++)
        {
            var at = At(chance.Value, chance.Range(0.2f, 0.9f));
            if (Vector2.Distance(new(at.X, at.Z), Vector2.Zero) < 1.2f || Vector2.Distance(new(at.X, at.Z), new(0.2f, 4.2f)) < 1.2f) continue;
            var size = chance.Range(0.08f, 0.26f);
            if (n % 4 == 0)
            {
                bed.Ball(at + Up * 0.02f, new(size * 0.6f, size * 0.18f, size * 0.5f), shell);
            }
            else
            {
                bed.Stone(at - Up * size * 0.15f, new(size, size * 0.55f, size * 0.8f), pebble, detail: 0.35f, seed: n);
            }
        }

        return bed;
    }

    /// <summary>A kelp's tall blade of brush, leaning and rippling in the slow current.</summary>
    internal static Mesh Blade(Vector3 foot, float height, float lean, Color color, int seed) => new Mesh().Sweep(
        t => foot + new Vector3(lean * t * t + 0.12f * Sin(t * 7 + seed), height * t, 0.1f * Cos(t * 5 + seed)),
        t => 0.09f * (1 - t * 0.85f) + 0.02f, new(color, Grain: 3, Contour: 0.8f), steps: 14, sides: 5);
}
