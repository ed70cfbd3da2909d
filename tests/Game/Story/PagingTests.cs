using Kestal.Story;

namespace Kestal.Tests.Story;

public sealed class PagingTests
{
    private static readonly char[] Comma = [','];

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
