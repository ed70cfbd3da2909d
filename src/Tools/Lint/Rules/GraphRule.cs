using System.Globalization;
using Kestal.Home;
using Kestal.Story;

namespace Kestal.Tools;

/// <summary>
/// A graph's wires hold, every node of it runs and its outputs lead somewhere, a task's graph closes the task in order,
/// and each record passes its own checks (<see cref="ILintedNode"/>).
/// </summary>
internal sealed class GraphRule : ILintRule
{
    /// <summary>What a task's own graph passes, in this order, before it ends.</summary>
    private static readonly ZentiNodeType[] TaskClosing =
        [ZentiNodeType.Summary, ZentiNodeType.TaskResult, ZentiNodeType.TaskComplete];

    private const string GraphAsset = ".asset";

    private static readonly ZentiNodeType[] OpeningClosing = [ZentiNodeType.Summary, ZentiNodeType.TaskComplete];

    public IEnumerable<string> Check(LintSubject subject) =>
        from resource in subject.Job.Resources
        where resource.Path.StartsWith(GraphStep.Folder, StringComparison.Ordinal)
        where resource.Path.EndsWith(GraphAsset, StringComparison.Ordinal)
        where subject.Assets.FaultOf(typeof(NodeInfoGraph), resource) is null
        from fault in FaultsOf(resource, subject)
        select fault;

    private static IEnumerable<string> FaultsOf(PackedResource resource, LintSubject subject)
    {
        var graph = subject.Assets.Build<NodeInfoGraph>(resource);
        var records = DataFormat.Read(resource.Bytes)[nameof(NodeInfoGraph.nodeinfos)]?.Items ?? [];
        var places = records.Select(node => node.Place).ToList();
        try
        {
            graph.Load();
        }
        catch (InvalidDataException fault)
        {
            return [$"{resource.Source}: {fault.Message}"];
        }

        var name = resource.Path[GraphStep.Folder.Length..^GraphAsset.Length];
        var lint = new GraphLint(name, graph, places, subject);
        foreach (var node in graph.nodeinfos)
        {
            lint.Node = node;
            CheckNode(lint);
            (node as ILintedNode)?.Lint(lint);
        }

        CheckClosing(lint, graph.nodeinfos);
        CheckHomeAtSummary(lint);
        return lint.Faults;
    }

    private static void CheckNode(GraphLint lint)
    {
        var node = lint.Node;
        if (!Enum.IsDefined(node.nodeType))
            lint.Fault("there is no such node type");
        else if (node.nodeType == ZentiNodeType.AskInterest)
            lint.Fault("this node refuses to run: ask by interest instead");
        else if (!NodeCatalog.IsRun(node.nodeType))
            lint.Fault("no class runs this node, so the graph would end here");

        for (var output = 0; output < node.outCnt && node.nodeType != ZentiNodeType.End; output++)
        {
            if (lint.Graph.GetOutput(node.nodeIndex, output) is null)
                lint.Fault($"output {output} is left open");
        }
    }

    /// <summary>Walks every way from the start and checks the closing nodes that each passes before the graph ends.</summary>
    private static void CheckClosing(GraphLint lint, List<BaseNodeInfo> nodes)
    {
        var closing = lint.Role switch
        {
            GraphRole.Task => TaskClosing,
            GraphRole.Opening => OpeningClosing,
            _ => null,
        };
        if (lint.Role == GraphRole.Nested)
        {
            foreach (var node in nodes.Where(node => TaskClosing.Contains(node.nodeType)))
            {
                lint.Node = node;
                lint.Fault("a nested graph leaves the task's close to the task's own graph");
            }
        }

        if (closing is null || lint.Graph.Select(ZentiNodeType.Start) is not { } start)
            return;

        // A state is a node with how many of the closing nodes have been passed in order on the way there.
        var seen = new HashSet<(int Node, int Passed)>();
        var ends = new HashSet<int>();
        var open = new Stack<(BaseNodeInfo Node, int Passed)>([(start, Advance(start, 0, closing))]);
        while (open.TryPop(out var state))
        {
            if (!seen.Add((state.Node.nodeIndex, state.Passed)))
                continue;

            var nexts = lint.Graph.NextOf(state.Node).ToList();
            if ((nexts.Count == 0 || nexts.Contains(null)) && state.Passed < closing.Length && ends.Add(state.Node.nodeIndex))
            {
                lint.Node = state.Node;
                lint.Fault($"the graph can end here without passing {closing[state.Passed]}: a {lint.Role} graph passes " +
                    $"{string.Join(", ", closing)} in that order");
            }

            foreach (var next in nexts.OfType<BaseNodeInfo>())
                open.Push((next, Advance(next, state.Passed, closing)));
        }
    }

    /// <summary>
    /// Walks every way from the start of a task's graph and finds a summary reached while the book shows another scene page
    /// than the home street, where the player would be left once the task ends.
    /// </summary>
    private static void CheckHomeAtSummary(GraphLint lint)
    {
        if (lint.Role != GraphRole.Task || lint.Graph.Select(ZentiNodeType.Start) is not { } start)
            return;

        var seen = new HashSet<(int Node, bool Away)>();
        var faulted = new HashSet<int>();
        var open = new Stack<(BaseNodeInfo Node, bool Away)>([(start, false)]);
        while (open.TryPop(out var state))
        {
            var away = state.Node is TaskSceneNodeInfo turn ? turn.sceneIdInContext || turn.sceneId != PageIds.Home : state.Away;
            if (!seen.Add((state.Node.nodeIndex, away)))
                continue;

            if (away && state.Node.nodeType == ZentiNodeType.Summary && faulted.Add(state.Node.nodeIndex))
            {
                lint.Node = state.Node;
                lint.Fault($"the task can reach its summary away from the home street: turn the book back to page {PageIds.Home} " +
                    "first, or the player is left on that page");
            }

            foreach (var next in lint.Graph.NextOf(state.Node).OfType<BaseNodeInfo>())
                open.Push((next, away));
        }
    }

    private static int Advance(BaseNodeInfo node, int passed, ZentiNodeType[] closing) =>
        passed < closing.Length && node.nodeType == closing[passed] ? passed + 1 : passed;

    /// <summary>What a record of one graph may ask while lint checks it; its faults name the record.</summary>
    private sealed class GraphLint(string name, NodeInfoGraph graph, List<SourcePlace> places, LintSubject subject) : IGraphLint
    {
        public List<string> Faults { get; } = [];

        public string GraphName => name;

        public GraphRole Role { get; } = GraphRoles.Of(name);

        public NodeInfoGraph Graph => graph;

        public BaseNodeInfo Node { get; set; } = null!;

        public bool HasRow(string table, int id) => subject.HasRow(table, id.ToString(CultureInfo.InvariantCulture));

        public IEnumerable<int> Ids(string table) => subject.Ids(table);

        public string? Cell(string table, int id, string column) =>
            subject.Row(table, id.ToString(CultureInfo.InvariantCulture))?[column]?.Text;

        public bool HasText(string key) =>
            subject.Texts.FirstOrDefault(text => text.Key == key).Value is { } text
            && subject.Languages.All(language => text[language] is not null);

        public bool HasResource(Type type, string name) => subject.Assets.Has(type, name);

        public T? Load<T>(string name)
            where T : class
        {
            try
            {
                return subject.Assets.Load(typeof(T), name) as T;
            }
            catch (ContentException)
            {
                // A resource that cannot be built is reported by the resource rule, at its own source.
                return null;
            }
        }

        public void Fault(string message) => Faults.Add($"{places.ElementAtOrDefault(Node.nodeIndex)}: {Node}: {message}.");
    }
}
