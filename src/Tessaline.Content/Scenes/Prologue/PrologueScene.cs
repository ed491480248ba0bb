namespace Tessaline.Content;

/// <summary>
/// Ink becoming a world, along one line: the void, the great scroll, and beyond it a sea with a terrace among four islands.
/// The story script is made first, and each stretch of the scene hands it what it needs.
/// </summary>
public static partial class PrologueScene
{
    private static readonly Vector3 Terrace = new(0, 0, 22);

    public static void Build()
    {
        var scene = SystemAssets.BeginScene(SceneType.Game, IslandType.Prologue);
        scene.HasAreaCount = false;
        Canvas.Create("Advice", Hub.SceneOrder).AddSoundWarning();
        var root = new Entity("Prologue");
        var story = root.Add(new PrologueScenario
        {
            SequenceTracker = root.Tracker<SequenceTracker>("SequenceTracker").StartingIn(SequenceTracker.State.PrologueStart),
            UniversNothingnessCrossway = root.Node("Nothingness", new(0, 0, -7)),
            ChaosOriginCrossway = root.Node("ChaosOrigin", Vector3.Zero),
            PrologueDoorCrossway = root.Node("Terrace", Terrace),
            IntroTextColor = Palette.Ink,
            GoToLostAtSeaTextColor = Palette.Ink,
        });
        scene.AddPlayer(story.UniversNothingnessCrossway);

        AddCosmos(root, story);
        AddSea(root, story);
        AddIslands(root, story);
        AddDoor(root, story);
        AddSounds(root, story);
        AddPresentationShot(root, story);
    }

    // The script keeps its beds at about a quarter of full volume.
    private static void AddSounds(Entity root, PrologueScenario story)
    {
        var tune = Themes.Home;
        story.WavesQuietAudioSource = root.Ambience("Waves", Foley.Waves.Louder(11));
        story.CosmosWind01AudioSource = root.Ambience("HighWind", Foley.Wind.Louder(8));
        story.CosmosWind02AudioSource =
            root.Stem("Depths", tune.Stem(Instrument.Drone, "[15] - - - | - - - - | [6,3] - - - | - - - - |").Louder(8));
        story.MysticDustWind01AudioSource = root.Stem("Dust", tune.Stem(Instrument.Bell, Themes.JourneyGlints).Louder(7));
        story.UniverseAuraAudioSource =
            root.Stem("Aura", tune.Stem(Instrument.Choir, "[5,2] - - - | [15] - - - | [6,3] - - - | [15] - - - |"));
        story.WindMovementsAudioSource = root.Ambiences("Gust", 4, Foley.Gust);
        story.TessalineAudioSource = root.Cue("Tessaline", tune.Phrase(Instrument.Zither, Themes.JourneyCall).Louder(2));
        story.UnitEarthAuraAudioSource = root.Stem("EarthAura", tune.Stem(Instrument.Drone, Themes.JourneyGround).Louder(12));
        story.EarthFlutesAudioSource = root.Cue("Flutes", tune.Phrase(Instrument.Flute, Themes.JourneyAnswer).Louder(2));
    }
}
