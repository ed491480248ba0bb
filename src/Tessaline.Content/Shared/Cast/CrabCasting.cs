using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>The small crabs of the shore: a red shell on the sand, two raised claws, and legs that patter when it runs.</summary>
public static class CrabCasting
{
    private const string Shell = "Shell", Claws = "Claws";

    private static readonly Finish Carapace = new(Palette.Vermilion.Mix(Palette.Ochre, 0.35f), Grain: 3, Contour: 1);

    // A crab must read as one from any side. Seen side-on, thin legs laid out in parallel rows under a narrow shell read as the feet of
    // a caterpillar: so the shell is wide and rimmed with a darker belly, its four legs a side fan out from the rim fore and aft like
    // the ribs of a spread hand, each arching up at the knee above the shell before it comes down to the sand, and the claws are held
    // up in front, each a fat palm with its two fingers open, above the shell's line where they show against the sky or the sand.
    public static Mesh ShellMesh
    {
        get
        {
            // A point on the top of the shell, where its grooves are drawn.
            static Vector3 OnTheBack(float x, float z) =>
                new(x, 0.064f + 0.05f * Sqrt(Max(0, 1 - x * x / 0.0121f - z * z / 0.0072f)), z);
            var shell = new Mesh()
                .Ball(Vector3.UnitY * 0.04f, new(0.2f, 0.06f, 0.15f), Carapace.Shaded(0.7f), 0.6f)
                .Ball(Vector3.UnitY * 0.06f, new(0.22f, 0.1f, 0.17f), Carapace, 0.7f)
                // The grooves on its back: an arch across the front of the shell and a short line down its middle.
                .Line(Steps(10).Select(t => OnTheBack(0.075f * (2 * t - 1), 0.02f - 0.035f * (2 * t - 1) * (2 * t - 1))), 0.01f,
                    Palette.Ink.WithAlpha(0.6f))
                .Line(Steps(4).Select(t => OnTheBack(0, 0.015f - 0.065f * t)), 0.008f, Palette.Ink.WithAlpha(0.5f));
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                // Its eyes stand on short stalks from the front of the shell, not afloat over it.
                shell.Sweep([new(0.025f * side, 0.085f, 0.065f), new(0.04f * side, 0.135f, 0.09f)], 0.009f, Carapace)
                    .Ball(new(0.04f * side, 0.14f, 0.09f), new(0.028f, 0.034f, 0.028f), new(Palette.Ink, Contour: 0), 0.5f);
                foreach (var fan in (ReadOnlySpan<float>)[-44, -18, 8, 32])
                {
                    var outward = new Vector3(Cos(float.DegreesToRadians(fan)) * side, 0, Sin(float.DegreesToRadians(fan)));
                    var root = new Vector3(0.09f * outward.X, 0.05f, 0.065f * outward.Z);
                    shell.Sweep([root, root + outward * 0.075f + Vector3.UnitY * 0.065f, root + outward * 0.14f - Vector3.UnitY * 0.05f],
                        0.015f, Carapace, tip: 0.006f, detail: 0.6f);
                }
            }

            return shell;
        }
    }

    public static Mesh ClawsMesh
    {
        get
        {
            var claws = new Mesh();
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                var palm = new Vector3(0.1f * side, 0.14f, 0.2f);
                claws.Sweep([new(0.06f * side, 0.06f, 0.07f), new(0.13f * side, 0.1f, 0.12f), palm - new Vector3(0, 0.01f, 0.04f)], 0.016f,
                        Carapace, detail: 0.7f)
                    .Ball(palm, new(0.075f, 0.06f, 0.1f), Carapace, 0.6f)
                    // The two fingers of the pincer, open a little: the upper one hooks down over the lower.
                    .Sweep([palm + new Vector3(0, 0.015f, 0.035f), palm + new Vector3(-0.008f * side, 0.03f, 0.07f),
                        palm + new Vector3(-0.016f * side, 0.012f, 0.1f)], 0.015f, Carapace, tip: 0.005f, detail: 0.6f)
                    .Sweep([palm + new Vector3(0.004f * side, -0.015f, 0.035f), palm + new Vector3(-0.004f * side, -0.022f, 0.07f),
                        palm + new Vector3(-0.012f * side, -0.006f, 0.095f)], 0.012f, Carapace, tip: 0.005f, detail: 0.6f);
            }

            return claws;
        }
    }

    extension(Entity parent)
    {
        /// <summary>
        /// A crab that walks its path; the scene says whether it is a hermit crab or the lantern's guard. A guard knocked off its
        /// perch falls by <paramref name="fall"/>, in its own scaled frame, to where it lands.
        /// </summary>
        public Crab AddCrab(string name, string scene, Vector3 at, NPCPath path, Vector3 fall = default)
        {
            var crab = parent.CrabFigure(name, scene, at, path, fall);
            return crab.Digs(crab.Entity.Part(Motion.Body).Add(new CrabSoundAnimationEvent { Crab = crab }).PlayDiggingSound);
        }

        /// <summary>A crab of the open sand, which keeps spells of its own.</summary>
        public Crab AddSandCrab(string name, string scene, Vector3 at, NPCPath path)
        {
            var crab = parent.CrabFigure(name, scene, at, path);
            crab.IsSandbankCrab = true;
            return crab.Digs(crab.Entity.Part(Motion.Body).Add(new SandCrabSoundAnimationEvent { ThisSandCrab = crab }).PlayBurriedSound);
        }

        private Crab CrabFigure(string name, string scene, Vector3 at, NPCPath path, Vector3 fall = default)
        {
            var crab = parent.Prop<Crab>(name, at, body =>
                {
                    body.AddModel(Shell, ShellMesh);
                    body.AddModel(Claws, ClawsMesh);
                })
                .Tappable(0.3f, Vector3.UnitY * 0.08f);
            (crab.NpcPath, crab.TargetScene, crab.TrueSaveMode) = (path, scene, SaveMode.Temp);
            var idle = Motion.Bob(Claws, 0.01f, 1.6f);
            var pattering = Motion.Bob(Shell, 0.012f, 0.18f) + Motion.Sway(Claws, 6, 0.36f);
            var raised = Pose.Turn(Claws, pitch: -25) + Motion.Sway(Claws, 14, 0.3f);
            var buried = Pose.Move(Motion.Body, y: -0.2f) + Pose.Scale(Motion.Body, 0.6f);
            var underSand = Pose.Move(Motion.Body, y: -0.15f) + Pose.Fade(Motion.Body, 0);
            return crab
                .Pose([Crab.State.SteadyLoopTimed, Crab.State.SeaBankOnLanternLoop], idle)
                .Pose([Crab.State.WalkingLoopTimed, Crab.State.TurtleCaveMovingToCrabTrap, Crab.State.TurtleCaveGoingBackToStart], pattering)
                .Pose([Crab.State.ThreatenedLoopTimed, Crab.State.SeaBankOnLanternThreatenedLoopTimed, Crab.State.TurtleCaveFullTrapLoop], raised)
                .Pose([Crab.State.BuriedLoopTimed, Crab.State.HiddenIdle, Crab.State.TurtleCaveHiddenIdle, Crab.State.TurtleCaveAppearingTimed],
                    Pose.Hidden)
                .Plays(Crab.State.ThreatenedToBuriedTransition, 0.8f, buried.Between(0, 0.8f, Ease.In))
                .Plays(Crab.State.BuriedToSteadyTransition, 0.8f, pattering)
                .Plays(Crab.State.TurtleCaveAppearingTransition, 0.9f, underSand.Weighted(t => 1 - Ease.Smooth(Maths.Clamp01(t / 0.8f))))
                .Plays(Crab.State.TurtleCaveInCrabTrapTransition, 0.6f,
                    Pose.Scale(Motion.Body, 0.5f).Between(0, 0.5f) + Motion.FadeOut(Motion.Body, 0.2f, 0.6f))
                .Plays(Crab.State.TurtleCaveBuringTransition, 0.9f, underSand.Between(0, 0.8f))
                .Plays(Crab.State.TurtleCaveInTrapTransition, 0.3f, Pose.Hidden)
                .FallsOff(fall)
                .Otherwise(idle)
                .Variants("Pliers", 3, Foley.Clack.Softer(6))
                .Variants("Digging", 2, Foley.Dig.Transposed(9).Softer(6));
        }
    }

    private const float Tumbled = 0.75f, Kicked = 1.7f, Righted = 2.15f, Fallen = 2.6f;

    // Knocked off, it tips over the edge, drops through the air and lands on its back, whole: its legs kick at the sky until it
    // rolls itself right way up with a flick, and at once it digs itself into the sand. It is never seen upside down in mid-air for
    // long, where its legs would read as the pieces of something broken.
    private static Crab FallsOff(this Crab crab, Vector3 fall)
    {
        // On its back its shell would sink into the sand, so it is lifted by the shell's depth.
        Motion OnItsBack(float roll) => Pose.Move(Motion.Body, fall + Vector3.UnitY * 0.11f) + Pose.Turn(Motion.Body, roll: roll);
        var tumble = Motion.Through(crab.Entity, Ease.Smooth,
            (0, Pose.Rest),
            (0.2f, Pose.Move(Motion.Body, fall * new Vector3(0.2f, 0, 0.2f) + Vector3.UnitY * 0.08f) + Pose.Turn(Motion.Body, roll: 50)),
            (Tumbled, OnItsBack(180)),
            (Kicked, OnItsBack(168)),
            (Righted - 0.2f, Pose.Move(Motion.Body, fall + Vector3.UnitY * 0.1f) + Pose.Turn(Motion.Body, roll: 280)),
            (Righted, Pose.Move(Motion.Body, fall) + Pose.Turn(Motion.Body, roll: 360)),
            (Fallen, Pose.Move(Motion.Body, fall - Vector3.UnitY * 0.2f) + Pose.Turn(Motion.Body, roll: 360) + Pose.Scale(Motion.Body, 0.6f)));
        var kicking = Motion.Sway(Claws, 30, 0.22f).Between(Tumbled, Tumbled + 0.1f)
            .Weighted(t => 1 - Maths.SmoothStep(Righted - 0.2f, Righted, t));
        return crab.Plays(Crab.State.SeaBankOnLanternFallingTransition, Fallen,
            tumble + kicking + Motion.FadeOut(Motion.Body, Fallen - 0.3f, Fallen));
    }

    // Its legs scratch at the sand as it goes under, as it comes out, and as it lands from the lantern and burrows.
    private static Crab Digs(this Crab crab, Action digging) => crab
        .Cue(Crab.State.ThreatenedToBuriedTransition, 0.1f, digging)
        .Cue(Crab.State.BuriedToSteadyTransition, 0, digging)
        .Cue(Crab.State.SeaBankOnLanternFallingTransition, Righted + 0.05f, digging)
        .Cue(Crab.State.TurtleCaveAppearingTransition, 0, digging)
        .Cue(Crab.State.TurtleCaveBuringTransition, 0.05f, digging);
}
