namespace Kestal.Home;

/// <summary>A page that is part of the book from the start.</summary>
[Authored]
public record struct ScenePoolConfig(int id, SceneObject go);

/// <summary>Builds each page when it is first asked for, with its moods, and keeps it for the rest of the game.</summary>
public sealed class ScenePool : Component
{
    public Transform poolRoot = null!;
    public ScenePoolConfig[] configs = [];

    private readonly Dictionary<int, BaseBookScene> _scenePool = [];
    private BookManager _manager = null!;

    public void Init(BookManager manager)
    {
        _manager = manager;
        foreach (var config in configs)
            _scenePool.Add(config.id, config.go.RequireComponent<BaseBookScene>());
    }

    public bool HaveScene(int id) => _scenePool.ContainsKey(id);

    public BaseBookScene? GetScene(int id)
    {
        var page = _scenePool.GetValueOrDefault(id);
        page?.ReUse();
        return page;
    }

    /// <summary>The page, made visible and with the given variant of its moods; null when there is no such page.</summary>
    public BaseBookScene? GetOrLoad(int id, int config = 0)
    {
        LoadScene(id, config);
        return GetScene(id);
    }

    public void LoadScene(int id, int configIndex)
    {
        if (!HaveScene(id))
        {
            if (Build(AssetsUtil.GetPrefabOfBook(id))?.RequireComponent<BaseBookScene>() is not { } page)
                return;

            page.SceneFrag?.IsVisible = false;
            _scenePool.Add(page.id, page);
        }

        LoadSceneConfig(id, configIndex);
    }

    public void LoadSceneConfig(int sceneId, int configIndex)
    {
        var moods = _manager.moodManager;
        if (moods.GetConfig(sceneId)?.Index == configIndex)
            return;

        moods.UnRegister(sceneId);
        if (Build(AssetsUtil.GetBookConfig(sceneId, configIndex)) is { } config)
            moods.Register(sceneId, config);
    }

    public void Recycle(int id)
    {
        if (_scenePool.TryGetValue(id, out var page))
            Recycle(page);
    }

    public void Recycle(BaseBookScene scene)
    {
        scene.CleanUp();
        scene.PlaceUnder(poolRoot);
    }

    private SceneObject? Build(string path) => ResManager.Instance.TryLoad<SceneObject>(path)?.Instantiate(poolRoot);
}
