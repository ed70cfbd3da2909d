namespace Kestal.UI;

/// <summary>What all popups have in common.</summary>
public static class Popup
{
    private const float MatchAlpha = 0.5f;
    private const float UsualAlpha = 0.7f;

    /// <summary>How dark the mask gets: less so over the board.</summary>
    public static float Alpha => GameSceneManager.Instance.curSceneType == SceneType.Match ? MatchAlpha : UsualAlpha;
}
