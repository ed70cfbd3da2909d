namespace Kestal.Tutorial;

/// <summary>The details of a message to the lessons: its level, a name that tells it from others, the object it is about.</summary>
[Authored]
public sealed record TutoMsgData(int level = 0, string other = "", object? obj = null)
{
    public TutoMsgData()
        : this(0)
    {
    }

    public override string ToString() => KString.Format("Level({0}) Other({1})", level, other);
}
