namespace Tessaline.Game;

/// <summary>
/// What the developer build lays beside the player once a scene has started: the rigs that hold the player's settings, the zoom
/// that moves the camera instead of narrowing its view, and the two lessons of touch and fire. The zoom and the lessons each have
/// a switch for the whole game, off at first. It also keeps the tool's record of how far the story has come past the turtle and
/// the tea, by the chapter reached.
/// </summary>
public sealed class DeveloperRigs : Component
{
    public SequenceTeleportationToolPuzzleTracker? PuzzleTracker { get; set; }

    public PlayerZoomController? Zoom { get; private set; }

    public static bool IsZoomRigOn
    {
        get => World.Current.Shared<Switches>().Zoom;
        set => World.Current.Shared<Switches>().Zoom = value;
    }

    /// <summary>Takes effect in the next scene that starts: its scrolls, once unrolled, open the view along their painting.</summary>
    public static bool IsScrollViewOn
    {
        get => World.Current.Shared<Switches>().ScrollView;
        set => World.Current.Shared<Switches>().ScrollView = value;
    }

    /// <summary>Takes effect in the next scene that starts, as the lessons do in the game.</summary>
    public static bool AreTutorialsOn
    {
        get => World.Current.Shared<Switches>().Tutorials;
        set => World.Current.Shared<Switches>().Tutorials = value;
    }

    protected override void OnFirstFrame()
    {
        Start(FollowTheChapter());
        if (PlayerController.InstanceOrNull is { } player)
        {
            var rig = player.Entity;
            rig.Add(new PlayerControllerTool());
            rig.Add(new PlayerFreeFlyController { Head = rig.InChildren<Camera>()?.Entity.Parent });
            rig.Add(new PlayerCurCrosswayController { CurCrossway = player.CurCrossway });
            Zoom = rig.Add(new PlayerZoomController());
            Zoom.Enabled = IsZoomRigOn;
        }

        if (IsScrollViewOn)
        {
            foreach (var scroll in World.FindAll<Scroll>())
            {
                Entity.AddChild($"ScrollView{scroll.Entity.Name}").Add(new OpenScrollMenuPrototype { Scroll = scroll });
            }
        }

        if (!AreTutorialsOn) return;
        Entity.AddChild("TouchRotateTutorial").Add<TouchRotateTutorialScenario>();
        foreach (var factory in World.FindAll<UnitFactory>())
        {
            Entity.AddChild($"UnitTutorial{factory.Entity.Name}").Add(new UnitTutorialScenario { UnitFactory = factory });
        }
    }

    /// <summary>The turtle wakes as the fourth chapter begins; the tea is drunk in the fifth, and the sixth follows it.</summary>
    public static SequenceTeleportationToolPuzzleTracker.State PuzzlesPassedBy(int chapter) => chapter switch
    {
        >= Chapter.Six => SequenceTeleportationToolPuzzleTracker.State.AfterTeaCeremony,
        Chapter.Five => SequenceTeleportationToolPuzzleTracker.State.BeforeTeaCeremony,
        Chapter.Four => SequenceTeleportationToolPuzzleTracker.State.AfterTurtleAwakening,
        _ => SequenceTeleportationToolPuzzleTracker.State.BeforeTurtleAwakening,
    };

    protected override void OnFrame() => Zoom?.Enabled = IsZoomRigOn;

    // The chapter is read from its file, so not at every step.
    private Routine FollowTheChapter()
    {
        while (PuzzleTracker is { } tracker)
        {
            tracker.CurState = PuzzlesPassedBy(DataIO.TryGetChapterData().CurrentChapter);
            yield return Wait.Seconds(1);
        }
    }

    private sealed class Switches
    {
        public bool Zoom { get; set; }

        public bool Tutorials { get; set; }

        public bool ScrollView { get; set; }
    }
}

public sealed class ZoomRigToggleButton : UIButton
{
    public override void ActionOnUse() => DeveloperRigs.IsZoomRigOn = !DeveloperRigs.IsZoomRigOn;
}

public sealed class TutorialsToggleButton : UIButton
{
    public override void ActionOnUse() => DeveloperRigs.AreTutorialsOn = !DeveloperRigs.AreTutorialsOn;
}

public sealed class ScrollViewToggleButton : UIButton
{
    public override void ActionOnUse() => DeveloperRigs.IsScrollViewOn = !DeveloperRigs.IsScrollViewOn;
}

/// <summary>Leaves the view along a scroll: the scene is built again as its save holds it, and the scroll's painting screen with it.</summary>
public sealed class ScrollViewBackButton : UIButton
{
    public override void ActionOnUse()
    {
        if (World.Scenes.IsLoaded(SceneNames.ScrollWinter)) World.Scenes.Load(World.Scenes.ActiveName);
    }
}
