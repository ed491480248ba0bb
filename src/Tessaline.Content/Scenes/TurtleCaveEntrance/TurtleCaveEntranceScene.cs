using static Tessaline.Content.Geometry;
using Butterfly = Tessaline.Game.WinterButterfly.State;
using Lantern = Tessaline.Game.ButterflyLantern.State;
using Lighting = Tessaline.Game.TurtleCaveEntranceLighting.State;
using Sign = Tessaline.Game.LockedSignEffect.State;

namespace Tessaline.Content.TurtleCaveEntrance;

/// <summary>
/// The mouth of the turtle cave: a snowy threshold under a low brow of rock, the butterfly's lantern hung on a bamboo pole, and
/// beyond it a hall of dripstones and painted rocks that the dark keeps until the lantern is ripped. At its end stands the
/// turtle's gate with its five fossils. The threshold is the origin, and the cave runs toward +z.
/// </summary>
public static partial class TurtleCaveEntranceScene
{
    private static readonly Vector3 GatePlace = new(0.2f, 0, 13.6f);
    private static readonly Vector3 LanternHook = new(-1.45f, 2.35f, 4.9f);

    public static void Build()
    {
        var scene = SystemAssets.BeginScene(SceneType.Game, IslandType.Winter, BackgroundColor.Type.Generic60);
        var root = new Entity("TurtleCaveEntrance");
        var story = root.Add(new TurtleCaveEntranceScenario());
        var (mouth, hall, walk) = AddWays(root);
        scene.AddPlayer(start: mouth);

        EntranceShell.AddTo(root, GatePlace);
        AddDarkness(root, story);
        // The dark is the lock: the padlock floats on the path, and the way in is offered only once the light has come.
        walk.There.OpenWhen(story.TurtleCaveEntranceLighting.In(Lighting.HiddenIdle));
        AddLantern(root, story, mouth);
        AddDripstones(root, story);
        AddGate(root, story);
        AddButterflyFlight(root, story, mouth);
        AddWords(root, story, mouth, hall);
        AddSounds(root);
    }

    private static (Crossway Mouth, Crossway Hall, Walk Walk) AddWays(Entity root)
    {
        var mouth = root.Node("Mouth", new(0, 0, 1.2f), facing: new(0.2f, 0, 8));
        var hall = root.Node("Hall", new(0.1f, 0, 6.6f), facing: GatePlace);
        return (mouth, hall, root.Walk(mouth, hall, new Vector3(0.3f, 0, 3.4f)));
    }

    // The dark that fills the passage: sheets of ink wash hung one behind another, thickest in the middle, which thin to nothing
    // when the lantern is ripped. They face the mouth, so that the dark is only ever seen from where it is.
    private static void AddDarkness(Entity root, TurtleCaveEntranceScenario story)
    {
        story.TurtleCaveEntranceLighting = root.Prop<TurtleCaveEntranceLighting>("TheDark", new(0, 0, 0), body =>
            {
                var veil = body.AddChild("Veil");
                foreach (var (at, height, alpha) in ((Vector3, float, float)[])[(new(0.1f, 1.5f, 5.9f), 3.4f, 0.75f),
                    (new(0.3f, 1.6f, 7.4f), 3.8f, 0.9f), (new(0.2f, 1.7f, 9.6f), 4.2f, 1), (new(0, 1.8f, 12.6f), 4.6f, 1)])
                {
                    veil.AddCard($"Sheet{at.Z:0}", new(InkDark, height) { Color = Color.White.WithAlpha(alpha), Facing = Facing.Fixed }, at);
                }
            })
            .Pose(Lighting.VisibleIdle, Motion.Breathe("Veil", 0.01f, 6))
            .Pose(Lighting.HiddenIdle, Pose.Fade("Veil", 0))
            .Transition(Lighting.VisibleToHiddenTransition, Lighting.VisibleIdle, Lighting.HiddenIdle, 4, Ease.Smooth)
            .StartingIn(Lighting.VisibleIdle);

        // The padlock that floats on the dark path. A touch makes it speak the only words the dark has.
        var anchor = story.TurtleCaveEntrancePathLockedUIWorldAnchor =
            root.AddChild("DarkPathWords", new(0.2f, 1.15f, 4.8f)).Add<UIWorldAnchor>();
        story.TurtleCaveEntrancePathLockSignEffect = root.Prop<LockedSignEffect>("DarkPathLock", new(0.2f, 1.55f, 4.8f), body =>
                body.AddCard("Lock", new(LockSign, 0.42f) { Facing = Facing.Eye, Glow = 0.4f }))
            .Tappable(0.32f)
            .Pose(Sign.HiddenIdle, Pose.Hidden)
            .Pose(Sign.LockedVisibleLoop, Motion.Bob("Lock", 0.04f, 3.2f))
            .Plays(Sign.LockedVisibleTransition, 1, Motion.FadeOut("Lock", 0, 1))
            .Plays(Sign.LockedVisibleUseTransition, 2.4f, Motion.Bob("Lock", 0.04f, 3.2f) + Motion.Tremble("Lock", 0.02f).DyingAway(0.8f))
            .StartingIn(Sign.HiddenIdle);
        _ = anchor;
    }

    /// <summary>A cloud of ink, soft at its edges, dense enough at its heart to hide what stands behind it.</summary>
    private static readonly Picture InkDark = Brush.Paint(640, 360, b => b
        .Wash("M40 200 C40 90 160 30 320 40 C480 30 610 90 600 200 C610 300 480 340 320 330 C160 340 30 300 40 200Z",
            Palette.Ink.Mix(Palette.Indigo, 0.2f), 0.85f, soft: 60)
        .Wash("M140 190 C150 120 230 90 320 96 C420 90 500 130 500 190 C500 250 420 280 320 276 C220 280 140 250 140 190Z",
            Palette.Ink, 0.9f, soft: 40));

    /// <summary>A padlock drawn with the brush, red as a seal, so that it reads at once as a way that is shut.</summary>
    private static readonly Picture LockSign = Brush.Paint(120, 140, b => b
        .Line("M34 62 V42 C34 12 86 12 86 42 V62", 9, Palette.Seal * 0.8f)
        .Carve(body => body.Fill(Svg.Box(18, 58, 84, 66, round: 10), Palette.Seal),
            hole => hole.Dot(60, 84, 8).Line("M60 86 V106", 7)));

    // The butterfly's lantern hangs from a bamboo pole driven into the snow at the threshold; she glows inside its paper.
    private static void AddLantern(Entity root, TurtleCaveEntranceScenario story, Crossway mouth)
    {
        var lantern = story.ButterflyLantern = root.AddButterflyLantern(LanternHook, inside =>
        {
            // She sleeps inside until the paper is ripped, a shadow in the lamp's glow.
            inside.AddChild("Sleeper", new(0, -0.5f, -0.02f)).AddButterflyFigure(0.2f);
            inside.AddHalo("Warmth", new(Palette.Lamplight.WithAlpha(0.5f), 0.5f) { Reach = 4.5f }, new(0, -0.45f, -0.05f));
        }, "Sleeper", "Warmth");
        (lantern.HasNoGuard, lantern.InletCrossway) = (true, mouth);
        // Its flame flickers as long as the paper is whole; torn, the lantern hangs dark.
        lantern.Pose(Lantern.HangingLoop, Motion.Sway("Paper", 3, 3.4f) + Pose.Hide("Torn") + Motion.Flicker("Warmth", 0.12f, 3))
            .Plays(Lantern.RippingToHangingRippedTransition, 4.6f, Motion.Sway("Paper", 30, 0.5f).Briefly(0, 4)
                + Pose.Hide("Torn").Briefly(0, 4) + Pose.Hide("Paper", "Sleeper").Briefly(4, 4.6f) + Motion.Sway("Torn", 20, 1).Briefly(4, 4.6f)
                + Motion.FadeOut("Warmth", 3.6f, 4.6f));

        var pole = new Finish(Palette.Straw.Mix(Palette.Jade, 0.25f), Grain: 3, Contour: 1);
        var pine = root.AddChild("LanternPole");
        var foot = LanternHook with { Y = 0 };
        pine.AddModel("Pole", new Mesh()
            .Sweep([foot + new Vector3(-0.45f, 0, 0.2f), foot + new Vector3(-0.4f, 1.4f, 0.15f), foot + new Vector3(-0.28f, 2.5f, 0.05f)],
                0.045f, pole)
            .Sweep([foot + new Vector3(-0.28f, 2.45f, 0.05f), foot + new Vector3(-0.12f, 2.52f, 0.02f), LanternHook + Up * 0.05f], 0.025f, pole)
            .Rock(foot + new Vector3(-0.5f, 0, 0.25f), new(0.5f, 0.3f, 0.45f), Finish.Rock, 0.6f, seed: 21));
    }
}
