using SkiaSharp;

namespace Tessaline.Tests;

public sealed class TextTests : IDisposable
{
    private readonly TestWorld test = new();
    private readonly Label label = Canvas.Create("Canvas").AddRect("Text", 400, 120).Add(new Label());

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData("The boat is gone, and the snow has covered the pier.")]
    [InlineData("Лодка ушла, и снег укрыл старый причал.")]
    [InlineData("배는 떠났고 눈이 낡은 부두를 덮었다.")]
    public void Spaced_scripts_wrap_between_words(string text) => AtEveryWidth(text, lines => Assert.Equal(text, string.Join(' ', lines)));

    [Theory]
    [InlineData("舟はもう行ってしまった。「ちょっと待って」と、漁師は笑った。")]
    [InlineData("船已经走了，雪盖住了码头。渔夫说：「等一等！」")]
    public void Chinese_and_Japanese_wrap_between_characters_but_keep_punctuation_and_small_kana_attached(string text) =>
        AtEveryWidth(text, lines =>
        {
            Assert.Equal(text, string.Concat(lines));
            Assert.All(lines, line => Assert.False("。、，：！」ょっ".Contains(line[0]) || line[^1] == '「', line));
        });

    [Theory]
    [InlineData("« Oui », dit le pêcheur. « Non, pas encore », répond la tortue. « Va ! » « Là, sur le ponton. » « Bon. » « Si. »")]
    [InlineData("Ждать — главное. Море — его дом. «Идём», — говорит рыбак. Лёд — это вода. Снег — тоже. Ночь — длинная.")]
    public void A_spaced_guillemet_or_dash_stays_with_the_word_beside_it(string text) => AtEveryWidth(text, lines =>
    {
        Assert.Equal(text, string.Join(' ', lines).Replace('\u00A0', ' '));
        Assert.All(lines, line => Assert.False(line.EndsWith('«') || line.StartsWith('»') || line.StartsWith('—'), line));
    });

    [Fact]
    public void A_label_takes_the_largest_size_that_fits_and_grows_back()
    {
        (label.SizesItself, label.MinFontSize, label.MaxFontSize) = (true, 16, 60);
        label.Text = "The lamp has been dark for three winters, and nobody has climbed up to see why.";
        var size = label.ShownFontSize;
        Assert.InRange(size, 17, 59);
        Assert.False(label.Overflows);

        (label.SizesItself, label.FontSize) = (false, size + 1);
        Assert.True(label.Overflows);

        (label.SizesItself, label.Text) = (true, "Yes");
        Assert.Equal(60, label.ShownFontSize);

        label.Text = "Leuchtturmwärterhäuschen";
        Assert.Single(label.Lines);
    }

    [Fact]
    public void Colour_tags_take_no_room_and_other_brackets_stay()
    {
        label.Text = "a <color=white>b</color> <color=#c43828>c</color>\n1 <2>";
        Assert.Equal(["a b c", "1 <2>"], label.Lines);
    }

    [Fact]
    public void A_width_is_reported_only_once_the_label_has_been_shown()
    {
        label.Entity.Active = false;
        label.Text = "Snow";
        test.Step();
        label.Entity.Active = true;
        Assert.Equal(0, label.RenderedWidth);
        test.Step();
        Assert.InRange(label.RenderedWidth, 50, 150);
    }

    [Fact]
    public void Letters_are_painted_a_texel_to_the_pixel_and_not_again_for_a_fade()
    {
        label.Text = "Snow";
        var small = Drawn();
        label.Alpha = 0.5f;
        Assert.Same(small.Picture, Drawn().Picture);

        test.World.ScreenSize = new(3840, 2160);
        var large = Drawn();
        using var bitmap = large.Picture!.Render(large.Scale);
        Assert.Equal(bitmap.Width, large.Across.X, 0.01f);
        Assert.Equal(3, large.Across.X / small.Across.X, 0.15f);
        Assert.Contains(bitmap.Pixels, pixel => pixel.Alpha == 255);
    }

    // The typeface has only the mainland's marks, low in the left of their cells; Taiwan's stand in the middle. Each mark follows a full
    // ideograph, whose ink shows where the middle of a cell is.
    [Theory]
    [InlineData('，')]
    [InlineData('。')]
    [InlineData('、')]
    [InlineData('；')]
    [InlineData('：')]
    [InlineData('！')]
    [InlineData('？')]
    public void Marks_set_for_Taiwan_stand_in_the_middle_of_their_cells_and_take_no_more_room(char mark)
    {
        test.World.ScreenSize = new(1920, 1080);
        (label.Rect.OwnSize, label.FontSize, label.Text) = (new(600, 200), 80, $"口{mark}");
        var corner = InkOf(Font.Regular);
        var centred = InkOf(Font.Regular.WithMarksCentred);
        var cell = label.TextSize.X / 2;

        Assert.Equal(corner.Size, centred.Size);
        Assert.Equal(corner.Full, centred.Full);
        Assert.InRange(centred.Mark.X - centred.Full.X, cell * 0.95f, cell * 1.05f);
        Assert.InRange(centred.Mark.Y - centred.Full.Y, -cell * 0.06f, cell * 0.06f);
        if (mark is '，' or '。' or '、') Assert.True(corner.Mark.Y - corner.Full.Y > cell * 0.2f, "the mainland's mark sits low");
        Assert.Same(Font.Regular.WithMarksCentred, Font.Regular.WithMarksCentred.WithMarksCentred);
    }

    [Fact]
    public void Only_the_marks_move_in_a_text_set_for_Taiwan()
    {
        test.World.ScreenSize = new(1920, 1080);
        (label.Rect.OwnSize, label.FontSize, label.Text) = (new(600, 200), 80, "「口」…");
        using var corner = Rendered(Font.Regular);
        using var centred = Rendered(Font.Regular.WithMarksCentred);
        Assert.Equal(corner.Bytes, centred.Bytes);
    }

    // The middles of the ink of the ideograph and of the mark beside it, in pixels, found as the two runs of inked columns.
    private (Vector2 Full, Vector2 Mark, Vector2 Size) InkOf(Font font)
    {
        using var bitmap = Rendered(font);
        var columns = Enumerable.Range(0, bitmap.Width).Where(x => Enumerable.Range(0, bitmap.Height).Any(y => bitmap.GetPixel(x, y).Alpha > 64))
            .ToArray();
        var gap = Enumerable.Range(1, columns.Length - 1).MaxBy(i => columns[i] - columns[i - 1]);
        return (Middle(columns[0], columns[gap - 1]), Middle(columns[gap], columns[^1]), label.TextSize);

        Vector2 Middle(int from, int to)
        {
            var inked = Enumerable.Range(0, bitmap.Height).Where(y => Enumerable.Range(from, to - from + 1).Any(x => bitmap.GetPixel(x, y).Alpha > 64))
                .ToArray();
            return new((from + to) / 2f, (inked[0] + inked[^1]) / 2f);
        }
    }

    private SKBitmap Rendered(Font font)
    {
        label.Font = font;
        var quad = Drawn();
        return quad.Picture!.Render(quad.Scale);
    }

    private CanvasQuad Drawn()
    {
        var quads = new List<CanvasQuad>();
        test.World.Canvases.Draw(quads);
        return Assert.Single(quads);
    }

    private void AtEveryWidth(string text, Action<string[]> check)
    {
        label.Text = text;
        for (var width = 200; width < 420; width += 13)
        {
            label.Rect.OwnSize = new(width, 1000);
            Assert.False(label.Overflows);
            check([.. label.Lines]);
        }
    }
}
