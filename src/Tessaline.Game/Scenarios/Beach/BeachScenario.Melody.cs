/*
 * Judges the notes the player sounds on the shells against a NoteSequence, and has the pools sing
 * the phrase as a demo. ActionOnShellPlayed takes each note: it asks IsCorrectSequence, then
 * either moves the sequence on through IncreaseMusicNote, which may complete a phrase and start
 * the song's cutscene, or begins the phrase again. PlayMusicDemo and its coroutine walk the same
 * sequence object, so they rewind it before and after, and isDemo keeps shells from being judged
 * meanwhile. LoadMelody has to run first, since it creates the sequence from the phrases and the
 * fireflies' state.
 */
using static Tessaline.Game.MusicalShell.State;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// The shells' song: while the scallop is out of the sand the player plays the phrases on the shells, and each phrase learnt lights
// one more firefly. The pools sing the song to the player, lit, when the music button is pressed.
public sealed partial class BeachScenario : IMelodyPuzzle
{
    private const float PoolSingsAfter = 0.5f;

    /// <summary>
    /// Null until LoadMelody has run, so CurrentFinalStep and ExpectedNote throw if they are read
    /// earlier.
    /// </summary>
    private NoteSequence melody = null!;
    private bool isDemo, isFirstTimePlayed = true;

    /// <summary>The phrases of the song, each a string of the shells' letters.</summary>
    public string[] MusicSteps { get; set; } = [];

    /// <summary>How many phrases end the puzzle.</summary>
    public int NumberOfSequencesToCompleteForPuzzle { get; set; } = 1;

    /// <summary>Notes count as right only while fewer phrases than this have been learnt.</summary>
    public int NumberOfSequencesToCompleteForTheScroll { get; set; } = 2;

    /// <summary>The first hearing of the song plays it from its first phrase.</summary>
    public bool PlayAllSequencesDemo { get; set; }

    /// <summary>A wrong note sends the scallop back under the sand whichever shell was played.</summary>
    public bool ScallopGoingUnderOnMiss { get; set; }

    public Entity ShellFishesSangCutscenePlayerRotation { get; set; } = null!;

    public Entity MusicalPoolSingingLookAtAnchor { get; set; } = null!;

    /// <summary>
    /// Faced when the player stands at a crossway other than PoolCrossway; a walking player is not
    /// turned to either anchor.
    /// </summary>
    public Entity MusicalPoolSingingFarLookAtAnchor { get; set; } = null!;

    public AudioSource WaterSongTransitionAudioSource { get; set; } = null!;

    public AudioSource WaterSongOrchestraAudioSource { get; set; } = null!;

    public AudioSource WaterSongWhistleAudioSource { get; set; } = null!;

    /// <summary>The phrase that the player has to learn next.</summary>
    public int CurrentFinalStep => melody.CurrentFinalStep;

    /// <summary>The note that the shells wait for, if any.</summary>
    public char? ExpectedNote => melody.ExpectedNote;

    /// <summary>
    /// Returns false and changes nothing while any pool is still HiddenIdle; true means that the
    /// coroutine has been started.
    /// </summary>
    public bool PlayMusicDemo()
    {
        if (MusicalPoolStreams.Any(pool => pool.CurState == MusicalPoolStream.State.HiddenIdle)) return false;
        isDemo = true;
        foreach (var pool in MusicalPoolStreams)
        {
            pool.CurState = MusicalPoolStream.State.FossilAppearingTransition;
            (pool.IsInSequence, pool.IsPlaying) = (true, true);
        }

        // ActionOnScallopShellStateChange has no case for this demo transition, so the pools and
        // the marks are set here by hand.
        ScallopMusicalShell.CurState = ScalopShellFishGettingOutDemoTransition;
        FossileMarks.CurState = FossileMarks.State.LightLoop;
        var fishermanDances = Step != Step.BeachStart && Fisherman.CurState != Fisherman.State.BeachHiddenIdle;
        if (fishermanDances)
        {
            // Kept for the coroutine, which puts the fisherman back to it; it has to be read
            // before CurState is overwritten.
            Fisherman.OldState = Fisherman.CurState;
            Fisherman.CurState = Fisherman.CurState is Fisherman.State.BeachClamsDiggingLoopTimed or Fisherman.State.BeachClamsFoundOneTransition
                ? Fisherman.State.BeachClamsDancingFromDiggingLoop
                : Fisherman.State.BeachClamsDancingLoop;
        }

        // With a count of 2 the reset is skipped even on a first hearing.
        if (PlayAllSequencesDemo && isFirstTimePlayed && melody.CurrentFinalStep == 1) melody.ResetCurrentMusic();
        melody.RestartStep();
        Start(MusicalPoolDemoCoroutine(fishermanDances));
        return true;
    }

    /// <summary>The song has been sung in the film: its orchestra dies away and the whistle takes it up.</summary>
    public void ShellFishSingMusicAnimationEvent()
    {
        Music.MusicPlayWithCycledFade(WaterSongOrchestraAudioSource, 0, 12);
        Music.MusicPlayWithCycledFade(WaterSongWhistleAudioSource, 1, 10);
    }

    /// <summary>
    /// Case is ignored, so 'a' finds a shell marked 'A'. The first match in array order wins, and
    /// null means that no shell has the note.
    /// </summary>
    public MusicalShell? FindFirstShellWithNote(char note) =>
        Array.Find(MusicalShells, shell => char.ToUpperInvariant(shell.MusicNote) == char.ToUpperInvariant(note));

    private void LoadMelody()
    {
        // The fireflies' state doubles as the record of progress: its number goes into the
        // sequence, and the next line writes the sequence's count back to the fireflies.
        melody = new(MusicSteps, note => FindFirstShellWithNote(note) is not null, (int)MusicalFireflies.CurState);
        SetFirefliesStateFromCurrentFinalStep();
    }

    /// <summary>
    /// The count may pass Step05Loop, but the fireflies stop there, so the cast never gives a state
    /// above it.
    /// </summary>
    private void SetFirefliesStateFromCurrentFinalStep() =>
        MusicalFireflies.CurState = (MusicalFirefliesBeach.State)Math.Min(melody.CurrentFinalStep, (int)MusicalFirefliesBeach.State.Step05Loop);

    private void ActionOnShellPlayed(MusicalShell shell)
    {
        // Without this return, a shell played during the demo would move the sequence that the
        // pools are singing from.
        if (isDemo)
        {
            shell.CurState = SteadyLoop;
            return;
        }

        // A shell without a pool, a pool that is still sounding, or a scallop waiting under the
        // sand leaves the note unjudged: no progress and no penalty.
        if (shell.LinkedPool is not { } pool || pool.IsPlaying || ScallopMusicalShell.CurState == ScalopShellFishWaitingForUseUndergroundLoop)
        {
            return;
        }

        pool.IsInSequence = IsCorrectSequence(shell.MusicNote);
        pool.PlayNoteFromShellDelayed(PoolSingsAfter);
        // With the default of 2, a right note counts while CurrentFinalStep is 1. Once it is 2,
        // even the right note takes the else branch and restarts the phrase.
        if (pool.IsInSequence && melody.CurrentFinalStep < NumberOfSequencesToCompleteForTheScroll)
        {
            if (FossileMarks.CurState == FossileMarks.State.VisibleLoop) FossileMarks.CurState = FossileMarks.State.LightLoop;
            IncreaseMusicNote();
        }
        else
        {
            if (shell == ScallopMusicalShell) ScallopMusicalShell.CurState = ScalopShellFishGoingUndergroundFastWithSoundTransition;
            else if (ScallopGoingUnderOnMiss) ScallopMusicalShell.CurState = ScalopShellFishGoingUndergroundFastTransition;
            // Marks that are hidden stay hidden; a miss only puts out those already showing.
            if (FossileMarks.CurState != FossileMarks.State.HiddenIdle) FossileMarks.CurState = FossileMarks.State.VisibleLoop;
            melody.RestartStep();
        }

        pool.IsInSequence = false;
    }

    // The step's first note is never wrong: it begins the phrase again.
    private bool IsCorrectSequence(char played)
    {
        var note = char.ToUpperInvariant(played);
        // With a phrase ABC waiting for C, playing A rewinds it and returns true, and the caller's
        // IncreaseMusicNote then moves on to B. If A is the awaited note anyway, this test fails
        // and the marks are not blinked.
        if (melody.ExpectedNote != note && melody.IsFirstNoteOfStep(note))
        {
            melody.RestartStep();
            FossileMarks.CurState = FossileMarks.State.LightOutAndInTransition;
            return true;
        }

        // ExpectedNote is null when nothing is awaited, and null never equals a note, so the
        // answer is then false.
        return melody.ExpectedNote == note;
    }

    // On to the next note; at the end of the newest phrase, one more phrase is learnt, and the shells wait for that one next.
    private void IncreaseMusicNote()
    {
        melody.IncreaseMusicNote();
        // Null means that the phrase has run out; any other value means that it still has notes to
        // come.
        if (melody.ExpectedNote is not null) return;
        melody.CompleteStep(goOnToTheNewStep: true);
        SetFirefliesStateFromCurrentFinalStep();
        foreach (var pool in MusicalPoolStreams) pool.IsInSequence = false;
        CheckIfPuzzleConditionsAreMet();
    }

    private void CheckIfPuzzleConditionsAreMet()
    {
        // The count must match exactly, so phrases learnt beyond it do not start the cutscene.
        if (melody.CurrentFinalStep != NumberOfSequencesToCompleteForPuzzle || Step != Step.BeachShellDiscovered) return;
        Start(StartShellFishSangCutscene());
        Music.MusicPlayWithoutFade(WaterSongTransitionAudioSource, 1, oneShotSound: true);
        Music.MusicPlayAfterXBar(WaterSongOrchestraAudioSource, 6, 1);
        // The whistle is given the same 6 bars as the orchestra but at 0, ready for
        // ShellFishSingMusicAnimationEvent to raise it as the orchestra falls.
        Music.MusicPlayAfterXBar(WaterSongWhistleAudioSource, 6, 0);
    }

    private Routine StartShellFishSangCutscene()
    {
        Player.LockMovementAndRotation();
        CanInteract = false;
        BarsIn();
        Start(Player.RotatePlayerToTargetAnchorRotationCoroutine(2, ShellFishesSangCutscenePlayerRotation));
        // Slightly longer than the 2 given to the turn, so that the film starts with the player
        // already facing the anchor.
        yield return Wait.Seconds(2.1f);
        ShellFishSangCutsceneLaucher.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
    }

    private void ActionOnScallopShellStateChange()
    {
        switch (ScallopMusicalShell.CurState)
        {
            case ScalopShellFishWaitingForUseUndergroundLoop:
                FossileMarks.CurState = FossileMarks.State.HiddenIdle;
                foreach (var pool in MusicalPoolStreams)
                {
                    // Pools already losing their fossil, or without one, are left alone so that
                    // the transition does not start over; the demo sends them there itself when it
                    // ends.
                    if (pool.CurState is not (MusicalPoolStream.State.FossilDisappearingTransition or MusicalPoolStream.State.WithoutFossilLoop))
                    {
                        pool.CurState = MusicalPoolStream.State.FossilDisappearingTransition;
                    }

                    pool.IsPlaying = false;
                }

                melody.RestartStep();
                break;
            case ScalopShellFishGettingOutTransition:
                Put(MusicalPoolStreams, MusicalPoolStream.State.FossilAppearingTransition);
                FossileMarks.CurState = FossileMarks.State.VisibleLoop;
                break;
            case ScalopShellFishGivingScrollTransition:
                // The text stays blocked until ActionOnLionScrollStateChange sees the scroll
                // collected.
                ScallopGameUIText.IsBlocked = true;
                TheLionScroll.SetStateToAppearingFloatingOrOnGround(2.1f);
                break;
        }
    }

    private void ActionOnLionScrollStateChange()
    {
        if (TheLionScroll.CurState != Scroll.State.CollectedIdle) return;
        ScallopGameUIText.IsBlocked = false;
        ScallopMusicalShell.CurState = ScalopShellFishGoingInSandTransition;
    }

    private Routine MusicalPoolDemoCoroutine(bool fishermanDances)
    {
        // Decided once at the start, because the release at the end has to match the kind of lock
        // taken here.
        var isWalking = Player.CurCrossway is null;
        CanInteract = false;
        BarsInUnlessShown();
        if (Player.CurCrossway == PoolCrossway) LockAndTurnTo(MusicalPoolSingingLookAtAnchor, 3);
        else if (isWalking) Player.LockRotation();
        else LockAndTurnTo(MusicalPoolSingingFarLookAtAnchor, 3);
        yield return Wait.Seconds(1);
        foreach (var pool in MusicalPoolStreams)
        {
            pool.IsFromDemo = true;
            pool.CurState = MusicalPoolStream.State.SteadyLoop;
        }

        yield return Wait.Seconds(1.5f);
        // Stops when the phrase has no more notes, and also at a note that has no shell or whose
        // shell has no pool.
        while (melody.ExpectedNote is { } note && FindFirstShellWithNote(note)?.LinkedPool is { } pool)
        {
            pool.CurState = MusicalPoolStream.State.ActivatingWithLightTransition;
            // Gives the activation a frame to get under way before the wait looks for a steady
            // pool and a hidden light; a pool without a light waits only for its own state.
            yield return Wait.NextFrame;
            yield return Wait.Until(() => pool.CurState == MusicalPoolStream.State.SteadyLoop
                && pool.LightEffect is null or { CurState: LightEffect.State.HiddenIdle });
            melody.IncreaseMusicNote();
            yield return Wait.Seconds(0.05f);
        }

        // The demo has used up the player's own place in the phrase, so it is rewound before play
        // resumes.
        melody.RestartStep();
        ScallopMusicalShell.CurState = ScalopShellFishGoingUndergroundFastTransition;
        FossileMarks.CurState = FossileMarks.State.HiddenIdle;
        if (isFirstTimePlayed && melody.CurrentFinalStep == 1) isFirstTimePlayed = false;

        // Whatever the step, the player is given back the view once the pools have sung.
        Screen.MoveBlackBarsOut(1, 0, true);
        if (fishermanDances) Fisherman.CurState = Fisherman.OldState;
        if (isWalking) Player.ResumeRotation(false);
        else Player.StopRotateToTargetAndResumeMovement(stayOnCurrentRotation: true);
        foreach (var pool in MusicalPoolStreams)
        {
            pool.CurState = MusicalPoolStream.State.FossilDisappearingTransition;
            (pool.IsInSequence, pool.IsPlaying, pool.IsFromDemo) = (false, false, false);
        }

        // Shells stay unjudged for this last second too, while the fossils fade.
        yield return Wait.Seconds(1);
        CanInteract = true;
        isDemo = false;
    }
}
