namespace Kestal.Player;

/// <summary>The rating prompt's part of the record: the earliest moment at which it may ask again.</summary>
public sealed class EvaluateInfo
{
    private const string CanOpenTimeKey = "_canOpenTime";

    /// <summary>Ticks of UTC time; 0 means at once.</summary>
    public long _canOpenTime;

    public KJSONObject Serialize() => KJSONObject.CreateDict().Set(CanOpenTimeKey, _canOpenTime);

    public void Deserialize(KJSONObject json) => _canOpenTime = json.GetLong(CanOpenTimeKey);
}
