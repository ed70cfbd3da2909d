/*
 * Takes a nested graph's position to JSON and back for ContainerNode, which fills it on interrupt
 * and, on resume, starts the graph anew if the position is null.
 */
namespace Kestal.Story;

/// <summary>What an interrupted container keeps: where its nested graph stood.</summary>
public sealed class ContainerResumeData : NodeResumData
{
    public GraphResumeData? graphData;

    public override ZentiNodeType Type => ZentiNodeType.Container;

    public override void Parse(KJSONObject json) =>
        graphData = json.TryGet("graphData", out var nested) ? GraphResumeData.FromJson(nested) : null;

    public override KJSONObject? ToJson()
    {
        var json = KJSONObject.CreateDict();
        // With no position the key is left out, which Parse reads back as null.
        if (graphData is not null)
            json.Set("graphData", graphData.ToJson());
        return json;
    }

    public override string ToString() => graphData?.ToString() ?? "empty";
}
