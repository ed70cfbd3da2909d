/*
 * Checks through a StringWriter which log messages the console log writes, and in what form.
 */
using Kestal.Desktop;
using Kestal.Engine;

namespace Kestal.Tests.Desktop;

public sealed class ConsoleLogTests
{
    [Fact]
    public void EachMessageAtOrAboveItsLeastIsOneLineWithoutTagsOrTrailingBlankLines()
    {
        var output = new StringWriter();
        using (new ConsoleLog(LogKind.Warning, output))
        {
            Log.Info("<color=darkblue>[D] hidden</color>\n\n");
            Log.Warning("<color=orange>[W] icon 100 registered twice</color>\n\n");
            Log.Error("Must set side\nbefore set status");
        }

        // Written after disposal, so its absence from the expected lines shows that disposing
        // stops the output.
        Log.Warning("after the log is gone");

        // The output ends with a line break, which leaves an empty last piece for SkipLast to
        // drop.
        Assert.Equal(
            ["Warning: [W] icon 100 registered twice", "Error: Must set side", "before set status"],
            output.ToString().Split(Environment.NewLine).SkipLast(1));
    }
}
