using Kestal.Tutorial;

namespace Kestal.Tasks;

/// <summary>When a story is over: its text on a card over the book, until the player taps.</summary>
public sealed class UIStoryDesc : BaseUI
{
    public ActionElement aeRoot = null!;
    public Transform rootDesc = null!;

    private PopupStory _page = null!;
    private Action? _clickCB;
    private bool _isClickable;

    public bool IsClickable => _isClickable;

    public void Init(PopupStory page)
    {
        _isClickable = false;
        _page = page;
    }

    public void Show(Action? clicked)
    {
        _clickCB = clicked;
        aeRoot.InitPlay(ActionElement.KeyEnter, () =>
        {
            var desc = _page.StoryDesc;
            desc.Transform.SetParent(rootDesc, keepWorldPlacement: false);
            desc.Transform.LocalPosition = Vector3.Zero;
            desc.SceneObject.SetActive(true);
            desc.Show(() =>
            {
                _isClickable = true;
                TutorialMgr.Instance.OnMsg(TutoMsgType.StoryPageStoryDescShowed, new TutoMsgData(obj: this));
            });
        });
    }

    public void OnClicked()
    {
        if (!_isClickable)
            return;

        _isClickable = false;
        _clickCB?.Invoke();
        aeRoot.Play(ActionElement.KeyExit, Exit);
        SoundManager.Instance.PlayEffect(UISounds.Click);
    }

    public void Hide() => SceneObject.Destroy();
}
