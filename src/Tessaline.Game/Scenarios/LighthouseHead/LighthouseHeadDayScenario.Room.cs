using static Tessaline.Game.CircleConstellation.State;
using static Tessaline.Game.MirrorPhoenix.State;

namespace Tessaline.Game;

// The shutters, which shut out the sea's voice a little at a time, and the puzzles of the night, played again in daylight.
public sealed partial class LighthouseHeadDayScenario
{
    private const float QuietLevel = 0.25f;

    /// <summary>How far the waves and the wind are muffled for each number of shutters closed, from none to all ten.</summary>
    private static readonly float[] CutoffByClosedShutters = [18000, 17000, 15000, 11000, 9000, 8500, 8000, 8000, 8000, 2000, 700];

    private static readonly Squeaks Settling = new(5, 20, 0.2f, 700), Shut = new(5, 15, 0.35f, 3000);

    private bool wereShuttersPreviouslyClosed;
    private int? shuttersClosed;
    private RoutineHandle? squeaking;

    public AudioSource WavesQuietFarAudioSource { get; set; } = null!;

    public AudioSource WindQuietAudioSource { get; set; } = null!;

    public AudioSource[] WoodSqueakingAudioSources { get; set; } = [];

    public AudioSource MirrorShinyStringsAudioSource { get; set; } = null!;

    public AudioSource MirrorCelloAudioSource { get; set; } = null!;

    /// <summary>How often the wooden room creaks, how loud, and how bright.</summary>
    private readonly record struct Squeaks(float TimeMin, float TimeMax, float Volume, float Cutoff);

    private void StartTheRoomsAmbience()
    {
        Music.FadeIn(WavesQuietFarAudioSource, QuietLevel, 2, startSilent: !WavesQuietFarAudioSource.IsPlaying);
        Music.FadeIn(WindQuietAudioSource, QuietLevel, 2, startSilent: !WindQuietAudioSource.IsPlaying);
        Creak(Settling);
    }

    private void ActionOnWoodShuttersStateChange()
    {
        SwingLinkedWindows();
        // A closed shutter rattles from one state to the next; only a shutter that opens or closes changes what is heard.
        var closed = WoodShutters.Count(IsShutterClosed);
        if (closed != shuttersClosed) ChangeAmbientOnWoodShutterAction(closed);
        shuttersClosed = closed;
        var areAllClosed = WoodShuttersAreAllClosed;
        if (areAllClosed && !wereShuttersPreviouslyClosed) PlayTheMirrorsMusic();
        else if (!areAllClosed && wereShuttersPreviouslyClosed) StopTheMirrorsMusic();
        CheckIfPuzzleConditionsAreMetAndSetStates();
    }

    /// <summary>The more shutters are closed, the more the sea and the wind are muffled; with nine the room itself begins to creak.</summary>
    public void ChangeAmbientOnWoodShutterAction(int numberWoodShuttersClosed)
    {
        var closed = Math.Clamp(numberWoodShuttersClosed, 0, CutoffByClosedShutters.Length - 1);
        var sweep = closed == 9 ? 1 : 0.2f;
        Music.LerpCutoffFrequency(WavesQuietFarAudioSource, CutoffByClosedShutters[closed], sweep);
        Music.LerpCutoffFrequency(WindQuietAudioSource, CutoffByClosedShutters[closed], sweep);
        if (closed != 9) return;
        Creak(Shut, fadeOutSeconds: 5);
    }

    public void FadeOutWoodSqueakingSounds(float fadeOutValue) => RandomAmbience.FadeOut(ref squeaking, WoodSqueakingAudioSources, fadeOutValue);

    private void Creak(Squeaks squeaks, float? fadeOutSeconds = null) =>
        RandomAmbience.Replace(ref squeaking, this, WoodSqueakingAudioSources, squeaks.TimeMin, squeaks.TimeMax, squeaks.Volume, squeaks.Cutoff,
            fadeOutSeconds);

    // In the dark the mirror's strings and cello sing, and the butterfly who rests here bursts into light.
    private void PlayTheMirrorsMusic()
    {
        wereShuttersPreviouslyClosed = true;
        Music.StopMusicArrayCoroutine(WhistleDivineAudioSources);
        Music.MusicPlayWithCycledFade(MirrorShinyStringsAudioSource, 0.3f, 2);
        Music.MusicPlayWithCycledFade(MirrorCelloAudioSource, 1, 4);
        if (IsButterflyResting) LanternLightInLighthouse.CurState = LanternLight.State.BurstingLoop;
    }

    private void StopTheMirrorsMusic()
    {
        Music.MusicPlayWithCycledFade(MirrorShinyStringsAudioSource, 0, 2);
        Music.MusicPlayWithCycledFade(MirrorCelloAudioSource, 0, 1);
        wereShuttersPreviouslyClosed = false;
        if (IsButterflyResting) LanternLightInLighthouse.CurState = LanternLight.State.AlightInCalmWavesLoop;
    }

    private bool IsButterflyResting =>
        ButterflyInLighthouse.IsIn(WinterButterflyInLighthouse.State.LightHouseHeadDaySteadyLoop,
            WinterButterflyInLighthouse.State.LightHouseHeadDayUseTransition);

    private void CheckIfPuzzleConditionsAreMetAndSetStates()
    {
        if (!WoodShuttersAreAllClosed)
        {
            AreStarsLinked = false;
            HideTheStars();
            return;
        }

        ShowTheStars();
    }

    private void ActionOnWoodShuttersForLongueVueStateChange() => LetTheSpyglassFollowItsShutters();

    private void ActionOnWoodShuttersForPhoenixMirrorStateChange()
    {
        var isCovered = SwingMirrorShuttersAndTellIfCovered();
        if (!isCovered)
        {
            if (MirrorPhoenix.CurState != RotatingFromToOpenedSteadyFrontDayTransition) MirrorPhoenix.CurState = OpenedFrontSteadyDayLoop;
        }
        else if (MirrorPhoenix.CurState == RotatingFromToOpenedSteadyFrontDayTransition)
        {
            MirrorPhoenix.ForceClose = true;
        }
        else if (!MirrorPhoenix.IsIn(ClosedFrontSteadyDayLoop, RotatingFromToClosedFrontSteadyDayTransition))
        {
            MirrorPhoenix.CurState = ClosedFrontSteadyDayLoop;
        }
    }

    private void ActionOnCircleConstellationsStateChange(CircleConstellation star)
    {
        if (star.CurState == ActivatedLoop) PlayCircleConstellationActivationSound(star);
        // A star that falls asleep unlinks the phoenix; waking it again links it anew.
        AreStarsLinked &= AreAllStarsAwake();
        if (AreStarsLinked || !AreAllStarsAwake()) return;
        RewardOnce(PhoenixConstellationRewardFeedbackEffect, star.Entity);
        AreStarsLinked = true;
        Put(PhoenixCircleConstellations, ActivatedLinkedLoop);
        RevealScroll(PhoenixScroll, delay: 1);
        CheckIfPuzzleConditionsAreMetAndSetStates();
    }

    // The horn by day holds no oil; blown, it still calls, and gives the ox's scroll to whoever has not found it.
    private void ActionOnOilBoxStateChange()
    {
        if (OilBox.CurState != OilBox.State.BlowingTransition) return;
        if (OxScroll.IsIn(Scroll.State.HiddenIdle, Scroll.State.CollectedIdle)) OilBox.PlayHornSound();
        RevealScroll(OxScroll);
    }

    private void ActionOnScrollStateChange()
    {
        if (!PhoenixScroll.IsIn(Scroll.State.HiddenIdle) && !OxScroll.IsIn(Scroll.State.HiddenIdle))
        {
            Music.MusicPlayWithCycledFade(MirrorCelloAudioSource, 0, 1);
        }
    }
}
