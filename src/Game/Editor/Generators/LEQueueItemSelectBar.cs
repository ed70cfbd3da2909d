namespace Kestal.LevelEditor;

/// <summary>The action bar of a queue entry: insert before it, delete it, replace its piece, or cancel.</summary>
public sealed class LEQueueItemSelectBar : Component
{
    /// <summary>How far right of the entry's centre the bar starts.</summary>
    public const float Indent = 20;

    /// <summary>The space between the entry's edge and the bar.</summary>
    public const float Gap = 4;

    /// <summary>Where the bar is placed, and returns to when hidden.</summary>
    public Transform root = null!;

    private Action? doSelf;
    private Action? doDel;
    private Action? doAdd;
    private Action? doCancel;
    private LEQueueItem? _owner;

    public LEQueueItem? Owner => _owner;

    public bool IsShown => SceneObject.IsActive;

    public void Show(LEQueueItem item)
    {
        _owner?.OnBarLeft();
        SceneObject.SetActive(true);
        Transform.MoveToFront();
        var camera = SceneObject.GetComponentInParents<Canvas>()?.ViewCamera;
        var point = item.Transform.Box.ScreenRect().Center;
        if (root.Box.ScreenToLocal(point, camera) is { } local)
        {
            // Under the entry, inside the list's frame, unless the entry is too low for it; then over it.
            var away = item.Transform.Box.Size.Y / 2 + Gap;
            var isBelow = local.Y - away - Transform.Box.Size.Y >= root.Box.Rect.Min.Y;
            (Transform.Box.AnchorMin, Transform.Box.AnchorMax, Transform.Box.Pivot) = (new(0.5f), new(0.5f), new(0, isBelow ? 1 : 0));
            Transform.Box.AnchoredPosition = local - root.Box.Rect.Center + new Vector2(Indent, isBelow ? -away : away);
        }
    }

    public void Bind(LEQueueItem owner, Action self, Action del, Action add, Action cancel) =>
        (_owner, doSelf, doDel, doAdd, doCancel) = (owner, self, del, add, cancel);

    public void Hide()
    {
        _owner?.OnBarLeft();
        _owner = null;
        SceneObject.SetActive(false);
        (doSelf, doDel, doAdd, doCancel) = (null, null, null, null);
    }

    public void OnBtnClicked(string tag)
    {
        var action = tag switch
        {
            "self" => doSelf,
            "del" => doDel,
            "add" => doAdd,
            "cancel" => doCancel,
            _ => null,
        };
        if (tag is not ("self" or "del" or "add" or "cancel"))
            return;

        action?.Invoke();
        Hide();
    }
}
