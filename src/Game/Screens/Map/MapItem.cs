namespace Kestal.Screens;

/// <summary>A place of the town map: the scene it stands for and where it sits on the map.</summary>
public sealed record MapItem(int key, Vector2 pos)
{
    private const int HarbourKey = 1019;
    private const uint HarbourColor = 0xF0EDD2;
    private const uint NameColor = 0x245D78;

    public string titleI18nKey => KString.Format("k.DataScene_mapname_{0}", key);

    public string Title => LangUtil.Get(titleI18nKey);

    public Color Color => ColorUtil.HexToColor(key == HarbourKey ? HarbourColor : NameColor);
}
