/*
 * Picks the float's sounds from the state it has just entered. Casts and splashes are drawn at
 * random from the variants not yet played, which two sets remember, while the notes climb in order
 * by a counter and then stop. The drowned-out flag, set on the other half of the class, silences
 * both kinds without using up a variant or a note.
 */
using static Tessaline.Game.FishingDecoy.State;

namespace Tessaline.Game;

// Every splash and every cast is heard once before any is heard again.
public sealed partial class FishingDecoy
{
    private const int Splashes = 5, Casts = 3, Notes = 3;

    private readonly HashSet<int> splashSoundsPlayed = [], thrownSoundsPlayed = [];
    private int waterCatchingNoteCounter, waterSplashNoteCounter;

    /// <summary>With both of these set, it is heard only from one of the two nodes.</summary>
    public Crossway? RequiredSoundCrossway { get; set; }

    public Crossway? RequiredSoundCrossway02 { get; set; }

    private bool IsHeard => RequiredSoundCrossway is null || RequiredSoundCrossway02 is null
        || PlayerController.Instance.CurCrossway == RequiredSoundCrossway
        || PlayerController.Instance.CurCrossway == RequiredSoundCrossway02;

    /// <summary>
    /// Not tied to the two nodes: only the storm and the note's own count hold it back.
    /// </summary>
    public void PlayCounterWaterSplashNoteSoundState() => PlayNote("WaterSplashNote", ref waterSplashNoteCounter);

    public void ResetPlayedThrownSounds() => thrownSoundsPlayed.Clear();

    public void ResetPlayedSplashSounds() => splashSoundsPlayed.Clear();

    protected override void SoundPlayingOnStateChange()
    {
        // Emptying comes before the draw: with 1 to 5 all in the set, PlayUnheard would have
        // nothing left to pick from. A state change draws at most once from each set, so one check
        // is enough.
        if (splashSoundsPlayed.Count == Splashes) ResetPlayedSplashSounds();
        if (thrownSoundsPlayed.Count == Casts) ResetPlayedThrownSounds();
        if (!IsHeard) return;

        if (CurState == OnGroundUseFromToTransition) PlaySound("OnGroundUse01");
        if (CurState is ThrownTransition or MovingLineTransition or BeachCaughtOneTransition) PlayUnheard("Thrown", Casts,
            thrownSoundsPlayed);
        if (CurState is CatchingLoop or MovingLineTransition or BeachCaughtOneTransition or BitingTransition or TryCatchingTransition
            or HookingTransition or OnGroundUseFromToTransition)
        {
            PlayUnheard("WaterSplash", Splashes, splashSoundsPlayed);
        }

        if (CurState == CatchingLoop) PlayNote("CatchingNote", ref waterCatchingNoteCounter);
    }

    private void PlayUnheard(string sound, int count, HashSet<int> played)
    {
        if (IsDrownedOut) return;
        var number = World.Chance.Pick([.. Enumerable.Range(1, count).Except(played)]);
        played.Add(number);
        PlaySound(SoundBank.VariantName(sound, number));
    }

    private void PlayNote(string sound, ref int counter)
    {
        // The storm is tested first, so a drowned note does not advance the counter. Calls 1, 2
        // and 3 play variants 1, 2 and 3; from the fourth on it is silent.
        if (!IsDrownedOut && ++counter <= Notes) PlaySound(SoundBank.VariantName(sound, counter));
    }
}
