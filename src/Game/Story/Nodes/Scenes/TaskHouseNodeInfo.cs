namespace Kestal.Story;

/// <summary>The record of opening or closing a house page over the home street.</summary>
public sealed class TaskHouseNodeInfo : BaseNodeInfo, ILintedNode
{
    /// <summary>The house page, unless <see cref="sceneIdInContext"/> is set.</summary>
    public int sceneId;
    public FlipType flipType;

    /// <summary>Take the page that the task chose (<see cref="SceneIdHolder"/>).</summary>
    public bool sceneIdInContext;

    public void Lint(IGraphLint lint)
    {
        if (flipType == FlipType.Open && !sceneIdInContext)
            BookLint.CheckPage(lint, sceneId, BookSceneType.House);
    }
}
