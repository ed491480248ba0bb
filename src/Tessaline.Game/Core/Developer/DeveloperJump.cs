namespace Tessaline.Game;

/// <summary>
/// The developer's way along the game: to the scene before or after the one that is played, in the order of play, without playing
/// what lies between. The scene is told that it was reached by the tool, and puts its things in the states that fit its story step,
/// as the step stands in the save; the mark is gone once the scene has started, whether or not its story asked for it.
/// </summary>
public static class DeveloperJump
{
    /// <summary>Every scene that the story walks through, and those that no story reaches, in the order of play.</summary>
    public static readonly IReadOnlyList<string> Road =
    [
        SceneNames.Prologue, SceneNames.LostAtSeaPart01, SceneNames.LostAtSea, SceneNames.FishermanHouse, SceneNames.FishermanIsle,
        SceneNames.DevilAbyss, SceneNames.LighthouseStairs, SceneNames.LighthouseHeadNight, SceneNames.Lull,
        SceneNames.LighthouseHeadDay, SceneNames.DevilAbyssDay, SceneNames.FishermanIsleDay, SceneNames.SeaBank, SceneNames.TurtleCave,
        SceneNames.TurtleCaveEntrance, SceneNames.TurtleCaveLair, SceneNames.Lake, SceneNames.Kiosk, SceneNames.Beach,
        SceneNames.Voyage, SceneNames.SpringIsland, SceneNames.Sky, SceneNames.Trailer,
    ];

    /// <summary>
    /// The next scene of the road in that direction (1 forward, -1 back) that the game can build, or null at either end. From a
    /// scene that is off the road, forward leads to its first scene and back to its last.
    /// </summary>
    public static string? Target(Library library, string from, int direction)
    {
        var playable = Road.Where(library.HasScene).ToList();
        var at = playable.IndexOf(from);
        var next = at < 0 ? (direction > 0 ? 0 : playable.Count - 1) : at + Math.Sign(direction);
        return next >= 0 && next < playable.Count ? playable[next] : null;
    }

    /// <summary>Loads the scene of <see cref="Target"/>, if there is one.</summary>
    public static void Go(int direction)
    {
        var world = World.Current;
        if (Target(world.Library, world.Scenes.ActiveName, direction) is not { } target) return;
        world.Log.Note($"Jump to {target}");
        world.Preferences[PreferenceKeys.WasFromTool] = 1;
        world.Scenes.Load(target);
    }
}

/// <summary>One of the developer's two arrows: it jumps to the scene before or after this one.</summary>
public sealed class DeveloperJumpButton : UIButton
{
    /// <summary>1 forward, -1 back.</summary>
    public int Direction { get; set; } = 1;

    /// <summary>
    /// Arms the scene's jump tool in this direction, if the scene has one, and jumps once the arming has settled and been kept, so
    /// that the scene reached spends it.
    /// </summary>
    public override void ActionOnUse()
    {
        var name = Direction > 0 ? SequenceTeleportationTool.ForwardName : SequenceTeleportationTool.BackwardName;
        if (World.Find(name)?.Get<ButonSequenceTeleportationTool>() is not { } button)
        {
            DeveloperJump.Go(Direction);
            return;
        }

        button.ActionOnUse();
        var tracker = World.Find(SequenceTeleportationTool.TrackerName)?.Get<SequenceTeleportationToolTracker>();
        Start(JumpWhenArmed(tracker));
    }

    private Routine JumpWhenArmed(SequenceTeleportationToolTracker? tracker)
    {
        yield return Wait.Until(() => tracker is null or { IsArmed: true } || !tracker.Exists);

        // The settled arming is kept in the step after it is taken up.
        yield return Wait.NextFrame;
        DataIO.SaveGlobalData();
        DeveloperJump.Go(Direction);
    }
}

/// <summary>Names the scene that is played and where the arrows lead from it, and takes the jump's mark away once the scene has started.</summary>
public sealed class DeveloperJumpLabel : Component
{
    private bool isMarkCleared;

    public Label Text { get; set; } = null!;

    protected override void OnFrame()
    {
        if (isMarkCleared || GameInitializer.InstanceOrNull is not { IsDone: true }) return;
        World.Preferences[PreferenceKeys.WasFromTool] = 0;
        isMarkCleared = true;
    }

    protected override void OnFirstFrame()
    {
        var here = World.Scenes.ActiveName;
        var back = DeveloperJump.Target(World.Library, here, -1) ?? "-";
        var forward = DeveloperJump.Target(World.Library, here, 1) ?? "-";
        Text.Text = $"{Short(back)}  <  {Short(here)}  >  {Short(forward)}";
    }

    private static string Short(string scene) => scene.Replace("WinterIsland_", "", StringComparison.Ordinal);
}
