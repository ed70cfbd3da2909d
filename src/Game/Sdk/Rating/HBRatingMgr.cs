namespace Kestal.Sdk;

/// <summary>Owns the SDK's rating module.</summary>
public sealed class HBRatingMgr : ComponentSingleton<HBRatingMgr>
{
    /// <summary>Null before <see cref="Init"/>.</summary>
    public BaseRatingSDK? SDK { get; private set; }

    public void Init() => SDK ??= new BaseRatingSDK();
}
