using static Tessaline.Content.Geometry;
using Crane = Tessaline.Game.ImmortalCrane.State;

namespace Tessaline.Content;

// Two old cranes asleep on the shore below the steps, for whoever looks that way before the gate.
public static partial class IsleNightScene
{
    private const string CraneBody = "Body", CraneNeck = "Neck";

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

    /// <summary>The crane of the paintings, standing about the foot of its sheet, with its neck free to lift.</summary>
    private static Puppet CranePuppet(bool mirror)
    {
        const float feetX = 200, feetY = 410;
        var neck = (X: feetX + (mirror ? 70 : -70), Y: feetY - 215);
        return new Puppet(sheetHeight: 420, feet: (feetX, feetY))
            .Part(CraneBody, (feetX, feetY), b => b.At(feetX, feetY, Subjects.CraneBody, mirror: mirror))
            .Part(CraneNeck, neck, b => b.At(feetX, feetY, Subjects.CraneNeck, mirror: mirror), parent: CraneBody);
    }
}
