/*
 * Builds the rock pools of the beach and the life in them, as props hung on one root entity.
 * AddPools is the way in: it lays the ground and water of two pools and the stream, sets up the
 * look that follows the water, then calls AddShrimp, AddLobster and AddPoolDwellers. DeepWater and
 * PoolRim shape water and stones to the slope of the sand through Land. Each prop names its models
 * and child nodes when its body is built, and its poses and timed clips find them by those names,
 * so a part and its motions must be renamed together. The pool grounds are made before the
 * lobster, which keeps references to both.
 */
using static Tessaline.Content.Geometry;
using static Tessaline.Content.LostAtSea.ApricotShore;
using Crawl = Tessaline.Game.Lobster.State;
using Dart = Tessaline.Game.Shrimp.State;

namespace Tessaline.Content.Beach;

// The rock pools' own life: a deep pool by the sea with its shrimp and little lobster, a second pool under the apricot tree where the
// lobster goes once it is grown, a sea plant that died when the pools froze, a small fish, and a still pond in the rocks.
public static partial class BeachScene
{
    /// <summary>
    /// Nearly all else is placed as an offset from this point: the shrimp and its resting places,
    /// the stream, the sea plant, the eyes' path and the lobster's routes. The middle point of the
    /// lobster's crossing is a fixed place on the sand, so it does not follow if either pool is
    /// moved.
    /// </summary>
    private static readonly Vector3 RockPool = Land.On(-7.4f, -1.6f);
    private static readonly Vector3 TreePool = Land.On(-7.2f, -6.6f);
    private static readonly Vector3 StillPond = Land.On(-14.6f, -2.6f);

    /// <summary>Where the shrimp rests in the rock pool: A–B, B–C, C–D and B–E.</summary>
    private static readonly Vector3[] ShrimpRests =
    [
        new(-0.55f, 0, -0.3f), new(0, 0, 0), new(0.5f, 0, 0.25f), new(0.75f, 0, -0.2f), new(-0.2f, 0, 0.5f),
    ];

    /// <summary>
    /// Shared by the shrimp, both shrimps of the still pond and the patch on the grown lobster's
    /// back, so a change here recolours them all.
    /// </summary>
    private static readonly Color Coral = Palette.Vermilion.Mix(Palette.Blossom, 0.45f);

    /// <summary>
    /// A hollow of clear water: dark where it is deep and green at the rim. Given where it lies on the sand, it follows the sand's
    /// slope, so that no edge of it sinks under the beach or stands above it.
    /// </summary>
    private static Mesh DeepWater(float radius, float depth, int seed, Vector3? lying = null)
    {
        var deep = Palette.Indigo.Mix(Palette.Ink, 0.35f);
        var shallow = Palette.Jade.Mix(Palette.Indigo, 0.3f).Mix(Palette.Snow, 0.3f);
        // Gives the height of the sand under a point relative to the middle of the water, because
        // the mesh is built around its own origin. Without a place to lie on it gives 0 and the
        // water is flat, as the singing pools ask for it.
        float Rise(Vector3 at) => lying is { } centre ? Land.Under(centre + at).Y - centre.Y : 0;
        // Here u runs round the pool and v runs inward, from the rim at 0 to the middle at 1.
        var water = new Mesh().Surface(36, 10, (u, v) =>
            {
                // The rim swells and shrinks by 8 per cent in three lobes. Three is a whole number
                // of waves in a turn, so the outline meets itself where u comes round from 1 to 0;
                // the seed only turns the lobes.
                var at = Ring(u) * radius * (1 - v) * (1 + 0.08f * Sin(u * Tau * 3 + seed));
                // The hollow is very slight: at depth 1 the middle lies just 0.02 below the rim.
                // Depth shows mainly through the colour below, where a depth of 0.7 takes the
                // middle 70 per cent of the way from shallow to deep.
                return at + Up * (Rise(at) - depth * Sin(v * PI / 2) * 0.02f);
            },
            new(shallow, Grain: 8, Contour: 0.2f),
            (u, v, corner) => corner with { Color = shallow.Mix(deep, Pow(v, 0.8f) * depth).WithAlpha(0.92f) });
        return water.Ripples(Up * 0.02f, radius * 0.5f, 3);
    }

    /// <summary>
    /// Rings a pool with stones and moss. The radius and place must be those given to DeepWater, or
    /// the stones part from the water's edge.
    /// </summary>
    private static Mesh PoolRim(float radius, int seed, Vector3 lying)
    {
        // One seeded source serves both stones and moss, drawn in order, so the same seed lays the
        // same rim, and an added draw shifts what is drawn after it.
        var (rim, chance) = (new Mesh(), new Chance(seed));
        // Keeps the point's own height as an offset from the sand: a stone at -0.05 is sunk by
        // that much wherever the slope puts it, and moss at 0.1 stands that far above.
        Vector3 OnTheSand(Vector3 at) => at with { Y = Land.Under(lying + at).Y - lying.Y + at.Y };
        rim.Each(Middles(11), t =>
        {
            var size = chance.Range(0.22f, 0.42f);
            // A bigger stone is set further out, from 0.088 to 0.168 beyond the radius. The
            // water's edge swings out by at most 0.076 in the widest pool here, so the stones'
            // middles stay outside it. The factor 13 is greater than the number of stones, so rims
            // with different seeds share no stone seed.
            rim.Stone(OnTheSand(Ring(t + chance.Spread(0.02f)) * (radius + size * 0.4f) - Up * 0.05f), new(size, size * 0.55f, size * 0.8f),
                Finish.Rock.Bare, 0.6f, seed: seed * 13 + (int)(t * 11));
        });
        rim.Each(Middles(9), t => rim.Sprig(Sketches.Moss, OnTheSand(Ring(t + 0.05f) * (radius + 0.1f) + Up * 0.1f), chance.Range(0.08f, 0.14f)));
        return rim;
    }

    private static void AddPools(Entity root, BeachScenario story)
    {
        // Makes the bed and rim of a pool as a prop of its own, apart from the water, so that the
        // two can be shown and hidden separately. The name gains the suffix Ground, which keeps it
        // distinct from the water's prop of the same pool.
        BeachPoolGround Ground(string name, Vector3 at, float radius, int seed) => root.Prop<BeachPoolGround>($"{name}Ground", at, body =>
            {
                var floor = new Mesh();
                var chance = new Chance(seed);
                // The pebbles lie between a fifth and three fifths of the radius from the middle,
                // well inside the rim, and are sunk 0.06 so that they sit under the water.
                floor.Each(Middles(7), t => floor.Stone(Ring(t) * radius * chance.Range(0.2f, 0.6f) - Up * 0.06f, new(0.12f, 0.05f, 0.1f),
                    new(Palette.Stone.Mix(Palette.Jade, 0.2f)), 0.5f, seed: seed + (int)(t * 7)));
                // Six weeds rise from 0.05 below the pool's origin to 0.3 above it. Ring a quarter
                // turn on points sideways to the weed's own direction, so the sine bends each
                // stalk round the pool and not toward its middle.
                floor.Each(Middles(6), t => floor.Stroke(s => Ring(t) * radius * 0.55f - Up * 0.05f + Up * 0.35f * s + Ring(t + 0.25f) * 0.08f
                    * Sin(s * 5), 0.03f, Palette.Jade.Mix(Palette.Pine, 0.3f).WithAlpha(0.85f), steps: 6, sway: 0.05f));
                body.AddModel("Floor", floor);
                body.AddModel("Rim", PoolRim(radius, seed, at));
            })
            .Tappable(new Vector3(radius * 2, 0.4f, radius * 2)).UsedFrom(null)
            .StartingIn(BeachPoolGround.State.VisibleIdle)
            .Pose(BeachPoolGround.State.HiddenIdle, Pose.Hidden)
            .Pose(BeachPoolGround.State.VisibleIdle, Motion.Sway("Floor", 1, 5));

        // The prop stands 0.02 above the place, while DeepWater is given the place itself to
        // measure the slope from. The rim of the water therefore clears the sand by 0.02 all
        // round, and at depth 1 the middle comes back level with it.
        BeachPool Surface(string name, Vector3 at, float radius, float depth, int seed) => root.Prop<BeachPool>(name, at + Up * 0.02f,
                body => body.AddModel("Water", DeepWater(radius, depth, seed, at)))
            .Tappable(new Vector3(radius * 1.8f, 0.2f, radius * 1.8f)).UsedFrom(null)
            .StartingIn(BeachPool.State.VisibleLoop)
            .Pose(BeachPool.State.HiddenIdle, Pose.Hidden)
            .Pose(BeachPool.State.HalfVisibleLoop, Pose.Fade("Water", 0.5f) + Motion.Breathe("Water", 0.01f, 4))
            .Plays(BeachPool.State.AppearingOneByOneTransition, 3, Motion.Bloom("Water", 0, 3, 0.3f))
            .Otherwise(Motion.Breathe("Water", 0.01f, 4));

        // Ground and water of one pool must be given the same place and radius, here 0.95 and
        // below 0.8, since the rim is built with the ground and has to close round the water.
        var rockGround = Ground("RockPool", RockPool, 0.95f, 3);
        var rockPool = Surface("RockPool", RockPool, 0.95f, 1, 3);
        var treeGround = Ground("TreePool", TreePool, 0.8f, 5);
        var treePool = Surface("TreePool", TreePool, 0.8f, 0.7f, 5);
        // Each point of the trickle is dropped onto the sand in world terms, then brought back to
        // the prop's own space by taking RockPool away, and lifted 0.03 to lie on top. It starts
        // about 0.92 from the pool's middle, just inside the radius of 0.95, so no gap shows
        // between pool and stream.
        root.Prop<BeachPoolStream>("RockPoolStream", RockPool, body => body.AddModel("Trickle", new Mesh()
                .Stroke(t => Land.Under(RockPool + Maths.Lerp(new Vector3(0.7f, 0, 0.6f), new Vector3(2.4f, 0, 2.6f), t)
                    + new Vector3(0.15f * Sin(t * 8), 0, 0)) - RockPool + Up * 0.03f,
                    0.14f, Palette.Indigo.Mix(Palette.Snow, 0.5f).WithAlpha(0.7f), steps: 10, sway: 0.06f)))
            .Tappable(new Vector3(1.2f, 0.3f, 1.2f), new(1.7f, 0, 1.6f)).UsedFrom(null)
            .StartingIn(BeachPoolStream.State.VisibleIdle)
            .Pose(BeachPoolStream.State.HiddenIdle, Pose.Hidden)
            .Plays(BeachPoolStream.State.AppearingOneByOneTransition, 2, Motion.FadeIn("Trickle", 0, 2))
            .Otherwise(Motion.Pulse("Trickle", 0.85f, 2));

        // A pool that fills draws the eyes along the stream that has begun to run into it; the eyes follow a point down the water.
        var seen = root.Prop<LookAtObject>("PoolStreamSight", default, body => body.AddChild("Eyes", RockPool))
            .Pose(LookAtObject.State.HiddenIdle, Pose.Rest)
            .Plays(LookAtObject.State.BeachShrimpPoolStreamTransition, 10, Motion.Along("Eyes", 0, 10, Vector3.Zero, new(1.4f, 0, 1.5f)))
            .Plays(LookAtObject.State.BeachLobsterPoolStreamTransition, 10, Motion.Along("Eyes", 0, 10, Vector3.Zero, TreePool - RockPool));
        // The look is handed both pools and the moving Eyes node. That node begins at RockPool
        // under a prop at the origin, so the paths above are offsets from the pool: TreePool -
        // RockPool ends the lobster's look exactly at the tree pool.
        root.AddChild("PoolStreamLook").Add(new LookAtLobsterPoolStream
        {
            ShrimpPool = rockPool, LobsterPool = treePool, LookAtObject = seen, LookAtObjectWorldAnchor = seen.Entity.Part("Eyes"),
        });

        AddShrimp(root, story);
        AddLobster(root, story, rockGround, treeGround);
        AddPoolDwellers(root, story);
    }

    /// <summary>
    /// Gives the shrimp its rests, strolls and flights, all measured from ShrimpRests, and sets up
    /// the separate still pond. Only the Body node moves; the prop itself stays at the rock pool.
    /// </summary>
    private static void AddShrimp(Entity root, BeachScenario story)
    {
        // The body travels between the resting places, and its collider with it.
        var shrimp = root.Prop<Shrimp>("Shrimp", RockPool + Up * 0.02f, body =>
            {
                body.AddModel("Shell", new Mesh()
                    .Sweep([new(-0.16f, 0.03f, 0), new(-0.04f, 0.06f, 0), new(0.08f, 0.05f, 0), new(0.16f, 0.02f, 0)], 0.045f,
                        new(Coral.Mix(Palette.Paper, 0.25f), Grain: 3, Contour: 0.8f), tip: 0.02f)
                    .Line([new(0.14f, 0.04f, 0.02f), new(0.3f, 0.1f, 0.12f)], 0.006f, Palette.Ink)
                    .Line([new(0.14f, 0.04f, -0.02f), new(0.3f, 0.1f, -0.12f)], 0.006f, Palette.Ink)).Scaled(1.5f);
            })
            .Tappable(0.35f).UsedFrom(story.PoolCrossway)
            .StartingIn(Dart.PointASteadyLoopTimed)
            .With(it => (it.MinWaitTime, it.MaxWaitTime, it.FleeingMultiplier) = (2.5f, 6, 3));

        // The last argument shifts the bob by 0.3 for each point, so the rests do not all bob in
        // the same phase.
        Motion Resting(int point) => Pose.Move("Body", ShrimpRests[point]) + Motion.Bob("Body", 0.01f, 1.6f, point * 0.3f);
        shrimp.Pose(Dart.HiddenIdle, Pose.Hidden).Pose(Dart.CaughtHiddenIdle, Pose.Hidden);
        // The numbers are indexes into ShrimpRests, A as 0 to E as 4, here and in the table of
        // moves. Reordering that array would send the shrimp to the wrong places.
        foreach (var (state, point) in new[] { (Dart.PointASteadyLoopTimed, 0), (Dart.PointBSteadyLoopTimed, 1), (Dart.PointCSteadyLoopTimed, 2),
                     (Dart.PointDSteadyLoopTimed, 3), (Dart.PointESteadyLoopTimed, 4) })
        {
            shrimp.Pose(state, Resting(point));
        }

        // Every move by its two ends; a dart is three times as quick as a stroll.
        foreach (var (calm, flight, fromMoving, from, to) in new (Dart, Dart, Dart?, int, int)[]
        {
            (Dart.FromPointAToPointBTransition, Dart.FleeingFromPointAToPointBTransition, Dart.FleeingFromMovingFromPointAToPointBTransition, 0, 1),
            (Dart.FromPointBToPointATransition, Dart.FleeingFromPointBToPointATransition, Dart.FleeingFromMovingFromPointBToPointATransition, 1, 0),
            (Dart.FromPointBToPointCTransition, Dart.FleeingFromPointBToPointCTransition, Dart.FleeingFromMovingFromPointBToPointCTransition, 1, 2),
            (Dart.FromPointBToPointETransition, Dart.FleeingFromPointBToPointETransition, Dart.FleeingFromMovingFromPointBToPointETransition, 1, 4),
            (Dart.FromPointCToPointBTransition, Dart.FleeingFromPointCToPointBTransition, Dart.FleeingFromMovingFromPointCToPointBTransition, 2, 1),
            (Dart.FromPointCToPointDTransition, Dart.FleeingFromPointCToPointDTransition, Dart.FleeingFromMovingFromPointCToPointDTransition, 2, 3),
            (Dart.FromPointEToPointBTransition, Dart.FleeingFromPointEToPointBTransition, Dart.FleeingFromMovingFromPointEToPointBTransition, 4, 1),
            (Dart.FleeingFromPointDToPointCTransition, Dart.FleeingFromPointDToPointCTransition, null, 3, 2),
        })
        {
            var (a, b) = (ShrimpRests[from], ShrimpRests[to]);
            // A level sideways offset, a quarter as long as the move. From A to B the step (0.55,
            // 0, 0.3) gives (-0.075, 0, 0.1375), which carries the middle of the stroll from
            // (-0.275, 0, -0.15) to (-0.35, 0, -0.0125). The step back has the opposite sign, so
            // the shrimp returns along the other side of the line.
            var bend = Vector3.Cross(b - a, Up) * 0.25f;
            // D to C has no stroll of its own: its row repeats the flight in the first place, and
            // this test keeps the slow clip from being given to that flight state.
            if (calm != flight) shrimp.Plays(calm, 2.4f, Motion.Along("Body", 0, 2.4f, a, Vector3.Lerp(a, b, 0.5f) + bend, b)
                + Motion.Sway("Body", 6, 0.6f));
            // A flight runs straight, without the stroll's bend, and slows toward its end.
            shrimp.Plays(flight, 0.7f, Motion.Along("Body", 0, 0.7f, Ease.Out, a, b) + Motion.Rattle("Body", 10));
            // A flight that breaks into a stroll begins halfway between the two rests and covers
            // only the second half. D to C has null here, having no stroll to break into.
            if (fromMoving is { } caught) shrimp.Plays(caught, 0.8f, Motion.Along("Body", 0, 0.8f, Ease.Out, Vector3.Lerp(a, b, 0.5f), b)
                + Motion.Rattle("Body", 10));
        }

        // Small and big shrimp are both in the body all the time, so each state that shows one
        // must also hide the other; the two empty states hide both and leave the water and rim.
        root.Prop<ShrimpPond>("StillPond", StillPond, body =>
            {
                // Water and rim take the same radius, seed and place, so that they follow one
                // outline and one slope.
                body.AddModel("Water", DeepWater(0.55f, 0.8f, 9, StillPond));
                body.AddModel("Rim", PoolRim(0.55f, 9, StillPond));
                body.AddChild("Small", new(0.1f, 0.05f, 0)).AddModel("Shrimp", new Mesh()
                    .Sweep([new(-0.1f, 0.02f, 0), new(0, 0.04f, 0), new(0.1f, 0.02f, 0)], 0.03f, new(Coral), tip: 0.015f));
                body.AddChild("Big", new(-0.05f, 0.06f, 0.05f)).AddModel("Shrimp", new Mesh()
                    .Sweep([new(-0.24f, 0.03f, 0), new(-0.05f, 0.08f, 0), new(0.14f, 0.07f, 0), new(0.26f, 0.03f, 0)], 0.07f,
                        new(Coral.Mix(Palette.Vermilion, 0.4f), Contour: 0.8f), tip: 0.03f)
                    .Line([new(0.24f, 0.05f, 0.03f), new(0.5f, 0.16f, 0.2f)], 0.008f, Palette.Ink));
            })
            .Tappable(new Vector3(1.1f, 0.4f, 1.1f)).UsedFrom(story.PoolCrossway)
            .StartingIn(ShrimpPond.State.SmallShrimpAppearingTransition)
            .Pose([ShrimpPond.State.HiddenIdle], Pose.Hidden)
            .Pose([ShrimpPond.State.EmptyLoop, ShrimpPond.State.ShrimpCaughtEmptyLoop], Pose.Hide("Small", "Big"))
            .Plays(ShrimpPond.State.SmallShrimpAppearingTransition, 1.5f, Pose.Hide("Big") + Motion.FadeIn("Small", 0, 1.5f))
            .Pose(ShrimpPond.State.SmallShrimpLoop, Pose.Hide("Big") + Motion.Sway("Small", 12, 2.4f) + Motion.Bob("Small", 0.01f, 1.8f))
            .Plays(ShrimpPond.State.SmallShrimpUseTransition, 1, Pose.Hide("Big")
                + Motion.Along("Small", 0, 1, Ease.Out, Vector3.Zero, new(-0.25f, 0, 0.2f), Vector3.Zero) + Motion.Rattle("Small", 14))
            .Plays(ShrimpPond.State.BigShrimpAppearingTransition, 2, Pose.Hide("Small") + Motion.Bloom("Big", 0, 2, 0.4f))
            .Pose(ShrimpPond.State.BigShrimpLoop, Pose.Hide("Small") + Motion.Sway("Big", 6, 3))
            .Plays(ShrimpPond.State.BigShrimpUseTransition, 1.5f, Pose.Hide("Small")
                + Motion.Along("Big", 0, 1.5f, Vector3.Zero, Up * 0.6f, Up * 0.9f + new Vector3(-0.4f, 0, 0)) + Motion.FadeOut("Big", 0.9f, 1.5f));
    }

    /// <summary>
    /// Builds the lobster at the rock pool and gives it its looks for each stage of growth, the two
    /// grounds it moves between, and its three routes.
    /// </summary>
    private static void AddLobster(Entity root, BeachScenario story, BeachPoolGround rockGround, BeachPoolGround treeGround)
    {
        var lobster = root.Prop<Lobster>("PoolLobster", RockPool, body =>
            {
                // Reddish brown, with a fanned tail and two big claws held out before it, so that it reads as a lobster at a glance.
                var shell = new Finish(Palette.Vermilion.Mix(Palette.Bark, 0.45f), Grain: 3, Contour: 0.9f);
                // Within this callback the name means the mesh; outside it, the prop.
                var lobster = new Mesh()
                    .Sweep([new(0, 0.05f, -0.22f), new(0, 0.08f, -0.05f), new(0, 0.08f, 0.08f), new(0, 0.06f, 0.18f)], 0.075f, shell, tip: 0.035f)
                    .Ball(new(0, 0.04f, -0.27f), new(0.09f, 0.015f, 0.05f), shell);
                // Claws, feelers and legs are built once and mirrored by the sign of side. The
                // head points along +Z: the tail fan is at -0.27 and the claws reach past 0.38.
                foreach (var side in (float[])[-1, 1])
                {
                    lobster.Sweep([new(side * 0.05f, 0.05f, 0.16f), new(side * 0.12f, 0.05f, 0.24f), new(side * 0.11f, 0.06f, 0.34f)], 0.025f, shell)
                        .Ball(new(side * 0.11f, 0.06f, 0.38f), new(0.055f, 0.035f, 0.075f), shell)
                        .Line([new(side * 0.02f, 0.08f, 0.2f), new(side * 0.14f, 0.14f, 0.5f), new(side * 0.22f, 0.1f, 0.62f)], 0.006f, Palette.Ink);
                    lobster.Each(Middles(3), t => lobster.Line([new(side * 0.05f, 0.05f, -0.02f + t * 0.16f),
                        new(side * 0.14f, 0.01f, -0.05f + t * 0.16f)], 0.008f, Palette.Bark));
                }

                body.AddModel("Shell", lobster);
                // A coral patch along the back that marks the last stage. It is always in the
                // body, so the poses of the earlier stages have to hide it.
                body.AddModel("Grown", new Mesh().Ball(new(0, 0.09f, 0), new(0.1f, 0.05f, 0.2f), new(Coral, Contour: 0.8f)));
            })
            .Tappable(0.4f).UsedFrom(story.PoolCrossway);
        // Three looks serve four stages: the second and third share the middle one. Only the grown
        // look leaves the coral patch showing.
        var (small, middle, grown) = (Pose.Hide("Grown") + Pose.Scale("Body", 0.8f), Pose.Hide("Grown") + Pose.Scale("Body", 1.15f),
            Pose.Scale("Body", 1.5f));
        // The walk only shakes the body in place and holds no travel; the routes are given to the
        // lobster separately, below.
        var walking = Motion.Rattle("Body", 5);
        // Each clip adds its motion to the look of the stage it starts from. In the change from
        // the third stage to the fourth, the coral patch fades in only from 0.5 s, when the body
        // has already begun to grow.
        lobster.Pose(Crawl.HiddenIdle, Pose.Hidden)
            .Pose([Crawl.SteadyEvolution01LoopTimed], small + Motion.Breathe("Body", 0.03f, 2.5f))
            .Pose([Crawl.SteadyEvolution02LoopTimed, Crawl.SteadyEvolution03LoopTimed], middle + Motion.Breathe("Body", 0.03f, 2.5f))
            .Pose([Crawl.SteadyEvolution04LoopTimed], grown + Motion.Breathe("Body", 0.03f, 2.5f))
            .Pose([Crawl.WalkingEvolution01LoopTimed], small + walking)
            .Pose([Crawl.WalkingEvolution02LoopTimed], middle + walking)
            .Pose([Crawl.WalkingEvolution04LoopTimed], grown + walking)
            .Plays(Crawl.Evolution01ToEvolution02Transition, 1.2f, small + Pose.Scale("Body", 1.15f).Between(0, 1.2f))
            .Plays(Crawl.Evolution03ToEvolution04Transition, 2, middle + Pose.Scale("Body", 1.5f).Between(0, 2) + Motion.FadeIn("Grown", 0.5f, 2))
            .Plays(Crawl.EatingEvolution01Transition, 1, small + Motion.Rattle("Body", 12))
            .Plays(Crawl.ShakingEvolution01Transition, 1, small + Motion.Rattle("Body", 12))
            .Plays(Crawl.EatingEvolution02Transition, 1, middle + Motion.Rattle("Body", 12))
            .Plays(Crawl.ShakingEvolution02Transition, 1, middle + Motion.Rattle("Body", 12));
        (lobster.LobsterPoolGround, lobster.SpringTreePoolGround) = (rockGround, treeGround);
        // The three routes join end to end. The crossing starts where this one starts, at (-0.5,
        // 0.02, -0.2) from the rock pool, and ends where the tree pool's route starts, at (0.2,
        // 0.02, 0.3) from that pool. Change a shared end in both routes, or the lobster will jump
        // between them.
        lobster.LobsterPoolPath = root.NpcPath("LobsterInTheRockPool", RockPool + new Vector3(-0.5f, 0.02f, -0.2f), RockPool + new Vector3(0.5f, 0.02f, 0.3f));
        lobster.LobsterPoolToSpringTreePoolPath = root.NpcPath("LobsterToTheTreePool", RockPool + new Vector3(-0.5f, 0.02f, -0.2f),
            Land.On(-7.6f, -3.8f) + Up * 0.02f, TreePool + new Vector3(0.2f, 0.02f, 0.3f));
        lobster.LobsterSpringTreePoolPath = root.NpcPath("LobsterInTheTreePool", TreePool + new Vector3(0.2f, 0.02f, 0.3f),
            TreePool + new Vector3(-0.35f, 0.02f, -0.25f));
    }

    private static void AddPoolDwellers(Entity root, BeachScenario story)
    {
        // The fish's round starts and ends at (0.3, 0, 0), so its six seconds repeat without a
        // jump, and at 0.3 from the middle it keeps well within the pool's radius of 0.8. The
        // touch area and the combination anchor are tied to the Fish node, which is what moves,
        // and not to the prop.
        var fish = root.Prop<BeachPoolAnimal>("PoolFish", TreePool + Up * 0.03f, body =>
            {
                body.AddChild("Fish").AddModel("Fin", new Mesh()
                    .Sweep([new(-0.14f, 0.02f, 0), new(0, 0.03f, 0), new(0.12f, 0.02f, 0)], 0.05f, new(Palette.Ochre.Mix(Palette.PaleGold, 0.3f),
                        Contour: 0.8f), tip: 0.01f)
                    .Ball(new(-0.17f, 0.02f, 0), new(0.05f, 0.01f, 0.05f), new(Palette.Ochre)));
            })
            .Tappable(0.3f, part: "Fish").UsedFrom(null)
            .StartingIn(BeachPoolAnimal.State.SteadyLoop)
            .Pose(BeachPoolAnimal.State.HiddenIdle, Pose.Hidden)
            .Pose([BeachPoolAnimal.State.SteadyLoop, BeachPoolAnimal.State.SteadySpringPoolLoop],
                Motion.Along("Fish", 0, 6, new Vector3(0.3f, 0, 0), new(0, 0, 0.3f), new(-0.3f, 0, 0), new(0, 0, -0.3f), new(0.3f, 0, 0))
                + Motion.Sway("Fish", 10, 1.2f))
            .Pose(BeachPoolAnimal.State.SwimmingToSpringPoolLoopTimed, Motion.Sway("Fish", 18, 0.6f))
            .Plays(BeachPoolAnimal.State.EatingTransition, 1.4f, Motion.Rattle("Fish", 8) + Pose.Scale("Fish", 1.15f).Briefly(0, 1.4f))
            .With(it => it.CombinationAnchor = it.Entity.Part("Fish"));
        _ = fish;

        // Stands 0.75 from the middle of the rock pool, inside its radius of 0.95. The dead and
        // the living plant are two models in one body, and the poses hide or fade whichever does
        // not belong to the state.
        var plant = root.Prop<BeachPoolPlant>("SeaPlant", RockPool + new Vector3(-0.6f, 0.02f, 0.45f), body =>
            {
                var (dead, alive) = (new Mesh(), new Mesh());
                foreach (var t in Middles(7))
                {
                    var lean = Ring(t) * 0.12f;
                    // The dead stalk droops: its height 0.25s - 0.2s² is greatest, about 0.08, at
                    // s = 0.625 and falls to 0.05 at the tip, while it spreads 0.24 outward.
                    dead.Stroke(s => lean * s * 2 + Up * 0.25f * s - Up * 0.2f * s * s, 0.03f, Palette.Bark.Mix(Palette.Stone, 0.4f), steps: 5, sway: 0.02f);
                    // The living stalk climbs to 0.55 and leans out only 0.12, half as far as the
                    // dead one, with a sideways curl that starts from nothing at the root.
                    alive.Stroke(s => lean * s + Up * 0.55f * s + Ring(t + 0.25f) * 0.06f * Sin(s * 6), 0.04f,
                        Palette.Jade.Mix(Palette.PaleGold, 0.15f), steps: 7, sway: 0.05f);
                }

                body.AddModel("Dead", dead);
                body.AddModel("Alive", alive);
                // An empty node that only marks a place above the plant; it must keep this name,
                // by which it is looked up below as the anchor for an effect.
                body.AddChild("Haze", Up * 0.3f);
            })
            .Tappable(0.35f, Up * 0.2f).UsedFrom(story.PoolCrossway)
            .StartingIn(BeachPoolPlant.State.DeadIdleTimed)
            .Pose(BeachPoolPlant.State.DeadIdleTimed, Pose.Hide("Alive"))
            .Plays(BeachPoolPlant.State.SignFromToDeadTransition, 1.6f, Pose.Hide("Alive") + Motion.Sway("Dead", 9, 0.8f).DyingAway(1.6f))
            .Plays(BeachPoolPlant.State.DeadToRevivedTransition, 3, Motion.FadeOut("Dead", 0, 2) + Motion.Bloom("Alive", 0.5f, 3, 0.3f))
            .Pose(BeachPoolPlant.State.RevivedLoop, Pose.Hide("Dead") + Motion.Sway("Alive", 6, 3))
            .Plays(BeachPoolPlant.State.RotatingTransition, 1.5f, Pose.Hide("Dead") + Pose.Turn("Alive", yaw: 360).Between(0, 1.5f));
        plant.WoodEvaporatingDarkGreenLoopFxAnchor = plant.Entity.Part("Haze");
    }
}
