using System.Text.Json;

namespace Kestal.Analytics;

/// <summary>A dialog question that the player has come across.</summary>
public sealed class QuestionInfo
{
    public int Id { get; init; }
    public bool FirstMeeting { get; set; }
}

/// <summary>The analytics counters that outlive a run, each stored under its own name.</summary>
public sealed class BiPersistence
{
    private static readonly JsonSerializerOptions Options = new() { RespectNullableAnnotations = true };

    /// <summary>The seconds played up to the last save.</summary>
    public int GameDuration { get; set; }
    public int TotalCharge { get; set; }
    public int PayTime { get; set; }

    /// <summary>n after n levels won in a row, -n after n lost.</summary>
    public int SuccessiveCnt { get; set; }

    /// <summary>The number of money events in coins, gains and spendings alike.</summary>
    public int Coin1ConsumeTime { get; set; }

    /// <summary>The same for stars.</summary>
    public int Coin3ConsumeTime { get; set; }

    /// <summary>The id shared by the events of the story task in progress.</summary>
    public string? PlotUniqueId { get; set; }
    public List<QuestionInfo> QuestionInfos { get; init; } = [];

    /// <summary>Fresh counters when there is no file, or none that can be read.</summary>
    public static BiPersistence Load(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<BiPersistence>(FileUtil.SafeReadAllText(path) ?? "{}", Options) ?? new();
        }
        catch (JsonException error)
        {
            Log.Error($"[BiMgr] Loading Persistence Data Exception:{error.Message}");
            return new BiPersistence();
        }
    }

    public void Save(string path)
    {
        if (!FileUtil.SafeWriteAllText(path, JsonSerializer.Serialize(this, Options)))
            Log.Error($"[BiMgr] save persistence data error:{path} was not written");
    }
}
