/*
 * Captures what KLog prints and checks which levels get through, how a line is framed and how
 * arguments are formatted.
 */
namespace Kestal.Tests.Core;

public class KLogTests
{
    [Fact]
    public void ReleaseModePrintsWarningsButNoDebugLinesOrErrors()
    {
        // Four calls are made and Single allows one line, so the other three must print nothing.
        var line = Assert.Single(TestGame.LogOf(() =>
        {
            KLog.D("debug");
            KLog.E("error");
            KLog.Trace("trace");
            KLog.W("x {0}", 1.5);
        }));

        Assert.Equal(LogKind.Warning, line.Kind);
        Assert.Matches(@"^<color=orange>\[\d\d:\d\d:\d\d\]\[W\] x 1\.5</color>", line.Message);
    }

    /// <summary>
    /// Without arguments the text skips formatting, where {a} would be an invalid placeholder.
    /// </summary>
    [Fact]
    public void BracesStandWhenThereAreNoArguments() => Assert.Contains("{a}", TestGame.LogOf(() => KLog.W("{a}"))[0].Message);

    [Fact]
    public void AnArgumentMayFormatItsOwnText() =>
        Assert.Equal("<[Resolver] evt: null> 2", KString.Format("<{0}> {1}", new Resolver(() => null), 2));
}
