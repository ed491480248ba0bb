using static Tessaline.Content.Geometry;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content.House;

/// <summary>
/// The fisherman's one room. The player stands in the middle of it, within reach of everything. Its air is always that of a
/// cold night: firelight and daylight are lamps, which the lighting and the story step fade in.
/// </summary>
public static partial class HouseScene
{
    private static readonly Vector3 Middle = new(0, 0, -0.6f);

    /// <summary>What the firelight has not reached yet is only a shape.</summary>
    private static readonly Motion InTheDark = Pose.Tint(Motion.Body, new(0.6f, 0.62f, 0.68f));

    public static void Build()
    {
        var scene = SystemAssets.BeginScene(SceneType.Game, IslandType.Winter, BackgroundColor.Type.Generic60);
        var root = new Entity("FishermanHouse");
        var story = root.Add(new FishermanHouseScenario { DoorMakeSceneDark = true, SequenceTracker = AddOutdoors(root) });
        var middle = root.Node("Room", Middle);
        scene.AddPlayer(middle);

        AddRoom(root);
        AddLighting(root, story);
        AddDoor(root, story, middle);
        AddHearth(root, story);
        AddDesk(root, story);
        AddHidingPlaces(root, story);
        AddCupboards(root, story, middle);
        AddWaking(root, story);
        AddHints(root, story);
        AddSounds(root, story);
    }

    private static void AddRoom(Entity root)
    {
        root.Add(new Atmosphere
        {
            Daylight = new(0.37f, 0.38f, 0.45f), Visibility = 11, Overcast = 0,
            LightDirection = new(-0.3f, 0.8f, -0.35f)
        });
        Mesh[] pieces =
        [
            Room.Floor, Room.Roof, Room.NorthWall, Room.EastWall, Room.SouthWall, Room.WestWall, Room.BedWindowFrame, Room.Pooling,
            Belongings.ByTheHearth, Belongings.ByTheDesk, Belongings.ByTheCupboards, Belongings.ByTheBed,
        ];
        foreach (var piece in pieces) root.AddModel("Interior", piece);
        root.AddChild("Floor").Answers(
            new BoxCollider(new(6, 0.1f, 6)) { Center = Up * -0.05f }, FXOneShotInputFeedbackType.DustWoodUse,
                SoundOneShotInputFeedbackType.WoodUse);
    }

    // The eyes open from the pillow on the window's cold light, while the page that the journey left on the screen clears: its
    // bright panes come through the page's empty sky first, where the rafters overhead showed through it as a tangle of lines.
    // Only then does the eye rise and go round to the cold hearth.
    private static void AddWaking(Entity root, FishermanHouseScenario story)
    {
        var (pillow, light) = (new Vector3(-2.2f, 0.85f, -0.5f), Room.Window + Up * 0.15f);
        var sleep = root.Prop<FishermanHouseWakingUp>("WakingUp", pillow + (light - pillow).Normalized * 0.4f,
                body => body.AddCard("Sleep", new(Drawings.Sleep, 1.8f) { Facing = Facing.Eye, Glow = 1 }))
            .Plays(FishermanHouseWakingUp.State.WakingUpToHiddenTransition, 2.6f, Motion.Dissolve(Motion.Body, 0.4f, 2.6f))
            .Otherwise(Pose.Hidden).StartingIn(FishermanHouseWakingUp.State.SteadyIdle);
        var script = new WakingUpCutsceneAnimationEvent { FishermanHouseWakingUp = sleep };
        root.Cutscene("Waking", script, seconds: 6.5f).When(story.SequenceTracker.In(Step.FishermanHouseStart))
            .Filmed(
                new(0, pillow, light), new(2.4f, pillow, light),
                    new(4, new(-1.5f, 1.3f, -0.7f), Room.Window + new Vector3(0.6f, -0.5f, 0)),
                new(6.4f, Middle + Up * Shot.EyeHeight, story.FirePitStoryLookAtAnchor.Position))
            .Cue(0, script.SetWakingUpToHiddenTransitionState);
    }

    // The script keeps most of its beds below half volume, and muffles the winds.
    private static void AddSounds(Entity root, FishermanHouseScenario story)
    {
        var tune = new Tune(MusicKey.D, Tempo: 66);
        (story.BmpSampleAudioSource, story.NumberOfBarInCycle) = (root.BarClock(tune), 1);
        story.PizzImproAudioSource =
            root.Stem("FireLute", tune.Stem(Instrument.Lute, $"{Themes.Fisherman} 3 . 56 5? | 3 21 2~ . | 6, 1 2 16, | 5, . 1? . |"));
        story.FireCelloAudioSource =
            root.Stem("FireFiddle", tune.Stem(Instrument.Fiddle, "1~ - - - | 5,~ - - . | 6,~ - 1 - | 5,~ - - . |", octave: -1).Softer(4));
        story.WindFluteAudioSource = root.Cue("StormFlute", tune.Phrase(Instrument.Flute, Themes.JourneyInWinter));
        story.WindQuietAudioSource = root.Ambience("Wind", Foley.Wind.Louder(11));
        story.WindTempestAudioSource = root.Ambience("Tempest", Foley.Gale.Louder(7));
        story.FirePitEmberAudioSource = root.Ambience("Embers", Foley.Embers.Louder(4));
        story.FirePitBurnAudioSource = root.Ambience("Burning", Foley.Fire.Louder(12));
        story.WoodSqueakingAudioSource = root.Ambiences("Creak", 5, Foley.WoodCreak.Louder(3));
        story.ThunderAudioSource = root.Ambiences("Thunder", 3, Foley.Thunder);
        story.Windmovement01AudioSource = root.Effect("Gust", Foley.Gust.Louder(3));
    }

    private static Entity Anchor(this Entity parent, Vector3 at) => parent.AddChild("Anchor", at);

    /// <summary>A thing that has been knocked rocks, and comes to rest.</summary>
    private static Motion Wobble(string part, float degrees, float seconds) => Motion.Sway(part, degrees, seconds / 3).DyingAway(seconds);
}
