/*
 * Plays the turtle's sounds and remembers the latest in LastSoundPlayed, so that the next one sent
 * through Voice can fade it out. Most calls and breaths go through Voice, while swimming and
 * walking sounds are noted there without fading anything themselves. Delayed sounds wait in a
 * routine and touch the record only when they play, save for the delayed swim, which is noted at
 * once.
 */
namespace Tessaline.Game;

// Her voice: breaths, calls and farewells, each fading out the one before it, and the sounds of her swimming and walking.
public sealed partial class CosmicTurtle
{
    public void PlayRandomSnoreSound()
    {
        Voice("Inhale", 5);
        // The exhale follows 5 seconds after the inhale and fades out whatever was noted last by
        // then, which may be another sound than the inhale.
        After(5, () => Voice("Exhale", 5));
    }

    public void PlayRandomSnoreAwakeSound(bool playNextRandomExhaleSound)
    {
        Voice("InhaleAwake", 5);
        if (playNextRandomExhaleSound) After(5, PlayRandomExhaleAwakeSound);
    }

    /// <summary>
    /// Neither fades the sound before it nor is noted, so a later call will not fade this breath.
    /// </summary>
    public void PlayRandomInhaleAwakeSound(float delay) => After(delay, () => PlayRandomSound("InhaleAwake", 5));

    public void PlayRandomExhaleAwakeSound() => Voice("ExhaleAwake", 5);

    public void PlayRandomEncourageSound(bool reverb) => Voice(Named("Encourage", reverb), 2);

    /// <summary>
    /// Noted when it plays, but it sounds over the one before it instead of fading it.
    /// </summary>
    public void PlayPlayRandomEncourageSoundDelayed(bool reverb, float delay) =>
        After(delay, () => LastSoundPlayed = PlayRandomSound(Named("Encourage", reverb), 2));

    public void PlayRandomGoodbyeSound(bool reverb) => Voice(Named("Goodbye", reverb), 2);

    public void PlayRandomSadSound(bool reverb) => Voice(Named("Sad", reverb), 2);

    public void PlayRandomAnnoyedSound(bool reverb) => Voice(Named("Annoyed", reverb), 2);

    public void PlayRandomContentSound() => Voice("Content", 2);

    /// <summary>For the caller to start: she sounds content after a while.</summary>
    public Routine PlayRandomContentSoundDelayedCoroutine(float delay) => Later(delay, PlayRandomContentSound);

    public void PlayContentSound02() => PlaySound("Content02");

    public void PlayEncourageSound01RVB() => PlaySound("EncourageRVB01");

    public void PlayRandomSwimSound() => LastSoundPlayed = PlayRandomSound("Swim", 5);

    public void PlayRandomSwimSoundDelayed(float delay) => LastSoundPlayed = PlayRandomSoundDelayed("Swim", 5, delay);

    public void PlayRandomWalkUnderwaterSound() => LastSoundPlayed = PlayRandomSound("WalkUnderwater", 4);

    public void PlayRandomWalkWetSound() => LastSoundPlayed = PlayRandomSound("WalkWet", 4);

    /// <summary>
    /// With reverb, "Sad" becomes "SadRVB", so both sets of clips must exist under those names.
    /// </summary>
    private static string Named(string sound, bool reverb) => reverb ? sound + "RVB" : sound;

    /// <summary>
    /// Does nothing until the routine is started, and so calling it alone plays no sound.
    /// </summary>
    private static Routine Later(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }

    private void Voice(string sound, int choices)
    {
        // The old name must be faded before the next line overwrites it. With no sound noted yet
        // there is nothing to fade.
        if (LastSoundPlayed.Length > 0) FadeOutSound(LastSoundPlayed, 0, FadeFirstSeconds);
        LastSoundPlayed = PlayRandomSound(sound, choices);
    }
}
