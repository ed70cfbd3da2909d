namespace Kestal.Story;

/// <summary>
/// Lets the player choose the domain of the rest of a conversation among three drawn at random, each marked when the player
/// holds the task's character's key of it. The pick is the question holder's domain and the dialog value "Domain".
/// </summary>
public sealed class ChooseDomainNode : ChoiceNode<ChooseDomainInfo>
{
    /// <summary>The dialog value that names the chosen domain in lower case.</summary>
    public const string DomainKey = "Domain";

    public const int OfferCount = 3;

    /// <summary>The candidates, in the order they are drawn from.</summary>
    private static readonly DomainType[] Candidates =
    [
        DomainType.Art, DomainType.Fashion, DomainType.Letter, DomainType.Live, DomainType.Music, DomainType.Nature,
        DomainType.Social,
    ];

    private List<DomainType> _domains = [];
    private NPCType _role;
    private bool _picked;

    public override string NodeName => "选择领域";

    public override bool IsResumable => true;

    /// <summary>The domains that a conversation with a character may turn to: no fashion with a man.</summary>
    public static List<DomainType> CandidatesFor(NPCType main)
    {
        var isMan = main != NPCType.None && DataManager.Instance.dataNpcs.Get((int)main)?.sex == DataNpc.Male;
        return [.. Candidates.Where(domain => !(isMan && domain == DomainType.Fashion))];
    }

    public override void OnInit()
    {
        base.OnInit();
        _picked = false;
        _domains = [];
        _role = Real(Record.role);
    }

    public override void OnStart()
    {
        var offer = CandidatesFor(Real(NPCType.NPC1));
        offer.RandomShuffle();
        _domains = [.. offer.Take(OfferCount)];
        AskAgain();
    }

    public override NodeResumData? OnInterrupt() =>
        _picked ? null : new ChooseDomainResumeData { Ids = [.. _domains.Select(domain => (int)domain)] };

    public override void OnResume(NodeResumData data)
    {
        if (data is not ChooseDomainResumeData { Ids.Count: > 0 } record)
        {
            IsFinish = true;
            return;
        }

        _domains = [.. record.Ids.Select(id => (DomainType)id)];
        AskAgain();
    }

    protected override void Offer()
    {
        var main = (int)Real(NPCType.NPC1);
        var options = Dialog.NewChooseData.NPC(_role);
        foreach (var domain in _domains)
        {
            var held = main != 0 && UserDataReader.relation_have_key(main, Utils.GetKeyId(main, domain));
            options.AddOption(new Option(Utils.DomainName(domain))
            {
                onShow = button => button.EnableKey(held),
                onHide = button => button.EnableKey(false),
            });
        }

        ShowOptions(options.Shuffle());
    }

    protected override void OnPick(int index)
    {
        if (index < 0 || index >= _domains.Count)
            return;

        var domain = _domains[index];
        if (Context is { } context)
        {
            var question = context.GetHolder<QuestionDataHolder>();
            (question.DomainType, question.AnswerResult) = (domain, AnswerResult.None);
            context.PushToDialog(DomainKey, Utils.DomainName(domain).ToLowerInvariant());
        }

        _picked = true;
        IsFinish = true;
    }

    private void AskAgain()
    {
        if (DataManager.Instance.dataDialogs.Get(Record.dialogId) is not { } row)
        {
            KLog.W("[{0}] no dialog {1}: passed on", NodeName, Record.dialogId);
            IsFinish = true;
            return;
        }

        Ask(Dialog.NewContentData.NPC(_role).Origin(Parse(row.Content_i18n)));
    }
}
