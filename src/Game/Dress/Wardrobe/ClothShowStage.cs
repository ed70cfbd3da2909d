namespace Kestal.Dress;

/// <summary>Where a dress card is shown.</summary>
public enum ClothShowStage
{
    None = 0,
    Dress = 1,
    Compose = 2,
    TaskDress = 3,
}
