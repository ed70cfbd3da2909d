/*
 * Holds the slot, status and clickability that a layout wants for one widget; changing them throws
 * from the start of a commit until every widget has reported arrival.
 */
namespace Kestal.UI;

public enum WidgetStatus
{
    Enter,
    Exit,
}

/// <summary>What one layout wants of one widget.</summary>
public sealed class WidgetItemData(WidgetData parent, WidgetType type)
{
    /// <summary>The slot that lies off screen.</summary>
    public const int Hidden = -1;

    public WidgetType type { get; } = type;

    public WidgetStatus status { get; private set; } = WidgetStatus.Exit;

    /// <summary>The slot to go to.</summary>
    public int pos { get; private set; }

    public bool Interactable
    {
        get;
        set
        {
            parent.RefuseWhileCommitting();
            field = value;
        }
    } = true;

    public string WidgetName => type.ToString().Split('_', 2)[1];

    public void Status(WidgetStatus newStatus)
    {
        // Goes first because it throws during a commit, leaving status unchanged too. It resets
        // the slot, so a custom one must be set afterwards.
        Pos(newStatus == WidgetStatus.Enter ? 0 : Hidden);
        status = newStatus;
    }

    public void Pos(int slot)
    {
        parent.RefuseWhileCommitting();
        pos = slot;
    }

    internal void ReportArrival() => parent.OnArrived(this);
}
