/*
 * Builds the game's managers as components of one scene object and then drives each frame from
 * there. Initialize attaches them one after another, and their properties stay null until it
 * reaches their line. OnFrame hands the frame time to the update list, which RegisterUpdate and
 * UnRegisterUpdate change even while a pass is running. Application events take a separate path:
 * Register keeps a holder for each event type, and Fire notifies the one that matches. When the
 * root is disabled it tells the match and the pause handlers before it saves the player's data.
 */
using Kestal.Dress;
using Kestal.Shop;
using Kestal.Tasks;
using Kestal.Tutorial;
using Kestal.Update;

namespace Kestal.Core;

/// <summary>The root of the game: it owns the managers, the per-frame update list and the application events.</summary>
public sealed class Zenti : Singleton<Zenti>, IUpdate
{
    private readonly UpdateList _updates = new();
    /// <summary>
    /// A holder is created by the first Register for its type and stays after its last handler
    /// leaves.
    /// </summary>
    private readonly Dictionary<ZentiEventType, ZentiEventHolder> evtHolderMap = [];

    public UpdateManager updateManager { get; private set; } = null!;
    public BundleManager bundleManager { get; private set; } = null!;
    public ResManager resManager { get; private set; } = null!;
    public DependencyManager dependencyManager { get; private set; } = null!;
    public SpritePackManager spritePackManager { get; private set; } = null!;
    public NpcRigDataManager rigDataManager { get; private set; } = null!;
    public UserInfoManager userInfoManager { get; private set; } = null!;
    public UIManager uiManager { get; private set; } = null!;
    public SoundManager soundManager { get; private set; } = null!;
    public NotificationManager notificationManager { get; private set; } = null!;
    public CameraManager cameraManager { get; private set; } = null!;
    public TaskManager taskManager { get; private set; } = null!;
    public QualityManager qualityManager { get; private set; } = null!;
    public DefaultActionManagerHolder defaultActionManagerHolder { get; private set; } = null!;
    public ZentiActionManagers zentiActionManagers { get; private set; } = null!;
    public ActionHelper actionHelper { get; private set; } = null!;
    public DressManager dressManager { get; private set; } = null!;
    public LevelDataManager levelDataMgr { get; private set; } = null!;
    public TutorialMgr tutoMgr { get; private set; } = null!;
    public GameSceneManager gameSceneManager { get; private set; } = null!;
    public EvaluateManager evaluateManager { get; private set; } = null!;

    /// <summary>The data-folder file server of a debug run, once its switch has been shown; stopped at quit.</summary>
    public static DevTools.SimpleHTTPServer? httpServer;

    protected override string ObjectName => nameof(Zenti);

    /// <summary>The updaters in the order of the next frame.</summary>
    public IEnumerable<IUpdate> Updaters => _updates.Updaters;

    /// <summary>
    /// A second registration of the same updater is ignored and keeps its first place. One added
    /// during a pass still runs in that pass.
    /// </summary>
    public void RegisterUpdate(IUpdate update) => _updates.AddUpdate(update);

    /// <summary>
    /// Takes effect at once, even during a pass: an updater not yet reached is skipped. Registering
    /// it again puts it at the end of the list.
    /// </summary>
    public void UnRegisterUpdate(IUpdate update) => _updates.RemoveUpdate(update);

    /// <summary>Subscribes once: a handler that is already registered moves to the end of the order.</summary>
    public void Register(ZentiEventType type, Action<ZentiEvent> handler)
    {
        if (!evtHolderMap.TryGetValue(type, out var holder))
            evtHolderMap[type] = holder = new ZentiEventHolder(type);
        // Removing a handler that is absent does nothing, so the first registration passes through
        // here too. With A and B registered, registering A again gives B, A.
        holder.onEvent -= handler;
        holder.onEvent += handler;
    }

    public void UnRegister(ZentiEventType type, Action<ZentiEvent> handler)
    {
        if (evtHolderMap.TryGetValue(type, out var holder))
            holder.onEvent -= handler;
    }

    /// <summary>
    /// With no holder for the type the event is dropped; it is not kept for handlers that register
    /// later.
    /// </summary>
    public void Fire(ZentiEvent evt) => evtHolderMap.GetValueOrDefault(evt.Type)?.Notify(evt);

    /// <summary>The order matters: a manager may use those before it, and updaters run in the order they register.</summary>
    protected override void Initialize()
    {
        GameConfig.PrepareUpdateDirectory();

        // Attaching comes first and content later: ZentiApp.LoadContent takes the finished root,
        // then reloads the data version through this manager and sets up the bundles and
        // dependencies again.
        updateManager = Attach<UpdateManager>();
        (bundleManager = Attach<BundleManager>()).Init();
        resManager = Attach<ResManager>();
        dependencyManager = Attach<DependencyManager>();
        spritePackManager = Attach<SpritePackManager>();
        rigDataManager = Attach<NpcRigDataManager>();
        userInfoManager = Attach<UserInfoManager>();
        userInfoManager.Replaced += CashWidget.dataOwner.Refill;
        (uiManager = Attach<UIManager>()).Init();
        (soundManager = Attach<SoundManager>()).Init();
        (notificationManager = Attach<NotificationManager>()).Init();
        (cameraManager = Attach<CameraManager>()).Init();
        (taskManager = Attach<TaskManager>()).Init();
        (qualityManager = Attach<QualityManager>()).Init();
        (defaultActionManagerHolder = Attach<DefaultActionManagerHolder>()).Init();
        (zentiActionManagers = Attach<ZentiActionManagers>()).Init();
        dressManager = Attach<DressManager>();
        levelDataMgr = Attach<LevelDataManager>();
        (actionHelper = Attach<ActionHelper>()).Init();
        tutoMgr = Attach<TutorialMgr>();
        gameSceneManager = Attach<GameSceneManager>();
        Attach<BackKey>();

        // The log outlives the root, so OnDestroy has to take this handler off again.
        Log.Written += ErrorLogFile.HandleLog;
        qualityManager.IsShowFps = Env.IsShowFPS;
        RegisterUpdate(this);
        evaluateManager = Attach<EvaluateManager>();
    }

    /// <summary>The root has a place in its own list, after the sound and the actions, and nothing to do there.</summary>
    public void DoUpdate(float deltaTime)
    {
    }

    /// <summary>
    /// The list is driven from here and not from DoUpdate, because the root is in its own list: a
    /// pass started in DoUpdate would call itself without end.
    /// </summary>
    protected override void OnFrame(float deltaTime) => _updates.DoUpdate(deltaTime);

    /// <summary>
    /// Handlers get false on return as well as true on leaving, so they must look at the argument.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        KLog.D("[Zenti] Application Pause {0}", paused);
        EventManager.ExecuteEvent(EventKeys.APP_PAUSE, paused);
    }

    /// <summary>
    /// Saving comes last so that whatever the match and the pause handlers change on exit is still
    /// written. The null check covers a root that is disabled before Initialize has attached the
    /// user data.
    /// </summary>
    protected override void OnDisable()
    {
        KLog.D("[Zenti] Application Exit");
        MatchGameController.Instance?.OnGameExited();
        // Quitting is announced as a pause, so work that handlers do on a pause is done on exit
        // too.
        EventManager.ExecuteEvent(EventKeys.APP_PAUSE, true);
        userInfoManager?.SaveData();
    }

    protected override void OnDestroy()
    {
        Log.Written -= ErrorLogFile.HandleLog;
        httpServer?.Stop();
    }

    private T Attach<T>() where T : Component, new() => SceneObject.AddComponent<T>();
}
