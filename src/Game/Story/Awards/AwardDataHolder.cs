namespace Kestal.Story;

/// <summary>The awards that a task gives when it completes, in the order they were added.</summary>
public sealed class AwardDataHolder : DataHolder
{
    private List<AwardData> _awards = [];

    public override ContextDataType ContextDataType => ContextDataType.Award;

    /// <summary>The holder's own list, which later awards join.</summary>
    public List<AwardData> Awards => _awards;

    public override void Init() => _awards = [];

    public void AddAward(AwardData award) => _awards.Add(award);

    /// <summary>Only the receivers are written: an award itself has no written form.</summary>
    public override KJSONObject Serialize() =>
        KJSONObject.CreateList(_awards.Select(award => KJSONObject.CreateDict().Set("type", (int)award.type)));

    public override void DeSerialize(KJSONObject json) =>
        _awards.AddRange(json.Items.Select(award => new AwardData { type = (NPCType)award.GetInt("type") }));
}
