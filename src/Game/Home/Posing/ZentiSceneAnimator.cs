namespace Kestal.Home;

/// <summary>The shape of a page: builds its meshes for a position in a clip.</summary>
public abstract class ZentiSceneAnimator : Component
{
    /// <summary>This page's own material. Paper is printed on one side; the other belongs to the next page.</summary>
    public Material mat { get; } = new() { Sides = MeshSides.Front };

    public abstract void Pose(string clip, float percent, PageHideFlags hidden);

    /// <summary>Adds a part to the page's picture.</summary>
    protected PaperMesh AddPart(PaperOrder order, Func<Texture?> picture) =>
        new SceneObject(order.ToString(), Transform) { Layer = SceneObject.Layer }
            .AddComponent(new PaperMesh { SortingOrder = (int)order, Material = mat, Picture = picture });
}
