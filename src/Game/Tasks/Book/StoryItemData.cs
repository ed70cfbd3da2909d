namespace Kestal.Tasks;

/// <summary>The state of one story card.</summary>
public sealed class StoryItemData
{
    public int storyId;
    public int npcId;
    public bool isCompleted;
    public bool isSelected;
    public bool isLocked;
    public bool isShowDate;

    /// <summary>The award mark shown; None hides it.</summary>
    public StoryAwardType awardType = StoryAwardType.None;

    public string date = "";
}

/// <summary>The background of a story card, by whether it is completed and selected.</summary>
public enum StoryItemStatus
{
    None,
    CompleteUnSelect,
    CompleteSelect,
    UnCompleteUnSelect,
    UnCompleteSelect,
}
