/*
 * Checks the helpers for names, versions, id lists, durations, shuffling and support mail. The
 * game is booted before each case, because the texts come from the language manager, the mail from
 * the player's data, and opened links are recorded by the test host. That state is shared between
 * tests, so a test that switches the language puts it back.
 */
using Kestal.I18n;

namespace Kestal.Tests.Core;

public class UtilsTests
{
    public UtilsTests() => TestGame.Boot();

    [Theory]
    [InlineData("a.b.zip", "abcdefghij", "a_abcdefg.b.zip")]
    [InlineData("plain", "abc", "plain_abc")]
    public void AHashGoesBeforeTheFirstDot(string name, string hash, string hashed) =>
        Assert.Equal(hashed, Utils.HashName(name, hash));

    [Theory]
    [InlineData("1.2.3.4", 10203)]
    [InlineData("1.2", 10200)]
    [InlineData("1.100", -1)]
    [InlineData("a.1", -1)]
    public void VersionsBecomeNumbers(string version, int number) =>
        Assert.Equal(number, Utils.GetVersionNumFromDotString(version));

    [Fact]
    public void IdListsIgnoreEmptyPieces() => Assert.Equal("1,2", Utils.IdsToString(Utils.IntListFromString(",1,, 2,")));

    /// <summary>
    /// Negative times show as zero, and hours are not wrapped into days: 360,000 / 3,600 = 100.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00")]
    [InlineData(61, "01:01")]
    [InlineData(3600, "01:00:00")]
    [InlineData(360_000, "100:00:00")]
    public void TimersShowHoursOnlyWhenThereAreAny(int seconds, string text) =>
        Assert.Equal(text, StringUtil.FormatTime(seconds));

    /// <summary>
    /// 5,460 is 3,600 + 31 * 60, and 90,000 is 86,400 + 3,600. Minutes that stand alone are worded
    /// differently from minutes followed by seconds.
    /// </summary>
    [Theory]
    [InlineData(1800, "30 min", "30分钟")]
    [InlineData(1799, "29m 59s", "29分59秒")]
    [InlineData(3600, "1h", "1小时")]
    [InlineData(5460, "1h 31m", "1小时31分")]
    [InlineData(86_400, "1d", "1天")]
    [InlineData(90_000, "1d 1h", "1天1小时")]
    public void ShortDurationsDropASmallerUnitOfNone(int seconds, string english, string chinese)
    {
        var languages = LanguageManager.Instance;
        var before = languages.CurrLang;
        try
        {
            languages.SwitchTo("en");
            var inEnglish = StringUtil.ShortTimeStr(seconds);
            languages.SwitchTo("zh");
            Assert.Equal((english, chinese), (inEnglish, StringUtil.ShortTimeStr(seconds)));
        }
        finally
        {
            // Runs even when the assertion fails, so the other tests keep their language.
            languages.SwitchTo(before);
        }
    }

    [Fact]
    public void ASeededShuffleRepeatsAndKeepsEveryElement()
    {
        int[] first = [.. Enumerable.Range(0, 20)], second = [.. first];
        first.RandomShuffleWithSequence(new RandomSequence(7));
        second.RandomShuffleWithSequence(new RandomSequence(7));

        Assert.Equal(first, second);
        // Guards against a shuffle that does nothing, which would pass the other two checks.
        Assert.NotEqual(first.Order(), first);
        Assert.Equal(Enumerable.Range(0, 20), first.Order());
    }

    /// <summary>
    /// An address that brings its own query or a line break gives null, since it could add fields
    /// to the mail. In the subject and body "&amp;", "=" and the line break are escaped to %26, %3D
    /// and %0A.
    /// </summary>
    [Theory]
    [InlineData("help@town.example", "mailto:help@town.example?subject=a%26cc%3Db&body=1%0A2")]
    [InlineData("help@town.example?bcc=spy@else.example", null)]
    [InlineData("help@town.example\n", null)]
    [InlineData("", null)]
    public void AMailLinkTakesOnePlainAddressAndEscapesTheRest(string address, string? link) =>
        Assert.Equal(link, SupportMail.Link(address, "a&cc=b", "1\n2"));

    [Fact]
    public void TheSupportMailNamesTheVersionThePlayerAndTheDevice()
    {
        var player = UserInfoManager.Instance.Info;
        var (version, update) = (GameConfig.Version, Kestal.Update.UpdateManager.Instance.VersionNum);
        // The subject takes the version and the device id. The body takes the version joined to
        // the update number, the user id and the platform name.
        var link = Utils.GetEmailTemplate("v{0} {1}", "{0} {1} {2}");

        var (subject, body) = ($"v{version} {player.devId}", $"{version}.{update} {player.userId} Desktop");
        Assert.Equal(SupportMail.Link(DynamicDataManager.Config.evaluation.email, subject, body), link);
        Assert.StartsWith("mailto:support@", link, StringComparison.Ordinal);
    }

    [Fact]
    public void OnlyMailLinksAreOpened()
    {
        // The host keeps its list of opened links across tests, so older entries must go before
        // Single can count.
        TestGame.Host.Opened.Clear();
        foreach (var link in new[] { null, "file:///bin/sh", "https://town.example", "mailto:help@town.example" })
            Utils.OpenEmail(link);

        Assert.Equal("mailto", Assert.Single(TestGame.Host.Opened).Scheme);
    }
}
