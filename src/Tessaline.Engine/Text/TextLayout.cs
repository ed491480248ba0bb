using System.Text;
using SkiaSharp;

namespace Tessaline.Engine;

/// <summary>A text broken into lines at one font size.</summary>
internal sealed class TextLayout
{
    /// <summary>How far the baseline lies below the middle of a line, in font sizes.</summary>
    private const float BaselineDrop = 0.34f;

    /// <summary>From the top of an accent to the foot of a descender, in font sizes.</summary>
    private const float LetterHeight = 1.15f;

    private const float Slack = 0.01f;

    private static readonly string[] LeaningNouns =
        ["때", "속", "밑", "곁", "뒤", "앞", "위", "안", "전", "후", "것", "수", "곳", "줄", "듯", "중", "쪽", "옆", "동안", "사이", "아래"];

    private static readonly string[] Particles =
        ["", "에", "에서", "에는", "에도", "으로", "로", "을", "를", "이", "가", "은", "는", "도", "만", "의", "까지", "부터", "처럼", "이다", "이야", "에게"];

    private readonly Letter[] letters;
    private readonly bool korean;
    private readonly List<(int Start, int End, float Width)> lines = [];
    private readonly float lineHeight;

    public TextLayout(Letter[] letters, float fontSize, float lineSpacing, float width)
    {
        (this.letters, FontSize, lineHeight) = (letters, fontSize, fontSize * lineSpacing);
        korean = letters.Any(letter => letter.IsHangul);
        BreakLines(width);
        if (lines.Count > 1 && !SplitsWord && !float.IsInfinity(width))
        {
            var balanced = Balance(width);
            if (korean || letters.Any(letter => letter.IsIdeographOrKana)) BreakAtPhrases(balanced, width);
        }

        Size = lines.Count == 0 ? default : new(lines.Max(line => line.Width), (lines.Count - 1) * lineHeight + fontSize * LetterHeight);
    }

    public float FontSize { get; }

    public Vector2 Size { get; }

    /// <summary>Whether some word was wider than a line, and had to be cut in two.</summary>
    public bool SplitsWord { get; private set; }

    public bool HasColors => letters.Any(letter => letter.Color is not null);

    public IEnumerable<string> Lines => lines.Select(line => string.Concat(letters[line.Start..line.End].Select(letter => letter.Rune)));

    public bool Fits(Vector2 room) => !SplitsWord && Size.X <= room.X + Slack && Size.Y <= room.Y + Slack;

    /// <summary>Paints from the top left corner, each letter in the colour chosen for it, or not at all.</summary>
    public void Paint(SKCanvas canvas, SKPaint paint, float alignment, Func<Letter, Color?> colorOf)
    {
        var baseline = FontSize * (LetterHeight / 2 + BaselineDrop);
        foreach (var (start, end, width) in lines)
        {
            var x = (Size.X - width) * alignment;
            foreach (var letter in letters.AsSpan(start..end))
            {
                if (!Rune.IsWhiteSpace(letter.Rune) && colorOf(letter) is { } color)
                {
                    using var font = Font.Sized(letter.Glyph.Face, FontSize);
                    paint.ColorF = new(color.R, color.G, color.B, color.A);
                    var (across, down) = (letter.Glyph.Offset.X * FontSize, letter.Glyph.Offset.Y * FontSize);
                    canvas.DrawText(letter.Rune.ToString(), x + across, baseline + down, SKTextAlign.Left, font, paint);
                }

                x += letter.Glyph.Advance * FontSize;
            }

            baseline += lineHeight;
        }
    }

    /// <summary>Narrows the text as far as it goes without another line, so that no word is left alone on the last.</summary>
    private float Balance(float width)
    {
        var (count, tooNarrow) = (lines.Count, width / 2);
        for (var i = 0; i < 6; i++)
        {
            var middle = (tooNarrow + width) / 2;
            BreakLines(middle);
            if (lines.Count > count || SplitsWord) tooNarrow = middle;
            else width = middle;
        }

        BreakLines(width);
        return width;
    }

    /// <summary>
    /// Chinese and Japanese may break between almost any two letters, so that the narrowest lines would end anywhere, in the middle of
    /// a word as soon as after a full stop. Korean breaks at its spaces, but a space often parts an object from its verb, and a Korean
    /// reader would rather see the line end after a full stop or a comma. Of the ways to lay the text out at the same number of lines,
    /// from the balanced width to the full one, this takes the one that leaves no letter or two alone at the end of a paragraph, then
    /// the one whose lines end most often after a mark, then the one that parts fewest Korean nouns from the word they lean
    /// on, then between words, and the narrowest of equals.
    /// </summary>
    private void BreakAtPhrases(float narrowest, float widest)
    {
        var count = lines.Count;
        var (best, bestScore) = (narrowest, Score());
        for (var width = WidthOfNextChange(); width <= widest; width = WidthOfNextChange())
        {
            BreakLines(width);
            if (lines.Count != count || SplitsWord) break;
            if (Score() is var score && score.CompareTo(bestScore) > 0) (best, bestScore) = (width, score);
        }

        BreakLines(best);
        KeepCompany(best);
    }

    /// <summary>Where a paragraph would end in a letter or two, the line before gives up letters to it, as many as it needs and fit.</summary>
    private void KeepCompany(float width)
    {
        for (var i = 1; i < lines.Count; i++)
        {
            var (before, (start, end, _)) = (lines[i - 1].Start, lines[i]);
            if (!EndsParagraph(i) || StartsParagraph(start)) continue;
            while (Shown(start, end) < 3)
            {
                var earlier = start - 1;
                while (earlier > before && !letters[earlier].MayStartLineAfter(letters[earlier - 1])) earlier--;
                if (earlier <= before || Width(earlier, end) > width + Slack) break;
                start = earlier;
            }

            if (start == lines[i].Start) continue;
            var ended = start;
            while (ended > before && letters[ended - 1].IsSpace) ended--;
            (lines[i - 1], lines[i]) = ((before, ended, Width(before, ended)), (start, end, Width(start, end)));
        }
    }

    private int Shown(int start, int end)
    {
        var shown = 0;
        for (var i = start; i < end; i++) shown += letters[i].IsSpace ? 0 : 1;
        return shown;
    }

    private float Width(int start, int end)
    {
        var taken = 0f;
        for (var i = start; i < end; i++) taken += letters[i].Glyph.Advance * FontSize;
        return taken;
    }

    private (int Unorphaned, int AfterMarks, int KeepsLeaningNouns, int BetweenWords) Score()
    {
        var score = (Unorphaned: 0, AfterMarks: 0, KeepsLeaningNouns: 0, BetweenWords: 0);
        for (var i = 0; i < lines.Count; i++)
        {
            var (start, end, _) = lines[i];
            if (EndsParagraph(i))
            {
                score.Unorphaned -= Shown(start, end) is 1 or 2 && !StartsParagraph(start) ? 1 : 0;
            }
            else if (end > start)
            {
                score.AfterMarks += letters[end - 1].EndsAPhrase || (korean && letters[end - 1].EndsAKoreanPhrase) ? 1 : 0;
                score.KeepsLeaningNouns -= korean && StartsWithALeaningNoun(lines[i + 1].Start) ? 1 : 0;
                score.BetweenWords += Letter.EndsAWord(letters[end - 1], letters[lines[i + 1].Start]) ? 1 : 0;
            }
        }

        return score;
    }

    /// <summary>
    /// Whether the word from here is one of the Korean nouns that lean on the word before them, bare or with a particle: a line
    /// that starts with one parts it from what it belongs to, as in "깨질|때까지", "어둠|속에서", "내 배|곁을" or "할|수 있다".
    /// </summary>
    private bool StartsWithALeaningNoun(int start)
    {
        var end = start;
        while (end < letters.Length && !letters[end].IsSpace && !letters[end].EndsLine) end++;
        var word = string.Concat(letters[start..end].Select(letter => letter.Rune)).TrimEnd('.', ',', '!', '?', ';', ':', '”', '’');
        return LeaningNouns.Any(noun => word.StartsWith(noun, StringComparison.Ordinal) && Particles.Contains(word[noun.Length..]));
    }

    private bool StartsParagraph(int start) => start == 0 || letters[start - 1].EndsLine;

    private bool EndsParagraph(int line) => line + 1 == lines.Count || letters[lines[line + 1].Start - 1].EndsLine;

    /// <summary>
    /// The least width at which some line would take letters up to its next break, and the text would break otherwise: any width
    /// short of it breaks as the present one does.
    /// </summary>
    private float WidthOfNextChange()
    {
        var least = float.PositiveInfinity;
        for (var i = 0; i < lines.Count; i++)
        {
            if (EndsParagraph(i)) continue;
            var (start, next) = (lines[i].Start, lines[i + 1].Start);
            var (taken, needed) = (0f, 0f);
            for (var j = start; j < letters.Length; j++)
            {
                if (j > next && (letters[j].EndsLine || letters[j].MayStartLineAfter(letters[j - 1]))) break;
                taken += letters[j].Glyph.Advance * FontSize;
                if (!letters[j].IsSpace) needed = taken;
            }

            least = MathF.Min(least, needed);
        }

        return least - Slack / 2;
    }

    private void BreakLines(float width)
    {
        lines.Clear();
        SplitsWord = false;
        for (var start = 0; start < letters.Length;)
        {
            var next = EndOfLine(start, width);
            var end = next;
            while (end > start && (letters[end - 1].IsSpace || letters[end - 1].EndsLine)) end--;
            lines.Add((start, end, Width(start, end)));
            start = next;
        }
    }

    private int EndOfLine(int start, float width)
    {
        var (taken, lastBreak) = (0f, start);
        for (var i = start; i < letters.Length; i++)
        {
            if (letters[i].EndsLine) return i + 1;
            if (i > start && letters[i].MayStartLineAfter(letters[i - 1])) lastBreak = i;
            taken += letters[i].Glyph.Advance * FontSize;
            if (taken <= width + Slack || letters[i].IsSpace || i == start) continue;
            SplitsWord |= lastBreak == start;
            return lastBreak > start ? lastBreak : i;
        }

        return letters.Length;
    }
}
