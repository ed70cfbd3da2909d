namespace Kestal.Player;

/// <summary>The kinds of <see cref="UserEvent"/>.</summary>
public enum UserEventType
{
    Salon = 1,
}

/// <summary>Something the player did that a story's requirements count. Only its first number is saved.</summary>
public sealed record UserEvent(UserEventType type, int p1, int p2 = 0);
