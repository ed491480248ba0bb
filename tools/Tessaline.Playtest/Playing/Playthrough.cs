namespace Tessaline.Playtest;

/// <param name="IsDeveloperBuild">Plays with the developer's read-outs and jump arrows over every scene.</param>
public sealed record Circumstances(
    int Seed = 1, LanguageState Language = LanguageState.English, Vector2? Size = null, bool IsDeveloperBuild = false);

public sealed class WalkFailure(string message) : Exception(message);

/// <summary>One launch of the game, in a data folder of its own. A logged error or a missing sound ends it with a failure.</summary>
public sealed class Playthrough : IDisposable
{
    private static readonly string[] LanguageCodes =
        ["en", "fr", "ko", "ru", SystemLanguage.SimplifiedChinese, "de", "ja", "es", "pt", SystemLanguage.TraditionalChinese, "it"];

    private readonly Circumstances circumstances;
    private readonly List<string> errors = [];
    private bool hasSaved;

    public Playthrough(Circumstances circumstances, Save? save = null)
    {
        this.circumstances = circumstances;
        var folder = Directory.CreateTempSubdirectory("tessaline-").FullName;
        save?.WriteTo(folder);
        World = new(GameLibrary.Create(circumstances.IsDeveloperBuild), folder, circumstances.Seed);
        World.ScreenSize = circumstances.Size ?? World.ScreenSize;
        World.Provide(new SystemLanguage(LanguageCodes[(int)circumstances.Language]));
        World.Provide<IPlatform>(Desk);
        World.Provide(new MissingSounds()).Missed += (bank, name) => errors.Add($"{OwnerOf(bank)} has no sound \"{name}\".");
        World.Log.Written += entry =>
        {
            if (entry.IsError) errors.Add(entry.Message);
        };
        DataIOEventHandler.Instance.OnSerializeEnded += () => hasSaved = true;
        Player = new(this);
    }

    public event Action? Stepped;

    /// <summary>Raised after a step in which the game saved.</summary>
    public event Action? Saved;

    public World World { get; }

    public Player Player { get; }

    public Desk Desk { get; } = new();

    public Circumstances Circumstances => circumstances;

    /// <summary>Starts the game as the window does.</summary>
    public void Launch(string scene = SceneNames.Language)
    {
        World.Scenes.Load(scene);
        Step();
    }

    /// <summary>Starts at the beginning of a leg, from its small save.</summary>
    public void Begin(Leg leg)
    {
        leg.Seed();
        var resumes = DataIO.TryGetSavedCurScene() is not null;
        if (resumes || leg.Opening != SceneNames.Language)
        {
            SaveFiles.Settings.Write(new() { CurrentLanguageState = (int)circumstances.Language });
        }
        if (resumes) Resume();
        else Launch(leg.Opening);
    }

    /// <summary>Enters the saved scene as the start menu's Resume does, without sitting through the menu.</summary>
    public void Resume()
    {
        World.Instantiate(SceneLoading.Template);
        SceneLoading.Instance.PreviousGameScene = DataIO.TryGetSavedPreviousScene();
        World.Preferences[PreferenceKeys.FromResumeButton] = 1;
        World.Scenes.Load(DataIO.TryGetSavedCurScene() ?? throw new WalkFailure("The save names no scene to resume in."));
        Step();
        Player.AwaitSceneStart();
    }

    public void Step()
    {
        World.Step();
        if (errors.Count > 0) throw Failure(string.Join('\n', errors.Distinct()));
        Stepped?.Invoke();
        if (!hasSaved) return;
        hasSaved = false;
        Saved?.Invoke();
    }

    /// <summary>A failure that tells where the game stands: its objects' states and the routines that are waiting.</summary>
    public WalkFailure Failure(string what)
    {
        var player = PlayerController.InstanceOrNull;
        var states = World.FindAll<Behavior>().Select(thing => $"{thing.Name}={thing.CurStateName}");
        var routines = World.Routines.Running.CountBy(routine => routine.ToString())
            .Select(routine => $"\n    {routine.Key} x{routine.Value}");
        return new($"""
            {what}
              at {World.Time:0.0} s in {World.Scenes.ActiveName}, step {World.Find<SequenceTracker>()?.CurStateName}
              player: on {player?.CurCrossway?.Name ?? "no node"}, {player?.CurMoveState}, {player?.CurRotateState}
              can interact: {GameController.InstanceOrNull?.CanInteract}, bars in: {ScreenEffectController.InstanceOrNull?.IsBlackBarsEnabled}, cutscene: {CutsceneController.InstanceOrNull?.CurCutScene?.Name}
              objects: {string.Join(", ", states)}
              waiting:{string.Concat(routines)}
            """);
    }

    public void Dispose()
    {
        World.Files.Flush();
        Directory.Delete(World.DataFolder, recursive: true);
    }

    private IHasSounds? OwnerOf(SoundBank bank) => Array.Find(World.FindAll<IHasSounds>(), owner => owner.SoundsState == bank);
}
