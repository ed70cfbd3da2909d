/*
 * Builds one button per offered piece when created, then reports clicks to the callback given to
 * Show until Close drops it. A single integer key carries type and sub type; prefixed as text, it
 * names the button and indexes both dictionaries. The two attachment dropdowns set a shared choice
 * that is drawn on every button and sent as the callback's third argument. _selectKey remembers
 * the clicked button so that its mark can be taken off later.
 */
namespace Kestal.LevelEditor;

/// <summary>Picks a kind of piece, with its sub type and what is attached to it, and reports each click at once.</summary>
public sealed class LEItemSelectDlg : Component
{
    private const string Prefix = "item";
    private const string MarkName = "selected";
    private const string AttachName = "attach";
    private const string PictureName = "Picture";

    public Transform itemsRoot = null!;

    /// <summary>One item button: a picture, a mark and an attachment picture; copied once for each key.</summary>
    public Button itemPrefab = null!;

    /// <summary>The buttons' content, which the picker's scroll view moves.</summary>
    public Box contentRectT = null!;
    public Dropdown dd_attachtype = null!;
    public Dropdown dd_attachsubType = null!;

    private readonly Dictionary<string, Button> _btns = [];
    private readonly Dictionary<string, LEItemPicture> _attachImgs = [];
    private Action<ItemType, int, int>? _onSelected;
    private string? _selectKey;
    private int _attachType;
    private int _attachSubType;

    public IReadOnlyDictionary<string, Button> Buttons => _btns;

    public string? SelectedKey => _selectKey;

    public bool IsShown => SceneObject.IsActive;

    public void Show(Action<ItemType, int, int>? onSelected)
    {
        _onSelected = onSelected;
        SceneObject.SetActive(true);
        Transform.MoveToFront();
    }

    public void OnItemSelected(int key)
    {
        // Must run while _selectKey still names the previous button, which would otherwise keep
        // its mark.
        _CancelPreSelect();
        _selectKey = Prefix + LEUtil.Show(key);
        Mark(_selectKey, true);
        _onSelected?.Invoke(TypeOf(key), SubOf(key), _GetExtraInfo());
    }

    public void Close()
    {
        // The mark comes off before the key is cleared, because the key is how the button is
        // found. The attachment choice is kept for the next Show.
        _CancelPreSelect();
        (_selectKey, _onSelected) = (null, null);
        SceneObject.SetActive(false);
    }

    public void OnAttachTypeChanged(int idx)
    {
        // The index is a position in AttachTypes, held within its bounds, so -1 gives the first
        // entry; the type's number is what gets stored.
        _attachType = (int)LEUtil.AttachTypes[Math.Clamp(idx, 0, LEUtil.AttachTypes.Count - 1)];
        RefreshAttachments();
    }

    public void OnAttachSubTypeChanged(int idx)
    {
        // Unlike the type, the index itself serves as the sub type, so position 0 means nothing is
        // attached.
        _attachSubType = idx;
        RefreshAttachments();
    }

    protected override void OnCreate()
    {
        // The template stays hidden, and AddButton switches each copy on.
        itemPrefab.SceneObject.SetActive(false);
        // A kind that the board has no figure for cannot be played, so it is not offered.
        foreach (var key in LEUtil.PickerKeys().Where(key => LEItemLook.Of(TypeOf(key), SubOf(key), 1) is not null))
            AddButton(key);

        dd_attachtype.Options = LEUtil.GetAttachDropDownOps();
        dd_attachsubType.Options = LEUtil.GetDropDownOpsOfPhase();
    }

    private void AddButton(int key)
    {
        var name = Prefix + LEUtil.Show(key);
        var button = itemPrefab.SceneObject.Instantiate(itemsRoot);
        button.Name = name;
        button.SetActive(true);
        var (type, sub) = (TypeOf(key), SubOf(key));
        Part<LEItemPicture>(button, PictureName).Show(type, sub, ConfigUtil.GetHp(type, sub));
        var clicked = button.RequireComponent<Button>();
        clicked.Click.Add(() => OnItemSelected(key));
        _btns[name] = clicked;
        _attachImgs[name] = Part<LEItemPicture>(button, AttachName);
        Mark(name, false);
    }

    private void RefreshAttachments()
    {
        // Takes off the mark but leaves _selectKey set. No callback is made here, so a changed
        // attachment reaches the caller with the next click.
        _CancelPreSelect();
        foreach (var picture in _attachImgs.Values)
        {
            if (_IsAttached())
                picture.Show((ItemType)_attachType, _attachSubType, 1);
            else
                picture.Hide();
        }
    }

    private void Mark(string name, bool isMarked)
    {
        if (_btns.TryGetValue(name, out var button))
            button.SceneObject.Find(MarkName)?.SetActive(isMarked);
    }

    private void _CancelPreSelect()
    {
        if (_selectKey is not null)
            Mark(_selectKey, false);
    }

    /// <summary>
    /// The attachment is packed like a piece key; 0 tells the caller that there is none, which is
    /// so unless type and sub type are both at least 1.
    /// </summary>
    private int _GetExtraInfo() => _IsAttached() ? _GetAttachKey() : 0;

    private bool _IsAttached() => _attachType >= 1 && _attachSubType >= 1;

    private int _GetAttachKey() => (_attachType * LEUtil.KeysPerType) + _attachSubType;

    /// <summary>
    /// Undoes the packing type * KeysPerType + sub type. If KeysPerType were 100, key 302 would
    /// split into type 3 here and sub type 2 in SubOf, so sub types must stay below KeysPerType.
    /// </summary>
    private static ItemType TypeOf(int key) => (ItemType)(key / LEUtil.KeysPerType);

    private static int SubOf(int key) => key % LEUtil.KeysPerType;

    /// <summary>
    /// A template without the named child or its component fails while the buttons are built, not
    /// later at a click.
    /// </summary>
    private static T Part<T>(SceneObject button, string name) where T : Component =>
        button.Find(name)?.GetComponent<T>()
        ?? throw new ContentException($"The picker's button has no {name} with a {typeof(T).Name}.");
}
