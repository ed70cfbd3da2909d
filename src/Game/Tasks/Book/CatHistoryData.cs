namespace Kestal.Tasks;

/// <summary>Which section the narrator's retelling shows, the player's own section, and the chapter's sections.</summary>
public sealed class CatHistoryData
{
    public int current;
    public int limit;
    public int total;
    public int chapterId;
    public List<DataSection> sections = [];

    /// <summary>The player's own section and later ones have nothing to retell yet.</summary>
    public bool IsLock => current >= limit;
}
