/*
 * Builds the beach's sounds under the given root and hands them over by storing them in the
 * scenario's audio source properties. AddSounds makes two child entities, one for the pitched and
 * drummed pieces and one for the ambience, so each group hangs from its own parent. A musical
 * piece starts from one of three shared tunes, which turns written notation into a part; parts are
 * layered with + and given to the band under a name. Times lengthens a short pattern before it
 * becomes a part. The scenario must exist before the call, and a second call would replace the
 * references it holds.
 */
using static Tessaline.Content.LostAtSea.ApricotShore;

namespace Tessaline.Content.Beach;

// The beach's music: the fisherman's whistle, the shells' water song, his fishing song, the butterfly's tree and the turtle's sea.
public static partial class BeachScene
{
    /// <summary>
    /// All three share the key of C and differ only in tempo. Layers joined with + keep to one
    /// tune, because parts at 120 and 140 would drift apart. Changing a tempo here moves the
    /// matching bar clock and each piece written on that tune together.
    /// </summary>
    private static readonly Tune Slow = new(MusicKey.C, Tempo: 80), Walking = new(MusicKey.C, Tempo: 120), Lively = new(MusicKey.C, Tempo: 140);

    private static void AddSounds(Entity root, BeachScenario story)
    {
        // The tuple pairs clocks with properties by position alone, so both sides must stay in the
        // order 80, 120, 140. With four beats to a bar, a bar would last 3 seconds at 80 and 2
        // seconds at 120.
        var band = root.AddChild("Music");
        (story.BmpSampleAudioSource80, story.BmpSampleAudioSource120, story.BmpSampleAudioSource140) =
            (band.BarClock(Slow, "Bar80"), band.BarClock(Walking, "Bar120"), band.BarClock(Lively, "Bar140"));
        // Phrases go to Cue and stems go to Stem throughout; keep the pairs matched when changing
        // a piece from one kind to the other.
        story.WhistleFishermanAudioSource = band.Stem("WhistleFisherman", Walking.Stem(Instrument.Whistle, Themes.Fisherman).Softer(3));
        story.WhistleShellCallAudioSource = band.Cue("ShellCall", Walking.Phrase(Instrument.Whistle, "5 1' 3' 5'~ | 3' 1' 5 - |").Louder(2));
        story.DroneWaterfallAudioSource = band.Stem("WaterfallDrone", Walking.Stem(Instrument.Drone, "[1,5,2] - - - | - - - - |").Softer(5));
        story.WaterSongTransitionAudioSource = band.Cue("WaterSongRise", Walking.Phrase(Instrument.SingingStone, "1 3 5 6 | 1'~ - - - |"));
        // Softer binds to the choir alone, since a method call comes before +. The zither keeps
        // its level. Times(4, ...) turns the two-bar choir figure into eight bars.
        story.WaterSongOrchestraAudioSource = band.Stem("WaterSong", Walking.Stem(Instrument.Zither, Themes.Journey)
            + Walking.Stem(Instrument.Choir, Times(4, "1 - 5, - | 6, - 3, - |")).Softer(4));
        story.WaterSongWhistleAudioSource = band.Stem("WaterSongWhistle", Walking.Stem(Instrument.Whistle, Themes.JourneyAnswer).Softer(2));

        story.FishingSongIntroAudioSource = band.Cue("FishingIntro", Lively.Phrase(Instrument.Drum, "x . x x | x . x . |").Softer(6)
            + Lively.Phrase(Instrument.Lute, "1 3 5 3 | 2 - 1 - |"));
        // Themes.Fisherman also feeds the refrain below and the whistle stem above, so editing it
        // alters all three, at 140 here and 120 for the whistle.
        story.FishingSong01AudioSource = band.Cue("FishingVerse", Lively.Phrase(Instrument.Lute, Themes.Fisherman)
            + Lively.Phrase(Instrument.Drum, "x . .x x | x . x . | x . .x x | x x x . |").Softer(7));
        story.FishingSong02AudioSource = band.Stem("FishingRefrain", Lively.Stem(Instrument.Flute, Themes.Fisherman).Softer(1)
            + Lively.Stem(Instrument.Shaker, Times(2, "x . x . | x . x x |")).Softer(8));
        story.FishingSongOutroAudioSource = band.Cue("FishingOutro", Lively.Phrase(Instrument.Flute, "5 3 2 1 | 1~ - - - |"));
        story.VoyageMagicAudioSource = band.Cue("FishFlies", Lively.Phrase(Instrument.Chime, "1' 3' 5' 1''~ |").Softer(2));

        story.WhistleTransitionAudioSource = band.Cue("WhistleToTheTree", Walking.Phrase(Instrument.Whistle, "1 23 5 /6~ -").Softer(3));
        story.ButterflyDrone01AudioSource = band.Stem("ButterflyDrone1", Walking.Stem(Instrument.Drone, "[1,5] - - - |").Softer(4));
        story.ButterflyDrone02AudioSource = band.Stem("ButterflyDrone2", Walking.Stem(Instrument.Hum, Themes.ButterflyBass).Softer(3));
        story.ButterflyDrone03AudioSource = band.Stem("ButterflyDrone3", Walking.Stem(Instrument.Zither, Themes.Butterfly).Softer(2));
        // The butterfly theme is written twice to run beneath one statement of JourneyGlints; only
        // the bell is softened.
        story.ButterflyDrone04AudioSource = band.Stem("ButterflyDrone4", Walking.Stem(Instrument.Zither, Times(2, Themes.Butterfly))
            + Walking.Stem(Instrument.Bell, Themes.JourneyGlints).Softer(6));
        story.ButterflyViolinAudioSource = band.Stem("ButterflyViolin", Walking.Stem(Instrument.Fiddle, Themes.Butterfly).Softer(1));
        story.ButterflyViolinStopAudioSource = band.Cue("ButterflyViolinEnds", Walking.Phrase(Instrument.Fiddle, "6 5 3 1~ |").Softer(1));
        story.ButterflyTheme01AudioSource = band.Cue("BranchFalls", Walking.Phrase(Instrument.Chime, "56 1'6 2' - | 1'2'1' 65 6 - |", -1));
        story.ButterflyTheme02AudioSource = band.Cue("BranchInTheVase", Walking.Phrase(Instrument.Chime, "56 1'2' 3' 2'1' | 6 565 3 - |", -1));
        // The three shakes grow denser: the drum strikes 2 of the 8 places in its two bars here,
        // then 5, then 7.
        story.TurtleShake01AudioSource = band.Stem("TurtleShake1", Slow.Stem(Instrument.Drum, "x . . . | x . . . |").Softer(3));
        // Times(2, "[1,5,2] - - - |") gives "[1,5,2] - - - | [1,5,2] - - - |", two bars to match
        // the drum's two.
        story.TurtleShake02AudioSource = band.Stem("TurtleShake2", Slow.Stem(Instrument.Drum, "x . x . | x . x x |").Softer(3)
            + Slow.Stem(Instrument.Drone, Times(2, "[1,5,2] - - - |")).Softer(4));
        story.TurtleShake03AudioSource = band.Stem("TurtleShake3", Slow.Stem(Instrument.Gong, "1 - - - | - - - - |").Softer(2)
            + Slow.Stem(Instrument.Drum, "x x x . | x x x x |").Softer(4));
        // The rise and the sea that has its own stem below share Themes.Turtle at the slow tempo,
        // so a change to the melody reaches both.
        story.TurtleOut01AudioSource = band.Cue("TurtleRises", Slow.Phrase(Instrument.Horn, Themes.Turtle)
            + Slow.Phrase(Instrument.Choir, "1 - 5 - | 1'~ - - - |").Softer(3));
        story.TurtleOut02AudioSource = band.Stem("TurtleSea", Slow.Stem(Instrument.Zither, Themes.Turtle)
            + Slow.Stem(Instrument.Drone, Themes.TurtleBass).Softer(3));

        var air = root.AddChild("Ambience");
        // Both waterfalls come from the same Foley sound and differ only in level, softer by 4
        // here and louder by 3 for the near one.
        story.Waterfall01AudioSource = air.Ambience("Waterfall", Foley.Waterfall.Softer(4));
        story.Waterfall02AudioSource = air.Ambience("WaterfallNear", Foley.Waterfall.Louder(3));
        story.WavesQuietAudioSource = air.Ambience("Waves", Foley.Waves.Louder(7));
        story.WindQuietAudioSource = air.Ambience("Wind", Foley.Wind.Louder(10));
        story.WaterStreamAudioSource = air.Ambience("Stream", Foley.Stream.Louder(4));
        // Unlike the other ambience, the birds are not stored in the scenario, so it gets no
        // reference to them from here.
        air.AddBirds(BirdChorus.Coast, finches: 9, doves: 9, gulls: 7, cranes: 5);
    }

    // A short figure written out again and again, so that it lasts as long as the line it is layered under.
    private static string Times(int count, string bars) => string.Join(' ', Enumerable.Repeat(bars, count));
}
