using static Tessaline.Content.Geometry;
using static Tessaline.Content.LighthouseHead.LampRoomModels;

namespace Tessaline.Content.LighthouseHead;

// The bowl, the planks that lie about it, and the fire drill.
public static partial class HeadNightScene
{
    private static readonly Vector3 Embers = Up * (BowlHeight - 0.05f), DrillAt = new(1.5f, 0, -0.15f);

    /// <summary>
    /// Where the wind has left the planks: each one's middle, and its pitch, yaw and roll. None lies behind the drill's stump, where
    /// it would be hidden from the beacon and its taps would strike the drill.
    /// </summary>
    private static readonly (Vector3 At, Vector3 Angles)[] Strewn =
    [
        (new(-1.45f, 0.07f, 0.55f), new(90, 62, 0)), (new(-2.45f, 0.07f, 0.9f), new(90, -25, 0)),
        (new(-1.95f, 0.46f, 2.72f), new(18, -30, 6)), (new(1.15f, 0.46f, 3.2f), new(18, 30, -7)),
        (new(1.45f, 0.07f, 1.5f), new(90, 55, 0)),
    ];

    private static void AddBeacon(Entity root, LighthouseHeadNightScenario story)
    {
        var beacon = story.Beacon = AddBowl(root);
        Entity[] slots = [.. Middles(Strewn.Length).Select(turn =>
            root.AddChild("Slot", Embers + Up * 0.33f + Bearing(turn * 360) * 0.26f).Turned(turn * 360, pitch: -30))];
        story.WoodPlanks = [.. Strewn.Select((place, i) => AddPlank(root, i, place.At, place.Angles)
            .With(plank => (plank.Beacon, plank.PointBDestinationAnchors, plank.LerpSpeed) = (beacon, slots, 1.6f)))];
        story.FireKit = AddDrill(root);
        story.BeaconLookAtAnchor = root.AddChild("OverTheBowl", new(-0.3f, 1.35f, 0));
        story.BeaconRewardFeedbackEffect = root.AddReward("BeaconReward", Embers + Up * 0.5f, 2);
        story.WoodPlanksFirstActivatingRewardFeedbackEffect = root.AddReward("PlanksReward");
        story.FireKitRewardFeedbackEffect = root.AddReward("DrillReward", DrillAt + Up * 0.8f, 0.8f);
    }

    private static Beacon AddBowl(Entity root)
    {
        const string fire = "Fire", warmth = "Warmth";
        var beacon = root.Prop<Beacon>("Beacon", default, body =>
        {
            body.AddModel("Bowl", Bowl);
            var flames = body.AddChild(fire, Embers).Hidden();
            flames.AddFlame(default, 1.35f);
            foreach (var turn in Middles(5)) flames.AddFlame(Ring(turn) * 0.36f, 0.55f + 0.3f * turn, $"Flame{turn}");
            body.AddHalo(warmth, new(Palette.Lamplight.WithAlpha(0.3f), 1.5f) { Reach = 12 }, Embers + Up * 0.7f).Hidden();
        }).Tappable(new Vector3(1, 0.5f, 1), Up * 0.35f).ReceivesAt(Embers);
        beacon.FireVolumeSparksLoopFXAnchor = beacon.Entity.AddChild("Sparks", Embers + Up * 0.8f);

        static Motion Burning(float size) =>
            Pose.Show(fire) + Pose.Scale(fire, size) + Pose.Fade(warmth, size * size) + Motion.Flicker(warmth, 0.12f);
        return beacon
            .Pose(Beacon.State.StartingFireUnit1of3Loop, Burning(0.12f))
            .Pose(Beacon.State.StartingFireUnit2of3Loop, Burning(0.2f))
            .Pose(Beacon.State.StartingFireUnit3of3LoopTimed, Burning(0.4f))
            .Pose(Beacon.State.BurningLoop, Burning(0.8f))
            .Pose(Beacon.State.BurningWithOilLoop, Burning(1))
            .Otherwise(Pose.Scale(fire, 0.1f))
            .Sound("Ignition", Foley.Ignite.Softer(5))
            .Sound("BurningWithOil", Foley.Ignite.Transposed(-6) + Instrument.Gong.Sounding("1"))
            .Sound("BurningLoop", Foley.Fire.Louder(2), loop: true);
    }

    private static WoodPlank AddPlank(Entity root, int index, Vector3 at, Vector3 angles)
    {
        const string wood = "Wood", sheen = "Sheen";
        var plank = root.Prop<WoodPlank>($"Plank{index}", at, body =>
            body.AddModel(wood, Plank).AddHalo(sheen, new(Palette.Lamplight.WithAlpha(0.14f), 0.45f))
                .Hidden()).Tappable(wood, margin: 0.12f);
        plank.Entity.Turned(angles.Y, angles.X, angles.Z);
        plank.FireFlamesSmallLoopFXAnchor = plank.Entity.AddChild("Flames", Up * 0.15f);

        var oiled = Pose.Tint(wood, Color.Hex(0xF0B060)) + Motion.Pulse(sheen, 0.4f, 2.5f, index * 0.2f);
        var charred = Pose.Tint(wood, Color.Hex(0x84402E));
        var waking = Motion.Sway(wood, 6, 0.2f).Briefly(0, 0.4f);
        return plank.StartingIn(WoodPlank.State.EnabledLoop)
            .Pose([WoodPlank.State.HiddenIdle, WoodPlank.State.DisableIdle], Pose.Hidden)
            .Pose([WoodPlank.State.EnabledWithOilLoop, WoodPlank.State.MovingWithOilLoopTimed, WoodPlank.State.CombinedWithOilLoop], oiled)
            .Pose([WoodPlank.State.CombinedOnFireLoop, WoodPlank.State.CombinedBeaconLitIdle, WoodPlank.State.EnabledOnFireLoop], charred)
            .Plays(WoodPlank.State.ActivatingTransition, 0.4f, waking)
            .Plays(WoodPlank.State.CombiningTransition, 0.4f, waking)
            .Cue(WoodPlank.State.CombiningTransition, 0, () => plank.PlaySound("Landing"))
            .Transition(WoodPlank.State.CombiningOnFireTransition, WoodPlank.State.CombinedWithOilLoop,
                WoodPlank.State.CombinedOnFireLoop, 1.5f)
            .Otherwise(Pose.Rest)
            .Sound("Landing", Foley.WoodClatter.Variant(1 + index).Softer(3));
    }

    private static FireKit AddDrill(Entity root)
    {
        const string stick = "Stick", bow = "Bow", smoke = "Smoke", ember = "Ember";
        var tinder = new Vector3(0, 0.54f, -0.1f);
        // Taps strike only what is drawn, the stump, the stick and its bow, so that the plank beyond shows and answers over them.
        var kit = root.Prop<FireKit>("FireDrill", DrillAt, body =>
        {
            body.AddModel("Hearth", Hearth);
            body.AddModel(stick, DrillStick, Up * 0.52f).AddModel(bow, DrillBow, Up * 0.27f);
            body.AddChild(smoke, tinder).Hidden().AddSmoke(width: 0.14f, color: Palette.Paper.WithAlpha(0.5f));
            body.AddHalo(ember, new(Palette.Vermilion.WithAlpha(0.9f), 0.25f) { Reach = 1.5f }, tinder).Hidden();
        }, yaw: 20).Tappable("Hearth", margin: 0.04f).Tappable(bow, margin: 0.05f)
            .Tappable(new Vector3(0.28f, 0.72f, 0.26f), Up * 0.32f, stick).SetsUnitsAt(new Vector3(-0.2f, 1.3f, -0.3f));
        AddSmouldering(kit, tinder);

        var resting = Pose.Turn(stick, roll: -24) + Pose.Turn(bow, roll: 14);
        var (chilled, smoking) = (resting + Motion.Rattle(bow, new Vector3(0, 0, 4)), Pose.Show(smoke) + Pose.Fade(ember, 0.25f));
        // A turn that counts ends in a glow at the tinder, which the first turn, that only takes up the bow, does not; and the
        // tinder that has caught glows at once, so that nobody saws on at it through the seconds before the flame rises.
        var (glinting, glowing) = (Pose.Show(smoke) + Pose.Fade(ember, 0.7f), Pose.Show(smoke, ember) + Pose.Scale(ember, 1.8f));
        var sawing = Motion.Slide(bow, new(0.24f, 0, 0), 0.4f) + Motion.Sway(stick, 2, 0.2f);
        return kit.Pose(FireKit.State.HiddenIdle, Pose.Hidden)
            .Pose(FireKit.State.OnFloorWithWindLoop, chilled)
            .Pose(FireKit.State.OnFloorWithOutWindLoop, resting)
            .Pose(FireKit.State.WaitingToDrillTimedLoop, smoking)
            .Keys(FireKit.State.FailTransition, (0, chilled), (1, Pose.Rest), (1.3f, sawing), (2.2f, sawing + smoking), (2.6f, Pose.Rest),
                (3.2f, chilled))
            .Cue(FireKit.State.FailTransition, 2.1f, () => kit.PlaySound("Draught"))
            // The bow is taken up at once; its friction is heard from the moment it saws.
            .Keys(FireKit.State.DrillingFromOnFloorTransition, (0, resting), (0.3f, Pose.Rest), (1.2f, sawing), (2, sawing), (2.2f, smoking))
            .Keys(FireKit.State.DrillTransition, (0, smoking), (0.15f, smoking + sawing), (0.6f, glinting + sawing), (0.9f, smoking))
            .Cue(FireKit.State.DrillTransition, 0, () => kit.PlayRandomSound("Friction", 3))
            .Keys(FireKit.State.FireStartsTransition, (0, glinting), (0.3f, glowing + sawing), (3, glowing + sawing), (4, glowing),
                (5.2f, Pose.Show(ember)))
            .Keys(FireKit.State.ReadyTransition, (0, resting), (1, smoking))
            .Keys(FireKit.State.StopTransition, (0, smoking), (0.8f, resting))
            .Variants("Friction", 3, Foley.WoodSlide.Transposed(7).Cut(0.25f).Repeated(5, 0.2f))
            .Sound("Draught", Foley.Whoosh);
    }

    // What the turns have done so far: a glow in the tinder that grows with each of them and warms the stump, and for each turn a
    // wisp of smoke and a few sparks more, the last of them rising only as the tinder catches. No clip moves these: the drill's
    // count of turns does.
    private static void AddSmouldering(FireKit kit, Vector3 tinder)
    {
        var smoulder = kit.Entity.Part(Motion.Body).AddChild("Smoulder", tinder);
        var glow = smoulder.AddHalo("Glow", new(Palette.Vermilion.Mix(Palette.Lamplight, 0.35f).WithAlpha(0.9f), 0.3f) { Reach = 1.2f });
        Emitter[][] layers = [.. Enumerable.Range(0, kit.RequiredAmountOfDrills).Select(i =>
        {
            var layer = smoulder.AddChild($"Turn{i + 1}");
            var wisp = Palette.Paper.Mix(Palette.Stone, 0.25f).WithAlpha(0.35f + 0.1f * i);
            var smoke = Recipes.Smoke(0.12f + 0.04f * i, wisp) with { Rate = 3 };
            var sparks = Recipes.Embers(0.04f) with { Rate = 3 + 3 * i, Life = (0.6f, 1.3f), Size = (0.08f, 0.13f) };
            return new[] { layer.AddEmitter("Wisps", smoke), layer.AddEmitter("Sparks", sparks) };
        })];
        kit.Entity.Add(new Smouldering(kit, glow, layers));
    }
}
