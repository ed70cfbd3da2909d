namespace Kestal.Player;

/// <summary>The player's part of the social page's reward: "received" keeps its icon away for good.</summary>
public sealed class FaceBookUserData
{
    public bool point;
    public bool received;

    public KJSONObject Serialize() => KJSONObject.CreateDict().Set("point", point).Set("received", received);

    public void Deserialize(KJSONObject json)
    {
        point = json.GetBool("point");
        received = json.GetBool("received");
    }
}
