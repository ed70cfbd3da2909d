/*
 * Feeds server copies and damaged files to the shared DynamicDataManager. The constructor keeps
 * the settings as JSON and Dispose accepts them again, which may raise fetchId, so tests compare
 * that count with its value before.
 */
namespace Kestal.Tests.Config;

public sealed class DynamicConfigTests : IDisposable
{
    private readonly KJSONObject _before;

    public DynamicConfigTests()
    {
        TestGame.Boot();
        _before = DynamicDataManager.Config.Serialize();
    }

    public void Dispose() => DynamicDataManager.Accept(_before);

    [Fact]
    public void AServerCopyHoldsAtOnceAndAtTheNextStart()
    {
        // Taken before Accept, so the asserts also prove that the existing object is updated in
        // place.
        var (config, copies) = (DynamicDataManager.Config, DynamicDataManager.fetchId);
        DynamicDataManager.Accept(ServerCopy());
        Assert.Equal((1000, 5, copies + 1), (config.timestamp, config.evaluation.level, DynamicDataManager.fetchId));

        var next = DynamicDataManager.Load(GameConfig.DynamicDataPath);
        Assert.NotEqual(1000, next.timestamp);
        // Loading does not bring back the timestamp, so it is set by hand before the rest is
        // compared.
        Assert.Equal(config.Serialize().ToString(), next.Serialize().Set("timestamp", 1000).ToString());
        Assert.Equal(3, Assert.Single(next.activities).detail?.GetInt("goal"));
    }

    [Theory]
    [InlineData("evaluation", "null")]
    [InlineData("signin", """{"day1":[]}""")]
    [InlineData("activities", "{}")]
    [InlineData("activities", """[{"id":"seven"}]""")]
    public void ACopyThatIsNotWholeChangesNothing(string section, string value)
    {
        // Puts the current settings on disk, so the file can be compared with them after the
        // refusal.
        DynamicDataManager.Save();
        var copies = DynamicDataManager.fetchId;

        DynamicDataManager.Accept(ServerCopy().Set(section, KJSON.Deserialize(value)));

        Assert.Equal(copies, DynamicDataManager.fetchId);
        Assert.Equal(_before.ToString(), DynamicDataManager.Config.Serialize().ToString());
        Assert.Equal(_before.ToString(), File.ReadAllText(GameConfig.DynamicDataPath));
    }

    [Fact]
    public void ADamagedFileIsKeptAsideAndTheDefaultsHold()
    {
        using var folder = new TempFolder();
        Assert.Equal(EvaluationConfig.BuiltIn, DynamicDataManager.Load(folder.Write("dynamic.json", "oops")).evaluation);
        // The unreadable file is renamed, not deleted.
        Assert.Equal(["dynamic.json.damaged-1"], folder.Files);
    }

    /// <summary>
    /// Works on a clone, because Dispose still needs the untouched settings.
    /// </summary>
    private KJSONObject ServerCopy() => _before.Clone()
        .Set("timestamp", 1000)
        .Set("evaluation", KJSON.Deserialize("""{"level":5}"""))
        .Set("activities", KJSON.Deserialize("""[{"id":7,"type":"SAVING_BOX","detail":{"goal":3}}]"""));
}
