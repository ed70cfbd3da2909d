/*
 * Packs graphs in two passes: it reads every source first, then packs each graph against the names
 * of all that were read, gathering content faults along the way to throw them together.
 */
using Kestal.Story;

namespace Kestal.Tools;

/// <summary>Packs the graph sources of <see cref="Folder"/> into graph assets, each "Config/Task/{name}.asset".</summary>
internal sealed class GraphStep : IPackStep
{
    public const string Folder = NodeInfoGraph.Folder + "/";

    public void Run(PackJob job)
    {
        // A file that states its kind, such as "x_Mood.prefab.yaml", is another resource.
        var sources = YamlSource.ReadAll(job.Take(Folder, ".yaml", file => !file.Name.Contains('.')));
        var faults = new List<Exception>();
        var graphs = new List<(GraphSource Graph, SourcePlace Place)>();
        foreach (var source in sources)
        {
            try
            {
                graphs.Add((GraphSource.Read(source), source.Root.Place));
            }
            catch (ContentException fault)
            {
                faults.Add(fault);
            }
        }

        // Complete before any graph is packed, so order does not matter; a source that failed to
        // read is missing here.
        var names = graphs.Select(graph => graph.Graph.Name).ToHashSet(StringComparer.Ordinal);
        foreach (var (graph, place) in graphs)
        {
            try
            {
                job.AddResource(GraphManager.PathOf(graph.Name)!, DataFormat.Write(graph.Pack(names)), place);
            }
            catch (ContentException fault)
            {
                faults.Add(fault);
            }
        }

        // By now the graphs without faults are already in the job.
        if (faults.Count > 0)
            throw new AggregateException(faults);
    }
}
