namespace Kestal.Assets;

/// <summary>One bundle file of the manifest: the keys it holds and the bundles that are opened with it.</summary>
public sealed class BundleConfig
{
    public string name = "";
    public List<string> assets = [];
    public string[] allDeps = [];

    public static BundleConfig FromJson(KJSONObject json) => new()
    {
        name = json.GetString("name"),
        assets = [.. json.GetItems("assets").Select(key => key.s)],
        allDeps = [.. json.GetItems("allDeps").Select(dependency => dependency.s)],
    };

    public KJSONObject ToJson() => KJSONObject.CreateDict()
        .Set("name", name)
        .Set("assets", KJSONObject.CreateList(assets))
        .Set("allDeps", KJSONObject.CreateList(allDeps));
}
