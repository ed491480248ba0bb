using Fossile = Tessaline.Game.TurtleGateFossile.State;
using Gate = Tessaline.Game.TurtleGate.State;

namespace Tessaline.Content.TurtleCaveEntrance;

// The turtle's gate as it is seen from the mouth: a round slab carved like a shell, and round it five fossils, each marked with an
// element. They are lit in the order in which the elements make one another: water feeds wood, wood feeds fire, fire leaves earth,
// and earth holds metal.
public static partial class TurtleCaveEntranceScene
{
    private const float DoorRadius = 1.5f;

    private static readonly Vector3 DoorMiddle = GatePlace + new Vector3(0, 1.55f, -0.1f);

    private static readonly (UnitType Element, Vector2 Offset)[] Fossils =
    [
        (UnitType.WaterCold, new(0, 1.8f)), (UnitType.Wood, new(1.8f, 1)), (UnitType.Fire, new(1.75f, -0.7f)),
        (UnitType.Earth, new(-1.75f, -0.7f)), (UnitType.Metal, new(-1.8f, 1)),
    ];

    private static Vector3 FossilPlace(int index) => DoorMiddle + new Vector3(Fossils[index].Offset.X, Fossils[index].Offset.Y, -0.14f);

    private static void AddGate(Entity root, TurtleCaveEntranceScenario story)
    {
        var slab = new Finish(Palette.Stone.Mix(Palette.Indigo, 0.2f), Grain: 4, Contour: 1);
        var gate = story.TurtleGate = root.AddTurtleGate(DoorMiddle, DoorRadius, slab);
        var shut = Pose.Hide("Beyond");
        // Opened, the slab has sunk into the floor like a stone into water, and the lair's blue light shows through.
        var sunk = Pose.Move("Door", y: -3.3f, z: 0.2f) + Pose.Fade("Door", 0);
        var rumble = root.Effect("GateRolling", Foley.StoneGrind.Transposed(-5) + Foley.Rumble.Softer(2));
        gate.Pose(Gate.DeactivatedLoop, shut)
            .Plays(Gate.ActivatingGateTransition, 4, shut + sunk.Between(1, 4, Ease.Smooth) + Motion.FadeIn("Beyond", 1, 3.5f))
            .Cue(Gate.ActivatingGateTransition, 0.9f, rumble.Play)
            .Pose(Gate.ActivatedLoop, sunk + Motion.Pulse("Beyond", 0.8f, 4))
            .Otherwise(shut + Motion.Tremble("Door", 0.01f).DyingAway(1))
            .StartingIn(Gate.DeactivatedLoop);
        gate.TrueSaveMode = SaveMode.None;

        story.TurtleGateFossiles = [.. Enumerable.Range(0, Fossils.Length).Select(i => AddFossil(root, i))];
        story.FossileRewardFeedbackEffects = [.. Enumerable.Range(0, Fossils.Length).Select(i =>
            root.AddReward($"FossilReward{i + 1:00}", FossilPlace(i) + new Vector3(0, 0, -0.1f), 0.8f))];
        story.TurtleGateRewardFeedbackEffect = root.AddReward("GateReward", DoorMiddle + new Vector3(0, 0, -0.4f), 3);
        story.TurtleGateOpeningRewardFeedbackEffect = root.AddReward("GateOpeningReward", DoorMiddle + new Vector3(0, -0.6f, -0.5f), 2.4f);
    }

    private static TurtleGateFossile AddFossil(Entity root, int index)
    {
        var (element, _) = Fossils[index];
        var color = UnitPictures.ColorOf(element);
        var fossil = root.AddGateFossil($"GateFossil{index + 1:00}", FossilPlace(index), 0.34f, body =>
        {
            body.AddCard("Sign", new(UnitPictures.Of(element), 0.42f) { Facing = Facing.Eye, Glow = 0.5f }, new(0, 0, -0.14f));
            body.AddHalo("Glow", new(color.Mix(Palette.Lamplight, 0.25f).WithAlpha(0.85f), 0.6f) { Reach = 3.5f }, new(0, 0, -0.2f));
            // Alight, a fossil burns in its element's colour, bright enough to be read from the far end of the hall.
            body.AddCard("Flame", new(Specks.Glow, 1.3f) { Color = color.Mix(Palette.Snow, 0.2f).WithAlpha(0.9f), Facing = Facing.Eye, Glow = 1 },
                new(0, 0, -0.1f));
        });
        fossil.LightsAtATouch = true;
        return fossil
            .Tappable(0.4f)
            .Pose(Fossile.DeactivatedLoop, Pose.Hide("Glow", "Sign", "Flame"))
            .Pose(Fossile.ActivatedLoop, Pose.Fade("Glow", 0.35f) + Pose.Fade("Sign", 0.75f) + Pose.Hide("Flame"))
            .Plays(Fossile.ActivatingTransition, 1.2f, Motion.FadeIn("Glow", 0, 1) + Pose.Hide("Flame"))
            .Pose(Fossile.ActivatedAlightLoop, Pose.Scale("Glow", 1.6f) + Motion.Pulse("Glow", 0.85f, 2.6f + index * 0.3f)
                + Motion.Pulse("Flame", 0.7f, 2.6f + index * 0.3f))
            .Otherwise(Pose.Hidden)
            .StartingIn(Fossile.ActivatedLoop)
            .Sound("Alight", Tune.Phrase(Instrument.SingingStone, ((string[])["6,", "1", "2", "3", "5"])[index]).Softer(2));
    }
}
