namespace Kestal.UI;

/// <summary>The banner that says that something is complete.</summary>
public sealed class RigComplete : RigItem
{
    public void Play(bool playFirework, Action? callback)
    {
        if (playFirework)
            UIFireworks.ShowOn(UILayerNames.Top);
        PlayOnce("animation", callback);
    }
}
