using static Kestal.UI.WidgetType;

namespace Kestal.UI;

/// <summary>
/// A layout of the head-up widgets: which show, in which slot, and whether they answer clicks. A screen builds one, beginning
/// with <see cref="ExitAll"/>, pushes it when it enters and pops it when it exits.
/// </summary>
public sealed class WidgetData
{
    public static readonly IReadOnlyList<WidgetType> Default_Widgets =
        [W_Cash, W_Energy, W_Info, W_Left, W_Level, W_Daily, W_Star, W_Profiles, W_Clothers, W_Right, W_Top];

    /// <summary>The widgets that awards fly to.</summary>
    public static readonly IReadOnlyList<WidgetType> Award_Widgets = [W_Cash, W_Energy, W_Level];

    private static int _idCounter;

    private readonly int _id = _idCounter++;
    private readonly HashSet<WidgetItemData> _moving = [];
    private Action? _onComplete;

    private WidgetData() => Datas = [.. Default_Widgets.Select(type => new WidgetItemData(this, type))];

    public IReadOnlyList<WidgetItemData> Datas { get; }

    /// <summary>
    /// True until every widget has arrived. A layout that another overtakes stays so until it is committed again.
    /// </summary>
    public bool IsCommiting => _moving.Count > 0;

    public static WidgetData Create() => new();

    public WidgetItemData? Item(WidgetType type) => Datas.FirstOrDefault(item => item.type == type);

    public WidgetData Enter(params IEnumerable<WidgetType> types) => Edit(types, item => item.Status(WidgetStatus.Enter));

    public WidgetData Exit(params IEnumerable<WidgetType> types) => Edit(types, item => item.Status(WidgetStatus.Exit));

    public WidgetData EnterAll() => Enter(Default_Widgets);

    public WidgetData EnterDefault() => Enter(Default_Widgets);

    public WidgetData ExitAll() => Exit(Default_Widgets);

    public WidgetData Pos(IEnumerable<WidgetType> types, int pos) => Edit(types, item => item.Pos(pos));

    public WidgetData Interactable(bool isInteractable) => Edit(Default_Widgets, item => item.Interactable = isInteractable);

    /// <summary>Sets what to call, once, when a commit of this layout completes.</summary>
    public WidgetData OnComplete(Action? callback)
    {
        _onComplete = callback;
        return this;
    }

    public WidgetData Push()
    {
        Widgets.Instance.Push(this);
        return Commit();
    }

    public WidgetData Pop()
    {
        Widgets.Instance.Pop(this);
        return Commit();
    }

    /// <summary>Makes this layout the whole stack.</summary>
    public WidgetData Set()
    {
        Widgets.Instance.Set(this);
        return Commit();
    }

    /// <summary>Commits the current layout, whichever that is.</summary>
    public WidgetData Commit()
    {
        Widgets.Instance.OnCommit();
        return this;
    }

    internal void BeginCommit()
    {
        KLog.D("start IsCommiting {0} {1}", _id, IsCommiting);
        _moving.UnionWith(Datas);
    }

    internal void OnArrived(WidgetItemData item)
    {
        if (!_moving.Remove(item) || IsCommiting)
            return;

        KLog.D("complete IsCommiting {0} {1}", _id, IsCommiting);
        var complete = _onComplete;
        _onComplete = null;
        complete?.Invoke();
    }

    internal void RefuseWhileCommitting()
    {
        if (IsCommiting)
            throw new InvalidOperationException("widgetdata is still committing");
    }

    private WidgetData Edit(IEnumerable<WidgetType> types, Action<WidgetItemData> change)
    {
        foreach (var item in Datas.IntersectBy(types, item => item.type))
            change(item);
        return this;
    }
}
