namespace Kestal.Engine;

/// <summary>A component that knows what size its object would like to be.</summary>
public interface IPreferredSize
{
    /// <summary>Along axis 0 (x) or 1 (y); null where it has no wish.</summary>
    float? Preferred(int axis);
}

/// <summary>Settles the layout groups and fitters after the late updates of every frame.</summary>
public sealed class Layout : WorldSystem
{
    // Widths decide how texts wrap, their heights size their groups, and those may be inside other groups.
    private const int MostPasses = 8;

    internal List<LayoutDriver> Drivers { get; } = [];

    /// <summary>Lays out an object and everything below it now, for code that needs the outcome at once.</summary>
    public static void Rebuild(Transform root) => Settle(root.SceneObject.GetComponentsInChildren<LayoutDriver>());

    /// <summary>What a layout element asks for, or else the largest wish of the object's components, or else null.</summary>
    public static float? PreferredSize(SceneObject element, int axis)
    {
        float? largest = null;
        for (var i = 0; i < element.Components.Count; i++)
        {
            var component = element.Components[i];
            if (!component.Enabled || (component as IPreferredSize)?.Preferred(axis) is not { } wish)
                continue;
            if (component is LayoutElement)
                return wish;

            largest = MathF.Max(largest ?? 0, wish);
        }

        return largest;
    }

    protected internal override void OnLayout() => Settle(Drivers);

    private static void Settle(List<LayoutDriver> drivers)
    {
        var changed = true;
        for (var pass = 0; changed && pass < MostPasses; pass++)
        {
            changed = false;
            foreach (var driver in drivers)
                changed |= driver.Enabled && driver.Apply();
        }
    }
}
