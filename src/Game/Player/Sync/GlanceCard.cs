using System.Globalization;

namespace Kestal.Player;

/// <summary>Shows the level, coins and stars of one copy of the record.</summary>
public sealed class GlanceCard : Component
{
    public Text level = null!;
    public Text coins = null!;
    public Text stars = null!;

    public void Show(UserInfoGlance glance)
    {
        level.Content = glance.level.ToString(CultureInfo.InvariantCulture);
        coins.Content = StringUtil.Coins(glance.coin);
        stars.Content = glance.star.ToString(CultureInfo.InvariantCulture);
    }
}
