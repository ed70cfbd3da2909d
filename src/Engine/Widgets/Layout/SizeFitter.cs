namespace Kestal.Engine;

/// <summary>Keeps its object at the size that its text, picture or layout group prefers.</summary>
public sealed class SizeFitter : LayoutDriver
{
    [Authored] public bool Width { get; set; }
    [Authored] public bool Height { get; set; }

    internal override bool Apply() => (Width && Fit(0)) | (Height && Fit(1));

    private bool Fit(int axis)
    {
        var size = Transform.Box.Size;
        if (Layout.PreferredSize(SceneObject, axis) is not { } wish || Scalar.Nearly(wish, size[axis]))
            return false;

        size[axis] = wish;
        Transform.Box.Size = size;
        return true;
    }
}
