namespace Kestal.Story;

/// <summary>The kinds of task data holder, by the numbers that a saved registry writes.</summary>
public enum ContextDataType
{
    None = 0,
    TaskNpc = 1,
    Question = 2,
    Dress = 3,
    ChoosePart = 4,
    RelationUpdate = 5,
    NpcMap = 6,
    ChooseScene = 7,
    Award = 8,
    Knowledge = 9,
    Study = 10,
    DialogData = 11,
    TaskInfo = 12,
    SceneInfo = 13,
    RoleData = 14,
    WeekEndDressAward = 15,
}
