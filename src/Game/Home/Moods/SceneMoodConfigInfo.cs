using System.Globalization;

namespace Kestal.Home;

/// <summary>The moods of one page.</summary>
public sealed class SceneMoodConfigInfo(SceneObject sceneGo)
{
    public SceneObject sceneGo { get; } = sceneGo;

    /// <summary>Which variant of the page's moods this is.</summary>
    public int Index { get; } =
        int.TryParse(sceneGo.GetComponent<UINameKey>()?.uiName, CultureInfo.InvariantCulture, out var index) ? index : 0;

    public List<MoodSceneConfig> configs { get; } = [.. sceneGo.Components.OfType<MoodSceneConfig>()];

    public MoodSceneConfig? Find(Predicate<MoodSceneConfig> match) => configs.Find(match);
}
