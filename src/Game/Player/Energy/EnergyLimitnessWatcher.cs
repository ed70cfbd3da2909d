namespace Kestal.Player;

/// <summary>Counts unlimited energy down by the wall clock. Setting the clock back forfeits what is left.</summary>
public static class EnergyLimitnessWatcher
{
    public static void Update()
    {
        if (UserDataReader.energy_is_limitless)
            UpdateLimitLessEnergy(UserDataReader.Now);
    }

    public static void UpdateLimitLessEnergy(int now)
    {
        var secs = now - UserDataReader.Info.energyInfo.lastUpdateTime;
        if (secs < 0)
            UserDataService.ClearLimitnessEnerrgy();
        else if (secs > 0)
            UserDataService.ConsumeLimitnessEnergy(secs, now);
    }
}
