namespace Kestal.UI;

/// <summary>
/// The root of the interface: it knows the canvases, owns popups, pages and widgets, and shows tips and the loading screen.
/// </summary>
public sealed class UIManager : Component
{
    private readonly Dictionary<string, ZentiCanvas> _canvases = [];
    private ZentiInputSystem? _input;
    private UILoading? _loading;

    public static UIManager Instance => Zenti.Instance.uiManager;

    public Popups popups { get; } = new();
    public Pages pages { get; } = new();
    public Widgets widgets { get; } = new();

    public ZentiCanvas? MainCanvas => _canvases.GetValueOrDefault(ZentiCanvas.MainKey);

    public bool IsEnable => MainCanvas is not null;

    public bool IsLoading => _loading.Exists();

    public UILayerGroup Group => MainCanvas?.group ?? throw new InvalidOperationException("there is no main canvas");

    public ZentiCanvas this[string key] => _canvases[key];

    /// <summary>The canvas of a key, if the scene has it now.</summary>
    public ZentiCanvas? Find(string key) => _canvases.GetValueOrDefault(key);

    public void Init() => Zenti.Instance.Register(ZentiEventType.SceneChanged, _ => widgets.Clear());

    public void OnCanvasAttached(ZentiCanvas canvas)
    {
        if (!_canvases.TryAdd(canvas.key, canvas))
        {
            KLog.W("{0} already registered", canvas);
            return;
        }

        canvas.OnAttach();
        if (canvas != MainCanvas)
            return;

        popups.OnOwnerChanged(Group);
        pages.OnOwnerChanged(Group[UILayerNames.Default].Transform);
    }

    public void OnCanvasDetached(ZentiCanvas canvas)
    {
        if (_canvases.GetValueOrDefault(canvas.key) == canvas)
            _canvases.Remove(canvas.key);
    }

    public void OnEventSystemAttached(ZentiInputSystem input) => _input = input;

    public bool IsBlocked => _input.IfAlive()?.DisableInput ?? false;

    /// <summary>Keeps the pointer from every canvas. Blocks are not counted: the last call wins.</summary>
    public void Block(bool isBlock) => _input.IfAlive()?.DisableInput = isBlock;

    /// <summary>
    /// Shows the text of a language key, or a finished text, for some seconds; <paramref name="y"/> says where it stands
    /// (see <see cref="TipBox.Place"/>).
    /// </summary>
    public void ShowTip(string content, float duration, float? y = null)
    {
        if (SpawnOnTop<TipBox>("Elements/TipBox") is not { } tip)
            return;

        tip.Place(y);
        tip.text.LangKey = content;
        tip.Enter();
        tip.SceneObject.RunAfter(duration, tip.Exit);
    }

    /// <summary>
    /// Announces a newly unlocked place with its card, and calls back once the card has gone. Without a row for the place,
    /// or without a main canvas to show it on, it logs that and calls back at once.
    /// </summary>
    public void ShowUnLockScene(int sceneId, Action? completedCB)
    {
        if (DataManager.Instance.dataScenes.Get(sceneId) is null || !IsEnable)
        {
            KLog.W("[UIManager] [ShowUnLockScene] there is no card to show for the scene {0}", sceneId);
            completedCB?.Invoke();
            return;
        }

        var card = AssetsUtil.GetUiNormal<UnLockScene>(UnLockScene.TemplateName, parent: null);
        card.Init(sceneId);
        card.onHideCompleted = completedCB;
        card.Show();
    }

    public void ShowLoading()
    {
        if (IsLoading)
            return;

        _loading = SpawnOnTop<UILoading>("Elements/UILoading");
        _loading?.Enter();
    }

    public void HideLoading()
    {
        _loading.IfAlive()?.Exit();
        _loading = null;
    }

    /// <summary>Spawns an interface template, or logs that it cannot.</summary>
    internal static T? Spawn<T>(string name)
        where T : Component
    {
        var path = new PrefabUIPath(name);
        var spawned = ZentiPool.Instance.Spawn<T>(path);
        if (spawned is null)
            Log.Error($"[UIManager] [Spawn] there is no {typeof(T).Name} at [{path}]");
        return spawned;
    }

    private T? SpawnOnTop<T>(string name)
        where T : Component
    {
        var top = Group[UILayerNames.Top];
        var spawned = Spawn<T>(name);
        if (spawned is not null)
            top.Add(spawned);
        return spawned;
    }
}
