/*
 * Builds the scene's music and its ambient sounds, and hands nearly all of them to the story,
 * which decides when they are heard. AddTo hangs the clock, stems and cues under one child entity,
 * then calls AddAmbience to fill another. The clock and the written parts share one Tune, which is
 * what keeps their bars aligned.
 */
namespace Tessaline.Content.LostAtSea;

/// <summary>The fisherman's rowing song over a ground that never changes, so that any line may come in at any bar.</summary>
public static class DepartureMusic
{
    /// <summary>
    /// At 72 beats a minute a bar of four beats lasts 3.33 seconds, and a line of four bars 13.3.
    /// </summary>
    private static readonly Tune Tune = new(MusicKey.D, Tempo: 72);

    public static void AddTo(Entity root, LostAtSeaPart01Scenario story)
    {
        var band = root.AddChild("Music");
        story.BmpSampleAudioSource = band.BarClock(Tune);
        // The last bar returns to the opening chord, so a repeat joins without a change of
        // harmony.
        story.DroneMorningLightAudioSource = band.Stem("DroneMorningLight", Tune.Stem(Instrument.Drone,
            "[15] - - - | - - - - | [16] - - - | [15] - - - |").Louder(1));
        story.DroneTideAudioSource = band.Stem("DroneTide", Tune.Stem(Instrument.Drone,
            "[1,5,2] - - - | - - - - | [1,5,3] - - - | - - - - |").Softer(4));
        story.WindRythmAAudioSource = band.Stem("WindRythmA", Tune.Stem(Instrument.Zither,
            "15 1'? . 5? | 26 2'? . . | 15 1'2' 3'? . | 5,2 5? . . |", -1).Softer(3));
        // The two parts are added into one stem and enter together. Softer binds before the plus,
        // so it quietens the drum and leaves the lute as it is.
        story.WindRythmBAudioSource = band.Stem("WindRythmB", Tune.Stem(Instrument.Lute, Themes.Fisherman)
            + Tune.Stem(Instrument.Drum, "x . .x? x? | x . x? . | x . .x? x? | x x? x . |").Softer(6));

        story.WhistleMorningAudioSource = band.Cue("WhistleMorning", Whistled(Themes.Fisherman).Softer(3));
        // One source for each phrase, in this order. The cast gives the bracketed list a type,
        // without which Select could not be called on it.
        story.WhistleStoryAudioSources = band.Cues("WhistleStory", [.. ((string[])["5, 1 12 3~", "2 16, 5,~ -",
            "35 ^3 2.2 1"]).Select(notes => Whistled(notes).Louder(6))]);
        story.WhistleTransitionAudioSource = band.Cue("WhistleTransition", Whistled("1 23 5 /6~ -").Softer(3));
        story.WhistleEnsembleLowAudioSource = band.Stem("WhistleLow", Tune.Stem(Instrument.Hum,
            "1 - 5, - | 2 - - . | 1 - 6, - | 5, - - . |").Softer(5));
        story.WhistleEnsembleMidAudioSource = band.Stem("WhistleMid", Tune.Stem(Instrument.Flute, Themes.Journey).Softer(1));
        story.WhistleEnsembleHighAudioSource = band.Stem("WhistleHigh", Tune.Stem(Instrument.Bell, Themes.JourneyGlints).Softer(7));

        // This answer and the next are two bars long, half the length of the ground's lines, and
        // open on the same notes before they part.
        story.ButterflyThemeAAudioSource =
            band.Cue("ButterflyThemeA", Tune.Phrase(Instrument.Chime, "56 1'6 2' - | 1'2'1' 65 6 - |", -1).Softer(2));
        story.ButterflyThemeBAudioSource =
            band.Cue("ButterflyThemeB", Tune.Phrase(Instrument.Chime, "56 1'2' 3' 2'1' | 6 565 3 - |", -1).Softer(2));
        story.ButterflyThemeLoopAudioSource = band.Stem("ButterflyThemeLoop", Tune.Stem(Instrument.Zither, Themes.Butterfly));
        // Here too the softening reaches only the second part, the zither, and the fiddle keeps
        // its level.
        story.VoyageGoodbyeWinterAudioSource = band.Cue("Goodbye", Tune.Phrase(Instrument.Fiddle, Themes.JourneyAnswer)
            + Tune.Phrase(Instrument.Zither, "6,3 61' 3' 6? | 26 2'3' 6' 3'? | 5,2 56 2' 5? | 15 61' 3'~ - |", -1).Softer(2));
        AddAmbience(root.AddChild("Ambience"), story);
    }

    private static Sound Whistled(string notes) => Tune.Phrase(Instrument.Whistle, notes);

    // The story keeps these far below full volume, so they are recorded loud.
    private static void AddAmbience(Entity air, LostAtSeaPart01Scenario story)
    {
        story.WavesQuiet01 = air.Ambience("Waves", Foley.Waves.Louder(7));
        story.WindQuiet01 = air.Ambience("Wind", Foley.Wind.Louder(14));
        // The same wind as above, transposed so that the two can sound together without seeming
        // one doubled recording.
        story.WindQuiet02 = air.Ambience("WindInTheTree", Foley.Wind.Transposed(5).Louder(12));
        story.UnitFlowerAura = air.Ambience("PetalAura", Foley.Aura.Louder(5));
        story.BoatAudioSource = air.Ambience("Hull", Foley.Lapping.Softer(2));
        story.WindMovements = air.Ambiences("Gust", 4, Foley.Gust.Louder(10));
        story.SandMovements = air.Ambiences("Sand", 4, Foley.Sand.Louder(5));
        // The story is given no handle on this one, so it is set playing here. Its place is read
        // from the shore, and follows the falls if they are moved.
        air.Ambience("Falls", Foley.Waterfall.Softer(8)).HeardFrom(ApricotShore.Falls).Playing();

        air.AddBirds(BirdChorus.Coast, finches: 9, doves: 9, gulls: 7, cranes: 5);
    }
}
