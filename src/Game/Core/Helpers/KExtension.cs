namespace Kestal.Core;

/// <summary>Shorthands that the whole game uses on scene objects.</summary>
public static class KExtension
{
    public static T AddOrGetComponent<T>(this SceneObject obj) where T : Component, new() => obj.GetOrAddComponent<T>();

    /// <inheritdoc cref="EffectManager.AddEffect"/>
    public static EffectState RunEffect(this SceneObject target, EffectConfig? config) =>
        EffectManager.Instance.AddEffect(target, config);

    public static void SetSimpleUIActive(this SceneObject obj, bool isActive) => obj.SetActive(isActive);

    public static bool IsSimpleUIActive(this SceneObject obj) => obj.Transform.Position.Z >= 0;

    /// <summary>Sets the layer of the object and of everything below it.</summary>
    public static void SetLayer(this SceneObject obj, int layer)
    {
        foreach (var member in obj.SelfAndDescendants())
            member.Layer = layer;
    }

    /// <summary>Fades a canvas group, or else an image, or else the object's sprite and everything below it.</summary>
    public static void SetAlpha(this SceneObject? obj, float alpha)
    {
        if (!obj.Exists())
            return;

        if (obj.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = alpha;
        }
        else if (obj.GetComponent<Image>() is { } image)
        {
            image.Color = image.Color.WithAlpha(alpha);
        }
        else
        {
            if (obj.GetComponent<SpriteRenderer>() is { } sprite)
                sprite.Color = sprite.Color.WithAlpha(alpha);
            for (var i = 0; i < obj.Transform.Children.Count; i++)
                obj.Transform.Children[i].SceneObject.SetAlpha(alpha);
        }
    }

    /// <summary>Moves the first rig and the first sprite in the object to a sorting layer.</summary>
    public static void SetSortingLayer(this SceneObject? obj, string layerName)
    {
        obj?.GetComponentInChildren<Rig>()?.SortingLayer = layerName;
        obj?.GetComponentInChildren<SpriteRenderer>()?.SortingLayer = layerName;
    }

    /// <summary>The sorting layer of the first rig in the object; empty when it has none.</summary>
    public static string GetSortingLayer(this SceneObject obj) => obj.GetComponentInChildren<Rig>()?.SortingLayer ?? "";

    /// <summary>Sets the order of the first rig in the object. Sprites are not touched.</summary>
    public static void SetSortingOrder(this SceneObject obj, int order) =>
        obj.GetComponentInChildren<Rig>()?.SortingOrder = order;

    public static void DelayRun(this SceneObject obj, float delay, Action callback) => obj.RunAfter(delay, callback);

    /// <summary>The local position that puts the object at a world position; at its own depth unless that is kept too.</summary>
    public static Vector3 ToLocalPos(this Transform transform, Vector3 worldPosition, bool keepZ = false)
    {
        var target = keepZ ? worldPosition : worldPosition with { Z = transform.Position.Z };
        return transform.Parent?.ToLocal(target) ?? target;
    }
}
