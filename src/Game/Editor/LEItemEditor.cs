namespace Kestal.LevelEditor;

/// <summary>The one floating editor of a list, beside its focused row; it writes straight into that row's entry.</summary>
public abstract class LEItemEditor<TRow, T> : Component where TRow : LEListRow<T> where T : class
{
    protected TRow? _item;
    protected bool _isValueChangedBySetUI;

    public TRow? Item => _item;

    public bool IsShown => SceneObject.IsActive;

    /// <summary>Fills the option lists and hides the editor.</summary>
    public virtual void Init() => Hide();

    public virtual void Show(TRow item)
    {
        _item = item;
        SceneObject.SetActive(true);
        _RefreshPos();
        Quietly(_RefreshUI);
    }

    public virtual void Hide()
    {
        _item = null;
        SceneObject.SetActive(false);
    }

    public void OnClose()
    {
        _item?.OnFocus(false);
        Hide();
    }

    /// <summary>Writes the entry into the controls; their handlers ignore it.</summary>
    protected abstract void _RefreshUI();

    /// <summary>Runs a write into the controls with their handlers held off.</summary>
    protected void Quietly(Action write)
    {
        var was = _isValueChangedBySetUI;
        _isValueChangedBySetUI = true;
        try
        {
            write();
        }
        finally
        {
            _isValueChangedBySetUI = was;
        }
    }

    /// <summary>The entry being edited, unless the controls are being written.</summary>
    protected T? Edited => _isValueChangedBySetUI ? null : _item?.itemCfg;

    /// <summary>Stores a typed whole number; any other text changes nothing.</summary>
    protected void EditInt(string text, Func<T, KProperty<int>> field)
    {
        if (Edited is { } entry && LEUtil.ReadInt(text) is { } value)
            field(entry).Value = value;
    }

    protected void Refuse(string key, params object?[] args)
    {
        LEEditorManager.instance?.simpleTip.Show(LangUtil.Format(key, args));
        Quietly(_RefreshUI);
    }

    private void _RefreshPos()
    {
        if (_item is not null)
            LEFloating.PlaceBeside(Transform.Box, _item.Transform.Box);
    }
}
