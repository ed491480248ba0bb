/*
 * Fills the scenario's audio fields with the voyage's sound, music under one child entity and air
 * and sea under another. Each music part is written from the one shared tune, which also sets the
 * bar clock. Build calls this before HoldBackLaterParts, which reads the entities of several of
 * these sources and would fail on a field not yet set.
 */
namespace Tessaline.Content.Voyage;

// The voyage's music grows by layers with the fish, drums come with the storm, and the sky above it has a music of its own.
public static partial class VoyageScene
{
    /// <summary>
    /// Changing the key or tempo here moves the clock and every stem and cue together.
    /// </summary>
    private static readonly Tune Tune = new(MusicKey.D, Tempo: 72);

    private static void AddSounds(Entity root, VoyageScenario story)
    {
        var band = root.AddChild("Music");
        story.CycleAudioSource = band.BarClock(Tune);
        story.LoopA01AudioSource = band.Stem("SeaTheme", Tune.Stem(Instrument.Flute, Themes.Journey).Softer(2));
        story.LoopA02AudioSource = band.Stem("SeaRipples", Tune.Stem(Instrument.Zither, Themes.JourneyRipples, -1).Softer(3));
        // The three storm sources are held back until the flying fish step; a new storm layer
        // needs listing in HoldBackLaterParts too, or it is there from the start.
        story.LoopB01AudioSource = band.Stem("StormTheme", Tune.Stem(Instrument.Fiddle, Themes.JourneyInWinter).Softer(3));
        story.LoopB02AudioSource = band.Stem("StormGround", Tune.Stem(Instrument.Drone, Themes.JourneyGround).Softer(3));
        // Eight bars of four beats: bars five to seven repeat one to three, and only the fourth
        // and eighth differ.
        story.DrumsB02AudioSource = band.Stem("StormDrums", Tune.Stem(Instrument.Drum,
            "x . x? . | x . .x x? | x . x? . | x x? x . | x . x? . | x . .x x? | x . x? . | x x x x |").Softer(5));
        story.LoopC01AudioSource = band.Stem("SkyTheme", Tune.Stem(Instrument.Zither, Themes.Journey).Softer(2));
        story.LoopC02AudioSource = band.Stem("SkyChoir", Tune.Stem(Instrument.Choir, Themes.JourneyGround).Softer(5)
            + Tune.Stem(Instrument.Bell, Themes.JourneyGlints).Softer(6));
        // A cue for all its field's name, so it is not among the sources held back.
        story.LoopC03AudioSource = band.Cue("SkyOpening", Tune.Phrase(Instrument.Flute, Themes.JourneyAnswer).Softer(2));
        story.TransitionAudioSource = band.Cue("IntoTheSky", Tune.Phrase(Instrument.Gong, "1 - - - | - - - - |", -1).Softer(4)
            + Tune.Phrase(Instrument.Chime, "5 6 1' 2' | 3'~ - - . |").Softer(3));
        story.MagicAudioSource = band.Cue("Magic", Tune.Phrase(Instrument.Chime, "1' 3' 5' 6' | 1''~ - - . |").Softer(3));
        story.CutsceneAAudioSource = band.Cue("FlyingAway", Tune.Phrase(Instrument.Flute, Themes.JourneyAnswer)
            + Tune.Phrase(Instrument.Drone, "[1,5,1'] - - - | - - - - | - - - - | - - - - |").Softer(3));

        var air = root.AddChild("Ambience");
        story.ThunderStormCloseAudioSource = air.Ambience("Thunder", Foley.Gale.Louder(6) + Foley.FarThunder.Delayed(4).Louder(3));
        story.WindQuiet01AudioSource = air.Ambience("Wind", Foley.Wind.Louder(14));
        story.WavesQuietAudioSource = air.Ambience("Waves", Foley.Waves.Louder(7));
        story.WavesQuietFarAudioSource = air.Ambience("FarWaves", Foley.Breakers.Softer(2));
        // The same wind as at sea, raised by 5 here and by 7 for the cosmos, with less gain each
        // time: 14, 12, then 8.
        story.WindQuiet03AudioSource = air.Ambience("HighWind", Foley.Wind.Transposed(5).Louder(12));
        story.CosmosWindAudioSource = air.Ambience("CosmosWind", Foley.Wind.Transposed(7).Louder(8));
        story.WindMovementsAudioSources = air.Ambiences("Gust", 4, Foley.Gust.Louder(10));
        story.WavesDevilAudioSources = air.Ambiences("Roar", 3, Foley.Wave.Louder(4));
    }
}
