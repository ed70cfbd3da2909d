namespace Kestal.Player;

/// <summary>The player's nickname, attributes and ban flag. Attributes are held like counts.</summary>
public sealed class BasicInfo
{
    public string? nick;
    public int letter;
    public int art;
    public int fashion;
    public int music;
    public int reputation;

    /// <summary>1 when the game server has banned the account.</summary>
    public int isForbidden;

    public KJSONObject SerializeToJson() => KJSONObject.CreateDict()
        .Set("nick", nick)
        .Set("letter", letter)
        .Set("art", art)
        .Set("fashion", fashion)
        .Set("music", music)
        .Set("reputation", reputation)
        .Set("isForbidden", isForbidden);

    public void Deserialize(KJSONObject json)
    {
        nick = json.GetString("nick");
        letter = Counts.Read(json, "letter", "letter");
        art = Counts.Read(json, "art", "art");
        fashion = Counts.Read(json, "fashion", "fashion");
        music = Counts.Read(json, "music", "music");
        reputation = Counts.Read(json, "reputation", "reputation");
        isForbidden = json.GetInt("isForbidden");
    }
}
