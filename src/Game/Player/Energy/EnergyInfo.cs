namespace Kestal.Player;

/// <summary>The saved timing of energy. Times are Unix seconds.</summary>
public sealed class EnergyInfo
{
    /// <summary>Cakes taken by a level whose end is not settled yet.</summary>
    public int holdEnergy;
    public int lastRecoverUTCTime;

    /// <summary>When unlimited energy was last added or counted down.</summary>
    public int lastUpdateTime;

    public KJSONObject SerializeToJson() => KJSONObject.CreateDict()
        .Set("holdEnergy", holdEnergy)
        .Set("lastRecoverUTCTime", lastRecoverUTCTime)
        .Set("lastUpdateTime", lastUpdateTime);

    public void Deserialize(KJSONObject json)
    {
        holdEnergy = json.GetInt("holdEnergy", holdEnergy);
        lastRecoverUTCTime = json.GetInt("lastRecoverUTCTime");
        lastUpdateTime = json.GetInt("lastUpdateTime");
    }
}
