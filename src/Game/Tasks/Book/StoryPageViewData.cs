using Kestal.Dress;

namespace Kestal.Tasks;

/// <summary>What the story book shows: the section and story being viewed, and the awards of the player's own story.</summary>
public sealed class StoryPageViewData
{
    /// <summary>A pending award keeps its item id and count in one number: id × this + count.</summary>
    public const int AwardIdScale = 10_000;

    /// <summary>The one story whose dress award always holds the first starter dress.</summary>
    public const int StarterDressStory = 10102;

    public const int StarterDress = 1110;

    /// <summary>How many of the starter dress the second story gives.</summary>
    public const int StarterDressPair = 2;

    private const int NoStory = -1;

    private int _curSectionId;
    private DataSection? _section;
    private List<DataSection>? _sections;

    public List<AwardConf> awards = [];
    public StoryAwardType awardType = StoryAwardType.None;
    public TaskInfo taskInfo = null!;

    private static DataManager Tables => DataManager.Instance;

    public int CurSectionId
    {
        get => _curSectionId;
        set
        {
            if (_curSectionId != value)
                _section = null;
            _curSectionId = value;
        }
    }

    public int CurStoryId { get; set; }

    /// <summary>The player's own story, whatever is viewed.</summary>
    public DataStory? Story => Tables.dataStorys.Get(taskInfo.storyId);

    public List<DataStory> StoryOfCurr => Tables.dataStorys.StoriesOfSection(CurSectionId) ?? [];

    public DataSection? Section => _section ??= Tables.dataSections.Get(CurSectionId);

    /// <summary>The sections of the chapter of the first section read, in table order.</summary>
    public List<DataSection> Sections => _sections ??= Section is { } section ? Tables.dataSections.SectionsOfChapter(section.chapter_id) ?? [] : [];

    public bool IsUserCurrentStory => CurSectionId == taskInfo.SectionId && CurStoryId == taskInfo.storyId;

    public bool IsStoryOver(int storyId) => storyId < taskInfo.storyId;

    public bool IsStoryCompleted(int storyId) =>
        storyId < taskInfo.storyId || (storyId == taskInfo.storyId && taskInfo.status > StoryStatus.Complete);

    public bool IsStoryLock(int storyId) =>
        storyId > taskInfo.storyId || (storyId == taskInfo.storyId && taskInfo.status < StoryStatus.Unlocked);

    public void Init()
    {
        taskInfo = UserDataReader.Info.taskInfo;
        CurSectionId = taskInfo.SectionId;
        CurStoryId = taskInfo.storyId;
        Refresh();
    }

    public void Refresh()
    {
        awardType = Story?.AwardType ?? StoryAwardType.None;
        awards = [];
        if (taskInfo.status == StoryStatus.Award)
            awards.AddRange(taskInfo.snap.awardPend.Select(pend => AwardConf.CreateItem(pend / AwardIdScale, pend % AwardIdScale)));
        else if (taskInfo.status == StoryStatus.Complete)
            ComputeAwards();
    }

    public void GoSection(int sectionId)
    {
        CurSectionId = sectionId;
        CurStoryId = sectionId == taskInfo.SectionId ? taskInfo.storyId : StoryOfCurr.FirstOrDefault()?.id ?? 0;
    }

    /// <summary>Moves the record to the next story of its section, if any, and views it; answers its id or -1.</summary>
    public int GoNextStory()
    {
        var next = Tables.dataStorys.Get(taskInfo.storyId + 1)?.section_id == taskInfo.SectionId ? taskInfo.storyId + 1 : NoStory;
        if (next != NoStory)
        {
            UserDataService.GoNextStory(next);
            Refresh();
        }

        CurStoryId = next;
        return next;
    }

    /// <summary>How many of the starter dress a story's draw of so many dresses is sure to hold.</summary>
    public static int StarterDressesIn(int storyId, int drawn) => storyId == StarterDressStory ? Math.Min(StarterDressPair, drawn) : 0;

    public static void Unlock() => UserDataService.UpdateTaskStatus(StoryStatus.Unlocked);

    public void OverStory()
    {
        UserDataService.UpdateTaskStatus(StoryStatus.Over);
        Refresh();
    }

    private void ComputeAwards()
    {
        var row = Tables.dataStoryAwards.Get(taskInfo.storyId);
        if (row is not null && awardType == StoryAwardType.Cloth)
        {
            var drawn = new OrderedDictionary<int, int>();
            foreach (var pack in Tables.dataClothPackages.PackageItemIn(row.pkg_id) ?? [])
                DressManager.Instance.CollectRandomDressAwards(pack.count, pack.cloth_lv, drawn);
            if (taskInfo.storyId == StarterDressStory)
                PutInStarterDress(drawn);
            awards.AddRange(drawn.Select(pair => AwardConf.CreateItem(pair.Key, pair.Value)));
        }
        else if (row is not null && awardType == StoryAwardType.Gift)
        {
            awards.AddRange((Tables.dataPackages.PackageItemIn(row.pkg_id) ?? []).Select(pack => AwardConf.CreateItem(pack.item_id, pack.count)));
        }

        UserDataService.SetTaskAwards([.. awards.Select(award => award.ItemId * AwardIdScale + award.Num)]);
    }

    /// <summary>
    /// Swaps units of the other dresses drawn for the starter dress until it comes as a pair, as far as the draw goes: the
    /// compose lesson then sews the pair into one.
    /// </summary>
    private static void PutInStarterDress(OrderedDictionary<int, int> drawn)
    {
        drawn.TryGetValue(StarterDress, out var owned);
        var wanted = StarterDressesIn(StarterDressStory, drawn.Values.Sum());
        while (owned < wanted && drawn.Keys.FirstOrDefault(id => id != StarterDress) is var other and not 0)
        {
            if (drawn[other] <= 1)
                drawn.Remove(other);
            else
                drawn[other]--;
            drawn[StarterDress] = ++owned;
        }
    }
}
