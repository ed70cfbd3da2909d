using Kestal.Tasks;

namespace Kestal.Story;

/// <summary>
/// Says a speaker's lines one after another, each until the player taps after its last page, or asks a question and
/// follows the output of the picked answer. It shows the box first when the box is not up.
/// </summary>
public sealed class DialogNode : BaseNode<DialogNodeInfo>
{
    /// <summary>The global text value that holds the last answer picked, for the lines that quote it.</summary>
    public const string AnswerKey = "Answer";

    private bool _isFinish;
    private UIDialog? _dialog;
    private int _contentIdx;
    private int _selectIdx;
    private bool _isShowChoose;
    private DataChoose? _choose;
    private TaskContext? _context;
    private List<ChooseOption> _options = [];
    private NPCType _role;

    public override string NodeName => "对话";

    public override int OutputIndex => Record.isSelectNode ? _selectIdx : 0;

    public override void OnStart()
    {
        _isShowChoose = false;
        _context = TaskContext;
        _role = _context?.RealNpc(Record.npcType) ?? Record.npcType;
        _choose = null;
        _options = [];
        _isFinish = false;
        _contentIdx = 0;
        _selectIdx = 0;

        var dialog = _dialog = UIDialog.Instance;
        dialog.onClickListener -= OnDialogClick;
        dialog.onClickListener += OnDialogClick;
        dialog.onContentShowCompleteListener -= _OnContentShowComplete;
        dialog.onContentShowCompleteListener += _OnContentShowComplete;
        if (Record.isSelectNode)
        {
            dialog.onClickOptionListener -= OnChooseClick;
            dialog.onClickOptionListener += OnChooseClick;
        }

        if (dialog.IsShow)
        {
            ShowContent();
            return;
        }

        dialog.onStateChangeListener -= _OnDialogStateChanged;
        dialog.onStateChangeListener += _OnDialogStateChanged;
        dialog.Show();
    }

    public override NodeResult OnUpdate() => _isFinish ? NodeResult.Success : NodeResult.Running;

    public override void OnEnd()
    {
        if (_dialog.IfAlive() is not { } dialog)
            return;

        dialog.onClickListener -= OnDialogClick;
        dialog.onClickOptionListener -= OnChooseClick;
        dialog.onContentShowCompleteListener -= _OnContentShowComplete;
        dialog.onStateChangeListener -= _OnDialogStateChanged;
    }

    private UIDialog Dialog => _dialog ?? throw new InvalidOperationException("The dialog node has not started.");

    private void _OnDialogStateChanged(UIDialog dialog)
    {
        dialog.onStateChangeListener -= _OnDialogStateChanged;
        ShowContent();
    }

    private void ShowContent()
    {
        if (!Record.isSelectNode)
        {
            _ShowSentence();
            return;
        }

        Dialog.onClickOptionListener -= OnChooseClick;
        Dialog.onClickOptionListener += OnChooseClick;
        _ShowQA();
    }

    /// <summary>Says the line at <see cref="_contentIdx"/>, passing over one without a row; past the last, the node is done.</summary>
    private void _ShowSentence()
    {
        var lines = Record.contents;
        for (; _contentIdx < lines.Count; _contentIdx++)
        {
            if (DataManager.Instance.dataDialogs.Get(lines[_contentIdx]) is not { } row)
            {
                KLog.W("[{0}] no dialog {1}: passed over", NodeName, lines[_contentIdx]);
                continue;
            }

            Dialog.SetContent(Dialog.NewContentData.NPC(_role).Face(Record.faceType).Origin(Parse(row.Content_i18n)));
            return;
        }

        _isFinish = true;
        if (Record.isEndFace && Dialog.RoleData.Role(_role) is not null)
        {
            Dialog.NewRoleData.Role(_role)!.FaceType(Record.endFaceType);
            Dialog.RoleManager.Commit();
        }
    }

    /// <summary>Asks the question; one without a row, or without an answer to pick, is passed on output 0.</summary>
    private void _ShowQA()
    {
        _choose = DataManager.Instance.dataChooses.Get(Record.selectionId);
        if (_choose is not null)
            _options = Utils.GetOptions(_choose);
        if (_choose is null || _options.Count == 0)
        {
            KLog.W("[{0}] question {1} has {2}: passed on", NodeName, Record.selectionId, _choose is null ? "no row" : "no answers");
            _isFinish = true;
            return;
        }

        Dialog.SetContent(Dialog.NewContentData.NPC(_role).Face(Record.faceType).Origin(Parse(_choose.Title_i18n)));
    }

    /// <summary>A line's tap says the next line. A question's tap offers the answers once the whole question is up.</summary>
    private void OnDialogClick()
    {
        if (!Record.isSelectNode)
        {
            _contentIdx++;
            _ShowSentence();
        }
        else if (!_isShowChoose && _choose is not null && Dialog.IsContentShowOver)
        {
            _ShowOptions();
        }
    }

    /// <summary>The answers come when the question's last page has appeared, so that none of its pages hides under them.</summary>
    private void _OnContentShowComplete()
    {
        if (Record.isSelectNode && !_isShowChoose && _choose is not null && Dialog.IsContentShowOver)
            _ShowOptions();
    }

    private void _ShowOptions()
    {
        _isShowChoose = true;
        var set = Dialog.NewChooseData.NPC(_role).Face(Record.faceType);
        foreach (var option in _options)
            set.AddOption(option.title);
        Dialog.SetChoose(set);
    }

    private void OnChooseClick(int index)
    {
        if (!_isShowChoose || index < 0 || index >= _options.Count)
            return;

        _selectIdx = index;
        StringManager.AddGlobal(AnswerKey, _options[index].title);
        _isFinish = true;
    }

    private string Parse(string text) => _context?.Parse(text) ?? StringManager.Parse(text);
}
