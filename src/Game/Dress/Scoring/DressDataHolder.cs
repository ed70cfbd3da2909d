using Kestal.Story;

namespace Kestal.Dress;

/// <summary>The dress that the player chose in a task, with its score and the most it could have scored.</summary>
public sealed class DressDataHolder : DataHolder
{
    public override ContextDataType ContextDataType => ContextDataType.Dress;

    public int DressScore { get; set; }

    public int TotalScore { get; set; }

    /// <summary>Not saved: a resumed task dresses the avatar as the record says.</summary>
    public int DressId { get; set; }

    public override KJSONObject Serialize() => KJSONObject.CreateDict().Set("score", DressScore).Set("totalScore", TotalScore);

    public override void DeSerialize(KJSONObject json)
    {
        DressScore = json.GetInt("score");
        TotalScore = json.GetInt("totalScore");
    }
}
