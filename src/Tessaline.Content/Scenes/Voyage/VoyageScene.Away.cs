using static Tessaline.Content.Geometry;

namespace Tessaline.Content.Voyage;

// The last flight: above the clouds, the cosmos, and the spring island's bamboo forest and lotus pond where the branch comes down.
public static partial class VoyageScene
{
    private static void AddFlightIntoSpring(Entity root, VoyageScenario story)
    {
        story.UpperSky01 = Sky(root, "UpperSky", Heights + new Vector3(0, 20, 150), VoyageArt.FairSky(Palette.Lamplight.Mix(Palette.Paper, 0.5f), 21), 240);
        story.CosmicSky01 = Sky(root, "CosmicSky", Heights + new Vector3(0, 40, 165), VoyageArt.FairSky(Palette.Indigo.Mix(Palette.Ink, 0.3f), 22), 260);
        // Above the clouds the world falls away: the last peaks stand out of a sea of cloud far ahead, sunlight falls through the heights,
        // and a line of cranes flies on toward the spring.
        story.UpperYellowBackground = Appearing(root, "YellowHeights", Heights + new Vector3(0, 25, 190), body =>
        {
            body.AddCard("Glow", new(VoyageArt.YellowGlow, 240) { Facing = Facing.Upright, Glow = 1 });
            foreach (var (name, variant, place, height, strength) in ((string, int, Vector3, float, float)[])[("PeaksLeft", 2, new(-55, -45, -130), 40, 0.9f),
                ("PeaksRight", 5, new(60, -47, -120), 36, 0.8f), ("PeaksFar", 6, new(0, -42, -90), 50, 0.5f)])
            {
                body.AddCard(name, new(Sketches.Ranges[variant], height) { Facing = Facing.Upright, Color = Color.White.WithAlpha(strength) }, place);
            }

            body.AddModel("CloudSea", new Mesh().Mist(new(0, -62, -140), 320, 9, 0.85f, Palette.Paper));
            body.AddCard("Rays", new(VoyageArt.Rays, 150) { Facing = Facing.Upright, Glow = 1 }, new(10, 10, -30));
            body.AddCard("Cranes", new(VoyageArt.Skein, 44) { Facing = Facing.Upright }, new(-28, -16, -45));
        });
        // What the star's light brings, none of it there in the night before it.
        var night = Pose.Hide("White", "Dawn", "Shafts", "FarBank", "NearLeft", "NearRight", "Petals") + Pose.Switch("Petals", false);
        var (ranges, mists) = (NightRanges.Select(range => range.Name).ToArray(), NightMists.Select(mist => mist.Name).ToArray());
        string[] nightParts = [.. ranges, .. mists];
        // The mist comes in with the ink, so that the pale heights have sunk before the ranges of the night rise out of it.
        var nightComing = Motion.Each(mists, (part, i) => Motion.FadeIn(part, 0.3f + 0.15f * (i % 3), 2))
            + Motion.Each(ranges, (part, i) => Motion.FadeIn(part, 1 + 0.3f * i, 3.2f + 0.2f * i));
        // The ranges go first, before the eye, climbing, comes near enough to want their pictures painted finer.
        var nightGoing = Motion.Each(ranges, (part, i) => Motion.FadeOut(part, 0.2f + 0.15f * i, 1.4f))
            + Motion.Each(mists, (part, i) => Motion.FadeOut(part, 0.6f + 0.25f * (i % 3), 3.4f));
        var breathing = Motion.Breathe("Star", 0.05f, 3.5f);
        story.VoyageCosmos = root.Prop<VoyageCosmos>("Cosmos", Heights + new Vector3(0, 30, 110), body =>
            {
                // Large enough that the night has reached the corners of the widest frame while it is still spreading, and the light
                // after it too: both are rounds of wash whose rims soften into the paper well inside their sheets.
                body.AddCard("Black", new(VoyageArt.Cosmos, 360) { Facing = Facing.Upright, Glow = 1, FadesIn = true });
                // Far cards are sorted by rough distance, so each layer stands well in front of the one it covers: the white over the
                // black, the winter star over both, and the banks of cloud in the light below it nearer still.
                body.AddCard("White", new(VoyageArt.WhiteCosmos, 200) { Facing = Facing.Upright, Glow = 1, FadesIn = true }, new(0, 0, -9));
                body.AddCard("Dawn", new(VoyageArt.Dawn, 150) { Facing = Facing.Upright, Glow = 1, FadesIn = true }, new(0, 9, -14));
                body.AddCard("Star", new(VoyageArt.WinterStar, 52) { Facing = Facing.Upright, Glow = 1 }, new(0, 9, -18));
                body.AddCard("Shafts", new(VoyageArt.Shafts, 90) { Facing = Facing.Upright, Glow = 1, FadesIn = true, Pivot = new(0.5f, 1) },
                    new(0, 9, -20));
                // The eye climbs past banks of cloud at three depths, far under the star and near at either side, so that it rises
                // through the light and does not only look at a painting of it. The near ones shine in their own light, so that the
                // haze does not pale their shaded sides to a white wall.
                body.AddCard("FarBank", new(VoyageArt.LitBank(3, 0.45f), 30) { Facing = Facing.Upright, Glow = 0.8f, FadesIn = true }, new(4, -16, -14));
                body.AddCard("NearLeft", new(VoyageArt.LitBank(7, 0.85f), 30) { Facing = Facing.Upright, Glow = 1, FadesIn = true }, new(-30, -36, -40));
                body.AddCard("NearRight", new(VoyageArt.LitBank(12, 0.8f), 26) { Facing = Facing.Upright, Glow = 1, FadesIn = true }, new(34, -34, -34));
                // The night takes the far ranges into itself: a dark wash of mist comes over the pale heights of the day, and out of
                // it rise ranges in ink and wash, the far ones paler, their feet melting down into it.
                foreach (var (name, variant, place, height) in NightRanges)
                {
                    body.AddCard(name, new(Sketches.Ranges[variant], height) { Facing = Facing.Upright, Glow = 1, FadesIn = true, Color = VoyageArt.NightRange },
                        place);
                }

                foreach (var (name, variant, place, width) in NightMists)
                {
                    var mist = Sketches.Mists[variant];
                    body.AddCard(name, new(mist, width / mist.Aspect) { Facing = Facing.Upright, Glow = 1, FadesIn = true, Color = VoyageArt.NightMist }, place);
                }

                // The spring's first petals, blown up ahead of the branch, drift and turn over about the eye in the light.
                body.AddEmitter("Petals", new ParticleRecipe(Specks.Petal)
                {
                    Space = ParticleSpace.AroundEye, Area = new(16, 9, 16), Rate = 26, Life = (6, 9), Size = (0.3f, 0.55f),
                    Wind = new(1.4f, 0.9f, 0.5f), Wander = 1.2f, Flutter = 0.5f, Roll = (0, 360), Spin = (-80, 80), Glow = 0.5f,
                    Color = Palette.Blossom.Mix(Palette.Snow, 0.2f), FadeIn = 0.2f, FadeOut = 0.3f, Nearest = 2.5f, Widest = 0.05f,
                });
            })
            // The night's parts, and what the light brings, are hidden with the body as well, so that neither a blend from the light
            // into hiding nor one out of it lets them glimmer: blending into the night, the light's wash, shafts and banks came in with
            // the body as the pose hid them, flashed over the first drop of ink, and were painted then, long before the light.
            .Pose(VoyageCosmos.State.HiddenIdle, Pose.Hidden + Pose.Hide(nightParts) + night + Pose.Hide("Star"))
            .Plays(VoyageCosmos.State.BlackComosAppearingTransition, 4, night + Pose.Hide("Star") + Spreading("Black", 4) + nightComing)
            .Pose(VoyageCosmos.State.BlackCosmosLoop, night + Pose.Hide("Star"))
            .Plays(VoyageCosmos.State.BlackCosmosWithWinterStarAppearingTransition, 3, night + Motion.Bloom("Star", 0, 3, 0.2f))
            .Pose(VoyageCosmos.State.BlackCosmosWithWinterStarLoop, night + Motion.Pulse("Star", 0.8f, 3))
            // The star's light breaks over the night from the star outward, and the morning comes up through it and holds, whole, until
            // the film cuts to the spring island; only then does it fade. Spread as a round of paper, the morning had an edge, and was
            // seen as a hole cut in the night. The banks come out of the light as it grows, and drift on into the places where they rest; the
            // spring's first petals come with the morning.
            .Plays(VoyageCosmos.State.BlackCosmosToWhiteCosmosTransition, 7, Breaking("Dawn") + Motion.FadeIn("White", 0.8f, 3.8f) + breathing
                + nightGoing + Motion.FadeIn("Petals", 1.8f, 3.8f)
                + Motion.FadeIn("Shafts", 0.8f, 3) + Motion.FadeIn("FarBank", 0.5f, 3) + Motion.Moving("FarBank", t => new((t - 7) * 0.5f, 0, 0))
                + Motion.FadeIn("NearLeft", 0.4f, 2.2f) + Motion.Moving("NearLeft", t => new((t - 7) * -0.9f, (t - 7) * 0.2f, 0))
                + Motion.FadeIn("NearRight", 0.6f, 2.5f) + Motion.Moving("NearRight", t => new((t - 7) * 0.8f, 0, 0)))
            .Pose(VoyageCosmos.State.WhiteCosmosLoop, breathing + Pose.Hide(nightParts) + Pose.Hide("Dawn"))
            .Plays(VoyageCosmos.State.WhiteCosmosFadingAwayTransition, 4, Pose.Hide(nightParts) + Pose.Hide("Dawn") + Motion.FadeOut(Motion.Body, 0, 4));
        story.CosmicTurtle = AddFarTurtle(root, InTheClouds + new Vector3(0, 1, 16));
        AddSpringIsland(root, story);
    }

    // The ranges of the night and the mist they stand in, placed from the cosmos: nearer than the pale heights of the day, which the
    // mist hides, and as far and as large as those heights, so that they are seen as finely and take no finer pictures of them.
    private static readonly (string Name, int Variant, Vector3 Place, float Height)[] NightRanges =
        [("NightRangeFar", 6, new(2, -32, -57), 26), ("NightRangeLeft", 2, new(-40, -33, -58), 28), ("NightRangeRight", 5, new(42, -34, -58), 27)];

    // Each of the mist's banks lies straight behind a range, as the far cards are sorted by their middles, so that every range is
    // drawn over the mist about it. Three broad banks lie low under them all, so that no pale summit of the day is left standing at
    // the foot of the night while the eye is still low.
    private static readonly (string Name, int Variant, Vector3 Place, float Width)[] NightMists =
    [
        ("NightMistLeft", 0, new(-52, -36, -52), 110), ("NightMistMiddle", 1, new(0, -33, -50), 110), ("NightMistRight", 2, new(52, -37, -52), 110),
        ("NightFootLeft", 1, new(-42, -53, -50), 170), ("NightFootMiddle", 2, new(2, -52, -48), 170), ("NightFootRight", 0, new(44, -54, -50), 170),
        ("NightFloorLeft", 2, new(-50, -70, -54), 250), ("NightFloorMiddle", 1, new(0, -68, -53), 250), ("NightFloorRight", 0, new(50, -72, -54), 250),
    ];

    // The night of the heights comes as a drop of ink does, from one point out over the whole sky, and the light after it likewise.
    // The star's light grows out from it, brightest as the morning comes up behind it, and gives way to that morning's own light.
    private static Motion Breaking(string part) =>
        Motion.Fading(part, t => Ease.Smooth(Maths.Clamp01(t / 1.6f)) * (1 - Ease.Smooth(Maths.Clamp01((t - 3.4f) / 2.2f))))
        + Motion.Scaling(part, t => new(float.Lerp(0.2f, 1.6f, Ease.Out(Maths.Clamp01(t / 3.5f)))));

    private static Motion Spreading(string part, float seconds) => Motion.FadeIn(part, 0, seconds * 0.3f)
        + Motion.Scaling(part, t => new(float.Lerp(0.06f, 1, Ease.Out(Maths.Clamp01(t / seconds)))));

    private static void AddSpringIsland(Entity root, VoyageScenario story)
    {
        var at = SpringIslandPlace + new Vector3(0, 0.5f, -14);
        T Shown<T>(string name, Vector3 place, Action<Entity> model, bool sways = true) where T : Behavior, IHasState<ShownState>, new() =>
            root.Prop<T>(name, place, model)
                .Pose(ShownState.HiddenIdle, Pose.Hidden)
                .Pose(ShownState.VisibleLoop, Motion.FadeIn(Motion.Body, 0, 2) + (sways ? Motion.Sway(Motion.Body, 1, 7) : Pose.Rest))
                .StartingIn(ShownState.HiddenIdle);

        story.BambooForest01 = Shown<BambooForest>("BambooForestLeft", at + new Vector3(-9, 0, 4), body =>
            body.AddModel("Canes", new Mesh().Bamboo(default, 8, 9, 2).Bamboo(new(-3, 0, 3), 9, 8, 2).Bamboo(new(2.2f, 0, 6), 6, 5, 1.2f)));
        story.BambooForest02 = Shown<BambooForest>("BambooForestRight", at + new Vector3(9, 0, 4), body =>
            body.AddModel("Canes", new Mesh().Bamboo(default, 8, 9, 2).Bamboo(new(3, 0, 2), 10, 7, 2).Bamboo(new(-2, 0, 7), 6.5f, 5, 1.2f)));
        story.BambooForestHighBamboos01 = Shown<BambooForestHightBamboos>("HighBamboosLeft", at + new Vector3(-14, 0, 12), body =>
            body.AddModel("Canes", new Mesh().Bamboo(default, 14, 10, 3)));
        story.BambooForestHighBamboos02 = Shown<BambooForestHightBamboos>("HighBamboosRight", at + new Vector3(14, 0, 12), body =>
            body.AddModel("Canes", new Mesh().Bamboo(default, 14, 10, 3)));
        story.BambooForestEnvironment = Shown<BambooForestEnvironment>("BambooGround", at, body => body.AddModel("Ground", SpringGround()), sways: false);
        story.LotusPond = Shown<LotusPond>("LotusPond", at + Up * 0.02f, body => body.AddModel("Water", LotusWater()), sways: false);
        story.LotusPatch = Shown<LotusPatch>("LotusPatch", at + new Vector3(2, 0.06f, 1),
            body => body.AddCard("Leaves", new(VoyageArt.LotusLeaf, 1.7f) { Facing = Facing.Fixed }).Turned(pitch: 90));
        story.LotusBud = Shown<LotusBud>("LotusBud", at + new Vector3(-0.8f, 0.03f, 0.6f),
            body => body.AddCard("Bud", new(VoyageArt.LotusFlower, 1.3f) { Facing = Facing.Upright, Pivot = new(0.5f, 0) }));
        story.LotusLeaves = [.. Enumerable.Range(0, 5).Select(i => Shown<LotusLeaf>($"LotusLeaf{i}", at + new Vector3(MathF.Cos(i * 1.3f) * 2.9f, 0.05f + i * 0.004f,
            MathF.Sin(i * 1.3f) * 2.3f), body => body.AddCard("Leaf", new(VoyageArt.LotusLeaf, 1.1f + 0.12f * (i % 3)) { Facing = Facing.Fixed }).Turned(pitch: 90, yaw: i * 67)))];
        story.SmallLotusBuds = [.. Enumerable.Range(0, 4).Select(i => Shown<SmallLotusBud>($"SmallLotusBud{i}", at + new Vector3(MathF.Cos(i * 1.7f + 0.5f) * 2.2f,
            0.03f, MathF.Sin(i * 1.7f + 0.5f) * 1.8f), body => body.AddCard("Bud", new(VoyageArt.LotusBud, 0.7f) { Facing = Facing.Upright, Pivot = new(0.5f, 0) })))];
    }

    /// <summary>The lotus pond's basin, about the middle of the island; its water lies at the island's own height 0.</summary>
    private static readonly Ground SpringLand = new((x, z) =>
    {
        var (rise, basin) = (Ground.Isle(30, 26, 1.7f, seed: 7).HeightAt(x, z - 6), Maths.SmoothStep(5.6f, 2.2f, float.Hypot(x, z * 1.15f)));
        return rise - 1.45f - 0.55f * basin + 0.5f * Maths.SmoothStep(9, 20, z) * Maths.SmoothStep(4, 14, Abs(x));
    });

    // The spring island where the branch comes to rest: moss and new grass right down to a calm sea, a pond in its hollow, trees in
    // flower behind it, and green hills in the haze. Nothing on it is snowed on.
    private static Mesh SpringGround()
    {
        var moss = new Finish(Palette.Jade.Mix(Palette.PaleGold, 0.35f).Mix(Palette.Paper, 0.3f), Grain: 6, Contour: 0.6f);
        var (straw, deep) = (Palette.PaleGold.Mix(Palette.Jade, 0.3f).Mix(Palette.Paper, 0.25f), Palette.Jade.Mix(Palette.Pine, 0.3f));
        // Moss in broad washes of unlike greens, a dry straw here and a deep damp green there, paling into the sea at the shore.
        var land = new Mesh().Surface(64, 26, (u, v) => SpringLand.Under(new Vector3(0, 0, 6) + Ring(u) * 34 * (1 - v) * (1 - 0.45f * v)), moss,
                (_, _, corner) =>
                {
                    var (p, height) = (corner.Position, corner.Position.Y + 0.5f);
                    var (dry, damp) = (Noise.Layered(new(p.X / 7, 3, p.Z / 7)), Noise.Layered(new(p.X / 4, 9, p.Z / 4)));
                    var colour = moss.Color.Mix(straw, Maths.SmoothStep(0.5f, 0.75f, dry)).Mix(deep, 0.5f * Maths.SmoothStep(0.55f, 0.8f, damp));
                    return corner with { Color = colour.WithAlpha(Maths.Clamp01(height * 2.5f + 0.2f)) };
                })
            .Water(new(0, -0.5f, 10), 90, 0.1f, 0.5f);
        var chance = new Chance(23);
        var (young, old) = (Palette.Jade.Mix(Palette.PaleGold, 0.4f), Palette.Jade.Mix(Palette.Pine, 0.45f));
        for (var i = 0; i < 150; i++)
        {
            var foot = SpringLand.On(chance.Spread(16f), chance.Range(-12f, 20f));
            if (foot.Y < -0.35f || float.Hypot(foot.X, foot.Z * 1.15f) < 5.2f) continue;
            var (tall, lean) = (chance.Range(0.2f, 0.55f), Ring(chance.Value) * chance.Range(0.05f, 0.25f));
            for (var k = 0; k < 4; k++)
            {
                var blade = foot + chance.Spread(new Vector3(0.12f, 0, 0.12f));
                var bend = lean + Ring(chance.Value) * 0.06f;
                land.Stroke(t => blade + Up * t * tall + bend * t * t, tall * 0.08f, (chance.Value < 0.5f ? young : old).WithAlpha(0.85f),
                    steps: 4, sway: tall * 0.06f, dryness: 0.15f);
            }
        }

        // Round the pond: a ring of mossy stones, broken where the bank is low.
        land.Each(Middles(22), t =>
        {
            if (chance.Value < 0.2f) return;
            var size = chance.Range(0.45f, 0.85f);
            var place = Ring(t + chance.Spread(0.015f)) * new Vector3(4.9f, 0, 4.3f) * chance.Range(1, 1.12f);
            land.Stone(SpringLand.Under(place) - Up * size * 0.25f, new(size, size * 0.55f, size * 0.85f),
                Finish.Rock.Bare with { Color = Palette.Stone.Mix(Palette.Jade, 0.15f) }, 0.6f, seed: (int)(t * 97));
            land.Sprig(Sketches.Moss, SpringLand.Under(place) + Up * size * 0.3f, size * 0.5f);
        });

        // Trees in flower on the rise behind the pond, and one leaning out over it from the left.
        foreach (var (x, z, height, lean, seed) in ((float, float, float, float, int)[])[(-5.5f, 10, 4.6f, 0.25f, 3), (5.2f, 12.5f, 5.2f, -0.15f, 5),
            (-1.2f, 17, 4, 0.05f, 8), (9.5f, 17.5f, 3.6f, -0.2f, 9), (-4.2f, 5.5f, 3.4f, 0.45f, 11)])
        {
            land.BlossomTree(SpringLand.On(x, z) - Up * 0.1f, height * 1.25f, lean, 1, seed);
        }

        // Small flowers in the grass, white and gold, thickest along the pond's bank, and large enough in the meadow before the
        // eye, where the credits are read over it, that it is a meadow in flower and not a bare green floor.
        for (var i = 0; i < 150; i++)
        {
            var (turn, reach) = (chance.Value, chance.Value < 0.4f ? chance.Range(5.4f, 7.5f) : chance.Range(7.5f, 16f));
            var foot = SpringLand.Under(Ring(turn) * new Vector3(reach, 0, reach * 0.9f) + new Vector3(0, 0, 2));
            if (foot.Y < -0.35f) continue;
            var size = chance.Range(0.16f, 0.26f) * (foot.Z < -2 ? 1.6f : 1);
            land.Sprig(chance.Pick(VoyageArt.Wildflowers), foot + Up * size * 0.6f, size, facing: Facing.Eye, roll: chance.Spread(180));
        }

        // Green hills beyond, each paler, their feet in the warm haze over the sea.
        var hill = new Finish(Palette.Jade.Mix(Palette.Paper, 0.45f), Grain: 5, Contour: 0.8f);
        land.Peak(new(-16, -3, 46), 13, 13, hill, 0.5f, seed: 4).Peak(new(12, -3, 56), 16, 17, hill.Shaded(1.05f), 0.5f, seed: 7)
            .Peak(new(34, -3, 44), 11, 10, hill.Shaded(1.08f), 0.45f, seed: 9).Peak(new(-38, -3, 40), 10, 9, hill.Shaded(1.08f), 0.45f, seed: 2)
            .FarRange(new(0, -4, 130), 260, 36, variant: 3, strength: 0.5f)
            .Mist(new(0, 0.6f, 36), 110, 5, 0.6f, Palette.PaleGold.Mix(Palette.Paper, 0.4f))
            .Mist(new(0, 3, 70), 200, 12, 0.55f, Palette.Paper);
        return land;
    }

    // Still water, jade at its edge and deep indigo at its middle, with a few rings on it.
    private static Mesh LotusWater()
    {
        var (deep, shallow) = (Palette.Indigo.Mix(Palette.Ink, 0.25f), Palette.Jade.Mix(Palette.Indigo, 0.35f).Mix(Palette.Paper, 0.25f));
        return new Mesh().Surface(40, 10, (u, v) => Ring(u) * new Vector3(5.1f, 0, 4.5f) * (1 - v) * (1 + 0.05f * Sin(u * Tau * 3 + 1)),
                new(shallow, Grain: 10, Contour: 0),
                (_, v, corner) => corner with { Color = shallow.Mix(deep, Pow(v, 0.7f) * 0.8f).WithAlpha(0.93f) })
            .Ripples(Up * 0.02f, 2.8f, 5)
            .Glint(new(1.4f, 0.02f, -1.2f), new(1.4f, 0, 0.2f), 0.05f, Palette.Snow.WithAlpha(0.7f));
    }
}
