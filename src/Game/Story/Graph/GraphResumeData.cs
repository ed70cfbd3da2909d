namespace Kestal.Story;

/// <summary>Where a paused graph stood: its asset, the node it was on, and what that node kept.</summary>
public sealed class GraphResumeData
{
    public string assetId = "";
    public int nodeIndex;
    public NodeResumData? data;

    /// <summary>Reads the form that <see cref="ToJson"/> writes; the record of a node that cannot resume is left out.</summary>
    public static GraphResumeData FromJson(KJSONObject json)
    {
        var resume = new GraphResumeData { assetId = json.GetString("assetId"), nodeIndex = json.GetInt("nodeIndex") };
        if (json.TryGet("nodeData", out var nodeData))
        {
            var type = (ZentiNodeType)json.GetInt("type");
            if (NodeCatalog.Find(type)?.ParseResume is { } parse)
                resume.data = parse(nodeData);
            else
                KLog.W("Can't Deserialize Resume Data {0}", type);
        }

        return resume;
    }

    public KJSONObject ToJson()
    {
        var json = KJSONObject.CreateDict().Set("assetId", assetId).Set("nodeIndex", nodeIndex);
        if (data is not null)
            json.Set("type", (int)data.Type).Set("nodeData", data.ToJson());
        return json;
    }

    public override string ToString() =>
        KString.Format("[GraphData] [{0}] NodeIndex=[{1}] {2}", assetId, nodeIndex, data?.ToString() ?? "empty");
}
