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

    private readonly Letter[] letters;
    private readonly List<(int Start, int End, float Width)> lines = [];
    private readonly float lineHeight;

    public TextLayout(Letter[] letters, float fontSize, float lineSpacing, float width)
    {
        (this.letters, FontSize, lineHeight) = (letters, fontSize, fontSize * lineSpacing);
        BreakLines(width);
        if (lines.Count > 1 && !SplitsWord) Balance(width);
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
    private void Balance(float width)
    {
        if (float.IsInfinity(width)) return;
        var (count, tooNarrow) = (lines.Count, width / 2);
        for (var i = 0; i < 6; i++)
        {
            var middle = (tooNarrow + width) / 2;
            BreakLines(middle);
            if (lines.Count > count || SplitsWord) tooNarrow = middle;
            else width = middle;
        }

        BreakLines(width);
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
            var taken = 0f;
            for (var i = start; i < end; i++) taken += letters[i].Glyph.Advance * FontSize;
            lines.Add((start, end, taken));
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
