namespace Kestal.Core;

/// <summary>The pictures that cameras draw into.</summary>
public enum RenderTextureType
{
    /// <summary>The canvas-sized picture of the book that the home camera takes before a match.</summary>
    ToMatch,
}

/// <summary>Creates each render texture on first use and keeps it until it is released.</summary>
public sealed class RenderTextureManager
{
    private readonly Dictionary<RenderTextureType, RenderTexture> cache = [];

    public RenderTexture? GetOrCreate(RenderTextureType type)
    {
        if (cache.TryGetValue(type, out var texture))
            return texture;

        var cameras = CameraManager.Instance;
        if (type == RenderTextureType.ToMatch)
            return cache[type] = new RenderTexture((int)cameras.CanvasWidth, (int)cameras.CanvasHeight);

        KLog.W("cant create render texture with type {0}", type);
        return null;
    }

    public void Release(RenderTextureType type)
    {
        if (cache.Remove(type, out var texture))
            texture.Release();
    }

    public void ReleaseAll()
    {
        foreach (var texture in cache.Values)
            texture.Release();
        cache.Clear();
    }
}
