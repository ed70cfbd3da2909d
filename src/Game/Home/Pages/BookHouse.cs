/*
 * Turns the progress of a house flip into clip positions for a page that comes down over a scene
 * or is covered by another house. A flip starts by storing both directions and zeroing the clock;
 * the cut-outs then fold, the sheet moves, the clock is zeroed again and the cut-outs stand up.
 * Folding and standing up share that one clock, _percent, so the order of these calls matters.
 */
namespace Kestal.Home;

/// <summary>An interior, which is flipped over the scene that it belongs to.</summary>
public sealed class BookHouse : BaseBookScene
{
    /// <summary>A house that another one covers folds within this share of the turn.</summary>
    private const float CloseShare = 0.6f;

    private const float CloseHeadStart = 0.02f;

    private FlipDir _sceneDir;
    private FlipDir _flipDir;
    private float _percent;

    public HouseState HouseState => Manager.houseState;

    public Texture? GetLevelTexture(int lv) =>
        ResManager.Instance.TryLoad<Texture>(KString.Format("Scenes/{0}/lv_{1}.png", id, lv));

    public void SetLevel(int lv) => (animator as VertexSceneAnimator)?.SetTexture(Uniforms.MAT_SPLATTEX1, GetLevelTexture(lv));

    public override void Init(BookManager manager)
    {
        base.Init(manager);
        SetLevel(1);
        // Ends the stay on the layer Invisble that OnCreate began, once the picture of level 1 has
        // been set.
        SceneObject.SetLayer(Layers.Scene);
    }

    public override void OnStartFlipHouse(FlipDir bookDir, FlipDir dir)
    {
        (_sceneDir, _flipDir, _percent) = (bookDir, dir, 0);
        PlaceUnder(HouseState.houseRoot);
        awares.ForEach(aware => aware.OnStartFlipHouse(bookDir, dir));
        if (dir == FlipDir.Up && bookDir == FlipDir.Down && HouseState.CurrHouse != this)
            Pose(PageClips.Up, 0);
    }

    public override bool PreFlipUpdateHouse(float delta) => PlayAfterOpen(delta, isBackwards: true);

    public override void InFlipUpdateHouse(float step)
    {
        // At step 0.3 a covered house gives its awares 0.5 and poses Close at 0.52. Beyond step
        // 0.6 the awares receive more than 1, up to about 1.67.
        var isCovered = _sceneDir == FlipDir.Up;
        awares.ForEach(aware => aware.InFlipUpdateHouse(isCovered ? step / CloseShare : step));
        if (isCovered)
            Pose(PageClips.Close, step / CloseShare + CloseHeadStart);
        else
            Pose(PageClips.UpAnim, _flipDir == FlipDir.Up ? step : 1 - step);
    }

    public override void OnPostFlipHouse()
    {
        // Folding leaves the clock at 1; unless it is zeroed, standing up would jump straight to
        // its end.
        _percent = 0;
        awares.ForEach(aware => aware.OnPostFlipHouse());
    }

    public override bool PostFlipUpdateHouse(float delta) => PlayAfterOpen(delta, isBackwards: false);

    protected override void OnCreate()
    {
        base.OnCreate();
        Pose(PageClips.UpAnim, 0);
        SceneObject.SetLayer(Layers.Invisble);
    }

    private bool PlayAfterOpen(float delta, bool isBackwards)
    {
        if (!HasAfterOpen)
            return false;

        // Clamping makes the last pose exactly 0 or 1, however long the frame. True asks for
        // another frame.
        _percent = Scalar.Clamp01(_percent + HouseState.defaultAfterFlipSpeed * delta);
        Pose(PageClips.AfterOpen, isBackwards ? 1 - _percent : _percent);
        return _percent < 1;
    }
}
