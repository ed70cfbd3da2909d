namespace Kestal.Screens;

/// <summary>
/// A column or row of the home page into which features put their icons. The icon lists outlive every container, so a
/// feature may register at any time; the icons are made when a container enters, or when one is added while it listens.
/// </summary>
public sealed class ContainerWidget : BaseUI
{
    /// <summary>Keeps the countdowns under the icons of two lines apart, as wide as each line is.</summary>
    private const float LineGap = 10;

    public BaseWidget widget = null!;
    public Transform mainTransform = null!;
    public ContainerWidgetType containerWidgetType;

    private ContainerViewData? viewData;

    /// <summary>Makes and returns a feature's icon.</summary>
    public delegate BaseUI ContainerIconProvider();

    public enum ContainerWidgetType
    {
        Left,
        Right,
        Top,
    }

    public enum ChangeEvtType
    {
        Add,
        Remove,
    }

    public static ContainerViewData LeftData { get; } = new();

    public static ContainerViewData RightData { get; } = new();

    public static ContainerViewData TopData { get; } = new();

    public override void OnEnter()
    {
        viewData ??= DataOf(containerWidgetType);
        viewData?.OnChange(OnDataChanged);
        CheckNewAddedActivity();
    }

    /// <summary>A container that is gone stops listening, so that no icon is made under it.</summary>
    protected override void OnDestroy() => viewData?.StopListening(OnDataChanged);

    internal static ContainerViewData? DataOf(ContainerWidgetType type) => type switch
    {
        ContainerWidgetType.Left => LeftData,
        ContainerWidgetType.Right => RightData,
        ContainerWidgetType.Top => TopData,
        _ => null,
    };

    private void OnDataChanged(ChangeEvt change)
    {
        KLog.D("Container Register {0} {1}", containerWidgetType, change.item.id);
        if (change.type == ChangeEvtType.Add)
            CheckNewAddedActivity();
        else
            FitColumn();
    }

    private void CheckNewAddedActivity()
    {
        if (viewData is null)
            return;

        var isAnyMade = false;
        foreach (var item in viewData.icons.Where(item => item.icon.IfAlive() is null))
        {
            var icon = item.provider();
            icon.Transform.SetParent(mainTransform, keepWorldPlacement: false);
            item.icon = icon;
            icon.Enter();
            isAnyMade = true;
        }

        if (isAnyMade)
            viewData.Resort();
        FitColumn();
    }

    /// <summary>
    /// A column taller than its place goes on in another line beside it, towards the middle of the screen, so that every icon
    /// keeps its readable size and the last stays clear of what lies below. The lines stand on the column's bottom, side by
    /// side, so that those beside it keep clear of the desk's things above it.
    /// </summary>
    private void FitColumn()
    {
        if (viewData is null || mainTransform.SceneObject.GetComponent<ColumnLayout>() is not { } column)
            return;

        var icons = viewData.icons.Select(item => item.icon.IfAlive()).OfType<BaseUI>()
            .OrderBy(icon => icon.Transform.SiblingIndex).Select(icon => icon.Transform.Box).ToList();
        var room = mainTransform.Box.Size.Y;
        var lines = Lines(icons, room, column.Spacing);
        column.Enabled = lines.Count <= 1;
        if (column.Enabled)
            return;

        var pitch = (mainTransform.Box.Size.X + LineGap) * (containerWidgetType == ContainerWidgetType.Right ? -1 : 1);
        foreach (var (index, line) in lines.Index())
        {
            var top = room - Extent(line, column.Spacing);
            foreach (var icon in line)
            {
                icon.AnchorMin = icon.AnchorMax = new Vector2(0.5f, 1);
                icon.AnchoredPosition = new Vector2(pitch * index, -top - icon.Size.Y) + (icon.Size * icon.Pivot) - new Vector2(icon.Size.X / 2, 0);
                top += icon.Size.Y + column.Spacing;
            }
        }
    }

    /// <summary>The icons in lines, each as long as fits the room, in their order.</summary>
    private static List<List<Box>> Lines(IEnumerable<Box> icons, float room, float spacing)
    {
        List<List<Box>> lines = [[]];
        foreach (var icon in icons)
        {
            if (lines[^1].Count > 0 && Extent(lines[^1], spacing) + spacing + icon.Size.Y > room)
                lines.Add([]);
            lines[^1].Add(icon);
        }

        return lines;
    }

    private static float Extent(List<Box> line, float spacing) => line.Sum(icon => icon.Size.Y) + (spacing * Math.Max(0, line.Count - 1));

    /// <summary>A registered icon; <see cref="prioity"/> the smaller sorts first.</summary>
    public sealed class ContainerIcon(int id, int prioity, ContainerIconProvider provider)
    {
        public int id { get; } = id;

        public int prioity { get; } = prioity;

        public ContainerIconProvider provider { get; } = provider;

        public BaseUI? icon { get; set; }
    }

    public readonly record struct ChangeEvt(ChangeEvtType type, ContainerIcon item);

    /// <summary>The icons of one kind of container, with the one container that listens.</summary>
    public sealed class ContainerViewData
    {
        private Action<ChangeEvt>? onChanged;

        public List<ContainerIcon> icons { get; } = [];

        public bool Contains(int id) => icons.Exists(item => item.id == id);

        /// <summary>An id already in the list keeps its earlier entry: a second owner of one id is a fault, and logged.</summary>
        public void Register(int id, int priority, ContainerIconProvider provider)
        {
            if (Contains(id))
            {
                KLog.W("[ContainerWidget] icon {0} registered twice", id);
                return;
            }

            var item = new ContainerIcon(id, priority, provider);
            icons.Add(item);
            Notify(new ChangeEvt(ChangeEvtType.Add, item));
        }

        public void UnRegister(int id)
        {
            if (icons.Find(item => item.id == id) is not { } item)
                return;

            icons.Remove(item);
            Notify(new ChangeEvt(ChangeEvtType.Remove, item));
            item.icon.IfAlive()?.Exit();
        }

        /// <summary>Replaces the listener.</summary>
        public void OnChange(Action<ChangeEvt> listener) => onChanged = listener;

        public void StopListening(Action<ChangeEvt> listener)
        {
            if (onChanged == listener)
                onChanged = null;
        }

        public void Notify(ChangeEvt change) => onChanged?.Invoke(change);

        /// <summary>
        /// Sorts by priority, keeping the order of equal ones, and puts each icon first among its siblings in turn: the
        /// children end in the reverse order of the list.
        /// </summary>
        public void Resort()
        {
            var sorted = icons.OrderBy(item => item.prioity).ToList();
            icons.Clear();
            icons.AddRange(sorted);
            foreach (var icon in icons.Select(item => item.icon.IfAlive()).OfType<BaseUI>())
                icon.Transform.SiblingIndex = 0;
        }
    }
}
