/*
 * Checks that settings written by one Preferences object are read by the next one over the same
 * path, and that an unreadable file neither stops the program nor is lost.
 */
using Kestal.Engine;

namespace Kestal.Tests.Hosting;

public sealed class PreferencesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zenti-test-").FullName;

    private string Saved => Path.Combine(_folder, "preferences.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void SettingsOutliveTheRunAndLeaveOnlyTheirFile()
    {
        var first = new Preferences(Saved);
        first.Set("lang", "zh");
        first.Set("musicOn", 0);
        first.Set("effectOn", 1);
        first.Remove("effectOn");

        var next = new Preferences(Saved);
        // The fallback of 1 shows that a stored 0 is not mistaken for a missing setting.
        Assert.Equal(("zh", 0, false), (next.GetText("lang"), next.GetInt("musicOn", fallback: 1), next.Has("effectOn")));
        Assert.Equal([Saved], Directory.GetFiles(_folder));
    }

    /// <summary>
    /// Valid JSON of the wrong shape counts as damaged too: an array, null, or a bare number as a
    /// value.
    /// </summary>
    [Theory]
    [InlineData("{\"lang\": \"zh\"")]
    [InlineData("[1, 2]")]
    [InlineData("{\"lang\": 1}")]
    [InlineData("")]
    [InlineData("null")]
    public void ADamagedFileIsKeptAsideAndTheSettingsStartAnew(string damaged)
    {
        File.WriteAllText(Saved, damaged);

        var preferences = new Preferences(Saved);
        Assert.False(preferences.Has("lang"));
        preferences.Set("lang", "en");

        Assert.Equal("en", new Preferences(Saved).GetText("lang"));
        Assert.Equal(damaged, File.ReadAllText(Saved + ".damaged-1"));
    }
}
