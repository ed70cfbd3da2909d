/*
 * Runs the browsing as routines over three partners: the scene bar, which tells what lies next,
 * the view-angle control, whose flip events ask for a turn, and BookManager, which turns the book.
 * OnEnter resets the state and starts UIEnter, which flips to the park and then brings in the
 * controls. Taps on the bar and flip events both end in FlipScene, with _isFlipping marking a turn
 * under way. OnBtnBack ends the camera control and returns the book to the scene it showed on
 * entry before going to the main page.
 */
using System.Collections;
using Kestal.Tutorial;

namespace Kestal.Screens;

/// <summary>
/// The memory view of the town: the player browses the scene pages of the book one by one from a free camera,
/// and goes back to the home page from the scene first shown.
/// </summary>
public sealed class RecallPage : BaseUI
{
    public const string LockedTip = "k.ui_RecallPage_LockedScene";
    public const string NoMoreNextTip = "k.ui_RecallPage_noMoreNext";
    public const string NoMorePreviousTip = "k.ui_RecallPage_noMorePrevious";

    /// <summary>The page always opens on the park.</summary>
    public const int FirstScene = 1002;

    private const string ViewAnglePath = "Prefabs/Books/ViewAngle.prefab";
    private const float TipSeconds = 2;
    private const float NameFade = 0.5f;
    private const float NameBandOpacity = 100f / 255;

    /// <summary>The places that are open from the start; the others open with their chapters.</summary>
    private static readonly int[] StartingScenes = [PageIds.Home, FirstScene];

    public Text lbName = null!;
    public Text lbDesc = null!;
    public CanvasGroup nameBg = null!;
    public CanvasGroup nameTexts = null!;
    public SceneShotBar sceneShotBar = null!;
    public SceneObject leftTipRoot = null!;
    public SceneObject rightTipRoot = null!;
    public ActionElement[] actionElements = [];

    private ViewAngleController? _viewAngleCtrl;
    private bool _isFlipping;
    private bool _isNameShowing;
    private int _originSceneId;
    private int _curSceneId;
    private string _lastTip = "";

    public static RecallPage? Current => Pages.Instance.Current?.GetComponent<RecallPage>();

    public bool IsFlipping => _isFlipping;

    public string LastTip => _lastTip;

    public int CurSceneId => _curSceneId;

    public ViewAngleController ViewAngleCtrl => _viewAngleCtrl ??= CreateViewAngle();

    /// <summary>Not while the view is tilted, nor under two fingers, nor during a turn of this page.</summary>
    public bool IsCanFlipSceneOrHouse => !ViewAngleCtrl.RotateMode && !_isFlipping;

    private static BookManager Manager => BookManager.Instance;

    public override void OnEnter()
    {
        WidgetData.Create().ExitAll().Set();
        // Must precede the bar's Init, which sorts open scenes ahead of locked ones and so needs
        // the starting scenes unlocked. UIEnter in turn looks up the park in the filled bar.
        InitData();
        sceneShotBar.Init(this);
        StartRoutine(UIEnter());
        TutorialMgr.Instance.OnMsg(TutoMsgType.RecallPagePreEnter);
    }

    /// <summary>
    /// The bar has already checked IsCanFlipSceneOrHouse and made the tapped row current, so the
    /// flip's ScrollToIdx only has to light the cell.
    /// </summary>
    public void OnSceneSelected(int sceneId, FlipDir dir) => StartRoutine(FlipScene(sceneId, dir));

    public void ShowTip(string content, float duration)
    {
        // The same text is dropped until a timer empties _lastTip, so repeated flips at the end of
        // the list don't pile up tips.
        if (content == _lastTip)
            return;

        _lastTip = content;
        UIManager.Instance.ShowTip(content, duration);
        SceneObject.RunAfter(duration, () => _lastTip = "");
    }

    public void OnBtnBack()
    {
        if (_isFlipping)
            return;

        Manager.isOnRecall = false;
        ViewAngleCtrl.EndControl();
        StartRoutine(GoMainPage());
    }

    internal void TryFlipScene(FlipDir dir)
    {
        // The bar answers with a scene id or a negative code. At index 0, a left flip gives -1 and
        // the "no more previous" tip; with only locked scenes to the right, a right flip gives -20
        // and the locked tip.
        switch (sceneShotBar.GetSceneIdByFlip(dir))
        {
            case >= 0 and var id:
                if (!_isFlipping)
                    StartRoutine(FlipScene(id, dir));
                break;
            case SceneShotBar.ResultSceneLocked when dir is FlipDir.Left or FlipDir.Right:
                ShowTip(LockedTip, TipSeconds);
                break;
            case SceneShotBar.ResultNoMorePage when dir is FlipDir.Left or FlipDir.Right:
                ShowTip(dir == FlipDir.Right ? NoMoreNextTip : NoMorePreviousTip, TipSeconds);
                break;
        }
    }

    protected override void OnDestroy()
    {
        // The control hangs under HomeWorld, not under this page, so it has to be destroyed
        // separately. Reading the field avoids the property, which would create a control just to
        // destroy it.
        if (_viewAngleCtrl.IfAlive() is { } control)
            control.SceneObject.Destroy();
    }

    private static void UnlockStartingScenes()
    {
        var scenes = UserDataReader.Info.sceneInfo;
        foreach (var id in StartingScenes.Where(id => !scenes.IsUnLockScene(id)))
            scenes.UnLockScene(id);
    }

    private ViewAngleController CreateViewAngle()
    {
        var control = AssetsUtil.Get<ViewAngleController>(ViewAnglePath, HomeWorld.GetOrCreate().Transform);
        control.OnFlipLeft += () => TryFlipScene(FlipDir.Left);
        control.OnFlipRight += () => TryFlipScene(FlipDir.Right);
        return control;
    }

    private void InitData()
    {
        UnlockStartingScenes();
        _isFlipping = false;
        // The origin stays fixed for the whole visit as the place to return to, while _curSceneId
        // moves with each flip.
        _originSceneId = _curSceneId = Manager.sceneState.CurrScene.id;
        UserDataReader.Info.sceneInfo.FlipMark = false;
        leftTipRoot.SetActive(false);
        rightTipRoot.SetActive(false);
        // Reading the property creates the control and hooks up its flip events.
        _ = ViewAngleCtrl;
    }

    private IEnumerator UIEnter()
    {
        lbName.Content = "";
        Manager.isOnRecall = true;
        yield return FlipScene(FirstScene, FlipDir.Right);
        foreach (var element in actionElements)
        {
            element.Init(ActionElement.KeyEnter);
            element.SceneObject.SetActive(true);
            element.Play(ActionElement.KeyEnter);
        }

        // On the bar's first use ScrollToIdx does nothing until this call, which loads the table
        // and lights the park's cell.
        sceneShotBar.Show(FirstScene);
    }

    private IEnumerator FlipScene(int id, FlipDir dir)
    {
        _isFlipping = true;
        // The target's cell stays dark until ScrollToIdx lights it: at once if a tap has made it
        // current, otherwise when the scroll ends.
        sceneShotBar.UnSelect(id);
        _curSceneId = id;
        ViewAngleCtrl.EndControl();
        HideName();
        sceneShotBar.ScrollToIdx(sceneShotBar.FindIndex(id));

        // A turn of the book begun elsewhere, as the page opens, ends first.
        yield return Wait.Until(() => Manager.IsIdle);
        if (Manager.sceneState.CurrScene.id != id)
        {
            Manager.AutoFlipTo(id, dir);
            yield return Wait.Until(() => Manager.IsIdle);
        }

        _isFlipping = false;
        // Begun only after the turn, since the control needs the orientation of the scene now on
        // the book.
        ViewAngleCtrl.BeginControl(Manager.sceneState.CurrScene.isVertical);
        ShowName();
        ShowTipScene();
    }

    private void ShowName()
    {
        var scene = _curSceneId == -1 ? null : DataManager.Instance.dataScenes.Get(_curSceneId);
        lbDesc.Content = scene?.Name_i18n ?? "";
        // The bar's index counts from zero: index 2 of 12 scenes reads "3/12".
        lbName.Content = scene is null
            ? ""
            : KString.Format("{0}/{1}", sceneShotBar.CurIndex + 1, sceneShotBar.SceneCount);
        FadeName(1);
        _isNameShowing = true;
    }

    private void HideName()
    {
        if (!_isNameShowing)
            return;

        FadeName(0);
        _isNameShowing = false;
    }

    /// <summary>Shown is 1: the texts are then opaque and the band behind them translucent.</summary>
    private void FadeName(float shown)
    {
        // Starting from the present opacity avoids a jump when the name is only partly faded in or
        // out.
        var from = nameTexts.Alpha;
        var start = Clock.Time;
        StartRoutine(Fade());

        IEnumerator Fade()
        {
            for (var share = 0f; share < 1; share = (float)((Clock.Time - start) / NameFade))
            {
                Show(float.Lerp(from, shown, share));
                yield return null;
            }

            // The loop stops once share reaches 1 without drawing that value, so the exact end
            // value is set here. Halfway through a fade from 0 to 1, after 0.25 s, the texts stand
            // at 0.5 and the band at about 0.2.
            Show(shown);
        }

        void Show(float alpha) => (nameTexts.Alpha, nameBg.Alpha) = (alpha, alpha * NameBandOpacity);
    }

    private void ShowTipScene()
    {
        leftTipRoot.SetActive(sceneShotBar.CurIndex > 0);
        // Both negative codes fail this test, so the right tip shows only if an open scene lies
        // further on.
        rightTipRoot.SetActive(sceneShotBar.GetSceneIdByFlip(FlipDir.Right) > 0);
    }

    private IEnumerator GoMainPage()
    {
        foreach (var element in actionElements)
            element.Play(ActionElement.KeyExit);
        leftTipRoot.SetActive(false);
        rightTipRoot.SetActive(false);

        // With the entry scene still current no turn is needed, and the view just blends to that
        // scene's normal camera if its mood config has one.
        if (_curSceneId == _originSceneId)
        {
            var camera = Manager.moodManager.GetConfig(_originSceneId)
                ?.Find(config => config.MoodEffectType == MoodEffectType.VCamera) as VCameraConfig;
            if (camera?.vCamInNormal is { } normal)
                VirtualCameraManager.Instance.Blend(normal);
        }
        else
        {
            // Blocks further flips and a second press of back while the book returns.
            _isFlipping = true;
            HideName();

            // A turn of the book begun elsewhere meanwhile ends first, and may have brought the page already.
            yield return Wait.Until(() => Manager.IsIdle);
            if (Manager.sceneState.CurrScene.id != _originSceneId)
            {
                Manager.AutoFlipTo(_originSceneId, FlipDir.Left);
                yield return Wait.Until(() => Manager.IsIdle);
            }

            _isFlipping = false;
        }

        // Reached only after any return turn has ended, so the main page opens with the entry
        // scene on the book.
        Pages.Instance.Go(Pages.Main);
    }
}
