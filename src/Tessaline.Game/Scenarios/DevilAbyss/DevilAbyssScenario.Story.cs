using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// The two stories, the hills, and the opening of the path.
public sealed partial class DevilAbyssScenario
{
    /// <summary>
    /// How long the bells must have been quiet, once a phrase has been broken off, before the story of the bells is told. It is never
    /// told in the middle of a phrase: it turns the view toward the stones, and the next bell the player reached for would be elsewhere.
    /// </summary>
    private const float PhraseEndedSeconds = 0.4f;

    private int fossileGUITextIndex;
    private bool isBellStoryPlayed, isBellStoryAwaited;

    public Entity PresentationLookAtAnchor { get; set; } = null!;

    public GameUIText FossileGUIText { get; set; } = null!;

    /// <summary>What is said of the first hill that is cleared, of the second, and so on.</summary>
    public string[] FossileGUITextKeysInDictionnary { get; set; } = [];

    private bool IsBetweenPhrases => CanInteract && !IsDemo && !Screen.IsBlackBarsEnabled && Player.CurCrossway == CrossroadsCrossway
        && !Array.Exists(VolcanicStones, stone => stone.IsPlaying) && !Array.Exists(Bells, bell => bell.IsRinging);

    private bool IsPathWaiting => Step == Step.DevilAbyssNightVolcanicStonesActivated;

    private Routine PresentationStory()
    {
        if (!Footage.IsOn) Screen.MoveBlackBarsIn(0.01f, 0);
        HoldOn(PresentationLookAtAnchor, 5);
        yield return Wait.Seconds(5);
        yield return Say("DevilAbyssStoryWave");
        yield return Wait.Seconds(0.5f);
        FadeFluteLoop(UsualFlutes, cycles: 2);
        yield return BarsOut();
        ReleasePlayer();
    }

    // Whoever rings on is answered note by note: the story waits until the phrase has ended, with a wrong note, with its answer or
    // with a demonstration, so that no bell is lost to it. Whoever has answered a phrase meanwhile has found out what it would say,
    // and is not told how to do what is done.
    private Routine FossileStoneStory()
    {
        var (quietSince, answered) = (World.Time, Melody.CurrentFinalStep);
        yield return Wait.Until(() => World.Time - (quietSince = IsBetweenPhrases && !IsInPlayerSequence ? quietSince : World.Time)
            >= PhraseEndedSeconds);
        if (Melody.CurrentFinalStep != answered)
        {
            isBellStoryPlayed = true;
            yield break;
        }

        CanInteract = false;
        if (Footage.IsOn) FossileStoneStoryEnd();
        else BarsIn();
        Player.LockMovementAndRotateToTarget(VolcanicStonesSingingLookatAnchor, 2);
        yield return Wait.Seconds(3);
        if (Footage.IsOn) yield break;
        yield return Say("DevilAbyssFossilesStory01", about: [.. VolcanicStones.Select(stone => stone.Entity)]);
        FossileStoneStoryEnd();
    }

    private void FossileStoneStoryEnd()
    {
        isBellStoryPlayed = true;
        HandBackControl();
    }

    private void ActionOnSnowHillStateChange(SnowCovered hill)
    {
        if (hill.CurState != SnowCovered.State.CoveredToUncoveredTransition) return;
        hill.HillLinkedSleepingEffect?.CurState = SleepingEffect.State.HiddenIdle;
        var keys = FossileGUITextKeysInDictionnary;
        FossileGUIText.KeyIndexInTheLocalizationDictionary = keys[Math.Min(fossileGUITextIndex++, keys.Length - 1)];

        var freed = Array.FindIndex(VolcanicStones, stone => stone.SnowHill == hill);
        if (freed < 0) return;
        VolcanicStones[freed].PlayStoneSound(freed + 1);
        foreach (var stone in VolcanicStones) stone.LastRandomSoundPlayed = VolcanicStones[freed].LastRandomSoundPlayed;
    }

    private void ActionOnVolcanicStonesStateChange()
    {
        if (Step == Step.DevilAbyssNightStart
            && VolcanicStones.All(stone => stone.CurState != VolcanicStone.State.SteadyUnderSnowLoop))
        {
            Step = Step.DevilAbyssNightVolcanicStonesActivated;
        }
    }

    private void ActionOnSequenceTrackerStateChange()
    {
        // A step that is set while the tracker announces another would be neither saved nor announced.
        if (IsPathWaiting) After(0, OpenPathIfOverdue);
        if (Step != Step.DevilAbyssNightPathOpened) return;

        Put(
            SnowPathsDevilAbyss.Where(piece => piece.CurState == GenericAppearingObject.State.HiddenIdle),
            GenericAppearingObject.State.AppearingOneByOneReverseTransition);
        if (IceBarrier.CurState != IceBarrier.State.HiddenIdle) IceBarrier.CurState = IceBarrier.State.DevilAbyssFrozenToHiddenTransition;
        Put(Bells, Bell.State.SteadySecondStepWindyLoop);
    }

    private void ActionOnIceBarrierStateChange()
    {
        if (IceBarrier.CurState == IceBarrier.State.DevilAbyssFrozenToHiddenTransition)
        {
            CheckIfPuzzleConditionsAreMet();
        }
        else if (IceBarrier.CurState == IceBarrier.State.DevilAbyssFrozenUseTransition)
        {
            var covered = Array.FindAll(SnowHills, hill => hill.CurState == SnowCovered.State.CoveredIdle);
            if (covered.Length > 0) World.Chance.Pick(covered).CurState = SnowCovered.State.ShakingFromToCoveredTransition;
        }
    }

    private void OpenPath()
    {
        if (!IsPathWaiting) return;
        Step = Step.DevilAbyssNightPathOpened;
        IceBarrier.CurState = IceBarrier.State.DevilAbyssFrozenToHiddenTransition;
    }

    /// <summary>Whoever answers two phrases while a stone still sleeps never hears the demonstration that brings the ice down.</summary>
    private void OpenPathIfOverdue()
    {
        if (Melody.CurrentFinalStep > 1) OpenPath();
    }
}
