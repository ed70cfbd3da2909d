/*
 * Checks the addresses that GameConfig builds, the loading of the settings file and the comparison
 * of versions. Addresses are read from Env.Settings, which is shared, so tests that need other
 * settings hold a SettingsOverride until they end. Loading tests write their own file and pass its
 * path.
 */
namespace Kestal.Tests.Core;

public class GameConfigTests
{
    /// <summary>
    /// Only PROD takes its update numbers from the gateway's server; QA and DEV take both numbers
    /// and files from one place. DEV's folder is called int.
    /// </summary>
    [Theory]
    [InlineData(RunningEnv.PROD, "live", "https://live/zenti/prod", "https://cdn/zenti/prod")]
    [InlineData(RunningEnv.QA, "staging", "https://cdn/zenti/qa", "https://cdn/zenti/qa")]
    [InlineData(RunningEnv.DEV, "test", "https://store/zenti/int", "https://store/zenti/int")]
    public void AddressesFollowTheEnvironment(RunningEnv environment, string gateway, string numbers, string files)
    {
        using var settings = new SettingsOverride(Env.Settings with
        {
            Environment = environment,
            ProductionServer = "https://live",
            PreReleaseServer = "https://staging",
            TestServer = "https://test",
            ContentServer = "https://cdn/",
            TestStore = "https://store",
            PublisherServer = "https://publisher",
        });

        Assert.Equal($"https://{gateway}", GameConfig.GatewayUrl);
        Assert.Equal($"{numbers}/Android/{GameConfig.Version}/update.json", GameConfig.UpdateNumURL);
        Assert.Equal($"{files}/Android/{GameConfig.Version}/files/a_1.bundle", GameConfig.DownloadURL("a_1.bundle"));
        Assert.False(Env.UsesLocalServer);
    }

    [Fact]
    public void TheShippedSettingsPointAtTheLocalServerAndPrintNoSecret()
    {
        using var settings = new SettingsOverride(GameSettings.Load());
        Assert.All([Env.GameServer, Env.UpdateJsonServer, Env.CDNServer, Env.SurveyServer], server => Assert.Equal(Env.LocalServer, server));
        // A record prints its properties by default, so the secret has to be kept out of ToString
        // on purpose.
        Assert.DoesNotContain(GameConfig.ServerSign, Env.Settings.ToString());
    }

    /// <summary>
    /// Each row has a single fault: a misspelt name, a missing or null salt, a number for a text,
    /// an unknown mode, a mode given as a number, an appId that is no number, a list, and an
    /// unclosed object. Enum parsing alone would accept "0".
    /// </summary>
    [Theory]
    [InlineData("""{ "signPrefix": "a", "salt": "b", "mdoe": "DEBUG" }""")]
    [InlineData("""{ "signPrefix": "a" }""")]
    [InlineData("""{ "signPrefix": "a", "salt": null }""")]
    [InlineData("""{ "signPrefix": "a", "salt": "b", "testServer": 7 }""")]
    [InlineData("""{ "signPrefix": "a", "salt": "b", "mode": "LOUD" }""")]
    [InlineData("""{ "signPrefix": "a", "salt": "b", "mode": "0" }""")]
    [InlineData("""{ "signPrefix": "a", "salt": "b", "appId": "one" }""")]
    [InlineData("""["signPrefix", "salt"]""")]
    [InlineData("""{ "signPrefix": "a", "salt": "b" """)]
    public void BadSettingsAreRefusedByTheFilesName(string json)
    {
        using var folder = new TempFolder();
        var path = folder.Write("settings.json", json);
        Assert.Contains(path, Assert.Throws<InvalidDataException>(() => GameSettings.Load(path)).Message);
    }

    [Fact]
    public void SettingsAreNamedInAnyCaseAroundCommentsAndTheRestKeepTheirDefaults()
    {
        using var folder = new TempFolder();
        var path = folder.Write("settings.json", """
            // A deployment of one's own.
            { "SignPrefix": "a", "SALT": "b", "mode": "debug", "appId": "12", /* the rest */ "testStore": "https://store" }
            """);
        // Equality covers the settings that the file does not name, so they must hold their
        // defaults. The appId is accepted as text.
        Assert.Equal(
            new GameSettings { SignPrefix = "a", Salt = "b", Mode = RunningMode.DEBUG, AppId = 12, TestStore = "https://store" },
            GameSettings.Load(path));
    }

    /// <summary>
    /// A missing number counts as 0 and a fourth is ignored, so 1.2 equals 1.2.0.9. Parts compare
    /// as numbers: 10 is above 9, though as text it would sort below.
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.2.0.9", 0)]
    [InlineData("1.10.0", "1.9.9", 1)]
    [InlineData("2", "10", -1)]
    public void VersionsCompareByTheirFirstThreeNumbers(string a, string b, int order) =>
        Assert.Equal(order, GameConfig.Compare(a, b));
}
