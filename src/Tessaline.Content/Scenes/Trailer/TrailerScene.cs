using static Tessaline.Content.Geometry;
using static Tessaline.Content.LostAtSea.ApricotShore;

namespace Tessaline.Content.Trailer;

/// <summary>
/// The trailer, on the apricot shore in the last of the winter: dawn over the sea, the fisherman's boat in the mist, the shore
/// waking under the tree, the spring island rising, and the boat leaving to meet the pink petal. It plays by itself, over and over.
/// </summary>
public static partial class TrailerScene
{
    /// <summary>When the last shot ends; the clip then holds black while every prop is put back.</summary>
    private const float Ending = 64, Reset = 6.5f;

    private static readonly Vector3 SeaBoat = new(20, 0, 34), Mooring = default, Leaving = new(5, 0, 12);
    private static readonly Vector3 Sunrise = Bearing(47) * 400 + Up * 30;

    public static void Build()
    {
        var scene = SystemAssets.BeginScene(SceneType.Game, IslandType.Winter, BackgroundColor.Type.WinterDayFirstLight240);
        (scene.HasAreaCount, scene.HintReturnsAfterStory, scene.ShowsAreaCountOnArrival) = (false, false, false);
        var root = new Entity("Trailer");
        root.Add<TrailerScenario>();
        var beach = root.Node("Beach", Land.On(-3, -5.2f), yaw: 18);
        scene.AddPlayer(start: beach);
        Distance.AddTo(root);
        root.AddShore(snowy: true);

        var script = new TrailerCutsceneAnimationEvent();
        AddSkies(root, script);
        AddBoats(root, script);
        AddShoreLife(root, script);
        AddSpringIsland(root, script);
        AddWeather(root, script);
        AddMusic(root, script);
        AddFilm(root, script, beach);
    }

    private static void AddWeather(Entity root, TrailerCutsceneAnimationEvent script)
    {
        script.WindySnowFlakes = root.AddBlizzard(heading: 100, amount: 0.5f);
        script.FloatingSnowFlakes = root.AddSnowfall(0.8f);
        script.WinterSunReflection = root.AddEmitter("SunOnTheSea", new ParticleRecipe(Specks.Glow)
        {
            Rate = 40, Life = 1.6f, Area = new(40, 0.1f, 60), Size = (0.3f, 0.9f), Glow = 1, Color = Palette.Lamplight.WithAlpha(0.7f),
            FadeIn = 0.4f, FadeOut = 0.5f,
        }, Bearing(47) * 120);
        root.AddBirds(new(14, 13, 50), 12);
    }

    private static void AddMusic(Entity root, TrailerCutsceneAnimationEvent script)
    {
        var band = root.AddChild("Music");
        var tune = new Tune(MusicKey.D, Tempo: 60);
        var ground = tune.Phrase(Instrument.Drone, "[1,5,] - - - | - - - - | [6,3] - - - | [1,5,] - - - |");
        script.TrailerMusique = band.Cue("TrailerMusique", ground + ground.Delayed(16) + ground.Delayed(32)
            + tune.Phrase(Instrument.Flute, Themes.JourneyInWinter).Delayed(4)
            + tune.Phrase(Instrument.Zither, Themes.Fisherman, -1).Softer(3).Delayed(20)
            + tune.Phrase(Instrument.Bell, Themes.JourneyGlints).Softer(6).Delayed(36));
        script.TrailerPlan06Musique = band.Cue("TrailerPlan06Musique", tune.Phrase(Instrument.Drone, "[15] - - - | - - - - | [26] - - - |")
            + tune.Phrase(Instrument.Fiddle, Themes.JourneyAnswer) + tune.Phrase(Instrument.Zither, Themes.Butterfly, -1).Softer(2));
        root.AddChild("Ambience").Ambience("Waves", Foley.Waves.Softer(2)).Playing();
    }
}
