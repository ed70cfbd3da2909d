namespace Kestal.DevTools;

/// <summary>One entry of a debug menu: a titled, coloured button and, for most, a panel filled from live data.</summary>
public abstract class DebugMenuBaseItem : DebugMenuBase
{
    public string Title = "";
    public Color btnColor = new(1, 1, 1);
    public SceneObject? content;

    protected DebugMenuBase _menu = null!;

    public virtual void Init(DebugMenuBase menu) => _menu = menu;

    public virtual void OnClick()
    {
        if (content is not null)
            ShowContent();
    }

    public void ShowContent()
    {
        if (content is null)
            return;

        _menu.ShowContent(content);
        _RefreshContent();
    }

    protected virtual void _RefreshContent()
    {
    }

    protected void _CloseMenu() => _menu.Close();
}
