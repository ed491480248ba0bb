using static Tessaline.Content.Geometry;
using Tessaline.Content.LostAtSea;

namespace Tessaline.Content.Voyage;

// The beach left behind, the open sea of the flying fish, the islands on either horizon, and the storm between.
public static partial class VoyageScene
{
    /// <summary>
    /// A layer of sky, with a clip for each way in which the story lets it come and go. One that the story only ever brings in by a
    /// slow fade from clear is painted as it begins to show; one that it may bring in by fading out and in again, which starts
    /// it whole, is painted ahead.
    /// </summary>
    private static PrologueSky Sky(Entity root, string name, Vector3 at, Picture picture, float height, float opacity = 1, bool fadesIn = true)
    {
        var sky = root.Prop<PrologueSky>(name, at, body => body.AddCard("Wash", new(picture, height)
        {
            Facing = Facing.Upright, Glow = 1, Color = Color.White.WithAlpha(opacity), FadesIn = fadesIn,
        }));
        return sky.Pose(PrologueSky.State.HiddenIdle, Pose.Hidden)
            .Pose([PrologueSky.State.VisibleLoop, PrologueSky.State.YellowIslandLoop, PrologueSky.State.VisibleSlidingLoop],
                Motion.Breathe("Wash", 0.01f, 9))
            .Plays(PrologueSky.State.VisibleTransition, 3, Motion.FadeIn(Motion.Body, 0, 3))
            .Plays(PrologueSky.State.VisibleSlidingTransition, 3, Motion.FadeIn(Motion.Body, 0, 3))
            .Plays(PrologueSky.State.FadingInAndOutTransition, 6, Motion.FadeIn(Motion.Body, 0, 2.5f) + Motion.FadeOut(Motion.Body, 3.5f, 6))
            .Plays(PrologueSky.State.FadingOutAndInTransition, 6, Motion.FadeOut(Motion.Body, 0, 2.5f) + Motion.FadeIn(Motion.Body, 3.5f, 6))
            .Plays(PrologueSky.State.ScalingUpAndDownTransition, 4, Motion.Scaling("Wash", t => new(1 + 0.06f * Ease.Pulse(t / 4))))
            .Plays(PrologueSky.State.FadingOutTransition, 3, Motion.FadeOut(Motion.Body, 0, 3))
            .Plays(PrologueSky.State.FadingInToScalingTransition, 4, Motion.FadeIn(Motion.Body, 0, 4))
            .StartingIn(PrologueSky.State.HiddenIdle);
    }

    private static GenericAppearingObject Appearing(Entity root, string name, Vector3 at, Action<Entity> model, float seconds = 3) =>
        Appearing(root, name, at, model, seconds, shown: Motion.Float(Motion.Body, 0.05f, 0, 7));

    /// <summary>
    /// A sheet of the sea, which lies still at its own level. The sheets lie a few centimetres apart, the spring's wash over the
    /// winter water over the deep, and each comes in at its own moment of the story: one that floated on its own clock would pass
    /// through the others, and the whole of one would hide another from frame to frame.
    /// </summary>
    private static GenericAppearingObject Sea(Entity root, string name, Vector3 at, Action<Entity> model) =>
        Appearing(root, name, at, model, seconds: 3, shown: Pose.Rest);

    private static GenericAppearingObject Appearing(Entity root, string name, Vector3 at, Action<Entity> model, float seconds, Motion shown) =>
        root.Prop<GenericAppearingObject>(name, at, model)
            .Pose(GenericAppearingObject.State.HiddenIdle, Pose.Hidden)
            .Plays(GenericAppearingObject.State.AppearingOneByOneTransition, seconds, Motion.FadeIn(Motion.Body, 0, seconds))
            .Otherwise(shown);

    private static void AddBeach(Entity root, VoyageScenario story)
    {
        // The beach where the voyage begins: it is switched off once the turtle has left it.
        var beach = story.WinterIslandStaticParent = root.AddChild("Beach", BeachPlace);
        // The strand slopes into its own shallows, with the headland's rocks and mist behind, so that it is a shore and not a slab. It
        // is the beach as the player left it, in its first spring: warm sand, the snow gone from the rocks, and young grass inland.
        var (sand, rock) = (ApricotShore.WarmSand, Finish.Rock.Bare);
        beach.AddModel("Shallows", new Mesh().Water(new(0, -0.2f, 6), 34, roughness: 0.25f).Put(SpringWash(new(0, -0.18f, 6), 30, 0.5f, shallows: true)));
        beach.AddModel("Headland", new Mesh().Mist(new(0, 5, -22), 90, 14, 0.7f)
            .Rock(new(-20, -1, -18), new(14, 11, 8), rock, 0.6f, seed: 11).Rock(new(22, -1, -17), new(12, 9, 8), rock, 0.6f, seed: 12));
        var strand = new Mesh().Rock(new(0, -1.5f, -6), new(30, 2, 13), sand, 0.7f, seed: 3)
            .SnowDrift(new(0, -0.45f, 0.8f), new(22, 0.5f, 2.4f), finish: sand)
            .Rock(new(-11, -0.5f, -10), new(8, 6, 6), rock, 0.7f, seed: 8).Rock(new(12, -0.5f, -9), new(9, 7, 6), rock, 0.7f, seed: 9)
            .SnowDrift(new(-4, -0.3f, -4), new(6, 0.8f, 3), finish: sand).Stone(new(5, -0.2f, -2), new(1.6f, 0.7f, 1.2f), rock);
        foreach (var (x, z) in ((float, float)[])[(-9, -5), (-2, -5.5f), (3, -6), (7, -4.5f), (-13, -3), (10, -3), (-6.5f, -8), (1, -8.5f)])
        {
            strand.Grass(new(x, 0.35f, z), 0.6f, 9);
        }

        beach.AddModel("Sand", strand);
        story.ApricotTree = beach.AddApricotTree(new(-6, 0.2f, -6));
        story.PetalVase = beach.Prop<PetalVase>("PetalVase", new(-4, 0.2f, -3), ApricotShore.Bowl)
            .Pose(PetalVase.State.HiddenIdle, Pose.Hidden).Otherwise(Pose.Rest);
        story.DoorPortalBlack = beach.Prop<Door>("PortalDoor", new(8, 0.2f, -7), body => body.AddModel("Arch", new Mesh()
                .Beam(new(-1, 0, 0), new(-1, 2.6f, 0), 0.3f, 0.3f, Finish.Stone).Beam(new(1, 0, 0), new(1, 2.6f, 0), 0.3f, 0.3f, Finish.Stone)
                .Beam(new(-1.3f, 2.6f, 0), new(1.3f, 2.6f, 0), 0.35f, 0.35f, Finish.Stone))
            .AddCard("Dark", new(Specks.Glow, 2.2f) { Color = Palette.Ink.WithAlpha(0.8f), Facing = Facing.Fixed }, Up * 1.3f))
            .Pose([Door.State.HiddenIdle, Door.State.HiddenWithSoundIdle, Door.State.HiddenFromSightIdle], Pose.Hidden).Otherwise(Pose.Rest);
        // The pools are only ever seen from out at sea, where each is a few pixels across.
        story.BeachPools = [.. Enumerable.Range(0, 3).Select(i => beach.Prop<BeachPool>($"Pool{i}", new(-2 + i * 3, 0.05f, -1 - i % 2),
                new Mesh().Water(default, 0.9f + i * 0.2f, detail: 0.3f))
            .Pose(BeachPool.State.HiddenIdle, Pose.Hidden).Otherwise(Pose.Rest))];
        story.BeachPoolGrounds = [.. Enumerable.Range(0, 3).Select(i => beach.Prop<BeachPoolGround>($"PoolGround{i}", new(-2 + i * 3, 0, -1 - i % 2),
                new Mesh().Stone(default, new(2.2f, 0.3f, 1.6f), Finish.Rock))
            .Pose(BeachPoolGround.State.HiddenIdle, Pose.Hidden).Otherwise(Pose.Rest))];
        story.BeachPoolStreams = [.. Enumerable.Range(0, 2).Select(i => beach.Prop<BeachPoolStream>($"PoolStream{i}", new(-0.5f + i * 3, 0.06f, -1.5f),
                new Mesh().Ripples(default, 0.5f, 3))
            .Pose(BeachPoolStream.State.HiddenIdle, Pose.Hidden).Otherwise(Pose.Rest))];
        story.WavesBeach = [.. Enumerable.Range(0, 5).Select(i => root.AddWave($"BeachWave{i}", BeachPlace + new Vector3(-8 + i * 4, 0, 3 + i % 2), 4, i * 0.4f))];
        var falls = beach.AddEmitter("Waterfall", Recipes.Trickle(Specks.Drop, 30, 0.12f, Palette.Indigo.Mix(Palette.Paper, 0.5f)), new(12, 5, -8));
        story.WaterFallFX = falls.Entity.Add<FXLoop>();

        story.Lighthouse = root.Prop<Lighthouse>("Lighthouse", BeachPlace + new Vector3(-30, 0, -40), body => body.AddLighthouseCrag(lit: true))
            .Pose(Lighthouse.State.HiddenIdle, Pose.Hidden).Otherwise(Pose.Rest);
        // The island was woken in the first tale, so only its painted look is left behind; its sleeping one would lie unseen under it,
        // and its snowfall is lost in the sea mist at this distance.
        story.WinterIsland = root.Prop<SacredMountain>("WinterIsland", new(0, -2, -150), IslandArt.Winter)
            .With(island => island.IsWokenByItsElement = false)
            .Pose(SacredMountain.State.HiddenIdle, Pose.Hidden).Otherwise(Pose.Hide(IslandArt.Asleep, IslandArt.Shower));
        story.WinterIslandBackground = Appearing(root, "WinterRanges", new(0, -2, -260), body => body.AddModel("Ranges",
            new Mesh().Mist(new(0, 12, 0), 320, 30, 0.5f).Cloud(new(-60, 40, 10), 80, 0.7f)), 4);
    }

    /// <summary>
    /// How high the spring's washes lie over the winter water. The open sea's is the upper. The shallows' wash reaches out from the
    /// beach under it for some forty metres, and lies half way down to the winter water. At one level, the two took each pixel by
    /// turns, and the shallows' pale rim showed through the open sea in banded wedges with hard edges.
    /// </summary>
    private const float OpenSeaWash = 0.015f, ShallowsWash = OpenSeaWash / 2;

    private static void AddSea(Entity root, VoyageScenario story)
    {
        story.WinterOcean = Sea(root, "WinterOcean", default, body => body.AddModel("Water", new Mesh().Water(new(0, 0, -40), 90, roughness: 0.3f)
            .Put(SpringWash(BeachPlace + new Vector3(0, ShallowsWash, 4), 36, 0.5f, shallows: true))));
        story.DeepOcean = Sea(root, "DeepOcean", default, body => body.AddModel("Water", new Mesh().Water(new(0, -0.05f, 60), 260, roughness: 0.6f)));
        story.FlyingFishOcean01 = Sea(root, "FishSea", default, body => body.AddModel("Ripples", new Mesh().Ripples(new(0, 0.02f, 10), 40, 60, 0.4f)
            .Put(SpringWash(new(0, OpenSeaWash, 10), 60, 0.5f, shallows: false))));
        story.SpringIslandOcean = Sea(root, "SpringSea", SpringIslandPlace, body => body.AddModel("Water", new Mesh().Water(default, 120)));
        story.WavesFlyingFish = [.. Enumerable.Range(0, 10).Select(i =>
            root.AddWave($"SeaWave{i}", new((i % 2 * 2 - 1) * (5 + i * 1.6f), 0, 6 + i * 4.5f), 4 + i * 0.4f, i * 0.31f))];

        story.SpringIsland = root.Prop<SacredMountain>("SpringIsland", SpringIslandPlace, body => body.AddModel("Island", ApricotShore.SpringIsland))
            .With(island => island.IsWokenByItsElement = false)
            .Pose(SacredMountain.State.HiddenIdle, Pose.Hidden)
            .Plays(SacredMountain.State.VoyageSpringIslandFadingOutAndInTransition, 6,
                Motion.FadeOut(Motion.Body, 0, 2.5f) + Motion.FadeIn(Motion.Body, 3.5f, 6))
            .Plays(SacredMountain.State.VoyageSpringIslandFadingOutTransition, 4, Motion.FadeOut(Motion.Body, 0, 4))
            .Pose(SacredMountain.State.VoyageSpringIslandFadedOutLoop, Pose.Hidden)
            .Otherwise(Motion.Float(Motion.Body, 0.4f, 0, 9));
        story.SpringIsland.Entity.LocalScale = new(2.2f);
        story.SpringIslandSky = Sky(root, "SpringIslandSky", SpringIslandPlace + new Vector3(0, 60, 60), VoyageArt.FairSky(Palette.Blossom.Mix(Palette.Paper, 0.6f), 2), 160, fadesIn: false);
        // Far behind the island, this storm sky is never seen at more than three quarters of its drawing's size, close view and all.
        story.SpringIslandBlackSky = Sky(root, "SpringIslandBlackSky", SpringIslandPlace + new Vector3(0, 55, 40), VoyageArt.DarkSky(5).Shrunk(1200), 170);
        story.FlyingFishLateralSky01 = Sky(root, "LeftSky", new(-230, 45, 80), VoyageArt.FairSky(Palette.Indigo.Mix(Palette.Paper, 0.75f), 3), 140, fadesIn: false);
        story.FlyingFishLateralSky02 = Sky(root, "RightSky", new(230, 45, 80), VoyageArt.FairSky(Palette.Indigo.Mix(Palette.Paper, 0.75f), 4), 140, fadesIn: false);

        story.WinterSun = root.Prop<WinterSun>("WinterSun", SunPlace, body => body.AddSun(default, 34))
            .Pose(WinterSun.State.HiddenIdle, Pose.Hidden)
            .Plays(WinterSun.State.HiddenToLowSunriseTransition, 6, Motion.FadeIn(Motion.Body, 0, 6))
            .Pose(WinterSun.State.VoyageInFogStormLoop, Pose.Fade(Motion.Body, 0.35f) + Pose.Move(Motion.Body, y: -20))
            .Pose(WinterSun.State.VoyageHiddenInStormLoop, Pose.Hidden + Pose.Move(Motion.Body, y: -30))
            .Plays(WinterSun.State.VoyageGoesDownAndUpTransition, 8, Motion.Moving(Motion.Body, t => new(0, -40 * Ease.Pulse(t / 8), 0)))
            .Plays(WinterSun.State.VoyageFadeOutTransition, 4, Motion.FadeOut(Motion.Body, 0, 4))
            .Otherwise(Pose.Rest);
    }

    /// <summary>
    /// The colour that the spring has put back in the sea, as on the beach the voyage sets out from: jade over the shallows, indigo
    /// out in the open sea, thinning into the mist at its rim.
    /// </summary>
    private static Mesh SpringWash(Vector3 centre, float radius, float strength, bool shallows)
    {
        var (near, far) = (shallows ? ApricotShore.SpringShallows : ApricotShore.SpringShallows.Mix(ApricotShore.SpringDeep, 0.5f), ApricotShore.SpringDeep);
        return new Mesh().Surface(40, 10, (u, v) => centre + Ring(u) * radius * Pow(1 - v, 1.4f), new(near, Grain: 20, Contour: 0),
            (_, v, corner) => corner with { Color = near.Mix(far, 1 - v).WithAlpha(strength * Maths.Clamp01(v * 3)) });
    }

    /// <summary>Where the low winter sun stands over the open sea, ahead and to the right of the turtle.</summary>
    private static readonly Vector3 SunPlace = new(60, 70, 400);

    private static void AddStorm(Entity root, VoyageScenario story)
    {
        story.BlackLateralSky01 = Sky(root, "BlackLateralSky", new(-150, 40, 200), VoyageArt.DarkSky(7), 150, 0.9f);
        story.BlackSky01 = Sky(root, "BlackSky", new(90, 55, 260), VoyageArt.DarkSky(9), 190, 0.9f);
        var clouds = Enumerable.Range(0, 6).Select(i => $"Cloud{i}").ToArray();
        var rolling = Motion.Each(clouds, (cloud, i) => Motion.Drift(cloud, new(4, 1, 0), 10, i * 0.3f));
        story.BlackStorm = root.Prop<Storm>("Storm", StormPlace, body =>
            {
                body.AddCard("Sky", new(VoyageArt.DarkSky(31), 110) { Glow = 1, Facing = Facing.Upright }, new(0, 40, 10));
                foreach (var (i, cloud) in clouds.Index())
                {
                    body.AddCard(cloud, new(StormArt.Cloud, 34) { Glow = 1, Facing = Facing.Upright }, new((i - 2.5f) * 30, 36 + i % 2 * 14, -i * 0.5f));
                }

                AddDawn(body);
            })
            .Pose(Storm.State.HiddenIdle, Pose.Hidden)
            .Plays(Storm.State.HiddenToIncomingTransition, 6, rolling + Pose.Hide(Dawn) + Motion.FadeIn(Motion.Body, 0, 6)
                + Motion.Each(clouds, (cloud, i) => Motion.Bloom(cloud, i * 0.3f, 3 + i * 0.3f, 0.5f)))
            // The storm parts as the turtle rises through it: its clouds draw off to either side and thin away, and the dawn it hid
            // opens behind them. The dawn stays with the climb and is gone by the time the eye is up among the clouds.
            .Plays(Storm.State.FadingAwayTransition, DawnLasts, rolling + Motion.FadeOut("Sky", 0, 5)
                + Motion.Each(clouds, (cloud, i) => Motion.Moving(cloud, t => new((i < 3 ? -1 : 1) * (4 + i % 3 * 2) * t, 1.5f * t, 0))
                    + Motion.FadeOut(cloud, 0.3f * (i % 3), 5 + 0.3f * (i % 3)))
                + Motion.Each(Dawn, (part, i) => Motion.FadeIn(part, 0.8f + 0.9f * i, 3.5f + 0.9f * i)
                    + Motion.FadeOut(part, DawnLasts - 5 + 0.5f * i, DawnLasts - 2 + 0.5f * i))
                + Motion.Moving("DawnBankNear", t => new(-0.6f * t, 0, 0)) + Motion.Moving("DawnBankMiddle", t => new(-0.3f * t, 0, 0)))
            .Otherwise(rolling + Pose.Hide(Dawn));
        story.BlackStormLookAtAnchor = root.AddChild("StormSight", StormPlace + Up * 30);
    }

    private static readonly Vector3 StormPlace = new(-20, 0, 230);

    /// <summary>How long the storm takes to part and its dawn to come and go, from the moment it begins to part.</summary>
    private const float DawnLasts = 16;

    // What the storm hid, in the order in which it opens: the warm haze of the low sun, banks of cloud at three depths along the
    // horizon under it, lit gold along their crowns and shadowed in the blossom's warmth, and the sun's light falling through.
    private static readonly string[] Dawn = ["DawnGlow", "DawnBankFar", "DawnBankMiddle", "DawnBankNear", "DawnRays"];

    /// <summary>
    /// The dawn behind the storm, placed from the sun it rises about. The rider climbs past it, so that the take-off is a rise through
    /// light and cloud toward the sun and not over a bare grey sky: the banks stand at three depths, and sink below the eye as it
    /// climbs. The haze and the rays lie behind the sun.
    /// </summary>
    private static void AddDawn(Entity storm)
    {
        // All of it stays far off, and no nearer than a few hundred pixels across on the widest screen: its pictures are painted no
        // finer than that, and none of them is held once the storm is left behind.
        var sun = SunPlace - StormPlace;
        storm.AddCard("DawnGlow", new(VoyageArt.YellowGlow.Shrunk(480), 130) { Facing = Facing.Upright, Glow = 1, FadesIn = true },
            sun + new Vector3(0, -6, 20));
        // Each bank's foot lies clear of the sea, which would cut it off in a straight line.
        storm.AddCard("DawnBankFar", new(VoyageArt.LitBank(31, 0).Shrunk(BankWidth), 44) { Facing = Facing.Upright, Glow = 0.8f, FadesIn = true },
            new Vector3(50, 24, 395) - StormPlace);
        storm.AddCard("DawnBankMiddle", new(VoyageArt.LitBank(37, 0.1f).Shrunk(BankWidth), 30) { Facing = Facing.Upright, Glow = 0.9f, FadesIn = true },
            new Vector3(100, 18, 300) - StormPlace);
        storm.AddCard("DawnBankNear", new(VoyageArt.LitBank(41, 0.2f).Shrunk(BankWidth), 30) { Facing = Facing.Upright, Glow = 1, FadesIn = true },
            new Vector3(15, 16, 190) - StormPlace);
        storm.AddCard("DawnRays", new(VoyageArt.Rays.Shrunk(600), 90) { Facing = Facing.Upright, Glow = 1, FadesIn = true, Pivot = new(0.5f, 0.94f) },
            sun + new Vector3(0, 0, RaysBehindTheSun));
    }

    /// <summary>
    /// How far the dawn's rays lie behind the sun: they fall from it and leave its disc clear, where laid in front of it they
    /// crossed it in a pale wedge. Near enough that nothing else comes between them.
    /// </summary>
    private const float RaysBehindTheSun = 3;

    /// <summary>The width that the dawn's banks of cloud are painted at: the nearest is some seven hundred pixels across at most.</summary>
    private const int BankWidth = 800;
}
