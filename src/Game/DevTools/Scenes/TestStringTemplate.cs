/*
 * Fills one sample text with the same five values twice, first by chained replacement and then
 * through a compiled template. Each pass logs its result with the elapsed stopwatch ticks, and
 * both texts go back to the caller, who can compare them.
 */
using System.Diagnostics;

namespace Kestal.DevTools;

/// <summary>Times five placeholders filled by plain replacement against the same text rendered as a string template.</summary>
public sealed class TestStringTemplate : Component
{
    public const string Sample =
        "Dear {name}, the ball begins at {time}. {name1} brings the lanterns, {name2} the music and {name3} the cake; "
        + "{name}, do not be late, for the first dance is yours.";

    private const string SampleName = "Jane";
    private const string SampleTime = "i1";

    public (string Replaced, string Rendered) TestString()
    {
        var clock = Stopwatch.StartNew();
        // Each search string includes the closing brace, so replacing {name} leaves {name1}
        // untouched and fills both places where {name} stands.
        var replaced = Sample.Replace("{name}", SampleName, StringComparison.Ordinal).Replace("{time}", SampleTime, StringComparison.Ordinal)
            .Replace("{name1}", SampleName, StringComparison.Ordinal).Replace("{name2}", SampleName, StringComparison.Ordinal)
            .Replace("{name3}", SampleName, StringComparison.Ordinal);
        KLog.D("replace time use {0} {1}", replaced, clock.ElapsedTicks);

        var template = new ZentiStringTemplate(Sample);
        template.Compile();
        // Restarting here keeps construction and Compile out of the second figure, which covers
        // setting the values, rendering and reading the text back.
        clock.Restart();
        template.Set(new Dictionary<string, string>
        {
            ["name"] = SampleName,
            ["time"] = SampleTime,
            ["name1"] = SampleName,
            ["name2"] = SampleName,
            ["name3"] = SampleName,
        });
        using var writer = new StringWriter();
        template.Render(writer);
        var rendered = writer.ToString();
        KLog.D("template time use {0} {1}", rendered, clock.ElapsedTicks);
        return (replaced, rendered);
    }
}
