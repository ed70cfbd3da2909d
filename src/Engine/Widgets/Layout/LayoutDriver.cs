namespace Kestal.Engine;

/// <summary>A component that sets the size or place of elements in the layout step.</summary>
public abstract class LayoutDriver : Component
{
    /// <returns>Whether anything changed.</returns>
    internal abstract bool Apply();

    protected override void OnEnable() => World.Current.Get<Layout>().Drivers.Add(this);

    protected override void OnDisable() => World.Current.Get<Layout>().Drivers.Remove(this);
}
