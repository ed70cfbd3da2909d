using Kestal.Tasks;

namespace Kestal.Story;

/// <summary>
/// A node that asks in the dialog box and offers its options once the question's last page has appeared, so that no page
/// hides under them. Only the first pick of an offer counts. The box is shown first when it is not up.
/// </summary>
public abstract class ChoiceNode<TInfo> : BaseNode<TInfo>
    where TInfo : BaseNodeInfo
{
    private UIDialog? _dialog;
    private ContentData? _waiting;
    private bool _asking;
    private bool _offered;

    protected bool IsFinish { get; set; }

    protected TaskContext? Context { get; private set; }

    protected UIDialog Dialog => _dialog ?? throw new InvalidOperationException("The node has not begun.");

    /// <summary>Whether options are on show and wait for a pick.</summary>
    protected bool IsOffering => _offered;

    public override void OnInit()
    {
        (IsFinish, _asking, _offered, _waiting) = (false, false, false, null);
        Context = TaskContext;
        var dialog = _dialog = UIDialog.Instance;
        dialog.onClickListener -= OnDialogClick;
        dialog.onClickListener += OnDialogClick;
        dialog.onClickOptionListener -= OnOptionClick;
        dialog.onClickOptionListener += OnOptionClick;
        dialog.onContentShowCompleteListener -= OnContentShown;
        dialog.onContentShowCompleteListener += OnContentShown;
    }

    public override NodeResult OnUpdate() => IsFinish ? NodeResult.Success : NodeResult.Running;

    public override void OnEnd() => LetGoOfTheBox();

    /// <summary>A graph that goes before its node ends takes the node with it; the box must not tell it of taps and picks.</summary>
    protected override void OnDestroy() => LetGoOfTheBox();

    /// <summary>Lets go of what else the node heard of the box, when the node ends and the box still stands.</summary>
    protected virtual void Unlisten(UIDialog dialog)
    {
    }

    /// <summary>The options of the question on show, or nothing to offer; called once its last page has appeared.</summary>
    protected abstract void Offer();

    /// <summary>The pick, by the index at which the option was added.</summary>
    protected abstract void OnPick(int index);

    /// <summary>A tap that the box passed on while no question waits for its options.</summary>
    protected virtual void OnTap()
    {
    }

    /// <summary>Says a question; its options follow its last page.</summary>
    protected void Ask(ContentData question)
    {
        _asking = true;
        Say(question);
    }

    /// <summary>Says a line that offers nothing.</summary>
    protected void Say(ContentData line)
    {
        if (Dialog.IsShow)
        {
            Dialog.SetContent(line);
            return;
        }

        _waiting = line;
        Dialog.onStateChangeListener -= OnDialogShown;
        Dialog.onStateChangeListener += OnDialogShown;
        Dialog.Show();
    }

    /// <summary>Shows an option set; from now until a pick, a pick is taken.</summary>
    protected void ShowOptions(ChooseData options)
    {
        _offered = true;
        Dialog.SetChoose(options);
    }

    /// <summary>Renders a text with the task's dialog values and the global ones.</summary>
    protected string Parse(string text) => Context?.Parse(text) ?? StringManager.Parse(text);

    /// <summary>The character behind a placeholder.</summary>
    protected NPCType Real(NPCType role) => Context?.RealNpc(role) ?? role;

    private void LetGoOfTheBox()
    {
        if (_dialog.IfAlive() is not { } dialog)
            return;

        dialog.onClickListener -= OnDialogClick;
        dialog.onClickOptionListener -= OnOptionClick;
        dialog.onContentShowCompleteListener -= OnContentShown;
        dialog.onStateChangeListener -= OnDialogShown;
        Unlisten(dialog);
    }

    private void OnDialogShown(UIDialog dialog)
    {
        dialog.onStateChangeListener -= OnDialogShown;
        if (_waiting is { } line)
            dialog.SetContent(line);
        _waiting = null;
    }

    private void OnContentShown() => OfferIfReady();

    private void OnDialogClick()
    {
        if (!OfferIfReady() && !_asking && !_offered)
            OnTap();
    }

    private bool OfferIfReady()
    {
        if (!_asking || !Dialog.IsContentShowOver)
            return false;

        _asking = false;
        Offer();
        return true;
    }

    private void OnOptionClick(int index)
    {
        if (!_offered)
            return;

        _offered = false;
        OnPick(index);
    }
}
