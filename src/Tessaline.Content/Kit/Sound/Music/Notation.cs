/*
 * Turns a tune's text into a flat list of timed notes, all within the constructor. Words are
 * parted by white space; a bar line is only checked against the beats counted so far, and any
 * other word is one beat. ReadBeat shares that beat evenly among its slots, which either lengthen
 * the latest notes or begin new ones.
 */
using System.Text.RegularExpressions;

namespace Tessaline.Content;

/// <summary>A written note: its time and length in beats, and its pitch in semitones above the key.</summary>
internal readonly record struct WrittenNote(
    float Beat, float Beats, int Semitones, float Force, int SlideFrom, bool Trembles, int PlaceInChord);

/// <summary>Reads the cipher notation that <see cref="Tune"/> describes.</summary>
internal sealed partial class Notation
{
    private static readonly int[] Scale = [0, 2, 4, 5, 7, 9, 11];

    private readonly List<WrittenNote> notes = [];
    /// <summary>
    /// Index of the first note of the latest slot; a hold lengthens everything from here to the end
    /// of the list.
    /// </summary>
    private int heldFrom;

    public Notation(string text, int beatsPerBar)
    {
        foreach (var word in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (word != "|") ReadBeat(word);
            else if (Beats % beatsPerBar != 0) throw new FormatException($"A bar line stands after beat {Beats} of \"{text}\".");
        }
    }

    public IReadOnlyList<WrittenNote> Notes => notes;

    public int Beats { get; private set; }

    /// <summary>
    /// The repeated group keeps one capture per slot, so "356" yields three of a third of a beat.
    /// </summary>
    [GeneratedRegex(@"^(?<slot>[-.]|[/^]?[1-7x][',~!?]*|\[([/^]?[1-7x][',~!?]*)+\][~!?]*)+$")]
    private static partial Regex BeatPattern { get; }

    [GeneratedRegex(@"(?<slide>[/^]?)(?<degree>[1-7x])(?<marks>[',~!?]*)")]
    private static partial Regex NotePattern { get; }

    private void ReadBeat(string word)
    {
        var slots = BeatPattern.Match(word).Groups["slot"].Captures;
        if (slots.Count == 0) throw new FormatException($"\"{word}\" is no beat of music.");

        var share = 1f / slots.Count;
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i].Value == "-") Hold(share);
            else Begin(slots[i].Value, Beats + i * share, share);
        }

        Beats++;
    }

    private void Hold(float beats)
    {
        // In "3 -5" the 3 grows to 1.5 beats, and the 5 begins at beat 1.5.
        for (var i = heldFrom; i < notes.Count; i++) notes[i] = notes[i] with { Beats = notes[i].Beats + beats };
    }

    private void Begin(string slot, float beat, float beats)
    {
        // A rest adds no notes, so a hold after it lengthens nothing.
        heldFrom = notes.Count;
        // Marks behind the bracket count for every note of the chord.
        var chordMarks = slot.StartsWith('[') ? slot[slot.IndexOf(']')..] : "";
        foreach (Match match in NotePattern.Matches(slot))
        {
            var degree = match.Groups["degree"].Value is "x" ? 1 : match.Groups["degree"].Value[0] - '0';
            var marks = match.Groups["marks"].Value + chordMarks;
            // "5," gives 7 - 12 = -5.
            var semitones = Scale[degree - 1] + 12 * (Count('\'') - Count(','));
            var force = Pow(1.35f, Count('!')) * Pow(0.55f, Count('?'));

            // A slide starts from the neighbour in the five-note scale, which is a third away across its two gaps.
            var slide = match.Groups["slide"].Value switch { "/" => degree is 1 or 5 ? -3 : -2, "^" => degree is 3 or 6 ? 3 : 2, _ => 0 };
            notes.Add(new(beat, beats, semitones, force, slide, Count('~') > 0, notes.Count - heldFrom));

            int Count(char mark) => marks.AsSpan().Count(mark);
        }
    }
}
