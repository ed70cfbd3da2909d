/*
 * Reads a story row and turns its requirement columns into a list of StoryRequire conditions.
 * Requires builds that list once from AllRequirements, which takes the attribute values through
 * GetAttrRequire and drops the zero ones. The award is not part of the row: AwardType finds it in
 * the story award table under the same id. DataStorys groups the stories by section on the first
 * lookup.
 */
namespace Kestal.Config;

/// <summary>A story of the story pages, with its cost and what it requires of the player.</summary>
public sealed class DataStory(KJSONObject json) : IDataRow<DataStory>
{
    /// <summary>The section times 100 plus the order.</summary>
    public readonly int id = json.GetInt("id");
    public readonly int section_id = json.GetInt("section_id");
    public readonly int npc_id = json.GetInt("npc_id");
    public readonly int order = json.GetInt("order");
    public readonly string title = json.GetString("title");
    public readonly string content = json.GetString("content");

    /// <summary>Month and day, joined by a slash.</summary>
    public readonly string date = json.GetString("date");
    public readonly int cost = json.GetInt("cost");

    /// <summary>This and the other <c>a_</c> columns: the value needed to start the story.</summary>
    public readonly int a_faver = json.GetInt("a_faver");
    public readonly int a_letter = json.GetInt("a_letter");
    public readonly int a_art = json.GetInt("a_art");
    public readonly int a_fashion = json.GetInt("a_fashion");
    public readonly int a_music = json.GetInt("a_music");
    public readonly int a_reputation = json.GetInt("a_reputation");

    /// <summary>The special requirement; 0 for none.</summary>
    public readonly int r1_type = json.GetInt("r1_type");

    int IDataRow<DataStory>.Key => id;
    public string Title_i18n => LangUtil.Get(title);
    public string Content_i18n => LangUtil.Get(content);

    /// <summary>
    /// Looked up at each read; a story without an award row gives None, and any type other than 0
    /// counts as Cloth.
    /// </summary>
    public StoryAwardType AwardType => DataManager.Instance.dataStoryAwards.Get(id) switch
    {
        null => StoryAwardType.None,
        { type: 0 } => StoryAwardType.Gift,
        _ => StoryAwardType.Cloth,
    };

    /// <summary>
    /// Built on first use and then shared, so a caller that changes the list changes it for
    /// everyone. A zero column means no condition.
    /// </summary>
    public List<StoryRequire> Requires => field ??= [.. AllRequirements().Where(need => need.require != 0)];

    public static DataStory DeSerialize(KJSONObject json) => new(json);

    /// <summary>
    /// An attribute without a column, such as None, yields 0, which reads as no requirement.
    /// </summary>
    public int GetAttrRequire(UserAttr attr) => attr switch
    {
        UserAttr.Art => a_art,
        UserAttr.Music => a_music,
        UserAttr.Letter => a_letter,
        UserAttr.Fashion => a_fashion,
        UserAttr.Reputation => a_reputation,
        UserAttr.Favor => a_faver,
        _ => 0,
    };

    private IEnumerable<StoryRequire> AllRequirements()
    {
        // The order here is the order of the entries in Requires.
        foreach (var attr in new[] { UserAttr.Art, UserAttr.Fashion, UserAttr.Letter, UserAttr.Music, UserAttr.Reputation })
            yield return new StoryRequire(StoryRequireType.Attribute, attr, GetAttrRequire(attr));
        // The npc_id goes into the requirement's Id: for npc 5 it is 100000 + 109 * 10000 + 5 + 0
        // = 1190005.
        yield return new StoryRequire(StoryRequireType.Favor, UserAttr.Favor, a_faver, npc_id);
        // Here require carries the kind of the condition, not an amount to reach.
        yield return new StoryRequire(StoryRequireType.Special, UserAttr.None, r1_type);
    }
}

/// <summary>Every <see cref="DataStory"/>, by id.</summary>
public sealed class DataStorys : DataTable<DataStorys, DataStory>
{
    private Dictionary<int, List<DataStory>>? _bySection;

    /// <summary>
    /// Null when no story belongs to the section; the grouping is made once, by the first call.
    /// </summary>
    public List<DataStory>? StoriesOfSection(int sectionId) =>
        (_bySection ??= Index(datas, story => story.section_id)).GetValueOrDefault(sectionId);
}
