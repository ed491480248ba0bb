namespace Tessaline.Game;

/// <summary>The films made for showing the game, and the scene in which each is played.</summary>
public static class FootageShots
{
    public const string Trailer = "Trailer", CommunicationHouseAndBoat = "CommunicationHouseAndBoat", Prologue = "Prologue",
        FishermanIsle = "FishermanIsle", DevilAbyss = "DevilAbyss", SeaBank = "SeaBank", TurtleCave = "TurtleCave", TurtleCaveLair = "TurtleCaveLair", Lake = "Lake", StartMenuHouseAndBoat = "StartMenuHouseAndBoat";

    /// <summary>The scene to load for each film, and the word for it on the developer panel, in the order the panel offers them.</summary>
    public static readonly IReadOnlyList<(string Shot, string Scene, string Word)> All =
    [
        (Trailer, SceneNames.Trailer, "Trailer"), (CommunicationHouseAndBoat, SceneNames.CommunicationHouseAndBoat, "Boat home"),
        (Prologue, SceneNames.Prologue, "Prologue"), (FishermanIsle, SceneNames.FishermanIsle, "Isle house"),
        (DevilAbyss, SceneNames.DevilAbyss, "Abyss"), (SeaBank, SceneNames.SeaBank, "Sea bank"), (TurtleCave, SceneNames.TurtleCave, "Cave"), (TurtleCaveLair, SceneNames.TurtleCaveLair, "Lair"),
        (Lake, SceneNames.Lake, "Lake"), (StartMenuHouseAndBoat, SceneNames.StartMenu, "Menu film"),
    ];

    /// <summary>Loads the film's scene and asks for the film; the trailer plays by itself and needs no asking.</summary>
    public static void Roll(string shot)
    {
        var world = World.Current;
        var index = All.Select(entry => entry.Shot).ToList().IndexOf(shot);
        if (index < 0 || !world.Library.HasScene(All[index].Scene)) return;
        world.Log.Note($"Footage {shot}");
        world.Preferences[PreferenceKeys.FootageShot] = index + 1;
        world.Scenes.Load(All[index].Scene);
    }

    /// <summary>Whether the scene being built is to play this film: it then lays the film out, which its cue starts.</summary>
    public static bool IsAsked(string shot) => Asked == shot;

    /// <summary>The film that the developer asked for and that has not begun, if any.</summary>
    public static string? Asked => World.Current.Preferences[PreferenceKeys.FootageShot] is var number && number > 0 && number <= All.Count
        ? All[number - 1].Shot
        : null;
}

/// <summary>
/// Stands by a film that only the developer build plays: once its scene has started, the film that was asked for rolls, even if it
/// was seen before, and the ask is forgotten. A player's game never asks, so the film never plays there.
/// </summary>
public sealed class FootageShot : Behavior<FootageShot.State>
{
    /// <summary>
    /// Whether its film had been asked for when its scene was built. A film asked for from its own scene reloads that scene, and
    /// the cue of the scene that is being left must not spend the ask in the step of the press.
    /// </summary>
    private bool wasAskedBeforeBuilding;

    public enum State { WaitingIdle = 0, RollingIdle = 1 }

    public string ShotName { get; set; } = "";

    /// <summary>The film that it starts, which is played again each time it is asked for.</summary>
    public Cutscene? Cutscene { get; set; }

    public override SaveMode SaveMode => SaveMode.None;

    protected override void OnCreate()
    {
        base.OnCreate();
        wasAskedBeforeBuilding = FootageShots.Asked == ShotName;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!wasAskedBeforeBuilding || CurState != State.WaitingIdle || GameInitializer.InstanceOrNull is not { IsDone: true }
            || FootageShots.Asked != ShotName) return;
        World.Preferences[PreferenceKeys.FootageShot] = 0;
        if (Cutscene is not null) Cutscene.WasPlayed = false;
        CurState = State.RollingIdle;
    }
}

/// <summary>One of the developer panel's buttons that play a film.</summary>
public sealed class FootageShotButton : UIButton
{
    public string Shot { get; set; } = "";

    public override void ActionOnUse() => FootageShots.Roll(Shot);
}

/// <summary>
/// Stands by a film that the developer build plays over a menu, where nobody walks and no story starts a cutscene: once the menu
/// has come out from under its cover, the film that was asked for rolls with a camera of its own, which gives the menu's view
/// back when it ends. A player's game never asks, and the menu then holds no such film at all.
/// </summary>
public sealed class MenuFootageShot : Component
{
    private bool wasAskedBeforeBuilding;

    public string ShotName { get; set; } = "";

    public Cutscene Cutscene { get; set; } = null!;

    protected override void OnCreate() => wasAskedBeforeBuilding = FootageShots.Asked == ShotName;

    protected override void OnFirstFrame()
    {
        if (CutsceneController.Instance is { CutscenesInitialized: false } controller) controller.InitializeCutScenes();
    }

    protected override void OnFrame()
    {
        if (!wasAskedBeforeBuilding || FootageShots.Asked != ShotName || ScreenEffectController.Instance.IsFullScreenColorOn()) return;
        World.Preferences[PreferenceKeys.FootageShot] = 0;
        wasAskedBeforeBuilding = false;
        Cutscene.WasPlayed = false;
        CutsceneController.Instance.EnableCutscene(Cutscene);
    }
}
