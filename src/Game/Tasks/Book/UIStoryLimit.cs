/*
 * Shows a notice that takes one tap, and only after its enter animation has ended. Init closes it
 * to taps, Show opens it, and OnClicked closes it again before calling back, so further taps
 * during the exit do nothing.
 */
namespace Kestal.Tasks;

/// <summary>The notice that the story goes no further yet.</summary>
public sealed class UIStoryLimit : BaseUI
{
    public ActionElement aeRoot = null!;

    private Action? _clickCB;
    private bool _isClickable;

    public bool IsClickable => _isClickable;

    public void Init() => _isClickable = false;

    public void Show(Action? clicked)
    {
        _clickCB = clicked;
        aeRoot.InitPlay(ActionElement.KeyEnter, () => _isClickable = true);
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
}
