using static Tessaline.Content.Geometry;

namespace Tessaline.Content.Lake;

// Up the bank behind the fishing place the fisherman keeps his winter camp: a rack where the catch hangs to dry, a windbreak of reed
// mats with a log to sit on and a ring of stones for his fire, his wood sled, and the woodpile under its reed roof. Over the rim of the bowl, the far hills of the
// south stand in the mist. The camp is swept of snow, so that it is the same before and after the thaw.
public static partial class LakeScene
{
    private static void AddCamp(Entity root)
    {
        root.AddModel("Camp", new Mesh()
            .Put(DryingRack(), Land.On(4.4f, -13.6f), yaw: 168)
            .Put(Windbreak(), Land.On(-1.6f, -12.6f), yaw: 235)
            .Put(Sled(), Land.On(7.6f, -12.4f), yaw: 205)
            .Put(Woodpile(), Land.On(-6.4f, -12.2f), yaw: 70)
            .Grass(Land.On(3.2f, -13.2f), 0.45f, 7).Grass(Land.On(5.9f, -13.9f), 0.4f, 6).Grass(Land.On(0.6f, -12.6f), 0.4f, 6)
            .Reeds(Land.On(-2.6f, -12.2f), 0.5f, 9, 1.1f, 0.2f)
            .Put(Cairn(), Land.On(0.1f, -15.9f) - Up * 0.1f, yaw: 20));
        root.AddModel("SouthHills", new Mesh()
            .FarRange(Bearing(178) * 95 - Up * 4, 120, 56, variant: 2, strength: 0.7f)
            .FarRange(Bearing(214) * 150 - Up * 4, 140, 72, variant: 4, strength: 0.6f)
            .Mist(Bearing(190) * 60 + Up * 9, 130, 16, 0.45f, Color.White));
    }

    // Where his way comes over the rim, a cairn of flat stones, smaller as they go up, with a stick in its top and a wisp of straw
    // bound to it, so that the way down to the camp is found in a snowfall.
    private static Mesh Cairn()
    {
        var cairn = new Mesh();
        var (y, chance) = (0f, new Chance(37));
        foreach (var (width, height) in ((float, float)[])[(0.8f, 0.4f), (0.62f, 0.32f), (0.48f, 0.26f), (0.34f, 0.2f), (0.22f, 0.15f)])
        {
            cairn.Stone(new(chance.Spread(0.05f), y, chance.Spread(0.05f)), new(width, height, width * 0.85f),
                Finish.Rock with { Snow = 0 }, 0.5f, seed: 40 + (int)(y * 10));
            y += height * 0.8f;
        }

        return cairn.Beam(new(0, y - 0.2f, 0), new(0.06f, y + 0.75f, 0.02f), 0.035f, 0.035f, Finish.Driftwood)
            .Ball(new(0.06f, y + 0.62f, 0.02f), new(0.07f, 0.05f, 0.07f), Finish.Straw, 0.5f)
            .Sweep([new(0.07f, y + 0.6f, 0.02f), new(0.11f, y + 0.48f, 0.04f), new(0.12f, y + 0.34f, 0.03f)], 0.04f, Finish.Straw, tip: 0.012f);
    }

    // Two forked posts and a pole across, with split fish hung in a row and a net drawn over one end.
    private static Mesh DryingRack()
    {
        var (rack, chance) = (new Mesh(), new Chance(17));
        Vector3 left = new(-1.2f, 1.75f, 0), right = new(1.2f, 1.8f, 0);
        rack.Each([left, right], top => rack.Beam(top with { Y = -0.2f }, top + Up * 0.12f, 0.09f, 0.09f, Finish.Driftwood)
            .Beam(top, top + new Vector3(0.12f, 0.25f, 0), 0.05f, 0.05f, Finish.Driftwood)
            .Beam(top, top + new Vector3(-0.12f, 0.25f, 0), 0.05f, 0.05f, Finish.Driftwood));
        rack.Sweep([left + new Vector3(-0.15f, 0.05f, 0), right + new Vector3(0.15f, 0.05f, 0)], 0.035f, Finish.Bamboo);
        foreach (var t in Middles(6).Select(t => t * 0.62f))
        {
            var hook = Vector3.Lerp(left, right, t) + Up * 0.04f;
            var cord = chance.Range(0.08f, 0.2f);
            rack.Line([hook, hook - Up * cord], 0.008f, Palette.Bark)
                .Put(Fish(), hook - Up * (cord + 0.1f), roll: chance.Range(-8, 8f), yaw: chance.Range(-25, 25f), scale: chance.Range(1.3f, 1.6f));
        }

        // The net over the far end, in swags to the ground.
        Vector3 Knot(float across, float down) =>
            Vector3.Lerp(left, right, 0.68f + 0.3f * across) + Up * 0.02f - Up * down * (1.4f + 0.2f * Sin(across * 9))
            + Vector3.UnitZ * 0.15f * down * down;
        rack.Each(Steps(7), across => rack.Line(Steps(6).Select(down => Knot(across, down)), 0.011f, Palette.Slate))
            .Each(Steps(6), down => rack.Line(Steps(7).Select(across => Knot(across, down)), 0.011f, Palette.Slate))
            .Each(Middles(3), across => rack.Ball(Knot(across, 0) + Up * 0.02f, new(0.06f, 0.09f, 0.06f), Finish.Straw, 0.4f));
        return rack;
    }

    // A fish hung by its tail, flattened as it dries: the head down, the fins of the tail spread under the cord.
    private static Mesh Fish()
    {
        var skin = Finish.Driftwood.Shaded(0.8f);
        var fish = new Mesh().Lathe([(0, -0.3f), (0.04f, -0.26f), (0.075f, -0.16f), (0.07f, -0.06f), (0.035f, 0.02f), (0.02f, 0.04f)], skin,
            sides: 8).Bent(point => point * new Vector3(1, 1, 0.4f));
        return fish.Each([-1f, 1f], side => fish.Sweep([new(0, 0.03f, 0), new(side * 0.045f, 0.09f, 0), new(side * 0.07f, 0.1f, 0)], 0.014f, skin, tip: 0.004f))
            .Line([new(-0.06f, -0.16f, -0.03f), new(0, -0.19f, -0.032f), new(0.06f, -0.16f, -0.03f)], 0.006f, Palette.Ink.WithAlpha(0.7f))
            .Ball(new(0.03f, -0.24f, -0.02f), new(0.012f, 0.012f, 0.006f), Finish.Ink);
    }

    // Reed mats bound to three stakes in a bow against the wind off the rim, with a log before them and a cold ring of fire stones.
    private static Mesh Windbreak()
    {
        var camp = new Mesh();
        Vector3[] stakes = [new(-1.3f, 0, 0.35f), new(0, 0, -0.05f), new(1.3f, 0, 0.35f)];
        foreach (var stake in stakes) camp.Beam(stake - Up * 0.2f, stake + Up * 1.45f, 0.07f, 0.07f, Finish.Driftwood);
        var mat = Finish.Straw.Shaded(0.9f);
        camp.Cloth(stakes[0] + Up * 1.35f, stakes[1] + Up * 1.4f, 1.3f, mat, folds: 4, belly: 0.05f, sway: 0.02f)
            .Cloth(stakes[1] + Up * 1.4f, stakes[2] + Up * 1.35f, 1.3f, mat, folds: 4, belly: 0.05f, sway: 0.02f)
            .Rope(stakes[0] + Up * 1.1f, stakes[2] + Up * 1.1f, 0.12f, 0.015f);
        // The reeds of the mats, their heads ragged over the top, and the cords that bind them.
        var chance = new Chance(29);
        static float Bow(float x) => 0.2f * x * x - 0.08f;
        camp.Each(Steps(34).Select(t => t * 2.56f - 1.28f), x =>
        {
            var top = 1.38f + chance.Range(0.02f, 0.22f);
            camp.Line([new(x, 0.04f, Bow(x) - 0.02f), new(x + chance.Range(-0.03f, 0.03f), top, Bow(x) - 0.03f)], 0.008f,
                Palette.Bark.WithAlpha(chance.Range(0.35f, 0.6f)));
        });
        camp.Each([0.35f, 0.85f, 1.3f], y => camp.Line(Steps(16).Select(t => t * 2.6f - 1.3f).Select(x => new Vector3(x, y, Bow(x) - 0.04f)),
            0.014f, Palette.Straw.Mix(Palette.Bark, 0.55f)));
        camp.Sweep([new(-0.75f, 0.15f, -0.7f), new(0.65f, 0.15f, -0.88f)], 0.15f, Finish.Bark);
        foreach (var i in Enumerable.Range(0, 7))
        {
            var at = new Vector3(0.1f, 0, -1.6f) + Ring(i / 7f) * 0.38f;
            camp.Stone(at, new(0.22f, 0.14f, 0.18f), Finish.Rock with { Snow = 0 }, 0.5f, seed: 30 + i);
        }

        return camp.Beam(new(-0.1f, 0.06f, -1.75f), new(0.3f, 0.06f, -1.45f), 0.08f, 0.08f, Finish.Bark.Shaded(0.5f))
            .Beam(new(0.3f, 0.07f, -1.75f), new(-0.05f, 0.07f, -1.45f), 0.07f, 0.07f, Finish.Bark.Shaded(0.5f));
    }

    // Split logs stacked between two pairs of stakes, under a lean-to of reed mats.
    internal static Mesh Woodpile()
    {
        var (pile, chance) = (new Mesh(), new Chance(31));
        foreach (var row in Enumerable.Range(0, 5))
        {
            var count = 6 - row / 2;
            foreach (var i in Enumerable.Range(0, count))
            {
                var (x, y) = ((i - (count - 1) / 2f) * 0.27f + (row % 2) * 0.05f, 0.13f + row * 0.24f);
                pile.Sweep([new(x, y, -0.55f + chance.Spread(0.06f)), new(x, y, 0.55f + chance.Spread(0.06f))], chance.Range(0.1f, 0.13f), Finish.Bark);
            }
        }

        pile.Each([-0.95f, 0.95f], x => pile.Each([-0.4f, 0.4f], z => pile.Beam(new(x, -0.2f, z), new(x, 1.5f, z), 0.07f, 0.07f, Finish.Driftwood)));
        pile.Each([-0.4f, 0.4f], z => pile.Beam(new(-1.15f, 1.72f, z), new(1.15f, 1.38f, z), 0.06f, 0.06f, Finish.Driftwood));
        return pile.Sheet(8, 4, (u, v) => new(-1.2f + 2.4f * u, 1.78f - 0.34f * u + 0.02f * Sin(u * 19), -0.6f + 1.2f * v),
            Finish.Straw.Shaded(0.85f), 0.03f);
    }

    // A low sled of planks on two runners, with split wood lashed on it.
    private static Mesh Sled()
    {
        var sled = new Mesh();
        sled.Each([-0.3f, 0.3f], x => sled.Sweep([new(x, 0.05f, -0.75f), new(x, 0.05f, 0.7f), new(x, 0.22f, 0.95f)], 0.03f, Finish.DarkWood));
        sled.Each([-0.5f, -0.1f, 0.3f], z => sled.Beam(new(-0.3f, 0.05f, z), new(-0.3f, 0.18f, z), 0.04f, 0.04f, Finish.DarkWood)
            .Beam(new(0.3f, 0.05f, z), new(0.3f, 0.18f, z), 0.04f, 0.04f, Finish.DarkWood));
        sled.Block(new(0, 0.2f, -0.1f), new(0.72f, 0.04f, 1.3f), Finish.Timber);
        var chance = new Chance(23);
        foreach (var (x, y) in ((float, float)[])[(-0.2f, 0.3f), (0, 0.3f), (0.2f, 0.3f), (-0.1f, 0.45f), (0.1f, 0.45f), (0, 0.6f)])
        {
            var length = chance.Range(0.85f, 1.05f);
            sled.Sweep([new(x, y, -0.1f - length / 2), new(x, y, -0.1f + length / 2)], 0.07f, Finish.Bark);
        }

        return sled.Line([new(-0.33f, 0.22f, 0.15f), new(-0.3f, 0.5f, 0.15f), new(-0.1f, 0.69f, 0.15f), new(0.1f, 0.69f, 0.15f),
                new(0.3f, 0.5f, 0.15f), new(0.33f, 0.22f, 0.15f)], 0.02f, Palette.Straw.Mix(Palette.Bark, 0.4f))
            .Rope(new(0, 0.22f, 0.95f), new(0.15f, 0.02f, 1.6f), 0.05f, 0.012f);
    }
}
