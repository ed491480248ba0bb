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
    private static readonly Vector3 LanternHook = new(-1.1f, 2.35f, 3);
    private static readonly Vector3 ButterflyPerch = new(1.5f, 2.1f, 8.4f);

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
        var lantern = story.ButterflyLantern = root.Prop<ButterflyLantern>("ButterflyLantern", LanternHook, body =>
                {
                    var cards = body.Add<CardGroup>().Entity;
                    cards.AddCard("Paper", new(LanternPaper, 0.95f) { Pivot = new(0.5f, 1) });
                    cards.AddCard("Torn", new(TornPaper, 0.95f) { Pivot = new(0.5f, 1) });
                    // She sleeps inside until the paper is ripped, a shadow in the lamp's glow.
                    cards.AddChild("Sleeper", new(0, -0.5f, -0.02f)).AddButterflyFigure(0.2f);
                    cards.AddHalo("Warmth", new(Palette.Lamplight.WithAlpha(0.5f), 0.5f) { Reach = 4.5f }, new(0, -0.45f, -0.05f));
                })
            .Tappable(0.42f, -Up * 0.45f);
        (lantern.HasNoGuard, lantern.InletCrossway) = (true, mouth);
        lantern.BehaviorAnchor = lantern.Entity.AddChild("Heart", new(0, -0.42f, -0.03f));
        var hanging = Motion.Sway("Paper", 3, 3.4f) + Pose.Hide("Torn") + Motion.Flicker("Warmth", 0.12f, 3);
        var ripped = Motion.Sway("Torn", 3, 3.4f) + Pose.Hide("Paper", "Sleeper", "Warmth");
        var swinging = Motion.Sway("Paper", 24, 1.3f).DyingAway(3) + Pose.Hide("Torn");
        lantern.Pose(Lantern.HangingLoop, hanging)
            .Pose(Lantern.HangingRippedLoop, ripped)
            .Plays(Lantern.SwingingFromToHangingTransition, 3, swinging)
            .Plays(Lantern.SwingingFromToHangingNoCounterTransition, 3, swinging)
            .Plays(Lantern.SwingingFromToHangingRippedTransition, 3, Motion.Sway("Torn", 24, 1.3f).DyingAway(3) + Pose.Hide("Paper", "Sleeper", "Warmth"))
            // The paper shakes harder and harder until it splits at four seconds, as the ripping is heard.
            .Plays(Lantern.RippingToHangingRippedTransition, 4.6f, Motion.Sway("Paper", 30, 0.5f).Briefly(0, 4)
                + Pose.Hide("Torn").Briefly(0, 4) + Pose.Hide("Paper", "Sleeper").Briefly(4, 4.6f) + Motion.Sway("Torn", 20, 1).Briefly(4, 4.6f)
                + Motion.FadeOut("Warmth", 3.6f, 4.6f))
            .Pose(Lantern.HiddenIdle, Pose.Hidden)
            .StartingIn(Lantern.HangingLoop)
            .Sound("swinging", Foley.Rope.Softer(3) + Foley.Paper)
            .Sound("ripping", Foley.Paper.Repeated(3, 0.12f));

        var pole = new Finish(Palette.Straw.Mix(Palette.Jade, 0.25f), Grain: 3, Contour: 1);
        var pine = root.AddChild("LanternPole");
        pine.AddModel("Pole", new Mesh()
            .Sweep([new(-1.55f, 0, 3.2f), new(-1.5f, 1.4f, 3.15f), new(-1.38f, 2.5f, 3.05f)], 0.045f, pole)
            .Sweep([new(-1.38f, 2.45f, 3.05f), new(-1.22f, 2.52f, 3.02f), LanternHook + Up * 0.05f], 0.025f, pole)
            .Rock(new(-1.6f, 0, 3.25f), new(0.5f, 0.3f, 0.45f), Finish.Rock, 0.6f, seed: 21));
    }

    /// <summary>Thin paper on bamboo ribs, lit from within by the butterfly.</summary>
    private static readonly Picture LanternPaper = Brush.Paint(200, 380, b =>
    {
        const string Globe = "M68 76 C0 100 0 236 68 260 H132 C200 236 200 100 132 76Z";
        b.Line("M100 0 V64", 3).Wash(Globe, Palette.Lamplight, 0.5f).Wash(Globe, Palette.Vermilion, 0.28f)
            .Repeat(6, t => b.Stroke($"M{72 + 56 * t} 76 C{8 + 184 * t} 104 {8 + 184 * t} 232 {72 + 56 * t} 260", 2.2f,
                Palette.Seal * 0.7f))
            .Outline(Globe, 5)
            .Body(Svg.Box(62, 60, 76, 20, 4), Palette.Bark, 3).Body(Svg.Box(62, 256, 76, 18, 4), Palette.Bark, 3)
            .Line("M100 274 V300", 3, Palette.Seal).Dot(100, 298, 8, Palette.Ochre);
    });

    /// <summary>The same lantern with its paper split open and hanging in rags: nothing shines inside it any more.</summary>
    private static readonly Picture TornPaper = Brush.Paint(200, 380, b =>
    {
        // The bamboo frame is whole, so the lantern keeps its shape; of the paper only rags are left on it, with the dark showing
        // through between its ribs.
        const string Globe = "M68 76 C0 100 0 236 68 260 H132 C200 236 200 100 132 76Z";
        const string Top = "M68 76 H132 C150 82 164 92 172 104 L160 118 L150 108 L138 126 L124 112 L110 132 L96 114 L84 128 L72 110 "
            + "L58 122 L40 108 C46 94 56 82 68 76Z";
        const string Side = "M30 134 L50 140 L44 170 L58 190 L42 214 L52 242 L34 228 C22 200 20 164 30 134Z";
        const string Foot = "M112 260 H132 C150 254 162 246 170 234 L158 230 L150 244 L138 236 L126 250Z";
        b.Line("M100 0 V64", 3);
        foreach (var rag in (string[])[Top, Side, Foot])
        {
            b.Wash(rag, Palette.Paper, 0.7f).Wash(rag, Palette.Vermilion, 0.3f).Outline(rag, 2.5f);
        }

        b.Repeat(6, t => b.Stroke($"M{72 + 56 * t} 76 C{8 + 184 * t} 104 {8 + 184 * t} 232 {72 + 56 * t} 260", 3, Palette.Bark))
            .Outline(Globe, 3)
            .Body(Svg.Box(62, 60, 76, 20, 4), Palette.Bark, 3).Body(Svg.Box(62, 256, 76, 18, 4), Palette.Bark, 3)
            .Line("M100 274 V300", 3, Palette.Seal).Dot(100, 298, 8, Palette.Ochre);
    });
}
