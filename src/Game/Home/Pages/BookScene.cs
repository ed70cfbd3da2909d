/*
 * Moves a sideways-turning page through its flip and passes each stage on to its awares. Before
 * the turn the cut-outs fold by playing AfterOpen backwards, during it the left or right half is
 * posed, and afterwards AfterOpen plays forwards. Both AfterOpen phases read one clock through
 * Advance, which is why it is zeroed at the start and again after the turn. When a house flips
 * instead, the page only follows the step it is given.
 */
namespace Kestal.Home;

/// <summary>A page that turns sideways: the cover, a scene or a profile. It holds the items that a story puts on it.</summary>
public sealed class BookScene : BaseBookScene
{
    public PageTrail? trail;

    /// <summary>
    /// Keyed by itemName, so an item's name must not change while the page holds it.
    /// </summary>
    private readonly Dictionary<string, HItem> itemCache = [];
    private FlipDir _sceneDir;
    private FlipDir _flipDir;
    private float _timeElapse;

    public SceneState SceneState => Manager.sceneState;

    public HItem? GetItem(string name) => itemCache.GetValueOrDefault(name);

    public void AddItem(HItem item)
    {
        // Throws on a name already held, before the item has been moved under this page.
        itemCache.Add(item.itemName, item);
        item.Transform.SetParent(Transform, keepWorldPlacement: false);
        item.OnAddedToScene(this);
    }

    public void RemoveItem(HItem item)
    {
        itemCache.Remove(item.itemName);
        item.SceneObject.Destroy();
    }

    public override void Init(BookManager manager)
    {
        base.Init(manager);
        PlaceUnder(bookSceneType == BookSceneType.Book ? SceneState.bookRoot : SceneState.sceneRoot);
    }

    public override void OnStartFlip(FlipDir bookDir, FlipDir dir)
    {
        (_sceneDir, _flipDir, _timeElapse) = (bookDir, dir, 0);
        if (bookDir == dir)
            SceneFrag?.IsVisible = false;
        awares.ForEach(aware => aware.OnStartFlip(bookDir, dir));
    }

    public override bool PreFlipUpdate(float delta)
    {
        // A page without this clip is done at once, and Advance never divides by its length.
        if (!HasAfterOpen)
            return false;

        // Runs from 1 down and may end below 0 on a long frame; the awares get that value
        // unclamped.
        var step = 1 - Advance(delta);
        Pose(PageClips.AfterOpen, step);
        awares.ForEach(aware => aware.OnPreFlipUpdate(step));
        return step > 0;
    }

    public override void InFlipUpdate(float step)
    {
        var opensLeftwards = bookSceneType == BookSceneType.Book || _sceneDir == FlipDir.Right;
        // One clip serves both ways: with step 0.25 it stands at 0.25 when flipping Right,
        // otherwise at 0.75.
        Pose(opensLeftwards ? PageClips.Left : PageClips.Right, _flipDir == FlipDir.Right ? step : 1 - step);
        awares.ForEach(aware => aware.InFlipUpdate(step));
    }

    public override void OnPostFlip()
    {
        // A page that turns to itself has used its clock for folding already.
        _timeElapse = 0;
        awares.ForEach(aware => aware.OnPostFlip());
        trail?.Suicide();
    }

    public override bool PostFlipUpdate(float delta)
    {
        if (!HasAfterOpen)
            return false;

        // The last value may exceed 1, and the awares receive it as it is.
        var step = Advance(delta);
        Pose(PageClips.AfterOpen, step);
        awares.ForEach(aware => aware.OnPostFlipUpdate(step));
        return step < 1;
    }

    public override void OnPostFlipEnd() => awares.ForEach(aware => aware.OnPostFlipEnd());

    public override void OnStartFlipHouse(FlipDir bookDir, FlipDir dir)
    {
        (_sceneDir, _flipDir) = (bookDir, dir);
        awares.ForEach(aware => aware.OnStartFlipHouse(bookDir, dir));
    }

    public override void InFlipUpdateHouse(float step)
    {
        Pose(PageClips.UpAnim, _flipDir == FlipDir.Up ? step : 1 - step);
        awares.ForEach(aware => aware.InFlipUpdateHouse(step));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Pose(PageClips.Left, 0);
    }

    /// <summary>
    /// Moves the clock on and returns it as a share of the clip, so 0.5 on the clock of a 2-second
    /// clip gives 0.25. Call it once per frame.
    /// </summary>
    private float Advance(float delta)
    {
        _timeElapse += SceneState.defaultAfterFlipSpeed * delta;
        return _timeElapse / animator!.Duration(PageClips.AfterOpen);
    }
}
