/*
 * Checks that an installation keeps one id from run to run, held both in a file of its own and in
 * the preferences. Start plays the part of a run, reading fresh Preferences over the same
 * temporary folder, which is deleted after each test.
 */
using Kestal.Engine;

namespace Kestal.Tests.Hosting;

public sealed class DeviceIdentityTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zenti-test-").FullName;

    private string IdFile => Path.Combine(_folder, DeviceIdentity.FileName);

    private string PreferencesFile => Path.Combine(_folder, "preferences.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Start() => DeviceIdentity.Of(_folder, new Preferences(PreferencesFile));

    [Theory]
    [InlineData("preferences", "{\"device_id\": \"abc")]
    [InlineData("preferences", "")]
    [InlineData("id file", "")]
    [InlineData("id file", "not an id\n\u0001")]
    public void TheIdSurvivesEitherFileDamaged(string damaged, string contents)
    {
        var id = Start();
        File.WriteAllText(damaged == "id file" ? IdFile : PreferencesFile, contents);

        // The second start shows that the first left both files in a state that still yields the
        // id.
        Assert.Equal(id, Start());
        Assert.Equal(id, Start());
        Assert.Equal(id, File.ReadAllText(IdFile));
        Assert.Matches("^[0-9a-f]{32}$", id);
    }

    [Fact]
    public void AnInstallationFromBeforeTheFileKeepsTheIdOfItsPreferences()
    {
        File.WriteAllText(PreferencesFile, """{"device_id":"fb599441933542b086e05037bb0ac01b","lang":"zh"}""");

        Assert.Equal("fb599441933542b086e05037bb0ac01b", Start());
        Assert.Equal("fb599441933542b086e05037bb0ac01b", File.ReadAllText(IdFile));
        var another = Directory.CreateDirectory(Path.Combine(_folder, "another")).FullName;
        // A folder without an id file and preferences without a path hold nothing to take over, so
        // a different id comes out.
        Assert.NotEqual(Start(), DeviceIdentity.Of(another, new Preferences()));
    }
}
