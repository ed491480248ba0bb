using static Tessaline.Content.Geometry;
using Crane = Tessaline.Game.ImmortalCrane.State;

namespace Tessaline.Content;

// Two old cranes asleep on the shore below the steps, for whoever looks that way before the gate.
public static partial class IsleNightScene
{
    private const string CraneBody = "Body", CraneNeck = "Neck";

    private static readonly Color PaleInk = Palette.Ink.WithAlpha(0.5f);

    private static Puppet CraneFacingLeft => field ??= CranePuppet(mirror: false);

    private static Puppet CraneFacingRight => field ??= CranePuppet(mirror: true);

    private static void AddCranes(Entity root)
    {
        AddCrane(root, "CraneNearer", IslePlace.Land.On(-6.8f, 8.4f), CraneFacingRight, height: 1.5f, phase: 0);
        AddCrane(root, "CraneFarther", IslePlace.Land.On(-9.3f, 8.6f), CraneFacingLeft, height: 1.35f, phase: 1.7f);
    }

    private static void AddCrane(Entity root, string name, Vector3 at, Puppet puppet, float height, float phase)
    {
        var asleep = Motion.Breathe(CraneBody, 0.02f, 4.5f, phase) + Motion.Sway(CraneNeck, 2.5f, 6, phase);
        var calling = Pose.Turn(CraneNeck, roll: puppet == CraneFacingLeft ? -24 : 24);
        (float, Motion)[] greeting = [(0, asleep), (0.6f, calling), (1.8f, calling), (2.8f, asleep)];
        root.Prop<ImmortalCrane>(name, at, body => puppet.AddTo(body, height))
            .Pose([Crane.StandingLoop, Crane.RoamingLoop, Crane.WalkingLoop, Crane.FlyingLoop], asleep)
            .Keys(Crane.StandingUseTransition, greeting)
            .Keys(Crane.RoamingUseTransition, greeting)
            .Otherwise(Pose.Hidden).StartingIn(Crane.StandingLoop)
            .Tappable(new Vector3(height * 0.75f, height * 1.1f, 0.6f), Up * height * 0.5f)
            .Variants("Crane", 5, Foley.Crane.Softer(3))
            .Sound("Opening", Foley.Wings.Softer(4));
    }

    /// <summary>A red-crowned crane, standing about the foot of its sheet, with its neck free to lift.</summary>
    private static Puppet CranePuppet(bool mirror)
    {
        const float feetX = 200, feetY = 410;
        var neck = (X: feetX + (mirror ? 70 : -70), Y: feetY - 215);
        return new Puppet(sheetHeight: 420, feet: (feetX, feetY))
            .Part(CraneBody, (feetX, feetY), b => b.At(feetX, feetY, PaintCraneBody, mirror: mirror))
            .Part(CraneNeck, neck, b => b.At(feetX, feetY, PaintCraneNeck, mirror: mirror), parent: CraneBody);
    }

    // Drawn facing left about the feet, as the crane of the paintings is.
    private static void PaintCraneBody(Brush b)
    {
        const string body = "M-78 -214 Q-36 -268 44 -238 Q104 -212 128 -160 Q36 -140 -32 -162 Q-74 -180 -78 -214Z";
        b.Stroke("M4 -156 L11 -86 L3 0", 6, dry: 0.1f, press: Pressure.Bone)
            .Stroke("M28 -154 L62 -102 L18 -76 l-5 24", 5.5f, dry: 0.1f, press: Pressure.Bone)
            .Stroke("M3 0 l-24 3 M3 0 l18 5 M3 0 l-12 10", 3.5f, press: Pressure.Taper)
            .Body(body, Palette.Snow, outline: 3).Inside(body, b => b.Fade(body, Palette.Slate, (0, -140), (0, -200), 0.3f))
            .Repeat(9, t => b.Leaf(62 + t * 12, -226 + t * 62, 42 - t * 8, 104 - t * 20, 19, bend: -0.14f, dry: 0.3f))
            .Repeat(9, t => b.Stroke(Svg.Bow(-34 + t * 86, -218 + t * 9 % 3 * 13, 38, 22, -0.16f), 2.4f, PaleInk));
    }

    private static void PaintCraneNeck(Brush b) => b
        .Body("M-76 -206 Q-96 -250 -72 -290 L-58 -286 Q-62 -252 -36 -238Z", Palette.Snow, outline: 2.5f)
        .Stroke("M-72 -262 C-58 -300 -50 -340 -66 -366 Q-74 -384 -92 -378", 18, dry: 0.05f, press: Pressure.Even)
        .Fill("M-84 -382 Q-66 -392 -58 -370 Q-56 -352 -60 -340 Q-68 -368 -84 -372Z", Palette.Snow)
        .Leaf(-94, -376, 163, 66, 9, Palette.Ochre * 0.7f, bend: 0).Dot(-86, -388, 7, Palette.Seal).Dot(-86, -377, 2.2f, Palette.Snow);
}
