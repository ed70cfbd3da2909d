namespace Kestal.Engine;

/// <summary>Tells a layout group or a fitter how to treat its object, overruling the object's other components.</summary>
public sealed class LayoutElement : Component, IPreferredSize
{
    [Authored] public float? PreferredWidth { get; set; }
    [Authored] public float? PreferredHeight { get; set; }

    /// <summary>Its weight when a row shares out spare width.</summary>
    [Authored] public float FlexibleWidth { get; set; }

    [Authored] public float FlexibleHeight { get; set; }

    /// <summary>Leaves the object where it is, as for a background inside a group.</summary>
    [Authored] public bool Ignore { get; set; }

    float? IPreferredSize.Preferred(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;
}
