using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

// The old boat that the sea left in the gorge long ago, broken in two on the rocks by the bridge.
public static partial class AbyssDayScene
{
    private static readonly Vector3 Stern = AbyssPlace.Land.On(8.3f, -12.2f), Bow = AbyssPlace.Land.On(8.7f, -14.6f);

    private const float WreckYaw = -12;

    private static void AddWreck(Entity root, DevilAbyssDayScenario story)
    {
        const int loose = 3;
        var knocked = Motion.Tremble(Motion.Body, 0.03f).DyingAway(0.8f);
        Motion Loosened(int planks) => Motion.Each(loose, i => Pose.Fade($"Loose{i}", i < planks ? 0 : 1));
        var broken = Pose.Turn("Hull", roll: -9) + Pose.Move("Hull", y: -0.25f) + Loosened(loose) + Pose.Hide("Castle");
        var stern = story.ShipWreckBack = root.Prop<ShipWreckBack>("WreckStern", Stern, body =>
            {
                var hull = body.AddModel("Hull", AbyssDayArt.WreckHalf(isStern: true)).Turned(roll: 6);
                hull.AddModel("Castle", new Mesh().Block(new(0, 0.95f, AbyssDayArt.WreckLength / 2 - 1.5f), new(1.5f, 0.7f, 1.2f),
                    AbyssDayArt.Weathered));
                for (var i = 0; i < loose; i++)
                {
                    hull.AddModel($"Loose{i}", new Mesh().Beam(new(-0.6f, 0, 0), new(0.6f, 0, 0), 0.2f, 0.05f, AbyssDayArt.Weathered),
                        new(0.2f * i - 0.2f, 0.95f + i * 0.04f, 1.1f + i * 0.55f)).Turned(yaw: 12 * i - 10, roll: 8);
                }
            }, WreckYaw)
            .Pose(ShipWreckBack.State.VisibleStartLoop, Loosened(0))
            .Pose(ShipWreckBack.State.FirstInputLoop, Loosened(1))
            .Pose(ShipWreckBack.State.SecondInputLoop, Loosened(2))
            .Pose(ShipWreckBack.State.GivingScrollLoop, Loosened(3))
            .Plays(ShipWreckBack.State.FirstInputTransition, 1, Loosened(0) + knocked + Motion.FadeOut("Loose0", 0.3f, 0.8f))
            .Plays(ShipWreckBack.State.SecondInputTransition, 1, Loosened(1) + knocked + Motion.FadeOut("Loose1", 0.3f, 0.8f))
            .Plays(ShipWreckBack.State.ThirdInputTransition, 1.4f, Loosened(2) + knocked + Motion.FadeOut("Loose2", 0.3f, 0.8f))
            .Pose(ShipWreckBack.State.DestroyedLoop, broken)
            .Plays(ShipWreckBack.State.DestroyedUseTransition, 1, broken + knocked)
            .Otherwise(Pose.Hidden)
            .Tappable(new Vector3(2.4f, 1.8f, 3.6f), new(0, 0.7f, 1.8f)).UsedFrom(story.BridgeEndCrossway)
            .SetsUnitsAt(new Vector3(0, 2.1f, 1.4f));
        stern.Bridge = story.Bridge;
        stern.Cue(ShipWreckBack.State.ThirdInputTransition, 0.2f, root.Effect("HoldOpens", Foley.WoodSnap + Foley.WoodClatter.Delayed(0.3f)).Play);
        // Out of the hold and low over the snow before it, on the bridge's side, so that its light falls on the snow and the hull.
        var towardBridge = Vector3.Normalize((AbyssPlace.BridgeEnd - Stern) with { Y = 0 });
        story.FortressScroll = root.AddScroll("FortressScroll", 320, Stern + towardBridge * 2.2f + Up * 0.85f,
            floating: true, seenFrom: story.BridgeEndCrossway, size: 1.6f);
        story.FortressScrollRewardFeedbackEffect = root.AddReward("WreckScrollReward", size: 2);

        var rolled = Pose.Move("Rocks", 1.4f, -0.9f, 0.4f) + Pose.Turn("Rocks", roll: -40) + Pose.Hide("Rocks");
        var bow = story.ShipWreckFront = root.Prop<ShipWreckFront>("WreckBow", Bow, body =>
            {
                body.AddModel("Hull", AbyssDayArt.WreckHalf(isStern: false)).Turned(roll: -7, pitch: 4);
                body.AddModel("Rocks", AbyssDayArt.Rockfall);
            }, WreckYaw + 194)
            .Pose(ShipWreckFront.State.VisibleWithRocksLoop, Pose.Rest)
            .Pose(ShipWreckFront.State.VisibleWithoutRocksLoop, rolled)
            .Keys(ShipWreckFront.State.ProducingTransition, (0, Pose.Rest), (0.3f, Motion.Tremble("Rocks", 0.04f)), (1.4f, rolled))
            .Keys(ShipWreckFront.State.VisibleWithRocksFromProducedTransition, (0, rolled), (1.2f, Pose.Rest))
            .Plays(ShipWreckFront.State.VisibleWithoutRocksUseTransition, 1, rolled + Motion.Tremble(Motion.Body, 0.03f).DyingAway(0.8f))
            .Otherwise(Pose.Hidden)
            .Tappable(new Vector3(2.4f, 1.8f, 3.4f), new(0, 0.7f, 1.7f)).ReceivesAt(new(0, 1, 1.4f)).UsedFrom(story.BridgeEndCrossway)
            // The iron it gives waits low at its broken end, in view from the bridge's end and outside its own touch.
            .SetsUnitsAt(new Vector3(0, 1.1f, -0.5f));
        bow.Bridge = story.Bridge;
        bow.Cue(ShipWreckFront.State.ProducingTransition, 0.3f, root.Effect("RocksRoll", Foley.Rockfall.Softer(2)).Play);
    }

    // A shell of the old sea, washed out of the wreck's hold by the wave and lying by the bridge: pale gold, the colour of metal,
    // and good for a little of it at each touch. It is one of the coiled shells that the rocks of the gorge keep from the days when
    // the sea stood over it, whorl on whorl with a rib at every step: a smooth dome with a few lines on it read as a biscuit.
    private static void AddSmallShell(Entity root, DevilAbyssDayScenario story)
    {
        var gold = new Finish(Palette.PaleGold.Mix(Palette.Paper, 0.25f), Snow: 0.2f, Grain: 3, Glow: 0.2f);
        var shell = root.Prop<SmallShell>("SmallShell", AbyssPlace.Land.On(6.3f, -16.6f),
                body => body.AddModel("Shell", CoiledShell(gold, Palette.Bark.Mix(Palette.Ochre, 0.3f))), yaw: 150)
            .Pose(SmallShell.State.ReadyLoop, Motion.Pulse("Shell", 0.85f, 3))
            .Plays(SmallShell.State.AppearingTransition, 1, Motion.Bloom("Shell", 0, 1))
            .Plays(SmallShell.State.ProducingUnitTransition, 0.7f, Motion.Rattle("Shell", new Vector3(6, 10, 0)).Between(0, 0.7f))
            .Otherwise(Pose.Hidden)
            .Tappable(new Vector3(1.3f, 0.6f, 1.2f), Up * 0.1f).UsedFrom(story.BridgeEndCrossway)
            .SetsUnitsAt(Up * 1.2f)
            .StartingIn(SmallShell.State.ReadyLoop);
        shell.Cue(SmallShell.State.ProducingUnitTransition, 0, root.Effect("ShellRings", Foley.Clack.Transposed(7).Softer(6)).Play);
    }

    private const float Whorls = 3.2f, Growth = 0.12f, OuterReach = 0.34f;

    // The coil's middle line, from its first tiny whorl (0) to the mouth (1), in one plane.
    private static float CoilTurn(float t) => float.Lerp(0.6f, Whorls * Tau, t);

    private static float CoilReach(float t) => OuterReach * Exp(Growth * (CoilTurn(t) - Whorls * Tau));

    // Each whorl is just thick enough to lie against the one inside it, as they do in the rock.
    private static float CoilThickness(float t) => CoilReach(t) * 0.28f;

    private static Vector3 OnCoil(float t) =>
        new Vector3(Sin(CoilTurn(t)), 0, Cos(CoilTurn(t))) * CoilReach(t) + Up * CoilThickness(t) * 0.75f;

    private static Mesh CoiledShell(Finish shell, Color ink)
    {
        const int ribs = 46;
        var coil = new Mesh().Sweep(OnCoil, CoilThickness, shell, steps: 120, sides: 10);

        // The ribs cross the back of each whorl in ink, close together by the middle and wider toward the mouth, and the last
        // one, at the mouth, is the strongest.
        foreach (var t in Middles(ribs).Select(m => Pow(m, 0.8f)).Append(1))
        {
            var (centre, outward) = (OnCoil(t), new Vector3(Sin(CoilTurn(t)), 0, Cos(CoilTurn(t))));
            var across = Steps(8).Select(f => centre + (outward * Cos(f * PI) + Up * Sin(f * PI)) * CoilThickness(t) * 1.04f);
            coil.Line(across, float.Lerp(0.004f, 0.011f, t) * (t == 1 ? 1.8f : 1), ink.WithAlpha(t == 1 ? 0.9f : 0.6f));
        }

        // The seam where each whorl lies on the next is a dark line.
        coil.Line(Steps(60).Select(t => OnCoil(t) - new Vector3(Sin(CoilTurn(t)), 0, Cos(CoilTurn(t))) * CoilThickness(t) * 0.9f
            + Up * CoilThickness(t) * 0.35f), 0.006f, ink.Mix(Palette.Ink, 0.4f).WithAlpha(0.7f));

        // It leans on its edge in a little drift, its face up to the eye; lying flat, its inner whorls were lost in the snow.
        return new Mesh().Put(coil, Up * 0.16f, pitch: -35).SnowDrift(new(0, -0.02f, -0.05f), new(0.8f, 0.14f, 0.5f), detail: 0.5f);
    }
}
