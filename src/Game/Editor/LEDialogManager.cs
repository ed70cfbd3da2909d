/*
 * Keeps loaded dialogs for reuse, parented to the manager while closed and to the dialog canvas
 * while open. GetDialog finds or loads one, Open moves it to the canvas and shows it, and Close
 * hides it, takes it back and reports the result. Instance creates the manager on first use.
 */
namespace Kestal.LevelEditor;

/// <summary>Loads the editor's template dialogs by name, one of each kind, and shows them on the dialog canvas.</summary>
public sealed class LEDialogManager : Component
{
    private const string DialogCanvasName = "DialogCanvas";
    private const string PathFormat = "Prefabs/LevelEditor/{0}.prefab";

    private static LEDialogManager? _manager;

    /// <summary>Where open dialogs are shown; the manager's own object when the scene has no dialog canvas.</summary>
    public Transform dialogCanvas = null!;

    public static LEDialogManager Instance
    {
        get
        {
            // A destroyed manager can still be referenced here, so it is replaced by a new one.
            if (_manager is { IsAlive: true })
                return _manager;

            _manager = new SceneObject("LEDialogManager").AddComponent<LEDialogManager>();
            _manager.Init();
            return _manager;
        }
    }

    /// <summary>
    /// Inactive objects are skipped, so a hidden canvas is not found and the manager's own
    /// transform is used.
    /// </summary>
    public void Init() => dialogCanvas = World.Current.Roots.SelectMany(root => root.SelfAndDescendants(includeInactive: false))
        .FirstOrDefault(each => each.Name == DialogCanvasName)?.Transform ?? Transform;

    public T GetDialog<T>(string name) where T : LEDialogBase
    {
        // The search goes by class, here and on the canvas; the name matters only for the first
        // load.
        if (SceneObject.GetComponentInChildren<T>(includeInactive: true) is { } kept)
            return kept;
        if (dialogCanvas.SceneObject.GetComponentInChildren<T>(includeInactive: true) is { } open)
            return open;

        var path = KString.Format(PathFormat, name);
        Log.Info($"[LevelEditor] loads the dialog {path}");
        var template = AssetsUtil.GetPrefab(path) ?? throw new ContentException($"There is no dialog {path}.");
        var dialog = template.Instantiate(Transform);
        dialog.SetActive(false);
        return dialog.GetComponent<T>() ?? throw new ContentException($"{path} has no {typeof(T).Name}.");
    }

    public void Open(LEDialogBase dialog, Action<bool, LEDialogBase>? onClose = null)
    {
        dialog.Transform.SetParent(dialogCanvas, keepWorldPlacement: false);
        dialog.SceneObject.SetActive(true);
        dialog.Transform.MoveToFront();
        // Without a new callback, one already set on the dialog stays.
        if (onClose is not null)
            dialog.onClose = onClose;
        dialog.OnPostOpen();
    }

    public void Close(LEDialogBase dialog, bool isConfirm)
    {
        dialog.OnPostClose(isConfirm);
        var onClose = dialog.onClose;
        // Cleared before the call below, so a callback that reopens this dialog can set a new one
        // without losing it.
        dialog.onClose = null;
        dialog.SceneObject.SetActive(false);
        if (IsAlive)
            dialog.Transform.SetParent(Transform, keepWorldPlacement: false);
        onClose?.Invoke(isConfirm, dialog);
    }

    protected override void OnDestroy()
    {
        // A newer manager may already be registered, and it must stay.
        if (_manager == this)
            _manager = null;
    }
}
