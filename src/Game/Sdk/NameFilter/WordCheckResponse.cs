namespace Kestal.Sdk;

/// <summary>The name filter's verdicts.</summary>
public enum WordValidType
{
    None,
    Unknow_NetErr,
    Invalid,
    Valid,
}

/// <summary>The verdict on a name, with the name itself as the message, every forbidden word in it masked.</summary>
public sealed record WordCheckResponse(WordValidType type, string msg)
{
    private const char Mask = '*';

    public static WordCheckResponse NetworkError { get; } = new(WordValidType.Unknow_NetErr, "Unknow... Due to Network Err");

    /// <summary>Only the matched words decide; the reply's code does not, and a reply without them lets the name pass.</summary>
    public static WordCheckResponse Parse(string reply)
    {
        if (KJSON.Deserialize(reply) is not { isDict: true } json || json["data"] is not { isDict: true } data)
            return new WordCheckResponse(WordValidType.Valid, "");

        var words = data.GetItems("word_matches").Select(word => word.s).Where(word => word.Length > 0).ToList();
        var masked = words.Aggregate(data.GetString("name"), (name, word) => name.Replace(word, new string(Mask, word.Length)));
        return new WordCheckResponse(words.Count == 0 ? WordValidType.Valid : WordValidType.Invalid, masked);
    }
}
