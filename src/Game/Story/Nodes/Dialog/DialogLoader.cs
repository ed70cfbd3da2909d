namespace Kestal.Story;

/// <summary>Says the line that belongs to the place chosen for the task, and finishes on the next tap.</summary>
public sealed class DialogLoader : BaseNode<DialogLoaderInfo>
{
    /// <summary>The row of <see cref="DataDialog"/> that greets the player in the home street.</summary>
    public const int HomeStreetLine = 1001;

    /// <summary>The line of each place that has one, by scene.</summary>
    public static readonly IReadOnlyDictionary<int, int> SceneDialogMap = new Dictionary<int, int> { [PageIds.Home] = HomeStreetLine };

    private UIDialog? _dialog;
    private bool _isFinish;

    public override string NodeName => "对话加载器";

    public override void OnStart()
    {
        _isFinish = false;
        var dialog = _dialog = UIDialog.Instance;
        dialog.onClickListener -= _OnClickDialog;
        dialog.onClickListener += _OnClickDialog;
        if (Record.loaderType != DialogLoaderType.Scene)
        {
            _isFinish = true;
            return;
        }

        var scene = TaskContext?.GetHolder<SceneIdHolder>().SceneId ?? 0;
        var id = SceneDialogMap.GetValueOrDefault(scene);
        if (DataManager.Instance.dataDialogs.Get(id) is not { } row)
        {
            KLog.W("[{0}] scene {1} has no line to say: passed on", NodeName, scene);
            _isFinish = true;
            return;
        }

        // The speaker and the face stay those of the line before.
        dialog.SetContent(dialog.NewContentData.Origin(row.Content_i18n));
    }

    public override NodeResult OnUpdate() => _isFinish ? NodeResult.Success : NodeResult.Running;

    public override void OnEnd()
    {
        if (_dialog.IfAlive() is { } dialog)
            dialog.onClickListener -= _OnClickDialog;
    }

    private void _OnClickDialog() => _isFinish = true;
}
