using Kestal.Story;

namespace Kestal.Tests.Story;

public sealed class PagingTests
{
    private static readonly char[] Comma = [','];

    private static readonly char[] Stops = ['.', '!', '?', '。', '！', '？'];

    private const string ClosingOrStop = "”’」』）)\"',;:.!?，、；：。！？…";

    /// <summary>Oliver's three lines of the poem, a quotation that ends in the middle of his sentence.</summary>
    private const string PoemLine = "k.dialog_1020206";

    public PagingTests() => TestGame.Boot();

    [Theory]
    [InlineData("twelve units", "twelve units")]
    [InlineData("thirty units without any break", "thirty units without any break")]
    [InlineData("four, and twenty-six units more", "four,| and twenty-six units more")]
    [InlineData("<b>a, b, c, d, e, f, g, h</b>, ij", "<b>a, b, c, d, e, f, g, h</b>,| ij")]
    [InlineData("<i>a</i>, <i>b</i>, <i>c</i>, <i>d</i>, e, ff", "<i>a</i>, <i>b</i>, <i>c</i>, <i>d</i>, e, ff")]
    [InlineData("first part is long, <b and the rest is one tag, so", "first part is long,| <b and the rest is one tag, so")]
    [InlineData("a long stretch, before one last,<", "a long stretch,| before one last,<")]
    public void ALineIsCutAfterABreakOnceItHasGrownLongEnough(string text, string pages)
    {
        var cut = ContentData.Pages(text, length: 20, Comma);

        Assert.Equal(pages, string.Join('|', cut));
        Assert.Equal(text, string.Concat(cut));
        Assert.All(cut[..^1], page => Assert.EndsWith(",", page));
    }

    [Fact]
    public void EnglishAndChinesePagesEndWithTheirOwnStops()
    {
        const string Sentence = "The roses by the fountain opened this morning, and the square smells of summer.";
        var english = Split("en", string.Join(' ', Enumerable.Repeat(Sentence, 3)));
        var chinese = Split("zh", "今早，喷泉边的玫瑰开了，整个广场都飘着夏天的香气。星期天来喝下午茶吧？窗边那把椅子，我一直给你留着。真的！你一定要来，我们还准备了蛋糕和果酱。");

        Assert.Equal([Sentence, " " + Sentence, " " + Sentence], english);
        Assert.Equal(["今早，喷泉边的玫瑰开了，整个广场都飘着夏天的香气。星期天来喝下午茶吧？", "窗边那把椅子，我一直给你留着。真的！你一定要来，我们还准备了蛋糕和果酱。"], chinese);

        static List<string> Split(string language, string text) =>
            new ContentData().Origin(text).Init(LanguageManager.Instance.allLangs[language]).contents;
    }

    [Theory]
    // A stop inside a quotation waits for the quotation to close and takes its mark along.
    [InlineData("“One fine day, we went out.” Then rain.", 20, "“One fine day, we went out.”| Then rain.")]
    // The sentence before a quotation at the end is cut off, and the quotation stays whole.
    [InlineData("We met at noon, late. “Come in. Sit down.”", 20, "We met at noon, late.| “Come in. Sit down.”")]
    // Runs of stops and what follows them stay together.
    [InlineData("What, all of them?! Surely... not.", 15, "What, all of them?!| Surely... not.")]
    [InlineData("He wrote \"stay there, wait.\" Then he left.", 20, "He wrote \"stay there, wait.\"| Then he left.")]
    // A quotation longer than a page is cut at one of its sentences' ends, the marks kept with its words.
    [InlineData("“One and two. Three and four. Five and six. Seven.” Done.", 20, "“One and two. Three and four.| Five and six. Seven.”| Done.")]
    [InlineData("他说：“明天见。我在门口等你。”然后就走了。", 10, "他说：“明天见。我在门口等你。”|然后就走了。")]
    [InlineData("她念道：「月亮升起来了！」大家都笑了。", 8, "她念道：「月亮升起来了！」|大家都笑了。")]
    public void APageNeverEndsInsideAQuotationNorOpensWithAClosingMark(string text, int length, string pages)
    {
        var cut = ContentData.Pages(text, length, Stops);

        Assert.Equal(pages, string.Join('|', cut));
        Assert.Equal(text, string.Concat(cut));
    }

    /// <summary>
    /// The poem is a page of its own, which ends on its closing mark, and what he says after it the next: in Chinese too,
    /// where the verse breaks off at an ellipsis, so that neither page is crowded into the box at a smaller size.
    /// </summary>
    [Theory]
    [InlineData("en", "waits...”", "And then nothing.")]
    [InlineData("zh", "夏天在等待……”", "然后，就没有下文了。")]
    public void OliversUnfinishedPoemKeepsItsClosingMark(string language, string poemEnd, string after)
    {
        var pages = InLanguage(language, languages => new ContentData().Origin(LangUtil.Get(PoemLine)).Init(languages.allLangs[language]).contents);

        Assert.Equal(2, pages.Count);
        Assert.EndsWith(poemEnd, pages[0]);
        Assert.Equal(after, pages[1].Trim());
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void NoPageOfAnyTextOpensWithAClosingMarkOrAStop(string language)
    {
        var split = LanguageManager.Instance.allLangs[language];
        List<string> texts = InLanguage(language, languages => languages.CurrLangAsset!.TextsOf(LanguageAsset.KeyPrefix).ToList());

        var opening = texts
            .SelectMany(text => ContentData.Pages(text, split.len, split.chars).Skip(1))
            .Where(page => page.TrimStart() is [var first, ..] && ClosingOrStop.Contains(first))
            .ToList();

        Assert.NotEmpty(texts);
        Assert.Empty(opening);
    }

    /// <summary>Reads what the game has in a language, and leaves the game in its own language again.</summary>
    private static T InLanguage<T>(string language, Func<LanguageManager, T> read)
    {
        var languages = LanguageManager.Instance;
        try
        {
            languages.SwitchTo(language);
            return read(languages);
        }
        finally
        {
            TestGame.Host.Preferences.Remove(LanguageManager.PreferenceKey);
            languages.Init();
        }
    }

    [Fact]
    public void WhatThePlayerTypedIsNeverTakenForATagNorCutAcrossPages()
    {
        var nick = RichText.Literal("<b>R. ob, <");
        var cut = ContentData.Pages($"Hello {nick}, how are you, and what is the news today, dear", length: 20, Comma);

        Assert.Equal(["Hello " + nick + ",", " how are you,", " and what is the news today,", " dear"], cut);
    }

    [Fact]
    public void TakingPagesCompletesTheLineAtItsLast()
    {
        var line = new ContentData().NPC(NPCType.Me).Face(FaceType.Shy).Contents(["one."]);

        Assert.Equal(("one.", ContentDataState.Complete), (line.NextContent(), line.State));
        Assert.Null(line.NextContent());

        line.Reset();
        Assert.Equal((-1, 0, NPCType.Me, FaceType.Shy, ContentData.NoColor), (line.idx, line.contents.Count, line.type, line.faceType, line.color));
    }
}
