using Kestal.Story;

namespace Kestal.Tasks;

/// <summary>
/// The working memory of the running task: its holders, one of each class, the characters behind the placeholders
/// <see cref="NPCType.NPC1"/> and <see cref="NPCType.NPC2"/>, and the dialog values with which its texts are rendered.
/// A new task always gets a new context.
/// </summary>
public sealed class TaskContext(Task task)
{
    private TaskNPCDataHolder? _npcHolder;

    public Task Task => task;

    public ContextDataHolderManager HolderMng { get; } = new();

    /// <summary>The holders of placeholder characters.</summary>
    public TaskNPCDataHolder NPCHolder => _npcHolder ??= GetHolder<TaskNPCDataHolder>();

    /// <summary>The dialog values, by name.</summary>
    public IReadOnlyDictionary<string, string> DialogData => GetHolder<DialogDataHolder>().DialogData;

    /// <summary>The holder of a class, made and initialised on the first request of the task.</summary>
    public T GetHolder<T>()
        where T : DataHolder, new() => HolderMng.GetHolder<T>();

    public bool ContainsHolder<T>()
        where T : DataHolder => HolderMng.ContainsHolder<T>();

    /// <summary>The character behind a placeholder, <see cref="NPCType.None"/> while unbound; another as it is.</summary>
    public NPCType RealNpc(NPCType type) => type switch
    {
        NPCType.NPC1 => NPCHolder.NPC,
        NPCType.NPC2 => NPCHolder.NPC2,
        _ => type,
    };

    /// <summary>The table row of a character or a placeholder's character; null without one.</summary>
    public DataNpc? Data(NPCType type) =>
        type is NPCType.NPC1 or NPCType.NPC2 ? NPCHolder.Data(type) : DataManager.Instance.dataNpcs.Get((int)type);

    /// <summary>Whether the player met the character in this task.</summary>
    public bool IsJustKnow(NPCType type) =>
        GetHolder<RelationOperationHolder>().IsHaveUpdate((int)type, UpdateRelationType.Recognize);

    public void PushToDialog(string key, string value) => GetHolder<DialogDataHolder>().Add(key, value);

    /// <summary>Renders a text template with the dialog values and then the global ones, which win over a namesake.</summary>
    public string Parse(string content) => StringManager.Parse(content, DialogData);
}
