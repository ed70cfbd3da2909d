namespace Kestal.Config;

/// <summary>What a <see cref="StoryRequire"/> asks for.</summary>
public enum StoryRequireType
{
    Favor,
    Attribute,
    Special,
}

/// <summary>One condition for starting a story: the value needed, or the kind of a special condition.</summary>
public sealed record StoryRequire(StoryRequireType type, UserAttr attr, int require, int npcId = 0)
{
    /// <summary>Unique among the requirements of one story; the saved record keeps their values under it.</summary>
    public int Id => 100_000 + (int)attr * 10_000 + npcId + (int)type;

    /// <summary>The player's value now.</summary>
    public int ActuralValue => UserDataReader.task_get_require_actual_val(this);

    /// <summary>The value recorded when the story book last showed this requirement.</summary>
    public int RecordValue => UserDataReader.task_get_require_recode_val(this);

    public bool HasChange => ActuralValue != RecordValue;

    /// <summary>Whether it is still open.</summary>
    public bool IsValid => ActuralValue < require;

    /// <summary>Whether a study raises it.</summary>
    public bool IsStudy => type == StoryRequireType.Attribute && attr is UserAttr.Art or UserAttr.Music or UserAttr.Letter or UserAttr.Fashion;
}
