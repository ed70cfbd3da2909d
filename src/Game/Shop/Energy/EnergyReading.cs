using System.Globalization;

namespace Kestal.Shop;

/// <summary>The player's energy at one moment, as the displays word it.</summary>
/// <param name="Seconds">What is left of unlimited energy, or else until the next cake.</param>
public readonly record struct EnergyReading(int Cakes, bool IsUnlimited, int Seconds)
{
    public static EnergyReading Now => new(
        UserDataReader.Info.packageInfo.cake,
        UserDataReader.energy_is_limitless,
        UserDataReader.energy_is_limitless ? UserDataReader.energy_limitness_left : UserDataReader.energy_next_recover_in);

    public bool IsFull => !IsUnlimited && Cakes >= CommonConfig.energyMax;
    public bool IsEmpty => !IsUnlimited && Cakes < 1;
    public string Count => IsUnlimited ? "∞" : Math.Min(Cakes, CommonConfig.energyMax).ToString(CultureInfo.InvariantCulture);
    public string Countdown => IsUnlimited ? StringUtil.ShortTimeStr(Seconds) : StringUtil.FormatTime(Seconds);
}
