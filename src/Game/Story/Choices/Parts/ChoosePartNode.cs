using System.Text;
using Kestal.Analytics;

namespace Kestal.Story;

/// <summary>
/// The part quiz of a salon: for each part of the drawn sequence, in table order, which of three parts of its kind belongs
/// to it. Each question shows the picks so far and a "?" for each open one, and offers its parts after its last page.
/// </summary>
public sealed class ChoosePartNode : ChoiceNode<ChoosePartNodeInfo>
{
    public const int OptionCount = 3;

    /// <summary>The dialog values of a question: the kind's word, and the sequence's name.</summary>
    public const string PartCatalogKey = "PartCatalog";

    /// <summary>A wrong pick is named by this and its number among the wrong ones, for later lines.</summary>
    public const string WrongPartKey = "Part";

    private const string Joiner = " + ";

    /// <summary>The mark of an open question, a full-width one in Chinese.</summary>
    private const string OpenKey = "k.ui_part_open";

    private readonly StringBuilder _sb = new();
    private List<PartChoose> _options = [];
    private PartTarget _target = new();
    private int _idx;
    private NPCType _role;

    public override string NodeName => "选择配件";

    public override bool IsResumable => true;

    /// <summary>A question for each part of the sequence, with up to two wrong parts of its kind from other sequences.</summary>
    public static List<PartChoose> GetRandomOptions(int seq)
    {
        var rows = DataManager.Instance.dataParts.datas;
        var wrong = rows.Where(part => part.seq != seq)
            .GroupBy(part => part.type)
            .ToDictionary(group => group.Key, group => group.ToList());
        var questions = new List<PartChoose>();
        var log = new StringBuilder("correct options:");
        foreach (var right in rows.Where(part => part.seq == seq))
        {
            var question = new PartChoose((PartType)right.type).AddPart(right);
            var others = wrong.GetValueOrDefault(right.type) ?? [];
            var count = Math.Min(OptionCount - 1, others.Count);
            if (count < OptionCount - 1)
                KLog.W("[选择配件] only {0} wrong parts of kind {1}", others.Count, right.type);
            foreach (var drawn in RandomUtil.GetNonRepeatRandom(0, others.Count, count) ?? [])
                question.AddPart(others[drawn]);
            questions.Add(question);
            log.Append(KString.Format("id:{0},type:{1},name:{2},seq:{3} | ", right.id, right.type, right.Name_i18n, right.seq));
        }

        KLog.D("{0}", log);
        return questions;
    }

    /// <summary>The picks that belong to the sequence; an id without a row counts as wrong.</summary>
    public static int CalcScore(int seq, IEnumerable<int> ids) =>
        ids.Count(id => DataManager.Instance.dataParts.Get(id)?.seq == seq);

    /// <summary>A part's name after the first in the progress line: every part is a common noun, so it drops its capital.</summary>
    public static string LaterInList(string name) => name.Length == 0 ? name : char.ToLowerInvariant(name[0]) + name[1..];

    /// <summary>The progress line: the names picked, then a "?" for each open question, in the key colour.</summary>
    public static string Progress(string picked, int asked, int total)
    {
        var text = new StringBuilder("\n").Append(picked);
        for (var i = asked; i < total; i++)
            text.Append(i == 0 ? "" : Joiner).Append(LangUtil.Get(OpenKey));
        return KString.Format("<color={0}>{1}\n</color>", ColorUtil.KeyColorTag, text);
    }

    public override void OnInit()
    {
        base.OnInit();
        _role = Real(Record.role);
        (_target, _idx, _options) = (new PartTarget(), -1, []);
        _sb.Clear();
    }

    public override void OnStart()
    {
        _options = GetRandomOptions(Holder?.CorrectSeq ?? 0);
        AskNext();
    }

    public override void OnEnd()
    {
        base.OnEnd();
        if (Holder is not { } holder)
            return;

        holder.Selected.Clear();
        holder.Selected.AddRange(_options.Select(question => question.SelectedPart?.id ?? 0));
        holder.ChoosePartScore = CalcScore(holder.CorrectSeq, holder.Selected);
        var wrong = 0;
        foreach (var question in _options.Where(question => !question.IsSelectedMatched(holder.CorrectSeq)))
            Context!.PushToDialog(WrongPartKey + BiUtil.Digits(++wrong), question.SelectedPart?.Name_i18n ?? "");
        BiMgr.Report(new SalonFlowInfo(Context!, [.. _options.Select(question => question.SelectedPart).OfType<DataPart>()]));
    }

    public override NodeResumData? OnInterrupt() => _target.AllParts.Count > OptionCount ? null : new ChoosePartResumnData
    {
        _parts = [.. _options.SelectMany(question => question.parts).Select(part => part.id)],
        _choose = [.. _target.AllParts.Select(bundle => bundle.id)],
    };

    /// <summary>Makes the questions again, one of each kind, and asks from the first.</summary>
    public override void OnResume(NodeResumData data)
    {
        if (data is not ChoosePartResumnData record)
        {
            IsFinish = true;
            return;
        }

        _options = [new PartChoose(PartType.Wine), new PartChoose(PartType.Cake), new PartChoose(PartType.Flower)];
        foreach (var part in record._parts.Select(id => DataManager.Instance.dataParts.Get(id)).OfType<DataPart>())
            _options.Find(question => (int)question.partType == part.type)?.AddPart(part);
        foreach (var bundle in record._choose.Select(id => DataManager.Instance.dataPartBundles.Get(id)).OfType<DataPartBundle>())
            _target.AddPart(bundle);
        _idx = record._choose.Count - 1;
        AskNext();
    }

    protected override void Offer()
    {
        var options = Dialog.NewChooseData.NPC(_role);
        foreach (var part in _options[_idx].parts)
            options.AddOption(part.Name_i18n);
        ShowOptions(options.Shuffle());
    }

    protected override void OnPick(int index)
    {
        var question = _options[_idx];
        question.SelectedIndex = index;
        var name = question.SelectedPart?.Name_i18n ?? "";
        if (_sb.Length > 0)
            _sb.Append(Joiner).Append(LaterInList(name));
        else
            _sb.Append(name);
        AskNext();
    }

    private ChoosePartDataHolder? Holder => Context?.GetHolder<ChoosePartDataHolder>();

    private void AskNext()
    {
        _idx++;
        if (_idx >= _options.Count)
        {
            IsFinish = true;
            return;
        }

        var values = new Dictionary<string, string>
        {
            [PartCatalogKey] = _options[_idx].PartTypeName,
            [RandomPartSeqNode.SeqNameKey] = DataManager.Instance.dataParts.GetSeqNameI18N(Holder?.CorrectSeq ?? 0),
        };
        var text = StringManager.Parse(DataManager.Instance.dataDialogs.Get(Record.dialogId)?.Content_i18n ?? "", values);
        Ask(Dialog.NewContentData.NPC(_role).Origin(text + Progress(_sb.ToString(), _idx, _options.Count)));
    }
}
