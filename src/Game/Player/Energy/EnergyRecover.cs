namespace Kestal.Player;

/// <summary>Brings back one cake for every whole interval on the wall clock, also for the time the game was closed.</summary>
/// <remarks>The stamp stands still while the cakes are full, so the first one taken after a rest returns at once.</remarks>
public static class EnergyRecover
{
    public static void Update()
    {
        if (UserDataReader.energy_is_full)
            return;

        var now = UserDataReader.Now;
        RecoverEngergyByDuration(now - UserDataReader.Info.energyInfo.lastRecoverUTCTime, now);
    }

    public static void RecoverEngergyByDuration(int secs, int timestamp)
    {
        var count = secs / CommonConfig.recoverInterval;
        if (count > 0)
            UserDataService.RecoverEnergy(count, timestamp);
    }
}
