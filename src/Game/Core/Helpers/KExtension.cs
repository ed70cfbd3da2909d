namespace Kestal.Core;

/// <summary>Shorthands that the whole game uses on scene objects.</summary>
public static class KExtension
{
    public static T AddOrGetComponent<T>(this SceneObject obj) where T : Component, new() => obj.GetOrAddComponent<T>();

    public static void SetSimpleUIActive(this SceneObject obj, bool isActive) => obj.SetActive(isActive);

    public static bool IsSimpleUIActive(this SceneObject obj) => obj.Transform.Position.Z >= 0;

    /// <summary>Sets the layer of the object and of everything below it.</summary>
    public static void SetLayer(this SceneObject obj, int layer)
    {
        foreach (var member in obj.SelfAndDescendants())
            member.Layer = layer;
    }

    /// <summary>The local position that puts the object at a world position; at its own depth unless that is kept too.</summary>
    public static Vector3 ToLocalPos(this Transform transform, Vector3 worldPosition, bool keepZ = false)
    {
        var target = keepZ ? worldPosition : worldPosition with { Z = transform.Position.Z };
        return transform.Parent?.ToLocal(target) ?? target;
    }
}
