namespace Kestal.Tests.I18n;

public sealed class LanguageTests : IDisposable
{
    private const string Key = "k.month_1";

    private readonly LanguageManager _languages = LanguageManager.Instance;
    private readonly Preferences _preferences = TestGame.Host.Preferences;

    public void Dispose()
    {
        _preferences.Remove(LanguageManager.PreferenceKey);
        _languages.Init();
    }

    [Theory]
    [InlineData("zh", "en", "en", "zh")]
    [InlineData("", "zh", "en", "zh")]
    [InlineData("gone", "zh", "en", "zh")]
    [InlineData("", null, "zh", "zh")]
    [InlineData("", "not-offered", "zh", "zh")]
    public void TheStoredLanguageBeatsTheDevicesAndThatTheDefault(string stored, string? mapped, string fallback, string chosen)
    {
        _preferences.Set(LanguageManager.PreferenceKey, stored);

        _languages.Init(new LangConfig
        {
            defaultGameLang = fallback,
            langMap = mapped is null ? [] : [new() { syslang = TestGame.Host.Device.Language, gameLangStr = mapped }],
            splits = [.. _languages.allLangs.Values],
        });

        Assert.Equal((chosen, chosen), (_languages.CurrLang, _preferences.GetText(LanguageManager.PreferenceKey)));
        Assert.EndsWith("月", LangUtil.Get(Key));
    }

    [Fact]
    public void ASwitchReachesLabelsAlsoWhileTheyAreParkedAndLeavesThoseWithoutAKey()
    {
        LangText keyed = Label(), plain = Label();
        keyed.LangKey = Key;
        keyed.SceneObject.SetActive(false);
        plain.text = "Luke";
        Assert.StartsWith("Jan", keyed.text);

        _languages.SwitchTo("zh");

        Assert.EndsWith("月", keyed.text);
        Assert.Equal("Luke", plain.text);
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
        const float width = 85;
        const int charactersToALine = 4;

        Assert.Contains(LangUtil.Get("k.npc_name_1006"), words);
        Assert.Contains("服务条款", words);
        foreach (var word in words.Where(word => word.Length is > 1 and <= charactersToALine && !word.Contains(' ', StringComparison.Ordinal)))
        {
            const string before = "我们的";
            var layout = new TextLayout();
            layout.Set($"{before}{word}笑了呢", style, new Rect(0, 0, width, float.PositiveInfinity));
            var lines = Enumerable.Range(before.Length, word.Length).Select(i => layout.CaretAt(i).Y).Distinct();
            Assert.True(lines.Count() == 1, $"{word} was broken");
        }
    }

    [Fact]
    public void AMissingDialogFontStaysEmptySoItsTextsKeepTheFontOfTheirStyle()
    {
        var interfaceFont = ResManager.Instance.Load<Font>("I18n/Font/en/1.ttf");
        var fonts = new FontManager(path => path.EndsWith("/1.ttf", StringComparison.Ordinal) ? interfaceFont : null);

        Assert.Null(fonts.GetFont(FontManager.FontType.Dialog));
        Assert.Same(interfaceFont, fonts.GetFont((FontManager.FontType)7));
        Assert.Same(FontManager.BuiltinFont, fonts.GetFont(FontManager.FontType.None));
    }

    [Fact]
    public void AKeyWithoutATextShowsItselfAndFailsTheFrame()
    {
        Assert.Equal("", LangUtil.Get(null));
        Assert.Equal("k.nothing 5", LangUtil.Format("k.nothing {0}", 5));
        Assert.Throws<ContentException>(() => TestGame.Tick());
    }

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
        StringManager.Clear();

        Assert.Equal(expected, text);
    }

    private static LangText Label() => new SceneObject("Label").AddComponent<Text>().SceneObject.AddComponent<LangText>();
}
