/*
 * Runs one question as a small state machine kept in _state. OnStart draws a random row of the
 * domain, or OnResume takes the saved one, and AskTitle speaks its title. Offer then shows the
 * options, OnPick judges the choice and speaks the reaction, and OnTap moves on to the character's
 * own answer and then to the end. OnInit must come first, since the other steps rely on the
 * character and the question holder it sets. Where no question can be asked, the node logs or
 * simply finishes, so the graph goes on.
 */
using Kestal.Analytics;
using Kestal.Tasks;

namespace Kestal.Story;

/// <summary>
/// A character asks which answer it would like best in the task's domain. The answer is right when it stands for the
/// character's own taste; the character then says which answer that is. The result goes to the question holder.
/// </summary>
public sealed class AskByDomainNode : ChoiceNode<AskByInterestNodeInfo>
{
    public const int Ask_Prefix_ID = 300000006;
    public const int Right_Response_ID = 300000007;
    public const int Wrong_Response_ID = 300000009;

    private QuestionDataHolder _question = new();
    private NPCType _npc;
    private DataNpc? _npcData;
    private DataChoose? _dataChoose;
    private List<ChooseOption> _options = [];
    /// <summary>
    /// The option type that counts as right; 0 when no option carries the character's taste.
    /// </summary>
    private int _correctType;
    private int _selectIdx;
    private bool _isExistTip;
    private AskByDomainState _state;

    public override string NodeName => "提问";

    public override bool IsResumable => true;

    public AskByDomainState State => _state;

    public override void OnInit()
    {
        base.OnInit();
        _state = AskByDomainState.Idle;
        _npc = Real(Record.role);
        _npcData = DataManager.Instance.dataNpcs.Get((int)_npc);
        (_selectIdx, _isExistTip, _dataChoose, _options, _correctType) = (-1, false, null, [], 0);
        // Without a context the node still runs on a holder of its own, but then nothing outside
        // it sees the result.
        _question = Context?.GetHolder<QuestionDataHolder>() ?? new QuestionDataHolder();
        // This overwrites the domain in the holder, so later readers of the same holder get it
        // too.
        if (Record.customDomain)
            _question.DomainType = Record.domainType;
        // Removing before adding leaves a single subscription when OnInit runs again; Unlisten
        // takes it off.
        Dialog.dialogContent.onKeyTipOpened -= OnTipOpened;
        Dialog.dialogContent.onKeyTipOpened += OnTipOpened;
    }

    public override void OnStart()
    {
        var domain = _question.DomainType;
        List<DataChoose> rows = [.. DataManager.Instance.dataChooses.datas.Where(row => row.domain == (int)domain)];
        if (rows.Count == 0)
        {
            KLog.E("[{0}] the domain {1} has no question: passed on", NodeName, domain);
            IsFinish = true;
            return;
        }

        Take(rows[Utils.GetRandom(rows.Count)]);
        AskTitle();
    }

    protected override void Unlisten(UIDialog dialog) => dialog.dialogContent.onKeyTipOpened -= OnTipOpened;

    /// <summary>
    /// Only the row's id is kept, because the answer itself is in the question holder.
    /// </summary>
    public override NodeResumData? OnInterrupt() =>
        _dataChoose is { } row ? new AskByDomainResumeData { chooseId = row.id } : null;

    /// <summary>
    /// An unanswered question is asked again from its title. An answered one goes straight to the
    /// character's reply, so it is neither judged nor reported twice.
    /// </summary>
    public override void OnResume(NodeResumData data)
    {
        if (data is not AskByDomainResumeData record || DataManager.Instance.dataChooses.Get(record.chooseId) is not { } row)
        {
            IsFinish = true;
            return;
        }

        Take(row);
        if (_question.AnswerResult == AnswerResult.None)
        {
            AskTitle();
            return;
        }

        // The right type is not part of the resume record, so it is worked out again before
        // Respond looks for it.
        _correctType = CorrectType();
        Respond();
    }

    protected override void Offer()
    {
        // Ignores calls in any other state, so one spoken title brings up the options once.
        if (_state != AskByDomainState.AskedTitle)
            return;

        _state = AskByDomainState.Asked;
        _correctType = CorrectType();
        KLog.D("[{0}] {1}'s prefer = [{2}]", NodeName, _npc, _correctType);
        var options = Dialog.NewChooseData.NPC(_npc);
        // Added in the order of _options, because OnPick takes its index as a position in that
        // list.
        foreach (var option in _options)
            options.AddOption(option.title);
        ShowOptions(options.Shuffle());
        ShowTip();
    }

    protected override void OnPick(int index)
    {
        if (index < 0 || index >= _options.Count)
            return;

        _selectIdx = index;
        var isCorrect = _options[index].type == _correctType;
        KLog.D("[{0}] player choose {1}, isCorrect {2}", NodeName, _options[index].type, isCorrect);
        // OnResume reads this result to tell an answered question from an open one.
        _question.AnswerResult = isCorrect ? AnswerResult.Correct : AnswerResult.Wrong;
        var face = isCorrect ? FaceType.Right : FaceType.Wrong;
        Say(Dialog.NewContentData.NPC(_npc).Face(face).Origin(Parse(Spoken(isCorrect ? Right_Response_ID : Wrong_Response_ID))));
        _state = AskByDomainState.Answered;
        ShowGain(isCorrect);
        BiMgr.Report(new QuestionEndInfo
        {
            QuestionId = _dataChoose?.id ?? 0,
            QuestionSeq = 1,
            UserChoose = index + 1,
            TaskType = Context?.Task.TaskType ?? TaskType.None,
            SocialNpc = _npcData?.id ?? 0,
            Result = isCorrect ? QuestionEndInfo.ResultType.Right : QuestionEndInfo.ResultType.Wrong,
            TipExist = _isExistTip,
        });
    }

    /// <summary>
    /// The first tap after a choice brings the reply, the next one restores the common face and
    /// finishes. Taps in other states do nothing.
    /// </summary>
    protected override void OnTap()
    {
        switch (_state)
        {
            case AskByDomainState.Answered:
                Respond();
                break;
            case AskByDomainState.Responsed:
                if (Dialog.NewRoleData.Role(_npc) is { } role)
                {
                    role.FaceType(FaceType.Common);
                    Dialog.RoleManager.Commit();
                }

                IsFinish = true;
                break;
        }
    }

    /// <summary>
    /// Sets the row and its options together so that they always match; the options also depend on
    /// _npc.
    /// </summary>
    private void Take(DataChoose row)
    {
        _dataChoose = row;
        _options = Utils.GetOptions(row, (int)_npc);
    }

    private void AskTitle()
    {
        if (_options.Count == 0)
        {
            KLog.E("[{0}] question {1} has no answer in this language: passed on", NodeName, _dataChoose?.id);
            IsFinish = true;
            return;
        }

        _state = AskByDomainState.AskedTitle;
        var title = LangUtil.GetSpokenBy(_dataChoose!.title, (int)_npc);
        Ask(Dialog.NewContentData.NPC(_npc).Origin(Parse(Spoken(Ask_Prefix_ID) + title)));
    }

    /// <summary>A line of the dialog table in the asking character's own words where it has them.</summary>
    private string Spoken(int dialogId) =>
        DataManager.Instance.dataDialogs.Get(dialogId) is { } line ? LangUtil.GetSpokenBy(line.content, (int)_npc) : "";

    /// <summary>The character says which answer it likes; without one that carries its taste, it says nothing more.</summary>
    private void Respond()
    {
        // Must be set before the search: when no option matches, the OnTap below then finishes the
        // node. Were the state still Answered, OnTap would call Respond again without end.
        _state = AskByDomainState.Responsed;
        if (_options.FindIndex(option => option.type == _correctType) is var best and >= 0)
        {
            Say(Dialog.NewContentData.NPC(_npc).Origin(_options[best].desc));
            return;
        }

        KLog.E("[{0}] no answer of question {1} carries {2}'s taste: no reply", NodeName, _dataChoose?.id, _npc);
        OnTap();
    }

    /// <summary>
    /// Falls back to 0 when no option has the preferred type. With a preference of 3, options of
    /// types 1, 2 and 3 give 3, while types 1, 2 and 4 give 0, so each of those picks is wrong.
    /// </summary>
    private int CorrectType()
    {
        var preferred = _npcData is null ? 0 : Utils.GetCorrectAnswer(_npcData, _question.DomainType);
        return _options.Any(option => option.type == preferred) ? preferred : 0;
    }

    /// <summary>The key tip, for a main or social character who has told the player this key.</summary>
    private void ShowTip()
    {
        if (_npcData is not { type: (int)NPCRoleType.Main or (int)NPCRoleType.Social })
            return;

        var keyId = Utils.GetKeyId(_npcData.id, _question.DomainType);
        // The player must hold the key and the key must have a row; otherwise no tip shows and the
        // report says so.
        if (!UserDataReader.relation_have_key(_npcData.id, keyId) || DataManager.Instance.dataKeys.Get(keyId) is not { } key)
            return;

        Dialog.dialogContent.ShowKey(key.Desc_achive_i18n);
        _isExistTip = true;
    }

    /// <summary>Shows the gain over the date's partner, or the player; the summary grants what it grants.</summary>
    private void ShowGain(bool isCorrect)
    {
        var type = Context?.Task.TaskType ?? TaskType.None;
        if (SummaryUtil.GetQuestionAdd(type, isCorrect) is not { val: > 0 } gain)
            return;

        SummaryUtil.ShowDialogAttrAdd(gain.attr, type == TaskType.Date ? Real(NPCType.NPC1) : NPCType.Me, gain.val);
    }

    private void OnTipOpened() => BiMgr.Report(new TipClickedInfo());
}
