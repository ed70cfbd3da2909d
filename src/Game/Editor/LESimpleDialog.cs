namespace Kestal.LevelEditor;

/// <summary>The editor's question or notice, with a confirm and a cancel button and an action for either.</summary>
public sealed class LESimpleDialog : Component
{
    public Text lb_content = null!;

    private Action? _confirm;
    private Action? _cancel;

    public bool IsShown => SceneObject.IsActive;

    /// <summary>Shows a text as it stands, with rich text off; either action may be absent.</summary>
    public void Show(string content, Action? confirm = null, Action? cancel = null)
    {
        lb_content.RichText = false;
        lb_content.Content = content;
        (_confirm, _cancel) = (confirm, cancel);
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
