namespace Kestal.Engine;

/// <summary>A control that shows one of several options and unfolds a list of them all.</summary>
public sealed class Dropdown : Control, IClickTarget
{
    /// <summary>The sorting order of the open list: above every other canvas.</summary>
    private const int ListOrder = 30000;

    private readonly List<SceneObject> _openParts = [];

    [Authored] private List<string> _options = [];
    [Authored] private int _value;

    [Authored] public Text Caption { get; set; } = null!;

    /// <summary>An inactive child that hangs below it, at the greatest height that the list may have.</summary>
    [Authored] public Box List { get; set; } = null!;

    /// <summary>The pattern of a row, with a text on or below it, in a column that lies in the list.</summary>
    [Authored] public Button Item { get; set; } = null!;

    /// <summary>Raised for every change, by the player or by code.</summary>
    [Authored] public Signal<int> Changed { get; private set; } = new();

    public IReadOnlyList<string> Options
    {
        get => _options;
        set
        {
            _options = [.. value];
            SetQuietly(_value);
        }
    }

    /// <summary>The position of the chosen option.</summary>
    public int Value
    {
        get => _value;
        set
        {
            var old = _value;
            SetQuietly(value);
            if (_value != old)
                Changed.Raise(_value);
        }
    }

    public bool IsOpen => _openParts.Count > 0;

    public void SetQuietly(int value)
    {
        _value = Math.Clamp(value, 0, Math.Max(0, _options.Count - 1));
        Caption.Content = _options.ElementAtOrDefault(_value);
    }

    public void OnClick(PointerEvent pointer)
    {
        if (!IsUsable || IsOpen)
            return;

        AddBackdrop();
        AddList();
    }

    public void Close()
    {
        foreach (var part in _openParts)
        {
            part.SetActive(false);
            part.Destroy();
        }

        _openParts.Clear();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetQuietly(_value);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    /// <summary>Covers the screen, so that a click beside the list only closes it.</summary>
    private void AddBackdrop()
    {
        var backdrop = new SceneObject("Backdrop", SceneObject.GetComponentInParents<Canvas>()!.Root.Transform);
        backdrop.AddComponent<HitArea>().Box.Fill();
        backdrop.AddComponent<Button>().Click.Add(Close);
        Raise(backdrop, ListOrder - 1);
    }

    private void AddList()
    {
        var list = List.Transform.SceneObject.Instantiate(List.Transform.Parent);
        var pattern = list.GetComponentsInChildren<Button>(includeInactive: true)
            .First(row => row.SceneObject.Name == Item.SceneObject.Name);
        var column = pattern.Transform.Parent!;
        pattern.SceneObject.SetActive(false);
        for (var index = 0; index < _options.Count; index++)
            AddRow(pattern.SceneObject.Instantiate(column), index);

        list.Name = "Options";
        list.SetActive(true);
        Raise(list, ListOrder);
        Layout.Rebuild(list.Transform);
        FitOnScreen(list.Transform.Box, column.Box);
    }

    private void AddRow(SceneObject row, int index)
    {
        row.Name = _options[index];
        row.SetActive(true);
        row.GetComponentInChildren<Text>()!.Content = _options[index];
        row.RequireComponent<Button>().Click.Add(() =>
        {
            Close();
            Value = index;
        });
    }

    /// <summary>Shortens the list to its rows, and opens it upwards when it would leave the screen.</summary>
    private static void FitOnScreen(Box list, Box column)
    {
        if (column != list)
            list.OffsetMin += new Vector2(0, MathF.Max(0, column.Transform.Parent!.Box.Size.Y - column.Size.Y));
        if (list.ScreenRect().Y < 0)
            list.AnchoredPosition += new Vector2(0, list.Size.Y + list.Transform.Parent!.Box.Size.Y);
    }

    private void Raise(SceneObject part, int order)
    {
        var canvas = part.GetOrAddComponent<Canvas>();
        canvas.HasOwnOrder = true;
        canvas.SortingLayer = canvas.Root.SortingLayer;
        canvas.SortingOrder = order;
        _openParts.Add(part);
    }
}
