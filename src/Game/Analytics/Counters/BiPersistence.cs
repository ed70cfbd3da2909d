using System.Buffers;
using System.Text;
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
            return Read(FileUtil.SafeReadAllText(path) ?? "{}");
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            Log.Error($"[BiMgr] Loading Persistence Data Exception:{error.Message}");
            return new BiPersistence();
        }
    }

    public void Save(string path)
    {
        if (!FileUtil.SafeWriteAllText(path, Written()))
            Log.Error($"[BiMgr] save persistence data error:{path} was not written");
    }

    /// <summary>Counters by their names, as <see cref="Written"/> gives them; other names are passed over.</summary>
    /// <exception cref="JsonException">It is not JSON.</exception>
    /// <exception cref="InvalidOperationException">A counter is not of its kind.</exception>
    /// <exception cref="FormatException">A number is not a whole one.</exception>
    private static BiPersistence Read(string json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind == JsonValueKind.Null)
            return new BiPersistence();

        var counters = new BiPersistence();
        foreach (var counter in root.EnumerateObject())
        {
            var value = counter.Value;
            switch (counter.Name)
            {
                case nameof(GameDuration): counters.GameDuration = value.GetInt32(); break;
                case nameof(TotalCharge): counters.TotalCharge = value.GetInt32(); break;
                case nameof(PayTime): counters.PayTime = value.GetInt32(); break;
                case nameof(SuccessiveCnt): counters.SuccessiveCnt = value.GetInt32(); break;
                case nameof(Coin1ConsumeTime): counters.Coin1ConsumeTime = value.GetInt32(); break;
                case nameof(Coin3ConsumeTime): counters.Coin3ConsumeTime = value.GetInt32(); break;
                case nameof(PlotUniqueId): counters.PlotUniqueId = value.ValueKind == JsonValueKind.Null ? null : value.GetString(); break;
                case nameof(QuestionInfos): counters.QuestionInfos.AddRange(value.EnumerateArray().Select(QuestionOf)); break;
            }
        }

        return counters;
    }

    private static QuestionInfo QuestionOf(JsonElement question)
    {
        var (id, firstMeeting) = (0, false);
        foreach (var field in question.EnumerateObject())
        {
            if (field.Name == nameof(QuestionInfo.Id))
                id = field.Value.GetInt32();
            else if (field.Name == nameof(QuestionInfo.FirstMeeting))
                firstMeeting = field.Value.GetBoolean();
        }

        return new QuestionInfo { Id = id, FirstMeeting = firstMeeting };
    }

    private string Written()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber(nameof(GameDuration), GameDuration);
            json.WriteNumber(nameof(TotalCharge), TotalCharge);
            json.WriteNumber(nameof(PayTime), PayTime);
            json.WriteNumber(nameof(SuccessiveCnt), SuccessiveCnt);
            json.WriteNumber(nameof(Coin1ConsumeTime), Coin1ConsumeTime);
            json.WriteNumber(nameof(Coin3ConsumeTime), Coin3ConsumeTime);
            json.WriteString(nameof(PlotUniqueId), PlotUniqueId);
            json.WriteStartArray(nameof(QuestionInfos));
            foreach (var question in QuestionInfos)
            {
                json.WriteStartObject();
                json.WriteNumber(nameof(QuestionInfo.Id), question.Id);
                json.WriteBoolean(nameof(QuestionInfo.FirstMeeting), question.FirstMeeting);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
