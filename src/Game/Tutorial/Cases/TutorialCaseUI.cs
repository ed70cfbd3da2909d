namespace Kestal.Tutorial;

/// <summary>
/// The base of the scripted lessons of the screens: it shows the guide when it starts, swallowing every tap, and offers
/// the figures, the hole and the lifting of a real element above the shade.
/// </summary>
public abstract class TutorialCaseUI : TutorialCaseBase
{
    public static readonly Vector3 DIALOG_POS = new(-290, -100, 0);

    /// <summary>The order of the layer that a lifted element gets, above the guide.</summary>
    public const int FloatOrder = 10;

    private readonly Dictionary<SceneObject, (bool OwnOrder, int Order, bool TakesPointer)> _lifted = [];

    /// <summary>The lists held still while an element of theirs is lifted, with whether each scrolled before.</summary>
    private readonly Dictionary<ScrollView, bool> _heldLists = [];

    /// <summary>The guide that the lesson took when it started, or the present one should a new scene have made it anew.</summary>
    protected TutorialGuide Guide => guide.IfAlive() is { } taken
        ? taken
        : guide is null ? throw new InvalidOperationException($"{caseName} has not started.") : guide = Manager.Guide;

    public override void OnTutoStart()
    {
        base.OnTutoStart();
        guide = Manager.Guide;
        guide.Show();
        guide.InterceptClick(true);
        guide.stage = TutorialStage.UI;
    }

    public virtual void ShowBlack(Action? completed) =>
        Guide.ShowNormalMask(Vector3.Zero, Vector2.Zero, completed, TutorialMaskShape.Circle);

    public virtual void HideBlack() => Guide.HideNromalMask();

    public virtual void ShowArrow(Vector3 pos, int dir, Vector2 size, Action? completed)
    {
        if (dir == (int)Dir.None)
            Guide.HideArrow();
        else
            Guide.ShowArrow(pos, dir, size, completed);
    }

    /// <summary>Points at an element, and keeps pointing at it when the screen's new shape moves it.</summary>
    public void ShowArrow(SceneObject target, int dir, Action? completed) => Guide.ShowArrow(target.Transform, dir, completed);

    public virtual void HideArrow() => Guide.HideArrow();

    /// <summary>An empty hole: every tap on the screen is a tap on the shade.</summary>
    public virtual void ShowHoleThrough() => Guide.ShowHoleThrough(Vector3.Zero, Vector2.Zero);

    public virtual void ShowHoleThrough(Vector3 pos, Vector2 size) => Guide.ShowHoleThrough(pos, size);

    /// <summary>Opens the hole on an element, and keeps it there when the screen's new shape moves it.</summary>
    public void ShowHoleThrough(SceneObject target) => Guide.ShowHoleThrough(target.Transform);

    public virtual void HideHoleThrough() => Guide.HideHoleThrough();

    public virtual void ShowHand(Vector3 pos, Action? completed) => Guide.ShowHand(pos, Vector2.Zero, completed);

    public virtual void ShowHand(Vector3 pos, Vector2 offset, Action? completed) => Guide.ShowHand(pos, offset, completed);

    public virtual void HideHand() => Guide.HideHand();

    public virtual void ShowDialog(TutoRigType rigType, string key, Action? completed) =>
        ShowDialog(rigType, key, Vector3.Zero, TutoProp.None, completed);

    public virtual void ShowDialog(TutoRigType rigType, string key, Vector3 offset, TutoProp prop, Action? completed)
    {
        if (string.IsNullOrEmpty(key))
        {
            Guide.HideDialog();
            completed?.Invoke();
            return;
        }

        Guide.ShowDialog(rigType, DIALOG_POS + offset, key, prop, completed);
    }

    public virtual void HideDialog() => Guide.HideDialog();

    /// <summary>
    /// Lifts a real element above the shade, where it is seen at once. It takes taps while the lesson has a hole open for
    /// them, and while the guide stands aside; until then they go to the shade.
    /// </summary>
    public virtual void FloatUp(SceneObject go)
    {
        if (go.GetComponent<Canvas>() is { } own)
            _lifted.TryAdd(go, (own.HasOwnOrder, own.SortingOrder, own.TakesPointer));
        var canvas = go.GetOrAddComponent<Canvas>();
        canvas.HasOwnOrder = true;
        canvas.SortingLayer = canvas.Root.SortingLayer;
        canvas.SortingOrder = FloatOrder;
        Guide.Lift(canvas);
        HoldList(go);
    }

    /// <summary>Puts a lifted element back in the order it had.</summary>
    public virtual void FloatDown(SceneObject go)
    {
        if (go.GetComponent<Canvas>() is not { } canvas)
            return;

        Guide.Lower(canvas);
        if (_lifted.Remove(go, out var before))
            (canvas.HasOwnOrder, canvas.SortingOrder, canvas.TakesPointer) = before;
        else
            canvas.DestroyNow();
        if (go.Parent?.GetComponentInParents<ScrollView>() is { } list && _heldLists.Remove(list, out var scrolled))
            list.Enabled = scrolled;
    }

    /// <summary>A lesson that ends with a list still held lets it scroll again.</summary>
    protected override void OnDestroy()
    {
        foreach (var (list, scrolled) in _heldLists)
            list.IfAlive()?.Enabled = scrolled;
        _heldLists.Clear();
    }

    /// <summary>
    /// Holds the list that a lifted element lies in, so that a drag on the element in the hole cannot scroll it away from the
    /// hole and leave the lesson pointing at nothing.
    /// </summary>
    private void HoldList(SceneObject go)
    {
        if (go.Parent?.GetComponentInParents<ScrollView>() is not { } list || _heldLists.ContainsKey(list))
            return;

        _heldLists.Add(list, list.Enabled);
        list.Enabled = false;
    }

    /// <summary>Where an element lies in the guide's space.</summary>
    protected Vector3 PosOf(SceneObject go) => GuideSpace.OfElement(Guide.uiRoot, go.Transform);

    protected Vector2 SizeOf(SceneObject go) => GuideSpace.SizeOf(Guide.uiRoot, go.Transform);

    /// <summary>A screen element by its path, which a lesson cannot go on without.</summary>
    protected static SceneObject Find(string path) =>
        World.Current.Find(path) ?? throw new InvalidOperationException($"The lesson's target '{path}' is not on the screen.");
}
