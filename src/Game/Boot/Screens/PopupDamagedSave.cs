namespace Kestal.Boot;

/// <summary>Tells the player that the saved game could not be read, where the damaged file was kept, and what comes back.</summary>
public sealed class PopupDamagedSave : PopupElement
{
    public Text copy = null!;

    private Action? _onClose;

    /// <param name="keptAs">The path of the damaged file.</param>
    public void Init(string keptAs, Action onClose)
    {
        copy.Content = keptAs;
        _onClose = onClose;
    }

    public void OnOkClicked() => CloseWith(_onClose);
}
