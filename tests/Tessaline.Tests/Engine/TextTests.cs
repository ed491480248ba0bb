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
