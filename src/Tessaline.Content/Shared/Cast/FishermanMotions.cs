/*
 * Composes the fisherman's poses by adding small motions: arm and trunk angles, parts shown or
 * hidden, and idle swings that run over time. Each full pose begins from `Awake`, or from
 * `Breathing` with `EyesShut`, or from another pose as `Walking` does, while `Speaking` and
 * `OnHisFeet` are layers to add on top. Angles pass down the figure's joints, so a forearm's final
 * tilt is the sum of trunk, shoulder and elbow. Static fields are initialised in the order they
 * are written, so a motion must stand below the ones it is built from.
 */
using static Tessaline.Content.FishermanFigure;

namespace Tessaline.Content;

/// <summary>The fisherman's repertoire. Each is a whole pose with its idles, which a state can hold or pass through.</summary>
public static class FishermanMotions
{
    /// <summary>
    /// The periods differ, 6.3, 3.1 and 3.7, so that head, beard and cape do not swing in step.
    /// </summary>
    private static readonly Motion Breathing = Motion.Breathe(Trunk, 0.012f) + Motion.Sway(Head, 1.5f, 6.3f) + Motion.Sway(Beard, 2, 3.1f)
        + Motion.Sway(Cape, 0.8f, 3.7f);

    /// <summary>
    /// Both fades ask the same question of the same t, so one pair of eyes goes exactly as the
    /// other comes. A pose with its eyes closed starts from Breathing instead, where no blink works
    /// against it.
    /// </summary>
    private static readonly Motion Awake = Breathing + Motion.Fading(Eyes, t => IsBlinking(t) ? 0 : 1)
        + Motion.Fading(ShutEyes, t => IsBlinking(t) ? 1 : 0);

    private static readonly Motion EyesShut = Pose.Hide(Eyes) + Pose.Show(ShutEyes);

    /// <summary>Add it to any pose.</summary>
    public static readonly Motion Speaking = Pose.Show(Mouth)
        + Motion.Scaling(Mouth, t => new(1, 0.2f + 0.8f * Syllable(t), 1))
        + Motion.Moving(Beard, t => new(0, -0.012f * Syllable(t), 0))
        + Motion.Bob(Brows, 0.005f, 1.7f) + Motion.Sway(Head, 2.5f, 1.9f);

    /// <summary>Add it to any pose, to put him on his feet.</summary>
    public static readonly Motion OnHisFeet = Pose.Move(Hips, y: LegLength) + Pose.Hide(Lap) + Pose.Show(Skirt, Leg, FarLeg);

    public static readonly Motion Sitting = Awake + Arms(near: (4, -28), far: (6, -24));

    public static readonly Motion Fishing = Awake + Pose.Show(Rod) + Arms(near: (10, -8), far: (-8, -4)) + Lean(-3)
        + Motion.Sway(Rod, 1.2f, 4.7f);

    /// <summary>
    /// Angles add up down the neck: trunk -7 and head -16 bow the head 23 degrees forward, and the
    /// hat tips 7 further.
    /// </summary>
    public static readonly Motion Dozing = Breathing + EyesShut + Arms(near: (2, -30), far: (2, -28)) + Lean(-7, head: -16)
        + Pose.Turn(Hat, roll: -7) + Motion.Sway(Head, 4, 4);

    public static readonly Motion Talking = Awake + Speaking + Arms(near: (4, -28), far: (24, 14)) + Motion.Sway(FarForearm, 12, 2.3f);

    /// <summary>
    /// The shoulder lifts the far arm almost level and the elbow's -62 straightens it: 84 - 62 + 2
    /// of lean leaves the forearm 24 degrees above level.
    /// </summary>
    public static readonly Motion Pointing = Awake + Speaking + Arms(near: (4, -28), far: (84, -62)) + Lean(2, head: 6);

    public static readonly Motion Waving = Awake + Arms(near: (4, -28), far: (72, 4)) + Motion.Sway(FarForearm, 18, 0.9f)
        + Lean(3, head: 4);

    public static readonly Motion LookingUp = Awake + Arms(near: (4, -24), far: (10, -10)) + Lean(7, head: 18)
        + Pose.Move(Brows, y: 0.008f);

    /// <summary>Both hands held out, and a bow.</summary>
    public static readonly Motion Receiving = Breathing + EyesShut + Arms(near: (40, -22), far: (30, -16)) + Lean(-13, head: -8);

    public static readonly Motion Laughing = Breathing + EyesShut + Speaking + Arms(near: (4, -10), far: (14, 0)) + Lean(6, head: 12)
        + Motion.Bob(Trunk, 0.006f, 0.28f);

    /// <summary>Hauling a rope, hand over hand.</summary>
    public static readonly Motion Hauling = Awake + Arms(near: (28, -10), far: (22, -6)) + Lean(-4, head: -6) + Motion.Sway(Arm, 16, 1.8f)
        + Motion.Sway(FarArm, 16, 1.8f, 0.5f) + Motion.Sway(Trunk, 2, 0.9f);

    /// <summary>
    /// Trunk and arms share one period with opposite signs, so the arms draw in as he leans back.
    /// The oar keeps that period, a little out of step; alter one and all four must change.
    /// </summary>
    public static readonly Motion Rowing = Awake + Pose.Show(Oar) + Arms(near: (22, -18), far: (14, 6)) + Lean(-4)
        + Motion.Sway(Trunk, 8, 3.2f) + Motion.Sway(Arm, -14, 3.2f) + Motion.Sway(FarArm, -14, 3.2f) + Motion.Sway(Oar, 12, 3.2f, 0.15f);

    /// <summary>Bent into the gale, with a hand on his hat.</summary>
    public static readonly Motion Weathering = Breathing + EyesShut + Arms(near: (10, -34), far: (104, 16)) + Lean(-12, head: -4)
        + Motion.Sway(Trunk, 6, 3.4f) + Pose.Turn(Cape, roll: -14) + Motion.Sway(Cape, 5, 0.43f) + Pose.Turn(Beard, roll: -24)
        + Motion.Sway(Beard, 8, 0.31f) + Motion.Sway(Hat, 2.5f, 0.37f);

    /// <summary>
    /// The horn inherits 62 + 14 + 6 = 82 degrees from arm and trunk, so it is turned back by 120
    /// to slant toward his mouth.
    /// </summary>
    public static readonly Motion BlowingHorn = Breathing + EyesShut + Pose.Show(Horn) + Arms(near: (62, 14), far: (10, -20))
        + Pose.Turn(Horn, roll: -120) + Lean(6, head: 8);

    /// <summary>
    /// Only the trunk goes back; the lap hangs from the hips and stays. The head's -22 against 62
    /// leaves it propped at 40.
    /// </summary>
    public static readonly Motion Lying = Breathing + EyesShut + Arms(near: (0, -30), far: (0, -30)) + Lean(62, head: -22)
        + Pose.Turn(Hat, roll: -26) + Pose.Turn(Cape, roll: 16);

    public static readonly Motion Standing = Awake + OnHisFeet + Arms(near: (-4, -48), far: (0, -44));

    /// <summary>
    /// Legs swing against each other, and each arm against the leg on its own side. The hips bob
    /// with period 1 to the legs' 2, one rise for each step.
    /// </summary>
    public static readonly Motion Walking = Standing + Lean(-5) + Motion.Sway(Leg, 19, 2) + Motion.Sway(FarLeg, -19, 2)
        + Motion.Sway(Arm, -10, 2) + Motion.Sway(FarArm, 10, 2) + Motion.Bob(Hips, 0.014f, 1, 0.25f) + Motion.Sway(Skirt, 2, 2);

    /// <summary>Degrees forward and up, at the shoulder and the elbow.</summary>
    public static Motion Arms((float Shoulder, float Elbow) near, (float Shoulder, float Elbow) far) =>
        Pose.Turn(Arm, roll: near.Shoulder) + Pose.Turn(Forearm, roll: near.Elbow) + Pose.Turn(FarArm, roll: far.Shoulder)
            + Pose.Turn(FarForearm, roll: far.Elbow);

    /// <summary>Degrees backward.</summary>
    public static Motion Lean(float trunk, float head = 0) => Pose.Turn(Trunk, roll: trunk) + Pose.Turn(Head, roll: head);

    /// <summary>
    /// Shut for 0.14 out of every 4.3: from 3 to 3.14, then from 7.3 to 7.44.
    /// </summary>
    private static bool IsBlinking(float t) => Maths.Repeat(t, 4.3f) is > 3 and < 3.14f;

    /// <summary>
    /// Between 0 and 1. The sine gives a beat about every 0.35, and the slow noise gates it: below
    /// 0.3 he pauses, above 0.5 he speaks in full.
    /// </summary>
    private static float Syllable(float t) => Abs(Sin(t * 9)) * Maths.SmoothStep(0.3f, 0.5f, Noise.At(t * 1.4f, 3));
}
