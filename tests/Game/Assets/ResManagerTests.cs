/*
 * Covers finding resources by path, sprites by name and prefabs by item type, and the links and
 * dependency packs around them. A failed load returns null and makes the next TestGame.Tick throw
 * a ContentException, so a plain Tick at the end of a test proves that nothing failed.
 */
namespace Kestal.Tests.Assets;

public sealed class ResManagerTests
{
    private const string Scene = "Scenes/Zenti.prefab";

    public ResManagerTests() => TestGame.Boot();

    private static ResManager Resources => ResManager.Instance;

    [Fact]
    public void AResourceIsFoundInAnyCaseAndStaysTheSameWhileItIsHeld()
    {
        var template = Resources.Load<SceneObject>(Scene)!;
        // The template is still held here, so unloading must not lead to a second copy of it.
        BundleManager.Instance.UnloadBundleAsset();

        Assert.Equal("Zenti", template.Name);
        Assert.Same(template, Resources.Load<SceneObject>(Scene.ToUpperInvariant()));
        // A resource of another type gives null, and the Tick below shows that this is no failure.
        Assert.Null(Resources.Load<Sprite>(Scene));
        TestGame.Tick();
    }

    /// <summary>
    /// A leading slash or a detour through the parent folder counts as missing, even though the
    /// rest of the path exists.
    /// </summary>
    [Theory]
    [InlineData("Scenes/Nowhere.prefab")]
    [InlineData("/" + Scene)]
    [InlineData("../GameResources/" + Scene)]
    public void LoadingWhatIsMissingFailsTheFrameButProbingDoesNot(string path)
    {
        Assert.False(Resources.HasAsset(path));
        Assert.Null(Resources.TryLoad<SceneObject>(path));
        TestGame.Tick();

        Assert.Null(Resources.Load<SceneObject>(path));
        Assert.Contains(path, Assert.Throws<ContentException>(() => TestGame.Tick()).Message);
    }

    [Fact]
    public void ALoadOverFramesCallsBackOnceAlsoForAMissingResource()
    {
        var answers = new List<string?>();
        BundleManager.Instance.UnloadBundleAsset();

        Resources.LoadAsync<SceneObject>(Scene, template => answers.Add(template?.Name));
        Resources.LoadAsync<SceneObject>("Nowhere.prefab", template => answers.Add(template?.Name));
        // Neither callback may run inside the LoadAsync call.
        Assert.Empty(answers);
        // The missing resource fails this frame, yet its callback still gets null.
        Assert.Throws<ContentException>(() => TestGame.Tick());
        // The extra frames let the real load finish and would reveal a callback that ran twice.
        TestGame.Tick(frames: 5);

        // The missing resource answers first although it was asked for second.
        Assert.Equal([null, "Zenti"], answers);
    }

    [Fact]
    public void EveryWayToNameASpriteGivesTheSameOne()
    {
        var sprites = SpritePackManager.Instance;

        var coin = sprites.GetFrom(Atlas.Main_1, "icon_coin");

        Assert.NotNull(coin);
        Assert.Same(coin, sprites.GetFrom($"{Atlas.Main_1}@icon_coin"));
        Assert.Same(coin, Resources.Find<Sprite>("Main/main_1@icon_coin"));
        // A path needs exactly one separator: none and two both give null.
        Assert.All(new[] { null, "", "icon_coin", "a@b@c" }, path => Assert.Null(sprites.GetFrom(path)));
        Assert.Null(sprites.GetAttrIcon(UserAttr.None));
        TestGame.Tick();
    }

    /// <summary>
    /// The subtype is 3 in all rows, but the bomb alone carries it in its file name.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Jelly, "i01_Jelly")]
    [InlineData(ItemType.Bomb, "i02_Bomb_3")]
    [InlineData(ItemType.ChainCovered, "i1000_ChainCovered")]
    public void OnlySomePiecesHaveATemplateForEachSubtype(ItemType type, string name) =>
        Assert.Equal($"Prefabs/Match/Items/{name}.prefab", AssetsUtil.GetPrefabPathOfItem(type, subType: 3));

    [Fact]
    public void ALinkHostsOneObjectAtATime()
    {
        SceneObject host = new("Host"), first = new("First"), second = new("Second");
        var link = host.AddComponent(new PrefabLink { root = host.Transform });

        link.Attach(first);
        Assert.Throws<InvalidOperationException>(() => link.Attach(second));
        Assert.Same(first, link.Detach());
        link.Attach(second);

        Assert.Equal((null, host), (first.Parent, second.Parent));
        // Takes the attached second object with it; the detached first one has no parent and is
        // destroyed separately.
        host.DestroyNow();
        first.DestroyNow();
    }

    [Fact]
    public void TheDependencyPackIsFoundWhereTheFirstStartUnpackedIt()
    {
        var path = Path.Combine(GameConfig.DataFilesPath, AssetDependencyGroup.PackName);
        var unpacked = File.ReadAllBytes(path);
        // The second group leaves out its type and is read as Prefab.
        var record = KJSON.Deserialize("""{"groups":[{"type":2,"paths":["a"]},{"paths":[]}]}""")!;
        KConfig.WriteToFile(path, [KeyValuePair.Create("Sample", record)]);
        var manager = new DependencyManager();

        manager.Init();
        var group = manager.GetAssetDependencyGroup("Sample")!;
        // Put back before the asserts, so that a failing one does not leave the sample in the data
        // folder.
        File.WriteAllBytes(path, unpacked);

        Assert.Equal(
            [(AssetType.Atlas, 1), (AssetType.Prefab, 0)],
            group.groups.Select(list => (list.assetType, list.paths.Length)));
        Assert.Null(manager.GetAssetDependencyGroup("Other"));
    }
}
