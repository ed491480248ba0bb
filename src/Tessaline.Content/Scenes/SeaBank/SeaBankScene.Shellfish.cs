using static Tessaline.Content.Geometry;
using static Tessaline.Content.LostAtSea.ApricotShore;

namespace Tessaline.Content.SeaBank;

// The small life of the wet sand between the path and the water: a scallop, clams that dig in, clams under the sand that breathe
// bubbles, and a flat stone with a crab beneath it.
public static partial class SeaBankScene
{
    private const string Upper = "Upper", Lower = "Lower", Mound = "Mound", Bubbles = "Bubbles", Slab = "Slab", Hider = "Hider", Peek = "Peek";

    // Drawn a little larger than life, to be made out on the sand from the path.
    private const float ShellScale = 1.7f;

    private static readonly Finish Coral = new(Palette.Blossom.Mix(Palette.Ochre, 0.45f).Mix(Palette.Paper, 0.2f), Grain: 3);
    private static readonly Finish Shell = new(Palette.Paper.Mix(Palette.Stone, 0.3f), Grain: 3);
    private static readonly Finish WetSand = new(Palette.Paper.Mix(Palette.Straw, 0.35f).Mix(Palette.Stone, 0.3f), Grain: 6, Contour: 0.5f);
    private static readonly Color Rib = Palette.Bark.WithAlpha(0.7f);

    // The weight of a pose that is being left: all of it at first, and none at the end.
    private static float Shutting(float t) => 1 - Ease.Smooth(t);

    private static Scallop AddShellfish(Entity root)
    {
        var scallop = AddScallop(root, Land.On(2.3f, -2.8f), yaw: 200);
        AddSandClam(root, "SandClam01", Land.On(1.1f, -2.45f));
        AddSandClam(root, "SandClam02", Land.On(0.1f, -2.15f));
        AddSandClam(root, "SandClam03", Land.On(-1.5f, -1.95f));
        AddClam(root, "Clam01", Land.On(1.5f, -3.4f), big: false, yaw: 30);
        AddClam(root, "Clam02", Land.On(0.5f, -3.7f), big: false, yaw: -50);
        AddClam(root, "BigClam", Land.On(3.1f, -3.5f), big: true, yaw: 160);
        AddCrabRock(root, Land.On(3.6f, -5.2f));
        return scallop;
    }

    // Ribbed and fan-shaped, its upper valve hinged at the back so that it lifts open.
    private static Scallop AddScallop(Entity root, Vector3 at, float yaw)
    {
        static Mesh Valve(Finish finish, float sign) => new Mesh()
            .Ball(new(0, sign * 0.006f, 0.085f), new(0.2f, 0.03f, 0.17f), finish)
            .Ball(new(-0.03f, 0, 0.008f), new(0.035f, 0.012f, 0.03f), finish)
            .Ball(new(0.03f, 0, 0.008f), new(0.035f, 0.012f, 0.03f), finish);
        var ribs = new Mesh();
        foreach (var t in Steps(10))
        {
            var rim = new Vector3(Sin((t - 0.5f) * 2.4f) * 0.1f, 0.018f, 0.085f + Cos((t - 0.5f) * 2.4f) * 0.085f);
            ribs.Line([new(0, 0.024f, 0.012f), rim], 0.004f, Rib);
        }

        var scallop = root.Prop<Scallop>("Scallop", at, body =>
            {
                body.Scaled(ShellScale);
                body.AddModel(Lower, Valve(Coral.Shaded(0.85f), -1));
                body.AddModel(Upper, Valve(Coral, 1).Put(ribs), new(0, 0.012f, -0.005f));
            }, yaw)
            .Tappable(new Vector3(0.26f, 0.12f, 0.24f), new(0, 0.03f, 0.08f));
        var open = Pose.Turn(Upper, pitch: -38);
        return scallop
            .StartingIn(Scallop.State.ClosedLoop)
            .Pose(Scallop.State.ClosedLoop, Motion.Breathe(Upper, 0.01f, 5))
            .Pose(Scallop.State.OpenLoop, open + Motion.Swing(Upper, new(3, 0, 0), 4))
            .Plays(Scallop.State.UseTransition02, 0.5f, Motion.Rattle(Motion.Body, new Vector3(0, 8, 4)).Between(0, 0.5f))
            .Plays(Scallop.State.UseTransition, 1.2f, open.Between(0, 1.2f, Ease.Out))
            .Otherwise(Pose.Hidden)
            .Variants("Hit", 3, Foley.Clack.Softer(8))
            .Sound("Opening01", Foley.WoodCreak.Transposed(9).Softer(10));
    }

    // A smooth clam on the sand. A small one digs itself away; a big one flinches, and gapes for a while now and then.
    private static Clam AddClam(Entity root, string name, Vector3 at, bool big, float yaw)
    {
        var size = big ? 2.6f : 1;
        var rings = new Mesh();
        foreach (var ring in (float[])[0.45f, 0.7f, 0.9f])
        {
            rings.Line(Steps(12).Select(t => new Vector3(Cos(t * PI) * 0.08f * ring, 0.02f * (1 - ring) + 0.004f, 0.06f + Sin(t * PI) * 0.06f * ring - 0.03f * (1 - ring))),
                0.003f, Rib);
        }

        var clam = root.Prop<Clam>(name, at, body =>
            {
                body.Scaled(ShellScale);
                var figure = body.AddChild("Figure").Scaled(size);
                figure.AddModel(Lower, new Mesh().Ball(new(0, 0.012f, 0.06f), new(0.16f, 0.035f, 0.12f), Shell.Shaded(0.9f)));
                figure.AddModel(Upper, new Mesh().Ball(new(0, 0.006f, 0.06f), new(0.16f, 0.04f, 0.12f), Shell).Put(rings), new(0, 0.022f, 0));
            }, yaw)
            .Tappable(new Vector3(0.2f, 0.1f, 0.16f) * size, new Vector3(0, 0.02f, 0.06f) * size)
            .With(made => made.IsBigClam = big);
        var gaping = Pose.Turn(Upper, pitch: -30);
        return clam
            .StartingIn(Clam.State.SteadyLoop)
            .Pose(Clam.State.SteadyLoop, Motion.Breathe(Upper, 0.008f, 6))
            .Plays(Clam.State.UseTransition, 1.1f, (Pose.Move(Motion.Body, y: -0.08f) + Pose.Scale(Motion.Body, 0.5f)).Between(0.1f, 1.1f, Ease.In)
                + Motion.Rattle(Motion.Body, new Vector3(0, 12, 0)).Between(0, 0.4f))
            .Plays(Clam.State.UseBigClamTransition, 0.6f, Motion.Rattle(Motion.Body, new Vector3(4, 6, 0)).Between(0, 0.6f))
            .Plays(Clam.State.BigClamOpeningTransition, 1.5f, gaping.Between(0, 1.5f, Ease.Out))
            .Pose(Clam.State.BigClamOpenedLoopTimed, gaping + Motion.Swing(Upper, new(2, 0, 0), 3))
            .Plays(Clam.State.BigClamClosingTransition, 0.8f, gaping.Between(0, 0.8f, Shutting))
            .Otherwise(Pose.Hidden)
            .Variants("Digging", 3, Foley.Dig.Softer(8));
    }

    // A clam dug into the wet sand, its shell's lip and its siphons showing. Now and then it breathes bubbles; touched, the clam heaves itself up out of the sand.
    private static SandClam AddSandClam(Entity root, string name, Vector3 at)
    {
        var clam = root.Prop<SandClam>(name, at, body =>
            {
                body.Scaled(ShellScale);
                // Under the sand it shows as a clam does to a digger: the ribbed lip of its shell above a dark, wet ring, and the
                // two short siphons it breathes through.
                body.AddModel(Mound, new Mesh()
                    .Ball(default, new(0.24f, 0.035f, 0.2f), WetSand.Shaded(0.82f))
                    .Ball(new(0.01f, 0.006f, 0.01f), new(0.17f, 0.03f, 0.14f), WetSand)
                    .Lathe([(0.011f, 0), (0.01f, 0.03f), (0.007f, 0.034f)], Shell.Shaded(1.05f), new(-0.02f, 0.01f, 0.02f), sides: 7)
                    .Lathe([(0.009f, 0), (0.008f, 0.024f), (0.006f, 0.028f)], Shell.Shaded(1.05f), new(0.012f, 0.01f, 0.03f), sides: 7)
                    .Ball(new(-0.02f, 0.04f, 0.02f), new(0.01f, 0.004f, 0.01f), Finish.Ink)
                    .Ball(new(0.012f, 0.034f, 0.03f), new(0.008f, 0.004f, 0.008f), Finish.Ink));
                body.AddModel(Peek, new Mesh()
                    .Ball(default, new(0.15f, 0.03f, 0.11f), Shell)
                    .Line(Steps(10).Select(t => new Vector3(Cos(t * PI) * 0.07f, 0.012f, Sin(t * PI) * 0.05f - 0.004f)), 0.004f, Rib)
                    .Line(Steps(10).Select(t => new Vector3(Cos(t * PI) * 0.045f, 0.015f, Sin(t * PI) * 0.032f - 0.004f)), 0.003f, Rib),
                    new(0, 0.004f, -0.06f)).Turned(yaw: 0, pitch: -55);
                body.AddModel(Bubbles, new Mesh()
                    .Ball(new(-0.02f, 0.05f, 0.01f), new(0.02f), Finish.Ice)
                    .Ball(new(-0.01f, 0.09f, 0.0f), new(0.014f), Finish.Ice)
                    .Ball(new(-0.025f, 0.13f, 0.015f), new(0.01f), Finish.Ice));
                body.AddModel(Upper, new Mesh()
                    .Ball(new(0, 0.03f, 0), new(0.15f, 0.07f, 0.11f), Shell)
                    .Line(Steps(10).Select(t => new Vector3(Cos(t * PI) * 0.07f, 0.036f, Sin(t * PI) * 0.05f - 0.005f)), 0.004f, Rib));
            })
            .Tappable(new Vector3(0.24f, 0.12f, 0.2f), new(0, 0.04f, 0));
        var buried = Pose.Move(Upper, y: -0.09f) + Pose.Hide(Upper) + Pose.Show(Peek);
        var up = Pose.Show(Upper) + Pose.Hide(Bubbles, Peek);
        return clam
            .Pose(SandClam.State.UnderSandLoop, buried + Pose.Hide(Bubbles))
            .Pose(SandClam.State.UnderSandBubbleLoopTimed, buried + Pose.Show(Bubbles) + Motion.Bob(Bubbles, 0.05f, 1.2f))
            .Plays(SandClam.State.UnderSandToVisibleTransition, 0.9f, up + Pose.Move(Upper, y: -0.09f).Between(0, 0.9f, Shutting))
            .Pose(SandClam.State.VisibleLoop, up + Motion.Breathe(Upper, 0.01f, 4))
            .Plays(SandClam.State.VisibleUseTransition, 0.5f, up + Motion.Rattle(Upper, new Vector3(0, 10, 6)).Between(0, 0.5f))
            .Plays(SandClam.State.VisibleToUnderSandTransition, 0.9f, Pose.Show(Upper) + Pose.Move(Upper, y: -0.09f).Between(0, 0.9f, Ease.In)
                + Motion.FadeIn(Peek, 0.6f, 0.9f))
            .Tagged(SandClam.State.UnderSandLoop, ClipTag.Timed)
            .StartingIn(SandClam.State.UnderSandLoop)
            .Otherwise(Pose.Hidden)
            .Variants("Hit", 3, Foley.Clack.Softer(10))
            .Sound("Opening01", Foley.Sand.Softer(4));
    }

    // A flat stone lying on its edge's lip; lifted, it shows the crab that hides under it, and drops back in a puff of sand.
    private static CrabRock AddCrabRock(Entity root, Vector3 at)
    {
        var rock = root.Prop<CrabRock>("CrabRock", at, body =>
            {
                body.AddModel(Hider, CrabCasting.ShellMesh, new(0, 0, 0.05f)).Scaled(0.8f);
                body.AddModel(Slab, new Mesh().Stone(new(0, 0, 0.22f), new(0.62f, 0.16f, 0.5f), Finish.Rock, seed: 3), new(0, 0, -0.22f));
            }, yaw: 20)
            .Tappable(new Vector3(0.7f, 0.3f, 0.6f), new(0, 0.1f, 0));
        rock.AirPuffOneShotFXAnchor = rock.Entity.AddChild("Puff", new(0, 0.05f, 0.3f));
        return rock
            .StartingIn(CrabRock.State.SteadyIdle)
            .Pose([CrabRock.State.SteadyIdle, CrabRock.State.WithCrabHiddenLoop], Pose.Rest)
            .Plays(CrabRock.State.LiftTransition, 1.6f, Motion.Through(rock.Entity, Ease.Smooth,
                (0, Pose.Turn(Slab)), (0.5f, Pose.Turn(Slab, pitch: -42)), (1.1f, Pose.Turn(Slab, pitch: -42)), (1.6f, Pose.Turn(Slab))))
            .Otherwise(Pose.Hidden);
    }
}
