/*
 * Loads bundles from a small manifest registered in a BundleManager of the test's own. The
 * manifest has a dependency cycle and an asset listed twice, and its bundles cannot be read, so
 * loads end without an asset.
 */
namespace Kestal.Tests.Assets;

public sealed class BundleManagerTests
{
    private readonly BundleManager _registry = new();

    public BundleManagerTests()
    {
        TestGame.Boot();
        _registry.Register(BundleManifest.Parse("""
            { "bundleConfigs": [
                { "name": "ui_i18n.en", "assets": ["moved"] },
                { "name": "ui_i18n.fr" },
                { "name": "a.bundle", "assets": ["moved", "a.png"], "allDeps": ["b.bundle", "ui_i18n.de"] },
                { "name": "b.bundle", "allDeps": ["a.bundle"] } ] }
            """));
    }

    [Fact]
    public void LanguagesShareOneBundleAndDependenciesMayFormACycle()
    {
        var bundle = _registry.LoadBundle("a.bundle");

        // Both ui_i18n.en and a.bundle list this asset, and a.bundle has to win.
        Assert.Same(bundle, _registry.GetBundleByAssetName("moved"));
        // The suffix is dropped, so the dependency on ui_i18n.de resolves although the manifest
        // names just en and fr.
        Assert.Equal(["b.bundle", "ui_i18n"], bundle.AllDeps);
        Assert.True(bundle.IsDepi18n && _registry.IsBundleLoaded("b.bundle") && _registry.GetBundleByName("ui_i18n").IsI18n);
        Assert.True(BundleManager.IsLoaded);
    }

    [Fact]
    public void LoadsFromAnUnreadableBundleFinishWithNothing()
    {
        var loader = _registry.LoadAssetAsync("a.png");
        TestGame.RunUntil(() => loader.IsDone, limitSeconds: 1);

        Assert.Null(loader.GetAsset<Sprite>());
        Assert.Null(_registry.LoadAssetWithSubAssets("a.png"));
        // The loads themselves return null; their failure is thrown by the next frame and must be
        // caught here.
        Assert.Throws<ContentException>(() => TestGame.Tick());
    }

    [Fact]
    public void ADamagedManifestOrANameThatLeavesTheDataFolderIsRefused()
    {
        Assert.Throws<InvalidDataException>(() => BundleManifest.Parse("""{ "bundleConfigs": [ { "name": """));
        Assert.Throws<UnauthorizedAccessException>(() => BundleManager.PathOf("../../User/user.json"));
    }
}
