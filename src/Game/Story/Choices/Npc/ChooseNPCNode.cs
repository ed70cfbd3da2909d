using Kestal.Tasks;

namespace Kestal.Story;

/// <summary>
/// Lets the player pick whom a date or a salon is about, from up to three cards over the stage, once the question's last
/// page has appeared. The pick stands behind <see cref="NPCType.NPC1"/>. With nobody to offer, the task ends at no cost.
/// </summary>
public sealed class ChooseNPCNode : BaseNode<ChooseNPCNodeInfo>
{
    public const int ChooseNPCCount = 3;

    /// <summary>A date among three relations offers only two cards.</summary>
    private const int RelationsForTwoOfThree = 3;

    private const float HideSeconds = 1;

    private bool _isFinish;
    private UIDialog? _dialog;
    private TaskContext? _context;
    private List<DataNpc> _options = [];
    private NPCType _role;
    private UIChooseNpc? _chooseUI;
    private bool _asking;
    private bool _picked;
    private bool _abandoned;

    public override string NodeName => "选择NPC";

    public override bool IsResumable => true;

    /// <summary>The cards of a date: of c relations, c up to two, two of three, three of more.</summary>
    public static int DateCardCount(int relations) => relations switch
    {
        <= 2 => relations,
        RelationsForTwoOfThree => 2,
        _ => ChooseNPCCount,
    };

    /// <summary>The characters of a task's cards, in the order shown.</summary>
    public static List<int> Candidates(TaskType type, SalonType salon)
    {
        List<int> ids;
        if (type == TaskType.Salon)
        {
            Func<DataNpc, bool>? filter = salon == SalonType.Fasion ? npc => npc.sex != DataNpc.Male : null;
            ids = SocialUtil.RandomVisitNpc(ChooseNPCCount, filter);
            ids.RandomShuffle();
            return ids;
        }

        ids = [.. UserDataReader.relation_get_all().Select(relation => relation.npcId)];
        ids.RandomShuffle();
        return [.. ids.Take(DateCardCount(ids.Count))];
    }

    public override void OnInit()
    {
        (_isFinish, _asking, _picked, _abandoned, _chooseUI, _options) = (false, false, false, false, null, []);
        _context = TaskContext;
        _role = _context?.RealNpc(Record.role) ?? Record.role;
        var dialog = _dialog = UIDialog.Instance;
        dialog.onContentShowCompleteListener -= OnContentShown;
        dialog.onContentShowCompleteListener += OnContentShown;
        dialog.onClickListener -= OnContentShown;
        dialog.onClickListener += OnContentShown;
    }

    public override void OnStart()
    {
        var salon = _context?.GetHolder<TaskInfoDataHolder>().GetInfo<SalonInfo>()?.salonType ?? SalonType.None;
        Offer(Candidates(Record.taskType, salon));
    }

    /// <summary>A task with nobody to offer is dropped here, out of the node's start.</summary>
    public override NodeResult OnUpdate()
    {
        if (_abandoned)
        {
            _abandoned = false;
            TaskManager.Instance.DropTask();
            return NodeResult.Running;
        }

        return _isFinish ? NodeResult.Success : NodeResult.Running;
    }

    public override void OnEnd()
    {
        if (_chooseUI.IfAlive() is { } cards)
            cards.Hide(HideSeconds);
        _chooseUI = null;
        if (_dialog.IfAlive() is not { } dialog)
            return;

        dialog.SetOff(UIDialog.ONOFF_CHOOSE);
        dialog.onContentShowCompleteListener -= OnContentShown;
        dialog.onClickListener -= OnContentShown;
    }

    public override NodeResumData? OnInterrupt() =>
        _picked ? null : new ChooseNpcResumeData { Ids = [.. _options.Select(npc => npc.id)] };

    public override void OnResume(NodeResumData data)
    {
        if (data is not ChooseNpcResumeData record)
        {
            _isFinish = true;
            return;
        }

        Offer(record.Ids);
    }

    private void Offer(List<int> ids)
    {
        _options = [.. ids.Select(id => DataManager.Instance.dataNpcs.Get(id)).OfType<DataNpc>()];
        if (_options.Count == 0)
        {
            KLog.W("[{0}] nobody to offer for the {1} task: it ends at no cost", NodeName, Record.taskType);
            _abandoned = true;
            return;
        }

        var dialog = _dialog!;
        var text = DataManager.Instance.dataDialogs.Get(Record.dialogId)?.Content_i18n ?? "";
        _asking = true;
        var line = dialog.NewContentData.NPC(_role).Origin(text);
        if (dialog.IsShow)
        {
            dialog.SetContent(line);
            return;
        }

        dialog.onStateChangeListener += ShowWhenUp;
        dialog.Show();

        void ShowWhenUp(UIDialog box)
        {
            box.onStateChangeListener -= ShowWhenUp;
            box.SetContent(line);
        }
    }

    /// <summary>The cards come once the question's last page has appeared, and only once.</summary>
    private void OnContentShown()
    {
        if (!_asking || _chooseUI is not null || _dialog is not { IsContentShowOver: true } dialog)
            return;

        _asking = false;
        dialog.SetOn(UIDialog.ONOFF_CHOOSE);
        dialog.dialogContent.ForceHideNext();
        var cards = _chooseUI = AssetsUtil.GetUiNormal<UIChooseNpc>(UIChooseNpc.TemplateName, null);
        UIManager.Instance.Group.Add(cards, UILayerNames.Default);
        cards.onSelectNpcListener = OnPick;
        cards.Show(_options);
    }

    private void OnPick(DataNpc npc)
    {
        if (_picked)
            return;

        _picked = true;
        _context?.NPCHolder.Set(NPCType.NPC1, (NPCType)npc.id);
        _isFinish = true;
    }
}
