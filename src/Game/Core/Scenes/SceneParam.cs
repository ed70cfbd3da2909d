namespace Kestal.Core;

/// <summary>The base of what is handed to a scene switch.</summary>
public class SceneParam;
