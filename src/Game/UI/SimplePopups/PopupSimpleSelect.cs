namespace Kestal.UI;

/// <summary>A question to confirm or cancel; its close button puts the question away unanswered.</summary>
public sealed class PopupSimpleSelect : PopupElement
{
    public LangText lbContent = null!;

    private Action? _onOk;
    private Action? _onCancel;

    /// <param name="tip">A finished text, not a language key.</param>
    public void Init(string tip, Action? okCB, Action? cancelCB)
    {
        lbContent.text = tip;
        (_onOk, _onCancel) = (okCB, cancelCB);
    }

    public void OnClickOk() => CloseWith(_onOk);

    public void OnClickCancel() => CloseWith(_onCancel);

    public void OnClickClose() => CloseWith(null);
}
