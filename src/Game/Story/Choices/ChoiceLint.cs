using System.Globalization;

namespace Kestal.Story;

/// <summary>
/// What the choice nodes ask of the tables while lint checks a graph: who can be the asking character, the domains it can
/// be asked about, and the rows that its questions, keys, lessons, parts and places need.
/// </summary>
public static class ChoiceLint
{
    private const string Yes = "1";
    private const string DialogPrefix = "dialog_";
    private const int KnowledgeLevel = 1;
    private const int LessonsNeeded = 2;
    private const int WrongPartsNeeded = 2;

    /// <summary>The preference column of each domain in <see cref="DataNpc"/>.</summary>
    private static readonly Dictionary<DomainType, string> PreferenceColumns = new()
    {
        [DomainType.Art] = nameof(DataNpc.f_art),
        [DomainType.Music] = nameof(DataNpc.f_music),
        [DomainType.Letter] = nameof(DataNpc.f_literature),
        [DomainType.Nature] = nameof(DataNpc.f_nature),
        [DomainType.Live] = nameof(DataNpc.f_live),
        [DomainType.Social] = nameof(DataNpc.f_social),
        [DomainType.Fashion] = nameof(DataNpc.f_fashion),
    };

    private static readonly string[] OptionTypes =
        [nameof(DataChoose.op1_type), nameof(DataChoose.op2_type), nameof(DataChoose.op3_type)];

    private static readonly UserAttr[] StudiedAttrs = [UserAttr.Art, UserAttr.Music, UserAttr.Letter, UserAttr.Fashion];

    /// <summary>
    /// The characters a role can stand for in this graph: a character as it is; for <see cref="NPCType.NPC1"/> the one a
    /// nested graph is named after, or the suitors of a date and the ladies of a visit or a salon.
    /// </summary>
    public static List<int> Askers(IGraphLint lint, NPCType role)
    {
        if (role != NPCType.NPC1)
            return [(int)role];

        var parts = lint.GraphName.Split('/');
        if (parts is ["visit", "Dialog", var dialog] && Whole(dialog.Replace(DialogPrefix, "")) is { } lady)
            return [lady];
        if (parts is ["date", "Common", var common] && Whole(common) is { } suitor)
            return [suitor];

        var type = parts[0] == "date" ? NPCRoleType.Main : NPCRoleType.Social;
        return [.. lint.Ids(nameof(DataNpc)).Where(npc => Npc(lint, npc, nameof(DataNpc.type)) == (int)type)];
    }

    /// <summary>The domains a character can be asked about: all but fashion for a man.</summary>
    public static IEnumerable<DomainType> DomainsOf(IGraphLint lint, int npc) =>
        ChooseDomainNode.CandidatesFor(NPCType.None)
            .Where(domain => domain != DomainType.Fashion || Npc(lint, npc, nameof(DataNpc.sex)) != DataNpc.Male);

    /// <summary>Every domain has questions, and each question an answer of every asker's taste.</summary>
    public static void CheckQuestions(IGraphLint lint, NPCType role, DomainType? fixedDomain)
    {
        foreach (var npc in Askers(lint, role))
        {
            foreach (var domain in fixedDomain is { } only ? [only] : DomainsOf(lint, npc))
            {
                List<int> rows =
                    [.. lint.Ids(nameof(DataChoose)).Where(id => Choice(lint, id, nameof(DataChoose.domain)) == (int)domain)];
                if (rows.Count == 0)
                {
                    lint.Fault(KString.Format("the domain {0} has no question in {1}", domain, nameof(DataChoose)));
                    continue;
                }

                var taste = PreferenceColumns.TryGetValue(domain, out var column) ? Npc(lint, npc, column) : 0;
                foreach (var row in rows.Where(row => OptionTypes.All(type => Choice(lint, row, type) != taste)))
                {
                    lint.Fault(KString.Format(
                        "question {0} has no answer of the taste {1} of {2} in {3}", row, taste, npc, domain));
                }
            }
        }
    }

    /// <summary>A key row for every character and domain that a key node can grant.</summary>
    public static void CheckKeys(IGraphLint lint, NPCType role)
    {
        foreach (var npc in Askers(lint, role))
        {
            foreach (var key in DomainsOf(lint, npc).Select(domain => Utils.GetKeyId(npc, domain)))
            {
                if (!lint.HasRow(nameof(DataKey), key))
                    lint.Fault(KString.Format("{0} has no key {1} of {2}", nameof(DataKey), key, npc));
            }
        }
    }

    /// <summary>Two lessons of level 1 for every attribute that can be studied.</summary>
    public static void CheckLessons(IGraphLint lint)
    {
        foreach (var attr in StudiedAttrs)
        {
            var lessons = lint.Ids(nameof(DataKnowlege)).Count(id =>
                Cell(lint, nameof(DataKnowlege), id, nameof(DataKnowlege.type)) == (int)attr
                && Cell(lint, nameof(DataKnowlege), id, nameof(DataKnowlege.level)) == KnowledgeLevel);
            if (lessons < LessonsNeeded)
            {
                lint.Fault(KString.Format(
                    "{0} has {1} questions of level 1 in {2}: a lesson asks two", attr, lessons, nameof(DataKnowlege)));
            }
        }
    }

    /// <summary>Two parts of the same type in other sequences for every part of a sequence.</summary>
    public static void CheckParts(IGraphLint lint)
    {
        var parts = lint.Ids(nameof(DataPart))
            .Select(id => (Id: id, Type: Part(lint, id, nameof(DataPart.type)), Seq: Part(lint, id, nameof(DataPart.seq))))
            .ToList();
        foreach (var part in parts)
        {
            var wrong = parts.Count(other => other.Type == part.Type && other.Seq != part.Seq);
            if (wrong < WrongPartsNeeded)
            {
                lint.Fault(KString.Format(
                    "part {0} has {1} parts of its type in other sequences: a question offers two", part.Id, wrong));
            }
        }
    }

    /// <summary>At least one place where a date can be held.</summary>
    public static void CheckDatePlaces(IGraphLint lint)
    {
        if (!lint.Ids(nameof(DataScene)).Any(id => lint.Cell(nameof(DataScene), id, nameof(DataScene.can_date)) == Yes))
            lint.Fault(KString.Format("{0} has no place where a date can be held", nameof(DataScene)));
    }

    private static int Npc(IGraphLint lint, int id, string column) => Cell(lint, nameof(DataNpc), id, column);

    private static int Choice(IGraphLint lint, int id, string column) => Cell(lint, nameof(DataChoose), id, column);

    private static int Part(IGraphLint lint, int id, string column) => Cell(lint, nameof(DataPart), id, column);

    private static int Cell(IGraphLint lint, string table, int id, string column) => Whole(lint.Cell(table, id, column)) ?? 0;

    private static int? Whole(string? text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : null;
}
