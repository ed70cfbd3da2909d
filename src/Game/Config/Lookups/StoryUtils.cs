namespace Kestal.Config;

/// <summary>One answer to a question: its text, its type and the character's reply.</summary>
public readonly record struct ChooseOption(string title, int type, string desc);

/// <summary>The part of <see cref="Utils"/> that knows the story's id schemes, characters and questions.</summary>
public static class StoryUtils
{
    private const int AvatarId = 1000;
    private const int KeysPerNpc = 1000;
    private const int StoriesPerSection = 100;

    private static readonly UserAttr[] StudyAttrs = [UserAttr.Letter, UserAttr.Art, UserAttr.Fashion, UserAttr.Music];

    private static IEnumerable<DataNpc> SocialNpcs =>
        DataManager.Instance.dataNpcs.datas.Where(npc => (NPCRoleType)npc.type == NPCRoleType.Social);

    extension(Utils)
    {
        public static int GetKeyId(int npcId, DomainType domainType) => npcId * KeysPerNpc + (int)domainType;

        public static int GetSectionId(int storyId) => storyId / StoriesPerSection;

        /// <summary>The kind of a bundle's parts, which is the thousands digit of the row's id.</summary>
        public static int GetPartType(DataPartBundle row) => row.id / 1000 % 10;

        /// <summary>The type of answer that a character likes to hear in a domain.</summary>
        public static int GetCorrectAnswer(DataNpc dataNpc, DomainType domainType) => domainType switch
        {
            DomainType.Art => dataNpc.f_art,
            DomainType.Music => dataNpc.f_music,
            DomainType.Letter => dataNpc.f_literature,
            DomainType.Nature => dataNpc.f_nature,
            DomainType.Live => dataNpc.f_live,
            DomainType.Social => dataNpc.f_social,
            DomainType.Fashion => dataNpc.f_fashion,
            _ => 0,
        };

        /// <summary>The answers that have a text in the current language.</summary>
        /// <param name="row">The question.</param>
        /// <param name="speaker">The character who asks it, whose own wording of an answer's reply is taken where it has one.</param>
        public static List<ChooseOption> GetOptions(DataChoose row, int speaker = 0)
        {
            (string Key, ChooseOption Option)[] answers =
            [
                (row.op1, new(row.Op1_i18n, row.op1_type, LangUtil.GetSpokenBy(row.op1_answer, speaker))),
                (row.op2, new(row.Op2_i18n, row.op2_type, LangUtil.GetSpokenBy(row.op2_answer, speaker))),
                (row.op3, new(row.Op3_i18n, row.op3_type, LangUtil.GetSpokenBy(row.op3_answer, speaker))),
            ];
            return [.. answers.Where(it => Utils.IsLangNotEmpty(it.Key, it.Option.title)).Select(it => it.Option)];
        }

        /// <param name="idx">Counted from 1.</param>
        public static UserAttr GetStudyAttrByIndex(int idx) => StudyAttrs.ElementAtOrDefault(idx - 1);

        public static List<DataNpc> GetNpcsWithSexAndAge(int sex, int age, int except) =>
            [.. SocialNpcs.Where(npc => npc.sex == sex && npc.age == age && npc.id != AvatarId && npc.id != except)];

        public static int RandomNPC() => SocialNpcs.ElementAt(Utils.GetRandom(SocialNpcs.Count())).id;
    }
}
