/*
 * Maps page ids to their moods and passes the flip events of scenes and houses on to them through
 * the same three handlers. Init must run before Attach, which reads the book manager's states.
 * Pages without registered moods are skipped.
 */
namespace Kestal.Home;

/// <summary>Tells the moods of the page being left, and of the page being entered, about each flip.</summary>
public sealed class SceneMoodManager : Component
{
    private readonly Dictionary<int, SceneMoodConfigInfo> _configMap = [];
    private BookManager _bookManager = null!;

    public void Init(BookManager bookManager) => _bookManager = bookManager;

    public void Attach()
    {
        var (scenes, houses) = (_bookManager.sceneState, _bookManager.houseState);
        scenes.OnReadyToExit += OnReadyToExit;
        scenes.OnBookStartFlip += OnStartFlip;
        scenes.OnBookFlipEnd += OnFlipEnd;
        houses.OnHouseReadyToExit += OnReadyToExit;
        houses.OnHouseStartFlip += OnStartFlip;
        houses.OnHouseFlipEnd += OnFlipEnd;
    }

    public SceneMoodConfigInfo? GetConfig(int sceneId) => _configMap.GetValueOrDefault(sceneId);

    public void Register(int sceneId, SceneObject config)
    {
        // The first registration of an id wins; a later one is ignored and its object is not moved
        // under this one.
        if (_configMap.TryAdd(sceneId, new SceneMoodConfigInfo(config)))
            config.Transform.SetParent(Transform, keepWorldPlacement: false);
    }

    public void UnRegister(int sceneId)
    {
        if (_configMap.Remove(sceneId, out var info))
            info.sceneGo.Destroy();
    }

    private void OnReadyToExit(int current, int next) =>
        GetConfig(current)?.configs.ForEach(mood => mood.OnReadyToExit(GetConfig(next)));

    private void OnStartFlip(int target, float speed) => GetConfig(target)?.configs.ForEach(mood =>
    {
        mood.SceneId = target;
        // Set before OnStartFlip, which may start an effect that reads it. A speed of 4 gives 0.25
        // seconds; zero or less gives 1.
        mood.duration = speed > 0 ? 1 / speed : 1;
        mood.OnStartFlip();
    });

    private void OnFlipEnd(int current) => GetConfig(current)?.configs.ForEach(mood => mood.OnBookFlipEnd());
}
