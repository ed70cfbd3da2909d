namespace Kestal.Sdk;

/// <summary>Whether the game runs in an emulator.</summary>
public sealed class EmulatorResult : CallbackResult
{
    public bool isEmulator { get; init; }

    public override string ToString() => Describe(nameof(isEmulator), isEmulator);
}

/// <summary>Whether the player chose to leave.</summary>
public sealed class ExitResult : CallbackResult
{
    public bool isExit { get; init; }

    public override string ToString() => Describe(nameof(isExit), isExit);
}

/// <summary>Whether the SDK asks its own question before the game ends.</summary>
public sealed class OnExitResult : CallbackResult
{
    public bool hasDialog { get; init; }

    public override string ToString() => Describe(nameof(hasDialog), hasDialog);
}

/// <summary>The permissions that were asked for, and the answer to each.</summary>
public sealed class PermissionRequestResult : CallbackResult
{
    public bool isAllGranted { get; init; }
    public List<string>? permissions { get; init; }
    public List<int>? grantResults { get; init; }
}

/// <summary>The player's answer to the SDK's privacy notice.</summary>
public sealed class PrivacyResult : CallbackResult
{
    public bool isNeedVerify { get; init; }
    public bool verifyResult { get; init; }
}

/// <summary>Where the device is.</summary>
public sealed class HBLocationModel
{
    public string country { get; init; } = "";
    public string countryCode { get; init; } = "";
    public string administrativeArea { get; init; } = "";
    public string city { get; init; } = "";
}

/// <summary>Receives the outcome of a request for permissions.</summary>
public interface IRequestPermissionCallback
{
    void OnPermissionResult(PermissionRequestResult result);

    void onPrivacyResult(PrivacyResult result);
}
