using Kestal.Assets;
using Kestal.Story;

namespace Kestal.Tools;

/// <summary>
/// A graph as written in content: a list of nodes, each a node type with its record's fields. Output 0 falls through to
/// the next entry unless <c>next</c> sends it elsewhere or <c>out</c> wires all outputs; an <c>End</c> falls nowhere.
/// </summary>
internal sealed class GraphSource
{
    private const string IdKey = "id";
    private const string NextKey = "next";
    private const string OutKey = "out";
    private const string OpenOutput = "~";
    private const float ColumnWidth = 240;
    private const float RowHeight = 120;
    private static readonly Vector2 NodeSize = new(200, 80);

    private static readonly HashSet<string> PlacedKeys = [IdKey, NextKey, OutKey];
    private static readonly HashSet<string> BaseFields =
        [.. AuthoredMember.Of(typeof(BaseNodeInfo)).Select(field => field.Name)];

    private readonly List<Entry> _entries = [];
    private readonly Dictionary<string, int> _ids = [];

    private GraphSource(YamlSource source)
    {
        Name = NameOf(source.File);
        Place = source.Root.Place;
        var nodes = source.Root["nodes"] ?? throw Place.Error("A graph lists its nodes under 'nodes'.");
        foreach (var (item, index) in nodes.Items.Select((item, index) => (item, index)))
        {
            var entry = Entry.Read(item, index);
            if (entry.Id is { } id && !_ids.TryAdd(id, index))
                throw item.Error($"{entry}: the id '{id}' is given to node {_ids[id]} too.");
            _entries.Add(entry);
        }
    }

    /// <summary>The graph's name, its path below the graph folder.</summary>
    public string Name { get; }

    public SourcePlace Place { get; }

    public static string NameOf(SourceFile file) => file.Path[GraphStep.Folder.Length..^Path.GetExtension(file.Path).Length];

    /// <summary>Reads a graph source. It names no node that is missing, but its records are not bound yet.</summary>
    public static GraphSource Read(YamlSource source) => new(source);

    /// <summary>The asset of the graph, each record bound, put in order by its own check and written back.</summary>
    /// <param name="graphs">The names of every graph, which a container may name.</param>
    public DataNode Pack(IReadOnlySet<string> graphs)
    {
        var nested = new NestedGraphs(graphs);
        var binder = new DataBinder(nested);
        var records = _entries.ConvertAll(entry => entry.Bind(binder, _entries.Count));
        var graph = Wire(records);
        var writer = new DataWriter(asset => nested.NameOf(asset));
        var packed = writer.WriteRecord(graph, Place);
        var written = _entries.Zip(records, (entry, record) => entry.Write(record, writer));
        packed.Values[nameof(NodeInfoGraph.nodeinfos)] = new DataList(written) { Place = Place };
        return packed;
    }

    private NodeInfoGraph Wire(List<BaseNodeInfo> records)
    {
        var wires = new List<GraphWire>();
        foreach (var entry in _entries)
        {
            if (entry.Out is { } outputs)
            {
                if (entry.Next is not null)
                    throw entry.Place.Error($"{entry}: output 0 is wired by both '{NextKey}' and '{OutKey}'.");

                for (var output = 0; output < outputs.Items.Count; output++)
                {
                    if (outputs.Items[output].Text is not (OpenOutput or ""))
                        wires.Add(new GraphWire(entry.Index, output, TargetOf(entry, outputs.Items[output])));
                }
            }
            else if (entry.Next is { } next)
            {
                wires.Add(new GraphWire(entry.Index, 0, TargetOf(entry, next)));
            }
            else if (entry.Type != ZentiNodeType.End && entry.Index + 1 < _entries.Count)
            {
                wires.Add(new GraphWire(entry.Index, 0, entry.Index + 1));
            }
        }

        try
        {
            return NodeInfoGraph.Wire(GraphRoles.TypeOf(GraphRoles.Of(Name)), records, wires);
        }
        catch (InvalidDataException fault)
        {
            throw Place.Error(fault.Message);
        }
    }

    private int TargetOf(Entry entry, DataNode target)
    {
        if (!_ids.TryGetValue(target.Text, out var index))
            throw target.Error($"{entry}: there is no node '{target.Text}'.");
        if (_entries[index].Type == ZentiNodeType.Start)
            throw target.Error($"{entry}: {_entries[index]} has no input.");
        return index;
    }

    /// <summary>One node as written: its type, the fields of its record, its id and its wiring.</summary>
    private sealed record Entry(int Index, SourcePlace Place, ZentiNodeType Type, DataMap Fields)
    {
        public string? Id { get; init; }

        public DataNode? Next { get; init; }

        public DataNode? Out { get; init; }

        public static Entry Read(DataNode item, int index)
        {
            if (item is DataText named)
                return new Entry(index, item.Place, TypeOf(named, index), new DataMap { Place = item.Place });

            var typeKeys = item.Entries.Where(field => !PlacedKeys.Contains(field.Key)).ToList();
            if (typeKeys is not [var (typeName, fields)])
                throw item.Error($"node {index}: an entry names one node type, such as '- Start' or '- Delay: {{ delay: 1 }}'.");

            var type = TypeOf(new DataText(typeName) { Place = fields.Place }, index);
            var own = fields.Entries;
            var placed = (string key) => item[key] ?? own.GetValueOrDefault(key);
            var recordFields = new DataMap(own.Where(field => !PlacedKeys.Contains(field.Key))) { Place = fields.Place };
            return new Entry(index, item.Place, type, recordFields)
            {
                Id = placed(IdKey)?.Text,
                Next = placed(NextKey),
                Out = placed(OutKey) is { } outputs ? new DataList(outputs.Items) { Place = outputs.Place } : null,
            };
        }

        /// <summary>The record as the game reads it; a type without a record class has only the common fields.</summary>
        public BaseNodeInfo Bind(DataBinder binder, int count)
        {
            if (Fields.Values.Keys.FirstOrDefault(BaseFields.Contains) is { } fixedField)
                throw Fields.Values[fixedField].Error($"{this}: '{fixedField}' is set by the packer.");

            var kind = NodeCatalog.Find(Type);
            var record = kind?.CreateRecord() ?? new BaseNodeInfo();
            var rows = RowsPerColumn(count);
            record.Init(Type, new Rect(Index / rows * ColumnWidth, -(Index % rows) * RowHeight, NodeSize.X, NodeSize.Y));
            try
            {
                if (kind is not null)
                    binder.Fill(record, Fields);
            }
            catch (ContentException fault)
            {
                throw fault.Of(ToString());
            }

            record.inCnt = Type == ZentiNodeType.Start ? 0 : 1;
            record.outCnt = Out?.Items.Count ?? 1;
            try
            {
                record.Validate();
            }
            catch (InvalidDataException fault)
            {
                throw Place.Error($"{this}: {fault.Message}");
            }

            return record;
        }

        /// <summary>The record as content; the fields of a type without a record class are kept as written.</summary>
        public DataNode Write(BaseNodeInfo record, DataWriter writer)
        {
            var written = writer.WriteRecord(record, Place);
            if (NodeCatalog.Find(Type) is null)
            {
                foreach (var (field, value) in Fields.Values)
                    written.Values[field] = value;
            }

            return written;
        }

        public override string ToString() => Id is null ? $"node {Index} ({Type})" : $"node {Index} ({Type} '{Id}')";

        private static int RowsPerColumn(int count) => Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(count)));

        private static ZentiNodeType TypeOf(DataText name, int index) =>
            Enum.TryParse<ZentiNodeType>(name.Value, out var type) && Enum.IsDefined(type) && !name.Value.Any(char.IsAsciiDigit)
                ? type
                : throw name.Error($"node {index}: '{name.Value}' is no node type.");
    }

    /// <summary>The graphs that a record can name, each bound as an empty graph that remembers its name.</summary>
    private sealed class NestedGraphs(IReadOnlySet<string> names) : IAssetSource
    {
        private readonly Dictionary<object, string> _names = new(ReferenceEqualityComparer.Instance);

        public object? Load(Type type, string path)
        {
            if (type != typeof(NodeInfoGraph) || !ContentNames.IsSafe(path) || !names.Contains(path))
                return null;

            var graph = new NodeInfoGraph();
            _names[graph] = path;
            return graph;
        }

        public string? NameOf(object asset) => _names.GetValueOrDefault(asset);
    }
}
