namespace Kestal.Assets;

/// <summary>The list of all bundle files.</summary>
public sealed class BundleManifest
{
    public const string FileName = "bundlemanifest.json";

    public List<BundleConfig> bundleConfigs = [];

    /// <exception cref="InvalidDataException">The text is not a bundle manifest.</exception>
    public static BundleManifest Parse(string text) => JsonRecord.Parse(text, FileName, json =>
        new BundleManifest { bundleConfigs = [.. json.GetItems("bundleConfigs").Select(BundleConfig.FromJson)] });

    public string ToJson() =>
        KJSONObject.CreateDict()
            .Set("bundleConfigs", KJSONObject.CreateList(bundleConfigs.Select(bundle => bundle.ToJson())))
            .ToString();
}
