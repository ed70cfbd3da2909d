namespace Kestal.Tests;

/// <summary>Runs the game under other settings until it is disposed.</summary>
public sealed class SettingsOverride : IDisposable
{
    private readonly GameSettings _before = Env.Settings;

    public SettingsOverride(GameSettings settings) => Env.Settings = settings;

    public void Dispose() => Env.Settings = _before;
}
