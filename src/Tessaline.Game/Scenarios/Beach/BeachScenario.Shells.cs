using static Tessaline.Game.MusicalShell.State;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// The fisherman's clams, the four shellfish dug out of the sand, and his whistle that calls the scallop up.
public sealed partial class BeachScenario
{
    private const int ShellsToDiscover = 5;

    private bool fishermanClamsStoryPlayed, needToLauchDiscoveredCutscene;

    public Entity FishermanLookAtAnchor { get; set; } = null!;

    /// <summary>On the fisherman himself, where the view follows him while he tells of his clams, wherever on the sand he is.</summary>
    public Entity FishermanTellingAnchor { get; set; } = null!;

    public Entity ShellFishCutscenePlayerRotation { get; set; } = null!;

    public Entity ShellFishesAllDiscoveredCutscenePlayerRotation { get; set; } = null!;

    public AudioSource WhistleShellCallAudioSource { get; set; } = null!;

    /// <summary>A shell dug out other than the last hands over to its own short film.</summary>
    public bool NeedToShowDiscoveredCutscenes { get; set; } = true;

    /// <summary>The bars come in for every shell dug out, not only for the last.</summary>
    public bool NeedToEnabledBlackBarsLookAtNPCDiscovered { get; set; }

    /// <summary>The fisherman tells of each shellfish that is found.</summary>
    public bool ShellfishStory { get; set; } = true;

    /// <summary>Read as a shell's film ends: once the last shellfish is found, the bars stay for what follows.</summary>
    public bool NeedToKeepBlackBar { get; private set; }

    public void FishermanClamsStoryStart()
    {
        fishermanClamsStoryPlayed = true;
        Start(FishermanClamsStory());
    }

    /// <summary>The film of all the shellfish found has begun to tell of them: the waterfall's drone dies away.</summary>
    public void MusicInStoryDiscoveredCutscene() => Music.MusicPlayWithTimedFade(DroneWaterfallAudioSource, 0, 15);

    private static string StoryKeyOf(MusicalShell shell) => shell.CurShellType switch
    {
        MusicalShell.ShellType.Corn => "BeachShellfishCornStory",
        MusicalShell.ShellType.Star => "BeachShellfishStarfishStory",
        MusicalShell.ShellType.Turban => "BeachShellfishHermitCrabStory",
        MusicalShell.ShellType.Umbrella => "BeachShellfishLimpetStory",
        _ => "",
    };

    private void ActionOnShellsStateChange(MusicalShell shell)
    {
        switch (shell.CurState)
        {
            case UseTransition:
                ActionOnShellPlayed(shell);
                break;
            case CoveredUseTransition:
                shell.WasDiscovered = true;
                if (Step != Step.BeachStart) break;
                var isLast = MusicalShells.Count(one => one.WasDiscovered) == ShellsToDiscover;
                Start(LookAtShellDiscovered(shell, isLast));
                break;
            case GettingOutOnFishermanCallingTransition:
                Start(StartAllShellFishesDiscoveredCutscene());
                break;
        }
    }

    private void ActionOnFishermanStateChange()
    {
        var isClamTap = Fisherman.CurState == Fisherman.State.BeachClamsUseTransition && Step == Step.BeachStart
            && Player.CurCrossway == PoolCrossway && fishermanClamsStoryPlayed;
        if (isClamTap) GameUITextController.Instance.TryDisplayText(FishermanClamsGameUIText);
        if (Fisherman.CurState == Fisherman.State.BeachThrowingHookTransition) After(3.5f, () => FishingDecoy.CurState = FishingDecoy.State.ThrownTransition);
    }

    // The first time at the pools the fisherman tells of his clams; later a hint says it again.
    private void ArriveAtThePoolsAtTheStart()
    {
        if (fishermanClamsStoryPlayed) GameUITextController.Instance.TryDisplayText(FishermanClamsGameUIText);
        else FishermanClamsStoryStart();
    }

    private Routine FishermanClamsStory()
    {
        CanInteract = false;
        BarsIn();
        // He is somewhere about the clam beds, most often behind the player, who came to the pools past him: the view finds him
        // before he whistles and speaks, and once he has told of the sand it is left on the sand and the scallop's pool.
        LockAndTurnTo(FishermanTellingAnchor, 2);
        yield return Wait.Seconds(2);
        WhistleOverTheFisherman(SleepingEffect.State.ActiveLoop);
        yield return Wait.Seconds(4.5f);
        WhistlingEffect.CurState = SleepingEffect.State.FadingOutTransition;
        Fisherman.OldState = Fisherman.CurState;
        Fisherman.CurState = Fisherman.State.BeachClamsStoryLoop;
        yield return Wait.Seconds(0.5f);
        Music.Fade(WhistleFishermanAudioSource, 0, 1, disableStop: true);
        yield return Wait.Seconds(1.5f);
        Fisherman.PlayRandomTalkSound();
        yield return Say("BeachFishermanClamsStory", DialogueType.Fisherman, about: [Fisherman.Entity]);
        Fisherman.CurState = Fisherman.OldState;
        Music.FadeIn(WhistleFishermanAudioSource, 1, 2, startSilent: false);
        LockAndTurnTo(FishermanLookAtAnchor, 2);
        yield return Wait.Seconds(2);
        yield return Wait.For(WaitForBlackBarsToMoveOut(true, 0));
    }

    // The notes of his whistle rise from his hat, where the view is, wherever on the sand he stands.
    private void WhistleOverTheFisherman(SleepingEffect.State whistling)
    {
        if (Fisherman.FXAnchor is { } anchor) WhistlingEffect.SetPositionToAnchor(anchor, setRotation: true);
        WhistlingEffect.CurState = whistling;
    }

    private Routine LookAtShellDiscovered(MusicalShell shell, bool isLast)
    {
        Music.Fade(WhistleFishermanAudioSource, 0, 1, disableStop: true);
        if (NeedToEnabledBlackBarsLookAtNPCDiscovered || isLast) BarsInUnlessShown();
        CanInteract = false;
        if (isLast) NeedToKeepBlackBar = true;
        LockAndTurnTo(shell.Entity, 1);
        yield return Wait.Seconds(3);
        if (shell.CurShellType == MusicalShell.ShellType.Umbrella)
        {
            yield return Wait.Until(() => shell.CurState == SteadyLoop);
        }
        else if (NeedToShowDiscoveredCutscenes && !isLast)
        {
            shell.CurState = WaitingForCutsceneLoop;
            yield return Wait.Seconds(1);
            Player.StopRotateToTarget(stayOnCurrentRotation: true);
            Player.LockMovementAndRotation();
            Start(Player.RotatePlayerToTargetAnchorRotationCoroutine(1, ShellFishCutscenePlayerRotation));
            yield break;
        }
        else if (isLast)
        {
            yield return Wait.Until(() => shell.CurState is not (MovingTowardClamLoopTimed or CoveredUseTransition));
        }
        else if (NeedToEnabledBlackBarsLookAtNPCDiscovered)
        {
            yield return Wait.Seconds(4);
        }

        if (ShellfishStory)
        {
            yield return ShellFishDiscoveredStory(shell, isLast);
        }
        else if (isLast)
        {
            ShellFishDiscoveredStoryEndCutscene();
        }
        else
        {
            if (NeedToEnabledBlackBarsLookAtNPCDiscovered) Screen.MoveBlackBarsOut(1, 0, true);
            CanInteract = true;
            yield return Wait.Seconds(BarsOutSeconds);
            Player.StopRotateToTargetAndResumeMovement(stayOnCurrentRotation: true);
        }
    }

    private Wait ShellFishDiscoveredStory(MusicalShell shell, bool isLast)
    {
        Fisherman.PlayRandomCallSound();
        return Wait.For(TellOfTheShell(shell, isLast));
    }

    private Routine TellOfTheShell(MusicalShell shell, bool isLast)
    {
        yield return Say(StoryKeyOf(shell), DialogueType.Fisherman, about: [shell.Entity, Fisherman.Entity]);
        if (isLast) ShellFishDiscoveredStoryEndCutscene();
        else ShellFishDiscoveredStoryEnd();
    }

    private void ShellFishDiscoveredStoryEnd()
    {
        Music.FadeIn(WhistleFishermanAudioSource, 1, 2, startSilent: false);
        Start(WaitForBlackBarsToMoveOut(true, 0.5f));
    }

    private void ShellFishDiscoveredStoryEndCutscene()
    {
        Music.MusicPlayWithTimedFade(DroneWaterfallAudioSource, 0, 15);
        if (WhistleFishermanAudioSource.Volume != 0) Music.MusicPlayWithCycledFade(WhistleFishermanAudioSource, 0, 1);
        else WhistleFishermanAudioSource.Stop();
        Start(LookAtFishermanWhistling());
    }

    private Routine LookAtFishermanWhistling()
    {
        BarsInUnlessShown();
        CanInteract = false;
        LockAndTurnTo(FishermanLookAtAnchor, 2);
        Fisherman.CurState = Fisherman.State.BeachGoingToScallopLoopTimed;
        yield return Wait.Until(() => Fisherman.CurState != Fisherman.State.BeachGoingToScallopLoopTimed);
        yield return Wait.Seconds(1);
        Music.MusicPlayWithoutFade(WhistleShellCallAudioSource, 1, oneShotSound: true);
        WhistleOverTheFisherman(SleepingEffect.State.HiddenStartLoopTimed);
        yield return Wait.Until(() => Fisherman.CurState != Fisherman.State.BeachSingingToScallopTransition);
        yield return Wait.Seconds(1);
        ScallopMusicalShell.CurState = GettingOutOnFishermanCallingTransition;
        yield return Wait.Until(() => !WhistleShellCallAudioSource.IsPlaying);
        WhistlingEffect.CurState = SleepingEffect.State.FadingOutTransition;
    }

    private Routine StartAllShellFishesDiscoveredCutscene()
    {
        BarsInUnlessShown();
        Player.StopRotateToTarget(stayOnCurrentRotation: true);
        Player.LockMovementAndRotation();
        Start(Player.RotatePlayerToTargetAnchorRotationCoroutine(2, ShellFishesAllDiscoveredCutscenePlayerRotation));
        yield return Wait.Seconds(2.5f);
        AllShellFishesDiscoveredCutsceneLauncher.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
    }
}
