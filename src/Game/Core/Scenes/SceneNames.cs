namespace Kestal.Core;

/// <summary>The scenes of the game, as the content names them.</summary>
public static class SceneNames
{
    public const string Home = "Home";
    public const string Match = "Zenti";

    /// <summary>A scene that holds a match directly, without the way through the home.</summary>
    public const string MatchTest = "Zenti_Test";

    /// <summary>The match as the automatic player plays it.</summary>
    public const string MatchAI = "Zenti_AI";
}
