using System.Collections;

namespace Kestal.Story;

/// <summary>
/// The one dialog box of the story, which every node of every task shares: the stage of characters, the name plates, the
/// text panel with its options and key tip, and a touch area over the whole screen. Nodes take it through
/// <see cref="Instance"/>, register their listeners, hand it lines and options, and wait for its events.
/// </summary>
public sealed class UIDialog : BaseUI
{
    public const string TemplatePath = "Prefabs/UI/Normal/uiDialog.prefab";
    public const string EdgeTemplate = "Edge.prefab";

    /// <summary>The flag that options are up.</summary>
    public const int ONOFF_CHOOSE = 1;

    private const float NameDelaySeconds = 0.1f;

    private static UIDialog? _instance;

    public DialogNameManager nameManager = null!;
    public DialogContent dialogContent = null!;
    public DialogRoleManager roleManager = null!;

    private DialogState _dialogState;
    private EmptyGraphic _emptyGraphic = null!;
    private int onOffs;
    private Routine? _setting;

    /// <summary>A tap that the panel did not use itself.</summary>
    public event Action? onClickListener;

    /// <summary>A pick, by the index at which the option was added.</summary>
    public event Action<int>? onClickOptionListener;

    /// <summary>The box has become <see cref="DialogState.Showed"/> or <see cref="DialogState.Hided"/>.</summary>
    public event Action<UIDialog>? onStateChangeListener;

    /// <summary>A page of the line on show has appeared.</summary>
    public event Action? onContentShowCompleteListener;

    /// <summary>The stage has finished a change.</summary>
    public event Action? onRoleStateStable;

    /// <summary>The box, made on first use.</summary>
    public static UIDialog Instance => _instance.IfAlive() ?? Make();

    /// <summary>The box if one has been made, without making one.</summary>
    public static UIDialog? Current => _instance.IfAlive();

    public DialogState DialogState => _dialogState;

    public bool IsShow => _dialogState == DialogState.Showed;

    public DialogRoleManager RoleManager => roleManager;

    public RoleData NewRoleData => roleManager.NewRoleData;

    public RoleData RoleData => roleManager.RoleData;

    public ContentData NewContentData => dialogContent.NewContentData();

    public ChooseData NewChooseData => dialogContent.NewChooseData();

    public bool IsContentShowOver => dialogContent.IsContentAllShowed;

    /// <summary>Whether the touch area takes taps.</summary>
    public bool TakesTaps => _emptyGraphic.TakesPointer;

    public void Init()
    {
        _dialogState = DialogState.None;
        onOffs = 0;
        dialogContent.Init(this);
        roleManager.Init();
        roleManager.onTransactionComplete -= NotifyRoleStateStable;
        roleManager.onTransactionComplete += NotifyRoleStateStable;
        nameManager.Init(this);
        _emptyGraphic.TakesPointer = false;
    }

    public void SetOn(int bits) => onOffs |= bits;

    public void SetOff(int bits) => onOffs &= ~bits;

    public bool IsOn(int bits) => (onOffs & bits) == bits;

    /// <summary>The bars slide in, entering characters come on, and the box takes taps.</summary>
    public void Show()
    {
        SceneObject.StopAllFXActions();
        SceneObject.RunFXAction(new SequenceAction(new WaitAction(ShowBlack), new CommitRole(roleManager), new Callback(OnDialogShowed)));
    }

    /// <summary>Everything leaves: plates, line, options and characters, then the bars.</summary>
    public void Hide()
    {
        _emptyGraphic.TakesPointer = false;
        nameManager.Hide();
        dialogContent.Hide();
        NewRoleData.ExitAll();
        RunHide();
    }

    /// <summary>The plates and the line go and the characters stay, dimmed; the bars slide out.</summary>
    public void UnActiveAll()
    {
        nameManager.Hide();
        NewRoleData.UnActiveAll();
        dialogContent.UnActiveCurr();
        RunHide();
    }

    /// <summary>Shows a line; the stage and the name plate follow a moment later.</summary>
    public void SetContent(ContentData line)
    {
        _setting?.Stop();
        _setting = StartRoutine(Setting(line, line.type, line.faceType));
    }

    public void SetChoose(ChooseData options) => dialogContent.ShowChoose(options);

    public void HideContent() => dialogContent.HideContent();

    /// <summary>Takes the box away at the end of a task; the next <see cref="Instance"/> makes a new one.</summary>
    public void Reset()
    {
        roleManager.Reset();
        StopRoutines();
        SceneObject.StopAllFXActions();
        onClickListener = null;
        onClickOptionListener = null;
        onStateChangeListener = null;
        onContentShowCompleteListener = null;
        onRoleStateStable = null;
        onOffs = 0;
        if (_instance == this)
            _instance = null;
        ZentiPool.Instance.Despawn(SceneObject);
    }

    /// <summary>A tap anywhere on the box.</summary>
    public void OnClick() => dialogContent.OnClick();

    public void NotifyClickListener() => onClickListener?.Invoke();

    public void NotifyContentShowComplete() => onContentShowCompleteListener?.Invoke();

    public void NotifyChooseListener(int index) => onClickOptionListener?.Invoke(index);

    protected override void OnCreate() => _emptyGraphic = SceneObject.RequireComponent<EmptyGraphic>();

    private static UIDialog Make()
    {
        var layer = UIManager.Instance.Group[UILayerNames.Default];
        var dialog = ZentiPool.Instance.Spawn<UIDialog>(new PrefabPath(TemplatePath), layer.Transform);

        // A box taken from the pool keeps its old place in the layer, under pages opened since: bring it and its bars forward.
        if (layer.Lookup<UIEdge>(UIEdge.NameKey) is { } edge && edge.Transform.Parent == layer.Transform)
            edge.Transform.MoveToFront();
        dialog.Transform.MoveToFront();
        dialog.SceneObject.SetActive(true);
        _instance = dialog;
        dialog.Init();
        return dialog;
    }

    private void SetRole(NPCType speaker, FaceType face)
    {
        var side = NPCSide.None;
        if (speaker != NPCType.None)
        {
            NewRoleData.Role(speaker)?.FaceType(face).Active(true);
            roleManager.Commit();
            side = RoleData.Role(speaker)?.side ?? NPCSide.None;
        }
        else
        {
            NewRoleData.UnActiveAll();
            roleManager.Commit();
        }

        nameManager.ShowName(speaker, side);
    }

    private IEnumerator Setting(ContentData line, NPCType speaker, FaceType face)
    {
        dialogContent.ShowContent(line);
        if (dialogContent.CurrNpc != speaker)
        {
            nameManager.Hide();
            yield return Wait.Seconds(NameDelaySeconds);
        }

        yield return Wait.Seconds(NameDelaySeconds);
        SetRole(speaker, face);
        yield return null;
    }

    private void RunHide()
    {
        SceneObject.StopAllFXActions();
        SceneObject.RunFXAction(new SequenceAction(new CommitRole(roleManager), new WaitAction(HideBlack), new Callback(OnDialogHided)));
    }

    private void ShowBlack(Action done)
    {
        var layer = UIManager.Instance.Group[UILayerNames.Default];
        var edge = layer.Lookup<UIEdge>(UIEdge.NameKey) ?? MakeEdge(layer);
        edge.ShowBlackEdge(done);
    }

    private static void HideBlack(Action done)
    {
        if (UIManager.Instance.Group[UILayerNames.Default].Lookup<UIEdge>(UIEdge.NameKey) is { } edge)
            edge.HideBlackEdge(done);
        else
            done();
    }

    /// <summary>The bars lie under the box, so that the figures stand in front of them.</summary>
    private UIEdge MakeEdge(UILayer layer)
    {
        var edge = AssetsUtil.GetUiNormal<UIEdge>(EdgeTemplate, layer.Transform);
        edge.Init();
        layer.Add(edge);
        if (Transform.Parent == layer.Transform)
            edge.Transform.SiblingIndex = Transform.SiblingIndex;
        return edge;
    }

    private void OnDialogShowed()
    {
        _emptyGraphic.TakesPointer = true;
        _dialogState = DialogState.Showed;
        onStateChangeListener?.Invoke(this);
    }

    private void OnDialogHided()
    {
        _dialogState = DialogState.Hided;
        onStateChangeListener?.Invoke(this);
    }

    private void NotifyRoleStateStable() => onRoleStateStable?.Invoke();
}
