/*
 * Shows a level's goals and boosters and changes to the match scene when play is clicked. Init
 * must run before OnEnter, whose entrance delay uses the goal count stored by Fill. The tutorial
 * is told before the entrance, after it and on the play click. OnExit pops the widget state that
 * OnEnter pushed.
 */
using Kestal.Activities;
using Kestal.Tutorial;

namespace Kestal.Match;

/// <summary>Presents the next level at home, and switches to the match on Play.</summary>
public sealed class PopupEnterGame : BoosterPopup
{
    /// <summary>
    /// Static, so the picks pass from a closed popup to the one that Reopen opens.
    /// </summary>
    private static readonly List<MatchBringType> _bombBrings = [];

    public Button playBtn = null!;
    public SceneObject btnCloseRoot = null!;
    public Transform actRoot = null!;

    /// <summary>The line that names the gifts an activity sends into the level; it shows only with them.</summary>
    public SceneObject? actRow;

    private WidgetData? _widgetData;
    /// <summary>
    /// Turns true once the play button has entered; until then a click on the mask or the close
    /// button does nothing.
    /// </summary>
    private bool _isCanExit;

    protected override List<MatchBringType> Chosen => _bombBrings;

    public void Init(int levelId)
    {
        Fill(levelId, LevelDataManager.Instance.GetLevelCfg(levelId));
        btnCloseRoot.SetActive(levelId != LevelInfo.FirstLevel);
        popup.onMaskClicked = OnCloseClicked;
    }

    public override void OnEnter()
    {
        Tell(TutoMsgType.PopUpPreEnter);
        PlayEntrance(() =>
        {
            _isCanExit = true;
            Tell(TutoMsgType.PopUpEntered);
        });
        _widgetData = WidgetData.Create().ExitAll().Push();
        var gifts = ActivityManager.Instance.Borrow(ActivityScreen.LevelStart, actRoot).FirstOrDefault();
        actRow?.SetActive(gifts is not null);
        gifts?.Enter();
    }

    public override void OnExit() => _widgetData?.Pop();

    public void OnClickBtnPlayCamera()
    {
        if (popup.IsClosing)
            return;

        TutorialMgr.Instance.OnMsg(TutoMsgType.ButtonClicked, new TutoMsgData(other: "PopupEnterGame_Play"));
        Launch(param => GameSceneManager.Instance.ChangeScene(SceneType.Match, param));
    }

    public void OnCloseClicked()
    {
        if (_isCanExit)
            CloseWith(Chosen.Clear);
    }

    protected override void Reopen() => PopupUtils.EnterGame(Level);

    private void Tell(TutoMsgType type) => TutorialMgr.Instance.OnMsg(type, new TutoMsgData(Level, nameof(PopupEnterGame)));
}
