namespace Kestal.Home;

/// <summary>A page as the flip machines know it. The update hooks answer whether the page has more to play.</summary>
public abstract class BaseBookScene : Component
{
    public int id;

    /// <summary>It is looked at from above on the recall page.</summary>
    public bool isVertical;

    public BookSceneType bookSceneType;
    public BaseSceneAnimator? animator;

    public SceneFrag? SceneFrag { get; private set; }

    public BookManager Manager { get; private set; } = null!;

    protected List<SceneEventAware> awares { get; private set; } = [];

    protected bool HasAfterOpen => animator?.HasClip(PageClips.AfterOpen) ?? false;

    /// <summary>Runs each time the page takes part in a flip.</summary>
    public virtual void Init(BookManager manager)
    {
        Manager = manager;
        awares.ForEach(aware => aware.Init(this));
    }

    /// <param name="bookDir">This page's side; it is the target when that equals the direction.</param>
    /// <param name="dir">The flip's direction.</param>
    public virtual void OnStartFlip(FlipDir bookDir, FlipDir dir) { }

    public virtual bool PreFlipUpdate(float delta) => false;

    public virtual void InFlipUpdate(float step) { }

    public virtual void OnPostFlip() { }

    public virtual bool PostFlipUpdate(float delta) => false;

    public virtual void OnPostFlipEnd() { }

    public virtual void OnStartFlipHouse(FlipDir bookDir, FlipDir dir) { }

    public virtual bool PreFlipUpdateHouse(float delta) => false;

    public virtual void InFlipUpdateHouse(float step) { }

    public virtual void OnPostFlipHouse() { }

    public virtual bool PostFlipUpdateHouse(float delta) => false;

    public void ReUse() => Show(true);

    public void CleanUp() => Show(false);

    public void PlaceUnder(Transform? parent)
    {
        if (Transform.Parent != parent)
            Transform.SetParent(parent, keepWorldPlacement: false);
    }

    protected void Pose(string clip, float percent) => animator?.SetState(clip, percent);

    protected override void OnCreate()
    {
        awares = SceneObject.GetComponentsInChildren<SceneEventAware>(includeInactive: true);
        SceneFrag = GetComponent<SceneFrag>();
        animator?.Init();
    }

    private void Show(bool isShown)
    {
        SceneObject.SetLayer(isShown ? Layers.Scene : Layers.Invisble);
        SceneFrag?.IsVisible = isShown;
    }
}
