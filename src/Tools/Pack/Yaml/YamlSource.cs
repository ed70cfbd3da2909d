/*
 * Parses YAML files into DataNode trees whose nodes carry their source place, so that later errors
 * can point at a line. Read checks the stream and document frame and hands the content to a
 * NodeReader, which descends recursively over the same forward-only parser. Parser failures are
 * rethrown as errors placed in the file.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Kestal.Tools;

/// <summary>A YAML file read into nodes that know their lines.</summary>
public sealed record YamlSource(SourceFile File, DataNode Root)
{
    /// <summary>
    /// Files are parsed in parallel, yet the results keep the input order. Each Read has its own
    /// parser and anchor table.
    /// </summary>
    public static List<YamlSource> ReadAll(IEnumerable<SourceFile> files) => [.. files.AsParallel().AsOrdered().Select(Read)];

    public static YamlSource Read(SourceFile file)
    {
        var parser = new Parser(new StringReader(System.IO.File.ReadAllText(file.FullPath)));
        try
        {
            parser.Consume<StreamStart>();
            if (!parser.TryConsume<DocumentStart>(out _))
                return new YamlSource(file, new DataText("") { Place = file.At(1) });

            var root = new NodeReader(file, parser).Read();
            parser.Consume<DocumentEnd>();
            // A second document in the file fails here, because only one root is kept.
            parser.Consume<StreamEnd>();
            return new YamlSource(file, root);
        }
        catch (YamlException fault)
        {
            throw file.At((int)fault.Start.Line).Error(fault.Message);
        }
        catch (InvalidOperationException)
        {
            throw file.At((int)(parser.Current?.End.Line ?? 1)).Error("A bracket or brace at or after this line is not closed.");
        }
    }

    private sealed class NodeReader(SourceFile file, IParser parser)
    {
        private readonly Dictionary<AnchorName, DataNode> _anchors = [];

        public DataNode Read()
        {
            if (parser.TryConsume<AnchorAlias>(out var alias))
                return _anchors.GetValueOrDefault(alias.Value) ?? throw PlaceOf(alias).Error($"No anchor '{alias.Value}'.");

            var start = parser.Consume<NodeEvent>();
            DataNode node = start switch
            {
                YamlDotNet.Core.Events.Scalar text =>
                    new DataText(text.Value) { Place = PlaceOf(start), IsQuoted = text.Style != ScalarStyle.Plain },
                SequenceStart => new DataList(ReadItems()) { Place = PlaceOf(start) },
                _ => ReadMap(PlaceOf(start)),
            };
            // An anchor is stored only once its node is complete, so an alias inside that same
            // node is reported as unknown. Reusing a name replaces the earlier node for later
            // aliases.
            if (!start.Anchor.IsEmpty)
                _anchors[start.Anchor] = node;
            return node;
        }

        private IEnumerable<DataNode> ReadItems()
        {
            // Items are pulled from the shared parser as the sequence is enumerated, so it must be
            // drained once, before anything else is read.
            while (!parser.TryConsume<SequenceEnd>(out _))
                yield return Read();
        }

        private DataMap ReadMap(SourcePlace place)
        {
            var map = new DataMap { Place = place };
            while (!parser.TryConsume<MappingEnd>(out _))
            {
                var key = Read();
                // The value is read before the key is tested, and a repeat is reported at the
                // second key.
                if (!map.Values.TryAdd(key.Text, Read()))
                    throw key.Error($"The key '{key.Text}' is given twice.");
            }

            return map;
        }

        private SourcePlace PlaceOf(ParsingEvent start) => file.At((int)start.Start.Line);
    }
}
