namespace Tessaline.Content;

/// <summary>
/// The melodies that run through the game, as notes for any <see cref="Tune"/> of four beats to the bar and any instrument.
/// All the journey's lines are eight bars long and fit together; a character's motif is four, and has a bass of its own.
/// </summary>
public static class Themes
{
    /// <summary>The journey's first half: it climbs, looks about, and stops on a question.</summary>
    public const string JourneyCall = "3 -5 6~ - | 1'6 53 5~ - | 3 -5 6 53 | /2~ - - . |";

    /// <summary>Its second half sets out the same way, gets a step higher, and comes home.</summary>
    public const string JourneyAnswer = "3 -5 6 1' | /2'~ -1' 6 56 | 3 53 2 6,2 | 1~ - - . |";

    public const string Journey = $"{JourneyCall} {JourneyAnswer}";

    /// <summary>The same road in the cold: it never reaches the high note, and sinks into the minor.</summary>
    public const string JourneyInWinter = $"{JourneyCall} 3 -5 6~ - | ^5 -3 2 12 | 3 21 2 5, | 6,~ - - . |";

    /// <summary>The call with only its strong notes, struck far apart: for stones or bells, where a whole tune would be too much.</summary>
    public const string JourneyCallOutline = "3 . . 6 | . . 5 . | 3 . . . | 2 . . . |";

    /// <summary>The cold road so outlined, as the frozen lake's stones ring it.</summary>
    public const string JourneyInWinterOutline = $"{JourneyCallOutline} 3 . . 6 | . 5 . . | 3 . 2 . | 6, . . . |";

    /// <summary>The answer so outlined: it rises to the high note, and comes home.</summary>
    public const string JourneyAnswerOutline = "3 . 1' . | 2' . . . | 3 . 2 . | 1 . . . |";

    /// <summary>
    /// Every line that carries the journey's theme, by its notes or its outline; each of the others is written from one of these.
    /// The accompaniments below follow its harmony, and are not counted.
    /// </summary>
    public static IReadOnlyList<string> JourneyLines { get; } = [JourneyCall, JourneyAnswer, JourneyCallOutline, JourneyAnswerOutline];

    /// <summary>Whether a sound, by its name, which holds every line as it is written, carries the journey's theme.</summary>
    public static bool CarriesJourney(string soundName) => JourneyLines.Any(soundName.Contains);

    /// <summary>Broken chords under either form, for the zither an octave down.</summary>
    public const string JourneyRipples =
        "6,3 61' 3' 6? | 15 1'2' 3' 5? | 6,3 61' 3' 1'? | 5,2 56 2'~ - | 6,3 61' 3' 6? | 26 2'3' 6' 3'? | 5,2 56 2' 5? | 15 61' 3'~ - |";

    /// <summary>Open fifths under either form, for the drone.</summary>
    public const string JourneyGround =
        "[6,3] - - - | [15] - - - | [6,3] - - - | [5,2] - - - | [6,3] - - - | [26] - - - | [5,2] - - - | [13] - - - |";

    /// <summary>A few high notes in the melody's pauses, for bells or stones.</summary>
    public const string JourneyGlints = ". . . 3? | . . . 2?1? | . . . . | . 5 6 2' | . . . . | . . 6? . | . . . . | . 3 5 1' |";

    /// <summary>A rowing song with a shrug at the end, for the lute or his own whistling.</summary>
    public const string Fisherman = "5, 1 12 3 | 2 16, 5, . | 5, 1 12 35 | ^3 2.2 1 . |";

    public const string FishermanBass = "1 . 5 . | 2 . 5, . | 1 . 6, . | 5, . 1 . |";

    /// <summary>It flits upward, hovers, and never lands on the home note.</summary>
    public const string Butterfly = "56 1'6 2'~ - | 1'2'1' 65 6~ - | 56 1'2' 3' 2'1' | 6 565 3~ - |";

    public const string ButterflyBass = "[5,2] - - - | [6,3] - - - | [15] - - - | [6,3] - - - |";

    /// <summary>It sets out from the journey's first note, but downward, and as slow as a tide. For a hum or a horn.</summary>
    public const string Turtle = "3 - - 2 | 6,~ - - - | 1 - /2 1 | 6,~ - - . |";

    public const string TurtleBass = "[6,3] - - - | - - - - | [5,2] - - - | [6,3] - - - |";

    /// <summary>The key and the pace in which the journey is at home.</summary>
    public static Tune Home { get; } = new(MusicKey.D, Tempo: 60);

    /// <summary>The whole journey as one loop, for where no script mixes stems.</summary>
    public static Sound JourneyEnsemble =>
        Home.Stem(Instrument.Flute, Journey) + Home.Stem(Instrument.Zither, JourneyRipples, octave: -1).Softer(1)
        + Home.Stem(Instrument.Drone, JourneyGround).Softer(6) + Home.Stem(Instrument.Bell, JourneyGlints).Softer(8);

    public static Sound FishermanMotif => new Tune(Tempo: 88).Phrase(Instrument.Lute, Fisherman);

    public static Sound ButterflyMotif => new Tune(Tempo: 80).Phrase(Instrument.Flute, Butterfly);

    public static Sound TurtleMotif => Home.Phrase(Instrument.Hum, Turtle);
}
