using Kestal.Tutorial;

namespace Kestal.Tasks;

/// <summary>When a story is over: its text on a card over the book, until the player taps.</summary>
public sealed class UIStoryDesc : BaseUI
{
    public ActionElement aeRoot = null!;
    public Transform rootDesc = null!;

    /// <summary>The card, as tall as the longest text needs; a shorter one shortens it by the room it leaves.</summary>
    public Transform card = null!;

    private float? _fullHeight;

    /// <summary>The width the words have on the book's page, which they take again on their way back to it.</summary>
    private float _pageWidth;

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
        var desc = _page.StoryDesc;
        desc.Transform.SetParent(rootDesc, keepWorldPlacement: false);
        desc.Transform.LocalPosition = Vector3.Zero;
        // On the card the words run as wide as the card's paper, not in the page's narrower measure.
        var box = desc.Transform.Box;
        _pageWidth = box.Size.X;
        box.Size = box.Size with { X = rootDesc.Box.Size.X };
        desc.SceneObject.SetActive(false);
        desc.Fill();
        FitCard(desc.RoomLeft);
        aeRoot.InitPlay(ActionElement.KeyEnter, () =>
        {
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
        var box = _page.StoryDesc.Transform.Box;
        box.Size = box.Size with { X = _pageWidth };
        _clickCB?.Invoke();
        aeRoot.Play(ActionElement.KeyExit, Exit);
        SoundManager.Instance.PlayEffect(UISounds.Click);
    }

    public void Hide() => SceneObject.Destroy();

    /// <summary>Shortens the card by the room its words leave, so that a short memory does not float above the tap hint.</summary>
    private void FitCard(float roomLeft)
    {
        var full = _fullHeight ??= card.Box.Size.Y;
        card.Box.Size = card.Box.Size with { Y = full - roomLeft };
    }
}
