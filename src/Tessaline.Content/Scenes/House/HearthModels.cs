/*
 * Builds the shapes of the hearth, its tools, the woodpile and the door. Members that return a
 * Mesh give one fixed shape, while methods that take an Entity split the shape into named parts,
 * because HouseScene's poses and motions reach a part by its name, such as Blaze, Striker, Upper
 * or Leaf. A part that swings or stretches has its origin at the point that must stay still, so
 * renaming a part or moving its origin changes the animation too. Log and Cobble are shared
 * pieces: logs make both the block and the firewood, and cobbles make the ring of the pit.
 */
using static Tessaline.Content.Geometry;

namespace Tessaline.Content.House;

/// <summary>The hearth and what serves it.</summary>
public static class HearthModels
{
    /// <summary>The height of the ashes, and of the blocks that the stones and the bellows lie on.</summary>
    public const float Bed = 0.3f, BlockHeight = 0.42f;

    private static readonly Finish Leather = new(Palette.Vermilion.Mix(Palette.Bark, 0.35f));
    private static readonly Finish Heartwood = new(Palette.Straw.Mix(Palette.Paper, 0.3f), Contour: 0.5f);

    /// <summary>
    /// Widens the log towards its foot, along x only: the factor is 1 at the top, where y is 0.42,
    /// and 1.168 at y 0, so a radius of 0.25 becomes about 0.29 at the floor.
    /// </summary>
    public static Mesh Block => new Mesh().Put(Log(BlockHeight, 0.25f)).Bent(at => at * new Vector3(1 + 0.4f * (BlockHeight - at.Y), 1, 1));

    /// <summary>An iron kettle on its pothook, with the wooden fish that sets its height. It hangs from its origin.</summary>
    public static Mesh Kettle => new Mesh()
        .Sweep([default, Up * -0.85f], 0.022f, Brushed.Bamboo).Sweep([Up * -0.85f, Up * -1.14f], 0.009f, Brushed.Iron)
        .Extrude([(-0.22f, 0), (-0.13f, -0.06f), (0.02f, -0.06f), (0.15f, -0.01f), (0.23f, -0.06f), (0.21f, 0.02f), (0.24f, 0.09f),
            (0.14f, 0.03f), (0, 0.08f), (-0.13f, 0.07f)],
            0.04f, Brushed.DarkWood, new(0.05f, -0.86f, 0))
        .Ball(new(-0.1f, -0.84f, -0.02f), new(0.026f), Brushed.Paper, 0.4f)
        .Sweep([new(-0.13f, -1.36f, 0), new(-0.12f, -1.2f, 0), new(0, -1.13f, 0), new(0.12f, -1.2f, 0), new(0.13f, -1.36f, 0)], 0.009f,
            Brushed.Iron)
        .Lathe([(0.09f, -1.56f), (0.175f, -1.49f), (0.16f, -1.38f), (0.08f, -1.33f), (0.02f, -1.31f), (0.02f, -1.28f)], Brushed.Iron,
            sides: 16)
        .Sweep([new(-0.15f, -1.46f, 0), new(-0.23f, -1.42f, 0), new(-0.27f, -1.34f, 0)], 0.03f, Brushed.Iron, tip: 0.016f);

    /// <summary>
    /// Stacks rows of 6, 5, 4 and 3 logs, 18 in all, and builds a new mesh on each read.
    /// </summary>
    public static Mesh Firewood
    {
        get
        {
            var (pile, chance) = (new Mesh(), new Chance(4));
            for (var row = 0; row < 4; row++)
            {
                for (var i = 0; i < 6 - row; i++)
                {
                    // Each row starts half a log further in and so lies in the hollows of the row
                    // below: row 0 runs from x -0.425 to 0.425, row 3 from -0.17 to 0.17. Dividing
                    // by 2f keeps the halves that whole-number division would drop. A log grows
                    // from its foot, so z starts near half its length and the pitch of -90 lays it
                    // back across the middle.
                    var at = new Vector3((i + row / 2f - 2.5f) * 0.17f, 0.085f + row * 0.148f, 0.25f + chance.Range(-0.04f, 0.04f));
                    pile.Put(Log(0.5f, chance.Range(0.07f, 0.09f)), at, chance.Range(-5, 5f), pitch: -90);
                }
            }

            return pile;
        }
    }

    public static void Pit(Entity body)
    {
        var (pit, coals, chance) = (new Mesh(), new Mesh(), new Chance(2));
        // The upper course has 12 stones over 13, so the joints do not line up all the way round.
        // The angle of each stone follows its place on the ring, and turn, a fraction of the
        // circle, also yields its seed: at turn 0.5 the lower course gets 20 and the upper 35.
        pit.Lathe([(0.56f, 0), (0.52f, Bed - 0.03f), (0.3f, Bed), (0, Bed + 0.02f)], Brushed.Stone.Shaded(0.4f), sides: 14)
            .Each(Middles(13), turn => pit.Put(Cobble(0.33f, 0.2f, (int)(turn * 40)), Ring(turn) * 0.56f, 90 - turn * 360))
            .Each(Middles(12), turn => pit.Put(Cobble(0.3f, 0.19f, (int)(turn * 70)), Ring(turn) * 0.51f + Up * 0.17f, 90 - turn * 360))
            .Each(Middles(6), turn => pit.Sweep(
                [Ring(turn + 0.04f) * 0.36f + Up * (Bed + 0.02f), Ring(turn + 0.2f) * 0.06f + Up * (Bed + 0.24f)], 0.042f,
                    Brushed.DarkWood.Shaded(0.6f), tip: 0.03f));
        // Multiplying turn by 5 winds the coals five times round the middle, and the largest
        // radius, 0.28, keeps their centres within the 0.3 rim of the ash bed.
        coals.Each(Middles(22), turn => coals.Ball(
            Ring(turn * 5) * chance.Range(0.03f, 0.28f) + Up * (Bed + 0.03f), new Vector3(0.08f, 0.05f, 0.07f) * chance.Range(0.6f, 1.2f),
            Finish.Lamplit with { Color = Palette.Vermilion.Mix(Palette.Lamplight, chance.Range(0, 0.7f)) }, 0.4f));
        body.AddModel("Stones", pit);
        // Coals and Blaze start hidden, so the pit looks cold until a FirePit pose shows them.
        body.AddModel("Coals", coals).Hidden();
        // The flames hang from a child at ash level, so that scaling Blaze down, as the heating
        // pose does, shrinks them towards the ashes and not towards the floor.
        var blaze = body.AddChild("Blaze", Up * (Bed + 0.03f)).Hidden();
        foreach (var (i, (x, height, lean)) in new[] { (-0.14f, 0.46f, 12f), (0.15f, 0.52f, -11f), (0f, 0.7f, 0f) }.Index())
        {
            var tongue = new Card(Drawings.Flame, height) { Glow = 1, Pivot = new(0.5f, 0.05f) };
            // The index keeps the tongues from moving as one: it sets them 0.03 apart in z, varies
            // their sway and reads a different stretch of noise for each.
            blaze.AddCard("Tongue", tongue, new(x, 0, -0.03f * i)).Turned(roll: lean).Animate(
                Motion.Sway("", 5, 0.8f + 0.23f * i) + Motion.Scaling("", t => new(1, 0.75f + 0.45f * Noise.At(t * 4.5f, i * 9), 1)));
        }
    }

    public static void TinderStones(Entity body)
    {
        var tinder = new Mesh();
        // As t goes from 0 to 1, each straw winds a quarter turn outwards from radius 0.06 to 0.2,
        // rising from 0.02 to about 0.04 midway and sinking again.
        body.AddModel("Tinder", tinder.Each(Middles(26), turn => tinder.Stroke(
            t => Ring(turn + t * 0.25f) * (0.06f + t * 0.14f) + Up * (0.02f + 0.02f * Sin(t * 3)), 0.012f, Palette.Straw * 1.2f, 4)));
        body.AddModel("Flint", new Mesh()
            .Stone(default, new(0.19f, 0.14f, 0.15f), new(Palette.Paper, Glow: 0.25f), 0.6f, 3), new(-0.1f, 0.02f, 0));
        body.AddModel("Striker", new Mesh().Stone(default, new(0.18f, 0.13f, 0.14f),
            new(Palette.Vermilion.Mix(Palette.Ochre, 0.4f), Glow: 0.25f), 0.6f, 5), new(0.1f, 0.02f, -0.02f));
    }

    /// <summary>They lie along z with the nozzle forward, and the upper board hinges where the nozzle begins.</summary>
    public static void Bellows(Entity body)
    {
        (float, float)[] half = [(0.035f, 0), (0.1f, -0.12f), (0.16f, -0.27f), (0.13f, -0.38f), (0.03f, -0.44f), (0.022f, -0.52f),
            (0.035f, -0.6f)];
        // The half outline is walked backwards on the right and then forwards, mirrored, on the
        // left, so the points run once round the board without crossing. The pitch of 90 lays it
        // flat, which turns y -0.6 into z -0.6.
        var board = new Mesh().Put(new Mesh()
            .Extrude([.. half.Reverse(), .. half.Select(p => (-p.Item1, p.Item2))], 0.022f, new(Palette.Ochre, Grain: 1.5f)), pitch: 90);
        // All three parts hang from this point, so the upper board turns about it and the bag
        // flattens towards it. The nozzle ends 0.24 in front, at z 0.46, which is where AddBellows
        // anchors the blown air.
        var (hinge, bag) = (new Vector3(0, 0.03f, 0.22f), new Mesh());
        body.AddModel("Lower", new Mesh().Put(board)
            .Sweep([Up * 0.015f, new(0, 0.015f, 0.24f)], 0.036f, Brushed.Bronze, tip: 0.014f), hinge);
        // Three flattened balls fan out at pitches between the lower board at 0 and the upper at
        // 21, and so fill the gap.
        body.AddModel("Bag", bag.Each([4, 10, 16], pitch =>
            bag.Put(new Mesh().Ball(new(0, 0, -0.24f), new(0.31f, 0.06f, 0.42f), Leather), pitch: pitch)), hinge);
        body.AddModel("Upper", new Mesh().Put(board).Hoop(new(0, 0.012f, -0.27f), 0.055f, 0.007f, Palette.Bark), hinge + Up * 0.015f)
            .Turned(pitch: 21);
    }

    /// <summary>A plank door, in a part that turns about its hinges on the right.</summary>
    public static void Door(Entity body)
    {
        const float width = Room.DoorWidth;
        // The leaf is drawn from x -width to 0 and then moved by half a width, which puts its
        // origin on the hinges while the door stays centred in its frame. The ink pane behind the
        // planks closes the gaps between them, and fittings sit at smaller z the nearer they are
        // to the viewer.
        body.AddModel("Leaf", new Mesh()
            .Pane(new(-width / 2, Room.DoorHeight / 2, 0), width, Room.DoorHeight, Finish.Ink)
            .PlankWall(new(-width, 0.06f, 0), new(0, 0.06f, 0), Room.DoorHeight - 0.05f,
                new(Palette.Timber.Mix(Palette.Ochre, 0.3f), Grain: 1.5f), 0.21f)
            .Beam(new(-width + 0.1f, 0.45f, -0.04f), new(-0.1f, 1.05f, -0.04f), 0.1f, 0.03f, Brushed.Timber, -Vector3.UnitZ)
            .Beam(new(-width + 0.02f, 1.1f, -0.07f), new(-width + 0.36f, 1.1f, -0.07f), 0.05f, 0.06f, Room.Frame)
            .Put(new Mesh().Hoop(default, 0.06f, 0.01f, Brushed.Bronze), new(-width + 0.17f, 0.98f, -0.07f), pitch: 90)
            .Put(new Mesh().Pane(default, 0.26f, 0.26f, Brushed.Lacquer)
                .Put(new Mesh().Hoop(default, 0.065f, 0.009f, Finish.Ink), new(0, 0, -0.003f), pitch: 90),
                new(-width / 2, 1.42f, -0.05f), roll: 45), new(width / 2, 0, 0));
    }

    /// <summary>
    /// The seed shapes the stone and also picks one of four shades: 20 % 4 is 0 and gives 0.62, 35
    /// % 4 is 3 and gives 0.89.
    /// </summary>
    private static Mesh Cobble(float width, float height, int seed) =>
        new Mesh().Stone(default, new(width, height, 0.22f), Brushed.Stone.Shaded(0.62f + seed % 4 * 0.09f), 0.4f, seed);

    // It stands on one end and shows its rings on the other.
    private static Mesh Log(float length, float radius) => new Mesh()
        .Lathe([(radius, 0), (radius, length)], Brushed.DarkWood.Shaded(1.4f), sides: 9, sharp: true)
        .Lathe([(radius * 0.86f, length), (radius * 0.86f, length + 0.004f)], Heartwood, sides: 9, sharp: true)
        .Line(Steps(24).Select(t => Ring(t * 2.5f) * radius * 0.75f * t + Up * (length + 0.008f)), 0.005f, Palette.Timber);
}
