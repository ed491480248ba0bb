/*
 * Builds the scene's music and ambient sound from note strings and foley, and hands the resulting
 * audio sources to the scenario and to the butterfly cutscene's script. Build calls AddSounds
 * after AddFreeing, and that order matters because the script is looked up under the root. Sources
 * hang from two children, Music and Ambience, and AddTheFishermansMusic fills the first with the
 * later tunes.
 */
namespace Tessaline.Content.SeaBank;

public static partial class SeaBankScene
{
    /// <summary>
    /// The bar clock, the phrases and the stems all take this one tune, so a change of key or tempo
    /// here reaches them together.
    /// </summary>
    private static readonly Tune Tune = new(MusicKey.D, Tempo: 66);

    // The story keeps the shore's air far below full volume, so it is recorded loud.
    private static void AddSounds(Entity root, SeaBankScenario story)
    {
        var band = root.AddChild("Music");
        story.BarAudioSource = band.BarClock(Tune);
        var release = band.Cue("ButterflyRelease", Tune.Phrase(Instrument.Chime, "56 1'2' 3' 2'1' | 6 565 3 - |", -1).Softer(2));
        // The script must already be under the root: were none found, this assignment would throw.
        root.InChildren<SeaBankFreeingButteflyCutsceneAnimationEvent>()!.ButterflyReleaseMusic = release;
        AddTheFishermansMusic(band, story);

        var air = root.AddChild("Ambience");
        story.WindQuietAudioSource = air.Ambience("Wind", Foley.Wind.Louder(14));
        story.WavesQuietAudioSource = air.Ambience("Waves", Foley.Waves.Louder(10));
        story.WavesQuietTempAudioSource = air.Ambience("Lapping", Foley.Lapping.Louder(3));
        story.TurtleCavePresenceAudioSource = air.Ambience("CaveBreath", Foley.CaveAir.Louder(6));
        story.MysticDustWindAudioSource = air.Ambience("Dust", Foley.Aura.Louder(5));
        // Shares its foley with the plain wind above, transposed by 7 and raised by 8 instead of
        // 14, so a change to that foley alters both.
        story.CosmosWindAudioSource = air.Ambience("CosmosWind", Foley.Wind.Transposed(7).Louder(8));
        story.WindMovementsAudioSources = air.Ambiences("Gust", 4, Foley.Gust.Louder(10));
        story.SandMovementsAudioSources = air.Ambiences("Sand", 4, Foley.Sand.Louder(5));
        // Story and script hold the same source, not two winds, so this has to follow the line
        // that creates it.
        root.InChildren<SeaBankFreeingButteflyCutsceneAnimationEvent>()!.CosmosWindAudioSource = story.CosmosWindAudioSource;

        // Once the turtle is out of her lair, the isle's birds come down to the shore as well.
        var birds = air.AddBirds(BirdChorus.Shore, finches: 9, doves: 9, cranes: 5);
        (birds.ThawedWhen, birds.ThawedChorus) = (GlobalSequenceKeys.TurtleOutOfItsLair, BirdChorus.ShoreAwake);
    }

    // The fisherman's tunes, after the turtle has gone: a whistle in the cold, a shaker to walk by, a flute that never ends.
    private static void AddTheFishermansMusic(Entity band, SeaBankScenario story)
    {
        story.ColdWhistleAudioSource = band.Stem("ColdWhistle", Tune.Stem(Instrument.Whistle, Themes.Fisherman).Softer(3));
        // Four bars of four steps, like ShakerTer and ChordsA; keep the lengths equal if one is
        // rewritten.
        story.ShakerBinAudioSource = band.Stem("ShakerBin", Tune.Stem(Instrument.Drum, "x . x? . | x . x? x? | x . x? . | x x? x . |").Softer(8));
        story.ShakerTerAudioSource = band.Stem("ShakerTer", Tune.Stem(Instrument.Drum, ".x . x . | .x x? . x | .x . x . | x . x? . |").Softer(9));
        story.EndlessFluteAudioSource = band.Stem("EndlessFlute", Tune.Stem(Instrument.Flute, Themes.JourneyInWinter).Softer(2));
        story.ThemeAAudioSource = band.Stem("ThemeA", Tune.Stem(Instrument.Zither, Themes.Journey).Softer(2));
        // Two chords over four bars, differing only in their last note, 2 and then 3.
        story.ChordsAAudioSource = band.Stem("ChordsA", Tune.Stem(Instrument.Drone, "[1,5,2] - - - | - - - - | [1,5,3] - - - | - - - - |").Softer(4));
        // From here on the parts pair Cue with Phrase, where those above pair Stem with Stem.
        story.ThemeChordsBAudioSource = band.Cue("ThemeChordsB", Tune.Phrase(Instrument.Lute, Themes.JourneyAnswer).Softer(2));
        story.ChordsCAudioSource = band.Cue("ChordsC", Tune.Phrase(Instrument.Chime, "56 1'6 2' - | 1'2'1' 65 6 - |", -1).Softer(2));
        story.ShakerFXAudioSource = band.Cue("ShakerFX", Tune.Phrase(Instrument.Bell, "5 1' 3' 5' | 3'~ - - - |").Softer(3));
    }
}
