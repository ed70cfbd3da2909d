namespace Kestal.Core;

/// <summary>The scenes of the game, as the content names them.</summary>
public static class SceneNames
{
    public const string Home = "Home";
    public const string Match = "Zenti";

    /// <summary>A scene that holds a match directly, without the way through the home.</summary>
    public const string MatchTest = "Zenti_Test";

    /// <summary>The level editor, over the match that tries its level.</summary>
    public const string LevelEditor = "LevelEditor";

    /// <summary>The match as the automatic player plays it.</summary>
    public const string MatchAI = "Zenti_AI";
}
