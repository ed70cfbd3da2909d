namespace Kestal.UI;

/// <summary>A message with one button.</summary>
public sealed class PopupSimpleBox : PopupSimple
{
    public LangText btnText = null!;

    /// <summary>Whether the head-up widgets stay as they are while the box is open.</summary>
    public bool IsShowWight;

    private WidgetData? _widgetData;

    public event Action? onPreEnterListener;

    /// <summary>Raised before the popup's own close callback.</summary>
    public event Action? onPreExitListener;

    public void Init(string contentKey, string? btnKey)
    {
        content.LangKey = contentKey;
        if (!string.IsNullOrEmpty(btnKey))
            btnText.LangKey = btnKey;
    }

    public override void OnEnter()
    {
        _widgetData = IsShowWight ? null : WidgetData.Create().ExitAll().Push();
        onPreEnterListener?.Invoke();
    }

    public override void OnExit()
    {
        _widgetData?.Pop();
        onPreExitListener?.Invoke();
    }

    public void OnBtnSureClicked() => popup.Close();
}
