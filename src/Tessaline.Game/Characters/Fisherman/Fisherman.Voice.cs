/*
 * Chooses and times the fisherman's sounds. Most requests go through Say, which stops the sound
 * named in lastSoundPlayed and remembers the new one; SayIfNear adds the earshot test. OnFrame
 * runs AdvanceVoiceClocks, which lets him call out after a quiet spell, and ActionOnUse counts
 * taps in currentTouch and then runs ComplainIfPestered. The clocks move only in
 * AdvanceVoiceClocks, so the cooldowns depend on its being run each frame.
 */
using static Tessaline.Game.Fisherman.State;

namespace Tessaline.Game;

// He has one voice: each new sound ends the last.
public sealed partial class Fisherman
{
    private const int TouchMaxUntilIrritated = 4;
    private const float IrritatedCooldown = 6, AmusedCooldown = 6;

    private string lastSoundPlayed = "";
    private bool isWaitingSoundsEnabled = true;
    private int currentTouch;
    /// <summary>
    /// The starting values matter: he can't complain in his first 6 seconds, but can be amused
    /// after 3, since that clock starts halfway to its cooldown.
    /// </summary>
    private float elapsedTimeBetweenWaitingSounds, timebetweenWaitingSounds = 15, timeSinceLastIrritated, timeSinceLastAmused = 3;

    /// <summary>What he walks on. It begins the names of his steps' sounds.</summary>
    public string GroundType { get; set; } = "Snow";

    /// <summary>In this place he is too far off, or the sea too loud, for his voice to be heard.</summary>
    public bool IsOutOfEarshot { get; set; }

    /// <summary>In this place he calls out, rather than grumbles, when he is pestered.</summary>
    public bool CallsWhenPestered { get; set; }

    /// <summary>
    /// States not listed give null, and PlayerStandsOn is false for null, so he stays quiet there
    /// and also where the crossway was never set.
    /// </summary>
    private bool MayCallWhileWaiting => isWaitingSoundsEnabled && PlayerStandsOn(CurState switch
    {
        LostAtSeaSeatingOnBoatLoop or SeaBankSittingNearBoatLoop => InletCrossway,
        LostAtSeaFishingSeatingLoop => FishermanBoatCrossway,
        LakeSittingAtFishingSpotLoop => StreamLockCrossway,
        _ => null,
    });

    public void IsWaitingSoundsEnabled(bool value) => isWaitingSoundsEnabled = value;

    public void ResetWaitingSounds() => elapsedTimeBetweenWaitingSounds = 0;

    public void PlayRandomTalkSound() => SayIfNear("Talk", 2);

    public void PlayRandomCallSound() => SayIfNear("Call", 3);

    public void PlayRandomIdleSound() => SayIfNear("Idle", 4);

    /// <summary>
    /// The delay counts only if withDelay is true; a delay of 3 passed without it plays at once.
    /// </summary>
    public void PlayRandomHappySound(bool withDelay = false, float delay = 0) => SayIfNear("Happy", 4, withDelay ? delay : 0);

    public void PlayRandomMistakeSound() => SayIfNear("Mistake", 4);

    public void PlayRandomYawnSound() => SayIfNear("Yawn", 6);

    public void PlayRandomWalkSound() => SayIfNear($"{GroundType}Walk", 8);

    public void PlayRandomSurpriseAwakeSound(bool yawn)
    {
        SayIfNear("Awake", 3);
        if (yawn) After(4, PlayRandomYawnSound);
    }

    public void PlayYawnSound()
    {
        if (IsOutOfEarshot) return;
        FadeOutSound(lastSoundPlayed, 0, 1);
        PlaySound("Yawn04");
    }

    public void PlaySnoozeInSound() => lastSoundPlayed = PlayRandomSound("SnoozeIn", 5);

    public void PlaySnoozeOutSound() => lastSoundPlayed = PlayRandomSound("SnoozeOut", 5);

    /// <summary>He snores from now on.</summary>
    public void PlayRandomSnoozeSound()
    {
        // Earshot is tested once, here; Snore speaks through Say, which does not test it again.
        if (!IsOutOfEarshot) Start(Snore());
    }

    public void PlayWaitingSound()
    {
        Say("Waiting", 5);
        ResetWaitingSounds();
    }

    public void PlayIrritatedSound()
    {
        Say("Irritated", 3);
        CalmDown();
    }

    public void StartPlayCongratulateSound(float delay) => After(delay, () =>
    {
        Say("Congratulate", 2);
        ResetWaitingSounds();
    });

    public void PlayRandomAmusedSound()
    {
        if (timeSinceLastAmused < AmusedCooldown) return;
        Say("Amused", 3);
        timeSinceLastAmused = 0;
    }

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState is FishingThrowingHookTransition or LakeFishingThrowingHookTransition
            or LakeFishingAtLakeFishingCastingTransition) PlayRandomHappySound();
        if (CurState is SeaBankWakingUpLoopTimed or SeaBankLaidDownTryingToWakeUpTransition
            or SeaBankLaidDownSleepingFromToUseTransition) PlayRandomSurpriseAwakeSound(yawn: CurState == SeaBankWakingUpLoopTimed);
    }

    private void AdvanceVoiceClocks()
    {
        // A short press restarts the wait, so he does not call while the player is busy.
        if (InputHandler.InstanceOrNull is { IsShortPressInput: true }) ResetWaitingSounds();
        elapsedTimeBetweenWaitingSounds += World.DeltaTime;
        timeSinceLastIrritated += World.DeltaTime;
        timeSinceLastAmused += World.DeltaTime;
        if (elapsedTimeBetweenWaitingSounds <= timebetweenWaitingSounds) return;
        // The wait restarts even when he may not call. If the player reaches the crossway just
        // after it ran out, a whole new wait must pass first.
        ResetWaitingSounds();
        if (!MayCallWhileWaiting) return;
        PlayWaitingSound();
        timebetweenWaitingSounds = World.Chance.Range(12f, 17f);
    }

    private void ComplainIfPestered()
    {
        // Taps do not fade with time. Four within 5 seconds of the last complaint bring nothing
        // yet, but the count stands, and a tap after the sixth second sets him off.
        if (currentTouch < TouchMaxUntilIrritated || timeSinceLastIrritated < IrritatedCooldown) return;
        if (CallsWhenPestered) PlayRandomCallSound();
        else PlayIrritatedSound();
        // Needed for the call, which leaves the count and clock alone; PlayIrritatedSound has
        // already reset them.
        CalmDown();
    }

    private void CalmDown() => (currentTouch, timeSinceLastIrritated) = (0, 0);

    private Routine Snore()
    {
        while (true)
        {
            Say("SnoozeIn", 5);
            yield return Wait.Seconds(3);
            Say("SnoozeOut", 5);
            yield return Wait.Seconds(4);
        }
    }

    private void SayIfNear(string sound, int choices, float delay = 0)
    {
        if (!IsOutOfEarshot) Say(sound, choices, delay);
    }

    private void Say(string sound, int choices, float delay = 0)
    {
        // The old sound stops now, even if the new one is delayed.
        StopSound(lastSoundPlayed);
        lastSoundPlayed = PlayRandomSoundDelayed(sound, choices, delay);
    }
}
