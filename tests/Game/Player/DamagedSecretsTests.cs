/*
 * Damages a file on disk, lets the owning class load it, and checks three things: the old content
 * lies unchanged beside it with the suffix .damaged-1, a warning names that copy, and the file
 * works again afterwards. Each test works in its own temporary folder, which Dispose removes.
 */
namespace Kestal.Tests.Player;

/// <summary>The upload queue and the installation's key, found damaged: kept aside, named in the log, and made anew.</summary>
public sealed class DamagedSecretsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public DamagedSecretsTests() => TestGame.Boot();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("{\"version\": \"3\", \"datas\": [")]
    [InlineData("sealed:bm90IGEgc2VhbGVkIHF1ZXVl")]
    [InlineData("")]
    public void ADamagedUploadQueueIsKeptAsideAndLoggedAndTheNextSaveWritesANewOne(string damaged)
    {
        var path = _folder.Write("Offline/offline.json", damaged);
        UserSyncData? queue = null;

        var log = TestGame.LogOf(() => queue = UserSyncData.Load(path));
        // Adding a snapshot also saves the queue: the last assertion loads the path afresh and
        // finds exactly this one.
        queue!.AddNew("{}", syncCount: 0);

        Assert.Contains(log, entry => entry.Kind == LogKind.Warning && entry.Message.Contains("offline.json.damaged-1", StringComparison.Ordinal));
        Assert.Equal(damaged, File.ReadAllText(path + ".damaged-1"));
        Assert.Single(UserSyncData.Load(path).Snapshots);
    }

    [Fact]
    public void AKeyFileThatHoldsNoKeyIsKeptAsideBeforeANewKeyTakesItsPlace()
    {
        var keyFile = _folder.Write("User/install.key", "short");
        string? secret = null;

        // Creating the vault and sealing both happen inside LogOf, so the warning is caught
        // whichever of the two steps reads the key file.
        var log = TestGame.LogOf(() => secret = new Vault(keyFile).Seal("token"));

        // A second vault on the same path can open the secret only if the new key was written to
        // the file and not just held in memory.
        Assert.Equal("token", new Vault(keyFile).Open(secret!));
        Assert.Equal("short", File.ReadAllText(keyFile + ".damaged-1"));
        Assert.Contains(log, entry => entry.Kind == LogKind.Warning && entry.Message.Contains("install.key.damaged-1", StringComparison.Ordinal));
    }
}
