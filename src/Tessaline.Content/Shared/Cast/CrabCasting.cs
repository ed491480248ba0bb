namespace Tessaline.Content;

/// <summary>The small crabs of the shore: a red shell on the sand, two raised claws, and legs that patter when it runs.</summary>
public static class CrabCasting
{
    private const string Shell = "Shell", Claws = "Claws";

    private static readonly Finish Carapace = new(Palette.Vermilion.Mix(Palette.Ochre, 0.35f), Grain: 3, Contour: 1);

    // The legs grow from under the shell's rim, arch up at the knee and come down to the sand, three a side: thin legs that left the
    // shell at its lowest edge and lay flat read as pieces lying beside it.
    public static Mesh ShellMesh
    {
        get
        {
            var shell = new Mesh()
                .Ball(Vector3.UnitY * 0.05f, new(0.16f, 0.06f, 0.12f), Carapace, 0.7f);
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                // Its eyes stand on short stalks from the front of the shell, not afloat over it.
                shell.Sweep([new(0.03f * side, 0.045f, 0.07f), new(0.045f * side, 0.1f, 0.1f)], 0.009f, Carapace)
                    .Ball(new(0.045f * side, 0.105f, 0.1f), new(0.016f, 0.02f, 0.016f), new(Palette.Ink, Contour: 0), 0.5f);
                foreach (var z in (ReadOnlySpan<float>)[0.04f, -0.02f, -0.07f])
                {
                    shell.Sweep([new(0.09f * side, 0.05f, z), new(0.17f * side, 0.075f, z - 0.015f), new(0.22f * side, 0.005f, z - 0.04f)],
                        0.013f, Carapace, tip: 0.006f);
                }
            }

            return shell;
        }
    }

    public static Mesh ClawsMesh => new Mesh()
        .Sweep([new(-0.07f, 0.06f, 0.06f), new(-0.15f, 0.09f, 0.16f), new(-0.1f, 0.12f, 0.21f)], 0.022f, Carapace, tip: 0.009f)
        .Sweep([new(0.07f, 0.06f, 0.06f), new(0.15f, 0.09f, 0.16f), new(0.1f, 0.12f, 0.21f)], 0.022f, Carapace, tip: 0.009f);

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
