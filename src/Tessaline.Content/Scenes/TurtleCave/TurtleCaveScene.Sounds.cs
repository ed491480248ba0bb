/*
 * Builds the cave's audio under two child entities of the root, one for music and one for
 * ambience, and hands nearly every source to the scenario, which is where other code finds them.
 * The musical parts are all written from one shared tune, whose bar clock is stored beside them.
 * The turtle's breaths and steps go instead to a cutscene component looked up beneath the root, so
 * that component has to be in place before this runs.
 */
namespace Tessaline.Content.TurtleCave;

// The cave's air and its music: a low breath of rock, drops that fall somewhere in the dark, bells for the crystals, the butterfly's
// tune, the journey's call on a flute as one goes in, and the whistles that grow as the cores come free. All of it in one key and
// one tempo, so that any mix agrees.
public static partial class TurtleCaveScene
{
    /// <summary>
    /// Stems, cues and bar clock all read this one key and tempo, so a change here moves them
    /// together; a part built from another tune could drift from the clock.
    /// </summary>
    private static readonly Tune Tune = new(MusicKey.D, Tempo: 60);

    private static void AddSounds(Entity root, TurtleCaveScenario story)
    {
        // The cycle length matches the two crystal stems below, each written as four bars of four
        // symbols. Lengthen or shorten one and the other, and this count, must follow.
        var band = root.AddChild("Music");
        (story.BmpSampleAudioSource, story.NumberOfBarInACycle) = (band.BarClock(Tune), 4);
        story.CristalMusic01AudioSource = band.Stem("CrystalsAwake",
            Tune.Stem(Instrument.Chime, ". 6 . 1' | . 3' . 2' | . 6 . 5 | . 3 . . |").Softer(7));
        story.CristalMusic02AudioSource = band.Stem("CrystalsAsleep",
            Tune.Stem(Instrument.Drone, "[6,3] - - - | - - - - | [5,2] - - - | - - - - |").Softer(5));
        story.ThemeWhistle01AudioSource = band.Stem("WhistleFirst", Tune.Stem(Instrument.Whistle, Themes.Turtle).Softer(5));
        story.ThemeWhistle02AudioSource = band.Stem("WhistleSecond", Tune.Stem(Instrument.Zither, Themes.TurtleBass).Softer(4));
        // The same call serves twice: here an octave down as a stem, and below at its written
        // pitch as a cue, so editing the theme alters both.
        story.ThemeWhistle03AudioSource = band.Stem("WhistleUnderWater",
            Tune.Stem(Instrument.Flute, Themes.JourneyCall, octave: -1).Softer(6));
        story.FluteCallAudioSource = band.Cue("FluteCall", Tune.Phrase(Instrument.Flute, Themes.JourneyCall).Softer(3));
        story.ThemeButterflyAudioSource = band.Cue("ButterflyTheme", Tune.Phrase(Instrument.Chime, Themes.Butterfly, -1).Softer(3));
        story.EndingAudioSource = band.Cue("IntoTheLair", Tune.Phrase(Instrument.Gong, "6, - - - | 3~ - - . |").Softer(2));
        story.BellsAudioSources = band.Cues("Bell",
            Tune.Phrase(Instrument.Bell, "6 . . . |").Softer(9), Tune.Phrase(Instrument.Bell, "3' . . . |").Softer(10),
            Tune.Phrase(Instrument.Bell, "2' . 1' . |").Softer(10), Tune.Phrase(Instrument.Bell, "5 . 6 . |").Softer(9));
        story.StringsAudioSources = band.Cues("Strings",
            Tune.Phrase(Instrument.Zither, "6 1' 2' 3' |").Softer(6), Tune.Phrase(Instrument.Zither, "3' 2' 1' 6 |").Softer(6),
            Tune.Phrase(Instrument.Lute, "5 6 1' 2' |").Softer(5));

        var air = root.AddChild("Ambience");
        story.CaveTone01AudioSource = air.Ambience("DeepTone", Foley.CaveAir.Louder(11));
        story.CaveTone02AudioSource = air.Ambience("MouthTone", Foley.Wind.Transposed(-5).Louder(9));
        story.WavesQuietAudioSource = air.Ambience("SeaOutside", Foley.Lapping.Louder(7));
        story.TurleCavePrecenseAudioSource = air.Ambience("TurtleNear", Foley.Snore.Transposed(-14).Looped(every: 7).Louder(3));
        story.TurtleCavePresence = air.Ambience("TurtleWaking", Foley.Aura.Transposed(-12).Louder(4));
        story.DropsAudioSources = air.Ambiences("Drop", 4, Foley.Drop.Echoing(0.27f).Louder(8));
        story.RocCaveAudioSources = air.Ambiences("Stone", 3, Foley.Pebbles.Echoing(0.33f).Louder(4));

        // The lookup is taken to succeed: with no such component under the root, the first
        // assignment below would throw.
        var scream = root.InChildren<TurtleCaveButterflyTurtleScreamCutsceneAnimationEvent>()!;
        scream.TurtleExhaleSound = air.Effect("TurtleExhale", Foley.Exhale.Transposed(-14).Echoing(0.4f).Louder(4));
        // The cut and fade-in shape the underwater sound alone, since they bind before the sum;
        // the rumble is added whole. The second step is pitched lower with a softer rumble, so the
        // two differ.
        scream.TurtleWalkUnderwater01Sound = air.Effect("TurtleStepOne", Foley.Underwater.Cut(2.5f, fadeIn: 0.3f) + Foley.Rumble.Softer(4));
        scream.TurtleWalkUnderwater02Sound = air.Effect("TurtleStepTwo", Foley.Underwater.Transposed(-3).Cut(2.5f, fadeIn: 0.3f) + Foley.Rumble.Softer(5));
        // These breaths keep the pitch and echo of the single exhale above, so they pass for the
        // same animal; retune them together.
        scream.Variants("Inhale", 3, Foley.Inhale.Transposed(-14).Echoing(0.4f).Louder(2))
            .Variants("Exhale", 3, Foley.Exhale.Transposed(-14).Echoing(0.4f).Louder(2));
    }
}
