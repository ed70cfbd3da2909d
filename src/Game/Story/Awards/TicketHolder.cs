namespace Kestal.Story;

/// <summary>A task's ticket text. It has no number of its own, and is reached only by its class.</summary>
public sealed class TicketHolder : DataHolder
{
    public string Ticket { get; set; } = "";

    public override KJSONObject Serialize() => KJSONObject.CreateDict().Set("ticket", Ticket);

    public override void DeSerialize(KJSONObject json) => Ticket = json.GetString("ticket");
}
