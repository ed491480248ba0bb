using static Tessaline.Content.Geometry;
using Crane = Tessaline.Game.ImmortalCrane.State;

namespace Tessaline.Content;

/// <summary>The immortal cranes, which stand about the island's shores for whoever looks their way.</summary>
public static class CraneCasting
{
    private const string CraneBody = "Body", CraneNeck = "Neck";

    private static Puppet CraneFacingLeft => field ??= CranePuppet(mirror: false);

    private static Puppet CraneFacingRight => field ??= CranePuppet(mirror: true);

    /// <summary>A crane that dozes where it stands and lifts its head to call when it is touched.</summary>
    public static ImmortalCrane AddCrane(this Entity root, string name, Vector3 at, bool facesRight, float height, float phase)
    {
        var puppet = facesRight ? CraneFacingRight : CraneFacingLeft;
        var asleep = Motion.Breathe(CraneBody, 0.02f, 4.5f, phase) + Motion.Sway(CraneNeck, 2.5f, 6, phase);
        var calling = Pose.Turn(CraneNeck, roll: puppet == CraneFacingLeft ? -24 : 24);
        (float, Motion)[] greeting = [(0, asleep), (0.6f, calling), (1.8f, calling), (2.8f, asleep)];
        return root.Prop<ImmortalCrane>(name, at, body => puppet.AddTo(body, height))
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
