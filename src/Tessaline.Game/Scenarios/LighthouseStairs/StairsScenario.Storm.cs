/*
 * Plays the night storm as heard from the foot or the top of the stairs. Each end has its own wind
 * source and door, and an open door makes the wind louder and its cutoff higher. Restoring starts
 * the sounds for the player's end; later door changes adjust them, and a walk hands over from one
 * wind to the other. Thunder is shared by both ends through one handle.
 */
namespace Tessaline.Game;

// The storm as it is heard from inside: one wind at the door, another at the hatch, and thunder that is duller when they are shut.
public sealed partial class StairsScenario
{
    /// <summary>
    /// With a walk of 12 seconds the half is 6: one wind fades out over the first half, the other
    /// comes in over the second.
    /// </summary>
    private const float OpenAirCutoff = 10000, HalfWalkSeconds = WalkSeconds / 2;

    private RoutineHandle? thunder;

    public Door DevilAbyssDoor { get; set; } = null!;

    public AudioSource[] ThunderAudioSource { get; set; } = [];

    /// <summary>The wind at the door.</summary>
    public AudioSource WindTempestAudioSource { get; set; } = null!;

    /// <summary>The wind at the hatch.</summary>
    public AudioSource WindTempestAudioSource02 { get; set; } = null!;

    /// <summary>
    /// A null crossway means that the player is between the two, so a door at either end is heard
    /// during a walk.
    /// </summary>
    private static bool IsOnOrWalking(Crossway node) => Player.CurCrossway is null || Player.CurCrossway == node;

    private void BeginStorm()
    {
        Music.FadeIn(Night01AmbientAudioSource, 0.7f, 2);
        // The player's crossway must be set before this runs; at neither end, just the ambient
        // sound starts.
        if (Player.CurCrossway == BottomCrossway)
        {
            var isOpen = IsOpen(DevilAbyssDoor);
            StartThunder(isOpen);
            LetSnowIn(isOpen);
            Music.FadeIn(WindTempestAudioSource, isOpen ? 1 : 0.2f, 2);
            Music.LerpCutoffFrequency(WindTempestAudioSource, isOpen ? OpenAirCutoff : 400, 0.1f);
        }
        else if (Player.CurCrossway == TopCrossway)
        {
            var isOpen = IsOpen(HatchDoor);
            StartThunder(isOpen);
            Music.FadeIn(WindTempestAudioSource02, isOpen ? 1 : 0.5f, 2);
            Music.LerpCutoffFrequency(WindTempestAudioSource02, isOpen ? OpenAirCutoff : 900, 0.5f);
        }
    }

    private void ActionOnDevilAbyssDoorStateChange()
    {
        var isSwinging = DevilAbyssDoor.IsIn(Door.State.OpenedTransition, Door.State.ClosedTransition);
        if (IsNight && isSwinging && IsOnOrWalking(BottomCrossway)) BlowAtTheDoor(shutVolume: 0.2f, fadeSeconds: 1, sweepSeconds: 1);
    }

    /// <summary>
    /// No test for night is needed here, since the hatch's handler returns by day before it calls
    /// this.
    /// </summary>
    private void HearTheHatch()
    {
        if (IsOnOrWalking(TopCrossway)) BlowAtTheHatch(fadeSeconds: 1, sweepSeconds: 1);
    }

    private Routine PassFromWindToWind(bool isClimbing)
    {
        Music.FadeOut(isClimbing ? WindTempestAudioSource : WindTempestAudioSource02, 0, HalfWalkSeconds);
        // The door is read after this wait, so one that was opened or shut during the first half
        // is heard as it then stands.
        yield return Wait.Seconds(HalfWalkSeconds);
        if (isClimbing) BlowAtTheHatch(HalfWalkSeconds, sweepSeconds: 0.1f);
        else BlowAtTheDoor(shutVolume: 0.3f, HalfWalkSeconds, sweepSeconds: 0.1f);
    }

    private void BlowAtTheDoor(float shutVolume, float fadeSeconds, float sweepSeconds)
    {
        var isOpen = IsOpen(DevilAbyssDoor);
        StartThunder(isOpen);
        LetSnowIn(isOpen);
        Music.Fade(WindTempestAudioSource, isOpen ? 1 : shutVolume, fadeSeconds);
        Music.LerpCutoffFrequency(WindTempestAudioSource, isOpen ? OpenAirCutoff : 500, sweepSeconds);
    }

    private void BlowAtTheHatch(float fadeSeconds, float sweepSeconds)
    {
        var isOpen = IsOpen(HatchDoor);
        StartThunder(isOpen);
        Music.Fade(WindTempestAudioSource02, isOpen ? 0.8f : 0.5f, fadeSeconds);
        Music.LerpCutoffFrequency(WindTempestAudioSource02, isOpen ? OpenAirCutoff : 900, sweepSeconds);
    }

    /// <summary>
    /// Called with the door's state whenever its wind is set, so snow and wind agree.
    /// </summary>
    private void LetSnowIn(bool isOpen)
    {
        if (isOpen) DevilAbyssDoor.EnableSnowEmission();
        else DevilAbyssDoor.DisableSnowEmission();
    }

    private void StartThunder(bool isOpen)
    {
        // An open door gives gaps of 10 to 20 seconds at volume 0.33 and cutoff 600; a shut one
        // gives 5 to 30 seconds, 0.2 and 250.
        var (timeMin, timeMax, volume, cutoff) = isOpen ? (10f, 20f, 0.33f, 600f) : (5f, 30f, 0.2f, 250f);
        // The handle goes by reference, so the new thunder takes the place of the one held rather
        // than joining it.
        RandomAmbience.Replace(ref thunder, this, ThunderAudioSource, timeMin, timeMax, volume, cutoff);
    }
}
