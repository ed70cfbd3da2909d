namespace Kestal.Home;

/// <summary>A set of furniture in a house, at one level of decoration.</summary>
public sealed class Suite : Component
{
    public Drawable[] renderers = [];

    public void SyncAmin(string clip, float normalize) => GetComponent<Animator>()?.Show(clip, normalize);

    public void ChangeMaterial(Material mat) => Array.ForEach(renderers, renderer => renderer.Material = mat);
}
