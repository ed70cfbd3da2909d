namespace Kestal.LevelEditor;

/// <summary>
/// The editor's question or notice under a title of its own: a question has a confirm and a cancel button and an action for
/// either, a notice only its OK.
/// </summary>
public sealed class LESimpleDialog : Component
{
    public const string NoticeTitle = "k.editor_notice";

    public Text lb_content = null!;
    public LangText title = null!;
    public SceneObject btnCancel = null!;
    public Transform btnConfirm = null!;

    /// <summary>Where the confirm button stands beside the cancel button; a notice's OK stands in the middle.</summary>
    public float confirmBesideCancel;

    private Action? _confirm;
    private Action? _cancel;

    public bool IsShown => SceneObject.IsActive;

    /// <summary>Shows a text as it stands, with rich text off; either action may be absent, and without both it is a notice.</summary>
    public void Show(string content, Action? confirm = null, Action? cancel = null, string titleKey = NoticeTitle)
    {
        title.LangKey = titleKey;
        lb_content.RichText = false;
        lb_content.Content = content;
        (_confirm, _cancel) = (confirm, cancel);
        var isQuestion = confirm is not null || cancel is not null;
        btnCancel.SetActive(isQuestion);
        btnConfirm.Box.AnchoredPosition = btnConfirm.Box.AnchoredPosition with { X = isQuestion ? confirmBesideCancel : 0 };
        SceneObject.SetActive(true);
        SceneObject.Transform.MoveToFront();
    }

    public void OnClickBtnConfirm()
    {
        var confirm = _confirm;
        Close();
        confirm?.Invoke();
    }

    public void OnClickBtnCancel()
    {
        var cancel = _cancel;
        Close();
        cancel?.Invoke();
    }

    public void Close()
    {
        lb_content.Content = "";
        (_confirm, _cancel) = (null, null);
        SceneObject.SetActive(false);
    }
}
