namespace Kestal.UI;

/// <summary>Makes a canvas known to the <see cref="UIManager"/> under a key, for as long as it lives.</summary>
public class ZentiCanvas : Component
{
    /// <summary>The canvas that holds the pages, popups and widgets of a scene.</summary>
    public const string MainKey = "Main";

    /// <summary>In a level, the canvas of the board's own interface pieces.</summary>
    public const string MatchKey = "Match";

    /// <summary>In a level, the canvas of the goal bar and the tool bar.</summary>
    public const string CollectKey = "Collect";

    public string key = null!;
    public UILayerGroup group = null!;

    public Canvas Main => SceneObject.RequireComponent<Canvas>();

    public CanvasScaler Scaler => SceneObject.RequireComponent<CanvasScaler>();

    public virtual void OnAttach() => group.Init();

    /// <summary>Stops this canvas, and no other, from taking the pointer.</summary>
    public void Block(bool block) => Main.TakesPointer = !block;

    /// <summary>A world point on the plane of the layers.</summary>
    public Vector3 ToLocal(Vector3 world) => group.Transform.ToLocal(world) with { Z = 0 };

    protected override void OnCreate()
    {
        CameraManager.Instance.OnCanvasAttached(Scaler);
        UIManager.Instance.OnCanvasAttached(this);
    }

    protected override void OnDestroy() => UIManager.Instance.OnCanvasDetached(this);
}
