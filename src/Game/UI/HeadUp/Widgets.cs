namespace Kestal.UI;

/// <summary>Keeps the stack of widget layouts and moves the widgets, making them when first needed, to the current one.</summary>
public sealed class Widgets
{
    private readonly Dictionary<WidgetType, BaseWidget> _widgets = [];
    private readonly List<WidgetData> _stack = [];
    private readonly WidgetData _defaultWidgetData = WidgetData.Create().EnterDefault();
    private readonly WidgetData _emptyWidgetData = WidgetData.Create().ExitAll().Interactable(false);

    public static Widgets Instance => UIManager.Instance.widgets;

    /// <summary>The current layout; none in a scene that has not set one yet.</summary>
    public WidgetData? WidgetData { get; private set; }

    public void Push(WidgetData data)
    {
        _stack.Add(data);
        WidgetData = data;
    }

    /// <summary>
    /// Takes a layout off the stack. With none left, the home scene shows every widget and any other scene none.
    /// </summary>
    public void Pop(WidgetData data)
    {
        _stack.Remove(data);
        if (WidgetData == data)
            WidgetData = _stack.LastOrDefault();
        WidgetData ??= GameSceneManager.Instance.curSceneType == SceneType.Home ? _defaultWidgetData : _emptyWidgetData;
    }

    public void Set(WidgetData data)
    {
        if (WidgetData == data)
            return;

        _stack.Clear();
        Push(data);
    }

    public WidgetData SetDefault() => _defaultWidgetData.Set();

    public void OnCommit()
    {
        EventManager.ExecuteEvent(EventKeys.WidgetTransActionStart);
        Popups.Instance.SortWidgets();
        if (WidgetData is not { } layout)
            return;

        layout.BeginCommit();
        foreach (var item in layout.Datas)
        {
            if (GetOrCreateWidget(item) is { } widget)
                widget.Commit(item);
            else
                item.ReportArrival();
        }
    }

    public BaseWidget? GetOrCreateWidget(WidgetItemData itemData)
    {
        if (Get<BaseWidget>(itemData.type) is { } known)
            return known;
        if (!UIManager.Instance.IsEnable || UIManager.Spawn<BaseWidget>($"Widgets/{itemData.WidgetName}") is not { } widget)
            return null;

        // Tutorials find a widget by its path, such as "Canvas/Adapter/Widget/Daily".
        widget.SceneObject.Name = itemData.WidgetName;
        widget.Init();
        UIManager.Instance.Group.Add(widget, UILayerNames.Widget);
        return _widgets[itemData.type] = widget;
    }

    /// <summary>A component of a widget, if that has been made.</summary>
    public T? Get<T>(WidgetType type)
        where T : class => _widgets.GetValueOrDefault(type).IfAlive()?.GetComponent<T>();

    /// <summary>The widget that shows an item, if that has been made.</summary>
    public BaseWidget? GetWidgetByAwardType(int itemId) => Get<BaseWidget>(Utils.GetWidgetTypeByItemId(itemId));

    internal void Clear()
    {
        foreach (var widget in _widgets.Values.Where(widget => widget.IsAlive))
            ZentiPool.Instance.Despawn(widget.SceneObject);
        _widgets.Clear();
        _stack.Clear();
        WidgetData = null;
    }
}
