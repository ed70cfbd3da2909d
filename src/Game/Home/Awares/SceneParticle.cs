namespace Kestal.Home;

/// <summary>Shows a page's particles only once the page has been turned to.</summary>
public sealed class SceneParticle : SceneEventAware
{
    public SceneObject[] particles = [];

    private bool _isTarget;

    public override void OnStartFlip(FlipDir bookDir, FlipDir dir)
    {
        _isTarget = bookDir == dir;
        Show(false);
    }

    public override void OnPostFlip() => Show(_isTarget);

    private void Show(bool isShown) => Array.ForEach(particles, particle => particle.SetActive(isShown));
}
