namespace Kestal.Player;

/// <summary>Whether the player has seen an unlocked scene on the map.</summary>
public enum SceneStatus
{
    None,
    Unmarked,
    Marked,
}

/// <summary>One unlocked scene of the home.</summary>
public sealed class SceneData(int sceneId, SceneStatus state)
{
    private const int StatusRadix = 10;
    private const int FirstIndoorScene = 2000;

    public int SceneId => sceneId;
    public SceneStatus SceneState { get; set; } = state;

    /// <summary>The saved form: the id followed by one digit for the status.</summary>
    internal int Code => SceneId * StatusRadix + (int)SceneState;

    public static bool IsOutdoorScene(int sceneId) => sceneId < FirstIndoorScene;

    internal static SceneData FromCode(int code) => new(code / StatusRadix, (SceneStatus)(code % StatusRadix));
}
