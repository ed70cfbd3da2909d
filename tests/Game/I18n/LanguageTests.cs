/*
 * Checks how the language is chosen, how a switch reaches labels and fonts, how Chinese text
 * wraps, and how keys and tags are resolved. The tests work on the shared LanguageManager and its
 * stored preference, so Dispose resets both after each case. The wrapping tests lay a text out in
 * a narrow rectangle and recover its lines from the heights of the carets.
 */
namespace Kestal.Tests.I18n;

public sealed class LanguageTests : IDisposable
{
    private const string Key = "k.month_1";

    /// <summary>Room for every line of a text; the lines are told apart by their height in it.</summary>
    private const float Tall = 2000;

    private readonly LanguageManager _languages = LanguageManager.Instance;
    private readonly Preferences _preferences = TestGame.Host.Preferences;

    /// <summary>
    /// xUnit calls this after each test case. The preference goes first, since Init would otherwise
    /// pick the stored language up again.
    /// </summary>
    public void Dispose()
    {
        _preferences.Remove(LanguageManager.PreferenceKey);
        _languages.Init();
    }

    /// <summary>
    /// A stored language counts only if it is on offer: "gone" is not, so the device's mapping to
    /// zh wins over the default en. With no mapping, or with one to "not-offered", the default zh
    /// decides.
    /// </summary>
    [Theory]
    [InlineData("zh", "en", "en", "zh")]
    [InlineData("", "zh", "en", "zh")]
    [InlineData("gone", "zh", "en", "zh")]
    [InlineData("", null, "zh", "zh")]
    [InlineData("", "not-offered", "zh", "zh")]
    public void TheStoredLanguageBeatsTheDevicesAndThatTheDefault(string stored, string? mapped, string fallback, string chosen)
    {
        _preferences.Set(LanguageManager.PreferenceKey, stored);

        // The map is keyed by the language the test device reports, so a row's mapping applies
        // whatever that is. The splits are the languages already loaded.
        _languages.Init(new LangConfig
        {
            defaultGameLang = fallback,
            langMap = mapped is null ? [] : [new() { syslang = TestGame.Host.Device.Language, gameLangStr = mapped }],
            splits = [.. _languages.allLangs.Values],
        });

        // The language arrived at is also written back to the preferences, whichever step chose
        // it.
        Assert.Equal((chosen, chosen), (_languages.CurrLang, _preferences.GetText(LanguageManager.PreferenceKey)));
        Assert.EndsWith("月", LangUtil.Get(Key));
    }

    [Fact]
    public void ASwitchReachesLabelsAlsoWhileTheyAreParkedAndLeavesThoseWithoutAKey()
    {
        LangText keyed = Label(), plain = Label();
        keyed.LangKey = Key;
        // Parked before the switch: a search through active objects alone would miss this label
        // and leave it in English.
        keyed.SceneObject.SetActive(false);
        plain.text = "Luke";
        Assert.StartsWith("Jan", keyed.text);

        _languages.SwitchTo("zh");

        Assert.EndsWith("月", keyed.text);
        Assert.Equal("Luke", plain.text);
        // Same compares references, so the label, the Dialog type and the type numbered 7 must all
        // share the one font object loaded for zh.
        Assert.Same(ResManager.Instance.Load<Font>("I18n/Font/zh/1.ttf"), keyed.Label.Font);
        Assert.Same(keyed.Label.Font, FontManager.Instance.GetFont(FontManager.FontType.Dialog));
        Assert.Same(keyed.Label.Font, FontManager.Instance.GetFont((FontManager.FontType)7));
        keyed.SceneObject.DestroyNow();
        plain.SceneObject.DestroyNow();
    }

    /// <summary>A line four characters wide would break a name or a listed word that fits it after its first character.</summary>
    [Fact]
    public void NoLineBreaksInsideTheNameOfSomeoneOfTheCastNorInsideAListedWord()
    {
        _languages.SwitchTo("zh");
        var words = LanguageManager.KeptWords(_languages.CurrLangAsset).ToList();
        var style = new TextStyle { Size = 20, Wrap = true, Font = FontManager.Instance.GetFont(FontManager.FontType.Dialog) };
        // At size 20, four full-width characters take 80 of the 85 units and a fifth would need
        // 100.
        const float width = 85;
        const int charactersToALine = 4;

        Assert.Contains(LangUtil.Get("k.npc_name_1006"), words);
        Assert.Contains("服务条款", words);
        // A word longer than the line has to break somewhere, one with a space may break there,
        // and a single character cannot break, so these are left out.
        foreach (var word in words.Where(word => word.Length is > 1 and <= charactersToALine && !word.Contains(' ', StringComparison.Ordinal)))
        {
            const string before = "我们的";
            var layout = new TextLayout();
            layout.Set($"{before}{word}笑了呢", style, new Rect(0, 0, width, Tall));
            // The word's characters have the indexes from 3 to 2 plus its length. Carets at one
            // height mean one line; two heights mean that the word was cut.
            var lines = Enumerable.Range(before.Length, word.Length).Select(i => layout.CaretAt(i).Y).Distinct();
            Assert.True(lines.Count() == 1, $"{word} was broken");
        }
    }

    /// <summary>
    /// Lines of the game's texts that once broke inside a word, wrapped at every width from five characters up, as dialog and as
    /// a story page's prose.
    /// </summary>
    [Theory]
    [InlineData("你好呀！把这两个棋子换一换，连成三个吧。", "两个 棋子 换一换 三个吧")]
    [InlineData("你好呀！把上面的爱心和叶子换一换，三颗爱心就连成一排啦。", "上面的 爱心 叶子 换一换 三颗 一排啦")]
    [InlineData("哦，这个故事给你留了点东西。这可不常见。", "故事 东西 不常见")]
    [InlineData("在这里消除，看看棋子是怎么穿过去的。", "这里 消除 穿过去的")]
    [InlineData("现在交换这两个棋子，连不成一排也没关系。", "交换 一排 没关系")]
    [InlineData("特蕾西很珍惜家里传下来的老物件，她问起时可别忘了。", "特蕾西 下来的 老物件 问起时 别忘了")]
    [InlineData("詹姆斯付不起招牌钱，就拿一张草图来抵：一条谁也做不出来的裙子。她用三个晚上把它做了出来，成了她自己的第一条裙子。", "詹姆斯 一张 草图 出来的 做了出来 自己的")]
    [InlineData("可我连该怎么称呼你都不知道。请写下你的名字，字写端正些。", "称呼 知道 名字 端正")]
    [InlineData("好了。翻开看看吧，看它里面藏着什么。", "里面 藏着 什么")]
    [InlineData("天鹅湖公园绿意盎然，天鹅悠然游过，仿佛这里归它们所有。", "公园 这里 它们")]
    [InlineData("恕我冒昧闯进来。特蕾西小姐说，这里的水壶总是烧着的。", "冒昧 特蕾西 这里的 水壶 烧着的")]
    [InlineData("玫瑰木庄园的继承人，舞会上舞跳得最好，牌桌上却最输不起。“赏光跳一支吗？音乐可不等人。”", "庄园 继承人 赏光 音乐")]
    [InlineData("小店开张那天，招牌是歪的，客人的裙边是破的。阿尔弗雷德大叔扶正了招牌，新来的小裁缝缝好了裙边，安妮在橱窗里留下一朵雏菊，说是能带来好运。", "阿尔弗雷德 安妮 橱窗 雏菊 带来 好运 新来的")]
    [InlineData("这就是你的衣橱。点一件衣服就能试穿，最后穿着的那件，就是你出门的打扮。", "衣橱 衣服 试穿 出门 打扮")]
    [InlineData("镇上的歌唱家，最耀眼的明星——至少她自己是这么说的。“亲爱的，裙子可以漂亮，但不许比我漂亮。”", "歌唱家 耀眼 明星 至少 这么说 亲爱的 不许")]
    [InlineData("等等，你看这个。我脑子里总有一条裙子，可就是没人做得出来。", "等等 脑子里 一条 裙子 可就是 没人 做得出来")]
    [InlineData("每一个值得记住的日子都会写进这本书里。", "每一个 值得记住 日子 写进 这本书")]
    [InlineData("哪天值得记，我说了算。", "哪天 值得记 说了算")]
    [InlineData("救命！裁缝铺开门了吗？我的裙边撕破了，舞会就在今晚！", "救命 裁缝铺 开门 裙边 撕破 舞会 就在 今晚")]
    [InlineData("星期六那天，店门上的铃铛响个不停，特蕾西干脆大声数起了客人。", "响个不停 特蕾西 大声数起 客人")]
    [InlineData("詹姆斯付不起招牌钱，拿草图来抵：图上那条裙子，谁也做不出来。新来的小裁缝一连熬了三个晚上，终于缝成了她亲手做的第一条裙子。", "詹姆斯 拿草图 做不出来 小裁缝 晚上")]
    public void ChineseLinesBreakBetweenWordsAndKeepTheirPunctuationAndLastCharacterInCompany(string text, string words)
    {
        _languages.SwitchTo("zh");
        var dialog = new TextStyle { Size = 20, Wrap = true, Font = FontManager.Instance.GetFont(FontManager.FontType.Dialog) };
        // The measured width of one character lets the loop below count line widths in characters.
        var character = TextLayout.Measure("字", dialog).X;
        // The longest word listed in the rows, 阿尔弗雷德, has five characters, so a narrower line
        // could not hold it whole.
        const int fewestCharacters = 5;

        foreach (var style in new[] { dialog, dialog with { Prose = true } })
            for (var characters = fewestCharacters; characters <= text.Length; characters++)
            {
                var layout = new TextLayout();
                // The extra unit gives the last character some slack, so that a rounded sum of
                // widths does not push it to the next line.
                layout.Set(text, style, new Rect(0, 0, characters * character + 1, Tall));
                // Characters whose carets share a height form a line. GroupBy keeps groups in
                // order of first appearance and the characters in text order, so the lines read
                // from top to bottom.
                var lines = Enumerable.Range(0, text.Length).GroupBy(i => layout.CaretAt(i).Y, i => text[i]).Select(line => string.Concat(line)).ToList();
                var shown = $"{characters} to a line{(style.Prose ? " of prose" : "")}: {string.Join('|', lines)}";

                foreach (var word in words.Split(' '))
                    Assert.True(lines.Any(line => line.Contains(word, StringComparison.Ordinal)), $"{word} was broken at {shown}");
                // A closing mark may not open a line. The first line is skipped because its start
                // is the start of the text and no break put it there.
                Assert.DoesNotContain(lines.Skip(1), line => "，。、！？：；”’）》」".Contains(line[0], StringComparison.Ordinal));
                Assert.DoesNotContain(lines, line => "“‘（《「".Contains(line[^1], StringComparison.Ordinal));
                // The marks are trimmed before counting: a last line "吧。" leaves one character and
                // fails, while "三个吧。" leaves three and passes. A text that fits on one line is
                // exempt.
                Assert.True(lines.Count == 1 || lines[^1].Trim('。', '！', '？', '”').Length > 1, $"a character was left alone at {shown}");
            }
    }

    [Fact]
    public void AMissingDialogFontStaysEmptySoItsTextsKeepTheFontOfTheirStyle()
    {
        var interfaceFont = ResManager.Instance.Load<Font>("I18n/Font/en/1.ttf");
        // This loader knows one font, at the path ending in /1.ttf. Type 7 gets it, whereas Dialog
        // must answer null instead of borrowing it, so that a caller can tell that there is no
        // dialog font.
        var fonts = new FontManager(path => path.EndsWith("/1.ttf", StringComparison.Ordinal) ? interfaceFont : null);

        Assert.Null(fonts.GetFont(FontManager.FontType.Dialog));
        Assert.Same(interfaceFont, fonts.GetFont((FontManager.FontType)7));
        Assert.Same(FontManager.BuiltinFont, fonts.GetFont(FontManager.FontType.None));
    }

    [Fact]
    public void AKeyWithoutATextShowsItselfAndFailsTheFrame()
    {
        // A null key is no error and gives an empty text. An unknown key serves as its own
        // template, so 5 still fills its hole; the lookup itself does not throw, and the failure
        // comes with the next Tick.
        Assert.Equal("", LangUtil.Get(null));
        Assert.Equal("k.nothing 5", LangUtil.Format("k.nothing {0}", 5));
        Assert.Throws<ContentException>(() => TestGame.Tick());
    }

    /// <summary>
    /// A tag runs from the first opening brace to the next closing one, so in the fourth row its
    /// name is a{b, which gives y, while the earlier lone brace is kept. Tags that are unnamed,
    /// unknown or have an empty value stay as written. A tag that is never closed drops the rest of
    /// the text.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("Hi {name}, {name}!", "Hi Global, Global!")]
    [InlineData("{a}{}{empty}{unknown}", "x{}{empty}{unknown}")]
    [InlineData("a}b {a{b}", "a}b y")]
    [InlineData("Hi {name", "Hi ")]
    public void TagsAreFilledWithGlobalsOverTheCallersValues(string template, string expected)
    {
        StringManager.AddGlobal("name", "Global");
        var values = new Dictionary<string, string> { ["name"] = "Local", ["a"] = "x", ["a{b"] = "y", ["empty"] = "" };

        var text = StringManager.Parse(template, values);
        // Runs before the assertion, so that a failing row does not skip it.
        StringManager.Clear();

        Assert.Equal(expected, text);
    }

    private static LangText Label() => new SceneObject("Label").AddComponent<Text>().SceneObject.AddComponent<LangText>();
}
