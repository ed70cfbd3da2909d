/*
 * Joins the page pool, the moods and the two flip machines, and is reached through Instance. Init
 * must run before any flip, since it fills the pool and puts the cover in place. After that, each
 * request fetches its page from the pool and hands it to sceneState or houseState, which play the
 * flip.
 */
namespace Kestal.Home;

/// <summary>The pop-up book: turns to a scene, and opens and closes a house over it.</summary>
public sealed class BookManager : Component
{
    public SceneState sceneState = null!;
    public HouseState houseState = null!;
    public ScenePool scenePool = null!;
    public SceneMoodManager moodManager = null!;
    public Transform leftCorner = null!;
    public Transform rightCorner = null!;
    public Light mainLight = null!;
    public Drawable bookBg = null!;

    private bool isInited;

    public static BookManager Instance { get; private set; } = null!;

    /// <summary>While set, pages are seen through the recall cameras.</summary>
    public bool isOnRecall { get; set; }

    public SceneEvtManager EvtManager { get; } = new();

    public EvtListenerManager EvtListenerManager { get; } = new((int)SceneEventType.Last);

    /// <summary>
    /// The house machine starts in None, not Idle, so this is false until Init has run.
    /// </summary>
    public bool IsIdle => sceneState.FlipState == FlipState.Idle && houseState.FlipState == FlipState.Idle;

    /// <summary>What the main light makes of white paper.</summary>
    public Color PaperTint => (mainLight.Color * mainLight.Intensity).WithAlpha(1);

    public void Init()
    {
        if (isInited)
            return;

        isInited = true;
        // The pool comes first because fetching the cover below needs its authored pages and its
        // link to this manager.
        scenePool.Init(this);
        moodManager.Init(this);
        sceneState.Init(this);
        sceneState.InitCurrScene(scenePool.GetOrLoad(PageIds.Book) ?? throw new ContentException("The book has no cover."));
        houseState.Init(this);
        moodManager.Attach();
    }

    public void AutoFlipTo(int id, FlipDir dir, int config = 0) =>
        sceneState.Flip(scenePool.GetOrLoad(id, config) as BookScene, dir);

    /// <summary>
    /// A missing page, or one that is not a house, becomes null here, and Open then throws.
    /// </summary>
    public void OpenHouse(int id, float speed = FlipMachine.DefaultSpeed) =>
        houseState.Open(scenePool.GetOrLoad(id) as BookHouse, speed);

    public void CloseHouse() => houseState.Close();

    public BookScene? PaintBlankPage(Texture? picture)
    {
        // The pool keeps one page per id, so a new picture replaces the last one on the same blank
        // page.
        var page = scenePool.GetOrLoad(PageIds.Blank) as BookScene;
        (page?.animator as VertexSceneAnimator)?.SetTexture(Uniforms.MAT_SPLATTEX1, picture);
        return page;
    }

    protected override void OnCreate() => Instance = this;
}
