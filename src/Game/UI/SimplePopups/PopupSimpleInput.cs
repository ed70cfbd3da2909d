namespace Kestal.UI;

/// <summary>Asks for a line of text.</summary>
public sealed class PopupSimpleInput : PopupElement
{
    public Text title = null!;
    public TextField input = null!;

    private Action<string>? _onGetToken;

    public void Init(string titleText, Action<string>? complete)
    {
        title.Content = titleText;
        _onGetToken = complete;
    }

    public override void OnEnter() => input.Focus();

    /// <summary>Hands over the trimmed text, unless the field is empty, and closes.</summary>
    public void OnConfirm() => CloseWith(input.Content.Length == 0 ? null : () => _onGetToken?.Invoke(input.Content.Trim()));
}
