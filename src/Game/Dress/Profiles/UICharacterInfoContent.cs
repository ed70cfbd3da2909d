namespace Kestal.Dress;

/// <summary>A block of what the character panel shows of a character.</summary>
public class UICharacterInfoContent : Component
{
    public virtual void Init(int npcId)
    {
    }
}
