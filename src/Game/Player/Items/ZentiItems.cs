namespace Kestal.Player;

/// <summary>The ids of the items that are not clothes.</summary>
public static class ZentiItems
{
    public const int None = 0;
    public const int Coin = 101;
    public const int Energy = 102;
    public const int Star = 103;
    public const int PropBompStripe = 104;
    public const int PropColorBall = 105;
    public const int PropDoubleSqure = 106;
    public const int PropMagic = 107;
    public const int PropGlove = 108;

    /// <summary>Unlimited energy, counted in seconds.</summary>
    public const int InfinitEnergy = 109;

    /// <summary>The item behind a booster; 0 for a kind that cannot be owned.</summary>
    public static int FromBombBring(MatchBringType bombBring) => bombBring switch
    {
        MatchBringType.Bomb_Hor => PropBompStripe,
        MatchBringType.Color => PropColorBall,
        MatchBringType.DoubleSquare => PropDoubleSqure,
        _ => None,
    };

    public static int FromMagicTool(MagicToolType tool) => tool switch
    {
        MagicToolType.MagicWand => PropMagic,
        MagicToolType.Glove => PropGlove,
        _ => None,
    };
}
