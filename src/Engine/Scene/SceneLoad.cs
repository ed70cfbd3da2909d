namespace Kestal.Engine;

/// <summary>A scene on its way in. A routine may yield it.</summary>
public sealed class SceneLoad(string name) : IWaitable
{
    /// <summary>The progress at which a load waits while its activation is held.</summary>
    public const float ReadyProgress = 0.9f;

    public string Name => name;

    public bool AllowsActivation { get; set; } = true;

    public float Progress { get; internal set; }

    public bool IsDone => Progress >= 1;
}
