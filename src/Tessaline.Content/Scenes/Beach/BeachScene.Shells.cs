using static Tessaline.Content.Geometry;
using static Tessaline.Content.LostAtSea.ApricotShore;
using static Tessaline.Game.MusicalShell.State;

namespace Tessaline.Content.Beach;

// The waterfall off the cliff, its four singing pools, the shellfish of the sand, the scallop and the fossils between them.
public static partial class BeachScene
{
    /// <summary>
    /// How long the scallop stays up when she is called out of the sand, and when she comes up with her scroll. Strangers who stopped
    /// to look at her first found her gone before they had played three shells.
    /// </summary>
    private const float NoteSeconds = 1.2f, ScallopOutSeconds = 20, ScallopScrollSeconds = 12;

    private static readonly Finish WetSand = new(Palette.Straw.Mix(Palette.Stone, 0.45f), Grain: 6, Contour: 0.4f);

    // A limpet's shell is weathered to a pale grey: in slate it read dark, a pebble in the stone's shadow, and not the grey cone
    // that its words name.
    private static readonly Color LimpetGrey = Palette.Stone.Mix(Palette.Paper, 0.25f);

    /// <summary>
    /// Each shellfish, with its note, its colour, where it lies covered, where it stands and its pool. Seen from the pools' node each
    /// stands on the near rim of its own pool, so that the glow of a note rings the shell that sings it, and no pool lies under
    /// another's shell to take the touch meant for it.
    /// </summary>
    private static readonly (MusicalShell.ShellType Type, char Note, Color Color, Vector3 Covered, Vector3 Place, Vector3 Pool)[] Shellfish =
    [
        (MusicalShell.ShellType.Corn, 'C', Palette.Ochre, Land.On(-10.9f, -1.8f), Land.On(-12.35f, -2), Land.On(-13.2f, -2)),
        (MusicalShell.ShellType.Star, 'E', Palette.Vermilion, Land.On(-10.6f, -1), Land.On(-13.47f, -1.09f), Land.On(-14.3f, -0.9f)),
        (MusicalShell.ShellType.Turban, 'G', Palette.Jade, Land.On(-10.3f, 0.5f), Land.On(-13.84f, 0.22f), Land.On(-14.6f, 0.6f)),
        (MusicalShell.ShellType.Umbrella, 'A', LimpetGrey, Land.On(-11.2f, 0.3f), Land.On(-12.96f, 1.14f), Land.On(-13.6f, 1.7f)),
    ];

    // The falls come off the face of the cliff that looks toward the lake door, so that from the door they are seen whole, with
    // the rock behind them.
    private const float FallsYaw = 107;

    private static void AddFalls(Entity root, BeachScenario story)
    {
        var cliff = new Mesh()
            .Put(FallsCrag())
            .Rock(FallsFoot + new Vector3(1.4f, -0.4f, 0.6f), new(2.8f, 1.8f, 2), Finish.Rock.Bare, 0.8f, seed: 7)
            .Rock(KingsPlace + new Vector3(0.45f, -0.3f, 0.3f), new(3f, 0.9f, 2.2f), Finish.Rock.Bare, 0.8f, seed: 8)
            .Stone(PoolsMiddle + new Vector3(2.6f, 0, -1.6f), new(0.8f, 0.4f, 0.6f), Finish.Rock.Bare)
            .Reeds(Land.On(-8.6f, 2.2f), 1, 18, 1.4f, 0.3f)
            .Grass(Land.On(-17.6f, -2.4f), 0.6f, 9).Grass(Land.On(-9.6f, -5.6f), 0.55f, 8);
        root.AddModel("FallsCliff", cliff);
        var falls = root.AddChild("Falls", FallsFoot).Turned(yaw: FallsYaw);
        var (water, chance) = (new Mesh(), new Chance(9));
        // The water rises from behind the lip and comes over it, so that it has no edge of its own at the top, and it falls clear of
        // the face below.
        static Vector3 Course(float across, float t) => new(across * (0.5f + 0.6f * t) + 0.7f * Sqrt(t), 8.3f * (1 - t),
            1.1f * Sqrt(t) + 0.3f - 0.9f * (1 - Maths.SmoothStep(0, 0.1f, t)));
        water.Ribbons.Add(new([.. Steps(16).Select(t => new RibbonPoint(Course(0, t), 0.7f + 0.8f * t))], Palette.Snow, 0.2f));
        water.Each(Middles(8), share =>
        {
            var start = chance.Range(0.08f, 0.3f);
            water.Stroke(t => Course(share - 0.5f, start + t * 0.68f) + Vector3.UnitZ * 0.15f, 0.045f, Palette.Indigo.WithAlpha(0.6f),
                steps: 8, sway: 0.03f);
        });
        falls.AddModel("Water", water.Lapping(new(0.7f, 0, 1.2f), 1.3f));
        falls.AddEmitter("Threads", new(Specks.Streak)
        {
            Rate = 14, Life = 1.5f, Prewarm = true, Area = new(0.4f, 2, 0), Wind = -Up * 3, Size = (0.8f, 1.4f),
            Color = Palette.Indigo.WithAlpha(0.45f),
        }, new(0.3f, 5, 0.4f));
        falls.AddEmitter("Spray", Recipes.Smoke(1.1f, Palette.Snow) with { Life = 2.4f }, new(0.7f, 0, 1.1f));
        // The stream runs from the foot of the falls down the sand past the pools and out into the sea, lying on the sand all the
        // way and on the water once it is in: drawn straight from end to end, it sank into every rise and stood off every hollow, and
        // only a pale wedge of it showed, across the scallop.
        var (source, mouth) = (FallsFoot + Rotations.Yaw(FallsYaw).Turn(new(0.8f, 0, 1.4f)), PoolsMiddle + new Vector3(1.2f, 0, 3.6f));
        Vector3 Downstream(float t) => Maths.Lerp(source, mouth, t) + new Vector3(0.4f * Sin(t * 9), 0, 0);
        root.AddModel("Stream", Stream(Downstream));

        story.WaterfallRainbow = root.Prop<WaterfallRainbow>("Rainbow", FallsFoot + new Vector3(1.6f, 2.6f, 1.6f), body =>
                body.AddCard("Bow", new(Rainbow, 4) { Facing = Facing.Upright }))
            .Tappable(new Vector3(3, 5, 1.2f))
            .Pose(WaterfallRainbow.State.VisibleLoopTimed, Motion.Pulse("Bow", 0.7f, 3))
            .Otherwise(Pose.Fade("Bow", 0))
            .UsedFrom(null);
    }

    /// <summary>
    /// The cliff that the falls come off: bedded stone, whose joints the brush follows round every buttress. The face that the
    /// morning sun finds is laid in a warm ochre grey and the faces turned from it in a cold blue one, and the rock beside the
    /// falls is dark with their wet.
    /// </summary>
    private static Mesh FallsCrag()
    {
        var foot = FallsFoot + new Vector3(-1.3f, -1, 1.5f);
        var crag = new Mesh().Crag(foot, 3.6f, 9.5f, 0.5f, Finish.Rock.Bare, pines: 1.2f);
        var sun = Vector3.Normalize(new Atmosphere().LightDirection);
        var falls = FallsFoot + Rotations.Yaw(FallsYaw).Turn(new(0.35f, 0, 0.55f));
        // Its top is no table: behind the lip that the water comes over, the cliff goes on up in a head of its own, whose buttresses
        // wind down into the cliff's and whose beds run on from its beds, so that it is one rock and not blocks laid on another.
        var back = Vector3.Normalize((foot - falls) with { Y = 0 });
        var side = new Vector3(back.Z, 0, -back.X);
        var top = foot with { Y = foot.Y + 9.5f };
        crag.Crag(top + back * 0.6f - side * 0.2f - Up * 3, 2.6f, 5, 0.3f, Finish.Rock.Bare, 0.8f, pines: 0.9f);
        crag.Repainted(corner =>
        {
            var (at, n) = (corner.Position, corner.Normal);
            var facing = Vector3.Dot(n, sun);
            var tone = CliffCold.Mix(CliffWarm, Maths.SmoothStep(-0.2f, 0.2f, facing + 0.3f * n.Y));
            // Spring has reached the ledges: a green breath lies where the cliff's brows face the sky.
            tone = tone.Mix(CliffMoss, Maths.SmoothStep(0.45f, 0.8f, n.Y));
            var wet = Maths.SmoothStep(2.6f, 0.9f, Vector2.Distance(new(at.X, at.Z), new(falls.X, falls.Z)))
                * Maths.SmoothStep(9.5f, 8, at.Y);
            // The painter lets the light round onto the face that looks down the beach further than the sun would, so that the cliff
            // stands in a pale wash and a dark one and not in one grey.
            return corner with
            {
                Color = corner.Color.Mix(tone, 0.75f).Mix(CliffWet, 0.6f * wet),
                Normal = Vector3.Normalize(n + 0.5f * sun),
            };
        });
        return crag.Bedded(0.9f, new(0.03f, -0.05f), 0.1f, 0.9f, seed: 17);
    }

    private static readonly Color CliffWarm = Palette.Stone.Mix(Palette.Ochre, 0.65f).Mix(Palette.Paper, 0.3f);

    private static readonly Color CliffCold = Palette.Stone.Mix(Palette.Indigo, 0.45f);

    private static readonly Color CliffMoss = Palette.Stone.Mix(Palette.Jade, 0.45f);

    private static readonly Color CliffWet = Palette.Ink.Mix(Palette.Indigo, 0.4f);

    private static readonly Picture Rainbow = Brush.Paint(400, 220, b => b
        .Repeat(5, t => b.Stroke(Svg.Bow(200, 210, 0, 150 + 22 * t, 0.5f),
            14, new[] { Palette.Vermilion, Palette.Ochre, Palette.PaleGold, Palette.Jade, Palette.Indigo }[(int)Round(t * 4)], 0.45f)));

    private const float StreamLift = 0.03f;

    /// <summary>
    /// Water running over sand: a thin wash that narrows over the riffles and spreads in the bends and toward the sea, darker down a
    /// channel that swings to the outside of each bend, its edges soaking away into a dark margin of wet sand, with broken glints on
    /// it and ink along its banks here and there. As an even pale band with a white thread down it, it read from afar as a path.
    /// </summary>
    private static Mesh Stream(Func<float, Vector3> course)
    {
        float Half(float t) => 0.2f + 0.08f * Sin(t * 13 + 1) + 0.05f * Sin(t * 31) + 0.12f * t;
        float Channel(float t) => 0.4f * Sin(t * 9 + 0.6f);
        Vector3 Across(float t)
        {
            var along = course(Min(t + 0.01f, 1)) - course(Max(t - 0.01f, 0));
            return Vector3.Normalize(new Vector3(-along.Z, 0, along.X));
        }

        Vector3 At(float t, float side, float lift) => OnSandOrSea(course(t) + Across(t) * side, lift);
        // A surface's alpha is how far it stands out of the paper, not how much shows through it, so the water and the wet sand are
        // laid in opaque colours that go over into the sand's own at their edges.
        var sand = WarmSand.Color;
        var (soaked, shallow, deep) = (sand.Mix(Palette.Stone, 0.4f).Mix(Palette.Ink, 0.08f), Palette.Indigo.Mix(Palette.Snow, 0.5f),
            Palette.Indigo.Mix(Palette.Ink, 0.3f));
        var stream = new Mesh()
            .Surface(64, 4, (u, v) => At(u, (v * 2 - 1) * Half(u) * 2, StreamLift - 0.012f), new(soaked, Grain: 9, Contour: 0),
                (u, v, corner) => corner with { Color = sand.Mix(soaked, Sin(v * PI) * (0.5f + 0.5f * Noise.At(u * 40, 0, v * 3))) })
            .Surface(64, 6, (u, v) => At(u, (v * 2 - 1) * Half(u), StreamLift), new(shallow, Grain: 12, Contour: 0), (u, v, corner) =>
            {
                var across = v * 2 - 1;
                var depth = Maths.SmoothStep(0.55f, 0, Abs(across - Channel(u)));
                var edge = Maths.SmoothStep(1, 0.35f, Abs(across));
                return corner with { Color = soaked.Mix(shallow, edge).Mix(deep, 0.7f * depth * edge) };
            });
        // The glints follow the fall of the sand, so that none stands off it where the stream runs steeply from the falls. They are
        // short flecks caught where the water ripples, each turned a little across the flow and scattered from bank to bank: laid
        // end to end down the middle they read from the pools as a painted line down a road.
        var (chance, length) = (new Chance(23), Vector3.Distance(course(0), course(1)));
        foreach (var _ in Enumerable.Range(0, 22))
        {
            var (t, side, reach) = (chance.Range(0.04f, 0.95f), chance.Spread(0.85f), chance.Range(0.03f, 0.08f) / length);
            var turn = chance.Spread(0.6f) * reach * length;
            var (from, to) = (At(t - reach, side * Half(t) - turn, StreamLift), At(t + reach, side * Half(t) + turn, StreamLift));
            stream.Glint((from + to) / 2, to - from, chance.Range(0.02f, 0.035f), Palette.Snow.WithAlpha(chance.Range(0.5f, 0.85f)));
        }

        foreach (var _ in Enumerable.Range(0, 10))
        {
            var (start, side) = (chance.Range(0.02f, 0.9f), chance.Value < 0.5f ? -1 : 1);
            stream.Stroke(t => At(start + t * 0.07f, side * Half(start + t * 0.07f) * 0.95f, StreamLift + 0.005f), 0.03f,
                Sketches.WaterInk.WithAlpha(0.45f), steps: 6, sway: 0.02f);
        }

        return stream;
    }

    /// <summary>Where a point comes to lie on the sand, or on the sea where the sand has gone under it, the given height above.</summary>
    private static Vector3 OnSandOrSea(Vector3 point, float above) => Land.Under(point) with { Y = Max(Land.Under(point).Y, 0) + above };

    private static readonly Vector3 ScallopPlace = Land.On(-11.7f, 2);

    /// <summary>The middle of the mounds that the shellfish sleep in, on the sand.</summary>
    private static Vector3 AmongTheMounds => Shellfish.Aggregate(Vector3.Zero, (sum, shell) => sum + shell.Covered) / Shellfish.Length;

    /// <summary>
    /// Where the eye rests over the hunt: past the mounds, toward the pools that the shellfish walk to, so that the mounds lie in the
    /// lower half of the view and the pools with the falls above them. Looking down at the middle of the mounds the view held bare
    /// sand, with the shells at its top edge, and strangers saw nothing there to look for.
    /// </summary>
    private static Vector3 OverTheHunt => Vector3.Lerp(AmongTheMounds, Shellfish.Aggregate(Vector3.Zero, (sum, shell) => sum + shell.Pool)
        / Shellfish.Length, 0.15f) + Up * 0.6f;

    private static void AddShells(Entity root, BeachScenario story)
    {
        var pools = Shellfish.Select((shell, i) => AddPool(root, $"Pool{shell.Note}", shell.Pool, shell.Place, i)).ToList();
        var scallopPool = AddPool(root, "PoolD", Land.On(-10.8f, 2.7f), ScallopPlace, 4);
        var shells = Shellfish.Select((shell, i) => AddShellfish(root, story, shell, pools[i])).ToList();
        var scallop = AddScallop(root, story, scallopPool);
        story.MusicalShells = [.. shells, scallop];
        story.MusicalPoolStreams = [.. pools, scallopPool];

        story.FossileMarks = root.Prop<FossileMarks>("FossilMarks", PoolsMiddle + Up * 0.03f, body =>
                body.AddModel("Marks", FossilMarks()).AddHalo("Light", new(Palette.Lamplight.WithAlpha(0.45f), 2.2f)))
            .Pose(FossileMarks.State.HiddenIdle, Pose.Hidden)
            .Pose(FossileMarks.State.VisibleLoop, Pose.Fade("Light", 0))
            .Pose(FossileMarks.State.LightLoop, Motion.Pulse("Light", 0.6f, 2.5f))
            .Plays(FossileMarks.State.LightOutAndInTransition, 0.8f, Motion.FadeOut("Light", 0, 0.3f) + Motion.FadeIn("Light", 0.4f, 0.8f));
        story.MusicalFireflies = root.Prop<MusicalFirefliesBeach>("Fireflies", PoolsMiddle + Up * 2.4f, body =>
            {
                foreach (var i in Enumerable.Range(0, 5))
                {
                    body.AddChild($"Firefly{i + 1}", new((i - 2) * 0.55f, 0.25f * Sin(i * 2.1f), 0))
                        .AddHalo("Glow", new(Palette.Lamplight.WithAlpha(0.7f), 0.22f) { Reach = 0.6f });
                }
            })
            .Otherwise(Pose.Rest);
        foreach (var stage in Enum.GetValues<MusicalFirefliesBeach.State>())
        {
            story.MusicalFireflies.Pose(stage, Motion.Each(5, i =>
                i < (int)stage ? Motion.Bob($"Firefly{i + 1}", 0.12f, 3, i * 0.3f) : Pose.Hide($"Firefly{i + 1}")));
        }

        // Its notes are set rising from his hat whenever he whistles, large enough to be read from the pools six metres off.
        story.WhistlingEffect = root.AddSleepSigns("Whistling", Land.On(-11.4f, -1.6f) + Up * 1.9f, 0.36f, Quaver);
        story.ShellFishesSangCutscenePlayerRotation = root.AddChild("TowardTheSong").Turned(yaw: -78, pitch: 6);
        // A shell's walk hands the view back over the mounds, where the player had to look to find it and where those still asleep
        // lie, with the pools that they walk to beyond them.
        var overTheMounds = Rotations.AnglesToward(OverTheHunt - (story.PoolCrossway.Entity.Position + Up * Shot.EyeHeight));
        story.ShellFishCutscenePlayerRotation = root.AddChild("TowardTheMounds").Turned(yaw: overTheMounds.Y, pitch: overTheMounds.X);
        story.ShellFishesAllDiscoveredCutscenePlayerRotation = root.AddChild("TowardTheScallop").Turned(yaw: -64, pitch: 10);
        // The song is sung to the view that the pools' node gives, so that the eye stays still while it follows which pool lights.
        story.MusicalPoolSingingLookAtAnchor = root.AddChild("ThePoolsSing", Land.On(-12.8f, 0) + Up * 0.9f);
        story.MusicalPoolSingingFarLookAtAnchor = root.AddChild("ThePoolsFromAfar", PoolsMiddle + Up * 1.6f);
        story.TheLionScroll = root.AddScroll("LionScroll", 650, scallop.Entity.Position + new Vector3(0.6f, 0.9f, -0.5f),
            seenFrom: story.PoolCrossway);
        story.ScallopGameUIText = root.Description("BeachShellfishScallopCalling").OnTap(scallop)
            .While(scallop.In(ScalopShellFishUndergroundWithScroll, ScalopShellFishGettingOutScrollTransition,
                ScalopShellFishGoingUndergroundWihScrollTransition))
            // Touched as she sinks she gives up her scroll, which is all that her words asked.
            .Until(scallop.In(ScalopShellFishGivingScrollTransition));
    }

    private static readonly Picture Quaver = Brush.Paint(120, 160, b => b
        .Stroke("M80 20 L80 120", 9, Palette.Ink, 0.9f).Dot(58, 124, 22).Stroke("M80 20 C100 36 112 48 104 74", 8, Palette.Ink, 0.9f));

    private static Mesh FossilMarks()
    {
        var marks = new Mesh();
        foreach (var (at, turn) in new[] { (new Vector3(-1.4f, 0, -1.1f), 20f), (new Vector3(1.3f, 0, -1.4f), 120f),
                     (new Vector3(-0.2f, 0, 1.5f), 250f), (new Vector3(1.8f, 0, 0.9f), 320f) })
        {
            marks.Line(Steps(24).Select(t => at + Rotations.Yaw(turn + t * 600).Turn(Vector3.UnitZ * (0.05f + 0.3f * t))), 0.03f,
                Palette.Bark.WithAlpha(0.55f));
        }

        return marks;
    }

    private static MusicalPoolStream AddPool(Entity root, string name, Vector3 at, Vector3 shell, int index)
    {
        // A lit note must be seen from across the sand with the sound off, and told from its neighbours: the pool flares, and a bright
        // crown stands over the shell that sings it, on the shell itself and not between it and the next. Both hold the whole note
        // and only go out in its last moment, so that even a look that comes late finds which shell it was.
        var overTheShell = shell - at + Up * 0.8f;
        var light = root.Prop<LightEffect>($"{name}Light", at + Up * 0.2f, body =>
            {
                body.AddHalo("Glow", new(Palette.Lamplight, 1.3f) { Reach = 2.6f });
                body.AddHalo("Crown", new(Palette.Snow, 0.6f) { Reach = 1.1f }, overTheShell);
                body.AddHalo("Core", new(Palette.PaleGold, 0.75f) { Reach = 1.1f }, overTheShell - Up * 0.35f);
            })
            .Plays(LightEffect.State.GlowingFromToInvisibleTransition, NoteSeconds,
                Motion.FadeOut("Glow", NoteSeconds * 0.85f, NoteSeconds) + Pose.Scale("Glow", 1.4f).Between(0, NoteSeconds, Ease.Out)
                + Motion.FadeOut("Crown", NoteSeconds * 0.85f, NoteSeconds) + Motion.Along("Crown", 0, NoteSeconds, Vector3.Zero, Up * 0.2f)
                + Motion.FadeOut("Core", NoteSeconds * 0.9f, NoteSeconds))
            .Otherwise(Pose.Hidden);
        var rim = Finish.Rock.Bare;
        var pool = root.Prop<MusicalPoolStream>(name, at, body =>
        {
            var stones = new Mesh();
            stones.Each(Middles(7), t =>
                stones.Stone(Ring(t + index * 0.05f) * 0.62f, new(0.26f, 0.14f, 0.2f), rim, 0.6f, seed: index * 7 + (int)(t * 7)));
            body.AddModel("Rim", stones);
            body.AddModel("Water", DeepWater(0.55f, 0.6f, index), Up * 0.03f);
            body.AddModel("Fossil", new Mesh().Line(Steps(20).Select(t => Rotations.Yaw(t * 540 + index * 40).Turn(Vector3.UnitZ
                * (0.03f + 0.22f * t)) + Up * 0.05f), 0.025f, Palette.PaleGold.Mix(Palette.Bark, 0.35f)));
            body.AddChild("Bubbles", Up * 0.05f);
        }).Tappable(new Vector3(1.1f, 0.3f, 1), Up * 0.1f).UsedFrom(null);
        pool.LightEffect = light;
        pool.WaterBubblesFXAnchor = pool.Entity.Part("Bubbles");
        var singing = Motion.Bob("Water", 0.03f, NoteSeconds / 2) + Pose.Scale("Water", 1.08f).Briefly(0, NoteSeconds);
        return pool
            .Pose([MusicalPoolStream.State.HiddenIdle], Pose.Hidden)
            .Pose(MusicalPoolStream.State.UnderwaterLoop, Pose.Hide("Fossil", "Water"))
            .Pose(MusicalPoolStream.State.SteadyLoop, Motion.Breathe("Water", 0.02f, 3, index * 0.4f))
            .Plays(MusicalPoolStream.State.AppearingTransition, 1, Motion.FadeIn("Water", 0, 1))
            .Plays(MusicalPoolStream.State.ActivatingTransition, NoteSeconds, singing)
            .Plays(MusicalPoolStream.State.ActivatingWithLightTransition, NoteSeconds, singing)
            .Plays(MusicalPoolStream.State.FadingUnderwaterTransition, 1, Motion.FadeOut("Water", 0, 1))
            .Pose(MusicalPoolStream.State.DryHiddenIdle, Pose.Hide("Water", "Fossil"))
            .Plays(MusicalPoolStream.State.AppearingBurstingTransition, 2, Pose.Hide("Fossil")
                + Pose.Scale("Water", 1.4f, 6, 1.4f).Briefly(0, 2) + Motion.FadeIn("Water", 0, 0.5f))
            .Plays(MusicalPoolStream.State.FossilDisappearingTransition, 1, Motion.FadeOut("Fossil", 0, 1))
            .Pose(MusicalPoolStream.State.WithoutFossilLoop, Pose.Hide("Fossil") + Motion.Breathe("Water", 0.02f, 3, index * 0.4f))
            .Plays(MusicalPoolStream.State.FossilAppearingTransition, 1, Motion.FadeIn("Fossil", 0, 1))
            .Variants("Sing", [.. new[] { 0, 7 }.Select(shift => PoolTune.Phrase(Instrument.SingingStone, Degrees[index]).Transposed(shift)
                .Softer(1))])
            .Variants("Talk", 3, Foley.Bubbling.Softer(4))
            .Variants("Stone", 5, Foley.Pebbles.Softer(6));
    }

    private static readonly Tune PoolTune = new(MusicKey.C, Tempo: 90);
    private static readonly string[] Degrees = ["1", "3", "5", "6", "2"];

    private static MusicalShell AddShellfish(Entity root, BeachScenario story,
        (MusicalShell.ShellType Type, char Note, Color Color, Vector3 Covered, Vector3 Place, Vector3 Pool) shell, MusicalPoolStream pool)
    {
        var finish = new Finish(shell.Color.Mix(Palette.Paper, 0.2f), Grain: 3, Contour: 0.9f);
        var name = $"Shell{shell.Type}";
        var prop = root.Prop<MusicalShell>(name, shell.Covered, body =>
        {
            body.AddModel("Shell", ShellModel(shell.Type, finish)).Scaled(1.6f);
            // The starfish lies flat, and a mound as high as the others' hid all of it but the crowns of its arms, which read as a
            // cross of red sticks: its sand is a low drift that its arms lie over.
            body.AddModel("Sand", shell.Type == MusicalShell.ShellType.Star
                ? new Mesh().Ball(Up * -0.01f, new(0.36f, 0.05f, 0.34f), WetSand)
                : new Mesh().Ball(Up * 0.02f, new(0.42f, 0.12f, 0.38f), WetSand));
        }).Tappable(margin: 0.1f).UsedFrom(story.PoolCrossway);
        (prop.CurShellType, prop.MusicNote, prop.LinkedPool, prop.IsUmbrellaShellFish) =
            (shell.Type, shell.Note, pool, shell.Type == MusicalShell.ShellType.Umbrella);
        // In its place it turns its mouth to the pools' node, where the hermit crab shows its claws.
        prop.PointBAnchor = root.AddChild($"{name}Place", shell.Place)
            .Turned(yaw: Rotations.AnglesToward(story.PoolCrossway.Entity.Position - shell.Place).Y);
        if (shell.Type == MusicalShell.ShellType.Umbrella)
        {
            // The limpet's own stone at the edge of its pool, dark with wet, on which it leans once it has come to its place.
            var back = Vector3.Normalize((shell.Place - story.PoolCrossway.Entity.Position) with { Y = 0 });
            root.AddModel($"{name}Stone", new Mesh().Stone(shell.Place + back * 0.36f + Up * -0.05f, new(0.62f, 0.3f, 0.46f),
                Finish.Rock.Bare with { Color = Finish.Rock.Bare.Color.Mix(CliffWet, 0.35f) }, 0.7f, seed: 12));
        }

        prop.CutsceneAnchor = root.AddChild($"{name}FilmStart", Maths.Lerp(shell.Covered, shell.Place, 0.2f));
        (prop.RewardFeedbackEffect, prop.RewardAnchor) = (root.AddReward($"{name}Reward", shell.Covered + Up * 0.3f, 0.6f),
            root.AddChild($"{name}RewardPlace", shell.Covered + Up * 0.3f));
        return prop.WithShellMotions(hasOwnVoice: false);
    }

    private static MusicalShell AddScallop(Entity root, BeachScenario story, MusicalPoolStream pool)
    {
        var at = ScallopPlace;
        // Her ribs are inked and her pink is deep enough to stand out of the wet sand at his feet, so that she reads as a shell.
        var finish = new Finish(Palette.Blossom.Mix(Palette.PaleGold, 0.2f), Grain: 3, Contour: 1.3f);
        var scallop = root.Prop<MusicalShell>("Scallop", at, body =>
        {
            body.AddModel("Shell", ShellModel(MusicalShell.ShellType.Scallop, finish));
            body.AddModel("Sand", new Mesh().Ball(Up * 0.02f, new(0.55f, 0.12f, 0.45f), WetSand, detail: 2));
            // Up and open she glints pale gold on her own fan, as what may be touched does, and goes dark again as she settles. The
            // glint is small and washes nothing around it: a wide warm one lit the sand and the fisherman's legs, and read as a lamp
            // set down at his feet rather than as a shell.
            body.AddHalo("Glint", new(Palette.PaleGold.Mix(Palette.Snow, 0.3f).WithAlpha(0.75f), 0.42f), Up * 0.3f);
        }).Tappable(0.5f, Up * 0.2f).UsedFrom(story.PoolCrossway);
        (scallop.CurShellType, scallop.MusicNote, scallop.LinkedPool, scallop.IsScallopShellFish) =
            (MusicalShell.ShellType.Scallop, 'D', pool, true);
        scallop.PointBAnchor = root.AddChild("ScallopPlace", at);
        scallop.CutsceneAnchor = scallop.PointBAnchor;
        // Under the sand she is not gone: she lies steeply on her side deep in her mound, like the shellfish under theirs, and only
        // the ribbed rim of her fan shows at one edge for an eye that looks. Sunk barely and tilted a little, she lay whole on the
        // mound in plain sight while the words said she had gone under the sand. She pushes up out of that and settles back into it.
        var dark = Pose.Hide("Glint");
        var buried = Pose.Move("Shell", y: -0.055f) + Pose.Turn("Shell", pitch: -40, roll: 8) + Pose.Scale("Shell", 0.85f) + dark;
        var gone = Pose.Move("Shell", y: -0.45f) + Pose.Hide("Shell") + dark;
        // Open, she sits up in her mound, larger than any shellfish of the beds.
        var open = Pose.Scale("Shell", 1.5f, 1.6f, 1.5f);
        var outOfTheSand = open + Motion.Bob("Shell", 0.03f, 2);
        var touchable = outOfTheSand + Motion.Pulse("Glint", 0.45f, 1.5f);
        var rising = buried.DyingAway(1.2f) + Motion.FadeIn("Glint", 0.6f, 1.4f);
        Motion Settling(float start, float end) => buried.Between(start, end);
        // Up for a while, she glints until a second and a half before the end, and in that last second and a half closes into the sand.
        Motion UpFor(float seconds) => touchable.Weighted(t => t < seconds - 1.5f ? 1 : Maths.Clamp01((seconds - t) / 1.5f))
            + Motion.FadeOut("Glint", seconds - 1.5f, seconds - 0.9f) + Settling(seconds - 1.5f, seconds);
        var sinking = Motion.Along("Shell", 0, 1, Vector3.Zero, new Vector3(0, -0.45f, 0)) + Motion.FadeOut("Shell", 0.6f, 1) + dark;
        return scallop
            .Pose([ScalopShellFishUndergroundLoop, ScalopShellFishWaitingForUseUndergroundLoop, ScalopShellFishUndergroundWithScroll], buried)
            .Pose([ScalopShellFishInSandHiddenIdle, HiddenIdle], gone)
            .Plays(ScalopShellFishGettingOutTransition, 1.4f, rising + open.Between(0.6f, 1.4f))
            .Plays(ScalopShellFishGettingOutDemoTransition, 1.4f, rising + open.Between(0.6f, 1.4f))
            .Plays(GettingOutOnFishermanCallingTransition, 2.5f, buried.DyingAway(1.2f) + open.Between(1, 2.5f) + Motion.Sway("Shell", 8, 0.5f)
                + Motion.FadeIn("Glint", 1, 2.5f))
            .Pose(GettingOutOnFishermanCallingLoop, touchable)
            .Plays(ScalopShellFishGoingUndergroundTransition, ScallopOutSeconds, UpFor(ScallopOutSeconds))
            .Plays(ScalopShellFishGoingUndergroundFastTransition, 1, Settling(0, 1) + Motion.FadeOut("Glint", 0, 0.3f))
            .Plays(ScalopShellFishGoingUndergroundFastWithSoundTransition, 1, Settling(0, 1) + Motion.FadeOut("Glint", 0, 0.3f))
            .Plays(ScalopShellFishGettingOutScrollTransition, 1.4f, rising + open.Between(0.6f, 1.4f))
            .Plays(ScalopShellFishGoingUndergroundWihScrollTransition, ScallopScrollSeconds, UpFor(ScallopScrollSeconds))
            .Plays(ScalopShellFishGivingScrollTransition, 2.2f, outOfTheSand + Motion.Sway("Shell", 10, 0.4f).DyingAway(2.2f)
                + Motion.FadeOut("Glint", 0, 0.6f))
            .Pose(ScalopShellFishScrollLoop, outOfTheSand + dark)
            .Plays(ScalopShellFishGoingInSandTransition, 1.5f, sinking)
            .Pose(SteadyLoop, touchable)
            .Pose(ScallopSeenFromAfarLoop, outOfTheSand + dark)
            .WithShellMotions(hasOwnVoice: true, unlit: dark)
            .Variants("Shell", 3, Foley.Clack.Softer(3))
            .HeardInTheSand();
    }

    // The scallop is heard as it pushes up out of the sand and as it burrows back, as it shakes the sand off to give its scroll or
    // to answer the fisherman, and in the shuffle of its dance. Going under fast after a wrong note is silent.
    private static MusicalShell HeardInTheSand(this MusicalShell scallop)
    {
        var sand = scallop.Entity.Part(Motion.Body).Add(new ScalopSoundAnimationEvent { ThisScalop = scallop });
        foreach (var rising in (ReadOnlySpan<MusicalShell.State>)[ScalopShellFishGettingOutTransition, ScalopShellFishGettingOutDemoTransition,
            ScalopShellFishGettingOutScrollTransition, GettingOutOnFishermanCallingTransition])
        {
            scallop.Cue(rising, 0.05f, sand.PlayRandomGettingOutSound);
        }

        return scallop
            .Cue(ScalopShellFishGoingUndergroundTransition, ScallopOutSeconds - 1.5f, sand.PlayRandomGettingInSound)
            .Cue(ScalopShellFishGoingUndergroundFastWithSoundTransition, 0, sand.PlayRandomGettingInSound)
            .Cue(ScalopShellFishGoingUndergroundWihScrollTransition, ScallopScrollSeconds - 1.5f, sand.PlayRandomGettingInSound)
            .Cue(ScalopShellFishGoingInSandTransition, 0, sand.PlayRandomGettingInSound)
            .Cue(GettingOutOnFishermanCallingTransition, 1.1f, sand.PlayRandomSandUseSound)
            .Cue(ScalopShellFishGivingScrollTransition, 0.1f, sand.PlayRandomSandUseSound)
            .Cue(DancingTransition, 0.3f, sand.PlayRandomSandWalkSound)
            .Cue(DancingTransition, 0.85f, sand.PlayRandomSandWalkSound)
            .Cue(MovingTowardClamLoopTimed, 0.5f, sand.PlayRandomSandWalkSound)
            .Variants("GettingOut", 2, Foley.Dig.Transposed(2).Softer(3) + Foley.Sand.Cut(0.8f).Softer(4))
            .Variants("GettingIn", 2, Foley.Sand.Cut(0.9f).Transposed(-2).Softer(1) + Foley.SandStep.Softer(4).Delayed(0.5f))
            .Variants("SandUse", 3, Foley.Sand.Cut(0.6f).Transposed(3).Softer(2))
            .Variants("SandWalk", 4, Foley.SandStep.Transposed(5).Softer(5));
    }

    // What every shell does, scallop and shellfish alike, in the states that the scallop has not been given.
    // A shell that glints while it is up and may be touched goes dark, through the unlit pose, under the sand and the risen tide.
    private static MusicalShell WithShellMotions(this MusicalShell shell, bool hasOwnVoice, Motion? unlit = null)
    {
        var quiet = unlit ?? Pose.Rest;
        var covered = Pose.Move("Shell", y: 0.06f) + Pose.Scale("Shell", 0.8f) + Pose.Turn("Shell", roll: 25) + quiet;
        var walking = Motion.Rattle("Shell", 9) + Pose.Hide("Sand") + quiet;
        var resting = Pose.Hide("Sand") + Motion.Breathe("Shell", 0.03f, 3);
        var opening = resting + Pose.Scale("Shell", 1.2f, 0.85f, 1.2f).Briefly(0, NoteSeconds);
        // Touched while its pool cannot sing (its fossil still coming back, or the water gone), a shell only stirs in the sand: it
        // does not open as a played note does, for no note is heard and none is counted.
        var stirring = resting + Motion.Tremble("Shell", 0.012f).DyingAway(0.5f);
        var under = resting + Pose.Move("Shell", y: -0.06f) + Motion.Bob("Shell", 0.02f, 4) + quiet;
        var shown = new Dictionary<MusicalShell.State, Motion>
        {
            [CoveredLoop] = covered,
            [CoveredUseTransition] = covered + Motion.Along("Shell", 0, 0.8f, new Vector3(0, 0.06f, 0), Up * 0.3f, Vector3.Zero),
            [SteadyLoop] = resting,
            [MovingTowardClamLoopTimed] = walking,
            [WaitingForCutsceneLoop] = resting,
            [UseTransition] = opening,
            [UseWithoutPoolTransition] = stirring,
            [SteadyUnderWaterLoop] = under,
            [GettingUnderwaterTransition] = under,
            [UnderwaterUseTransition] = under + Motion.Sway("Shell", 14, 0.3f).DyingAway(0.8f),
            [DancingTransition] = resting + Motion.Sway("Shell", 16, 0.6f) + Motion.Bob("Shell", 0.08f, 0.6f),
            [HiddenIdle] = Pose.Hidden,
            [ScallopSeenFromAfarLoop] = resting,
        };
        foreach (var (state, motion) in shown)
        {
            if (shell.Entity.Get<Animator>()?.Clips.ContainsKey(state.ToString()) == true) continue;
            if (state.ToString().Contains("Transition")) shell.Plays(state, state == UseTransition ? NoteSeconds
                : state == UseWithoutPoolTransition ? 0.5f : 0.9f, motion);
            else shell.Pose(state, motion);
        }

        shell.Otherwise(resting);
        return hasOwnVoice ? shell : shell.Variants("Shell", 2, Foley.Clack.Softer(3));
    }

    private static Mesh ShellModel(MusicalShell.ShellType type, Finish finish)
    {
        var stripe = finish.Color.Mix(Palette.Bark, 0.4f);
        return type switch
        {
            MusicalShell.ShellType.Corn => new Mesh().Lathe([(0.02f, 0.42f), (0.09f, 0.3f), (0.14f, 0.12f), (0.12f, 0), (0.05f, -0.02f)],
                    finish, Up * 0.02f)
                .Line(Steps(30).Select(t => new Vector3(0.13f * (1 - t) * Cos(t * 18), 0.05f + 0.36f * t, 0.13f * (1 - t) * Sin(t * 18))),
                    0.015f, stripe),
            MusicalShell.ShellType.Star => Starfish(finish, stripe),
            MusicalShell.ShellType.Turban => Turban(finish, stripe),
            MusicalShell.ShellType.Umbrella => Limpet(finish, stripe),
            _ => Scallop(finish, stripe),
        };
    }

    // A starfish: one body, its five arms growing out of a domed middle and tapering to blunt tips that lie on the sand, with a row
    // of pale knobs down the crown of each arm. Five separate ovals round a ball read as scattered petals, and arms as thin as a
    // twig, seen from a few steps off, as a cross of red sticks: each arm is broad where it leaves the middle.
    private static Mesh Starfish(Finish finish, Color stripe)
    {
        static float Arm(float turn) => Pow(0.5f + 0.5f * Cos(turn * 5 * Tau), 1.3f);
        static Vector3 On(float turn, float outward) =>
            Ring(turn) * (0.1f + 0.21f * Arm(turn)) * outward + Up * (0.014f + (0.036f + 0.03f * Arm(turn)) * (1 - outward * outward));
        var pale = finish.Color.Mix(Palette.Paper, 0.45f);
        var star = new Mesh().Surface(80, 8, (u, v) => On(1 - u, v), finish, (u, v, corner) => corner with
        {
            Color = finish.Color.Mix(Palette.Paper, 0.2f * (1 - v)).Mix(stripe, 0.35f * Maths.SmoothStep(0.7f, 1, v)),
        });
        foreach (var arm in Enumerable.Range(0, 5))
        {
            foreach (var outward in (ReadOnlySpan<float>)[0.3f, 0.5f, 0.7f, 0.86f])
            {
                var size = 0.017f * (1.2f - outward * 0.6f);
                star.Ball(On(arm / 5f, outward) + Up * 0.004f, new(size, size * 0.7f, size), finish with { Color = pale }, detail: 0.4f);
            }
        }

        return star;
    }

    // A squat spire of swollen whorls, a spiral groove wound up it to the tip, and the hermit crab's claws and legs at the mouth.
    private static Mesh Turban(Finish finish, Color stripe)
    {
        var crab = new Finish(Palette.Vermilion.Mix(Palette.Ochre, 0.3f), Grain: 3, Contour: 0.9f);
        var pearl = finish with { Color = finish.Color.Mix(Palette.Paper, 0.45f) };
        var turban = new Mesh().Lathe([(0.17f, 0), (0.21f, 0.05f), (0.2f, 0.09f), (0.15f, 0.11f), (0.16f, 0.14f), (0.13f, 0.18f),
                (0.1f, 0.19f), (0.1f, 0.21f), (0.07f, 0.24f), (0.04f, 0.26f), (0.01f, 0.28f)], pearl, Up * 0.01f)
            .Line(Steps(40).Select(t => Rotations.Yaw(t * 900).Turn(new Vector3(0.01f + 0.2f * (1 - t), 0.03f + 0.25f * t, 0))),
                0.03f, stripe.Mix(Palette.Ink, 0.3f))
            .Ball(new(0, 0.07f, 0.17f), new(0.24f, 0.13f, 0.1f), new Finish(Palette.Ink.Mix(Palette.Bark, 0.4f), Grain: 2, Contour: 0.9f))
            .Ball(new(-0.07f, 0.06f, 0.23f), new(0.11f, 0.07f, 0.09f), crab).Ball(new(0.07f, 0.05f, 0.22f), new(0.08f, 0.06f, 0.07f), crab);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            turban.Sweep([new(0.05f * side, 0.05f, 0.19f), new(0.15f * side, 0.06f, 0.27f), new(0.22f * side, 0, 0.29f)], 0.018f, crab, 0.01f)
                .Sweep([new(0.08f * side, 0.04f, 0.17f), new(0.2f * side, 0.05f, 0.19f), new(0.27f * side, 0, 0.17f)], 0.016f, crab, 0.01f);
        }

        return turban;
    }

    // A limpet: a low shield, longer than it is wide, whose worn apex stands a little forward of its middle. Coarse ribs run from the
    // apex down to a rim that they crimp, with ink in the grooves, barnacles crust its back, and its foot is dark with wet. It
    // leans with its back on its stone and its front rim sunk in the sand: raised up off the ground as a steep pale-tipped cone it
    // read as a grey hat dropped on the beach.
    private static Mesh Limpet(Finish finish, Color stripe)
    {
        var wet = finish.Color.Mix(Palette.Ink, 0.35f);
        var limpet = new Mesh()
            .Surface(LimpetRibs * 4, 8, (u, v) => OnLimpet(u, 1 - v), finish, (u, v, corner) => corner with
            {
                Color = finish.Color.Mix(Palette.Paper, 0.35f * Maths.SmoothStep(0.2f, 0, 1 - v)).Mix(wet, Maths.SmoothStep(0.55f, 1, 1 - v))
                    * (0.74f + 0.34f * LimpetRidge(u)),
            });
        foreach (var groove in Middles(LimpetRibs))
        {
            limpet.Line(Steps(6).Select(t => OnLimpet(groove, float.Lerp(0.12f, 0.97f, t), lift: 0.004f)), 0.007f, stripe.Mix(Palette.Ink, 0.3f));
        }

        var (crust, chance) = (new Finish(Palette.Paper.Mix(Palette.Stone, 0.35f), Grain: 4, Contour: 0.7f), new Chance(41));
        foreach (var _ in Enumerable.Range(0, 7))
        {
            var size = chance.Range(0.022f, 0.04f);
            limpet.Ball(OnLimpet(chance.Value, chance.Range(0.35f, 0.85f), lift: 0.004f), new(size, size * 0.6f, size), crust, detail: 0.5f);
        }

        limpet.Line(Steps(LimpetRibs * 4).Select(t => OnLimpet(t, 1, lift: 0.002f)), 0.008f, wet.Mix(Palette.Ink, 0.4f));
        return new Mesh().Put(limpet, Up * -0.012f, pitch: 15);
    }

    private const int LimpetRibs = 16;

    private static float LimpetRidge(float turn) => 0.5f + 0.5f * Cos(turn * LimpetRibs * Tau);

    // A point of the limpet's shell by its turn about the apex and how far down it lies, from the apex (0) to the rim (1).
    private static Vector3 OnLimpet(float turn, float down, float lift = 0)
    {
        var ridge = LimpetRidge(turn);
        var reach = 0.2f * down * (1 + 0.07f * ridge * down) + lift;
        var height = 0.006f + 0.1f * (1 - Pow(down, 1.35f)) + 0.012f * ridge * down * (1 - down) + lift;
        var ring = Ring(turn);
        return new Vector3(ring.X * 0.86f * reach, height, ring.Z * 1.08f * reach + 0.03f * (1 - down));
    }

    // A scallop's fan: a domed valve whose ribs spread from the hinge and swell toward a fluted rim, crossed by the faint rings of
    // the years she has grown, paler at the first-grown point by the hinge, with two small ears along the straight hinge and a
    // flatter valve under her.
    private static Mesh Scallop(Finish finish, Color rib)
    {
        var fan = new Mesh()
            .Surface(ScallopRibs * 4, 14, (u, v) => OnScallop(u, v, upper: true), finish, (u, v, corner) => Ribbed(u, v, corner, finish.Color))
            .Surface(ScallopRibs * 2, 8, (u, v) => OnScallop(1 - u, v, upper: false), finish with { Color = finish.Color * 0.8f })
            .Sheet(6, 3, (u, v) => new Vector3((u * 2 - 1) * 0.085f, Bed + 0.008f * v, -0.162f + v * 0.06f * (1 - 0.6f * Abs(u * 2 - 1))),
                finish with { Color = finish.Color * 0.9f }, 0.008f);

        // Ink lies in the grooves between the ribs, darker toward the rim where they are deep, and thinly round the years' rings.
        foreach (var groove in Steps(ScallopRibs).Skip(1).SkipLast(1))
        {
            fan.Line(Steps(8).Select(t => OnScallop(groove, float.Lerp(0.14f, 0.985f, t), upper: true, lift: 0.004f)), 0.0055f,
                rib.Mix(Palette.Ink, 0.35f));
        }

        foreach (var (ring, k) in ((float[])[0.42f, 0.66f, 0.86f]).Select((ring, k) => (ring, k)))
        {
            fan.Line(Steps(40).Select(t => OnScallop(float.Lerp(0.02f, 0.98f, t), ring, upper: true, lift: 0.005f)), 0.0028f,
                rib.WithAlpha(0.45f + 0.15f * k));
        }

        return fan.Line(Steps(ScallopRibs * 4).Select(t => OnScallop(t, 1, upper: true, lift: 0.002f)), 0.006f, rib.Mix(Palette.Ink, 0.5f));
    }

    private const int ScallopRibs = 13;

    // The height of her rim over her bed, so that she lies in the sand of her mound with her fan clear of it.
    private const float Bed = 0.075f;

    // A point of a valve by its turn across the fan (0 to 1, the ribs' middles at every step of 1/13) and how far out it lies
    // from the hinge (0) to the rim (1). The rim runs in a round curve and flutes with the ribs; the upper valve is domed, the lower
    // one nearly flat.
    private static Vector3 OnScallop(float across, float outward, bool upper, float lift = 0)
    {
        var angle = (across * 2 - 1) * 0.88f;
        var ridge = 0.5f + 0.5f * Cos(across * ScallopRibs * Tau + PI);
        var reach = 0.36f * (1 - 0.1f * Sq(across * 2 - 1)) * outward * (1 + 0.03f * ridge * outward);
        var dome = Pow(Max(0, Sin(PI * Min(outward, 1))), 0.7f) * (1 - 0.45f * Sq(across * 2 - 1));
        var height = upper ? Bed + 0.075f * dome + 0.016f * ridge * outward * (1 - outward * 0.3f) : Bed - 0.018f * dome;
        return new Vector3(Sin(angle) * reach, height + lift, -0.16f + Cos(angle) * reach);
    }

    // Her ribs catch the light on their crowns and hold shade in their grooves; she is banded in the colour of her years and paler
    // at the point by her hinge.
    private static Vertex Ribbed(float across, float outward, Vertex corner, Color color)
    {
        var ridge = 0.5f + 0.5f * Cos(across * ScallopRibs * Tau + PI);
        var band = Maths.SmoothStep(0.3f, 0.7f, 0.5f + 0.5f * Sin(outward * 15));
        var wash = color.Mix(Palette.Paper, 0.35f * (1 - outward)).Mix(color * 0.75f, 0.3f * band * outward);
        return corner with { Color = wash * (0.78f + 0.3f * ridge) };
    }
}
