/*
 * Sets out what the trailer shows on the shore and around the far island, and fills the script's
 * fields with it. AddShoreLife makes the tree, the crabs, the wind and the waves, and calls
 * AddPetals for the two petals; AddSpringIsland makes the island with its aura and waves, and ends
 * with the stone turtle. Nothing here runs the film: props get a starting state and the motions
 * for their states, and the film's cues call the script to change those. A prop must therefore be
 * in its field before the film plays, and its transitions must fit between the cues.
 */
using static Tessaline.Content.Geometry;
using static Tessaline.Content.LostAtSea.ApricotShore;
using static Tessaline.Content.SpringPetalCasting;

namespace Tessaline.Content.Trailer;

// What wakes on the shore: crabs, the buds of the apricot bough, its petal, the wind, and the waves along the sand.
public static partial class TrailerScene
{
    /// <summary>
    /// These lengths have to fit the film's cues. Blooming is called at 38 and detaching at 41, so
    /// growth ends in time at 40.5. Flying is called at 42, so the flight ends at 51, a second
    /// before the shot changes.
    /// </summary>
    private const float GrowSeconds = 2.5f, DetachSeconds = 2, FlightSeconds = 9;

    private static void AddShoreLife(Entity root, TrailerCutsceneAnimationEvent script)
    {
        // The buds and the tree are children of this entity and move with it, whereas AddPetals
        // works out its places from the Tree constant.
        var tree = root.AddChild("ApricotTree", Tree);
        script.SmallPetals = [.. tree.AddBuds()];
        foreach (var bud in script.SmallPetals)
        {
            // The buds begin as green buds. When the film calls the transition, the flower is
            // hidden, the bud is tinted jade, and it grows from nothing over the full 1.2 seconds.
            bud.StartingIn(SmallPetal.State.GreenBudLoop).Plays(SmallPetal.State.HiddenToGreenBudTransition, 1.2f,
                Pose.Hide("Flower") + Pose.Tint("Bud", Palette.Jade) + Motion.Bloom("Bud", 0, 1.2f));
        }

        // The tree begins in its last stage with the snow still on it; the film changes its state
        // at 36.
        script.SpringTree = tree.AddApricotTree().StartingIn(SpringTree.State.Evolution06WithSnowLoop);
        AddPetals(root, script);

        // The paths are made before the crabs because each crab is given its own. Land.On turns a
        // pair of ground coordinates into a point on the sand.
        var (crabWalk, hermitWalk) = (root.NpcPath("CrabWalk", Land.On(-1.5f, -3.6f), Land.On(-0.2f, -3.2f), Land.On(0.8f, -3.8f)),
            root.NpcPath("HermitCrabWalk", Land.On(-4.6f, -3.2f), Land.On(-3.4f, -2.9f), Land.On(-2.2f, -3.3f)));
        script.Crab = root.AddSandCrab("Crab", SceneNames.Trailer, default, crabWalk);
        // The hermit crab starts hidden, since its cue comes at 27, a second after the shore shot
        // begins.
        script.HermitCrab = root.AddCrab("HermitCrab", SceneNames.Trailer, default, hermitWalk).With(crab => crab.IsHermitCrab = true)
            .StartingIn(Crab.State.HiddenIdle);

        // The little ones that scurry along the water's edge lie under the sand, where no shot of the film sees them; they are
        // kept hidden, so that the shore shot does not wash and ink five shells for nothing.
        var babies = root.Prop<BabyCreatures>("BabyCreatures", Land.On(-1, -1.8f), body =>
        {
            // The count and the names must agree with the Motion.Each of the visible state below,
            // which finds the shells as Baby0 to Baby4.
            for (var i = 0; i < 5; i++)
            {
                // The shells lie 0.45 apart from -1 to 0.8, and the sine scatters them up to 0.3
                // to either side of the line.
                body.AddModel($"Baby{i}", CrabCasting.ShellMesh, new Vector3(i * 0.45f - 1, 0, 0.3f * Sin(i * 2.1f))).LocalScale = new(0.45f);
            }
        }).StartingIn(ShownState.HiddenIdle)
            .Pose(ShownState.HiddenIdle, Pose.Hidden)
            .Pose(ShownState.VisibleLoop, Motion.Each(5, i => Motion.Drift($"Baby{i}", new(0.4f, 0, 0.15f), 2.4f + i * 0.3f, i * 0.5f)));
        // The entity itself is active; it is the pose of the hidden state that keeps the shells
        // out of sight.
        babies.Entity.Active = true;

        var stripes = root.AddChild("WindOnTheBeach");
        // The stripes come in two sets because the film shows them at different times, these at 32
        // and those of the departure at 52.
        script.WindStripesBeach = [stripes.AddWindStripe(new(-7, 4.6f, 1), 5), stripes.AddWindStripe(new(-9, 3, 4), 6)];
        var departure = root.AddChild("WindOfTheDeparture");
        script.WindStripesDeparture = [departure.AddWindStripe(new(-1, 4.6f, 4), 6), departure.AddWindStripe(new(5, 3, 5), 7),
            departure.AddWindStripe(new(10, 6, 9), 9)];

        // There is one set of waves for each place that the film shows. They all start hidden, so
        // a set that no cue calls stays out of the picture.
        script.SandbankWaves = Waves(root, "Sandbank", [new(-6, 0, 3), new(-1, 0, 4.5f), new(4, 0, 3.5f)], 6);
        script.MystyWaves = Waves(root, "Misty", [SeaBoat + new Vector3(-3, 0, 2), SeaBoat + new Vector3(3, 0, 3)], 5);
        script.DepartureWaves = Waves(root, "Departure", [Leaving + new Vector3(-2, 0, 3), Leaving + new Vector3(3, 0, 5)], 5);
        script.FinalWaves = Waves(root, "Final", [new(-4, 0, 7), new(2, 0, 8), new(8, 0, 7)], 7);
    }

    /// <summary>
    /// Makes a named group with one hidden wave for each place. The name goes into the wave names
    /// too, as SandbankWave0, so it must differ between sets. The last number rises by 1.7 with
    /// each wave, so no two in a set get the same.
    /// </summary>
    private static Wave[] Waves(Entity root, string name, Vector3[] places, float width)
    {
        var group = root.AddChild(name + "Waves");
        return [.. places.Select((at, i) => group.AddWave($"{name}Wave{i}", at, width, i * 1.7f).StartingIn(Wave.State.HiddenIdle))];
    }

    /// <summary>The pink petal that opens on the bough and leaves it, and its twin that the film flies out over the sea.</summary>
    private static void AddPetals(Entity root, TrailerCutsceneAnimationEvent script)
    {
        var twig = Twig(Tree);
        // The same open motion runs under growing, bloomed, detaching and flying, so the petal
        // keeps its sway and pulse when the state changes.
        var open = Open(sway: 8, pulse: 0.4f);
        // On the bough the petal is held at a fifth of its size, and the growth starts from that
        // same 0.2, so the size does not jump. Detaching fades the body from 1.2 to 2 seconds,
        // while the petal drifts to an offset of 0.4, 1.2, 1.2. Any state not listed here is
        // hidden.
        script.SpringPetal = root.AddSpringPetal("SpringPetal", twig, AutumnLook)
            .StartingIn(SpringPetal.State.BranchOnTreeLoop)
            .Pose(SpringPetal.State.BranchOnTreeLoop, Pose.Hide(Petal, Aura) + Pose.Scale(Petal, 0.2f))
            .Plays(SpringPetal.State.BeachGrowingTransition, GrowSeconds, open + Motion.Bloom(Petal, 0, GrowSeconds, 0.2f))
            .Pose(SpringPetal.State.BloomedLoop, open)
            .Plays(SpringPetal.State.TrailerDetachingTransition, DetachSeconds,
                open + Motion.Along(Faller, 0, DetachSeconds, Ease.In, default, new(0.3f, 0.4f, 0.3f), new(0.4f, 1.2f, 1.2f))
                + Motion.FadeOut(Motion.Body, DetachSeconds * 0.6f, DetachSeconds))
            .Otherwise(Pose.Hidden);

        // Over the water the petal glides out to the spring island.
        var start = twig + new Vector3(0.4f, 1.2f, 1.2f);
        // The way is measured from the twin's own start, which is where the first petal's drift
        // ends, because the motion's points are offsets from that start.
        var island = FarIsland + Up * 14 - start;
        // The twin fades in over the first half second, while the first petal is still fading out.
        // It covers only a fifth of the way to the island and fades over the last 2 of its 9
        // seconds. Its hidden state has no pose of its own and falls under Otherwise.
        script.SpringPetalAtSea = root.AddSpringPetal("SpringPetalAtSea", start, AutumnLook)
            .StartingIn(SpringPetal.State.HiddenIdle)
            .Plays(SpringPetal.State.TrailerFlyingTransition, FlightSeconds, open + Motion.FadeIn(Motion.Body, 0, 0.5f)
                + Motion.Along(Faller, 0, FlightSeconds, Ease.Smooth, default, new(3, 2, 6), island * 0.08f + Up * 3, island * 0.2f)
                + Motion.FadeOut(Motion.Body, FlightSeconds - 2, FlightSeconds))
            .Otherwise(Pose.Hidden);
    }

    /// <summary>The spring island far out on the sea, its aura, and the stone turtle that sleeps on its shore.</summary>
    private static void AddSpringIsland(Entity root, TrailerCutsceneAnimationEvent script)
    {
        // The island is set 2 below the far point, so its foot is sunk. The offsets of 2 in height
        // used for the waves and the swell bring them back up to the level of that point.
        var place = FarIsland - Up * 2;
        // Both looks of the island are built at once in the same spot, and each visible state
        // hides the other one. A new visible state needs a pose of its own, or Otherwise hides the
        // whole island.
        script.SpringIsland = root.Prop<SacredMountain>("SpringIsland", place, body =>
            {
                body.AddModel("Winter", new Mesh().Peak(default, 17, 30, Finish.Drift, detail: 0.6f, seed: 3));
                body.AddModel("Spring", SpringIsland);
            }, yaw: 56)
            .With(island => island.IsWokenByItsElement = false)
            .StartingIn(SacredMountain.State.HiddenIdle)
            .Pose(SacredMountain.State.HiddenIdle, Pose.Hidden)
            .Pose(SacredMountain.State.VisibleLoop, Pose.Hide("Spring"))
            .Pose(SacredMountain.State.MetamorphosedLoop, Pose.Hide("Winter"))
            .Otherwise(Pose.Hidden);
        // The glow hangs 10 above the island's base and pulses in each state but the hidden one.
        script.SpringIslandAura = root.Prop<GenericAppearingObject>("SpringIslandAura", place + Up * 10, body =>
                body.AddCard("Aura", new(Specks.Glow, 90) { Facing = Facing.Eye, Glow = 1, Color = Palette.Jade.WithAlpha(0.35f) }))
            .StartingIn(GenericAppearingObject.State.HiddenIdle)
            .Pose(GenericAppearingObject.State.HiddenIdle, Pose.Hidden)
            .Otherwise(Motion.Pulse("Aura", 0.7f, 6));
        script.IslandWaves = Waves(root, "Island", [place + new Vector3(-14, 2, -10), place + new Vector3(0, 2, -16),
            place + new Vector3(13, 2, -11)], 16);

        // A heave of the sea in front of the island, and the turtle of stone on its shore, both as the film leaves them.
        root.Prop<MovingSea>("MovingSea", place + new Vector3(0, 2, -24), body => body.AddCard("Swell",
                new(Sketches.Waves[0], 1) { Size = new(60, 6), Facing = Facing.Upright }))
            .StartingIn(MovingSea.State.MovingLoop)
            .Pose(MovingSea.State.HiddenIdle, Pose.Hidden)
            .Pose([MovingSea.State.MovingLoop, MovingSea.State.SteadyLoop], Motion.Bob("Swell", 0.6f, 5))
            .Otherwise(Motion.Bob("Swell", 0.3f, 7));
        AddDivineTurtle(root, place + new Vector3(-10, 2.5f, -14));
    }

    /// <summary>Its body, its head and the two patterns of its shell each move on a layer of their own.</summary>
    private static void AddDivineTurtle(Entity root, Vector3 at)
    {
        // The spiral is painted once and shared by the two glyphs on the shell, which differ in
        // size, place and pace.
        var pattern = Brush.Paint(128, 128, b => b.Stroke(Svg.Spiral(64, 64, 10, 50, 0, 540), 9, Palette.PaleGold, 0.3f));
        (string Name, string[] States, Action<Entity> Model, Motion Motion)[] parts =
        [
            ("Body", Enum.GetNames<DivineTurtleMultiLayers.MainState>(),
                part => part.AddModel("Shell", new Mesh().Rock(default, new(3.2f, 1.4f, 2.4f), Finish.Rock, 0.5f, seed: 5)),
                Motion.Breathe("Body", 0.01f, 8)),
            ("Head", Enum.GetNames<DivineTurtleMultiLayers.HeadState>(),
                part => part.AddModel("Skull", new Mesh().Stone(new(2, 0.2f, 0), new(0.9f, 0.6f, 0.7f), Finish.Rock)),
                Motion.Sway("Head", 4, 6)),
            ("Pattern01", Enum.GetNames<DivineTurtleMultiLayers.Pattern01State>(),
                part => part.AddCard("Glyph", new(pattern, 1.1f) { Facing = Facing.Eye, Glow = 0.8f }, new(-0.6f, 1.5f, 0)),
                Motion.Pulse("Pattern01", 0.5f, 4)),
            ("Pattern02", Enum.GetNames<DivineTurtleMultiLayers.Pattern02State>(),
                part => part.AddCard("Glyph", new(pattern, 0.8f) { Facing = Facing.Eye, Glow = 0.8f }, new(0.7f, 1.4f, 0.4f)),
                Motion.Pulse("Pattern02", 0.5f, 5)),
        ];
        // In the ground the turtle lies 1.5 lower. The rise uses that same pose with a weight that
        // goes from 1 to 0 over 4 seconds, so it starts exactly where the buried state leaves it
        // and ends at rest.
        root.Prop<DivineTurtle>("DivineTurtle", at, body =>
            {
                var layers = body.AddChild("Layers");
                foreach (var (name, states, model, motion) in parts)
                {
                    // The layer carries the animator, and its child bears the part's plain name.
                    // That child is what the motion moves, so the name in the table must be the
                    // one used in its motion.
                    var layer = layers.AddChild(name + "Layer");
                    model(layer.AddChild(name));
                    // The names come in the order of the enum's values, so the layer's default is
                    // the state with the lowest value.
                    var animator = layer.Add(new Animator { DefaultState = states[0] });
                    // Each state of a layer gets the same looping motion, so the part keeps moving
                    // whichever of them is chosen, and a state added to the enum is covered
                    // without a change here.
                    foreach (var state in states) animator.Add(state, new Clip(4) { Loops = true }.With(motion.Tracks));
                }

                // This comes after the loop, when the four layers and their animators are in
                // place. The state set here matches the steady state that the turtle itself starts
                // in; keep the two alike.
                layers.Add<DivineTurtleMultiLayers>().CurMainState = DivineTurtleMultiLayers.MainState.SteadyLoop;
            }, yaw: 20)
            .StartingIn(DivineTurtle.State.SteadyLoop)
            .Pose(DivineTurtle.State.InGroundIdle, Pose.Move(Motion.Body, y: -1.5f))
            .Plays(DivineTurtle.State.InGroundToSteadyTransition, 4, Pose.Move(Motion.Body, y: -1.5f).Weighted(t => 1 - Ease.Smooth(t / 4)))
            .Otherwise(Pose.Rest);
    }
}
