namespace Tessaline.Game;

/// <summary>
/// A film of a place for showing the game: it takes the camera, lets its clip move through the place, and gives the camera back.
/// It neither locks the player, nor brings the bars in, nor opens a box.
/// </summary>
public abstract class PresentationShotAnimationEvent : CutsceneAnimationEvent
{
    /// <summary>How long a screen left covered by the scene change takes to clear before the camera is taken.</summary>
    protected virtual float UncoveringSeconds => 0.1f;

    /// <summary>
    /// For a film that stages the props of a place the player can be in: once it is over, the scene is built again as its save holds
    /// it, so that the place is given back as it was and not as the film left it.
    /// </summary>
    public bool RebuildsTheSceneAfter { get; set; }

    /// <summary>Over a menu nobody walks: the film's own camera takes the picture over the menu's, and the menu's comes back after.</summary>
    private static bool IsOverAMenu => PlayerController.InstanceOrNull is null;

    protected override Routine Opening()
    {
        yield return Wait.For(ClearLeftoverFade(UncoveringSeconds));
        if (IsOverAMenu) CutsceneCamera.Enabled = true;
        else TakeOverCamera();
        yield return Wait.NextFrame;
    }

    protected override Routine Closing()
    {
        CutsceneCamera.Enabled = false;
        if (IsOverAMenu)
        {
            Controller.DisableCurCutscene(needSave: false);
            yield break;
        }

        ResetHead();
        Player.CurCamera = PlayerCameraController.Instance.SelfCamera;
        PlayerCameraController.Instance.Enable();
        Player.ResumeRotation(false);
        Controller.DisableCurCutscene(needSave: !RebuildsTheSceneAfter);
        if (RebuildsTheSceneAfter) World.Scenes.Load(World.Scenes.ActiveName);
        yield break;
    }
}

/// <summary>The prologue's sea, sky and path come into view, with its waves and the winter mountain.</summary>
public sealed class PrologueCommunicationCutsceneAnimationEvent : PresentationShotAnimationEvent
{
    public PrologueSea PrologueSea { get; set; } = null!;

    public PrologueSky PrologueSky { get; set; } = null!;

    public ProloguePath ProloguePath { get; set; } = null!;

    public Wave[] Waves { get; set; } = [];

    public SacredMountain WinterMoutain { get; set; } = null!;

    public void SetPrologueSeaToVisibleTransition() => PrologueSea.CurState = PrologueSea.State.VisibleTransition;

    public void SetPrologueSkyToVisibleTransition() => PrologueSky.CurState = PrologueSky.State.VisibleTransition;

    public void SetProloguePathToVisibleTransition() => ProloguePath.CurState = ProloguePath.State.VisibleTransition;

    public void SetWavesToVisibleTransition()
    {
        foreach (var wave in Waves) wave.CurState = Wave.State.SeaBankLoop;
    }

    public void SetWinterMountainToVisibleTransition() => WinterMoutain.CurState = SacredMountain.State.MetamorphosedFarAwayLoop;

    public void ResetInteractivesStates()
    {
        PrologueSea.CurState = PrologueSea.State.HiddenIdle;
        ProloguePath.CurState = ProloguePath.State.HiddenIdle;
        PrologueSky.CurState = PrologueSky.State.HiddenIdle;
        foreach (var wave in Waves) wave.CurState = Wave.State.HiddenIdle;
        WinterMoutain.CurState = SacredMountain.State.HiddenIdle;
    }
}

/// <summary>The start menu's house and boat, with the fisherman rowing past and the waves at the house and the rock.</summary>
public sealed class HouseAndBoatCommunicationCutsceneAnimationEvent : PresentationShotAnimationEvent
{
    public Fisherman Fisherman { get; set; } = null!;

    public Wave Wave01 { get; set; } = null!;

    public Wave Wave02 { get; set; } = null!;

    public Wave Wave03 { get; set; } = null!;

    public StartMenuCommunicationBoat StartMenuCommunicationBoat { get; set; } = null!;

    public StartMenuCommunicationHouse StartMenuCommunicationHouse { get; set; } = null!;

    public void SetStartMenuCommunicationBoatToVisible() => StartMenuCommunicationBoat.CurState = StartMenuCommunicationBoat.State.VisibleLoop;

    public void SetStartMenuCommunicationHouseToVisible() =>
        StartMenuCommunicationHouse.CurState = StartMenuCommunicationHouse.State.VisibleLoop;

    public void SetHouseWavesToVisible() => Wave01.CurState = Wave02.CurState = Wave.State.SeaBankLoop;

    public void SetRockWavesToVisible() => Wave03.CurState = Wave.State.SeaBankLoop;

    public void SetFishermanToVisible() => Fisherman.CurState = Fisherman.State.SeatingOnBoatLoop;

    public void EnableFX() { }

    public void ResetInteractivesStates()
    {
        StartMenuCommunicationBoat.CurState = StartMenuCommunicationBoat.State.HiddenIdle;
        StartMenuCommunicationHouse.CurState = StartMenuCommunicationHouse.State.HiddenIdle;
        Wave01.CurState = Wave02.CurState = Wave03.CurState = Wave.State.HiddenIdle;

        // The fisherman's hidden state is not his first.
        Fisherman.CurState = Fisherman.State.HiddenIdle;
    }
}

/// <summary>The turtle's cave, filmed by its clip alone.</summary>
public sealed class TurtleCaveCommunicationCutsceneAnimationEvent : PresentationShotAnimationEvent;
