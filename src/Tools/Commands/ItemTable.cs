using System.Text.Json.Nodes;
using Kestal.Config;
using Kestal.Core;

namespace Kestal.Tools;

/// <summary>The ids of the items and dresses that the game knows, read from its tables.</summary>
public static class ItemTable
{
    private const string ShippedFolder = "shipped";
    private const string ShippedData = "data_*.zip";

    private static readonly string[] Tables = ["DataItem", "DataDressRC1"];

    /// <summary>
    /// The ids of the tables that the game of the data folder plays with, or, before it has unpacked them, of the tables
    /// shipped with these tools; null when neither can be read.
    /// </summary>
    /// <param name="source">Where the ids were read, or why they could not be.</param>
    public static HashSet<int>? Read(string dataFolder, out string source)
    {
        source = Path.Combine(dataFolder, GameConfig.DataFolder, GameConfig.FilesFolder, DataManager.FileName);
        try
        {
            if (File.Exists(source))
                return IdsIn(File.ReadAllText(source));

            var shipped = Path.Combine(AppContext.BaseDirectory, ShippedFolder, GameConfig.FilesFolder);
            foreach (var archive in Directory.Exists(shipped) ? Directory.GetFiles(shipped, ShippedData) : [])
            {
                using var zip = System.IO.Compression.ZipFile.OpenRead(archive);
                if (zip.GetEntry(DataManager.FileName) is not { } entry)
                    continue;

                source = $"{DataManager.FileName} of {archive}";
                using var reader = new StreamReader(entry.Open());
                return IdsIn(reader.ReadToEnd());
            }

            source = $"neither {source} nor the tables shipped with these tools";
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException or System.Text.Json.JsonException)
        {
            source = $"{source}, which could not be read: {error.Message}";
            return null;
        }
    }

    private static HashSet<int> IdsIn(string json)
    {
        var tables = JsonNode.Parse(json) as JsonObject ?? throw new InvalidDataException("The tables are not an object.");
        return
        [
            .. from table in Tables
               from row in tables[table] as JsonArray ?? []
               where row?["id"] is JsonValue id && id.TryGetValue<int>(out _)
               select row!["id"]!.GetValue<int>(),
        ];
    }
}
