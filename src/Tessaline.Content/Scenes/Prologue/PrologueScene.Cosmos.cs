namespace Tessaline.Content;

// The great scroll, and all that happens on it.
public static partial class PrologueScene
{
    private const float ScrollHalfWidth = 7.4f, WheelRadius = 0.72f;

    // The wheel sits a little high and small on the scroll, so that its lowest signs stay clear of the story's words while it
    // turns through the elements, and its highest clear of a hint.
    private const float WheelLift = 0.19f;

    private static readonly Vector3 ScrollMiddle = new(0, PlayerRig.EyeHeight, 3.4f);

    private static void AddCosmos(Entity root, PrologueScenario story)
    {
        root.AddEmitter("Motes", CosmosArt.Motes, new(0, 1.6f, -1));
        AddGuardians(story.SequenceTracker);
        story.MegaScroll = AddScroll(root);
        story.Universe = AddUniverse(root);
        story.ChaosOrigin = root.Prop<ChaosOrigin>("Currents", Before(0.15f), body => body.AddCard("Currents", new(CosmosArt.Currents, 7)))
            .Pose(ChaosOrigin.State.HiddenIdle, Pose.Hidden)
            .Pose(ChaosOrigin.State.FlowLoop, Motion.Spin("Currents", new(0, 0, 5)))
            .Plays(ChaosOrigin.State.FlowToHiddenTransition, 3, Motion.Dissolve(Motion.Body, 0, 3));
        story.Yin = AddTwin<Yin>(root, CosmosArt.Yin, side: -1, note: "6,");
        story.Yang = AddTwin<Yang>(root, CosmosArt.Yang, side: 1, note: "3");
        story.ElementCycle = AddWheel(root);
        story.UnitCycleFactory = AddFiveElements(root);
        story.UniqueTrait = AddFirstStroke(root);

        story.TheCosmosGameUIText = root.Label("PrologueTheCosmos", ScrollMiddle + new Vector3(0, 2.1f, 0));
        root.Hint("PrologueTouch", after: 4).While(story.MegaScroll.In(MegaScroll.State.ReadyLoop));
        root.Label("PrologueTheUniverse", ScrollMiddle + new Vector3(0, -3.1f, 0)).While(story.Universe.In(Universe.State.SteadyLoop));
        root.Label("PrologueYin", Before(0.4f) + new Vector3(-1.05f, -1.15f, 0)).While(story.Yin.In(FirstTwin.State.SteadyLoop));
        root.Label("PrologueYang", Before(0.4f) + new Vector3(1.05f, -1.15f, 0)).While(story.Yang.In(FirstTwin.State.SteadyLoop));
        root.Hint("PrologueTouchTwins", after: 8).While(story.Yin.In(FirstTwin.State.SteadyLoop));
        root.Hint("PrologueTouchTwins", after: 8).While(story.Yang.In(FirstTwin.State.SteadyLoop));

        var atTheWheel = story.SequenceTracker.In(SequenceTracker.State.PrologueElements);
        var firstGift = story.ElementCycle.NotIn(ElementCycle.State.HiddenIdle, ElementCycle.State.SteadyLoop);
        root.Label("PrologueThe5Elements", Before(0.4f) + new Vector3(0, -1.66f, 0)).While(atTheWheel).OnStart()
            .With(label => label.DisableOnAnyUnitSelection = true);
        root.Hint("PrologueSelect", after: 5).While(atTheWheel).Until(firstGift).With(hint => hint.DisableOnAnyUnitSelection = true);
        root.Hint("PrologueCombineElements", after: 0.5f).NotOnStart()
            .Until(firstGift, story.SequenceTracker.NotIn(SequenceTracker.State.PrologueElements))
            .With(hint => hint.DisplayOnAnyUnitSelection = true);
    }

    /// <summary>The middle of the scroll, so far in front of its paper.</summary>
    private static Vector3 Before(float metres) => ScrollMiddle - Vector3.UnitZ * metres;

    /// <summary>
    /// How far to either side of the scroll the guardians wait: whole in the view of a window as narrow as 4:3. The upper two wait
    /// above the opening words and below the corner where the menu's button stands.
    /// </summary>
    private const float GuardiansAside = 8.5f;

    // They wait in the margins, as the opening words name them, for as long as the player is in the void.
    private static void AddGuardians(SequenceTracker step)
    {
        Picture[] guardians = [GuardianArt.Dragon, GuardianArt.Phoenix, GuardianArt.Turtle, GuardianArt.Tiger];
        var waiting = Motion.Each(guardians, (guardian, i) =>
        {
            var (side, name) = (i % 2 * 2 - 1, $"Guardian{i}");
            var card = new Card(guardian, 3) { Color = Color.White.WithAlpha(0.8f) };
            var figure = step.Entity.Part(Motion.Body)
                .AddCard(name, card, ScrollMiddle + new Vector3(side * GuardiansAside, i < 2 ? 4.2f : -3, 3));
            figure.Hidden().LocalScale = new(side, 1, 1);
            return Motion.FadeIn(name, 1 + i, 4 + i) + Motion.Float(name, 0.12f, 1.5f, 7, i * 0.3f);
        });
        step.Pose(SequenceTracker.State.PrologueStart, waiting + AddVoid(step));
    }

    // The void about the place where the player first stands, before the scroll: ink run loose on every side, and below it a band
    // of mist for a floor. It comes in with the guardians and goes with them.
    private static Motion AddVoid(SequenceTracker step)
    {
        var first = new Vector3(0, PlayerRig.EyeHeight, -7);
        var body = step.Entity.Part(Motion.Body);
        (string Name, Picture Picture, float Height, Vector3 At)[] reaches =
        [
            ("LooseRight", CosmosArt.LooseInk(7), 4.6f, new(9, -0.5f, 1.5f)), ("LooseLeft", CosmosArt.LooseInk(9), 4.2f, new(-8.5f, 0.6f, -1)),
            ("LooseBehind", CosmosArt.LooseInk(11), 5.5f, new(3.5f, -1.6f, -11)), ("BloomRight", CosmosArt.InkBloom, 2.4f, new(7, 1.6f, -3)),
            ("FloorRight", CosmosArt.Floor, 6, new(17, -4.2f, 0)), ("FloorLeft", CosmosArt.Floor, 6, new(-17, -4.2f, 0)),
            ("FloorBehind", CosmosArt.Floor, 6, new(0, -4.2f, -17)),
        ];
        return Motion.Each(reaches, (reach, i) =>
        {
            body.AddCard(reach.Name, new(reach.Picture, reach.Height) { Facing = Facing.Upright }, first + reach.At).Hidden();
            return Motion.FadeIn(reach.Name, 0.5f + i * 0.4f, 3 + i * 0.4f) + Motion.Drift(reach.Name, new(0.25f, 0.08f, 0), 11, i * 0.2f);
        });
    }

    private static MegaScroll AddScroll(Entity root)
    {
        var rolledUp = Pose.Scale("Paper", 0.01f, 1, 1) + Pose.Move("Left", ScrollHalfWidth - 0.33f)
            + Pose.Move("Right", 0.33f - ScrollHalfWidth)
            + Pose.Turn("Left", yaw: -900) + Pose.Turn("Right", yaw: 900) + Pose.Hide(IslandsToCome);
        // Tied, it hangs a little low, so that its top stays clear of the hint above it; it rises as it is untied. Only the
        // scroll itself sways: the ink loose about it stands still.
        var waiting = rolledUp + Pose.Show("Cord") + Pose.Move("Rolled", y: -1) + Motion.Bob("Rolled", 0.12f, 5)
            + Motion.Sway("Rolled", 1.5f, 7);
        return root.Prop<MegaScroll>("MegaScroll", ScrollMiddle, body =>
            {
                var scroll = body.AddChild("Rolled");
                scroll.AddCard("Paper", new(CosmosArt.ScrollPaper, 8.2f) { Size = new(2 * ScrollHalfWidth, 8.2f) }, new(0, 0, 0.1f));
                scroll.AddModel("Left", CosmosArt.Roller, new(-ScrollHalfWidth, 0, 0));
                scroll.AddModel("Right", CosmosArt.Roller, new(ScrollHalfWidth, 0, 0));
                scroll.AddCard("Cord", new(CosmosArt.Cord, 3.4f), new(0, -0.9f, -0.45f)).Hidden();
                AddReaches(body);
            })
            .Pose(MegaScroll.State.HiddenIdle, rolledUp + Pose.Hidden)
            .Pose(MegaScroll.State.ReadyLoop, waiting)
            .Pose(MegaScroll.State.OpenedIdle, Pose.Rest)
            .Keys(MegaScroll.State.OpeningTransition, (0, waiting), (0.7f, rolledUp), (5, Pose.Rest))
            .Plays(MegaScroll.State.OpenedToHiddenTransition, 4, Motion.FadeOut(Motion.Body, 0, 4))
            .Tappable(new Vector3(2.4f, 9.6f, 1))
            .Sound("Opening01", Foley.Unroll.Transposed(-5) + Instrument.Gong.Sounding("1").Softer(4));
    }

    /// <summary>The islands that the scroll has yet to make, which it draws in as it unrolls.</summary>
    private static readonly string[] IslandsToCome = ["IslandsRight", "IslandsLeft"];

    // What a player who turns away from the scroll finds: ink drifting loose in the void, which is there as soon as the scroll
    // is, the islands that it has yet to make, and behind, the empty circle of the void that the scroll came out of. They
    // leave with the scroll, and stand still, so that the scroll stays the one thing that moves. The drifts lie well aside, clear
    // of the guardians in the margins.
    private static void AddReaches(Entity scroll)
    {
        Card Far(Picture picture, float height) => new(picture, height) { Facing = Facing.Upright };
        var (right, left, behind) = (Vector3.UnitX, -Vector3.UnitX, -Vector3.UnitZ);
        Vector3 From(Vector3 eye) => eye - ScrollMiddle;

        scroll.AddCard("DriftRight", Far(CosmosArt.Drift(1), 4.6f), From(right * 13 + new Vector3(0, PlayerRig.EyeHeight + 1.3f, -5)));
        scroll.AddCard("IslandsRight", Far(CosmosArt.IslandsToCome(2), 15), From(right * 42 + new Vector3(0, PlayerRig.EyeHeight - 4, -3)));
        scroll.AddCard("DriftLeft", Far(CosmosArt.Drift(3), 4.2f), From(left * 12 + new Vector3(0, PlayerRig.EyeHeight + 1.9f, -6)));
        scroll.AddCard("IslandsLeft", Far(CosmosArt.IslandsToCome(4), 15), From(left * 44 + new Vector3(0, PlayerRig.EyeHeight - 4.4f, 5)));
        scroll.AddCard("Void", Far(CosmosArt.OpenCircle, 17), From(behind * 30 + new Vector3(-2, PlayerRig.EyeHeight + 1.2f, 0)));
        scroll.AddCard("DriftBehind", Far(CosmosArt.Drift(5), 5), From(behind * 14 + new Vector3(4, PlayerRig.EyeHeight - 2.2f, 0)));
        scroll.AddCard("BloomBehind", Far(CosmosArt.InkBloom, 3.2f), From(behind * 9 + new Vector3(-3.1f, PlayerRig.EyeHeight + 1.5f, 0)));
    }

    private static Universe AddUniverse(Entity root)
    {
        var turning = Motion.Spin("Whirl", new(0, 0, -7)) + Motion.Breathe("Drop", 0.06f, 3);
        return root.Prop<Universe>("Universe", Before(0.05f), body =>
            {
                body.AddCard("Whirl", new(CosmosArt.Whirl, 5.6f));
                body.AddCard("Drop", new(CosmosArt.Drop, 1.3f), new(0, 0, -0.02f));
            })
            .Pose(Universe.State.HiddenIdle, Pose.Hidden + Pose.Scale("Whirl", 0.05f) + Pose.Scale("Drop", 0.1f))
            .Pose(Universe.State.SteadyLoop, turning)
            .Pose(Universe.State.ActivatedLoop, turning + Pose.Scale("Whirl", 1.5f) + Pose.Fade("Whirl", 0.3f) + Pose.Hide("Drop"))
            .Pose(Universe.State.ElementLoop, turning + Pose.Scale("Whirl", 1.9f) + Pose.Fade("Whirl", 0.14f) + Pose.Hide("Drop"))
            .Transition(Universe.State.HiddenToSteadyTransition, Universe.State.HiddenIdle, Universe.State.SteadyLoop, 3.5f, Ease.Out)
            .Transition(Universe.State.SteadyToActivatedTransition, Universe.State.SteadyLoop, Universe.State.ActivatedLoop, 7)
            .Transition(Universe.State.ActivatedToElementTransition, Universe.State.ActivatedLoop, Universe.State.ElementLoop, 3)
            .Keys(Universe.State.ElementToHiddenTransition,
                (0, turning + Pose.Scale("Whirl", 1.9f) + Pose.Fade("Whirl", 0.14f) + Pose.Hide("Drop")),
                (3, Pose.Scale("Whirl", 2.4f) + Pose.Hide("Whirl", "Drop")))
            .Tappable(new Vector3(4.4f, 4.4f, 0.02f))
            .Sound("Appearing01", Foley.Drop.Transposed(-7).Echoing() + Foley.InkBloom)
            .Sound("Zoom01", Instrument.Gong.Sounding("1") + Foley.Shimmer.Delayed(1))
            .Sound("Unzoom01", Foley.Whoosh.Transposed(-7) + Foley.Chimes.Delayed(1.5f));
    }

    // Both are drawn about the centre of the circle that they will make together.
    private static T AddTwin<T>(Entity root, Picture fish, int side, string note) where T : FirstTwin, new()
    {
        var apart = Pose.Move("Fish", side * 0.75f) + Motion.Bob("Fish", 0.05f, 4, side * 0.25f) + Motion.Sway("Fish", 6, 5, side * 0.25f);
        var awake = Pose.Move("Fish", side * 0.35f) + Pose.Show("Glow") + Motion.Breathe("Fish", 0.02f, 2);
        return root.Prop<T>(typeof(T).Name, Before(0.4f), body =>
            {
                var twin = body.AddCard("Fish", new(fish, 1.9f));
                twin.AddHalo("Glow", new(side < 0 ? Palette.Indigo.WithAlpha(0.45f) : Palette.Lamplight.WithAlpha(0.6f), 1),
                    new(side * 0.4f, 0, 0.2f)).Hidden();
            })
            .Pose([FirstTwin.State.HiddenIdle, FirstTwin.State.FlowIdle], Pose.Hidden + Pose.Move("Fish", side * 1.6f, side * 0.5f))
            .Pose(FirstTwin.State.SteadyLoop, apart)
            .Pose(FirstTwin.State.ActivatedIdle, awake)
            .Transition(FirstTwin.State.HiddenToSteadyTransition, FirstTwin.State.HiddenIdle, FirstTwin.State.SteadyLoop, 2.5f, Ease.Out)
            .Transition(FirstTwin.State.SteadyToActivatedTransition, FirstTwin.State.SteadyLoop, FirstTwin.State.ActivatedIdle, 1,
                Ease.Overshoot)
            .Plays(FirstTwin.State.ActivatedToFlowTransition, 5.5f,
                Motion.Through(root.Part(typeof(T).Name), Ease.Smooth, (0, awake), (1.2f, Pose.Rest))
                + Pose.Turn("Fish", roll: -720).Between(0.8f, 5.5f) + Pose.Scale("Fish", 0.36f)
                    .Between(3, 5.3f) + Motion.FadeOut(Motion.Body, 5, 5.5f))
            .Tappable(new Vector3(1.1f, 1.8f, 0.1f), new(side * 0.3f, 0, 0), part: "Fish")
            .Sound("Selected01", Instrument.Bell.Sounding(note))
            .Sound("AuraLoop01", Themes.Home.Stem(Instrument.Hum, $"{note} - - - |"), loop: true)
            .Sound("Flow01", Instrument.Zither.Sounding(side < 0 ? "6,12 356 1'2'3' -" : ". 3 5 6 [15]").Louder(6));
    }

    private static ElementCycle AddWheel(Entity root)
    {
        var idle = Motion.Spin("Taiji", new(0, 0, -24));
        var wheel = root.Prop<ElementCycle>("ElementCycle", Before(0.3f) + Vector3.UnitY * WheelLift, body =>
            {
                body.Add(new CardGroup { Facing = Facing.Fixed });
                body.AddCard("Rim", new(CosmosArt.Wheel, WheelRadius * 2.75f));
                body.AddCard("Taiji", new(CosmosArt.Taiji, 0.58f) { Order = 1 }, new(0, 0, -0.02f));
                foreach (var (place, phase) in Enum.GetValues<Phase>().Index())
                {
                    var at = new Vector3(Sin(place * Tau / 5), Cos(place * Tau / 5), 0) * WheelRadius - Vector3.UnitZ * 0.08f;
                    body.AddCard($"{phase}", new(CosmosArt.Medallion(phase), 0.5f) { Glow = 1, Order = 2 }, at).Hidden()
                        .AddHalo("Glow", new(phase.Pigment.WithAlpha(0.55f), 0.63f), new(0, 0, 0.05f));
                }
            })
            .Pose([ElementCycle.State.SteadyLoop, ElementCycle.State.ActivatedLoop, ElementCycle.State.ActivatingTransition], idle);
        foreach (var phase in Enum.GetValues<Phase>())
        {
            // An element flares while the wheel shows it, and leaves its colour behind, so that the player sees what is still missing.
            var (state, flare) = (Enum.Parse<ElementCycle.State>($"{phase}LoopTimed"), wheel.Entity.Part($"{phase}"));
            var stain = flare.Parent!.AddCard($"{phase}Stain", new(CosmosArt.Medallion(phase), 0.46f) { Order = 1 }, flare.LocalPosition)
                .Hidden().Add(new Animator { DefaultState = "Soak", Enabled = false }.Add("Soak", Motion.Bloom("", 0, 0.8f).Once(0.8f)));
            wheel.Pose(state, idle + Pose.Show(flare.Name) + Motion.Breathe(flare.Name, 0.06f, 2))
                .Cue(state, 0, () => stain.Enabled = true);
        }

        return wheel.Otherwise(idle + Pose.Hidden).Tappable(new Vector3(2f, 2f, 0.1f)).ReceivesAt(new(0, 0, -0.15f));
    }

    private static UnitCycleFactory AddFiveElements(Entity root)
    {
        Vector3[] places = [new(-1.55f, 0.62f, 0), new(1.55f, 0.62f, 0), new(1.45f, -0.45f, 0), new(0, -1.14f, 0), new(-1.45f, -0.45f, 0)];
        var middle = Before(0.8f) + Vector3.UnitY * WheelLift;
        GameUIText Name(string key, int place) => root.UnitLabel(key, middle + places[place] - Vector3.UnitY * 0.33f);
        return root.Prop<UnitCycleFactory>("FiveElements", middle).Otherwise(Pose.Rest).SetsUnitsAt(places).With(factory =>
        {
            factory.UnitScale = 1.5f;
            (factory.Water, factory.Wood, factory.Fire) = (Name("PrologueWater", 0), Name("PrologueWood", 1), Name("PrologueFire", 2));
            (factory.Earth, factory.Metal) = (Name("PrologueEarth", 3), Name("PrologueMetal", 4));
        });
    }

    // One pull of the brush parts the sky from the sea, and sinks into the horizon.
    private static UniqueTrait AddFirstStroke(Entity root) =>
        root.Prop<UniqueTrait>("FirstStroke", new(-4.4f, PlayerRig.EyeHeight, 3),
            body => body.AddCard("Stroke", new(CosmosArt.FirstStroke, 1.1f) { Pivot = new(0, 0.5f) }))
            .Plays(UniqueTrait.State.AppearingTransition, 4, Motion.Scaling("Stroke", t => new(Maths.SmoothStep(1.2f, 3.6f, t), 1, 1)))
            .Cue(UniqueTrait.State.AppearingTransition, 1.2f, root.Effect("Brush", Foley.Brush.Transposed(-9).Louder(4)).Play)
            .Plays(UniqueTrait.State.AppearedIdle, 1,
                Motion.FadeOut(Motion.Body, 0.5f, 4) + Pose.Scale("Stroke", 1, 0.15f, 1).Between(0, 4))
            .Otherwise(Pose.Hidden);
}
