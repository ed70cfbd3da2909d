namespace Kestal.Assets;

/// <summary>Folders of templates, for callers that build a path themselves.</summary>
public static class Prefix
{
    public const string Match_Effect = "Prefabs/Match/Effects/";
    public const string UI_Elements = "Prefabs/UI/Elements/";
    public const string UI_Effect_New = "Prefabs/UI/Effects_new/";
    public const string Scene_Effect = "Prefabs/SceneEffect/";
}
