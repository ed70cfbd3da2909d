namespace Kestal.DevTools;

/// <summary>The debug menu of the home screen, of which one at a time is alive.</summary>
public sealed class DebugMenu : SlidingDebugMenu
{
    private static DebugMenu? _instance;

    public static DebugMenu? Instance => _instance;

    protected override bool Claim()
    {
        if (_instance is { IsAlive: true } && _instance != this)
        {
            SceneObject.Destroy();
            return false;
        }

        _instance = this;
        return true;
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
        base.OnDestroy();
    }
}
