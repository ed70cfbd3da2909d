namespace Kestal.Tests.Core;

public class GameConfigTests
{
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
        Assert.All([Env.GameServer, Env.UpdateJsonServer, Env.CDNServer], server => Assert.Equal(Env.LocalServer, server));
        Assert.DoesNotContain(GameConfig.ServerSign, Env.Settings.ToString());
    }

    [Fact]
    public void BadSettingsAreRefusedByTheFilesName()
    {
        using var folder = new TempFolder();
        var path = folder.Write("settings.json", """{ "signPrefix": "a", "salt": "b", "mdoe": "DEBUG" }""");
        Assert.Contains(path, Assert.Throws<InvalidDataException>(() => GameSettings.Load(path)).Message);
    }

    [Theory]
    [InlineData("1.2", "1.2.0.9", 0)]
    [InlineData("1.10.0", "1.9.9", 1)]
    [InlineData("2", "10", -1)]
    public void VersionsCompareByTheirFirstThreeNumbers(string a, string b, int order) =>
        Assert.Equal(order, GameConfig.Compare(a, b));
}
