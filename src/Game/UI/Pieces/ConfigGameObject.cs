namespace Kestal.UI;

/// <summary>Timings of the interface that a scene's template sets.</summary>
public sealed class ConfigGameObject : Component
{
    public float widgetEnterDuration = 0.5f;
}
