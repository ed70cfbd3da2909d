/*
 * Checks how text breaks into lines, is measured, read for tags and drawn. Most cases lay a text
 * out with Laid at a given width, and LinesOf turns the caret positions back into a string with a
 * bar between lines. Cases about where ink lands paint the text and read pixels off a screenshot.
 * The words kept whole are static state on TextLayout, so a test that fills the list must empty it
 * again in a finally block.
 */
using Kestal.Engine;

namespace Kestal.Tests.Drawing;

public sealed class TextTests : DrawingTest
{
    /// <summary>
    /// The widths in the cases follow from this size: a Chinese character takes about 20, so 65
    /// holds three, 85 four and 105 five, with a little to spare.
    /// </summary>
    private static readonly TextStyle Wrapping = new() { Size = 20, Wrap = true, Alignment = Alignment.TopLeft };

    /// <summary>
    /// At 85, 你好世界。再见 breaks before 世界 although four characters fit, because the stop may not begin
    /// a line and 世界 has to go down with it. At 145, seven characters fit, but a full line would
    /// leave 礼服 alone, so the text evens out to four and four.
    /// </summary>
    [Theory]
    [InlineData("one two three", 85, "one two |three")]
    [InlineData("one\n\ntwo", 85, "one\n|\n|two")]
    [InlineData("mmmmmm", 60, "mmm|mmm")]
    [InlineData("你好世界。再见", 85, "你好|世界。|再见")]
    [InlineData("矢车菊蓝舞会礼服", 145, "矢车菊蓝|舞会礼服")]
    [InlineData("好的，我们走吧", 85, "好的，|我们走吧")]
    [InlineData("你好世界再见", 85, "你好世界|再见")]
    [InlineData("你好！我来划。", 105, "你好！|我来划。")]
    public void LinesBreakWhereAReaderExpects(string text, float width, string expected)
    {
        TextLayout.KeepWhole(["你好", "世界", "再见", "矢车菊", "舞会", "礼服"]);
        try
        {
            var layout = Laid(text, Wrapping, width);

            Assert.Equal(expected, LinesOf(layout, text));
            Assert.Equal(TextLayout.Measure(text, Wrapping, width), layout.Size);
        }
        finally
        {
            TextLayout.KeepWhole([]);
        }
    }

    /// <summary>Wrapped where all but the last word fit a line, a text narrows until that word has company.</summary>
    [Theory]
    [InlineData("Match right beside a box to break it.")]
    [InlineData("Take a chained piece into a match to break its chain.")]
    [InlineData("Win levels to fill the bank: from 500 coins you can break it open.")]
    public void ALastLineIsNotLeftToOneWordWhileNarrowerLinesCanGiveItCompany(string text)
    {
        // One more than the width of everything before the last word, so lines filled as far as
        // they go would leave that word, such as "it.", alone on the second line.
        var width = TextLayout.Measure(text[..text.LastIndexOf(' ')], Wrapping).X + 1;

        var layout = Laid(text, Wrapping, width);

        var lines = LinesOf(layout, text).Split('|');
        Assert.Equal(2, lines.Length);
        Assert.Contains(' ', lines[^1].Trim());
        Assert.True(layout.Size.X < width);
    }

    /// <summary>A paragraph of one word is no wrapped line left alone: nothing narrows for it.</summary>
    [Fact]
    public void AParagraphOfOneWordStaysAsItIs()
    {
        const string text = "one two\nthree";
        var width = TextLayout.Measure("one two", Wrapping).X + 1;

        Assert.Equal("one two\n|three", LinesOf(Laid(text, Wrapping, width), text));
    }

    /// <summary>
    /// At 65 three characters fit. 请安妮来 could begin with 请安妮, but 来 would then be left alone, so 安妮
    /// moves down to join it. In 安妮安妮安妮 a third character would part the name, so each line stops
    /// at two.
    /// </summary>
    [Theory]
    [InlineData("店里的安妮笑了", 85, "店里的|安妮笑了")]
    [InlineData("请安妮来", 65, "请|安妮来")]
    [InlineData("安妮安妮安妮", 65, "安妮|安妮|安妮")]
    public void NoLineBreaksInsideAWordKeptWhole(string text, float width, string expected)
    {
        TextLayout.KeepWhole(["安妮"]);
        try
        {
            Assert.Equal(expected, LinesOf(Laid(text, Wrapping, width), text));
        }
        finally
        {
            TextLayout.KeepWhole([]);
        }
    }

    /// <summary>
    /// Prose keeps names, common words, particles and endings whole as any text does, starts no line with a stop and leaves no
    /// character, nor a word kept whole where the line before can spare one, alone at a paragraph's end, but runs its lines as far as they go where a text set word by word narrows them.
    /// </summary>
    [Theory]
    [InlineData("店里的安妮笑了", 85, "店里的|安妮笑了", "店里的|安妮笑了")]
    [InlineData("他做出来了。", 45, "他|做|出来|了。", "他|做|出来|了。")]
    [InlineData("你好世界。再见", 85, "你好|世界。|再见", "你好|世界。|再见")]
    [InlineData("安稳的午觉。", 85, "安稳的|午觉。", "安稳的|午觉。")]
    [InlineData("去找安妮走", 85, "去找|安妮走", "去找|安妮走")]
    [InlineData("春夏秋冬晴雨", 85, "春夏秋冬|晴雨", "春夏秋|冬晴雨")]
    [InlineData("做了出来", 65, "做了|出来", "做了|出来")]
    [InlineData("脸晒得红扑扑的。", 105, "脸晒得|红扑扑的。", "脸晒得|红扑扑的。")]
    [InlineData("衣服收得整整齐齐。", 125, "衣服收得|整整齐齐。", "衣服收得|整整齐齐。")]
    [InlineData("好了就点点我。", 105, "好了|就点点我。", "好了|就点点我。")]
    [InlineData("春夏秋冬晴雨冷热午觉。", 105, "春夏秋冬晴|雨冷热|午觉。", "春夏秋冬晴|雨冷热|午觉。")]
    [InlineData("春夏秋冬晴雨冷热天午觉。", 105, "春夏秋冬晴|雨冷热|天午觉。", "春夏秋冬|晴雨冷热|天午觉。")]
    public void ProseKeepsWordsWholeAndRunsItsLinesToTheEdge(string text, float width, string prose, string wordByWord)
    {
        TextLayout.KeepWhole(["安妮", "你好", "世界", "再见", "午觉"]);
        try
        {
            // At 85, prose runs 春夏秋冬晴雨 as four and two characters, where setting word by word
            // evens it to three and three. In the last case prose moves only 天 down to keep 午觉
            // company and leaves the first line full at five; word by word, the three lines come
            // to four each.
            Assert.Equal(prose, LinesOf(Laid(text, Wrapping with { Prose = true }, width), text));
            Assert.Equal(wordByWord, LinesOf(Laid(text, Wrapping, width), text));
        }
        finally
        {
            TextLayout.KeepWhole([]);
        }
    }

    /// <summary>
    /// Chinese set as prose or word by word leaves no character or short word hanging after a stop at a line's end, and ends a
    /// line early at a stop where the phrase after it would be parted and fits the next line whole, unless that adds a line;
    /// text set word by word still narrows to give a short last line company.
    /// </summary>
    [Theory]
    [InlineData("每道拱门上都爬满玫瑰，还有一座守得住秘密的喷泉。", 13, "每道拱门上都爬满玫瑰，|还有一座守得住秘密的喷泉。")]
    [InlineData("夕阳西下时，全镇的人都爱来这里散步。", 13, "夕阳西下时，|全镇的人都爱来这里散步。")]
    [InlineData("怨我冒昧闯进来。特蕾西小姐说，这里的水壶总是烧着的。", 20, "怨我冒昧闯进来。特蕾西小姐说，|这里的水壶总是烧着的。")]
    [InlineData("就这样，缎带街上的小店开张了。招牌只歪了一个早上。", 17, "就这样，缎带街上的小店开张了。|招牌只歪了一个早上。")]
    [InlineData("“赏光跳一支吗？音乐不等人。”", 9, "“赏光跳一支吗？|音乐不等人。”")]
    [InlineData("小裁缝给他缝了一面新旗，还掌了舵，他们领先半条船赢了。", 13, "小裁缝给他缝了一面新旗，|还掌了舵，|他们领先半条船赢了。")]
    [InlineData(
        "谁也做不出来。新来的小裁缝一连熬了三个晚上，终于缝成了她亲手做的第一条裙子。", 13,
        "谁也做不出来。新来的小裁缝|一连熬了三个晚上，|终于缝成了她亲手做的|第一条裙子。",
        "谁也做不出来。新来的|小裁缝一连熬了三个晚上，|终于缝成了她亲手做的|第一条裙子。")]
    [InlineData("我跟你说，这里的水壶总是烧着的，你看。", 11, "我跟你说，这里的水壶|总是烧着的，你看。")]
    [InlineData("简，我一直在等你的消息呢。", 11, "简，我一直在等你的|消息呢。", "简，我一直在等|你的消息呢。")]
    public void ChineseLinesEndAtAStopRatherThanPartAPhraseOrHangAWordAfterIt(
        string text, int characters, string prose, string? wordByWord = null)
    {
        TextLayout.KeepWhole(["还有", "一座", "守得住", "喷泉", "散步", "这里", "水壶", "总是", "招牌", "只歪了", "音乐", "掌了舵", "终于", "缝成", "亲手", "第一条", "裙子", "小裁缝", "一直", "消息"]);
        try
        {
            // One unit over a whole number of characters, so the last one still fits. At 20, 这里的水壶
            // would fit after the 15 characters up to the comma, but the line ends there because
            // the 11 that follow fit the next line whole. At 11, 我跟你说， does not end its line: 你看。
            // would then need a third.
            var width = TextLayout.Measure("字", Wrapping).X * characters + 1;
            Assert.Equal(prose, LinesOf(Laid(text, Wrapping with { Prose = true }, width), text));
            // A case gives a second expectation only where the two ways of setting differ; null
            // means that both break alike.
            Assert.Equal(wordByWord ?? prose, LinesOf(Laid(text, Wrapping, width), text));
        }
        finally
        {
            TextLayout.KeepWhole([]);
        }
    }

    /// <summary>A pair of long dashes, as Chinese writes one, is drawn as one stroke and no line parts it.</summary>
    [Fact]
    public void TwoLongDashesMakeOneUnbrokenStrokeThatNoLineParts()
    {
        const string text = "明星——至少";
        var style = Wrapping with { Size = 40, Font = Font.Wide, Alignment = Alignment.Center };
        var layout = new TextLayout();
        layout.Set("——", style, new Rect(0, 0, 100, 100));
        Painting(painter => painter.DrawText(layout, Color.White));

        var shot = Screenshot.Take();
        var stroke = Enumerable.Range(0, shot.Height)
            .Select(y => Enumerable.Range(0, shot.Width).Where(x => shot.GetPixel(x, y).R > 0.5f).ToList())
            .MaxBy(lit => lit.Count)!;
        Assert.NotEmpty(stroke);
        // Without a gap, the span from the first to the last lit column equals their number:
        // columns 10 to 49 are 40, and one dark column between them would leave 39.
        Assert.Equal(stroke[^1] - stroke[0] + 1, stroke.Count);

        var character = TextLayout.Measure("字", style).X;
        // Starts at the narrowest line that can hold the pair and widens by quarter characters
        // until the whole text fits.
        for (var width = 2 * character; width <= text.Length * character; width += character / 4)
        {
            var lines = LinesOf(Laid(text, style, width), text);
            Assert.True(lines.Contains("——", StringComparison.Ordinal), $"the dashes were parted at {width}: {lines}");
        }
    }

    /// <summary>
    /// Beside Chinese an ellipsis sits at the middle of the characters, as Chinese sets it, though its font sets the dots on
    /// the baseline; after a Latin letter it stays on the baseline.
    /// </summary>
    [Theory]
    [InlineData("字……", true)]
    [InlineData("……字", true)]
    [InlineData("x…", false)]
    [InlineData("x……", false)]
    public void AnEllipsisSitsAtTheMiddleOfChineseAndOnTheBaselineOfLatin(string text, bool amongChinese)
    {
        var style = new TextStyle { Size = 30, Alignment = Alignment.TopLeft };
        var layout = new TextLayout();
        layout.Set(text, style, new Rect(0, 0, 100, 100));
        Painting(painter => painter.DrawText(layout, Color.White));
        var shot = Screenshot.Take();

        var letter = text.IndexOfAny(['字', 'x']);
        var dots = text.IndexOf('…', StringComparison.Ordinal);
        var (letterRows, dotRows) = (LitRows(letter), LitRows(dots));
        var middle = (letterRows.Min() + letterRows.Max()) / 2f;
        var dotsMiddle = (dotRows.Min() + dotRows.Max()) / 2f;
        // Among Chinese the middles may differ by a tenth of the size, 3 pixels at 30. An x has no
        // descender, so dots on the baseline share one of its outermost rows; accepting either end
        // holds whichever way the rows run.
        if (amongChinese)
            Assert.InRange(dotsMiddle, middle - (style.Size * 0.1f), middle + (style.Size * 0.1f));
        else
            Assert.True(dotRows.Min() == letterRows.Min() || dotRows.Max() == letterRows.Max(), "the dots left the baseline");

        List<int> LitRows(int index)
        {
            // The carets before and after a character bound its columns. They serve directly as
            // pixel columns, so the text has to start at the picture's left edge.
            var (from, to) = ((int)layout.CaretAt(index).X, (int)layout.CaretAt(index + 1).X);
            return [.. Enumerable.Range(0, shot.Height).Where(y => Enumerable.Range(from, to - from).Any(x => shot.GetPixel(x, y).R > 0.5f))];
        }
    }

    [Fact]
    public void TagsTakeNoRoomUnlessTheyAreUnknownOrTurnedOff()
    {
        Assert.Equal(Size("a b"), Size("<color=#f00>a</color> <i>b</i></b>"));
        Assert.Equal(Size("ab") * 2, Size("<size=40>ab</size>"));
        Assert.True(Size("<b>word</b>").X > Size("word").X);
        // An unknown tag is shown as written, so its brackets add width.
        Assert.True(Size("<u>a").X > Size("ua").X);
        Assert.True(TextLayout.Measure("<i>a", Wrapping with { RichText = false }).X > Size("ia").X);

        static Vector2 Size(string text) => TextLayout.Measure(text, Wrapping);
    }

    [Fact]
    public void ItalicSlantsLatinLettersAndLeavesChineseUpright()
    {
        var letters = new List<Letter>();
        // Six letters come out, the space among them: it slants with the Latin, and only the
        // Chinese character stays upright.
        RichText.Read("<i>简 Jane</i>", Wrapping, letters);
        Assert.Equal([false, true, true, true, true, true], letters.Select(letter => letter.Look.Italic));
        // The same list is passed again; Single below succeeds only if Read replaces what the list
        // held instead of adding to it.
        RichText.Read("简", Wrapping with { Italic = true }, letters);
        Assert.False(letters.Single().Look.Italic);
    }

    /// <summary>A digit or Latin letter stands a little off the Chinese beside it; Chinese stops keep their own room.</summary>
    [Theory]
    [InlineData("第440关", "第|4", "0|关")]
    [InlineData("<color=red>第</color>2天", "第|2", "2|天")]
    [InlineData("最多16个字母", "多|1", "6|个")]
    [InlineData("第一关，4 Jane")]
    public void ChineseStandsApartFromTheLatinBesideIt(string text, params string[] spaced)
    {
        var letters = new List<Letter>();
        RichText.Read(text, Wrapping, letters);
        // The gap is kept on the letter before it, so each letter is paired with the next. A text
        // without a gap yields no pairs, as the case that lists none expects.
        var pairs = letters.Zip(letters.Skip(1)).Where(pair => pair.First.Gap > 0)
            .Select(pair => $"{char.ConvertFromUtf32(pair.First.CodePoint)}|{char.ConvertFromUtf32(pair.Second.CodePoint)}");
        Assert.Equal(spaced, pairs);
        Assert.True(Size("第4") > Size("第") + Size("4"), "The room between them takes no width.");

        static float Size(string text) => TextLayout.Measure(text, Wrapping).X;
    }

    [Theory]
    [InlineData("<b>Bo</b>")]
    [InlineData("<size=90><color=red>x")]
    public void ALiteralTextShowsItsTagsAsWrittenWithNothingBetween(string typed) => Assert.Equal(
        TextLayout.Measure(typed, Wrapping with { RichText = false }),
        TextLayout.Measure(RichText.Literal(typed), Wrapping));

    [Fact]
    public void ALiteralShowsItsTagsAsTheyWereTypedAndLosesItsControlCharacters()
    {
        var typed = RichText.Literal("<b>Ro\u0003se</b>");

        Assert.Equal(TextLayout.Measure("<b>Rose</b>", Wrapping with { RichText = false }), Size(typed));
        // An empty literal must not disturb the tag that follows it.
        Assert.Equal(Size("<b>a</b>"), Size(RichText.Literal("") + "<b>a</b>"));
        Assert.Equal("Hi <b>Rose</b>!", RichText.WithoutTags("<i>Hi</i> " + typed + "!"));

        static Vector2 Size(string text) => TextLayout.Measure(text, Wrapping);
    }

    [Fact]
    public void TextShrinksOnlyAsFarAsItMustAndMay()
    {
        // Play fits at 20 and keeps that size; the longer word shrinks until it nearly fills 120;
        // at 30 it would have to go below the minimum, so it stops at 10.
        var style = Wrapping with { MinSize = 10 };

        Assert.Equal(20, Laid("Play", style, 80).FontSize);
        Assert.InRange(Laid("Congratulations", style, 120).Size.X, 110, 120);
        Assert.Equal(10, Laid("Congratulations", style, 30).FontSize);
    }

    [Fact]
    public void ACaretLeadsBackToItsIndex()
    {
        const string text = "naïve 你好 ∞ again";
        var layout = Laid(text, Wrapping with { Alignment = Alignment.Center }, 90);

        // Counts one index more than there are characters, since the caret may also stand after
        // the last one.
        Assert.All(Enumerable.Range(0, text.Length + 1), i => Assert.Equal(i, layout.IndexAt(layout.CaretAt(i).Center)));
        Assert.All(text, character => Assert.True(Font.Default.HasCharacter(character)));
    }

    [Fact]
    public void LettersAreDrawnOverTheirOutlineAndShadow()
    {
        var style = new TextStyle { Size = 100, OutlineWidth = 5, OutlineColor = Blue };
        style = style with { ShadowOffset = new Vector2(25, 0), ShadowColor = Color.Green };
        Add(new TextRenderer { Text = "<b><color=red>I</color></b>", Style = style, PixelsPerUnit = 1 }, 50, 50);

        // Four points across one upright stroke: its middle, the outline just left of it, the
        // shadow 25 to the right, and the background beyond them.
        AssertShows((50, 50, Color.Red), (41, 50, Blue), (75, 50, Color.Green), (20, 50, Color.Black));
    }

    /// <summary>
    /// Characters whose carets share a Y form one line. A newline stays with the line it ends, so
    /// an empty paragraph shows as a line of just its newline.
    /// </summary>
    private static string LinesOf(TextLayout layout, string text) => string.Join(
        '|', Enumerable.Range(0, text.Length).GroupBy(i => layout.CaretAt(i).Y, i => text[i]).Select(line => string.Concat(line)));

    private static TextLayout Laid(string text, TextStyle style, float width)
    {
        var layout = new TextLayout();
        layout.Set(text, style, new Rect(0, 0, width, 200));
        return layout;
    }
}
