/*
 * Checks that an asset bundle refuses a damaged file and keeps serving its contents after its file
 * is replaced or deleted. Both tests write bundles to one temporary path and open them from there.
 * The second loads a picture sheet three times, unloading in between so that it has to be read
 * anew, while the path changes under the open bundle.
 */
using Kestal.Engine;

namespace Kestal.Tests.Engine;

public sealed class AssetBundleTests : IDisposable
{
    private readonly string _path = Path.GetTempFileName();

    /// <summary>
    /// Deleting a file that is already gone does nothing, which the second test relies on.
    /// </summary>
    public void Dispose() => File.Delete(_path);

    [Fact]
    public void ABundleThatIsCutShortAnywhereDoesNotOpen()
    {
        var whole = AssetBundle.Write([("a.asset", [1, 2, 3]), ("b.asset", new byte[200])]);
        File.WriteAllBytes(_path, whole);
        // The whole file must open first; otherwise the failures below would prove nothing about
        // the cuts.
        _ = new AssetBundle(_path);

        for (var length = 0; length < whole.Length; length++)
        {
            File.WriteAllBytes(_path, whole[..length]);
            var failure = Record.Exception(() => new AssetBundle(_path));
            // Both types are named because InvalidDataException does not derive from IOException.
            // Reading past the end of a stream counts as the latter.
            Assert.True(failure is InvalidDataException or IOException, $"Cut at {length}.");
        }
    }

    [Fact]
    public void ABundleReadsAPictureAgainAfterItsFileWasReplacedOrRemoved()
    {
        var decoder = new AssetDecoder(new ComponentCatalog(), new DataBinder(new NoAssets()));
        var png = Texture.FromPixels("Dot", 1, 1, [Color.White]).ToPng();
        // The sheet carries its own picture, and its one frame refers to it by index 0, so
        // decoding needs nothing from NoAssets.
        var sheet = new PackedSheet([png], [("dot", new PackedFrame(0, new Rect(0, 0, 1, 1), default, default, 2, 100))]);
        File.WriteAllBytes(_path, AssetBundle.Write([("Dot.png", sheet.Write())]));
        var bundle = new AssetBundle(_path);
        var first = (PictureSheet)bundle.Load("Dot.png", typeof(PictureSheet), decoder)!;

        // As an update does: a new file is written beside it and moved over it.
        File.WriteAllBytes(_path + ".new", AssetBundle.Write([("Other.asset", new byte[100])]));
        // From here the path leads to a bundle without Dot.png. Opening it by path again could not
        // find the picture.
        File.Move(_path + ".new", _path, overwrite: true);
        bundle.Unload(destroyLoaded: true);
        var again = (PictureSheet)bundle.Load("Dot.png", typeof(PictureSheet), decoder)!;
        File.Delete(_path);
        bundle.Unload(destroyLoaded: true);
        var afterRemoval = (PictureSheet)bundle.Load("Dot.png", typeof(PictureSheet), decoder)!;

        foreach (var read in new[] { again, afterRemoval })
        {
            // A different object proves that the sheet was read again and not kept from the first
            // load.
            Assert.NotSame(first, read);
            Assert.Equal(first.Textures[0].ToPng(), read.Textures[0].ToPng());
        }
    }

    private sealed class NoAssets : IAssetSource
    {
        public object? Load(Type type, string path) => null;
    }
}
