namespace Kestal.LevelEditor;

/// <summary>A dialog that the dialog manager loads from a template by name and places on its canvas.</summary>
public class LEDialogBase : Component
{
    /// <summary>Told whether the dialog was confirmed, and which dialog it was.</summary>
    public Action<bool, LEDialogBase>? onClose;

    public void Open(Action<bool, LEDialogBase>? onClose = null) => LEDialogManager.Instance.Open(this, onClose);

    public void Close(bool isConfirm) => LEDialogManager.Instance.Close(this, isConfirm);

    /// <summary>Bound to the close and cancel buttons.</summary>
    public void OnCancel() => Close(isConfirm: false);

    /// <summary>Bound to the confirm button.</summary>
    public void OnConfirm() => Close(isConfirm: true);

    public virtual void OnPostOpen()
    {
    }

    public virtual void OnPostClose(bool isConfirm)
    {
    }
}
