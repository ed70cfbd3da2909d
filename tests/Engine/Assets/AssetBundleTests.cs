using Kestal.Engine;

namespace Kestal.Tests.Engine;

public sealed class AssetBundleTests : IDisposable
{
    private readonly string _path = Path.GetTempFileName();

    public void Dispose() => File.Delete(_path);

    [Fact]
    public void ABundleThatIsCutShortAnywhereDoesNotOpen()
    {
        var whole = AssetBundle.Write([("a.asset", [1, 2, 3]), ("b.asset", new byte[200])]);
        File.WriteAllBytes(_path, whole);
        _ = new AssetBundle(_path);

        for (var length = 0; length < whole.Length; length++)
        {
            File.WriteAllBytes(_path, whole[..length]);
            var failure = Record.Exception(() => new AssetBundle(_path));
            Assert.True(failure is InvalidDataException or IOException, $"Cut at {length}.");
        }
    }
}
