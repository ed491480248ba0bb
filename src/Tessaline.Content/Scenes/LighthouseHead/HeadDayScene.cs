using static Tessaline.Content.Geometry;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content.LighthouseHead;

/// <summary>
/// The lamp room on the morning after: the shutters stand open to a calm sea, the beacon is cold, and far below on the sea bank the
/// fisherman has brought his boat home.
/// </summary>
public static partial class HeadDayScene
{
    public static void Build()
    {
        var scene = SystemAssets.BeginScene(SceneType.Game, IslandType.Winter, BackgroundColor.Type.WinterDayFirstLight240);
        var root = new Entity("LighthouseHeadDay");
        var stand = root.Node("BeforeTheBeacon", LampRoom.Stand);
        scene.AddPlayer(stand);

        var shutters = root.AddShutters();

        // The storm is over: what comes in by the open shutters is light, and no more snow.
        foreach (var shutter in shutters) shutter.SnowWindShutterLoopFXAnchor = null;
        var story = root.Add(new LighthouseHeadDayScenario
        {
            SequenceTracker = root.Tracker<SequenceTracker>("SequenceTracker").StartingIn(Step.LightHouseHeadDayStartWithCutscene),
            BeaconCrossway = stand, WoodShutters = shutters, WoodShuttersForLongueVue = shutters[LampRoom.SpyglassLeaves],
            WoodShuttersForPhoenixMirror = shutters[LampRoom.MirrorLeaves],
            MirrorPhoenix = root.AddMirror().StartingIn(MirrorPhoenix.State.OpenedFrontSteadyDayLoop),
            OilBox = root.AddOilHorn().StartingIn(OilBox.State.EmptyLoop), LongueVue = root.AddSpyglass(),
            // By day the room takes the warm cast of the first light; the stars' dark cools it.
            AmbientShadowsLighthouseHeadNight = root.AddLampRoomShadows(Pose.Tint(Motion.Body, Color.Hex(0xFFF0DC)), Color.Hex(0x9AA0B4)),
            OxScroll = root.AddOxScroll(),
        });
        AddSounds(root, story);
        root.AddStars(story);
        // The beacon burnt itself out at dawn: a cold bowl, and the planks charred in it.
        root.AddModel("ColdBeacon", LampRoomModels.Bowl);
        root.AddModel("Embers", CharredPlanks);
        root.AddSmoke(Up * 0.95f, width: 0.18f, color: Palette.Stone.WithAlpha(0.3f));

        var hatch = root.AddHatch();
        root.Exit("DownTheStairs", SceneNames.LighthouseStairs).Button(stand, LampRoom.Hatch + Up * 0.75f).LeadingDown()
            .OpenWhen(hatch.In(Door.State.OpenedLoop));
        story.HatchLookAtAnchor = root.AddChild("HatchInSight", LampRoom.Hatch + Up * 0.4f);

        AddMorning(root);
        AddSeaBank(root, story, stand);
        AddButterflyAtRest(root, story);
        AddHints(root, story, hatch);
    }

    /// <summary>What the night's fire left: three planks burnt black, fallen across one another in the ash.</summary>
    private static Mesh CharredPlanks
    {
        get
        {
            var charred = Finish.DarkWood.Shaded(0.45f);
            var planks = new Mesh();
            foreach (var (yaw, rise) in ((float, float)[])[(10, 0.74f), (75, 0.8f), (140, 0.76f)])
            {
                var along = Bearing(yaw) * 0.48f;
                planks.Beam(Up * rise - along, Up * (rise + 0.06f) + along, 0.17f, 0.07f, charred, Up);
            }

            return planks;
        }
    }

    private static void AddMorning(Entity root)
    {
        root.AddLampRoomOutside();
        new Surround { Centre = LampRoom.SeaLevel, Sea = 0.1f, Clearing = 40, Openings = [(LampRoom.SeaYaw, 60), (SeaBankYaw, 40)], Luminary = null }
            .AddTo(root);
        root.AddBirds(Bearing(LampRoom.SeaYaw + 20) * 40 + Up * 14, 9, count: 5);
        AddSunbeams(root);
    }

    // A band of low sunlight as wide as a window, bright where it comes in and fading as it reaches the floor, with the shadows of
    // the window's bars in it.
    private static readonly Picture Sunbeam = Brush.Paint(1000, 300, b => b
        .Fade("M0 70 L1000 30 V270 L0 230Z", Palette.Lamplight.Mix(Palette.Snow, 0.4f), (0, 150), (1000, 150), 0.55f, soft: 6)
        .Fade("M0 120 L1000 110 V128 L0 132Z", Palette.Ink, (0, 150), (700, 150), 0.12f, soft: 3)
        .Fade("M0 172 L1000 176 V194 L0 184Z", Palette.Ink, (0, 150), (700, 150), 0.12f, soft: 3));

    // The light of a window thrown long across the floor: brightest by the wall, soft at its far end, crossed by the bars' shadows.
    private static readonly Picture SunPatch = Brush.Paint(400, 1000, b => b
        .Fade("M150 0 L250 0 L360 1000 L40 1000Z", Palette.Snow, (200, 0), (200, 1000), 0.9f, soft: 14)
        .Fade("M185 0 L215 0 L230 1000 L170 1000Z", Palette.Ink, (200, 0), (200, 900), 0.25f, soft: 4)
        .Fade("M150 380 L270 380 L272 410 L140 410Z", Palette.Ink, (200, 380), (200, 420), 0.2f, soft: 4)
        .Fade("M130 700 L300 700 L305 735 L120 735Z", Palette.Ink, (200, 700), (200, 740), 0.15f, soft: 4));

    // The low sun comes in by the windows on the sea side: long warm shafts down across the room, and pools of it on the boards.
    private static void AddSunbeams(Entity root)
    {
        foreach (var (window, across) in ((int, float)[])[(0, 0.9f), (5, -0.9f)])
        {
            var yaw = LampRoom.YawOf(window);
            var (sill, pool) = (Bearing(yaw) * LampRoom.Wall * 0.98f + Up * 2.4f, new Vector3(across, 0, -1.1f));
            var length = Vector3.Distance(sill, pool);
            var beam = root.AddChild("Sunbeam", sill);
            beam.LocalRotation = Rotations.Look(sill - pool);
            foreach (var pitch in (float[])[0, 90])
            {
                beam.AddCard("Shaft", new(Sunbeam, length / Sunbeam.Aspect)
                {
                    Pivot = new(0, 0.5f), Glow = 0.6f, Color = Palette.Lamplight.Mix(Palette.Snow, 0.3f).WithAlpha(0.5f),
                }).Turned(90, pitch);
            }

            root.AddHalo("Sunlit", new(Palette.Lamplight.WithAlpha(0.45f), 1.8f) { Reach = 3.8f }, pool + Up * 0.15f);

            // Where the shaft meets the boards it lies as a long warm pane, barred by the window's frame.
            var (foot, end) = (Bearing(yaw) * LampRoom.Wall * 0.9f, pool + (pool - sill with { Y = 0 }) * 0.15f);
            var patch = root.AddChild("SunOnTheBoards", Vector3.Lerp(foot, end, 0.5f) + Up * 0.03f);
            patch.LocalRotation = Rotations.Look((end - foot) with { Y = 0 });
            patch.AddCard("Pane", new(SunPatch, Vector3.Distance(foot, end))
            {
                Facing = Facing.Fixed, Glow = 1, Color = Palette.Lamplight,
            }).Turned(pitch: -90);

            // The dust of the night turns slowly in the shaft.
            root.AddEmitter("Motes", Recipes.Fireflies(new(0.6f, 1.4f, 0.6f), Palette.PaleGold.Mix(Palette.Snow, 0.5f).WithAlpha(0.45f))
                with
            { Rate = 2.5f, Size = (0.025f, 0.05f), Speed = (0, 0.03f) }, Vector3.Lerp(sill, pool, 0.55f));
        }
    }

    // She rests by the mirror, with her light, once her journey is done: below it, on the side away from the spyglass, whose button
    // would otherwise lie over her.
    private static void AddButterflyAtRest(Entity root, LighthouseHeadDayScenario story)
    {
        var resting = story.ButterflyInLighthouse = root.Prop<WinterButterflyInLighthouse>("ButterflyInLighthouse", default, body =>
                body.AddButterflyFigure(0.3f))
            .Tappable(0.22f, part: "Thorax")
            .Pose(WinterButterflyInLighthouse.State.LightHouseHeadDaySteadyLoop, ButterflyCasting.Resting)
            .Plays(WinterButterflyInLighthouse.State.LightHouseHeadDayUseTransition, 2.5f, ButterflyCasting.Flying)
            .Otherwise(Pose.Hidden)
            .WithButterflyVoice();
        resting.FirefliesYellowFXLoopAnchor = resting.Entity.AddChild("Fireflies");
        story.ButterflyInLighthouseAnchor = root.AddChild("UnderTheMirror", LampRoomProps.MirrorAt + new Vector3(-0.45f, -0.75f, -0.4f));
        story.ButterflyStoryLookAtAnchor = root.AddChild("ToTheButterfly", LampRoomProps.MirrorAt + new Vector3(-0.45f, -0.8f, -0.4f));
        story.LanternLightInLighthouse = root.AddLanternLight(radius: 0.45f, name: "LightInTheLampRoom");
        story.LanternLightInLighthouse.Pose(LanternLight.State.BurstingLoop, Pose.Scale("Glow", 2.2f) + Motion.Pulse("Glow", 0.6f, 1.4f));
    }

    // The script plays the calm outside at a quarter and muffles it as the shutters close, so its beds are made loud; the whistles
    // come now and then in the pauses.
    private static void AddSounds(Entity root, LighthouseHeadDayScenario story)
    {
        var tune = Themes.Home;
        story.BmpSampleAudioSource = root.BarClock(tune);
        story.WhistleStoryAudioSource = root.Cue("MorningWhistle", tune.Phrase(Instrument.Whistle, Themes.Journey).Softer(4)
            + tune.Phrase(Instrument.Drone, Themes.JourneyGround).Softer(6));
        story.WhistleDivineAudioSources = root.Cues("Whistle", [.. ((string[])["3' - 2'1' 6~ -", "5 6 1'~ - 2'", "6 5 3~ - -"])
            .Select(notes => tune.Phrase(Instrument.Whistle, notes).Softer(5))]);
        story.WavesQuietFarAudioSource = root.Ambience("QuietWaves", Foley.Breakers.Louder(7));
        story.WindQuietAudioSource = root.Ambience("QuietWind", Foley.Wind.Louder(13));
        story.WoodSqueakingAudioSources = [.. Enumerable.Range(1, 4)
            .Select(i => root.Effect($"Squeak{i}", Foley.WoodCreak.Variant(i).Softer(4)))];
        story.MirrorShinyStringsAudioSource = root.Stem("MirrorStrings", tune.Stem(Instrument.Zither, Themes.JourneyRipples));
        story.MirrorCelloAudioSource = root.Stem("MirrorCello", tune.Stem(Instrument.Drone, Themes.JourneyGround));
    }

    private static void AddHints(Entity root, LighthouseHeadDayScenario story, Door hatch)
    {
        var oxIsFound = story.OxScroll.In(Scroll.State.CollectedIdle);
        var isFirstMorning = story.SequenceTracker.In(Step.LightHouseHeadDayStartWithCutscene);
        var fisherman = story.Fisherman;
        // A box keeps off what its words are about, and the morning's hints name neither the mirror nor its phoenix, so the box at
        // the top, which hangs just above the mirror, stood over the bird as soon as the view showed it a little higher. The bird is
        // what the player faces on coming up into the room: these words keep off it as well as off what they name.
        var phoenix = story.MirrorPhoenix.Entity.Part("Face");
        root.Hint("LighthouseHeadDayFishermanObserver", after: 2).OnPlayed(story.StartCutscene).Stays(12).While(isFirstMorning)
            .About(story.LongueVue.Entity, phoenix);
        // A player who stays long at the spyglass is looking for the cranes, not lost: the nudge out of the room waits until the
        // view has closed, and goes if it opens. The fisherman's horn shows on his boat exactly while the view is open.
        var isAtTheSpyglass = story.FishermanBuffaloHorn.In(BuffaloHorn.State.OnBoatDayLoop, BuffaloHorn.State.OnBoatDayUseTransition);
        // Nor is anything done while the stars wait in the dark for a touch: the nudge out of the room keeps away, and leaves their
        // caption to speak alone.
        RequiredBehaviorState[] starsWait =
            [.. story.PhoenixCircleConstellations.Select(star => star.In(CircleConstellation.State.SteadyLoop))];
        root.Hint("LighthouseHeadDayHintGoSeaBank", after: 40).OnlyWhenIdle().While(isFirstMorning).Until([isAtTheSpyglass, .. starsWait])
            .About(hatch.Entity, phoenix);
        // Once the spyglass has been put down the view turns to the hatch, and the words that name it come as it does.
        root.Hint("LighthouseHeadDayHintGoSeaBank", after: 1.5f).NotOnStart().When(story.FishermanBuffaloHorn.In(BuffaloHorn.State.HiddenIdle))
            .While(isFirstMorning).Until([isAtTheSpyglass, .. starsWait]).About(hatch.Entity, phoenix);
        root.Description("LighthouseHeadDayFisherman").When(fisherman.In(Fisherman.State.InSeaBankTidyingBoatTransition));
        root.Description("LighthouseHeadDayFishermanSleeping").When(fisherman.In(Fisherman.State.InSeaBankSleepingUseTransition));
        root.Description("LighthouseHeadDaySeaBankPath").OnTap(story.LanternLight, story.FishermanBoat);
        foreach (var crane in story.ImmortalCranes)
        {
            root.Description("LighthouseHeadDayObserverCranes").When(crane.In(ImmortalCrane.State.StandingUseTransition));
        }

        root.Hint("LighthouseHeadDayRecuperatingButterfly", after: 4).Stays(10)
            .While(story.ButterflyInLighthouse.In(WinterButterflyInLighthouse.State.LightHouseHeadDaySteadyLoop));
        root.Description("LighthouseLongueVue").When(story.LongueVue.In(LongueVue.State.UnusableTransition));
        root.Description("LighthouseOxHornOfTheFisherman").When(story.OilBox.In(OilBox.State.BlowingTransition))
            .While(story.OxScroll.In(Scroll.State.HiddenIdle));
        root.Description("LighthouseOxHornAfterScroll").When(story.OilBox.In(OilBox.State.BlowingTransition)).While(oxIsFound);
        root.Description("LighthouseOxHornOfTheFishermanAfterScroll").When(story.FishermanBuffaloHorn.In(BuffaloHorn.State.OnBoatDayUseTransition));
        root.Description("LighthousePhoenixButterflies").When(story.AmbientShadowsLighthouseHeadNight.In(AmbientShadows.State.DarkIdle))
            .While(story.PhoenixScroll.In(Scroll.State.HiddenIdle));
    }
}
