using Kestal.Analytics;
using Kestal.Tasks;

namespace Kestal.Story;

/// <summary>
/// The quiz of a study: the teacher asks two questions of the studied attribute, drawn by their weights, with the options
/// in random order once a question's last page has appeared. The first option of a row is the right one. A bank of one
/// row asks one question.
/// </summary>
public sealed class StudyNode : ChoiceNode<TaskStudyInfo>
{
    public const int First_Correct_Response_ID = 200000010;
    public const int Wrong_Response_ID = 200000011;
    public const int Second_Correct_Response_ID = 200000012;

    public const int QuestionCount = 2;

    /// <summary>The teacher of every study.</summary>
    private const NPCType Teacher = NPCType.Charlotte;

    private readonly List<DataKnowlege> _box = [];
    private StudyInfo? _studyInfo;
    private int _cnt;
    private int _curIndex;
    private int _score;
    private int _questions;
    private StudyState _state;

    public override string NodeName => "学习";

    public override bool IsResumable => true;

    public StudyState State => _state;

    /// <summary>
    /// The index of the row drawn, by the weights given: r from 0 to the total, both included, and the first row after
    /// which r falls below 1. The first row thus gets one chance more than its weight. −1 for an empty bank.
    /// </summary>
    public static int Draw(IReadOnlyList<int> weights, Func<int, int> below)
    {
        if (weights.Count == 0)
            return -1;

        var r = below(weights.Sum() + 1);
        for (var i = 0; i < weights.Count; i++)
        {
            r -= weights[i];
            if (r < 1)
                return i;
        }

        return weights.Count - 1;
    }

    /// <summary>The questions of an attribute that this player can be asked: those of level 1, and those unlocked.</summary>
    public static List<DataKnowlege> Bank(UserAttr attr) =>
    [
        .. DataManager.Instance.dataKnowleges.datas
            .Where(row => row.type == (int)attr && (row.level == 1 || UserDataReader.question_is_exist(row.id))),
    ];

    public override void OnInit()
    {
        base.OnInit();
        (_cnt, _score, _curIndex, _state) = (0, 0, -1, StudyState.None);
        _studyInfo = Context?.GetHolder<TaskInfoDataHolder>().GetInfo<StudyInfo>();
        _box.Clear();
        _box.AddRange(Bank(_studyInfo?.Attr ?? UserAttr.None));
        if (_box.Count == 0)
            KLog.E("[StudyNode]: Get question bank failed");
        _questions = Math.Min(QuestionCount, _box.Count);
    }

    public override void OnStart() => AskQuestion(0);

    public override void OnEnd()
    {
        base.OnEnd();
        Context?.GetHolder<KnowledgeDataHolder>().Score = _score;
    }

    /// <summary>What has been answered, and the question on show unless its answer has been given.</summary>
    public override NodeResumData? OnInterrupt() => _state == StudyState.Answered
        ? new StudyResumeData { _cnt = _cnt }
        : new StudyResumeData { _cnt = _cnt - 1, _questionId = Current?.id ?? 0 };

    /// <summary>
    /// Goes on after the questions answered, which the task's answers hold last: they count, and are not asked again.
    /// </summary>
    public override void OnResume(NodeResumData data)
    {
        if (data is not StudyResumeData record)
        {
            IsFinish = true;
            return;
        }

        var answered = Context?.GetHolder<KnowledgeDataHolder>().Answers.TakeLast(record._cnt).ToList() ?? [];
        _score = answered.Count(answer => answer.IsCorrect);
        _box.RemoveAll(row => row.id != record._questionId && answered.Exists(answer => answer.QuestionId == row.id));
        _cnt = record._cnt;
        if (_cnt >= _questions)
            IsFinish = true;
        else
            AskQuestion(record._questionId);
    }

    protected override void Offer()
    {
        if (_state != StudyState.Asked || Current is not { } row)
            return;

        _state = StudyState.WaitAnswer;

        // Set at the size that every answer the study can ask needs, so that its two questions look alike.
        var options = Dialog.NewChooseData.NPC(Teacher);
        foreach (var answer in row.Answers_i18n)
            options.AddOption(answer);
        options.AlsoFit(Bank(_studyInfo?.Attr ?? UserAttr.None).SelectMany(other => other.Answers_i18n));
        ShowOptions(options.Shuffle());
    }

    protected override void OnPick(int index)
    {
        if (_state != StudyState.WaitAnswer || Current is not { } row)
            return;

        _state = StudyState.Answered;
        var isRight = index == 0;
        var attr = _studyInfo?.Attr ?? UserAttr.None;
        var knowledge = Context?.GetHolder<KnowledgeDataHolder>();
        string text;
        if (isRight)
        {
            _score++;
            text = Parse(Line(_cnt == 1 ? First_Correct_Response_ID : Second_Correct_Response_ID));
            SummaryUtil.ShowDialogAttrAdd(attr, NPCType.Me, SummaryUtil.GetStudyScore(attr, 1));
        }
        else
        {
            var answer = new Dictionary<string, string> { [DialogNode.AnswerKey] = row.Op_1_i18n };
            text = StringManager.Parse(Line(Wrong_Response_ID), answer);
        }

        knowledge?.Answers.Add(new KnowledgeDataHolder.AnswerInfo(row.id, isRight));
        Say(Dialog.NewContentData.NPC(Teacher).Face(isRight ? FaceType.Right : FaceType.Wrong).Origin(text));
        BiMgr.Report(new QuestionEndInfo
        {
            QuestionId = row.id,
            QuestionSeq = _cnt + 1,
            UserChoose = index + 1,
            TaskType = Context?.Task.TaskType ?? TaskType.None,
            SocialNpc = (int)Teacher,
            StudyType = attr,
            TipExist = false,
            Result = isRight ? QuestionEndInfo.ResultType.Right : QuestionEndInfo.ResultType.Wrong,
        });
    }

    protected override void OnTap()
    {
        if (_state != StudyState.Answered)
            return;

        if (_cnt >= _questions)
        {
            IsFinish = true;
            return;
        }

        if (Current is { } asked)
            _box.Remove(asked);
        AskQuestion(0);
    }

    private DataKnowlege? Current => _curIndex >= 0 && _curIndex < _box.Count ? _box[_curIndex] : null;

    private static string Line(int id) => DataManager.Instance.dataDialogs.Get(id)?.Content_i18n ?? "";

    /// <summary>Asks the row of an id, or one drawn for 0; with an empty bank the study has nothing to ask.</summary>
    private void AskQuestion(int id)
    {
        if (_box.Count == 0)
        {
            KLog.W("study box is empty");
            IsFinish = true;
            return;
        }

        _state = StudyState.Asked;
        _cnt++;
        _curIndex = id != 0
            ? _box.FindIndex(row => row.id == id)
            : Draw([.. _box.Select(row => UserDataReader.question_get_weight(row.id))], Utils.GetRandom);
        if (_curIndex < 0 || _curIndex >= _box.Count)
        {
            KLog.E("[studyNode] _curIndex out of range!");
            _curIndex = Utils.GetRandom(_box.Count);
        }

        Ask(Dialog.NewContentData.NPC(Teacher).Face(FaceType.Common).Origin(_box[_curIndex].Title_i18n));
    }
}
