using static Tessaline.Content.Geometry;
using static Tessaline.Content.LostAtSea.ApricotShore;

namespace Tessaline.Content.SeaBank;

// The keepers of the shore: a stone lion who watches over the shellfish with his jaws shut on nothing, a pearl that a water spirit
// holds up in a pool among them, and the mark of a butterfly on a stone by the way to the cave, which shows the way she goes.
public static partial class SeaBankScene
{
    private const string Jaw = "Jaw", Gem = "Pearl", Spout = "Spout", Spirit = "Spirit", Mark = "Mark", LionHead = "LionHead";

    private static readonly Finish Carved = new(Palette.Stone.Mix(Palette.Paper, 0.15f), Snow: 0.6f, Grain: 5, Contour: 1);
    private static readonly Finish Spray = Finish.Ice with { Glow = 0.1f };
    private static readonly Finish Teeth = new(Palette.Stone.Mix(Palette.Paper, 0.55f), Grain: 3, Contour: 1);

    private static void AddGuardians(Entity root)
    {
        // The lion sits on the shingle at the end of the shellfish bed and looks along it toward the boat, as a gate's guardian
        // does; the mark stands by the way to the cave. Both keep clear of the strand that the turtle takes to the sea.
        AddStoneLion(root, Land.On(4.5f, -2.3f), yaw: 235);
        AddSpiritPearl(root, Land.On(-0.6f, -2.4f));
        AddButterflyMark(root, Land.On(5.5f, -4.5f), yaw: 215);
    }

    // A seated lion of weathered stone on a plinth, his mane in curls and a red cloth at his neck. Earth gives him his pearl and he
    // opens his jaws on it; water makes him spit.
    private static LionProtector AddStoneLion(Entity root, Vector3 at, float yaw)
    {
        var lion = root.Prop<LionProtector>("StoneLion", at, body =>
            {
                body.AddModel("Plinth", new Mesh()
                    .Lathe([(0.52f, 0), (0.52f, 0.22f), (0.46f, 0.26f), (0.46f, 0.34f), (0.5f, 0.38f)], Carved, sides: 4)
                    .Stone(new(0.62f, 0, 0.2f), new(0.4f, 0.2f, 0.3f), Finish.Rock, seed: 7));
                var seated = body.AddModel("Seated", StoneLionBody, new(0, 0.38f, 0));
                var head = seated.AddModel(LionHead, StoneLionHead, new(0, 0.88f, 0.15f));
                head.AddModel(Jaw, StoneLionJaw, new(0, -0.06f, 0.02f));
                head.AddModel(Gem, new Mesh().Put(SpiritPearlMesh, scale: 0.7f), new(0, -0.145f, 0.22f))
                    .AddHalo("Glow", new(Palette.PaleGold.WithAlpha(0.5f), 0.35f));
                head.AddModel(Spout, new Mesh()
                    .Sweep([default, new(0, 0.04f, 0.3f), new(0, -0.05f, 0.65f), new(0, -0.3f, 0.95f)], 0.035f, Spray, tip: 0.09f), new(0, -0.14f, 0.24f));
            }, yaw)
            .Tappable(new Vector3(1.1f, 1.9f, 1.1f), new(0, 0.95f, 0))
            .StartingIn(LionProtector.State.ClosedWithoutPerlLoop);

        var shut = Pose.Hide(Gem, Spout) + Motion.Breathe("Seated", 0.006f, 6);
        var open = Pose.Turn(Jaw, pitch: 28) + Pose.Show(Gem) + Pose.Hide(Spout) + Motion.Pulse("Glow", 0.6f, 2.5f)
            + Motion.Breathe("Seated", 0.006f, 6);
        var spitting = Pose.Turn(Jaw, pitch: 32) + Motion.Bloom(Spout, 0.2f, 0.5f, 0.2f) + Motion.Dissolve(Spout, 0.9f, 1.4f, 1.2f)
            + Motion.Rattle(LionHead, new Vector3(-10, 0, 0)).Between(0.1f, 0.6f);
        var rearing = Motion.Through(lion.Entity, Ease.Smooth, (0, Pose.Turn("Seated")), (0.5f, Pose.Turn("Seated", pitch: -12)),
            (0.9f, Pose.Turn("Seated", pitch: -12)), (1.4f, Pose.Turn("Seated")));
        return lion
            .Pose(LionProtector.State.ClosedWithoutPerlLoop, shut)
            .Pose(LionProtector.State.OpenedWithPerlLoop, open)
            .Plays(LionProtector.State.ClosedToOpenedWithPerlTransition, 1.6f,
                Pose.Turn(Jaw, pitch: 28).Between(0, 1.2f, Ease.Out) + Motion.Bloom(Gem, 0.6f, 1.6f, 0.3f) + Pose.Hide(Spout))
            .Plays(LionProtector.State.ClosedWithoutPerlUseTransition, 0.9f, shut + Motion.Rattle(LionHead, new Vector3(0, 9, 4)).Between(0, 0.9f))
            .Plays(LionProtector.State.OpenedWithPerlUseTransition, 0.9f, open + Motion.Rattle(LionHead, new Vector3(0, 9, 4)).Between(0, 0.9f))
            .Plays(LionProtector.State.SteadyClosedAfterPearlClickTransition, 0.9f, open + Motion.Tremble(Gem, 0.01f).Between(0, 0.9f))
            .Plays(LionProtector.State.SpittingWithoutPerlTransition, 1.5f, spitting + Pose.Hide(Gem))
            .Plays(LionProtector.State.SpittingWithPerlTransition, 1.5f, spitting + Pose.Show(Gem))
            .Plays(LionProtector.State.GivingScrollTransition, 1.4f, open + Motion.Pulse("Glow", 0.2f, 0.7f))
            .Plays(LionProtector.State.ClosedWithoutPerlBlockPathTransition, 1.4f, rearing + Pose.Hide(Gem, Spout))
            .Plays(LionProtector.State.OpenedWithPerlBlockPathTransition, 1.4f, rearing + open)
            .Otherwise(Pose.Hidden)
            .Cue(LionProtector.State.ClosedWithoutPerlUseTransition, 0, () => lion.SoundsState.Play("Grind"))
            .Cue(LionProtector.State.OpenedWithPerlUseTransition, 0, () => lion.SoundsState.Play("Grind"))
            .Cue(LionProtector.State.SpittingWithoutPerlTransition, 0.2f, () => lion.SoundsState.Play("Spit"))
            .Cue(LionProtector.State.SpittingWithPerlTransition, 0.2f, () => lion.SoundsState.Play("Spit"))
            .Sound("Grind", Foley.StoneGrind.Softer(6))
            .Sound("Spit", Foley.Splash.Softer(6));
    }

    // Haunches, a deep chest, straight forelegs on broad paws, and a tail curled up against his flank.
    private static Mesh StoneLionBody
    {
        get
        {
            // Squared off by the chisel like his head, so that he reads as carved stone and not as a creature of flesh.
            var mesh = new Mesh()
                .Hewn(new(0, 0.26f, -0.12f), new(0.56f, 0.52f, 0.6f), 0.6f)
                .Hewn(new(0, 0.5f, 0.06f), new(0.46f, 0.62f, 0.42f), 0.6f);
            foreach (var x in (float[])[-0.13f, 0.13f])
            {
                // Straight forelegs like posts, on paws with their toes cut in, and the haunches tucked beside them.
                mesh.Sweep([new(x, 0.5f, 0.16f), new(x * 1.05f, 0.24f, 0.21f), new(x * 1.1f, 0.06f, 0.23f)], 0.075f, Carved, tip: 0.07f)
                    .Hewn(new(x * 1.1f, 0.045f, 0.29f), new(0.16f, 0.09f, 0.2f), 0.55f)
                    .Line(Steps(2).Select(t => new Vector3(x * 1.1f - 0.025f, 0.075f + 0.01f * t, 0.39f)), 0.006f, Palette.Ink.WithAlpha(0.6f))
                    .Line(Steps(2).Select(t => new Vector3(x * 1.1f + 0.025f, 0.075f + 0.01f * t, 0.39f)), 0.006f, Palette.Ink.WithAlpha(0.6f))
                    .Hewn(new(x * 2.1f, 0.12f, -0.12f), new(0.18f, 0.22f, 0.36f), 0.6f)
                    .Put(LionCurl, new(x * 1.2f, 0.34f, 0.25f), scale: 0.7f);
            }

            // The tail is carved flat up his back and ends in a plume of curls, as a guardian's is.
            mesh.Sweep(Steps(10).Select(t => new Vector3(0.2f + 0.05f * Sin(t * Tau), 0.1f + 0.5f * t, -0.4f + 0.06f * Cos(t * Tau))).ToArray(),
                0.04f, Carved, tip: 0.03f);
            foreach (var (place, size) in ((Vector3, float)[])[(new(0.2f, 0.6f, -0.36f), 1), (new(0.13f, 0.53f, -0.39f), 0.85f),
                (new(0.27f, 0.54f, -0.37f), 0.85f), (new(0.2f, 0.47f, -0.41f), 0.75f)])
            {
                mesh.Put(LionCurl, place, yaw: 180, scale: size);
            }

            // A red cloth is knotted about his neck, the one touch of colour on him, as people here dress their guardians.
            return mesh.Hoop(new(0, 0.64f, 0.06f), 0.21f, 0.05f, Finish.Lacquer)
                .Sweep([new(0.05f, 0.63f, 0.27f), new(0.08f, 0.53f, 0.3f), new(0.07f, 0.43f, 0.3f)], 0.03f, Finish.Lacquer, tip: 0.05f);
        }
    }

    // A square face as broad as his chest, as a mason carves a guardian: bulging eyes under brows that curl at their ends, a wide
    // flat nose, the lip drawn back from a row of teeth and two fangs, and a mane of knotted curls that frames the face all round.
    private static Mesh StoneLionHead
    {
        get
        {
            var mesh = new Mesh()
                .Hewn(new(0, 0.05f, -0.03f), new(0.5f, 0.4f, 0.36f), 0.45f)
                .Hewn(new(0, -0.03f, 0.14f), new(0.32f, 0.15f, 0.14f), 0.5f)
                // The nose runs up between the eyes to the brows and flares into two wide wings over the lip; the cheeks swell
                // out on either side of it.
                .Sweep([new(0, 0.15f, 0.17f), new(0, 0.09f, 0.2f), new(0, 0.045f, 0.215f)], 0.026f, Carved, tip: 0.036f)
                .Ball(new(0, 0.035f, 0.215f), new(0.075f, 0.06f, 0.06f), Carved.Shaded(0.92f));
            foreach (var x in (float[])[-1, 1])
            {
                // Each eye is a round boss that stands out of the face, cut round with a groove, and the pupil is a bored hole with a
                // fleck of light left in it, so that he glares straight at whoever comes along the shore.
                mesh.Ball(new(x * 0.042f, 0.028f, 0.205f), new(0.07f, 0.058f, 0.06f), Carved.Shaded(0.92f))
                    .Ball(new(x * 0.04f, 0.014f, 0.228f), new(0.022f, 0.014f, 0.01f), Finish.Ink)
                    .Ball(new(x * 0.12f, -0.015f, 0.15f), new(0.12f, 0.1f, 0.1f), Carved)
                    .Ball(new(x * 0.1f, 0.105f, 0.15f), new(0.1f, 0.09f, 0.08f), Carved)
                    .Line(Steps(14).Select(t => new Vector3(x * 0.1f + 0.053f * Cos(t * Tau), 0.105f + 0.048f * Sin(t * Tau), 0.162f)), 0.005f,
                        Palette.Ink.WithAlpha(0.8f))
                    .Ball(new(x * 0.1f, 0.105f, 0.188f), new(0.046f, 0.046f, 0.014f), Finish.Ink)
                    .Ball(new(x * 0.1f - 0.01f, 0.116f, 0.196f), new(0.012f, 0.012f, 0.004f), Carved)
                    .Sweep([new(x * 0.025f, 0.16f, 0.175f), new(x * 0.1f, 0.195f, 0.17f), new(x * 0.17f, 0.18f, 0.14f), new(x * 0.2f, 0.13f, 0.12f)],
                        0.03f, Carved, tip: 0.018f)
                    .Put(LionCurl, new(x * 0.2f, 0.115f, 0.13f), scale: 0.55f)
                    // The corners of the mouth are drawn back and up, into the cheeks, so that he seems to snarl and grin at once.
                    .Sweep([new(x * 0.06f, -0.095f, 0.205f), new(x * 0.13f, -0.08f, 0.18f), new(x * 0.17f, -0.04f, 0.14f)], 0.012f, Carved.Shaded(0.7f),
                        tip: 0.006f)
                    .Sweep([new(x * 0.115f, -0.1f, 0.19f), new(x * 0.112f, -0.15f, 0.19f)], 0.016f, Teeth, tip: 0.004f);
            }

            foreach (var x in (float[])[-0.075f, -0.025f, 0.025f, 0.075f])
            {
                mesh.Ball(new(x, -0.108f, 0.2f - 2 * x * x), new(0.044f, 0.034f, 0.024f), Teeth);
            }

            // The curls of the mane: one ring about the face, as wide as his shoulders, and rows behind over the crown and nape.
            foreach (var t in Middles(13))
            {
                var turn = float.Lerp(-0.62f, 1.62f, t) * PI / 2 + PI / 2;
                mesh.Put(LionCurl, new(Cos(turn) * 0.29f, 0.04f + Sin(turn) * 0.25f, 0.03f), yaw: -Cos(turn) * 25, pitch: -Sin(turn) * 20);
            }

            foreach (var (ring, count, lift) in ((float, int, float)[])[(0.24f, 9, 0.12f), (0.27f, 11, 0.0f), (0.25f, 9, -0.12f)])
            {
                foreach (var t in Middles(count))
                {
                    var turn = float.Lerp(-0.42f, 0.42f, t) * PI;
                    var place = new Vector3(Sin(turn) * ring, 0.04f + lift, -0.06f - Cos(turn) * ring * 0.55f);
                    mesh.Put(LionCurl, place, yaw: turn * 180 / PI + 180);
                }
            }

            return mesh;
        }
    }

    // The lower jaw, which drops to show the pearl: its own teeth and fangs, and a beard of curls beneath.
    private static Mesh StoneLionJaw
    {
        get
        {
            var mesh = new Mesh().Hewn(new(0, -0.075f, 0.12f), new(0.28f, 0.08f, 0.17f), 0.5f)
                .Line(Steps(10).Select(t => new Vector3(float.Lerp(-0.13f, 0.13f, t), -0.037f, 0.205f - 0.09f * Pow(2 * t - 1, 2))), 0.008f,
                    Palette.Ink.WithAlpha(0.8f));
            foreach (var x in (float[])[-1, 1])
            {
                mesh.Sweep([new(x * 0.095f, -0.04f, 0.185f), new(x * 0.092f, 0.0f, 0.185f)], 0.014f, Teeth, tip: 0.004f);
            }

            foreach (var x in (float[])[-0.045f, 0, 0.045f])
            {
                mesh.Ball(new(x, -0.035f, 0.2f - 2 * x * x), new(0.036f, 0.026f, 0.02f), Teeth);
            }

            foreach (var x in (float[])[-0.08f, 0, 0.08f])
            {
                mesh.Put(LionCurl, new(x, -0.125f, 0.15f), pitch: 25, scale: 0.9f);
            }

            return mesh;
        }
    }

    // A knot of the mane: a boss with a spiral cut into its face.
    private static Mesh LionCurl => new Mesh().Ball(default, new(0.12f, 0.12f, 0.07f), Carved, 0.6f)
        .Line(Steps(12).Select(t => new Vector3(Cos(t * Tau * 1.6f), Sin(t * Tau * 1.6f), 0) * 0.048f * (1 - 0.75f * t) + Vector3.UnitZ * 0.034f),
            0.007f, Palette.Ink.WithAlpha(0.6f));

    // A rounded block, squared by the chisel and eased at its edges; the nearer its squareness is to 0, the sharper its corners.
    private static Mesh Hewn(this Mesh mesh, Vector3 at, Vector3 size, float squareness)
    {
        static float Square(float value, float power) => Sign(value) * Pow(Abs(value), power);
        return mesh.Surface(12, 10, (u, v) =>
        {
            var round = Ring(u) * Sin(v * PI) - Up * Cos(v * PI);
            return at + new Vector3(Square(round.X, squareness), Square(round.Y, squareness), Square(round.Z, squareness)) * size / 2;
        }, Carved);
    }

    // A pool among the stones of the shore, and in it a water spirit that turns about a pearl and holds it up to the light. Touched,
    // the spirit rears up in a spin of spray.
    private static DragonPearl AddSpiritPearl(Entity root, Vector3 at)
    {
        // The spirit is the pool's own water risen in a twisting spout, which curls over at its crest like a wave about to break and
        // cups the pearl there; fine threads of spray wind up about it.
        var water = new Finish(Palette.Indigo.Mix(Palette.Paper, 0.45f), Grain: 3, Contour: 0.8f, Glow: 0.15f);
        var swirl = new Mesh()
            .Sweep(t => new Vector3(Sin(t * Tau * 1.2f) * 0.06f * t, 0.02f + 0.42f * t, Cos(t * Tau * 1.2f) * 0.06f * t),
                t => float.Lerp(0.13f, 0.05f, t), water, steps: 14, sides: 9)
            .Sweep(t => new Vector3(Sin(t * PI * 1.3f) * 0.14f, 0.44f + 0.12f * Sin(t * PI), -0.04f + Cos(t * PI * 1.3f) * 0.12f - 0.12f),
                t => 0.05f * (1 - t) + 0.008f, water, steps: 10, sides: 7);
        foreach (var phase in (float[])[0, 0.5f])
        {
            swirl.Line(Steps(20).Select(t => new Vector3(Cos((t * 1.4f + phase) * Tau) * (0.2f - 0.1f * t), 0.05f + 0.45f * t,
                Sin((t * 1.4f + phase) * Tau) * (0.2f - 0.1f * t))), 0.012f, Palette.Paper.Mix(Palette.Indigo, 0.3f).WithAlpha(0.85f));
        }

        var pool = new Mesh().Water(new(0, 0.03f, 0), 0.45f, detail: 0.6f);
        foreach (var i in Enumerable.Range(0, 7))
        {
            var turn = i / 7f * Tau + 0.3f;
            pool.Stone(new(Cos(turn) * 0.55f, -0.02f, Sin(turn) * 0.5f), new(0.26f + 0.06f * (i % 3), 0.14f + 0.03f * (i % 2), 0.22f), Finish.Rock, seed: i);
        }

        var pearl = root.Prop<DragonPearl>("DragonPearl", at, body =>
            {
                body.AddModel("Pool", pool);
                body.AddModel(Spirit, swirl.Hoop(new(0, 0.04f, 0), 0.24f, 0.035f, water), new(0, 0.02f, 0));
                body.AddModel(Gem, SpiritPearlMesh, new(0, 0.58f, 0))
                    .AddHalo("Glow", new(Palette.PaleGold.Mix(Palette.Ochre, 0.3f).WithAlpha(0.55f), 0.45f));
            })
            .Tappable(new Vector3(0.7f, 0.8f, 0.7f), new(0, 0.35f, 0))
            .StartingIn(DragonPearl.State.VisibleInSpiritIdle);
        var held = Motion.Spin(Spirit, new(0, 30, 0)) + Motion.Bob(Gem, 0.04f, 3) + Motion.Pulse("Glow", 0.6f, 3);
        return pearl
            .Pose(DragonPearl.State.VisibleInSpiritIdle, held)
            .Pose(DragonPearl.State.HiddenInSpiritIdle, Motion.Spin(Spirit, new(0, 40, 0)) + Pose.Hide(Gem))
            .Plays(DragonPearl.State.SpiritIsAngryTransition, 1.3f, Motion.Spin(Spirit, new(0, 420, 0))
                + Pose.Scale(Spirit, 1, 1.5f, 1).Between(0, 0.4f, Ease.Out) + Pose.Scale(Spirit, 1, 1.5f, 1).Between(0.8f, 1.3f, Shutting)
                + Motion.Tremble(Gem, 0.02f) + Motion.Pulse("Glow", 0.2f, 0.4f))
            .Plays(DragonPearl.State.CaughtTransition, 1, held + Motion.Pulse("Glow", 0.2f, 0.5f))
            .Plays(DragonPearl.State.GivingScrollTransition, 1, held + Motion.Pulse("Glow", 0.2f, 0.5f))
            .Otherwise(Pose.Hidden)
            .Cue(DragonPearl.State.SpiritIsAngryTransition, 0, () => pearl.SoundsState.Play("Rising"))
            .Sound("Rising", Foley.Bubbling.Softer(6));
    }

    // The spirit's pearl: pale gold nacre with the indigo of the sea moving in it and a bright spot where the light falls, and three
    // curls of golden flame that rise about it, as a pearl that the water holds for a dragon is drawn.
    private static Mesh SpiritPearlMesh
    {
        get
        {
            var nacre = new Finish(Palette.PaleGold.Mix(Palette.Paper, 0.25f), Grain: 2, Contour: 1, Glow: 0.3f);
            var mesh = new Mesh().Surface(16, 10, (u, v) => (Ring(u) * Sin(v * PI) - Up * Cos(v * PI)) * 0.085f, nacre, (_, _, corner) =>
            {
                var sheen = Maths.SmoothStep(0.45f, 0.75f, Noise.Layered(corner.Position * 30));
                var lit = Maths.SmoothStep(-0.2f, 0.9f, Vector3.Dot(corner.Normal, Vector3.Normalize(new(-0.4f, 0.8f, 0.4f))));
                return corner with
                {
                    Color = Palette.PaleGold.Mix(Palette.Ochre, 0.35f).Mix(Palette.Indigo.Mix(Palette.Paper, 0.35f), 0.45f * sheen)
                        .Mix(Palette.Paper, 0.55f * lit * lit),
                };
            });
            foreach (var turn in (float[])[0.05f, 0.38f, 0.71f])
            {
                mesh.Stroke(t => Ring(turn + 0.3f * t) * (0.1f - 0.05f * t * t) + Up * (-0.05f + 0.19f * t), 0.013f,
                    Palette.Vermilion.Mix(Palette.Ochre, 0.6f), steps: 8, sway: 0.02f);
            }

            return mesh.Line(Steps(14).Select(t => Ring(t) * 0.086f + Up * 0.01f * Sin(t * Tau * 2)), 0.0035f, Palette.Ochre.WithAlpha(0.5f));
        }
    }

    // A grey standing stone with a butterfly painted on its face in pale gold, which glows faintly; touched, the wings shiver.
    /// <summary>The mark of the butterfly on a stone, turned to face the way she goes. The beach has one too.</summary>
    internal static ButterflyMark AddButterflyMark(Entity root, Vector3 at, float yaw)
    {
        var mark = root.Prop<ButterflyMark>("ButterflyMark", at, body =>
            {
                body.AddModel("Stone", new Mesh().Stone(new(0, -0.1f, 0), new(0.7f, 1.1f, 0.45f), Finish.Rock, seed: 5));
                body.AddChild(Mark, new(0, 0.55f, 0.22f)).Add(new Card(ButterflyCasting.Portrait, 0.42f)
                {
                    Facing = Facing.Fixed, Color = Palette.PaleGold.Mix(Palette.Ochre, 0.3f), Glow = 0.3f,
                });
            }, yaw)
            .Tappable(new Vector3(0.8f, 1.1f, 0.6f), new(0, 0.45f, 0))
            .StartingIn(ButterflyMark.State.VisibleLoop);
        return mark
            .Pose(ButterflyMark.State.VisibleLoop, Motion.Pulse(Mark, 0.7f, 4))
            .Plays(ButterflyMark.State.VisibleUseTransition, 0.8f, Motion.Rattle(Mark, new Vector3(0, 0, 6)).Between(0, 0.8f)
                + Motion.Pulse(Mark, 0.4f, 0.4f))
            .Plays(ButterflyMark.State.HiddenToVisibleTransition, 1.5f, Motion.FadeIn(Mark, 0, 1.5f))
            .Pose(ButterflyMark.State.HiddenIdle, Pose.Hide(Mark))
            .Cue(ButterflyMark.State.VisibleUseTransition, 0, () => mark.SoundsState.Play("Flutter"))
            .Sound("Flutter", Foley.Flutter.Softer(8));
    }
}
