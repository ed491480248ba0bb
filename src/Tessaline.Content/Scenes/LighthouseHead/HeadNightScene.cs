/*
 * Builds the playable night scene in the lamp room: the entity tree, the scenario object that
 * holds its parts, and the weather, sound, hints and exits around them. Build runs first and
 * creates the root and the story, then hands both to the Add helpers, which read parts from the
 * story or assign further ones to it. The sequence tracker is the shared thread: it starts in
 * LighthouseHeadNightStart, and hints and exits open or close on its later states. Order matters,
 * since the hints look up parts and a cutscene by reference while they are being set up.
 */
using static Tessaline.Content.Geometry;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content.LighthouseHead;

/// <summary>The lamp room in the gale: open shutters, a cold beacon, and far out at sea a small light that is looking for it.</summary>
public static partial class HeadNightScene
{
    /// <summary>How long a player may touch nothing before being told what comes next.</summary>
    private const float StuckSeconds = 25;

    /// <summary>
    /// Puts the scene together in dependency order. The player's stand comes first because the
    /// spyglass views, the cutscenes and the exit button all take it, and the story comes before
    /// the helpers that take it.
    /// </summary>
    public static void Build()
    {
        var scene = SystemAssets.BeginScene(SceneType.Game, IslandType.Winter, BackgroundColor.Type.WinterNightClimb60);
        var root = new Entity("LighthouseHeadNight");
        var stand = root.Node("BeforeTheBeacon", LampRoom.Stand);
        scene.AddPlayer(stand);

        // Kept in a local because the story needs the same leaves three ways: the whole set,
        // leaves 0 and 1 for the spyglass, and leaves 2 and 3 for the mirror. The two ranges must
        // not overlap, or one leaf would serve both.
        var shutters = root.AddShutters();
        var story = root.Add(new LighthouseHeadNightScenario
        {
            SequenceTracker = root.Tracker<SequenceTracker>("SequenceTracker").StartingIn(Step.LighthouseHeadNightStart),
            WoodShutters = shutters, WoodShuttersForLongueVue = shutters[LampRoom.SpyglassLeaves],
            WoodShuttersForPhoenixMirror = shutters[LampRoom.MirrorLeaves],
            MirrorPhoenix = root.AddMirror(), OilBox = root.AddOilHorn(), LongueVue = root.AddSpyglass(), DoorHatch = root.AddHatch(),
            AmbientShadowsLighthouseHeadNight = root.AddLampRoomShadows(Pose.Rest, Color.Hex(0x8C92AC)), OxScroll = root.AddOxScroll(),
            BuffaloHornRewardFeedbackEffect = root.AddReward("HornReward", LampRoomProps.HornAt, 0.8f),
        });

        AddWeather(root);
        AddSounds(root, story);
        AddBeacon(root, story);
        root.AddStars(story);
        story.PhoenixFireUnitFactory = root.Prop<UnitFactoryGeneric>("PhoenixHeart", LampRoomProps.MirrorAt).Otherwise(Pose.Rest);
        story.PhoenixFactoryRewardFeedbackEffect = root.AddReward("PhoenixReward", size: 2);
        AddSpyglassViews(root, story, stand);
        AddCutscenes(root, story, stand);
        // Stays after the other helpers: it goes straight through story.StormView to the fisherman
        // and fetches the cutscene of the part named "Presentation", so both must exist by now.
        AddHints(root, story);

        // The way back down depends on the hatch alone, whatever the tracker says: it is open
        // while the lid rests in OpenedLoop, not while it is still swinging.
        root.Exit("DownTheStairs", SceneNames.LighthouseStairs).Button(stand, LampRoom.Hatch + Up * 0.75f).LeadingDown()
            .OpenWhen(story.DoorHatch.In(Door.State.OpenedLoop));
        // This exit is given no button. Its one condition is the tracker's reaching
        // LighthouseHeadNightMirrorLit, so the story's progress opens it.
        root.Exit("ToTheLull", SceneNames.Lull).OpenWhen(story.SequenceTracker.In(Step.LighthouseHeadNightMirrorLit));
    }

    private static void AddWeather(Entity root)
    {
        root.AddLampRoomOutside();
        new Surround
        {
            IsNight = true, Centre = LampRoom.SeaLevel, Sea = 1, Clearing = 40, Openings = [(LampRoom.SeaYaw, 60)],
            Luminary = (-24, 12)
        }
            .AddTo(root);
        // Shares LampRoom.SeaLevel with the Centre of the surround above, so that the crests lie
        // at the height of the water. Move one and the other must follow.
        root.AddModel("Whitecaps", Tempest.Whitecaps(LampRoom.SeaYaw), LampRoom.SeaLevel);
        root.AddChild("Gale").AddBlizzard(LampRoom.SeaYaw + 90, 0.35f, [LampRoom.Indoors]);
    }

    private static void AddHints(Entity root, LighthouseHeadNightScenario story)
    {
        // A scroll is away before it appears and again once it is collected. In any other state it
        // is on show, and the idle hints below hold back.
        static RequiredBehaviorState IsAway(Scroll scroll) => scroll.In(Scroll.State.HiddenIdle, Scroll.State.CollectedIdle);
        var (horn, fisherman, step) = (story.OilBox, story.StormView.Fisherman, story.SequenceTracker);
        var oxIsFound = story.OxScroll.In(Scroll.State.CollectedIdle);

        // The task has three pages, which only the lower box can turn. It comes once, when the room is first seen, and again for
        // whoever asks the beacon or the fisherman.
        const string task = "LighthouseHeadNightFishermanObserver";
        // This is the state in which Build starts the tracker, so whatever hangs on it works from
        // the first moment and stops as soon as the tracker moves on.
        var isDark = step.In(Step.LighthouseHeadNightStart);
        root.Hint(task, after: 1).Stays(45).OnPlayed(root.Part("Presentation").Get<Cutscene>()!).About(story.Beacon, horn).With(hint =>
        {
            hint.WhichUITextElementTypeUsed = UITextElementTypeUsed.UIInfoBox;
            hint.GroupsOfBehaviorStatesRequirementsToDisplay.Add(new(isDark));
        });
        root.Description(task).Stays(14).While(isDark).OnTap(story.Beacon);
        // Pairs with the fisherman's other description further down: this one answers a tap until
        // the ox scroll is collected, that one afterwards. The conditions are exact opposites, so
        // a tap never meets both.
        root.Description(task).Stays(14).OnTap(fisherman).While(story.OxScroll.NotIn(Scroll.State.CollectedIdle));
        root.Description("LighthouseHeadNightDrillInTheWind").When(story.FireKit.In(FireKit.State.FailTransition));

        // Whoever has touched nothing for a while is told the one thing that comes next, and no more.
        RequiredBehaviorState[] Every<T>(IEnumerable<Behavior<T>> things, params T[] states) where T : struct, Enum =>
            [.. things.Select(thing => thing.In(states))];
        var (planks, shutters) = (story.WoodPlanks, story.WoodShutters);
        // A plank counts as laid while it is still moving or combining, not only at rest. Without
        // the transitional states, the hint to lay planks could come up while the last one is on
        // its way.
        var laid = Every(planks, WoodPlank.State.CombinedLoop, WoodPlank.State.CombinedWithOilLoop, WoodPlank.State.CombinedOnFireLoop,
            WoodPlank.State.MovingLoopTimed, WoodPlank.State.ActivatingTransition, WoodPlank.State.CombiningTransition,
            WoodPlank.State.CombiningWithOilTransition, WoodPlank.State.CombiningOnFireTransition);
        // Asks WoodShutter.IsOpen about each state of the enum instead of listing the closed ones,
        // so a state added later is sorted by that one rule.
        var shut = Every(shutters, [.. Enum.GetValues<WoodShutter.State>().Where(state => !WoodShutter.IsOpen(state))]);
        var oiled = Every(planks, WoodPlank.State.CombinedWithOilLoop);
        // Sets the terms common to the idle hints: 25 seconds without a touch, the tracker still
        // at its start, and both scrolls away. The states passed in come on top, and with none
        // passed only the common terms hold.
        GameUIText Next(string key, params RequiredBehaviorState[] states) => root.Hint(key, after: StuckSeconds).OnlyWhenIdle()
            .While(isDark, IsAway(story.OxScroll), IsAway(story.PhoenixScroll)).Requires(states);
        Next("LighthouseHeadNightHintPlanks").UnlessAll(laid);
        // Wants every plank laid but not yet oiled, and the horn full. A single oiled plank
        // already fails the test, so the hint falls silent once the oiling has begun.
        Next("LighthouseHeadNightHintOil", [.. Every(planks, WoodPlank.State.CombinedLoop), horn.In(OilBox.State.FilledLoop)]);
        Next("LighthouseHeadNightHintShutters", oiled).UnlessAll(shut);
        // Takes over where the shutter hint leaves off: both need all planks oiled, but that one
        // stops when every leaf is shut and this one starts there.
        Next("LighthouseHeadNightHintDrill", [.. oiled, .. shut]);
        root.Hint("LighthouseMirrorPhoenix", after: 6).While(step.In(Step.LighthouseHeadNightBeaconLit),
            story.MirrorPhoenix.In(MirrorPhoenix.State.ClosedFrontGlowingSteadyLoop, MirrorPhoenix.State.OpenedFrontGlowingReadyLoop));
        root.Description("LighthouseMirrorPhoenix").OnTap(story.MirrorPhoenix).While(isDark);
        root.Description("LighthouseLongueVue").When(story.LongueVue.In(LongueVue.State.UnusableTransition));
        root.Description("LighthouseOxHorn").When(horn.In(OilBox.State.SwingingTransition));
        root.Description("LighthouseOxHornOfTheFisherman").When(horn.In(OilBox.State.EmptyLoop))
            .While(story.OxScroll.In(Scroll.State.HiddenIdle));
        root.Description("LighthouseOxHornAfterScroll").When(horn.In(OilBox.State.BlowingTransition)).While(oxIsFound);
        root.Description("LighthouseOxHornOfTheFishermanAfterScroll").OnTap(fisherman).While(oxIsFound);
        root.Description("LighthousePhoenixButterflies").When(story.AmbientShadowsLighthouseHeadNight.In(AmbientShadows.State.DarkIdle))
            .While(story.PhoenixScroll.In(Scroll.State.HiddenIdle)).About(story.PhoenixCircleConstellations);
    }

    private static void AddSounds(Entity root, LighthouseHeadNightScenario story)
    {
        var tune = Themes.Home;
        Sound[] Phrases(Instrument instrument, params string[] phrases) =>
            [.. phrases.Select(notes => tune.Phrase(instrument, notes).Louder(3))];
        // Four chords of two bars each make eight bars, the same length as the flute line laid
        // over them in OutsideFlutes. Keep the two equal, or the drone and the melody drift apart
        // when they repeat.
        const string ground = "[6,3] - - - | - - - - | [6,3] - - - | - - - - | [6,2] - - - | - - - - | [6,3] - - - | - - - - |";

        root.Ambience("Gale", Foley.Gale.Louder(4)).Playing();
        root.Ambience("Surf", Foley.Breakers.Softer(4)).Playing();
        // One mixer setting for each degree of openness. With open at 0 the second value is 0.3
        // and Muffle 0.4; at 0.5 they are 0.65 and 0.2; at 1 they are 1 and 0. The list runs from
        // shut to open, and that order must hold for whoever picks from it by index.
        story.SnapshotsByOpenWindows = [.. Steps(6).Select(open => new MixerSnapshot(1, 0.3f + 0.7f * open, 1, Muffle: 0.4f * (1 - open)))];
        story.CycleAudioSource = root.BarClock(tune);
        story.OutsideFlutesAudioSource = root.Stem("OutsideFlutes", tune.Stem(Instrument.Drone, ground).Softer(2)
            + tune.Stem(Instrument.Flute,
                "/6~ - - 5 | 6 1'6 3~ - | . . /2' - | 1'6 5 6~ - | . . . . | ^3'~ - 2' 1' | 6~ - 53 2 | 3~ - - . |"));
        story.InsideFlutesAudioSource = root.Stem("InsideFlutes",
            tune.Stem(Instrument.Flute, Themes.JourneyInWinter, octave: -1) + tune.Stem(Instrument.Drone, Themes.JourneyGround).Softer(3));
        story.WhisperingFlutesAudioSource = root.Cue("Whisper", tune.Phrase(Instrument.Whistle, "3'? - 2'? 6~ - -").Softer(8));
        story.RdmLowFlutesAudioSources = root.Cues("LowFlute", Phrases(Instrument.Flute, "6, - 1 2~ -", "3 2 6,~ - -", "5, 6, 1~ - -"));
        story.RdmHighFlutesAudioSource = root.Cues("HighFlute", Phrases(Instrument.Flute, "6 1' 2'~ - -", "3' 2'1' 6~ -", "5 6 /3'~ - -"));
        story.MagicFiresVoicesAudioSource = root.Cue("FireVoices", tune.Phrase(Instrument.Choir, Themes.Journey).Louder(2)
            + tune.Phrase(Instrument.Zither, Themes.JourneyRipples, octave: -1)
                + tune.Phrase(Instrument.Drone, Themes.JourneyGround).Softer(3));
        story.PhoenixConstellationsPuzzleFinished =
            root.Effect("PhoenixWakes", Instrument.Zither.Sounding("123 561' [3'5']") + Foley.Wings.Delayed(0.8f));
        // The index goes into the name, giving FarHorn0 to FarHorn2, so that the three effects
        // stay distinct under the one root.
        story.FogHornFishermanAudioSources = [.. ((string[])["5, - 1", "6, - 2", "1 - 5,"])
            .Select((notes, i) => root.Effect($"FarHorn{i}", Instrument.Horn.Sounding(notes).Echoing().Softer(4)))];
    }
}
