using static Tessaline.Content.Geometry;
using Rock = Tessaline.Game.TalvoRock.State;
using Tite = Tessaline.Game.Stalactite.State;
using Mite = Tessaline.Game.Stalacmite.State;

namespace Tessaline.Content.TurtleCaveEntrance;

// Five stone icicles over five stubs, each pair beside a rock that a painter once marked. Cold water from an icicle makes its stub
// grow; at the third growth the icicle gives Earth, and Earth joins the two into a pillar, which shows the painting on the rock.
public static partial class TurtleCaveEntranceScene
{
    private const float Roof = 3.3f;

    /// <summary>
    /// Where each pair stands: the second and third near the daylight, one to each side of the hall's stop and back in the chamber
    /// there, far enough off that a look to either side finds the whole pair, icicle and stub, with its rock before it; the others in
    /// the hall that the dark keeps.
    /// </summary>
    private static readonly Vector3[] PairPlaces = [new(-1.55f, 0, 8.8f), new(-3.25f, 0, 6.3f), new(3.3f, 0, 6.5f), new(1.7f, 0, 8.7f),
        new(1.8f, 0, 11)];

    // Paler than the rock about them and glazed with wet, so that the ones that grow stand out from the walls.
    private static readonly Finish Dripstone = new(Palette.Stone.Mix(Palette.Paper, 0.3f), Grain: 4, Contour: 1);
    private static readonly Finish Column = new(Palette.Stone.Mix(Palette.Slate, 0.3f), Grain: 6, Contour: 1);
    private static readonly Finish WetDripstone = Dripstone with { Color = Palette.Stone.Mix(Palette.Slate, 0.2f).Mix(Palette.Indigo, 0.15f) };

    private static void AddDripstones(Entity root, TurtleCaveEntranceScenario story)
    {
        var pairs = PairPlaces.Select((at, i) => AddPair(root, i, at)).ToArray();
        story.Stalactites = [.. pairs.Select(pair => pair.Stalactite)];
        story.Stalacmites = [.. pairs.Select(pair => pair.Stalacmite)];
        story.TalvoRocks = [.. pairs.Select((pair, i) => AddRock(root, i, PairPlaces[i], pair.Stalactite))];
        story.TalvoRewardFeedbackEffects = [.. PairPlaces.Select((at, i) =>
            root.AddReward($"TalvoReward{i + 1:00}", RockPlace(i, at) + Up * 0.7f, 1.1f))];
    }

    private static (Stalactite Stalactite, Stalacmite Stalacmite) AddPair(Entity root, int index, Vector3 at)
    {
        var stalactite = root.Prop<Stalactite>($"Stalactite{index + 1:00}", at with { Y = Roof }, body =>
            {
                body.AddModel("Stone", new Mesh().Lathe([(0.26f, 0), (0.2f, -0.3f), (0.12f, -0.75f), (0.02f, -1.2f)], Dripstone, sides: 10));
                body.AddModel("Drop", new Mesh().Ball(Up * -1.27f, new(0.07f, 0.1f, 0.07f),
                    new(Palette.Indigo.Mix(Palette.Snow, 0.4f), Contour: 0.6f, Glow: 0.8f), 0.5f))
                    .AddHalo("Gleam", new(Palette.Indigo.Mix(Palette.Snow, 0.5f).WithAlpha(0.5f), 0.18f) { Reach = 1.2f }, Up * -1.27f);
                body.AddModel("Drip", new Mesh().Ball(Up * -1.27f, new(0.045f, 0.08f, 0.045f),
                    new(Palette.Indigo.Mix(Palette.Snow, 0.55f), Contour: 0.5f, Glow: 0.7f), 0.4f));
            })
            .Tappable(new Vector3(0.7f, 1.6f, 0.7f), Up * -0.7f)
            .SetsUnitsAt(new Vector3(at.X < 0 ? 0.45f : -0.45f, -1.4f, -0.35f));
        var stalacmite = root.Prop<Stalacmite>($"Stalacmite{index + 1:00}", at, body =>
            {
                body.AddModel("Stub", new Mesh().Lathe([(0.3f, 0), (0.24f, 0.25f), (0.12f, 0.65f), (0.03f, 0.9f)], WetDripstone, sides: 10));
                // Joined, the two make one column that narrows to a waist where they met, ringed where the water ran.
                body.AddModel("Pillar", new Mesh().Lathe([(0.34f, 0), (0.2f, 0.35f), (0.13f, 1.1f), (0.09f, 1.65f), (0.12f, 2.1f),
                    (0.2f, Roof - 0.4f), (0.3f, Roof)], Column, sides: 9));
            })
            .Tappable(new Vector3(0.7f, 1.2f, 0.7f), Up * 0.5f)
            .ReceivesAt(Up * 0.7f);
        (stalactite.Stalacmite, stalacmite.Stalactite) = (stalacmite, stalactite);

        // Each growth lengthens the icicle and the stub toward each other; a drop swells at the tip while water can be taken.
        Motion Tip(float length) => Pose.Scale("Stone", 1 + 0.2f * length, length, 1 + 0.2f * length)
            + Pose.Move("Drop", y: 1.25f - 1.2f * length);
        Motion Icicle(float length, float stub) => Tip(length) + Motion.Pulse("Gleam", 0.5f, 2.6f) + Dripping(length, stub);
        Motion Falling(float length) => Tip(length) + Motion.FadeOut("Drop", 0.1f, 0.7f) + Pose.Scale("Gleam", 1.8f) + Pose.Hide("Drip");
        stalactite.Pose(Tite.HiddenIdle, Pose.Hidden)
            .Pose(Tite.LinkedHiddenIdle, Pose.Hidden)
            .Pose(Tite.Evolution01FYReadyLoop, Icicle(0.6f, StubGrowth[0]))
            .Pose(Tite.Evolution02FYReadyLoop, Icicle(0.85f, StubGrowth[1]))
            .Pose(Tite.Evolution03FYReadyLoop, Icicle(1.1f, StubGrowth[2]) + Pose.Tint("Drop", Palette.Ochre) + Pose.Tint("Drip", Palette.Ochre))
            .Plays(Tite.Evolution01FYProducingTransition, 1, Falling(0.6f))
            .Plays(Tite.Evolution02FYProducingTransition, 1, Falling(0.85f))
            .Plays(Tite.Evolution03FYProducingTransition, 1, Falling(1.1f) + Pose.Tint("Drop", Palette.Ochre))
            .Plays(Tite.LinkingTransition, 2, Pose.Scale("Stone", 1.1f, 1.5f, 1.1f) + Motion.FadeOut("Stone", 1.2f, 2) + Pose.Hide("Drop", "Drip"));

        Motion Stub(float height) => Pose.Scale("Stub", 1 + 0.25f * height, height, 1 + 0.25f * height) + Pose.Hide("Pillar");
        stalacmite.Pose(Mite.HiddenIdle, Pose.Hidden)
            .Pose(Mite.LinkedHiddenIdle, Pose.Hide("Stub") + Motion.Breathe("Pillar", 0.004f, 7))
            .Pose(Mite.Evolution01ReadyLoop, Stub(StubGrowth[0]))
            .Pose(Mite.Evolution02ReadyLoop, Stub(StubGrowth[1]))
            .Pose(Mite.Evolution03ReadyLoop, Stub(StubGrowth[2]))
            .Plays(Mite.LinkingTransition, 2, Stub(StubGrowth[2]) + Motion.FadeIn("Pillar", 0.6f, 2) + Motion.FadeOut("Stub", 1.2f, 2)
                + Motion.Tremble("Pillar", 0.01f).DyingAway(2));

        // The two in the daylight are there from the start; the dark hides the others until it lifts.
        var seenInDaylight = index is 1 or 2;
        stalactite.StartingIn(seenInDaylight ? Tite.Evolution01FYReadyLoop : Tite.HiddenIdle);
        stalacmite.StartingIn(seenInDaylight ? Mite.Evolution01ReadyLoop : Mite.HiddenIdle);
        return (stalactite, stalacmite);
    }

    /// <summary>How tall the stub stands at each of its three growths, as a share of its full height.</summary>
    private static readonly float[] StubGrowth = [0.55f, 0.95f, 1.35f];

    /// <summary>
    /// While an icicle can give water, a drop now and then lets go of its tip and falls onto the stub below, so that a look at a pair
    /// tells what feeds what. The rest of the time the drop hangs hidden in the swelling one.
    /// </summary>
    private static Motion Dripping(float length, float stub)
    {
        const float Period = 2.6f, Gravity = 9.8f, StubTop = 0.9f;
        var (tip, fall) = (1.25f - 1.2f * length, Roof - 0.02f - 1.2f * length - StubTop * stub);
        var falling = MathF.Sqrt(2 * fall / Gravity);
        float Since(float t) => Maths.Repeat(t, Period);
        float Seen(float since) => since < falling ? Maths.SmoothStep(0, 0.06f, since) * Maths.SmoothStep(falling, falling - 0.06f, since) : 0;
        return Motion.Moving("Drip", t => Up * (tip - MathF.Min(fall, Gravity / 2 * Since(t) * Since(t))))
            + Motion.Fading("Drip", t => Seen(Since(t)));
    }

    // Beside its pair and toward the middle of the hall; the two in mid-hall stand on the mouth's side, so as not to hide the last pair.
    // The last stands well out in the hall, clear of the line from the hall's stop to the gate's fire fossil, which it would half cover.
    private static Vector3 RockPlace(int index, Vector3 pair) => index == 4
        ? pair + new Vector3(-1.15f, 0, 0.4f)
        : pair + new Vector3(pair.X < 0 ? 0.6f : -0.6f, 0, index is 0 or 3 ? -0.75f : 0.5f);

    private static TalvoRock AddRock(Entity root, int index, Vector3 pair, Stalactite stalactite)
    {
        var at = RockPlace(index, pair);
        var painted = Paintings[index];
        var rock = root.Prop<TalvoRock>($"TalvoRock{index + 1:00}", at, body =>
            {
                body.AddModel("Rock", new Mesh().Stone(default, new(0.9f, 1.1f, 0.55f), Finish.Rock.Bare with
                {
                    Color = Palette.Stone.Mix(Palette.Slate, 0.3f),
                    Grain = 5,
                }, 0.7f, seed: 40 + index));
                body.AddCard("Faint", new(painted, 0.62f) { Color = Palette.Paper.Mix(Palette.Stone, 0.3f).WithAlpha(0.55f), Facing = Facing.Eye }, new(0, 0.62f, -0.32f));
                body.AddCard("Lit", new(painted, 0.62f) { Color = Palette.Lamplight, Glow = 0.9f, Facing = Facing.Eye }, new(0, 0.62f, -0.33f));
                body.AddHalo("Glow", new(Palette.Lamplight.WithAlpha(0.5f), 0.7f) { Reach = 3 }, new(0, 0.65f, -0.4f));
            }, yaw: pair.X < 0 ? 20 : -20)
            .Tappable(new Vector3(1, 1.2f, 0.7f), Up * 0.55f)
            .ReceivesAt(new Vector3(0, 0.7f, -0.3f));
        rock.Stalactite = stalactite;
        var dark = Pose.Hide("Lit", "Glow");
        return rock.Pose(Rock.HiddenIdle, Pose.Hidden)
            .Pose(Rock.DeactivatedLoop, dark)
            .Pose(Rock.ActivatingLoop, Pose.Hide("Faint") + Motion.Pulse("Lit", 0.75f, 2.4f) + Motion.Pulse("Glow", 0.6f, 2.4f))
            .Pose(Rock.ActivatedLoop, Pose.Hide("Faint") + Motion.Pulse("Glow", 0.85f, 5) + Pose.Scale("Glow", 1.4f))
            .StartingIn(Rock.HiddenIdle);
    }

    /// <summary>What the painter left on the rocks: the creatures of the island's tale, one to a rock.</summary>
    private static readonly Picture[] Paintings =
    [
        Brush.Paint(160, 160, b => b.Stroke("M30 90 C40 50 120 50 130 90 C120 120 40 120 30 90Z", 8, Palette.Snow).Dot(56, 80, 6, Palette.Snow)
            .Stroke("M22 92 L8 78 M22 92 L8 108", 7, Palette.Snow).Stroke("M62 58 C70 34 92 34 100 58", 6, Palette.Snow)),
        Brush.Paint(160, 160, b => b.Stroke("M80 140 V60 M80 90 C56 78 40 60 36 34 M80 80 C104 70 120 52 124 30", 8, Palette.Snow)
            .Stroke("M36 34 C50 28 56 40 48 50 M124 30 C110 24 102 38 112 48", 6, Palette.Snow)),
        Brush.Paint(160, 160, b => b.Stroke("M80 20 C58 46 110 62 80 96 C56 122 100 134 80 146", 9, Palette.Snow)
            .Stroke("M52 60 C40 84 58 100 46 124 M108 58 C122 80 104 100 116 122", 6, Palette.Snow)),
        Brush.Paint(160, 160, b => b.Stroke("M20 120 C50 50 110 50 140 120", 9, Palette.Snow).Stroke("M48 120 C60 84 100 84 112 120", 7, Palette.Snow)
            .Dot(80, 60, 8, Palette.Snow)),
        Brush.Paint(160, 160, b => b.Stroke("M40 130 C40 70 60 40 80 30 C100 40 120 70 120 130Z", 8, Palette.Snow)
            .Stroke("M58 92 H102 M62 112 H98", 6, Palette.Snow).Dot(80, 62, 7, Palette.Snow)),
    ];
}
