using static Tessaline.Content.Geometry;

namespace Tessaline.Content.TurtleCave;

/// <summary>
/// The rock that holds the cave: a low mouth of grey daylight behind the player, a tunnel whose roof bristles with icicles of
/// stone, and a hall that opens over black water to the gate. None of it moves, so it is one mesh.
/// </summary>
public static class CaveShell
{
    /// <summary>Wet rock, dark, with no snow on it: the snow stays outside.</summary>
    public static readonly Finish Wall = Finish.Rock.Bare with { Color = Palette.Slate.Mix(Palette.Stone, 0.2f), Grain = 2.5f };

    public static readonly Finish Floor = Finish.Rock.Bare with { Color = Palette.Slate.Mix(Palette.Stone, 0.55f), Grain = 12, Contour = 0.4f };

    private static readonly Finish Dripstone = Wall with { Color = Palette.Stone.Mix(Palette.Paper, 0.2f), Grain = 3 };

    /// <summary>The middle of the black pool at the otter's shore.</summary>
    public static readonly Vector3 Pool = new(0.4f, 0.02f, 15.6f);

    public const float PoolRadius = 2.4f;

    public static void AddTo(Entity root)
    {
        // Under the rock the only daylight is what the mouth lets in: the wash is a cold grey going over to ink-blue, and thins
        // toward paper where a crystal, a fossil or the lantern throws its light. The dark swallows what lies far off.
        root.Add(new Atmosphere
        {
            Daylight = new(0.66f, 0.68f, 0.78f), SkyTint = new(0.4f, 0.46f, 0.64f), Visibility = 22, Overcast = 0,
            LightDirection = HallLight,
        });
        var shell = root.AddChild("CaveShell");
        shell.AddModel("Rock",
            Rock().Repainted(Sidelit).Repainted(Bedding).Repainted(Deepening).Repainted(Daylit).Repainted(Wet).Repainted(Puddled)
                .Repainted(LitPath).Repainted(Lamplit).Repainted(Backlit));
        // The beds that the carver dressed keep their own grey under the daylight, so that his pale scratches stand out on them.
        shell.AddModel("DressedBeds", new Mesh()
            .DressedBed(-1, new(-1.98f, 1.6f, 0.45f), 3.1f, 1.45f, seed: 41)
            .DressedBed(1, new(1.98f, 1.6f, 0.2f), 2.7f, 1.3f, seed: 42)
            .Repainted(Lamplit));
        shell.AddModel("Dripstones", Dripstones());
        // The pool is black and still: a bed of ink under a thin wash, and in it the jade crystal on its shore, trembling.
        var bed = new Finish(Palette.Ink.Mix(Palette.Indigo, 0.25f), Grain: 4, Contour: 0);
        shell.AddModel("Pool", new Mesh()
            .Lathe([(PoolRadius * 0.97f, 0), (PoolRadius * 0.6f, -0.004f), (0.01f, -0.006f)], bed, Pool + Up * 0.012f, sides: 24)
            .Water(Pool, PoolRadius, roughness: 0.02f, clearing: 0.6f)
            .Repainted(corner => corner with { Color = corner.Color.Mix(Palette.Indigo * 0.4f, 0.7f) })
            .Reflection(new(0.5f, 0.03f, 15.9f), new(1.4f, 0.03f, 14.6f), 0.45f, Palette.Jade.Mix(Palette.Paper, 0.3f).WithAlpha(0.7f))
            .Reflection(new(-0.9f, 0.03f, 17.2f), new(0.6f, 0.03f, 14.6f), 0.4f, Palette.Snow.Mix(Palette.Indigo, 0.3f).WithAlpha(0.35f))
            // Down the tunnel toward the mouth it carries the hall's cold light: from the way in, the first thing that shines in the dark.
            .Reflection(new(1.4f, 0.03f, 16.8f), new(0.7f, 0.03f, 13.6f), 0.45f, Palette.Snow.Mix(Palette.Jade, 0.15f).WithAlpha(0.85f)));
        shell.AddModel("Mist", new Mesh()
            .Mist(new(5.8f, 0.4f, 21.4f), 9, 1.2f, 0.35f, Palette.Indigo.Mix(Palette.Paper, 0.6f))
            .Mist(new(-1.4f, 0.3f, 18.2f), 5, 0.8f, 0.3f, Palette.Indigo.Mix(Palette.Paper, 0.6f))
            .Mist(new(0, 1.2f, -5.4f), 6, 2.2f, 0.55f, Palette.Paper));
        // Past the gate lies the lair's water, indigo and deep, the one element that no crystal here holds. Out of it rise the
        // lair's tall kelps, grey-jade in the mist, under a pale shaft from above: going in, there is a place to go into.
        var beyond = GatePlace + new Vector3(0, 0.02f, 3.4f);
        shell.AddModel("TheLairBeyond", new Mesh()
            .Water(beyond, 3.2f, roughness: 0.1f, clearing: 0.8f)
            .Repainted(corner => corner with { Color = corner.Color.Mix(Palette.Indigo, 0.6f) })
            .Reflection(beyond + new Vector3(0, 0.01f, 1.4f), GatePlace + new Vector3(0, 0.03f, 0.6f), 1.1f,
                Palette.Indigo.Mix(Palette.Paper, 0.6f).WithAlpha(0.6f))
            .Mist(beyond + new Vector3(0.5f, 2.6f, 1.2f), 1.1f, 5.5f, 0.3f, Palette.Snow.Mix(Palette.Jade, 0.25f))
            .Put(KelpBeyond(beyond))
            .Mist(beyond + new Vector3(0, 0.6f, 1.6f), 6, 2.6f, 0.6f, Palette.Indigo.Mix(Palette.Paper, 0.35f)));
        // Out of the mouth lies the snowy morning of the sea bank, bright as bare paper: the grey line of the sea and the far peaks
        // are only breathed on it, so that it reads as the world outside and not as a wall. It stands no higher than the mouth
        // needs: taller, its paper showed as a white wedge through the gap where the tunnel's roof meets the hall, seen from the gate.
        shell.AddModel("Outside", new Mesh()
            .Block(new(0, -0.4f, -8.5f), new(24, 5.5f, 0.2f), new(Palette.Paper, Grain: 3, Contour: 0, Glow: 1))
            .FarRange(new(0.6f, 0.25f, -8.3f), 7.5f, 2.4f, variant: 1, strength: 0.4f)
            .Stroke(t => new(-3.4f + 6.8f * t, 0.3f + 0.03f * MathF.Sin(t * 9), -8.28f), 0.05f, Sketches.WaterInk.WithAlpha(0.35f), steps: 9)
            .Stroke(t => new(-2.2f + 3.6f * t, 0.12f, -8.27f), 0.035f, Sketches.WaterInk.WithAlpha(0.25f), steps: 6)
            .SnowDrift(new(0, -0.1f, -7), new(8, 0.5f, 3.4f))
            .SnowDrift(new(-0.4f, 0, -4.6f), new(3.6f, 0.45f, 2.4f))
            .SnowDrift(new(1.2f, 0, -3.2f), new(1.4f, 0.25f, 1.2f)));
        // The day that comes in at the mouth lies along the porch and the first strides of the tunnel, and no further. It comes from
        // outside, so that what is turned in toward the tunnel, as the boulders' inner faces are, stays in their shadow (Backlit).
        shell.AddHalo("DayIn", new(Palette.Paper.Mix(Palette.Indigo, 0.12f).WithAlpha(0.85f), 0.001f) { Reach = 7 }, new(0.2f, 1.4f, -4.4f));
        shell.AddHalo("Daylight", new(Palette.Paper.WithAlpha(0.35f), 2.2f) { Reach = 5 }, Mouth);
        // The black pool gives back the hall's cold light in a faint breath over the water, so that from the mouth the dark at the
        // tunnel's end opens on water.
        shell.AddHalo("PoolShine", new(Palette.Snow.Mix(Palette.Jade, 0.25f).WithAlpha(0.4f), 1.5f) { Reach = 3 },
            Pool + new Vector3(0.2f, 0.3f, -1));
        AddTunnelSides(shell);
    }

    /// <summary>
    /// Kelps standing in the water past the gate, in clumps of two or three blades either side of the way in, blades of the lair's
    /// own kelp; the far clumps sink into the mist.
    /// </summary>
    private static Mesh KelpBeyond(Vector3 beyond)
    {
        var kelp = new Mesh();
        (float X, float Z, float Height)[] clumps =
            [(-1.9f, 0.5f, 2.1f), (-2.4f, 1.5f, 2.6f), (1.8f, 0.8f, 1.9f), (2.3f, 1.8f, 2.5f), (-0.9f, 3.1f, 2.2f), (1.1f, 3.4f, 2.4f)];
        var colour = Palette.Jade.Mix(Palette.Pine, 0.3f).Mix(Palette.Indigo, 0.2f);
        for (var i = 0; i < clumps.Length; i++)
        {
            var (x, z, height) = clumps[i];
            for (var blade = 0; blade < 3 - i % 2; blade++)
            {
                var seed = i * 3 + blade;
                var foot = beyond + new Vector3(x + 0.16f * MathF.Sin(seed * 2.3f), 0, z + 0.12f * MathF.Cos(seed * 1.7f));
                var tall = height * (0.7f + 0.3f * MathF.Abs(MathF.Sin(seed * 1.3f)));
                var lean = (x < 0 ? 0.35f : -0.35f) * (0.5f + 0.5f * MathF.Sin(seed));
                kelp.Put(TurtleCaveLair.TurtleCaveLairScene.Blade(foot, tall, lean, colour, seed));
            }
        }

        return kelp;
    }

    // Scratched pale into the rock by whoever came this way long ago: the turtle, swimming, and the waves about her.
    private static readonly Picture Carving = Brush.Paint(600, 380, b => b
        .Stroke("M150 200 Q300 90 450 200 Q300 290 150 200", 14, Palette.Snow, dry: 0.6f)
        .Stroke("M215 200 L300 150 L385 200 L300 250Z", 7, Palette.Snow, dry: 0.7f)
        .Stroke("M450 200 Q500 180 530 196 Q505 222 456 214", 11, Palette.Snow, dry: 0.6f)
        .Stroke("M210 160 Q180 100 120 90", 10, Palette.Snow, dry: 0.6f, press: Pressure.Taper)
        .Stroke("M390 160 Q430 100 480 84", 10, Palette.Snow, dry: 0.6f, press: Pressure.Taper)
        .Stroke("M210 240 Q170 290 110 300", 10, Palette.Snow, dry: 0.6f, press: Pressure.Taper)
        .Stroke("M390 240 Q420 290 470 306", 10, Palette.Snow, dry: 0.6f, press: Pressure.Taper)
        .Stroke("M40 340 Q120 310 200 340 T360 340 T540 336", 8, Palette.Snow, dry: 0.7f)
        .Stroke("M70 60 Q130 36 190 60", 7, Palette.Snow, dry: 0.7f));

    // The same hand scratched the way in on the walls by the mouth: fish swimming deeper in on the left, and on the right a pick
    // striking a crystal, which splits and lets out its light, as the crystals of the hall will.
    private static readonly Picture FishGoingIn = Brush.Paint(600, 380, b => b
        .At(150, 170, Fish, scale: 0.9f).At(330, 130, Fish).At(470, 210, Fish, scale: 1.1f)
        .Stroke("M30 300 Q110 270 190 300 T350 300 T520 296", 8, Palette.Snow, dry: 0.7f)
        .Stroke("M70 350 Q150 326 230 350 T390 350", 6, Palette.Snow, dry: 0.75f)
        .Stroke("M560 160 L590 190 L560 220", 9, Palette.Snow, dry: 0.6f));

    private static void Fish(Brush b) => b
        .Stroke("M-70 0 Q-20 -34 40 -6 Q-20 30 -70 0", 9, Palette.Snow, dry: 0.6f)
        .Stroke("M40 -6 L72 -30 L64 0 L72 28 L40 -6", 7, Palette.Snow, dry: 0.65f)
        .Dot(-46, -4, 5, Palette.Snow);

    private static readonly Picture PickAndCrystal = Brush.Paint(600, 380, b => b
        .Stroke("M130 330 L130 170 L180 100", 10, Palette.Snow, dry: 0.3f)
        .Stroke("M230 330 L230 170 L180 100", 10, Palette.Snow, dry: 0.3f)
        .Stroke("M180 100 L180 330", 6, Palette.Snow, dry: 0.7f)
        .Stroke("M180 150 L160 210 L200 250 L175 310", 6, Palette.Snow, dry: 0.5f)
        .Stroke("M335 135 L480 340", 12, Palette.Snow, dry: 0.3f)
        .Stroke("M245 182 Q300 150 335 135 Q380 112 430 70", 13, Palette.Snow, dry: 0.55f, press: Pressure.Taper)
        .Stroke("M236 150 L220 112", 6, Palette.Snow, dry: 0.6f, press: Pressure.Taper)
        .Stroke("M244 205 L236 245", 6, Palette.Snow, dry: 0.6f, press: Pressure.Taper)
        .Stroke("M262 196 L300 214", 6, Palette.Snow, dry: 0.6f, press: Pressure.Taper)
        .Stroke("M90 345 L520 345", 7, Palette.Snow, dry: 0.75f));

    // Where the tunnel opens on the hall, facing back the way in: the bats that sleep under its roof, hanging by their feet with
    // their round eyes open.
    private static readonly Picture BatsAsleep = Brush.Paint(600, 380, b => b
        .Stroke("M30 80 Q160 52 300 70 T570 66", 9, Palette.Snow, dry: 0.6f)
        .Stroke("M60 100 Q120 90 170 104", 6, Palette.Snow, dry: 0.75f)
        .At(120, 80, Bat, scale: 0.9f).At(250, 74, Bat, scale: 1.1f).At(375, 70, Bat).At(490, 72, Bat, scale: 0.8f)
        .Stroke("M80 330 Q200 316 320 334 T540 326", 7, Palette.Snow, dry: 0.75f));

    private static void Bat(Brush b) => b
        .Stroke("M-6 0 L-6 18 M6 0 L6 18", 5, Palette.Snow, dry: 0.5f)
        .Stroke("M0 16 Q-46 70 -22 140 Q-8 168 0 176 Q8 168 22 140 Q46 70 0 16", 9, Palette.Snow, dry: 0.6f)
        .Stroke("M0 30 Q-18 90 0 150", 5, Palette.Snow, dry: 0.7f)
        .Stroke("M-12 172 L-20 200 M12 172 L20 200", 6, Palette.Snow, dry: 0.5f, press: Pressure.Taper)
        .Stroke("M-24 146 A10 10 0 1 0 -4 146 A10 10 0 1 0 -24 146", 4, Palette.Snow, dry: 0.5f)
        .Dot(-14, 146, 4, Palette.Snow);

    // Deeper in, facing the turtle: her round gate, and about it the five lights that open it.
    private static readonly Picture GateAndLights = Brush.Paint(600, 380, b => b
        .Stroke("M300 80 A110 110 0 0 1 300 300 A110 110 0 0 1 300 80", 12, Palette.Snow, dry: 0.6f)
        .Stroke("M300 130 A60 60 0 0 1 300 250 A60 60 0 0 1 300 130", 6, Palette.Snow, dry: 0.7f)
        .Stroke("M300 170 Q330 190 300 210 Q275 190 300 170", 5, Palette.Snow, dry: 0.7f)
        .Repeat(5, t =>
        {
            var angle = MathF.PI * (-0.5f + 1.6f * t);
            var (x, y) = (300 + 160 * MathF.Cos(angle), 190 + 150 * MathF.Sin(angle));
            b.Dot(x, y, 13, Palette.Snow).Stroke($"M{x - 24} {y} L{x - 38} {y} M{x + 24} {y} L{x + 38} {y} M{x} {y - 24} L{x} {y - 38}", 5,
                Palette.Snow, dry: 0.5f, press: Pressure.Taper);
        }));

    // The tunnel is close on both hands, so its walls are worth looking at: on the right an old carving of the turtle, on the left
    // one of her gate, and below it a seep that has left a little pool at the wall's foot among fallen stones.
    private static void AddTunnelSides(Entity shell)
    {
        void Scratched(string name, Picture picture, Vector3 at, float yaw, float height = 1.1f) => shell.AddCard(name, new(picture, height)
        {
            Facing = Facing.Fixed, Glow = 0.35f, Color = Palette.Snow.Mix(Palette.Indigo, 0.3f).WithAlpha(0.75f),
        }, at).Turned(yaw: yaw);
        Scratched("Carving", Carving, new(2.05f, 1.3f, 7.3f), 90);
        Scratched("GateCarving", GateAndLights, new(-1.75f, 1.9f, 6.9f), -90);
        Scratched("FishCarving", FishGoingIn, new(-1.95f, 1.6f, 0.45f), -90, 1.25f);
        Scratched("PickCarving", PickAndCrystal, new(1.95f, 1.6f, 0.2f), 90, 1.05f);
        Scratched("BatCarving", BatsAsleep, new(5.6f, 1.6f, 10.5f), 180, 1.2f);
        var seep = Seep;
        shell.AddModel("Seep", new Mesh()
            .Water(seep, 0.55f, roughness: 0.05f, clearing: 0.5f)
            .Repainted(corner => corner with { Color = corner.Color.Mix(Palette.Indigo * 0.5f, 0.6f) })
            .Reflection(seep + new Vector3(0.1f, 0.01f, 0.2f), seep + new Vector3(-0.2f, 0.01f, -0.3f), 0.25f,
                Palette.Snow.Mix(Palette.Indigo, 0.3f).WithAlpha(0.45f))
            .Stone(seep + new Vector3(0.45f, -0.02f, -0.55f), new(0.45f, 0.26f, 0.38f), Wall.Shaded(1.2f), 0.6f, seed: 21)
            .Stone(seep + new Vector3(0.2f, -0.02f, 0.7f), new(0.3f, 0.18f, 0.26f), Wall.Shaded(1.3f), 0.6f, seed: 22)
            .Stone(seep + new Vector3(0.6f, -0.02f, 0.2f), new(0.18f, 0.12f, 0.16f), Wall.Shaded(1.4f), 0.6f, seed: 23)
            .Trickle(t => new(-2.55f + 0.5f * t, 2.1f - 2 * t, 7.5f + 0.05f * MathF.Sin(t * 9) + 0.02f * MathF.Sin(t * 23)), -Vector3.UnitX));
        // On the right the water comes down the wall from the nearer fringe and spreads at the wall's foot beside the turtle,
        // so that her carving stands between two wet gleams and not on a dark face.
        var runnel = Runnel;
        var water = new Mesh()
            .Lathe([(0.42f, 0), (0.3f, 0.004f), (0.01f, 0.006f)], new(Palette.Ink.Mix(Palette.Indigo, 0.35f), Grain: 4, Contour: 0),
                RunnelPool, sides: 14)
            .Reflection(runnel + new Vector3(-0.3f, 0.01f, 0.12f), runnel + new Vector3(-0.45f, 0.01f, -0.3f), 0.18f,
                Palette.Snow.Mix(Palette.Indigo, 0.3f).WithAlpha(0.45f))
            .Stone(runnel + new Vector3(-0.2f, -0.02f, 0.45f), new(0.3f, 0.18f, 0.26f), Wall.Shaded(1.3f), 0.6f, seed: 24)
            .Stone(runnel + new Vector3(-0.55f, -0.02f, -0.35f), new(0.2f, 0.12f, 0.18f), Wall.Shaded(1.4f), 0.6f, seed: 25);
        foreach (var (z, top, wander, drop) in ((float, float, float, float)[])[(6.05f, 2.1f, 11, 2.05f), (6.25f, 2.05f, 7, 1.6f)])
        {
            water.Trickle(t => new(1.73f - 0.11f * t, top - drop * t, z + 0.045f * MathF.Sin(t * wander) + 0.02f * MathF.Sin(t * 23)),
                Vector3.UnitX);
        }

        shell.AddModel("Runnel", water);
        AddMouthSides(shell);
        // What daylight reaches this far in catches on the wet, so the seep is the one pale thing on its side of the tunnel.
        shell.AddHalo("SeepGleam", new(Palette.Snow.Mix(Palette.Indigo, 0.35f) * 1.6f, 0.001f) { Reach = 3 }, seep + new Vector3(0.4f, 1.2f, 0));
    }

    // By the mouth, on the right under the pick, the old carver cut a ledge for his lamp, and the clay lamp stands on it still with
    // a few shells; on the left an iron ring is driven into the rock, with the end of a rope that once led a boat in.
    private static void AddMouthSides(Entity shell)
    {
        var mouth = new Mesh();
        var ledge = new Vector3(2, 1.05f, -1.05f);
        mouth.Stone(ledge - Up * 0.1f, new(0.6f, 0.14f, 0.46f), Wall.Shaded(1.2f), 0.5f, seed: 61)
            .Lathe([(0.05f, 0), (0.09f, 0.03f), (0.08f, 0.06f), (0.03f, 0.07f)], Finish.Clay, ledge + new Vector3(-0.05f, 0.04f, 0), sides: 12)
            .Sweep([ledge + new Vector3(-0.15f, 0.1f, 0), ledge + new Vector3(-0.2f, 0.12f, 0)], 0.012f, Finish.Clay, tip: 0.004f)
            .Line([ledge + new Vector3(-0.05f, 0.1f, 0), ledge + new Vector3(-0.05f, 0.13f, 0.01f)], 0.01f, Palette.Ink)
            .Ball(ledge + new Vector3(-0.1f, 0.05f, 0.16f), new(0.05f, 0.025f, 0.04f), Finish.Paper.Shaded(0.9f), 0.5f)
            .Ball(ledge + new Vector3(0, 0.05f, -0.15f), new(0.04f, 0.02f, 0.035f), Finish.Paper.Shaded(0.8f), 0.5f);
        var ring = new Vector3(-1.93f, 1.45f, -0.6f);
        mouth.Put(new Mesh().Hoop(default, 0.09f, 0.014f, Finish.Iron), ring, roll: 90)
            .Sweep([ring + new Vector3(0, -0.05f, 0), ring + new Vector3(0.06f, -0.3f, 0.05f), ring + new Vector3(0.1f, -0.65f, 0.02f),
                ring + new Vector3(0.16f, -0.9f, 0.12f), ring + new Vector3(0.2f, -1.3f, 0.2f), ring + new Vector3(0.34f, -1.43f, 0.36f),
                ring + new Vector3(0.62f, -1.44f, 0.42f), ring + new Vector3(0.7f, -1.43f, 0.16f), ring + new Vector3(0.5f, -1.42f, 0.04f)],
                0.018f, Finish.Straw.Shaded(0.8f), tip: 0.008f);
        // Where the tunnel's walls lean in over the carvings, the water has left fringes of stone icicles.
        foreach (var (from, to, drop) in ((Vector3, Vector3, float)[])[(new(1.7f, 2.55f, 5.6f), new(1.75f, 2.55f, 6.3f), 0.9f),
            (new(1.8f, 2.55f, 8.3f), new(1.85f, 2.55f, 8.9f), 0.7f), (new(-1.6f, 2.6f, 5.6f), new(-1.65f, 2.6f, 6.2f), 0.8f)])
        {
            mouth.Fringe(from, to, Vector3.UnitX * MathF.Sign(from.X), drop, Dripstone, seed: (int)(from.Z * 10));
        }

        // The mouth is the cold's own door: ice hangs in a ragged fringe from the lip of the stone over it, and winter grass stands
        // in the snow that has blown in round the feet of its boulders, each dark against the day beyond.
        // The ice hangs in clumps where the melt found its way down, and not in an even row, which read as a jaw of teeth.
        mouth.Fringe(new(-1.3f, 2.82f, -2.78f), new(-0.85f, 2.8f, -2.8f), -Vector3.UnitZ, 0.3f, Ice, seed: 31)
            .Fringe(new(-0.2f, 2.8f, -2.8f), new(0.3f, 2.79f, -2.79f), -Vector3.UnitZ, 0.6f, Ice, seed: 34)
            .Fringe(new(0.85f, 2.79f, -2.8f), new(1.05f, 2.78f, -2.8f), -Vector3.UnitZ, 0.22f, Ice, seed: 35);
        foreach (var (x, z, height) in new[]
        {
            (-1.1f, -2.9f, 0.6f), (-0.85f, -3.5f, 0.45f), (1.15f, -3.05f, 0.7f), (0.85f, -3.8f, 0.4f), (1.3f, -2.6f, 0.35f),
        })
        {
            mouth.Grass(FloorGround.On(x, z), height, blades: 9);
        }

        shell.AddModel("MouthSides", mouth);
    }

    private static readonly Finish Ice = Wall with { Color = Palette.Snow.Mix(Palette.Indigo, 0.12f), Grain = 1 };

    private static readonly Vector3 Mouth = new(0, 1.3f, -3.6f);

    /// <summary>The little pool at the foot of the tunnel's left wall, where a seep comes down it.</summary>
    private static readonly Vector3 Seep = new(-1.55f, 0.02f, 7.6f);

    /// <summary>The foot of the water that runs down the tunnel's right wall.</summary>
    private static readonly Vector3 Runnel = new(1.75f, 0.02f, 6.1f);

    /// <summary>Where that water spreads at the wall's foot.</summary>
    private static readonly Vector3 RunnelPool = Runnel + new Vector3(-0.35f, 0, -0.1f);

    /// <summary>
    /// Water running down rock along a line, from its top at 0 to its foot at 1: a darker wet streak with a thin bright thread down
    /// it, that swells to a bead here and there. The wall lies toward <paramref name="wall"/>.
    /// </summary>
    private static Mesh Trickle(this Mesh mesh, Func<float, Vector3> at, Vector3 wall)
    {
        mesh.Line(Steps(24).Select(at), 0.11f, Palette.Ink.Mix(Palette.Indigo, 0.3f).WithAlpha(0.3f))
            .Line(Steps(24).Select(t => at(t) - wall * 0.01f), 0.012f, Palette.Snow.Mix(Palette.Indigo, 0.2f).WithAlpha(0.75f));
        return mesh.Each([0.25f, 0.6f, 0.9f], t => mesh.Ball(at(t) - wall * 0.02f, new(0.018f, 0.026f, 0.018f),
            new(Palette.Snow.Mix(Palette.Indigo, 0.25f), Contour: 0, Glow: 0.8f), 0.3f));
    }

    /// <summary>
    /// The daylight that comes in at the mouth: the rock about it is grey and a little rimed, and goes over to the tunnel's wet
    /// ink-blue some strides in, past the carvings of the way in.
    /// </summary>
    private static Vertex Daylit(Vertex corner)
    {
        var light = Maths.SmoothStep(3.2f, -2.4f, corner.Position.Z) * Maths.SmoothStep(4.4f, 1.6f, corner.Position.Y);
        // The wet where the water runs down the right wall beside the turtle's carving catches what light there is.
        var wet = Maths.SmoothStep(2, 0.3f, Vector3.Distance(corner.Position, Runnel + new Vector3(0.2f, 1.1f, 0)));
        if (wet > 0 && corner.Position.X > 1)
        {
            corner = corner with { Color = corner.Color.Mix(Palette.Snow.Mix(Palette.Indigo, 0.4f), 0.45f * wet), Glow = 0.5f * wet };
        }

        // The day comes from behind the player: what faces the mouth, and the tops of the courses, take it; what is turned in toward
        // the tunnel keeps the cave's own grey, so that the porch stands in two washes and not in one pale one.
        var n = corner.Normal;
        var facing = 0.35f + 0.65f * Maths.SmoothStep(-0.4f, 0.7f, -n.Z + 0.6f * n.Y);
        return light <= 0 ? corner : corner with
        {
            Color = corner.Color.Mix(Palette.Stone.Mix(Palette.Paper, 0.3f), 0.75f * light * facing) * (1 - 0.5f * light * (1 - facing)),
            // Only at the mouth itself has snow blown in; past it the floor is bare wet rock.
            Snow = MathF.Max(corner.Snow, 0.6f * light * Maths.SmoothStep(0.35f, 0.8f, n.Y) * Maths.SmoothStep(-1.2f, -2.4f, corner.Position.Z)),
            Glow = MathF.Max(corner.Glow, 0.12f * light),
        };
    }

    /// <summary>
    /// Past the porch the daylight fails: the tunnel's walls and, most of all, its roof go over to the ink-blue of the dark, so that
    /// from the mouth the way in reads as going deep, with the hall's lights beyond it.
    /// </summary>
    private static Vertex Deepening(Vertex corner)
    {
        var (x, y, z) = (corner.Position.X, corner.Position.Y, corner.Position.Z);
        var deep = Maths.SmoothStep(-0.5f, 5, z) * (1 - Maths.SmoothStep(11, 14, z));
        // Where the tunnel opens on the hall, the hall's own wall beside it takes the hall's light and keeps most of its washes:
        // though it is turned from the mouth, it is laid in a middle wash and not in the dark of the tunnel's roof.
        var hallward = Maths.SmoothStep(3, 4.5f, x) * Maths.SmoothStep(8.6f, 9.4f, z) * Maths.SmoothStep(0.2f, 0.6f, corner.Normal.Z);
        if (hallward > 0) corner = corner with { Normal = Vector3.Normalize(corner.Normal + 0.8f * hallward * HallLight) };
        deep *= 1 - 0.6f * Maths.SmoothStep(3, 4.5f, x);
        if (deep <= 0) return corner;
        // The floor keeps more of what light there is than the walls, and the roof least of all.
        var height = Maths.SmoothStep(0.1f, 2.6f, y);
        var dark = deep * (0.4f + 0.6f * height) * (0.5f + 0.5f * Maths.SmoothStep(0.6f, 1.8f, MathF.Abs(x - 0.4f)));
        // The left wall faces the mouth's light for the first strides in, and gives it up more slowly than the right.
        dark *= 1 - 0.75f * DayFacing(corner) * Maths.SmoothStep(8, 2.5f, z);
        // Round the tunnel's two carvings the rock keeps its grey, for the butterfly's lantern lays its pool of light there.
        foreach (var (lamp, strength) in Carvings)
        {
            dark *= 1 - strength * Maths.SmoothStep(3.2f, 1.2f, Vector3.Distance(corner.Position, lamp));
        }

        return corner with { Color = corner.Color.Mix(DeepRock, dark) * (1 - 0.6f * dark) };
    }

    /// <summary>
    /// The boulders that frame the mouth stand against the day: seen from within, the faces turned to the tunnel lie in their own
    /// cold shadow, and the light comes round their flanks and over their tops in a pale rim, so that each stone reads as a round
    /// of rock and the mouth as a frame of lit edges on dark, and not as one grey.
    /// </summary>
    private static Vertex Backlit(Vertex corner)
    {
        var (at, n) = (corner.Position, corner.Normal);
        if (at.Z is < -3.6f or > 2.6f || at.Y is < 0.12f or > 3.6f || MathF.Abs(at.X) < 1.1f || MathF.Abs(n.Y) > 0.8f) return corner;
        // Only what is turned in toward the tunnel: from the mouth these faces are not seen.
        var inward = Maths.SmoothStep(0.02f, 0.25f, n.Z) * Maths.SmoothStep(2.6f, 1.2f, at.Z);
        if (inward <= 0) return corner;
        // How far a face turns aside from the tunnel, toward the day behind it.
        var rim = Maths.SmoothStep(0.85f, 0.45f, n.Z) * inward;
        var core = Maths.SmoothStep(0.45f, 0.9f, n.Z) * inward;
        return corner with
        {
            Normal = Vector3.Normalize(n + 2.5f * rim * HallLight),
            Color = corner.Color.Mix(Warm.Mix(Palette.Paper, 0.45f), 0.7f * rim).Mix(Cold * 0.7f, 0.65f * core),
            // The day itself lights the rim, past the grey the cave lays over all it holds.
            Glow = MathF.Max(corner.Glow * (1 - core), 0.7f * rim),
        };
    }

    private static readonly Color DeepRock = Palette.Ink.Mix(Palette.Indigo, 0.35f);

    /// <summary>Toward the light that the whole cave is washed by, from the mouth.</summary>
    private static readonly Vector3 HallLight = Vector3.Normalize(new(0.3f, 0.55f, -0.7f));

    /// <summary>
    /// How square a face of the way in stands to the day from the mouth, which comes in low over the player's right shoulder: the
    /// left wall takes it and the right wall stands in its own shadow.
    /// </summary>
    private static float DayFacing(Vertex corner) =>
        Maths.SmoothStep(-0.1f, 0.7f, corner.Normal.X - 0.4f * corner.Normal.Z) * Maths.SmoothStep(0.8f, 0.5f, MathF.Abs(corner.Normal.Y));

    /// <summary>
    /// The day on the two near faces of the way in: the wall that takes it is laid a wash paler and its ochre warmed, and the wall in
    /// shadow goes over to the cold blue grey, so that they read as one stone lit from the mouth and not as two grey planes.
    /// </summary>
    private static Vertex Sidelit(Vertex corner)
    {
        var (at, n) = (corner.Position, corner.Normal);
        if (at.Y is < 0.1f or > 3.9f || at.Z is < -3 or > 12.5f || MathF.Abs(n.Y) > 0.85f) return corner;
        var reach = Maths.SmoothStep(-3, -1.8f, at.Z) * Maths.SmoothStep(12.5f, 9, at.Z)
            * Maths.SmoothStep(0.9f, 1.5f, MathF.Abs(at.X - 0.3f));
        // Round the tunnel's carvings the rock keeps its dark, or the pale scratches would be lost on a pale wall.
        foreach (var (carving, strength) in Carvings)
        {
            reach *= 1 - strength * Maths.SmoothStep(2.6f, 1.2f, Vector3.Distance(at, carving));
        }

        if (reach <= 0) return corner;
        var lit = DayFacing(corner);
        var tone = lit > 0.5f ? Warm.Mix(Palette.Paper, 0.2f) : Cold;
        var value = 1 + 0.3f * lit;
        return corner with { Color = corner.Color.Mix(tone, 0.4f * reach * MathF.Abs(2 * lit - 1)) * float.Lerp(1, value, reach) };
    }

    private static readonly Color Warm = Palette.Slate.Mix(Palette.Ochre, 0.55f);

    private static readonly Color Cold = Palette.Slate.Mix(Palette.Indigo, 0.45f);

    /// <summary>The beds of the way in, laid in turn in the cave's cold grey and a warm one.</summary>
    private static readonly (Color Cold, Color Warm) Beds = (Cold, Warm);

    /// <summary>
    /// The rock of the porch and the tunnel is wet: the lip of each ledge that faces up holds a cold sheen, and what is turned down
    /// or under keeps its ink, so that the walls read as stone with their own edges and shadow and not as grey faces.
    /// </summary>
    private static Vertex Wet(Vertex corner)
    {
        var (at, n) = (corner.Position, corner.Normal);
        if (at.Y is < 0.2f or > 3.4f || at.Z is < -2.6f or > 12) return corner;
        var lip = Maths.SmoothStep(0.55f, 0.95f, n.Y);
        var under = Maths.SmoothStep(-0.05f, -0.6f, n.Y);
        // Past the porch the faces that turn across the tunnel get little of the day from the mouth, and go a wash darker: the one
        // that faces it least of all.
        var across = Maths.SmoothStep(0.45f, 0.85f, MathF.Abs(n.X)) * Maths.SmoothStep(0, 1.5f, at.Z)
            * (1 - 0.6f * DayFacing(corner));
        // and up the walls toward the roof the ink gathers, as it does under the lip of any overhang.
        var roofward = Maths.SmoothStep(1.6f, 3.1f, at.Y) * Maths.SmoothStep(-1, 1.5f, at.Z);
        return corner with
        {
            Color = corner.Color.Mix(Sheen, 0.4f * lip) * (1 - 0.4f * under) * (1 - 0.3f * across) * (1 - 0.3f * roofward),
        };
    }

    private static readonly Color Sheen = Palette.Snow.Mix(Palette.Indigo, 0.3f);

    /// <summary>
    /// The daylight from the mouth lies along the floor where feet have worn it, a pale tongue from the player's own feet that
    /// narrows and dims into the tunnel; beside it the floor darkens toward the walls' feet.
    /// </summary>
    private static Vertex LitPath(Vertex corner)
    {
        var at = corner.Position;
        if (at.Y > 0.3f || at.Z is < -3 or > 13) return corner;
        var off = DistanceToWay(new(at.X, at.Z));
        var reach = Maths.SmoothStep(10.5f, 1, at.Z);
        var path = Maths.SmoothStep(0.35f + 0.55f * reach, 0.1f, off) * (0.35f + 0.65f * reach) * Maths.SmoothStep(10.5f, 8, at.Z);
        var aside = Maths.SmoothStep(0.5f + 0.4f * reach, 1.9f, off) * Maths.SmoothStep(-2.6f, 0, at.Z);
        return corner with
        {
            Color = corner.Color.Mix(Palette.Paper, 0.9f * path) * (1 - 0.45f * aside),
            Glow = MathF.Max(corner.Glow, 0.85f * path),
        };
    }

    /// <summary>
    /// The floor of the porch and the tunnel is not one wash: the drip from the roof has left it in darker wet patches, and between
    /// them the rock has dried paler, so that it lies as stone underfoot and not as a smear.
    /// </summary>
    private static Vertex Puddled(Vertex corner)
    {
        var at = corner.Position;
        if (at.Y > 0.3f || corner.Normal.Y < 0.7f || at.Z is < -3.4f or > 12) return corner;
        var lay = MathF.Sin(at.X * 2.3f + at.Z * 0.7f) * MathF.Sin(at.Z * 1.9f - at.X * 0.8f) + 0.5f * MathF.Sin(at.X * 5.1f - at.Z * 3.7f);
        var wet = Maths.SmoothStep(0.15f, 0.75f, lay);
        var dry = Maths.SmoothStep(-0.3f, -0.9f, lay);
        return corner with { Color = corner.Color.Mix(Cold * 0.75f, 0.45f * wet).Mix(Palette.Stone.Mix(Palette.Paper, 0.4f), 0.25f * dry) };
    }

    private static readonly Ground FloorGround = new((x, z) => 0.05f * MathF.Sin(x * 1.3f) * MathF.Cos(z * 0.9f));

    /// <summary>
    /// The floor of the porch and the tunnel, cut finer than the floor of the whole cave beneath it so that it can carry the worn way
    /// (LitPath) to the hall: a strip from wall to wall along the way, whose ends come down onto the floor below.
    /// </summary>
    private static Mesh WayFloor()
    {
        const int along = 56, across = 20;
        const float from = -3.4f, to = 11.6f, half = 2.8f;
        return new Mesh().Grid(along, across, (i, j) =>
        {
            var z = float.Lerp(from, to, i / (float)along);
            var at = OnWay(z) + Vector2.UnitX * half * (1 - 2f * j / across);
            var lift = 0.03f * Maths.SmoothStep(from, from + 0.8f, z) * Maths.SmoothStep(to, to - 1.2f, z);
            // Where water lies on the floor, at the seep and the runnel's foot, the strip goes under it.
            var point = new Vector3(at.X, 0, at.Y);
            foreach (var (pool, radius) in ((Vector3, float)[])[(Seep, 1.2f), (RunnelPool, 0.9f)])
            {
                lift -= 0.06f * Maths.SmoothStep(radius, radius * 0.7f, Vector3.Distance(point, pool with { Y = 0 }));
            }

            return FloorGround.Under(point) + Up * lift;
        }, Floor with { Contour = 0 });
    }

    /// <summary>Where the way in runs across the floor at a distance in.</summary>
    private static Vector2 OnWay(float z)
    {
        for (var i = 1; i < Way.Length; i++)
        {
            if (z <= Way[i].Y || i == Way.Length - 1)
            {
                return Vector2.Lerp(Way[i - 1], Way[i], Maths.Clamp01((z - Way[i - 1].Y) / (Way[i].Y - Way[i - 1].Y)));
            }
        }

        return Way[^1];
    }

    /// <summary>The way in along the floor, from the mouth through the tunnel to the hall.</summary>
    private static readonly Vector2[] Way = [new(0, -3), new(0, 0), new(0.5f, 3.6f), new(0.4f, 7.2f), new(1.6f, 10.4f), new(3, 12.2f)];

    private static float DistanceToWay(Vector2 at)
    {
        var nearest = float.MaxValue;
        for (var i = 1; i < Way.Length; i++)
        {
            var (from, along) = (Way[i - 1], Way[i] - Way[i - 1]);
            var t = Maths.Clamp01(Vector2.Dot(at - from, along) / along.LengthSquared());
            nearest = MathF.Min(nearest, Vector2.Distance(at, from + along * t));
        }

        return nearest;
    }

    /// <summary>
    /// The warm light in the dark: the lamp's glow at the mouth just warms the porch's nearest courses, and the butterfly's lantern,
    /// as she goes ahead along the tunnel, is caught most by the faces that the old carver dressed smooth, so that each carving
    /// stands in a pool of lamplight and the rock between them stays the cave's ink-blue.
    /// </summary>
    private static Vertex Lamplit(Vertex corner)
    {
        var at = corner.Position;
        if (at.Y > 3.4f || at.Z is < -3.2f or > 11) return corner;
        var glow = 0.45f * Sq(Maths.SmoothStep(4.6f, 1, Vector3.Distance(at, MouthGlow)));
        foreach (var (lamp, strength) in Carvings)
        {
            glow = MathF.Max(glow, strength * Maths.SmoothStep(2.8f, 0.5f, Vector3.Distance(at, lamp)));
        }

        // The lamp's light falls on what faces the way, not on the floor at the player's feet, which stays the cave's own grey.
        var wall = Maths.SmoothStep(0.1f, 0.6f, at.Y) * Maths.SmoothStep(0.9f, 1.6f, MathF.Abs(at.X - 0.3f));
        // What stands out toward the light takes it, and the hollows keep the cave's cold: a lamp does not turn dark stone to mud.
        var (r, g, b, _) = corner.Color;
        var standing = Maths.SmoothStep(0.22f, 0.5f, 0.3f * r + 0.55f * g + 0.15f * b);
        var warm = glow * wall * (0.35f + 0.65f * standing);
        return warm <= 0 ? corner : corner with
        {
            Color = corner.Color.Mix(Lamp, 0.55f * warm) * (1 + 0.3f * warm),
            Glow = MathF.Max(corner.Glow, 0.25f * warm),
        };
    }

    private static readonly Color Lamp = Palette.Lamplight.Mix(Palette.Paper, 0.45f);

    private static readonly Vector3 MouthGlow = new(0, 1.6f, -3.2f);

    // The tunnel's two carvings take the lantern's light in full; the two by the mouth, on rock that the daylight has already
    // greyed, only a little of it.
    private static readonly (Vector3 At, float Strength)[] Carvings =
        [(new(2.05f, 1.3f, 7.3f), 1), (new(-1.95f, 1.8f, 6.9f), 1), (new(1.95f, 1.6f, 0.2f), 0.45f), (new(-1.95f, 1.6f, 0.45f), 0.45f)];

    /// <summary>
    /// Ink pools in the joints of the way in: what juts out toward the player stays as pale as the rock, and the deeper a face lies
    /// back in the wall the darker it goes, so that each course's lip stands against the shadow of the one behind it.
    /// </summary>
    private static Vertex Bedding(Vertex corner)
    {
        var (x, y, z) = (MathF.Abs(corner.Position.X), corner.Position.Y, corner.Position.Z);
        if (y > 3 || z is < -2.6f or > 2.8f || x < 0.9f) return corner;
        var back = Maths.SmoothStep(0.05f, 0.7f, x - (1.55f + Porch(z) - 0.16f * y)) * Maths.SmoothStep(3, 2.5f, y);
        return corner with { Color = corner.Color * (1.1f - 0.6f * back) };
    }

    /// <summary>How far the porch's walls draw back from the mouth's line, at a distance in: most where the player first stands.</summary>
    private static float Porch(float z) => 0.9f * MathF.Max(0, 1 - MathF.Pow((z - 0.1f) / 2.6f, 2));

    private static Mesh Rock()
    {
        var mesh = new Mesh().Ground(FloorGround, 15, new(3, 0, 9.5f), Floor, detail: 0.6f).Put(WayFloor());
        // The mouth, which frames the grey light of the sea bank.
        mesh.Rock(new(-1.9f, 0, -3.2f), new(1.8f, 3.2f, 1.6f), Wall, 0.7f, seed: 1)
            .Rock(new(1.9f, 0, -3.2f), new(1.8f, 3, 1.6f), Wall, 0.7f, seed: 2)
            .Stone(new(0, 2.7f, -3.4f), new(4.2f, 1.4f, 1.4f), Wall, 0.7f, seed: 3)
            .Stone(new(2.3f, 2.2f, -2.5f), new(1.6f, 1.6f, 1.5f), Wall, 0.7f, seed: 12)
            .Stone(new(-2.3f, 2.3f, -2.5f), new(1.5f, 1.5f, 1.5f), Wall, 0.7f, seed: 13);
        // Inside the mouth the rock opens into a low porch before the tunnel, cut through bedded rock course on course: each bed
        // juts out or draws back from the one below, so that its top takes the light from the mouth and the joint under it keeps a
        // line of dark. The walls stand back far enough that a look to either side finds floor and fallen blocks before them. On
        // each hand one bed at the height of a man's eyes was dressed smooth by the old carver: those are drawn apart (DressedBed).
        var chance = new Chance(9);
        foreach (var side in (float[])[-1, 1])
        {
            for (var z = -2.3f; z < 2.6f; z += 1.4f)
            {
                mesh.BeddedCourses(new(side * (2.35f + Porch(z)), 0, z), side, Wall, chance, (int)(z * 7 + side * 3) + 100, detail: 0.7f);
            }

            // Close behind the courses the rock goes on, so that a look into a joint finds stone in shadow, not the dark beyond it
            // or, by the mouth, the daylight.
            for (var z = -3f; z < 3; z += 1.2f)
            {
                mesh.Stone(new(side * (3.45f + Porch(z)), 0, z), new(1.3f, 3.6f, 1.7f), Wall.Shaded(0.55f), 0.3f, seed: (int)(z * 5) + 50);
            }
        }

        foreach (var (foot, size, seed) in ((Vector3, Vector3, int)[])[(new(-2.4f, 0, 1.3f), new(0.9f, 0.75f, 0.8f), 21),
            (new(-2.2f, 0, -1.2f), new(0.7f, 0.45f, 0.6f), 23), (new(2.35f, 0, 1.1f), new(0.8f, 0.6f, 0.75f), 24),
            (new(2.1f, 0, -1.4f), new(0.65f, 0.4f, 0.55f), 26), (new(2.5f, 0, -0.4f), new(0.4f, 0.25f, 0.35f), 27)])
        {
            mesh.Stone(foot, size, Wall.Shaded(1.1f), 0.6f, seed: seed);
        }

        // Over the porch the roof is one broad slab, a course thicker than the rest.
        mesh.Stone(new(0, 2.85f, 0.1f), new(6.6f, 1.1f, 4.6f), Wall.Shaded(0.9f), 0.5f, seed: 45);

        // The tunnel: low walls that lean in, and a roof of rock close overhead.
        var tunnel = new Vector3(0.2f, 1.5f, 4);
        mesh.CaveWall([new(-2.1f, 0, 1.6f), new(-2.1f, 0, 4), new(-2.8f, 0, 8), new(-2.6f, 0, 10.4f)], 3.4f, tunnel, Wall, [0.34f], seed: 1,
                beds: Beds)
            .CaveWall([new(2.7f, 0, 10.2f), new(2.9f, 0, 6.4f), new(2.1f, 0, 3.6f), new(2, 0, 1.6f)], 3.2f, tunnel, Wall, [0.22f, 0.58f],
                seed: 2, beds: Beds);
        // Where the tunnel begins, its left wall swells out in a boss of wet rock, so that its long face breaks in a ledge and shadow.
        mesh.Stone(new(-2.05f, 0.9f, 2.9f), new(0.8f, 1.5f, 1.5f), Wall, 0.5f, seed: 71, bedding: 3);
        foreach (var z in Steps(5).Select(t => -2 + t * 12))
        {
            mesh.Stone(new(0.2f, 3.1f + MathF.Sin(z) * 0.2f, z), new(4.6f, 0.9f, 2.6f), Wall, 0.5f, seed: (int)(z * 10));
        }

        // The hall: its far wall round the gate, the shore behind the pool, and the crystals' side.
        var hall = new Vector3(3.4f, 1.5f, 15);
        mesh.CaveWall([new(-3.6f, 0, 10.8f), new(-4, 0, 14.6f), new(-3, 0, 18.6f), new(0, 0, 21), new(3.2f, 0, 21.6f)], 5.2f, hall, Wall,
                [0.2f, 0.46f, 0.74f], seed: 3)
            .CaveWall([new(8.2f, 0, 21.4f), new(10.4f, 0, 18), new(10.6f, 0, 14), new(9.4f, 0, 10.6f), new(6.6f, 0, 9.2f), new(3.4f, 0, 9.6f)],
                5.2f, hall, Wall, [0.24f, 0.55f], seed: 4)
            .Rock(new(-1.2f, 0, 18.4f), new(1.6f, 1.2f, 1.3f), Wall, 0.7f, seed: 4)
            .Rock(new(8.6f, 0, 16.4f), new(1.3f, 0.9f, 1.2f), Wall, 0.7f, seed: 5)
            .Rock(new(2.6f, 0, 18.4f), new(0.9f, 0.6f, 0.8f), Wall, 0.7f, seed: 6);
        // The gate is cut into a round of smoother stone.
        mesh.Stone(GatePlace + new Vector3(-2.6f, 0, 0.6f), new(1.8f, 4.6f, 1.6f), Wall, 0.7f, seed: 7)
            .Stone(GatePlace + new Vector3(2.6f, 0, 0.6f), new(1.8f, 4.4f, 1.6f), Wall, 0.7f, seed: 8)
            .Stone(GatePlace + new Vector3(0, 3.4f, 0.7f), new(5.6f, 1.8f, 1.6f), Wall, 0.7f, seed: 9);
        // The hall's vault: rock that closes over the walls, so that looking up from the gate one sees stone in ink and wash and
        // not a flat dark.
        mesh.Stone(new(3.4f, 4.9f, 15.4f), new(15, 1.4f, 13), Wall.Shaded(0.85f), 0.5f, seed: 47);
        return mesh;
    }

    private static readonly Finish Dressed = Wall with { Color = Palette.Slate.Mix(Palette.Stone, 0.35f), Grain = 3, Contour = 0.8f };

    /// <summary>
    /// The bed that the old carver dressed for his scratches, its face square to the tunnel at <paramref name="face"/>: one course
    /// of the rock cut back flat, whose top and foot are the joints with the courses over and under it, and whose ends break off
    /// rough where he stopped. He scored a margin round the part that he meant to carve, and his pick left its cuts in a row
    /// along the margin.
    /// </summary>
    private static Mesh DressedBed(this Mesh mesh, float side, Vector3 face, float width, float height, int seed)
    {
        var chance = new Chance(seed);
        var (w, h) = (width / 2, height / 2);
        // Along the joints the edge wanders a little; at the ends it breaks off in steps.
        var outline = new List<(float X, float Y)>();
        for (var t = 0f; t < 1; t += 0.125f) outline.Add((float.Lerp(-w * 0.8f, w * 0.8f, t), -h + chance.Spread(0.025f)));
        foreach (var y in (float[])[-0.8f, -0.35f, 0.1f, 0.55f, 0.9f]) outline.Add((w * chance.Range(0.84f, 1), h * y));
        for (var t = 0f; t < 1; t += 0.125f) outline.Add((float.Lerp(w * 0.8f, -w * 0.8f, t), h + chance.Spread(0.025f)));
        foreach (var y in (float[])[0.9f, 0.55f, 0.1f, -0.35f, -0.8f]) outline.Add((-w * chance.Range(0.84f, 1), h * y));
        const float depth = 0.5f, front = depth / 2 + 0.005f;
        var bed = new Mesh().Extrude([.. outline], depth, Dressed.Shaded(chance.Range(1.05f, 1.15f)));
        var (mx, my) = (w * 0.74f, h - 0.09f);
        Vector3 In(float x, float y) => new(x, y, front);
        bed.Line([In(-mx, -my), In(mx, -my), In(mx, my), In(-mx, my), In(-mx, -my)], 0.011f, Palette.Ink.WithAlpha(0.3f));
        foreach (var (from, to) in ((Vector2, Vector2)[])[(new(-mx, -my), new(mx, -my)), (new(mx, my), new(-mx, my))])
        {
            var along = to - from;
            var outward = Vector2.Normalize(new(along.Y, -along.X)) * 0.06f;
            for (var t = chance.Range(0.02f, 0.06f); t < 0.97f; t += chance.Range(0.04f, 0.08f))
            {
                var at = from + along * t + outward * 0.2f;
                var cut = outward * chance.Range(0.6f, 1) + Vector2.Normalize(along) * 0.025f;
                bed.Line([In(at.X, at.Y), In(at.X + cut.X, at.Y + cut.Y)], 0.008f, Palette.Ink.WithAlpha(chance.Range(0.2f, 0.35f)));
            }
        }

        // The course over it was left rough, and juts over its top as a brow, with the shadow of the joint beneath.
        var (joint, off) = (Vector3.UnitZ * width * 0.45f, face + Up * (h - 0.02f) - Vector3.UnitX * side * 0.01f);
        mesh.Stone(face + new Vector3(side * 0.3f, h - 0.12f, 0), new(0.8f, 0.42f, width * 1.1f), Wall.Shaded(1.05f), 0.5f, seed: seed + 7)
            .Line([off - joint, off + joint], 0.03f, Palette.Ink.WithAlpha(0.35f));
        return mesh.Put(bed, face + Vector3.UnitX * side * depth / 2, yaw: side < 0 ? 90 : -90);
    }

    // Stone icicles from the roof and stubs rising to meet them, more in the tunnel than in the hall.
    private static Mesh Dripstones()
    {
        var mesh = new Mesh();
        var chance = new Chance(11);
        void Hang(Vector3 root, float length, float width) => mesh.Lathe(
            [(width, 0), (width * 0.8f, -length * 0.25f), (width * 0.45f, -length * 0.6f), (0.01f, -length)], Dripstone, root, sides: 7,
            detail: 0.25f);
        // A stub grows in rings as the drips build it: it flares where it stands in its own puddle of stone, swells and pinches on
        // the way up, leans a little, and often has a lesser one at its foot. Its rings are drawn from their own points alone, so
        // that it holds no more faces than a plain cone cut smooth.
        void Rise(Vector3 foot, float height, float width)
        {
            var lean = chance.Spread(new Vector3(0.12f, 0, 0.12f));
            var stub = new Mesh().Lathe([(width * 1.35f, 0), (width * 0.95f, height * 0.06f), (width * 0.82f, height * 0.22f),
                (width * 0.9f, height * 0.3f), (width * 0.62f, height * 0.45f), (width * 0.66f, height * 0.52f), (width * 0.4f, height * 0.72f),
                (width * 0.3f, height * 0.86f), (0.02f, height)], Dripstone, sides: 7, detail: 0.25f);
            mesh.Put(stub.Bent(point => point + lean * point.Y), foot, yaw: chance.Range(0, 360));
            if (chance.Value < 0.6f)
            {
                var beside = foot + Ring(chance.Value) * width * 1.4f;
                mesh.Lathe([(width * 0.6f, 0), (width * 0.4f, height * 0.12f), (width * 0.22f, height * 0.26f), (0.015f, height * 0.36f)],
                    Dripstone, beside, sides: 6, detail: 0.25f);
            }
        }
        for (var i = 0; i < 16; i++)
        {
            var z = -1 + i * 0.75f;
            Hang(new(chance.Range(-1.6f, 1.8f), 3.1f, z), chance.Range(0.3f, 0.9f), chance.Range(0.06f, 0.14f));
        }

        foreach (var at in (Vector3[])[new(-1.7f, 0, 4.4f), new(1.8f, 0, 1.2f), new(-3.1f, 0, 12.6f), new(9.2f, 0, 12.4f),
            new(-2.4f, 0, 19.2f), new(8.4f, 0, 19.6f), new(2, 0, 20.4f), new(-3.3f, 0, 16.6f), new(9.7f, 0, 17.4f),
            new(4.4f, 0, 10.1f), new(7.8f, 0, 10.4f)])
        {
            Rise(at, chance.Range(0.5f, 1.3f), chance.Range(0.14f, 0.24f));
            Hang(at with { Y = 4.8f }, chance.Range(0.8f, 1.8f), chance.Range(0.15f, 0.3f));
        }

        return mesh;
    }

    private static Vector3 GatePlace => new(5.6f, 0, 19.2f);
}
