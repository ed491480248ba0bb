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

    /// <summary>How far short of the even fill a line may end before it pays steeply for it, as a share of the fill.</summary>
    private const float FairShortfall = 0.3f;

    // What a line's end costs, in the same coin as a line that misses the even fill by one letter, which costs 1, or by two, 4.
    private const float AtAPhrase = 24, InsideAWord = 60, LoneLetters = 200, Steep = 20;

    private readonly Letter[] letters;
    private readonly bool korean;
    private readonly List<(int Start, int End, float Width)> lines = [];
    private readonly float lineHeight;
    private readonly float box, fill;
    private bool phrased = true;

    public TextLayout(Letter[] letters, float fontSize, float lineSpacing, float width)
    {
        (this.letters, FontSize, lineHeight) = (letters, fontSize, fontSize * lineSpacing);
        korean = letters.Any(letter => letter.IsHangul);
        BreakLines(width);
        if (lines.Count > 1 && !SplitsWord && !float.IsInfinity(width))
        {
            (box, fill) = (width, Balance(width));
            phrased = !korean && !letters.Any(letter => letter.IsIdeographOrKana);
        }

        Measure();
    }

    public float FontSize { get; }

    /// <summary>Its lines keep their number and the box, whichever ends they take; only their widths change.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>
    /// Chooses where the lines of a Chinese, Japanese or Korean text end, once it is known to fit: the label tries the sizes from the
    /// largest down, and only the one it keeps is worth the search.
    /// </summary>
    public TextLayout WithLinesEndingAtPhrases()
    {
        if (phrased) return this;
        phrased = true;
        EndLinesAtPhrases(fill, box);
        KeepCompany(box);
        Measure();
        return this;
    }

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

    private void Measure() =>
        Size = lines.Count == 0 ? default : new(lines.Max(line => line.Width), (lines.Count - 1) * lineHeight + FontSize * LetterHeight);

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
    /// Chinese and Japanese may break between almost any two letters, so that lines filled evenly would end anywhere, in the middle
    /// of a word as soon as after a full stop. Korean breaks at its spaces, but a space often parts an object from its verb, and a
    /// Korean reader would rather see the line end after a full stop or a comma. Each paragraph keeps its number of lines, and each
    /// line its end among the places near the even fill where it may break: after a mark if one is near, else where a phrase ends,
    /// and inside a word only where nothing better lies within reach. A line pays for a better end by falling short of the even fill
    /// or running past it, never past the box, and the cost of that grows with the square of the distance, steeply once the line is
    /// short by more than <see cref="FairShortfall"/> of the fill. No paragraph ends in a letter or two where it can help it.
    /// </summary>
    private void EndLinesAtPhrases(float fill, float widest)
    {
        var japanese = letters.Any(letter => letter.IsKana);

        // A Chinese or Japanese line that runs past the even fill to reach a mark costs half as much as one that falls short of it:
        // its breaks lie a letter apart, and the next line takes up the slack. Korean breaks a word apart, and a line run long there
        // leaves the last one a word or two, so that it pays in full.
        var runningLong = korean ? 1 : 0.5f;
        var (laidOut, advances) = (lines.ToArray(), new float[letters.Length + 1]);
        for (var i = 0; i < letters.Length; i++) advances[i + 1] = advances[i] + letters[i].Glyph.Advance * FontSize;

        lines.Clear();
        for (var first = 0; first < laidOut.Length;)
        {
            var last = first;
            while (last + 1 < laidOut.Length && !letters[laidOut[last + 1].Start - 1].EndsLine) last++;
            var end = last + 1 < laidOut.Length ? laidOut[last + 1].Start : letters.Length;
            if (last == first) lines.Add(laidOut[first]);
            else LayOutParagraph(first, laidOut[first].Start, end, last - first + 1);
            first = last + 1;
        }

        // The best ends of a paragraph's lines in so many lines: the place where each may start, and what it costs to get there.
        void LayOutParagraph(int first, int start, int end, int count)
        {
            var (places, shownEnd) = (new List<int> { start }, Trimmed(start, end));
            for (var i = start + 1; i < shownEnd; i++)
            {
                if (MayBreakBefore(i)) places.Add(i);
            }

            places.Add(end);

            // Where the line that stops at each place ends, and what ending there costs: neither depends on where the line starts.
            var (ends, endCosts) = (new int[places.Count], new float[places.Count]);
            for (var place = 1; place < places.Count; place++)
            {
                ends[place] = Trimmed(places[place - 1], places[place]);
                endCosts[place] = place == places.Count - 1 ? 0 : EndCost(letters[ends[place] - 1], letters[places[place]]);
            }

            var (cost, from) = (new float[count + 1, places.Count], new int[count + 1, places.Count]);
            for (var line = 0; line <= count; line++)
            {
                for (var place = 0; place < places.Count; place++) cost[line, place] = float.PositiveInfinity;
            }

            cost[0, 0] = 0;
            for (var place = 1; place < places.Count; place++)
            {
                var isLast = place == places.Count - 1;
                for (var earlier = place - 1; earlier >= 0; earlier--)
                {
                    var width = advances[ends[place]] - advances[places[earlier]];
                    if (width > widest + Slack) break;
                    var own = endCosts[place] + (isLast ? LastLineCost(places[earlier], ends[place], width) : LineCost(width));
                    for (var line = 1; line <= count; line++)
                    {
                        var total = cost[line - 1, earlier] + own;
                        if (total < cost[line, place]) (cost[line, place], from[line, place]) = (total, earlier);
                    }
                }
            }

            // The lines filled evenly are always among the ways, unless a rounding sets them a hair past the box.
            if (float.IsInfinity(cost[count, places.Count - 1]))
            {
                lines.AddRange(laidOut[first..(first + count)]);
                return;
            }

            var chosen = new (int Start, int End, float Width)[count];
            for (var (line, place) = (count, places.Count - 1); line > 0; place = from[line--, place])
            {
                var lineStart = places[from[line, place]];
                chosen[line - 1] = (lineStart, ends[place], advances[ends[place]] - advances[lineStart]);
            }

            lines.AddRange(chosen);
        }

        // A line's distance from the even fill, in letters squared.
        float LineCost(float width)
        {
            var (over, under) = ((width - fill) / FontSize, (fill - width) / FontSize);
            var fair = FairShortfall * fill / FontSize;
            return (over > 0 ? over * over * runningLong : under * under) + (under > fair ? Steep * (under - fair) * (under - fair) : 0);
        }

        // A paragraph's last line is free to be short, but not to be a letter or two.
        float LastLineCost(int start, int end, float width) =>
            (width > fill ? MathF.Pow((width - fill) / FontSize, 2) * runningLong : 0) + (Shown(start, end) < 3 ? LoneLetters : 0);

        float EndCost(Letter before, Letter after)
        {
            if (before.EndsAPhrase || after.Opens || (korean && before.EndsAKoreanPhrase)) return 0;
            return japanese && Letter.EndsAWord(before, after) ? AtAPhrase : InsideAWord;
        }
    }

    private int Trimmed(int start, int end)
    {
        while (end > start && (letters[end - 1].IsSpace || letters[end - 1].EndsLine)) end--;
        return end;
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
                while (earlier > before && !MayBreakBefore(earlier)) earlier--;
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

    private bool StartsParagraph(int start) => start == 0 || letters[start - 1].EndsLine;

    private bool EndsParagraph(int line) => line + 1 == lines.Count || letters[lines[line + 1].Start - 1].EndsLine;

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

    /// <summary>
    /// Whether a line may start at that letter. A hyphen may end a line, but not one that ties a word to a short one after it:
    /// a French "Touchez-les" or "dit-il" split there reads as a word cut in two.
    /// </summary>
    private bool MayBreakBefore(int i) =>
        letters[i].MayStartLineAfter(letters[i - 1]) && !(letters[i - 1].Rune.Value == '-' && IsShortWordAt(i))
        && !(korean && PartsANumberFromItsCounter(i));

    private static readonly string[] KoreanNumbers = ["한", "두", "세", "네", "다섯", "여섯", "일곱", "여덟", "아홉", "열", "몇"];

    private static readonly string[] KoreanCounters = ["마리", "개", "번", "송이", "명", "잔", "그루", "장", "알", "줌", "가지", "쌍", "척", "권", "채"];

    /// <summary>
    /// Whether a Korean line would end between a number and the counter that it goes with: "네|마리를" leaves the number alone at the
    /// line's end, where "네" reads as "yes".
    /// </summary>
    private bool PartsANumberFromItsCounter(int i)
    {
        if (!letters[i - 1].IsSpace) return false;
        var start = i - 1;
        while (start > 0 && !letters[start - 1].IsSpace && (letters[start - 1].IsHangul || Rune.IsDigit(letters[start - 1].Rune))) start--;
        var number = Word(start, i - 1);
        if (number.Length == 0 || (!KoreanNumbers.Contains(number) && !number.All(char.IsAsciiDigit))) return false;
        var end = i;
        while (end < letters.Length && letters[end].IsHangul) end++;
        var counted = Word(i, end);
        return Array.Exists(KoreanCounters, counter => counted.StartsWith(counter, StringComparison.Ordinal));
    }

    private string Word(int start, int end)
    {
        var word = new StringBuilder();
        for (var k = start; k < end; k++) word.Append(letters[k].Rune.ToString());
        return word.ToString();
    }

    private bool IsShortWordAt(int i)
    {
        const int longestShort = 4;
        var length = 0;
        while (i + length < letters.Length && Rune.IsLetter(letters[i + length].Rune))
        {
            if (++length > longestShort) return false;
        }

        return true;
    }

    private int EndOfLine(int start, float width)
    {
        var (taken, lastBreak) = (0f, start);
        for (var i = start; i < letters.Length; i++)
        {
            if (letters[i].EndsLine) return i + 1;
            if (i > start && MayBreakBefore(i)) lastBreak = i;
            taken += letters[i].Glyph.Advance * FontSize;
            if (taken <= width + Slack || letters[i].IsSpace || i == start) continue;
            SplitsWord |= lastBreak == start;
            return lastBreak > start ? lastBreak : i;
        }

        return letters.Length;
    }
}
