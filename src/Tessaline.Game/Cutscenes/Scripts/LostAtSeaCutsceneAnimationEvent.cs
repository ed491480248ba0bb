/*
 * Stages the storm at sea and leads into the second cutscene. Opening first puts the boat, waves,
 * jar and scenery back to their starting states, and key events then move them through calm, storm
 * and loss. Closing covers the screen with the story colour, ends the cutscene unsaved and tells a
 * story across the screen; the end of that story sets Part02Launcher to play. WaitToUseTP is the
 * other way out, by teleport.
 */
namespace Tessaline.Game;

/// <summary>The storm overtakes the boat and sweeps the jar overboard. The words that follow lead into the second cutscene.</summary>
public sealed class LostAtSeaCutsceneAnimationEvent : LostAtSeaStormAnimationEvent
{
    public CutsceneLauncher Part02Launcher { get; set; } = null!;

    public Fisherman Fisherman { get; set; } = null!;

    public FishingBox FishingBox { get; set; } = null!;

    public FishingDecoy FishingDecoy { get; set; } = null!;

    public Sail Sail { get; set; } = null!;

    public FlowerJar FlowerJar { get; set; } = null!;

    public Entity? FlowerJarStartingAnchor { get; set; }

    public GenericAppearingObject BackgroundGreyApricotTree { get; set; } = null!;

    public Storm Storm { get; set; } = null!;

    public List<Wave> CalmWaves { get; set; } = [];

    public List<Wave> AgitatedWaves { get; set; } = [];

    public List<TempestWaves> TempestWaves { get; set; } = [];

    public AudioSource Music01AudioSource { get; set; } = null!;

    public AudioSource GongStoryAudioSource { get; set; } = null!;

    public AudioSource Music02AudioSource { get; set; } = null!;

    public void SetFishermanToSailingOnBoatLoopState() => Fisherman.CurState = Fisherman.State.LostAtSeaCutsceneSailingOnBoatLoop;

    public void SetFishermanToSeatingOnBoatStormLoopState() => Fisherman.CurState = Fisherman.State.LostAtSeaCutsceneSeatingOnBoatStormLoop;

    /// <summary>
    /// The boat's loose things vanish in the same call that brings in the storm. A jar state set
    /// earlier is overwritten here, so the jar's sweep overboard has to be keyed later to be seen.
    /// </summary>
    public void SetStormHiddenToIncomingTransitionState()
    {
        Storm.CurState = Storm.State.HiddenToIncomingTransition;
        FlowerJar.CurState = FlowerJar.State.HiddenIdle;
        FishingBox.CurState = FishingBox.State.HiddenIdle;
        FishingDecoy.CurState = FishingDecoy.State.HiddenIdle;
        Sail.CurState = Sail.State.HiddenIdle;
    }

    public void SetFlowerJarOnBoatClosedLoopState() => FlowerJar.CurState = FlowerJar.State.OnBoatClosedLoop;

    public void SetFlowerJarOnBoatToLostAtSeaTransitionState() => FlowerJar.CurState = FlowerJar.State.LostAtSeaTransition;

    public void SetCalmWavesToCalmLoopState() => Set(CalmWaves, Wave.State.HiddenStartLoopTimed);

    public void SetCalmWavesToHiddenIdleState() => Set(CalmWaves, Wave.State.HiddenIdle);

    public void SetAgitatedWavesToSeabankLoopState() => Set(AgitatedWaves, Wave.State.SeaBankLoop);

    /// <summary>
    /// The Game prefix is needed because TempestWaves alone means the list property of this class,
    /// not the type that holds the State enum.
    /// </summary>
    public void SetTempestWavesToSeabankLoopState() => Set(TempestWaves, Game.TempestWaves.State.AgitatedLoop);

    public void SetGreyBackgroundApricotTreeToAppearingTransition() =>
        BackgroundGreyApricotTree.CurState = GenericAppearingObject.State.VisibleLoop;

    public void FadeInScreen() => Screen.FadeFullscreenIn(ColorBackGroundStory, 5);

    public void FadeOutScreen() => Screen.FadeFullscreenOut(ColorBackGroundStory, 6);

    /// <summary>Leaves without the second cutscene.</summary>
    public void WaitToUseTP()
    {
        Screen.FadeFullscreenIn(Color.Black, 5);
        SoundManager.Instance.TransitionToInGameFadeOut();
        // The teleport is set for 5 seconds, the length of the fade above, so the scene is left on
        // full black. Keep the two equal.
        LeaveAfter(5);
    }

    protected override Routine Opening()
    {
        // The reset comes before any wait, so the scenery is in place before the leftover fade has
        // cleared. The music waits for that fade to end.
        ResetInteractives();
        Screen.MoveBlackBarsIn(0);
        TakeOverCamera();
        yield return Wait.For(ClearLeftoverFade(6));
        Music.MusicPlayInstantWithoutFade(Music01AudioSource, 1, oneShotSound: true);
        MoveBlackBarsOutIfRecordModeOn();
    }

    protected override Routine Closing()
    {
        Fisherman.CurState = Fisherman.State.HiddenIdle;
        Screen.FadeFullscreenIn(ColorBackGroundStory, 7);
        // The steps add up to 10 seconds before the story: 7 for the cover, 1 for the bars, 1 for
        // the second cover and 1 to lift the first.
        yield return Wait.Seconds(7);
        Screen.MoveBlackBarsOut(1, 0, needToEnableMenu: false);
        yield return Wait.Seconds(1);
        FlowerJar.CurState = FlowerJar.State.HiddenIdle;
        Environment.CurState = EnvironmentLostAtSeaCutscene.State.HiddenIdle;
        EndUnsaved();
        // A second cover in the same colour goes in behind the interface before the front one
        // lifts, so the text can be read on a plain ground and the emptied scene is not uncovered.
        Screen.FadeFullscreenInBehindGUI(ColorBackGroundStory, 1);
        yield return Wait.Seconds(1);
        Screen.FadeFullscreenOut(ColorBackGroundStory, 1);
        yield return Wait.Seconds(1);
        EndLostAtSeaCutSceneStoryFirst();
    }

    /// <summary>
    /// Wave and TempestWaves have different State enums, so the shared interface lets one loop
    /// serve both. An empty list does nothing; a null one throws.
    /// </summary>
    private static void Set<TState>(IEnumerable<IHasState<TState>> waves, TState state) where TState : struct, Enum
    {
        foreach (var wave in waves) wave.CurState = state;
    }

    private void ResetInteractives()
    {
        // SetScene also restores the tree and the petals, which the second cutscene changes to
        // snow and to hidden. Without it a replay would start with them as that scene left them.
        SetScene(EnvironmentLostAtSeaCutscene.State.LostAtSeaPart01);
        Part02Launcher.CurState = CutsceneLauncher.State.WaitingLoop;
        FishingBox.CurState = FishingBox.State.ClosedIdle;
        FishingDecoy.CurState = FishingDecoy.State.HiddenIdle;
        Fisherman.CurState = Fisherman.State.HiddenIdle;
        Storm.CurState = Storm.State.HiddenIdle;
        FlowerJar.CurState = FlowerJar.State.HiddenIdle;
        FlowerJar.StandAs(FlowerJarStartingAnchor);
        Set(CalmWaves.Concat(AgitatedWaves), Wave.State.HiddenIdle);
        Set(TempestWaves, Game.TempestWaves.State.HiddenIdle);
    }

    private void EndLostAtSeaCutSceneStoryFirst()
    {
        Music.MusicPlayInstantWithoutFade(GongStoryAudioSource, 0.2f, oneShotSound: true);
        // The last argument is a callback: the launcher is triggered when the telling ends, not
        // when this method returns.
        TellAcrossTheScreen("LostAtSeaStoryApricotBranch", Color.White, LostAtSeaCutSceneStoryEnd);
    }

    private void LostAtSeaCutSceneStoryEnd()
    {
        Music.MusicPlayInstantWithoutFade(Music02AudioSource, 1, oneShotSound: true);
        if (!Footage.IsOn) Menu.DisableFixedUIText();
        Part02Launcher.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
    }
}
