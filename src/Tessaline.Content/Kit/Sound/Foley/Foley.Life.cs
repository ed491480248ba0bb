/*
 * Synthesises animal calls, wordless human sounds and a few musical effects by layering tones,
 * noise and strikes. A typical property gives a length in seconds and a lambda that writes layers
 * onto a Take, and the expression runs again at each read. Call and Murmur shape one note or
 * syllable and return the take, so they can nest, innermost first. Glint returns nothing, so it
 * must be the outermost call. Curves receive along, the fraction of their own layer and not
 * seconds.
 */
namespace Tessaline.Content;

// Creatures, voices and small wonders. A voice is a man's: transpose it down for a turtle, up for a rat.
public static partial class Foley
{
    /// <summary>
    /// The D major pentatonic scale from D6 to F sharp 7. Glint turns a height into an index here,
    /// so the rising order is what makes Shimmer climb.
    /// </summary>
    private static readonly float[] ChimeHertz = [1174.7f, 1318.5f, 1480, 1760, 1975.5f, 2349.3f, 2637, 2960];

    /// <summary>A bird takes off.</summary>
    public static Sound Wings => OneShot(1.2f, -5, take => Beat(take, times: 7, every: 0.15f, hertz: 520));

    /// <summary>A butterfly or a bat passes.</summary>
    public static Sound Flutter => OneShot(0.9f, -10, take => Beat(take, times: 12, every: 0.068f, hertz: 800));

    /// <summary>A small bird. Each variant has a song of its own.</summary>
    public static Sound Bird => OneShot(1.7f, -7, take =>
    {
        // Drawn once, so that all the calls share a pitch, bend and pace and belong to one song.
        // At a pace of 0.2, five calls and the closing note end at 5 * 0.2 + 0.06 + 0.45 = 1.51
        // seconds, inside the 1.7.
        var (hertz, bend, pace) = (take.Chance.Range(2300f, 3100), take.Chance.Spread(0.35f), take.Chance.Range(0.11f, 0.2f));
        var calls = take.Chance.Range(2, 6);
        for (var i = 0; i < calls; i++)
        {
            var start = hertz * (1 - 0.03f * i);
            take.Tone(i * pace, pace * 0.6f, along => start * (1 + bend * along + 0.12f * Take.Swell(along)),
                along => Take.Swell(along, 0.3f), 0.03f);
        }

        // The closing note bends against the calls: a bend that makes them rise makes this one
        // fall. The sine adds a trill of about 11 cycles, since 70 radians are 11 turns.
        take.Tone(calls * pace + 0.06f, 0.45f, along => hertz * (1.1f - bend * along + 0.06f * Sin(along * 70)),
            along => 0.6f * Take.Swell(along, 0.2f));
    });

    /// <summary>A bird of the woods: two low, falling notes.</summary>
    public static Sound Dove => OneShot(1.3f, -7, take => Call(Call(take, 0, 0.3f, 620, 660, 0.05f), 0.42f, 0.75f, 560, 490, 0.05f));

    public static Sound Gull => OneShot(1.6f, -7, take =>
        Call(Call(Call(take, 0, 0.55f, 1250, 900, 0.4f), 0.7f, 0.28f, 1150, 880, 0.4f), 1.08f, 0.28f, 1100, 850, 0.4f));

    public static Sound Crane => OneShot(1.4f, -5, take => Call(Call(take, 0, 0.35f, 640, 820, 0.6f), 0.45f, 0.8f, 860, 720, 0.6f));

    /// <summary>A rat or a bat.</summary>
    public static Sound Squeak => OneShot(0.4f, -8, take => Call(Call(take, 0, 0.11f, 2100, 2700, 0.1f), 0.16f, 0.17f, 2500, 2000, 0.1f));

    /// <summary>Many small legs.</summary>
    public static Sound Scuttle => OneShot(0.8f, -10, take => take.Scatter(16, 0, 0.7f, at =>
        take.Strike(at, Resonator.Bamboo, take.Chance.Range(1200f, 2000), take.Chance.Range(0.3f, 1), 0.025f)));

    /// <summary>
    /// Built from Snow, so a change to that step is heard here too.
    /// </summary>
    public static Sound Munch => Snow.Transposed(3).Repeated(3, 0.24f);

    public static Sound Inhale => OneShot(1.6f, -9, take => take
        .Sweep(0, 1.6f, 550, 950, 1, peak: 0.7f, focus: 2.5f).Sweep(0, 1.6f, 1700, 2100, 0.2f, peak: 0.7f, focus: 4));

    public static Sound Exhale => OneShot(2, -9, take => take
        .Sweep(0, 2, 720, 380, 1, peak: 0.2f, focus: 2.5f).Sweep(0, 1.6f, 1400, 1100, 0.2f, peak: 0.2f, focus: 4));

    public static Sound Snore => OneShot(1.7f, -6, take => take
        .Creak(0.1f, 1.5f, along => 27 + 12 * Take.Swell(along, 0.7f), 150, 1, decay: 0.06f)
        .Sweep(0, 1.7f, 480, 800, 0.14f, peak: 0.6f, focus: 2.5f));

    public static Sound Sneeze => OneShot(1.1f, -2, take =>
        Murmur(take, 0, 0.4f, 150, 215, 0.5f).Burst(0.55f, 2200, 1, 0.35f).Sweep(0.56f, 0.4f, 900, 450, 0.5f, peak: 0.15f, focus: 2));

    public static Sound Yawn => OneShot(2, -4, take => Murmur(take, 0, 1.7f, 215, 105).Sweep(0, 2, 900, 450, 0.14f, focus: 3));

    /// <summary>"Mm-hm."</summary>
    public static Sound Content => OneShot(0.9f, -2, take => Murmur(Murmur(take, 0, 0.22f, 128, 122), 0.3f, 0.45f, 150, 178));

    /// <summary>"Hm?"</summary>
    public static Sound Wonder => OneShot(0.7f, -2, take => Murmur(take, 0, 0.55f, 122, 200));

    /// <summary>"Hmph."</summary>
    public static Sound Grumble => OneShot(0.8f, -2, take => Murmur(take, 0, 0.5f, 135, 92).Sweep(0.35f, 0.35f, 800, 500, 0.12f));

    public static Sound Sigh => OneShot(1.6f, -5, take =>
        Murmur(take, 0, 1.1f, 165, 104, 0.6f).Sweep(0, 1.6f, 800, 420, 0.25f, peak: 0.3f, focus: 2));

    public static Sound Chuckle => OneShot(1, -2, take =>
    {
        for (var i = 0; i < 4; i++)
        {
            Murmur(take, i * 0.18f, 0.14f, 190 - i * 14, 165 - i * 14, 1 - i * 0.15f).Burst(i * 0.18f, 900, 0.15f, 0.1f);
        }
    });

    /// <summary>A sentence without words. Each variant is another.</summary>
    public static Sound Talk => OneShot(1.6f, -2, take =>
    {
        // No syllable starts at 1.1 seconds or later and the longest lasts 0.34, so the talk is
        // over by 1.44 of its 1.6 seconds. Each pass moves on by at least 0.13, which ends the
        // loop.
        for (var (at, hertz) = (0f, 150f); at < 1.1f;)
        {
            var (seconds, next) = (take.Chance.Range(0.13f, 0.34f), take.Chance.Range(125f, 180) - at * 22);
            Murmur(take, at, seconds, hertz, next, take.Chance.Range(0.6f, 1));
            (at, hertz) = (at + seconds + take.Chance.Range(0, 0.07f), next * take.Chance.Range(0.95f, 1.12f));
        }
    });

    /// <summary>Wind chimes, in the home key.</summary>
    public static Sound Chimes => OneShot(3.8f, -5, take =>
        Glint(take, count: 8, seconds: 1.6f, decay: 2.1f, _ => take.Chance.Value * 0.7f));

    /// <summary>A rising glitter, in the home key: something wakes, appears or is put right.</summary>
    public static Sound Shimmer => OneShot(2.6f, -4, take =>
        Glint(take.Sweep(0, 1.4f, 900, 3200, 0.06f, focus: 3), count: 12, seconds: 0.9f, decay: 1.5f, along => along));

    /// <summary>Ink spreads on wet paper: something takes shape or dissolves.</summary>
    public static Sound InkBloom => OneShot(2, -5, take => take
        .Bubble(0, 380, 0.7f).Sweep(0, 1.9f, 300, 1300, 0.35f, peak: 0.3f, focus: 2)
        .Crackle(0.2f, 1.5f, 80, 2200, along => 0.14f * Take.Swell(along)));

    /// <summary>A bed: something glows, on the open fifth of the home key.</summary>
    public static Sound Aura => Bed(12, -1, take =>
    {
        // Ds and As from D3 to A5 with an E on top, and no third between them. Dividing by
        // take.Pitch below keeps these notes in key when the take's pitch is not 1.
        foreach (var hertz in (float[])[146.83f, 220, 293.66f, 440, 587.33f, 880, 1318.5f])
        {
            // A wander for each note lets them swell at different times; the 0.2 added to it below
            // is a floor under each.
            var presence = take.Wander(7);
            take.Wash(_ => hertz / take.Pitch, along => Sqrt(150 / hertz) * (0.2f + presence(along)), focus: 260);
        }
    });

    private static Take Call(Take take, float at, float seconds, float from, float to, float grit)
    {
        // The count of turns grows with the length, so a short call rasps at the same rate as a
        // long one. The same curve moves pitch and loudness, and grit sets how far.
        var rasp = take.Wander(seconds * 70);
        return take.Tone(at, seconds,
            along => Take.Glide(from, to, along) * (0.92f + 0.12f * Take.Swell(along, 0.2f) + 0.04f * grit * rasp(along)),
            along => Take.Swell(along, 0.25f) * (1 - grit * rasp(along)), grit);
    }

    /// <summary>One hummed syllable. The lips part a little in the middle of it, and let the overtones out.</summary>
    private static Take Murmur(Take take, float at, float seconds, float from, float to, float gain = 1)
    {
        var (tremor, vowel) = (take.Wander(seconds * 30), take.Chance.Range(450f, 750));
        for (var k = 1; k <= 12; k++)
        {
            // A for loop has one k for all its passes, and a lambda that ran later would read its
            // final value, so each harmonic captures its own copy.
            var harmonic = k;
            take.Tone(at, seconds, along => harmonic * Pitch(along), along =>
            {
                var open = Take.Swell(along, 0.35f);
                // Distance in octaves from a resonance that moves from 280 Hz, lips closed, to the
                // vowel. At a pitch of 150 and an open vowel of 600, harmonic 4 is 0 octaves off
                // and favour is 4; an octave away it is only about 1.02.
                var octavesOff = Log2(harmonic * Pitch(along) / float.Lerp(280, vowel, open));
                var favour = 1 + 3 * open * Exp(-5 * octavesOff * octavesOff);
                // The exponent grows with the harmonic, so high overtones fade first as the lips
                // close. Dividing by harmonic ^ 1.6 leaves the second about a third of the first's
                // strength.
                return gain * 0.5f * Pow(open, 0.6f + harmonic * 0.08f) * favour / Pow(harmonic, 1.6f);
            });
        }

        return take;

        // All twelve harmonics read this one curve, tremor included, so they stay exact multiples
        // of each other and fuse into one voice.
        float Pitch(float along) => Take.Glide(from, to, Ease.Smooth(along)) * (0.99f + 0.02f * tremor(along));
    }

    private static void Glint(Take take, int count, float seconds, float decay, Contour height)
    {
        for (var i = 0; i < count; i++)
        {
            // The jitter stays under one slot, so strikes keep their order and along stays below
            // 1: with 12 strikes the last is at most 11.8 / 12 = 0.98.
            var along = (i + take.Chance.Range(0, 0.8f)) / count;
            // Taking 0.01 off the length keeps a height of 1 inside the table: 7.99 is cut to
            // index 7. Heights must lie from 0 to 1. Chimes stops at 0.7, which is index 5, and so
            // leaves out the top two notes.
            var hertz = ChimeHertz[(int)(height(along) * (ChimeHertz.Length - 0.01f))] / take.Pitch;
            take.Strike(along * seconds, Resonator.Glass, hertz, take.Chance.Range(0.2f, 0.4f) * (1 - along / 2), decay);
        }
    }
}
