namespace Kestal.Engine;

/// <summary>A clip that moves nothing and ends at once.</summary>
internal sealed class EmptyClip(string name) : Clip(name)
{
    /// <summary>Logs that a clip is missing and stands in for it, so that nothing waits on it for ever.</summary>
    public static Clip InPlaceOf(string name, Component owner)
    {
        Log.Error($"{owner} has no clip '{name}'.");
        return new EmptyClip(name);
    }
}
