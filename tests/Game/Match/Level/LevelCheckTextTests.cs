using System.Globalization;
using System.Text.RegularExpressions;

namespace Kestal.Tests.Match;

public sealed partial class LevelCheckTextTests
{
    [Fact]
    public void EveryMessageOfTheChecksReadsInEnglishAsTheToolsPrintItAndInChineseWithTheSameHolesAndNoEnglishWord()
    {
        var languages = LanguageManager.Instance;
        var english = LevelCheckText.English.Keys.ToDictionary(key => key, LangUtil.Get);
        languages.SwitchTo("zh");
        try
        {
            Assert.All(LevelCheckText.English, message =>
            {
                var chinese = LangUtil.Get(message.Key);
                Assert.Equal(message.Value, english[message.Key]);
                Assert.Equal(HolesOf(message.Value), HolesOf(chinese));
                Assert.DoesNotContain(Hole().Replace(chinese, ""), char.IsAsciiLetter);
            });
        }
        finally
        {
            languages.SwitchTo("en");
        }
    }

    [Fact]
    public void AKindIsNamedInTheWordsOfTheLanguageShownAndEveryNumberInTheInvariantCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        var odd = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        odd.NumberFormat.NegativeSign = "~";
        CultureInfo.CurrentCulture = odd;
        LanguageManager.Instance.SwitchTo("zh");
        try
        {
            Assert.Equal(
                LangUtil.Format("k.level_check_qin_sub_type", "-", "-2"), LevelCheckText.Say("k.level_check_qin_sub_type", "-", -2));
            Assert.Equal(LangUtil.Get("k.editor_itemtype_box"), LevelCheckText.NameOf(ItemType.Box));
            Assert.Equal("999", LevelCheckText.NameOf((ItemType)999));
        }
        finally
        {
            LanguageManager.Instance.SwitchTo("en");
            CultureInfo.CurrentCulture = culture;
        }
    }

    private static string[] HolesOf(string text) =>
        [.. Hole().Matches(text).Select(hole => hole.Groups["index"].Value).Distinct().Order(StringComparer.Ordinal)];

    [GeneratedRegex(@"\{(?<index>\d+)(:name)?\}")]
    private static partial Regex Hole();
}
