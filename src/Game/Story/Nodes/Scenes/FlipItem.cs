namespace Kestal.Story;

/// <summary>
/// Plays the open or close animation of an item on the current scene page and completes when it ends. An item that the
/// page lacks is made from its template first; a closed item leaves the page. Once the book is idle it acts; an item
/// without a page or a template is logged and passed.
/// </summary>
public sealed class FlipItem : BookNode<TaskItemNodeInfo>
{
    private BookScene? _scene;
    private HItem? _mache;

    public override string NodeName => "翻物件";

    private bool IsClosing => Record.flipItemType == FlipType.Close;

    private OnAnimationComplete Listener => field ??= OnAnimationComplete;

    public override NodeResult OnUpdate()
    {
        if (!IsFinish && _mache is { IsAlive: false })
            Pass(KString.Format("the item {0} is gone before its animation ended", Record.itemName));
        return base.OnUpdate();
    }

    public override void OnEnd()
    {
        base.OnEnd();
        _mache = null;
        _scene = null;
    }

    protected override void Prepare() => (_scene, _mache) = (null, null);

    protected override void Ask(BookManager book)
    {
        if (book.sceneState.CurrScene is not BookScene scene)
        {
            Pass(KString.Format("the book shows no scene page for the item {0}", Record.itemName));
            return;
        }

        if (scene.GetItem(Record.itemName) is not { } item)
        {
            if (Create() is not { } made)
                return;

            scene.AddItem(item = made);
        }

        (_scene, _mache) = (scene, item);
        item.onAnimationCompleteListener = Listener;
        if (IsClosing)
            item.Close();
        else
            item.Open();
    }

    protected override void Unsubscribe()
    {
        if (_mache.IfAlive() is { } item && item.onAnimationCompleteListener == Listener)
            item.onAnimationCompleteListener = null;
    }

    private HItem? Create()
    {
        var path = TaskItemNodeInfo.TemplateOf(Record.itemName);
        if (path is null || ResManager.Instance.TryLoad<SceneObject>(path) is not { } template)
        {
            Pass(KString.Format("there is no item template for '{0}'", Record.itemName));
            return null;
        }

        var copy = template.Instantiate();
        if (copy.GetComponent<HItem>() is not { } item)
        {
            copy.Destroy();
            Pass(KString.Format("{0} is no item", path));
            return null;
        }

        item.itemName = Record.itemName;
        return item;
    }

    private void OnAnimationComplete()
    {
        Unsubscribe();
        IsFinish = true;
        if (IsClosing && _mache.IfAlive() is { } item)
            _scene?.RemoveItem(item);
    }
}
