namespace Kestal.Story;

/// <summary>What chooses the line of a dialog loader.</summary>
public enum DialogLoaderType
{
    /// <summary>The place chosen for the task.</summary>
    Scene = 0,
}
