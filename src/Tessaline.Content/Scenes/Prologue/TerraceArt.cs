/*
 * Builds the set pieces of the water crossing from code. The mesh properties and SteppingStone
 * make a new mesh on each call, and Beckoning paints a picture, while Heavens and WinterDoor hang
 * their models on the entity they are given. No state is kept between calls. Mesh calls change the
 * mesh they are made on and return it, so loops may drop the result and chains may go on from it.
 * Shoal and Scroll serve Terrace alone.
 */
using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>What stands on the water between the islands, and the sky above it.</summary>
public static class TerraceArt
{
    // A stone offering stand: a square plinth, a turned shaft that swells at its waist, and a shallow basin on top ringed with
    // petals, from which the element's sign rises. Cut with eight sharp sides and no basin, it read as an anvil.
    public static Mesh Altar
    {
        get
        {
            var stone = Finish.Stone.Bare;
            // The profiles are pairs of radius and height. The shaft starts at 0.16, the top of
            // the two blocks (0.1 + 0.06), and the basin starts at 0.52, inside the shaft's end at
            // 0.54, so no gap shows. Past the rim at 0.72 the profile turns inward and down to
            // 0.66, which hollows the bowl.
            var altar = new Mesh().Block(default, new(0.66f, 0.1f, 0.66f), stone).Block(Up * 0.1f, new(0.5f, 0.06f, 0.5f), stone)
                .Lathe([(0.17f, 0.16f), (0.13f, 0.24f), (0.15f, 0.36f), (0.12f, 0.48f), (0.16f, 0.54f)], stone, sides: 10, detail: 0.6f)
                .Lathe([(0.12f, 0.52f), (0.24f, 0.6f), (0.33f, 0.68f), (0.34f, 0.72f), (0.28f, 0.7f), (0.08f, 0.66f)], stone,
                    sides: 12, detail: 0.6f)
                .Hoop(Up * 0.36f, 0.15f, 0.025f, stone, detail: 0.5f);
            var petal = new Mesh().Ball(new(0, 0.6f, 0.27f), new(0.12f, 0.05f, 0.14f), stone, detail: 0.3f);
            return altar.PutAround(petal, 8);
        }
    }

    /// <summary>
    /// The rail posts stand at x 0.95, half the floor's width of 1.9, and so on its very edge.
    /// </summary>
    public static Mesh Span => new Mesh().Floor(default, new(0, 0, 2), 1.9f, detail: 0.6f)
        .PutPair(new Mesh().Sweep([new(0.95f, -0.7f, 1), new(0.95f, 0.55f, 1)], 0.06f, Finish.DarkWood));

    public static Mesh Terrace
    {
        get
        {
            // The walking surface lies at height 0 and the waterline at -0.5, where the lapping is
            // drawn.
            var terrace = new Mesh().Lathe([(4.9f, -0.7f), (4.9f, -0.28f), (4.55f, -0.28f), (4.55f, 0), (0, 0)],
                new Finish(Palette.Paper.Mix(Palette.Straw, 0.2f), Grain: 3), sides: 32, sharp: true);
            foreach (var radius in new[] { 1.5f, 2.75f, 4.2f })
            {
                // Raised 0.02 above the paving so that the line does not sink into it.
                terrace.Line(Steps(48).Select(turn => Ring(turn) * radius + Up * 0.02f), 0.022f, Palette.Slate);
            }
            // Joints are 1/24 of a turn apart, so adding 1/48 sets each scroll midway between two
            // of them.
            terrace.Each(Middles(24), turn => terrace.Line(Steps(20).Select(t => Scroll(turn + 1 / 48f, t)), 0.014f, Palette.Ochre));
            return terrace.Each(Middles(24),
                turn => terrace.Line([Ring(turn) * 2.75f + Up * 0.02f, Ring(turn) * 4.2f + Up * 0.02f], 0.014f, Palette.Slate))
                .Lapping(Up * -0.5f, 5.1f).Each(Enumerable.Range(0, 4), corner => terrace.Put(Shoal(corner), yaw: corner * 90));
        }
    }

    /// <summary>What the water has left against one quarter of the terrace: each has its own rocks and its own growth.</summary>
    private static Mesh Shoal(int corner)
    {
        // Seeded by the corner, so a quarter looks the same on every build. The draws come in
        // order, position and then size; another draw put before them would change both.
        var (shoal, chance) = (new Mesh(), new Chance(corner * 17 + 3));
        var (at, size) = (new Vector3(4.9f, -0.6f, 4.6f) + chance.Spread(new Vector3(0.5f, 0, 0.5f)), chance.Range(0.75f, 1.35f));
        shoal.Rock(at, new Vector3(1.6f, 0.7f, 1.3f) * size, Finish.Rock.Bare, seed: corner);
        if (corner % 2 == 0) shoal.Stone(at + new Vector3(-1.4f, 0.1f, 0.6f), new Vector3(0.7f, 0.35f, 0.6f) * size, Finish.Rock.Bare);
        return corner switch
        {
            0 => shoal.Reeds(at + new Vector3(1.1f, 0.1f, 0.6f), 0.8f, 16, 1.9f),
            1 => shoal.Reeds(at + new Vector3(-0.8f, 0.1f, 0.9f), 0.5f, 9, 1.3f, 0.2f).Grass(at + new Vector3(0.6f, 0.55f, 0), 0.5f, 8),
            2 => shoal.Grass(at + new Vector3(0.3f, 0.6f, 0.2f), 0.6f, 10).Grass(at + new Vector3(-0.6f, 0.4f, -0.3f), 0.35f, 6),
            _ => shoal.Reeds(at + new Vector3(0.9f, 0.1f, -0.8f), 1.1f, 22, 2.3f, -0.35f),
        };
    }

    public static Mesh SteppingStone(int seed) =>
        new Mesh().Stone(Up * -0.1f, new(1.35f, 0.42f, 1), Finish.Stone.Bare, seed: seed).Lapping(default, 0.75f);

    public static Picture Beckoning(Phase phase) =>
        Brush.Paint(400, 400, b => b.Stroke(Svg.Arc(200, 200, 170, 110, 345), 16, phase.Pigment, dry: 0.6f));

    public static void Heavens(Entity body)
    {
        var clouds = new Mesh();
        // Heights run between 24 and 52: the first turn, 1/14, gives about 51.7 and the next,
        // 3/14, about 27. The offset equals PrologueScene.Terrace and does not follow it if that
        // moves.
        body.AddModel("Clouds", clouds.Each(Middles(7), turn => clouds.Cloud(Ring(turn) * 120 + Up * (38 + 14 * Sin(turn * 19)), 42)),
            new(0, 0, 22));
        body.AddBirds(new(-24, 20, 70), 12);
    }

    /// <summary>A point of the cloud scroll that is cut into each flagstone.</summary>
    private static Vector3 Scroll(float turn, float along) => Ring(turn) * 3.55f + Ring(turn + along * 2.2f) * 0.32f * along + Up * 0.02f;

    public static void WinterDoor(Entity body)
    {
        var post = new Mesh().Block(new(1.55f, -0.6f, 0), new(0.62f, 1, 0.62f), Finish.Stone)
            .Sweep([new(1.55f, 0.3f, 0), new(1.55f, 3.75f, 0)], 0.17f, Finish.Lacquer)
            .Beam(new(1.55f, 3.05f, 0), new(2.2f, 3.6f, 0), 0.1f, 0.1f, Finish.DarkWood)
            .Lantern(new(2.2f, 3.5f, -0.25f), 0.46f);
        body.AddModel("Gate", new Mesh().PutPair(post)
            .Beam(new(-2, 3.25f, 0), new(2, 3.25f, 0), 0.24f, 0.22f, Finish.Lacquer)
            .Beam(new(-2.3f, 3.7f, 0), new(2.3f, 3.7f, 0), 0.3f, 0.2f, Finish.DarkWood)
            .TiledRoof(Up * 3.8f, 5.6f, 2.2f, 1.05f));
        foreach (var (name, side) in new[] { ("LeftLeaf", -1), ("RightLeaf", 1) })
        {
            // Each leaf is built from its hinge at x 0 toward the middle, hence -side, so turning
            // its entity swings it like a door.
            var leaf = new Mesh().PlankWall(default, new(-side * 1.38f, 0, 0), 3.1f, new Finish(Palette.Indigo.Mix(Palette.Slate, 0.4f)))
                .Put(new Mesh().Hoop(default, 0.13f, 0.025f, Finish.Bronze), new(-side * 1.15f, 1.4f, -0.12f), pitch: 90);
            // Twelve studs in three columns and four rows: the eighth has t = 0.625, which gives
            // column 1 and row 2, so 0.57 from the hinge and 1.9 up.
            body.AddModel(name, leaf.Each(Middles(12),
                t => leaf.Ball(new(-side * (0.25f + (int)(t * 12) % 3 * 0.32f), 0.6f + (int)(t * 4) * 0.65f, -0.06f),
                new(0.08f), Palette.PaleGold, 0.3f)), new(side * 1.39f, 0.02f, 0));
        }

        // Starts hidden behind the leaves. The wind's -1.1 along Z carries the snow from here out
        // through the doorway.
        var beyond = body.AddChild("Beyond", new(0, 1.6f, 1.6f)).Hidden();
        beyond.AddHalo("Light", new(Palette.Snow, 2.6f));
        beyond.AddEmitter("Snow", IslandArt.Falling(Specks.Snow, Palette.Snow) with
        {
            Area = new(1.2f, 1.4f, 0.3f),
            Size = (0.04f, 0.1f),
            Wind = new(0, -0.2f, -1.1f)
        });
    }
}
