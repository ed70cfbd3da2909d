namespace Kestal.Story;

/// <summary>The record of a turn of the book to a scene page.</summary>
public sealed class TaskSceneNodeInfo : BaseNodeInfo, ILintedNode
{
    /// <summary>The page, unless <see cref="sceneIdInContext"/> is set.</summary>
    public int sceneId;

    /// <summary>Which variant of the page's moods it turns to.</summary>
    public int sceneConfig;

    /// <summary>The book turns scene pages only to the left or to the right.</summary>
    public FlipDir mode;

    /// <summary>Take the page that the task chose (<see cref="SceneIdHolder"/>).</summary>
    public bool sceneIdInContext;

    public void Lint(IGraphLint lint)
    {
        if (mode is not (FlipDir.Left or FlipDir.Right))
            lint.Fault(KString.Format("it turns the book {0}, but the book turns a scene only Left or Right", mode));
        if (!sceneIdInContext)
            BookLint.CheckPage(lint, sceneId, BookSceneType.Scene);
    }
}
