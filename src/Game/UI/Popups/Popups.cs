namespace Kestal.UI;

/// <summary>The stack of open popups. One mask lies directly below the top one, dimming and shielding all the rest.</summary>
public sealed class Popups
{
    private const string Extension = ".prefab";

    private readonly List<BasePopup> _stack = [];

    public static Popups Instance => UIManager.Instance.popups;

    /// <summary>The popup layer of the main canvas.</summary>
    public Transform? root { get; private set; }

    /// <summary>Bottom first. A popup leaves it as soon as it starts closing, or is destroyed.</summary>
    public IReadOnlyList<BasePopup> stack => _stack;

    public BasePopup? topPopup => _stack.LastOrDefault();

    public bool HasPopup => _stack.Count > 0;

    internal UIMask? Mask { get => field.IfAlive(); private set; }

    private UILayerGroup? _group;

    /// <summary>Spawns a popup without showing it; null, and a logged error, when there is no such template.</summary>
    public BasePopup? Load(string popupName)
    {
        var name = popupName.EndsWith(Extension, StringComparison.Ordinal) ? popupName[..^Extension.Length] : popupName;
        return UIManager.Spawn<BasePopup>($"Popups/{name}");
    }

    public BasePopup? PopupIsOn(string key) => _stack.Find(popup => popup.popupKey == key);

    public bool IsPopupOn(string key) => PopupIsOn(key) is not null;

    /// <summary>Closes the popups from the top down.</summary>
    public void CloseAll()
    {
        while (topPopup is { } top)
        {
            top.Close();

            // Close ignores a popup whose own close callback brought us here.
            OnPopupClose(top);
        }
    }

    internal void OnOwnerChanged(UILayerGroup group)
    {
        DropDead();
        root = group[UILayerNames.Popup].Transform;
        Mask = UIMask.Create(root);
        Mask.onMaskClick = () => topPopup?.OnMaskClicked();
        _group = group;
        PopupOrder.Arrange(group, Mask);
    }

    /// <summary>
    /// Lays the widgets under the mask while the top popup still shows the layout it opened over, and over it once the popup
    /// (or no popup) has chosen the widgets on show. Run whenever the stack or the widget layout changes.
    /// </summary>
    internal void SortWidgets()
    {
        if (_group is not { IsAlive: true } group)
            return;

        var blocked = topPopup is { } top && top.LayoutBelow == Widgets.Instance.WidgetData;
        PopupOrder.LiftWidgets(group, !blocked);
    }

    internal void OnPopupOpen(BasePopup popup)
    {
        DropDead();
        var mask = UIMask.Instance;
        if (!_stack.Contains(popup))
            _stack.Add(popup);
        popup.Transform.SetParent(root, keepWorldPlacement: false);
        popup.Transform.MoveToFront();
        mask.In(Popup.Alpha);
        mask.PlaceBelow(popup.Transform);
        PopupOrder.Sort(_stack);
        SortWidgets();
    }

    internal void OnPopupClose(BasePopup popup)
    {
        var dropped = DropDead();
        if (!_stack.Remove(popup) && dropped == 0)
            return;

        PopupOrder.Sort(_stack);
        SortWidgets();
        if (topPopup is { } top)
            Mask?.PlaceBelow(top.Transform);
        else
            Mask?.Out();
    }

    /// <summary>Forgets popups that went with their scene without closing.</summary>
    private int DropDead() => _stack.RemoveAll(popup => !popup.IsAlive);
}
