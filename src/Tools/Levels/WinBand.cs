namespace Kestal.Tools;

/// <summary>The share of plays, in percent, in which the automatic player is to win a level within its moves.</summary>
public sealed record WinBand(int Low, int High)
{
    /// <summary>The first levels teach, and are all but always won.</summary>
    private const int LastTeachingLevel = 10;

    /// <summary>Where tuning aims: the middle, so that chance leaves the level in its band.</summary>
    public int Aim => (Low + High) / 2;

    public static WinBand Of(int number, bool isHard) =>
        number <= LastTeachingLevel ? new(90, 100) : isHard ? new(20, 45) : new(45, 90);

    public bool Holds(double share) => share >= Low && share <= High;
}
