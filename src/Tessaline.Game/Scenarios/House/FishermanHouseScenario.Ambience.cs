/*
 * Sets and changes the sound of the house. One of the three Start methods ending in Ambience gives
 * the opening mix for evening, storm or day, read from the step and the door, and the Hear methods
 * then shift that mix as things happen. Creaks and fire each run as one routine whose handle is
 * kept in a field, so a new manner replaces the old one instead of playing over it. Volume and
 * low-pass cutoff move together: a lower cutoff makes wind and thunder sound as if heard through
 * walls.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// Wind through the walls, the fire, the creaking of the house, and the music.
public sealed partial class FishermanHouseScenario
{
    /// <summary>
    /// As a low-pass cutoff this lies at the top of human hearing, so practically nothing is taken
    /// away.
    /// </summary>
    private const float Unmuffled = 20000;

    /// <summary>
    /// Passed by reference to RandomAmbience.Replace, which needs the old handle to end the creaks
    /// that are running.
    /// </summary>
    private RoutineHandle? woodSqueakingCoroutine;
    /// <summary>
    /// Null until the first Burn, which StopBurning relies on.
    /// </summary>
    private RoutineHandle? firePitBurningCoroutine;

    public AudioSource WindQuietAudioSource { get; set; } = null!;

    public AudioSource WindTempestAudioSource { get; set; } = null!;

    public AudioSource FirePitEmberAudioSource { get; set; } = null!;

    public AudioSource FirePitBurnAudioSource { get; set; } = null!;

    public AudioSource[] WoodSqueakingAudioSource { get; set; } = [];

    public AudioSource[] ThunderAudioSource { get; set; } = [];

    /// <summary>The gust that comes before the door flies open.</summary>
    public AudioSource Windmovement01AudioSource { get; set; } = null!;

    public AudioSource BmpSampleAudioSource { get; set; } = null!;

    public int NumberOfBarInCycle { get; set; }

    public AudioSource PizzImproAudioSource { get; set; } = null!;

    public AudioSource FireCelloAudioSource { get; set; } = null!;

    public AudioSource WindFluteAudioSource { get; set; } = null!;

    private void StartEveningAmbience()
    {
        Creak(Step == Step.FishermanHouseFireLit ? Creaks.Warm : Creaks.Restless);
        // Set outright before the wind fades in, so it is never heard clearer than it should be.
        // The first step is the most muffled, at 150.
        WindQuietAudioSource.LowPassCutoff = Step == Step.FishermanHouseStart ? 150 : 300;
        switch (Step)
        {
            // No fire yet: only embers and a strong wind, with no burning routine and no music.
            case Step.FishermanHouseStart:
                Music.Fade(WindQuietAudioSource, 0.6f, 2);
                Music.Fade(FirePitEmberAudioSource, 0.4f, 2);
                break;
            case Step.FishermanHouseFireLit:
                Music.FadeIn(WindQuietAudioSource, 0.2f, 5);
                StartFireAndItsMusic();
                break;
            // Covers every step but the two above. The fire has been alight for a while, so it
            // gets the lower flare of 0.45 instead of 0.6.
            default:
                Music.FadeIn(WindQuietAudioSource, 0.1f, 3);
                Burn(Burning.WhileInkReady);
                PlayFireMusic();
                break;
        }
    }

    private void StartStormAmbience()
    {
        // At this step neither storm wind nor thunder is started here. HearTheStepChange brings
        // the storm wind in when the scroll is picked up.
        if (Step == Step.FishermanHouseScrollPickedUp)
        {
            var isScrollOpen = LostAtSeaScroll.CurState is Scroll.State.OpenedLoop or Scroll.State.OpenedCollectedLoop
                or Scroll.State.OpenedToCollectedTransition or Scroll.State.MovingEndingToOpenedTransition;
            if (isScrollOpen) Music.LerpCutoffFrequency(WindQuietAudioSource, 100, 0.1f);
            return;
        }

        // An open door lets more through: thunder at 0.6 with a cutoff of 1200, against 0.4 and
        // 300 behind a shut one.
        var isOpen = Door.CurState == Door.State.OpenedLoop;
        Music.FadeIn(WindTempestAudioSource, 0.6f, 2);
        if (isOpen) Music.LerpCutoffFrequency(WindTempestAudioSource, 700, 0.1f);
        else WindTempestAudioSource.LowPassCutoff = 300;
        MuffleThunder(isOpen ? 1200 : 300);
        // The handle is not kept, so a second call would add another run of thunder beside the
        // first.
        Start(RandomAmbience.Play(ThunderAudioSource, 10, 30, volume: isOpen ? 0.6f : 0.4f));
    }

    private void StartDayAmbience()
    {
        Creak(Creaks.Restless);
        if (FirePit.CurState == FirePit.State.BurningLoop) Burn(Burning.Catching);
        // Uses the levels that HearTheDoorOpen and HearTheDoorShut end on, 0.3 at 500 and 0.1 at
        // 300. A visit that begins with the door open therefore sounds like one in which it was
        // opened.
        if (Door.CurState == Door.State.OpenedLoop)
        {
            Music.FadeIn(WindQuietAudioSource, 0.3f, 2);
            Music.LerpCutoffFrequency(WindQuietAudioSource, 500, 0.1f);
        }
        else
        {
            Music.FadeIn(WindQuietAudioSource, 0.1f, 3);
            WindQuietAudioSource.LowPassCutoff = 300;
        }
    }

    private void HearTheStepChange()
    {
        // Steps not listed leave the sound as it is.
        switch (Step)
        {
            case Step.FishermanHouseFireLit:
                CalmTheWind(0.2f, cutoff: 300, seconds: 5);
                Music.FadeOut(FirePitEmberAudioSource, 0, 5);
                Creak(Creaks.Warm);
                Burn(Burning.Catching);
                break;
            case Step.FishermanHouseScrollCreated:
                CalmTheWind(0.1f, cutoff: 100, seconds: 3);
                break;
            case Step.FishermanHouseScrollPickedUp:
                // A crossfade: the quiet wind goes to nothing over the same 8 seconds in which the
                // storm wind rises to 0.4.
                Music.FadeOut(WindQuietAudioSource, 0, 8);
                Music.FadeIn(WindTempestAudioSource, 0.4f, 8);
                Music.LerpCutoffFrequency(WindTempestAudioSource, 300, 0.1f);
                break;
        }
    }

    private void HearTheInkReady()
    {
        CalmTheWind(0.2f, cutoff: 300, seconds: 3);
        Creak(Creaks.Expectant);
        Burn(Burning.WhileInkReady);
    }

    private void HearTheDoorOpen()
    {
        Creak(Creaks.InTheWind);
        // Only one of the two winds is moved, the storm's or the quiet one. The storm also
        // silences the fire's music and puts the flute in its place.
        if (IsTempest)
        {
            Music.Fade(WindTempestAudioSource, 0.6f, 2);
            Music.LerpCutoffFrequency(WindTempestAudioSource, 700, 1.5f);
            MuffleThunder(1200);
            Music.MusicPlayWithCycledFade(PizzImproAudioSource, 0, 1);
            Music.MusicPlayWithCycledFade(FireCelloAudioSource, 0, 1);
            PlayStormFlute();
        }
        else
        {
            Blow(WindQuietAudioSource, 0.3f, cutoff: 500, seconds: 2);
        }

        // Has to come before the fade below. A burning routine still waiting would later settle
        // the fire on its own level, such as 0.25, and undo the 0.1.
        StopBurning();
        Music.Fade(FirePitBurnAudioSource, 0.1f, 3);
    }

    private void HearTheDoorShut()
    {
        Creak(Creaks.Sheltered);
        if (IsTempest)
        {
            Blow(WindTempestAudioSource, 0.3f, cutoff: 400, seconds: 1);
            MuffleThunder(500);
        }
        else
        {
            Blow(WindQuietAudioSource, 0.1f, cutoff: 300, seconds: 1);
        }

        // Starts a new routine in place of the one ended when the door opened, and lifts the fire
        // from 0.1 to 0.45 before it settles at 0.25.
        Burn(Burning.WhileDoorClose);
    }

    private static void Blow(AudioSource wind, float volume, float cutoff, float seconds)
    {
        Music.Fade(wind, volume, seconds);
        Music.LerpCutoffFrequency(wind, cutoff, seconds);
    }

    private void CalmTheWind(float volume, float cutoff, float seconds)
    {
        // The volume is where the fade ends, so the wind drops to 0.2 or 0.1 here and does not
        // fall silent.
        Music.FadeOut(WindQuietAudioSource, volume, seconds);
        Music.LerpCutoffFrequency(WindQuietAudioSource, cutoff, seconds);
    }

    private void MuffleThunder(float cutoff)
    {
        // Changes every clap at once with no glide, including one that is sounding.
        foreach (var clap in ThunderAudioSource) clap.LowPassCutoff = cutoff;
    }

    private void StartFireAndItsMusic()
    {
        Burn(Burning.Catching);
        PlayFireMusic();
    }

    private void PlayFireMusic()
    {
        Music.MusicPlayWithoutFade(PizzImproAudioSource, 1);
        Music.MusicPlayWithCycledFade(FireCelloAudioSource, 1, 1);
    }

    private void PlayStormFlute() => Music.MusicPlayWithoutFade(WindFluteAudioSource, 1, oneShotSound: true);

    /// <summary>The house creaks in one way at a time.</summary>
    private void Creak(Creaks creaks) =>
        RandomAmbience.Replace(ref woodSqueakingCoroutine, this, WoodSqueakingAudioSource, creaks.TimeMin, creaks.TimeMax, creaks.Volume,
            creaks.Cutoff, fadeOutSeconds: 5);

    private void Burn(Burning burning)
    {
        // Without this the earlier routine could still reach its settling fade and pull the volume
        // away from the new flare.
        StopBurning();
        firePitBurningCoroutine = Start(FlareAndSettle());

        Routine FlareAndSettle()
        {
            Music.Fade(FirePitBurnAudioSource, burning.Flare, burning.Seconds);
            // Asks whether Music is fading at all, not just this source. A longer fade elsewhere,
            // such as 5 seconds of wind beside a 2-second flare, can hold the settling back.
            yield return Wait.While(() => Music.IsFading);
            Music.Fade(FirePitBurnAudioSource, burning.Settled, 15);
        }
    }

    private void StopBurning()
    {
        // Before the first Burn there is no routine, and then no fade is stopped either.
        if (firePitBurningCoroutine is null) return;
        firePitBurningCoroutine.Stop();
        // Ending the routine does not end a fade it has already handed to Music, so that is
        // stopped separately.
        Music.StopFade(FirePitBurnAudioSource);
    }

    /// <summary>
    /// The times are the shortest and longest wait in seconds: Restless creaks come 2 to 15 seconds
    /// apart at 0.45. Only InTheWind departs from the muffled cutoff of 3000.
    /// </summary>
    private sealed record Creaks(float TimeMin, float TimeMax, float Volume, float Cutoff = 3000)
    {
        public static readonly Creaks Restless = new(2, 15, 0.45f), Warm = new(10, 20, 0.3f), Expectant = new(5, 10, 0.6f);
        public static readonly Creaks InTheWind = new(10, 20, 0.1f, Unmuffled), Sheltered = new(10, 20, 0.35f);
    }

    /// <summary>The fire's sound rises to one volume over some seconds, and then slowly settles on another.</summary>
    private sealed record Burning(float Flare, float Seconds, float Settled)
    {
        /// <summary>
        /// Catching rises to 0.6 in 2 seconds and then sinks to 0.35 over the 15 that Burn sets for
        /// all of them. The other two share their levels and differ only in how fast they rise.
        /// </summary>
        public static readonly Burning Catching = new(0.6f, 2, 0.35f), WhileInkReady = new(0.45f, 5, 0.25f),
            WhileDoorClose = new(0.45f, 3, 0.25f);
    }
}
