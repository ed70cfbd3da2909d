namespace Kestal.Core;

/// <summary>How this installation describes itself in requests and reports.</summary>
public static class PlatformUtil
{
    public static string DeviceId => World.Current.Host.Device.Id;

    public static string GetBuildType() => "nightly";

    public static string GetPlatform() => GameConfig.Store;
}
