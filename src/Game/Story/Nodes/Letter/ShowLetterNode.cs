/*
 * Control runs through callbacks: the dialog's change to Hided creates the letter, the letter's
 * callback sets the finish flag, and OnUpdate only polls that flag. OnEnd detaches both callbacks.
 */
namespace Kestal.Story;

/// <summary>
/// Puts the dialog box away and shows the letter until the player taps it off; the graph goes on once it has faded out.
/// </summary>
public sealed class ShowLetterNode : BaseNode<ShowLetterNodeInfo>
{
    private bool _isFinish;
    private UIDialog? _uiDialog;
    private UILetter? _uiLetter;

    public override string NodeName => "看信";

    public override void OnStart()
    {
        _isFinish = false;
        _uiLetter = null;
        _uiDialog = UIDialog.Instance;
        // Removing before adding keeps one subscription if the node starts again without OnEnd.
        _uiDialog.onStateChangeListener -= OnDialogStateChanged;
        // Subscribed before Hide, so a change raised during that call is heard too.
        _uiDialog.onStateChangeListener += OnDialogStateChanged;
        _uiDialog.Hide();
    }

    public override NodeResult OnUpdate() => _isFinish ? NodeResult.Success : NodeResult.Running;

    public override void OnEnd()
    {
        if (_uiDialog.IfAlive() is { } dialog)
            dialog.onStateChangeListener -= OnDialogStateChanged;
        if (_uiLetter.IfAlive() is { } letter)
            letter.onComplete = null;
        _uiDialog = null;
        _uiLetter = null;
    }

    private void OnDialogStateChanged(UIDialog dialog)
    {
        // A box shown again also completes the node, even with the letter still up; the null check
        // stops a repeated Hided from creating a second letter.
        if (dialog.DialogState == DialogState.Showed)
            _isFinish = true;
        else if (dialog.DialogState == DialogState.Hided && _uiLetter is null)
            ShowLetter();
    }

    private void ShowLetter()
    {
        _uiLetter = AssetsUtil.GetUiNormal<UILetter>(UILetter.TemplateName, UIManager.Instance.Group[UILayerNames.Default].Transform);
        _uiLetter.onComplete = OnLetter;
        _uiLetter.Show();
    }

    private void OnLetter(bool isShown)
    {
        // A call with true leaves the node running.
        if (!isShown)
            _isFinish = true;
    }
}
