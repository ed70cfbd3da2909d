namespace Kestal.Shop;

/// <summary>The award of a story key.</summary>
public sealed class KeyAwardConf(int keyId) : AwardConf(AwardType.Key)
{
    public int keyId { get; } = keyId;
}
