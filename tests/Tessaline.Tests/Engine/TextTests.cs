/*
 * Checks how a Label breaks, sizes and paints text in many scripts. Layout tests set the text and
 * the size of its rectangle, then read the lines back, either at one pinned width or over a sweep
 * of widths that must all keep a rule. Painting tests draw the world's canvases, take the one quad
 * that results and examine its bitmap. The single label is shared by the helpers, which change it
 * and leave it changed.
 */
using SkiaSharp;

namespace Tessaline.Tests;

public sealed class TextTests : IDisposable
{
    private readonly TestWorld test = new();
    private readonly Label label = Canvas.Create("Canvas").AddRect("Text", 400, 120).Add(new Label());

    public void Dispose() => test.Dispose();

    /// <summary>
    /// A break swallows the space at which it falls, so joining the lines with single spaces gives
    /// back the text only if no word was cut and no space was lost.
    /// </summary>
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
            // These scripts have no spaces to drop at a break, so the lines joined with nothing
            // between them must be the whole text.
            Assert.Equal(text, string.Concat(lines));
            // Closing marks and small kana may not start a line, and an opening bracket may not
            // end one.
            Assert.All(lines, line => Assert.False("。、，：！」ょっ".Contains(line[0]) || line[^1] == '「', line));
        });

    // Pinned from the layout that the spaced languages have always had: lines that break between words must not move by a letter.
    [Theory]
    [InlineData(230, "The fisherman has gone on to the pools below the waterfall. Follow the footprints along the sand.",
        "The|fisherman|has gone on|to the pools|below the|waterfall.|Follow the|footprints|along the|sand.", 208.656f)]
    [InlineData(470, "The fisherman has gone on to the pools below the waterfall. Follow the footprints along the sand.",
        "The fisherman has gone|on to the pools below the|waterfall. Follow the|footprints along the sand.", 442.224f)]
    [InlineData(620, "The fisherman has gone on to the pools below the waterfall. Follow the footprints along the sand.",
        "The fisherman has gone on to the|pools below the waterfall. Follow|the footprints along the sand.", 576.000f)]
    [InlineData(310, "Рыбак ушёл вперёд, к заводям под водопадом. Идите по следам на песке.",
        "Рыбак ушёл|вперёд, к|заводям под|водопадом.|Идите по следам|на песке.", 302.868f)]
    [InlineData(470, "Рыбак ушёл вперёд, к заводям под водопадом. Идите по следам на песке.",
        "Рыбак ушёл вперёд,|к заводям под|водопадом. Идите|по следам на песке.", 357.588f)]
    [InlineData(230, "Der Fischer ist zu den Becken unter dem Wasserfall vorausgegangen. Folge den Fußspuren über den Sand.",
        "Der Fischer|ist zu den|Becken unter|dem|Wasserfall|vorausgegan|gen. Folge|den|Fußspuren|über den|Sand.", 224.100f)]
    [InlineData(470, "Der Fischer ist zu den Becken unter dem Wasserfall vorausgegangen. Folge den Fußspuren über den Sand.",
        "Der Fischer ist zu den|Becken unter dem|Wasserfall|vorausgegangen. Folge den|Fußspuren über den Sand.", 468.720f)]
    [InlineData(620, "Der Fischer ist zu den Becken unter dem Wasserfall vorausgegangen. Folge den Fußspuren über den Sand.",
        "Der Fischer ist zu den|Becken unter dem Wasserfall|vorausgegangen. Folge den|Fußspuren über den Sand.", 496.008f)]
    public void Spaced_texts_break_where_they_always_have(int width, string text, string lines, float widest)
    {
        (label.Text, label.Rect.OwnSize) = (text, new(width, 1000));
        // The bars stand for breaks. A word wider than the box is cut between letters without a
        // hyphen, as vorausgegan|gen at 230, but stays whole at 470. The box is 1000 high, so that
        // only its width decides.
        Assert.Equal(lines, string.Join('|', label.Lines));
        // The text is as wide as its widest line, not as its box.
        Assert.Equal(widest, label.TextSize.X, 0.001f);
    }

    // "Touchez-" at the end of a line and "les" at the start of the next read as a word cut in two (at any width that holds
    // "Touchez-les" whole).
    [Theory]
    [InlineData("Sept boutons roses dorment le long de la branche. Touchez-les un à un pour les réveiller.")]
    [InlineData("Le fer est dégagé. Touchez-le, tournez-vous avec lui vers le pont, et touchez les cordes entre les poteaux.")]
    public void A_hyphen_that_ties_a_short_word_to_the_one_before_never_ends_a_line(string text)
    {
        // A sweep, because a hyphen comes to the end of a line only at some widths.
        for (var width = 260; width <= 1200; width += 9)
        {
            (label.Text, label.Rect.OwnSize) = (text, new(width, 1000));
            Assert.All(label.Lines, line => Assert.False(line.EndsWith('-'), $"at {width}: {string.Join('|', label.Lines)}"));
        }
    }

    // The glyphs of the typeface are a font size wide, so that a width of 17 × 36 holds seventeen of them.
    [Theory]
    [InlineData(17, "これが旅日記です。歩くほどに埋まっていきます。", "これが旅日記です。|歩くほどに埋まっていきます。")]
    [InlineData(17, "渔翁已经先到瀑布下的水潭去了。沿着沙上的脚印走吧。", "渔翁已经先到瀑布下的水潭去了。|沿着沙上的脚印走吧。")]
    [InlineData(13, "古い灯台の光は三年も消えたままだった", "古い灯台の光は三年も|消えたままだった")]
    [InlineData(12, "雪盖住了码头上的小船，船已经走了", "雪盖住了码头上的小船，|船已经走了")]
    [InlineData(12, "「ちょっと待って」と、漁師は笑った。", "「ちょっと待って」|と、漁師は笑った。")]
    [InlineData(14, "渔翁已经先到瀑布下的水潭去。好。", "渔翁已经先到瀑布|下的水潭去。好。")]
    public void Chinese_and_Japanese_lines_end_after_a_mark_or_between_words_where_one_is_near(int letters, string text, string lines)
    {
        (label.Text, label.Rect.OwnSize) = (text, new(letters * 36 + 0.5f, 1000));
        // The extra half pixel keeps a full line from being lost to rounding. In the first case
        // the 23 letters part as 9 and 14, at the full stop, rather than evenly. In the last, the
        // first sentence would fill all 14 places but leave 好。 alone, so the line ends after eight
        // letters instead.
        Assert.Equal(lines, string.Join('|', label.Lines));
    }

    // Filled evenly, each of these broke inside a word: 座りこ|んで, あと|だ, わたした|ち, しず|く, 触れて|つかまえ, お|茶.
    [Theory]
    [InlineData(20, "へさきの提灯の中で、小さなものが震えている。紙の上にカニが座りこんで、離れようとしない。",
        "へさきの提灯の中で、小さなものが|震えている。紙の上にカニが座りこんで、|離れようとしない。")]
    [InlineData(20, "漁師は帽子を目までかぶって、舟の中で眠っている。あんな夜のあとだ、起こすのは気の毒だろう。",
        "漁師は帽子を目までかぶって、|舟の中で眠っている。あんな夜のあとだ、|起こすのは気の毒だろう。")]
    [InlineData(24, "「さようなら、冬の島。わたしたちのうしろで、氷は溶けていく」", "「さようなら、冬の島。|わたしたちのうしろで、氷は溶けていく」")]
    [InlineData(20, "乳白色の鍾乳石。先に冷たいしずくが下がっていて、枯れた昆布は喉が渇いているようだ。",
        "乳白色の鍾乳石。先に|冷たいしずくが下がっていて、|枯れた昆布は喉が渇いているようだ。")]
    [InlineData(19, "花びらが宙に浮かんでいる。でも長くはもたない。花びらに触れてつかまえ、舟の壺に触れよう。",
        "花びらが宙に浮かんでいる。|でも長くはもたない。花びらに|触れてつかまえ、舟の壺に触れよう。")]
    [InlineData(24, "「あのお百姓さんなら、すぐに外へ、種を見に行ったでしょうね。春の一杯めのお茶は土の味がするって、いつも言ってたもの」",
        "「あのお百姓さんなら、すぐに外へ、|種を見に行ったでしょうね。春の一杯めのお茶は|土の味がするって、いつも言ってたもの」")]
    public void Japanese_lines_end_after_a_mark_or_a_phrase_rather_than_inside_a_word(int letters, string text, string lines)
    {
        (label.Text, label.Rect.OwnSize) = (text, new(letters * 36 + 0.5f, 1000));
        // Ending at a mark or a phrase outweighs even filling: the first case has 44 letters,
        // about 15 a line if shared out evenly, yet its lines hold 16, 19 and 9.
        Assert.Equal(lines, string.Join('|', label.Lines));
    }

    // Two lines of 27 hold these 53 letters only if the first is full, so that it ends where it must, inside おなかをすかせて|いる.
    [Fact]
    public void A_Japanese_page_that_has_no_phrase_end_within_reach_keeps_its_lines_and_its_box()
    {
        const string text = "昆布がよみがえり、カニの王が目覚めた。おなかをすかせている。緑の昆布に触れ、くれたものをカニの王に運ぼう。";
        (label.Text, label.Rect.OwnSize) = (text, new(27 * 36 + 0.5f, 36 * 1.3f + 36 * 1.15f + 0.5f));
        var lines = label.Lines.ToArray();
        Assert.False(label.Overflows);
        Assert.Equal(2, lines.Length);
        Assert.Equal(text, string.Concat(lines));
    }

    // Balanced alone, these part an object from its verb ("흙을|남기고") or a word from its noun ("밥 한|그릇을").
    [Theory]
    [InlineData(26, "물은 나무를, 나무는 불을 낳는다. 불은 흙을 남기고, 흙은 쇠를 품고, 찬 쇠에는 이슬이 맺힌다.",
        "물은 나무를, 나무는 불을 낳는다. 불은 흙을 남기고,|흙은 쇠를 품고, 찬 쇠에는 이슬이 맺힌다.")]
    [InlineData(22, "어부는 저녁마다 바다에 밥 한 그릇을 올린다. 그릇을 누르세요.", "어부는 저녁마다 바다에 밥 한 그릇을 올린다.|그릇을 누르세요.")]
    [InlineData(20, "모든 일은 그 바닷가에서 시작되었다. 첫눈이 오기 전, 늙은 어부가 배를 띄우던 날에.",
        "모든 일은 그 바닷가에서|시작되었다. 첫눈이 오기 전,|늙은 어부가 배를 띄우던 날에.")]
    public void Korean_lines_end_after_a_full_stop_or_comma_where_one_is_near(int letters, string text, string lines)
    {
        (label.Text, label.Rect.OwnSize) = (text, new(letters * 36 + 0.5f, 1000));
        // In the second case the first line runs on to the full stop although that leaves a much
        // shorter one after it. In the third no mark is near enough to the first break, which
        // falls between words.
        Assert.Equal(lines, string.Join('|', label.Lines));
    }

    // "네|마리를" leaves the number alone at a line's end, where a Korean reader takes "네" for "yes".
    [Theory]
    [InlineData("함께 날아가려고 온 것이다. 날치 떼에서 네 마리를 더 잡으면, 그들도 거북과 함께 난다.", "네", "마리")]
    [InlineData("어부가 찻잔 두 개를 쟁반에 올리고 한 번 더 웃었다.", "두", "개")]
    public void Korean_lines_keep_a_number_with_its_counter(string text, string number, string counter)
    {
        label.Text = text;
        for (var width = 150; width < 900; width += 7)
        {
            label.Rect.OwnSize = new(width, 1000);
            var lines = label.Lines.ToArray();
            for (var line = 0; line + 1 < lines.Length; line++)
            {
                // Both halves are needed for a failure. The space before the number keeps out
                // longer words that merely end in the same syllable, and the counter must open the
                // very next line.
                Assert.False(lines[line].TrimEnd().EndsWith(" " + number, StringComparison.Ordinal)
                    && lines[line + 1].StartsWith(counter, StringComparison.Ordinal), $"at {width}: {string.Join('|', lines)}");
            }
        }
    }

    // Balanced alone, these part a noun from the word it leans on ("깨질|때까지", "어둠|속에서").
    [Theory]
    [InlineData(12, "얼음덩이가 깨질 때까지 하나씩 누른 다음 거북을 누르세요.", "깨질 때까지")]
    [InlineData(10, "곶 아래 동굴에서 무언가 움직이고 있어. 어둠 속에서 느꼈어.", "어둠 속에서")]
    public void Korean_lines_keep_a_leaning_noun_with_the_word_before_it(int letters, string text, string together)
    {
        (label.Text, label.Rect.OwnSize) = (text, new(letters * 36 + 0.5f, 1000));
        // On a single line the two words would be together whatever the rule, so the text must be
        // seen to wrap first.
        Assert.True(label.Lines.Count() > 1);
        Assert.Contains(label.Lines, line => line.Contains(together, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("これが旅日記です。歩くほどに埋まっていきます。")]
    [InlineData("渔翁已经先到瀑布下的水潭去了。沿着沙上的脚印走吧。")]
    [InlineData("湖門之下，沙灘已經溫暖。瀑布在水潭間歌唱，老杏樹在沙灘上方等著，花苞還緊閉著。")]
    [InlineData("扇貝又鑽回水邊那個小水潭旁的沙裡了。\n輕觸那裡的沙子讓她出來，趁她還沒躲起來，彈奏貝殼。")]
    public void Chinese_and_Japanese_end_no_paragraph_in_a_letter_or_two_and_still_fit(string text)
    {
        label.Text = text;
        for (var width = 150; width < 900; width += 7)
        {
            label.Rect.OwnSize = new(width, 1000);
            var lines = label.Lines.ToArray();
            Assert.False(label.Overflows);
            // A newline in the text starts a new line but is not itself part of any line.
            Assert.Equal(text.Replace("\n", ""), string.Concat(lines));
            // The number of letters, newlines left out, up to the end of each paragraph: "ab\ncde"
            // gives 2 and 5. A line is the last of its paragraph if the letters up to its own end
            // add up to one of these, so that lines ab, cd and e give 2, 4 and 5 and pick out ab
            // and e.
            var paragraphEnds = text.Split('\n').Select((_, i) => string.Concat(text.Split('\n')[..(i + 1)]).Length).ToHashSet();
            var lastOfParagraphs = lines.Where((_, i) => paragraphEnds.Contains(string.Concat(lines[..(i + 1)]).Length));
            // Punctuation counts as a letter here, so a last line of one character and its full
            // stop fails.
            Assert.All(lastOfParagraphs, line => Assert.True(line.Length > 2, $"{width}: {string.Join('|', lines)}"));
        }
    }

    [Theory]
    [InlineData("« Oui », dit le pêcheur. « Non, pas encore », répond la tortue. « Va ! » « Là, sur le ponton. » « Bon. » « Si. »")]
    [InlineData("Ждать — главное. Море — его дом. «Идём», — говорит рыбак. Лёд — это вода. Снег — тоже. Ночь — длинная.")]
    public void A_spaced_guillemet_or_dash_stays_with_the_word_beside_it(string text) => AtEveryWidth(text, lines =>
    {
        // The lines may hold a no-break space where the text has an ordinary one. They are turned
        // back before the comparison.
        Assert.Equal(text, string.Join(' ', lines).Replace('\u00A0', ' '));
        // An opening guillemet belongs to the word after it, a closing one and a dash to the word
        // before.
        Assert.All(lines, line => Assert.False(line.EndsWith('«') || line.StartsWith('»') || line.StartsWith('—'), line));
    });

    [Fact]
    public void A_label_takes_the_largest_size_that_fits_and_grows_back()
    {
        (label.SizesItself, label.MinFontSize, label.MaxFontSize) = (true, 16, 60);
        label.Text = "The lamp has been dark for three winters, and nobody has climbed up to see why.";
        var size = label.ShownFontSize;
        // Strictly between the limits of 16 and 60, so that the fit has decided the size and not a
        // limit.
        Assert.InRange(size, 17, 59);
        Assert.False(label.Overflows);

        (label.SizesItself, label.FontSize) = (false, size + 1);
        // One size larger no longer fits the same box, which proves that the size found was the
        // largest.
        Assert.True(label.Overflows);

        (label.SizesItself, label.Text) = (true, "Yes");
        // A size once reduced for a long text must not stay when a short one follows.
        Assert.Equal(60, label.ShownFontSize);

        label.Text = "Leuchtturmwärterhäuschen";
        // A label that sizes itself shrinks a long word to keep it whole, where one of fixed size
        // would cut it.
        Assert.Single(label.Lines);
    }

    [Fact]
    public void Colour_tags_take_no_room_and_other_brackets_stay()
    {
        // Tags with a colour's name and with a hex value both vanish from the lines, while <2> is
        // no tag and is kept as text.
        label.Text = "a <color=white>b</color> <color=#c43828>c</color>\n1 <2>";
        Assert.Equal(["a b c", "1 <2>"], label.Lines);
    }

    [Fact]
    public void A_width_is_reported_only_once_the_label_has_been_shown()
    {
        label.Entity.Active = false;
        label.Text = "Snow";
        // This step passes while the label is inactive, so it must not count as showing it. The
        // width stays 0 until a step is taken with the entity active.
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
        // The very same picture object must come back, so a change of alpha alone does not paint
        // the letters anew.
        Assert.Same(small.Picture, Drawn().Picture);

        // Three times the default 1280 × 720 each way, hence the ratio of 3 expected between the
        // two widths.
        test.World.ScreenSize = new(3840, 2160);
        var large = Drawn();
        using var bitmap = large.Picture!.Render(large.Scale);
        // The bitmap has as many columns as the quad covers pixels on the screen, so the letters
        // are not stretched.
        Assert.Equal(bitmap.Width, large.Across.X, 0.01f);
        Assert.Equal(3, large.Across.X / small.Across.X, 0.15f);
        // The label is still at half alpha here, so a fully opaque pixel shows that the fade is
        // not painted into the picture.
        Assert.Contains(bitmap.Pixels, pixel => pixel.Alpha == 255);
    }

    // The typeface has only the mainland's marks, low in the left of their cells; Taiwan's stand in the middle, and so do Japan's
    // ！？：；, while its 、。 stay where the mainland has them. Each mark follows a full ideograph, whose ink shows where the middle of a
    // cell is.
    [Theory]
    [InlineData('，', false)]
    [InlineData('。', false)]
    [InlineData('、', false)]
    [InlineData('；', true)]
    [InlineData('：', true)]
    [InlineData('！', true)]
    [InlineData('？', true)]
    public void Marks_set_for_Taiwan_or_Japan_stand_where_their_readers_look_for_them_and_take_no_more_room(
        char mark, bool centredInJapanese)
    {
        test.World.ScreenSize = new(1920, 1080);
        (label.Rect.OwnSize, label.FontSize, label.Text) = (new(600, 200), 80, $"口{mark}");
        var corner = InkOf(Font.Regular);
        var centred = InkOf(Font.Regular.WithMarksCentred);
        // The text is two glyphs of equal width, so half of it is one cell.
        var cell = label.TextSize.X / 2;

        Assert.Equal(corner.Size, centred.Size);
        Assert.Equal(corner.Full, centred.Full);
        // The ideograph's ink is centred in its cell. A mark centred in the next one therefore
        // lies one cell to the right, within 5 percent, and at the same height, within 6 percent.
        Assert.InRange(centred.Mark.X - centred.Full.X, cell * 0.95f, cell * 1.05f);
        Assert.InRange(centred.Mark.Y - centred.Full.Y, -cell * 0.06f, cell * 0.06f);
        // Rows of a bitmap count downward, so a larger Y is lower. The other four marks are left
        // out of this check.
        if (mark is '，' or '。' or '、') Assert.True(corner.Mark.Y - corner.Full.Y > cell * 0.2f, "the mainland's mark sits low");
        // The tuples compare by value, so the Japanese setting must match one of the two others
        // exactly in size and in the place of the ink.
        Assert.Equal(centredInJapanese ? centred : corner, InkOf(Font.Regular.WithJapaneseMarks));
        // The variants are shared objects: asking twice gives the same font, and the Japanese one
        // is the same whether reached from the regular font or from the centred one.
        Assert.Same(Font.Regular.WithMarksCentred, Font.Regular.WithMarksCentred.WithMarksCentred);
        Assert.Same(Font.Regular.WithJapaneseMarks, Font.Regular.WithMarksCentred.WithJapaneseMarks);
    }

    [Fact]
    public void Only_the_marks_move_in_a_text_set_for_Taiwan()
    {
        test.World.ScreenSize = new(1920, 1080);
        (label.Rect.OwnSize, label.FontSize, label.Text) = (new(600, 200), 80, "「口」…");
        using var corner = Rendered(Font.Regular);
        using var centred = Rendered(Font.Regular.WithMarksCentred);
        // Brackets and the ellipsis are not among the marks that move, so the two bitmaps must
        // agree byte for byte.
        Assert.Equal(corner.Bytes, centred.Bytes);
    }

    // The middles of the ink of the ideograph and of the mark beside it, in pixels, found as the two runs of inked columns.
    private (Vector2 Full, Vector2 Mark, Vector2 Size) InkOf(Font font)
    {
        // Rendering comes first because it sets the label's font, on which the TextSize returned
        // below depends. Pixels with an alpha of 64 or less are left out, so that faint edges do
        // not widen the ink.
        using var bitmap = Rendered(font);
        var columns = Enumerable.Range(0, bitmap.Width).Where(x => Enumerable.Range(0, bitmap.Height).Any(y => bitmap.GetPixel(x, y).Alpha > 64))
            .ToArray();
        // The widest jump between neighbouring inked columns parts the two glyphs. Columns 5, 6,
        // 7, 20, 21 give an index of 3, so the runs are 5 to 7 and 20 to 21. The strokes of 口
        // leave no empty column inside it that could be mistaken for the gap.
        var gap = Enumerable.Range(1, columns.Length - 1).MaxBy(i => columns[i] - columns[i - 1]);
        return (Middle(columns[0], columns[gap - 1]), Middle(columns[gap], columns[^1]), label.TextSize);

        Vector2 Middle(int from, int to)
        {
            var inked = Enumerable.Range(0, bitmap.Height).Where(y => Enumerable.Range(from, to - from + 1).Any(x => bitmap.GetPixel(x, y).Alpha > 64))
                .ToArray();
            // The midpoint between the outermost rows and columns, not a centre of mass, so that a
            // colon's middle lies between its dots.
            return new((from + to) / 2f, (inked[0] + inked[^1]) / 2f);
        }
    }

    /// <summary>
    /// Leaves the label set in the given font. The caller owns the bitmap and disposes of it.
    /// </summary>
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
        // Fails unless the whole canvas comes to exactly one quad, so these tests can show only
        // the one label.
        return Assert.Single(quads);
    }

    /// <summary>
    /// Runs the check at 17 widths, from 200 to 408. The height of 1000 leaves room for many lines,
    /// so an overflow would point to a line too wide for the box.
    /// </summary>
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
