using System.Runtime.CompilerServices;

namespace Kestal.Story;

/// <summary>
/// Follows every way through a graph from its start, with the characters that stand on the stage, and finds the nodes after
/// which a side holds more figures than it has slots, or so many that the screen's edge cuts one. A container passes on what its nested graph leaves on the stage.
/// </summary>
public sealed class StageWalk
{
    /// <summary>A graph nested this deep, as in one that contains itself, is taken to leave the stage as it found it.</summary>
    private const int DeepestNesting = 8;

    /// <summary>No more states than this are followed in a graph, so that lint stays quick on one that branches widely.</summary>
    private const int MostStates = 4096;

    private static readonly ConditionalWeakTable<NodeInfoGraph, StageWalk> Walks = [];

    private readonly Dictionary<int, (NPCSide Side, NPCType[] Crowd)> _crowded = [];
    private readonly Dictionary<int, (NPCSide Side, NPCType[] Figures, (int Width, int Height) Screen)> _cut = [];
    private readonly HashSet<StagePlan> _ends = [];

    private StageWalk(NodeInfoGraph graph, IEnumerable<StagePlan> entries, int depth)
    {
        if (graph.Select(ZentiNodeType.Start) is not { } start || !IsWired(graph))
        {
            _ends.UnionWith(entries);
            return;
        }

        var seen = new HashSet<(int Node, StagePlan Plan)>();
        var open = new Stack<(BaseNodeInfo Node, StagePlan Plan)>(entries.Select(plan => (start, plan)));
        while (seen.Count < MostStates && open.TryPop(out var state))
        {
            if (!seen.Add((state.Node.nodeIndex, state.Plan)))
                continue;

            var nexts = graph.NextOf(state.Node).ToList();
            foreach (var after in After(state.Node, state.Plan, depth))
            {
                Note(state.Node, after);
                if (nexts.Count == 0 || nexts.Contains(null))
                    _ends.Add(after);
                foreach (var next in nexts.OfType<BaseNodeInfo>())
                    open.Push((next, after));
            }
        }
    }

    /// <summary>The walk of a graph from an empty stage, made once for each graph.</summary>
    public static StageWalk Of(NodeInfoGraph graph) =>
        Walks.GetValue(graph, walked => new StageWalk(walked, [StagePlan.Empty], 0));

    /// <summary>A side that holds more figures than its slots after the node on some way there, and who stands on it.</summary>
    public (NPCSide Side, NPCType[] Crowd)? CrowdAfter(BaseNodeInfo node) =>
        _crowded.TryGetValue(node.nodeIndex, out var crowd) ? crowd : null;

    /// <summary>A side whose figures the screen's edge cuts after the node on some way there, and the screen that cuts one.</summary>
    public (NPCSide Side, NPCType[] Figures, (int Width, int Height) Screen)? CutAfter(BaseNodeInfo node) =>
        _cut.TryGetValue(node.nodeIndex, out var cut) ? cut : null;

    /// <summary>The stages that a node can leave.</summary>
    private static IEnumerable<StagePlan> After(BaseNodeInfo node, StagePlan before, int depth) => node switch
    {
        IStageEdit edit => [edit.Edit(before)],
        GroupNodeInfo { autoLoad: false, graph: { } nested } when depth < DeepestNesting =>
            new StageWalk(nested, [before], depth + 1)._ends,
        _ => [before],
    };

    /// <summary>
    /// Wires a nested graph, which a container holds as it was read. One whose wires do not hold is left alone here: lint
    /// names that fault where the graph is written.
    /// </summary>
    private static bool IsWired(NodeInfoGraph graph)
    {
        try
        {
            graph.Load();
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    private void Note(BaseNodeInfo node, StagePlan plan)
    {
        foreach (var side in (NPCSide[])[NPCSide.Left, NPCSide.Right])
        {
            var figures = plan.On(side).ToArray();
            if (figures.Length > StageSlots.PerSide)
                _crowded.TryAdd(node.nodeIndex, (side, figures));
            else if (StageFit.CutOn(figures) is { } screen)
                _cut.TryAdd(node.nodeIndex, (side, figures, screen));
        }
    }
}
