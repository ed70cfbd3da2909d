/*
 * Checks how AITestCaseConfig.ParseList turns a list into levels, over a folder of five empty
 * files that is made anew for each case.
 */
using Kestal.Match;
using Kestal.Tools;

namespace Kestal.Tests.Tools;

public sealed class AutoplayTests : IDisposable
{
    private readonly ScratchFolder _levels = new();

    public AutoplayTests()
    {
        foreach (var name in new[] { "001", "002", "003", "451", "draft" })
            File.WriteAllText(Path.Combine(_levels.Path, $"{name}.json"), "");
    }

    public void Dispose() => _levels.Dispose();

    /// <summary>
    /// The range 2-60 yields just 2 and 3, the 3 after it adds no second entry, and draft is no
    /// part of "all".
    /// </summary>
    [Theory]
    [InlineData("all", "LEVEL-1 LEVEL-2 LEVEL-3 LEVEL-451")]
    [InlineData("451,2-60,3", "LEVEL-451 LEVEL-2 LEVEL-3")]
    [InlineData("some/new-one.json", "new-one.json")]
    public void AListNamesTheLevelFilesThatExist(string list, string names) =>
        Assert.Equal(names.Split(' '), AITestCaseConfig.ParseList(list, _levels.Path).Select(level => level.Name));

    [Theory]
    [InlineData("4")]
    [InlineData("3-1")]
    [InlineData("1,,2")]
    [InlineData("one")]
    public void AnEntryThatNamesNoLevelIsRefused(string list) =>
        Assert.Throws<InvalidLevelException>(() => AITestCaseConfig.ParseList(list, _levels.Path));
}
