namespace Tessaline.Content;

/// <summary>A member of the ensemble.</summary>
/// <param name="Name">Tells its sounds from every other instrument's.</param>
/// <param name="Octave">Where it is at home, counted from the tune's key.</param>
/// <param name="Tail">The seconds for which a note may sound on after its end.</param>
/// <param name="Play">Adds one note to a take.</param>
public sealed record Instrument(string Name, int Octave, float Tail, Action<Take, Note> Play)
{
    /// <summary>Long silk strings that slide and tremble.</summary>
    public static Instrument Zither { get; } = Plucked("zither", new(Decay: 6, Place: 0.13f, Dullness: 1.05f, Damping: 22, Detune: 0));

    /// <summary>Paired strings on a small body: dry, round and talkative.</summary>
    public static Instrument Lute { get; } = Plucked("lute", new(Decay: 1.9f, Place: 0.22f, Dullness: 1.15f, Damping: 45, Detune: 0.05f));

    /// <summary>Bamboo, with plenty of breath.</summary>
    public static Instrument Flute { get; } =
        Held("flute", 1, new([1, 0.28f, 0.2f, 0.05f, 0.035f, 0.01f], Attack: 0.09f, Release: 0.2f, Vibrato: 0.1f, Breath: 0.13f));

    /// <summary>Someone whistling, or a clay whistle: nearly pure.</summary>
    public static Instrument Whistle { get; } =
        Held("whistle", 1, new([1, 0.04f, 0.025f], Attack: 0.05f, Release: 0.14f, Vibrato: 0.13f, Breath: 0.07f));

    /// <summary>Two bowed strings. An octave or two down it serves as a cello.</summary>
    public static Instrument Fiddle { get; } = Held("fiddle", 0,
        new([1, 0.7f, 0.55f, 0.3f, 0.3f, 0.2f, 0.12f, 0.1f, 0.07f, 0.05f, 0.035f, 0.025f, 0.015f, 0.01f],
            Attack: 0.16f, Release: 0.3f, Vibrato: 0.15f, Breath: 0.04f, Formant: 900));

    /// <summary>A slow, soft bed for long notes and open fifths.</summary>
    public static Instrument Drone { get; } = Held("drone", -1,
        new([1, 0.6f, 0.32f, 0.2f, 0.09f, 0.07f, 0.025f, 0.02f], Attack: 1.2f, Release: 1.6f, Vibrato: 0, Breath: 0.03f, Players: 3));

    /// <summary>One voice with closed lips.</summary>
    public static Instrument Hum { get; } = Held("hum", -1,
        new([1, 0.55f, 0.2f, 0.09f, 0.04f, 0.035f, 0.03f, 0.015f],
            Attack: 0.1f, Release: 0.22f, Vibrato: 0.12f, Breath: 0.025f, Formant: 300));

    /// <summary>Several voices, far away.</summary>
    public static Instrument Choir { get; } = Held("choir", 0,
        new([1, 0.45f, 0.2f, 0.06f, 0.03f, 0.025f, 0.02f],
            Attack: 0.5f, Release: 0.9f, Vibrato: 0.09f, Breath: 0.06f, Players: 3, Formant: 650));

    /// <summary>A conch or a fog horn.</summary>
    public static Instrument Horn { get; } = Held("horn", -1,
        new([1, 0.85f, 0.6f, 0.36f, 0.2f, 0.1f, 0.05f, 0.02f], Attack: 0.28f, Release: 0.6f, Vibrato: 0.02f, Breath: 0.06f, Formant: 420));

    public static Instrument Bell { get; } = Struck("bell", 1, Resonator.Bronze, decay: 5);

    /// <summary>Small and clear, like ice or crystal.</summary>
    public static Instrument Chime { get; } = Struck("chime", 2, Resonator.Glass, decay: 2.4f);

    public static Instrument Gong { get; } = Struck("gong", -2, Resonator.Gong, decay: 8);

    public static Instrument SingingStone { get; } = Struck("singing stone", 0, Resonator.Jade, decay: 3);

    public static Instrument WoodBlock { get; } = Struck("wood block", 1, Resonator.Bamboo, decay: 0.2f);

    /// <summary>A large, slack skin.</summary>
    public static Instrument Drum { get; } = new("drum", -2, 1, (take, note) => take
        .Thud(note.At, note.Hertz, note.Force, 0.9f)
        .Ring(note.At, note.Hertz * 1.59f, note.Force * 0.4f, 0.45f)
        .Ring(note.At, note.Hertz * 2.3f, note.Force * 0.3f, 0.3f)
        .Ring(note.At, note.Hertz * 3.6f, note.Force * 0.15f, 0.16f));

    /// <summary>Seeds in a gourd. A higher note is a finer grain.</summary>
    public static Instrument Shaker { get; } = new("shaker", 0, 0.3f, (take, note) => take
        .Sweep(note.At, 0.14f, note.Hertz * 9, note.Hertz * 12, note.Force * 0.3f, peak: 0.2f, focus: 1.6f)
        .Crackle(note.At, 0.13f, 24, note.Hertz * 11, along => note.Force * (1 - along)));

    /// <summary>Tuned drops of water.</summary>
    public static Instrument Droplet { get; } = new("droplet", 1, 0.7f, (take, note) => take
        .Tone(note.At, 0.6f, along => note.Hertz * (1 - 0.3f * Exp(-45 * along)), along => note.Force * Take.Fall(along))
        .Bubble(note.At, note.Hertz * 2, note.Force * 0.2f));

    private static Instrument Plucked(string name, PluckedString strings) => new(name, 0, strings.Decay, strings.Play);

    private static Instrument Held(string name, int octave, HeldTone tone) => new(name, octave, tone.Release, tone.Play);

    private static Instrument Struck(string name, int octave, Resonator body, float decay) =>
        new(name, octave, decay, (take, note) => take.Strike(note.At, body, note.Hertz, note.Force, decay));
}
