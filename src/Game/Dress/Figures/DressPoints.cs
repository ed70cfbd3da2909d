namespace Kestal.Dress;

/// <summary>The marked places of the dress-up stage, by the names of their objects.</summary>
public sealed class DressPoints : Component
{
    public D3Point[] points = [];

    private readonly Dictionary<string, D3Point> pointCache = [];

    public D3Point? Get(string name) => pointCache.GetValueOrDefault(name);

    protected override void OnCreate()
    {
        foreach (var point in points)
            pointCache[point.SceneObject.Name] = point;
    }
}
