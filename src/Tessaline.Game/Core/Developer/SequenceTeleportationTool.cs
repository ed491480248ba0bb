namespace Tessaline.Game;

/// <summary>
/// The developer's jump along the story. Its two buttons arm it forward or back, and its tracker remembers the arming across scenes
/// and launches; once the player arrives in the tool's scene, the arming is spent, and the first two scenes of the game are put back
/// to their beginning.
/// </summary>
public sealed class SequenceTeleportationTool : Component
{
    public const string TrackerName = "SequenceTeleportationToolTracker_Interactive";
    public const string ForwardName = "ButonForwardSequenceTeleportationTool_Interactive";
    public const string BackwardName = "ButonBackwardSequenceTeleportationTool_Interactive";

    /// <summary>The scenes in which an armed tool is spent without more ado.</summary>
    private static readonly HashSet<string> SpentQuietly =
    [
        SceneNames.FishermanHouse, SceneNames.FishermanIsle, SceneNames.FishermanIsleDay, SceneNames.DevilAbyss, SceneNames.DevilAbyssDay,
        SceneNames.LighthouseHeadNight, SceneNames.LighthouseHeadDay, SceneNames.SeaBank, SceneNames.TurtleCaveEntrance,
        SceneNames.TurtleCaveLair, SceneNames.Lake, SceneNames.Kiosk,
    ];

    public string TargetScene { get; set; } = "";

    public SequenceTracker? SequenceTracker { get; set; }

    public SequenceTeleportationToolTracker? SequenceTeleportationToolTracker { get; private set; }

    public ButonSequenceTeleportationTool? ButonForwardSequenceTeleportationTool { get; private set; }

    public ButonSequenceTeleportationTool? ButonBackwardSequenceTeleportationTool { get; private set; }

    protected override void OnFirstFrame()
    {
        SequenceTeleportationToolTracker = World.Find(TrackerName)?.Get<SequenceTeleportationToolTracker>();
        ButonForwardSequenceTeleportationTool = World.Find(ForwardName)?.Get<ButonSequenceTeleportationTool>();
        ButonBackwardSequenceTeleportationTool = World.Find(BackwardName)?.Get<ButonSequenceTeleportationTool>();
        // Where the tool is laid beside a scene, rather than in it, it takes the scene's tracker as it finds it.
        SequenceTracker ??= World.Find<SequenceTracker>();
        var scene = World.Scenes.ActiveName;
        if (scene == TargetScene && SequenceTeleportationToolTracker is { IsArmed: true }) Spend(scene);
        if (ButonForwardSequenceTeleportationTool is not null) ButonForwardSequenceTeleportationTool.StateChange += ActionOnForwardStateChange;
        if (ButonBackwardSequenceTeleportationTool is not null)
        {
            ButonBackwardSequenceTeleportationTool.StateChange += ActionOnBackwardStateChange;
        }
    }

    protected override void OnDeactivate()
    {
        if (ButonForwardSequenceTeleportationTool is not null) ButonForwardSequenceTeleportationTool.StateChange -= ActionOnForwardStateChange;
        if (ButonBackwardSequenceTeleportationTool is not null)
        {
            ButonBackwardSequenceTeleportationTool.StateChange -= ActionOnBackwardStateChange;
        }
    }

    private void Spend(string scene)
    {
        if (scene is not (SceneNames.Prologue or SceneNames.LostAtSeaPart01) && !SpentQuietly.Contains(scene)) return;
        SequenceTeleportationToolTracker!.CurState = SequenceTeleportationToolTracker.State.SteadyIdle;
        Release(ButonForwardSequenceTeleportationTool);
        Release(ButonBackwardSequenceTeleportationTool);
        if (scene == SceneNames.Prologue) SequenceTracker?.CurState = SequenceTracker.State.PrologueStart;

        // The first scene at sea keeps its tracker where the tool cannot be told of it, so it is looked for.
        if (scene == SceneNames.LostAtSeaPart01) World.Find<SequenceTracker>()?.CurState = SequenceTracker.State.LostAtSeaStart;
    }

    private static void Release(ButonSequenceTeleportationTool? button) =>
        button?.CurState = ButonSequenceTeleportationTool.State.SteadyIdle;

    private void ActionOnForwardStateChange(Behavior button)
    {
        if (ButonForwardSequenceTeleportationTool?.CurState != ButonSequenceTeleportationTool.State.ActivatedIdle) return;
        Release(ButonBackwardSequenceTeleportationTool);
        SequenceTeleportationToolTracker?.CurState = SequenceTeleportationToolTracker.State.ActivatedForwardLoopTimed;
    }

    private void ActionOnBackwardStateChange(Behavior button)
    {
        if (ButonBackwardSequenceTeleportationTool?.CurState != ButonSequenceTeleportationTool.State.ActivatedIdle) return;
        Release(ButonForwardSequenceTeleportationTool);
        SequenceTeleportationToolTracker?.CurState = SequenceTeleportationToolTracker.State.ActivatedBackwardLoopTimed;
    }
}

/// <summary>Remembers, in the game's own file, that the developer's jump was armed, and which way.</summary>
public sealed class SequenceTeleportationToolTracker : Behavior<SequenceTeleportationToolTracker.State>
{
    public enum State
    {
        SteadyIdle = 0, ActivatedBackwardIdle = 1, ActivatedForwardIdle = 2, ActivatedBackwardLoopTimed = 3, ActivatedForwardLoopTimed = 4,
    }

    /// <summary>How long an arming shows before it settles.</summary>
    public float ActivationTimer { get; set; } = 0.2f;

    public bool IsArmed => CurState is State.ActivatedBackwardIdle or State.ActivatedForwardIdle;

    public override SaveMode SaveMode => SaveMode.Global;

    protected override void TimedStateUpdate()
    {
        if (StateTimer <= ActivationTimer) return;
        switch (CurState)
        {
            case State.ActivatedForwardLoopTimed:
                CurState = State.ActivatedForwardIdle;
                World.Log.Note("TPTool ActivatedForwardIdle");
                break;
            case State.ActivatedBackwardLoopTimed:
                CurState = State.ActivatedBackwardIdle;
                World.Log.Note("TPTool ActivatedBackwardIdle");
                break;
        }
    }
}

/// <summary>One of the jump's two buttons: a tap from its node arms it.</summary>
public sealed class ButonSequenceTeleportationTool : Behavior<ButonSequenceTeleportationTool.State>, IUseAction
{
    public enum State { SteadyIdle = 0, ActivatedIdle = 1 }

    public override SaveMode SaveMode => SaveMode.None;

    public void ActionOnUse()
    {
        if (CurState == State.SteadyIdle) CurState = State.ActivatedIdle;
    }
}

/// <summary>
/// Where the developer's jump stands in the long puzzles: before or after the turtle wakes, before or after the tea. The scene or a
/// clip sets it; it keeps the value in the game's own file.
/// </summary>
public sealed class SequenceTeleportationToolPuzzleTracker : Behavior<SequenceTeleportationToolPuzzleTracker.State>
{
    public enum State { BeforeTurtleAwakening = 0, AfterTurtleAwakening = 1, BeforeTeaCeremony = 2, AfterTeaCeremony = 3 }

    public override SaveMode SaveMode => SaveMode.Global;

    private protected override bool AnnouncesChanges => true;

    private protected override void EnterFirstState()
    {
        LoadStateOnStart();
        RaiseStateChangeEvent();
        PrevState = CurState;
    }

    protected override void OnFrame()
    {
        if (!StateHasChanged()) return;
        RecordStateOnStateChange();
        RaiseStateChangeEvent();
        PrevState = CurState;
    }
}

/// <summary>Tells the developer's tools which scene is played, and whether it is the start menu.</summary>
public sealed class SequenceTrackerTool : Component, ISingleton
{
    public SequenceTracker? SequenceTracker { get; set; }

    public string CurrentSceneName => World.Scenes.ActiveName;

    public bool IsStartMenu => CurrentSceneName == SceneNames.StartMenu;
}
