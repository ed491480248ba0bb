namespace Tessaline.Content.Kiosk;

// In the back corner of the pavilion, behind the stove, an old tea stand keeps two cups of its own. It wobbles when touched, and a second touch sends
// one cup over; the broken cup lies where it fell at every later visit.
public static partial class KioskScene
{
    private static readonly Vector3 CornerTable = new(-1.5f, 0, 1.85f);

    // A tall stand, so that from the table its top and cups show over the kettle on the stove before it.
    private const float CornerTableTop = 0.95f;

    private static void AddCornerTable(Entity root, KioskScenario story)
    {
        const string Upright = "Upright", Fallen = "Fallen";
        var glaze = Finish.Celadon with { Color = Palette.Paper.Mix(Palette.Indigo, 0.18f) };
        (float, float)[] cup = [(0.025f, 0), (0.035f, 0.005f), (0.05f, 0.06f), (0.047f, 0.062f), (0.03f, 0.01f)];
        var table = root.Prop<TeaTable>("CornerTable", CornerTable, body =>
            {
                const float top = CornerTableTop;
                var wood = new Mesh().Block(new(0, top - 0.02f, 0), new(0.7f, 0.04f, 0.5f), Finish.Timber);
                foreach (var (x, z) in (ValueTuple<float, float>[])[(-0.3f, -0.2f), (0.3f, -0.2f), (-0.3f, 0.2f), (0.3f, 0.2f)])
                {
                    wood.Beam(new(x, 0, z), new(x, top - 0.04f, z), 0.04f, 0.04f, Finish.DarkWood);
                }

                body.AddModel("Board", wood);
                body.AddChild("CupA", new(-0.14f, top, 0.02f)).AddModel("Glaze", new Mesh().Lathe(cup, glaze, sides: 14));
                body.AddChild(Upright, new(0.12f, top, -0.06f)).AddModel("Glaze", new Mesh().Lathe(cup, glaze, sides: 14));
                var fallen = body.AddChild(Fallen, new(0.16f, top, -0.04f));
                fallen.AddChild("Half", new(0, 0.035f, 0)).Turned(roll: 90).AddModel("Glaze", new Mesh().Lathe(cup, glaze, sides: 14));
                fallen.AddModel("Shards", new Mesh().Block(new(0.1f, 0.005f, 0.05f), new(0.04f, 0.01f, 0.03f), glaze)
                    .Block(new(0.06f, 0.005f, 0.09f), new(0.025f, 0.01f, 0.02f), glaze));
            }, yaw: 15)
            .Pose(TeaTable.State.WithCupsIdle, Pose.Hide(Fallen))
            .Pose(TeaTable.State.BrokenCupIdle, Pose.Hide(Upright))
            .Plays(TeaTable.State.ShakingFromToWithCupsTransition, 0.8f,
                Pose.Hide(Fallen) + Motion.Tremble(Motion.Body, 0.01f) + Motion.Rattle(Upright, new Vector3(6, 0, 8)))
            .Plays(TeaTable.State.ShakingFromToBrokenCupTransition, 0.8f, Pose.Hide(Upright) + Motion.Tremble(Motion.Body, 0.01f))
            .Plays(TeaTable.State.WithCupsToBrokenCupTransition, 1, Motion.Tremble(Motion.Body, 0.012f)
                + Pose.Turn(Upright, roll: -80).Between(0, 0.35f, Ease.In) + Motion.FadeOut(Upright, 0.3f, 0.4f) + Motion.FadeIn(Fallen, 0.3f, 0.4f))
            .Otherwise(Pose.Rest)
            .StartingIn(TeaTable.State.WithCupsIdle)
            .Tappable(new Vector3(0.8f, CornerTableTop + 0.14f, 0.6f), new(0, (CornerTableTop + 0.14f) / 2, 0))
            .Variants("Rattling", 2, Foley.Rattle.Softer(4) + Foley.Cup.Transposed(6).Softer(6))
            .Sound("Breaking", Foley.Cup.Transposed(3) + Foley.Shatter.Delayed(0.3f).Softer(4));
        table.UseActionRequiredCrossway = story.TableCrossway;
    }
}
