/*
 * Turns a DataNode tree into bytes and back by recursion. Each node is stored as its file name,
 * its line, a kind byte and then its content. File names, map keys and values share one table of
 * texts, which writer and reader both build as they go, so it needs no section of its own. Read
 * must therefore take everything in exactly the order in which Write puts it.
 */
namespace Kestal.Engine;

/// <summary>The packed form of a <see cref="DataNode"/> tree. Each distinct text is stored once.</summary>
public static class DataFormat
{
    /// <summary>
    /// The position of each name is the byte stored, so reordering them would misread data that is
    /// already packed.
    /// </summary>
    private enum Kind : byte
    {
        Text,
        List,
        Map,
    }

    public static byte[] Write(DataNode root)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        var texts = new Dictionary<string, int>();
        WriteNode(root);
        return bytes.ToArray();

        void WriteNode(DataNode node)
        {
            WriteText(node.Place.File ?? "");
            writer.Write7BitEncodedInt(node.Place.Line);
            switch (node)
            {
                case DataList list:
                    writer.Write((byte)Kind.List);
                    writer.Write7BitEncodedInt(list.Values.Count);
                    list.Values.ForEach(WriteNode);
                    break;
                case DataMap map:
                    writer.Write((byte)Kind.Map);
                    writer.Write7BitEncodedInt(map.Values.Count);
                    foreach (var (key, value) in map.Values)
                    {
                        WriteText(key);
                        WriteNode(value);
                    }

                    break;
                default:
                    writer.Write((byte)Kind.Text);
                    WriteText(node.Text);
                    break;
            }
        }

        void WriteText(string text)
        {
            // The count before adding becomes the new text's number, and its characters follow
            // only then: "a", "b", "a" is stored as 0 a, 1 b, 0.
            var isNew = texts.TryAdd(text, texts.Count);
            writer.Write7BitEncodedInt(texts[text]);
            if (isNew)
                writer.Write(text);
        }
    }

    public static DataNode Read(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var texts = new List<string>();
        return ReadNode();

        DataNode ReadNode()
        {
            var place = new SourcePlace(ReadText(), reader.Read7BitEncodedInt());
            return (Kind)reader.ReadByte() switch
            {
                Kind.Text => new DataText(ReadText()) { Place = place },
                Kind.List => new DataList(reader.ReadList(ReadNode)) { Place = place },
                Kind.Map => new DataMap(reader.ReadList(() => KeyValuePair.Create(ReadText(), ReadNode()))) { Place = place },
                _ => throw new InvalidDataException("The bytes are not packed data."),
            };
        }

        string ReadText()
        {
            var number = reader.Read7BitEncodedInt();
            // Numbers are given out in order of first use, so one equal to the table's size
            // announces a new text.
            if (number == texts.Count)
                texts.Add(reader.ReadString());
            return texts[number];
        }
    }
}
