/*
 * Puts the night scene back as the saved Step left it, then hands over to the handlers that move
 * it on. Clearing the hills frees the stones, which raises Step from the start to the stones
 * activated; the melody then leads to OpenPath, which sets the path opened and melts the barrier.
 * Restore settles the player's place and the music before its switch, because the branches read
 * the crossway and start the flutes, and begins watching only after the states are set.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

/// <summary>
/// The abyss by night. The player clears the snow from the singing stones and answers their melody on the bells, and the ice that
/// closes the way to the lighthouse falls.
/// </summary>
public sealed partial class DevilAbyssScenario : MelodyScenario
{
    public Crossway BridgeEndCrossway { get; set; } = null!;

    public Crossway CrossroadsCrossway { get; set; } = null!;

    public SnowCovered[] SnowHills { get; set; } = [];

    public IceBarrier IceBarrier { get; set; } = null!;

    public GenericAppearingObject[] SnowPathsDevilAbyss { get; set; } = [];

    /// <summary>Switches on <see cref="MountainFilm"/>, which is there for footage of the game.</summary>
    public bool IsForCommunication { get; set; }

    public Entity? MountainFilm { get; set; }

    protected override void OnCreate() => MountainFilm?.Active = IsForCommunication;

    protected override void Restore()
    {
        SequenceTrackerToolChanges();
        EnterFrom(SceneNames.FishermanIsle, BridgeEndCrossway);
        EnterFrom(SceneNames.LighthouseStairs, CrossroadsCrossway);
        ReachChapter(Chapter.One);
        // Comes before the switch, whose branches start flutes timed in bars and cycles.
        Music.MusicSystemInitialization(BmpSampleAudioSource, NumberOfBarInCycle);
        // All sleeping effects go dark first; ShowSleepers later lights those of the hills still
        // covered, one after another.
        foreach (var hill in SnowHills) hill.HillLinkedSleepingEffect?.CurState = SleepingEffect.State.HiddenIdle;

        switch (Step)
        {
            case Step.DevilAbyssNightStart: RestoreSleepingStones(); break;
            case Step.DevilAbyssNightVolcanicStonesActivated: RestoreFreedStones(); break;
            case Step.DevilAbyssNightPathOpened: RestoreOpenPath(); break;
        }

        LoadMelody();
        StartAmbience();
        foreach (var stone in VolcanicStones) Watch(stone, ActionOnVolcanicStonesStateChange);
        foreach (var hill in SnowHills) Watch(hill, ActionOnSnowHillStateChange);
        Watch(SequenceTracker, ActionOnSequenceTrackerStateChange);
        Watch(IceBarrier, ActionOnIceBarrierStateChange);

        // Objects keep their changes to themselves until the scene has started.
        After(1, OpenPathIfOverdue);
    }

    private void SequenceTrackerToolChanges()
    {
        if (!TakeToolJump()) return;
        // Both comparisons rely on the order in which the steps are declared, so a new step must
        // be put in its place in the story.
        PlacePlayer(Step <= Step.DevilAbyssNightStart ? BridgeEndCrossway : CrossroadsCrossway);
        MusicalFireflies.CurState =
            Step > Step.DevilAbyssNightVolcanicStonesActivated ? MusicalFireflies.State.Step01Loop : MusicalFireflies.State.HiddenIdle;
    }

    private void RestoreSleepingStones()
    {
        ClosePath();
        Put(Bells, Bell.State.SteadyWindyLoop);
        YellowPalaceScroll.CurState = Scroll.State.HiddenIdle;
        if (IsFreshRestore)
        {
            Put(SnowHills, SnowCovered.State.CoveredIdle);
            PlacePlayer(BridgeEndCrossway);
        }
        else
        {
            HeldStates.LoadAllTempObject();
            // With two hills already uncovered the index becomes 2, and the next one cleared shows
            // the third text.
            fossileGUITextIndex += SnowHills.Count(hill => hill.CurState == SnowCovered.State.UncoveredIdle);
        }

        // Must follow both branches, since each stone takes its state from the snow they have just
        // set.
        foreach (var stone in VolcanicStones) stone.SetSteadyStateDependingOnSnow();
        // At the bridge the story raises the flute loop when it ends, and the first walk brings
        // the phrases; elsewhere both start now.
        if (Player.CurCrossway == BridgeEndCrossway) Start(PresentationStory());
        else PlayFlutes();
    }

    private void RestoreFreedStones()
    {
        ClosePath();
        Put(SnowHills, SnowCovered.State.UncoveredIdle);
        Put(VolcanicStones, VolcanicStone.State.SteadyLoop);
        PlayFlutes();
    }

    /// <summary>
    /// Sets the end states directly, without the melting or the snow pieces appearing one by one.
    /// The flags keep the bell story and the first demonstration's special handling from coming
    /// back, and the walk from the bridge from starting the phrases.
    /// </summary>
    private void RestoreOpenPath()
    {
        var isScrollTaken = YellowPalaceScroll.CurState == Scroll.State.CollectedIdle;
        Put(SnowPathsDevilAbyss, GenericAppearingObject.State.VisibleIdle);
        Put(Bells, Bell.State.SteadySecondStepWindyLoop);
        Put(SnowHills, SnowCovered.State.UncoveredIdle);
        Put(VolcanicStones, isScrollTaken ? VolcanicStone.State.UnlightedLoop : VolcanicStone.State.SteadyLoop);
        IceBarrier.CurState = IceBarrier.State.HiddenIdle;
        (isFirstTimePlayed, isBellStoryPlayed, playMusicPathChange) = (false, true, true);
        FadeFluteLoop(QuietFlutes, cycles: 2);
    }

    private void ClosePath()
    {
        // The pieces must be hidden here, as the opening makes only hidden ones appear.
        Put(SnowPathsDevilAbyss, GenericAppearingObject.State.HiddenIdle);
        IceBarrier.CurState = IceBarrier.State.DevilAbyssFrozenIdle;
    }
}
