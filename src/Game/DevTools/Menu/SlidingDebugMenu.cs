namespace Kestal.DevTools;

/// <summary>A debug menu that slides in from the edge on a tap of its handle, with a button per item and a panel area.</summary>
/// <remarks>It moves between two fixed places, the closed one where the scene puts it and the open one to its left,
/// so a tap in mid-move never makes it drift. While it is open, the running match is paused.</remarks>
public abstract class SlidingDebugMenu : DebugMenuBase
{
    public const float SlideDistance = 160;
    public const float SlideSeconds = 0.1f;
    private const float SlideEaseRate = 2;

    public SceneObject[] prefabs = [];
    public List<DebugMenuBaseItem> items = [];
    public SceneObject btnPrefab = null!;
    public Transform leftArea = null!;
    public Transform menuArea = null!;
    public State state = State.Closed;

    private Vector3 _closedPosition;
    private bool _holdsItsPlace;
    private bool _isBuilt;

    /// <summary>Where the slide stands.</summary>
    public enum State
    {
        Opend,
        Closed,
        Opening,
        Closing,
    }

    /// <summary>The size of the panel area.</summary>
    public Vector2 ContentSize => leftArea.Box.Rect.Size;

    public Vector3 ClosedPosition => _closedPosition;

    public Vector3 OpenPosition => _closedPosition - new Vector3(SlideDistance, 0, 0);

    /// <summary>
    /// The items, built with their buttons when first needed: a debug run builds them as the menu comes, a release run,
    /// which never shows the menu, only when asked, so that its start does not wait on them.
    /// </summary>
    public List<DebugMenuBaseItem> Items
    {
        get
        {
            BuildOnce();
            return items;
        }
    }

    public static Vector2 GetContentSize() => Vector2.Zero;

    public void Open()
    {
        if (ZentiMatch.IsInstantiated)
            ZentiMatch.Instance.PauseGame(true);
        if (state == State.Opend)
            return;

        state = State.Opening;
        OnOpening();
        SlideTo(OpenPosition, State.Opend);
    }

    public override void Close()
    {
        if (ZentiMatch.IsInstantiated)
            ZentiMatch.Instance.PauseGame(false);
        if (state == State.Closed)
            return;

        HideContent();
        state = State.Closing;
        OnClosing();
        SlideTo(ClosedPosition, State.Closed);
    }

    /// <summary>Called as the menu starts to slide open.</summary>
    protected virtual void OnOpening()
    {
    }

    /// <summary>Called as the menu starts to slide shut.</summary>
    protected virtual void OnClosing()
    {
    }

    public void OnMenuClick()
    {
        if (state == State.Opend)
            Close();
        else if (state == State.Closed)
            Open();
    }

    public override void ShowContent(SceneObject content)
    {
        HideContent();
        content.SetActive(true);
        content.Transform.SetParent(leftArea, keepWorldPlacement: false);
    }

    public void _OnMenuItemClick(DebugMenuBaseItem item) => item.OnClick();

    protected override void OnCreate()
    {
        base.OnCreate();
        state = State.Closed;
        _closedPosition = Transform.LocalPosition;
        _holdsItsPlace = Claim();
        if (Env.IsDebug)
            BuildOnce();
    }

    /// <summary>A release run shows no debug menu, whatever the runtime switch says.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (!Env.IsDebug)
            SceneObject.SetActive(false);
        else
            BuildOnce();
    }

    /// <summary>Takes the place of the one menu of its kind; false when another holds it and this one goes.</summary>
    protected virtual bool Claim() => true;

    /// <summary>Called for each item button once it is built.</summary>
    protected virtual void OnButtonBuilt(SceneObject button)
    {
    }

    private void BuildOnce()
    {
        if (_holdsItsPlace && !_isBuilt)
            _InitMenus();
    }

    private void _InitMenus()
    {
        _isBuilt = true;
        items = [];
        foreach (var prefab in prefabs)
        {
            // The item's own object lives and goes with the menu; only its panel moves, into the panel area.
            var item = prefab.Instantiate(Transform).RequireComponent<DebugMenuBaseItem>();
            items.Add(item);
            item.Init(this);

            var button = btnPrefab.Instantiate();
            if (button.GetComponentInChildren<LangText>() is { } label)
                label.LangKey = item.Title;
            else
                button.GetComponentInChildren<Text>()!.Content = item.Title;
            button.RequireComponent<Image>().Color = item.btnColor;
            button.RequireComponent<Button>().Click.Add(() => _OnMenuItemClick(item));
            OnButtonBuilt(button);
            button.Transform.SetParent(menuArea, keepWorldPlacement: false);
        }

        btnPrefab.SetActive(false);
    }

    private void HideContent()
    {
        foreach (var child in leftArea.Children.ToArray())
            child.SceneObject.SetActive(false);
    }

    private void SlideTo(Vector3 place, State reached)
    {
        this.StopAllActions();
        SceneObject.RunAction(new QXSequence(
            new QXEaseOut(new QXMoveTo(SlideSeconds, place), SlideEaseRate),
            new QXCallFunc(() => state = reached)));
    }
}
