namespace Kestal.Engine;

/// <summary>What the game may ask about the machine.</summary>
public sealed record Device
{
    public string Id { get; init; } = "headless";
    public string Model { get; init; } = "Desktop";
    public string OperatingSystem { get; init; } = System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    /// <summary>The system's language as a lower-case ISO 639 code.</summary>
    public string Language { get; init; } = "en";

    /// <summary>The system's region as an upper-case ISO 3166 code.</summary>
    public string Region { get; init; } = "US";

    /// <summary>True wherever there is a loopback interface, which is all the local server needs.</summary>
    public bool IsNetworkReachable { get; init; } = true;
}
