using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// The thaw, the chain of ice that holds the beach door shut, and what the lake sounds like as the story goes and the player walks.
public sealed partial class LakeScenario
{
    private RoutineHandle? windMovementAmbient, iceLakeAmbient, iceCrustAmbient;
    private bool musicOnDoorOpenedWasPlayed;

    /// <summary>The flowers that the thaw sets out by the waterfall, each with the place where it is shown from there.</summary>
    public (Entity Flower, Entity DisplayAnchor)[] FlowersByTheWaterfall { get; set; } = [];

    /// <summary>Called by the warming's clip: the thaw brings the second beds into flower.</summary>
    public void KeyEventChangePool02() => Put(FlowerBedsPool02, FlowerBed.State.BloomingTransition);

    /// <summary>Called by the warming's clip: the beds by the waterfall bud.</summary>
    public void KeyEventChangePool03() => Put(FlowerBedsPool03, FlowerBed.State.BudLoop);

    /// <summary>Called by the warming's clip: the freed waterfall is heard.</summary>
    public void KeyEventPlayWaterfallSound()
    {
        Music.Fade(WaterFallAudioSource, 1, 22);
        WaterFallAudioSource.Pitch = 0.6f;
        Music.Fade(WaterStreamAudioSource, 0.3f, 10);
    }

    /// <summary>Called by the warming's clip: the barrier tears.</summary>
    public void KeyEventPlayIceBarrierMeltingSound() => IceBarrier.PlaySound("BlocTearing02");

    /// <summary>Sets the flowers out by the waterfall: always when forced, else only where the waterfall is seen and the lake has gone.</summary>
    public void MoveFlowersToDisplayAnchor(bool forceMovement)
    {
        if (!forceMovement && !IsOn(WaterfallCrossway) && Step < Step.LakeBeachDoorUnlocked) return;
        foreach (var (flower, anchor) in FlowersByTheWaterfall)
        {
            flower.Position = anchor.Position;
            flower.Rotation = anchor.Rotation;
        }
    }

    public void StartWindMovementAmbient(float timeMin, float timeMax, float volume) =>
        Restart(ref windMovementAmbient, WindMovementAudioSources, timeMin, timeMax, volume);

    public void StartIceLakeAmbient(float timeMin, float timeMax, float volume) =>
        Restart(ref iceLakeAmbient, IceLakeAudioSources, timeMin, timeMax, volume);

    public void StartIceCrustAmbient(float timeMin, float timeMax, float volume) =>
        Restart(ref iceCrustAmbient, IceCrustAudioSources, timeMin, timeMax, volume);

    private void Restart(ref RoutineHandle? layer, AudioSource[] sources, float timeMin, float timeMax, float volume) =>
        RandomAmbience.Replace(ref layer, this, sources, timeMin, timeMax, volume);

    // The scroll is put away: the player is turned to the lake, and the warming may start.
    private Routine LakeWarmingStart()
    {
        CanInteract = false;
        BarsInUnlessShown();

        // The scroll may still hold the view: a turn left running under the lock would come back once the cutscene ends.
        Player.StopRotateToTarget(stayOnCurrentRotation: true, applySaveHead: false);
        Player.LockMovementAndRotation();
        yield return Wait.For(Player.RotatePlayerToTargetAnchorRotationCoroutine(2, LakeMeltingCutsceneDirectionAnchor));
        yield return Wait.Seconds(0.5f);
        LakeWarmingCutsceneLauncher.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
        Music.Fade(LakeWavesAudioSource, 0, 3);
        iceLakeAmbient?.Stop();
        Music.MusicPlayInstantWithoutFade(SunMusicAudioSource, 1, oneShotSound: true);
        Music.MusicPlayWithTimedFade(FluteLoop03AudioSource, 0, 5);
        Music.MusicPlayWithTimedFade(FluteLoop04AudioSource, 1, 5);
        Music.MusicPlayWithTimedFade(WaterLoop01AudioSource, 0, 3);
        Music.MusicPlayWithTimedFade(WaterLoop02AudioSource, 1, 3);
        Music.MusicPlayInstantWithoutFade(WhistleLoopAudioSource, 1);
        Music.MusicArrayPlayAfterWaitForRandomTime(MadBirdsAudioSources, 2, 20, 1, always: true);
        Music.StopMusicArrayCoroutine(Birds02AAudioSources);
        Music.StopMusicArrayCoroutine(Birds03FAudioSources);
        Music.StopMusicArrayCoroutine(Birds03GAudioSources);
    }

    private void ActionOnLakeWarmingCutsceneWasPlayed(bool played)
    {
        if (!played) return;
        Music.StopMusicArrayCoroutine(Birds03AAudioSources);
        Music.StopMusicArrayCoroutine(Birds03CAudioSources);
        Music.StopMusicArrayCoroutine(Birds03EAudioSources);
        Music.MusicArrayPlayAfterWaitForRandomTime(Birds04AAudioSources, 5, 30, 1, always: true);
    }

    private void ActionOnweakLinkIceBarrierStateChange()
    {
        if (WeakLinkIceBarrier.CurState == WeakLinkIceBarrier.State.CrackingStep3of3Transition)
        {
            IceBarrier.CurState = IceBarrier.State.FrozenToHiddenTransition;
        }
    }

    private void ActionOnIceBarrierStateChange()
    {
        if (IceBarrier.CurState == IceBarrier.State.FrozenToHiddenTransition) BeachDoor.CurState = Door.State.ClosedLoop;
    }

    private void ActionOnLakeToBeachDoorStateChange()
    {
        if (BeachDoor.CurState != Door.State.OpenedTransition || musicOnDoorOpenedWasPlayed) return;
        musicOnDoorOpenedWasPlayed = true;
        Music.MusicPlayWithTimedFade(FluteLoop04AudioSource, 0, 3);
        Music.MusicPlayWithTimedFade(WaterLoop02AudioSource, 0, 3);
        Music.StopMusicArrayCoroutine(RandomBirdsAudioSources);
        Music.StopMusicArrayCoroutine(Birds04AAudioSources);
        Music.StopMusicArrayCoroutine(MadBirdsAudioSources);
        if (WindMovementAudioSources.Length > 0) WindMovementAudioSources[0].Play();
    }

    // Once the ice has gone the waterfall is loud by the beach and the waterfall, and far off elsewhere.
    private void ActionOnPlayerPathChange(PlayerPath path)
    {
        if (Step < Step.LakeBeachDoorUnlocked) return;
        if (path != BeachToKioskPlayerPath && path != WaterfallToKioskPlayerPath && path != BeachToLakePlayerPath
            && path != WaterfallToLakePlayerPath) return;
        var fromTheBeach = IsOn(BeachCrossway);
        Music.Fade(WaterFallAudioSource, fromTheBeach ? 0.6f : 1, 15);
        Music.LerpPitch(WaterFallAudioSource, fromTheBeach ? 0.4f : 0.6f, 15);
        Music.Fade(WaterStreamAudioSource, fromTheBeach ? 0.5f : 0.3f, 15);
    }

    private void SoundOfTheFrozenLake()
    {
        Music.Fade(LakeWavesAudioSource, 0.1f, 2);
        Music.Fade(WindQuietAudioSource, 0.1f, 2);
        WindQuietAudioSource.Pitch = 0.5f;
        StartWindMovementAmbient(10, 30, 0.25f);
        StartIceLakeAmbient(5, 20, 0.3f);
    }

    private void SoundOfTheThaw()
    {
        Music.Fade(WindQuietAudioSource, 0.05f, 2);
        WindQuietAudioSource.Pitch = 0.5f;
        var nearTheFall = IsOn(BeachCrossway, WaterfallCrossway);
        Music.Fade(WaterFallAudioSource, nearTheFall ? 1 : 0.6f, 2);
        WaterFallAudioSource.Pitch = nearTheFall ? 0.6f : 0.4f;
        Music.Fade(WaterStreamAudioSource, nearTheFall ? 0.3f : 0.5f, 2);
        StartWindMovementAmbient(10, 30, 0.1f);
        Music.MusicArrayPlayAfterWaitForRandomTime(Birds04AAudioSources, 5, 30, 1, always: true);
        Music.MusicArrayPlayAfterWaitForRandomTime(RandomBirdsAudioSources, 10, 25, 1, always: true);
        Music.MusicPlayWithTimedFade(FluteLoop04AudioSource, 1, 1);
        Music.MusicPlayWithTimedFade(WaterLoop02AudioSource, 1, 1);
    }
}
