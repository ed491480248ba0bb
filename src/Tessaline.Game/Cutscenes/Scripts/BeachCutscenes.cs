/*
 * Runs the beach's films: an Opening routine takes control from the player, a Closing routine
 * gives it back or passes it on, and public methods between them set shells, pools, tide and
 * fisherman to new states. Story methods pause the clip, wait for Say in a local routine, then
 * call their End method, which resumes it. A film can prepare what follows: closings move the
 * SequenceTracker on, and the tide song's closing makes the second part due through its launcher.
 * The song films share note methods that pick a shell by its note.
 */
namespace Tessaline.Game;

/// <summary>The beach seen for the first time, and the fisherman setting off for his clams.</summary>
public sealed class BeachIntroductionCutsceneAnimationEvent : CutsceneAnimationEvent
{
    /// <summary>How the player faces once the film is over.</summary>
    public Entity CutsceneCameraAnchor { get; set; } = null!;

    public Fisherman Fisherman { get; set; } = null!;

    /// <summary>
    /// The clip stands still for as long as the text is up. Only the End method resumes it, so a
    /// path that skipped that call would leave the film paused.
    /// </summary>
    public void BeachIntroductionStory()
    {
        PauseClip();
        Start(Tell());

        Routine Tell()
        {
            yield return Say("BeachIntroductionStory");
            BeachIntroductionStoryEnd();
        }
    }

    public void BeachIntroductionStoryEnd() => ResumeClip();

    public void StartFishermanWalking() => Fisherman.CurState = Fisherman.State.BeachWalkingToClamsLoopTimed;

    protected override Routine Opening()
    {
        // Set before the wait on TakeOver, so it already holds while control is being taken.
        CanInteract = false;
        yield return Wait.For(TakeOver(Bars.In));
    }

    protected override Routine Closing()
    {
        // The turn comes while the bars are still in and before control returns, so the player
        // already faces the anchor when he is freed.
        ForcePlayerRotation(CutsceneCameraAnchor);
        yield return BarsOut();
        yield return Wait.For(GiveBackControl());
    }
}

/// <summary>A film of the fisherman's float, which starts only once in a visit.</summary>
public sealed class BeachFishingDecoyCutsceneAnimationEvent : CutsceneAnimationEvent
{
    /// <summary>
    /// Lives only in this object and is never cleared, so a new visit, with a new object, starts
    /// from false. It is separate from the played value that the controller records.
    /// </summary>
    private bool cutsceneHasLaunched;

    protected override Routine Opening()
    {
        // A second opening ends here, before TakeOver, and so leaves the player, camera and bars
        // alone.
        if (cutsceneHasLaunched) yield break;
        cutsceneHasLaunched = true;
        yield return Wait.For(TakeOver(Bars.In));
    }
}

/// <summary>A shellfish dug out of the sand walks to its place by the pools.</summary>
public sealed class BeachFirstShellCutsceneAnimationEvent : CutsceneAnimationEvent
{
    public MusicalShell[] MusicalShells { get; set; } = [];

    /// <summary>Every shell that waits for its film walks from its film's start to its place.</summary>
    public void SetNPCPosition()
    {
        foreach (var shell in MusicalShells)
        {
            // A shell in any other state is passed over, so one that already stands at its place
            // is not sent walking. Several waiting shells would all set off in the same film.
            if (shell.CurState == MusicalShell.State.WaitingForCutsceneLoop) shell.StartMovementCutscene((int)MusicalShell.State.SteadyLoop);
        }
    }

    protected override Routine Opening()
    {
        yield return Wait.For(TakeOver(Bars.InUnlessShown));
        yield return Wait.NextFrame;
        SetNPCPosition();
    }

    protected override Routine Closing()
    {
        // The pattern needs a scenario that exists and does not ask to keep the bars. With none
        // found, the null does not match and the bars stay in. Control is given back either way.
        if (World.Find<BeachScenario>() is { NeedToKeepBlackBar: false }) yield return BarsOut();
        yield return Wait.For(GiveBackControl());
    }
}

/// <summary>The tide goes out, and the buds of the apricot tree turn green.</summary>
public sealed class BeachLowTideCutsceneAnimationEvent : CutsceneAnimationEvent
{
    public SmallPetal[] SmallPetals { get; set; } = [];

    public SequenceTracker SequenceTracker { get; set; } = null!;

    public void SetSmallPetallsToGreenBud()
    {
        foreach (var petal in SmallPetals) petal.CurState = SmallPetal.State.GreenBudLoop;
    }

    public void StartFisherManWalking()
    {
    }

    protected override Routine Opening()
    {
        // The takeover is done step by step here instead of through TakeOver. The player's own
        // camera goes off and he is locked before the film's camera comes on and becomes his
        // current one, and a frame passes before the opening counts as done.
        BarsIn();
        PlayerCameraController.Instance.Disable();
        Player.LockMovementAndRotation();
        CutsceneCamera.Enabled = true;
        Player.CurCamera = CutsceneCamera;
        MatchBackground();
        yield return Wait.NextFrame;
    }

    protected override Routine Closing()
    {
        // The sequence moves on before the bars leave, so whatever depends on it has BeachLowTide
        // before the player can act.
        SequenceTracker.CurState = SequenceTracker.State.BeachLowTide;
        yield return BarsOut();
        yield return Wait.For(GiveBackControl());
    }
}

/// <summary>The shells and pools that answer the notes that a film of the song plays.</summary>
public abstract class BeachSongCutsceneAnimationEvent : CutsceneAnimationEvent
{
    public MusicalShell[] MusicalShells { get; set; } = [];

    public void PlayNoteC() => PlayNote('C');

    public void PlayNoteG() => PlayNote('G');

    public void PlayNoteA() => PlayNote('A');

    public void PlayNoteF() => PlayNote('F');

    public void PlayNoteD() => PlayNote('D');

    // The first shell of the note sings it, lit, into its pool.
    private void PlayNote(char note)
    {
        // The shell's note is raised to upper case, so 'c' and 'C' both answer PlayNoteC. With
        // shells noted g, c and C in that order, only the second one's pool lights. If no shell
        // has the note, or the first that has it is linked to no pool, nothing happens, and later
        // matches are not tried.
        var shell = Array.Find(MusicalShells, one => char.ToUpperInvariant(one.MusicNote) == note);
        shell?.LinkedPool?.CurState = MusicalPoolStream.State.ActivatingWithLightTransition;
    }
}

/// <summary>All the shellfish are found: the sea rises, the fossils light and the fisherman tells of the song of the sea.</summary>
public sealed class BeachAllShellFishDiscoveredCutsceneAnimationEvent : BeachSongCutsceneAnimationEvent
{
    public Entity EndCutscenePlayerRotationAnchor { get; set; } = null!;

    public MusicalShell ScalopShell { get; set; } = null!;

    public MusicalPoolStream[] MusicalPoolStreams { get; set; } = [];

    public Fisherman Fisherman { get; set; } = null!;

    public Tide Tide { get; set; } = null!;

    public FossileMarks FossileMarks { get; set; } = null!;

    public SequenceTracker SequenceTracker { get; set; } = null!;

    public Crossway IceBlocksCrossway { get; set; } = null!;

    /// <summary>
    /// The fossils lit here are dimmed again by UnlightFossilMarks, and the pools that appear are
    /// sent away by ScalopShellDisappearing.
    /// </summary>
    public void SetTideToHigh()
    {
        Tide.CurState = Tide.State.FullToHighTideTransition;
        FossileMarks.CurState = FossileMarks.State.LightLoop;
        foreach (var pool in MusicalPoolStreams) pool.CurState = MusicalPoolStream.State.AppearingTransition;
    }

    public void ShellFishDiscoveredPart01Story()
    {
        Fisherman.CurState = Fisherman.State.BeachAmazedByShellfishSingingStoryTransition;
        PauseClip();
        World.Find<BeachScenario>()?.MusicInStoryDiscoveredCutscene();
        // In footage the clip is paused and resumed within this one call, with no talk sound and
        // no text. The End method is still needed, because it also sends the fisherman back to his
        // clams.
        if (Footage.IsOn)
        {
            ShellFishDiscoveredStoryPart01End();
            return;
        }

        Fisherman.PlayRandomTalkSound();
        Start(Tell());

        Routine Tell()
        {
            // The words are about the shellfish at his feet as much as about him: the box keeps off both.
            yield return Say("BeachAncientShellfishSeaSong", DialogueType.Fisherman,
                about: [Fisherman.Entity, .. MusicalShells.Select(shell => shell.Entity)]);
            ShellFishDiscoveredStoryPart01End();
        }
    }

    public void ShellFishDiscoveredStoryPart01End()
    {
        ResumeClip();
        Fisherman.CurState = Fisherman.State.BeachGoingBackToFindingClamsTransition;
    }

    public void UnlightFossilMarks() => FossileMarks.CurState = FossileMarks.State.VisibleLoop;

    /// <summary>
    /// Acts only on a scallop that is underground; in any other state the call is ignored, so a
    /// rise already begun does not start over.
    /// </summary>
    public void ScalopShellAppearing()
    {
        if (ScalopShell.CurState == MusicalShell.State.ScalopShellFishUndergroundLoop)
        {
            ScalopShell.CurState = MusicalShell.State.ScalopShellFishGettingOutDemoTransition;
        }
    }

    /// <summary>
    /// Unlike the appearing, this checks no state: the scallop is sent down from whatever it was
    /// doing, and the pools leave with it.
    /// </summary>
    public void ScalopShellDisappearing()
    {
        ScalopShell.CurState = MusicalShell.State.ScalopShellFishGoingUndergroundFastTransition;
        foreach (var pool in MusicalPoolStreams) pool.CurState = MusicalPoolStream.State.FossilDisappearingTransition;
    }

    protected override Routine Opening()
    {
        CanInteract = false;
        yield return Wait.For(TakeOver(Bars.InUnlessShown));
    }

    protected override Routine Closing()
    {
        // The player is put on the crossway first, so the turn further down applies to him at his
        // new place.
        Player.InitializeOnCrossway(IceBlocksCrossway, forceSave: true);
        SequenceTracker.CurState = SequenceTracker.State.BeachShellDiscovered;
        Screen.MoveBlackBarsOut(1, 0, true);
        // The two waits add up to 1.01 seconds, just over the 1 given to the bars, and the turn
        // falls halfway through. Control returns only after both.
        yield return Wait.Seconds(0.5f);
        ForcePlayerRotation(EndCutscenePlayerRotationAnchor);
        yield return Wait.Seconds(0.51f);
        yield return Wait.For(GiveBackControl());
    }
}

/// <summary>The first part of the shells' song: they dance, the fisherman whistles with them, and the tide goes out.</summary>
public sealed class BeachTideSongCutsceneAnimationEvent : BeachSongCutsceneAnimationEvent
{
    public MusicalPoolStream[] MusicalPoolStreams { get; set; } = [];

    public Tide Tide { get; set; } = null!;

    public Fisherman Fisherman { get; set; } = null!;

    public SleepingEffect WhistlingEffect { get; set; } = null!;

    public Cutscene Part02Cutscene { get; set; } = null!;

    public CutsceneLauncher Part02CutsceneLauncher { get; set; } = null!;

    public void SetAllMusicalShellsToDancing()
    {
        foreach (var shell in MusicalShells) shell.CurState = MusicalShell.State.DancingTransition;
    }

    public void SetTideState() => Tide.CurState = Tide.State.HighToLowTransition;

    public void SetMusicalPoolState()
    {
        foreach (var pool in MusicalPoolStreams) pool.CurState = MusicalPoolStream.State.DryHiddenIdle;
    }

    public void SetFishermanToSinging()
    {
        Fisherman.CurState = Fisherman.State.BeachSingingWithShellFish;
        // The anchor is looked up when the second is over, not when the fisherman is told to sing.
        // Without an anchor the whistling still starts, at the place where the effect already is.
        After(1, () =>
        {
            if (Fisherman.FXAnchor is { } anchor) WhistlingEffect.SetPositionToAnchor(anchor, setRotation: true);
            WhistlingEffect.CurState = SleepingEffect.State.ActiveLoop;
        });
    }

    protected override Routine Opening() => TakeOver(Bars.InUnlessShown);

    // The second part takes the camera over, and its end gives the player control.
    protected override Routine Closing()
    {
        WhistlingEffect.CurState = SleepingEffect.State.FadingOutTransition;
        // This film must end first: while it is current, the controller would only put the next
        // one in waiting. It throws if no cutscene is playing.
        Controller.DisableCurCutscene(needSave: true);
        // The controller passes over played cutscenes, so the second part has to be unplayed
        // before the launcher's change makes the controller choose again. This lets the second
        // part follow each time the song is played.
        if (Part02Cutscene.WasPlayed) Part02Cutscene.WasPlayed = false;
        Part02CutsceneLauncher.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
        // This camera stays on for one more frame, which leaves the second part time to take the
        // view.
        yield return Wait.NextFrame;
        CutsceneCamera.Enabled = false;
    }
}

/// <summary>The scallop opens to the song.</summary>
public sealed class BeachScalopOpeningSongCutsceneAnimationEvent : BeachSongCutsceneAnimationEvent
{
    /// <summary>
    /// When false, the player keeps the direction he has at the end; the closing takes equally long
    /// either way.
    /// </summary>
    public bool NeedToResetPlayerRotationToCutscene { get; set; }

    public void OpenScallopFish()
    {
    }

    protected override Routine Opening() => TakeOver(Bars.InUnlessShown);

    protected override Routine Closing()
    {
        Screen.MoveBlackBarsOut(1, 0, true);
        // The waits of 0.75 and 0.26 seconds make 1.01, just longer than the bars' 1, so any turn
        // comes late in their way out and control returns after it.
        yield return Wait.Seconds(0.75f);
        if (NeedToResetPlayerRotationToCutscene) ForcePlayerRotation();
        yield return Wait.Seconds(0.26f);
        yield return Wait.For(GiveBackControl());
    }
}

/// <summary>The second part of the song: the lake's water bursts from the pools and runs down to the apricot tree.</summary>
public sealed class BeachLakeSongCutsceneAnimationEvent : CutsceneAnimationEvent
{
    /// <summary>
    /// This film does not share the base of the other song films, so it has no note methods and
    /// holds its own list of shells.
    /// </summary>
    public MusicalShell[] MusicalShells { get; set; } = [];

    public MusicalPoolStream[] MusicalPoolStreams { get; set; } = [];

    public SequenceTracker SequenceTracker { get; set; } = null!;

    public Fisherman Fisherman { get; set; } = null!;

    public FossileMarks FossileMarks { get; set; } = null!;

    public BeachScenario BeachScenario { get; set; } = null!;

    public void SetMusicalPoolState()
    {
        foreach (var pool in MusicalPoolStreams) pool.CurState = MusicalPoolStream.State.AppearingBurstingTransition;
    }

    public void SetMusicalShellState()
    {
        foreach (var shell in MusicalShells)
        {
            // The scallop alone goes to an underground state; the other shells are hidden.
            shell.CurState = shell.IsScallopShellFish ? MusicalShell.State.ScalopShellFishUndergroundWithScroll : MusicalShell.State.HiddenIdle;
        }
    }

    public void StartFishermanMovement() => Fisherman.CurState = Fisherman.State.BeachMovingTowardSeaStep01LoopTimed;

    /// <summary>
    /// Sets no butterfly's state. It only saves that she is not in the lighthouse, for whatever
    /// reads that key.
    /// </summary>
    public void StartWinterButterflyMovement() => DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.ButterflyInLighthouse, false);

    public void ShellfishSingStory()
    {
        PauseClip();
        Start(Tell());

        Routine Tell()
        {
            // The clip is already paused, so these two seconds are a still moment before the text
            // and add to the film's length.
            yield return Wait.Seconds(2);
            yield return Say("BeachLakeToApricotTreeStory");
            ShellfishSingStoryEnd();
        }
    }

    public void ShellfishSingStoryEnd()
    {
        ResumeClip();
        BeachScenario.ShellFishSingMusicAnimationEvent();
    }

    public void StopFossilMarks() => FossileMarks.CurState = FossileMarks.State.HiddenIdle;

    /// <summary>
    /// The closing does not save this key, so it is set only when this method is called.
    /// </summary>
    public void SaveApricotTreeGlobalSequenceKey() => DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.WaterfallHasReachedApricotTree, true);

    protected override Routine Opening() => TakeOver(Bars.InUnlessShown);

    protected override Routine Closing()
    {
        Screen.MoveBlackBarsOut(1, 0, true);
        yield return Wait.Seconds(0.75f);
        ForcePlayerRotation();
        yield return Wait.Seconds(0.26f);
        // The same state that the low tide film sets. It is reached after the bars' 1.01 seconds
        // and before control returns.
        SequenceTracker.CurState = SequenceTracker.State.BeachLowTide;
        yield return Wait.For(GiveBackControl());
    }
}
